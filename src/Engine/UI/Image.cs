using System.Numerics;

namespace Brambleward.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite, or a flat colour when there is none, over the object's rectangle: whole, nine-sliced by the
/// sprite's border, or filled part way. <see cref="fillOrigin"/> by method: Horizontal 0 left, 1 right;
/// Vertical 0 bottom, 1 top; Radial90 0 bottom left, 1 top left, 2 top right, 3 bottom right;
/// Radial180 0 bottom, 1 left, 2 top, 3 right; Radial360 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's shape inside the rectangle (simple and filled images), placed by the pivot.</summary>
    public bool preserveAspect { get; set; }

    // What a scene shows as it wakes is painted meanwhile on other cores.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (World.BuildingScene) sprite?.PaintAhead();
    }

    internal override void Emit(DrawList list, Matrix3x2 toScreen, Rect clip, float groupAlpha, Color? shadowColor)
    {
        var rt = rectTransform;
        var local = rt.CachedRect;
        if (!RectTransform.Bounds(local, toScreen).Overlaps(clip)) return;
        var c = shadowColor ?? DrawnColor(groupAlpha);
        if (c.a <= 0f) return;
        switch (type)
        {
            case ImageType.Sliced when sprite != null && sprite.border != Vector4.Zero:
                EmitSliced(list, toScreen, local, c);
                break;
            case ImageType.Filled:
                EmitFilled(list, toScreen, Fitted(local, rt.pivot), c);
                break;
            default:
                AddQuad(list, sprite, toScreen, Fitted(local, rt.pivot), Rect.Unit, c);
                break;
        }
    }

    Rect Fitted(Rect r, Vector2 pivot)
    {
        if (!preserveAspect || sprite == null || r.width <= 0 || r.height <= 0) return r;
        var spriteRatio = (float)sprite.Width / sprite.Height;
        if (spriteRatio > r.width / r.height)
        {
            var h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        var w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    void EmitSliced(DrawList list, Matrix3x2 m, Rect r, Color c)
    {
        var s = sprite!;
        var b = s.border;
        // Borders keep their pixel size, shrinking together when the rectangle is smaller than both.
        var sx = b.X + b.Z > r.width ? r.width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > r.height ? r.height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax];
        Span<float> us = [0f, b.X / s.Width, 1f - b.Z / s.Width, 1f];
        Span<float> vs = [1f, 1f - b.Y / s.Height, b.W / s.Height, 0f];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
            AddQuad(list, s, m, Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                Rect.MinMax(us[col], vs[row + 1], us[col + 1], vs[row]), c);
    }

    void EmitFilled(DrawList list, Matrix3x2 m, Rect r, Color c)
    {
        if (fill <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                var w = r.width * fill;
                if (fillOrigin == 1) AddQuad(list, sprite, m, new Rect(r.xMax - w, r.y, w, r.height), Rect.MinMax(1f - fill, 0f, 1f, 1f), c);
                else AddQuad(list, sprite, m, new Rect(r.x, r.y, w, r.height), Rect.MinMax(0f, 0f, fill, 1f), c);
                break;
            case FillMethod.Vertical:
                var h = r.height * fill;
                if (fillOrigin == 1) AddQuad(list, sprite, m, new Rect(r.x, r.yMax - h, r.width, h), Rect.MinMax(0f, 0f, 1f, fill), c);
                else AddQuad(list, sprite, m, new Rect(r.x, r.y, r.width, h), Rect.MinMax(0f, 1f - fill, 1f, 1f), c);
                break;
            default:
                EmitRadial(list, m, r, c);
                break;
        }
    }

    void EmitRadial(DrawList list, Matrix3x2 m, Rect r, Color c)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Build(fillMethod, fillOrigin, fillClockwise, fill, fan);
        if (n < 3) return;
        Span<DrawVertex> triangles = stackalloc DrawVertex[(RadialFill.MaxPoints - 2) * 3];
        var v = 0;
        for (var i = 1; i < n - 1; i++)
        {
            triangles[v++] = Vertex(fan[0], r, m, c);
            triangles[v++] = Vertex(fan[i], r, m, c);
            triangles[v++] = Vertex(fan[i + 1], r, m, c);
        }
        list.AddTriangles(sprite, triangles[..v]);
    }

    static DrawVertex Vertex(Vector2 unit, Rect r, Matrix3x2 m, Color c) =>
        new(ToDraw(r.min + unit * r.size, m), new Vector2(unit.X, 1f - unit.Y), c);
}
