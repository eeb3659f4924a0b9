using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Tests;

/// <summary>A fresh game world for one window screenshot: its own data folder, every static of engine and game reset.</summary>
public abstract class GameShotFixture : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "bw-shot-" + Guid.NewGuid().ToString("N"));

    protected GameShotFixture()
    {
        var options = new HostOptions { DataFolder = dataFolder, EchoLogToConsole = false, ThrowScriptExceptions = true };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        host = new Host(options);
    }

    protected readonly Host host;

    protected static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Where the screenshots are written, beside the test binaries.</summary>
    protected static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    protected static string Font(string file) => Path.Combine(AppContext.BaseDirectory, "resources", "fonts", file);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
