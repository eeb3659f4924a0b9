/*
 * Signed distances for painting: a query point gives a negative number inside a shape, a positive
 * one outside and zero on the outline. The simple shapes work it out from their own geometry.
 * Combined, Grown, Moved, Turned and Band hold other shapes and either alter the inner result or
 * move the query point first, so a nested shape is answered by recursion down to the simple ones.
 * Bounds is a box around the shape that may be looser than the outline, and wrappers derive it
 * from the inner Bounds. Nothing changes after construction, so Distance keeps no state between
 * calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brambleward.Engine;

// The concrete shapes behind the factories of Shape. Each answers a true distance, or for the
// combinations a bound that never overstates it, so the painter may skip blocks safely.

sealed class RoundBox(float x, float y, float width, float height, float radius) : Shape
{
    readonly float cx = x + width / 2, cy = y + height / 2, hx = width / 2, hy = height / 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float px, float py)
    {
        // Measured from the inner box shrunk by the radius. For a 10 by 10 box at the origin with
        // radius 2, the point (10, 5) gives qx 2 and qy -3, so the result is 2 - 2 = 0, on the
        // edge. The corner (10, 10) gives 2.83 - 2 = 0.83, outside the rounding.
        var qx = MathF.Abs(px - cx) - hx + radius;
        var qy = MathF.Abs(py - cy) - hy + radius;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        // The root covers points beyond the inner box; the Min term is nonzero only within it,
        // where it gives the negative depth to the nearest side.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    public override Rect Bounds => new(x, y, width, height);
}

sealed class Disc(float cx, float cy, float radius) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }

    public override Rect Bounds => new(cx - radius, cy - radius, radius * 2, radius * 2);
}

sealed class Oval(float cx, float cy, float rx, float ry) : Shape
{
    // Closest point on the outline by a few trig-free refinement steps; the result is a true
    // distance, which the painter relies on to skip whole blocks.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // An oval is symmetric about both axes, so the search runs in one quadrant only.
        var px = MathF.Abs(x - cx);
        var py = MathF.Abs(y - cy);
        // The floors keep the divisions by a and b finite for a flat oval.
        var a = MathF.Max(rx, 1e-4f);
        var b = MathF.Max(ry, 1e-4f);
        float tx = 0.70710678f, ty = 0.70710678f;
        for (var i = 0; i < 3; i++)
        {
            // (ex, ey) is the centre of curvature at the current guess. Each pass treats the
            // outline there as a circle of radius r and projects the point onto it. With equal
            // radii of 5 the centre is (0, 0), and the point (6, 8) gives tx 0.6 and ty 0.8 in one
            // pass: nearest point (3, 4), distance 5.
            var ex = (a * a - b * b) * tx * tx * tx / a;
            var ey = (b * b - a * a) * ty * ty * ty / b;
            var rxv = a * tx - ex;
            var ryv = b * ty - ey;
            var qx = px - ex;
            var qy = py - ey;
            var r = MathF.Sqrt(rxv * rxv + ryv * ryv);
            var q = MathF.Max(MathF.Sqrt(qx * qx + qy * qy), 1e-6f);
            tx = Math.Clamp((qx * r / q + ex) / a, 0, 1);
            ty = Math.Clamp((qy * r / q + ey) / b, 0, 1);
            // Clamping can leave (tx, ty) off the unit circle, so it is scaled back before it is
            // used as a cosine and sine pair.
            var t = MathF.Max(MathF.Sqrt(tx * tx + ty * ty), 1e-6f);
            tx /= t;
            ty /= t;
        }
        var dx = px - a * tx;
        var dy = py - b * ty;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        // The sign comes from the ellipse equation, not from the search, since d itself is never
        // negative.
        return px * px / (a * a) + py * py / (b * b) < 1 ? -d : d;
    }

    public override Rect Bounds => new(cx - rx, cy - ry, rx * 2, ry * 2);
}

sealed class PolygonShape : Shape
{
    // Each edge as start point, direction and 1 / squared length, laid out flat for the per-pixel loop.
    readonly float[] edges;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        edges = new float[points.Length * 5];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The modulo joins the last point back to the first, so callers need not repeat it.
            var e = points[(i + 1) % points.Length] - a;
            var len2 = e.LengthSquared();
            edges[i * 5] = a.X;
            edges[i * 5 + 1] = a.Y;
            edges[i * 5 + 2] = e.X;
            edges[i * 5 + 3] = e.Y;
            // Two equal neighbouring points make an edge of zero length; storing 0 pins t to 0 in
            // Distance, which then measures to the point itself instead of dividing by zero.
            edges[i * 5 + 4] = len2 > 0 ? 1 / len2 : 0;
            x0 = MathF.Min(x0, a.X); y0 = MathF.Min(y0, a.Y);
            x1 = MathF.Max(x1, a.X); y1 = MathF.Max(y1, a.Y);
        }
        Bounds = Rect.MinMax(x0, y0, x1, y1);
    }

    public override Rect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var winding = 0;
        var e = edges;
        for (var k = 0; k + 4 < e.Length; k += 5)
        {
            var ax = e[k];
            var ay = e[k + 1];
            var ex = e[k + 2];
            var ey = e[k + 3];
            var wx = x - ax;
            var wy = y - ay;
            var t = (wx * ex + wy * ey) * e[k + 4];
            // Clamping keeps the nearest point on the edge itself rather than on the endless line
            // through it.
            t = t < 0 ? 0 : t > 1 ? 1 : t;
            var dx = wx - ex * t;
            var dy = wy - ey * t;
            var d2 = dx * dx + dy * dy;
            // Squares are compared so that one root after the loop is enough.
            if (d2 < best) best = d2;
            var by = ay + ey;
            // Counts edges crossing the point's y, up as +1 and down as -1, when the point lies on
            // the matching side. One end is inclusive and the other exclusive, so a shared corner
            // is not counted twice and level edges count for nothing. In the square (0,0), (4,0),
            // (4,4), (0,4), the point (2,2) counts only the edge up x = 4, so winding is 1 and the
            // distance -2.
            if (ay <= y) { if (by > y && ex * wy - wx * ey > 0) winding++; }
            else if (by <= y && ex * wy - wx * ey < 0) winding--;
        }
        var d = MathF.Sqrt(best);
        return winding != 0 ? -d : d;
    }
}

sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var pa = new Vector2(x, y) - a;
        var ba = b - a;
        var len2 = Vector2.Dot(ba, ba);
        // h is how far along the segment the nearest point lies, from 0 at a to 1 at b. When both
        // ends coincide it is 0 and the capsule becomes a disc.
        var h = len2 > 0 ? Math.Clamp(Vector2.Dot(pa, ba) / len2, 0, 1) : 0;
        return (pa - ba * h).Length() - radius;
    }

    public override Rect Bounds => Rect.MinMax(
        MathF.Min(a.X, b.X) - radius, MathF.Min(a.Y, b.Y) - radius,
        MathF.Max(a.X, b.X) + radius, MathF.Max(a.Y, b.Y) + radius);
}

sealed class LineShape : Shape
{
    readonly Vector2 a, along, across;
    readonly float halfLength, halfThickness;

    public LineShape(Vector2 a, Vector2 b, float thickness)
    {
        this.a = a;
        var length = Vector2.Distance(a, b);
        // Coinciding ends have no direction, so any unit vector will do; dividing by the zero
        // length would spread NaN into every distance.
        along = length > 0 ? (b - a) / length : Vector2.UnitX;
        across = new Vector2(-along.Y, along.X);
        halfLength = length / 2;
        halfThickness = thickness / 2;
        // The ends are cut square, yet no corner sticks out past an end point by more than half
        // the thickness on either axis, so this reach covers any slant.
        var reach = halfThickness;
        Bounds = Rect.MinMax(MathF.Min(a.X, b.X) - reach, MathF.Min(a.Y, b.Y) - reach, MathF.Max(a.X, b.X) + reach, MathF.Max(a.Y, b.Y) + reach);
    }

    public override Rect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var w = new Vector2(x, y) - a;
        // Distance past the nearer end, measured from the middle: on a line of length 10, a point
        // 12 along gives |12 - 5| - 5 = 2.
        var qx = MathF.Abs(Vector2.Dot(w, along) - halfLength) - halfLength;
        var qy = MathF.Abs(Vector2.Dot(w, across)) - halfThickness;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0);
    }
}

sealed class ArcShape : Shape
{
    readonly float cx, cy, radius, halfThickness, start, sweep;
    readonly Vector2 endA, endB;

    public ArcShape(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees)
    {
        this.cx = cx;
        this.cy = cy;
        this.radius = radius;
        halfThickness = thickness / 2;
        // Keep the sweep positive: a negative one is the same band walked from its other end.
        start = sweepDegrees < 0 ? startDegrees + sweepDegrees : startDegrees;
        sweep = MathF.Abs(sweepDegrees);
        // The centres of the round caps that close the band at each end.
        endA = Point(start);
        endB = Point(start + sweep);
    }

    Vector2 Point(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(cx + MathF.Cos(r) * radius, cy + MathF.Sin(r) * radius);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        // A sweep of 360 or more is a full ring with no ends, so the angle test is skipped.
        if (sweep < 360)
        {
            var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI - start;
            // Wraps the angle into one turn from the start. With start 350 and sweep 20, a point
            // at 5 degrees gives -345, then 15, which is within the band.
            angle -= MathF.Floor(angle / 360f) * 360f;
            if (angle > sweep)
            {
                var p = new Vector2(x, y);
                return MathF.Min(Vector2.Distance(p, endA), Vector2.Distance(p, endB)) - halfThickness;
            }
        }
        return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - halfThickness;
    }

    public override Rect Bounds
    {
        get
        {
            // The box of the full ring, whatever the sweep; a short arc fills only part of it.
            var reach = radius + halfThickness;
            return new Rect(cx - reach, cy - reach, reach * 2, reach * 2);
        }
    }
}

sealed class Combined(Shape a, Shape b, Combined.Mode mode) : Shape
{
    /// <summary>
    /// Subtract is handled by the default arm of both switches, so a new member would act as
    /// Subtract until it has arms of its own.
    /// </summary>
    public enum Mode { Union, Intersect, Subtract }

    /// <summary>
    /// Subtract negates b, turning its inside out: 3 deep in a and 1 deep in b gives max(-3, 1) =
    /// 1, outside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => mode switch
    {
        Mode.Union => MathF.Min(a.Distance(x, y), b.Distance(x, y)),
        Mode.Intersect => MathF.Max(a.Distance(x, y), b.Distance(x, y)),
        _ => MathF.Max(a.Distance(x, y), -b.Distance(x, y)),
    };

    // Worked out once: a chain of combinations asking its parts again at every level grows exponentially.
    public override Rect Bounds { get; } = mode switch
    {
        Mode.Union => Rect.MinMax(
            MathF.Min(a.Bounds.xMin, b.Bounds.xMin), MathF.Min(a.Bounds.yMin, b.Bounds.yMin),
            MathF.Max(a.Bounds.xMax, b.Bounds.xMax), MathF.Max(a.Bounds.yMax, b.Bounds.yMax)),
        Mode.Intersect => a.Bounds.Intersect(b.Bounds),
        _ => a.Bounds,
    };
}

sealed class Grown(Shape inner, float amount) : Shape
{
    /// <summary>
    /// Lowering the distance moves the outline outward by the amount; a negative amount shrinks the
    /// shape.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;

    public override Rect Bounds
    {
        get
        {
            var b = inner.Bounds;
            // Shrinking keeps the inner box, which still covers the smaller shape.
            var g = MathF.Max(amount, 0);
            return new Rect(b.x - g, b.y - g, b.width + g * 2, b.height + g * 2);
        }
    }
}

sealed class Moved(Shape inner, float dx, float dy) : Shape
{
    /// <summary>
    /// The point moves back instead of the shape moving forward: with dx 5, a query at x 7 asks the
    /// inner shape about x 2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);

    public override Rect Bounds
    {
        get
        {
            var b = inner.Bounds;
            return b with { x = b.x + dx, y = b.y + dy };
        }
    }
}

sealed class Turned : Shape
{
    readonly Shape inner;
    readonly float cos, sin, cx, cy;

    public Turned(Shape inner, float degrees, float cx, float cy)
    {
        this.inner = inner;
        var r = degrees * MathF.PI / 180f;
        cos = MathF.Cos(r);
        sin = MathF.Sin(r);
        this.cx = cx;
        this.cy = cy;
        // The box around the four turned corners of the inner box, so it covers the shape but may
        // be loose: a 10 by 10 box turned 45 degrees needs about 14.1 each way.
        var b = inner.Bounds;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (px, py) in new[] { (b.xMin, b.yMin), (b.xMax, b.yMin), (b.xMin, b.yMax), (b.xMax, b.yMax) })
        {
            var (tx, ty) = Forward(px, py);
            x0 = MathF.Min(x0, tx); y0 = MathF.Min(y0, ty);
            x1 = MathF.Max(x1, tx); y1 = MathF.Max(y1, ty);
        }
        Bounds = Rect.MinMax(x0, y0, x1, y1);
    }

    (float, float) Forward(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return (cx + dx * cos - dy * sin, cy + dx * sin + dy * cos);
    }

    public override Rect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        // The inverse of Forward, with the signs of sin swapped; the two must change together or
        // Bounds will no longer match what is painted.
        return inner.Distance(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
    }
}

sealed class Band(Shape inner, float halfWidth) : Shape
{
    /// <summary>
    /// Keeps only what lies within halfWidth of the inner outline, on both sides. With halfWidth 2,
    /// a point 5 deep gives 3 and is outside, while one 1 deep gives -1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;

    public override Rect Bounds
    {
        get
        {
            var b = inner.Bounds;
            return new Rect(b.x - halfWidth, b.y - halfWidth, b.width + halfWidth * 2, b.height + halfWidth * 2);
        }
    }
}
