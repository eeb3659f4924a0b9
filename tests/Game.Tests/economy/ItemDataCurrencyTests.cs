/*
 * Checks the gold, fairy-stone and time-stone balances of the item model: how they are limited,
 * stored and announced. Most cases start from one save, make a change and compare the live
 * balances, the stored amounts and the events in the order they were raised. Each recorded event
 * carries the balances it saw, so the tests also show that a new balance is in place before
 * listeners run. The last test leaves out the usual build to cover balances used before the
 * model's start-up.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

public class ItemDataCurrencyTests : ItemDataFixture
{
    // 300 gold, 7 fairy stones, 9 time stones, a bag holding 40.
    static SaveBuilder Balances =>
        Fixed().Amount("newGold", 300).Amount("FairyStone", 7).Amount("TimeStone", 9).Amount("Wood", 40).Amount("BagCurrentCapacity", 40);

    /// <summary>
    /// Each row gives a name for the failure message, the change, the resulting gold/fairy/time
    /// balances and the expected events, whose fourth number is the bag load. The changes are
    /// lambdas so that they run only after the save is built. Gold and fairy stones stop at 0 and
    /// at the largest value of their type: 7 + (int.MaxValue - 5) would pass it by 2. Time stones
    /// differ: adding -20 to 9 gives -11, while reducing by more than the balance does nothing and
    /// raises no event. The order of the time-stone events also differs between adding and
    /// reducing.
    /// </summary>
    public static TheoryData<string, Action, string, string[]> Changes => new()
    {
        { "AddGold(250)", () => ItemData.AddGold(250), "550/7/9", ["goldAdded '' @550/7/9/40"] },
        { "AddGold(0)", () => ItemData.AddGold(0), "300/7/9", ["goldAdded '' @300/7/9/40"] },
        { "ReduceGold(200)", () => ItemData.ReduceGold(200), "100/7/9", ["goldAdded '' @100/7/9/40"] },
        { "ReduceGold(500) below the balance", () => ItemData.ReduceGold(500), "0/7/9", ["goldAdded '' @0/7/9/40"] },
        { "AddGold(long.MaxValue - 10) saturates", () => ItemData.AddGold(long.MaxValue - 10), "9223372036854775807/7/9", ["goldAdded '' @9223372036854775807/7/9/40"] },
        {
            "AddFairyStone(int.MaxValue - 5) saturates", () => ItemData.AddFairyStone(int.MaxValue - 5), "300/2147483647/9",
            ["FairyStoneAdded @300/2147483647/9/40", "stoneChangeEvent @300/2147483647/9/40"]
        },
        { "AddFairyStone(5)", () => ItemData.AddFairyStone(5), "300/12/9", ["FairyStoneAdded @300/12/9/40", "stoneChangeEvent @300/12/9/40"] },
        { "AddFairyStone(-10) below the balance", () => ItemData.AddFairyStone(-10), "300/0/9", ["FairyStoneAdded @300/0/9/40", "stoneChangeEvent @300/0/9/40"] },
        {
            "ReduceFairyStone(10) below the balance", () => ItemData.ReduceFairyStone(10), "300/0/9",
            ["FairyStoneAdded @300/0/9/40", "reduceStoneEvent @300/0/9/40", "stoneChangeEvent @300/0/9/40"]
        },
        {
            "AddTimeStone(5)", () => ItemData.AddTimeStone(5), "300/7/14",
            ["TimestoneChangeEvent 14 @300/7/14/40", "timeStoneAddedEvent @300/7/14/40", "stoneChangeEvent @300/7/14/40"]
        },
        {
            "AddTimeStone(-20) has no floor", () => ItemData.AddTimeStone(-20), "300/7/-11",
            ["TimestoneChangeEvent -11 @300/7/-11/40", "timeStoneAddedEvent @300/7/-11/40", "stoneChangeEvent @300/7/-11/40"]
        },
        { "ReduceTimeStone(10) with 9", () => ItemData.ReduceTimeStone(10), "300/7/9", [] },
        {
            "ReduceTimeStone(9) with 9", () => ItemData.ReduceTimeStone(9), "300/7/0",
            ["reduceStoneEvent @300/7/0/40", "stoneChangeEvent @300/7/0/40", "TimestoneChangeEvent 0 @300/7/0/40"]
        },
        {
            "addItem(5, TimeStone) leaves the bag alone", () => ItemData.Instance.addItem(5, ItemData.ItemSort.TimeStone), "300/7/14",
            ["TimestoneChangeEvent 14 @300/7/14/40", "timeStoneAddedEvent @300/7/14/40", "stoneChangeEvent @300/7/14/40"]
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_stores_its_floored_balance_then_raises_its_events_in_order(string name, Action change, string balances, string[] events)
    {
        Build(Balances);
        change();

        // The order counts as well as the content, so moving a raise inside the model, or raising
        // before the balance is set, fails here.
        Assert.True(events.SequenceEqual(Events), $"{name}: {string.Join(", ", Events)}");
        Assert.Equal(balances, $"{ItemData.CurrentGold}/{ItemData.CurrentFairyStone}/{ItemData.TimeStoneAmount}");
        // The same balances are read from the save store, since a change that reached only the
        // live properties would be lost on the next load.
        Assert.Equal(balances, $"{Stored("newGold", "amount")}/{Stored("FairyStone", "amount")}/{Stored("TimeStone", "amount")}");
        Assert.Equal(40, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood));
    }

    [Fact]
    public void The_count_of_kind_TimeStone_is_the_time_stone_balance()
    {
        Build(Balances);
        ItemData.AddTimeStone(3);
        ItemData.Instance.addItem(-2, ItemData.ItemSort.TimeStone);

        // 9 + 3 - 2 = 10: AddTimeStone and addItem work on one balance, so the kind has no
        // separate count.
        Assert.Equal(10, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.TimeStone));
        // The check includes the exact amount: 7 stones cover a price of 7 but not 8.
        Assert.True(ItemData.fairystoneCheck(7));
        Assert.False(ItemData.fairystoneCheck(8));
    }

    [Fact]
    public void Every_gold_change_shows_the_balance_with_separators_in_both_labels()
    {
        Build(Balances);
        var items = ItemData.Instance;
        items.GoldAmountLabel = new GameObject("Gold").AddComponent<Label>();
        items.GoldAmountLabel2 = new GameObject("Gold2").AddComponent<Label>();

        ItemData.AddGold(1_234_267);
        // 300 + 1,234,267 = 1,234,567, so the labels show the new balance and not the amount
        // added.
        Assert.Equal(("1,234,567", "1,234,567"), (items.GoldAmountLabel.text, items.GoldAmountLabel2.text));
        ItemData.ReduceGold(5_000_000);
        // The reduction is larger than the balance, and the labels show the floored 0 instead of a
        // negative number.
        Assert.Equal(("0", "0"), (items.GoldAmountLabel.text, items.GoldAmountLabel2.text));
    }

    [Fact]
    public void Balances_used_before_the_start_up_build_bind_on_that_use()
    {
        WriteSaveFile(Fixed().Amount("newGold", 300).ToString());
        // Only the store is loaded here. Build is avoided because it would run the start-up build
        // before the first change.
        LoadStore();
        ItemData.AddGold(5);
        ItemData.AddFairyStone(2);
        ItemData.Instance.addItem(4, ItemData.ItemSort.Wood);

        // The start-up build now runs over balances already in use and must keep them: 300 + 5
        // gold, and 2 fairy stones and 4 wood that began without a saved amount. The bag load of 4
        // has to survive too.
        ItemData.MakeData();
        Assert.Equal((305L, 2, 4, 4), (ItemData.CurrentGold, ItemData.CurrentFairyStone,
            ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood), ItemData.BagCurrentCapacity));
    }
}
