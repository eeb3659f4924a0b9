/*
 * Drives the speed-up panel, its rapid store and the advert flow through the loaded main scene,
 * checking the model, the labels and what is visible. Each test calls Play first, then sets model
 * fields directly and opens a screen by a tap or by the control's own method. Time moves only when
 * the host is stepped, so a step follows each action whose effect takes time to appear. Screen
 * changes are stepped in game seconds, adverts and the wait after them in real seconds.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.economy;

public class SpeedUpScreenTests : SpendingScreensFixture
{
    /// <summary>
    /// These three look up the current instance at each use, so they follow the scene Play has just
    /// loaded; use them only after Play.
    /// </summary>
    static SpeedUpData Model => SpeedUpData.current!;
    static SpeedUpUIControl Panel => SpeedUpUIControl.current!;
    static SpeedUpShopControl Shop => SpeedUpShopControl.current!;

    void OpenPanel()
    {
        Click(Find("SpeedUpBtn"));
        Host.StepGameSeconds(0.35);
    }

    /// <summary>
    /// Callers open the panel first, since this taps the store button by name.
    /// </summary>
    void OpenShop()
    {
        Click(Find("RapidStoreBtn"));
        Host.StepGameSeconds(0.3);
    }

    [Fact]
    public void A_ticket_is_taken_up_to_thirty_tickets_worth_of_time_then_the_limit_is_told()
    {
        Play();
        // One ticket adds 300 seconds, so 9000 is thirty tickets' worth. The first ticket is still
        // taken at exactly that value and gives 9300; the second finds more than 9000 left and is
        // refused with a toast, keeping the ticket and the panel.
        Model.LeftSec = 9000;
        Model.AdSkipTicket = 2;
        OpenPanel();
        Assert.Equal("+2", Panel.TicketCountLabel!.text);

        Panel.TicketBtnClicked();
        // The count-down's first second falls at once.
        Assert.InRange(Model.LeftSec, 9299, 9300);
        Assert.Equal((1, "+1"), (Model.AdSkipTicket, Panel.TicketCountLabel.text));
        Assert.Equal("(1 / 10)", Panel.SpeedUpGageLabel!.text);

        Panel.TicketBtnClicked();
        Assert.True(PopUp.NowShowToastMessage);
        Assert.Equal(1, Model.AdSkipTicket);
        Assert.True(Shown(Panel.BackgroundObject));
    }

    [Fact]
    public void The_last_ticket_closes_the_panel_and_the_battle_runs_at_double_speed()
    {
        Play();
        Model.AdSkipTicket = 1;
        OpenPanel();

        Panel.TicketBtnClicked();
        Host.StepGameSeconds(0.4);

        Assert.False(Shown(Panel.BackgroundObject));
        Assert.Equal(2f, Time.timeScale);
        Assert.Null(GameControl.backBtnClicked);
    }

    /// <summary>
    /// The rows cover the four combinations of owned packs: the permanent speed-up removes both
    /// potion cells and one package, the permanent double speed removes one package, and both
    /// together empty the shelf.
    /// </summary>
    [Theory]
    [InlineData(false, false, "SpeedUpPotionCell,SpeedUpPotionCell,SpeedUpPackageCell,SpeedUpPackageCell")]
    [InlineData(false, true, "SpeedUpPotionCell,SpeedUpPotionCell,SpeedUpPackageCell")]
    [InlineData(true, false, "SpeedUpPackageCell")]
    [InlineData(true, true, "")]
    public void The_shelf_leaves_out_what_the_packs_make_pointless(bool permanent, bool doubleSpeed, string shown)
    {
        Play();
        Model.PermernentSpeedUp = permanent;
        Model.PermernentDoubleSpeed = doubleSpeed;
        Shop.ShowStoreCell();
        Host.StepGameSeconds(0.3);

        // Potions are listed before packages, so the joined names check order as well as
        // visibility. The cast gives the two cell types a common element type for Concat.
        var cells = Shop.potionCells.Cast<Component>().Concat(Shop.packageCells).Where(Shown).Select(c => c.gameObject.name);
        Assert.Equal(shown, string.Join(",", cells));
        if (permanent && !doubleSpeed) Assert.Equal(SpeedUpShopControl.SpeedUpItem.doubleSpeed, Shop.packageCells[1].speedUp);
    }

    /// <summary>
    /// The first bundle gives 10 tickets for 200 fairy stones. With 199 nothing is deducted or
    /// granted, so balance and tickets stay at 199 and 0 and the offer opens instead.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 10, false)]
    [InlineData(199, 199, 0, true)]
    public void A_bundle_is_paid_in_fairy_stones_and_a_shortage_opens_the_advert_offer(int stones, int left, int tickets, bool offer)
    {
        Play();
        SetFairyStones(stones);
        OpenPanel();
        OpenShop();

        Shop.potionCells[0].BuyBtnClicked();
        Host.Step();

        Assert.Equal((left, tickets), (ItemData.CurrentFairyStone, Model.AdSkipTicket));
        Assert.Equal(offer, Shown(AdShowPopupControl.current!.BackgroundObject));
        Assert.Equal(left.ToString(), Shop.FairystoneAmountLabel!.text);
    }

    [Fact]
    public void The_back_key_closes_the_store_then_the_panel_and_a_store_opened_elsewhere_leaves_the_key_free()
    {
        Play();
        OpenPanel();
        OpenShop();

        // With the store over the panel, one press closes just the store; the panel needs a second
        // press, after which no back handler remains.
        Back();
        Host.StepGameSeconds(1.1);
        Assert.False(Shown(Shop.BackgroundObject));
        Assert.True(Shown(Panel.BackgroundObject));
        Back();
        Host.StepGameSeconds(1.1);
        Assert.False(Shown(Panel.BackgroundObject));
        Assert.Null(GameControl.backBtnClicked);

        Shop.ShowStoreCell();
        Host.StepGameSeconds(0.3);
        Back();
        Host.StepGameSeconds(1.1);
        Assert.False(Shown(Shop.BackgroundObject));
        Assert.Null(GameControl.backBtnClicked);
    }

    [Fact]
    public void After_an_advert_the_wait_replaces_its_button_for_two_minutes_of_the_game_clock()
    {
        Play();
        // The advert time is stored as whole seconds of the fairy clock, so setting it to now
        // starts a full wait of 120 seconds.
        Model.AdShowTime = (int)CheckFairyTime.current!.timeStampTemp;
        OpenPanel();
        Assert.True(Shown(Panel.AdWaitObject) && !Shown(Panel.AdShowBtnObject));
        // The pattern allows for the time spent opening the panel: the label may still read 2m or
        // already 1m 59s or 1m 58s.
        Assert.Matches("^剩余(2m|1m 5[89]s)$", Panel.AdShowLeftTimeLabel!.text);

        Host.StepRealSeconds(60);
        Assert.Matches("^剩余(1m|5[89]s)$", Panel.AdShowLeftTimeLabel.text);
        // This makes 115 seconds, still inside the wait; the 6 after it make 121, just past its
        // end.
        Host.StepRealSeconds(55);
        Assert.True(Shown(Panel.AdWaitObject));
        Host.StepRealSeconds(6);
        Assert.True(Shown(Panel.AdShowBtnObject) && !Shown(Panel.AdWaitObject));
    }

    [Fact]
    public void A_skipped_advert_grants_nothing_and_a_watched_one_ten_minutes_then_the_wait()
    {
        Play();
        OpenPanel();
        Panel.AdShowBtnClicked();
        Host.StepFrames(2);
        AdvertOverlay.current!.Skip();
        Host.StepFrames(2);
        Assert.Equal(0, Model.LeftSec);

        // The advert button being back shows that a skipped advert does not start the wait either.
        OpenPanel();
        Assert.True(Shown(Panel.AdShowBtnObject));
        Panel.AdShowBtnClicked();
        // The small extra carries the clock past the advert's full length, so it counts as
        // watched. The reward is 600 seconds, and the range leaves room for the count-down already
        // running.
        Host.StepRealSeconds(AdvertOverlay.Seconds + 0.05);
        Host.StepFrames(2);
        Assert.InRange(Model.LeftSec, 595, 600);
        OpenPanel();
        Assert.True(Shown(Panel.AdWaitObject) && !Shown(Panel.AdShowBtnObject));
    }

    [Fact]
    public void The_store_follows_the_balance_at_every_opening()
    {
        Play();
        // The second round shows that the label still follows the balance after the store has been
        // hidden and opened again.
        for (var i = 0; i < 2; i++)
        {
            Shop.ShowStoreCell();
            Host.StepGameSeconds(0.3);
            ItemData.AddFairyStone(7);
            Assert.Equal(ItemData.CurrentFairyStone.ToString(), Shop.FairystoneAmountLabel!.text);
            Shop.HideUI();
            Host.StepGameSeconds(0.4);
        }
    }

    [Fact]
    public void The_permanent_pack_marker_opens_the_store_while_the_speed_button_takes_no_press()
    {
        Play();
        Model.PermernentSpeedUp = true;
        // The step lets the scene react to the flag before the button image is read.
        Host.Step();

        Assert.False(Model.BtnImg!.enabled);
        Click(Find("pSpeedUp"));
        Host.StepGameSeconds(0.3);
        Assert.True(Shown(Shop.BackgroundObject));
        Assert.Equal("Speed X 50%", Model.pSpeedUpLabel!.text);
    }
}
