/*
 * Checks the values that tweens write to plain floats, rotations, positions, scales and colours,
 * halfway and at the end. A test sets up a tween on a captured variable, a Transform or a Tint and
 * steps it with Play. Values partway are compared within a tolerance, but end values must match
 * exactly, so a tween has to land on its end value and not merely come close.
 */
using System.Numerics;

namespace Brambleward.Engine.Tests.Tweening;

public class ValueTweenTests : TweenFixture
{
    [Fact]
    public void A_float_tween_reads_its_start_late_and_reports_every_step()
    {
        var value = 0f;
        var seen = new List<float>();
        var owner = new object();
        Tweens.To(() => value, v => value = v, -300, 0.8f).SetEase(Ease.OutExpo).SetTarget(owner)
            .OnUpdate(() => seen.Add(value));
        // The tween exists but has had no frame yet, so its start becomes 100 and its span -300 -
        // 100 = -400, the factor used in the last assertion.
        value = 100;
        Play(0.4);
        // A second glide stops the first and starts from where it got to.
        Tweens.Kill(owner);
        var from = value;
        Tweens.To(() => value, v => value = v, 0, 0.8f).SetEase(Ease.OutExpo).SetTarget(owner);
        Play(0.8);
        Assert.Equal(0f, value);
        // 0.4 s are 20 frames with one report each; the second tween has no update callback and
        // adds none.
        Assert.Equal(20, seen.Count);
        Assert.Equal(100f + (-400f) * EaseFunctions.Evaluate(Ease.OutExpo, 0.5f), from, 1e-3f);
    }

    [Theory]
    [InlineData(0, 360)]
    [InlineData(0, -720)]
    [InlineData(90, 3690)]
    public void Rotation_turns_the_whole_way_past_360(float start, float end)
    {
        var t = Thing();
        t.localRotation = start;
        t.TweenLocalRotate(end, 1).SetEase(Ease.Linear);
        Play(0.5);
        // From 90 to 3690 the halfway point is 1890, so the angle is neither wrapped at 360 nor
        // sent the shorter way round.
        Assert.Equal((start + end) / 2, t.localRotation, 1e-2f);
        Play(0.5);
        Assert.Equal(end, t.localRotation);
    }

    [Fact]
    public void A_relative_yoyo_bounces_and_comes_back()
    {
        var t = Thing();
        t.localPosition = new Vector3(2, 5, 1);
        // Relative makes the end 5 + 10 = 15 on Y. The second loop returns to 5, and X and Z must
        // keep their 2 and 1 throughout.
        t.TweenLocalMoveY(10, 0.16f).SetEase(Ease.Linear).SetRelative().SetLoops(2, LoopType.Yoyo);
        Play(0.16);
        Assert.Equal(new Vector3(2, 15, 1), t.localPosition);
        Play(0.16);
        Assert.Equal(new Vector3(2, 5, 1), t.localPosition);
    }

    [Fact]
    public void World_moves_go_through_the_parent()
    {
        var parent = Thing("parent", x: 1);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent).transform;
        child.TweenMove(new Vector3(5, 3, 0), 0.2f);
        // Both tweens drive Y for the first 0.2 s. The first then ends, leaving this one to finish
        // at 7 without touching the X of 5.
        child.TweenMoveY(7, 0.4f);
        Play(0.4);
        Assert.Equal(new Vector3(5, 7, 0), child.position);
        // The parent sits at x 1 with scale 2, so the local values are (5 - 1) / 2 = 2 and 7 / 2 =
        // 3.5.
        Assert.Equal(new Vector3(2, 3.5f, 0), child.localPosition);
    }

    [Fact]
    public void Scale_and_axis_moves_leave_the_other_values_alone()
    {
        var t = Thing();
        t.localPosition = new Vector3(1, 2, 3);
        t.TweenScale(0.5f, 0.2f);
        t.TweenLocalMoveZ(-1, 0.2f);
        Play(0.2);
        // The single number given to TweenScale goes to all three axes.
        Assert.Equal(new Vector3(0.5f), t.localScale);
        Assert.Equal(new Vector3(1, 2, -1), t.localPosition);
    }

    [Fact]
    public void A_colour_tween_blends_and_lands_exactly()
    {
        var tint = new Tint { color = new Color(0.2f, 0.4f, 0.6f, 1) };
        tint.TweenColor(new Color(1, 0, 0.6f, 0.5f), 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Play(0.5);
        // Halfway, red is (0.2 + 1) / 2 = 0.6, green (0.4 + 0) / 2 = 0.2 and alpha (1 + 0.5) / 2 =
        // 0.75.
        Assert.Equal(0.6f, tint.color.r, Near);
        Assert.Equal(0.2f, tint.color.g, Near);
        Assert.Equal(0.75f, tint.color.a, Near);
        Play(0.5);
        Assert.Equal(new Color(1, 0, 0.6f, 0.5f), tint.color);
        Play(1);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), tint.color);
    }

    [Fact]
    public void A_fade_moves_only_the_alpha()
    {
        var tint = new Tint();
        tint.TweenFade(0, 0.2f).SetEase(Ease.Linear);
        Play(0.1);
        // Red, green and blue change in mid-fade. They survive only if each step takes them from
        // the current colour; values kept from the start would turn the tint white again.
        tint.color = new Color(1, 0, 0, tint.color.a);
        Play(0.1);
        Assert.Equal(new Color(1, 0, 0, 0), tint.color);
    }
}
