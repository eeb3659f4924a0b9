/*
 * Tests calls scheduled by method name through Invoke and InvokeRepeating. Caller records each
 * call with its time or frame number, and the tests queue calls, step the Host by hand and compare
 * the records. The expected values rest on a frame of 0.02 seconds, so a call runs in the first
 * frame whose time reaches its due time, and its record shows that frame's time.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Scheduling;

public class Caller : Behaviour
{
    public readonly List<string> Calls = [];
    public Action? During;

    /// <summary>
    /// Recorded before During runs, so the callback already sees this call in Calls.
    /// </summary>
    void Ping() { Calls.Add($"Ping@{Time.time:0.00}"); During?.Invoke(); }
    void Pong() => Calls.Add($"Pong@{Time.time:0.00}");
    void Tick() => Calls.Add($"Tick#{Time.frameCount}");
}

public class NamedCallTests : WorldFixture
{
    static Caller Make()
    {
        var go = new GameObject("caller");
        return go.AddComponent<Caller>();
    }

    [Fact]
    public void Calls_of_one_name_stack_and_cancel_by_name_cancels_them_all()
    {
        var c = Make();
        c.Invoke("Ping", 0.1f);
        c.Invoke("Ping", 0.2f);
        c.Invoke("Pong", 0.15f);
        Assert.True(c.IsInvoking("Ping"));
        // Six frames reach 0.12, past the first Ping at 0.10 but short of the second at 0.20, so
        // the cancel has one Ping left to remove. Pong, due at 0.15, runs in the frame at 0.16.
        Host.StepGameSeconds(0.12);
        c.CancelInvoke("Ping");
        Assert.False(c.IsInvoking("Ping"));
        Host.StepGameSeconds(1);
        Assert.Equal(["Ping@0.10", "Pong@0.16"], c.Calls);
    }

    /// <summary>
    /// One real second at scale 2 is two game seconds, which holds ten intervals of 0.2; at scale 0
    /// game time stands still and nothing falls due.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 5)]
    [InlineData(2f, 10)]
    public void Repeats_follow_the_time_scale(float scale, int expected)
    {
        var c = Make();
        Time.timeScale = scale;
        c.InvokeRepeating("Ping", 0.2f, 0.2f);
        Host.StepRealSeconds(1.0);
        Assert.Equal(expected, c.Calls.Count);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_due_order_ties_in_queue_order()
    {
        var c = Make();
        // Queued out of due order on purpose: Ping at 0.01 must overtake, while Pong and Tick
        // share 0.015 and keep their queue order. One frame to 0.02 covers all three.
        c.Invoke("Pong", 0.015f);
        c.Invoke("Ping", 0.01f);
        c.Invoke("Tick", 0.015f);
        Host.Step();
        Assert.Equal(["Ping@0.02", "Pong@0.02", "Tick#1"], c.Calls);
    }

    [Fact]
    public void A_zero_delay_call_queued_inside_a_call_waits_for_the_next_pass()
    {
        var c = Make();
        // Pong is already due when queued, yet must wait a frame; otherwise a call that requeued
        // itself with zero delay could keep one frame running forever.
        c.During = () => { if (c.Calls.Count == 1) c.Invoke("Pong", 0f); };
        c.Invoke("Ping", 0f);
        Host.Step();
        Assert.Equal(["Ping@0.02"], c.Calls);
        Host.Step();
        Assert.Equal(["Ping@0.02", "Pong@0.04"], c.Calls);
    }

    [Fact]
    public void Interval_of_zero_repeats_once_per_frame()
    {
        var c = Make();
        c.InvokeRepeating("Tick", 0f, 0f);
        Host.StepFrames(3);
        Assert.Equal(["Tick#1", "Tick#2", "Tick#3"], c.Calls);
    }

    [Fact]
    public void Calls_fire_while_disabled_or_inactive_but_not_after_destroy()
    {
        var c = Make();
        c.InvokeRepeating("Ping", 0.1f, 0.1f);
        c.enabled = false;
        Host.StepGameSeconds(0.1);
        c.gameObject.SetActive(false);
        Host.StepGameSeconds(0.1);
        Assert.Equal(2, c.Calls.Count);
        EngineObject.Destroy(c.gameObject);
        Host.StepGameSeconds(0.5);
        Assert.Equal(2, c.Calls.Count);
        // Destroying the object must also empty the queue, not just silence its calls.
        Assert.Equal(0, World.PendingCallCount);
    }

    [Fact]
    public void Unknown_method_name_logs_and_schedules_nothing()
    {
        var c = Make();
        var errors = 0;
        Debug.LogEmitted += (level, _) => { if (level == LogLevel.Error) errors++; };
        c.Invoke("NoSuchMethod", 0.1f);
        Assert.Equal(1, errors);
        // Without a name, IsInvoking asks about any pending call on this behaviour.
        Assert.False(c.IsInvoking());
    }
}
