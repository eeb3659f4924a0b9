using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The one way the catalogue paints a part: an outline in a darker shade of the fill, light from
/// above, a little shade along the bottom and a soft gloss, so every sprite shares the same look.
/// </summary>
static class ArtStyle
{
    public static Color OutlineOf(Color fill) => Color.Lerp(fill, Palette.Ink.WithAlpha(fill.a), 0.62f);

    /// <summary>A part with its outline painted inside the shape's edge, <paramref name="line"/> pixels wide.</summary>
    public static void Part(Painter p, Shape shape, Color fill, float line = 2.5f, float gloss = 0.45f)
    {
        var b = shape.Bounds;
        p.Fill(shape, OutlineOf(fill));
        var inner = shape.Grow(-line);
        p.Fill(inner, LinearGradient.Vertical(b.yMin, b.yMax, fill.Lighter(0.3f), fill.Darker(0.1f)));
        p.Fill(inner.Subtract(inner.Offset(0, -MathF.Max(2, b.height * 0.14f))), fill.Darker(0.28f).WithAlpha(0.6f));
        if (gloss > 0) Gloss(p, inner, gloss);
    }

    /// <summary>A soft white highlight in the upper left of a shape.</summary>
    public static void Gloss(Painter p, Shape shape, float strength = 0.45f)
    {
        var b = shape.Bounds;
        var spot = Shape.Ellipse(b.x + b.width * 0.36f, b.y + b.height * 0.24f, b.width * 0.26f, b.height * 0.13f)
            .Rotate(-20, b.x + b.width * 0.36f, b.y + b.height * 0.24f);
        p.Fill(shape.Intersect(spot), Color.white.WithAlpha(strength));
    }

    /// <summary>A flat detail line (eyes, stitches, cracks) in the part's outline shade.</summary>
    public static void Detail(Painter p, Shape shape, Color of, float alpha = 1) => p.Fill(shape, OutlineOf(of).WithAlpha(alpha));

    /// <summary>A four-pointed twinkle, the sparkle used on shiny things.</summary>
    public static void Twinkle(Painter p, float x, float y, float size, float alpha = 0.95f)
    {
        var c = Color.white.WithAlpha(alpha);
        p.Fill(Shape.Star(x, y, size, size * 0.22f, 4), c);
    }

    /// <summary>The soft shadow every icon sits on.</summary>
    public static void IconShadow(Painter p) => p.Shadow(0, 2, 3, Palette.Ink.WithAlpha(0.35f));

    /// <summary>
    /// A rounded blob: an oval whose upper and lower halves have their own height and roundness
    /// (power 1 is elliptic, smaller is squarer), for slimes, sacks and stones.
    /// </summary>
    public static Shape Blob(float cx, float cy, float rx, float top, float bottom, float topPower = 1, float bottomPower = 1)
    {
        const int count = 48;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = i * MathF.Tau / count;
            var c = MathF.Cos(t);
            var s = MathF.Sin(t);
            var power = s < 0 ? topPower : bottomPower;
            var x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), power);
            var y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), power);
            points[i] = new Vector2(cx + rx * x, cy + (s < 0 ? top : bottom) * y);
        }
        return Shape.Polygon(points);
    }

    /// <summary>
    /// A closed outline of quadratic curves: anchor, control, anchor, control, ... (an even count);
    /// the last control curves back to the first anchor.
    /// </summary>
    public static Shape Path(params Vector2[] anchorsAndControls)
    {
        if (anchorsAndControls.Length < 4 || anchorsAndControls.Length % 2 != 0)
            throw new ArgumentException("A path takes anchor and control pairs.", nameof(anchorsAndControls));
        const int steps = 10;
        var n = anchorsAndControls.Length;
        var points = new Vector2[n / 2 * steps];
        var k = 0;
        for (var i = 0; i < n; i += 2)
        {
            var a = anchorsAndControls[i];
            var c = anchorsAndControls[i + 1];
            var b = anchorsAndControls[(i + 2) % n];
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var u = 1 - t;
                points[k++] = a * (u * u) + c * (2 * u * t) + b * (t * t);
            }
        }
        return Shape.Polygon(points);
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
