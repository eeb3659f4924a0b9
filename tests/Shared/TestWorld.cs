using System.Reflection;
using Brambleward.Engine;

namespace Brambleward.Testing;

/// <summary>
/// The one boot of every test harness: a world on its own temporary data folder, every static of the engine
/// (and of the given assemblies) reset, frames stepped on demand, and a scripted device clock unless the
/// test asks for the system's.
/// </summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>Where a scripted clock starts.</summary>
    public static readonly DateTime ClockStart = new(2026, 3, 14, 12, 0, 0);

    readonly Assembly[] assemblies;

    public TestWorld(string prefix, bool scriptedClock, params Assembly[] assemblies)
    {
        this.assemblies = assemblies;
        DataFolder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Clock = scriptedClock ? new ScriptedDeviceClock(ClockStart) : null;
        Host = Boot();
    }

    public string DataFolder { get; }
    public ScriptedDeviceClock? Clock { get; }
    public Host Host { get; private set; }

    /// <summary>Launches from the next <see cref="Restart"/> on run as with --dev-mode.</summary>
    public bool DevMode { get; set; }

    /// <summary>A new launch on the same data folder and clock, as after the player closed the game.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>Builds a scene from code and loads it, as a scene switch does.</summary>
    public static void LoadScene(Action build, string name = "Test")
    {
        SceneManager.Register(SceneManager.sceneCountInBuildSettings, name, build);
        SceneManager.LoadScene(name);
    }

    Host Boot()
    {
        var options = new HostOptions { DataFolder = DataFolder, Clock = Clock, EchoLogToConsole = false, ThrowScriptExceptions = true, DevMode = DevMode };
        options.Assemblies.AddRange(assemblies);
        return new Host(options);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
