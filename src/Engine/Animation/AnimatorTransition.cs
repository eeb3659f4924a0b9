namespace Brambleward.Engine;

/// <summary>
/// A switch to another state when every condition holds and, with an exit time, once play has reached
/// that point of the source state. Switches are instant. A transition with neither a condition nor an
/// exit time never fires.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        this.destination = destination;
    }

    public AnimatorState destination { get; }

    public bool hasExitTime { get; set; }

    /// <summary>
    /// Normalized time of the source state (1 = one pass of its clip). Below 1 on a looping state the
    /// transition may fire each time a pass crosses that fraction; otherwise once play is at or past it.
    /// </summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    internal List<AnimatorCondition> Conditions => conditions;

    /// <summary>Fires when the trigger is set (and consumes it) or the bool is true.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If, 0);

    public AnimatorTransition When(string parameter, bool value) => When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0);

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold)
    {
        var index = controller.IndexOfParameter(parameter);
        if (index < 0) throw new ArgumentException($"The controller {controller.name} has no parameter {parameter}.", nameof(parameter));
        var type = controller.parameters[index].type;
        var fits = mode switch
        {
            AnimatorConditionMode.If => type is AnimatorControllerParameterType.Trigger or AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.IfNot => type == AnimatorControllerParameterType.Bool,
            _ => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
        };
        if (!fits) throw new ArgumentException($"{mode} cannot test the {type} parameter {parameter}.", nameof(mode));
        conditions.Add(new AnimatorCondition(index, type, mode, threshold));
        return this;
    }

    /// <summary>Waits for play to reach <paramref name="normalizedTime"/> of the source state.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public override string ToString() => $"-> {destination.name}";
}
