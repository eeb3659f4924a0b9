using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.startup;

/// <summary>The game's own scenes on the harness: the main scene as the logo scene loads it, and the buttons and keys a player presses.</summary>
public abstract class MainSceneFixture : GameFixture
{
    protected MainSceneFixture() => GameScenes.Register();

    protected static GameControl Control => GameControl.Instance;
    protected static PopUpControl PopUp => PopUpControl.Instance;
    protected static GameStartControl Title => GameStartControl.current!;

    /// <summary>Loads the main scene: when this returns every object has woken and the clock has been read, and no Start has run.</summary>
    protected static void LoadMainScene() => SceneManager.LoadScene(GameScenes.MainView);

    /// <summary>A new launch on the same data folder, straight into the main scene.</summary>
    protected void LaunchAgain(Action? beforeLoad = null, bool devMode = false)
    {
        Restart(devMode);
        GameScenes.Register();
        beforeLoad?.Invoke();
        LoadMainScene();
    }

    /// <summary>A tap of the back key, seen on the next frame.</summary>
    protected void Back()
    {
        Input.PressKey(KeyCode.Escape);
        Host.Step();
        Host.Step();
    }

    protected static void Click(GameObject button) => button.GetComponent<Button>()!.onClick.Invoke();

    protected static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active {name}.");

    /// <summary>The dialog on screen, once its opening has ended (dialogs animate in real time).</summary>
    protected string OpenDialog()
    {
        Host.StepRealSeconds(0.35);
        return PopUp.nowPopUpShow ? PopUp.ContextLabel!.text : "";
    }

    /// <summary>Presses a dialog button and waits out the closing.</summary>
    protected void Answer(bool ok)
    {
        if (ok) PopUp.OKBtnClicked();
        else PopUp.CancelBtnClicked();
        Host.StepRealSeconds(0.25);
    }

    protected static string Text(LocalizedString.TextKey key) => LocalizedString.val(key)!;
}
