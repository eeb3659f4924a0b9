namespace Brambleward.Engine;

/// <summary>The places in a frame where engine systems (input, animation, tweens, contacts) step.</summary>
public enum FramePhase
{
    Input,
    Animators,
    Tweens,
    Triggers,
}

/// <summary>An engine system stepped once a frame at its phase.</summary>
public interface IFrameSystem
{
    void Step();
}
