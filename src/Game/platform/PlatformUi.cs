using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>The building blocks of the platform's screens: modal layers, windows, buttons and captions.</summary>
internal static class PlatformUi
{
    public static readonly Color Shade = Palette.Ink.WithAlpha(0.6f);

    /// <summary>A holder on a canvas of its own at <paramref name="order"/>; its stretched children fill the screen.</summary>
    public static GameObject Layer(string name, Transform parent, int order)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<Canvas>().sortingOrder = order;
        return root;
    }

    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>A full-size shade that takes every tap under it.</summary>
    public static Image ShadeOver(string name, Transform parent, Color color)
    {
        var shade = Stretch(name, parent).gameObject.AddComponent<Image>();
        shade.color = color;
        return shade;
    }

    /// <summary>A parchment window that scales open and closed with its animation.</summary>
    public static (Image window, UIAnimTween tween) Window(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var window = ComponentUi.Picture(name, parent, Art.Panel, size, position, sliced: true);
        var tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        return (window, tween);
    }

    public static Label Ink(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, string text = "")
    {
        var label = ComponentUi.Text(name, parent, size, position, fontSize, Palette.Ink);
        label.text = text;
        return label;
    }

    /// <summary>A button with a white caption on its face.</summary>
    public static (Button button, Label caption) Button(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position,
        string caption, Action clicked, int fontSize = 30)
    {
        var face = ComponentUi.Picture(name, parent, sprite, size, position, sliced: true);
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.AddListener(clicked);
        var label = ComponentUi.Text(name + "Caption", face.transform, size - new Vector2(20, 20), new(0, 3), fontSize, Color.white);
        label.text = caption;
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = Palette.Ink.WithAlpha(0.6f);
        shadow.effectDistance = new(0, -2);
        return (button, label);
    }

    /// <summary>The round close button in a window's top right corner.</summary>
    public static Button CloseButton(Transform window, Vector2 windowSize, Action clicked)
    {
        var close = ComponentUi.Picture("CloseBtn", window, Art.CloseButton, new(64, 64), new(windowSize.X / 2 - 30, windowSize.Y / 2 - 30));
        var button = close.gameObject.AddComponent<Button>();
        button.onClick.AddListener(clicked);
        return button;
    }
}
