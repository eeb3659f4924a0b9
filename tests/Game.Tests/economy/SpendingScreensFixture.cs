using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Tests.foundation.startup;

namespace Brambleward.Game.Tests.economy;

/// <summary>The main scene after the start button, with every spending screen in place, and what a player taps on them.</summary>
public abstract class SpendingScreensFixture : MainSceneFixture
{
    /// <summary>Loads the main scene, presses start and waits until the speed-up model and the closet have built their values.</summary>
    protected void Play()
    {
        Preferences.SetInt(GameStartControl._policyKey, 1);
        LoadMainScene();
        Host.StepFrames(3);
        Title.StartBtnClicked();
        Host.StepGameSeconds(0.6);
    }

    /// <summary>Sets a balance of time stones exactly.</summary>
    protected static void SetTimeStones(int amount)
    {
        ItemData.ReduceTimeStone(ItemData.TimeStoneAmount);
        ItemData.AddTimeStone(amount);
    }

    protected static void SetFairyStones(int amount)
    {
        ItemData.ReduceFairyStone(ItemData.CurrentFairyStone);
        ItemData.AddFairyStone(amount);
    }

    protected void OpenTab(BottomMenu tab)
    {
        BottomToggleController.current!.ToggleOn(tab);
        Host.StepGameSeconds(0.2);
    }

    /// <summary>Opens the extra menu on one of its tabs (0 closet, 1 missions, 2 manager costumes) and lets the rows fill.</summary>
    protected void OpenExtraMenu(int tab)
    {
        var menu = ExtraMenuControl.current!;
        menu.toggles[tab].isOn = true;
        if (!menu.nowShow) menu.MenuBtnClicked();
        Host.StepGameSeconds(0.8);
    }

    protected static bool Shown(Component component) => component.gameObject.activeInHierarchy;

    protected static bool Shown(GameObject? target) => target != null && target.activeInHierarchy;
}
