/*
 * Builds the accessory screen's object tree in code and wires it to the components that run it.
 * Build is the entry point: it makes the root, then calls one helper per area, and each helper
 * creates widgets through Ui, adds the control component it needs and fills in that component's
 * references. Taps then go straight to those components, so nothing here runs per frame and the
 * class keeps no state beyond its layout constants and colours. The order of calls in Build
 * matters, because some helpers need what earlier ones return and later siblings draw over earlier
 * ones.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// The accessory screen over the whole window: stone counters, the hero, box and merge tabs, the four slots of
/// the selected set with the set switches, the list of owned accessories, and the detail, repair and box panels.
/// </summary>
public static class AccessoryScreen
{
    /// <summary>
    /// Positions are in layout units from the centre of the parent, with y pointing up. At a height
    /// of 1280 the visible range is 640 either way, so the header at 596 sits near the top and the
    /// list ends at -620.
    /// </summary>
    const float Width = 720, Height = 1280;
    const int Columns = 4;
    /// <summary>
    /// The pitch of the list grid, not the drawn size: Cell makes each face 8 units smaller both
    /// ways, which leaves the gaps. Four columns take 4 * 168 = 672 units and must stay within the
    /// list's width of 720 - 16 = 704.
    /// </summary>
    const float CellWidth = 168, CellHeight = 176;
    /// <summary>
    /// ListTop is the upper edge, while Ui places things by their centre, so List shifts down by
    /// half the height: -20 - 300 = -320, covering -20 to -620. Raising it would run into the slot
    /// row, whose lower edge is 40 - 60 = -20.
    /// </summary>
    const float ListTop = -20, ListHeight = 600;

    static readonly Color Backdrop = Palette.Night.Darker(0.35f);
    static readonly Color Shade = Palette.Ink.WithAlpha(0.72f);
    static readonly Color Caption = Palette.Parchment;
    static readonly Color Dim = Palette.Mist;
    /// <summary>
    /// Worn and Picked are base tones; Cell lightens both by half before handing them to a list
    /// cell as its equipped and merged colours.
    /// </summary>
    static readonly Color Worn = Palette.Leaf.Darker(0.35f);
    static readonly Color Picked = Palette.Grape.Darker(0.2f);
    static readonly Color Plain = Palette.Night.Lighter(0.12f);

    /// <summary>The round button under the health gauges that opens the screen.</summary>
    public static Image Button(Transform canvas, Vector2 position)
    {
        // The manager is looked up when the tap comes, not when the button is built, so the button
        // may be created before any manager exists. A tap while current is null does nothing.
        var button = Ui.Picture("AccessoryBtn", canvas, AccessoryArt.Button, new(88, 88), position)
            .OnClick(() => AccessoryManager.current?.GoAccessoryView());
        // The fixed index needs an accessory sheet of at least 31 pictures; a shorter one would
        // throw here while the button is being built. The ring covers most of the button, so it is
        // made click-through to leave the tap to the face below.
        Ui.Picture("AccessoryBtnRing", button.transform, AccessoryArt.Accessories[30], new(62, 62), new(0, 2)).ClickThrough();
        return button;
    }

    /// <summary>Builds the hidden screen under <paramref name="canvas"/> and hands it to the manager.</summary>
    public static AccessoryViewController Build(Transform canvas, AccessoryManager manager)
    {
        // A layer of its own over the field's talk and balloons, which would otherwise draw on the stopped screen;
        // built before the platform's pop-ups of the same order, so the advert offer still opens over it.
        var layer = new GameObject("AccessoryLayer", canvas);
        layer.AddComponent<Canvas>().sortingOrder = CommunicationPanels.SortingOrder;
        var root = Ui.Stretch("AccessoryView", layer.transform);
        root.Painted(Backdrop);
        // The manager and the view controller hold the same root object, so switching it on or off
        // through either one affects the whole screen, modal panels included.
        manager.AccessoryView = root.gameObject;
        var view = root.gameObject.AddComponent<AccessoryViewController>();
        view.AccessoryView = root.gameObject;

        var control = root.gameObject.AddComponent<AccessoryControl>();
        Header(root, view);
        // One list component serves both the general control and, further down, the detail panel.
        // Both must point at this same instance, or a change made in the panel would act on a list
        // other than the one on screen.
        var list = List(root);
        control.listView = list;
        // The three pages share this area, 700 by 330, reaching from 105 up to 435. The tab row
        // starts at 460 - 36 = 424, so the two overlap by 11 units, and the tabs are built later
        // to lie on top.
        var pages = Ui.Place("Pages", root.transform, new(Width - 20, 330), new(0, 270));
        // Made ahead of the tabs because Tabs needs the finished merge page to attach to its third
        // toggle.
        var merge = MergePage(pages);
        Tabs(root, pages, merge);
        Slots(root);
        Sets(root);
        // The three modal layers come after the page content so that their shades cover it. The
        // repair panel follows the detail panel because it is opened from a button there and has
        // to appear above it.
        var explain = DetailPanel(root, list);
        RepairPanel(root);
        BoxDialog(root);
        explain.listView = list;
        // Hidden only once everything is attached, so callers receive a complete screen that stays
        // out of sight until its root is activated.
        root.gameObject.SetActive(false);
        return view;
    }

    static void Header(RectTransform root, AccessoryViewController view)
    {
        Ui.Button("BackBtn", root.transform, Art.ButtonSecondary, new(110, 64), new(-295, 596), view.BackBtn);
        Ui.Label("BackArrow", root.transform, new(90, 54), new(-295, 600), 34, Color.white, "<").Shadowed().ClickThrough();
        view.TitleText = Ui.Label("TitleText", root.transform, new(360, 64), new(0, 596), 40, Caption).Shadowed();
        view.FairyStoneAmount = Counter(root, "FairyStoneAmount", Art.FairyStone, new(-140, 526));
        view.TimeStoneAmount = Counter(root, "TimeStoneAmount", Art.TimeStone, new(110, 526));
        Ui.Button("PlusBtn", root.transform, Art.ButtonPrimary, new(72, 64), new(300, 526), view.PlusBtnClicked);
        Ui.Label("PlusMark", root.transform, new(60, 54), new(300, 530), 40, Color.white, "+").Shadowed().ClickThrough();
    }

    /// <summary>
    /// Returns only the amount label, which starts without text; the view controller keeps it and
    /// is the one to write the number. Plate and icon are fixed decoration.
    /// </summary>
    static Label Counter(RectTransform root, string name, Sprite icon, Vector2 position)
    {
        var plate = Ui.Sliced(name + "Plate", root.transform, Art.PanelDark, new(220, 64), position).ClickThrough();
        Ui.Picture(name + "Icon", plate.transform, icon, new(52, 52), new(-80, 0)).ClickThrough();
        return Ui.Label(name, plate.transform, new(150, 50), new(26, 0), 30, Color.white).Shadowed();
    }

    static void Tabs(RectTransform root, RectTransform pages, AccessoryMergeControl merge)
    {
        var group = Ui.Place("Tabs", root.transform, new(Width, 72), new(0, 460)).gameObject.AddComponent<ToggleGroup>();
        // The hero page has no component of its own here: UpgradeScreen fills it, using the page
        // size as its bounds, so a change to the size of the pages area also changes that layout.
        var hero = Ui.Place("HeroPage", pages.transform, pages.sizeDelta, Vector2.Zero);
        UpgradeScreen.HeroPanel(hero.transform, pages.sizeDelta, 0);
        var boxes = BoxPage(pages);
        var heroTab = Tab(group, Ac_ToggleItem.ToggleSort.showHero, -230, hero.gameObject);
        Tab(group, Ac_ToggleItem.ToggleSort.getAccessory, 0, boxes);
        Tab(group, Ac_ToggleItem.ToggleSort.mergeAccessory, 230, merge.gameObject);
        // Switched on after all three toggles have joined the group, so the group already knows
        // the others. The page states are then set outright, which makes the opening view the hero
        // page whatever the toggle's own change handling does.
        heroTab.isOn = true;
        hero.gameObject.SetActive(true);
        boxes.SetActive(false);
        merge.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one tab and links it to the page it controls through ToggledItem. The toggle is
    /// returned so that the caller can choose which tab starts selected. With centres 230 apart and
    /// faces 220 wide, neighbours keep a gap of 10.
    /// </summary>
    static Toggle Tab(ToggleGroup group, Ac_ToggleItem.ToggleSort sort, float x, GameObject page)
    {
        var face = Ui.Sliced(sort + "Tab", group.transform, Art.ButtonSecondary, new(220, 72), new(x, 0));
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.group = group;
        var tab = face.gameObject.AddComponent<Ac_ToggleItem>();
        tab.sort = sort;
        tab.Toggle1 = toggle;
        tab.BtnImage = face;
        tab.SelectedSprite = Art.ButtonPrimary;
        tab.UnSelectedSprite = Art.ButtonSecondary;
        tab.SelectedColor = Color.white;
        tab.UnSelectedColor = Caption;
        tab.BtnText = Ui.Label("Caption", face.transform, new(196, 56), new(0, 3), 30, Color.white).Shadowed();
        tab.ToggledItem = page;
        return toggle;
    }

    static GameObject BoxPage(RectTransform pages)
    {
        var page = Ui.Place("BoxPage", pages.transform, pages.sizeDelta, Vector2.Zero);
        Ui.Sliced("BoxBack", page.transform, Art.PanelDark, pages.sizeDelta, Vector2.Zero).ClickThrough();
        foreach (var sort in Enum.GetValues<AccessoryGetBtn.BtnSort>())
        {
            // The column comes from the enum's numeric value, so values need to run on from 0: 0,
            // 1, 2, 3 give -255, -85, 85, 255. The page reaches 350 either side, so a value of 4
            // would land at 425, outside it.
            var x = -255 + (int)sort * 170;
            var face = Ui.Sliced(sort + "Btn", page.transform, Art.Panel, new(160, 300), new(x, 0));
            var btn = face.gameObject.AddComponent<AccessoryGetBtn>();
            btn.sort = sort;
            btn.LowBox = AccessoryArt.LowBox;
            btn.HighBox = AccessoryArt.HighBox;
            btn.FairyStoneImg = Art.FairyStone;
            btn.TimeStoneImg = Art.TimeStone;
            btn.GradeText = Ui.Label("GradeText", face.transform, new(140, 40), new(0, 112), 26, Palette.Ink);
            btn.BoxImage = Ui.Picture("BoxImage", face.transform, AccessoryArt.LowBox, new(130, 130), new(0, 20)).ClickThrough();
            var price = Ui.Sliced("Price", face.transform, Art.ButtonPrimary, new(140, 64), new(0, -100)).ClickThrough();
            btn.StoneImg = Ui.Picture("StoneImg", price.transform, Art.FairyStone, new(44, 44), new(-42, 2)).ClickThrough();
            btn.AmountText = Ui.Label("AmountText", price.transform, new(80, 50), new(20, 2), 30, Color.white).Shadowed();
            // The whole card is the buy button. The price plate looks like a button but is
            // click-through and has no handler, so taps on it are left to the card.
            face.OnClick(btn.BuyBtnClicked);
        }
        return page.gameObject;
    }

    static AccessoryMergeControl MergePage(RectTransform pages)
    {
        var page = Ui.Place("MergePage", pages.transform, pages.sizeDelta, Vector2.Zero);
        Ui.Sliced("MergeBack", page.transform, Art.PanelDark, pages.sizeDelta, Vector2.Zero).ClickThrough();
        var merge = page.gameObject.AddComponent<AccessoryMergeControl>();
        // The explanation and the row of cells share the same centre, so they overlap when both
        // are visible. The merge control gets a reference to each and can therefore show one
        // without the other.
        merge.MergeExplain = Ui.Label("MergeExplain", page.transform, new(620, 160), new(0, 60), 28, Caption).Shadowed();
        var cells = Ui.Place("cellsPanel", page.transform, new(680, 120), new(0, 60));
        merge.cellsPanel = cells.gameObject;
        // Select is lazy, so it is ToArray that builds the cells, once and in order. Six cells at
        // a pitch of 110 run from -275 to 275, which is centred; another count needs another
        // starting offset.
        merge.cells = Enumerable.Range(0, 6).Select(i =>
        {
            var back = Ui.Sliced("MergeCell" + i, cells.transform, Art.Panel, new(100, 100), new(-275 + i * 110, 0));
            var cell = back.gameObject.AddComponent<AccessoryMergeCell>();
            cell.AccessoryImg = Ui.Picture("AccessoryImg", back.transform, AccessoryArt.Accessories[0], new(84, 84), Vector2.Zero).ClickThrough();
            back.OnClick(cell.UnMergeClicked);
            return cell;
        }).ToArray();
        var button = Ui.Button("MergeBtn", page.transform, Art.ButtonPrimary, new(280, 80), new(0, -100), merge.MergeBtnClicked);
        merge.MergeBtn = button.gameObject;
        merge.MergeBtnText = Ui.Label("MergeBtnText", button.transform, new(250, 60), new(0, 3), 32, Color.white).Shadowed();
        return merge;
    }

    static void Slots(RectTransform root)
    {
        var row = Ui.Place("AccessoryEquipControl", root.transform, new(450, 120), new(-135, 40));
        var control = row.gameObject.AddComponent<AccessoryEquipControl>();
        // The number of slots follows the save data's limit, but the offsets are centred for four:
        // -165, -55, 55, 165. Raising the limit would push further slots to the right, towards the
        // set switches, unless the start and the row width change too.
        control.btns = Enumerable.Range(0, AccessorySaveData.MaxEquipCount).Select(i =>
        {
            var back = Ui.Sliced("Slot" + i, row.transform, Art.Panel, new(104, 104), new(-165 + i * 110, 0));
            var slot = back.gameObject.AddComponent<AccessoryEquipBtn>();
            slot.BackImg = back;
            slot.UnEquipedColor = Dim;
            slot.AccessoryImg = Ui.Picture("AccessoryImg", back.transform, AccessoryArt.Accessories[0], new(88, 88), Vector2.Zero).ClickThrough();
            // Created after the picture at the same spot, so the plus sign lies above it. The slot
            // holds the game object rather than the label, since it only has to be shown or
            // hidden.
            slot.EmptyText = Ui.Label("EmptyText", back.transform, new(80, 60), Vector2.Zero, 40, Palette.Ink.WithAlpha(0.4f), "+").gameObject;
            back.OnClick(slot.UnEquip);
            return slot;
        }).ToArray();
    }

    static void Sets(RectTransform root)
    {
        var holder = Ui.Place("ACSwapToggleControl", root.transform, new(250, 100), new(225, 40));
        var control = holder.gameObject.AddComponent<ACSwapToggleControl>();
        control.selectedColor = Palette.Gold;
        control.unSelectedColor = Dim;
        control.selectedTextColor = Color.white;
        control.unselectedTextColor = Color.white.WithAlpha(0.6f);
        var group = holder.gameObject.AddComponent<ToggleGroup>();
        // The index is used three ways, as the set number stored in AcSwapType, as the letter in
        // the object name and as the index into SetLetters, so SetLetters must hold at least three
        // pictures in set order.
        for (var set = 0; set < 3; set++)
        {
            var back = Ui.Sliced("Set" + "ABC"[set], holder.transform, Art.ButtonSecondary, new(76, 96), new(-82 + set * 82, 0));
            var toggle = back.gameObject.AddComponent<Toggle>();
            toggle.group = group;
            var swap = back.gameObject.AddComponent<ACSwapToggle>();
            swap.AcSwapType = set;
            swap.toggle = toggle;
            swap.BackgroundImg = back;
            swap.TextImg = Ui.Picture("Letter", back.transform, AccessoryArt.SetLetters[set], new(56, 56), Vector2.Zero).ClickThrough();
            // Only the last set, C, goes on to get a buy button. It sits at x = 82, exactly where
            // -82 + 2 * 82 puts the switch, and covers it; the control receives both objects so
            // that it can swap between them.
            if (set < 2) continue;
            control.AccessoryCBtn = back.gameObject;
            var buy = Ui.Button("BuyBtn", holder.transform, Art.ButtonPrimary, new(76, 96), new(82, 0), control.BuyAccessroySlot);
            Ui.Picture("Lock", buy.transform, AccessoryArt.LockShackleClosed, new(40, 40), new(0, 28)).ClickThrough();
            Ui.Picture("LockBody", buy.transform, AccessoryArt.LockBody, new(40, 40), new(0, 28)).ClickThrough();
            Ui.Picture("Stone", buy.transform, Art.FairyStone, new(30, 30), new(-20, -22)).ClickThrough();
            // The price is read from the control once, at build time, and the label is not kept,
            // so nothing here updates the text if the amount changes later. The invariant culture
            // keeps the digits independent of the device's language.
            Ui.Label("Price", buy.transform, new(46, 30), new(14, -22), 20, Color.white, control.BuyAccessroyAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)).Shadowed();
            control.BuyBtn = buy.gameObject;
        }
    }

    static AccessoryListViewControl List(RectTransform root)
    {
        var (view, content) = Ui.VerticalList("AccessoryList", root.transform, new(Width - 16, ListHeight), new(0, ListTop - ListHeight / 2), "ScrollViewPanel", CellHeight);
        // Moved to the first position among the siblings because the list's content already exists
        // by now; left last, the dark panel would cover the cells.
        Ui.Sliced("ListBack", view.transform, Art.PanelDark, view.sizeDelta, Vector2.Zero).ClickThrough().transform.SetSiblingIndex(0);
        var list = view.gameObject.AddComponent<AccessoryListViewControl>();
        list.ScrollViewPanel = content.transform;
        // The list gets the Cell method as a factory and makes its own cells when it needs them;
        // placing them and sizing the content are handed over as callbacks in the same way, so the
        // grid's geometry stays in this class.
        list.Cell = Cell;
        // Turns a running index into a grid place, filling rows from left to right. Index 5 is
        // column 1, row 1: x = (1 - 1.5) * 168 = -84 and y = -(1 + 0.5) * 176 - 6 = -270. The
        // integer division picks the row, and the 6 is a margin at the top.
        list.placeCell = (cell, index) =>
        {
            var rt = cell.GetComponent<RectTransform>()!;
            rt.anchoredPosition = new((index % Columns - (Columns - 1) / 2f) * CellWidth, -(index / Columns + 0.5f) * CellHeight - 6);
        };
        // Sizes the scrolled content to the rows in use, rounding a part-filled row up: 5 cells
        // give 2 * 176 + 12 = 364. The float cast is needed, since integer division would drop the
        // last row. The 12 covers the 6-unit margin at top and bottom; no cells leave just 12.
        list.filled = shown => content.sizeDelta = new(content.sizeDelta.X, MathF.Ceiling(shown / (float)Columns) * CellHeight + 12);
        return list;
    }

    static AccessoryListViewCell Cell(Transform content)
    {
        var back = Ui.Sliced("AccessoryListViewCell", content, Art.Panel, new(CellWidth - 8, CellHeight - 8), Vector2.Zero);
        var rt = back.rectTransform;
        // Anchored to the top centre of the content, which is what placeCell's offsets assume: x
        // is measured from the middle and y downwards from the top edge, so cells stay put when
        // the content grows.
        rt.anchorMin = rt.anchorMax = new(0.5f, 1);
        var cell = back.gameObject.AddComponent<AccessoryListViewCell>();
        cell.Background = back;
        cell.UnEquipedColor = Color.white;
        cell.EquipedColor = Worn.Lighter(0.5f);
        cell.MergedColor = Picked.Lighter(0.5f);
        cell.AccessoryImg = Ui.Picture("AccessoryImg", back.transform, AccessoryArt.Accessories[0], new(96, 96), new(0, 18)).ClickThrough();
        // One star per possible grade is made up front, so the cell can show as many as an
        // accessory has without creating objects while scrolling. The offsets are centred for five
        // stars, from -48 to 48.
        cell.StarGrades = Enumerable.Range(0, AccessoryData.MaxGrade)
            .Select(i => Ui.Picture("Star" + i, back.transform, AccessoryArt.Star, new(24, 24), new(-48 + i * 24, 68)).ClickThrough()).ToArray();
        cell.AcName = Ui.Label("AcName", back.transform, new(CellWidth - 20, 40), new(0, -56), 20, Color.white).Edged(Palette.Ink, 2);
        cell.NewIndicator = Ui.Label("NewIndicator", back.transform, new(60, 28), new(-50, 40), 20, Palette.Cherry, "NEW").Edged(Color.white, 2).gameObject;
        cell.FavoriteIndicator = Ui.Picture("FavoriteIndicator", back.transform, AccessoryArt.FavoriteStar, new(30, 30), new(56, 40)).Tinted(Palette.Gold).ClickThrough().gameObject;
        cell.AcSetName = Ui.Picture("AcSetName", back.transform, AccessoryArt.SetLetters[0], new(34, 34), new(56, -8)).ClickThrough();
        cell.ACSetNameImgs = AccessoryArt.SetLetters;
        back.OnClick(cell.ShowExplainView);
        return cell;
    }

    // A modal layer: a shade over the whole screen that takes every tap, with the panel on it.
    static (GameObject layer, Image panel) Modal(RectTransform root, string name, Vector2 size, Vector2 position)
    {
        var layer = Ui.Stretch(name, root.transform);
        layer.Painted(Shade);
        var panel = Ui.Sliced(name + "Panel", layer.transform, Art.Panel, size, position);
        // Starts hidden. The panel is a child of the shade, so the owner needs only the returned
        // layer to show or hide both, while the panel is returned for adding content.
        layer.gameObject.SetActive(false);
        return (layer.gameObject, panel);
    }

    static AccessoryExplain DetailPanel(RectTransform root, AccessoryListViewControl list)
    {
        var (layer, panel) = Modal(root, "ExplainPanel", new(600, 780), new(0, 40));
        // The component sits on the screen's root, not on the layer it opens, so hiding the layer
        // does not deactivate the component itself. The repair and box panels follow the same
        // pattern.
        var explain = root.gameObject.AddComponent<AccessoryExplain>();
        var t = panel.transform;
        explain.ExplainPanel = layer;
        explain.CanEquipedColor = Color.white;
        explain.EqupedColor = Palette.Rose.Lighter(0.4f);
        explain.WaitColor = Dim;
        Ui.Sliced("PictureBack", t, Art.PanelDark, new(190, 190), new(0, 250)).ClickThrough();
        explain.AccessoryImg = Ui.Picture("AccessoryImg", t, AccessoryArt.Accessories[0], new(170, 170), new(0, 250)).ClickThrough();
        explain.GradeImages = Enumerable.Range(0, AccessoryData.MaxGrade)
            .Select(i => Ui.Picture("Grade" + i, t, AccessoryArt.Star, new(34, 34), new(-68 + i * 34, 132)).ClickThrough()).ToArray();
        explain.Name = Ui.Label("Name", t, new(540, 50), new(0, 86), 32, Color.white).Edged(Palette.Ink, 2.5f);
        Ui.Sliced("ExplainBack", t, Art.PanelDark, new(540, 250), new(0, -60)).ClickThrough();
        explain.Explain = Ui.Label("Explain", t, new(500, 230), new(0, -60), 26, Color.white).Spaced(1.2f).Shadowed().FixedSize();

        var lockFace = Ui.Sliced("SellLockBtn", t, Art.ButtonSecondary, new(76, 76), new(-240, 320));
        var sellLock = lockFace.gameObject.AddComponent<AC_SellLockBtn>();
        // The body and two shackles are stacked at one spot to form the padlock. The lock
        // component holds the closed and the open shackle separately, so the locked state can be
        // drawn by showing one of them over the same body.
        sellLock.LockDown = Ui.Picture("LockDown", lockFace.transform, AccessoryArt.LockBody, new(56, 56), new(0, 2)).ClickThrough();
        sellLock.LockUpLocked = Ui.Picture("LockUpLocked", lockFace.transform, AccessoryArt.LockShackleClosed, new(56, 56), new(0, 2)).Tinted(Palette.Gold).ClickThrough();
        sellLock.LockUpUnLocked = Ui.Picture("LockUpUnLocked", lockFace.transform, AccessoryArt.LockShackleOpen, new(56, 56), new(0, 2)).Tinted(Dim).ClickThrough();
        lockFace.OnClick(explain.SellLockBtnClicked);
        explain.sellLockBtn = sellLock;

        var starFace = Ui.Sliced("FavoriteBtn", t, Art.ButtonSecondary, new(76, 76), new(240, 320));
        var favorite = starFace.gameObject.AddComponent<AC_FavoriteBtn>();
        favorite.StarImage = Ui.Picture("StarImage", starFace.transform, AccessoryArt.FavoriteStar, new(56, 56), new(0, 2)).ClickThrough();
        favorite.selectedColor = Palette.Gold;
        favorite.unSelectedColor = Dim;
        starFace.OnClick(explain.FavoriteBtnClicked);
        explain.favoriteBtn = favorite;

        var equip = Ui.Button("EquipBtn", t, Art.ButtonPrimary, new(250, 80), new(-135, -240), explain.EquipBtnClicked);
        explain.EquipBtnImg = equip.GetComponent<Image>();
        explain.EquipBtnText = ButtonCaption(equip);
        var sell = Ui.Button("SellBtn", t, Art.ButtonSecondary, new(250, 80), new(135, -240), explain.SellBtnClicked);
        explain.SellBtn = sell.gameObject;
        explain.SellBtnText = ButtonCaption(sell);
        var repair = Ui.Button("RepairBtn", t, Art.ButtonSecondary, new(250, 80), new(-135, -330), explain.GoRepairView);
        explain.RepairBtn = repair.gameObject;
        explain.RepairBtnText = ButtonCaption(repair);
        explain.CloseBtnText = ButtonCaption(Ui.Button("CloseBtn", t, Art.ButtonDisabled, new(250, 80), new(135, -330), explain.CloseBtn));
        return explain;
    }

    static void RepairPanel(RectTransform root)
    {
        var (layer, panel) = Modal(root, "RepairExplainObject", new(640, 900), new(0, 20));
        var repair = root.gameObject.AddComponent<AcRepairControl>();
        var t = panel.transform;
        repair.RepairExplainObject = layer;
        Ui.Sliced("PictureBack", t, Art.PanelDark, new(150, 150), new(-200, 330)).ClickThrough();
        repair.AccessoryImg = Ui.Picture("AccessoryImg", t, AccessoryArt.Accessories[0], new(130, 130), new(-200, 330)).ClickThrough();
        repair.AccessroyName = Ui.Label("AccessroyName", t, new(360, 60), new(90, 356), 30, Color.white).Edged(Palette.Ink, 2.5f);
        repair.GradeImages = Enumerable.Range(0, AccessoryData.MaxGrade)
            .Select(i => Ui.Picture("Grade" + i, t, AccessoryArt.Star, new(32, 32), new(22 + i * 34, 304)).ClickThrough()).ToArray();
        // One row per grade, 104 apart with rows 96 high, going down from 196. Each row's cell
        // handles its own two price buttons, so a repair can be paid for in either stone without
        // the panel knowing which was tapped.
        repair.Cells = Enumerable.Range(0, AccessoryData.MaxGrade).Select(i =>
        {
            var row = Ui.Sliced("RepairCell" + i, t, Art.PanelDark, new(600, 96), new(0, 196 - i * 104));
            var cell = row.gameObject.AddComponent<AcRepairCell>();
            cell.EffectText = Ui.Label("EffectText", row.transform, new(290, 80), new(-140, 0), 24, Color.white).Aligned(TextAnchor.MiddleLeft).Shadowed();
            cell.TimestoneAmountText = PriceButton(row.transform, "TimeStoneBtn", Art.TimeStone, new(80, 0), cell.TimeStoneBtnClicked);
            cell.FairystoneAmountText = PriceButton(row.transform, "FairyStoneBtn", Art.FairyStone, new(220, 0), cell.FairyStoneBtnClicked);
            return cell;
        }).ToArray();
        repair.RepairExplainText = Ui.Label("RepairExplainText", t, new(580, 110), new(0, -300), 24, Palette.Ink);
        // Takes the same place as the explanation text above, so only one of them can be read at a
        // time; the repair control holds both and decides which is visible.
        var reset = Ui.Place("RepairResetObject", t, new(600, 110), new(0, -300));
        repair.RepairResetObject = reset.gameObject;
        repair.RepairResetText = Ui.Label("RepairResetText", reset.transform, new(300, 80), new(-140, 0), 26, Palette.Ink);
        repair.RepairResetAmountText = PriceButton(reset.transform, "RepairResetBtn", Art.FairyStone, new(150, 0), repair.RepairResetBtnClicked, 250);
        repair.CloseBtnText = ButtonCaption(Ui.Button("CloseBtn", t, Art.ButtonDisabled, new(250, 80), new(0, -390), repair.CloseBtn));
    }

    /// <summary>
    /// Returns just the amount label, for the owner to fill in. Stone and label are placed from the
    /// width so that they always meet without overlapping: at 130 the stone ends at -37 + 20 = -17
    /// and the label starts at 20 - 37 = -17; at 250 both edges fall at -77.
    /// </summary>
    static Label PriceButton(Transform parent, string name, Sprite stone, Vector2 position, Action clicked, float width = 130)
    {
        var button = Ui.Button(name, parent, Art.ButtonPrimary, new(width, 70), position, clicked);
        Ui.Picture("Stone", button.transform, stone, new(40, 40), new(-width / 2 + 28, 2)).ClickThrough();
        return Ui.Label("Amount", button.transform, new(width - 56, 50), new(20, 2), 26, Color.white).Shadowed();
    }

    static void BoxDialog(RectTransform root)
    {
        var (layer, panel) = Modal(root, "ExplainView", new(600, 620), new(0, 60));
        var dialog = root.gameObject.AddComponent<AccessoryGetExplain>();
        var t = panel.transform;
        dialog.ExplainView = layer;
        // Each column pairs a star and grade number with a chance below it. Grades count from 1
        // while the array counts from 0, hence g + 1 for the colour and digit: ChanceText[0]
        // belongs to grade 1.
        dialog.ChanceText = Enumerable.Range(0, AccessoryData.MaxGrade).Select(g =>
        {
            var x = -200 + g * 100;
            Ui.Picture("ChanceStar" + g, t, AccessoryArt.Star, new(30, 30), new(x - 18, 236)).Tinted(AccessoryLook.GradeColor(g + 1)).ClickThrough();
            Ui.Label("ChanceGrade" + g, t, new(30, 30), new(x + 12, 236), 24, Palette.Ink, (g + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The cast only steers type inference, so that the array has nullable elements; the
            // label itself is unchanged at run time.
            return (Label?)Ui.Label("ChanceText" + g, t, new(96, 36), new(x, 200), 24, Palette.Ink);
        }).ToArray();
        dialog.ExplainText = Ui.Label("ExplainText", t, new(520, 120), new(0, 90), 30, Palette.Ink);
        Counted(t, "MinusBtn", "-", new(-150, -40), dialog.MinusBtn, dialog.MinusBtnHold, dialog.MinusBtnUp);
        Counted(t, "PlusBtn", "+", new(150, -40), dialog.PlusBtn, dialog.PlusBtnHold, dialog.PlusBtnUp);
        dialog.CancelBtnText = ButtonCaption(Ui.Button("CancelBtn", t, Art.ButtonDisabled, new(230, 80), new(-130, -200), dialog.CancelBtn));
        dialog.OKBtnText = ButtonCaption(Ui.Button("OKBtn", t, Art.ButtonPrimary, new(230, 80), new(130, -200), dialog.OKBtnClicked));
    }

    /// <summary>
    /// Wires one stepping button twice: the button's own click runs step, while HoldButton reports
    /// press and release to hold and up. A short tap can therefore reach all three callbacks, and
    /// the dialog has to cope with step arriving alongside the other two.
    /// </summary>
    static void Counted(Transform parent, string name, string mark, Vector2 position, Action step, Action hold, Action up)
    {
        var button = Ui.Button(name, parent, Art.ButtonSecondary, new(110, 90), position, step);
        Ui.Label("Mark", button.transform, new(90, 70), new(0, 4), 48, Color.white, mark).Shadowed();
        var press = button.gameObject.AddComponent<HoldButton>();
        press.onDown.AddListener(hold);
        press.onUp.AddListener(up);
    }

    /// <summary>
    /// Sizes the caption from the button, less 24 by 16 for the border, so a 250 by 80 button gets
    /// a 226 by 64 text area. The label is returned without text, and the owning component supplies
    /// the wording.
    /// </summary>
    static Label ButtonCaption(Button button) =>
        Ui.Label("Caption", button.transform, button.GetComponent<RectTransform>()!.sizeDelta - new Vector2(24, 16), new(0, 3), 30, Color.white).Shadowed();
}
