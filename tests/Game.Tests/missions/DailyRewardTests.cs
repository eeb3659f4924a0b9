/*
 * Checks the seven-day login reward: when its button shows, what a claim pays, and how the panel,
 * the receive pop-up and the advert work together. LaunchAt fixes the clock and starts the game.
 * Panel then leads to Receive, either by the single claim after a three-second wait or by an
 * advert for threefold rewards. A claim is complete only when the pop-up's own button is pressed,
 * so ClaimOnce goes through both steps in order.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.missions;

public class DailyRewardTests : MissionsFixture
{
    static DailyRewardControl Panel => DailyRewardControl.current!;
    static DailyRewardReceiveControl Receive => DailyRewardReceiveControl.current!;
    static DailyRewardData Data => DailyRewardData.current!;
    static bool ButtonShown => Panel.DailyRewardBtnObject!.activeSelf;

    static string Seconds(DateTime time) => DateTimeCheck.DateTimeToTimestamp(time).ToString(CultureInfo.InvariantCulture);

    void LaunchAt(DateTime now, SaveBuilder? save = null)
    {
        // The clock must be set first so the game starts on the wanted day; the frames after
        // Launch let the button settle.
        Clock.Set(now);
        Launch(save);
        Host.StepFrames(3);
    }

    /// <summary>Opens the panel, waits for the single-claim button and takes today's reward.</summary>
    void ClaimOnce()
    {
        Panel.Show();
        // Just past the three seconds after which the single-claim button appears.
        Host.StepRealSeconds(3.1);
        Panel.NormalGetBtnClicked();
        Receive.ReceiveBtnClicked();
        Host.StepGameSeconds(0.4);
    }

    /// <summary>
    /// In order: nothing claimed yet; claimed an hour ago on the same day; claimed two minutes ago
    /// but yesterday; all seven taken, so nothing is due even 13 days later.
    /// </summary>
    public static TheoryData<string, int, bool> DueCases => new()
    {
        { "", 0, true },
        { "2026-03-14 11:00", 1, false },
        { "2026-03-14 23:59", 1, true },
        { "2026-03-01 09:00", 7, false },
    };

    [Theory]
    [MemberData(nameof(DueCases))]
    public void The_button_shows_on_a_later_calendar_day_than_the_last_claim_until_seven_are_taken(string lastClaim, int claimed, bool due)
    {
        // Only the 23:59 case runs at 00:01 on the 15th, which shows that the calendar day counts
        // and not a span of 24 hours.
        var now = lastClaim == "2026-03-14 23:59" ? new DateTime(2026, 3, 15, 0, 1, 0) : new DateTime(2026, 3, 14, 12, 0, 0);
        var save = new SaveBuilder();
        if (lastClaim != "")
        {
            save.Set(DailyRewardData.category, "getTime", Seconds(DateTime.Parse(lastClaim, CultureInfo.InvariantCulture)))
                .Set(DailyRewardData.category, "currentDay", claimed);
            // One flag per claimed day, numbered from 0, so 7 claims fill rewardGet0 to
            // rewardGet6.
            for (var i = 0; i < claimed; i++) save.Set(DailyRewardData.category, "rewardGet" + i, "True");
        }

        LaunchAt(now, save);

        Assert.Equal(due, ButtonShown);
    }

    [Fact]
    public void Claims_on_the_first_third_and_tenth_pay_the_first_three_days_of_the_table()
    {
        LaunchAt(new DateTime(2026, 3, 1, 10, 0, 0));
        ClaimOnce();
        Assert.False(ButtonShown);
        Assert.Equal(400000, ItemData.CurrentGold);

        // Two days on is 3 March, and seven more is the 10th. The missed days cost nothing: the
        // claims pay days 1, 2 and 3 of the table, and CurrentDay ends at 3.
        ComeBackAfter(2 * 86400);
        Assert.True(ButtonShown);
        ClaimOnce();
        ComeBackAfter(7 * 86400);
        ClaimOnce();

        Assert.Equal((400000L, 400, 400), (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.Equal(3, Data.CurrentDay);
        Assert.True(Data.RewardRecieveCheck(2));
        Assert.False(ButtonShown);
    }

    /// <summary>
    /// 万 is ten thousand, so 40万 is 400000 gold and the threefold claim gives 120万; on day index 6
    /// the other rewards go from 1200 to 3600.
    /// </summary>
    [Theory]
    [InlineData(0, true, "恭喜获得", new[] { "金币+40万" }, 400000L, 0, 0, 0)]
    [InlineData(0, false, "三倍奖励", new[] { "金币+120万" }, 1200000L, 0, 0, 0)]
    [InlineData(6, true, "恭喜获得", new[] { "金币+1000万", "时间石+1200", "精灵石+1200", "首领票+1200" }, 10000000L, 1200, 1200, 1200)]
    [InlineData(6, false, "三倍奖励", new[] { "金币+3000万", "时间石+3600", "精灵石+3600", "首领票+3600" }, 30000000L, 3600, 3600, 3600)]
    public void The_receive_pop_up_lists_the_days_rewards_in_order_and_pays_them_once(int day, bool single, string title, string[] lines,
        long gold, int time, int fairy, int tickets)
    {
        LaunchAt(new DateTime(2026, 3, 14, 12, 0, 0), new SaveBuilder().Set(DailyRewardData.category, "currentDay", day));

        // Opens the pop-up directly, so neither the panel's wait nor the advert plays a part.
        Receive.Show(single, Data.GetRewardObject(day));
        Assert.Equal(title, Receive.TitleLabel!.text);
        Assert.Equal(lines, Receive.cellObjects.Where(c => c.gameObject.activeSelf).Select(c => c.RewardAmountLabel!.text));
        Receive.ReceiveBtnClicked();
        // The second press must add nothing: the balances match one payment and the day moves by
        // one.
        Receive.ReceiveBtnClicked();

        Assert.Equal((gold, time, fairy, tickets), (ItemData.CurrentGold, ItemData.TimeStoneAmount, ItemData.CurrentFairyStone, TournamentData.BossTicket));
        Assert.Equal(day + 1, Data.CurrentDay);
    }

    [Fact]
    public void The_seven_cells_read_their_days_and_mark_what_was_taken()
    {
        LaunchAt(new DateTime(2026, 3, 14, 12, 0, 0));
        ClaimOnce();

        Panel.Show();

        Assert.Equal("第1天", Panel.dailyCells[0].DailyTitle!.text);
        Assert.Equal("x40万", Panel.dailyCells[0].RewardAmountLabel!.text);
        Assert.True(Panel.dailyCells[0].CheckMark!.activeSelf);
        Assert.False(Panel.dailyCells[1].CheckMark!.activeSelf);
        Assert.Equal(["x120万", "x600"], Panel.dailyCells[4].RewardCellObjects.Select(l => l.RewardAmountLabel!.text));
        Assert.Equal(4, Panel.dailyCells[6].RewardCellObjects.Length);
        // With the first day taken, cell 1 is the one marked as current.
        Assert.Same(Panel.currentDaySprite, Panel.dailyCells[1].BackgroundImage!.sprite);
    }

    [Fact]
    public void A_claim_pressed_again_on_the_same_day_pays_nothing()
    {
        LaunchAt(new DateTime(2026, 3, 14, 12, 0, 0));
        ClaimOnce();

        Panel.Show();
        Host.StepRealSeconds(3.1);
        Panel.NormalGetBtnClicked();

        // The panel refuses before the pop-up opens, so there is nothing to receive.
        Assert.False(Receive.BackgroundObject!.activeSelf);
        Assert.Equal(400000, ItemData.CurrentGold);
    }

    [Fact]
    public void The_single_claim_waits_three_real_seconds_also_at_speed_zero_and_again_after_a_quick_reopen()
    {
        LaunchAt(new DateTime(2026, 3, 14, 12, 0, 0));
        // Game time stands still, so a wait counted in game seconds would never end.
        Time.timeScale = 0;
        var single = Panel.NormalBtnObject!;

        Panel.Show();
        Host.StepRealSeconds(2.9);
        Assert.False(single.activeSelf);
        Host.StepRealSeconds(0.2);
        Assert.True(single.activeSelf);

        Panel.Hide();
        Panel.Show();
        Host.StepRealSeconds(2);
        Assert.False(single.activeSelf);
        // Hidden two seconds into the new wait; two more make four, so a countdown that survived
        // Hide would show the button by then.
        Panel.Hide();
        Host.StepRealSeconds(2);
        Assert.False(single.activeSelf);
    }

    [Fact]
    public void The_threefold_claim_opens_its_pop_up_only_after_an_advert_watched_to_its_end()
    {
        LaunchAt(new DateTime(2026, 3, 14, 12, 0, 0));
        Panel.Show();

        Panel.ADShowBtnClicked();
        SkipAdvert();
        Assert.False(Receive.BackgroundObject!.activeSelf);

        Panel.ADShowBtnClicked();
        WatchToTheEnd();
        Assert.Equal("三倍奖励", Receive.TitleLabel!.text);
        Receive.ReceiveBtnClicked();

        Assert.Equal(1200000, ItemData.CurrentGold);
        Assert.Contains("event_nomald1", AnalyticsLines);
        Assert.False(ButtonShown);
    }

    [Fact]
    public void The_back_key_closes_the_panel_and_pays_nothing()
    {
        LaunchAt(new DateTime(2026, 3, 14, 12, 0, 0));
        Panel.Show();

        Back();
        Host.StepGameSeconds(0.4);

        Assert.False(Panel.BackgroundObject!.activeSelf);
        // Closing is no claim, so the day's reward stays on offer.
        Assert.True(ButtonShown);
        Assert.Equal(0, ItemData.CurrentGold);
    }
}
