using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// A running tween. Its clock starts when it is made: the tween step of the frame it was made in starts it
/// (capturing its start value once any delay is over) without moving it on, and every later step advances it
/// by that frame's time, so a tween of d seconds ends d seconds after it was made. A tween made after the
/// frame's tween step (in LateUpdate, say) gets the whole next frame. It runs in game time unless
/// <see cref="SetIgnoreTimeScale"/>, keeps running on inactive objects, ends itself once complete, and is
/// dropped without any callback when the object it moves is destroyed.
/// </summary>
public abstract class Tween
{
    // Moments within this of a boundary have reached it, so float durations like 0.3 land on their frame.
    private protected const double Tolerance = Time.DueTolerance;

    readonly EngineObject? subjectOwner;
    EngineObject? targetOwner;
    Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    double position;
    float delay;
    int loops = 1;
    int completedLoops;
    bool paused;
    bool completeFired;
    bool completing;

    private protected Ease ease = Ease.OutQuad;
    private protected LoopType loopType;
    private protected float duration;
    private protected bool relative;
    private protected bool started;

    private protected Tween(object? subject, float duration)
    {
        Target = subject;
        subjectOwner = targetOwner = OwnerOf(subject);
        this.duration = Sanitize(duration);
        CreatedFrame = Time.frameCount;
        TweenSystem.Add(this);
    }

    /// <summary>False once the tween has completed or been killed; a dead tween ignores every call.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !paused;

    /// <summary>Seconds played after the delay, across all loops.</summary>
    public float Elapsed => (float)Math.Max(0, position - delay);

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration => duration;

    public int CompletedLoops => completedLoops;

    internal object? Target { get; private set; }
    internal Sequence? Parent { get; set; }
    internal long CreatedFrame { get; }
    internal bool IgnoresTimeScale { get; private set; }
    internal bool IsStarted => started;

    /// <summary>Delay plus every loop; endless tweens never end.</summary>
    internal double TotalDuration => loops < 0 && duration > 0 ? double.PositiveInfinity : delay + (double)duration * Math.Abs(loops);

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        CheckLoose();
        delay = Sanitize(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (any negative count) loops without end.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        CheckLoose();
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Runs on real time, so the tween goes on while the game is paused (dialogs, toasts, panels).</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoresTimeScale = ignore;
        return this;
    }

    /// <summary>The end value is an offset from the start value (position, scale, rotation and value tweens).</summary>
    public Tween SetRelative()
    {
        relative = true;
        return this;
    }

    /// <summary>The object that <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> find this tween by; destroying it kills the tween.</summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        targetOwner = OwnerOf(target);
        return this;
    }

    /// <summary>Runs once, when the delay is over and just before the start value is taken.</summary>
    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    /// <summary>Runs at every step that moved the value.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public Tween OnStepComplete(Action action)
    {
        onStepComplete = action;
        return this;
    }

    /// <summary>Runs once, at the very end (or when killed with completion).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Runs when the tween ends, completed or killed.</summary>
    public Tween OnKill(Action action)
    {
        onKill = action;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>
    /// Ends the tween where it is, or with <paramref name="complete"/> at its end value (for endless loops
    /// the end of the current loop) followed by OnComplete.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || completing) return;
        if (complete && !completeFired) ForceComplete();
        else End(quietly: false);
    }

    public void Complete() => Kill(complete: true);

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public WaitUntil WaitForCompletion() => new(() => !IsActive);

    internal void Advance(float seconds) => SeekTo(position + seconds);

    /// <summary>Puts the tween at <paramref name="time"/> on its own timeline (delay and loops included).</summary>
    internal void SeekTo(double time)
    {
        if (!IsActive) return;
        if (IsGone)
        {
            End(quietly: true);
            return;
        }
        var total = TotalDuration;
        if (time > total - Tolerance) time = total;
        if (time < 0) time = 0;
        if (started && time == position) return;
        position = time;
        var played = time - delay;
        if (played < -Tolerance)
        {
            // A sequence playing backwards can take a started tween back into its delay.
            if (started) Rewound();
            return;
        }
        if (!Begin()) return;
        var (loop, inLoop, reached, done) = Locate(Math.Max(0, played));
        Apply(loop, inLoop);
        if (!IsActive || !Fire(onUpdate)) return;
        while (completedLoops < reached)
        {
            completedLoops++;
            if (!Fire(onStepComplete)) return;
        }
        completedLoops = reached;
        if (!done)
        {
            completeFired = false;
            return;
        }
        if (completeFired) return;
        completeFired = true;
        if (!Fire(onComplete)) return;
        if (Parent == null) End(quietly: false);
    }

    /// <summary>Sets the value for a moment of one loop.</summary>
    private protected abstract void Apply(int loop, double inLoop);

    /// <summary>Reads the start value, when the tween first starts.</summary>
    private protected virtual void CaptureStart() { }

    /// <summary>The eased place within a loop, mirrored on the way back of a yoyo.</summary>
    private protected float Eased(int loop, double inLoop)
    {
        var f = duration > 0 ? (float)(inLoop / duration) : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) f = 1 - f;
        return EaseFunctions.Evaluate(ease, f);
    }

    /// <summary><see cref="Eased"/> plus the loops already played, for incremental loops.</summary>
    private protected float Progress(int loop, double inLoop) =>
        Eased(loop, inLoop) + (loopType == LoopType.Incremental ? loop : 0);

    // Written as a weighted sum so that progress 0 and 1 give the start and end values exactly.
    private protected static float Mix(float a, float b, float p) => a * (1 - p) + b * p;

    private protected static Vector3 Mix(Vector3 a, Vector3 b, float p) => a * (1 - p) + b * p;

    private protected static Color Mix(Color a, Color b, float p) =>
        new(Mix(a.r, b.r, p), Mix(a.g, b.g, p), Mix(a.b, b.b, p), Mix(a.a, b.a, p));

    /// <summary>Stops the tween; quietly means without OnKill, for a tween whose object is gone.</summary>
    internal virtual void End(bool quietly)
    {
        if (!IsActive) return;
        IsActive = false;
        TweenSystem.MarkGone();
        if (!quietly && onKill != null) World.Call(onKill);
    }

    /// <summary>Back at the start of the timeline, as a restarting sequence puts its tweens.</summary>
    private protected virtual void Rewound()
    {
        completedLoops = 0;
        completeFired = false;
        Apply(0, 0);
    }

    bool IsGone => subjectOwner is { IsDestroyed: true } || targetOwner is { IsDestroyed: true };

    bool Begin()
    {
        if (started) return true;
        started = true;
        // OnStart may still place the object, so the start value is read after it.
        if (!Fire(onStart)) return false;
        CaptureStart();
        return true;
    }

    void ForceComplete()
    {
        if (IsGone)
        {
            End(quietly: true);
            return;
        }
        // A callback that asks again while this runs is already being answered.
        completing = true;
        if (!Begin()) return;
        int loop;
        if (loops < 0 && duration > 0)
        {
            var played = Math.Max(0, position - delay);
            loop = (int)Math.Min(Math.Floor((played + Tolerance) / duration), int.MaxValue - 1);
        }
        else
        {
            loop = Math.Abs(loops) - 1;
        }
        completedLoops = loop + 1;
        position = delay + (double)duration * completedLoops;
        Apply(loop, duration);
        if (!IsActive || !Fire(onUpdate)) return;
        completeFired = true;
        if (!Fire(onComplete)) return;
        End(quietly: false);
    }

    /// <summary>Which loop a played time falls in, where in it, how many loops it has finished, and whether it is the end.</summary>
    (int loop, double inLoop, int reached, bool done) Locate(double played)
    {
        // A tween of no length is over at once, whatever its loops.
        var count = Math.Abs(loops);
        if (duration <= 0) return (count - 1, 0, count, true);
        var whole = Math.Floor((played + Tolerance) / duration);
        if (loops > 0 && whole >= loops) return (loops - 1, duration, loops, true);
        var loop = (int)Math.Min(whole, int.MaxValue - 1);
        return (loop, Math.Max(0, played - whole * duration), loop, false);
    }

    bool Fire(Action? action)
    {
        if (action != null) World.Call(action);
        return IsActive;
    }

    void CheckLoose()
    {
        if (Parent != null) throw new InvalidOperationException("Set a tween's delay and loops before it goes into a sequence.");
    }

    static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0;

    static EngineObject? OwnerOf(object? o) => o switch
    {
        Transform t => t.gameObject,
        EngineObject e => e,
        _ => null,
    };
}
