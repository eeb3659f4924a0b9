namespace Brambleward.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value again.</summary>
    Restart,

    /// <summary>Loops go there and back; each direction counts as one loop.</summary>
    Yoyo,

    /// <summary>Every loop carries on from where the last one ended, by the same change.</summary>
    Incremental,
}
