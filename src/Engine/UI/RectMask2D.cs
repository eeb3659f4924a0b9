namespace Brambleward.Engine.UI;

/// <summary>Clips everything below its object to its rectangle; the pointer reaches none of it outside the rectangle.</summary>
public class RectMask2D : Behaviour;
