namespace Brambleward.Game.Foundation;

/// <summary>
/// Conversions of the battle numbers that never wrap: a value past the range of the target type
/// stops at its end, and NaN counts as 0, so no overflow ever turns into negative health or damage.
/// </summary>
public static class BattleMath
{
    /// <summary>Truncated toward zero, saturating at the ends of the 64-bit range.</summary>
    public static long ToLong(float value) => ToLong((double)value);

    /// <summary>Truncated toward zero, saturating at the ends of the 64-bit range.</summary>
    public static long ToLong(double value)
    {
        if (double.IsNaN(value)) return 0;
        // 2^63 is the first double past long.MaxValue; every double below it converts exactly.
        if (value >= 9223372036854775808.0) return long.MaxValue;
        if (value <= long.MinValue) return long.MinValue;
        return (long)value;
    }

    /// <summary>Truncated toward zero, saturating at the ends of the 32-bit range.</summary>
    public static int ToInt(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 2147483648f) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    /// <summary>A factor applied to a whole number in single precision: the value to float, multiplied, truncated and saturated.</summary>
    public static long Scale(float factor, long value) => ToLong(factor * (float)value);

    /// <summary>The 32-bit form of <see cref="Scale(float, long)"/>.</summary>
    public static int Scale(float factor, int value) => ToInt(factor * (float)value);

    /// <summary>The sum, held at the end of the range it would pass.</summary>
    public static long SaturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);
        // Overflow only when both have the same sign and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>The 32-bit sum, held at the end of the range it would pass.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>The product, held at the end of the range it would pass.</summary>
    public static long SaturatingMultiply(long a, long b)
    {
        var product = (Int128)a * b;
        if (product > long.MaxValue) return long.MaxValue;
        if (product < long.MinValue) return long.MinValue;
        return (long)product;
    }
}
