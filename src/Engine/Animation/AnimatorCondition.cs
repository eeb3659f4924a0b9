namespace Brambleward.Engine;

public enum AnimatorConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a transition, on the parameter at <see cref="Parameter"/> of its controller.</summary>
internal readonly record struct AnimatorCondition(int Parameter, AnimatorControllerParameterType Type, AnimatorConditionMode Mode, float Threshold);
