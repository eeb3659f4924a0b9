/*
 * Builds small interface pieces in code, each a new object under a given parent with a size and an
 * anchored position. Pictures and labels start from the same placement step and add their
 * component to its object; a caption nests two labels under a placed root.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The building blocks the small interface components are made of.</summary>
internal static class ComponentUi
{
    static readonly Color CaptionShadow = Palette.Ink.WithAlpha(0.75f);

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
        // A sliced sprite must fill the whole size, so only a simple one keeps its proportions.
        image.preserveAspect = !sliced;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color)
    {
        var label = Place(name, parent, size, position).gameObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // Text takes no pointer hits, so a label lying over a button doesn't block it.
        label.raycastTarget = false;
        label.resizeTextForBestFit = true;
        // Text too long for its box shrinks to half size at most, and not below 10: 30 gives 15,
        // while 16 gives 10, not 8.
        label.resizeTextMinSize = Math.Max(10, fontSize / 2);
        label.resizeTextMaxSize = fontSize;
        return label;
    }

    /// <summary>A white caption over its dark copy a few pixels lower, readable on any background.</summary>
    public static ShadowText Caption(string name, Transform parent, Vector2 size, Vector2 position, int fontSize)
    {
        var root = Place(name, parent, size, position);
        var caption = root.gameObject.AddComponent<ShadowText>();
        // Added before the white text, so that the shadow lies beneath it.
        caption.shadowT = Text(name + "Shadow", root.transform, size, new(0, -3), fontSize, CaptionShadow);
        caption.OriginText = Text(name + "Text", root.transform, size, Vector2.Zero, fontSize, Color.white);
        return caption;
    }
}
