using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The settings view; the game controller reads its battery-saving mode at creation.</summary>
public class SettingControl : Behaviour
{
    public const string batteryMode_key = "BatterMode";

    public static SettingControl? current;

    /// <summary>The view; its object is shown and hidden, its triggers play the open and close animations.</summary>
    public Animator? SettingView;

    public bool nowSettingViewShow;

    protected override void Awake() => current = this;

    /// <summary>Battery-saving mode: the preference holds 1. A write is flushed at once, as it takes effect at the next start.</summary>
    public bool BatterMode
    {
        get => Preferences.GetInt(batteryMode_key) == 1;
        set
        {
            Preferences.SetInt(batteryMode_key, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Closes the view: the game runs again and the back key is free.</summary>
    public void CloseBtn()
    {
        SpeedUpData.current?.SpeedUpOn();
        GameControl.backBtnClicked = null;
        SettingView?.SetTrigger("HideSettingView");
        Invoke(nameof(deactiveView), 0.4f);
        nowSettingViewShow = false;
    }

    public void deactiveView() => SettingView?.gameObject.SetActive(false);

    /// <summary>The back key closes the view again, once a window opened over it has closed.</summary>
    public void RegiBackBtn() => GameControl.backBtnClicked = CloseBtn;

    [StaticReset]
    static void ResetStatics() => current = null;
}
