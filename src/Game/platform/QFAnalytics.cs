namespace Brambleward.Game.Platform;

/// <summary>Tracking hooks of the analytics; this edition tracks nothing through them.</summary>
public static class QFAnalytics
{
    /// <summary>A stage was set up or its enemy spawned.</summary>
    public static void StageTracking()
    {
    }
}
