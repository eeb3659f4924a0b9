using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// Something the cameras draw in the world. Renderers paint in order of sorting layer, then order in
/// the layer, then farthest z first, then the order in which they were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal int registryIndex = -1;
    internal long registrationStamp;

    int? layerId;

    /// <summary>
    /// The sorting layer's id, its place in <see cref="SortingLayer"/>'s order. Until set, and for an id or
    /// name with no layer, it is the Default layer, wherever the game's layer list puts it.
    /// </summary>
    public int sortingLayerID
    {
        get => layerId is { } id && (uint)id < (uint)SortingLayer.Names.Count ? id : SortingLayer.NameToID(SortingLayer.DefaultName);
        set => layerId = value;
    }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerID);
        set => layerId = SortingLayer.Names.Contains(value) ? SortingLayer.NameToID(value) : null;
    }

    public int sortingOrder { get; set; }

    protected override void OnEnable() => RenderSystem.Register(this);

    protected override void OnDisable() => RenderSystem.Unregister(this);

    /// <summary>Places this renderer for one camera; false when it has nothing to draw there.</summary>
    internal abstract bool Prepare(in CameraView view);

    /// <summary>Emits what <see cref="Prepare"/> placed.</summary>
    internal abstract void Draw(DrawList list);

    /// <summary>The object's local-to-world transform, composed down the parent chain the way <see cref="Transform.TransformPoint"/> does.</summary>
    internal static Matrix3x2 WorldMatrix(Transform t)
    {
        var m = LocalMatrix(t);
        for (var p = t.parent; p != null; p = p.parent) m *= LocalMatrix(p);
        return m;
    }

    static Matrix3x2 LocalMatrix(Transform t)
    {
        var s = t.localScale;
        var p = t.localPosition;
        if (t.localRotation == 0) return new Matrix3x2(s.X, 0, 0, s.Y, p.X, p.Y);
        var (sin, cos) = MathF.SinCos(t.localRotation * MathF.PI / 180f);
        return new Matrix3x2(s.X * cos, s.X * sin, -s.Y * sin, s.Y * cos, p.X, p.Y);
    }

    /// <summary>
    /// Emits a local rectangle (y up) through a local-to-screen transform. A mirroring transform swaps the
    /// corners and the texture's x instead, so every quad keeps one winding for the backend.
    /// </summary>
    internal static void EmitQuad(DrawList list, Sprite? sprite, in Matrix3x2 toScreen, Rect local, Rect uv, Color color)
    {
        var tl = Vector2.Transform(new Vector2(local.xMin, local.yMax), toScreen);
        var tr = Vector2.Transform(new Vector2(local.xMax, local.yMax), toScreen);
        var br = Vector2.Transform(new Vector2(local.xMax, local.yMin), toScreen);
        var bl = Vector2.Transform(new Vector2(local.xMin, local.yMin), toScreen);
        // World y is up and screen y down, so an unmirrored transform has a negative determinant.
        if (toScreen.GetDeterminant() < 0) list.AddQuad(sprite, tl, tr, br, bl, uv, color);
        else list.AddQuad(sprite, tr, tl, bl, br, Rect.MinMax(uv.xMax, uv.yMin, uv.xMin, uv.yMax), color);
    }

    /// <summary>The screen box of a local rectangle through a local-to-screen transform.</summary>
    internal static Rect ScreenBounds(in Matrix3x2 toScreen, Rect local)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), toScreen);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), toScreen);
        var c = Vector2.Transform(new Vector2(local.xMax, local.yMax), toScreen);
        var d = Vector2.Transform(new Vector2(local.xMin, local.yMax), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
