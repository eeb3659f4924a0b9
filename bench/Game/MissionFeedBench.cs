using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Missions;

namespace Brambleward.Bench.Game;

/// <summary>
/// The whole game, headless, with the busy field of <see cref="BattleSpeedBench"/> and, every frame, a feed of
/// each kind into the achievement, timed and contract missions (a contract running), each recorded into the
/// save tree. One operation is 10 s of game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// </summary>
[MemoryDiagnoser]
public class MissionFeedBench
{
    const double GameSeconds = 10;

    Host? host;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-mission-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(0);
        AutoPlayer.Attach();
        host.StepGameSeconds(60);
        ItemData.Instance.SetBagLv(10000, false);
        ContractMissionPurchase.current!.ContractMissionOK();
        new GameObject("FieldFeeder").AddComponent<BattleSpeedBench.FieldFeeder>();
        new GameObject("MissionFeeder").AddComponent<MissionFeeder>();
        host.StepGameSeconds(5);
    }

    [Benchmark]
    public void TenGameSeconds() => host!.StepGameSeconds(GameSeconds);

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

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
