namespace Brambleward.Engine;

/// <summary>
/// Game time and real time. Game time advances by the real frame time multiplied by the time scale;
/// real time ignores the scale and goes on while the application is paused.
/// </summary>
public static class Time
{
    /// <summary>The longest frame the game ever sees, so a stall does not jump the world ahead.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    /// <summary>Waits and calls whose moment is within this of now are due, so float delays like 0.1 land on their frame.</summary>
    internal const double DueTolerance = 1e-6;

    static float scale = 1f;
    static bool capNextFrame;

    public static float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static double timeAsDouble { get; private set; }
    public static float time => (float)timeAsDouble;
    public static double unscaledTimeAsDouble { get; private set; }
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double realtimeSinceStartupAsDouble { get; private set; }
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static long frameCount { get; private set; }

    /// <summary>The length of one normal frame, from the target frame rate.</summary>
    public static float NormalFrame => Application.targetFrameRate > 0 ? 1f / Application.targetFrameRate : 0.02f;

    /// <summary>Starts a frame that follows <paramref name="realSeconds"/> of real time.</summary>
    internal static void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        realtimeSinceStartupAsDouble += realSeconds;
        var step = Math.Min(realSeconds, maximumDeltaTime);
        if (capNextFrame)
        {
            step = Math.Min(step, NormalFrame);
            capNextFrame = false;
        }
        frameCount++;
        unscaledDeltaTime = (float)step;
        unscaledTimeAsDouble += step;
        deltaTime = (float)(step * scale);
        timeAsDouble += step * scale;
    }

    /// <summary>Real time that passes with no frame (the application paused).</summary>
    internal static void PassRealTime(double seconds)
    {
        if (seconds > 0) realtimeSinceStartupAsDouble += seconds;
    }

    /// <summary>The first frame after a resume sees at most one normal frame of time.</summary>
    internal static void CapNextFrame() => capNextFrame = true;

    [StaticReset]
    static void ResetStatics()
    {
        scale = 1f;
        capNextFrame = false;
        deltaTime = unscaledDeltaTime = 0;
        timeAsDouble = unscaledTimeAsDouble = realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
    }
}
