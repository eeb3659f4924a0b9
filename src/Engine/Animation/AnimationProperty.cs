namespace Brambleward.Engine;

/// <summary>The transform values a clip can key with interpolated numbers.</summary>
public enum AnimationProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalRotationZ,
    LocalScaleX,
    LocalScaleY,
}
