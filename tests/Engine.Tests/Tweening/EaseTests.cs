/*
 * Tests the easing curves of EaseFunctions.Evaluate, which maps progress from 0 to 1 onto eased
 * progress. One test sweeps every Ease value for fixed ends and smoothness, one compares chosen
 * points with known results, and one measures how far the Back curves overshoot. A new Ease value
 * joins the sweep by itself, but needs its own rows among the known points.
 */
namespace Brambleward.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_pinned_at_its_ends_and_has_no_jumps(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1));
        // Progress outside 0 to 1 is held at the nearest end.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 2));
        // A wrong constant or branch shows up as a step: next to the pinned ends or where InOut curves switch halves.
        var previous = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var value = EaseFunctions.Evaluate(ease, i / 1000f);
            // A steep curve stays well below the limit: the exponential ones rise by at most about
            // 0.007 in a step of 0.001. The absolute difference is needed because Back curves also
            // run backwards.
            Assert.True(MathF.Abs(value - previous) < 0.02f, $"{ease} jumps from {previous} to {value} at {i / 1000f}");
            previous = value;
        }
    }

    /// <summary>
    /// The values follow from the usual formulas: InQuad gives 0.5 squared = 0.25, and InExpo 2 to
    /// the power of -5 = 0.03125. InBack gives 2.70158 × 0.125 - 1.70158 × 0.25 = -0.0876975. InOut
    /// curves are sampled at 0.25 or 0.75 because 0.5, where the halves meet, tells little about
    /// either half.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    public void Known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Back_curves_overshoot_by_their_tension()
    {
        // Samples the inside of the curve in steps of 0.001 and keeps the largest or smallest
        // value, as pick decides. The pinned ends are left out, so the result comes from the curve
        // itself.
        float Extreme(Ease ease, Func<float, float, float> pick)
        {
            var best = EaseFunctions.Evaluate(ease, 0.5f);
            for (var i = 1; i < 1000; i++) best = pick(best, EaseFunctions.Evaluate(ease, i / 1000f));
            return best;
        }
        // The overshoot of 1.70158 is the classic 10 % past the end.
        Assert.Equal(1.1f, Extreme(Ease.OutBack, MathF.Max), 2e-3f);
        Assert.Equal(-0.1f, Extreme(Ease.InBack, MathF.Min), 2e-3f);
        // InOutBack leaves the range on both sides: below 0 in its first half and above 1 in its
        // second.
        Assert.True(Extreme(Ease.InOutBack, MathF.Max) > 1f);
        Assert.True(Extreme(Ease.InOutBack, MathF.Min) < 0f);
    }
}
