/*
 * Checks the prices, limits and results of rerolling an accessory's effects on the repair view.
 * OpenRepair sets the balances, stores one accessory and opens the view on it, and the tests then
 * reroll and compare balances, prices and the stored record. Time stone and fairy stone rerolls
 * keep separate counts, and each count sets its own price. Only the reset, paid in fairy stones,
 * brings the time stone price down again.
 */
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.companions;

public class AccessoryRepairTests : AccessoryFixture
{
    ACData OpenRepair(int lv, string effects = "", int time = 100_000, int fairy = 100_000)
    {
        OpenScreen();
        Stones(fairy, time);
        var data = Own(lv, effects);
        Show(data);
        Panel.GoRepairView();
        Settle();
        return data;
    }

    /// <summary>
    /// Returns what each reroll cost, as the balance before it minus the balance after. The balance
    /// is passed as a function so that it is read afresh both times.
    /// </summary>
    static int[] Spent(Action reroll, Func<int> balance, int times) => Enumerable.Range(0, times).Select(_ =>
    {
        var before = balance();
        reroll();
        return before - balance();
    }).ToArray();

    [Fact]
    public void Grade_3_time_stone_rerolls_cost_66_132_264_and_a_reset_of_166_brings_66_back_and_costs_332_next()
    {
        var data = OpenRepair(3);

        // The price doubles with each time stone reroll of this record: 66, 66 × 2 = 132, 132 × 2
        // = 264.
        Assert.Equal([66, 132, 264], Spent(() => Repair.ChaneOption(0, false), () => ItemData.TimeStoneAmount, 3));
        Assert.Equal(3, Record(data.key).repairCount);
        Assert.True(Repair.RepairResetObject!.activeSelf);
        Assert.Equal("166", Repair.RepairResetAmountText!.text);

        var fairy = ItemData.CurrentFairyStone;
        Repair.RepairResetBtnClicked();
        Assert.Contains("166", OpenDialog());
        Answer(ok: true);

        Assert.Equal(fairy - 166, ItemData.CurrentFairyStone);
        Assert.Equal(66, AcRepairControl.RepairAmountTimestone);
        // The reset has its own count, which survives the reset, so the next one costs twice as
        // much: 166 × 2 = 332.
        Assert.Equal(332, AcRepairControl.RepairResetAmountFairystone);
        Assert.Equal((0, 0, 1), (Record(data.key).repairCount, Record(data.key).repairFairyCount, Record(data.key).repairResetCount));
    }

    [Fact]
    public void Fairy_stone_rerolls_raise_only_their_own_price_and_show_no_reset()
    {
        OpenRepair(3);

        // The first two cost 33 and 66, so the next fairy price is 132, while the time stone price
        // stays at its starting 66.
        Assert.Equal([33, 66], Spent(() => Repair.ChaneOption(1, true), () => ItemData.CurrentFairyStone, 2));

        Assert.Equal(66, AcRepairControl.RepairAmountTimestone);
        Assert.Equal(132, AcRepairControl.RepairAmountFairyStone);
        Assert.False(Repair.RepairResetObject!.activeSelf);
    }

    [Fact]
    public void A_rerolled_effect_differs_from_every_effect_and_a_pet_skill_gets_a_pet()
    {
        var data = OpenRepair(5);
        var pets = new List<PetData.PetSort>();

        // i % 5 goes round the five slots, 40 rerolls each. The rolls are random, and the check
        // for pets below needs petSkill to come up at least once.
        for (var i = 0; i < 200; i++)
        {
            var before = Enumerable.Range(1, 5).Select(s => AccessorySaveData.EffectName(Repair.accessoryData!, s)).ToList();
            Repair.ChangeAccessoryOption(i % 5, false);
            var after = Enumerable.Range(1, 5).Select(s => AccessorySaveData.EffectName(Repair.accessoryData!, s)).ToList();
            // The comparison is with the effects before the reroll, so the replaced effect may not
            // come straight back either.
            Assert.DoesNotContain(after[i % 5], before);
            Assert.Equal(5, after.Distinct().Count());
            if (after[i % 5] == nameof(AccessoryData.Ability.petSkill)) pets.Add(Repair.accessoryData!.petSort);
        }

        Assert.NotEmpty(pets);
        Assert.DoesNotContain(PetData.PetSort.Nopet, pets);
        Assert.Equal(Repair.accessoryData!.effectName1, Record(data.key).effectName1);
    }

    [Fact]
    public void Too_few_stones_open_the_offer_spend_nothing_and_the_next_tap_works()
    {
        // 65 is one short of the first price of 66, so the single stone added later makes exactly
        // enough and leaves 0.
        var data = OpenRepair(3, time: 65);

        Repair.ChaneOption(0, false);

        Assert.True(OfferOpened);
        // The refusal must clear NowRepair, or the next tap would be ignored.
        Assert.False(Repair.NowRepair);
        Assert.Equal(65, ItemData.TimeStoneAmount);
        Assert.Equal(0, Record(data.key).repairCount);

        ItemData.AddTimeStone(1);
        Repair.ChaneOption(0, false);
        Assert.Equal(0, ItemData.TimeStoneAmount);
        Assert.Equal(1, Record(data.key).repairCount);
    }

    [Fact]
    public void A_count_of_30_prices_beyond_any_balance_so_the_reroll_is_refused_and_balances_kept()
    {
        var data = OpenRepair(5, time: int.MaxValue, fairy: int.MaxValue);
        data = Record(data.key);
        data.repairCount = 30;
        data.repairFairyCount = 30;
        // This call is used to store the counts of 30 set just above; SetData then reads the
        // record back so that the prices follow from them.
        AccessorySaveData.RepairCountReset(data, null);
        Repair.SetData(Record(data.key));

        // 200 doubled 30 times is 214,748,364,800, about a hundred times int.MaxValue. The price
        // has to be a long, because in an int it would overflow and could look affordable.
        Assert.Equal(200L << 30, AcRepairControl.RepairAmountTimestone);
        Repair.ChaneOption(0, false);
        Assert.True(OfferOpened);
        Repair.ChaneOption(0, true);
        Assert.True(OfferOpened);

        Assert.Equal((int.MaxValue, int.MaxValue), (ItemData.TimeStoneAmount, ItemData.CurrentFairyStone));
        Assert.Equal(data.effectName1, Record(data.key).effectName1);
    }
}
