/*
 * Plays the fairy-stone shop by clicks in the running main scene and checks the balance, the
 * bought levels and what the cells show. A test first calls Start, because the controls are
 * reached through static current instances, then sets the balance with Stones where it matters and
 * opens the store tab. Purchases go through Buy, which clicks a cell, confirms the dialog and
 * measures the price as the drop in the balance. Time moves only as the host is stepped, so each
 * wait is part of what a test checks.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Platform;
using Kind = Brambleward.Game.Companions.FairyCell.FairyCellType;

namespace Brambleward.Game.Tests.companions;

/// <summary>A player with a pocket of fairy stones who opens the store tab and presses the shop's buttons.</summary>
public class FairyShopPlayerTests : FairyShopFixture
{
    /// <summary>
    /// Covers the longest run of purchases: the seven bought in the first test cost 950 and leave
    /// 4050.
    /// </summary>
    const int Pocket = 5000;

    static GameObject UseButton(Kind kind) => Cell(kind).transform.Find("UseBtn")!.gameObject;

    /// <summary>Presses a bought cell's button and says Yes; answers the price paid as the strip shows it.</summary>
    int Buy(Kind kind)
    {
        // Read before the click, so the price comes from the balance itself and not from the
        // cell's label.
        var before = ItemData.CurrentFairyStone;
        Click(UseButton(kind));
        // An empty text would mean that no dialog opened and that the Yes below had nothing to
        // confirm.
        Assert.NotEqual("", OpenDialog());
        Answer(ok: true);
        Host.Step();
        Assert.Equal(ItemData.CurrentFairyStone.ToString("#,##0"), StripFigure);
        return before - ItemData.CurrentFairyStone;
    }

    [Fact]
    public void The_store_tab_fills_its_cells_one_after_another_and_each_purchase_takes_its_price_at_once()
    {
        Start();
        Stones(Pocket);
        // OpenStore would step 0.3 seconds and run past the very frames that are sampled here.
        Tabs.MoveStore();
        var shown = new List<int>();
        for (var i = 0; i < 16; i++)
        {
            Host.Step();
            shown.Add(ShopUIControl.current!.cells.Count(c => c.gameObject.activeSelf));
        }
        // A list equal to its own sorted copy never falls, so no cell vanishes again. More than
        // five different counts in 16 frames proves that the cells come in turn, and the last
        // count must be 13.
        Assert.Equal(shown.OrderBy(n => n), shown);
        Assert.True(shown.Distinct().Count() > 5, string.Join(",", shown));
        Assert.Equal(13, shown[^1]);

        var paid = new Dictionary<Kind, int>();
        foreach (var kind in new[] { Kind.Bless, Kind.SlaveSpeed, Kind.FairyBombAuto, Kind.FairyChargeSpeed, Kind.FairyUpgrade, Kind.AddedFairy, Kind.Gold })
            paid[kind] = Buy(kind);

        // Prices stand in the order of the loop above, from Bless at 50 to Gold at 100; their sum
        // is the 950 taken from the balance below.
        Assert.Equal([50, 100, 100, 300, 200, 100, 100], paid.Values);
        Assert.Equal(Pocket - 950, ItemData.CurrentFairyStone);
        // One purchase brings the first three levels to 1 but the reward and added-fairy levels to
        // 2, so those two start at 1.
        Assert.Equal((1, 1, 1, 2, 2), (GameData.SlaveSpeedLv, GameData.fariyBombingAutoFireLv, GameData.fairyChargeSpeedLv, GameData.FairyRewardLv, GameData.AddedFairyLv));
    }

    [Fact]
    public void Manager_speed_makes_the_manager_walk_faster()
    {
        Start();
        Stones(Pocket);
        var before = TopSpeed();
        OpenStore();
        Buy(Kind.SlaveSpeed);
        Buy(Kind.SlaveSpeed);
        Tabs.ToggleOn(Foundation.UI.BottomMenu.upgrade);
        var after = TopSpeed();
        Assert.True(before > 0);
        // Two levels double the speed. The check above matters: a manager who stood still would
        // give 0 twice and pass this line.
        Assert.Equal(2f * before, after, 3);
    }

    // The speed of his run back to his place from across the field, which every stage sends him on.
    float TopSpeed()
    {
        var manager = SlaveControl.current!;
        // Moves him 400 units off his place so that he has a way to run; the highest speed of the
        // next five frames is kept, whichever frame reaches it.
        manager.transform.position += new System.Numerics.Vector3(-400, 0, 0);
        manager.Invoke("MoveToSlaveSide", 0f);
        var top = 0f;
        for (var i = 0; i < 5; i++)
        {
            Host.Step();
            top = Math.Max(top, manager.speed);
        }
        return top;
    }

    [Fact]
    public void The_blessing_blesses_the_hero_with_its_count_down_in_the_cell_and_the_cell_prices_it_again_at_the_end()
    {
        Start();
        Stones(Pocket);
        OpenStore();
        Assert.Equal(50, Buy(Kind.Bless));
        var line = Cell(Kind.Bless).SubTextLabel!;
        Assert.True(HeroControl.current!.NowBless);
        Assert.Equal((true, "03:00"), (line.gameObject.activeSelf, line.text));
        // The extra 0.05 seconds carries the clock past the second tick instead of stopping on its
        // edge, so 03:00 reads 02:58.
        Host.StepGameSeconds(2.05);
        Assert.Equal("02:58", line.text);

        // Together with the 2.05 seconds above this makes 181.05, just past the three minutes of
        // the blessing.
        Host.StepGameSeconds(179);
        Assert.False(GameData.NowBlessTime);
        Assert.Equal((false, "50"), (line.gameObject.activeSelf, Cell(Kind.Bless).AmountLabel!.text));
    }

    [Fact]
    public void Auto_fire_level_one_shows_the_switch_and_bombs_then_fly_unasked()
    {
        Start(fight: true);
        GameData.FairyCount = 3;
        Stones(Pocket);
        var bombs = FairyAttackControl.current!;
        Assert.False(bombs.FairyAutoBombingOffBtn!.activeSelf);
        OpenStore();
        Buy(Kind.FairyBombAuto);
        Assert.True(bombs.FairyAutoBombingOffBtn.activeSelf);

        var fired = false;
        // Waits at most 30 game seconds in steps of 0.1 and stops at the first active bomb in the
        // pool.
        for (var i = 0; i < 300 && !fired; i++)
        {
            Host.StepGameSeconds(0.1);
            fired = FairyAttackObjectPool.current!.PooledItems.Any(b => b.gameObject.activeSelf);
        }
        Assert.True(fired, "no bomb flew");
    }

    [Fact]
    public void Extra_fairies_fly_in()
    {
        Start();
        Stones(Pocket);
        OpenStore();
        Buy(Kind.AddedFairy);
        Host.StepGameSeconds(1.5);
        Assert.Contains(AddedFairyPool.current!.PooledItems, f => f.gameObject.activeSelf);
        Assert.Equal(5, GameData.AddedFairyCount);
    }

    [Fact]
    public void The_300_stone_offer_pays_after_its_advert_and_stays_hidden_until_the_next_day()
    {
        // The clock is set before Start because the offers are built while Start runs.
        Clock.Set(new DateTime(2026, 3, 14, 10, 0, 0));
        Start();
        OpenStore();
        var before = ItemData.CurrentFairyStone;
        Click(UseButton(Kind.StoneAdd1));
        WatchToTheEnd();
        Host.Step();
        Assert.Equal((before + 300, false), (ItemData.CurrentFairyStone, Shown(Kind.StoneAdd1)));
        Assert.Equal((before + 300).ToString("#,##0"), StripFigure);

        // Eleven hours later on the same day the first offer is still hidden, while the second one
        // shows.
        Relaunch(new DateTime(2026, 3, 14, 21, 0, 0));
        Host.StepFrames(3);
        Title.StartBtnClicked();
        Host.StepGameSeconds(0.6);
        OpenStore();
        Assert.Equal((false, true), (Shown(Kind.StoneAdd1), Shown(Kind.StoneAdd2)));

        // Only 21.5 hours after the advert, but on the next calendar day: the change of day brings
        // the offer back, not a full 24 hours.
        Relaunch(new DateTime(2026, 3, 15, 7, 30, 0));
        Host.StepFrames(3);
        Title.StartBtnClicked();
        Host.StepGameSeconds(0.6);
        OpenStore();
        Assert.True(Shown(Kind.StoneAdd1));
    }

}
