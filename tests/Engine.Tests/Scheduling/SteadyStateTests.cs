/*
 * Guards the rule that stepping frames allocates no managed memory once the engine is warm. Two
 * hundred Busy objects mix repeating calls, Update and a coroutine, and the test compares the
 * thread's allocation counter before and after 200 frames.
 */
using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Scheduling;

public class Busy : Behaviour
{
    /// <summary>
    /// Both waits are shared and reused, since a new wait on each loop would itself allocate and
    /// fail the test.
    /// </summary>
    static readonly WaitForSeconds Shared = new(0.05f);
    static readonly WaitForSecondsRealtime NoWait = new(0);
    public int Ticks;

    void Tick() => Ticks++;
    protected override void Update() => Ticks++;

    public IEnumerator Work()
    {
        while (true)
        {
            yield return null;
            yield return Shared;
            yield return NoWait;
        }
    }
}

public class SteadyStateTests : WorldFixture
{
    [Fact]
    public void Stepping_frames_allocates_nothing_once_warm()
    {
        for (var i = 0; i < 200; i++)
        {
            var b = new GameObject("busy").AddComponent<Busy>();
            // Delays from 0 to 0.06 spread the calls over several frames.
            b.InvokeRepeating("Tick", 0.01f * (i % 7), 0.03f);
            b.InvokeRepeating("Tick", 0f, 0f);
            b.StartCoroutine(b.Work());
        }
        // Warm-up: first-time costs such as growing collections belong here, outside the measured
        // span.
        Host.StepFrames(50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
