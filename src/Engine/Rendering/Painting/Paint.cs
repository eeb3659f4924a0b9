using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brambleward.Engine;

/// <summary>What a shape is filled with: a colour for each pixel position.</summary>
public abstract class Paint
{
    public abstract Color At(float x, float y);

    public static implicit operator Paint(Color color) => new SolidPaint(color);
}

public sealed class SolidPaint(Color color) : Paint
{
    public Color Color { get; } = color;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(float x, float y) => Color;
}

/// <summary>Colour stops along 0..1, shared by the gradients; positions past the ends take the end colours.</summary>
public abstract class GradientPaint : Paint
{
    readonly (float at, Color color)[] stops;

    protected GradientPaint((float at, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        this.stops = [.. stops.OrderBy(s => s.at)];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected Color Sample(float t)
    {
        if (t <= stops[0].at) return stops[0].color;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].at) continue;
            var (a, ca) = stops[i - 1];
            var (b, cb) = stops[i];
            return Color.LerpUnclamped(ca, cb, b > a ? (t - a) / (b - a) : 1);
        }
        return stops[^1].color;
    }
}

/// <summary>Colours along the line from <c>start</c> (t = 0) to <c>end</c> (t = 1), constant across it.</summary>
public sealed class LinearGradient : GradientPaint
{
    readonly Vector2 start, axis;

    public LinearGradient(Vector2 start, Vector2 end, Color startColor, Color endColor)
        : this(start, end, (0f, startColor), (1f, endColor)) { }

    public LinearGradient(Vector2 start, Vector2 end, params (float at, Color color)[] stops) : base(stops)
    {
        this.start = start;
        var d = end - start;
        var len2 = d.LengthSquared();
        axis = len2 > 0 ? d / len2 : Vector2.Zero;
    }

    /// <summary>Top (y0) to bottom (y1), the usual light from above.</summary>
    public static LinearGradient Vertical(float y0, float y1, Color top, Color bottom) => new(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(float x, float y) => Sample(Vector2.Dot(new Vector2(x, y) - start, axis));
}

/// <summary>Colours by distance from a centre: t = 0 there, t = 1 at <c>radius</c>.</summary>
public sealed class RadialGradient : GradientPaint
{
    readonly Vector2 centre;
    readonly float radius;

    public RadialGradient(Vector2 centre, float radius, Color inner, Color outer)
        : this(centre, radius, (0f, inner), (1f, outer)) { }

    public RadialGradient(Vector2 centre, float radius, params (float at, Color color)[] stops) : base(stops)
    {
        this.centre = centre;
        this.radius = MathF.Max(radius, 1e-6f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(float x, float y) => Sample(Vector2.Distance(new Vector2(x, y), centre) / radius);
}
