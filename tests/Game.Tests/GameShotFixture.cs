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

    /// <summary>
    /// Loads the main scene past the policy and the title, and plays <paramref name="seconds"/> of game time;
    /// <paramref name="beforeStart"/> runs on the title, just before its start button is pressed.
    /// </summary>
    protected void StartPlaying(double seconds, Action? beforeStart = null)
    {
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        beforeStart?.Invoke();
        GameStartControl.current!.StartBtnClicked();
        host.StepGameSeconds(seconds);
    }

    /// <summary>Runs the window for <paramref name="seconds"/> more of game time and reads the screenshot it wrote.</summary>
    protected Screenshot Photograph(string file, double seconds) => Photograph(file, new RunLimits(Time.timeAsDouble + seconds, null));

    protected Screenshot Photograph(string file, RunLimits limits)
    {
        var window = new WindowHost(host, limits, Fonts);
        var path = Path.Combine(ShotFolder, file);
        window.Run(path);
        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        return shot;
    }

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
