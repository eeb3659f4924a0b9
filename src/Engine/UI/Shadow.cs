using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>Draws a copy of its object's graphic in one colour, offset under it.</summary>
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The copy's offset in the graphic's own space (x right, y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>Whether the copy fades with the graphic.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    internal virtual void EmitCopies(Graphic graphic, DrawList list, Matrix3x2 toScreen, Rect clip, float graphicAlpha) =>
        EmitCopy(graphic, list, toScreen, clip, graphicAlpha, effectDistance);

    internal void EmitCopy(Graphic graphic, DrawList list, Matrix3x2 toScreen, Rect clip, float graphicAlpha, Vector2 offset)
    {
        var c = effectColor;
        if (useGraphicAlpha) c = c with { a = c.a * graphicAlpha };
        if (c.a <= 0f) return;
        graphic.Emit(list, Matrix3x2.CreateTranslation(offset) * toScreen, clip, 1f, c);
    }
}
