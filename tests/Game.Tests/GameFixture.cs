using Brambleward.Engine;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Tests;

/// <summary>
/// The one harness of the game tests: a fresh data folder, fresh preferences, every static of the
/// engine and the game reset, a scripted device clock and frames stepped on demand.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected GameFixture()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "bw-game-" + Guid.NewGuid().ToString("N"));
        Clock = new ScriptedDeviceClock(new DateTime(2026, 3, 14, 12, 0, 0));
        Host = Boot();
    }

    protected string DataFolder { get; }
    protected ScriptedDeviceClock Clock { get; }
    protected Host Host { get; private set; }

    Host Boot()
    {
        var options = new HostOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            EchoLogToConsole = false,
            ThrowScriptExceptions = true,
        };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        return new Host(options);
    }

    /// <summary>A new launch on the same data folder and clock, as after the player closed the game.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>Builds a scene from code and loads it, as a scene switch does.</summary>
    protected static void LoadScene(Action build, string name = "Test")
    {
        SceneManager.Register(SceneManager.sceneCountInBuildSettings, name, build);
        SceneManager.LoadScene(name);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
