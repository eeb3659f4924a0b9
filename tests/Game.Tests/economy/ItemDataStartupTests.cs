/*
 * Checks what the item model makes of a saved category at start-up: gold moved from its old key,
 * material locks put back to their defaults, the item tier taken from the stage. A test describes
 * a save, Build loads it and runs the model's start-up, and the assertions compare the model's
 * static values with the raw text in SaveData.data. The two can differ, because the model holds
 * bound values of its own.
 */
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

public class ItemDataStartupTests : ItemDataFixture
{
    /// <summary>
    /// The enum's first name is dropped, which leaves the kinds that carry a lock.
    /// </summary>
    static readonly string[] Materials = Enum.GetNames<ItemData.ItemSort>()[1..];

    [Fact]
    public void A_new_save_starts_with_nothing_and_Wood_Stone_and_Metal_unlocked()
    {
        Build(Items());
        var items = ItemData.Instance;

        Assert.Equal("ItemData", items.gameObject.name);
        Assert.Equal((0L, 0, 0), (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.All(Enum.GetValues<ItemData.ItemSort>(), sort => Assert.Equal(0, items.getOwnedItemCount(sort)));
        Assert.Equal(("0", "True"), (Stored("newGold", "amount"), Stored("chkGoldFix")));
        Assert.Equal(["Wood", "Stone", "Metal"], Materials.Where(name => !ItemData.Rocked(name)));
        // Silk counts as locked above although nothing is stored for it: a missing entry reads as
        // locked.
        Assert.True(SaveData.data[ItemData.itemDataFileName]["Silk"][ItemData.RockedItem_key] == null);
    }

    /// <summary>
    /// Columns: the save, the gold expected after start-up, and the log line of the move, null for
    /// none. Text that is no number, such as 12x, gives 0. In the last row the old key's 12345 is
    /// left alone and 50 stands.
    /// </summary>
    public static TheoryData<SaveBuilder, long, string?> OldGold => new()
    {
        { Items().Amount("Gold", 12345), 12345L, "SaveData.data[itemDataFileName][gold_key][amount_key] : 12345" },
        { Items().Set("itemData", "Gold", "777"), 777L, "SaveData.data[itemDataFileName][gold_key] : 777" },
        { Items().Set("itemData", "Gold", "amount", "12x"), 0L, null },
        { Items().Set("itemData", "Gold", "lots"), 0L, null },
        // Gold under the new key but no move flag: the move still runs and finds no old gold.
        { Items().Amount("newGold", 50), 0L, null },
        { Fixed().Amount("newGold", 50).Amount("Gold", 12345), 50L, null },
    };

    [Theory]
    [MemberData(nameof(OldGold))]
    public void The_gold_of_older_versions_moves_once_to_the_new_key(SaveBuilder save, long gold, string? log)
    {
        Build(save);
        Assert.Equal(gold, ItemData.CurrentGold);
        Assert.Equal((gold.ToString(), "True"), (Stored("newGold", "amount"), Stored("chkGoldFix")));
        Assert.Equal(log, Logs.FirstOrDefault(line => line.StartsWith("SaveData.data[")));
    }

    [Fact]
    public void Old_gold_changed_after_the_move_has_no_effect()
    {
        Build(Items().Amount("Gold", 12345));
        ItemData.AddGold(5);
        // A second move would bring in this 99; instead 12345 + 5 = 12350 has to survive the
        // second MakeData.
        SaveData.setString(ItemData.itemDataFileName, ItemData.gold_key, ItemData.amount_key, "99");

        ItemData.MakeData();
        Assert.Equal(12350L, ItemData.CurrentGold);
    }

    [Fact]
    public void The_default_locks_replace_every_stored_lock()
    {
        // Both stored locks contradict the defaults, so keeping either one would fail the next
        // line.
        Build(Items().Set("itemData", "Wood", "RockedItem", true).Set("itemData", "Silk", "RockedItem", false));
        Assert.Equal((true, false, true), (ItemData.Rocked("Wood"), ItemData.Rocked("Silk"), ItemData.Rocked("Skull")));

        ItemData.SetItemLockedDefaluts();
        Assert.Equal(Materials.Select(name => name is "Wood" or "Stone" or "Metal" ? "False" : "True"),
            Materials.Select(name => Stored(name, ItemData.RockedItem_key)));
        Assert.True(SaveData.data[ItemData.itemDataFileName]["TimeStone"][ItemData.RockedItem_key] == null);
    }

    /// <summary>
    /// Up to stage 600 the rows fit 50 stages a tier: 51 gives 4 + 50 / 50 = 5, and 600 gives 4 +
    /// 599 / 50 = 15 in whole numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(50, 4)]
    [InlineData(51, 5)]
    [InlineData(600, 15)]
    [InlineData(601, 16)]
    [InlineData(1000, 19)]
    [InlineData(1001, 20)]
    [InlineData(2001, 21)]
    [InlineData(6000, 22)]
    [InlineData(6001, 23)]
    [InlineData(10000, 24)]
    [InlineData(10001, 25)]
    public void The_kinds_in_play_follow_the_stage(int stage, int tier)
    {
        Build();
        SaveData.setInt(GameData.gameDataFileName, GameData.currentStage_key, stage);
        Assert.Equal(tier, ItemData.ItemTier);
    }

    [Fact]
    public void ItemDataReset_empties_the_category_while_bound_values_keep_their_amounts()
    {
        Build(Fixed().Amount("newGold", 300));
        ItemData.ItemDataReset();

        Assert.Equal("{}", SaveData.data[ItemData.itemDataFileName].ToString());
        // The bound value outlives its node in the store, so the 300 still reads back.
        Assert.Equal(300L, ItemData.CurrentGold);
    }
}
