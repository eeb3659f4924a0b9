namespace Brambleward.Game.Platform.Zelvorn;

/// <summary>The result words the host answers with.</summary>
public static class NativeConstants
{
    public const string Close = "Close";
    public const string Show = "Show";
    public const string Click = "Click";
    public const string Fail = "Fail";
    public const string Ready = "Ready";

    /// <summary>The content of a video or interstitial watched to its end.</summary>
    public const string Success = "Success";
}
