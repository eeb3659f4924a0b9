using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// A region of the plane as a signed distance in pixels (negative inside), so every shape gets the
/// same anti-aliased edge and can be grown, cut and combined. Pixel coordinates, y down;
/// angles in degrees, 0 pointing right and 90 pointing down.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the outline: negative inside, positive outside.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>A box that holds every point of the shape.</summary>
    public abstract Rect Bounds { get; }

    public static Shape Rectangle(float x, float y, float width, float height) => new RoundBox(x, y, width, height, 0);

    public static Shape RoundedRectangle(float x, float y, float width, float height, float radius) =>
        new RoundBox(x, y, width, height, Math.Clamp(radius, 0, Math.Min(width, height) / 2));

    public static Shape Circle(float cx, float cy, float radius) => new Disc(cx, cy, radius);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new Oval(cx, cy, rx, ry);

    /// <summary>A polygon through the points in order, wound either way; the outline should not cross itself.</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A segment with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => new CapsuleShape(a, b, radius);

    /// <summary>A segment with square ends cut at its end points.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float thickness) => new LineShape(a, b, thickness);

    /// <summary>A band of a ring with round ends, from <paramref name="startDegrees"/> turning by <paramref name="sweepDegrees"/>.</summary>
    public static Shape Arc(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees) =>
        new ArcShape(cx, cy, radius, thickness, startDegrees, sweepDegrees);

    public static Shape Ring(float cx, float cy, float radius, float thickness) => new ArcShape(cx, cy, radius, thickness, 0, 360);

    /// <summary>A star with its first point at <paramref name="rotationDegrees"/> (-90 points straight up).</summary>
    public static Shape Star(float cx, float cy, float outerRadius, float innerRadius, int points, float rotationDegrees = -90)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points), "A star needs at least two points.");
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return new PolygonShape(corners);
    }

    public Shape Union(Shape other) => new Combined(this, other, Combined.Mode.Union);

    public Shape Intersect(Shape other) => new Combined(this, other, Combined.Mode.Intersect);

    public Shape Subtract(Shape other) => new Combined(this, other, Combined.Mode.Subtract);

    /// <summary>The shape pushed outwards by <paramref name="amount"/> pixels (inwards when negative), corners rounding.</summary>
    public Shape Grow(float amount) => new Grown(this, amount);

    public Shape Offset(float dx, float dy) => new Moved(this, dx, dy);

    public Shape Rotate(float degrees, float cx, float cy) => new Turned(this, degrees, cx, cy);
}
