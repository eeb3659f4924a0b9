/*
 * Stores a corner and a size and derives the far edges on each read; MinMax converts from two
 * corners, and Intersect builds on it.
 */
using System.Numerics;

namespace Brambleward.Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>
    /// The corners are not sorted: EmitQuad passes x swapped to get a negative width for mirrored
    /// textures.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>
    /// Boxes that only share an edge do not overlap, whereas Contains accepts points on the edges.
    /// </summary>
    public bool Overlaps(Rect other) => other.xMax > x && other.x < xMax && other.yMax > y && other.y < yMax;

    public Rect Intersect(Rect other)
    {
        var x0 = Math.Max(x, other.x);
        var y0 = Math.Max(y, other.y);
        var x1 = Math.Min(xMax, other.xMax);
        var y1 = Math.Min(yMax, other.yMax);
        // Boxes that touch or miss give zero size instead of a negative one.
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : MinMax(x0, y0, x1, y1);
    }
}
