/*
 * Tests coroutines: when each kind of wait resumes, and what stops a routine. Runner's iterators
 * mark their progress with the frame number, so a wait's length can be read from two marks. A
 * routine runs to its first wait inside StartCoroutine, at frame 0 in a fresh world, and later
 * marks come from stepping the Host in frames of 0.02 seconds.
 */
using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Scheduling;

public class Runner : Behaviour
{
    public readonly List<string> Steps = [];
    void Mark(string what) => Steps.Add($"{what}@{Time.frameCount}");

    public IEnumerator Sequence(object wait)
    {
        Mark("begin");
        yield return wait;
        Mark("end");
    }

    /// <summary>
    /// Never ends by itself, so its marks stop only when the engine stops the routine.
    /// </summary>
    public IEnumerator Loop(object wait)
    {
        while (true)
        {
            Mark("tick");
            yield return wait;
        }
    }
}

public class RoutineTests : WorldFixture
{
    static Runner Make() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void Starting_runs_up_to_the_first_wait_synchronously()
    {
        var r = Make();
        r.StartCoroutine(r.Sequence(null!));
        Assert.Equal(["begin@0"], r.Steps);
        Host.Step();
        Assert.Equal(["begin@0", "end@1"], r.Steps);
    }

    /// <summary>
    /// The number is the frame of the "end" mark. A wait of 0.1 seconds takes five frames of 0.02,
    /// and zero or negative game-time waits still cost one frame. A real-time wait of zero costs
    /// none: the routine goes on within StartCoroutine, at frame 0.
    /// </summary>
    public static TheoryData<object?, int?> Waits => new()
    {
        { null, 1 },
        { new WaitForSeconds(0f), 1 },
        { new WaitForSeconds(-1f), 1 },
        { new WaitForSeconds(0.1f), 5 },
        { new WaitForSecondsRealtime(0f), 0 },
        { new WaitForSecondsRealtime(0.1f), 5 },
        { WaitForEndOfFrame.Instance, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_kind_resumes_on_its_frame(object? wait, int? frame)
    {
        var r = Make();
        r.StartCoroutine(r.Sequence(wait!));
        Host.StepFrames(10);
        Assert.Equal($"end@{frame}", r.Steps[1]);
    }

    [Fact]
    public void Real_time_waits_run_at_time_scale_zero_and_game_time_waits_do_not()
    {
        var r = Make();
        var g = Make();
        Time.timeScale = 0;
        r.StartCoroutine(r.Sequence(new WaitForSecondsRealtime(0.5f)));
        g.StartCoroutine(g.Sequence(new WaitForSeconds(0.5f)));
        // Twice the wait's length in real time, while game time stays at zero, so g keeps just its
        // "begin" mark.
        Host.StepRealSeconds(1);
        Assert.Equal(2, r.Steps.Count);
        Assert.Single(g.Steps);
    }

    [Fact]
    public void Wait_until_and_nested_routines()
    {
        var r = Make();
        var flag = false;
        var inner = r.StartCoroutine(r.Sequence(new WaitUntil(() => flag)));
        var outer = Make();
        // Yielding the handle of another routine makes outer wait until that routine has finished.
        outer.StartCoroutine(outer.Sequence(inner));
        Host.StepFrames(3);
        Assert.Single(outer.Steps);
        flag = true;
        // Two frames leave room for inner to see the flag and for outer to see that inner is done.
        Host.StepFrames(2);
        Assert.True(inner.IsFinished);
        Assert.Equal(2, outer.Steps.Count);
    }

    [Fact]
    public void A_shared_wait_object_serves_several_routines()
    {
        // The wait object holds a length, not a deadline: b starts two frames after a on the same
        // object, and each keeps its own rhythm of five frames. A deadline stored in the object
        // would let one routine shift the other.
        var shared = new WaitForSeconds(0.1f);
        var a = Make();
        a.StartCoroutine(a.Loop(shared));
        Host.StepGameSeconds(0.04);
        var b = Make();
        b.StartCoroutine(b.Loop(shared));
        Host.StepGameSeconds(0.3);
        Assert.Equal(["tick@0", "tick@5", "tick@10", "tick@15"], a.Steps);
        Assert.Equal(["tick@2", "tick@7", "tick@12", "tick@17"], b.Steps);
    }

    [Fact]
    public void Deactivating_stops_routines_disabling_does_not_and_inactive_objects_start_none()
    {
        var r = Make();
        r.StartCoroutine(r.Loop(null!));
        r.enabled = false;
        Host.StepFrames(2);
        // One tick at the start and one for each of the two frames, despite the disabled
        // behaviour.
        Assert.Equal(3, r.Steps.Count);
        r.gameObject.SetActive(false);
        Host.StepFrames(2);
        Assert.Equal(3, r.Steps.Count);
        // On an inactive object not even the part before the first wait runs; the handle comes
        // back finished and no tick is added.
        var handle = r.StartCoroutine(r.Loop(null!));
        Assert.True(handle.IsFinished);
        r.gameObject.SetActive(true);
        // Activating the object again does not revive the routine that deactivation stopped.
        Host.StepFrames(2);
        Assert.Equal(3, r.Steps.Count);
        Assert.Equal(0, World.RunningRoutineCount);
    }

    [Fact]
    public void Stop_by_handle_and_stop_all()
    {
        var r = Make();
        var one = r.StartCoroutine(r.Loop(null!));
        r.StartCoroutine(r.Loop(null!));
        r.StopCoroutine(one);
        Host.Step();
        // Two ticks from the two starts, then one from the routine still running.
        Assert.Equal(3, r.Steps.Count);
        r.StopAllCoroutines();
        Host.StepFrames(2);
        Assert.Equal(3, r.Steps.Count);
    }
}
