/*
 * Exercises the timed missions through one cycle: Feed raises a count, MissionComplte claims the
 * reward, and CheckTime rolls an expired period over. Launch has to come first, because Entry and
 * Feed work on the live Timed instance. Time moves only where a test sets Now or calls
 * ComeBackAfter. The assertions read the mission containers, the item balances and, for the
 * anchor, the text held in SaveData.
 */
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Tests.missions;

public class TimeMissionDataTests : MissionsFixture
{
    /// <summary>
    /// Containers are indexed by the numeric value of the enum, so their order has to match the
    /// order of TimeMission.
    /// </summary>
    static TimeMissionContainer Entry(TimeMission mission) => Timed.missionContainers[(int)mission];

    /// <summary>
    /// Adds in steps of one, as separate calls, so a threshold is crossed the way single game
    /// events would cross it.
    /// </summary>
    static void Feed(TimeMission mission, int times)
    {
        for (var i = 0; i < times; i++) Timed.SetMissionValue(mission, 1);
    }

    [Theory]
    // A period keeps the anchor of its first build; an end equal to now is still inside it.
    [InlineData(TimeMission.healUse, 86400, 0)]
    [InlineData(TimeMission.healUse, 86401, 86400)]
    [InlineData(TimeMission.healUse, 3 * 86400 + 5000, 3 * 86400)]
    [InlineData(TimeMission.bossKill, 604800, 0)]
    [InlineData(TimeMission.bossKill, 604801, 604800)]
    [InlineData(TimeMission.bossKill, 3 * 86400, 0)]
    public void A_roll_over_moves_an_expired_period_on_by_whole_periods(TimeMission mission, long later, long moved)
    {
        Launch();
        var anchor = Entry(mission).missionGetTime;
        Feed(mission, 3);

        // Now is set relative to the stored anchor, so the rows do not depend on the clock at
        // launch. For healUse at 3 * 86400 + 5000, three whole days fit, the anchor moves by
        // 259200 and the remaining 5000 seconds are already spent in the new period.
        Now = anchor + later;
        Timed.CheckTime();

        Assert.Equal(anchor + moved, Entry(mission).missionGetTime);
        // The count of 3 survives only while the period has not moved; a roll-over clears it.
        Assert.Equal(moved == 0 ? 3 : 0, Entry(mission).currentCount);
        // The saved anchor is compared as invariant text, because the store keeps values as
        // strings and a culture-dependent format could differ between machines.
        Assert.Equal((anchor + moved).ToString(System.Globalization.CultureInfo.InvariantCulture),
            SaveData.data[TimeMissionData.category][mission.ToString()][TimeMissionData.getTime_key].Value);
    }

    [Fact]
    public void Days_away_roll_over_at_the_next_clock_read_keeping_the_anchor()
    {
        Launch();
        var anchor = Entry(TimeMission.criticalHit).missionGetTime;
        Feed(TimeMission.criticalHit, 15);

        // CheckTime is not called by the test here: coming back after three days and ten minutes
        // has to trigger the roll-over by itself.
        ComeBackAfter(3 * 86400 + 600);

        Assert.Equal(anchor + 3 * 86400, Entry(TimeMission.criticalHit).missionGetTime);
        Assert.Equal((0d, false), (Entry(TimeMission.criticalHit).currentCount, Entry(TimeMission.criticalHit).readyToComplete));
    }

    [Theory]
    [InlineData(1, "Wood", 100, "Stone", 100, "Metal", 50)]
    [InlineData(5000, "RedTears", 1, "GodFlower", 1, "GreenHeart", 1)]
    [InlineData(20000, "RedTears", 1, "GodFlower", 1, "GreenHeart", 1)]
    public void Daily_rewards_follow_the_kinds_in_play_up_to_the_cap(int stage, string heal, int healCount, string berserk, int berserkCount, string critical, int criticalCount)
    {
        Launch();
        GameData.CurrentStage = stage;
        // The stage changes after Launch has already built the missions, so MakeData is called
        // again to derive the rewards from the new stage. Stages 5000 and 20000 expect the same
        // items, which pins the upper cap.
        Timed.MakeData();

        Assert.Equal((heal, healCount), (Entry(TimeMission.healUse).rewardItem, Entry(TimeMission.healUse).rewardCount));
        Assert.Equal((berserk, berserkCount), (Entry(TimeMission.berserkUse).rewardItem, Entry(TimeMission.berserkUse).rewardCount));
        Assert.Equal((critical, criticalCount), (Entry(TimeMission.criticalHit).rewardItem, Entry(TimeMission.criticalHit).rewardCount));
    }

    [Fact]
    public void Heals_after_a_claim_are_ignored_until_the_roll_over()
    {
        Launch();
        Feed(TimeMission.healUse, 11);
        // The count is not clipped when the mission becomes ready: eleven steps read as 11.
        Assert.Equal((11d, true), (Entry(TimeMission.healUse).currentCount, Entry(TimeMission.healUse).readyToComplete));

        Assert.True(Timed.MissionComplte(TimeMission.healUse));
        Feed(TimeMission.healUse, 10);

        // Claiming resets the count and sets rewardGet, and while that flag stands the ten further
        // heals leave the count at 0.
        Assert.Equal((0d, false, true), (Entry(TimeMission.healUse).currentCount, Entry(TimeMission.healUse).readyToComplete, Entry(TimeMission.healUse).rewardGet));
        Assert.Equal(100, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood));

        // One second past the end is the earliest moment that expires the period, since an end
        // equal to now still belongs to it.
        Now = Entry(TimeMission.healUse).missionEndTime + 1;
        Timed.CheckTime();
        Feed(TimeMission.healUse, 1);
        Assert.Equal((1d, false), (Entry(TimeMission.healUse).currentCount, Entry(TimeMission.healUse).rewardGet));
    }

    [Fact]
    public void A_full_bag_refuses_a_material_reward_but_stones_are_paid_anyway()
    {
        Launch();
        Feed(TimeMission.berserkUse, 8);
        Feed(TimeMission.bossKill, 20);
        // The bag is filled only after both missions are ready, so the two claims differ in
        // nothing but the kind of reward.
        BagControl.BagIsFull = true;

        Assert.False(Timed.MissionComplte(TimeMission.berserkUse));
        Assert.True(Timed.MissionComplte(TimeMission.bossKill));

        // A refused claim has no side effects: count 8 and the ready flag stay, so the player can
        // claim again later.
        Assert.Equal((8d, true, false), (Entry(TimeMission.berserkUse).currentCount, Entry(TimeMission.berserkUse).readyToComplete, Entry(TimeMission.berserkUse).rewardGet));
        Assert.Equal(0, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Stone));
        Assert.Equal(100, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void A_period_outlasts_a_restart_with_its_count_and_its_taken_flag()
    {
        Launch();
        Feed(TimeMission.criticalHit, 15);
        // One mission is claimed and another is left half done, so that both the taken flag and a
        // running count have to come back from the file.
        Timed.MissionComplte(TimeMission.criticalHit);
        Feed(TimeMission.healUse, 4);
        var anchor = Entry(TimeMission.healUse).missionGetTime;
        // Forces the write to disk; LaunchAgain then reads the state from there.
        SaveData.SaveActucal();

        LaunchAgain();

        Assert.Equal((4d, anchor), (Entry(TimeMission.healUse).currentCount, Entry(TimeMission.healUse).missionGetTime));
        Assert.True(Entry(TimeMission.criticalHit).rewardGet);
    }
}
