/*
 * Checks the sell screen, from the price of one unit to whole sales. The price tests set the deal
 * level, the Pig and the accessory manager and call SellItemCell.UnitPrice directly. The others
 * build the panel through Screen, press a row's buttons and compare the row's counters with the
 * owned items, the gold and the bag load. In a row, sell_count is the number of units held back
 * and tempCount the number that would be sold; together they make item_count.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Platform;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

public class SellPanelTests : ItemDataFixture
{
    const string NoManager = "none";

    /// <summary>
    /// The rows fit x3.4 for deal level 2, x1.2 and x1.4 for Pig level 1 and 2, and x1.01 when no
    /// accessory manager exists, with the fraction dropped after each step. So 100 becomes 340,
    /// then 476, then 480.76, which pays 480; and 10 becomes 34, then 40.8, which pays 40.
    /// </summary>
    [Theory]
    // Table price, deal level, Pig level (0 = not out), accessory manager → unit price.
    [InlineData(10, 1, 0, "present", 10)]
    [InlineData(10, 2, 0, "present", 34)]
    [InlineData(10, 1, 0, NoManager, 10)]
    [InlineData(100, 1, 0, NoManager, 101)]
    [InlineData(100, 2, 0, NoManager, 343)]
    [InlineData(10, 1, 1, "present", 12)]
    [InlineData(10, 2, 1, "present", 40)]
    [InlineData(100, 2, 2, NoManager, 480)]
    public void A_unit_price_goes_through_trading_skill_then_Pig_then_accessories_each_cut_toward_zero(
        long price, int dealLv, int pigLv, string manager, long expected)
    {
        Build(WithPig(pigLv));
        if (manager != NoManager) new GameObject("Accessories").AddComponent<AccessoryManager>();
        GameData.currentDealLv = dealLv;

        Assert.Equal(expected, SellItemCell.UnitPrice(price));
    }

    /// <summary>
    /// The bonus applies to the price already cut by the earlier steps: 100 at deal level 2 is 340,
    /// and 340 x 1.05 in single precision falls just short of 357, so 356 is paid.
    /// </summary>
    [Theory]
    // Table price, deal level, Pig level (0 = not out), worn sale bonus in percent → unit price.
    [InlineData(100, 1, 0, 0, 100)]
    [InlineData(10, 1, 0, 5, 10)]
    // 1.05 in single precision is just under it, so 100 makes 104, not 105.
    [InlineData(100, 1, 0, 5, 104)]
    [InlineData(100, 2, 0, 5, 356)]
    [InlineData(10, 2, 1, 10, 44)]
    public void A_worn_sale_bonus_multiplies_the_price_last_by_one_plus_its_percent_in_single_precision(
        long price, int dealLv, int pigLv, int bonus, long expected)
    {
        Build(WithPig(pigLv));
        var accessories = new GameObject("Accessories").AddComponent<AccessoryManager>();
        accessories.SetEquipedAccessoryEffect();
        accessories.SetEquipData(nameof(AccessoryData.Ability.itemCostIncrease), PetData.PetSort.Nopet, bonus);
        GameData.currentDealLv = dealLv;

        Assert.Equal(expected, SellItemCell.UnitPrice(price));
    }

    // The Pig out at that level, or no pets at all.
    static SaveBuilder WithPig(int level) =>
        level == 0 ? Fixed() : Fixed().Set("PetData", "EquipedPets", SaveBuilder.Pets("Pig")).Set("PetData", "Pig", level);

    /// <summary>
    /// The pairs are written as saved amounts, so other keys than item kinds work too, such as the
    /// bag load. An accessory manager is always added, since prices differ without one, and the 0.2
    /// s let the rows set themselves up.
    /// </summary>
    SellItemControl Screen(params (string kind, int amount)[] items)
    {
        var save = Fixed();
        foreach (var (kind, amount) in items) save.Amount(kind, amount);
        Build(save);
        new GameObject("Accessories").AddComponent<AccessoryManager>();
        var screen = SellPanel.Build(new GameObject("Screen").transform, new(720, 900), ItemData.Instance);
        Host.StepGameSeconds(0.2);
        return screen;
    }

    static int Owned(ItemData.ItemSort sort) => ItemData.Instance.getOwnedItemCount(sort);

    /// <summary>
    /// Wood is number 1 in the enum but the first cell, hence the minus one; number 0 has no row.
    /// </summary>
    static SellItemCell Row(SellItemControl screen, ItemData.ItemSort sort) => screen.cells[(int)sort - 1];

    [Fact]
    public void At_the_first_stages_the_rows_of_Wood_Stone_and_Metal_show_and_the_rest_hide()
    {
        var screen = Screen(("Wood", 4));
        Assert.Equal([true, true, true], screen.cells.Take(3).Select(c => c.gameObject.activeSelf));
        Assert.All(screen.cells.Skip(3), c => Assert.False(c.gameObject.activeSelf));
        Assert.Equal("X 4", Row(screen, ItemData.ItemSort.Wood).ItemCount!.text);
        // The row shows the price of the whole stack: 4 x 220 = 880.
        Assert.Equal("880", Row(screen, ItemData.ItemSort.Wood).ItemPrice!.text);
    }

    [Fact]
    public void Held_back_units_stop_at_the_owned_count_and_a_row_with_nothing_left_sells_nothing()
    {
        // The stored bag load of 9 does not match the 5 units owned, so a recount becomes visible.
        var screen = Screen(("Wood", 5), ("BagCurrentCapacity", 9));
        var wood = Row(screen, ItemData.ItemSort.Wood);
        for (var i = 0; i < 4; i++) wood.UpBtn();
        Assert.Equal((1, 4), (wood.tempCount, wood.sell_count));
        Assert.Equal("X 1", wood.ItemCount!.text);

        wood.UpBtn();
        // The sixth press has nothing left to hold back and changes nothing.
        wood.UpBtn();
        Assert.Equal((0, 5), (wood.tempCount, wood.sell_count));
        wood.SellBtnClicked();
        Assert.Equal((5, 0L), (Owned(ItemData.ItemSort.Wood), ItemData.CurrentGold));
        // The recount still ran.
        Assert.Equal(5, ItemData.BagCurrentCapacity);

        // Releasing one unit makes one sellable: 220 gold, 4 units left, and the held-back count
        // returns to 0 after the sale.
        wood.DownBtn();
        wood.SellBtnClicked();
        Assert.Equal((4, 220L, 0), (Owned(ItemData.ItemSort.Wood), ItemData.CurrentGold, wood.sell_count));
    }

    [Fact]
    public void Holding_a_count_button_repeats_after_0_3_s_then_every_0_05_s_until_release()
    {
        var wood = Row(Screen(("Wood", 50)), ItemData.ItemSort.Wood);
        wood.UpBtnHold();
        Host.StepGameSeconds(0.25);
        Assert.Equal(0, wood.sell_count);
        // 0.43 s after the press the repeats at 0.30, 0.35 and 0.40 s have run, which makes 3.
        Host.StepGameSeconds(0.18);
        Assert.Equal(3, wood.sell_count);
        wood.UpBtnUp();
        Host.StepGameSeconds(1);
        Assert.Equal(3, wood.sell_count);
    }

    [Fact]
    public void A_locked_row_is_skipped_by_its_button_and_by_the_sell_all_choice()
    {
        var screen = Screen(("Wood", 3), ("Stone", 2), ("Metal", 7));
        var metal = Row(screen, ItemData.ItemSort.Metal);
        metal.RockBtnClicked();
        Assert.True(ItemData.Rocked("Metal"));
        // Both ways of selling the row are tried, and neither may touch a locked kind.
        metal.SellBtnClicked();
        metal.SellAction(true);
        Assert.Equal(7, Owned(ItemData.ItemSort.Metal));

        screen.SellAllItems();
        AllItemSellAdControl.current!.SellAll();
        Assert.Equal((0, 0, 7), (Owned(ItemData.ItemSort.Wood), Owned(ItemData.ItemSort.Stone), Owned(ItemData.ItemSort.Metal)));
        Assert.Equal(3 * 220 + 2 * 350, ItemData.CurrentGold);
        Assert.Equal(7, ItemData.BagCurrentCapacity);
    }

    [Fact]
    public void Selling_five_times_pays_five_times_the_units_and_removes_them_once()
    {
        var wood = Row(Screen(("Wood", 3)), ItemData.ItemSort.Wood);
        // True selects the fivefold payment: 3 x 220 x 5 = 3300, while just the 3 owned units
        // leave the bag.
        wood.SellAction(true);
        Assert.Equal((0, 3300L), (Owned(ItemData.ItemSort.Wood), ItemData.CurrentGold));
    }

    [Fact]
    public void A_sale_pays_only_for_the_units_owned_at_that_moment()
    {
        var wood = Row(Screen(("Wood", 5)), ItemData.ItemSort.Wood);
        // Hidden, the row no longer hears the count change.
        wood.gameObject.SetActive(false);
        ItemData.Instance.addItem(-3, ItemData.ItemSort.Wood);
        // The row still believes in 5 units while 2 are owned, so the sale must count again: 2 x
        // 220 = 440.
        Assert.Equal(5, wood.tempCount);

        wood.SellBtnClicked();
        Assert.Equal((0, 440L), (Owned(ItemData.ItemSort.Wood), ItemData.CurrentGold));
    }

    [Fact]
    public void A_picked_up_unit_raises_the_count_and_keeps_the_held_back_units()
    {
        var wood = Row(Screen(("Wood", 5)), ItemData.ItemSort.Wood);
        wood.UpBtn();
        ItemData.Instance.addItem(1, ItemData.ItemSort.Wood);
        // The new unit joins those for sale: 5 + 1 owned, 1 held back, 5 to sell.
        Assert.Equal((6, 1, 5), (wood.item_count, wood.sell_count, wood.tempCount));
        Assert.Equal("X 5", wood.ItemCount!.text);
    }
}
