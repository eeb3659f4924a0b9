using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Bench.Game;

/// <summary>
/// The whole game, headless, as `--headless --autoplay` runs it, with the field at its busiest: 80 material
/// pieces out at every frame (thrown from the enemy, landing, collected by the manager, thrown again).
/// One operation is 10 s of game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// </summary>
[MemoryDiagnoser]
public class BattleSpeedBench
{
    const double GameSeconds = 10;

    Host? host;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-battle-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(0);
        AutoPlayer.Attach();
        // Past the privacy panel, the title, the opening talk and the logo, into the fight.
        host.StepGameSeconds(60);
        // A bag that never fills, so the hero keeps striking and the manager keeps collecting.
        ItemData.Instance.SetBagLv(10000, false);
        new GameObject("FieldFeeder").AddComponent<FieldFeeder>();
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

    /// <summary>Keeps the enemy's queue full and throws until 80 pieces are out, every frame.</summary>
    internal sealed class FieldFeeder : Behaviour
    {
        protected override void Update()
        {
            var enemy = EnemyControl.current;
            if (enemy is null) return;
            while (EnemyControl.ThrowItemCount < UpgradeData.ItemDropMaxValue)
            {
                if (enemy.items.Count == 0) enemy.items.Enqueue(ItemData.ItemSort.Wood);
                var before = EnemyControl.ThrowItemCount;
                enemy.makeItemThrowPath();
                if (EnemyControl.ThrowItemCount == before) break;
            }
        }
    }
}
