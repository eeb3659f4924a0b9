namespace Brambleward.Engine;

/// <summary>
/// A timeline of tweens, pauses and callbacks played as one tween. The sequence owns what goes into it:
/// those tweens no longer step on their own, and they start (reading their start values) when the
/// sequence reaches them, so tweens appended one after another on one value chain on from each other.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> entries = [];
    double lastPlacedStart;

    // Where the children were last driven to; below 0 before the first drive, so callbacks at 0 run.
    double shown = -1;
    int shownLoop = -1;

    internal Sequence() : base(null, 0) => ease = Ease.Linear;

    /// <summary>Adds a tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(tween, duration);

    /// <summary>Adds a tween that starts with the last tween placed.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastPlacedStart);

    /// <summary>Adds a tween at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(tween, float.IsFinite(time) && time > 0 ? time : 0);

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        if (float.IsFinite(seconds) && seconds > 0) duration += seconds;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        Add(new Entry(duration, null, callback));
        return this;
    }

    Sequence Place(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this || tween.Parent != null || !tween.IsActive || tween.IsStarted)
            throw new InvalidOperationException("A tween goes into one sequence, before it has started.");
        if (double.IsPositiveInfinity(tween.TotalDuration))
            throw new InvalidOperationException("A tween with endless loops has no end for a sequence to go on from.");
        tween.Parent = this;
        TweenSystem.MarkGone();
        Add(new Entry(start, tween, null));
        lastPlacedStart = start;
        duration = (float)Math.Max(duration, start + tween.TotalDuration);
        return this;
    }

    // Kept in time order (ties in the order added), so a forward drive starts each tween after the ones before it.
    void Add(Entry entry)
    {
        var i = entries.Count;
        while (i > 0 && entries[i - 1].Start > entry.Start) i--;
        entries.Insert(i, entry);
    }

    void CheckOpen()
    {
        if (IsStarted) throw new InvalidOperationException("Build a sequence before it starts playing.");
    }

    private protected override void Apply(int loop, double inLoop)
    {
        var forward = loopType != LoopType.Yoyo || (loop & 1) == 0;
        var to = forward ? inLoop : duration - inLoop;
        if (ease != Ease.Linear && duration > 0) to = duration * EaseFunctions.Evaluate(ease, (float)(to / duration));
        if (shownLoop >= 0 && loop > shownLoop)
        {
            // Finish the loop we were in, then set up the new one; loops skipped over by a long frame are not replayed.
            var end = LoopForward(shownLoop) ? duration : 0;
            Drive(shown, end, callbacks: true);
            if (!IsActive) return;
            if (loopType == LoopType.Yoyo)
            {
                shown = LoopForward(loop) ? 0 : duration;
                if (shown != end) Drive(end, shown, callbacks: true);
            }
            else
            {
                // Restart, and Incremental too: a sequence has no single value to carry on from.
                Drive(end, 0, callbacks: false);
                shown = -1;
            }
            if (!IsActive) return;
        }
        shownLoop = loop;
        Drive(shown, to, callbacks: true);
        shown = to;
    }

    bool LoopForward(int loop) => loopType != LoopType.Yoyo || (loop & 1) == 0;

    void Drive(double from, double to, bool callbacks)
    {
        if (to >= from)
        {
            for (var i = 0; i < entries.Count && IsActive; i++)
            {
                var e = entries[i];
                if (e.Callback != null)
                {
                    if (callbacks && !Reached(from, e.Start) && Reached(to, e.Start)) World.Call(e.Callback);
                    continue;
                }
                var child = e.Tween!;
                if (!child.IsActive || (!child.IsStarted && !Reached(to, e.Start))) continue;
                child.SeekTo(to - e.Start);
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
            {
                var e = entries[i];
                if (e.Callback != null)
                {
                    if (callbacks && Reached(from, e.Start) && !Reached(to, e.Start)) World.Call(e.Callback);
                    continue;
                }
                var child = e.Tween!;
                if (child.IsActive && child.IsStarted) child.SeekTo(to - e.Start);
            }
        }
    }

    static bool Reached(double time, double moment) => time + Tolerance >= moment;

    private protected override void Rewound()
    {
        base.Rewound();
        shownLoop = -1;
        shown = -1;
    }

    internal override void End(bool quietly)
    {
        if (!IsActive) return;
        for (var i = 0; i < entries.Count; i++) entries[i].Tween?.End(quietly);
        base.End(quietly);
    }

    readonly record struct Entry(double Start, Tween? Tween, Action? Callback);
}
