/*
 * Assembles the sell screen in code and returns the SellItemControl that runs it. Build makes a
 * root, fills a background panel with the top bar and the row list, then adds two pop-up windows
 * over it. The helpers share one pattern: create a widget, add its component, store the child
 * widgets in the component's fields and bind its methods to clicks. A component therefore has to
 * exist before the buttons that call it. Both pop-ups start hidden through their shades, while the
 * holders carrying their components stay active.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

/// <summary>Builds the sell screen: a row per material kind in a scrolling list, the sell-all button and its choice.</summary>
public static class SellPanel
{
    /// <summary>
    /// RowHeight and Gap feed both the row positions and ListFit, so the two agree only while they
    /// read the same constants.
    /// </summary>
    const float RowHeight = 112;
    const float Gap = 10;
    const float BarHeight = 96;
    /// <summary>
    /// Build indexes ItemImages from 1 up to this number, so that array needs at least Rows + 1
    /// entries, 25 for 24 rows.
    /// </summary>
    const int Rows = 24;

    static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    // A deep amber: the bright coin gold fades into the parchment.
    static readonly Color PriceInk = Color.Hex("#A35C0A");

    /// <summary>The screen, shown; <see cref="SellItemControl.Show"/> opens and closes it.</summary>
    public static SellItemControl Build(Transform parent, Vector2 size, ItemData items)
    {
        var root = Ui.Place("SellPanel", parent, size, Vector2.Zero);
        var control = root.gameObject.AddComponent<SellItemControl>();
        // Gives BuildRows the same ItemData whose pictures are completed below, in place of its
        // fallback to ItemData.Instance.
        control.itemData = items;
        // Kinds without a picture of their own in the scene show the catalogue's.
        for (var kind = 1; kind <= Rows; kind++)
            items.ItemImages[kind] ??= Art.Item(((ItemData.ItemSort)kind).ToString());

        var panel = Ui.Place("Background", root.transform, size, Vector2.Zero);
        control.BackgroundObject = panel.gameObject;

        // Positions are measured from the centre. The button is 240 wide and centred 136 from the
        // right edge, which leaves a margin of 16, and it sits halfway up the bar.
        var sellAll = Ui.Sliced("SellAllBtn", panel.transform, Art.ButtonPrimary, new(240, 72),
            new(size.X / 2 - 136, size.Y / 2 - BarHeight / 2)).OnClick(control.SellAllItems);
        // Made without text, because SetLocalizeText fills it at Start and again on a language
        // change while the screen is open.
        control.SellAllBtnText = Ui.Label("Caption", sellAll.transform, new(210, 52), Vector2.Zero, 28, Color.white).Shadowed();
        // The switch is 260 wide, so its right edge lies 266 from the screen's edge, 10 short of
        // the sell-all button's left edge at 256.
        var autoSell = AutoSellSwitch(panel.transform, new(size.X / 2 - 396, size.Y / 2 - BarHeight / 2));

        // The list loses the bar's height and moves down by half of it, so its top meets the bar
        // and its bottom stays on the panel's lower edge.
        var listSize = new Vector2(size.X, size.Y - BarHeight);
        var (_, content) = Ui.VerticalList("List", panel.transform, listSize, new(0, -BarHeight / 2), "Cells", Gap);
        var fit = content.gameObject.AddComponent<ListFit>();
        fit.rowHeight = RowHeight;
        fit.gap = Gap;
        control.cellPanel = content.gameObject;

        var cells = new SellItemCell[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Row 0 is centred at -66 and row 1 at -188: each step is 122, and the first row
            // starts one gap below the top.
            var y = -Gap - RowHeight / 2 - i * (RowHeight + Gap);
            cells[i] = Row(content.transform, control, new(size.X - 2 * Gap, RowHeight), y);
        }
        // The order matters, because SellItemControl sells kind i + 1 from cell i.
        control.cells = cells;

        // Both windows hang from the root and come after the panel, so they are drawn over it.
        SellAllChoice(root.transform, size);
        autoSell.panel = AutoSellWindow(root.transform, size);
        // The switch and its window refer to each other, so this second link has to wait until
        // both exist.
        autoSell.panel.switchButton = autoSell;
        return control;
    }

    static SellItemCell Row(Transform content, SellItemControl control, Vector2 size, float y)
    {
        var row = Ui.Row("SellRow", content, Art.Panel, size, y);
        var cell = row.gameObject.AddComponent<SellItemCell>();
        cell.sellItemControl = control;
        cell.RockedColor = Dimmed;
        cell.UnrockedColor = Color.white;

        // Icon, count, coin and price are placed from the left edge, the count buttons and lock
        // from the centre, and the sale button from the right edge. The price box ends 398 from
        // the left and the first count button begins 34 right of centre, so they stay apart only
        // in rows at least 728 wide.
        var left = -size.X / 2;
        cell.ItemImage = Ui.Picture("Icon", row.transform, Art.WhitePixel, new(80, 80), new(left + 56, 0)).ClickThrough();
        cell.ItemCount = Ui.Label("Count", row.transform, new(110, 40), new(left + 158, 0), 28, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        Ui.Picture("Coin", row.transform, Art.GoldCoin, new(32, 32), new(left + 236, 0)).ClickThrough();
        cell.ItemPrice = Ui.Label("Price", row.transform, new(140, 40), new(left + 328, 0), 26, PriceInk).Aligned(TextAnchor.MiddleLeft);

        // "−" holds one more unit back, "+" lets one go again; both repeat while held.
        cell.RockUp = CountButton("HoldBack", row.transform, "-", new(62, 0), cell.UpBtn, cell.UpBtnHold, cell.UpBtnUp);
        cell.RockDown = CountButton("LetGo", row.transform, "+", new(124, 0), cell.DownBtn, cell.DownBtnHold, cell.DownBtnUp);

        LockSwitch(cell, row.transform, new(198, 0));

        var sell = Ui.Sliced("SellBtn", row.transform, Art.ButtonPrimary, new(108, 64), new(size.X / 2 - 62, 0)).OnClick(cell.SellBtnClicked);
        Ui.Label("Caption", sell.transform, new(92, 44), Vector2.Zero, 24, Color.white, LocalizedString.val(Key.SellBtn)).Shadowed();

        // Rows start hidden, and BuildRows reveals one only after Setting has given it a kind and
        // picture.
        row.gameObject.SetActive(false);
        return cell;
    }

    static Image CountButton(string name, Transform row, string sign, Vector2 position, Action tap, Action press, Action release)
    {
        // Too small for the button's sliced border, so the picture is stretched whole.
        var image = Ui.Picture(name, row, Art.ButtonSecondary, new(56, 48), position).Stretched().OnClick(tap);
        // The hold sits on the same object as the click, so one picture serves both the single tap
        // and the press and release pair.
        var hold = image.gameObject.AddComponent<HoldButton>();
        hold.onDown.AddListener(press);
        hold.onUp.AddListener(release);
        Ui.Label("Sign", image.transform, new(40, 40), Vector2.Zero, 30, Color.white, sign).Shadowed();
        return image;
    }

    // A small slide switch: the knob rests left while the kind is locked and slides right when unlocked.
    static void LockSwitch(SellItemCell cell, Transform row, Vector2 position)
    {
        var track = Ui.Sliced("Lock", row, Art.GaugeFrame, new(64, 34), position).OnClick(cell.RockBtnClicked);
        cell.BtnImage = track;
        // The rail moves the knob's zero point 10 left of the track's centre, so the slide's
        // positions count from the locked place.
        var rail = Ui.Place("Rail", track.transform, new(1, 1), new(-10, 0));
        var knob = Ui.Picture("Knob", rail.transform, Art.SliderHandle, new(30, 30), Vector2.Zero).ClickThrough();
        cell.LockedUp = knob.rectTransform;
        // The Animator belongs on the rail because the clips address its child by the name "Knob";
        // renaming the knob alone would break the slide.
        var anim = rail.gameObject.AddComponent<Animator>();
        // unLockedVal is copied into the curves here, so changing it on the cell later does not
        // alter the slide.
        anim.runtimeAnimatorController = LockSlide(cell.unLockedVal);
        cell.RockAnim = anim;
    }

    static AnimatorController LockSlide(float unlocked)
    {
        var controller = new AnimatorController("SellLock").AddTrigger("Rock").AddTrigger("Unrock");
        // This state has no clip, so the knob stays where it was placed until a trigger fires.
        controller.AddState("Idle", null);
        var rock = controller.AddState("Rock", new AnimationClip("lock_rock", 0.15f)
            .AddCurve("Knob", AnimationProperty.LocalPositionX, (0, unlocked), (0.15f, 0)));
        var unrock = controller.AddState("Unrock", new AnimationClip("lock_unrock", 0.15f)
            .AddCurve("Knob", AnimationProperty.LocalPositionX, (0, 0), (0.15f, unlocked)));
        // Transitions from any state let either slide begin whichever one ran last. The names
        // given to When must match the triggers added above.
        controller.AddAnyStateTransition(rock).When("Rock");
        controller.AddAnyStateTransition(unrock).When("Unrock");
        return controller;
    }

    static AutoSellControl AutoSellSwitch(Transform bar, Vector2 position)
    {
        var face = Ui.Sliced("AutoSellBtn", bar, Art.ButtonSecondary, new(260, 72), position);
        var control = face.gameObject.AddComponent<AutoSellControl>();
        // Bound after the component is added, since the handler belongs to a component on this
        // very image.
        face.OnClick(control.AutoSellBtnClicked);
        control.AutoSellBtnImage = face;
        control.AutoSellOnColor = Color.white;
        control.AutoSellOffColor = Dimmed;
        control.AutoSellBtnText = Ui.Label("Caption", face.transform, new(236, 52), Vector2.Zero, 26, Color.white).Shadowed();
        return control;
    }

    // The automatic-selling window: the balance at the top, what the next level sells, its price, the purchase and the switch.
    static AutoSellUIControl AutoSellWindow(Transform root, Vector2 size)
    {
        var holder = Ui.Place("AutoSellUI", root, size, Vector2.Zero);
        var window = holder.gameObject.AddComponent<AutoSellUIControl>();
        var shade = Ui.Picture("Shade", holder.transform, Art.WhitePixel, size, Vector2.Zero).Stretched().Tinted(Palette.Ink.WithAlpha(0.55f));
        // The window shows and hides the shade, and everything visible is its child, so the holder
        // and its component stay active while it is closed.
        window.BackgroundObject = shade.gameObject;

        // Raised, so the buttons stay clear of the bottom of the screen.
        var frame = Ui.Sliced("Window", shade.transform, Art.Panel, new(600, 520), new(0, 90));
        var tween = frame.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        window.animTween = tween;
        // With a frame of 600 by 520, a 64 button centred at (268, 228) ends at 300 and 260, flush
        // with the top right corner.
        Ui.Picture("CloseBtn", frame.transform, Art.CloseButton, new(64, 64), new(268, 228)).OnClick(window.Hide);
        window.TitleLabel = Ui.Label("Title", frame.transform, new(440, 60), new(0, 200), 36, Palette.Ink);

        var balance = Ui.Sliced("Balance", frame.transform, Art.PanelDark, new(240, 56), new(0, 130));
        Ui.Picture("Stone", balance.transform, Art.FairyStone, new(44, 44), new(-90, 0)).ClickThrough();
        window.fairystoneTotalLabel = Ui.Label("Total", balance.transform, new(170, 44), new(24, 0), 28, Color.white).Aligned(TextAnchor.MiddleLeft);

        window.ContextLabel = Ui.Label("Context", frame.transform, new(520, 110), new(0, 30), 28, Palette.Ink).Spaced(1.1f);

        var cost = Ui.Place("Cost", frame.transform, new(240, 50), new(0, -56));
        Ui.Picture("Stone", cost.transform, Art.FairyStone, new(40, 40), new(-70, 0)).ClickThrough();
        window.FairystoneCostLabel = Ui.Label("Price", cost.transform, new(160, 44), new(30, 0), 30, PriceInk).Aligned(TextAnchor.MiddleLeft);

        // The two buttons are 240 wide and centred 132 either side of the middle, which leaves 24
        // between them.
        var buy = Ui.Sliced("PurchaseBtn", frame.transform, Art.ButtonPrimary, new(240, 90), new(-132, -166)).OnClick(window.PurchaseBtnClicked);
        window.PurchaseBtn = buy.gameObject;
        window.PurchaseBtnText = Ui.Label("Caption", buy.transform, new(220, 60), Vector2.Zero, 28, Color.white).Shadowed();
        var onOff = Ui.Sliced("OnOffBtn", frame.transform, Art.ButtonSecondary, new(240, 90), new(132, -166)).OnClick(window.OnOffBtnClicked);
        window.OnOffBtn = onOff.gameObject;
        window.OnOffBtnText = Ui.Label("Caption", onOff.transform, new(220, 60), Vector2.Zero, 28, Color.white).Shadowed();
        shade.gameObject.SetActive(false);
        return window;
    }

    // The choice behind the sell-all button: one plain sale, or five over for an advert.
    static void SellAllChoice(Transform root, Vector2 size)
    {
        // Nothing is returned, because SellAllItems reaches this choice through
        // AllItemSellAdControl.current and hands it the two sales to run.
        var holder = Ui.Place("AllItemSell", root, size, Vector2.Zero);
        var choice = holder.gameObject.AddComponent<AllItemSellAdControl>();
        var shade = Ui.Picture("Shade", holder.transform, Art.WhitePixel, size, Vector2.Zero).Stretched().Tinted(Palette.Ink.WithAlpha(0.55f));
        choice.BackgroundObject = shade.gameObject;

        var window = Ui.Sliced("Window", shade.transform, Art.Panel, new(520, 300), Vector2.Zero);
        var tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        choice.animTween = tween;
        Ui.Label("Title", window.transform, new(440, 60), new(0, 88), 34, Palette.Ink, LocalizedString.val(Key.SellAll));

        // Centred 112 either side of the middle and 200 wide, the two buttons stand 24 apart and
        // 48 inside the window's edges.
        var once = Ui.Sliced("SellOnce", window.transform, Art.ButtonPrimary, new(200, 90), new(-112, -46)).OnClick(choice.SellAll);
        Ui.Label("Caption", once.transform, new(180, 60), Vector2.Zero, 28, Color.white, LocalizedString.val(Key.SellAll)).Shadowed();

        var five = Ui.Sliced("SellFive", window.transform, Art.ButtonSecondary, new(200, 90), new(112, -46)).OnClick(choice.SellAllFiveTimes);
        Ui.Label("Caption", five.transform, new(180, 60), Vector2.Zero, 28, Color.white, LocalizedString.val(Key.AdShow) + "\nx5").Shadowed();
        shade.gameObject.SetActive(false);
    }
}
