/*
 * Checks where looping and delayed tweens stand at a given moment and how often their callbacks
 * run. Time passes either in 20 ms frames through Play or in one long frame through Host.Step, and
 * both ways must give the value and loop count that the elapsed time implies.
 */
namespace Brambleward.Engine.Tests.Tweening;

public class LoopTests : TweenFixture
{
    [Theory]
    [InlineData(LoopType.Yoyo, 4, 0.5, 0.5f)]
    [InlineData(LoopType.Yoyo, 4, 1.3, 0.7f)]
    [InlineData(LoopType.Yoyo, 4, 2.3, 0.3f)]
    [InlineData(LoopType.Yoyo, 4, 3.5, 0.5f)]
    [InlineData(LoopType.Yoyo, 4, 5.0, 0f)]
    [InlineData(LoopType.Yoyo, 3, 5.0, 1f)]
    [InlineData(LoopType.Restart, 3, 1.3, 0.3f)]
    [InlineData(LoopType.Restart, 3, 2.5, 0.5f)]
    [InlineData(LoopType.Restart, 3, 5.0, 1f)]
    [InlineData(LoopType.Incremental, 3, 1.5, 1.5f)]
    [InlineData(LoopType.Incremental, 3, 5.0, 3f)]
    public void Loops_land_where_their_type_says(LoopType type, int loops, double seconds, float expected)
    {
        var t = Thing();
        // With one second per loop, yoyo at 1.3 s is 0.3 into the way back, so 0.7, and at 2.3 s
        // it goes forward again at 0.3. Incremental starts each loop where the last one ended, so
        // 1.5 s gives 1 + 0.5. Times past the end rest on the last loop's end.
        t.TweenLocalMoveX(1, 1).SetEase(Ease.Linear).SetLoops(loops, type);
        Play(seconds);
        Assert.Equal(expected, t.localPosition.X, Near);
    }

    [Fact]
    public void Each_loop_is_counted_and_the_end_runs_once()
    {
        var (steps, completes, kills) = (0, 0, 0);
        var tween = Thing().TweenLocalMoveX(1, 0.1f).SetLoops(4, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++).OnKill(() => kills++);
        Play(1);
        Assert.Equal((4, 1, 1), (steps, completes, kills));
        // The loop count can still be read after the tween has ended.
        Assert.Equal(4, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var completes = 0;
        var tween = Thing().TweenLocalMoveX(1, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        Play(10);
        Assert.True(tween.IsActive);
        // Ten seconds are 500 frames at five frames a loop, so rounding in the summed frame times
        // must not lose or add a loop.
        Assert.Equal(100, tween.CompletedLoops);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void A_long_frame_across_several_loops_lands_on_the_right_value_and_counts_them()
    {
        var t = Thing();
        var steps = 0;
        var tween = t.TweenLocalMoveX(1, 0.1f).SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo).OnStepComplete(() => steps++);
        // 0.25 s covers two whole loops, which end at 0, and half of the third, which goes forward
        // to 0.5. Both loop ends passed inside the one frame must be reported.
        Host.Step(0.25);
        Assert.Equal(0.5f, t.localPosition.X, Near);
        Assert.Equal((2, 2), (tween.CompletedLoops, steps));
        // The total of 0.55 s passes the end at 0.5 s; the fifth loop goes forward, so X rests
        // exactly on 1.
        Host.Step(0.3);
        Assert.Equal(1f, t.localPosition.X);
        Assert.Equal((5, 5), (tween.CompletedLoops, steps));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var t = Thing();
        var started = 0;
        t.TweenLocalMoveX(2, 0.2f).SetEase(Ease.Linear).SetDelay(0.1f).OnStart(() => started++);
        Play(0.08);
        // The move falls inside the 0.1 s delay. At 0.2 s the tween is halfway from 1 to 2, so
        // 1.5; a start read at creation would give 1.
        t.localPosition = new(1, 0, 0);
        Assert.Equal(0, started);
        Play(0.12);
        Assert.Equal(1, started);
        Assert.Equal(1.5f, t.localPosition.X, Near);
        Play(0.1);
        Assert.Equal(2f, t.localPosition.X);
    }
}
