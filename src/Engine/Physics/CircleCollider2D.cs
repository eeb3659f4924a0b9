using System.Numerics;

namespace Brambleward.Engine;

/// <summary>A circle around the offset; its world radius is scaled by the larger of the object's lossy x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    internal override void UpdateShape()
    {
        var scale = transform.lossyScale;
        shape = Shape2D.Circle(WorldPoint(offset), MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
