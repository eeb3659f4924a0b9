/*
 * Buys accessory boxes through the real screen and dialog, and checks the count limits, the rolled
 * results, the stones spent and the refusals. Tests open the screen first, then set the balances,
 * then open the box tab and press its button, because loading the scene comes before everything
 * the screen shows. Where the outcome of a roll matters, a scripted generator replaces the game's
 * random source. The last test swaps a resource table, which has to happen before the screen is
 * opened.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using static Brambleward.Game.Companions.AccessoryGetBtn.BtnSort;

namespace Brambleward.Game.Tests.companions;

public class AccessoryBoxTests : AccessoryFixture
{
    /// <summary>Weighted picks answer the scripted draws in turn; every other draw walks its range, so keys and rows stay distinct.</summary>
    sealed class Scripted(params long[] picks) : Random
    {
        int pick, step;

        /// <summary>
        /// Each weighted pick uses up one scripted value; once they run out, the lowest value of
        /// the range is returned.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => pick < picks.Length ? picks[pick++] : minValue;

        /// <summary>
        /// The step counter is shared by all calls, so a range of 0 to 5 gives 0, 1, 2, 3, 4, 0 on
        /// successive draws. Math.Max keeps the remainder from dividing by zero on an empty range.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue + step++ % Math.Max(1, maxValue - minValue);
    }

    // Draws of the low boxes' weighted pick that give each grade.
    const long LowGrade2 = 200, LowGrade4 = 10;

    /// <summary>
    /// The first box needs only its price, so 25 stones buy one low box. Each further box must
    /// leave the total strictly below the balance: ten high boxes cost 1000, so 1000 stones stop at
    /// 9 while 1001 reach 10.
    /// </summary>
    [Theory]
    [InlineData(LowFairyStone, 25, 1)]
    [InlineData(LowFairyStone, 51, 2)]
    [InlineData(HighFairyStone, 1000, 9)]
    [InlineData(HighFairyStone, 1001, 10)]
    [InlineData(HighFairyStone, 5000, 10)]
    public void The_plus_button_adds_boxes_while_one_more_stays_strictly_below_the_balance_up_to_ten(AccessoryGetBtn.BtnSort sort, int stones, int most)
    {
        OpenScreen();
        Stones(stones, 0);
        Tab(Ac_ToggleItem.ToggleSort.getAccessory);

        Box(sort).BuyBtnClicked();
        // Twelve presses from a count of one go past the cap of ten, so the loop tests the cap as
        // well as the balance.
        for (var i = 0; i < 12; i++) Dialog.PlusBtn();

        Assert.Equal(most, Dialog.getCount);
        Assert.Equal(most * AccessoryGetBtn.Price(sort), Dialog.actucalCost);
    }

    [Fact]
    public void A_batch_rolling_2_4_4_adds_three_new_shows_the_first_grade_4_and_spends_three_prices()
    {
        OpenScreen();
        Stones(0, 1000);
        var older = Own(3);
        GameRandom.UseGenerator(new Scripted(LowGrade2, LowGrade4, LowGrade4));

        Buy(LowTimeStone, 3);

        var added = AccessorySaveData.currentAccessories.Where(d => d.key != older.key).ToList();
        // The expected order is not the order rolled (2, 4, 4), because currentAccessories lists
        // higher grades first.
        Assert.Equal([4, 4, 2], added.Select(d => d.lv));
        Assert.All(added, d => Assert.True(d.isNew));
        Assert.False(Record(older.key).isNew);
        Assert.Equal(1000 - 3 * AccessoryControl.LowTimeAmount, ItemData.TimeStoneAmount);
        Assert.True(Panel.isNewAccessory);
        // This reads the stored list itself, in the order added, to find which of the two grade 4
        // results was rolled first.
        var firstFour = AccessorySaveData.currentOwnedAccessories.Children.Select(AccessorySaveData.ConvertACData).First(d => d.lv == 4);
        Assert.Equal(firstFour.key, Panel.accessoryData!.key);
    }

    [Fact]
    public void A_rolled_accessory_has_distinct_rows_a_name_from_its_first_two_and_at_grade_5_no_tint()
    {
        OpenScreen();
        var control = AccessoryControl.current!;

        for (var i = 0; i < 20; i++)
        {
            var data = control.GetNewAccessory(AccessoryData.MaxGrade)!;
            var names = Enumerable.Range(1, 5).Select(slot => AccessorySaveData.EffectName(data, slot)).ToList();
            Assert.Equal(5, names.Distinct().Count());
            Assert.Equal(0, data.colorType);
            Assert.InRange(data.acType, 0, 49);
            // A pet is set exactly when petSkill is among the five effects; without it the value
            // must be Nopet.
            Assert.Equal(data.petSort != PetData.PetSort.Nopet, names.Contains(nameof(AccessoryData.Ability.petSkill)));
        }
        var one = control.GetNewAccessory(1)!;
        Assert.Equal("", one.effectName2);
        Assert.Contains(AccessoryData.getAccessoryData(1)!.Single(r => r.name == one.effectName1).displayName, one.name);
    }

    [Fact]
    public void Past_100_owned_at_the_last_listing_the_box_shows_the_capacity_dialog_and_sells_nothing()
    {
        OpenScreen();
        Stones(1000, 1000);
        // With 1000 of each stone the price cannot be what stops the purchase, so the dialog must
        // come from the 101 owned records.
        for (var i = 0; i < 101; i++) AccessorySaveData.addNewAccessory(new ACData { lv = 1, effectName1 = "attackPer", effectVal1 = i });
        Tab(Ac_ToggleItem.ToggleSort.getAccessory);

        Box(LowFairyStone).BuyBtnClicked();

        Assert.Equal(AccessoryText.GetText(AccessoryText.AccessoryTextEnum.maxCapacity), OpenDialog());
        Assert.False(Dialog.ExplainView!.activeSelf);
    }

    [Theory]
    [InlineData(LowFairyStone, 24, 0)]
    [InlineData(HighTimeStone, 0, 299)]
    public void Too_few_stones_for_one_box_open_the_offer(AccessoryGetBtn.BtnSort sort, int fairy, int time)
    {
        OpenScreen();
        Stones(fairy, time);
        Tab(Ac_ToggleItem.ToggleSort.getAccessory);

        Box(sort).BuyBtnClicked();

        Assert.True(OfferOpened);
        Assert.False(Dialog.ExplainView!.activeSelf);
    }

    [Fact]
    public void A_grade_too_short_to_roll_refuses_the_purchase_before_anything_is_spent()
    {
        // Grades 1 to 3 get two effects each. That is enough for grades 1 and 2, but a grade 3
        // accessory needs three distinct ones and cannot be filled.
        ShipTable(AccessoryData.fileName, "grade,name,effectMin,effectMax,chance,allowOvelap,kor,eng,jpn,chn\n"
            + "1,attackPer,1,1,100,1,a,a,a,a\n1,hpPer,1,1,100,1,b,b,b,b\n2,attackPer,1,1,100,1,a,a,a,a\n2,hpPer,1,1,100,1,b,b,b,b\n"
            + "3,attackPer,1,1,100,1,a,a,a,a\n3,hpPer,1,1,100,1,b,b,b,b\n");
        OpenScreen();
        Stones(1000, 0);

        Buy(LowFairyStone, 3);

        Assert.Equal(1000, ItemData.CurrentFairyStone);
        Assert.Empty(AccessorySaveData.currentAccessories);
        Assert.Contains(Logs, line => line.Contains("too few effects"));
    }

    // The shipped resources, with one table replaced by the test's own.
    void ShipTable(string name, string text)
    {
        // Call this once per test: File.Copy throws if the target exists. The root is switched
        // last because the loop still reads from the old one, and the replaced table is written
        // over its fresh copy.
        var folder = Path.Combine(DataFolder, "resources");
        foreach (var file in Directory.GetFiles(ResourceTexts.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(ResourceTexts.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.WriteAllText(Path.Combine(folder, name + "Encrypt.txt"), AES.Encrypt(text, AES.aesKey));
        ResourceTexts.Root = folder;
    }
}
