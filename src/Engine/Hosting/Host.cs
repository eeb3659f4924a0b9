namespace Brambleward.Engine;

/// <summary>
/// Boots a fresh world (statics reset, data folder, preferences, log, device clock) and steps its frames.
/// The headless host steps fixed frames as fast as it can; a window host passes each frame's real length.
/// </summary>
public class Host : IDisposable
{
    readonly DataFolderLock folderLock;

    public const string PreferencesFileName = "preferences.json";
    public const string LogFileName = "log.txt";

    public Host(HostOptions options)
    {
        Options = options;
        if (options.ResetStatics)
        {
            foreach (var assembly in options.Assemblies) StaticRegistry.Include(assembly);
            StaticRegistry.ResetAll();
        }
        Application.UseDataFolder(options.DataFolder ?? Application.DefaultDataFolder);
        // Taken before anything is written, so a second game on the folder leaves it untouched.
        folderLock = DataFolderLock.Acquire(Application.DataFolder);
        Application.isDataFolderReadOnly = folderLock.ReadOnly;
        Debug.EchoToConsole = options.EchoLogToConsole;
        Debug.OpenLogFile(Path.Combine(Application.DataFolder, LogFileName));
        if (folderLock.ReadOnly) Debug.LogError($"The data folder {Application.DataFolder} is read-only: the game plays, but nothing will be saved.");
        else AtomicFile.RemoveLeftovers(Application.DataFolder);
        Preferences.Open(Path.Combine(Application.DataFolder, PreferencesFileName));
        if (options.Clock != null) DeviceClock.Current = options.Clock;
        World.ThrowScriptExceptions = options.ThrowScriptExceptions;
        Application.isDevModeRequested = options.DevMode;
    }

    public HostOptions Options { get; }
    public bool HasQuit { get; private set; }

    /// <summary>Runs one frame after <paramref name="realSeconds"/> of real time; false once the application has quit.</summary>
    public bool Step(double realSeconds)
    {
        if (HasQuit) return false;
        if (Application.isPaused)
        {
            PassPausedTime(realSeconds);
            return true;
        }
        Options.Clock?.Advance(realSeconds);
        World.Step(realSeconds);
        if (Application.isQuitRequested) Quit();
        return !HasQuit;
    }

    /// <summary>One fixed headless frame.</summary>
    public bool Step() => Step(Options.FrameSeconds);

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames && Step(); i++) { }
    }

    /// <summary>Steps fixed frames until <paramref name="seconds"/> of game time have passed (or the frame limit is reached).</summary>
    public void StepGameSeconds(double seconds, int maxFrames = 10_000_000)
    {
        var end = Time.timeAsDouble + seconds - 1e-9;
        for (var i = 0; i < maxFrames && Time.timeAsDouble < end && Step(); i++) { }
    }

    /// <summary>Steps fixed frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepRealSeconds(double seconds)
    {
        var end = Time.realtimeSinceStartupAsDouble + seconds - 1e-9;
        while (Time.realtimeSinceStartupAsDouble < end && Step()) { }
    }

    /// <summary>The window was minimised: the world hears the pause and no frame steps until resumed.</summary>
    public void Pause() => World.Pause();

    /// <summary>Real time passing while paused (the device clock goes on too).</summary>
    public void PassPausedTime(double realSeconds)
    {
        Options.Clock?.Advance(realSeconds);
        Time.PassRealTime(realSeconds);
    }

    public void Resume() => World.Resume();

    /// <summary>The application's quit path: the quit notifications run once, then no frame steps.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        World.Quit();
        Preferences.Save();
    }

    public virtual void Dispose()
    {
        Debug.CloseLogFile();
        folderLock.Dispose();
        GC.SuppressFinalize(this);
    }
}
