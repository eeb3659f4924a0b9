/*
 * Checks that stepping a thousand endless tweens allocates no managed memory once they have been
 * running for a while. Each of 200 rounds adds five: a move, a rotation, a colour, a float, and
 * either a shake or a sequence.
 */
using System.Numerics;

namespace Brambleward.Engine.Tests.Tweening;

public class SteadyStateTests : TweenFixture
{
    static int updates;
    /// <summary>
    /// One delegate held in a static field serves every callback, and it captures nothing.
    /// </summary>
    static readonly Action Counted = () => updates++;

    [Fact]
    public void Stepping_a_thousand_tweens_allocates_nothing_once_warm()
    {
        var value = 0f;
        for (var i = 0; i < 200; i++)
        {
            var t = Thing($"t{i}");
            t.TweenLocalMove(new Vector3(1, 2, 0), 0.1f + i % 7 * 0.05f).SetLoops(-1, LoopType.Yoyo).OnUpdate(Counted);
            t.TweenLocalRotate(360, 0.3f).SetEase(Ease.Linear).SetLoops(-1);
            new Tint().TweenColor(Color.red, 0.2f).SetEase(Ease.InOutBack).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
            Tweens.To(() => value, v => value = v, 1, 0.25f).SetLoops(-1, LoopType.Incremental).OnStepComplete(Counted);
            if (i % 2 == 0) t.TweenShakePosition(0.5f, new Vector3(0.1f, 0.1f, 0)).SetLoops(-1);
            else Tweens.Sequence().Append(t.TweenScale(2, 0.1f)).AppendCallback(Counted).AppendInterval(0.05f).SetLoops(-1, LoopType.Yoyo);
        }
        // These frames let the tweens start and loop before measuring, so one-time allocations
        // fall outside the count.
        Host.StepFrames(50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calling the tween step directly keeps the rest of a host frame out of the measurement.
        for (var i = 0; i < 200; i++) TweenSystem.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(updates > 0);
    }
}
