using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>The platform's pop-up pieces over the shared builder: modal layers, animated windows, captioned buttons.</summary>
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

    /// <summary>A parchment window that scales open and closed with its animation.</summary>
    public static (Image window, UIAnimTween tween) Window(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var window = Ui.Sliced(name, parent, Art.Panel, size, position);
        var tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        return (window, tween);
    }

    /// <summary>A button with a white caption on its face.</summary>
    public static (Button button, Label caption) Button(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position,
        string caption, Action clicked, int fontSize = 30)
    {
        var button = Ui.Button(name, parent, sprite, size, position, clicked);
        var label = Ui.Label(name + "Caption", button.transform, size - new Vector2(20, 20), new(0, 3), fontSize, Color.white, caption).Shadowed();
        return (button, label);
    }

    /// <summary>The round close button in a window's top right corner.</summary>
    public static Button CloseButton(Transform window, Vector2 windowSize, Action clicked) =>
        Ui.Picture("CloseBtn", window, Art.CloseButton, new(64, 64), new(windowSize.X / 2 - 30, windowSize.Y / 2 - 30)).OnClick(clicked).GetComponent<Button>()!;
}
