/*
 * Pins down the levels, prices, effects and events of the time-stone upgrades, and the text they
 * leave in the save. Store and Stored reach the save directly, while the tests otherwise go
 * through the TimeStoneData properties, so reading rules and writing rules can be checked apart.
 * Assigning one of the six upgrade levels also moves its price, and for three of them raises an
 * event; the remaining writers tested here just store their value.
 */
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.economy;

public class TimeStoneDataTests : GameFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the store is loaded afresh
    /// before every one.
    /// </summary>
    public TimeStoneDataTests() => LoadStore();

    static string Tree => SaveData.data.ToString();

    /// <summary>
    /// Writes the raw text past the property setters, so no price moves and no event is raised. It
    /// also allows values a setter would not store, such as text that is no number.
    /// </summary>
    static void Store(string key, string text) => SaveData.setString(TimeStoneData.TimeStoneDataFileName, key, text);

    static string Stored(string key) => SaveData.data[TimeStoneData.TimeStoneDataFileName][key].Value;

    [Fact]
    public void A_fresh_save_answers_the_first_levels_prices_and_effects_and_adds_nothing()
    {
        // The finger protection level is the one that starts at 1; its first price of 25 below is
        // 25 times that level.
        Assert.Equal((0, 0, 0, 0, 0, 0, 1, 0, 0), (TimeStoneData.SpeedLv, TimeStoneData.HpUpSkillPer_lv, TimeStoneData.RecoverHpPerSec_lv,
            TimeStoneData.PotionReduceCoolTime_lv, TimeStoneData.currentDragonPotionLv, TimeStoneData.DragonPotionReduceCoolTime_lv,
            TimeStoneData.FingerProtectLv, TimeStoneData.TimeTravelTime, TimeStoneData.clearTime));
        Assert.Equal((5, 5, 5, 5, 5, 5, 25), (TimeStoneData.SpeedUpgradeAmountTimeStone, TimeStoneData.HpUpSkillUpStoneAmount,
            TimeStoneData.RecoverHpPerSecUpAmount, TimeStoneData.PotionCooltimeStoneAmount, TimeStoneData.DragonPotionUpgradeCost,
            TimeStoneData.DragonPotionCooltimeStoneAmount, TimeStoneData.FingerProtectLvUpAmount));
        Assert.Equal((1f, 1f, 2f), (TimeStoneData.AddedSpeed, TimeStoneData.HpUpSkillPer, TimeStoneData.DragonPotionPowerUpEffect));
        Assert.Equal((0, 0, 0, 0), (TimeStoneData.RecoverHpPerSec, TimeStoneData.PotionReduceCoolTime,
            TimeStoneData.DragonPotionReduceCoolTime, TimeStoneData.FingerProtectEffect));
        Assert.Equal(1, TimeStoneData.getData(TimeStoneData.FingerProtectLv_key));
        // Reading must not write: after all the defaults above were answered, the save is still
        // empty.
        Assert.Equal("{}", Tree);
    }

    // Expected floats are the single-precision results: a double step would give 1.6, 2.2 and 3.2 at the marked rows.
    [Theory]
    [InlineData(TimeStoneData.SpeedLv_key, 0, 1f)]
    [InlineData(TimeStoneData.SpeedLv_key, 1, 1.1f)]
    [InlineData(TimeStoneData.SpeedLv_key, 6, 1.5999999f)]
    [InlineData(TimeStoneData.SpeedLv_key, 30, 4f)]
    [InlineData(TimeStoneData.HpUpSkillPer_lv_key, 12, 2.1999998f)]
    [InlineData(TimeStoneData.HpUpSkillPer_lv_key, 100, 11f)]
    [InlineData(TimeStoneData.currentDragonPotionLv_key, 1, 2.3f)]
    [InlineData(TimeStoneData.currentDragonPotionLv_key, 4, 3.1999998f)]
    [InlineData(TimeStoneData.currentDragonPotionLv_key, 30, 11f)]
    public void The_factors_follow_their_level_in_single_precision(string levelKey, int level, float factor)
    {
        Store(levelKey, level.ToString());
        // Speed and health give 1 + 0.1 per level, so health level 100 gives 11; the dragon potion
        // gives 2 + 0.3 per level, so level 30 gives 11 too.
        var read = levelKey switch
        {
            TimeStoneData.SpeedLv_key => TimeStoneData.AddedSpeed,
            TimeStoneData.HpUpSkillPer_lv_key => TimeStoneData.HpUpSkillPer,
            _ => TimeStoneData.DragonPotionPowerUpEffect,
        };
        // The comparison has no tolerance, which is what lets it tell a single-precision result
        // from a double one.
        Assert.Equal(factor, read);
    }

    /// <summary>
    /// Regeneration is the sum of the levels, n(n + 1) / 2: level 4 gives 1 + 2 + 3 + 4 = 10 and
    /// level 100 gives 5050. The potion cool-down falls by 1 a level and the dragon potion's by 10.
    /// Level 20 still reads as 200 although assignment stops that level at 18, so the top is
    /// applied on writing, not on reading.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 10)]
    [InlineData(4, 10, 4, 40)]
    [InlineData(10, 55, 18, 180)]
    [InlineData(100, 5050, 20, 200)]
    public void Regeneration_and_cool_down_reductions_follow_their_level(int recoverLv, int perSecond, int coolLv, int dragonSeconds)
    {
        Store(TimeStoneData.RecoverHpPerSec_lv_key, recoverLv.ToString());
        Store(TimeStoneData.PotionReduceCoolTime_lv_key, coolLv.ToString());
        Store(TimeStoneData.DragonPotionReduceCoolTime_lv_key, coolLv.ToString());

        Assert.Equal(perSecond, TimeStoneData.RecoverHpPerSec);
        Assert.Equal(coolLv, TimeStoneData.PotionReduceCoolTime);
        Assert.Equal(dragonSeconds, TimeStoneData.DragonPotionReduceCoolTime);
    }

    /// <summary>
    /// From level 2 the effect is 10 × (level + 1), so level 7 gives 80; levels 0 and 1 give
    /// nothing. The next effect is 10 × (level + 2) and the price 25 × level. A missing value reads
    /// as level 1, whereas a stored 0 stays 0 and costs 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 30, 25)]
    [InlineData("0", 0, 20, 0)]
    [InlineData("1", 0, 30, 25)]
    [InlineData("2", 30, 40, 50)]
    [InlineData("3", 40, 50, 75)]
    [InlineData("7", 80, 90, 175)]
    [InlineData("8", 90, 100, 200)]
    public void Finger_protection_jumps_to_30_percent_then_adds_10_a_level(string? stored, int effect, int next, int price)
    {
        if (stored != null) Store(TimeStoneData.FingerProtectLv_key, stored);
        Assert.Equal((effect, next, price),
            (TimeStoneData.FingerProtectEffect, TimeStoneData.FingerProtectNextEffect, TimeStoneData.FingerProtectLvUpAmount));
    }

    /// <summary>
    /// The last value is the top level that assignment allows. Names are passed instead of
    /// delegates, and Upgrade turns each into its accessors.
    /// </summary>
    public static TheoryData<string, string, string, int> Upgrades => new()
    {
        { "speed", TimeStoneData.SpeedLv_key, TimeStoneData.SpeedUpgradeAmountTimeStone_key, 30 },
        { "health", TimeStoneData.HpUpSkillPer_lv_key, TimeStoneData.HpUpSkillUpStoneAmount_key, 100 },
        { "recover", TimeStoneData.RecoverHpPerSec_lv_key, TimeStoneData.RecoverHpPerSecUpAmount_key, 100 },
        { "potion", TimeStoneData.PotionReduceCoolTime_lv_key, TimeStoneData.PotionCooltimeStoneAmount_key, 20 },
        { "dragon", TimeStoneData.currentDragonPotionLv_key, TimeStoneData.DragonPotionUpgradeCost_key, 30 },
        { "dragonCool", TimeStoneData.DragonPotionReduceCoolTime_lv_key, TimeStoneData.DragonPotionCooltimeStoneAmount_key, 18 },
    };

    /// <summary>
    /// Properties cannot be passed by reference, so each upgrade is wrapped in delegates that read
    /// and write at the moment of the call. A null listen marks an upgrade tested without an event.
    /// The last arm takes any other name, so a misspelt one would test the dragon potion's
    /// cool-down.
    /// </summary>
    static (Func<int> level, Action<int> store, Func<int> price, Action<TimeStoneData.TimeStoneEvent>? listen) Upgrade(string name) => name switch
    {
        "speed" => (() => TimeStoneData.SpeedLv, v => TimeStoneData.SpeedLv = v, () => TimeStoneData.SpeedUpgradeAmountTimeStone,
            l => TimeStoneData.heroSpeedUpEvent += l),
        "health" => (() => TimeStoneData.HpUpSkillPer_lv, v => TimeStoneData.HpUpSkillPer_lv = v, () => TimeStoneData.HpUpSkillUpStoneAmount,
            l => TimeStoneData.hpUpEvent += l),
        "recover" => (() => TimeStoneData.RecoverHpPerSec_lv, v => TimeStoneData.RecoverHpPerSec_lv = v, () => TimeStoneData.RecoverHpPerSecUpAmount,
            l => TimeStoneData.heroRecoverUpEvent += l),
        "potion" => (() => TimeStoneData.PotionReduceCoolTime_lv, v => TimeStoneData.PotionReduceCoolTime_lv = v,
            () => TimeStoneData.PotionCooltimeStoneAmount, null),
        "dragon" => (() => TimeStoneData.currentDragonPotionLv, v => TimeStoneData.currentDragonPotionLv = v,
            () => TimeStoneData.DragonPotionUpgradeCost, null),
        _ => (() => TimeStoneData.DragonPotionReduceCoolTime_lv, v => TimeStoneData.DragonPotionReduceCoolTime_lv = v,
            () => TimeStoneData.DragonPotionCooltimeStoneAmount, null),
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Each_level_bought_raises_the_next_price_by_one_and_the_top_level_holds(string name, string levelKey, string priceKey, int max)
    {
        var (level, store, price, listen) = Upgrade(name);
        var heard = new List<(int, int)>();
        // The handler reads level and price while the event is being raised, so the list proves
        // that both have their new values before listeners hear of it.
        listen?.Invoke(() => heard.Add((level(), price())));

        // The first price is 5 and each assignment adds 1, giving 6, 7 and 8.
        store(1);
        store(2);
        store(3);
        Assert.Equal((3, 8), (level(), price()));
        Assert.Equal(("3", "8"), (Stored(levelKey), Stored(priceKey)));

        // Past the top the top level is stored, and the price still moves one step.
        store(max + 1);
        Assert.Equal((max, 9), (level(), price()));
        var expected = listen is null ? [] : new List<(int, int)> { (1, 6), (2, 7), (3, 8), (max, 9) };
        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// Zero and unreadable text fall back to 5, but a negative number is kept. The second price is
    /// always the first plus 10, so -2 gives 8.
    /// </summary>
    [Theory]
    [InlineData("0", 5, 15)]
    [InlineData("abc", 5, 15)]
    [InlineData("7", 7, 17)]
    [InlineData("-2", -2, 8)]
    public void A_stored_price_of_0_or_no_number_reads_as_the_first_price(string stored, int price, int tenOn)
    {
        Store(TimeStoneData.DragonPotionUpgradeCost_key, stored);
        Assert.Equal((price, tenOn), (TimeStoneData.DragonPotionUpgradeCost, TimeStoneData.DragonPotionUpgradeCost10));

        // The step starts from the price as read, not from the stored text: a stored 0 becomes 6,
        // not 1.
        TimeStoneData.currentDragonPotionLv = 1;
        Assert.Equal(price + 1, TimeStoneData.DragonPotionUpgradeCost);
    }

    [Fact]
    public void The_plain_writers_store_what_they_are_given_and_raise_nothing()
    {
        var raised = 0;
        TimeStoneData.heroSpeedUpEvent += () => raised++;
        TimeStoneData.hpUpEvent += () => raised++;
        TimeStoneData.heroRecoverUpEvent += () => raised++;

        // 12 is stored unchanged and, as the save text below shows, no finger protection price is
        // written with it.
        TimeStoneData.FingerProtectLv = 12;
        TimeStoneData.SpeedUpgradeAmountTimeStone = 40;
        TimeStoneData.TimeTravelTime = TimeStoneData.TimeTravelTime + 1;
        TimeStoneData.clearTime = 9;

        Assert.Equal((12, 40, 1, 9), (TimeStoneData.FingerProtectLv, TimeStoneData.SpeedUpgradeAmountTimeStone,
            TimeStoneData.TimeTravelTime, TimeStoneData.clearTime));
        // Setting the speed price by hand leaves the speed level alone; the link runs from level
        // to price only.
        Assert.Equal(0, TimeStoneData.SpeedLv);
        Assert.Equal(0, raised);
        // The whole save is compared, so any extra key would fail the test. Numbers are kept as
        // strings, and the travel count is stored under the shorter key TimeTravel.
        Assert.Equal("""{"TimeStoneData":{"FingerProtectLv":"12","SpeedUpgradeAmountTimeStone":"40","TimeTravel":"1","clearTime":"9"}}""", Tree);
    }
}
