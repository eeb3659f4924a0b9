using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// Shakes and punches: the transform's local position or scale runs through a path of offsets from where it
/// started, straight from one offset to the next, and ends back on the start value. Vibrato counts swings
/// per second, so a shake looks the same whatever its length.
/// </summary>
internal sealed class VibrationTween : Tween
{
    const int MaxSwings = 10_000;

    readonly Transform transform;
    readonly bool scale;
    readonly Vector3[] path;
    Vector3 origin;

    VibrationTween(Transform transform, bool scale, Vector3[] path, float duration) : base(transform, duration)
    {
        this.transform = transform;
        this.scale = scale;
        this.path = path;
        ease = Ease.Linear;
    }

    /// <summary>
    /// Swings alternate to either side along <paramref name="strength"/>. Randomness (0 to 180 degrees) jitters
    /// each axis of each swing: 0 alternates exactly, 90 varies how far a swing goes, 180 lets it go either way.
    /// </summary>
    public static VibrationTween Shake(Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var swings = Swings(duration, vibrato);
        var jitter = float.IsFinite(randomness) ? Math.Clamp(randomness, 0, 180) * MathF.PI / 180 : 0;
        var path = new Vector3[swings + 1];
        for (var i = 1; i < swings; i++)
        {
            var reach = fadeOut ? (float)(swings - i) / (swings - 1) : 1f;
            var side = (i & 1) == 1 ? reach : -reach;
            path[i] = new Vector3(Jitter(strength.X, jitter), Jitter(strength.Y, jitter), Jitter(strength.Z, jitter)) * side;
        }
        return new VibrationTween(transform, scale: false, path, duration);
    }

    /// <summary>
    /// Out to <paramref name="punch"/>, then swings back and forth, each smaller than the last; elasticity
    /// (0 to 1) is how far the swings go past the start on the far side.
    /// </summary>
    public static VibrationTween Punch(Transform transform, bool scale, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var swings = Swings(duration, vibrato);
        var back = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0, 1) : 1;
        var path = new Vector3[swings + 1];
        for (var i = 1; i < swings; i++)
        {
            var reach = (float)(swings - i) / (swings - 1);
            path[i] = punch * ((i & 1) == 1 ? reach : -reach * back);
        }
        return new VibrationTween(transform, scale, path, duration);
    }

    static int Swings(float duration, int vibrato)
    {
        var swings = float.IsFinite(duration) && duration > 0 ? MathF.Round(Math.Max(0, vibrato) * duration) : 0;
        return (int)Math.Clamp(swings, 2, MaxSwings);
    }

    static float Jitter(float strength, float maxAngle) =>
        strength == 0 || maxAngle == 0 ? strength : strength * MathF.Cos(GameRandom.Range(-maxAngle, maxAngle));

    private protected override void CaptureStart() => origin = scale ? transform.localScale : transform.localPosition;

    private protected override void Apply(int loop, double inLoop)
    {
        var at = Math.Clamp(Eased(loop, inLoop), 0, 1) * (path.Length - 1);
        var i = Math.Min((int)at, path.Length - 2);
        var offset = Mix(path[i], path[i + 1], at - i);
        if (scale) transform.localScale = origin + offset;
        else transform.localPosition = origin + offset;
    }
}
