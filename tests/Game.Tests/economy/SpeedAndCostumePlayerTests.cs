/*
 * Plays one long session through the real buttons, where each purchase sets up the next step, so
 * the order of the blocks cannot be changed freely. Tap presses a button and gives the screen time
 * to react, In picks a button within one cell or panel, and WatchAdvert sits an advert out. Note
 * writes the balances to the test output between steps, which shows how far a failed run got. The
 * last block launches again and compares the kept state with what the session left.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;
using Xunit.Abstractions;
using Costume = Brambleward.Game.Economy.ManagerCostumeData.ManagerCostume;

namespace Brambleward.Game.Tests.economy;

/// <summary>
/// A player who taps through the speed-up, time-stone and costume screens with the desktop's advert and
/// store, then launches again on the same data folder and finds everything kept.
/// </summary>
public class SpeedAndCostumePlayerTests(ITestOutputHelper output) : SpendingScreensFixture
{
    void Note(string step) => output.WriteLine(
        $"{step}: fairy {ItemData.CurrentFairyStone}, time {ItemData.TimeStoneAmount}, tickets {SpeedUpData.current!.AdSkipTicket}, " +
        $"boss tickets {TournamentData.BossTicket}, left {SpeedUpData.current.LeftSec} s, speed {Time.timeScale}");

    /// <summary>
    /// Buttons in different cells share names, so the search is limited to one parent. First throws
    /// if the button is not there.
    /// </summary>
    static GameObject In(Component parent, string name) =>
        parent.GetComponentsInChildren<Button>().First(b => b.gameObject.name == name).gameObject;

    void Tap(GameObject button)
    {
        Click(button);
        Host.StepGameSeconds(0.4);
    }

    /// <summary>
    /// Steps real time, a little past the advert's length, then two frames in which the reward can
    /// arrive.
    /// </summary>
    void WatchAdvert()
    {
        Host.StepRealSeconds(AdvertOverlay.Seconds + 0.05);
        Host.StepFrames(2);
    }

    [Fact]
    public void Speed_ups_an_upgrade_and_both_costumes_bought_in_the_window_are_there_at_the_next_launch()
    {
        Play();
        Note("start");
        var speedUp = SpeedUpData.current!;
        var shop = SpeedUpShopControl.current!;

        // A bundle with too few stones: the advert offer pays 100, then the bundle is bought.
        Tap(Find("SpeedUpBtn"));
        Tap(Find("RapidStoreBtn"));
        Tap(In(shop.potionCells[0], "BundleBuyBtn"));
        Tap(Find("AdShowBtn"));
        WatchAdvert();
        Tap(In(shop.potionCells[0], "BundleBuyBtn"));
        // The advert's 100 stones went into the bundle, which brought 10 tickets.
        Assert.Equal((0, 10), (ItemData.CurrentFairyStone, speedUp.AdSkipTicket));
        Note("bundle bought");
        Tap(In(shop, "CloseBtn"));
        Host.StepGameSeconds(1);

        // A ticket: double speed while the label counts down.
        Tap(Find("TicketUseBtn"));
        Assert.Equal(2f, Time.timeScale);
        var label = speedUp.LeftTimeLabel!.text;
        // The countdown runs in real time, so real seconds are stepped here and not game seconds,
        // which pass at double speed.
        Host.StepRealSeconds(2);
        Assert.NotEqual(label, speedUp.LeftTimeLabel.text);
        Assert.Equal(9, speedUp.AdSkipTicket);
        Note("ticket used");

        // The permanent pack through the desktop store's dialog.
        Tap(Find("RapidStoreBtn"));
        Tap(In(shop.packageCells[0], "PackBuyBtn"));
        Click(Find("BuyBtn"));
        Host.StepGameSeconds(0.4);
        Assert.True(speedUp.PermernentSpeedUp);
        Assert.True(Shown(speedUp.pSpeedUp) && !speedUp.BtnImg!.enabled);
        // With the pack owned, one of the shop's four offers is still shown, the last.
        Assert.Equal([false, false, false, true], shop.potionCells.Cast<Component>().Concat(shop.packageCells).Select(Shown));
        // The balance was 0 before, so these stones came with the pack.
        Assert.Equal(15_000, ItemData.CurrentFairyStone);
        Note("permanent pack bought");
        // Back closes one layer at a time and needs time to finish before the next press.
        Back();
        Host.StepGameSeconds(1.1);
        Back();
        Host.StepGameSeconds(1.1);

        // A time-stone level.
        OpenTab(BottomMenu.timestone);
        Tap(In(TimestoneUIControl.current!.cells[0], "UpgradeBtn"));
        Assert.Equal((1, 95), (TimeStoneData.SpeedLv, ItemData.TimeStoneAmount));
        Note("speed level bought");

        // The first hero costume: unlocked, then worn.
        Tap(Find("ExtraMenuBtn"));
        Host.StepGameSeconds(0.4);
        var closet = HeroClosetControl.current!;
        // The same button buys first, after a question, and wears the costume on the next press.
        Tap(In(closet.cells[0], "Btn"));
        OpenDialog();
        Answer(ok: true);
        Host.StepGameSeconds(0.4);
        Tap(In(closet.cells[0], "Btn"));
        Assert.Equal("nomal", HeroClosetData.current!.currentEquip);
        Note("hero costume worn");

        // The detective, free, bought and put on.
        ExtraMenuControl.current!.toggles[2].isOn = true;
        Host.StepGameSeconds(0.4);
        var detective = ManagerCostumeScrollView.current!.cells[(int)Costume.Detective];
        Tap(In(detective, "BuyUpgradeBtn"));
        OpenDialog();
        Answer(ok: true);
        Host.StepGameSeconds(0.4);
        Tap(In(detective, "EquipBtn"));
        OpenDialog();
        Answer(ok: true);
        Assert.Equal(Costume.Detective, ManagerCostumeData.currentCostume);
        Note("manager costume worn");
        Back();

        // The test asks for no save itself; what follows relies on the game having stored its
        // state on its own.
        LaunchAgain();
        Host.StepFrames(3);
        Title.StartBtnClicked();
        Host.StepGameSeconds(0.6);
        // The model from before belongs to the ended launch, so the new one has to be fetched.
        speedUp = SpeedUpData.current!;
        Note("next launch");
        Assert.Equal((9, true, 15_000, 95), (speedUp.AdSkipTicket, speedUp.PermernentSpeedUp, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        // The pack stopped the ticket's count-down; what was left of it stays saved.
        Assert.InRange(speedUp.LeftSec, 290, 299);
        Assert.True(Shown(speedUp.pSpeedUp));
        // Double speed now comes from the pack, with no ticket counting down.
        Assert.Equal(2f, Time.timeScale);
        Assert.Equal((1, "nomal"), (TimeStoneData.SpeedLv, HeroClosetData.current!.currentEquip));
        Assert.Equal(BattleArt.ManagerCostume(Costume.Detective)[2], ManagerCostumeControl.current!.Body!.sprite);
    }
}
