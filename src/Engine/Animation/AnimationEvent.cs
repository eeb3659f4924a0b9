namespace Brambleward.Engine;

/// <summary>
/// A call at a moment of a clip: either an action, or a method by name on every behaviour of the
/// animator's object that has one taking nothing or one text.
/// </summary>
internal sealed class AnimationEvent
{
    internal AnimationEvent(float time, string? functionName, string? stringParameter, Action? action)
    {
        this.time = time;
        this.functionName = functionName;
        this.stringParameter = stringParameter;
        this.action = action;
    }

    public float time { get; }
    public string? functionName { get; }
    public string? stringParameter { get; }
    public Action? action { get; }
}
