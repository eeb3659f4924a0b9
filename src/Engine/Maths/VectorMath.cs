using System.Numerics;

namespace Brambleward.Engine;

/// <summary>Interpolation and stepping helpers for the engine's vectors and floats.</summary>
public static class VectorMath
{
    // Below this a vector has no usable direction.
    const float TinyLength = 1e-6f;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Steps <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.CopySign(maxDelta, target - current);

    /// <summary>Whether two floats are equal within rounding: a millionth of the larger, or a few of the smallest steps near zero.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Clamp01(t));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>Steps toward the target by at most <paramref name="maxDelta"/> along the straight line, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxDelta || distance == 0f ? target : current + offset / distance * maxDelta;
    }

    /// <inheritdoc cref="MoveTowards(Vector2, Vector2, float)"/>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxDelta || distance == 0f ? target : current + offset / distance * maxDelta;
    }

    /// <summary>
    /// Turns <paramref name="a"/> toward <paramref name="b"/> along the arc between their directions while
    /// the length goes linearly from one length to the other; <paramref name="t"/> is clamped to [0, 1].
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Clamp01(t));

    /// <summary><see cref="Slerp"/> with <paramref name="t"/> free to run past the ends of the arc.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        var lengthA = a.Length();
        var lengthB = b.Length();
        // A zero vector has no direction to turn from or to, so only the length changes.
        if (lengthA < TinyLength || lengthB < TinyLength) return Vector3.Lerp(a, b, t);

        var fromDirection = a / lengthA;
        var toDirection = b / lengthB;
        var length = lengthA + (lengthB - lengthA) * t;
        var cos = Math.Clamp(Vector3.Dot(fromDirection, toDirection), -1f, 1f);
        var across = toDirection - fromDirection * cos;
        var acrossLength = across.Length();
        if (acrossLength < TinyLength)
        {
            // Same direction: nothing to turn.
            if (cos > 0f) return Vector3.Normalize(Vector3.Lerp(fromDirection, toDirection, t)) * length;
            // Opposite directions: every half circle is an arc between them; turn through any perpendicular.
            across = AnyPerpendicular(fromDirection);
        }
        else
        {
            across /= acrossLength;
        }
        var angle = MathF.Acos(cos) * t;
        return (fromDirection * MathF.Cos(angle) + across * MathF.Sin(angle)) * length;
    }

    static Vector3 AnyPerpendicular(Vector3 direction)
    {
        var axis = MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(direction, axis));
    }
}
