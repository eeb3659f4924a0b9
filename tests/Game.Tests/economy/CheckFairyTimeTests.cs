/*
 * Checks the game clock that ticks once a second, and what hangs on it: the gold fairies earn
 * while the game is away, the saved time, the midnight event and the models rebuilt at each read
 * of the device time. LeftEarlier writes the save of a past run, Launch builds the scene, and the
 * tests then step frames or pass paused time. A cold start or a resume makes the clock read the
 * device; between reads it counts by itself. The save must be written before Launch, since the
 * first read happens inside it.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.economy;

public class CheckFairyTimeTests : GameFixture
{
    readonly List<long> ticks = [];
    readonly List<long> midnights = [];

    public CheckFairyTimeTests()
    {
        // Subscribed in the constructor, before any Launch, so that the very first tick is
        // recorded too.
        CheckFairyTime.timeGoOnEvent += ticks.Add;
        CheckFairyTime.midnightPassEvent += midnights.Add;
    }

    static CheckFairyTime Clock_ => CheckFairyTime.current!;
    static GameObject CollectButton => Clock_.AddedFairyGold!;

    /// <summary>
    /// Worked out anew at each use, so the value moves on as the host steps or passes paused time.
    /// </summary>
    long DeviceSeconds => DateTimeCheck.DateTimeToTimestamp(Clock.Now);

    static string SavedText => SaveData.data[CheckFairyTime.timeStamp_key][CheckFairyTime.savedTimeStamp_key].Value;

    /// <summary>A main scene with the save store and the clock with its collect button; the clock has read the device when this returns.</summary>
    static CheckFairyTime Launch(Action? more = null)
    {
        LoadStore(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var clock = new GameObject("CheckFairyTime").AddComponent<CheckFairyTime>();
            CheckFairyTimeElements.Build(clock, canvas.transform, Vector2.Zero);
            clock.OriginalFairyGold = new GameObject("FairyGoldPot", canvas.transform);
            // Extra components are added inside the same scene build, so they already exist when
            // the clock makes its first read.
            more?.Invoke();
        });
        return Clock_;
    }

    /// <summary>A save left by an earlier run: the game last ran <paramref name="secondsAgo"/> seconds before the device's time now.</summary>
    void LeftEarlier(long secondsAgo, int fairies, int fairyGoldLevel = 1) =>
        WriteSaveFile(new SaveBuilder()
            .Set("timeStamp", "savedTimeStamp", DeviceSeconds - secondsAgo)
            .Set("gameData", GameData.FairyCount_key, fairies).Set("gameData", "FairyRewardLv", fairyGoldLevel));

    // The first read's own tick puts the clock one second ahead, so the away time seen is one more than the gap.
    [Theory]
    [InlineData(3599, 3, 1, false, 0)]
    [InlineData(3600, 3, 1, true, 2160)]
    [InlineData(7200, 0, 1, true, 0)]
    [InlineData(864000, 2, 3, true, 60480L * 2 * 2 * 3)]
    [InlineData(604799, 1, 1, true, 60480L * 2)]
    [InlineData(-50, 3, 1, false, 0)]
    public void A_cold_start_offers_the_fairies_gold_for_the_time_away_from_an_hour_up_to_seven_days(
        long secondsAgo, int fairies, int level, bool offered, long gold)
    {
        // Gold is 2 for each whole 10 seconds, times the fairies, times the level. For 3600 the
        // gap seen is 3601, so 360 x 2 x 3 = 2160. For 3599 it is exactly 3600, which is not
        // enough: the time away must exceed an hour. Ten days are cut to 604800 seconds, giving
        // 60480 x 2 x 2 x 3 = 725760. With no fairies the offer still appears, worth 0, and a
        // saved time in the future offers nothing.
        LeftEarlier(secondsAgo, fairies, level);

        var clock = Launch();

        Assert.Equal(DeviceSeconds + 1, clock.timeStampTemp);
        Assert.Equal(offered, CollectButton.activeSelf);
        // GetFairyGold is the reverse of an open offer: it is true while no gold waits to be
        // collected.
        Assert.Equal(!offered, clock.GetFairyGold);
        if (!offered) return;
        Assert.Equal(gold, clock.addedAmount);
        Assert.Equal(gold.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), clock.AddedFairyAmountText!.text);
    }

    [Fact]
    public void The_offer_counts_fairies_caught_in_an_earlier_run_before_the_start_up_build_and_collecting_fills_the_pot()
    {
        LeftEarlier(7200, fairies: 4);

        var clock = Launch();
        // The start-up build comes after the read and must keep the count the read bound.
        GameData.MakeData();

        Assert.Equal(4, GameData.FairyCount);
        // The division drops the remainder first: 7201 / 10 = 720, then 720 x 2 x 4 = 5760.
        Assert.Equal(7201 / 10 * 2 * 4, clock.addedAmount);
        Host.StepFrames(3);
        // Pressing through the button's own event also proves that the handler is wired to it.
        CollectButton.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(5760, GameData.FairyRewardAmount);
        Assert.False(CollectButton.activeSelf);
        // Collecting brings the saved time up to the clock, so the same absence cannot be paid
        // again at the next start.
        Assert.Equal(clock.timeStampTemp.ToString(System.Globalization.CultureInfo.InvariantCulture), SavedText);
        // A second press of a hidden button pays nothing more.
        clock.AddedFariyGoldGetBtnClicked();
        Assert.Equal(5760, GameData.FairyRewardAmount);
    }

    [Fact]
    public void The_saved_time_follows_the_clock_only_while_no_gold_waits_so_an_uncollected_offer_keeps_growing()
    {
        LeftEarlier(7200, fairies: 1);
        var clock = Launch();
        // Kept as a fixed number, because DeviceSeconds moves on with the steps below while the
        // saved time must not.
        var left = DeviceSeconds - 7200;

        Host.StepRealSeconds(5);
        Host.Pause();
        Host.PassPausedTime(3600);
        Host.Resume();
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), SavedText);
        // The time away is now about 7200 + 5 + 3600 = 10805 seconds, so the waiting gold has
        // grown to 1080 x 2 = 2160.
        Assert.Equal((DeviceSeconds - left) / 10 * 2, clock.addedAmount);

        // Quitting without collecting keeps the moment the game was first left.
        Host.Quit();
        Clock.Advance(TimeSpan.FromDays(9));
        Restart();
        clock = Launch();
        // Nine more days go past the seven day limit, so the offer stops at 60480 x 2 = 120960.
        Assert.Equal(604800 / 10 * 2, clock.addedAmount);

        clock.AddedFariyGoldGetBtnClicked();
        Host.StepRealSeconds(3);
        Assert.Equal(clock.timeStampTemp.ToString(System.Globalization.CultureInfo.InvariantCulture), SavedText);
        Host.Pause();
        // More than an hour passes in the pause, yet with no gold waiting this resume opens no new
        // offer.
        Host.PassPausedTime(3601);
        Host.Resume();
        Assert.False(CollectButton.activeSelf);
        Assert.True(clock.GetFairyGold);
    }

    [Fact]
    public void A_first_start_offers_nothing_and_the_saved_time_follows_from_the_second_tick_on()
    {
        var clock = Launch();

        Assert.False(CollectButton.activeSelf);
        Assert.Equal("", SavedText);
        // The read ticks at once, which puts the clock one second ahead of the device.
        Assert.Equal([DeviceSeconds + 1], ticks);

        Host.StepRealSeconds(1);
        Assert.Equal(DeviceSeconds + 1, clock.timeStampTemp);
        // The first tick left the saved time alone; the second one, a second later, writes it.
        Assert.Equal(clock.timeStampTemp.ToString(System.Globalization.CultureInfo.InvariantCulture), SavedText);
        Assert.True(clock.TimestampSuccess);
    }

    [Fact]
    public void Midnight_is_raised_at_the_first_tick_then_at_every_tick_past_the_next_midnight_until_the_next_read()
    {
        Clock.Set(new DateTime(2026, 3, 14, 23, 59, 55));
        var midnight = DateTimeCheck.DateTimeToTimestamp(new DateTime(2026, 3, 15));
        var clock = Launch();

        // The first tick raises the event although midnight is still seconds away, so listeners
        // get one call at every start.
        Assert.Single(midnights);
        Assert.Equal(midnight, clock.MidNightTimestamp);

        Host.StepRealSeconds(8);
        // The first tick moves the clock to 23:59:56 and eight more bring it to 00:00:04. The tick
        // on midnight itself raises nothing, only the four after it do.
        Assert.Equal(Enumerable.Range(1, 4).Select(s => midnight + s), midnights.Skip(1));

        // The resume reads the device again and moves the stored midnight on by a day, which stops
        // the repeated events.
        Host.Pause();
        Host.Resume();
        // Counted after the resume, so only ticks that follow the new read are compared.
        var seen = midnights.Count;
        Host.StepRealSeconds(5);
        Assert.Equal(seen, midnights.Count);
        Assert.Equal(midnight + 86400, clock.MidNightTimestamp);
    }

    // Frames of 35 ms end each second up to a frame late: a wait counted from each tick would lose 1.5 %.
    [Theory]
    [InlineData(1 / 30.0)]
    [InlineData(0.035)]
    public void The_clock_keeps_to_real_time_over_ten_thousand_seconds(double frame)
    {
        var clock = Launch();
        var start = clock.timeStampTemp;

        while (Time.realtimeSinceStartupAsDouble < 10_000) Host.Step(frame);

        Assert.Equal(start + 10_000, clock.timeStampTemp);
        // One more than the seconds passed, because the first tick fell inside Launch and start
        // already includes it.
        Assert.Equal(10_001, ticks.Count);
        // The clock runs a second ahead by design, so 0 to 2 means no drift; a loss of 1.5 % would
        // be about 150 seconds here.
        Assert.InRange(clock.timeStampTemp - DeviceSeconds, 0, 2);
    }

    [Fact]
    public void A_pause_never_comes_back_as_a_burst_of_ticks()
    {
        var clock = Launch();
        // Stopping half way through a second leaves a tick partly waited for when the pause
        // begins.
        Host.StepRealSeconds(4.5);
        Host.Pause();
        Host.PassPausedTime(120);
        Host.Resume();
        // The resume takes the device time directly, so the 120 paused seconds are made up in one
        // jump and not by ticks.
        Assert.Equal(DeviceSeconds, clock.timeStampTemp);
        ticks.Clear();

        var perFrame = new List<int>();
        for (var i = 0; i < 140; i++)
        {
            var before = ticks.Count;
            Host.Step();
            perFrame.Add(ticks.Count - before);
        }

        Assert.Equal(2, ticks.Count);
        // The total alone would not show two ticks landing in the same frame, so each frame is
        // checked as well.
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        Assert.InRange(DeviceSeconds - clock.timeStampTemp, 0, 1);
    }

    [Fact]
    public void A_resume_during_a_store_purchase_keeps_the_running_clock_and_offers_nothing()
    {
        // Ten seconds away is far below an hour, so the five fairies have nothing to offer at the
        // start.
        LeftEarlier(10, fairies: 5);
        var clock = Launch(() => new GameObject("IAPControl").AddComponent<IAPControl>());
        Host.StepRealSeconds(2);
        var before = clock.timeStampTemp;

        // A store purchase pauses the game too; this flag tells the clock that the resume belongs
        // to one.
        IAPControl.current!.m_PurchaseInProgress = true;
        Host.Pause();
        Host.PassPausedTime(7200);
        Host.Resume();

        // The resume must skip the device read: the clock keeps its old value although two hours
        // have passed.
        Assert.Equal(before, clock.timeStampTemp);
        Assert.False(CollectButton.activeSelf);
        Assert.True(clock.GetFairyGold);
    }

    [Fact]
    public void A_new_offer_restarts_the_bounce_instead_of_stacking_a_second_one()
    {
        LeftEarlier(7200, fairies: 1);
        Launch();
        Host.StepRealSeconds(0.1);
        Host.Pause();
        Host.PassPausedTime(60);
        // The gold is still waiting, so the resume renews the offer and starts the bounce again
        // while the first one is running.
        Host.Resume();
        Host.StepRealSeconds(0.1);

        var scale = CollectButton.transform.localScale.X;
        Assert.InRange(scale, 1f, 1.2f);
        // Kill returns the number of tweens it ended on this transform, so 1 proves that the
        // earlier bounce was replaced.
        Assert.Equal(1, Tweens.Kill(CollectButton.transform));
    }

    /// <summary>
    /// Only the calendar date counts: two seconds across midnight make one day, and a range running
    /// backwards gives 0. The last row crosses the point where signed 32-bit Unix time overflows.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 00:00:01", "2026-03-14 23:59:59", 0)]
    [InlineData("2026-03-14 23:59:59", "2026-03-15 00:00:01", 1)]
    [InlineData("2026-03-15 00:00:01", "2026-03-14 23:59:59", 0)]
    [InlineData("2026-02-27 12:00:00", "2026-03-02 01:00:00", 3)]
    [InlineData("2038-01-18 12:00:00", "2038-01-20 00:00:00", 2)]
    public void Day_counts_are_whole_calendar_days_between_clock_values(string from, string to, int days)
    {
        long At(string text) => DateTimeCheck.DateTimeToTimestamp(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(days, CheckFairyTime.DayCount(At(from), At(to)));
        // The first ten characters are the date alone, so they parse to the start of that day. A
        // value exactly on midnight, as in the last row, gets the following midnight and not
        // itself.
        Assert.Equal(At(to[..10]) + 86400, CheckFairyTime.GetMidnight(At(to)));
    }

    [Fact]
    public void Every_read_rebuilds_the_timed_models_that_are_in_the_scene()
    {
        var yesterday = DeviceSeconds - 86400;
        // stone1 carries a purchase time from the day before, while stone3 is marked as bought
        // with no time set here.
        WriteSaveFile(new SaveBuilder()
            .Set("fairypurchase", "stone1", true).Set("fairypurchase", "stone1Time", yesterday).Set("fairypurchase", "stone3", true)
            .Set("drData", "currentDay", 2).Set("drData", "getTime", yesterday));
        var clock = Launch(() =>
        {
            new GameObject("TimeMissionData").AddComponent<TimeMissionData>();
            new GameObject("ContractMissionData").AddComponent<ContractMissionData>();
            new GameObject("FairystoneAdPurchase").AddComponent<FairystoneAdPurchase>();
            new GameObject("DailyRewardData").AddComponent<DailyRewardData>();
            var daily = new GameObject("DailyRewardControl").AddComponent<DailyRewardControl>();
            daily.DailyRewardBtnObject = new GameObject("DailyRewardBtn");
            // The button starts hidden, so finding it active later shows that the read turned it
            // on.
            daily.DailyRewardBtnObject.SetActive(false);
        });

        Assert.Equal(5, TimeMissionData.current!.missionContainers.Count);
        // The missions are dated with the clock's value, which shows they were built from this
        // read.
        Assert.Equal(clock.timeStampTemp, TimeMissionData.current.missionContainers[0].missionGetTime);
        Assert.Equal(3, ContractMissionData.current!.missionContainers.Count);
        Assert.False(ContractMissionData.current.contractOn);

        Host.StepRealSeconds(0.6);
        var offers = FairystoneAdPurchase.current!;
        // The purchase dated yesterday has lapsed with the new day, and the one without a time
        // stays.
        Assert.False(offers.stone1.val);
        Assert.True(offers.stone3.val);
        // The last daily reward was taken yesterday, so a new one is due and its button shows.
        Assert.True(DailyRewardControl.current!.DailyRewardBtnObject!.activeSelf);
    }
}
