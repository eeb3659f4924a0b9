using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Missions;

namespace Brambleward.Bench.Game;

/// <summary>
/// The busy field (<see cref="BusyField"/>) with, every frame, a feed of each kind into the achievement, timed
/// and contract missions (a contract running), each recorded into the save tree. One operation is 10 s of game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// </summary>
[MemoryDiagnoser]
public class MissionFeedBench
{
    const double GameSeconds = 10;

    BusyField? field;

    [GlobalSetup]
    public void Setup()
    {
        field = new BusyField("mission");
        ContractMissionPurchase.current!.ContractMissionOK();
        new GameObject("MissionFeeder").AddComponent<MissionFeeder>();
        field.Host.StepGameSeconds(5);
    }

    [Benchmark]
    public void TenGameSeconds() => field!.Host.StepGameSeconds(GameSeconds);

    [GlobalCleanup]
    public void Cleanup() => field?.Dispose();

    /// <summary>Every frame: gold, a hit, the bag, a heal, a berserk, a bomb, a time travel, a critical hit and a boss.</summary>
    sealed class MissionFeeder : Behaviour
    {
        long hit;

        protected override void Update()
        {
            if (MissionData.current is not { DataMade: true } missions) return;
            missions.SetMissionValue(Mission.goldGet, 100);
            missions.maxDam = ++hit;
            missions.maxItemCount = (int)hit;
            missions.SetMissionValue(Mission.healUse, 1);
            missions.SetMissionValue(Mission.berserkUse, 1);
            missions.SetMissionValue(Mission.fairybombUse, 1);
            missions.SetMissionValue(Mission.timeTrevel, 1);
            TimeMissionData.current?.SetMissionValue(TimeMission.criticalHit, 1);
            TimeMissionData.current?.SetMissionValue(TimeMission.bossKill, 1);
            ContractMissionData.current?.SetMissionValue(ContractMission.criticalHit, 1);
        }
    }
}
