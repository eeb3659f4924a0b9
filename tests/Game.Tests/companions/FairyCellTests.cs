/*
 * Tests the fairy-stone shop cell by cell: what a cell shows, what pressing it asks, and what a
 * purchase costs and changes. A test calls Start, sets levels, stones or discounts, opens the
 * store so the cells are drawn from those values, and then goes through UseBtnClicked, the dialog
 * and Answer. Some tests also call Buy directly, because the purchase must check its conditions
 * again and not rely on the button having done so. Levels and stones live in static game data,
 * which the tests both set and read back.
 */
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Kind = Brambleward.Game.Companions.FairyCell.FairyCellType;

namespace Brambleward.Game.Tests.companions;

/// <summary>The bought cells of the fairy-stone shop: prices, maximum states, discounts and the confirmation.</summary>
public class FairyCellTests : FairyShopFixture
{
    /// <summary>
    /// Gold and the blessing have no level and fall through the switch unchanged, so tests that mix
    /// kinds can call this for them too.
    /// </summary>
    static void SetLevel(Kind kind, int level)
    {
        switch (kind)
        {
            case Kind.SlaveSpeed: GameData.SlaveSpeedLv = level; break;
            case Kind.FairyBombAuto: GameData.fariyBombingAutoFireLv = level; break;
            case Kind.FairyChargeSpeed: GameData.fairyChargeSpeedLv = level; break;
            case Kind.FairyUpgrade: GameData.FairyRewardLv = level; break;
            case Kind.AddedFairy: GameData.AddedFairyLv = level; break;
        }
    }

    /// <summary>
    /// The last arm stands for AddedFairy but would also answer for gold and the blessing, so only
    /// the five kinds with a level may be asked for.
    /// </summary>
    static int Level(Kind kind) => kind switch
    {
        Kind.SlaveSpeed => GameData.SlaveSpeedLv,
        Kind.FairyBombAuto => GameData.fariyBombingAutoFireLv,
        Kind.FairyChargeSpeed => GameData.fairyChargeSpeedLv,
        Kind.FairyUpgrade => GameData.FairyRewardLv,
        _ => GameData.AddedFairyLv,
    };

    // A price of 0 stands for the maximum state, whose line shows the maximum text instead of a price.
    [Theory]
    [InlineData(Kind.SlaveSpeed, 0, 100, "移动速度 +0% → +50%")]
    [InlineData(Kind.SlaveSpeed, 2, 300, "移动速度 +100% → +150%")]
    [InlineData(Kind.SlaveSpeed, 9, 1000, "移动速度 +450% → +500%")]
    [InlineData(Kind.SlaveSpeed, 10, 0, "已满级 移动速度 +500% → +500%")]
    [InlineData(Kind.FairyBombAuto, 0, 100, "每3秒自动投下一枚精灵炸弹")]
    [InlineData(Kind.FairyBombAuto, 9, 3000, "每0.3秒自动投下一枚精灵炸弹")]
    [InlineData(Kind.FairyBombAuto, 10, 0, "已满级 每0.3秒自动投下一枚精灵炸弹")]
    [InlineData(Kind.FairyChargeSpeed, 0, 300, "精灵0.8秒后归来")]
    [InlineData(Kind.FairyChargeSpeed, 3, 3000, "精灵0.2秒后归来")]
    [InlineData(Kind.FairyChargeSpeed, 4, 0, "已满级 精灵0.2秒后归来")]
    [InlineData(Kind.FairyUpgrade, 1, 200, "精灵金币提升至Lv.2")]
    [InlineData(Kind.FairyUpgrade, 18, 10000, "精灵金币提升至Lv.19")]
    [InlineData(Kind.FairyUpgrade, 19, 0, "已满级 精灵金币 Lv.19")]
    [InlineData(Kind.AddedFairy, 1, 100, "额外增加5只精灵！")]
    [InlineData(Kind.AddedFairy, 23, 10000, "额外增加5只精灵！")]
    [InlineData(Kind.AddedFairy, 24, 0, "已满级 额外增加5只精灵！")]
    public void A_bought_kind_shows_its_price_below_its_maximum_and_the_maximum_state_at_it(Kind kind, int level, int price, string explain)
    {
        // The level is set before the store opens, because the cell takes its text and price from
        // it. For movement speed a level adds 50% and the price is 100 times the next level: level
        // 2 shows +100% to +150% for 300. At level 10 both figures read +500% and no price is
        // left.
        Start();
        SetLevel(kind, level);
        OpenStore();
        var cell = Cell(kind);

        Assert.Equal(explain, cell.ExplainLabel!.text);
        Assert.Equal(price == 0, cell.MaxLv);
        // Price and maximum text exclude each other: exactly one of the two labels is active.
        Assert.Equal(price != 0, cell.AmountLabel!.gameObject.activeSelf);
        Assert.Equal(price == 0, cell.SubTextLabel!.gameObject.activeSelf);
        if (price != 0) Assert.Equal((price, price.ToString()), (cell.amount, cell.AmountLabel.text));
        else Assert.Equal(kind == Kind.SlaveSpeed ? "速度已满" : "已满级", cell.SubTextLabel.text);
    }

    [Theory]
    [InlineData(Kind.SlaveSpeed)]
    [InlineData(Kind.FairyBombAuto)]
    [InlineData(Kind.FairyChargeSpeed)]
    [InlineData(Kind.FairyUpgrade)]
    [InlineData(Kind.AddedFairy)]
    public void A_cell_at_its_maximum_ignores_its_button(Kind kind)
    {
        Start();
        // Uses the shop's own maximum, and 50000 stones are more than the prices listed above, so
        // a refusal cannot come from a lack of money.
        SetLevel(kind, FairyCell.MaxLevel(kind));
        Stones(50000);
        OpenStore();

        Cell(kind).UseBtnClicked();
        Assert.Equal("", OpenDialog());
        // Skips the button and the dialog, to show that the purchase itself stops at the maximum.
        Cell(kind).Buy();
        Assert.Equal((FairyCell.MaxLevel(kind), 50000), (Level(kind), ItemData.CurrentFairyStone));
    }

    [Theory]
    [InlineData(Kind.Bless, "fairyblessDiscount", 10, 45)]
    [InlineData(Kind.Gold, "buyGoldDiscount", 30, 70)]
    [InlineData(Kind.Bless, "fairyblessDiscount", 120, 0)]
    [InlineData(Kind.Gold, "buyGoldDiscount", 120, 0)]
    public void Accessory_discounts_cut_the_blessing_and_the_gold_and_never_below_nothing(Kind kind, string ability, int discount, int price)
    {
        Start();
        // The discount is a percentage, set directly without an accessory. The blessing costs 50,
        // so 10 gives 45; gold costs 100, so 30 gives 70. At 120 the price would fall below zero
        // and is held at 0.
        AccessoryManager.current!.SetEquipData(ability, PetData.PetSort.Nopet, discount);
        Stones(500);
        OpenStore();
        Assert.Equal(price, Cell(kind).amount);

        Cell(kind).UseBtnClicked();
        // Even at a price of 0 the dialog still asks, unlike the free blessing, which starts at
        // once.
        Assert.NotEqual("", OpenDialog());
        Answer(ok: true);
        Assert.Equal(500 - price, ItemData.CurrentFairyStone);
        Assert.Equal((500 - price).ToString("#,##0"), StripFigure);
    }

    [Theory]
    [InlineData(Kind.Gold, 100, 0)]
    [InlineData(Kind.AddedFairy, 10000, 23)]
    [InlineData(Kind.FairyBombAuto, 3000, 9)]
    public void Two_confirmations_of_the_last_affordable_or_the_last_level_buy_once(Kind kind, int stones, int level)
    {
        Start();
        SetLevel(kind, level);
        // Enough for the last level twice, or for one bag of gold only.
        Stones(kind == Kind.Gold ? stones : 2 * stones);
        OpenStore();
        var gold = ItemData.CurrentGold;

        // Both presses come before any answer, and the two Buy calls then act as their
        // confirmations. AddedFairy starts at level 23 with 20000 stones and must end at 24 with
        // 10000.
        Cell(kind).UseBtnClicked();
        Cell(kind).UseBtnClicked();
        Cell(kind).Buy();
        Cell(kind).Buy();

        Assert.True(ItemData.CurrentFairyStone >= 0);
        if (kind == Kind.Gold)
        {
            // The amount of gold must grow by one bag only, and the stones end at exactly 0.
            Assert.Equal((0, gold + UpgradeData.PurchaseGold), (ItemData.CurrentFairyStone, ItemData.CurrentGold));
            return;
        }
        Assert.Equal((level + 1, stones), (Level(kind), ItemData.CurrentFairyStone));
        Assert.True(Cell(kind).MaxLv);
    }

    [Fact]
    public void The_tax_notice_never_shows_in_this_edition()
    {
        Start();
        OpenStore();
        Assert.Equal("", OpenDialog());
        // Opening the store must neither show the notice nor store the key that belongs to it.
        Assert.False(Engine.Preferences.HasKey(FairyPanelControl.current!.taxKey));
    }

    [Fact]
    public void Too_few_stones_open_the_free_stone_offer_and_spend_nothing()
    {
        Start();
        // One stone below the price of 100 for the first level.
        Stones(99);
        OpenStore();
        Cell(Kind.SlaveSpeed).UseBtnClicked();
        // The offer needs a moment of real time to appear; no purchase dialog may open beside it.
        Host.StepRealSeconds(0.4);
        Assert.True(AdShowPopupControl.current!.BackgroundObject!.activeSelf);
        Assert.False(PopUp.nowPopUpShow);
        Assert.Equal((0, 99), (GameData.SlaveSpeedLv, ItemData.CurrentFairyStone));
    }

    [Fact]
    public void The_free_blessing_spends_nothing_and_asks_nothing_and_the_next_one_costs_fifty()
    {
        Start();
        // Set before the store opens, so that the cell is drawn with its free text.
        GameData.freeFairyBless = true;
        Stones(200);
        OpenStore();
        var cell = Cell(Kind.Bless);
        Assert.Equal("免费使用", cell.SubTextLabel!.text);

        cell.UseBtnClicked();
        Assert.Equal("", OpenDialog());
        // The free use is spent and the blessing runs, with the stones untouched.
        Assert.Equal((false, true, 200), (GameData.freeFairyBless, GameData.NowBlessTime, ItemData.CurrentFairyStone));
        Assert.Equal("03:00", cell.SubTextLabel.text);

        // Pressed while blessed: nothing.
        cell.UseBtnClicked();
        Assert.Equal("", OpenDialog());
        // Buy is called directly as well, since a running blessing must block the purchase and not
        // just the button.
        cell.Buy();
        Assert.Equal(200, ItemData.CurrentFairyStone);

        // The end of the blessing redraws the cell with its price.
        Host.StepGameSeconds(181);
        // The blessing lasts 180 seconds, so after 181 the cell has left its countdown and shows
        // the price again.
        Assert.Equal((true, "50"), (cell.AmountLabel!.gameObject.activeSelf, cell.AmountLabel.text));
        cell.UseBtnClicked();
        Assert.Equal("要消耗50颗精灵石吗？", OpenDialog());
        Answer(ok: true);
        Assert.Equal((150, true), (ItemData.CurrentFairyStone, GameData.NowBlessTime));
    }

    [Fact]
    public void The_blessing_is_not_sold_while_the_hero_is_down()
    {
        Start();
        Stones(200);
        OpenStore();
        // Set after the cells are drawn, so the state of the hero has to be looked up at the press
        // and again in Buy.
        HeroControl.current!.Die = true;
        Cell(Kind.Bless).UseBtnClicked();
        Assert.Equal("", OpenDialog());
        Cell(Kind.Bless).Buy();
        Assert.Equal((200, false), (ItemData.CurrentFairyStone, GameData.NowBlessTime));
    }

    [Fact]
    public void Each_purchase_takes_effect_at_once_and_the_next_price_is_drawn()
    {
        Start();
        Stones(1000);
        OpenStore();
        Cell(Kind.SlaveSpeed).UseBtnClicked();
        Assert.Equal("要消耗100颗精灵石吗？", OpenDialog());
        Answer(ok: true);
        // The first level costs 100 of the 1000 stones, and the cell already shows 200 for the
        // second without the store being reopened.
        Assert.Equal((1, 900, "200"), (GameData.SlaveSpeedLv, ItemData.CurrentFairyStone, Cell(Kind.SlaveSpeed).AmountLabel!.text));
        // Level 1 adds 50%, held as a factor of 1.5.
        Assert.Equal(1.5f, GameData.AddedSlaveSpeed);
        Assert.Equal("900", StripFigure);

        Cell(Kind.Gold).UseBtnClicked();
        Assert.Equal("要用精灵石兑换一大袋金币吗？", OpenDialog());
        // Declining must leave the 900 stones as they were.
        Answer(ok: false);
        Assert.Equal(900, ItemData.CurrentFairyStone);
    }
}
