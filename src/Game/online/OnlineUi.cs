using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Online;

/// <summary>The building blocks of the online windows: a modal window over a dimmed screen, its ribbon title, buttons and texts.</summary>
internal static class OnlineUi
{
    public static readonly Vector2 Screen = new(720, 1280);
    static readonly Color Shade = Palette.Ink.WithAlpha(0.6f);
    static readonly Color CaptionEdge = Palette.Ink.WithAlpha(0.6f);

    /// <summary>A controller's object: it covers the screen, so its windows are placed from the middle.</summary>
    public static GameObject Holder(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt.gameObject;
    }

    /// <summary>A dimmed full screen that takes every tap, holding a parchment window; both hidden until shown.</summary>
    public static (GameObject shade, RectTransform window) Modal(string name, Transform parent, Vector2 size)
    {
        var shade = ComponentUi.Picture(name, parent, Art.WhitePixel, Screen, Vector2.Zero);
        shade.color = Shade;
        shade.preserveAspect = false;
        var window = ComponentUi.Picture("Window", shade.transform, Art.Panel, size, Vector2.Zero, sliced: true);
        shade.gameObject.SetActive(false);
        return (shade.gameObject, window.rectTransform);
    }

    /// <summary>The window's title on a ribbon across its top edge.</summary>
    public static Label Title(RectTransform window)
    {
        var ribbon = ComponentUi.Picture("TitleRibbon", window.transform, Art.TitleRibbon, new(window.sizeDelta.X * 0.8f, 84),
            new(0, window.sizeDelta.Y / 2 - 6), sliced: true);
        ribbon.raycastTarget = false;
        return Caption("TitleText", ribbon.transform, new(window.sizeDelta.X * 0.66f, 56), new(0, 4), 34);
    }

    /// <summary>The round close button at the window's top right corner.</summary>
    public static void CloseCorner(RectTransform window, Action close)
    {
        var half = window.sizeDelta / 2;
        var button = ComponentUi.Picture("CloseBtn", window.transform, Art.CloseButton, new(72, 72), new(half.X - 20, half.Y - 20));
        button.gameObject.AddComponent<Button>().onClick.AddListener(close);
    }

    /// <summary>A sliced button with a white caption; returns the button's picture and its caption. A template's button is wired by its copies.</summary>
    public static (Image button, Label caption) Button(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position, Action? click)
    {
        var image = ComponentUi.Picture(name, parent, sprite, size, position, sliced: true);
        var button = image.gameObject.AddComponent<Button>();
        if (click != null) button.onClick.AddListener(click);
        return (image, Caption("Caption", image.transform, size - new Vector2(24, 20), new(0, 3), 28));
    }

    /// <summary>Dark text on parchment.</summary>
    public static Label Ink(string name, Transform parent, Vector2 size, Vector2 position, int fontSize) =>
        ComponentUi.Text(name, parent, size, position, fontSize, Palette.Ink);

    static Label Caption(string name, Transform parent, Vector2 size, Vector2 position, int fontSize)
    {
        var label = ComponentUi.Text(name, parent, size, position, fontSize, Color.white);
        var edge = label.gameObject.AddComponent<Shadow>();
        edge.effectColor = CaptionEdge;
        edge.effectDistance = new(0, -2);
        return label;
    }
}
