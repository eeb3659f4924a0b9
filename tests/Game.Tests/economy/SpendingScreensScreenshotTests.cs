/*
 * Takes one picture of each spending screen over a running battle and checks that something was
 * really drawn. The file name ties it together: Screens lists it, Arrange chooses the game state
 * by it, and the picture is saved under it. StartPlaying must come before Arrange, which uses the
 * scene's current controls, and the game second stepped afterwards lets the screen settle before
 * the window is run.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Testing;
using Costume = Brambleward.Game.Economy.ManagerCostumeData.ManagerCostume;

namespace Brambleward.Game.Tests.economy;

/// <summary>Photographs the spending screens over the battle: speed-up, rapid store, time stones, both costume tabs and a dressed manager.</summary>
public sealed class SpendingScreensScreenshotTests : GameShotFixture
{
    /// <summary>
    /// Each inner array is the argument list of one run. A new name also needs a case in Arrange,
    /// or it falls to the default and shows the dressed manager.
    /// </summary>
    public static IEnumerable<object[]> Screens() =>
    [
        ["speedup-panel-wait.png"],
        ["rapid-store.png"],
        ["rapid-store-permanent.png"],
        ["timestone-page.png"],
        ["manager-costume-list.png"],
        ["hero-closet.png"],
        ["manager-dressed.png"],
    ];

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void The_screen_is_drawn_over_the_battle(string file)
    {
        // Skipping throws, so it stands before any loading, and a machine without a display
        // reports a skip, not a failure.
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        StartPlaying(1);
        Arrange(file);
        host.StepGameSeconds(1);

        var window = new WindowHost(host, new RunLimits(null, 2), Fonts);
        var path = Path.Combine(ShotFolder, file);
        window.Run(path);

        var shot = new Screenshot(path);
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        // A blank or barely drawn frame has few colours, so more than 200 distinct ones stand for
        // a real picture without comparing it to a stored one.
        Assert.True(shot.DistinctColours() > 200, $"only {shot.DistinctColours()} colours");
    }

    static void Arrange(string file)
    {
        var speedUp = SpeedUpData.current!;
        switch (file)
        {
            case "speedup-panel-wait.png":
                speedUp.AdSkipTicket = 12;
                speedUp.SpeedUpCount = 4;
                // An advert watched 30 seconds ago leaves about 90 seconds of the two-minute wait,
                // so the panel shows the wait in place of the advert button.
                speedUp.AdShowTime = (int)CheckFairyTime.current!.timeStampTemp - 30;
                SpeedUpUIControl.current!.Show();
                break;
            case "rapid-store.png":
                ItemData.AddFairyStone(900);
                SpeedUpShopControl.current!.ShowStoreCell();
                break;
            case "rapid-store-permanent.png":
                speedUp.PermernentSpeedUp = true;
                SpeedUpShopControl.current!.ShowPermernentBtn();
                break;
            case "timestone-page.png":
                ItemData.AddTimeStone(20);
                TimeStoneData.SpeedLv = 3;
                BottomToggleController.current!.ToggleOn(BottomMenu.timestone);
                break;
            case "manager-costume-list.png":
                TournamentData.AddBossticket(1_250);
                ManagerCostumeData.PurchaseCostume(Costume.Detective, null);
                ManagerCostumeData.PurchaseCostume(Costume.Disco, null);
                ManagerCostumeData.SetCustumeLv(Costume.Disco, 4);
                ManagerCostumeData.currentCostume = Costume.Disco;
                ManagerCostumeControl.current!.setManagerCostume();
                // The menu is opened last, once purchases, level and current costume are set.
                Open(2);
                break;
            case "hero-closet.png":
                var closet = HeroClosetData.current!;
                closet.EnableBuyEquip = (EquipData.EquipType)5;
                closet.SetEnableEquip(EquipData.EquipType.nomal);
                closet.SetEnableEquip((EquipData.EquipType)2);
                closet.SetCurrentEquip((EquipData.EquipType)2);
                Open(0);
                break;
            default:
                ManagerCostumeData.PurchaseCostume(Costume.Santa, null);
                ManagerCostumeData.currentCostume = Costume.Santa;
                ManagerCostumeControl.current!.chageManagerCostume();
                break;
        }
    }

    /// <summary>
    /// Selects the tab before pressing the menu button. It does not look at whether the menu is
    /// already open, so call it once on a closed menu.
    /// </summary>
    static void Open(int tab)
    {
        var menu = ExtraMenuControl.current!;
        menu.toggles[tab].isOn = true;
        menu.MenuBtnClicked();
    }
}
