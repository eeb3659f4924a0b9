/*
 * Feeds counts to the achievement missions and checks three results: the entry held in memory, the
 * value written to the JSON save, and what is handed on to the timed missions. Most tests begin
 * with Launch, which loads the scene and steps 0.4 game seconds so that the mission entries are
 * built before the first feed. The first test loads the scene itself, to feed before that build.
 * Expected goals and rewards are mostly read from the mission ladders, so those tests follow
 * changes in the data.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.missions;

public class MissionDataTests : MissionsFixture
{
    /// <summary>
    /// The list is indexed by the enum's integer value, so its order has to match the order of
    /// Mission.
    /// </summary>
    static MissionContainer Entry(Mission mission) => Missions.missionContainer[(int)mission];

    /// <summary>
    /// Gives null when nothing is stored under the key, which lets a test tell an unsaved count
    /// from a saved "0".
    /// </summary>
    static string? Saved(Mission mission, string key) =>
        SaveData.data[MissionData.missionDataFileName][mission.ToString()][key] is { } node && node != null ? node.Value : null;

    static double TimedCount(TimeMission mission) => Timed.missionContainers[(int)mission].currentCount;

    [Fact]
    public void A_feed_before_the_build_leaves_no_trace_and_passes_nothing_on()
    {
        LoadMainScene();
        // These feeds arrive before any game time has passed, so the build that follows must start
        // from zero and not pick them up.
        Missions.SetMissionValue(Mission.goldGet, 500);
        Missions.SetMissionValue(Mission.healUse, 1);
        Missions.maxDam = 900;

        Host.StepGameSeconds(0.4);

        Assert.True(Missions.DataMade);
        Assert.Equal((0d, 0d, 0L), (Entry(Mission.goldGet).currentCount, Entry(Mission.healUse).currentCount, Missions.maxDam));
        Assert.Null(Saved(Mission.healUse, MissionData.currentCount_key));
        Assert.Equal(0, TimedCount(TimeMission.healUse));
    }

    [Fact]
    public void Gold_adds_up_while_the_largest_hit_replaces_and_its_property_only_feeds_new_highs()
    {
        Launch();
        Missions.SetMissionValue(Mission.goldGet, 300);
        Missions.SetMissionValue(Mission.goldGet, 200);
        Missions.SetMissionValue(Mission.maxDam, 300);
        Missions.SetMissionValue(Mission.maxDam, 200);
        // Gold sums to 300 + 200 = 500, while the hit count takes the last value fed, 200, even
        // though 300 was larger.
        Assert.Equal((500d, 200d), (Entry(Mission.goldGet).currentCount, Entry(Mission.maxDam).currentCount));
        Assert.Equal("500", Saved(Mission.goldGet, MissionData.currentCount_key));

        // Three billion is beyond the int range, so this also checks that the value stays a long
        // on its way to the save. The later 100 is lower than the record and is dropped by the
        // property.
        Missions.maxDam = 3_000_000_000L;
        Missions.maxDam = 100;

        Assert.Equal(3_000_000_000L, Missions.maxDam);
        Assert.Equal(3_000_000_000d, Entry(Mission.maxDam).currentCount);
        Assert.Equal("3000000000", SaveData.data[MissionData.missionDataFileName][MissionData.maxDam_key].Value);
    }

    [Fact]
    public void A_count_covering_several_steps_pays_one_step_a_claim_in_its_own_currency()
    {
        Launch();
        var ladder = MissionData.getMissionObject(Mission.stageGo);
        // TakeWhile stops at the first goal above 5000, so it relies on the ladder rising by
        // count.
        var covered = ladder.TakeWhile(step => step.count <= 5000).ToList();
        Missions.SetMissionValue(Mission.stageGo, 5000);
        var ready = new List<bool>();

        foreach (var _ in covered)
        {
            ready.Add(Entry(Mission.stageGo).readyToComplete);
            Missions.MissionComplte(Mission.stageGo);
        }

        Assert.All(ready, Assert.True);
        Assert.False(Entry(Mission.stageGo).readyToComplete);
        Assert.Equal(covered.Count, Entry(Mission.stageGo).currentProgress);
        // The sums are compared with whole balances, not differences, so the fresh save has to
        // start with none of these four currencies.
        int Paid(MissionReward reward) => covered.Where(step => step.reward == reward).Sum(step => step.value);
        Assert.Equal((Paid(MissionReward.fairystone), Paid(MissionReward.timestone), Paid(MissionReward.bossTicket), Paid(MissionReward.rune)), Stones);
        Assert.Equal(covered.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), Saved(Mission.stageGo, MissionData.progressNum_key));
    }

    [Fact]
    public void A_finished_ladder_still_saves_its_count_and_passes_uses_on_one_at_a_time()
    {
        Launch();
        var ladder = MissionData.getMissionObject(Mission.berserkUse);
        Missions.SetMissionValue(Mission.berserkUse, ladder[^1].count);
        // One feed as large as the last goal makes the whole ladder claimable but adds just 1 to
        // the timed mission: a call counts as one use, whatever its amount. The later feed of 7
        // therefore brings the timed count to 2.
        Assert.Equal(1, TimedCount(TimeMission.berserkUse));
        for (var i = 0; i < ladder.Count; i++) Missions.MissionComplte(Mission.berserkUse);
        Assert.True(Entry(Mission.berserkUse).noMoreMission);

        Missions.SetMissionValue(Mission.berserkUse, 7);

        Assert.False(Entry(Mission.berserkUse).readyToComplete);
        Assert.Equal((ladder[^1].count + 7).ToString(System.Globalization.CultureInfo.InvariantCulture), Saved(Mission.berserkUse, MissionData.currentCount_key));
        Assert.Equal(2, TimedCount(TimeMission.berserkUse));
    }

    [Fact]
    public void A_save_whose_stage_record_lags_is_brought_up_to_the_highest_stage_by_the_build()
    {
        // The save holds highest stage 45 but a stage record of 5. No feed follows, so the 45
        // found in memory and in the save can only come from the build.
        Launch(new SaveBuilder().Set("gameData", "maxStage", 45).Set("gameData", "currentStage", 45)
            .Set(MissionData.missionDataFileName, "stageGo", MissionData.currentCount_key, "5"));

        Assert.Equal(45d, Entry(Mission.stageGo).currentCount);
        Assert.True(Entry(Mission.stageGo).readyToComplete);
        Assert.Equal("45", Saved(Mission.stageGo, MissionData.currentCount_key));
    }

    [Fact]
    public void Progress_stored_past_the_ladders_end_is_a_finished_mission()
    {
        Launch(new SaveBuilder().Set(MissionData.missionDataFileName, "timeTrevel", MissionData.progressNum_key, "99"));

        Assert.True(Entry(Mission.timeTrevel).noMoreMission);
        // The further 500 would make an open step ready; a finished mission must stay unready
        // whatever its count.
        Missions.SetMissionValue(Mission.timeTrevel, 500);
        Assert.False(Entry(Mission.timeTrevel).readyToComplete);
    }
}
