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

        var layer = Ui.Stretch("PopUpPanel", root.transform);
        layer.Painted(Backdrop);

        var box = Ui.Sliced("PopUpObject", layer.transform, Art.Panel, new(640, 420), new(0, 40));
        box.transform.localScale = Vector3.Zero;
        control.PopUpPanel = layer.gameObject;
        control.PopUpObject = box.gameObject;
        control.TitleLabel = Ui.Label("TitleLabel", box.transform, new(560, 56), new(0, 158), 36, TitleInk).FixedSize();
        control.ContextLabel = Ui.Label("ContextLabel", box.transform, new(560, 200), new(0, 35), 34, Palette.Ink).Fit(22).Spaced(1.15f);

        (control.CancelBtn, control.CancelBtnLabel) = DialogButton("CancelBtn", box.transform, Art.ButtonSecondary, -180, control.CancelBtnClicked);
        (control.OKBtn, control.OKBtnLabel) = DialogButton("OKBtn", box.transform, Art.ButtonPrimary, 180, control.OKBtnClicked);
        layer.gameObject.SetActive(false);

        // A toast never stands between the player and what he taps.
        var toast = Ui.Sliced("ToastMessage", root.transform, Art.PanelDark, new(600, 100), new(0, -380)).ClickThrough();
        toast.transform.localScale = Vector3.Zero;
        control.ToastMessageTransform = toast.transform;
        control.ToastMessageText = Ui.Label("ToastMessageText", toast.transform, new(556, 80), new(0, 2), 30, Color.white).Fit(20);
        toast.gameObject.SetActive(false);
        return control;
    }

    static (RectTransform, Label) DialogButton(string name, Transform parent, Sprite sprite, float x, Action clicked)
    {
        var face = Ui.Sliced(name, parent, sprite, new(230, 84), new(x, -130)).OnClick(clicked);
        // The face sits above the button's darker bottom edge, so its caption does too.
        var caption = Ui.Label(name + "Label", face.transform, new(206, 60), new(0, 4), 32, Color.white).Fit(18).Shadowed(ButtonShadow);
        return (face.rectTransform, caption);
    }
}
