using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// The shape of a radially filled image in the unit square (y up): a fan from its centre over the
/// boundary points the swept wedge touches, in sweep order. Angles are measured in the unit square, so
/// a quarter fill of a wide image still reaches exactly a quarter of its outline.
/// </summary>
internal static class RadialFill
{
    /// <summary>The centre, the two edges of the wedge and at most four corners.</summary>
    public const int MaxPoints = 7;

    const float Epsilon = 1e-5f;

    /// <summary>Writes the fan (centre first) and answers its point count; under 3 means nothing shows.</summary>
    public static int Build(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> fan)
    {
        if (amount <= 0f) return 0;
        var (centre, start, sweep) = Wedge(method, origin & 3, clockwise);
        var dir = clockwise ? -1f : 1f;
        var total = sweep * Math.Min(amount, 1f);
        var n = 0;
        fan[n++] = centre;
        fan[n++] = Edge(centre, start);

        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var k = 0;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 1 or 2 ? 1f : 0f, i >= 2 ? 1f : 0f);
            var to = corner - centre;
            if (to.LengthSquared() < Epsilon) continue;
            var angle = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI;
            var offset = Wrap((angle - start) * dir);
            if (offset <= Epsilon || offset >= total - Epsilon) continue;
            var j = k++;
            for (; j > 0 && offsets[j - 1] > offset; j--)
            {
                offsets[j] = offsets[j - 1];
                corners[j] = corners[j - 1];
            }
            offsets[j] = offset;
            corners[j] = corner;
        }
        for (var i = 0; i < k; i++) fan[n++] = corners[i];
        fan[n++] = Edge(centre, start + dir * total);
        return n;
    }

    static (Vector2 centre, float start, float sweep) Wedge(FillMethod method, int origin, bool clockwise)
    {
        switch (method)
        {
            case FillMethod.Radial90:
            {
                Vector2 centre = origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                float inward = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                return (centre, inward + (clockwise ? 45f : -45f), 90f);
            }
            case FillMethod.Radial180:
            {
                Vector2 centre = origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                float inward = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                return (centre, inward + (clockwise ? 90f : -90f), 180f);
            }
            default:
                return (new Vector2(0.5f, 0.5f), origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f }, 360f);
        }
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from the centre at an angle leaves the unit square.</summary>
    static Vector2 Edge(Vector2 centre, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var best = float.MaxValue;
        if (cos > Epsilon) best = Math.Min(best, (1f - centre.X) / cos);
        else if (cos < -Epsilon) best = Math.Min(best, -centre.X / cos);
        if (sin > Epsilon) best = Math.Min(best, (1f - centre.Y) / sin);
        else if (sin < -Epsilon) best = Math.Min(best, -centre.Y / sin);
        var p = centre + new Vector2(cos, sin) * best;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }
}
