/*
 * Steps an iterator-based routine from one wait to the next. Advance runs the innermost enumerator
 * on the stack until Prepare turns a yielded value into a wait, and IsReady later tells whether
 * that wait is over. Wait selects which of the other wait fields counts. Stop ends the routine on
 * normal completion and on failure alike, and takes it off its owner's list.
 */
using System.Collections;

namespace Brambleward.Engine;

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { None, NextFrame, GameTime, RealTime, Until, While, EndOfFrame, Routine }

    /// <summary>The handle of a routine that never started.</summary>
    internal static Coroutine Finished => new(null, null) { IsFinished = true };

    /// <summary>
    /// The top is the enumerator being stepped; those below have yielded it and resume when it
    /// ends.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Behaviour? owner, IEnumerator? body)
    {
        Owner = owner;
        if (body != null) stack.Push(body);
    }

    internal Behaviour? Owner { get; }
    public bool IsFinished { get; private set; }
    internal WaitKind Wait;
    internal double Deadline;
    internal long Frame;
    internal Func<bool>? Condition;
    internal Coroutine? Other;

    internal void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        stack.Clear();
        Condition = null;
        Other = null;
        Owner?.routines?.Remove(this);
    }

    internal bool IsReady()
    {
        switch (Wait)
        {
            // Strictly later: a wait set in frame 10 is ready from frame 11, however often it is
            // checked in frame 10.
            case WaitKind.NextFrame: return Time.frameCount > Frame;
            case WaitKind.GameTime: return Time.timeAsDouble + Time.DueTolerance >= Deadline;
            case WaitKind.RealTime: return Time.realtimeSinceStartupAsDouble + Time.DueTolerance >= Deadline;
            case WaitKind.Until: return World.Ask(Condition!);
            case WaitKind.While: return !World.Ask(Condition!);
            case WaitKind.Routine: return Other!.IsFinished;
            // EndOfFrame lands here, so this check never resumes it; RoutineRunner.RunEndOfFrame
            // does.
            default: return false;
        }
    }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    internal void Advance()
    {
        while (!IsFinished)
        {
            var body = stack.Peek();
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch (Exception ex)
            {
                // A throw in a nested enumerator ends the whole routine; the enumerators below it
                // do not resume.
                Stop();
                World.Report(ex);
                return;
            }
            // The body may have stopped its own routine while it ran, which empties the stack, so
            // what it yielded is ignored.
            if (IsFinished) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                // The enumerator below goes on within this same call, so the end of a nested one
                // costs no frame.
                continue;
            }
            if (Prepare(body.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes straight on.</summary>
    bool Prepare(object? yielded)
    {
        Condition = null;
        Other = null;
        switch (yielded)
        {
            // Zero seconds or less fails this guard and falls to the default, waiting one frame;
            // the real-time wait below goes straight on instead.
            case WaitForSeconds w when w.Seconds > 0:
                Wait = WaitKind.GameTime;
                Deadline = Time.timeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                if (w.Seconds <= 0) return false;
                Wait = WaitKind.RealTime;
                Deadline = Time.realtimeSinceStartupAsDouble + w.Seconds;
                return true;
            case WaitUntil w:
                Wait = WaitKind.Until;
                Condition = w.Condition;
                return true;
            case WaitWhile w:
                Wait = WaitKind.While;
                Condition = w.Condition;
                return true;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                return true;
            case Coroutine other:
                Wait = WaitKind.Routine;
                Other = other;
                // Waits even if the other routine has already finished; the next readiness check
                // then lets it through.
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            default:
                Wait = WaitKind.NextFrame;
                Frame = Time.frameCount;
                return true;
        }
    }
}
