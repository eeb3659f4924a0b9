using System.Numerics;

namespace Brambleward.Engine;

/// <summary>Tweens of transforms and colours. Each starts from the value it finds when it starts.</summary>
public static class TweenExtensions
{
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TransformChannel.LocalPosition, to, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.LocalX, new Vector3(to, 0, 0), duration);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.LocalY, new Vector3(to, 0, 0), duration);

    public static Tween TweenLocalMoveZ(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.LocalZ, new Vector3(to, 0, 0), duration);

    /// <summary>Moves the world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TransformChannel.Position, to, duration);

    public static Tween TweenMoveX(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.X, new Vector3(to, 0, 0), duration);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.Y, new Vector3(to, 0, 0), duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TransformChannel.Scale, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.Scale, new Vector3(to), duration);

    /// <summary>Turns about z to <paramref name="zDegrees"/>, unwrapped: 0 to 360 is one full turn, to -720 two the other way.</summary>
    public static Tween TweenLocalRotate(this Transform transform, float zDegrees, float duration) =>
        Make(transform, TransformChannel.Rotation, new Vector3(zDegrees, 0, 0), duration);

    /// <summary>Shakes the local position around where it starts and ends there; vibrato is swings per second.</summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return VibrationTween.Shake(transform, duration, strength, vibrato, randomness, fadeOut);
    }

    /// <summary>Knocks the local position out by <paramref name="punch"/> and springs it back to where it started.</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return VibrationTween.Punch(transform, scale: false, punch, duration, vibrato, elasticity);
    }

    /// <summary>Knocks the local scale out by <paramref name="punch"/> and springs it back to where it started.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return VibrationTween.Punch(transform, scale: true, punch, duration, vibrato, elasticity);
    }

    public static Tween TweenColor(this IColored colored, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(colored);
        return new ColorTween(colored, to, alphaOnly: false, duration);
    }

    /// <summary>Moves only the alpha, so a tint set meanwhile stays.</summary>
    public static Tween TweenFade(this IColored colored, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(colored);
        return new ColorTween(colored, Color.clear.WithAlpha(alpha), alphaOnly: true, duration);
    }

    static TransformTween Make(Transform transform, TransformChannel channel, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new TransformTween(transform, channel, to, duration);
    }
}
