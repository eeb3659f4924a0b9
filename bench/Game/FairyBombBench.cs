using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Bench.Game;

/// <summary>
/// The busy field of <see cref="BattleSpeedBench"/> (80 material pieces out at every frame) with 100 fairy
/// bombs in flight on top, each landing and exploding and replaced by a new one. One operation is 10 s of
/// game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// </summary>
[MemoryDiagnoser]
public class FairyBombBench
{
    const double GameSeconds = 10;
    const int InFlight = 100;

    Host? host;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-bomb-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(0);
        AutoPlayer.Attach();
        host.StepGameSeconds(60);
        ItemData.Instance.SetBagLv(10000, false);
        new GameObject("FieldFeeder").AddComponent<BattleSpeedBench.FieldFeeder>();
        new GameObject("BombFeeder").AddComponent<BombFeeder>();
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

    /// <summary>Launches bombs from the pool's launch point onto its landing area until 100 are in flight, every frame.</summary>
    sealed class BombFeeder : Behaviour
    {
        protected override void Update()
        {
            var pool = FairyAttackObjectPool.current;
            var enemy = EnemyControl.current;
            if (pool?.startPos is null || enemy is null) return;
            var flying = pool.PooledItems.Count(b => b.Fire);
            foreach (var bomb in pool.PooledItems)
            {
                if (flying >= InFlight) break;
                if (bomb.gameObject.activeSelf) continue;
                bomb.gameObject.SetActive(true);
                bomb.transform.position = pool.startPos.position;
                var start = pool.RandingAreaStart!.position;
                var end = pool.RandingAreaEnd!.position;
                bomb.AttackEnemy(pool.startPos.position, new Vector3(GameRandom.Range(start.X, end.X), GameRandom.Range(start.Y, end.Y), 0), enemy);
                flying++;
            }
        }
    }
}
