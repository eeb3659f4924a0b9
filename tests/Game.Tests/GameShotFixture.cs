using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests;

/// <summary>A fresh game world for one window screenshot: its own data folder, every static of engine and game reset.</summary>
public abstract class GameShotFixture : IDisposable
{
    // The system clock, as the photographed screens have always been taken.
    readonly TestWorld world = new("bw-shot-", scriptedClock: false, typeof(GameScenes).Assembly);

    protected Host host => world.Host;

    /// <summary>A second run of the game on the same data folder, as after the player closed it.</summary>
    protected void Restart(bool devMode = false)
    {
        world.DevMode = devMode;
        world.Restart();
    }

    protected static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Where the screenshots are written, beside the test binaries.</summary>
    protected static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    protected static string[] Fonts => ShippedFonts.In(Path.Combine(AppContext.BaseDirectory, "resources", "fonts"));

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
