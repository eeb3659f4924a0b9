/*
 * Checks that a sequence plays its tweens, pauses and callbacks on one timeline and takes control
 * of the tweens put into it. Append places an item after what is already there, Join starts one
 * beside the last appended tween, and Insert places one at a given time. The sequence is then
 * paused, looped or completed like a single tween, and the tests read the moved objects, call
 * counts or the log that Note fills.
 */
namespace Brambleward.Engine.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    readonly List<string> log = [];

    /// <summary>
    /// The frame number in each entry lets one list check order and timing together; frame n ends
    /// at n × 0.02 s.
    /// </summary>
    void Note(string what) => log.Add($"{what}@{Time.frameCount}");

    [Fact]
    public void Appended_joined_inserted_pauses_and_callbacks_play_in_time_order()
    {
        var a = Thing("a");
        var b = Thing("b");
        var c = Thing("c");
        var s = Tweens.Sequence();
        s.AppendCallback(() => Note("first"))
            .Append(a.TweenLocalMoveX(1, 0.1f).SetEase(Ease.Linear).OnStart(() => Note("a")).OnComplete(() => Note("a done")))
            .Join(b.TweenLocalMoveX(1, 0.2f).SetEase(Ease.Linear).OnComplete(() => Note("b done")))
            .AppendInterval(0.1f)
            .AppendCallback(() => Note("callback"))
            .Append(a.TweenLocalMoveX(3, 0.1f).SetEase(Ease.Linear).OnStart(() => Note("a again")))
            .Insert(0.05f, c.TweenLocalMoveX(1, 0.05f).OnStart(() => Note("c")).OnComplete(() => Note("c done")));
        s.OnComplete(() => Note("end"));
        // The joined pair takes the longer 0.2 s, then come the 0.1 s pause and the 0.1 s move.
        // The inserted tween ends at 0.1 s and adds nothing.
        Assert.Equal(0.4f, s.Duration, Near);

        Play(0.34);
        // The second move on a starts from where the first left it.
        Assert.Equal(1.8f, a.localPosition.X, Near);
        Play(0.1);
        // An item runs in the first frame that reaches its time: c is placed at 0.05 s, which
        // frame 3 (0.06 s) is the first to pass.
        Assert.Equal(["first@1", "a@1", "c@3", "a done@5", "c done@5", "b done@10", "callback@15", "a again@15", "end@20"], log);
        Assert.Equal(3f, a.localPosition.X);
        Assert.Equal(1f, b.localPosition.X);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void The_sequence_owns_its_tweens()
    {
        var t = Thing();
        var s = Tweens.Sequence().Append(t.TweenLocalMoveX(1, 0.2f));
        s.Pause();
        Play(0.5);
        Assert.Equal(0f, t.localPosition.X);
        // Once inside a sequence, the tween is no longer found through its own target.
        Assert.False(Tweens.IsTweening(t));
        s.Play();
        // The 0.5 s spent paused do not count, so the full 0.2 s are needed here to reach the end.
        Play(0.2);
        Assert.Equal(1f, t.localPosition.X);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 0.3, 1f)]
    [InlineData(LoopType.Yoyo, 0.36, 0.4f)]
    [InlineData(LoopType.Yoyo, 0.5, 0f)]
    [InlineData(LoopType.Restart, 0.26, 0.6f)]
    [InlineData(LoopType.Restart, 0.5, 2f)]
    public void A_looping_sequence_replays_its_tweens(LoopType type, double seconds, float expected)
    {
        var t = Thing();
        var callbacks = 0;
        var s = Tweens.Sequence()
            .AppendCallback(() => callbacks++)
            .Append(t.TweenLocalMoveX(1, 0.1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(2, 0.1f).SetEase(Ease.Linear));
        s.SetLoops(2, type);
        // One pass lasts 0.2 s and goes 0 to 1 to 2. Yoyo at 0.36 s has 0.04 s of the way back
        // left, so 0.4. Restart at 0.26 s is 0.06 s into the second pass, so 0.6, which needs the
        // first tween put back to its start of 0.
        Play(seconds);
        Assert.Equal(expected, t.localPosition.X, Near);
        // The callback sits at time zero: a restart passes it again, while the way back of a yoyo
        // does not call it.
        if (seconds >= 0.4) Assert.Equal(type == LoopType.Restart ? 2 : 1, callbacks);
    }

    [Fact]
    public void A_long_frame_across_restarting_loops_rewinds_the_tweens()
    {
        var t = Thing();
        var s = Tweens.Sequence()
            .Append(t.TweenLocalMoveX(1, 0.1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(2, 0.1f).SetEase(Ease.Linear));
        s.SetLoops(-1);
        Host.Step();
        // The total of 0.27 s is one pass of 0.2 s and 0.07 s of the next, so 0.7. A yoyo would
        // stand at 1.3 here, so SetLoops without a type restarts.
        Host.Step(0.25);
        Assert.Equal(0.7f, t.localPosition.X, Near);
        Assert.Equal(1, s.CompletedLoops);
    }

    [Fact]
    public void Completing_a_sequence_plays_everything_left_to_its_end()
    {
        var t = Thing();
        var called = 0;
        var s = Tweens.Sequence()
            .Append(t.TweenLocalMoveX(1, 1))
            .AppendCallback(() => called++)
            .Append(t.TweenLocalMoveX(5, 1));
        // The target is set on the sequence itself, so the kill below finds one tween, the
        // sequence, and completing it runs the callback and the second move on the way to 5.
        s.SetTarget(t.gameObject);
        Play(0.1);
        Assert.Equal(1, Tweens.Kill(t.gameObject, complete: true));
        Assert.Equal(5f, t.localPosition.X);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_tween_goes_in_once_before_it_starts_and_never_endless()
    {
        var started = Thing().TweenLocalMoveX(1, 1);
        // One frame is enough to start the tween, and a started tween is refused.
        Play(0.02);
        var s = Tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => s.Append(started));
        // An endless tween has no length by which later items could be placed.
        Assert.Throws<InvalidOperationException>(() => s.Append(Thing().TweenLocalMoveX(1, 1).SetLoops(-1)));
        var inside = Thing().TweenLocalMoveX(1, 1);
        s.Append(inside);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inside));
        // New loops would change the length of a tween that already has its place in the sequence.
        Assert.Throws<InvalidOperationException>(() => inside.SetLoops(2));
    }
}
