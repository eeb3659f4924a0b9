/*
 * Checks how accessories are stored as JSON records and read back: key making, conversion of flags
 * and numbers, list order, updates, deletion and equipping. LoadStore must run before anything
 * touches the owned list, while ConvertACData works on a bare record without a store. Tests
 * compare the objects returned by AccessorySaveData with the raw records in Owned, because reading
 * the list also writes missing fields into those records.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.companions;

public class AccessorySaveDataTests : GameFixture
{
    /// <summary>A random source that answers the given draws in turn, then keeps answering the last.</summary>
    sealed class Draws(params int[] values) : Random
    {
        int next;

        /// <summary>
        /// At least one value must be given, since with none the index would be -1 and the call
        /// would throw.
        /// </summary>
        public override int Next(int minValue, int maxValue) => values[Math.Min(next++, values.Length - 1)];
    }

    static JsonArray Owned => SaveData.data["accessory"]["currentOwnedAccessories"].AsArray;

    static ACData New(string effect = "attackPer", int value = 12, int lv = 1) =>
        new() { name = "Ring", lv = lv, effectName1 = effect, effectVal1 = value, acType = 30, colorType = 2 };

    static ACData Add(ACData data)
    {
        AccessorySaveData.addNewAccessory(data);
        return data;
    }

    [Fact]
    public void A_save_without_accessories_reads_an_empty_list_set_A_and_no_set_C_writing_only_the_list()
    {
        LoadStore();

        Assert.Empty(AccessorySaveData.currentAccessories);
        Assert.Equal(0, AccessorySaveData.currentSelectedAc_set);
        Assert.False(AccessorySaveData.acSlotC_activate);
        Assert.Equal("{\"currentOwnedAccessories\":[]}", SaveData.data["accessory"].ToString());
    }

    [Fact]
    public void A_new_record_has_24_keys_and_after_one_read_26_with_a_plain_false_and_0()
    {
        LoadStore();
        var data = Add(New());

        var record = Owned[0];
        Assert.Equal(24, record.Count);
        Assert.Equal("false", record["merged"].Value);
        Assert.Equal("True", record["isNew"].Value);
        Assert.Equal(data.key, record["key"].Value);

        // The read is made for its side effect: it adds the two keys a new record lacks,
        // sellLocked and equipSet, raising 24 to 26.
        _ = AccessorySaveData.currentAccessories;

        Assert.Equal(26, Owned[0].Count);
        Assert.Equal(JsonKind.Boolean, Owned[0]["sellLocked"].Kind);
        Assert.False(Owned[0]["sellLocked"].AsBool);
        Assert.Equal(JsonKind.Number, Owned[0]["equipSet"].Kind);
        Assert.Equal(0, Owned[0]["equipSet"].AsInt);
    }

    /// <summary>
    /// Only "false" in any case, empty text and a missing key read as false. Other text counts as
    /// true, even "no".
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("FALSE", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("True", true)]
    [InlineData("tRUE", true)]
    [InlineData("1", true)]
    [InlineData("no", true)]
    public void A_flag_reads_true_and_false_in_any_case_empty_or_absent_as_false_and_any_other_text_as_true(string? stored, bool expected)
    {
        var record = new JsonObject();
        if (stored != null) record["merged"] = stored;

        Assert.Equal(expected, AccessorySaveData.ConvertACData(record).merged);
    }

    /// <summary>
    /// Cutting toward zero gives -3 for "-3.5", where rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("7.9", 7)]
    [InlineData("-3.5", -3)]
    [InlineData("seven", 0)]
    [InlineData(null, 0)]
    public void A_number_reads_cut_toward_zero_and_anything_else_as_0(string? stored, int expected)
    {
        var record = new JsonObject { ["petSort"] = "knight" };
        if (stored != null) record["effectVal1"] = stored;

        var data = AccessorySaveData.ConvertACData(record);

        Assert.Equal(expected, data.effectVal1);
        Assert.Equal(PetData.PetSort.Knight, data.petSort);
    }

    [Fact]
    public void A_key_joins_the_device_time_a_random_number_and_the_first_effect_and_a_repeated_draw_gives_a_fresh_one()
    {
        LoadStore();
        Clock.Set(new DateTime(2024, 3, 14, 15, 30, 7));
        // Both accessories share time and effect, so only the drawn number can tell their keys
        // apart. The second keeps meeting the used 1234 until 99 comes up.
        GameRandom.UseGenerator(new Draws(1234, 1234, 1234, 99));

        var first = Add(New());
        var second = Add(New());

        // The time part runs month, day, year, hour, minute, second: 03 14 24 15 30 07. Then come
        // the drawn 1234 and the first effect with its value, attackPer12.
        Assert.Equal("0314241530071234attackPer12", first.key);
        Assert.Equal("031424153007" + "99" + "attackPer12", second.key);
        Assert.Equal([first.key, second.key], Owned.Children.Select(r => r["key"].Value));
    }

    [Fact]
    public void The_list_holds_favourites_first_then_grades_from_5_down_in_the_order_added()
    {
        LoadStore();
        var names = new[] { ("a", 3, false), ("b", 1, true), ("c", 5, false), ("d", 3, false), ("e", 2, true) };
        foreach (var (name, lv, favorite) in names)
        {
            var data = Add(New(lv: lv));
            data.name = name;
            data.favorite = favorite;
            AccessorySaveData.SellLockFavoritSet(data, null);
            // The name is written straight into the stored record, because the list is rebuilt
            // from the store and not from the object held here.
            Owned.Children.Last()["name"] = name;
        }

        // The favourites e (grade 2) and b (grade 1) come first, then c (grade 5), then a and d,
        // which share grade 3 and keep the order they were added in.
        Assert.Equal("ebcad", string.Concat(AccessorySaveData.currentAccessories.Select(d => d.name)));
    }

    [Fact]
    public void Updates_by_key_change_only_the_first_match_and_run_their_callback_even_without_one()
    {
        LoadStore();
        var first = Add(New());
        Add(New("hpPer", 4));
        // Giving the second record the first one's key sets up a duplicate, to show that the
        // update stops at the first match.
        Owned[1]["key"] = first.key;
        var calls = 0;

        first.merged = true;
        AccessorySaveData.ChangeAccessoryData(first, () => calls++);
        AccessorySaveData.ChangeAccessoryData(new ACData { key = "nobody", merged = true }, () => calls++);

        // The second call comes from the key "nobody", which matches no record but still runs its
        // callback.
        Assert.Equal(2, calls);
        Assert.Equal(["True", "false"], Owned.Children.Select(r => r["merged"].Value));
    }

    [Fact]
    public void Deleting_runs_its_callback_only_when_a_record_was_dropped()
    {
        LoadStore();
        var keep = Add(New());
        var sell = Add(New("hpPer", 4));
        var calls = 0;

        // Without tempDelete set on the data passed in, the record stays and the callback is not
        // run.
        AccessorySaveData.DeleteData(keep, () => calls++);
        Assert.Equal(0, calls);

        sell.tempDelete = true;
        AccessorySaveData.DeleteData(sell, () => calls++);

        Assert.Equal(1, calls);
        Assert.Equal([keep.key], Owned.Children.Select(r => r["key"].Value));
    }

    [Fact]
    public void A_full_set_equips_nothing_and_runs_neither_action()
    {
        LoadStore();
        var calls = 0;
        for (var i = 0; i < AccessorySaveData.MaxEquipCount + 1; i++)
        {
            var data = Add(New("hpPer", i));
            AccessorySaveData.SetEquiped(data, () => calls++, () => calls++);
        }

        // One accessory more than fits is tried. The first four run both actions each, 4 × 2 = 8,
        // and the fifth, at index 4, runs neither and stays unequipped.
        Assert.Equal(8, calls);
        Assert.True(AccessorySaveData.FullEquiped());
        Assert.Equal("false", Owned[4]["equiped"].Value);
    }
}
