/*
 * Checks how the item model keeps material counts, the bag's load and the bag's capacity, level
 * and price in step. Each test builds a save with the values it needs, calls addItem or SetBagLv,
 * and compares the balances, the stored text and the recorded events. Count and load are stored
 * apart and may differ: an addition that passes the capacity still raises the count but leaves the
 * load alone. The gauge and the old upgrade row are put together by hand in the tests that use
 * them.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

public class ItemDataBagTests : ItemDataFixture
{
    /// <summary>
    /// Count and load are set separately so that a test can start with them apart. The capacity
    /// follows from the level, 100 for each one.
    /// </summary>
    static SaveBuilder Bag(int wood, int load, int level = 1) =>
        Fixed().Amount("Wood", wood).Amount("BagCurrentCapacity", load).Set("itemData", "BagLevel", level);

    static int Wood => ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood);

    /// <summary>
    /// 98 + 2 = 100 just fits, while 98 + 5 = 103 does not: the wood becomes 103, the load stays 98
    /// and no event is raised. A removal is accepted even if the result is still above 100, as in
    /// 150 - 20 = 130. The last number of an event is the load it saw, so ItemAdded comes before
    /// the load moves and bagUpgrade after.
    /// </summary>
    [Theory]
    // Wood, load, change → Wood, load, events; capacity 100.
    [InlineData(98, 98, 2, 100, 100, "ItemAdded Wood @0/0/0/98|bagUpgrade @0/0/0/100")]
    [InlineData(98, 98, 5, 103, 98, "")]
    [InlineData(30, 30, -1000, 0, 0, "ItemAdded Wood @0/0/0/30|bagUpgrade @0/0/0/0")]
    // Above capacity (after a capacity loss) a removal still lowers the load.
    [InlineData(150, 150, -20, 130, 130, "ItemAdded Wood @0/0/0/150|bagUpgrade @0/0/0/130")]
    [InlineData(150, 150, 1, 151, 150, "")]
    public void An_input_keeps_the_count_change_and_moves_the_load_unless_an_addition_passes_the_capacity(
        int wood, int load, int change, int woodAfter, int loadAfter, string events)
    {
        Build(Bag(wood, load));
        // The flag starts set, so the accepted rows show that an input clears it and not merely
        // that it was never raised.
        Preferences.SetInt(BagControl.bagIsFull_key, 1);
        ItemData.Instance.addItem(change, ItemData.ItemSort.Wood);

        Assert.Equal((woodAfter, loadAfter), (Wood, ItemData.BagCurrentCapacity));
        Assert.Equal(events, string.Join("|", Events));
        var refused = events.Length == 0;
        Assert.Equal(refused, BagControl.BagIsFull);
        Assert.Equal(refused, Logs.Contains("Can't Input Item in the bag"));
        // 30 - 1000 is below zero: count and load both stop at 0 and the log tells of it.
        Assert.Equal(load + change < 0, Logs.Contains("Bag's capacity can't be minus"));
    }

    [Fact]
    public void The_tenth_accepted_input_recounts_the_load_from_the_material_counts()
    {
        // The stored load lags 50 behind the counts; refused inputs and time stones are not counted.
        Build(Fixed().Amount("Wood", 50).Amount("Skull", 5).Amount("TimeStone", 70).Amount("BagCurrentCapacity", 5));
        var items = ItemData.Instance;
        for (var i = 0; i < 9; i++) items.addItem(1, ItemData.ItemSort.Stone);
        items.addItem(500, ItemData.ItemSort.Metal);
        items.addItem(3, ItemData.ItemSort.TimeStone);
        // 5 + 9 = 14: the 500 metal went past the capacity and the time stones do not belong to
        // the bag, so neither moved the load or counted toward the ten.
        Assert.Equal(14, ItemData.BagCurrentCapacity);

        items.addItem(1, ItemData.ItemSort.Stone);
        // Wood, skulls, ten stones and the metal refused earlier add up to 565. The recount is not
        // cut to the capacity of 100.
        Assert.Equal(50 + 5 + 10 + 500, ItemData.BagCurrentCapacity);
        Assert.Equal(1, Events.Count(e => e.StartsWith("bagUpgrade") && e.EndsWith("/565")));

        // The count of ten starts again.
        items.addItem(-500, ItemData.ItemSort.Metal);
        Assert.Equal(65, ItemData.BagCurrentCapacity);
    }

    [Fact]
    public void An_accepted_input_moves_the_gauge_which_reports_a_full_bag()
    {
        Build(Bag(95, 95));
        // The gauge keeps its own capacity and load, so it is given the same 95 of 100 as the save
        // before it is attached.
        var gauge = new GameObject("Bag").AddComponent<BagControl>();
        (gauge.bagCapacity, gauge.currentCapacity) = (100, 95);
        gauge.BagGrothBar = new GameObject("Fill").AddComponent<Image>();
        gauge.BagCapacityLabel2 = new GameObject("Content").AddComponent<Label>();
        ItemData.Instance.bagControl = gauge;
        var full = 0;
        BagControl.bagIsFullEvent += () => full++;

        ItemData.Instance.addItem(5, ItemData.ItemSort.Wood);
        // 95 + 5 reaches the capacity exactly, which already counts as full and raises the event
        // once.
        Assert.Equal((100, true, 1), (gauge.currentCapacity, BagControl.BagIsFull, full));
        ItemData.Instance.addItem(1, ItemData.ItemSort.Wood);
        Assert.Equal((100, true, 1), (gauge.currentCapacity, BagControl.BagIsFull, full));
        ItemData.Instance.addItem(-50, ItemData.ItemSort.Wood);
        // The wood goes from 101 to 51 but the load from 100 to 50, because the refused piece
        // never entered the load. Leaving the full state clears the flag without raising the
        // event.
        Assert.Equal((50, false, 1), (gauge.currentCapacity, BagControl.BagIsFull, full));
        Assert.Equal(("50/100", 0.5f, new Color(1f, 1f, 0f)), (gauge.BagCapacityLabel2.text, gauge.BagGrothBar.fillAmount, gauge.BagGrothBar.color));
    }

    [Fact]
    public void A_new_save_has_bag_level_1_capacity_100_and_next_price_100_stored_only_for_the_level()
    {
        Build(Items());
        Assert.Equal((1, 100, 100L), (ItemData.Instance.currentBagLv(), ItemData.BagMaxCapacity, ItemData.Instance.bagUpgradeCost()));
        Assert.Equal("1", Stored(ItemData.bagLv_key));
        // The price of 100 is a default given when the key is absent; reading it does not write it
        // to the save.
        Assert.True(SaveData.data[ItemData.itemDataFileName][ItemData.bagUpgradeCost_key] == null);
    }

    [Fact]
    public void Buying_single_levels_prices_them_100_104_113_129()
    {
        Build(Items());
        var items = ItemData.Instance;
        var prices = new List<long> { items.bagUpgradeCost() };
        // The level passed in is the one being reached, and its square is added to the price: 100
        // + 4 = 104, + 9 = 113, + 16 = 129.
        for (var lv = 2; lv <= 4; lv++)
        {
            items.SetBagLv(lv, false);
            prices.Add(items.bagUpgradeCost());
        }
        Assert.Equal([100L, 104, 113, 129], prices);
        Assert.Equal((4, 400), (items.currentBagLv(), ItemData.BagMaxCapacity));
        Assert.Equal(3, Events.Count(e => e.StartsWith("bagUpgrade")));
    }

    [Fact]
    public void Ten_levels_at_once_cost_2200_and_price_level_11_at_the_tenth_cost()
    {
        Build(Items());
        var items = ItemData.Instance;
        // The sum of the ten single prices from level 1 on: 100 + 104 + 113 + 129 + 154 + 190 +
        // 239 + 303 + 384 + 484.
        Assert.Equal(2200L, items.bagUpgradeCost10(1));
        items.SetBagLv(11, true);
        // A purchase of ten leaves the price at 484, the last one in that sum, without adding 11 ×
        // 11 = 121.
        Assert.Equal("484", Stored(ItemData.bagUpgradeCost_key));
    }

    /// <summary>
    /// Level 1 sets the price back to 100 whatever was stored. 46340 is the last level whose square
    /// fits in a signed 32-bit integer; the square of 46341 wraps to -2147479015, and adding 100
    /// gives the negative price expected here.
    /// </summary>
    [Theory]
    [InlineData("100", 1, "100")]
    [InlineData("484", 1, "100")]
    // 99999 × 99999 wraps in 32 bits to 1409865409.
    [InlineData("100", 99999, "1409865509")]
    [InlineData("100", 46340, "2147395700")]
    [InlineData("100", 46341, "-2147478915")]
    public void A_single_level_adds_the_32_bit_square_of_the_level_to_the_price(string price, int lv, string next)
    {
        Build(Fixed().Set("itemData", "BagUpgradeCost", price));
        ItemData.Instance.SetBagLv(lv, false);
        Assert.Equal((next, lv.ToString()), (Stored(ItemData.bagUpgradeCost_key), Stored(ItemData.bagLv_key)));
    }

    [Theory]
    // No stored level is level 1: factor 2.
    [InlineData(null, 3, 600)]
    [InlineData("2", 3, 900)]
    // A stored level above the highest counts as the highest: factor 6.
    [InlineData("9", 2, 1200)]
    public void The_Mini_Manager_out_multiplies_the_capacity_but_not_the_original_capacity(string? level, int bagLv, int capacity)
    {
        var save = Bag(0, 0, bagLv).Set("PetData", "EquipedPets", SaveBuilder.Pets("Pig", "MiniManager"));
        // With null the level key is left out of the save altogether, which is what the first row
        // needs: 3 × 100 × 2 = 600.
        Build(level is null ? save : save.Set("PetData", "MiniManager", level));
        Assert.Equal((capacity, bagLv * 100), (ItemData.BagMaxCapacity, ItemData.BagOriginMaxCapacity));
    }

    [Fact]
    public void The_Mini_Manager_owned_but_not_out_adds_nothing()
    {
        // Ownership and being out are separate lists, and only the second one affects the
        // capacity.
        Build(Bag(0, 0, 3).Set("PetData", "HasPets", SaveBuilder.Pets("MiniManager")).Set("PetData", "EquipedPets", SaveBuilder.Pets("Pig")));
        Assert.Equal(300, ItemData.BagMaxCapacity);
    }

    [Fact]
    public void The_old_bag_row_buys_one_level_only_when_the_gold_covers_its_price()
    {
        Build(Fixed().Amount("newGold", 150));
        var row = new GameObject("Row").AddComponent<BagUpgradeCell>();
        row.AmountLabel = new GameObject("Amount").AddComponent<Label>();
        row.NextCapacity = new GameObject("Next").AddComponent<Label>();
        row.setting();

        row.UpgradeBtn();
        Assert.Equal((50L, 2, "104", "200 + 10"), (ItemData.CurrentGold, ItemData.Instance.currentBagLv(), row.AmountLabel.text, row.NextCapacity.text));
        // The 50 gold left do not cover the new price of 104, so this press changes neither gold
        // nor level.
        row.UpgradeBtn();
        Assert.Equal((50L, 2), (ItemData.CurrentGold, ItemData.Instance.currentBagLv()));
    }
}
