using System.Runtime.CompilerServices;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Light from above: one colour at <c>y0</c> to another at <c>y1</c>, the same all along a row.</summary>
sealed class TopLight(float y0, float y1, Color top, Color bottom) : Paint
{
    readonly float scale = y1 > y0 ? 1 / (y1 - y0) : 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(float x, float y)
    {
        var t = (y - y0) * scale;
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        return new Color(top.r + (bottom.r - top.r) * t, top.g + (bottom.g - top.g) * t, top.b + (bottom.b - top.b) * t, top.a + (bottom.a - top.a) * t);
    }
}

/// <summary>A soft light that fades from its centre to nothing at <c>radius</c>, without a square root per pixel.</summary>
sealed class GlowPaint(float cx, float cy, float radius, Color c) : Paint
{
    readonly float inverse = 1 / (radius * radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        var t = 1 - (dx * dx + dy * dy) * inverse;
        return t <= 0 ? default : c with { a = c.a * t * t };
    }
}
