using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Battle;

// The screen over the field: the gold counter, the bag, the menus below the field and the reward effects.
public static partial class BattleField
{
    // Screen places, from the middle of the 720x1280 screen.
    static readonly Vector2 GoldPlace = new(-212, 596);
    static readonly Vector2 BagPlace = new(-176, -146 + FieldLift * PixelsPerUnit);
    // The counters at the field's lower edge, in the bag's row between its gauge and the fairy-bomb button.
    static readonly Vector2 TopBarPlace = new(114, BagPlace.Y);
    static readonly Vector2 ExtraMenuButtonPlace = new(306, 596);
    // In the row of round buttons under the gauges, right of the login reward's, left of the speed-up.
    static readonly Vector2 AccessoryButtonPlace = new(-50, 420);
    // Under the row of round buttons, right of the fairy's gold and left of the potions, clear of the mode's clock.
    static readonly Vector2 SummonerBarPlace = new(32, 340);
    static readonly Vector2 CoinStartPlace = new(0, 160);

    // The menus fill the screen from the field's lower edge down to the tab bar.
    const float MenuTop = 1280 - 820f + FieldLift * PixelsPerUnit, TabBarHeight = 150f;

    const float BagGaugeWidth = 231f;
    const float BounceSeconds = 0.25f;

    static readonly Color GoldInk = Palette.Gold.Lighter(0.35f);
    static readonly Color CounterEdge = Palette.Ink.WithAlpha(0.85f);
    static readonly Color MenuBackdrop = Palette.Night.Darker(0.25f);

    /// <summary>The gold counter in the top left corner: the coin and the amount the item model writes.</summary>
    static RectTransform GoldCounter(Transform canvas, ItemData items)
    {
        var plate = Ui.Sliced("GoldCounter", canvas, Art.PanelDark, new(280, 64), GoldPlace).ClickThrough();
        var coin = Ui.Picture("GoldIcon", plate.transform, Art.GoldCoin, new(60, 60), new(-110, 2)).ClickThrough();
        items.GoldAmountLabel = Ui.Label("GoldAmountLabel", plate.transform, new(196, 50), new(26, 2), 34, GoldInk)
            .Aligned(TextAnchor.MiddleLeft)
            .Edged(CounterEdge, 2);
        items.GoldAddAnim = CoinUp(coin.gameObject);
        return coin.rectTransform;
    }

    // The coin hops at every change of the gold.
    static Animator CoinUp(GameObject coin)
    {
        var controller = new AnimatorController("GoldAddAnim").AddTrigger("CoinUp");
        controller.AddState("Rest", null);
        var hop = controller.AddState("CoinUp", new AnimationClip("coin_up", BounceSeconds)
            .AddCurve("", AnimationProperty.LocalScaleX, (0f, 1f), (0.1f, 1.25f), (BounceSeconds, 1f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0f, 1f), (0.1f, 1.25f), (BounceSeconds, 1f)));
        controller.AddAnyStateTransition(hop).When("CoinUp");
        var animator = coin.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// The bag under the manager's place: its button with the filling ring around it, the bar with the
    /// content, and the full marker. The button opens the upgrade tab at the bag's row.
    /// </summary>
    static BagControl Bag(Transform canvas, ItemData items, ScrollRect? upgradeList)
    {
        var root = Ui.Place("BagControl", canvas, new(330, 90), BagPlace);
        var bag = root.gameObject.AddComponent<BagControl>();
        items.bagControl = bag;

        var ring = Ui.Picture("BagGrothBar", root.transform, BattleArt.TapMarker, new(88, 88), new(-121, 0)).ClickThrough();
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        bag.BagGrothBar = ring;

        var button = Ui.Picture("BagButton", root.transform, BattleArt.Bag, new(70, 70), new(-121, 2));
        var buttonControl = button.gameObject.AddComponent<BagButtonControl>();
        buttonControl.UpgradeScroll = upgradeList;
        button.gameObject.AddComponent<Button>().onClick.AddListener(buttonControl.BagBtnClicked);
        bag.BounceAnim = Bounce(button.gameObject);

        var frame = Ui.Sliced("BagGauge", root.transform, Art.GaugeFrame, new(BagGaugeWidth + 14, 40), new(47, 0)).ClickThrough();
        var fill = Ui.Picture("BagGrothBar2", frame.transform, Art.WhitePixel, new(BagGaugeWidth, 26), new(-BagGaugeWidth / 2, 0)).Stretched().ClickThrough();
        fill.rectTransform.pivot = new(0, 0.5f);
        bag.BagGrothBar2 = fill;

        var counter = Ui.Place("BagCapacity", frame.transform, new(BagGaugeWidth, 36), Vector2.Zero);
        bag.BagCapacityShadow2 = Ui.Label("BagCapacityShadow2", counter.transform, new(BagGaugeWidth, 36), new(0, -2), 26, Palette.Ink.WithAlpha(0.8f));
        bag.BagCapacityLabel2 = Ui.Label("BagCapacityLabel2", counter.transform, new(BagGaugeWidth, 36), Vector2.Zero, 26, Color.white);
        bag.BounceAnim2 = Bounce(counter.gameObject);

        var full = Ui.Picture("FullIcon", root.transform, Art.BadgeDot, new(40, 40), new(-90, 30)).ClickThrough();
        Ui.Label("FullMark", full.transform, new(40, 40), new(0, 1), 28, Color.white, "!");
        bag.FullIcon = full.gameObject;
        full.gameObject.SetActive(false);
        return bag;
    }

    // A short swell, played from its start at every change of the bag.
    static Animator Bounce(GameObject target)
    {
        var swell = new AnimationClip("bounce", BounceSeconds)
            .AddCurve("", AnimationProperty.LocalScaleX, (0f, 1f), (0.1f, 1.18f), (BounceSeconds, 1f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0f, 1f), (0.1f, 1.18f), (BounceSeconds, 1f));
        var controller = new AnimatorController("Bounce");
        controller.AddState("bounce", swell);
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// The menus under the field: a backdrop from the field's edge to the tab bar, the sell and upgrade
    /// screens and the time-stone page under their tabs, and the tab bar itself. Returns the bar and the upgrade screen.
    /// </summary>
    static (BottomToggleController bar, SegmentControl upgrade, SummonUIControl summoners, PetControl pets) Menus(Transform canvas, ItemData items, TimeTravel travel)
    {
        var area = Ui.Place("MenuPanels", canvas, new(720, MenuTop - TabBarHeight), new(0, -640 + TabBarHeight + (MenuTop - TabBarHeight) / 2));
        area.Painted(MenuBackdrop);

        var size = area.sizeDelta;
        var sell = SellPanel.Build(area.transform, size, items);
        var upgrade = UpgradeScreen.Build(area.transform, size);
        var store = StorePage.Build(area.transform, size);
        var summoners = SummonerScreen.Build(area.transform, size);
        GameData.Instance.summonUIControl = summoners;
        SummonerScreen.TopBar(summoners, canvas, TopBarPlace);
        var pets = PetScreen.Build(area.transform, size);
        // The time travel's row heads the time-stone list and scrolls with it.
        var timeStonePage = TimeTravelPanel.Page(area.transform, size, travel);
        var travelRow = timeStonePage.transform.Find("TimeTravelRow")!.gameObject.GetComponent<RectTransform>();
        var timeStones = TimeStonePanel.Build(timeStonePage.transform, size, travelRow);
        var bar = BottomMenuBar.Build(canvas);
        Hook(bar, BottomMenu.inventory, sell.Show);
        Hook(bar, BottomMenu.upgrade, upgrade.gameObject.SetActive);
        Hook(bar, BottomMenu.timestone, on =>
        {
            timeStonePage.SetActive(on);
            timeStones.SetCell(on);
        });
        Hook(bar, BottomMenu.store, store.Show);
        Hook(bar, BottomMenu.summoner, summoners.Show);
        Hook(bar, BottomMenu.pet, pets.Show);
        return (bar, upgrade, summoners, pets);
    }

    // A tab's screen follows its tab, starting as the tab starts.
    static void Hook(BottomToggleController bar, BottomMenu menu, Action<bool> show)
    {
        var toggle = bar.toggles[(int)menu];
        show(toggle.isOn);
        toggle.onValueChanged.AddListener(show);
    }

    /// <summary>Coins fly from the middle of the field to the gold counter; reward pop-ups rise from the middle.</summary>
    static void Rewards(Transform canvas, RectTransform goldCoin)
    {
        var start = Ui.Place("CoinStart", canvas, Vector2.Zero, CoinStartPlace);
        RewardEffects.BuildCoinPool(canvas, start.transform, goldCoin.transform);
        RewardEffects.BuildItemGetEffect(canvas);
    }
}
