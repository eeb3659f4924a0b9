using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game;

/// <summary>The economy's screen elements: the shared building blocks, with captions that keep an edge.</summary>
internal static class EconomyUi
{
    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color)
    {
        var label = ComponentUi.Text(name, parent, size, position, fontSize, color);
        // Light captions over the battle field need an edge to stay readable.
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = Palette.Ink.WithAlpha(0.6f);
        shadow.effectDistance = new(0, -2);
        return label;
    }
}
