/*
 * Pins the balance formulas by number: prices, hero and enemy strength, bag, potion, fairy and
 * summoner figures, store bundles and the sums in BalanceData. Formulas that take a level or price
 * are called directly; those that are properties read stored state, so a test writes the level or
 * preference first. The constructor loads the store anew for each case, because xUnit makes a new
 * instance per case. Expected values include 32-bit wrapping, float rounding and truncation, so
 * changing a numeric type or moving a cast in a formula can make rows here fail.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Tests.economy;

public class UpgradeDataTests : GameFixture
{
    public UpgradeDataTests() => LoadStore();

    /// <summary>
    /// Writes straight into the game data file, so a test reaches the formula without buying
    /// levels.
    /// </summary>
    static void StoreLevel(string key, int level) => SaveData.setInt(GameData.gameDataFileName, key, level);

    // An int square as a float holds it: rounded to 24 significant bits, ties to the even neighbour.
    static long AsFloat(long n)
    {
        // Rounding works on the magnitude so that squares wrapped to negative round like positive
        // ones; the sign returns at the end.
        var magnitude = Math.Abs(n);
        // Counts the bits beyond the 24 a float keeps: 8194² = 67,141,636 has 27 bits, so shift is
        // 3. Zero and small values give a negative count, which is raised to 0, and pass
        // unchanged.
        var shift = Math.Max(0, 64 - BitOperations.LeadingZeroCount((ulong)magnitude) - 24);
        if (shift == 0) return n;
        var kept = magnitude >> shift;
        var rest = magnitude & ((1L << shift) - 1);
        var half = 1L << (shift - 1);
        // For 8194² the rest is 4, exactly half of 8, and kept is 8,392,704, already even, so
        // nothing is added. The result is 67,141,632, which is 4 low, or 2 low once halved.
        if (rest > half || (rest == half && (kept & 1) == 1)) kept++;
        return Math.Sign(n) * (kept << shift);
    }

    // The price list worked out in whole numbers, with each 32-bit square rounded as a float would round it.
    static long SinglePrecisionPrice(int level)
    {
        long price = 100;
        // The product is taken in int, so it wraps before it is rounded. Long division then
        // truncates, giving terms of 0, 0, 2 and 4 for i = 0 to 3 and a price of 106 at level 4.
        for (var i = 0; i < level; i++) price += AsFloat(unchecked(i * i)) / 2;
        return price;
    }

    /// <summary>
    /// From level 1 on, attack gains 5 + level / 2 and health gains level + 10 with each step, so
    /// going from level 4 to 5 adds 7 and 14. Levels below 1 keep the attack and price of level 1,
    /// and health stops falling at 80.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, 100, 80)]
    [InlineData(0, 10, 100, 80)]
    [InlineData(1, 10, 100, 90)]
    [InlineData(2, 15, 100, 101)]
    [InlineData(3, 21, 102, 113)]
    [InlineData(4, 27, 106, 126)]
    [InlineData(5, 34, 114, 140)]
    [InlineData(10, 75, 240, 225)]
    [InlineData(100, 2955, 164250, 6030)]
    public void Hero_numbers_follow_their_level(int level, long attack, long price, long maxHp)
    {
        Assert.Equal(attack, UpgradeData.HeroAttackPoint(level));
        Assert.Equal(price, UpgradeData.HeroAttackUpgradeCost(level));
        Assert.Equal(price, UpgradeData.HeroHpUpgradeCost(level));
        Assert.Equal(maxHp, UpgradeData.HeroMaxHp(level));
    }

    /// <summary>
    /// The last term of level 4097 is 4096² = 2^24, up to which a float holds whole numbers
    /// exactly. Level 8194 already sums rounded squares, but halving hides the loss.
    /// </summary>
    [Theory]
    [InlineData(4097)]
    [InlineData(8194)]
    // The first term that differs from exact halving is the square of 8194, by 2.
    [InlineData(8195)]
    [InlineData(8200)]
    [InlineData(20000)]
    // From 46341 on the squares wrap negative before they reach the float.
    [InlineData(50000)]
    public void The_attack_price_halves_each_square_as_a_float_holds_it(int level)
    {
        Assert.Equal(SinglePrecisionPrice(level), UpgradeData.HeroAttackUpgradeCost(level));
        Assert.Equal(SinglePrecisionPrice(level), UpgradeData.HeroHpUpgradeCost(level));
    }

    [Fact]
    public void Float_halving_first_leaves_exact_halving_at_level_8195()
    {
        long ExactHalving(int level)
        {
            long price = 100;
            for (long i = 0; i < level; i++) price += i * i / 2;
            return price;
        }

        // Level 8194 ends with the term 8193² and level 8195 adds 8194², so the two levels stand
        // on either side of the first lost amount.
        Assert.Equal(ExactHalving(8194), UpgradeData.HeroAttackUpgradeCost(8194));
        Assert.Equal(ExactHalving(8195) - 2, UpgradeData.HeroAttackUpgradeCost(8195));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(500)]
    public void The_next_level_gains_are_the_steps_between_two_levels(int level)
    {
        StoreLevel(GameData.heroAttackLV_key, level);
        StoreLevel(GameData.heroHPLV_key, level);

        Assert.Equal(UpgradeData.HeroAttackPoint(level + 1) - UpgradeData.HeroAttackPoint(level), UpgradeData.PowerUpgrade);
        Assert.Equal(UpgradeData.HeroMaxHp(level + 1) - UpgradeData.HeroMaxHp(level), UpgradeData.HeroHpUpgrade);
        // These two helpers add one less than the gain checked above: at level 1 health steps by
        // 101 − 90 = 11, yet HeroMaxHp__(1000) gives 1010.
        Assert.Equal(1000 + UpgradeData.PowerUpgrade - 1, UpgradeData.PowerUp(1000));
        Assert.Equal(1000 + level + 9, UpgradeData.HeroMaxHp__(1000));
    }

    /// <summary>
    /// The result is cut to a whole number, so 100 + 9 / 2 = 104.5 gives 104. From 16777215 the
    /// half is a tie between two floats and goes to the even one, a whole unit up.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 104)]
    // The sum is a float: half a unit is lost above 2^24, and an odd price is rounded before anything is added.
    [InlineData(16777216, 1, 16777216)]
    [InlineData(16777215, 1, 16777216)]
    [InlineData(16777217, 0, 16777216)]
    public void The_price_step_from_a_price_adds_half_the_square_in_float(long price, int level, long next)
    {
        Assert.Equal(next, UpgradeData.PowerUpgradeCost(price, level));
        Assert.Equal(next, UpgradeData.HeroHpUpgradeCost__(price, level));
    }

    /// <summary>
    /// The gain is (level + 3) / 2 in whole numbers: level 2 gives 5 / 2 = 2 and level 10 gives 13
    /// / 2 = 6. PotionAmount adds one less than that, while the cost adds the full square of the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(10, 6)]
    public void The_potion_gain_is_half_the_level_plus_three(int level, long gain)
    {
        StoreLevel(GameData.PotionLv_key, level);
        Assert.Equal(gain, UpgradeData.PotionUpgradeAmount);
        Assert.Equal(50 + gain - 1, UpgradeData.PotionAmount(50));
        Assert.Equal(50L + level * level, UpgradeData.PotionUpgradeCost(50, level));
    }

    /// <summary>
    /// The first three rows form a chain, each result going in as the next price: 100 + 2² = 104,
    /// then 104 + 3² = 113, then 113 + 4² = 129.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 104)]
    [InlineData(104, 3, 113)]
    [InlineData(113, 4, 129)]
    [InlineData(0, 46340, 2147395600)]
    // 32-bit squares wrap: 46341² turns negative, 99999² loses 2 × 2^32.
    [InlineData(0, 46341, -2147479015)]
    [InlineData(100, 99999, 1409865509)]
    public void The_bag_price_adds_the_32_bit_square_of_the_new_level(long price, int level, long next)
    {
        Assert.Equal(next, UpgradeData.BagUpgradeCostRate(price, level));
    }

    /// <summary>
    /// From level 2 the squares run from 2² to 11². In the second case each square wraps in 32 bits
    /// but the total is held in 64: the six squares before the first wrap already make
    /// 12,882,983,455.
    /// </summary>
    [Fact]
    public void The_ten_level_bag_formula_adds_ten_squares_from_the_level()
    {
        Assert.Equal(100 + 4 + 9 + 16 + 25 + 36 + 49 + 64 + 81 + 100 + 121, UpgradeData.BagUpgardeCostRate10(100, 2));
        // 46341² to 46344² each lose 2^32.
        Assert.Equal(4293623501, UpgradeData.BagUpgardeCostRate10(0, 46335));
    }

    /// <summary>
    /// The step is cut to a whole number: 7 × 1.1 = 7.7 stays at 7.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(100, 110)]
    // In double this would be 135802467: the float keeps only 24 bits of the price.
    [InlineData(123456789, 135802480)]
    public void The_equipment_step_is_a_tenth_more_in_float(long cost, long next)
    {
        Assert.Equal(next, UpgradeData.EquipUpgradeCost(cost));
    }

    /// <summary>
    /// The amount is level × (level + 1) / 2, so level 4 gives 4 × 5 / 2 = 10, and levels below 1
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    [InlineData(4, 10)]
    [InlineData(10, 55)]
    [InlineData(100, 5050)]
    public void Recovery_per_second_is_the_triangle_number_of_the_level(int level, int amount)
    {
        Assert.Equal(amount, UpgradeData.TimeStoneReCoverAmount(level));
    }

    [Fact]
    public void The_next_recovery_level_follows_the_stored_one()
    {
        Assert.Equal(1, UpgradeData.TimeStoneRecoverUpBase);
        // This level lives in the time stone file, which StoreLevel does not write. The property
        // follows the write without a reload.
        SaveData.setInt(TimeStoneData.TimeStoneDataFileName, TimeStoneData.RecoverHpPerSec_lv_key, 4);
        Assert.Equal(5, UpgradeData.TimeStoneRecoverUpBase);
    }

    /// <summary>
    /// Starts at 40 and cuts each term to a whole number before adding it: 11 × 0.09 = 0.99 adds
    /// nothing and 12 × 0.09 = 1.08 adds 1, so stage 13 is the first at 41. Stage 23 has eleven
    /// terms of 1, which makes 51.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 40)]
    [InlineData(12, 40)]
    [InlineData(13, 41)]
    [InlineData(23, 51)]
    [InlineData(100, 436)]
    [InlineData(1000, 44500)]
    public void The_enemy_attack_adds_each_earlier_stage_times_9_hundredths(int stage, long attack)
    {
        Assert.Equal(attack, UpgradeData.EnemyAttackPoint(stage));
    }

    /// <summary>
    /// Compared without tolerance, so the order of the float operations matters as well as the
    /// formula, 3.3 − 0.3 × level. The result is not clamped, so level 12 is below 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3.3f)]
    [InlineData(1, 3.0f)]
    [InlineData(3, 2.4f)]
    // A float tenth, not a decimal one: 2.1 and 0.9 come out a step above.
    [InlineData(4, 2.1000001f)]
    [InlineData(8, 0.90000004f)]
    [InlineData(10, 0.3f)]
    [InlineData(11, 0f)]
    [InlineData(12, -0.3f)]
    public void The_auto_bombing_interval_falls_three_tenths_a_level(int level, float seconds)
    {
        Assert.Equal(seconds, UpgradeData.FairyBombingAutoFireRate(level));
    }

    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.4f)]
    [InlineData(4, 0.2f)]
    public void The_fairy_recharge_falls_two_tenths_a_level_and_is_logged(int level, float seconds)
    {
        Assert.Equal(seconds, UpgradeData.FairyChargeSpeed(level));
        Assert.Equal("FairyChargeSpeed : " + level, Logs[^1]);
    }

    /// <summary>
    /// The table covers levels 0 to 9. Higher levels get the fixed 1000, which is less than the
    /// 3000 of level 9.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4, 700)]
    [InlineData(9, 3000)]
    [InlineData(10, 1000)]
    [InlineData(15, 1000)]
    public void The_auto_bombing_price_comes_from_its_table_and_is_1000_past_it(int level, int price)
    {
        Assert.Equal(price, UpgradeData.FairyBombingAutoFireUpgradeAmount(level));
        Assert.Equal("FairyBombingAutoFireLv : " + level, Logs[^1]);
    }

    [Fact]
    public void The_fairy_and_summoner_tables_price_each_level()
    {
        Assert.Equal([300, 500, 1000, 3000], Enumerable.Range(0, 4).Select(UpgradeData.FariyChargeUpgradeAmount));
        Assert.Equal([100, 200, 300, 500, 700, 1000, 1200, 1500, 2000, 3000], Enumerable.Range(0, 10).Select(UpgradeData.SummonerCoolTimeLvUpAmount));
        // Both this price and the revive price below are linear: 50 × (n + 1) gives 550 for 10,
        // and 100 × (n + 1) gives 400 for 3.
        Assert.Equal([50, 100, 550], new[] { 0, 1, 10 }.Select(UpgradeData.SummonerUpgradeRuneAmount));
        Assert.Equal([100, 400], new[] { 0, 3 }.Select(UpgradeData.ExtremeModeReviveFairystoneAmount));
    }

    /// <summary>
    /// The amount is 100000 × (1 + level × (level + 1) / 2), so level 2 gives 400000. Level 206
    /// stays just under the int limit of 2,147,483,647; level 207 comes to 2,152,900,000 and wraps
    /// by 2^32.
    /// </summary>
    [Theory]
    [InlineData(0, 100000)]
    [InlineData(1, 200000)]
    [InlineData(2, 400000)]
    [InlineData(99, 495100000)]
    [InlineData(206, 2132200000)]
    // The final × 10 leaves 32 bits from deal level 207 on.
    [InlineData(207, -2142067296)]
    public void Bought_gold_grows_with_the_triangle_number_of_the_deal_level(int dealLv, int gold)
    {
        StoreLevel(GameData.currentDealLv_Key, dealLv);
        Assert.Equal(gold, UpgradeData.PurchaseGold);
    }

    /// <summary>
    /// Null leaves the preference unset. The value 1 selects the second list, while 2 counts like
    /// 0, so the preference is not a plain non-zero test.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 300, 600, 1200, 3200, 15000 })]
    [InlineData(0, new[] { 300, 600, 1200, 3200, 15000 })]
    [InlineData(2, new[] { 300, 600, 1200, 3200, 15000 })]
    // The double chance gives fewer stones in the first bundle, and 1000 rather than 1200 in the second.
    [InlineData(1, new[] { 160, 1000, 2400, 6400, 30000 })]
    public void The_store_bundles_follow_the_double_chance_preference(int? preference, int[] stones)
    {
        if (preference is { } value) Preferences.SetInt("fairystoneDoubleEventGo", value);

        Assert.Equal(stones, new[] { UpgradeData.FairyStonChargeAmount1, UpgradeData.FairyStonChargeAmount2, UpgradeData.FairyStonChargeAmount3,
            UpgradeData.FairyStonChargeAmount4, UpgradeData.FairyStonChargeAmount5 });
        // The ticket bundles are the same whichever list the preference selects.
        Assert.Equal(new[] { 300, 720, 1920, 9000 }, new[] { UpgradeData.bossTicketCharge2, UpgradeData.bossTicketCharge3, UpgradeData.bossTicketCharge4, UpgradeData.bossTicketCharge5 });
    }

    [Theory]
    [InlineData(Summoner.death, 60)]
    [InlineData(Summoner.fariyKing, 30)]
    [InlineData(Summoner.ancestor, 30)]
    [InlineData(Summoner.ifrit, 60)]
    [InlineData(Summoner.superMoon, 4)]
    [InlineData((Summoner)7, 4)]
    public void Each_summoner_acts_for_its_time(Summoner summoner, int seconds)
    {
        Assert.Equal(seconds, UpgradeData.SummonerDuration(summoner));
    }

    /// <summary>
    /// Death is the enemy attack at stage level × 10, times 300, times the level: at level 2, stage
    /// 20 attacks for 48, and 48 × 300 × 2 = 28,800. King and ancestor grow by 300 and 70 a level,
    /// and in each row moon is 30 times ifrit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    // Level 1: the boss of stage 10 has 3450 health, the enemy of stage 10 attacks for 40.
    [InlineData(1, 12000, 300, 70, 115000, 3450000)]
    [InlineData(2, 28800, 600, 140, 320000, 9600000)]
    [InlineData(10, 1308000, 3000, 700, 16000000, 480000000)]
    // Stage 46350's square wraps negative in 32 bits, and so do the fire and moon strikes.
    [InlineData(4635, 134391163122000, 1390500, 324450, -1492454330919000, -44773629927570000)]
    public void Summoner_strengths_follow_their_level(int level, double death, double king, double ancestor, double ifrit, double moon)
    {
        // Compared as one list so that a failure shows the whole set. The closing 0 is the answer
        // for a summoner value without a strength of its own.
        Assert.Equal(
            [death, king, ancestor, ifrit, moon, 0],
            [UpgradeData.SummonerEffect(Summoner.death, level), UpgradeData.SummonerEffect(Summoner.fariyKing, level),
                UpgradeData.SummonerEffect(Summoner.ancestor, level), UpgradeData.SummonerEffect(Summoner.ifrit, level),
                UpgradeData.SummonerEffect(Summoner.superMoon, level), UpgradeData.SummonerEffect((Summoner)9, level)]);
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(10, 200)]
    [InlineData(15, 0)]
    public void Summoner_cool_downs_fall_40_seconds_a_level(int level, int seconds)
    {
        Assert.Equal(seconds, UpgradeData.SummonerCoolTime(Summoner.ifrit, level));
    }

    /// <summary>
    /// Both switches have to be on for the fixed 5 seconds; otherwise level 1 gives the normal 600
    /// − 40 = 560.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5)]
    [InlineData(false, true, 560)]
    [InlineData(true, false, 560)]
    public void The_developer_cool_down_counts_only_in_developer_mode(bool devMode, bool fixedCoolTime, int seconds)
    {
        var control = GameControl.Instance;
        control._isDevMode = devMode;
        control._setSummonerCoolTime = fixedCoolTime;
        control._summonerCoolTime = 5;

        Assert.Equal(seconds, UpgradeData.SummonerCoolTime(Summoner.death, 1));
    }

    /// <summary>
    /// Walks the whole enum, so a caption added there without a text row fails here and is named in
    /// the message.
    /// </summary>
    [Fact]
    public void Every_upgrade_caption_has_its_row_in_the_current_language()
    {
        foreach (var sort in Enum.GetValues<UpgradeText.UpgradeTextSort>())
            Assert.False(string.IsNullOrEmpty(UpgradeText.GetUpgradeText(sort)), $"{sort} has no caption");
        Assert.Equal("升级", UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.LvUp));
    }

    /// <summary>
    /// Adds up the attack prices of levels 1 to the given one: level 5 is 100 + 100 + 102 + 106 +
    /// 114 = 522.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(5, 522)]
    [InlineData(10, 1400)]
    public void The_developer_attack_figure_sums_the_prices_from_level_1(int level, long gold)
    {
        Assert.Equal(gold, BalanceData.AttackGoldCalculate(level));
    }

    [Fact]
    public void The_developer_enemy_figure_builds_no_pack_below_stage_1()
    {
        Assert.Equal(0, BalanceData.GetGoldFromEnemy(0));
        // Building packs can move this counter, so its 0 goes with the claim that none was built.
        Assert.Equal(0, GameData.TimeStoneShow);
    }

    /// <summary>
    /// Packs are drawn at random, so the test seeds, takes the figure, seeds alike and repeats the
    /// draws by hand. The stages must be walked in the same order, or the draws no longer match.
    /// </summary>
    [Theory]
    [InlineData(3, 1f)]
    // Past stage 20 every price is raised by 1.2 per 20 target stages, plus 1, in float.
    [InlineData(21, 2.2f)]
    [InlineData(45, 3.4f)]
    public void The_developer_enemy_figure_prices_every_material_of_the_stages_up_to_it(int stage, float factor)
    {
        GameRandom.Seed(7);
        var gold = BalanceData.GetGoldFromEnemy(stage);
        var mark = GameData.TimeStoneShow;

        GameRandom.Seed(7);
        // Reset so that the repeat starts from 0 and has to end at the mark left by the first run.
        GameData.TimeStoneShow = 0;
        long expected = 0;
        // The factor comes from the target stage and covers the early stages too: 45 / 20 gives 2
        // steps, and 2 × 1.2 + 1 = 3.4. Each price is cut to a whole number before it is added, so
        // multiplying the sum instead could differ.
        for (var lv = 1; lv <= stage; lv++)
            foreach (var kind in EnemyData.Instance.getCurrentEnemyPack(lv).items)
                expected += (long)(factor * ItemData.Instance.getItemPrice(kind.ToString()));

        Assert.Equal(expected, gold);
        Assert.Equal(mark, GameData.TimeStoneShow);
    }
}
