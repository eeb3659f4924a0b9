using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;

namespace Brambleward.Bench.Game;

/// <summary>
/// The busy field (<see cref="BusyField"/>: 80 material pieces out at every frame) with three pets out trailing
/// the hero, the level-3 dragon breathing at the enemy and the ifrit summoned again whenever its effect ends.
/// One operation is 10 s of game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// The set-up also plays 60 s and prints the breath's hits and damage over them.
/// </summary>
[MemoryDiagnoser]
public class CompanionBench
{
    const double GameSeconds = 10;

    BusyField? field;

    [GlobalSetup]
    public void Setup()
    {
        FightKeeper? keeper = null;
        field = new BusyField("companion", () =>
        {
            keeper = new GameObject("FightKeeper").AddComponent<FightKeeper>();
            EngineObject.DontDestroyOnLoad(keeper.gameObject);
        });
        PetData.MaxSummonCount = PetData.MaxEquipedPet;
        foreach (var kind in new[] { PetData.PetSort.Dragon, PetData.PetSort.Knight, PetData.PetSort.Pig })
        {
            PetData.AddPets(kind);
            PetData.EquipPet(kind);
        }
        PetData.SetPetLv(PetData.PetSort.Dragon, 3);
        PetControl.current!.SetPetEquipCells();
        SummonData.setSummonerLv(Summoner.ifrit, 1);
        keeper!.ifrit = true;
        field.Host.StepGameSeconds(5);

        var count = new GameObject("BreathCount").AddComponent<BreathCount>();
        field.Host.StepGameSeconds(60);
        Console.WriteLine($"// Breath over 60 game seconds: {count.Hits} hits, {count.Damage} damage");
        EngineObject.Destroy(count.gameObject);
    }

    [Benchmark]
    public void TenGameSeconds() => field!.Host.StepGameSeconds(GameSeconds);

    [GlobalCleanup]
    public void Cleanup() => field?.Dispose();

    /// <summary>
    /// Keeps hero and enemy fighting for good (their health topped up, so neither falls), and once asked, summons
    /// the ifrit again as soon as no summon runs.
    /// </summary>
    sealed class FightKeeper : Behaviour
    {
        public bool ifrit;

        protected override void Update()
        {
            if (EnemyControl.current is { nowDie: false } enemy) enemy.currentHp = long.MaxValue / 4;
            if (HeroControl.current is { } hero) hero.currentHp = long.MaxValue / 4;
            if (ifrit && SummonerControl.current is { nowSummon: false } summoners) summoners.Summon(Summoner.ifrit);
        }
    }

    /// <summary>Counts the fireballs that burst on a fighting enemy, and the damage they carried before its defence.</summary>
    sealed class BreathCount : Behaviour
    {
        readonly HashSet<PetDragonFire> bursting = [];

        public int Hits { get; private set; }
        public long Damage { get; private set; }

        protected override void Update()
        {
            foreach (var fire in PetDragonControl.current!.PooledItems)
            {
                var burst = fire.Explosion is { activeSelf: true } && fire.gameObject.activeSelf;
                if (!burst)
                {
                    bursting.Remove(fire);
                    continue;
                }
                if (!bursting.Add(fire) || fire.enemyControl is not { NowAttack: true, nowDie: false }) continue;
                Hits++;
                Damage += fire.Damage;
            }
        }
    }
}
