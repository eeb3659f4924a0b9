/*
 * Checks automatic selling: its level, its switch, the panel that buys levels with fairy stones,
 * and the sale a full bag sets off. Scene writes the level and switch state into a save, builds
 * the item model from it, adds the selling model and the sell screen, and leaves the screen
 * closed. Tests then act through the buttons' handlers or the item model, and compare captions,
 * balances and owned amounts. The model and balances are static, so they can be read only after
 * Scene has run.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.economy;

public class AutoSellTests : ItemDataFixture
{
    /// <summary>
    /// Gold paid for one unit, used to work out the expected income of a sale.
    /// </summary>
    const int Wood = 220, Stone = 350;

    static string Caption => LocalizedString.val(Key.autoSell)!;

    static AutoSellData Model => AutoSellData.current!;

    static int Owned(ItemData.ItemSort sort) => ItemData.Instance.getOwnedItemCount(sort);

    // The sell screen (closed, as at the start) and the automatic-selling model, built from the save.
    SellItemControl Scene(SaveBuilder save, int level = 0, bool on = false)
    {
        // The level and switch state go into the save before the model is created, because it
        // takes its state from there.
        Build(save.Set(AutoSellData.category, "sellLv", level).Set(AutoSellData.category, "nowAuto", on));
        new GameObject("Accessories").AddComponent<AccessoryManager>();
        new GameObject("AutoSell").AddComponent<AutoSellData>();
        var screen = SellPanel.Build(new GameObject("Screen").transform, new(720, 900), ItemData.Instance);
        Host.StepGameSeconds(0.5);
        screen.Show(false);
        return screen;
    }

    /// <summary>
    /// Scene leaves the screen closed, so a search that skipped inactive objects would find
    /// nothing.
    /// </summary>
    static AutoSellControl Switch(SellItemControl screen) => screen.GetComponentInChildren<AutoSellControl>(includeInactive: true)!;

    static AutoSellUIControl Panel(SellItemControl screen) => screen.GetComponentInChildren<AutoSellUIControl>(includeInactive: true)!;

    [Fact]
    public void The_prices_amounts_and_top_level_are_fixed()
    {
        Scene(Fixed());
        // The cost is looked up by the current level: 300 leads from level 0 to 1, and 5000 from 4
        // to the top level 5.
        Assert.Equal((300, 5000), (Model.GetCost(0), Model.GetCost(4)));
        Assert.Equal((0, 100, 2000), (Model.SellAmount(0), Model.SellAmount(1), Model.SellAmount(5)));
        Assert.Equal((false, true), (Model.isMaxLv(4), Model.isMaxLv(5)));
        Assert.Equal(["0", "False", "0"], new[] { "sellLv", "nowAuto", "sellTime" }.Select(k => SaveData.data[AutoSellData.category][k].Value));
    }

    [Theory]
    [InlineData(0, false, "", false)]
    [InlineData(0, true, "", false)]
    [InlineData(2, true, " (On)", true)]
    [InlineData(2, false, " (Off)", false)]
    [InlineData(5, true, " (On)", true)]
    public void The_switch_caption_shows_the_state_only_from_level_1(int level, bool on, string suffix, bool bright)
    {
        var button = Switch(Scene(Fixed(), level, on));
        // This call redraws the button from the model and does not flip the switch, as a row that
        // starts on still reads (On).
        button.SetAutoSell();
        Assert.Equal(Caption + suffix, button.AutoSellBtnText!.text);
        // At level 0 the button stays white even if the save says the switch is on.
        Assert.Equal(level == 0 ? Color.white : bright ? button.AutoSellOnColor : button.AutoSellOffColor, button.AutoSellBtnImage!.color);
    }

    [Fact]
    public void The_panel_follows_the_balance_only_while_shown()
    {
        var panel = Panel(Scene(Fixed()));
        ItemData.AddFairyStone(1200);
        panel.Show();
        Assert.Equal(("1,200", "300"), (panel.fairystoneTotalLabel!.text, panel.FairystoneCostLabel!.text));
        ItemData.ReduceFairyStone(200);
        Assert.Equal("1,000", panel.fairystoneTotalLabel.text);
        panel.Hide();
        // Hiding takes a moment; the background is inactive only once it has finished.
        Host.StepGameSeconds(0.4);
        ItemData.AddFairyStone(5);
        // The balance is now 1005, but the hidden panel no longer listens and keeps its last text.
        Assert.Equal("1,000", panel.fairystoneTotalLabel.text);
        Assert.False(panel.BackgroundObject!.activeSelf);
    }

    [Fact]
    public void A_purchase_reads_the_balance_at_the_press_and_the_top_level_buys_nothing()
    {
        var screen = Scene(Fixed());
        var panel = Panel(screen);
        ItemData.AddFairyStone(300);
        panel.Show();
        // The panel was shown with exactly the price of 300 in hand. One stone less at the press
        // must refuse the purchase, whatever the panel showed before.
        ItemData.ReduceFairyStone(1);
        panel.PurchaseBtnClicked();
        Assert.Equal((0, 299), (Model.SellLv, ItemData.CurrentFairyStone));

        ItemData.AddFairyStone(1);
        panel.PurchaseBtnClicked();
        Assert.Equal((1, 0), (Model.SellLv, ItemData.CurrentFairyStone));
        // Buying level 1 makes the suffix appear on the separate switch button, and selling
        // remains off until the player turns it on.
        Assert.Equal(Caption + " (Off)", Switch(screen).AutoSellBtnText!.text);
        Assert.Equal("500", panel.FairystoneCostLabel!.text);

        // The level is set behind the panel's back, so the press has to look it up in the model to
        // refuse.
        Model.SellLv = 5;
        ItemData.AddFairyStone(99999);
        panel.PurchaseBtnClicked();
        Assert.Equal((5, 99999), (Model.SellLv, ItemData.CurrentFairyStone));
    }

    [Fact]
    public void A_full_bag_sells_itself_at_hand_prices_up_to_the_level_amount_keeping_locks_and_held_back_units()
    {
        // Bag level 3 holds 300; level 1 sells 100 units.
        var save = Fixed().Set("itemData", "BagLevel", 3).Amount("Wood", 30).Amount("Stone", 90).Amount("Metal", 20)
            .Amount("BagCurrentCapacity", 140);
        var screen = Scene(save, level: 1, on: true);
        // Cells follow the order of ItemSort, whose first kind has the number 1, hence the minus
        // 1.
        var wood = screen.cells[(int)ItemData.ItemSort.Wood - 1];
        var metal = screen.cells[(int)ItemData.ItemSort.Metal - 1];
        metal.RockBtnClicked();
        // Ten presses raise sell_count to 10, and automatic selling treats that count as units to
        // keep.
        for (var i = 0; i < 10; i++) wood.UpBtn();

        // 140 + 160 = 300 fills the bag exactly. The load is still 300 right after the call, so
        // the sale happens in a later frame and not inside addItem.
        ItemData.Instance.addItem(160, ItemData.ItemSort.Metal);
        Assert.Equal(300, ItemData.BagCurrentCapacity);
        Host.Step();
        Host.Step();

        // 20 wood (10 held back), then 80 of the 90 stones; the locked metal stays.
        Assert.Equal((10, 10, 180), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone), Owned(ItemData.ItemSort.Metal)));
        // 20 x 220 + 80 x 350 = 4400 + 28000 = 32400 gold.
        Assert.Equal(20L * Wood + 80L * Stone, ItemData.CurrentGold);
        Assert.Equal(200, ItemData.BagCurrentCapacity);
        Assert.Equal(10, wood.sell_count);
    }

    /// <summary>
    /// One row for each reason not to sell: switched off, level 0, and all stocked kinds locked.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    public void Off_level_0_or_only_locked_kinds_sell_nothing_and_try_once(int level, bool on, bool lockAll)
    {
        var save = Fixed().Amount("Wood", 60).Amount("Stone", 40).Amount("BagCurrentCapacity", 100);
        var screen = Scene(save, level, on);
        if (lockAll)
            foreach (var cell in screen.cells.Take(3)) cell.RockBtnClicked();
        var sales = 0;
        // Subscribing after Scene keeps the events of the set-up out of the count.
        ItemData.ItemAdded += _ => sales++;
        Host.StepGameSeconds(1);
        Assert.Equal((60, 40, 0L, 0), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone), ItemData.CurrentGold, sales));
    }
}
