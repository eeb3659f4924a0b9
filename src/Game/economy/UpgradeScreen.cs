/*
 * Assembles the upgrade tab in one pass from Build, which hands back the SegmentControl that owns
 * the bar. Two toggles in one group each carry a SegmentItem bound to a page, so choosing a tab
 * goes through ChangeStatus. The equipment page is switched off before it is filled, so its
 * components get their references while the page is still inactive. EquipmentPage stacks its
 * blocks from the top down and returns the tier list, which the second tab's listener keeps.
 * Selecting that tab runs GlideToWorn, which refreshes the veils from the current equipment data
 * and scrolls the list.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>
/// Builds the upgrade tab's screen: a bar of two segments over their pages. The first page holds the hero's
/// gold upgrades; the second the equipment and trading-skill rows, the hero panel and the list of every tier,
/// under the reveal that plays over the page when a tier is made. The bar's badge shows while a material
/// upgrade is affordable.
/// </summary>
public static class UpgradeScreen
{
    /// <summary>
    /// Taken off the page height and also used to shift the pages down, so bar and pages share one
    /// edge.
    /// </summary>
    const float BarHeight = 64f;
    const float RowHeight = 132f;
    const float HeroPanelHeight = 230f;
    const float ListHeight = 150f;
    /// <summary>
    /// Width of one tier in the horizontal list; the content's width and the entries' positions
    /// both derive from it, so they have to change together.
    /// </summary>
    const float ListEntryWidth = 110f;
    const float Gap = 8f;

    // Segment captions of the upgrade text table.
    const string HeroTabKey = "HeroTab";
    const string EquipTabKey = "EquipTab";

    static readonly Color NotReady = Color.Hex("#8A8A8A");
    static readonly Color Veil = Palette.Ink.WithAlpha(0.82f);
    /// <summary>
    /// Handed to the list as HiddenColor and applied by GlideToWorn to the figure parts of tiers
    /// not made yet; Veil instead tints the backdrop of the reveal.
    /// </summary>
    static readonly Color Hidden = Palette.Ink.WithAlpha(0.85f);

    public static SegmentControl Build(Transform parent, Vector2 size)
    {
        var root = Ui.Place("UpgradeScreen", parent, size, Vector2.Zero);
        var bar = root.gameObject.AddComponent<SegmentControl>();
        bar.Selected = Color.white;
        // The unlit tab says so by its face; its caption stays easy to read.
        bar.UnSelected = Palette.Bone;

        var pageSize = new Vector2(size.X, size.Y - BarHeight);
        // Positions are measured from the parent's middle, so half the bar height down puts the
        // page's top edge on the bar's lower edge. With a height of 1000 the page is 936 high and
        // spans -500 to 436, and the bar centred at 468 spans 436 to 500.
        var pagePosition = new Vector2(0, -BarHeight / 2);
        var heroPage = Ui.Place("HeroUpgradePage", root.transform, pageSize, pagePosition);
        UpgradePanel.Build(heroPage.transform, pageSize);
        var equipPage = Ui.Place("EquipPage", root.transform, pageSize, pagePosition);
        // Built asleep: its rows set themselves up when the page is first shown.
        equipPage.gameObject.SetActive(false);
        // Fills bar.equipCell and bar.dealCell as a side effect; the returned list is needed by
        // the tab listener below.
        var list = EquipmentPage(bar, equipPage.transform, pageSize);

        var segments = Ui.Place("Segments", root.transform, new(size.X, BarHeight), new(0, (size.Y - BarHeight) / 2));
        var group = segments.gameObject.AddComponent<ToggleGroup>();
        // Each tab is 12 narrower than half the bar and centred on its own half. A width of 720
        // gives tabs of 348 at -180 and 180, which leaves 12 between them and 6 at either end.
        var heroTab = Segment("HeroTab", group, new(size.X / 2 - 12, BarHeight - 8), -size.X / 4, heroPage.gameObject, HeroTabKey);
        var equipTab = Segment("EquipTab", group, new(size.X / 2 - 12, BarHeight - 8), size.X / 4, equipPage.gameObject, EquipTabKey);
        // Registered after the ChangeStatus listener that Segment adds. It acts only when the tab
        // turns on, so the veils and the scroll position are refreshed on selection and leaving
        // the tab costs nothing.
        equipTab.toggle!.onValueChanged.AddListener(on =>
        {
            if (on) GlideToWorn(list);
        });
        // The tab reaches size.X / 4 - 6 from its middle, so this puts the badge's centre 24
        // inside the right edge.
        bar.newDealEnable = Ui.Badge(equipTab.transform, new(size.X / 4 - 30, 14));
        // Done last, when both tabs have their pages and listeners, so a change raised here finds
        // everything wired.
        heroTab.toggle!.isOn = true;
        return bar;
    }

    /// <summary>
    /// Makes one tab from a single sliced image that serves as both the button face and the
    /// SegmentItem's back image. The item receives its sprites, page and caption before
    /// ChangeStatus is attached, so the handler cannot run on a half-filled item.
    /// </summary>
    static SegmentItem Segment(string name, ToggleGroup group, Vector2 size, float x, GameObject page, string captionKey)
    {
        var back = Ui.Sliced(name, group.transform, Art.ButtonSecondary, size, new(x, 0));
        var toggle = back.gameObject.AddComponent<Toggle>();
        toggle.group = group;
        var item = back.gameObject.AddComponent<SegmentItem>();
        item.toggle = toggle;
        item.backImage = back;
        item.SelectedSprite = Art.ButtonPrimary;
        item.UnSelectedSprite = Art.ButtonSecondary;
        item.SelectedObject = page;
        item.sText = Ui.Caption("Caption", back.transform, size - new Vector2(24, 12), new(0, 3), 30);
        item.sText.text = TextParser.GetUpgradeText(captionKey);
        toggle.onValueChanged.AddListener(item.ChangeStatus);
        return item;
    }

    static EquipScrollView EquipmentPage(SegmentControl bar, Transform page, Vector2 size)
    {
        // Two rows, the hero panel and the list need five gaps: one above, three between and one
        // below. That is 264 + 230 + 150 + 40 = 684, and a further block must add its height and a
        // gap here too.
        var height = RowHeight * 2 + HeroPanelHeight + ListHeight + Gap * 5;
        var (_, content) = Ui.VerticalList("View", page, size, Vector2.Zero, "Content", height);

        // Placed from the content's middle, top down.
        var top = height / 2 - Gap;
        // Here top is the upper edge of the next block, and a block's centre lies half its height
        // below it. From 684, top starts at 334, so the rows are centred at 268 and 128, the hero
        // panel at -61 and the list at -259, whose lower edge at -334 leaves the last gap of 8.
        bar.equipCell = Row("EquipUpgradeCell", content.transform, size.X - 20, top - RowHeight / 2, EquipUpgradeCell.UpTypeWithItem.equip);
        top -= RowHeight + Gap;
        bar.dealCell = Row("DealUpgradeCell", content.transform, size.X - 20, top - RowHeight / 2, EquipUpgradeCell.UpTypeWithItem.deal);
        // Row gives both cells a plain white pixel as their icon; the deal row has its picture set
        // here.
        bar.dealCell.icon?.sprite = Art.GoldCoin;
        top -= RowHeight + Gap;
        HeroPanel(content.transform, new(size.X - 20, HeroPanelHeight), top - HeroPanelHeight / 2);
        top -= HeroPanelHeight + Gap;
        var list = EquipList(content.transform, new(size.X - 20, ListHeight), top - ListHeight / 2);
        // Parented to the page rather than the scrolling content, so the reveal stays put while
        // the list scrolls, and built after the view so that it lies over it.
        Reveal(page, size);
        return list;
    }

    /// <summary>
    /// Lays out one material row from its left edge. Captions and slots end 455 from that edge and
    /// the button starts 185 from the right one, so the row has to be at least 640 wide to keep
    /// them apart. The cell's fields are filled after it is added, which relies on the page being
    /// inactive meanwhile.
    /// </summary>
    static EquipUpgradeCell Row(string name, Transform parent, float width, float y, EquipUpgradeCell.UpTypeWithItem type)
    {
        var back = Ui.Sliced(name, parent, Art.Panel, new(width, RowHeight), new(0, y));
        var cell = back.gameObject.AddComponent<EquipUpgradeCell>();
        cell.upgradeType = type;
        cell.ItemReadyColor = Color.white;
        cell.ItemNotReadyColor = NotReady;
        var left = -width / 2;
        cell.icon = Ui.Picture("Icon", back.transform, Art.WhitePixel, new(96, 96), new(left + 62, 0)).ClickThrough();
        cell.CurrentEquipLabel = RowText("CurrentEquip", back.transform, new(330, 36), new(left + 290, 38), 28);
        cell.EffectLabel = RowText("Effect", back.transform, new(330, 30), new(left + 290, 6), 22);
        (cell.Item1Image, cell.Item1Amount) = Slot("Item1", back.transform, new(left + 148, -36));
        (cell.Item2Image, cell.Item2Amount) = Slot("Item2", back.transform, new(left + 258, -36));
        (cell.Item3Image, cell.Item3Amount) = Slot("Item3", back.transform, new(left + 368, -36));
        cell.UpgradeBtnImg = Ui.Sliced("UpgradeBtn", back.transform, Art.ButtonPrimary, new(170, 100), new(width / 2 - 100, 0)).OnClick(cell.UpgradeBtnClicked);
        cell.UpgradeBtnLabel = Ui.Label("Label", cell.UpgradeBtnImg.transform, new(150, 84), new(0, 2), 26, Color.white).Shadowed();
        return cell;
    }

    /// <summary>
    /// The picture covers 20 either side of the position and the amount runs from 21 to 87 right of
    /// it. A slot is thus 107 wide, which just fits the 110 step between the slots in Row.
    /// </summary>
    static (Image image, Label amount) Slot(string name, Transform parent, Vector2 position)
    {
        var image = Ui.Picture(name + "Image", parent, Art.WhitePixel, new(40, 40), position).ClickThrough();
        var amount = RowText(name + "Amount", parent, new(66, 34), position + new Vector2(54, 0), 22);
        return (image, amount);
    }

    /// <summary>The hero panel: his figure in the worn tier and his battle numbers; the accessory screen shows one too.</summary>
    internal static void HeroPanel(Transform parent, Vector2 size, float y)
    {
        // The figure's holder takes the 200 after a margin of 10 on the left. Both texts are
        // size.X - 240 wide and shifted right by 110, so they begin 20 past the holder and stop 10
        // short of the right edge.
        var back = Ui.Sliced("HeroShowControl", parent, Art.PanelDark, size, new(0, y));
        var figureHolder = Ui.Place("HeroPostion", back.transform, new(200, size.Y), new(-size.X / 2 + 110, 0));
        var (_, parts) = HeroFigure.Build("Hero", figureHolder.transform, new(0, -60), 0.75f);
        var panel = back.gameObject.AddComponent<HeroShowControl>();
        panel.HeroPostion = figureHolder.gameObject;
        panel.HeroOriginSprites = parts;
        panel.HeroEquipText = Text("HeroEquipText", back.transform, new(size.X - 240, 36), new(110, size.Y / 2 - 30), 26, TextAnchor.MiddleLeft);
        panel.HeroExplain = Text("HeroExplain", back.transform, new(size.X - 240, size.Y - 70), new(110, -20), 20, TextAnchor.UpperLeft).FixedSize();
    }

    static EquipScrollView EquipList(Transform parent, Vector2 size, float y)
    {
        var back = Ui.Sliced("EquipScrollView", parent, Art.PanelDark, size, new(0, y));
        back.gameObject.AddComponent<RectMask2D>();
        var tiers = Enum.GetValues<EquipData.EquipType>();
        var content = Ui.Place("Content", back.transform, new(tiers.Length * ListEntryWidth, size.Y), Vector2.Zero);
        // Anchor and pivot move to the left edge so that offset 0 shows the first tier at the
        // left; the offset is then reset because it is measured from the anchor.
        content.anchorMin = content.anchorMax = new(0, 0.5f);
        content.pivot = new(0, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        foreach (var tier in tiers)
        {
            // Placed by the enum's number, while the content's width comes from the count of
            // tiers; the two agree only while the values run from 0 without gaps. Tier 2 is
            // centred at 275 and covers 220 to 330.
            var entry = Ui.Place(tier.ToString(), content.transform, new(ListEntryWidth, size.Y), new(((int)tier + 0.5f) * ListEntryWidth, 0));
            entry.anchorMin = entry.anchorMax = new(0, 0.5f);
            // Set again because the anchors have just moved to the left edge, from which this
            // offset counts.
            entry.anchoredPosition = new(((int)tier + 0.5f) * ListEntryWidth, 0);
            var (_, parts) = HeroFigure.Build("Hero", entry.transform, new(0, -30), 0.4f);
            var cell = entry.gameObject.AddComponent<HeroTypeCell>();
            // A list figure only shows its tier; the page's own reveal presents makes.
            cell.enabled = false;
            cell.equipType = tier;
            cell.HeroOriginSprites = parts;
            cell.SetHeroOrigin();
            Ui.Label("Name", entry.transform, new(ListEntryWidth - 6, 28), new(0, -size.Y / 2 + 18), 16, Color.white, EquipText.EquipName(tier)).Shadowed();
        }
        var list = back.gameObject.AddComponent<EquipScrollView>();
        var scroll = back.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = back.rectTransform;
        scroll.vertical = false;
        list.scrollView = scroll;
        list.thisTransform = content;
        list.HiddenColor = Hidden;
        return list;
    }

    // Tiers never made show veiled; the list glides to the worn one.
    static void GlideToWorn(EquipScrollView list)
    {
        // Without closet data only tiers up to the worn one count as made, and the worn tier is
        // never veiled even if the closet lags behind. With tier 3 worn and tier 1 recorded, made
        // becomes 3: tiers 0 to 3 are drawn white and 4 upwards in HiddenColor.
        var worn = EquipData.Instance.getCurrentEquip();
        var made = HeroClosetData.current?.EnableBuyEquip ?? worn;
        if (made < worn) made = worn;
        foreach (var cell in list.heroTypes)
            foreach (var part in cell.HeroOriginSprites)
                part.color = cell.equipType <= made ? Color.white : list.HiddenColor;
        // The target has to be stored first, since ScrollToCell takes no argument.
        list.currentEquip = (int)worn;
        list.ScrollToCell();
    }

    static void Reveal(Transform page, Vector2 size)
    {
        // The component sits on a holder that stays active, and only the overlay below it is
        // switched off at the end, so the reveal can be shown by activating the overlay.
        var holder = Ui.Place("HeroTypeSetting", page, size, Vector2.Zero);
        var reveal = holder.gameObject.AddComponent<HeroTypeSetting>();
        var overlay = Ui.Picture("NewEquip", holder.transform, Art.WhitePixel, size, Vector2.Zero).Stretched().Tinted(Veil);
        Ui.Picture("Glow", overlay.transform, Art.SoftParticle, new(size.Y * 1.2f, size.Y * 1.2f), Vector2.Zero).Tinted(Palette.Gold.WithAlpha(0.7f)).ClickThrough();
        var figures = Ui.Place("HeroObjects", overlay.transform, new(200, size.Y), Vector2.Zero);
        // Both figures stand on the same spot at the same scale, so one can replace the other
        // without a jump; their sprite sets are kept apart for separate dressing.
        var (origin, originParts) = HeroFigure.Build("HeroOrigin", figures.transform, new(0, -70), 0.8f);
        var (mirror, mirrorParts) = HeroFigure.Build("HeroMirror", figures.transform, new(0, -70), 0.8f);
        reveal.newEquipObject = overlay.gameObject;
        reveal.HeroObjects = figures.gameObject;
        reveal.HeroOrigin = origin.gameObject;
        reveal.HeroMirror = mirror.gameObject;
        reveal.HeroOriginSprites = originParts;
        reveal.HeroSprites = mirrorParts;
        overlay.gameObject.SetActive(false);
    }

    /// <summary>
    /// Light, shadowed text for the dark hero panel; the parchment rows use RowText instead.
    /// </summary>
    static Label Text(string name, Transform parent, Vector2 size, Vector2 position, int fontSize, TextAnchor alignment) =>
        Ui.Label(name, parent, size, position, fontSize, Color.white).Shadowed().Aligned(alignment);

    // Dark ink on the parchment rows; a light caption with an edge there is nearly invisible.
    static Label RowText(string name, Transform parent, Vector2 size, Vector2 position, int fontSize) =>
        Ui.Label(name, parent, size, position, fontSize, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
}
