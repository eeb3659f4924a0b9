/*
 * Checks how the contract missions run: the thirty-day span, the daily reset, the rewards by stage
 * and the single claim a day. The tests launch the game through MissionsFixture, move Now or the
 * start date, and then call _MakeData to rebuild the missions or CheckTime to roll their days.
 * Feed adds uses one at a time and Entry reads a mission's state back.
 */
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.missions;

public class ContractMissionDataTests : MissionsFixture
{
    /// <summary>
    /// Containers are indexed by the enum's number, so their order must follow ContractMission.
    /// </summary>
    static ContractMissionContainer Entry(ContractMission mission) => Contract.missionContainers[(int)mission];

    static void Feed(ContractMission mission, int times)
    {
        for (var i = 0; i < times; i++) Contract.SetMissionValue(mission, 1);
    }

    /// <summary>
    /// 30 * 86400 = 2592000, so a contract started exactly that long ago still runs, and one second
    /// more ends it.
    /// </summary>
    [Theory]
    [InlineData(2592000, true)]
    [InlineData(2592001, false)]
    public void A_contract_runs_for_thirty_days_to_the_second(long since, bool on)
    {
        Launch();
        Contract.ContractStartDate = Now - since;

        // Rebuilds from the start date set after Launch, before any use is counted.
        Contract._MakeData();
        Feed(ContractMission.healUse, 2);

        Assert.Equal(on, Contract.contractOn);
        Assert.Equal(on ? 2 : 0, Entry(ContractMission.healUse).currentCount);
    }

    [Fact]
    public void With_no_contract_ever_started_the_missions_stand_empty_and_ignore_uses()
    {
        Launch();

        Feed(ContractMission.healUse, 10);
        Feed(ContractMission.criticalHit, 15);

        Assert.False(Contract.contractOn);
        Assert.Equal(0, Contract.ContractStartDate);
        Assert.All(Contract.missionContainers, c => Assert.Equal((0d, 0L, false), (c.currentCount, c.missionGetTime, c.readyToComplete)));
    }

    [Fact]
    public void Mission_days_are_anchored_at_the_contracts_start_and_a_new_one_inherits_the_old_day_until_it_rolls()
    {
        // The saved getTime of 5 lies before the contract's start and is replaced by start, while
        // the count of 3 and the taken reward survive.
        var start = DateTimeCheck.DateTimeToTimestamp(Clock.Now) - 1000;
        Launch(new SaveBuilder()
            .Set(ContractMissionData.category, "contractStartDate", start.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Set(ContractMissionData.category, "berserkUse", ContractMissionData.getTime_key, "5")
            .Set(ContractMissionData.category, "berserkUse", ContractMissionData.rewardGet_key, "True")
            .Set(ContractMissionData.category, "berserkUse", ContractMissionData.currentCount_key, "3"));

        Assert.Equal((start, true, 3d), (Entry(ContractMission.berserkUse).missionGetTime, Entry(ContractMission.berserkUse).rewardGet, Entry(ContractMission.berserkUse).currentCount));
        // With the reward already taken, a further use leaves the count at 3.
        Feed(ContractMission.berserkUse, 1);
        Assert.Equal(3d, Entry(ContractMission.berserkUse).currentCount);

        // One second into the second day. The new getTime is start plus one day and not Now, so
        // the days do not drift with the moment of the check.
        Now = start + ContractMissionData._day + 1;
        Contract.CheckTime();

        Assert.Equal((start + ContractMissionData._day, false, 0d), (Entry(ContractMission.berserkUse).missionGetTime, Entry(ContractMission.berserkUse).rewardGet, Entry(ContractMission.berserkUse).currentCount));
    }

    [Fact]
    public void A_clock_past_two_to_the_thirty_one_still_runs_and_rolls_the_days()
    {
        Launch();
        // This is 2147483653, above the signed 32-bit maximum of 2147483647; the saved text
        // compared at the end shows that the date was not cut to 32 bits.
        var start = (1L << 31) + 5;
        Now = start;
        Contract.ContractStartDate = start;
        Contract._MakeData();
        Feed(ContractMission.criticalHit, 15);
        Assert.True(Entry(ContractMission.criticalHit).readyToComplete);

        // Two whole days roll in one check, and the 7 spare seconds do not enter the new getTime.
        Now = start + 2 * ContractMissionData._day + 7;
        Contract.CheckTime();

        Assert.True(Contract.contractOn);
        Assert.Equal(start + 2 * ContractMissionData._day, Entry(ContractMission.criticalHit).missionGetTime);
        Assert.Equal(0d, Entry(ContractMission.criticalHit).currentCount);
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveData.data[ContractMissionData.category]["contractStartDate"].Value);
    }

    [Theory]
    [InlineData(1, "Wood", 300, "Stone", 300, "Metal", 150)]
    [InlineData(20000, "RedEye", 3, "Bismuth", 3, "Skull", 1)]
    public void Contract_rewards_follow_the_kinds_in_play_without_a_cap(int stage, string heal, int healCount, string berserk, int berserkCount, string critical, int criticalCount)
    {
        Launch();
        // Set before _MakeData, which has to pick the rewards for this stage.
        GameData.CurrentStage = stage;
        Contract._MakeData();

        Assert.Equal((heal, healCount), (Entry(ContractMission.healUse).rewardItem, Entry(ContractMission.healUse).rewardCount));
        Assert.Equal((berserk, berserkCount), (Entry(ContractMission.berserkUse).rewardItem, Entry(ContractMission.berserkUse).rewardCount));
        Assert.Equal((critical, criticalCount), (Entry(ContractMission.criticalHit).rewardItem, Entry(ContractMission.criticalHit).rewardCount));
    }

    [Fact]
    public void A_claim_pays_once_a_day_and_later_uses_wait_for_the_next_day()
    {
        Launch();
        Contract.ContractStartDate = Now;
        Contract._MakeData();
        Feed(ContractMission.healUse, 10);

        Assert.True(Contract.MissionComplte(ContractMission.healUse));
        // These ten come after the claim and leave the count at 0, so the mission does not become
        // ready twice in a day.
        Feed(ContractMission.healUse, 10);

        Assert.Equal(300, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood));
        Assert.Equal((0d, true, false), (Entry(ContractMission.healUse).currentCount, Entry(ContractMission.healUse).rewardGet, Entry(ContractMission.healUse).readyToComplete));
    }
}
