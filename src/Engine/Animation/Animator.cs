/*
 * Steps one object through a controller's states and poses its tree from the current clip.
 * AnimatorSystem calls Tick once a frame: Bind syncs with the controller, Advance moves clipTime
 * and runs Fire and ReportEnd, TryTransitions may Take a transition, and Apply writes the pose.
 * Play and Take both switch through Enter, which resets the shared play position (state, loops,
 * clipTime). Events and end handlers run game code in the middle of a step and may call Play,
 * disable the animator or swap the controller, so code after such a call must check Interrupted
 * before touching that position again.
 */
using System.Reflection;

namespace Brambleward.Engine;

/// <summary>
/// Runs a controller on its object and the children its clips name. Each frame, after Update, it
/// advances the current state by game time × <see cref="speed"/> × the state's speed, fires the events
/// whose moments were passed (every one, however long the frame, once per pass of a looping clip),
/// reports clip ends, tries the transitions, then writes the keyed values. At speed 0 or time scale 0
/// nothing moves: no time, no events, no transitions; set triggers wait. Enabling or activating an
/// animator starts it over in the default state with every parameter at its default.
/// </summary>
public sealed class Animator : Behaviour
{
    // Seconds of clip time within which two moments are the same, so float frame steps land on keys and ends.
    const double Tolerance = 1e-5;

    AnimatorController? controller;
    /// <summary>
    /// The controller that floats, ints and state were built for. Null makes the next Bind start
    /// over.
    /// </summary>
    AnimatorController? boundController;
    /// <summary>
    /// Runs parallel to ints and to the controller's parameter list: each parameter has a slot in
    /// both arrays and its type decides which one counts. Triggers and bools live in ints as 1 or
    /// 0.
    /// </summary>
    float[] floats = [];
    int[] ints = [];
    AnimatorState? state;
    int loops;
    /// <summary>
    /// Seconds into the current pass. On a non-looping clip it grows past the clip's length, and
    /// the readers clamp it where they need a pose or an event range.
    /// </summary>
    double clipTime;
    // The entry moment of the state still has its events to fire.
    bool fresh;
    bool endReported;
    // Counts state entries, so an event that switches the state stops the rest of its pass.
    int entries;
    /// <summary>
    /// Owned by AnimatorSystem: set when the animator joins its list and cleared when it is
    /// dropped, so disabling and enabling within one frame does not list it twice.
    /// </summary>
    internal bool listed;
    Dictionary<AnimationClip, ClipTargets>? targets;
    Dictionary<(Behaviour, string), EventReceiver>? receivers;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set => controller = value;
    }

    public float speed { get; set; } = 1f;

    /// <summary>Raised when a non-looping clip reaches its end (once per play) and each time a looping clip wraps.</summary>
    public event Action<AnimationClip>? OnClipEnd;

    /// <summary>
    /// Passes completed plus the fraction of the current pass of the state's clip; a non-looping clip
    /// goes on counting past 1 while it holds its last pose. A state without a clip reads 1.
    /// </summary>
    public float normalizedTime => Bind() ? (float)NormalizedTime : 0f;

    /// <summary>
    /// Binding first means a query made before the first Tick already enters the default state and
    /// returns its name rather than an empty text.
    /// </summary>
    public string GetCurrentStateName() => Bind() && state != null ? state.name : "";

    public bool IsInState(string stateName) => Bind() && state != null && state.name == stateName;

    public void SetTrigger(string parameterName) => SetInt(parameterName, AnimatorControllerParameterType.Trigger, 1);
    public void ResetTrigger(string parameterName) => SetInt(parameterName, AnimatorControllerParameterType.Trigger, 0);
    public void SetBool(string parameterName, bool value) => SetInt(parameterName, AnimatorControllerParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string parameterName) => GetInt(parameterName, AnimatorControllerParameterType.Bool) != 0;
    public void SetInteger(string parameterName, int value) => SetInt(parameterName, AnimatorControllerParameterType.Int, value);
    public int GetInteger(string parameterName) => GetInt(parameterName, AnimatorControllerParameterType.Int);

    public void SetFloat(string parameterName, float value)
    {
        var i = Parameter(parameterName, AnimatorControllerParameterType.Float);
        if (i >= 0) floats[i] = value;
    }

    public float GetFloat(string parameterName)
    {
        var i = Parameter(parameterName, AnimatorControllerParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    /// <summary>Switches to the state at once, from <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!Bind())
        {
            Debug.LogWarning($"Animator on {name} has no controller to play {stateName}.");
            return;
        }
        var target = controller!.FindState(stateName);
        if (target == null)
        {
            Debug.LogWarning($"Animator on {name}: the controller {controller.name} has no state {stateName}.");
            return;
        }
        // Only the position changes here; the pose and the events at the starting moment wait for
        // the next Tick. Playing the current state restarts it.
        Enter(target, normalizedTime);
    }

    protected override void OnEnable()
    {
        AnimatorSystem.Add(this);
        // The next Bind rebuilds the arrays, so parameter values set while the animator was
        // disabled are lost.
        boundController = null;
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        boundController = null;
        state = null;
        floats = [];
        ints = [];
        listed = false;
        targets = null;
        receivers = null;
    }

    // Parameters.

    void SetInt(string parameterName, AnimatorControllerParameterType type, int value)
    {
        var i = Parameter(parameterName, type);
        if (i >= 0) ints[i] = value;
    }

    int GetInt(string parameterName, AnimatorControllerParameterType type)
    {
        var i = Parameter(parameterName, type);
        return i >= 0 ? ints[i] : 0;
    }

    int Parameter(string parameterName, AnimatorControllerParameterType type)
    {
        // Bind must run before the index is used: right after a new controller is assigned it
        // replaces the arrays, and a value written earlier would be thrown away with the old ones.
        if (!Bind())
        {
            Debug.LogWarning($"Animator on {name} has no controller for {parameterName}.");
            return -1;
        }
        var i = controller!.IndexOfParameter(parameterName);
        // The type must match exactly, so SetBool on a trigger only warns, and a mismatched getter
        // returns 0 or false.
        if (i < 0 || controller.parameters[i].type != type)
        {
            Debug.LogWarning($"Animator on {name}: the controller {controller.name} has no {type} parameter {parameterName}.");
            return -1;
        }
        return i;
    }

    /// <summary>Follows the controller: a new one (or a fresh enabling) starts over; parameters added since get their defaults.</summary>
    bool Bind()
    {
        if (controller == null) return false;
        var parameters = controller.parameters;
        if (controller != boundController)
        {
            boundController = controller;
            floats = new float[parameters.Count];
            ints = new int[parameters.Count];
            Defaults(parameters, 0);
            state = null;
        }
        else if (floats.Length != parameters.Count)
        {
            // A controller only appends parameters, so old indices stay valid. Growing from 2 to 3
            // keeps the values at 0 and 1 and gives only index 2 its default.
            var known = floats.Length;
            Array.Resize(ref floats, parameters.Count);
            Array.Resize(ref ints, parameters.Count);
            Defaults(parameters, known);
        }
        // A controller without a default state still binds and returns true with state null, so
        // callers test state themselves.
        if (state == null && controller.defaultState != null) Enter(controller.defaultState, 0);
        return true;
    }

    void Defaults(IReadOnlyList<AnimatorControllerParameter> parameters, int from)
    {
        for (var i = from; i < parameters.Count; i++)
        {
            floats[i] = parameters[i].defaultFloat;
            ints[i] = parameters[i].defaultInt;
        }
    }

    // States and time.

    void Enter(AnimatorState target, float normalized)
    {
        state = target;
        entries++;
        fresh = true;
        endReported = false;
        // Written as a negation so that NaN, which fails every comparison, becomes 0 along with
        // negative values.
        if (!(normalized > 0)) normalized = 0;
        var length = target.clip?.length ?? 0;
        // Starting at 2.25 on a 4 second clip gives loops 2 and clipTime 1 when it loops.
        // Otherwise clipTime is 9: the last pose shows, the end is reported on the next advancing
        // Tick, and the events already behind are not fired.
        if (Loops(target.clip))
        {
            loops = (int)MathF.Floor(normalized);
            clipTime = (normalized - loops) * (double)length;
        }
        else
        {
            loops = 0;
            clipTime = normalized * (double)length;
        }
    }

    double NormalizedTime
    {
        get
        {
            var clip = state?.clip;
            if (state == null) return 0;
            if (clip == null || clip.length <= 0) return 1;
            return loops + clipTime / clip.length;
        }
    }

    // A clip shorter than the tolerance plays as a single moment, never as an endless loop.
    static bool Loops(AnimationClip? clip) => clip is { isLooping: true } && clip.length > Tolerance;

    /// <summary>
    /// The entry count catches a switch, even one back into the same state; the controller
    /// comparison catches a new controller that Bind has not yet taken up.
    /// </summary>
    bool Interrupted(int entry) => entry != entries || !isActiveAndEnabled || controller != boundController;

    internal void Tick(float deltaTime)
    {
        if (!Bind() || state == null) return;
        var step = (double)deltaTime * speed * state.speed;
        // A zero or negative step skips time and transitions, but Apply below still runs, so keyed
        // values overwrite outside changes even while paused.
        if (step > 0)
        {
            var entry = entries;
            var before = NormalizedTime;
            Advance(step, entry);
            if (!isActiveAndEnabled) return;
            // After an interruption, before belongs to a state that was left, so comparing it with
            // the new position would be meaningless. The new state's transitions wait for the next
            // Tick.
            if (!Interrupted(entry)) TryTransitions(before, NormalizedTime);
        }
        Apply();
    }

    void Advance(double step, int entry)
    {
        var clip = state!.clip;
        if (clip == null) return;
        var length = clip.length;
        var inclusive = fresh;
        // Cleared before any event runs, because an event that calls Play sets it again for the
        // state it enters.
        fresh = false;
        if (!Loops(clip))
        {
            var from = clipTime;
            clipTime += step;
            // Once clipTime is past the end, from lies beyond the clamped upper bound and no event
            // can fire a second time.
            if (!Fire(clip, from, Math.Min(clipTime, length), inclusive, entry)) return;
            if (endReported || clipTime < length - Tolerance) return;
            // Set before the handler runs: a handler that replays the state resets the flag
            // through Enter, and setting it afterwards would suppress the next end report.
            endReported = true;
            ReportEnd(clip);
            return;
        }
        var rest = step;
        while (true)
        {
            var from = clipTime;
            var to = from + rest;
            if (to < length - Tolerance)
            {
                clipTime = to;
                Fire(clip, from, to, inclusive, entry);
                return;
            }
            // Time beyond the end carries into the next pass: with length 1, clipTime 0.9 and step
            // 0.3, one wrap leaves rest 0.2, and the step finishes with loops 1 and clipTime 0.2.
            rest = Math.Max(0, to - length);
            clipTime = length;
            // An event that called Play has already set loops and clipTime for the new state, so
            // they must not be changed after a false result.
            if (!Fire(clip, from, length, inclusive, entry)) return;
            loops++;
            clipTime = 0;
            // The new pass includes its first moment, so an event at time 0 fires on every pass.
            // It comes after the end report, whose handler already sees the new pass.
            inclusive = true;
            ReportEnd(clip);
            if (Interrupted(entry)) return;
        }
    }

    /// <summary>Fires the clip's events in (from, to], or [from, to] at an entry or the start of a pass; false once an event switched state or stopped the animator.</summary>
    bool Fire(AnimationClip clip, double from, double to, bool inclusive, int entry)
    {
        var events = clip.EventList;
        for (var i = 0; i < events.Count; i++)
        {
            var t = events[i].time;
            // Stopping here relies on EventList being in ascending time order.
            if (t > to + Tolerance) break;
            // Half-open ranges keep an event on a frame boundary from firing twice: one at 0.5
            // fires in the step from 0.4 to 0.5 and is skipped in the step that starts at 0.5.
            if (inclusive ? t < from - Tolerance : t <= from + Tolerance) continue;
            Call(clip, events[i]);
            if (Interrupted(entry)) return false;
        }
        return true;
    }

    void ReportEnd(AnimationClip clip)
    {
        var handler = OnClipEnd;
        if (handler == null) return;
        try
        {
            handler(clip);
        }
        catch (Exception ex)
        {
            World.Report(ex);
        }
    }

    // Transitions.

    void TryTransitions(double before, double now)
    {
        foreach (var t in controller!.AnyStateTransitions)
        {
            // Without this test, a bool condition that stays true would restart the destination on
            // every Tick.
            if (t.destination == state && !t.canTransitionToSelf) continue;
            if (CanFire(t, before, now))
            {
                Take(t);
                return;
            }
        }
        foreach (var t in state!.TransitionList)
        {
            if (CanFire(t, before, now))
            {
                Take(t);
                return;
            }
        }
    }

    bool CanFire(AnimatorTransition t, double before, double now)
    {
        var conditions = t.Conditions;
        if (conditions.Count == 0 && !t.hasExitTime) return false;
        if (t.hasExitTime && !ExitTimeReached(t.exitTime, before, now)) return false;
        foreach (var c in conditions)
            if (!Holds(c)) return false;
        return true;
    }

    /// <summary>
    /// For a looping clip, pass is the first one whose exit point lies after before. With exitTime
    /// 0.5, before 0.2 gives pass 0 and needs now to reach 0.5; before 0.6 gives pass 1 and needs
    /// 1.5, so a condition met late waits for the next crossing.
    /// </summary>
    bool ExitTimeReached(float exitTime, double before, double now)
    {
        var clip = state!.clip;
        var length = clip?.length ?? 0;
        var tolerance = length > 0 ? Tolerance / length : Tolerance;
        if (!Loops(clip) || exitTime >= 1) return now >= exitTime - tolerance;
        // A looping state offers the exit once per pass, when play crosses that fraction.
        var pass = Math.Max(0, Math.Floor(before + tolerance - exitTime) + 1);
        return exitTime + pass <= now + tolerance;
    }

    bool Holds(AnimatorCondition c)
    {
        var isFloat = c.Type == AnimatorControllerParameterType.Float;
        var f = floats[c.Parameter];
        var n = ints[c.Parameter];
        return c.Mode switch
        {
            AnimatorConditionMode.If => n != 0,
            AnimatorConditionMode.IfNot => n == 0,
            AnimatorConditionMode.Greater => isFloat ? f > c.Threshold : n > c.Threshold,
            AnimatorConditionMode.Less => isFloat ? f < c.Threshold : n < c.Threshold,
            AnimatorConditionMode.Equals => isFloat ? f == c.Threshold : n == c.Threshold,
            AnimatorConditionMode.NotEqual => isFloat ? f != c.Threshold : n != c.Threshold,
            _ => false,
        };
    }

    void Take(AnimatorTransition t)
    {
        // Only triggers this transition tests are cleared, and only once it fires; others stay set
        // for later transitions.
        foreach (var c in t.Conditions)
            if (c.Type == AnimatorControllerParameterType.Trigger) ints[c.Parameter] = 0;
        // Time left over from the frame is not carried across; the new state starts at 0 and first
        // advances on the next Tick.
        Enter(t.destination, 0);
    }

    // Writing the pose.

    void Apply()
    {
        var clip = state?.clip;
        if (clip == null) return;
        var time = (float)(Loops(clip) ? clipTime : Math.Min(clipTime, clip.length));
        targets ??= [];
        // Slots match curves by index, so a changed curve count requires a new set.
        if (!targets.TryGetValue(clip, out var bound) || !bound.Fits(clip)) targets[clip] = bound = new ClipTargets(clip);

        var floatCurves = clip.FloatCurves;
        for (var i = 0; i < floatCurves.Count; i++)
        {
            var (property, curve) = floatCurves[i];
            // The ref makes the assignment below fill the cache itself. A failed lookup stays null
            // and is retried each frame, so a child added later is picked up.
            ref var slot = ref bound.Transforms[i];
            if (slot == null || slot.gameObject.IsDestroyed) slot = Node(curve.Path);
            if (slot != null) Write(slot, property, curve.Evaluate(time));
        }
        var colorCurves = clip.ColorCurves;
        for (var i = 0; i < colorCurves.Count; i++)
        {
            ref var slot = ref bound.Colored[i];
            if (slot == null || slot is Component { IsDestroyed: true }) slot = Node(colorCurves[i].Path)?.gameObject.GetComponent<IColored>();
            if (slot != null) slot.color = colorCurves[i].Evaluate(time);
        }
        var spriteCurves = clip.SpriteCurves;
        for (var i = 0; i < spriteCurves.Count; i++)
        {
            ref var slot = ref bound.Sprites[i];
            if (slot == null || slot.IsDestroyed) slot = Node(spriteCurves[i].Path)?.gameObject.GetComponent<SpriteRenderer>();
            if (slot != null) slot.sprite = spriteCurves[i].Evaluate(time);
        }
        var colliderCurves = clip.ColliderCurves;
        for (var i = 0; i < colliderCurves.Count; i++)
        {
            ref var slot = ref bound.Colliders[i];
            if (slot == null || slot.IsDestroyed) slot = Node(colliderCurves[i].Path)?.gameObject.GetComponent<Collider2D>();
            if (slot != null) slot.enabled = colliderCurves[i].Evaluate(time);
        }
    }

    /// <summary>
    /// An empty path yields the animator's own transform; a missing step yields null, and that
    /// curve is skipped.
    /// </summary>
    Transform? Node(string[] path)
    {
        Transform? t = transform;
        foreach (var part in path)
        {
            t = t.Find(part);
            if (t == null) return null;
        }
        return t;
    }

    static void Write(Transform t, AnimationProperty property, float value)
    {
        switch (property)
        {
            case AnimationProperty.LocalPositionX: t.localPosition = t.localPosition with { X = value }; break;
            case AnimationProperty.LocalPositionY: t.localPosition = t.localPosition with { Y = value }; break;
            case AnimationProperty.LocalPositionZ: t.localPosition = t.localPosition with { Z = value }; break;
            case AnimationProperty.LocalRotationZ: t.localRotation = value; break;
            case AnimationProperty.LocalScaleX: t.localScale = t.localScale with { X = value }; break;
            case AnimationProperty.LocalScaleY: t.localScale = t.localScale with { Y = value }; break;
        }
    }

    // Events by method name.

    void Call(AnimationClip clip, AnimationEvent e)
    {
        if (e.action != null)
        {
            try
            {
                e.action();
            }
            catch (Exception ex)
            {
                World.Report(ex);
            }
            return;
        }
        var heard = false;
        var components = gameObject.Components;
        // Indexing with a fresh count, rather than enumerating, tolerates receivers that add or
        // remove components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var receiver = ReceiverFor(b, e.functionName!);
            if (receiver.Plain == null && receiver.WithText == null) continue;
            // Marked before the call, so a receiver that throws is reported for its exception and
            // not also as missing.
            heard = true;
            try
            {
                // The text form wins when the event carries text or no plain form exists, in which
                // case it gets an empty text. If only the plain form exists, the event's text is
                // dropped.
                if (receiver.WithText != null && (e.stringParameter != null || receiver.Plain == null)) receiver.WithText(e.stringParameter ?? "");
                else receiver.Plain!();
            }
            catch (Exception ex)
            {
                World.Report(ex);
            }
        }
        if (!heard) Debug.LogError($"Animation event {e.functionName} of {clip.name} has no receiver on {name}.");
    }

    EventReceiver ReceiverFor(Behaviour b, string functionName)
    {
        receivers ??= [];
        // Misses are cached too, as a pair of nulls, so reflection runs once per behaviour and
        // name.
        if (receivers.TryGetValue((b, functionName), out var known)) return known;
        var plain = FindMethod(b.GetType(), functionName, takesText: false)?.CreateDelegate<Action>(b);
        var withText = FindMethod(b.GetType(), functionName, takesText: true)?.CreateDelegate<Action<string>>(b);
        var receiver = new EventReceiver(plain, withText);
        receivers[(b, functionName)] = receiver;
        return receiver;
    }

    static MethodInfo? FindMethod(Type type, string functionName, bool takesText)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Each level is searched separately because reflection on a derived type leaves out
        // private methods of its bases. The most derived match wins, and Behaviour's own methods
        // are out of reach.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != functionName || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (takesText ? ps.Length == 1 && ps[0].ParameterType == typeof(string) : ps.Length == 0) return m;
            }
        }
        return null;
    }

    readonly record struct EventReceiver(Action? Plain, Action<string>? WithText);
}
