/*
 * Carries a rewarded video's outcome to its handler; only Success pays.
 */
namespace Brambleward.Game.Platform.Zelvorn;

public enum ADResult
{
    None = 0,
    Success = 1,
    Fail = 2,
}
