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
    const float RowHeight = 112;
    const float Gap = 10;
    const float BarHeight = 96;
    const int Rows = 24;

    static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    // A deep amber: the bright coin gold fades into the parchment.
    static readonly Color PriceInk = Color.Hex("#A35C0A");

    /// <summary>The screen, shown; <see cref="SellItemControl.Show"/> opens and closes it.</summary>
    public static SellItemControl Build(Transform parent, Vector2 size, ItemData items)
    {
        var root = ComponentUi.Place("SellPanel", parent, size, Vector2.Zero);
        var control = root.gameObject.AddComponent<SellItemControl>();
        control.itemData = items;
        // Kinds without a picture of their own in the scene show the catalogue's.
        for (var kind = 1; kind <= Rows; kind++)
            items.ItemImages[kind] ??= Art.Item(((ItemData.ItemSort)kind).ToString());

        var panel = ComponentUi.Place("Background", root.transform, size, Vector2.Zero);
        control.BackgroundObject = panel.gameObject;

        var sellAll = ComponentUi.Picture("SellAllBtn", panel.transform, Art.ButtonPrimary, new(240, 72),
            new(size.X / 2 - 136, size.Y / 2 - BarHeight / 2), sliced: true);
        sellAll.gameObject.AddComponent<Button>().onClick.AddListener(control.SellAllItems);
        control.SellAllBtnText = EconomyUi.Text("Caption", sellAll.transform, new(210, 52), Vector2.Zero, 28, Color.white);

        var listSize = new Vector2(size.X, size.Y - BarHeight);
        var (_, content) = EconomyUi.VerticalList("List", panel.transform, listSize, new(0, -BarHeight / 2), "Cells", Gap);
        var fit = content.gameObject.AddComponent<ListFit>();
        fit.rowHeight = RowHeight;
        fit.gap = Gap;
        control.cellPanel = content.gameObject;

        var cells = new SellItemCell[Rows];
        for (var i = 0; i < Rows; i++)
        {
            var y = -Gap - RowHeight / 2 - i * (RowHeight + Gap);
            cells[i] = Row(content.transform, control, new(size.X - 2 * Gap, RowHeight), y);
        }
        control.cells = cells;

        SellAllChoice(root.transform, size);
        return control;
    }

    static SellItemCell Row(Transform content, SellItemControl control, Vector2 size, float y)
    {
        var row = ComponentUi.Picture("SellRow", content, Art.Panel, size, Vector2.Zero, sliced: true);
        var rt = row.rectTransform;
        rt.anchorMin = rt.anchorMax = new(0.5f, 1);
        rt.anchoredPosition = new(0, y);
        row.raycastTarget = false;
        var cell = row.gameObject.AddComponent<SellItemCell>();
        cell.sellItemControl = control;
        cell.RockedColor = Dimmed;
        cell.UnrockedColor = Color.white;

        var left = -size.X / 2;
        cell.ItemImage = ComponentUi.Picture("Icon", row.transform, Art.WhitePixel, new(80, 80), new(left + 56, 0));
        cell.ItemImage.raycastTarget = false;
        cell.ItemCount = ComponentUi.Text("Count", row.transform, new(110, 40), new(left + 158, 0), 28, Palette.Ink);
        cell.ItemCount.alignment = TextAnchor.MiddleLeft;
        var coin = ComponentUi.Picture("Coin", row.transform, Art.GoldCoin, new(32, 32), new(left + 236, 0));
        coin.raycastTarget = false;
        cell.ItemPrice = ComponentUi.Text("Price", row.transform, new(140, 40), new(left + 328, 0), 26, PriceInk);
        cell.ItemPrice.alignment = TextAnchor.MiddleLeft;

        // "−" holds one more unit back, "+" lets one go again; both repeat while held.
        cell.RockUp = CountButton("HoldBack", row.transform, "-", new(62, 0), cell.UpBtn, cell.UpBtnHold, cell.UpBtnUp);
        cell.RockDown = CountButton("LetGo", row.transform, "+", new(124, 0), cell.DownBtn, cell.DownBtnHold, cell.DownBtnUp);

        LockSwitch(cell, row.transform, new(198, 0));

        var sell = ComponentUi.Picture("SellBtn", row.transform, Art.ButtonPrimary, new(108, 64), new(size.X / 2 - 62, 0), sliced: true);
        sell.gameObject.AddComponent<Button>().onClick.AddListener(cell.SellBtnClicked);
        EconomyUi.Text("Caption", sell.transform, new(92, 44), Vector2.Zero, 24, Color.white).text = LocalizedString.val(Key.SellBtn) ?? "";

        row.gameObject.SetActive(false);
        return cell;
    }

    static Image CountButton(string name, Transform row, string sign, Vector2 position, Action tap, Action press, Action release)
    {
        // Too small for the button's sliced border, so the picture is stretched whole.
        var image = ComponentUi.Picture(name, row, Art.ButtonSecondary, new(56, 48), position);
        image.preserveAspect = false;
        image.gameObject.AddComponent<Button>().onClick.AddListener(tap);
        var hold = image.gameObject.AddComponent<HoldButton>();
        hold.onDown.AddListener(press);
        hold.onUp.AddListener(release);
        EconomyUi.Text("Sign", image.transform, new(40, 40), Vector2.Zero, 30, Color.white).text = sign;
        return image;
    }

    // A small slide switch: the knob rests left while the kind is locked and slides right when unlocked.
    static void LockSwitch(SellItemCell cell, Transform row, Vector2 position)
    {
        var track = ComponentUi.Picture("Lock", row, Art.GaugeFrame, new(64, 34), position, sliced: true);
        track.gameObject.AddComponent<Button>().onClick.AddListener(cell.RockBtnClicked);
        cell.BtnImage = track;
        var rail = ComponentUi.Place("Rail", track.transform, new(1, 1), new(-10, 0));
        var knob = ComponentUi.Picture("Knob", rail.transform, Art.SliderHandle, new(30, 30), Vector2.Zero);
        knob.raycastTarget = false;
        cell.LockedUp = knob.rectTransform;
        var anim = rail.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = LockSlide(cell.unLockedVal);
        cell.RockAnim = anim;
    }

    static AnimatorController LockSlide(float unlocked)
    {
        var controller = new AnimatorController("SellLock").AddTrigger("Rock").AddTrigger("Unrock");
        controller.AddState("Idle", null);
        var rock = controller.AddState("Rock", new AnimationClip("lock_rock", 0.15f)
            .AddCurve("Knob", AnimationProperty.LocalPositionX, (0, unlocked), (0.15f, 0)));
        var unrock = controller.AddState("Unrock", new AnimationClip("lock_unrock", 0.15f)
            .AddCurve("Knob", AnimationProperty.LocalPositionX, (0, 0), (0.15f, unlocked)));
        controller.AddAnyStateTransition(rock).When("Rock");
        controller.AddAnyStateTransition(unrock).When("Unrock");
        return controller;
    }

    // The choice behind the sell-all button: one plain sale, or five over for an advert.
    static void SellAllChoice(Transform root, Vector2 size)
    {
        var holder = ComponentUi.Place("AllItemSell", root, size, Vector2.Zero);
        var choice = holder.gameObject.AddComponent<AllItemSellAdControl>();
        var shade = ComponentUi.Picture("Shade", holder.transform, Art.WhitePixel, size, Vector2.Zero);
        shade.color = Palette.Ink.WithAlpha(0.55f);
        shade.preserveAspect = false;
        choice.BackgroundObject = shade.gameObject;

        var window = ComponentUi.Picture("Window", shade.transform, Art.Panel, new(520, 300), Vector2.Zero, sliced: true);
        var tween = window.gameObject.AddComponent<UIAnimTween>();
        tween._type = UIAnimTween.AnimType.scale;
        choice.animTween = tween;
        ComponentUi.Text("Title", window.transform, new(440, 60), new(0, 88), 34, Palette.Ink).text = LocalizedString.val(Key.SellAll) ?? "";

        var once = ComponentUi.Picture("SellOnce", window.transform, Art.ButtonPrimary, new(200, 90), new(-112, -46), sliced: true);
        once.gameObject.AddComponent<Button>().onClick.AddListener(choice.SellAll);
        EconomyUi.Text("Caption", once.transform, new(180, 60), Vector2.Zero, 28, Color.white).text = LocalizedString.val(Key.SellAll) ?? "";

        var five = ComponentUi.Picture("SellFive", window.transform, Art.ButtonSecondary, new(200, 90), new(112, -46), sliced: true);
        five.gameObject.AddComponent<Button>().onClick.AddListener(choice.SellAllFiveTimes);
        EconomyUi.Text("Caption", five.transform, new(180, 60), Vector2.Zero, 28, Color.white).text =
            LocalizedString.val(Key.AdShow) + "\nx5";
        shade.gameObject.SetActive(false);
    }
}
