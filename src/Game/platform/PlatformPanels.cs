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

    static readonly Vector2 OfferSize = new(600, 520);
    static readonly Vector2 GiftSize = new(600, 460);
    static readonly Vector2 PromotionSize = new(620, 720);
    static readonly Sprite[] Rewards = [Art.FairyStone, Art.TimeStone, Art.BossTicket];

    public static AdShowPopupControl AdOffer(Transform canvas)
    {
        var root = PlatformUi.Layer("AdShowPopupControl", canvas, SortingOrder);
        var offer = root.AddComponent<AdShowPopupControl>();
        var shade = PlatformUi.ShadeOver("AdOffer", root.transform, PlatformUi.Shade);
        offer.BackgroundObject = shade.gameObject;
        var (window, tween) = PlatformUi.Window("Window", shade.transform, OfferSize, new(0, 60));
        offer.animTween = tween;
        offer.TitleLabel = PlatformUi.Ink("TitleLabel", window.transform, new(480, 64), new(0, 180), 38);
        // The three rewards the built-in offers pay, under whichever offer is open.
        for (var i = 0; i < 3; i++)
            ComponentUi.Picture("Reward" + i, window.transform, Rewards[i], new(96, 96), new((i - 1) * 130, 70));
        offer.ContextLabel = PlatformUi.Ink("ContextLabel", window.transform, new(520, 100), new(0, -45), 32);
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
        var shade = PlatformUi.ShadeOver("GiftCodePanel", root.transform, PlatformUi.Shade);
        gift.BackgroundObject = shade.gameObject;
        var (window, tween) = PlatformUi.Window("Window", shade.transform, GiftSize, new(0, 60));
        gift.animTween = tween;
        PlatformUi.Ink("Title", window.transform, new(480, 64), new(0, 160), 38, "礼包码兑换");
        PlatformUi.Ink("Hint", window.transform, new(500, 50), new(0, 95), 26, "请输入8位礼包码");

        var box = ComponentUi.Picture("InputFieldGiftCode", window.transform, Art.PanelDark, new(440, 80), new(0, 10), sliced: true);
        var field = box.gameObject.AddComponent<InputField>();
        field.caretColor = Color.white;
        var typed = ComponentUi.Text("Text", box.transform, new(400, 60), Vector2.Zero, 36, Color.white);
        typed.resizeTextForBestFit = false;
        field.textComponent = typed;
        var hint = ComponentUi.Text("Placeholder", box.transform, new(400, 60), Vector2.Zero, 30, Palette.Mist);
        hint.text = "礼包码";
        field.placeholder = hint;
        gift.InputFieldGiftCode = field;
        gift.LogText = PlatformUi.Ink("LogText", window.transform, new(500, 40), new(0, -55), 22);

        PlatformUi.Button("ExchangeBtn", window.transform, Art.ButtonPrimary, new(240, 88), new(0, -150), "兑换", gift.giftExchange);
        PlatformUi.CloseButton(window.transform, GiftSize, gift.Hide);
        shade.gameObject.SetActive(false);
        return gift;
    }

    public static PurchaseEvent Promotion(Transform canvas)
    {
        var root = PlatformUi.Layer("PurchaseEvent", canvas, SortingOrder + 10);
        var promotion = root.AddComponent<PurchaseEvent>();
        var layer = PlatformUi.Stretch("Layer", root.transform);
        var view = ComponentUi.Picture("EventView", layer.transform, Art.Panel, PromotionSize, new(0, 60), sliced: true);
        promotion.EventView = view.transform;
        var ribbon = ComponentUi.Picture("Ribbon", view.transform, Art.TitleRibbon, new(560, 90), new(0, 300), sliced: true);
        promotion.TitleLabel = ComponentUi.Text("TitleLabel", ribbon.transform, new(440, 60), new(0, 6), 36, Color.white);
        var picture = ComponentUi.Picture("EventPicture", view.transform, Art.FairyStone, new(200, 200), new(0, 110));
        promotion.EventPicture = picture.transform;
        promotion.ContextLabel = PlatformUi.Ink("ContextLabel", view.transform, new(540, 160), new(0, -90), 32);
        var (cancel, cancelCaption) = PlatformUi.Button("CancelBtn", view.transform, Art.ButtonSecondary, new(220, 88), new(-140, -270), "", promotion.CancelBtnClicked);
        var (purchase, purchaseCaption) = PlatformUi.Button("PurchaseBtn", view.transform, Art.ButtonPrimary, new(220, 88), new(140, -270), "", promotion.PurchaseBtnClicked);
        var (ok, okCaption) = PlatformUi.Button("OKBtn", view.transform, Art.ButtonPrimary, new(240, 88), new(0, -270), "", promotion.OKBtnClicked);
        promotion.CancelBtn = cancel.gameObject;
        promotion.PurchaseBtn = purchase.transform;
        promotion.OKBtn = ok.gameObject;
        (promotion.CancelBtnLabel, promotion.PurchaseBtnLabel, promotion.OKBtnLabel) = (cancelCaption, purchaseCaption, okCaption);
        view.transform.localScale = Vector3.Zero;
        view.gameObject.SetActive(false);
        return promotion;
    }
}
