namespace Brambleward.Engine.UI;

/// <summary>A clipping mask that belongs to a graphic, which it can draw or keep hidden.</summary>
public sealed class Mask : RectMask2D
{
    /// <summary>Whether the mask's own graphic is drawn; it clips either way.</summary>
    public bool showMaskGraphic { get; set; } = true;
}
