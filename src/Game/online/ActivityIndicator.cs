using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>Shows or hides the device's activity indicator.</summary>
public interface IActivityIndicator
{
    void Show(bool on);
}

/// <summary>The device's activity indicator: a spinner over the game that blocks no input.</summary>
public static class ActivityIndicator
{
    /// <summary>What draws it; the scene's spinner registers itself, and without one nothing is drawn.</summary>
    public static IActivityIndicator? Device { get; set; }

    public static bool isRunning { get; private set; }

    public static void StartActivityIndicator()
    {
        isRunning = true;
        Device?.Show(true);
    }

    public static void StopActivityIndicator()
    {
        isRunning = false;
        Device?.Show(false);
    }

    [StaticReset]
    static void ResetStatics()
    {
        Device = null;
        isRunning = false;
    }
}
