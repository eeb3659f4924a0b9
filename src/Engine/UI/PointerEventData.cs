using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// The pointer as the event system sees it during one press. One instance is reused for every event,
/// so a handler reads it during its call and keeps nothing of it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in virtual pixels (bottom left, y up).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The wheel this frame (y up = away from the player).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The object that took the press (down or click handler), if any.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes the drag, if any.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>A down handler clears it to start the drag at once instead of after a small movement.</summary>
    public bool useDragThreshold { get; set; } = true;

    internal bool eligibleForClick;

    internal void Clear()
    {
        pointerPress = pointerDrag = null;
        dragging = eligibleForClick = false;
        useDragThreshold = true;
        scrollDelta = delta = Vector2.Zero;
    }
}
