/*
 * Checks the numbers that grow with levels in GameData: prices, factors and speeds, and the
 * bombing levels that act on the attack control in the scene. The tests of computed values put a
 * level into the save tree and read the result through GameData. The bombing tests go through
 * LoadBattle and write the property instead, then compare the control's state with the text that
 * was stored.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.economy;

public class GameDataProgressionTests : GameFixture
{
    /// <summary>
    /// Goes past the property writers, so no cap, event or other side effect of a write takes part
    /// in the result.
    /// </summary>
    static void StoreLevel(string key, int level) => SaveData.setInt(GameData.gameDataFileName, key, level);

    static string Stored(string key) => SaveData.data[GameData.gameDataFileName][key].Value;

    /// <summary>
    /// The control is added in the load callback, so that it is in the scene before the level
    /// writers under test reach for it.
    /// </summary>
    static FairyAttackControl LoadBattle()
    {
        LoadStore(() => new GameObject("FairyAttack").AddComponent<FairyAttackControl>());
        return FairyAttackControl.current!;
    }

    [Theory]
    [InlineData(1, 1400)]
    [InlineData(5, 2560)]
    // 8194 and 8198 square to a tie that rounds down in float: 12 below exact halving over the ten prices.
    [InlineData(8190, 916931257398)]
    public void Ten_level_prices_add_the_ten_single_prices_from_the_level(int level, long cost)
    {
        LoadStore();
        StoreLevel(GameData.heroAttackLV_key, level);
        StoreLevel(GameData.heroHPLV_key, level);

        Assert.Equal(cost, GameData.HeroAttackPointUpgradeCost10);
        Assert.Equal(cost, GameData.HeroHpUpgradeCost10);
        // Ties the ten-level price to the single prices as well as to the literal: from level 1 it
        // is the sum over levels 1 to 10, which is 1400.
        Assert.Equal(Enumerable.Range(level, 10).Sum(l => UpgradeData.HeroAttackUpgradeCost(l)), GameData.HeroAttackPointUpgradeCost10);
    }

    [Theory]
    [InlineData(null, 1000)]
    [InlineData(1, 1000)]
    [InlineData(3, 9000)]
    // 64-bit all the way: the square alone would leave 32 bits.
    [InlineData(100000, 10_000_000_000_000)]
    public void The_craft_price_is_1000_times_the_square_of_the_craft_level(int? level, long cost)
    {
        LoadStore();
        // A null level leaves the key out of the save, and the price is then that of level 1.
        if (level is { } value) StoreLevel(GameData.currentCraftLv_key, value);
        Assert.Equal(cost, GameData.CraftUpgradeCost);
    }

    [Theory]
    [InlineData(null, 2.2f)]
    [InlineData(0, 1f)]
    [InlineData(1, 2.2f)]
    [InlineData(2, 3.4f)]
    // Float steps: 1.2 × 3 + 1 and 1.2 × 7 + 1 end a step above the nearest floats to 4.6 and 9.4.
    [InlineData(3, 4.6000004f)]
    [InlineData(7, 9.400001f)]
    public void The_deal_factor_is_one_plus_1_2_per_deal_level_in_float(int? level, float rate)
    {
        LoadStore();
        if (level is { } value) StoreLevel(GameData.currentDealLv_Key, value);
        Assert.Equal(rate, GameData.DealRate);
    }

    [Theory]
    [InlineData(-5, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_blessing_runs_while_seconds_are_left(int seconds, bool blessed)
    {
        LoadStore();
        GameData.BlessRemainTime = seconds;
        Assert.Equal(blessed, GameData.NowBlessTime);
    }

    /// <summary>
    /// The price is 100 times the next level: stored 9 gives 1000, stored 10 gives 1100. The speed
    /// is 1 plus half the level, so 9 gives 5.5, but it stays at 1 for a negative level while the
    /// price goes on down to -200. A written 15 is stored as 10.
    /// </summary>
    [Theory]
    [InlineData(-3, -3, 1f, -200)]
    [InlineData(0, 0, 1f, 100)]
    [InlineData(1, 1, 1.5f, 200)]
    [InlineData(9, 9, 5.5f, 1000)]
    [InlineData(10, 10, 6f, 1100)]
    [InlineData(15, 10, 6f, 1100)]
    public void The_manager_speed_and_its_price_follow_the_stored_level(int written, int stored, float speed, int price)
    {
        LoadStore();
        var heard = new List<int>();
        // The listener reads the level back, so hearing 10 after writing 15 shows that the capped
        // value was in place before the event.
        GameData.slaveSpeedUpEvent += () => heard.Add(GameData.SlaveSpeedLv);

        GameData.SlaveSpeedLv = written;

        Assert.Equal([stored], heard);
        Assert.Equal(speed, GameData.AddedSlaveSpeed);
        Assert.Equal(price, GameData.SlaveSpeedUpgradeAmountFairyStone);
    }

    /// <summary>
    /// The zero still has to reach the tree, but the control must neither be marked as firing nor
    /// hold a delay.
    /// </summary>
    [Fact]
    public void Auto_bombing_level_0_is_stored_and_starts_nothing()
    {
        var control = LoadBattle();

        GameData.fariyBombingAutoFireLv = 0;

        Assert.Equal("0", Stored(GameData.fariyBombingAutoFireLv_key));
        Assert.False(control.nowFairyAutoFire);
        Assert.Null(control.AutoFireDelay);
    }

    [Fact]
    public void An_auto_bombing_level_starts_the_loop_once_and_a_new_level_only_changes_its_interval()
    {
        var control = LoadBattle();

        GameData.fariyBombingAutoFireLv = 1;
        Assert.True(control.nowFairyAutoFire);
        Assert.Equal(3f, control.AutoFireDelay!.Seconds);

        // Written while the loop already runs: three levels more bring the interval from 3 s to
        // about 2.1 s. The frame that follows gives the loop a turn before the interval is read.
        GameData.fariyBombingAutoFireLv = 4;
        Host.Step();

        Assert.Equal(2.1000001f, control.AutoFireDelay!.Seconds);
        Assert.Equal("4", Stored(GameData.fariyBombingAutoFireLv_key));
        Assert.Equal(4, GameData.fariyBombingAutoFireLv);
    }

    /// <summary>
    /// Each level takes 0.2 s off a full second, so level 4 leaves 0.2 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(2, 0.6f)]
    [InlineData(4, 0.2f)]
    public void A_charge_speed_level_sets_the_recharge_time_before_the_level_is_stored(int level, float seconds)
    {
        var control = LoadBattle();
        var storedWhileSet = "";
        // The log line marks the moment to look: the handler notes what the tree holds when a
        // FairyChargeSpeed line is written. The empty text expected below stands for a level that
        // is not stored yet.
        Debug.LogEmitted += (_, line) =>
        {
            if (line.StartsWith("FairyChargeSpeed")) storedWhileSet = Stored(GameData.fairyChargeSpeedLv_key);
        };

        GameData.fairyChargeSpeedLv = level;

        Assert.Equal(seconds, control.refairTime);
        Assert.Equal(seconds, control.RepairDelay.Seconds);
        Assert.Equal(level, GameData.fairyChargeSpeedLv);
        Assert.Equal(("", level.ToString()), (storedWhileSet, Stored(GameData.fairyChargeSpeedLv_key)));
    }
}
