using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The words every screen is built with, on the 720x1280 screen: sizes in screen pixels, positions from the
/// parent's centre with y up. Each maker puts one named object under its parent and returns its component;
/// the finishing touches (<see cref="ClickThrough"/>, <see cref="OnClick"/>, <see cref="Aligned"/>, ...) chain.
/// </summary>
public static class Ui
{
    static readonly Color DropShade = Palette.Ink.WithAlpha(0.6f);
    static readonly Color CaptionShade = Palette.Ink.WithAlpha(0.75f);

    /// <summary>An empty rectangle: a holder for what goes inside it.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An empty rectangle covering its parent, whatever its size.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        // A new rectangle keeps its pivot on the parent's pivot; under a parent pivoted off centre that is not its middle.
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A whole sprite kept in its shape inside the rectangle (an icon, a coin, a crest).</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position)
    {
        var image = Place(name, parent, size, position).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A nine-sliced sprite filling the rectangle, its borders at their own size (a panel, a row, a button face).</summary>
    public static Image Sliced(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position)
    {
        var image = Place(name, parent, size, position).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// A sprite standing at <paramref name="position"/> on its own pivot (a character's feet), drawn at
    /// <paramref name="scale"/> screen pixels per sprite pixel at 128 per unit; it takes no taps.
    /// </summary>
    public static Image Figure(string name, Transform parent, Sprite sprite, Vector2 position, float scale, bool flip = false)
    {
        var size = new Vector2(sprite.Width, sprite.Height) * scale * (128f / sprite.pixelsPerUnit);
        var image = Picture(name, parent, sprite, size, position).Stretched().ClickThrough();
        image.rectTransform.pivot = sprite.pivot;
        if (flip) image.transform.localScale = new Vector3(-1, 1, 1);
        return image;
    }

    /// <summary>
    /// Text centred in the rectangle, taking no taps; a text too long for it shrinks, down to half of
    /// <paramref name="fontSize"/> (see <see cref="Fit"/> and <see cref="FixedSize"/>).
    /// </summary>
    public static Label Label(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color, string? text = null)
    {
        var label = Place(name, parent, size, position).gameObject.AddComponent<Label>();
        label.text = text ?? "";
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = Math.Max(10, fontSize / 2);
        label.resizeTextMaxSize = fontSize;
        return label;
    }

    /// <summary>A white caption over its dark copy a few pixels lower, readable on any background.</summary>
    public static ShadowText Caption(string name, Transform parent, Vector2 size, Vector2 position, int fontSize)
    {
        var root = Place(name, parent, size, position);
        var caption = root.gameObject.AddComponent<ShadowText>();
        caption.shadowT = Label(name + "Shadow", root.transform, size, new(0, -3), fontSize, CaptionShade);
        caption.OriginText = Label(name + "Text", root.transform, size, Vector2.Zero, fontSize, Color.white);
        return caption;
    }

    /// <summary>A sliced button face that runs <paramref name="clicked"/> when tapped; its caption is a label under it.</summary>
    public static Button Button(string name, Transform parent, Sprite face, Vector2 size, Vector2 position, Action clicked) =>
        Sliced(name, parent, face, size, position).OnClick(clicked).GetComponent<Button>()!;

    /// <summary>The red dot that marks something new on a tab or a button; hidden until its owner shows it.</summary>
    public static GameObject Badge(Transform parent, Vector2 position)
    {
        var badge = Picture("Badge", parent, Art.BadgeDot, new(34, 34), position).ClickThrough();
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    /// <summary>
    /// A vertical list clipped to its view: the view takes drags over its whole area, and the content hangs from
    /// the view's top edge, so <see cref="Row"/>s placed downward from the content's top start at the top of the list.
    /// </summary>
    public static (RectTransform view, RectTransform content) VerticalList(string name, Transform parent, Vector2 size, Vector2 position,
        string contentName, float contentHeight)
    {
        var view = Place(name, parent, size, position);
        view.Painted(Color.clear);
        view.gameObject.AddComponent<RectMask2D>();
        var content = Place(contentName, view.transform, new(size.X, contentHeight), Vector2.Zero);
        content.anchorMin = content.anchorMax = new(0.5f, 1);
        content.pivot = new(0.5f, 1);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return (view, content);
    }

    /// <summary>A sliced row of a <see cref="VerticalList"/>, its centre <paramref name="y"/> below the content's top (y negative); drags pass through it to the list.</summary>
    public static Image Row(string name, Transform content, Sprite sprite, Vector2 size, float y)
    {
        var row = Sliced(name, content, sprite, size, Vector2.Zero).ClickThrough();
        var rt = row.rectTransform;
        rt.anchorMin = rt.anchorMax = new(0.5f, 1);
        rt.anchoredPosition = new(0, y);
        return row;
    }

    /// <summary>Gives the rectangle a flat colour, which also takes the taps over it (a dimmed layer, a backdrop).</summary>
    public static Image Painted(this RectTransform rect, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>Colours the graphic: a sprite is multiplied by it, a text drawn in it.</summary>
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.color = color;
        return graphic;
    }

    /// <summary>Lets taps and drags through to what lies under the graphic.</summary>
    public static T ClickThrough<T>(this T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }

    /// <summary>Makes the graphic a button: tapping it runs <paramref name="clicked"/>.</summary>
    public static T OnClick<T>(this T graphic, Action clicked) where T : Graphic
    {
        graphic.raycastTarget = true;
        graphic.gameObject.AddComponent<Button>().onClick.AddListener(clicked);
        return graphic;
    }

    /// <summary>Stretches a whole picture over its rectangle instead of keeping its shape.</summary>
    public static Image Stretched(this Image image)
    {
        image.preserveAspect = false;
        return image;
    }

    public static Label Aligned(this Label label, TextAnchor alignment)
    {
        label.alignment = alignment;
        return label;
    }

    /// <summary>A text too long for its rectangle shrinks down to <paramref name="minSize"/>.</summary>
    public static Label Fit(this Label label, int minSize)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = minSize;
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }

    /// <summary>The text keeps its font size whatever its length (a box that grows to its text, a page that wraps).</summary>
    public static Label FixedSize(this Label label)
    {
        label.resizeTextForBestFit = false;
        return label;
    }

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public static Label Spaced(this Label label, float lineSpacing)
    {
        label.lineSpacing = lineSpacing;
        return label;
    }

    /// <summary>An edge of <paramref name="width"/> pixels round the letters, so a light caption reads over any picture.</summary>
    public static Label Edged(this Label label, Color edge, float width)
    {
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = edge;
        outline.effectDistance = new Vector2(width, -width);
        return label;
    }

    /// <summary>A dark copy <paramref name="drop"/> pixels below the letters; by default the light captions' soft ink shade.</summary>
    public static Label Shadowed(this Label label, Color? shade = null, float drop = 2)
    {
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = shade ?? DropShade;
        shadow.effectDistance = new Vector2(0, -drop);
        return label;
    }
}
