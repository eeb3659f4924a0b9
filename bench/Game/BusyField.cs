using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Bench.Game;

/// <summary>
/// The whole game, headless, as `--headless --autoplay` runs it, past the privacy panel, the title, the opening
/// talk and the logo into the fight, with a bag that never fills (so the manager keeps collecting) and 80 material
/// pieces out at every frame, on a data folder of its own. The feed keeps a dying enemy's queue from emptying, so
/// once the hero beats an enemy the field stays in its death burst, pieces still thrown and collected.
/// </summary>
sealed class BusyField : IDisposable
{
    readonly string folder;

    /// <param name="beforePlay">Runs once the game has started, before the first frame is played.</param>
    public BusyField(string name, Action? beforePlay = null)
    {
        folder = Path.Combine(Path.GetTempPath(), $"bw-{name}-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        Host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(0);
        AutoPlayer.Attach();
        beforePlay?.Invoke();
        Host.StepGameSeconds(60);
        ItemData.Instance.SetBagLv(10000, false);
        new GameObject("FieldFeeder").AddComponent<FieldFeeder>();
    }

    public Host Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Keeps the enemy's queue full and throws until 80 pieces are out, every frame.</summary>
    sealed class FieldFeeder : Behaviour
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
