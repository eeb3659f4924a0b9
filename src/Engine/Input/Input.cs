namespace Brambleward.Engine;

/// <summary>Touch, mouse and keyboard state of the current frame.</summary>
public static partial class Input
{
    /// <summary>Turns the raw state the backend (or a test) fed since the last frame into this frame's state.</summary>
    internal static void BeginFrame() { }
}
