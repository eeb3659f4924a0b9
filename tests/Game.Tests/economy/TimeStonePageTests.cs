/*
 * Drives the time stone page as a player would and compares what its rows show with the stored
 * levels and the stone balance. A test calls Play, writes the levels or stones it needs, and only
 * then calls OpenPage, so that the page opens on that state. Row finds the cell to look at, and a
 * click or a call to ReduceTimeStone supplies the change under test.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Sort = Brambleward.Game.Economy.TimeStoneControl.TimeStoneUpgradeSort;

namespace Brambleward.Game.Tests.economy;

public class TimeStonePageTests : SpendingScreensFixture
{
    /// <summary>
    /// Uses the enum value as an index, so cells has to keep the order of TimeStoneUpgradeSort, and
    /// a current control must exist before the call.
    /// </summary>
    static TimeStoneCell Row(Sort sort) => TimestoneUIControl.current!.cells[(int)sort];

    void OpenPage() => OpenTab(BottomMenu.timestone);

    [Theory]
    [InlineData(Sort.speedUp, "攻击速度", "攻击速度 0% → 10%", "5")]
    [InlineData(Sort.recover, "每秒恢复", "每秒恢复 0 → 1", "5")]
    [InlineData(Sort.health, "最大生命", "最大生命 0% → 10%", "5")]
    [InlineData(Sort.potion_cooltime, "恢复药水冷却", "恢复药水冷却 30秒 → 29秒", "5")]
    [InlineData(Sort.dragonpotion, "龙之药水威力", "龙之药水攻击 100% → 130%", "5")]
    [InlineData(Sort.dragonpotion_cooltime, "龙之药水冷却", "龙之药水冷却 300秒 → 290秒", "5")]
    [InlineData(Sort.fairyAttack, "精灵轰炸", "精灵攻击 +0% → +100%", "5")]
    [InlineData(Sort.fingerProtect, "护指", "材料有0%的几率直接飞进背包。 下一级：30%", "25")]
    public void A_fresh_save_shows_every_row_at_its_first_level(Sort sort, string title, string effect, string price)
    {
        Play();
        OpenPage();

        var row = Row(sort);
        Assert.Equal((title, effect, price), (row.Title!.text, row.Explin!.text, row.AmountText!.text));
        Assert.True(Shown(row.AmountText) && !Shown(row.SubText!));
    }

    /// <summary>
    /// Dragon potion level 2 gives 100 + 2 × 30 = 160%, while fairy attack counts from level 1, so
    /// level 150 gives 149 × 100 = 14900%. A null note marks a row that can still be bought.
    /// </summary>
    [Theory]
    [InlineData(Sort.speedUp, 3, "攻击速度 30% → 40%", null)]
    [InlineData(Sort.dragonpotion, 2, "龙之药水攻击 160% → 190%", null)]
    [InlineData(Sort.speedUp, 30, "攻击速度 300%", "速度已满")]
    [InlineData(Sort.fingerProtect, 8, "材料有90%的几率直接飞进背包。", "已满级")]
    [InlineData(Sort.fairyAttack, 150, "精灵攻击 +14900%", "已满级")]
    public void Levels_round_to_the_nearest_percent_and_the_top_level_shows_its_note_and_sells_nothing(Sort sort, int level, string effect, string? note)
    {
        Play();
        switch (sort)
        {
            case Sort.speedUp: TimeStoneData.saveData(TimeStoneData.SpeedLv_key, level); break;
            case Sort.dragonpotion: TimeStoneData.saveData(TimeStoneData.currentDragonPotionLv_key, level); break;
            case Sort.fingerProtect: TimeStoneData.FingerProtectLv = level; break;
            default: FairyAttackData.FairyAddedAttackLv = level; break;
        }
        // Far more stones than a level costs, so a short balance cannot be what stops the click
        // below.
        SetTimeStones(10_000);
        OpenPage();

        var row = Row(sort);
        Assert.Equal(effect, row.Explin!.text);
        Assert.Equal(note != null, Shown(row.SubText!));
        if (note == null) return;
        Assert.Equal(note, row.SubText!.text);
        Assert.False(Shown(row.AmountText!));
        row.UpgradeBtnClicked();
        Assert.Equal(10_000, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void A_buy_pays_the_price_shown_and_the_row_shows_the_next_one()
    {
        Play();
        SetTimeStones(5);
        OpenPage();
        var row = Row(Sort.speedUp);

        // Exactly the price is enough: 5 − 5 leaves 0, and the next price of 6 turns the button to
        // the not-ready colour at once.
        row.UpgradeBtnClicked();

        Assert.Equal((0, 1, "6"), (ItemData.TimeStoneAmount, TimeStoneData.SpeedLv, row.AmountText!.text));
        Assert.Equal("0", TimeStoneControl.current!.TimeStoneAmount!.text);
        Assert.Equal(row.itemNotReadyColor, row.BtnImage!.color);
    }

    [Fact]
    public void Four_stones_at_a_price_of_five_change_nothing()
    {
        Play();
        SetTimeStones(4);
        OpenPage();
        var row = Row(Sort.health);

        row.UpgradeBtnClicked();

        Assert.Equal((4, 0, "5"), (ItemData.TimeStoneAmount, TimeStoneData.HpUpSkillPer_lv, row.AmountText!.text));
        Assert.Equal(row.itemNotReadyColor, row.BtnImage!.color);
    }

    [Fact]
    public void Stones_spent_elsewhere_re_tint_every_row_and_the_balance()
    {
        Play();
        // 25 equals the dearest fresh price, that of fingerProtect, while the other rows cost 5.
        // Taking 1 leaves 24 and turns that row alone; taking 20 more leaves 4, too few for the
        // rest.
        SetTimeStones(25);
        OpenPage();
        Assert.All(TimestoneUIControl.current!.cells, row => Assert.Equal(row.itemReadyColor, row.BtnImage!.color));

        // Spends without touching the page, so the tints and the balance have to follow the change
        // by themselves.
        ItemData.ReduceTimeStone(1);

        Assert.Equal(Row(Sort.fingerProtect).itemNotReadyColor, Row(Sort.fingerProtect).BtnImage!.color);
        Assert.Equal(Row(Sort.speedUp).itemReadyColor, Row(Sort.speedUp).BtnImage!.color);
        Assert.Equal("24", TimeStoneControl.current!.TimeStoneAmount!.text);
        ItemData.ReduceTimeStone(20);
        Assert.All(TimestoneUIControl.current!.cells, row => Assert.Equal(row.itemNotReadyColor, row.BtnImage!.color));
    }
}
