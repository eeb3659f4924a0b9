using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// A rectangle of <see cref="size"/> around the offset. Its corners go through the world transform,
/// so rotation, mirroring and scale down the parent chain turn it into the matching oriented box.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    internal override void UpdateShape()
    {
        var half = Vector2.Abs(size) * 0.5f;
        var o = offset;
        shape = Shape2D.Quad(
            WorldPoint(new Vector2(o.X - half.X, o.Y - half.Y)),
            WorldPoint(new Vector2(o.X + half.X, o.Y - half.Y)),
            WorldPoint(new Vector2(o.X + half.X, o.Y + half.Y)),
            WorldPoint(new Vector2(o.X - half.X, o.Y + half.Y)));
    }
}
