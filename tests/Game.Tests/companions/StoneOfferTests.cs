/*
 * Claims advert offers through Offers.Purchase or through the shop cells, then compares stone
 * balances, saved flags, day stamps and cell visibility. Tests about days set the clock before
 * Start, claim, and then step the host over midnight or call Relaunch with a later time to see
 * which offers are open again. Taken asks the running offers while Stored reads the saved text, so
 * live state and saved state are checked apart. A cell is looked at only after the store page has
 * been opened.
 */
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Platform;
using Kind = Brambleward.Game.Companions.FairyCell.FairyCellType;

namespace Brambleward.Game.Tests.companions;

/// <summary>The six advert offers: what a claim pays and records, and when a taken offer opens again.</summary>
public class StoneOfferTests : FairyShopFixture
{
    static bool Taken(Kind kind) => Offers.Taken(kind);

    /// <summary>
    /// Gives the saved text, so a flag is compared with "True" and a stamp with the digits of its
    /// number.
    /// </summary>
    static string Stored(string key) => SaveData.data[FairystoneAdPurchase.category][key].Value;

    /// <summary>
    /// The event name is fixed text and does not follow the amount: StoneAdd2 pays 600 or 1000 and
    /// reports event_600freefairy both times. A null stamp key skips the stamp check for that row.
    /// </summary>
    [Theory]
    [InlineData(Kind.StoneAdd1, false, "stone1", 300, 0, "stone1Time", "event_300freefairy")]
    [InlineData(Kind.StoneAdd2, false, "stone2", 600, 0, "stone2Time", "event_600freefairy")]
    [InlineData(Kind.StoneAdd3, false, "stone3", 1200, 0, null, "event_1200freefairy")]
    [InlineData(Kind.TimeStoneAdd1, false, "time1", 0, 300, "time1time", "event_100freetime")]
    [InlineData(Kind.TimeStoneAdd2, false, "time2", 0, 600, "time2time", "event_300freetime")]
    [InlineData(Kind.TimeStoneAdd3, false, "time3", 0, 1200, null, "event_1200freetime")]
    [InlineData(Kind.StoneAdd1, true, "stone1", 160, 0, "stone1Time", "event_300freefairy")]
    [InlineData(Kind.StoneAdd2, true, "stone2", 1000, 0, "stone2Time", "event_600freefairy")]
    [InlineData(Kind.StoneAdd3, true, "stone3", 2400, 0, null, "event_1200freefairy")]
    [InlineData(Kind.TimeStoneAdd1, true, "time1", 0, 300, "time1time", "event_100freetime")]
    public void A_claim_sets_its_flag_pays_stones_only_stamps_the_day_and_reports(
        Kind kind, bool doubleChance, string flag, int fairy, int time, string? stamp, string eventName)
    {
        // One of the two promotions is on in each row, so the rows with false run under the ticket
        // promotion and prove that the ticket balance still does not move.
        PurchaseEvent.fairystoneDoubleEventGo = doubleChance;
        PurchaseEvent.addedBossticketGo = !doubleChance;
        Start();
        var (fairyBefore, timeBefore, tickets) = (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, Online.TournamentData.BossTicket);

        // The second claim must change nothing: the amounts below are those of one payment, and
        // the report may appear once.
        Offers.Purchase(kind);
        Offers.Purchase(kind);

        Assert.Equal("True", Stored(flag));
        Assert.Equal((fairy, time, tickets), (ItemData.CurrentFairyStone - fairyBefore, ItemData.TimeStoneAmount - timeBefore, Online.TournamentData.BossTicket));
        if (stamp != null) Assert.Equal(CheckFairyTime.current!.timeStampTemp.ToString(), Stored(stamp));
        Host.StepFrames(2);
        // The leading space makes the whole event name match, not just the tail of a longer one.
        Assert.Single(AnalyticsLines.Split('\n'), l => l.EndsWith(" " + eventName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Redrawing_a_promoted_offer_keeps_one_tween(bool doubleChance)
    {
        PurchaseEvent.fairystoneDoubleEventGo = doubleChance;
        PurchaseEvent.addedBossticketGo = !doubleChance;
        Start();
        OpenStore();
        var cell = Cell(Kind.StoneAdd3);
        // Five redraws within one second; if each started its own tween, Kill would count more
        // than 1 on the swinging transform.
        for (var i = 0; i < 5; i++)
        {
            cell.SetCell();
            Host.StepGameSeconds(0.2);
        }
        var swinging = doubleChance ? cell.BonusBallon!.transform : cell.TicketTransform!;
        Assert.Equal((doubleChance, !doubleChance), (cell.BonusBallon!.activeSelf, cell.TicketTransform!.gameObject.activeSelf));
        Assert.Equal(1, Engine.Tweens.Kill(swinging));
    }

    [Fact]
    public void The_offer_cell_claims_only_after_a_completed_advert_and_then_hides()
    {
        Start();
        OpenStore();
        var fairy = ItemData.CurrentFairyStone;
        var button = Cell(Kind.StoneAdd1).transform.Find("UseBtn")!.gameObject;

        // A skipped advert leaves the balance, the cell and the flag as they were, and the same
        // button can be pressed again.
        Click(button);
        SkipAdvert();
        Assert.Equal((fairy, true, false), (ItemData.CurrentFairyStone, Shown(Kind.StoneAdd1), Taken(Kind.StoneAdd1)));

        Click(button);
        WatchToTheEnd();
        Assert.Equal((fairy + 300, false, true), (ItemData.CurrentFairyStone, Shown(Kind.StoneAdd1), Taken(Kind.StoneAdd1)));
        Assert.Equal((fairy + 300).ToString("#,##0"), StripFigure);

        // Another visit of the page keeps it hidden.
        Tabs.ToggleOn(Foundation.UI.BottomMenu.upgrade);
        // Leaving for another tab and coming back draws the page anew. StoneAdd2 is still shown,
        // so only the claimed offer's cell is being hidden here.
        OpenStore();
        Assert.False(Shown(Kind.StoneAdd1));
        Assert.True(Shown(Kind.StoneAdd2));
    }


    [Fact]
    public void A_claim_at_23_59_opens_again_after_midnight_in_play_and_a_second_raise_keeps_a_later_claim()
    {
        Clock.Set(new DateTime(2026, 3, 14, 23, 58, 50));
        Start();
        Offers.Purchase(Kind.StoneAdd1);
        Offers.Purchase(Kind.TimeStoneAdd2);
        Offers.Purchase(Kind.StoneAdd3);

        // Midnight is 70 seconds after the time set above, so 75 seconds carry the running game
        // past it. The two daily offers open and StoneAdd3 stays taken.
        Host.StepRealSeconds(75);
        Assert.Equal((false, false, true), (Taken(Kind.StoneAdd1), Taken(Kind.TimeStoneAdd2), Taken(Kind.StoneAdd3)));

        // The clock raises midnight again at later ticks of the same night; a claim made in between stays.
        Offers.Purchase(Kind.StoneAdd1);
        Host.StepRealSeconds(5);
        Assert.True(Taken(Kind.StoneAdd1));
    }

    /// <summary>
    /// The calendar day decides, not the hours passed: a claim at 23:59 is open again at 08:00 the
    /// next day, about 8 hours later, while one at 09:00 is still taken at 18:00 the same day.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 8, 0, 1, false)]
    [InlineData(9, 0, 18, 0, 0, true)]
    public void A_start_opens_a_daily_offer_taken_on_an_earlier_day_only(int claimHour, int claimMinute, int startHour, int startMinute, int days, bool stillTaken)
    {
        Clock.Set(new DateTime(2026, 3, 14, claimHour, claimMinute, 0));
        Start();
        Offers.Purchase(Kind.StoneAdd2);
        Offers.Purchase(Kind.TimeStoneAdd1);
        Offers.Purchase(Kind.TimeStoneAdd3);

        Relaunch(new DateTime(2026, 3, 14 + days, startHour, startMinute, 0));
        Host.StepGameSeconds(1);
        Assert.Equal((stillTaken, stillTaken, true), (Taken(Kind.StoneAdd2), Taken(Kind.TimeStoneAdd1), Taken(Kind.TimeStoneAdd3)));
    }

    [Fact]
    public void The_third_offers_never_open_again_after_midnight_a_restart_or_a_time_travel()
    {
        Clock.Set(new DateTime(2026, 3, 14, 23, 59, 30));
        Start();
        Offers.Purchase(Kind.StoneAdd3);
        Offers.Purchase(Kind.TimeStoneAdd3);
        // Crosses midnight by about 10 seconds, the first of the three chances to reopen.
        Host.StepRealSeconds(40);
        GameData.CurrentStage = 150;
        TimeTravel.current!.BtnClicked();
        TimeTravel.current.GoBtn();
        Host.StepGameSeconds(6);
        // Proves that the time travel took place, with the stage back from 150 to 1; without it
        // the later checks would say nothing about travelling.
        Assert.Equal((1, 1), (TimeStoneData.TimeTravelTime, GameData.CurrentStage));

        Relaunch(new DateTime(2026, 4, 2, 9, 0, 0));
        Host.StepGameSeconds(1);
        OpenStore();
        Assert.Equal((true, true), (Taken(Kind.StoneAdd3), Taken(Kind.TimeStoneAdd3)));
        // StoneAdd1 is the counter-check: it is shown, so the page did open and the other two are
        // hidden because they were taken.
        Assert.Equal((false, false, true), (Shown(Kind.StoneAdd3), Shown(Kind.TimeStoneAdd3), Shown(Kind.StoneAdd1)));
    }

    [Fact]
    public void A_claim_in_2040_stays_taken_that_day_after_a_restart()
    {
        Clock.Set(new DateTime(2040, 6, 1, 10, 0, 0));
        Start();
        Offers.Purchase(Kind.StoneAdd1);
        var stamp = DateTimeCheck.DateTimeToTimestamp(new DateTime(2040, 6, 1, 10, 0, 0));
        // The game runs on between setting the clock and claiming, hence the few units of slack.
        Assert.True(long.Parse(Stored("stone1Time")) - stamp is >= 0 and < 5);
        // The stamp lies above 2,147,483,647, so it must be saved, parsed and compared as a long;
        // a 32-bit step on the way would spoil the day check after the restart.
        Assert.True(stamp > int.MaxValue);

        Relaunch(new DateTime(2040, 6, 1, 20, 0, 0));
        Host.StepGameSeconds(1);
        Assert.True(Taken(Kind.StoneAdd1));

        Relaunch(new DateTime(2040, 6, 2, 8, 0, 0));
        Host.StepGameSeconds(1);
        Assert.False(Taken(Kind.StoneAdd1));
    }

    [Fact]
    public void A_stored_taken_flag_holds_when_the_page_opens_before_the_build()
    {
        Start();
        Offers.Purchase(Kind.StoneAdd2);
        Relaunch();
        // Only a few frames pass before the game is started, so that the store page opens while
        // the offers are not built yet.
        Host.StepFrames(3);
        Title.StartBtnClicked();
        Tabs.MoveStore();
        Host.StepGameSeconds(0.2);
        // Makes sure the early moment was really caught; the cell must be hidden from the stored
        // flag alone.
        Assert.False(Offers.dataMade);
        Assert.False(Shown(Kind.StoneAdd2));

        // By now the offers have been built, and building them must not overwrite the stored flag
        // or bring the cell back.
        Host.StepGameSeconds(0.6);
        Assert.True(Offers.dataMade);
        Assert.Equal("True", Stored("stone2"));
        Assert.False(Shown(Kind.StoneAdd2));
    }
}
