using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>The few building blocks the start-up screens are made of, on the 720x1280 screen (y up, from the parent's centre).</summary>
internal static class StartupUi
{
    public static RectTransform Place(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position, bool sliced = false)
    {
        var image = Place(name, parent, size, position).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture that stands at <paramref name="position"/> on its own pivot (a character's feet), <paramref name="scale"/> screen pixels per sprite pixel at 128 per unit.</summary>
    public static Image Figure(string name, Transform parent, Sprite sprite, Vector2 position, float scale, bool flip = false)
    {
        var image = Picture(name, parent, sprite, new Vector2(sprite.Width, sprite.Height) * scale * (128f / sprite.pixelsPerUnit), position);
        image.rectTransform.pivot = sprite.pivot;
        if (flip) image.transform.localScale = new Vector3(-1, 1, 1);
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, string? text, int fontSize, Color color)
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

    /// <summary>A dark edge round a light caption, so it reads over any picture.</summary>
    public static Label Edged(this Label label, Color edge, float width)
    {
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = edge;
        outline.effectDistance = new Vector2(width, -width);
        return label;
    }

    public static Label Shadowed(this Label label, Color shade, float drop)
    {
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = shade;
        shadow.effectDistance = new Vector2(0, -drop);
        return label;
    }

    /// <summary>A sliced button with a white caption over its face.</summary>
    public static (Button button, Label caption) Button(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position, string? caption, int fontSize, Action clicked)
    {
        var image = Picture(name, parent, sprite, size, position, sliced: true);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(clicked);
        // The face sits above the button's darker bottom edge, so its caption does too.
        var label = Text(name + "Label", image.transform, size - new Vector2(36, 28), new Vector2(0, size.Y * 0.05f), caption, fontSize, Color.white)
            .Shadowed(Palette.Ink.WithAlpha(0.55f), 3);
        return (button, label);
    }
}
