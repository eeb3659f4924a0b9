using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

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

    /// <summary>
    /// A vertical list clipped to its view: the view takes drags over its whole area, and the content hangs from
    /// the view's top edge, so rows placed downward from the content's top start at the top of the list.
    /// </summary>
    public static (RectTransform view, RectTransform content) VerticalList(string name, Transform parent, Vector2 size, Vector2 position,
        string contentName, float contentHeight)
    {
        var view = ComponentUi.Place(name, parent, size, position);
        view.gameObject.AddComponent<Image>().color = Color.clear;
        view.gameObject.AddComponent<RectMask2D>();
        var content = ComponentUi.Place(contentName, view.transform, new(size.X, contentHeight), Vector2.Zero);
        content.anchorMin = content.anchorMax = new(0.5f, 1);
        content.pivot = new(0.5f, 1);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return (view, content);
    }
}
