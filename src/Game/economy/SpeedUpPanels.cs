/*
 * Builds the widget trees of two overlay panels and hands each controller the references it later
 * writes to. SpeedUp and RapidStore follow one path: Layer makes a root that carries the
 * controller, a stretched shade below it becomes the controller's BackgroundObject, Window adds
 * the animated frame, and labels and buttons hang inside that. The shade is switched off last
 * while the root is left on, so the controller can be reached and can run its timers and
 * coroutines while nothing shows. Most texts stay blank until the controller or cell fills them;
 * captions passed here are read once, at build time.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>
/// Builds the speed-up panel behind the "&gt;&gt;" button: a dim backdrop that takes every tap and a window
/// with the level and its gauge, the ticket button with the tickets owned, the advert button or its wait,
/// the way to the rapid store and the close button; and the rapid store itself.
/// </summary>
public static class SpeedUpPanels
{
    /// <summary>Over the extra menu and the field, under the dialogs and the advert's own layer.</summary>
    public const int SortingOrder = 50;

    public static readonly Color Shade = Palette.Ink.WithAlpha(0.6f);

    /// <summary>
    /// Used both for the window and for placing its close button, so a new size moves the button
    /// along; the other offsets below are fixed numbers, measured from the window's centre, and do
    /// not follow.
    /// </summary>
    static readonly Vector2 WindowSize = new(600, 640);

    /// <summary>
    /// Adds a listener to the button it is given, so a second call with the same button would make
    /// one tap open two panels.
    /// </summary>
    public static SpeedUpUIControl SpeedUp(Transform canvas, Button speedUpButton)
    {
        var root = Layer("SpeedUpUIControl", canvas);
        // The controller sits on the root and not on the shade, because it hides the shade itself
        // and must outlive that: its delayed deactive call and its Show both run from here.
        var panel = root.AddComponent<SpeedUpUIControl>();
        var shade = Ui.Stretch("SpeedUpPanel", root.transform).Painted(Shade);
        panel.BackgroundObject = shade.gameObject;
        var window = Window(shade.transform, WindowSize, out panel.animTween);
        panel.TitleLabel = Ui.Label("TitleLabel", window, new(440, 60), new(0, 270), 38, Palette.Ink);
        panel.LvLabel = Ui.Label("LvLabel", window, new(440, 50), new(0, 200), 32, Palette.Ink);
        var gauge = Ui.Sliced("SpeedUpExpGage", window, Art.GaugeFrame, new(440, 40), new(0, 145));
        var area = Ui.Place("FillArea", gauge.transform, new(428, 28), Vector2.Zero);
        var fill = Ui.Sliced("Fill", area.transform, Art.GaugeFillBlue, Vector2.Zero, Vector2.Zero).ClickThrough();
        // Anchored corner to corner with no size of its own, the fill takes its shape from
        // FillArea, which at 428 by 28 leaves 6 units of the 440 by 40 frame clear on each side.
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = Vector2.One;
        var slider = gauge.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        // The slider only displays progress; SetGage writes its range and value, and the player
        // must not drag it.
        slider.interactable = false;
        panel.SpeedUpExpGage = slider;
        panel.SpeedUpGageLabel = Ui.Label("SpeedUpGageLabel", gauge.transform, new(300, 36), new(0, 1), 24, Color.white).Shadowed();
        panel.ExplainLabel = Ui.Label("ExplainLabel", window, new(520, 80), new(0, 70), 26, Palette.Ink);

        var ticket = Ui.Sliced("TicketUseBtn", window, Art.ButtonPrimary, new(240, 130), new(-130, -60)).OnClick(panel.TicketBtnClicked);
        panel.TicketUseBtnObject = ticket.gameObject;
        // The picture lies on top of the button's face, so it lets taps through to the button.
        Ui.Picture("Ticket", ticket.transform, EconomyArt.SpeedTicket, new(60, 60), new(-60, 18)).ClickThrough();
        panel.TicketCountLabel = Ui.Label("TicketCountLabel", ticket.transform, new(110, 50), new(40, 18), 32, Color.white).Shadowed();
        panel.UsePotionBtnLabel = Ui.Label("UsePotionBtnLabel", ticket.transform, new(220, 40), new(0, -36), 24, Color.white).Shadowed();

        // The "+10:00" in the caption is plain text; it has to agree with AdvertMinutes in
        // SpeedUpUIControl, which fills the explanation above.
        var advert = Ui.Sliced("SpeedUpAdBtn", window, Art.ButtonSecondary, new(240, 130), new(130, -60)).OnClick(panel.AdShowBtnClicked);
        Ui.Label("Caption", advert.transform, new(220, 100), new(0, 2), 28, Color.white,
            (LocalizedString.val(Key.AdShow) ?? "") + "\n+10:00").Shadowed();
        panel.AdShowBtnObject = advert.gameObject;
        // Has the same size and place as the advert button, because setAdShowTimeLabel shows
        // exactly one of the two at a time. It starts hidden, which matches the state Show sets
        // before it looks at the clock.
        var wait = Ui.Sliced("AdWait", window, Art.ButtonDisabled, new(240, 130), new(130, -60));
        panel.AdShowLeftTimeLabel = Ui.Label("AdShowLeftTimeLabel", wait.transform, new(220, 100), new(0, 2), 28, Color.white).Shadowed();
        panel.AdWaitObject = wait.gameObject;
        wait.gameObject.SetActive(false);

        // The store is looked up at the press, not now, so the two panels can be built in either
        // order; with no store the press does nothing.
        var store = Ui.Sliced("RapidStoreBtn", window, Art.ButtonPrimary, new(300, 84), new(0, -210)).OnClick(() => SpeedUpShopControl.current?.Show());
        Ui.Label("Caption", store.transform, new(280, 60), new(0, 2), 30, Color.white, LocalizedString.val(Key.rapidStore)).Shadowed();
        CloseButton(window, WindowSize, panel.HideUI);

        speedUpButton.onClick.AddListener(panel.Show);
        // Hidden only after the whole tree is in place; Show turns this same object on again.
        shade.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Tall enough for three rows below the balance: the bundles side by side, then one pack under
    /// the other.
    /// </summary>
    static readonly Vector2 StoreSize = new(640, 980);

    /// <summary>The rapid store: the fairy-stone balance, two ticket bundles, two packs and the close button.</summary>
    public static SpeedUpShopControl RapidStore(Transform canvas)
    {
        var root = Layer("SpeedUpShopControl", canvas);
        var shop = root.AddComponent<SpeedUpShopControl>();
        var shade = Ui.Stretch("RapidStore", root.transform).Painted(Shade);
        shop.BackgroundObject = shade.gameObject;
        var window = Window(shade.transform, StoreSize, out shop.animTween);
        shop.TitleLabel = Ui.Label("TitleLabel", window, new(440, 60), new(0, 440), 38, Palette.Ink);
        var balance = Ui.Sliced("Balance", window, Art.PanelDark, new(300, 60), new(0, 370));
        Ui.Picture("FairyStone", balance.transform, Art.FairyStone, new(44, 44), new(-110, 0)).ClickThrough();
        shop.FairystoneAmountLabel = Ui.Label("FairystoneAmountLabel", balance.transform, new(200, 44), new(30, 0), 30, Palette.Gold).Shadowed();
        // The index decides what a cell sells: _setCell casts it to PotionTier, so the left bundle
        // becomes tier1 and the right one tier2.
        shop.potionCells = [Bundle(window, -150), Bundle(window, 150)];
        // Order matters here too: _setCell puts the permanent pack in cell 0 and the double-speed
        // pack in cell 1, and picks the pictures below by the same indexes.
        shop.packageCells = [Pack(window, -20), Pack(window, -290)];
        shop.speedupImgs = [EconomyArt.PermanentPack, EconomyArt.DoubleSpeedPack];
        CloseButton(window, StoreSize, shop.HideUI);
        shade.gameObject.SetActive(false);
        return shop;
    }

    /// <summary>
    /// At 280 wide and x of -150 or 150, the two bundles leave a gap of 20 between them.
    /// </summary>
    static SpeedUpPotionCell Bundle(Transform window, float x)
    {
        var face = Ui.Sliced("SpeedUpPotionCell", window, Art.Panel, new(280, 220), new(x, 210));
        // Starts hidden, since it has no price or count yet; the store's _setCell turns it on and
        // calls SetData in the same step, one cell after another.
        face.gameObject.SetActive(false);
        var cell = face.gameObject.AddComponent<SpeedUpPotionCell>();
        Ui.Picture("Ticket", face.transform, EconomyArt.SpeedTicket, new(90, 90), new(0, 50)).ClickThrough();
        cell.PotionCountLabel = Ui.Label("PotionCountLabel", face.transform, new(250, 40), new(0, -12), 24, Palette.Ink);
        var buy = Ui.Sliced("BundleBuyBtn", face.transform, Art.ButtonPrimary, new(200, 64), new(0, -70)).OnClick(cell.BuyBtnClicked);
        Ui.Picture("FairyStone", buy.transform, Art.FairyStone, new(36, 36), new(-56, 2)).ClickThrough();
        cell.FairystoneAmountLabel = Ui.Label("FairystoneAmountLabel", buy.transform, new(120, 44), new(20, 2), 28, Color.white).Shadowed();
        return cell;
    }

    /// <summary>
    /// Built alike for both packs; which one it sells is settled later by SetData, through the item
    /// the store passes.
    /// </summary>
    static SpeedUpPackageCell Pack(Transform window, float y)
    {
        var face = Ui.Sliced("SpeedUpPackageCell", window, Art.Panel, new(580, 250), new(0, y));
        face.gameObject.SetActive(false);
        var cell = face.gameObject.AddComponent<SpeedUpPackageCell>();
        // The picture is a starting value only, as SetData replaces it with the one the store
        // picks for the pack.
        cell.MainItemImage = Ui.Picture("MainItemImage", face.transform, EconomyArt.PermanentPack, new(150, 150), new(-196, 10)).ClickThrough();
        cell.TitleLabel = Ui.Label("TitleLabel", face.transform, new(380, 44), new(90, 84), 30, Palette.Ink);
        cell.MainItemExplainLabel = Ui.Label("MainItemExplainLabel", face.transform, new(380, 70), new(90, 24), 22, Palette.Ink);
        cell.FairystoneAmountLabel = Ui.Label("FairystoneAmountLabel", face.transform, new(380, 36), new(90, -30), 24, Palette.Grape);
        var buy = Ui.Sliced("PackBuyBtn", face.transform, Art.ButtonPrimary, new(220, 70), new(90, -84)).OnClick(cell.BuyBtnClicked);
        cell.BtnLabel = Ui.Label("BtnLabel", buy.transform, new(200, 50), new(0, 2), 30, Color.white).Shadowed();
        return cell;
    }

    /// <summary>A holder on a canvas of its own; its stretched children fill the screen.</summary>
    static GameObject Layer(string name, Transform canvas)
    {
        var root = new GameObject(name, canvas);
        // The canvas carries its own sorting order, so the panel's layer does not depend on where
        // the root stands among its siblings.
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        return root;
    }

    /// <summary>A parchment window that scales open and closed with its animation.</summary>
    static Transform Window(Transform shade, Vector2 size, out UIAnimTween tween)
    {
        var window = Ui.Sliced("Window", shade, Art.Panel, size, new(0, 40));
        // The tween goes on the window alone, so the shade behind it keeps covering the screen
        // while the window scales. The caller receives it through the out parameter, straight into
        // its controller's field.
        tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        return window.transform;
    }

    /// <summary>
    /// Centres the button 30 units in from the top right corner: a 600 by 640 window gives (270,
    /// 290). Being 64 wide, it sticks out 2 units past both edges.
    /// </summary>
    static void CloseButton(Transform window, Vector2 size, Action clicked) =>
        Ui.Picture("CloseBtn", window, Art.CloseButton, new(64, 64), new(size.X / 2 - 30, size.Y / 2 - 30)).OnClick(clicked);
}
