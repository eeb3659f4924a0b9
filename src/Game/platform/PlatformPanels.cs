/*
 * Assembles three pop-ups in code and returns the control that runs each one. Every method follows
 * the same path: a layer with its own canvas, the control added to it, then the widgets, whose
 * references go into the control's public fields and whose clicks go to the control's methods.
 * Nothing is cached, so a second call builds a second pop-up. Positions are offsets from the
 * parent's centre, with y upwards. Hiding comes last, and showing is left to the controls.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>
/// Builds the platform's pop-ups on the 720x1280 screen, each on a holder that stays active (its control
/// lives there) with the shaded panel as a hidden child: the advert offer, the gift-code panel and the
/// promotion view. They sit above the menus and below the game's dialogs.
/// </summary>
public static class PlatformPanels
{
    public const int SortingOrder = 60;

    /// <summary>
    /// Each size serves both the window and its close button, so the button follows the corner: 600
    /// by 520 puts it at (270, 230).
    /// </summary>
    static readonly Vector2 OfferSize = new(600, 520);
    static readonly Vector2 GiftSize = new(600, 460);
    static readonly Vector2 PromotionSize = new(620, 720);
    /// <summary>
    /// Drawn left to right at x -130, 0 and 130. The loop in AdOffer counts to three by itself, so
    /// a shorter list would throw and a longer one would not be drawn in full.
    /// </summary>
    static readonly Sprite[] Rewards = [Art.FairyStone, Art.TimeStone, Art.BossTicket];

    public static AdShowPopupControl AdOffer(Transform canvas)
    {
        var root = PlatformUi.Layer("AdShowPopupControl", canvas, SortingOrder);
        var offer = root.AddComponent<AdShowPopupControl>();
        // The window is a child of the shade, so switching this one object shows or hides both.
        var shade = Ui.Stretch("AdOffer", root.transform).Painted(PlatformUi.Shade);
        offer.BackgroundObject = shade.gameObject;
        var (window, tween) = PlatformUi.Window("Window", shade.transform, OfferSize, new(0, 60));
        offer.animTween = tween;
        offer.TitleLabel = Ui.Label("TitleLabel", window.transform, new(480, 64), new(0, 180), 38, Palette.Ink);
        // The three rewards the built-in offers pay, under whichever offer is open.
        for (var i = 0; i < 3; i++)
            Ui.Picture("Reward" + i, window.transform, Rewards[i], new(96, 96), new((i - 1) * 130, 70)).ClickThrough();
        offer.ContextLabel = Ui.Label("ContextLabel", window.transform, new(520, 100), new(0, -45), 32, Palette.Ink);
        // The caption is read once, in the language set while the panel is built.
        PlatformUi.Button("AdShowBtn", window.transform, Art.ButtonPrimary, new(260, 90), new(0, -170),
            LocalizedString.val(LocalizedString.TextKey.AdShow) ?? "", offer.AdShowBtnClicked);
        PlatformUi.CloseButton(window.transform, OfferSize, offer.CloseBtnClicked);
        shade.gameObject.SetActive(false);
        return offer;
    }

    public static ZelvornAdControl GiftCode(Transform canvas)
    {
        var root = PlatformUi.Layer("ZelvornAdControl", canvas, SortingOrder);
        var gift = root.AddComponent<ZelvornAdControl>();
        var shade = Ui.Stretch("GiftCodePanel", root.transform).Painted(PlatformUi.Shade);
        gift.BackgroundObject = shade.gameObject;
        var (window, tween) = PlatformUi.Window("Window", shade.transform, GiftSize, new(0, 60));
        gift.animTween = tween;
        Ui.Label("Title", window.transform, new(480, 64), new(0, 160), 38, Palette.Ink, "礼包码兑换");
        Ui.Label("Hint", window.transform, new(500, 50), new(0, 95), 26, Palette.Ink, "请输入8位礼包码");

        var box = Ui.Sliced("InputFieldGiftCode", window.transform, Art.PanelDark, new(440, 80), new(0, 10));
        var field = box.gameObject.AddComponent<InputField>();
        field.caretColor = Color.white;
        field.textComponent = Ui.Label("Text", box.transform, new(400, 60), Vector2.Zero, 36, Color.white).FixedSize();
        field.placeholder = Ui.Label("Placeholder", box.transform, new(400, 60), Vector2.Zero, 30, Palette.Mist, "礼包码");
        gift.InputFieldGiftCode = field;
        // Starts without text, as does the input field; the control gets both references.
        gift.LogText = Ui.Label("LogText", window.transform, new(500, 40), new(0, -55), 22, Palette.Ink);

        PlatformUi.Button("ExchangeBtn", window.transform, Art.ButtonPrimary, new(240, 88), new(0, -150), "兑换", gift.giftExchange);
        PlatformUi.CloseButton(window.transform, GiftSize, gift.Hide);
        shade.gameObject.SetActive(false);
        return gift;
    }

    public static PurchaseEvent Promotion(Transform canvas)
    {
        // Order 70, so the promotion covers the other two pop-ups when they are open together.
        var root = PlatformUi.Layer("PurchaseEvent", canvas, SortingOrder + 10);
        var promotion = root.AddComponent<PurchaseEvent>();
        var layer = Ui.Stretch("Layer", root.transform);
        var view = Ui.Sliced("EventView", layer.transform, Art.Panel, PromotionSize, new(0, 60));
        promotion.EventView = view.transform;
        var ribbon = Ui.Sliced("Ribbon", view.transform, Art.TitleRibbon, new(560, 90), new(0, 300));
        promotion.TitleLabel = Ui.Label("TitleLabel", ribbon.transform, new(440, 60), new(0, 6), 36, Color.white);
        var picture = Ui.Picture("EventPicture", view.transform, Art.FairyStone, new(200, 200), new(0, 110)).ClickThrough();
        promotion.EventPicture = picture.transform;
        promotion.ContextLabel = Ui.Label("ContextLabel", view.transform, new(540, 160), new(0, -90), 32, Palette.Ink);
        // The captions stay empty here because PurchaseEvent fills them in Start and again on a
        // language change.
        var (cancel, cancelCaption) = PlatformUi.Button("CancelBtn", view.transform, Art.ButtonSecondary, new(220, 88), new(-140, -270), "", promotion.CancelBtnClicked);
        var (purchase, purchaseCaption) = PlatformUi.Button("PurchaseBtn", view.transform, Art.ButtonPrimary, new(220, 88), new(140, -270), "", promotion.PurchaseBtnClicked);
        // Overlaps the other two buttons: it spans x -120 to 120, they span -250 to -30 and 30 to
        // 250. ViewShow activates either the pair or this one.
        var (ok, okCaption) = PlatformUi.Button("OKBtn", view.transform, Art.ButtonPrimary, new(240, 88), new(0, -270), "", promotion.OKBtnClicked);
        promotion.CancelBtn = cancel.gameObject;
        // Kept as a transform, like the picture, because PurchaseEvent pulses its scale.
        promotion.PurchaseBtn = purchase.transform;
        promotion.OKBtn = ok.gameObject;
        (promotion.CancelBtnLabel, promotion.PurchaseBtnLabel, promotion.OKBtnLabel) = (cancelCaption, purchaseCaption, okCaption);
        // ViewShow scales the view from its current size to 1, so without this zero the first
        // showing would appear at full size with no opening animation.
        view.transform.localScale = Vector3.Zero;
        view.gameObject.SetActive(false);
        return promotion;
    }
}
