using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.platform;

/// <summary>The main scene played through the window backend, started and turned to the store tab.</summary>
public abstract class StoreShotFixture : GameShotFixture
{
    protected static readonly Color Parchment = Color.Hex("#FCEBC6");

    /// <summary>Starts the game and opens the store tab; <paramref name="before"/> runs just before the tab opens.</summary>
    protected void OnStoreTab(Action? before = null)
    {
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameStartControl.current!.StartBtnClicked();
        host.StepGameSeconds(1.2);
        before?.Invoke();
        BottomToggleController.current!.MoveStore();
        host.StepGameSeconds(0.6);
    }

    protected Screenshot Photograph(string file, double seconds)
    {
        // The limit counts game time from the start of the run, which the scene has already spent.
        var window = new WindowHost(host, new RunLimits(Time.timeAsDouble + seconds, null), Fonts);
        var path = Path.Combine(ShotFolder, file);
        window.Run(path);
        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        return shot;
    }
}
