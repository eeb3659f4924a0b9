namespace Brambleward.Engine;

public enum AnimatorControllerParameterType
{
    /// <summary>Set until a transition consumes it or it is reset.</summary>
    Trigger,
    Bool,
    Float,
    Int,
}

/// <summary>A named value of a controller that transitions test; each animator keeps its own values.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat, int defaultInt)
    {
        this.name = name;
        this.type = type;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
    }

    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    public float defaultFloat { get; }

    /// <summary>The default of an int; 1 or 0 for a bool.</summary>
    public int defaultInt { get; }

    public bool defaultBool => defaultInt != 0;
}
