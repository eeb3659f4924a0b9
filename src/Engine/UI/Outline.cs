using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>Draws four offset copies of its object's graphic, one to each diagonal, as an outline.</summary>
public sealed class Outline : Shadow
{
    internal override void EmitCopies(Graphic graphic, DrawList list, Matrix3x2 toScreen, Rect clip, float graphicAlpha)
    {
        var d = effectDistance;
        EmitCopy(graphic, list, toScreen, clip, graphicAlpha, d);
        EmitCopy(graphic, list, toScreen, clip, graphicAlpha, new Vector2(d.X, -d.Y));
        EmitCopy(graphic, list, toScreen, clip, graphicAlpha, new Vector2(-d.X, d.Y));
        EmitCopy(graphic, list, toScreen, clip, graphicAlpha, -d);
    }
}
