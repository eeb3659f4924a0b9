namespace Brambleward.Engine;

/// <summary>The one random generator the whole game draws from, so a seed replays a whole run.</summary>
public static class GameRandom
{
    // Value is a whole count of these steps, so 0 and 1 both come up and every step is equally likely.
    const int UnitSteps = 1 << 24;

    static Random generator = new();

    /// <summary>Restarts the sequence; the same seed gives the same draws.</summary>
    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>Test seam: draws from the given generator.</summary>
    internal static void UseGenerator(Random random) => generator = random;

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>The 64-bit form of <see cref="Range(int, int)"/>, uniform over the whole range.</summary>
    public static long Range(long minInclusive, long maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.NextInt64(minInclusive, maxExclusive);

    /// <summary>A number between the bounds, both included; the bounds may come in either order.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        var t = (double)NextStep() / UnitSteps;
        // In double each product is exact, so the result never leaves the bounds and hits each one exactly.
        return (float)(minInclusive * (1 - t) + maxInclusive * t);
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => (float)NextStep() / UnitSteps;

    static int NextStep() => generator.Next(0, UnitSteps + 1);

    [StaticReset]
    static void ResetStatics() => generator = new Random();
}
