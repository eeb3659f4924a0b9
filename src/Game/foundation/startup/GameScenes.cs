using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The game's scenes in build order.</summary>
public static class GameScenes
{
    public const int Logo = 0;

    public static void Register()
    {
        SceneManager.Register(Logo, "Logo", static () => { });
    }
}
