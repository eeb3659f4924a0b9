using System.Numerics;

namespace Brambleward.Engine;

/// <summary>One camera's mapping from world units to draw-list pixels (y down) and the part of the screen it paints.</summary>
internal readonly record struct CameraView(Matrix3x2 WorldToScreen, Rect Clip)
{
    /// <summary>Whether a screen box touches the camera's viewport; edges that only meet do not count.</summary>
    public bool Sees(Rect screenBounds) => Clip.Overlaps(screenBounds);
}
