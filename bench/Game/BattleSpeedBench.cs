using BenchmarkDotNet.Attributes;

namespace Brambleward.Bench.Game;

/// <summary>
/// The busy field (<see cref="BusyField"/>: the whole game, headless, as `--headless --autoplay` runs it, with 80
/// material pieces out at every frame, thrown from the enemy, landing, collected by the manager, thrown again).
/// One operation is 10 s of game time in 20 ms frames; game seconds per wall second = 10 s / the mean.
/// </summary>
[MemoryDiagnoser]
public class BattleSpeedBench
{
    const double GameSeconds = 10;

    BusyField? field;

    [GlobalSetup]
    public void Setup()
    {
        field = new BusyField("battle");
        field.Host.StepGameSeconds(5);
    }

    [Benchmark]
    public void TenGameSeconds() => field!.Host.StepGameSeconds(GameSeconds);

    [GlobalCleanup]
    public void Cleanup() => field?.Dispose();
}
