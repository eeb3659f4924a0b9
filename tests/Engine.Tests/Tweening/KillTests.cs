/*
 * Checks what stopping a tween leaves behind, whether it goes through the tween itself with Kill
 * and Complete or through its target with Tweens.Kill. A test builds tweens on new objects, may
 * step some frames with Play, stops them, and then compares the value reached with the counters
 * that Counted hooks up. xUnit makes a new instance of the class for each test case, so the
 * counters start at zero without a reset.
 */
namespace Brambleward.Engine.Tests.Tweening;

public class KillTests : TweenFixture
{
    int completes;
    int kills;

    /// <summary>
    /// Completing raises the kill callback as well, so (0, 1) means stopped short and (1, 1) means
    /// completed and then released.
    /// </summary>
    Tween Counted(Tween tween) => tween.OnComplete(() => completes++).OnKill(() => kills++);

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var t = Thing();
        var tween = Counted(t.TweenLocalMoveX(1, 1).SetEase(Ease.Linear));
        Play(0.5);
        tween.Kill();
        // Had the kill not held, this second would carry X on from 0.5 to 1.
        Play(1);
        Assert.Equal(0.5f, t.localPosition.X, Near);
        Assert.Equal((0, 1), (completes, kills));
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(3, 0.5, 1f)] // finite yoyo: the end of the last loop
    [InlineData(4, 0.5, 0f)]
    [InlineData(-1, 1.5, 0f)] // endless: the end of the loop it is in, here the way back
    [InlineData(-1, 2.5, 1f)]
    public void Kill_with_completion_jumps_to_the_end_and_completes_once(int loops, double seconds, float expected)
    {
        var t = Thing();
        var tween = Counted(t.TweenLocalMoveX(1, 1).SetLoops(loops, LoopType.Yoyo));
        Play(seconds);
        tween.Kill(complete: true);
        // The second call finds the tween already finished and must not raise either callback
        // again, which keeps the counts at (1, 1).
        tween.Kill(complete: true);
        Play(1);
        Assert.Equal(expected, t.localPosition.X);
        Assert.Equal((1, 1), (completes, kills));
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_starts_it_first()
    {
        var t = Thing(x: 3);
        var started = 0;
        // No frame is stepped, so Complete itself has to skip the 5 s delay, read the start of 3
        // and add the relative 1, giving 4.
        Counted(t.TweenLocalMoveX(1, 1).SetRelative().SetDelay(5).OnStart(() => started++)).Complete();
        Assert.Equal(4f, t.localPosition.X);
        Assert.Equal((1, 1, 1), (started, completes, kills));
    }

    [Fact]
    public void Kill_by_target_finds_transforms_colours_and_set_targets_only()
    {
        var t = Thing();
        var other = Thing("other");
        var tint = new Tint();
        var owner = new object();
        t.TweenLocalMoveX(1, 1);
        t.TweenScale(2, 1);
        tint.TweenFade(0, 1);
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1, 1).SetTarget(owner);
        var untouched = other.TweenLocalMoveX(1, 1);
        Play(0.1);

        // The move and the scale both belong to this transform, hence 2; the tween on the other
        // object is not counted.
        Assert.Equal(2, Tweens.Kill(t, complete: true));
        Assert.Equal(1, Tweens.Kill(tint));
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.Equal(1f, t.localPosition.X);
        Assert.Equal(2f, t.localScale.X);
        Assert.False(Tweens.IsTweening(t) || Tweens.IsTweening(tint) || Tweens.IsTweening(owner));
        Assert.True(untouched.IsActive);
        Assert.True(Tweens.IsTweening(other));
        // Four of the five tweens were killed by target above, so one is left.
        Assert.Equal(1, Tweens.KillAll());
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void Killing_by_target_from_a_completion_leaves_the_tween_it_starts()
    {
        var t = Thing();
        Tween? next = null;
        // The new tween has the same target and is born while the kill by target is still running,
        // so that kill must not sweep it up too.
        t.TweenLocalMoveX(1, 1).OnComplete(() => next = t.TweenLocalMoveX(0, 1));
        Tweens.Kill(t, complete: true);
        Assert.NotNull(next);
        Assert.True(next.IsActive);
    }

    [Fact]
    public void A_tween_may_kill_itself_from_its_own_callbacks()
    {
        var t = Thing();
        Tween? tween = null;
        tween = Counted(t.TweenLocalMoveX(1, 1).SetEase(Ease.Linear).OnUpdate(() =>
        {
            // The kill arrives while this tween is being stepped; X jumps to 1, and the frames
            // left in Play must not move it or repeat a callback.
            if (t.localPosition.X > 0.1f) tween!.Kill(complete: true);
        }));
        Play(0.5);
        Assert.Equal(1f, t.localPosition.X);
        Assert.Equal((1, 1), (completes, kills));
    }
}
