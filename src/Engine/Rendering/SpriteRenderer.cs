using System.Numerics;

namespace Brambleward.Engine;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <see cref="SpriteRenderer.size"/>.</summary>
    Sliced,
}

/// <summary>Draws a sprite at the object's place, sized by its pixels per unit and placed by its pivot.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    Vector2? slicedSize;
    Matrix3x2 toScreen;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the picture about its pivot, as a negative scale would.</summary>
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    public SpriteDrawMode drawMode { get; set; }

    /// <summary>The sliced size in world units; the sprite's own size until set.</summary>
    public Vector2 size
    {
        get => slicedSize ?? sprite?.size ?? Vector2.Zero;
        set => slicedSize = value;
    }

    Vector2 DrawnSize => drawMode == SpriteDrawMode.Sliced ? size : sprite?.size ?? Vector2.Zero;

    // What a scene shows as it wakes is painted meanwhile on other cores.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (World.BuildingScene) sprite?.PaintAhead();
    }

    internal override bool Prepare(in CameraView view)
    {
        if (sprite == null) return false;
        var drawn = DrawnSize;
        if (drawn.X <= 0 || drawn.Y <= 0) return false;
        toScreen = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * WorldMatrix(transform) * view.WorldToScreen;
        if (toScreen.GetDeterminant() == 0) return false;
        return view.Sees(ScreenBounds(toScreen, LocalRect(drawn)));
    }

    Rect LocalRect(Vector2 drawn) => new(-sprite!.pivot.X * drawn.X, -sprite.pivot.Y * drawn.Y, drawn.X, drawn.Y);

    internal override void Draw(DrawList list)
    {
        var local = LocalRect(DrawnSize);
        if (drawMode == SpriteDrawMode.Simple || sprite!.border == Vector4.Zero) EmitQuad(list, sprite, toScreen, local, Rect.Unit, color);
        else DrawSliced(list, local);
    }

    void DrawSliced(DrawList list, Rect local)
    {
        var s = sprite!;
        var border = s.border;
        var ppu = s.pixelsPerUnit;
        float left = border.X / ppu, bottom = border.Y / ppu, right = border.Z / ppu, top = border.W / ppu;
        // A panel smaller than its corners shrinks them evenly rather than overlapping them.
        if (left + right > local.width)
        {
            var k = local.width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > local.height)
        {
            var k = local.height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [local.xMin, local.xMin + left, local.xMax - right, local.xMax];
        Span<float> ys = [local.yMin, local.yMin + bottom, local.yMax - top, local.yMax];
        Span<float> us = [0, border.X / s.Width, 1 - border.Z / s.Width, 1];
        // Texture rows run top down while world rows run bottom up.
        Span<float> vs = [1, 1 - border.Y / s.Height, border.W / s.Height, 0];
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                var part = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                var uv = Rect.MinMax(us[col], vs[row + 1], us[col + 1], vs[row]);
                EmitQuad(list, s, toScreen, part, uv, color);
            }
        }
    }
}
