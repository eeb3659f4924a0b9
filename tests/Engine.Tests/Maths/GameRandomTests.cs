/*
 * Checks the static GameRandom: seeds replay, int and long ranges leave out their maximum, and
 * float ranges can reach both ends. Spread is tested by drawing many values, exact bounds by
 * installing a generator that gives only its extremes. Seed and UseGenerator change state that
 * outlives a test, so the registry is reset before and after each one.
 */
namespace Brambleward.Engine.Tests;

public sealed class GameRandomTests : IDisposable
{
    public GameRandomTests() => StaticRegistry.ResetAll();

    public void Dispose() => StaticRegistry.ResetAll();

    static List<double> Draws()
    {
        var draws = new List<double>();
        for (var i = 0; i < 50; i++)
        {
            // The four kinds of draw are interleaved, so a kind that ignored the seed would break
            // the replay.
            draws.Add(GameRandom.Range(0, 1000));
            draws.Add(GameRandom.Range(0L, long.MaxValue));
            draws.Add(GameRandom.Range(-5f, 5f));
            draws.Add(GameRandom.Value);
        }
        return draws;
    }

    [Fact]
    public void ASeedReplaysTheSameSequence()
    {
        GameRandom.Seed(1234);
        var first = Draws();
        GameRandom.Seed(1234);
        Assert.Equal(first, Draws());
        GameRandom.Seed(1235);
        Assert.NotEqual(first, Draws());
    }

    [Fact]
    public void IntRangeCoversTheRangeWithoutItsMaximum()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 2_000; i++) seen.Add(GameRandom.Range(-2, 3));
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());

        // The width here is 2^32 - 1, too large for an int, so a plain max - min would overflow.
        for (var i = 0; i < 200; i++) Assert.InRange(GameRandom.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, -3)]
    public void AnEmptyRangeGivesItsMinimum(int min, int max)
    {
        Assert.Equal(min, GameRandom.Range(min, max));
        Assert.Equal(min, GameRandom.Range((long)min, max));
    }

    [Theory]
    [InlineData(0L, 1L << 40)]
    [InlineData(long.MinValue, long.MaxValue)]
    [InlineData(long.MaxValue - 4, long.MaxValue)]
    [InlineData(-(1L << 35), 1L << 35)]
    public void LongRangeStaysInBoundsAndSpreadsPast32Bits(long min, long max)
    {
        var draws = Enumerable.Range(0, 2_000).Select(_ => GameRandom.Range(min, max)).ToList();

        Assert.All(draws, draw => Assert.InRange(draw, min, max - 1));
        // For the full range max - min wraps to -1, and the cast turns that into the true width,
        // 2^64 - 1. The subtraction inside the count works the same way.
        var span = (ulong)(max - min);
        var high = draws.Count(draw => (ulong)(draw - min) >= span / 2);
        // A uniform draw lands in the upper half about half the time; a 32-bit draw never gets there.
        Assert.InRange(high, 800, 1200);
    }

    sealed class ExtremeRandom(bool highest) : Random
    {
        public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;
    }

    [Theory]
    [InlineData(-5f, 5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(7f, -2f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    [InlineData(2f, 2f)]
    public void FloatRangeIncludesBothBoundsExactly(float min, float max)
    {
        // ExtremeRandom overrides only Next(min, max), so the exact results hold as long as floats
        // are drawn through that call. With bounds 7 and -2 the lowest draw gives 7 and the
        // highest -2; with ±float.MaxValue, a plain max - min would be infinite.
        GameRandom.UseGenerator(new ExtremeRandom(highest: false));
        Assert.Equal(min, GameRandom.Range(min, max));
        Assert.Equal(0f, GameRandom.Value);
        GameRandom.UseGenerator(new ExtremeRandom(highest: true));
        Assert.Equal(max, GameRandom.Range(min, max));
        Assert.Equal(1f, GameRandom.Value);

        GameRandom.Seed(9);
        for (var i = 0; i < 1_000; i++) Assert.InRange(GameRandom.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
    }
}
