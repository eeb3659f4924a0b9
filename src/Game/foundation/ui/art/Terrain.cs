using System.Runtime.CompilerServices;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The ground between a lower and an upper curve that repeat every <c>period</c> pixels, sampled
/// once per pixel. Its distance divides the height difference by the steepest slope nearby, which
/// never overstates the true distance within that reach, so the painter can still skip whole blocks
/// while every pixel costs the same however wiggly the curves are.
/// </summary>
sealed class Terrain : Shape
{
    // How far either side the steepest slope is looked for; beyond it the distance is capped, which keeps it a safe bound.
    const int Reach = 32;

    readonly float[]? top, bottom;
    readonly float[]? topScale, bottomScale;
    readonly int period;

    public Terrain(int period, Func<float, float>? top, Func<float, float>? bottom, Rect bounds)
    {
        this.period = period;
        Bounds = bounds;
        if (top != null) (this.top, topScale) = Sample(top);
        if (bottom != null) (this.bottom, bottomScale) = Sample(bottom);
    }

    public override Rect Bounds { get; }

    (float[] heights, float[] scale) Sample(Func<float, float> curve)
    {
        var heights = new float[period];
        for (var i = 0; i < period; i++) heights[i] = curve(i);
        var scale = new float[period];
        for (var i = 0; i < period; i++)
        {
            var steepest = 0f;
            for (var k = -Reach; k < Reach; k++)
                steepest = MathF.Max(steepest, MathF.Abs(heights[Wrap(i + k + 1)] - heights[Wrap(i + k)]));
            scale[i] = 1 / MathF.Sqrt(1 + steepest * steepest);
        }
        return (heights, scale);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Wrap(int i) => (i % period + period) % period;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Height(float[] heights, int period, float x, out int index)
    {
        var f = MathF.Floor(x);
        var t = x - f;
        var i = ((int)f % period + period) % period;
        index = i;
        var j = i + 1 == period ? 0 : i + 1;
        return heights[i] + (heights[j] - heights[i]) * t;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var d = float.MinValue;
        if (top != null)
        {
            var h = Height(top, period, x, out var i);
            d = Math.Clamp((h - y) * topScale![i], -Reach, Reach);
        }
        if (bottom != null)
        {
            var h = Height(bottom, period, x, out var i);
            d = MathF.Max(d, Math.Clamp((y - h) * bottomScale![i], -Reach, Reach));
        }
        return d;
    }
}

/// <summary>
/// Many shapes as one, flat, with its bounds worked out once: chained unions would ask their
/// parts for bounds over and over, which grows with the number of parts.
/// </summary>
sealed class UnionOf : Shape
{
    readonly Shape[] parts;

    public UnionOf(IEnumerable<Shape> shapes)
    {
        parts = [.. shapes];
        if (parts.Length == 0) throw new ArgumentException("A union needs at least one shape.", nameof(shapes));
        var b = parts.Select(p => p.Bounds).ToList();
        Bounds = Rect.MinMax(b.Min(r => r.xMin), b.Min(r => r.yMin), b.Max(r => r.xMax), b.Max(r => r.yMax));
    }

    public override Rect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var p in parts) d = MathF.Min(d, p.Distance(x, y));
        return d;
    }
}
