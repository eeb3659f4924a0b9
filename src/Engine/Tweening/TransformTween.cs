/*
 * Tweens one position, scale or rotation value of a transform, reading it once at the start and
 * writing a blend at each step. The base class calls CaptureStart when the delay is over and then
 * Apply for each seek, and the channel picks the property on both sides. Values travel as a
 * Vector3 whatever the channel, so one blend serves them all.
 */
using System.Numerics;

namespace Brambleward.Engine;

/// <summary>Which transform value a <see cref="TransformTween"/> moves; single axes leave the other axes free.</summary>
internal enum TransformChannel { LocalPosition, LocalX, LocalY, LocalZ, Position, X, Y, Scale, Rotation }

/// <summary>Moves one value of a transform; single-axis channels keep their number in x.</summary>
internal sealed class TransformTween(Transform transform, TransformChannel channel, Vector3 to, float duration) : Tween(transform, duration)
{
    Vector3 from;
    Vector3 end = to;

    private protected override void CaptureStart()
    {
        from = Read();
        // Runs once per tween, so a rewind does not add the offset again: from 2 with an offset of
        // 3, end stays 5.
        if (relative) end += from;
    }

    /// <summary>
    /// Incremental loops push progress past 1: from 2 to 5 at progress 2.5 gives 9.5.
    /// </summary>
    private protected override void Apply(int loop, double inLoop) => Write(Mix(from, end, Progress(loop, inLoop)));

    Vector3 Read() => channel switch
    {
        TransformChannel.LocalPosition => transform.localPosition,
        TransformChannel.LocalX => new(transform.localPosition.X, 0, 0),
        TransformChannel.LocalY => new(transform.localPosition.Y, 0, 0),
        TransformChannel.LocalZ => new(transform.localPosition.Z, 0, 0),
        TransformChannel.Position => transform.position,
        TransformChannel.X => new(transform.position.X, 0, 0),
        TransformChannel.Y => new(transform.position.Y, 0, 0),
        TransformChannel.Scale => transform.localScale,
        _ => new(transform.localRotation, 0, 0),
    };

    /// <summary>
    /// Single axes re-read the current vector on each write, so other tweens can move the remaining
    /// axes meanwhile.
    /// </summary>
    void Write(Vector3 v)
    {
        switch (channel)
        {
            case TransformChannel.LocalPosition: transform.localPosition = v; break;
            case TransformChannel.LocalX: transform.localPosition = transform.localPosition with { X = v.X }; break;
            case TransformChannel.LocalY: transform.localPosition = transform.localPosition with { Y = v.X }; break;
            case TransformChannel.LocalZ: transform.localPosition = transform.localPosition with { Z = v.X }; break;
            case TransformChannel.Position: transform.position = v; break;
            case TransformChannel.X: transform.position = transform.position with { X = v.X }; break;
            case TransformChannel.Y: transform.position = transform.position with { Y = v.X }; break;
            case TransformChannel.Scale: transform.localScale = v; break;
            // Rotation blends as a plain number without wrapping, so 350 to 10 passes through 180.
            default: transform.localRotation = v.X; break;
        }
    }
}
