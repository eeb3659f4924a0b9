/*
 * Holds collider geometry in world space and answers point and overlap tests on it. Circle and
 * Quad build a shape together with its axis-aligned bounds, which the tests check first to reject
 * distant shapes cheaply. Overlap then picks a test by kind: distance between circles, nearest
 * edge for a circle and a box, or separating axes for two boxes. Touching counts as overlapping.
 */
using System.Numerics;

namespace Brambleward.Engine;

/// <summary>A collider's area in world space: a circle, or a box as four corners in order (a parallelogram).</summary>
internal struct Shape2D
{
    /// <summary>
    /// Decides which fields count: Center and Radius for a circle, P0 to P3 for a box. The bounds
    /// are set for both.
    /// </summary>
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Vector2 P0, P1, P2, P3;
    public float MinX, MinY, MaxX, MaxY;

    public static Shape2D Circle(Vector2 center, float radius) => new()
    {
        IsCircle = true,
        Center = center,
        Radius = radius,
        MinX = center.X - radius,
        MaxX = center.X + radius,
        MinY = center.Y - radius,
        MaxY = center.Y + radius,
    };

    public static Shape2D Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return new Shape2D
        {
            P0 = p0, P1 = p1, P2 = p2, P3 = p3,
            MinX = min.X, MinY = min.Y, MaxX = max.X, MaxY = max.Y,
        };
    }

    readonly bool BoundsContain(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    /// <summary>Points on the edge count as inside.</summary>
    public readonly bool Contains(Vector2 p)
    {
        if (!BoundsContain(p)) return false;
        if (IsCircle) return Vector2.DistanceSquared(p, Center) <= Radius * Radius;
        // The sign tells which way the corners run, and mirroring flips it. Multiplying each edge
        // test by it makes inside non-negative either way: corners (0,0), (1,0), (1,1), (0,1) give
        // 1, the reverse order gives -1. Zero means a box without area, which contains no point.
        var winding = Cross(P1 - P0, P3 - P0);
        if (winding == 0) return false;
        return Cross(P1 - P0, p - P0) * winding >= 0
            && Cross(P2 - P1, p - P1) * winding >= 0
            && Cross(P3 - P2, p - P2) * winding >= 0
            && Cross(P0 - P3, p - P3) * winding >= 0;
    }

    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.MaxX < b.MinX || b.MaxX < a.MinX || a.MaxY < b.MinY || b.MaxY < a.MinY) return false;
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle) return CircleTouchesQuad(a, b);
        if (b.IsCircle) return CircleTouchesQuad(b, a);
        // Opposite edges of a parallelogram are parallel, so two edges from each box give all the
        // axes needed.
        return !Separates(a, b, a.P1 - a.P0) && !Separates(a, b, a.P2 - a.P1)
            && !Separates(a, b, b.P1 - b.P0) && !Separates(a, b, b.P2 - b.P1);
    }

    static bool CircleTouchesQuad(in Shape2D circle, in Shape2D quad)
    {
        // A circle lying wholly inside a large box may reach none of its edges, so the centre is
        // tested first.
        if (quad.Contains(circle.Center)) return true;
        var c = circle.Center;
        var r2 = circle.Radius * circle.Radius;
        return SegmentDistanceSquared(c, quad.P0, quad.P1) <= r2
            || SegmentDistanceSquared(c, quad.P1, quad.P2) <= r2
            || SegmentDistanceSquared(c, quad.P2, quad.P3) <= r2
            || SegmentDistanceSquared(c, quad.P3, quad.P0) <= r2;
    }

    /// <summary>Whether the axis across <paramref name="edge"/> keeps the two boxes apart (the separating-axis test).</summary>
    static bool Separates(in Shape2D a, in Shape2D b, Vector2 edge)
    {
        // The axis isn't normalised: its length scales both projections alike, so comparing them
        // gives the same answer.
        var axis = new Vector2(-edge.Y, edge.X);
        // A flat box has no axis across its empty side; the other axes decide.
        if (axis == Vector2.Zero) return false;
        var (aMin, aMax) = Project(a, axis);
        var (bMin, bMax) = Project(b, axis);
        return aMax < bMin || bMax < aMin;
    }

    static (float min, float max) Project(in Shape2D q, Vector2 axis)
    {
        var d0 = Vector2.Dot(q.P0, axis);
        var d1 = Vector2.Dot(q.P1, axis);
        var d2 = Vector2.Dot(q.P2, axis);
        var d3 = Vector2.Dot(q.P3, axis);
        return (MathF.Min(MathF.Min(d0, d1), MathF.Min(d2, d3)), MathF.Max(MathF.Max(d0, d1), MathF.Max(d2, d3)));
    }

    static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment, and a zero-length edge uses its start
        // to avoid dividing by zero. For p (3,1) and the edge (0,0) to (2,0), 6/4 clamps to 1, so
        // the distance squared is 2, measured from (2,0).
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
