using System.Numerics;

namespace Brambleward.Engine;

/// <summary>Making tweens of any value, sequences, and finding and killing tweens by their target.</summary>
public static class Tweens
{
    /// <summary>Tweens a float from the getter's value (read when the tween starts) to <paramref name="to"/>, writing each step through the setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new FloatTween(getter, setter, to, duration);
    }

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new VectorTween(getter, setter, to, duration);
    }

    public static Sequence Sequence() => new();

    /// <summary>Kills every running tween whose target is <paramref name="target"/> (tweens inside sequences go with their sequence); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => target is null ? 0 : TweenSystem.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenSystem.Kill(null, complete);

    public static bool IsTweening(object target) => target is not null && TweenSystem.IsTweening(target);
}
