/*
 * Tests how tweens follow time and the life of what they move. Play advances the engine by real
 * seconds in frames of 0.02, and the tests then compare positions, callbacks and IsActive with
 * values worked out from linear motion. Covered are the time scale, the frame in which a tween
 * starts, chained tweens, inactive or destroyed targets, and a coroutine waiting on a tween.
 */
namespace Brambleward.Engine.Tests.Tweening;

public class ClockTests : TweenFixture
{
    [Fact]
    public void At_time_scale_0_only_real_time_tweens_move()
    {
        var game = Thing("game");
        var real = Thing("real");
        game.TweenLocalMoveX(1, 1).SetEase(Ease.Linear);
        real.TweenLocalMoveX(1, 1).SetEase(Ease.Linear).SetIgnoreTimeScale();
        Time.timeScale = 0;
        Play(0.5);
        Assert.Equal(0f, game.localPosition.X);
        Assert.Equal(0.5f, real.localPosition.X, Near);
        // From here 0.2 real seconds are 0.4 game seconds, so the game tween goes from 0 to 0.4
        // while the other adds 0.2 to its 0.5.
        Time.timeScale = 2;
        Play(0.2);
        Assert.Equal(0.4f, game.localPosition.X, Near);
        Assert.Equal(0.7f, real.localPosition.X, Near);
    }

    [Fact]
    public void A_tween_made_in_Update_starts_in_that_frame_and_moves_from_the_next()
    {
        Transform? t = null;
        Tween? tween = null;
        var probe = new GameObject("maker").AddComponent<Probe>();
        probe.OnStart = _ =>
        {
            t = Thing(x: 5);
            tween = t.TweenLocalMoveX(6, 0.1f).SetEase(Ease.Linear);
        };
        Host.Step();
        // The creating frame leaves the tween at its start. The next moves it by 0.02 of 0.1
        // seconds, a fifth of the way from 5 to 6, hence 5.2.
        Assert.Equal(5f, t!.localPosition.X);
        Assert.Equal(0f, tween!.Elapsed);
        Host.Step();
        Assert.Equal(5.2f, t.localPosition.X, Near);
        Play(0.08);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_started_by_a_completion_starts_at_that_moment()
    {
        // The toast's three steps: grow, hold, shrink, back to back.
        var t = Thing();
        Tween? shrink = null;
        t.TweenScale(1, 0.3f).OnComplete(() =>
            t.TweenScale(1, 0.8f).OnComplete(() => shrink = t.TweenScale(0, 0.3f)));
        // The steps take 0.3 + 0.8 + 0.3 = 1.4 seconds, so one frame before that the last is still
        // running. If each follow-up began a frame late, it would not be done at 1.4.
        Play(1.38);
        Assert.True(shrink!.IsActive);
        Play(0.02);
        Assert.False(shrink.IsActive);
        Assert.Equal(0f, t.localScale.X);
    }

    [Fact]
    public void Inactive_objects_go_on_tweening_to_the_end()
    {
        var t = Thing();
        var completes = 0;
        t.TweenLocalMoveX(1, 0.2f).OnComplete(() => completes++);
        t.gameObject.SetActive(false);
        Play(0.2);
        Assert.Equal(1f, t.localPosition.X);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Destroying_what_a_tween_moves_drops_it_without_a_callback()
    {
        var t = Thing();
        var tinted = new GameObject("tinted").AddComponent<TintedBehaviour>();
        var owner = new GameObject("owner").AddComponent<Probe>();
        var calls = 0;
        // Three ways a tween is tied to an object: through its transform, through a coloured
        // component, and through SetTarget on a free setter. That setter throws if it runs once
        // its owner is gone.
        var tweens = new[]
        {
            t.TweenLocalMoveX(1, 1).OnComplete(() => calls++).OnKill(() => calls++),
            tinted.TweenColor(Color.red, 1).OnKill(() => calls++),
            Tweens.To(() => 0, _ => { if (!EngineObject.Alive(owner)) throw new InvalidOperationException("setter after destroy"); }, 1, 1)
                .SetTarget(owner).OnKill(() => calls++),
        };
        Play(0.1);
        EngineObject.Destroy(t.gameObject);
        EngineObject.Destroy(tinted.gameObject);
        EngineObject.Destroy(owner.gameObject);
        Play(0.1);
        Assert.All(tweens, tw => Assert.False(tw.IsActive));
        Assert.Equal(0, calls);
        // Asking a dropped tween to complete must not run its callbacks either.
        tweens[0].Kill(complete: true);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_routine_waits_for_a_tween_to_finish()
    {
        var t = Thing();
        var probe = new GameObject("waiter").AddComponent<Probe>();
        double? resumedAt = null;
        var tween = t.TweenLocalMoveX(1, 0.2f);
        probe.StartCoroutine(Wait());
        Play(0.3);
        // The tween ends in the frame at 0.20 and the routine resumes in the following one.
        Assert.Equal(0.22, resumedAt!.Value, 1e-6);

        System.Collections.IEnumerator Wait()
        {
            yield return tween.WaitForCompletion();
            resumedAt = Time.timeAsDouble;
        }
    }
}

/// <summary>
/// A target for TweenColor that merely stores its colour and draws nothing.
/// </summary>
public sealed class TintedBehaviour : Behaviour, IColored
{
    public Color color { get; set; } = Color.white;
}
