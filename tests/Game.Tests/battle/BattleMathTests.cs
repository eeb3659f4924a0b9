/*
 * Checks that the battle arithmetic stops at the ends of the number range where plain C#
 * arithmetic would wrap round.
 */
using Brambleward.Game.Foundation;
namespace Brambleward.Game.Tests.battle;

public class BattleMathTests
{
    /// <summary>
    /// 1e19 lies past long.MaxValue, about 9.22e18. NaN has no nearest end and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2L)]
    [InlineData(-2.9f, -2L)]
    [InlineData(1e19f, long.MaxValue)]
    [InlineData(-1e19f, long.MinValue)]
    [InlineData(float.PositiveInfinity, long.MaxValue)]
    [InlineData(float.NaN, 0L)]
    public void Floats_truncate_toward_zero_and_stop_at_the_ends_of_the_range(float value, long expected)
    {
        Assert.Equal(expected, BattleMath.ToLong(value));
        Assert.Equal(expected, BattleMath.ToLong((double)value));
        // The int result is expected to be the long one clamped: infinity gives int.MaxValue.
        Assert.Equal((int)Math.Clamp(expected, int.MinValue, int.MaxValue), BattleMath.ToInt(value));
    }

    /// <summary>
    /// long.MaxValue / 2 + 1 is 2^62. Doubled it is one past the top; times -2 it lands exactly on
    /// long.MinValue.
    /// </summary>
    [Theory]
    [InlineData(240, 10000000, 2400000000L)]
    [InlineData(long.MaxValue / 2 + 1, 2, long.MaxValue)]
    [InlineData(long.MaxValue / 2 + 1, -2, long.MinValue)]
    [InlineData(long.MinValue, -1, long.MaxValue)]
    public void Products_past_the_range_stop_at_its_end(long a, long b, long expected)
    {
        Assert.Equal(expected, BattleMath.SaturatingMultiply(a, b));
    }

    /// <summary>
    /// The last row starts at the end but moves inward, so it must give the exact sum.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    [InlineData(long.MinValue, -1, long.MinValue)]
    [InlineData(long.MaxValue, -1, long.MaxValue - 1)]
    public void Sums_past_the_range_stop_at_its_end(long a, long b, long expected)
    {
        Assert.Equal(expected, BattleMath.SaturatingAdd(a, b));
    }
}
