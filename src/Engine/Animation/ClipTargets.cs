namespace Brambleward.Engine;

/// <summary>What each curve of a clip drives on one animator's tree, looked up on first use and again when gone.</summary>
internal sealed class ClipTargets(AnimationClip clip)
{
    public readonly Transform?[] Transforms = new Transform?[clip.FloatCurves.Count];
    public readonly IColored?[] Colored = new IColored?[clip.ColorCurves.Count];
    public readonly SpriteRenderer?[] Sprites = new SpriteRenderer?[clip.SpriteCurves.Count];
    public readonly Collider2D?[] Colliders = new Collider2D?[clip.ColliderCurves.Count];

    /// <summary>False when curves were added to the clip after these were made.</summary>
    public bool Fits(AnimationClip c) =>
        Transforms.Length == c.FloatCurves.Count && Colored.Length == c.ColorCurves.Count
        && Sprites.Length == c.SpriteCurves.Count && Colliders.Length == c.ColliderCurves.Count;
}
