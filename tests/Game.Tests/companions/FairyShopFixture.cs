using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Brambleward.Game.Tests.platform;
using Kind = Brambleward.Game.Companions.FairyCell.FairyCellType;

namespace Brambleward.Game.Tests.companions;

/// <summary>The main scene with the store tab and its fairy-stone shop, on the desktop's advert stand-in.</summary>
public abstract class FairyShopFixture : PlatformFixture
{
    /// <summary>
    /// Starts the game past the title; the offers' build has run when this returns. A fight skips the opening
    /// talk of a new save, so the stage's battle runs at once.
    /// </summary>
    protected void Start(bool fight = false)
    {
        Play();
        if (fight) TutorialChat.FirstTimeLoaded = false;
        Title.StartBtnClicked();
        Host.StepGameSeconds(0.6);
    }

    protected static BottomToggleController Tabs => BottomToggleController.current!;

    /// <summary>Opens the store tab and lets every cell draw itself.</summary>
    protected void OpenStore()
    {
        Tabs.MoveStore();
        Host.StepGameSeconds(0.3);
    }

    /// <summary>The player closes the game and starts it again at <paramref name="at"/>.</summary>
    protected void Relaunch(DateTime? at = null)
    {
        Host.Quit();
        if (at is { } time) Clock.Set(time);
        LaunchAgain();
    }

    protected static FairyCell Cell(Kind kind) => ShopUIControl.current!.cells[(int)kind];

    protected static FairystoneAdPurchase Offers => FairystoneAdPurchase.current!;

    /// <summary>Sets the fairy-stone balance.</summary>
    protected static void Stones(int amount)
    {
        ItemData.ReduceFairyStone(ItemData.CurrentFairyStone);
        ItemData.AddFairyStone(amount);
    }

    protected static string StripFigure => Find("FairyStone").GetComponentInChildren<Engine.UI.Label>()!.text;

    protected static bool Shown(Kind kind) => Cell(kind).gameObject.activeSelf;
}
