namespace Brambleward.Engine;

/// <summary>A scene loading in the background: progress rises over a few frames, then the scene replaces the current one.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(Scene scene) => Scene = scene;

    internal Scene Scene { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>While false, loading stops at 0.9 and the scene is not switched in.</summary>
    public bool allowSceneActivation { get; set; } = true;
}
