/*
 * Lays out the store page in code and wires its controls to one another. Build puts three controls
 * on an active holder, creates the page inactive beneath it, then fills the page from top to
 * bottom: the balance strip, the scrolling list with its three fixed rows, and the fairy-stone
 * shop's cells. Each row method creates labels and stores them in the fields of the control that
 * owns them, so a control has to exist before its row is built. Row positions are sums of the
 * height constants, which Build and the row methods must add up in the same order.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Platform;

/// <summary>
/// Builds the store tab's page: a strip of the three premium balances, each with a "+" that opens its
/// advert offer, and the gift-code button; under it a list of the free advert panel, the gold offer and the
/// fairy-stone shop's rows.
/// The controls live on a holder that stays active; the page under it follows the tab.
/// </summary>
public static class StorePage
{
    /// <summary>
    /// The strip takes this height off the page and the list gets the rest. For a page 1000 high
    /// the strip is centred at 462 and covers 424 to 500, and the list is 924 high, centred at -38,
    /// and covers -500 to 424.
    /// </summary>
    const float StripHeight = 76f;
    /// <summary>
    /// The fixed rows start at 8, 212 and 328, each one gap after the row before: 8 + 196 + 8 =
    /// 212, and 212 + 108 + 8 = 328. Changing a height or the order means changing the top passed
    /// to Row in the later row methods and the sum in Build.
    /// </summary>
    const float AdvertRowHeight = 196f;
    const float GoldRowHeight = 108f;
    const float SpeedRowHeight = 130f;
    const float Gap = 8f;
    static readonly Color StripBack = Palette.Night.Darker(0.35f);

    public static ShopUIControl Build(Transform parent, Vector2 size)
    {
        var holder = Ui.Place("ShopUIControl", parent, size, Vector2.Zero);
        var shop = holder.gameObject.AddComponent<ShopUIControl>();
        var ad = holder.gameObject.AddComponent<ADControl>();
        var gold = holder.gameObject.AddComponent<GoldAdOfferControl>();
        var page = Ui.Place("StorePage", holder.transform, size, Vector2.Zero);
        page.gameObject.SetActive(false);
        shop.BackgroundObject = page.gameObject;
        // The panel is made before the strip because Strip stores the fairy-stone label in it.
        var panel = page.gameObject.AddComponent<FairyPanelControl>();

        Strip(page.transform, size, panel);
        var listSize = new Vector2(size.X, size.Y - StripHeight);
        // The rapid store's entry sits between the advert rows and the fairy-stone shop.
        var cellsTop = AdvertRowHeight + GoldRowHeight + SpeedRowHeight + 4 * Gap;
        // With the present heights cellsTop is 196 + 108 + 130 + 4 * 8 = 466, which is one gap
        // below the speed-up row's end at 458. The same value goes to the list, to FairyShop.Build
        // and to shop.cellsTop, so all three agree on where the shop's cells begin.
        var (_, content) = Ui.VerticalList("StoreList", page.transform, listSize, new(0, -StripHeight / 2), "Content", cellsTop);
        AdvertRow(content.transform, ad, size.X);
        GoldRow(content.transform, gold, size.X);
        SpeedUpRow(content.transform, size.X);
        shop.cells = FairyShop.Build(content.transform, size.X, cellsTop, Gap);
        (shop.Content, shop.cellsTop, shop.cellHeight, shop.gap) = (content, cellsTop, FairyShop.RowHeight, Gap);
        return shop;
    }

    // The fairy-stone figure is the shop panel's; the strip follows the other two balances.
    static void Strip(Transform page, Vector2 size, FairyPanelControl panel)
    {
        var strip = Ui.Place("BalanceStrip", page, new(size.X, StripHeight), new(0, (size.Y - StripHeight) / 2)).Painted(StripBack);
        var balances = strip.gameObject.AddComponent<StoreBalanceStrip>();
        // The popup is looked up at the tap and not while building, so it may come into being
        // after the store; a tap without one does nothing.
        panel.StoneAmountLabel = Balance("FairyStone", strip.transform, Art.FairyStone, -258, () => AdShowPopupControl.current?.FairystoneShow());
        balances.TimeStoneLabel = Balance("TimeStone", strip.transform, Art.TimeStone, -78, () => AdShowPopupControl.current?.TimestoneShow());
        balances.BossTicketLabel = Balance("BossTicket", strip.transform, Art.BossTicket, 102, () => AdShowPopupControl.current?.BossTicketShow());
        PlatformUi.Button("GiftCodeBtn", strip.transform, Art.ButtonSecondary, new(150, 60), new(272, 0), "礼包码",
            () => ZelvornAdControl.current?.GiftCodeshow(), 26);
    }

    /// <summary>
    /// Makes one plate with its icon, amount and "+" button, and returns the amount label for its
    /// owner to fill. Plates are 168 wide and their centres 180 apart, which leaves 12 between
    /// them.
    /// </summary>
    static Label Balance(string name, Transform strip, Sprite icon, float x, Action more)
    {
        var plate = Ui.Sliced(name, strip, Art.PanelDark, new(168, 56), new(x, 0));
        Ui.Picture("Icon", plate.transform, icon, new(46, 46), new(-58, 0)).ClickThrough();
        var amount = Ui.Label("Amount", plate.transform, new(84, 44), new(4, 1), 26, Color.white);
        PlatformUi.Button("Plus", plate.transform, Art.ButtonPrimary, new(44, 44), new(64, 0), "+", more, 30);
        return amount;
    }

    /// <summary>
    /// Top is the distance down from the content's upper edge, while the row is placed by its
    /// centre with y pointing up: the advert row, with top 8 and height 196, lands at -106.
    /// </summary>
    static Transform Row(string name, Transform content, float width, float height, float top) =>
        Ui.Row(name, content, Art.Panel, new(width - 24, height), -top - height / 2).transform;

    // The free advert panel: a free button that counts down after paying, and 100 fairy stones or 100 time stones.
    static void AdvertRow(Transform content, ADControl ad, float width)
    {
        var row = Row("ADControl", content, width, AdvertRowHeight, Gap);
        ad.Title = Ui.Label("Title", row, new(600, 44), new(0, 70), 32, Palette.Ink);
        ad.Explain = Ui.Label("Explain", row, new(640, 36), new(0, 34), 24, Palette.Ink);
        ad.BtnText = AdvertButton("FreeBtn", row, Art.FairyStone, "30", -220, ad.BtnClicked);
        var fairy = AdvertButton("FairystoneAdBtn", row, Art.FairyStone, "100", 0, ad.FairystoneAdShow);
        // This caption is written once here, since its label is not handed to the control; the
        // other two captions go to ad.
        fairy.text = LocalizedString.val(Key.AdShow) ?? "";
        ad.TimestoneBtnText = AdvertButton("TimestoneAdBtn", row, Art.TimeStone, "100", 220, ad.TimestoneAdShow);
        // Runs after the title, explanation and both caption labels are assigned, so that the
        // control has them all when it sets itself up.
        ad.Setting();
    }

    /// <summary>
    /// Returns the caption label, created empty for the caller or the control to write; the amount
    /// beside the icon is fixed text.
    /// </summary>
    static Label AdvertButton(string name, Transform row, Sprite icon, string amount, float x, Action clicked)
    {
        Ui.Picture(name + "Icon", row, icon, new(44, 44), new(x - 40, -8)).ClickThrough();
        Ui.Label(name + "Amount", row, new(80, 36), new(x + 30, -8), 28, Palette.Ink, amount);
        var (_, caption) = PlatformUi.Button(name, row, Art.ButtonPrimary, new(190, 64), new(x, -58), "", clicked, 28);
        return caption;
    }

    // The way into the rapid store: speed-up tickets and the speed packs.
    static void SpeedUpRow(Transform content, float width)
    {
        var row = Row("SpeedUpStoreCell", content, width, SpeedRowHeight, 3 * Gap + AdvertRowHeight + GoldRowHeight);
        // The cell sits on the row itself and must exist before the button, which takes its click
        // method.
        var cell = row.gameObject.AddComponent<SpeedUpStoreCell>();
        Ui.Picture("Ticket", row, EconomyArt.SpeedTicket, new(80, 80), new(-280, 0)).ClickThrough();
        cell.TitleText = Ui.Label("TitleText", row, new(300, 44), new(-70, 26), 30, Palette.Ink);
        cell.ExplainText = Ui.Label("ExplainText", row, new(300, 60), new(-70, -22), 22, Palette.Ink);
        (_, cell.BtnText) = PlatformUi.Button("GoToStoreBtn", row, Art.ButtonPrimary, new(190, 68), new(220, 0), "", cell.GoToStoreBtnclicked, 28);
    }

    static void GoldRow(Transform content, GoldAdOfferControl gold, float width)
    {
        var row = Row("GoldAdOffer", content, width, GoldRowHeight, 2 * Gap + AdvertRowHeight);
        Ui.Picture("Coin", row, Art.GoldCoin, new(70, 70), new(-280, 0)).ClickThrough();
        gold.TitleText = Ui.Label("TitleText", row, new(300, 44), new(-70, 20), 30, Palette.Ink);
        gold.ExplainText = Ui.Label("ExplainText", row, new(300, 40), new(-70, -22), 28, Palette.Ink);
        (_, gold.BtnText) = PlatformUi.Button("GoldAdBtn", row, Art.ButtonPrimary, new(190, 68), new(220, 0), "", gold.AdShowBtnClicked, 28);
    }
}
