using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Colour turns the theme looks are made with.</summary>
static class Tints
{
    /// <summary>The colour turned round the colour wheel, keeping its lightness and strength.</summary>
    public static Color Hue(Color c, float degrees)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var chroma = max - min;
        if (chroma <= 0) return c;
        float h;
        if (max == c.r) h = (c.g - c.b) / chroma % 6;
        else if (max == c.g) h = (c.b - c.r) / chroma + 2;
        else h = (c.r - c.g) / chroma + 4;
        h = ((h * 60 + degrees) % 360 + 360) % 360 / 60;
        var x = chroma * (1 - MathF.Abs(h % 2 - 1));
        var (r, g, b) = (int)h switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        var m = max - chroma;
        return new Color(r + m, g + m, b + m, c.a);
    }

    /// <summary>Towards its own grey by <paramref name="amount"/> (0..1).</summary>
    public static Color Grey(Color c, float amount)
    {
        var y = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return Color.Lerp(c, new Color(y, y, y, c.a), amount);
    }
}
