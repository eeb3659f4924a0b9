/*
 * Keeps delayed calls in a priority queue ordered by due time, and RunDue takes off and runs those
 * now due. Entries queued during a pass carry its number and are set aside until it ends, so
 * callbacks that schedule more calls cannot keep the loop going. Entries come from a pool and
 * return to it once finished or dropped.
 */
namespace Brambleward.Engine;

/// <summary>
/// Named delayed and repeated calls in game time. Calls of one name stack; due calls run in
/// due-time order, ties in the order they were queued; a call queued during a pass waits for the next.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// The sequence number breaks ties, because PriorityQueue alone does not keep equal priorities
    /// in order.
    /// </summary>
    readonly PriorityQueue<InvokeEntry, (double due, long seq)> queue = new();
    readonly List<InvokeEntry> deferred = [];
    readonly Stack<InvokeEntry> pool = new();
    long sequence;
    long pass;
    bool inPass;

    public int PendingCount => queue.Count;

    public void Schedule(Behaviour target, string name, Action action, float delay, bool repeat, float interval)
    {
        var e = Rent();
        e.Target = target;
        e.Name = name;
        e.Action = action;
        e.Repeat = repeat;
        e.Interval = interval;
        e.Due = Time.timeAsDouble + Math.Max(0f, delay);
        // After pass 5 has ended an entry gets 4 and may run in pass 6; queued during pass 5 it
        // gets 5 and is held back.
        e.QueuedInPass = inPass ? pass : pass - 1;
        (target.invokes ??= []).Add(e);
        queue.Enqueue(e, (e.Due, sequence++));
    }

    public void ScheduleDestroy(EngineObject obj, float delay)
    {
        var e = Rent();
        e.Name = "Destroy";
        e.Action = () => EngineObject.Destroy(obj);
        e.Due = Time.timeAsDouble + delay;
        e.QueuedInPass = inPass ? pass : pass - 1;
        queue.Enqueue(e, (e.Due, sequence++));
    }

    /// <summary>Runs every call that is due at the current game time.</summary>
    public void RunDue()
    {
        pass++;
        inPass = true;
        var now = Time.timeAsDouble + Time.DueTolerance;
        try
        {
            while (queue.TryPeek(out var e, out var priority) && priority.due <= now)
            {
                queue.Dequeue();
                // Such entries stay queued until they come due, so PendingCount includes them
                // until then.
                if (e.Cancelled || (e.Target != null && e.Target.IsDestroyed))
                {
                    Release(e);
                    continue;
                }
                if (e.QueuedInPass == pass)
                {
                    deferred.Add(e);
                    continue;
                }
                Run(e);
            }
        }
        finally
        {
            // Done in finally so that deferred entries return to the queue even if a call throws
            // out of the loop.
            inPass = false;
            foreach (var e in deferred) queue.Enqueue(e, (e.Due, sequence++));
            deferred.Clear();
        }
    }

    void Run(InvokeEntry e)
    {
        if (!e.Repeat) e.Target?.invokes?.Remove(e);
        if (e.Target != null) World.Call(e.Target, e.Action!);
        else World.Call(e.Action!);
        if (!e.Repeat || e.Cancelled || (e.Target != null && e.Target.IsDestroyed))
        {
            if (e.Repeat) e.Target?.invokes?.Remove(e);
            Release(e);
            return;
        }
        if (e.Interval > 0)
        {
            // Counts from the previous due time, so lateness does not add up and missed calls are
            // caught up: due at 1.0 with interval 0.5, a pass at 2.1 runs it for 1.0, 1.5 and 2.0.
            e.Due += e.Interval;
        }
        else
        {
            // Without an interval the entry is due again at once; the pass stamp defers it, giving
            // one call per pass instead of an endless loop.
            e.Due = Time.timeAsDouble;
            e.QueuedInPass = pass;
        }
        queue.Enqueue(e, (e.Due, sequence++));
    }

    InvokeEntry Rent() => pool.Count > 0 ? pool.Pop() : new InvokeEntry();

    void Release(InvokeEntry e)
    {
        e.Target = null;
        e.Action = null;
        e.Cancelled = false;
        pool.Push(e);
    }
}
