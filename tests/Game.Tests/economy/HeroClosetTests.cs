/*
 * Drives the hero closet inside a running game: a test sets which tiers are made or unlocked,
 * opens the extra menu on the closet tab, then reads the rows, presses them and answers the
 * dialogs. Play has to come first, because the closet data is reached through a static current
 * that is used without a null check. The presses act on shared state, namely the unlock flags, the
 * name of the worn costume and the time stones, and the tests read that state back.
 */
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Tier = Brambleward.Game.Economy.EquipData.EquipType;

namespace Brambleward.Game.Tests.economy;

public class HeroClosetTests : SpendingScreensFixture
{
    const int ClosetTab = 0;

    static HeroClosetData Closet => HeroClosetData.current!;

    /// <summary>
    /// Each read filters the control's cells afresh into a new array, so read it again once a press
    /// may have changed the list.
    /// </summary>
    static HeroClosetCell[] ShownRows => HeroClosetControl.current!.cells.Where(Shown).ToArray();

    void OpenCloset() => OpenExtraMenu(ClosetTab);

    [Fact]
    public void Unlocked_tiers_come_first_each_group_in_tier_order()
    {
        Play();
        Closet.EnableBuyEquip = Tier.babyDevil + 1;
        // Tier 2 is unlocked before tier 0, so the expected 0, 2 shows an order by tier and not by
        // time of unlocking.
        Closet.SetEnableEquip((Tier)2);
        Closet.SetEnableEquip(Tier.nomal);
        OpenCloset();

        Assert.Equal([0, 2, 1, 3], ShownRows.Select(r => (int)r.heroCostume));
        Assert.Equal([true, true, false, false], ShownRows.Select(r => r.isEnable));
    }

    [Fact]
    public void Tier_ten_wants_10000_stones_and_with_9999_the_press_does_nothing()
    {
        Play();
        Closet.EnableBuyEquip = (Tier)10;
        SetTimeStones(9_999);
        OpenCloset();
        var row = ShownRows.Single(r => (int)r.heroCostume == 10);
        Assert.Equal("10,000", row.TimestoneCostLabel!.text);

        row.BtnClicked();

        // One stone short stops the press before the confirmation, so there is nothing to answer
        // and nothing is paid.
        Assert.Equal("", OpenDialog());
        Assert.Equal(9_999, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void The_first_tier_is_free_and_a_second_queued_unlock_pays_nothing()
    {
        Play();
        Closet.EnableBuyEquip = (Tier)1;
        SetTimeStones(150);
        OpenCloset();
        var first = ShownRows.Single(r => r.heroCostume == Tier.nomal);
        first.BtnClicked();
        Assert.Equal("要花费0颗时间石解锁" + first.CostumeNameTitle!.text + "吗？", OpenDialog());
        Answer(ok: true);
        Assert.True(Closet.EnableEquip[0].canEquip);
        Assert.Equal(150, ItemData.TimeStoneAmount);

        Host.StepGameSeconds(0.3);
        var second = ShownRows.Single(r => (int)r.heroCostume == 1);
        second.BtnClicked();
        // Both presses come before an answer, so two confirmations for the same tier are waiting.
        second.BtnClicked();
        for (var i = 0; i < 2; i++)
        {
            OpenDialog();
            Answer(ok: true);
        }
        // 150 - 100 = 50: the two answers together paid the price once.
        Assert.Equal(50, ItemData.TimeStoneAmount);
        Assert.True(Closet.EnableEquip[1].canEquip);
    }

    [Fact]
    public void A_worn_costume_is_taken_off_again_and_nothing_unlocked_is_worn_by_itself()
    {
        Play();
        Closet.SetEnableEquip(Tier.nomal);
        OpenCloset();
        var row = ShownRows.Single();
        Assert.Equal("穿上", row.EquipBtnLabel!.text);

        row.BtnClicked();
        Host.StepGameSeconds(0.1);
        Assert.Equal("nomal", Closet.currentEquip);
        Assert.True(ShownRows.Single().isCurrentEquip);
        ShownRows.Single().BtnClicked();
        // The worn costume is kept as a name, and the word "null" as text, not a null reference,
        // stands for wearing nothing.
        Assert.Equal("null", Closet.currentEquip);
    }

    [Fact]
    public void The_rows_made_before_a_time_travel_stay_listed()
    {
        Play();
        EquipData.Instance.SetCurrentEquip((Tier)3);
        EquipData.EquipDataReset();
        OpenCloset();

        // Tiers 0 to 3 make four rows, although the reset came before the closet was opened.
        Assert.Equal(4, ShownRows.Length);
    }

    [Fact]
    public void Reopened_after_its_close_button_the_closet_lists_a_tier_made_meanwhile()
    {
        Play();
        OpenCloset();
        Assert.Single(ShownRows);
        ExtraMenuControl.current!.CloseBtnClicked();

        EquipData.Instance.SetCurrentEquip((Tier)1);
        OpenCloset();

        Assert.Equal(2, ShownRows.Length);
    }
}
