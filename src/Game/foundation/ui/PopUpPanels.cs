using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Builds the pop-up service's objects on the 720x1280 screen: a dimmed full-screen layer holding the
/// parchment dialog with its title, text and two buttons, and the toast box below the middle. They sit on
/// a canvas of their own above every panel, so a dialog is never drawn under the screen that asked for it.
/// </summary>
public static class PopUpPanels
{
    /// <summary>The canvas order of the dialogs and toasts, above every other panel.</summary>
    public const int SortingOrder = 100;

    static readonly Color Backdrop = new(0.05f, 0.03f, 0.08f, 0.6f);
    static readonly Color TitleInk = Color.Hex("#7A3B12");
    static readonly Color ButtonShadow = Palette.Ink.WithAlpha(0.55f);

    /// <summary>Makes the service object "PopUpControl" under <paramref name="canvas"/> with its panels hidden and wired.</summary>
    public static PopUpControl Build(Transform canvas)
    {
        var root = new GameObject("PopUpControl", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var control = root.AddComponent<PopUpControl>();

        var layer = Stretch("PopUpPanel", root.transform);
        var dim = layer.gameObject.AddComponent<Image>();
        dim.color = Backdrop;

        var box = Sliced("PopUpObject", layer.transform, Art.Panel, new(640, 420), new(0, 40));
        box.transform.localScale = Vector3.Zero;
        control.PopUpPanel = layer.gameObject;
        control.PopUpObject = box.gameObject;
        control.TitleLabel = Text("TitleLabel", box.transform, new(560, 56), new(0, 158), 36, TitleInk);
        control.ContextLabel = Text("ContextLabel", box.transform, new(560, 200), new(0, 35), 34, Palette.Ink);
        control.ContextLabel.resizeTextForBestFit = true;
        control.ContextLabel.resizeTextMinSize = 22;
        control.ContextLabel.resizeTextMaxSize = 34;
        control.ContextLabel.lineSpacing = 1.15f;

        (control.CancelBtn, control.CancelBtnLabel) = DialogButton("CancelBtn", box.transform, Art.ButtonSecondary, -180, control.CancelBtnClicked);
        (control.OKBtn, control.OKBtnLabel) = DialogButton("OKBtn", box.transform, Art.ButtonPrimary, 180, control.OKBtnClicked);
        layer.gameObject.SetActive(false);

        var toast = Sliced("ToastMessage", root.transform, Art.PanelDark, new(600, 100), new(0, -380));
        // A toast never stands between the player and what he taps.
        toast.raycastTarget = false;
        toast.transform.localScale = Vector3.Zero;
        var toastText = Text("ToastMessageText", toast.transform, new(556, 80), new(0, 2), 30, Color.white);
        toastText.resizeTextForBestFit = true;
        toastText.resizeTextMinSize = 20;
        toastText.resizeTextMaxSize = 30;
        control.ToastMessageTransform = toast.transform;
        control.ToastMessageText = toastText;
        toast.gameObject.SetActive(false);
        return control;
    }

    static (RectTransform, Label) DialogButton(string name, Transform parent, Sprite sprite, float x, Action clicked)
    {
        var image = Sliced(name, parent, sprite, new(230, 84), new(x, -130));
        image.gameObject.AddComponent<Button>().onClick.AddListener(clicked);
        // The face sits above the button's darker bottom edge, so its caption does too.
        var caption = Text(name + "Label", image.transform, new(206, 60), new(0, 4), 32, Color.white);
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 18;
        caption.resizeTextMaxSize = 32;
        var shadow = caption.gameObject.AddComponent<Shadow>();
        shadow.effectColor = ButtonShadow;
        shadow.effectDistance = new(0, -2);
        return (image.rectTransform, caption);
    }

    static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    static RectTransform Place(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    static Image Sliced(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position)
    {
        var image = Place(name, parent, size, position).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        return image;
    }

    static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, Color color)
    {
        var label = Place(name, parent, size, position).gameObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }
}
