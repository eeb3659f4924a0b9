using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Online;

/// <summary>The online windows' common shape, in the shared builder's words: a parchment window over a dimmed screen, with its ribbon title and close button.</summary>
internal static class OnlineUi
{
    static readonly Color Shade = Palette.Ink.WithAlpha(0.6f);

    /// <summary>A dimmed layer over its parent that takes every tap, holding a parchment window; hidden until shown.</summary>
    public static (GameObject shade, RectTransform window) Modal(string name, Transform parent, Vector2 size)
    {
        var shade = Ui.Stretch(name, parent);
        shade.Painted(Shade);
        var window = Ui.Sliced("Window", shade.transform, Art.Panel, size, Vector2.Zero).rectTransform;
        shade.gameObject.SetActive(false);
        return (shade.gameObject, window);
    }

    /// <summary>The window's title on a ribbon across its top edge.</summary>
    public static Label Title(RectTransform window)
    {
        var width = window.sizeDelta.X;
        var ribbon = Ui.Sliced("TitleRibbon", window.transform, Art.TitleRibbon, new(width * 0.8f, 84), new(0, window.sizeDelta.Y / 2 - 6)).ClickThrough();
        return Ui.Label("TitleText", ribbon.transform, new(width * 0.66f, 56), new(0, 4), 34, Color.white).Shadowed();
    }

    /// <summary>The round close button at the window's top right corner.</summary>
    public static void CloseCorner(RectTransform window, Action close)
    {
        var corner = window.sizeDelta / 2 - new Vector2(20, 20);
        Ui.Picture("CloseBtn", window.transform, Art.CloseButton, new(72, 72), corner).OnClick(close);
    }
}
