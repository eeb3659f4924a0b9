/*
 * Keeps started routines in one list and resumes those whose wait is over, with end-of-frame waits
 * handled in a pass of their own. Finished routines are removed only after a pass, so positions
 * hold while bodies run.
 */
namespace Brambleward.Engine;

/// <summary>Steps the running routines once a frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    readonly List<Coroutine> running = [];
    readonly List<Coroutine> endOfFrame = [];

    public int Count => running.Count;

    public void Start(Coroutine routine)
    {
        running.Add(routine);
        routine.Advance();
    }

    public void RunDue()
    {
        // Routines started by a resumed body land past this count; Start has already run them to
        // their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsFinished) continue;
            if (r.Wait == Coroutine.WaitKind.EndOfFrame) continue;
            if (r.IsReady()) r.Advance();
        }
        Compact();
    }

    public void RunEndOfFrame()
    {
        // Collected first, since a resumed body may start routines and so change the list being
        // walked.
        foreach (var r in running)
            if (!r.IsFinished && r.Wait == Coroutine.WaitKind.EndOfFrame) endOfFrame.Add(r);
        foreach (var r in endOfFrame)
            if (!r.IsFinished) r.Advance();
        endOfFrame.Clear();
        Compact();
    }

    static readonly Predicate<Coroutine> IsDone = r => r.IsFinished;

    void Compact()
    {
        running.RemoveAll(IsDone);
    }
}
