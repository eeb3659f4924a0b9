/*
 * Tags what crosses the bridge: NativeControl sends a number with its text, and
 * NativeInterface.doWork picks the handler by number, ignoring types it has no case for.
 */
namespace Brambleward.Game.Platform.Zelvorn;

/// <summary>The message types of the publisher bridge, both ways.</summary>
public static class EventType
{
    public const int ShowBanner = 1;
    public const int RewardedVideo = 2;
    public const int Interstitial = 3;
    public const int HideBanner = 5;
    public const int ToastMessage = 10;
    public const int USER_INFO = 20;
    public const int Pay = 21;
    public const int PropDelivered = 22;
    public const int PayResult = 23;
    public const int Gift = 24;
    public const int Event = 40;
}
