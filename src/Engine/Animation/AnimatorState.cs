namespace Brambleward.Engine;

/// <summary>A state of a controller: a clip played at a speed, and the transitions out of it in the order they are tried.</summary>
public sealed class AnimatorState
{
    readonly AnimatorController controller;
    readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        this.controller = controller;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>The clip this state plays; none holds the pose and never ends.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float speed { get; set; }

    internal List<AnimatorTransition> TransitionList => transitions;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(controller, destination);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
