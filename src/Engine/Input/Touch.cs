using System.Numerics;

namespace Brambleward.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen: where it is (virtual pixels, bottom-left origin), how far it moved this frame, and its phase.</summary>
public readonly record struct Touch(Vector2 position, Vector2 deltaPosition, TouchPhase phase);
