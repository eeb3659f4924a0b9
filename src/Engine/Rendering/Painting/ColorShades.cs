namespace Brambleward.Engine;

/// <summary>Lighter and darker shades of a colour for painting light and outlines; alpha is kept.</summary>
public static class ColorShades
{
    /// <summary>Towards black by <paramref name="amount"/> (0..1).</summary>
    public static Color Darker(this Color c, float amount) => Color.Lerp(c, new Color(0, 0, 0, c.a), amount);

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighter(this Color c, float amount) => Color.Lerp(c, new Color(1, 1, 1, c.a), amount);
}
