namespace Brambleward.Engine;

/// <summary>
/// A state machine that animators run: parameters with defaults, states with clips, and transitions
/// from a state or from any state. Transitions from any state are tried first, then those of the
/// current state, each list in the order added; the first that can fire does. Shared by every
/// animator that uses it; build it before play.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> parameterList = [];
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> anyStateTransitions = [];

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    internal List<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger, 0, 0);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorControllerParameterType.Bool, 0, defaultValue ? 1 : 0);
    public AnimatorController AddFloat(string name, float defaultValue = 0) => AddParameter(name, AnimatorControllerParameterType.Float, defaultValue, 0);
    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorControllerParameterType.Int, 0, defaultValue);

    AnimatorController AddParameter(string name, AnimatorControllerParameterType type, float defaultFloat, int defaultInt)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!parameterIndex.TryAdd(name, parameterList.Count)) throw new ArgumentException($"The controller {this.name} already has a parameter {name}.", nameof(name));
        parameterList.Add(new AnimatorControllerParameter(name, type, defaultFloat, defaultInt));
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(this, name, clip, speed);
        if (!stateByName.TryAdd(name, state)) throw new ArgumentException($"The controller {this.name} already has a state {name}.", nameof(name));
        defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(this, destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => stateByName.GetValueOrDefault(name);

    internal int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    public override string ToString() => name;
}
