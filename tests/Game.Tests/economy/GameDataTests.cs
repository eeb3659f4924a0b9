/*
 * Pins how each value of GameData moves between its property, the save tree and, for a few, a
 * cached copy or the preferences. Plain stored values read the tree anew and add nothing to it,
 * while cached ones add their key on the first read and then keep their copy. Further tests cover
 * the events of the writers, the limits on stored values, the autosave and the hero numbers that
 * are computed from levels. The tests often write to the tree directly, so that the property under
 * test is used only where its own behavior is checked.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.economy;

public class GameDataTests : GameFixture
{
    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each, so a test that writes nothing
    /// beforehand starts with the empty tree {}.
    /// </summary>
    public GameDataTests() => LoadStore();

    static string Tree => SaveData.data.ToString();

    /// <summary>
    /// Changes the tree behind the property's back: no cached copy is refreshed, no limit applies
    /// and no event is raised.
    /// </summary>
    static void Store(string key, string text) => SaveData.setString(GameData.gameDataFileName, key, text);

    static string Stored(string key) => SaveData.data[GameData.gameDataFileName][key].Value;

    /// <summary>
    /// The reads are wrapped in functions, so they run inside the test after the store is loaded,
    /// not while the table is built. Values are compared as objects, so each default is written in
    /// its property's type, such as 10L for a long and 0f for a float. The defaults 10 for attack
    /// and 90 for maximum HP are the results of level 1.
    /// </summary>
    public static TheoryData<string, Func<object>, object> StoredDefaults => new()
    {
        { "CurrentStage", () => GameData.CurrentStage, 1 },
        { "CurrentVer", () => GameData.CurrentVer, 0f },
        { "HeroAttackSpeed", () => GameData.HeroAttackSpeed, 1f },
        { "HeroAttackLV", () => GameData.HeroAttackLV, 1 },
        { "HeroAttackPoint", () => GameData.HeroAttackPoint, 10L },
        { "HeroCriticalRate", () => GameData.HeroCriticalRate, 3f },
        { "HeroAttackPointUpgradeCost", () => GameData.HeroAttackPointUpgradeCost, 100L },
        { "HeroMaxHP", () => GameData.HeroMaxHP, 90L },
        { "HeroCurrentHP", () => GameData.HeroCurrentHP, 10L },
        { "HeroHpLv", () => GameData.HeroHpLv, 1 },
        { "HeroHpUpgradeCost", () => GameData.HeroHpUpgradeCost, 100L },
        { "currentDealLv", () => GameData.currentDealLv, 1 },
        { "DragonPotionCoolTime", () => GameData.DragonPotionCoolTime, 0 },
        { "currentCraftLv", () => GameData.currentCraftLv, 1 },
        { "CurrentPotionLv", () => GameData.CurrentPotionLv, 1 },
        { "PotionCoolTime1", () => GameData.PotionCoolTime1, 0 },
        { "PotionCoolTime2", () => GameData.PotionCoolTime2, 0 },
        { "PotionHealAmount", () => GameData.PotionHealAmount, 50L },
        { "PotionUpgradeCost", () => GameData.PotionUpgradeCost, 50L },
        { "BlessRemainTime", () => GameData.BlessRemainTime, 0 },
        { "freeFairyBless", () => GameData.freeFairyBless, false },
        { "isPro", () => GameData.isPro, true },
        { "SlaveSpeedLv", () => GameData.SlaveSpeedLv, 0 },
        { "TimeStoneShow", () => GameData.TimeStoneShow, 0 },
        { "FairyRewardAmount", () => GameData.FairyRewardAmount, 0L },
        { "FairyRewardLv", () => GameData.FairyRewardLv, 1 },
        { "AddedFairyLv", () => GameData.AddedFairyLv, 1 },
        { "AddedFairyCount", () => GameData.AddedFairyCount, 0 },
        { "AdCoolTime", () => GameData.AdCoolTime, 0 },
        { "vungleAdCoolTime", () => GameData.vungleAdCoolTime, 0 },
        { "RestoreTime", () => GameData.RestoreTime, 0 },
        { "BugReward", () => GameData.BugReward, false },
        { "gamecenter_id", () => GameData.gamecenter_id, "" },
        { "gamecenter_name", () => GameData.gamecenter_name, "" },
        { "nickName", () => GameData.nickName, "" },
        { "policyok", () => GameData.policyok, false },
        { "privacyok", () => GameData.privacyok, false },
        { "enemyDied", () => GameData.enemyDied, false },
        { "nowEquipChange", () => GameData.nowEquipChange, false },
        { "addFariyCoinFlag", () => GameData.addFariyCoinFlag, false },
        { "nowLogInFlag", () => GameData.nowLogInFlag, false },
        { "GameId", () => GameData.GameId, "" },
    };

    /// <summary>
    /// The second read shows that the first did not change the answer, and the tree must still be
    /// {} after both.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredDefaults))]
    public void A_stored_value_of_a_save_without_the_category_reads_its_default_and_adds_nothing(string name, Func<object> read, object expected)
    {
        Assert.Equal(expected, read());
        Assert.Equal(expected, read());
        Assert.True(Tree == "{}", $"{name} wrote {Tree}");
    }

    /// <summary>
    /// The first read adds a bare 0 or false, whereas a write stores text; that is why maxStage,
    /// written by its own raise, stands in quotes. The key can differ from the property name, as
    /// fairyChargeSpeed does, so a rename of the property must leave the key alone.
    /// </summary>
    [Theory]
    [InlineData("extremeModeReviveCount", 0, """{"gameData":{"extremeModeReviveCount":0}}""")]
    [InlineData("fariyBombingAutoFireLv", 0, """{"gameData":{"fariyBombingAutoFireLv":0}}""")]
    [InlineData("fairyChargeSpeedLv", 0, """{"gameData":{"fairyChargeSpeed":0}}""")]
    [InlineData("nowExtremeMode", false, """{"gameData":{"nowExtremeMode":false}}""")]
    [InlineData("shareReward", false, """{"gameData":{"shareReward":false}}""")]
    [InlineData("rankingBugReward", false, """{"gameData":{"rankingBugReward":false}}""")]
    [InlineData("fairyAutoFireOff", false, """{"gameData":{"fairybombingAutoFireOff":false}}""")]
    // The highest stage is raised to the current stage on the same read.
    [InlineData("MaxStage", 1, """{"gameData":{"maxStage":"1"}}""")]
    public void A_cached_value_adds_its_key_on_the_first_read(string name, object value, string tree)
    {
        Assert.Equal(value, Cached[name]());
        Assert.Equal(tree, Tree);
    }

    /// <summary>
    /// Keyed by name because InlineData takes only constants and cannot carry a reader function.
    /// </summary>
    static readonly Dictionary<string, Func<object>> Cached = new()
    {
        ["extremeModeReviveCount"] = () => GameData.extremeModeReviveCount,
        ["fariyBombingAutoFireLv"] = () => GameData.fariyBombingAutoFireLv,
        ["fairyChargeSpeedLv"] = () => GameData.fairyChargeSpeedLv,
        ["nowExtremeMode"] = () => GameData.nowExtremeMode,
        ["shareReward"] = () => GameData.shareReward,
        ["rankingBugReward"] = () => GameData.rankingBugReward,
        ["fairyAutoFireOff"] = () => GameData.fairyAutoFireOff,
        ["MaxStage"] = () => GameData.MaxStage,
        ["RestoreTime"] = () => GameData.RestoreTime,
    };

    [Fact]
    public void A_cached_value_keeps_its_copy_after_the_first_read_while_a_stored_value_follows_the_tree()
    {
        // These two reads have to come before the direct writes, since it is the first read that
        // makes the copy.
        Assert.False(GameData.shareReward);
        Assert.Equal(0, GameData.fariyBombingAutoFireLv);
        Store(GameData.shareReward_key, "True");
        Store(GameData.fariyBombingAutoFireLv_key, "4");
        Store(GameData.heroAttackLV_key, "7");

        // The tree now says True and 4, but the copies answer as before; HeroAttackLV has no copy
        // and follows the tree to 7.
        Assert.False(GameData.shareReward);
        Assert.Equal(0, GameData.fariyBombingAutoFireLv);
        Assert.Equal(7, GameData.HeroAttackLV);
    }

    [Theory]
    [InlineData("shareReward", "shareReward", "True", true)]
    [InlineData("rankingBugReward", "rankingBugReward", "True", true)]
    [InlineData("fairyAutoFireOff", "fairybombingAutoFireOff", "True", true)]
    [InlineData("nowExtremeMode", "nowExtremeMode", "True", true)]
    [InlineData("extremeModeReviveCount", "extremeModeReviveCount", "2", 2)]
    [InlineData("fariyBombingAutoFireLv", "fariyBombingAutoFireLv", "3", 3)]
    [InlineData("fairyChargeSpeedLv", "fairyChargeSpeed", "2", 2)]
    [InlineData("MaxStage", "maxStage", "7", 7)]
    [InlineData("RestoreTime", "restoreTime", "120", 120)]
    public void A_cached_value_written_before_its_first_read_is_stored_and_then_read(string name, string key, string text, object value)
    {
        // The properties are static, so no target is passed. The boxed value has to fit the
        // property's type, hence a bool or an int in the data.
        typeof(GameData).GetProperty(name)!.SetValue(null, value);
        Assert.Equal(text, Stored(key));
        // This is the first read of the property in the test, so it must not fall back to a
        // default over what was just written.
        Assert.Equal(value, Cached[name]());
    }

    /// <summary>
    /// The count is added as a bare number and the flag as the text "False"; both formats are part
    /// of the save.
    /// </summary>
    [Fact]
    public void MakeData_adds_the_fairy_count_and_the_first_start_flag()
    {
        GameData.MakeData();
        Assert.Equal("""{"gameData":{"FariyCount":0,"alreadyStartGame":"False"}}""", Tree);
        Assert.Equal(0, GameData.FairyCount);
        Assert.False(GameData.alreadyStartGame.val);
    }

    /// <summary>
    /// Either value can be used before MakeData has run. The later call must then keep the 6 and
    /// the True instead of laying its first values over them.
    /// </summary>
    [Fact]
    public void The_fairy_count_and_first_start_flag_bind_on_a_use_before_MakeData()
    {
        Store(GameData.FairyCount_key, "6");
        Assert.Equal(6, GameData.FairyCount);

        GameData.alreadyStartGame.val = true;
        Assert.Equal("True", Stored(GameData.alreadyStartGame_key));

        GameData.MakeData();
        Assert.Equal(6, GameData.FairyCount);
        Assert.True(GameData.alreadyStartGame.val);
    }

    [Fact]
    public void The_fairy_count_is_stored_at_once_and_reaches_the_file_with_the_next_autosave()
    {
        GameData.MakeData();
        // One frame passes before the write, so the new count is not part of anything saved up to
        // this point.
        Host.Step();
        GameData.FairyCount = 3;

        Assert.Equal("3", Stored(GameData.FairyCount_key));
        // The raw string holds the fragment without its outer quotes, which would still match the
        // text that the last check looks for.
        Assert.DoesNotContain("""FariyCount":"3""", ReadSaveFile());
        // Just over five seconds of game time has to be enough for the next autosave to run.
        Host.StepGameSeconds(5.1);
        Assert.Contains("\"FariyCount\":\"3\"", ReadSaveFile());
    }

    /// <summary>
    /// The write does reach the tree as False, but the reader ignores it.
    /// </summary>
    [Fact]
    public void isPro_answers_true_whatever_is_stored()
    {
        GameData.isPro = false;
        Assert.Equal("False", Stored(GameData.isPro_key));
        Assert.True(GameData.isPro);
    }

    /// <summary>
    /// An empty preference counts as none and lets the tree answer, and with neither present the
    /// name is empty text, not null.
    /// </summary>
    [Theory]
    [InlineData("Pref", "Tree", "Pref")]
    [InlineData("", "Tree", "Tree")]
    [InlineData(null, "Tree", "Tree")]
    [InlineData("Pref", null, "Pref")]
    [InlineData("", "", "")]
    [InlineData(null, null, "")]
    public void The_nickname_preference_wins_when_it_is_not_empty(string? preference, string? stored, string expected)
    {
        // A null in the data means that the key is not written, which is a different case from
        // writing an empty text.
        if (preference != null) Preferences.SetString(GameData.nickName_key, preference);
        if (stored != null) Store(GameData.nickName_key, stored);
        Assert.Equal(expected, GameData.nickName);
    }

    [Fact]
    public void A_nickname_write_goes_to_both_and_outlives_a_save_that_never_reached_the_file()
    {
        GameData.nickName = "Bram";
        Assert.Equal("Bram", Stored(GameData.nickName_key));

        // No frame has run since the write, so the tree's copy is lost with the restart. The name
        // comes back from the preferences alone.
        Restart();
        LoadStore();
        Assert.Equal("", Stored(GameData.nickName_key));
        Assert.Equal("Bram", GameData.nickName);
    }

    /// <summary>
    /// The limit is applied when writing: -5 is already 0 in the tree, not only in the answer.
    /// </summary>
    [Theory]
    [InlineData(-5, "0", 0)]
    [InlineData(0, "0", 0)]
    [InlineData(3600, "3600", 3600)]
    public void RestoreTime_never_stores_a_negative_wait(int written, string text, int read)
    {
        GameData.RestoreTime = written;
        Assert.Equal(text, Stored(GameData.restoreTime_key));
        Assert.Equal(read, GameData.RestoreTime);
    }

    [Fact]
    public void RestoreTime_reads_a_stored_wait()
    {
        Store(GameData.restoreTime_key, "300");
        Assert.Equal(300, GameData.RestoreTime);
    }

    /// <summary>
    /// Each row holds a name, how to subscribe, a write, the read done inside the listener and what
    /// it should find on two equal writes. A new value found inside the event proves that the store
    /// came first, and two entries prove that an unchanged value is announced as well. The fairy
    /// gold of 9,000,000,000 is beyond the range of an int, so it also checks that the amount stays
    /// a long.
    /// </summary>
    public static TheoryData<string, Action<GameData.GameDataEvent>, Action, Func<object>, object[]> Events => new()
    {
        { "HeroAttackSpeed", h => GameData.heroSpeedUpEvent += h, () => GameData.HeroAttackSpeed = 1.5f, () => GameData.HeroAttackSpeed, [1.5f, 1.5f] },
        { "HeroAttackLV", h => GameData.heroAttackUpEvent += h, () => GameData.HeroAttackLV = 4, () => GameData.HeroAttackLV, [4, 4] },
        { "HeroCriticalRate", h => GameData.heroCriticalRateEvent += h, () => GameData.HeroCriticalRate = 5f, () => GameData.HeroCriticalRate, [5f, 5f] },
        { "HeroHpLv", h => GameData.heroHpUpEvent += h, () => GameData.HeroHpLv = 9, () => GameData.HeroHpLv, [9, 9] },
        { "SlaveSpeedLv", h => GameData.slaveSpeedUpEvent += h, () => GameData.SlaveSpeedLv = 2, () => GameData.SlaveSpeedLv, [2, 2] },
        { "currentCraftLv", h => GameData.CraftSkillUpgradeEvent += h, () => GameData.currentCraftLv = 3, () => GameData.currentCraftLv, [3, 3] },
        { "FairyCount", h => GameData.fairyCountChanged += h, () => GameData.FairyCount = 2, () => GameData.FairyCount, [2, 2] },
        { "FairyRewardAmount", h => GameData.fairyRewardAmountGoldChanged += h, () => GameData.FairyRewardAmount = 9_000_000_000L, () => GameData.FairyRewardAmount, [9_000_000_000L, 9_000_000_000L] },
        { "FairyRewardLv", h => GameData.fairyRewardLvChanged += h, () => GameData.FairyRewardLv = 6, () => GameData.FairyRewardLv, [6, 6] },
        // The level stays 1, yet every write brings five more extra fairies before the event.
        { "AddedFairyLv", h => GameData.addedFairyEvent += h, () => GameData.AddedFairyLv = 1, () => GameData.AddedFairyCount, [5, 10] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_writer_raises_its_event_after_the_store_on_every_write(string name, Action<GameData.GameDataEvent> subscribe, Action write, Func<object> read, object[] seen)
    {
        GameData.MakeData();
        var heard = new List<object>();
        // Reads at the time of the event. Reading after the write had returned would not tell a
        // late store from an early one.
        subscribe(() => heard.Add(read()));

        write();
        write();

        // SequenceEqual compares boxed objects by Equals, under which 5 and 5L differ, so the
        // values in the table need the exact type of the property.
        Assert.True(seen.SequenceEqual(heard), $"{name} listeners read {string.Join(", ", heard)}");
    }

    [Fact]
    public void Writers_without_an_event_raise_none_of_the_others()
    {
        var raised = 0;
        // One counter serves all ten events, so any event raised by the writes below makes the
        // test fail.
        GameData.GameDataEvent count = () => raised++;
        GameData.heroSpeedUpEvent += count;
        GameData.heroAttackUpEvent += count;
        GameData.heroCriticalRateEvent += count;
        GameData.heroHpUpEvent += count;
        GameData.slaveSpeedUpEvent += count;
        GameData.CraftSkillUpgradeEvent += count;
        GameData.fairyCountChanged += count;
        GameData.fairyRewardAmountGoldChanged += count;
        GameData.fairyRewardLvChanged += count;
        GameData.addedFairyEvent += count;

        GameData.CurrentStage = 4;
        GameData.currentDealLv = 2;
        GameData.CurrentPotionLv = 2;
        // Writing the count directly is silent, although a write of AddedFairyLv, which raises the
        // same count by five, does announce itself.
        GameData.AddedFairyCount = 3;
        GameData.BlessRemainTime = 10;

        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Only the upper end is limited: 15 becomes 10, but -3 is stored as it is.
    /// </summary>
    [Theory]
    [InlineData(15, "10")]
    [InlineData(10, "10")]
    [InlineData(9, "9")]
    [InlineData(-3, "-3")]
    public void The_manager_speed_level_is_stored_at_most_at_ten(int written, string text)
    {
        GameData.SlaveSpeedLv = written;
        Assert.Equal(text, Stored(GameData.SlaveSpeedLv_key));
    }

    /// <summary>
    /// Both amounts start from 50. Level 3 adds 2 to the heal amount and 3 × 3 to the price, giving
    /// 52 and 59; level 10 adds 5 and 100, giving 55 and 150.
    /// </summary>
    [Theory]
    [InlineData(1, 51, 51)]
    [InlineData(3, 52, 59)]
    [InlineData(10, 55, 150)]
    public void A_potion_level_raises_the_heal_amount_from_the_new_level_and_the_price_by_its_square(int level, long heal, long price)
    {
        GameData.CurrentPotionLv = level;
        Assert.Equal((level, heal, price), (GameData.CurrentPotionLv, GameData.PotionHealAmount, GameData.PotionUpgradeCost));
    }

    /// <summary>
    /// Levels 0 and 1 give the same power and price, and the price first moves at level 3.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 100)]
    [InlineData(1, 10, 100)]
    [InlineData(2, 15, 100)]
    [InlineData(3, 21, 102)]
    [InlineData(4, 27, 106)]
    [InlineData(5, 34, 114)]
    [InlineData(10, 75, 240)]
    // Past 8193 the squares are rounded to a float before halving: exact halving would give 91709878374 and 166641665100.
    [InlineData(8195, 16826389, 91709878372)]
    [InlineData(10000, 25045005, 166641664196)]
    public void Attack_power_and_price_follow_the_attack_level(int level, long point, long price)
    {
        // Only the level is stored. Power and price are worked out when they are read, so no
        // writer has to run first.
        Store(GameData.heroAttackLV_key, level.ToString());
        Assert.Equal((point, price), (GameData.HeroAttackPoint, GameData.HeroAttackPointUpgradeCost));
    }

    /// <summary>
    /// The price matches the attack price at the same level, such as 240 at level 10. The HP itself
    /// already grows from level 0 to level 1, from 80 to 90, where the attack power stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 80, 100)]
    [InlineData(1, 90, 100)]
    [InlineData(2, 101, 100)]
    [InlineData(3, 113, 102)]
    [InlineData(10, 225, 240)]
    [InlineData(100, 6030, 164250)]
    [InlineData(8195, 33656945, 91709878372)]
    public void Maximum_HP_and_its_price_follow_the_HP_level(int level, long maxHp, long price)
    {
        Store(GameData.heroHPLV_key, level.ToString());
        Assert.Equal((maxHp, price), (GameData.HeroMaxHP, GameData.HeroHpUpgradeCost));
    }

    /// <summary>
    /// The writes do land in the tree as 999 and 888, but at level 1 the readers still answer 10
    /// and 90. To change what is read, change the level.
    /// </summary>
    [Fact]
    public void The_written_hero_numbers_are_stored_but_the_levels_decide_what_is_read()
    {
        GameData.HeroAttackPoint = 999;
        GameData.HeroMaxHP = 888;
        Assert.Equal(("999", "888"), (Stored(GameData.heroAttackPoint_key), Stored(GameData.heroMaxHP_key)));
        Assert.Equal((10L, 90L), (GameData.HeroAttackPoint, GameData.HeroMaxHP));
    }
}
