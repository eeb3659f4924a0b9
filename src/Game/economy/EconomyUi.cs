using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game;

/// <summary>The few building blocks the economy's screen elements are made of.</summary>
internal static class EconomyUi
{
    public static RectTransform Place(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position, bool sliced = false)
    {
        var image = Place(name, parent, size, position).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.preserveAspect = !sliced;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color)
    {
        var label = Place(name, parent, size, position).gameObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = Math.Max(10, fontSize / 2);
        label.resizeTextMaxSize = fontSize;
        // Light captions over the battle field need an edge to stay readable.
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = Palette.Ink.WithAlpha(0.6f);
        shadow.effectDistance = new(0, -2);
        return label;
    }
}
