namespace Brambleward.Engine;

/// <summary>The ease curves: each maps progress 0..1 to eased progress, exactly 0 at 0 and exactly 1 at 1.</summary>
public static class EaseFunctions
{
    const float Overshoot = 1.70158f;
    const float OvershootInOut = Overshoot * 1.525f;
    const float HalfPi = MathF.PI / 2;

    /// <summary>Eased progress at <paramref name="t"/>, which is clamped to 0..1. Back curves leave 0..1 in between.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are pinned, so a finished tween lands on its end value whatever rounding the curve has.
        if (!(t > 0)) return 0;
        if (t >= 1) return 1;
        var u = 1 - t;
        return ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - u * u,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * u * u,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - u * u * u,
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * u * u * u,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - u * u * u * u,
            Ease.InOutQuart => t < 0.5f ? 8 * t * t * t * t : 1 - 8 * u * u * u * u,
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => 1 - u * u * u * u * u,
            Ease.InOutQuint => t < 0.5f ? 16 * t * t * t * t * t : 1 - 16 * u * u * u * u * u,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, 10 - 20 * t)) / 2,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - u * u * ((Overshoot + 1) * u - Overshoot),
            Ease.InOutBack => t < 0.5f
                ? 2 * t * t * ((OvershootInOut + 1) * 2 * t - OvershootInOut)
                : 1 - 2 * u * u * ((OvershootInOut + 1) * 2 * u - OvershootInOut),
            _ => t,
        };
    }
}
