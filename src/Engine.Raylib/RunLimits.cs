namespace Brambleward.Engine.RaylibBackend;

/// <summary>When a run ends by itself: after so many seconds of game time or so many frames, through the quit path.</summary>
public sealed record RunLimits(double? GameSeconds, long? Frames)
{
    public bool Reached(long framesRun) =>
        (GameSeconds is { } s && Time.timeAsDouble >= s - 1e-9) || (Frames is { } f && framesRun >= f);
}
