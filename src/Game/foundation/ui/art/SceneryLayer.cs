using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// A background picture that repeats left to right. Each shape is painted again one repeat to the
/// left and right, so anything crossing an edge comes back in at the other; shapes that run across
/// the whole tile are built to repeat and painted once. The repeat is one pixel less than the width,
/// so the last column equals the first: laid side by side with the one-pixel overlap the scroll
/// strips use, the tiles join without a seam.
/// </summary>
sealed class SceneryLayer
{
    public SceneryLayer(int width, int height, BackgroundLook look, int salt, float haze, float line)
    {
        Width = width;
        Height = height;
        Period = width - 1;
        Look = look;
        Line = line;
        Haze = haze;
        Random = new Random(look.Seed * 31 + salt);
        Painter = new Painter(width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The repeat in pixels: x and x + Period look the same.</summary>
    public float Period { get; }

    public BackgroundLook Look { get; }
    public float Line { get; }
    public Random Random { get; }
    public Painter Painter { get; }

    /// <summary>How far colours lean towards the horizon: the layer's distance.</summary>
    public float Haze { get; set; }

    public float Next(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    /// <summary>The colour as seen at this layer's distance: far layers lean towards the horizon.</summary>
    public Color Tone(Color c) => Color.Lerp(c, Look.SkyHorizon.WithAlpha(c.a), Haze);

    public Color Edge(Color c) => Tone(ArtStyle.OutlineOf(c));

    public void Fill(Shape shape, Paint paint)
    {
        for (var k = -1; k <= 1; k++)
        {
            var dx = k * Period;
            Painter.Fill(k == 0 ? shape : shape.Offset(dx, 0), k == 0 || paint is SolidPaint or TopLight ? paint : new Shifted(paint, dx));
        }
    }

    /// <summary>A soft round light that fades to nothing.</summary>
    public void Glow(float x, float y, float radius, Color c)
    {
        for (var k = -1; k <= 1; k++)
        {
            var cx = x + k * Period;
            Painter.Fill(Shape.Circle(cx, y, radius), new GlowPaint(cx, y, radius, c));
        }
    }

    /// <summary>A part in the house style, seen at this layer's distance; <paramref name="line"/> overrides the outline width.</summary>
    public void Part(Shape shape, Color fill, float gloss = 0.3f, float? line = null)
    {
        var f = Tone(fill);
        var b = shape.Bounds;
        // Small parts get a thinner line, or they would be all outline.
        var width = line ?? MathF.Min(Line, MathF.Max(1.2f, MathF.Min(b.width, b.height) * 0.2f));
        var inner = shape.Grow(-width);
        Fill(shape, new TopLight(b.yMin, b.yMax, f.Lighter(0.22f), f.Darker(0.1f)));
        Fill(Rim(shape, width), Edge(fill));
        Fill(inner.Subtract(inner.Offset(0, -MathF.Max(2, b.height * 0.14f))), f.Darker(0.25f).WithAlpha(0.45f));
        if (gloss > 0) Gloss(inner, gloss);
    }

    /// <summary>Parts that read as one: a single outline around them all, each lit from above.</summary>
    public void Cluster(IReadOnlyList<Shape> shapes, Color fill, float gloss = 0.25f)
    {
        var f = Tone(fill);
        // One outline round the union, so the parts read as a single mass.
        var union = new UnionOf(shapes);
        Fill(union.Grow(Line).Subtract(union), Edge(fill));
        foreach (var s in shapes)
        {
            var b = s.Bounds;
            Fill(s, new TopLight(b.yMin, b.yMax, f.Lighter(0.2f), f.Darker(0.1f)));
        }
        // Bands that run across the tile get no highlight: it would repeat as a stripe.
        if (gloss > 0) foreach (var s in shapes.Where(s => s.Bounds.width < Period / 2)) Gloss(s, gloss);
    }

    /// <summary>
    /// The inside edge of a shape, <paramref name="width"/> pixels wide: the outline painted over the fill.
    /// Only the edge is touched, so it costs far less than filling the whole shape again underneath.
    /// </summary>
    public static Shape Rim(Shape shape, float width) => shape.Subtract(shape.Grow(-width));

    void Gloss(Shape shape, float strength)
    {
        var b = shape.Bounds;
        var (cx, cy) = (b.x + b.width * 0.36f, b.y + b.height * 0.24f);
        var spot = Shape.Ellipse(cx, cy, b.width * 0.26f, b.height * 0.13f).Rotate(-20, cx, cy);
        Fill(shape.Intersect(spot), Color.white.WithAlpha(strength * (1 - Haze)));
    }

    /// <summary>
    /// Everything below <paramref name="top"/>(x), across the whole tile; <paramref name="top"/> must repeat
    /// with the tile. It already wraps round, so it is painted once (<see cref="PaintRidge"/>, <see cref="FillOnce"/>).
    /// </summary>
    public Shape Ridge(Func<float, float> top) => Band(top, null);

    /// <summary>Everything above <paramref name="bottom"/>(x), across the whole tile: ceilings and hanging things.</summary>
    public Shape Ceiling(Func<float, float> bottom) => Band(null, bottom);

    /// <summary>The area between two curves across the whole tile; either may be left open.</summary>
    public Shape Band(Func<float, float>? top, Func<float, float>? bottom) =>
        new Terrain((int)Period, top, bottom, new Rect(-8, -16, Width + 16, Height + 32));

    /// <summary>Fills the whole picture with colours that change only downwards, a row at a time.</summary>
    public void Gradient(params (float at, Color color)[] stops)
    {
        var paint = new LinearGradient(new Vector2(0, 0), new Vector2(0, Height), stops);
        var pixels = Painter.Image.Pixels;
        var row = Painter.Image.Width * 4;
        for (var y = 0; y < Height; y++)
        {
            var (r, g, b, a) = paint.At(0, y + 0.5f).ToBytes();
            for (var i = y * row; i < (y + 1) * row; i += 4)
            {
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
    }

    /// <summary>Something smooth that repeats with the tile: <paramref name="amplitude"/> around 0, waves from the given counts per tile.</summary>
    public Func<float, float> Wave(float amplitude, int fewest, int most)
    {
        var terms = new List<(float n, float weight, float phase)>();
        var total = 0f;
        for (var n = fewest; n <= most; n++)
        {
            var weight = Next(0.4f, 1f) / n;
            terms.Add((n, weight, Next(0, MathF.Tau)));
            total += weight;
        }
        var period = Period;
        return x =>
        {
            var sum = 0f;
            foreach (var (n, weight, phase) in terms) sum += weight * MathF.Sin(MathF.Tau * n * x / period + phase);
            return sum / total * amplitude;
        };
    }

    /// <summary>
    /// Rounded peaks that repeat with the tile: the height above the foot at x, the highest of
    /// the peaks there (0 where none reaches).
    /// </summary>
    public Func<float, float> Peaks(int count, float lowest, float highest, float steepest, float gentlest, float roundness)
    {
        var peaks = new (float x, float h, float slope)[count];
        for (var i = 0; i < count; i++)
            peaks[i] = ((i + Next(0.1f, 0.9f)) * Period / count, Next(lowest, highest), Next(gentlest, steepest));
        return x =>
        {
            var best = 0f;
            foreach (var (px, h, slope) in peaks)
            {
                var d = Apart(x, px);
                best = MathF.Max(best, h - slope * (MathF.Sqrt(d * d + roundness * roundness) - roundness));
            }
            return best;
        };
    }

    /// <summary>The distance between two places along the tile, the short way round.</summary>
    public float Apart(float a, float b)
    {
        var d = a - b;
        return MathF.Abs(d - Period * MathF.Round(d / Period));
    }

    /// <summary>Places for <paramref name="count"/> things spread along the tile, each nudged a little.</summary>
    public float[] Spread(int count, float jitter = 0.35f)
    {
        var xs = new float[count];
        var offset = Next(0, Period);
        for (var i = 0; i < count; i++) xs[i] = (offset + (i + 0.5f + Next(-jitter, jitter)) * Period / count) % Period;
        return xs;
    }

    /// <summary>A band across the whole tile, for shapes painted once rather than per repeat.</summary>
    public Shape Across(float y, float height) => Shape.Rectangle(-8, y, Width + 16, height);

    /// <summary>Paints a shape that already spans the tile (a ridge, a band) once rather than per repeat.</summary>
    public void FillOnce(Shape shape, Paint paint) => Painter.Fill(shape, paint);

    /// <summary>Paints a ridge once (not per repeat: it already spans the tile), outlined and lit from above.</summary>
    public void PaintRidge(Shape ridge, Color fill, float rim = 0.22f)
    {
        var f = Tone(fill);
        var top = MathF.Max(0, ridge.Bounds.yMin);
        Painter.Fill(ridge, new TopLight(top, Height, f.Lighter(rim), f.Darker(0.08f)));
        Painter.Fill(Rim(ridge, Line), Edge(fill));
    }

    public PixelImage Finish() => Painter.Image;

    // Moves a paint with its shape, for gradients that vary across.
    sealed class Shifted(Paint inner, float dx) : Paint
    {
        public override Color At(float x, float y) => inner.At(x - dx, y);
    }
}
