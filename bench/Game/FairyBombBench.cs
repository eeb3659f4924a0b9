using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Battle;

namespace Brambleward.Bench.Game;

/// <summary>
/// The busy field (<see cref="BusyField"/>: 80 material pieces out at every frame) with 100 fairy
/// bombs in flight on top, each landing and exploding and replaced by a new one. One operation is 10 s of
/// game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// </summary>
[MemoryDiagnoser]
public class FairyBombBench
{
    const double GameSeconds = 10;
    const int InFlight = 100;

    BusyField? field;

    [GlobalSetup]
    public void Setup()
    {
        field = new BusyField("bomb");
        new GameObject("BombFeeder").AddComponent<BombFeeder>();
        field.Host.StepGameSeconds(5);
    }

    [Benchmark]
    public void TenGameSeconds() => field!.Host.StepGameSeconds(GameSeconds);

    [GlobalCleanup]
    public void Cleanup() => field?.Dispose();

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
