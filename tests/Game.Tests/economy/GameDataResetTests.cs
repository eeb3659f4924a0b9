/*
 * Checks what GameDataReset puts back to its first value, what it leaves alone and which events it
 * raises. The constructor builds the scene, plays a long run that moves the values away from their
 * start, and subscribes the listeners last. Each test then resets once and compares the save tree,
 * the readers or the heard events with what is expected. A value added to the reset needs an entry
 * in ResetTexts and a different value in PlayALongRun.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Tests.economy;

public class GameDataResetTests : GameFixture
{
    // What the reset writes, as stored text; every other key of the category must come through untouched.
    static readonly Dictionary<string, string> ResetTexts = new()
    {
        [GameData.currentStage_key] = "1",
        [GameData.heroAttackSpeed_key] = "1",
        [GameData.heroAttackLV_key] = "1",
        [GameData.heroAttackPoint_key] = "10",
        [GameData.heroCriticalRate_key] = "3",
        [GameData.heroPowerUpgradeCost_key] = "100",
        [GameData.heroMaxHP_key] = "80",
        [GameData.heroCurrentHP_key] = "10",
        [GameData.heroHPLV_key] = "1",
        [GameData.heroHpUpgradeCost_key] = "100",
        [GameData.currentDealLv_Key] = "1",
        [GameData.DragonPotionCoolTime_key] = "0",
        [GameData.PotionLv_key] = "1",
        [GameData.PotionCoolTime1_key] = "0",
        [GameData.PotionCoolTime2_key] = "0",
        [GameData.FairyCount_key] = "0",
        [GameData.FairyRewardAmount_key] = "0",
        [GameData.currentCraftLv_key] = "1",
        [GameData.PotionHealAmount_key] = "50",
        [GameData.PotionUpgradeCost_key] = "50",
        [GameData.BlessRemainTime_key] = "0",
        [GameData.freeFairyBless_key] = "False",
        [GameData.TimeStoneShow_key] = "0",
    };

    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty and holds what the
    /// constructor's listeners hear from then on.
    /// </summary>
    readonly List<string> heard = [];

    public GameDataResetTests()
    {
        LoadStore(() =>
        {
            new GameObject("MissionData").AddComponent<MissionData>();
            new GameObject("StageRewardData").AddComponent<StageRewardData>();
        });
        // The missions have to be built before the run, because they record a new highest stage
        // only once built, and the first test expects their record to be 150.
        MissionData.current!.MakeData();
        PlayALongRun();

        // Subscribed only after the run, whose writes raise the same events. Some listeners, such
        // as the ones for the manager speed and the stones, are here to show that the reset stays
        // silent for them.
        GameData.heroSpeedUpEvent += () => heard.Add("speed");
        GameData.heroAttackUpEvent += () => heard.Add("attack");
        GameData.heroCriticalRateEvent += () => heard.Add("critical");
        GameData.heroHpUpEvent += () => heard.Add("hp");
        GameData.slaveSpeedUpEvent += () => heard.Add("slave");
        GameData.CraftSkillUpgradeEvent += () => heard.Add("craft");
        GameData.fairyCountChanged += () => heard.Add("fairyCount");
        GameData.fairyRewardAmountGoldChanged += () => heard.Add("fairyGold");
        GameData.fairyRewardLvChanged += () => heard.Add("fairyLv");
        GameData.addedFairyEvent += () => heard.Add("addedFairy");
        FairyAttackData.FairyAddedAttackLvChangeEvent += () => heard.Add("fairyAttack");
        ItemData.stoneChangeEvent += () => heard.Add("stones");
    }

    /// <summary>
    /// Each value covered by ResetTexts must differ here from its reset text, or the first test
    /// stops at its precondition. The other values only need to be recognizable when they are read
    /// again.
    /// </summary>
    static void PlayALongRun()
    {
        // This write also lifts the highest stage to 150, which has to outlast the reset.
        GameData.CurrentStage = 150;
        GameData.HeroAttackSpeed = 2.5f;
        GameData.HeroAttackLV = 50;
        GameData.HeroAttackPoint = 999;
        GameData.HeroCriticalRate = 7;
        GameData.HeroAttackPointUpgradeCost = 5000;
        GameData.HeroMaxHP = 4000;
        GameData.HeroCurrentHP = 321;
        GameData.HeroHpLv = 40;
        GameData.HeroHpUpgradeCost = 3000;
        GameData.currentDealLv = 5;
        GameData.DragonPotionCoolTime = 33;
        GameData.CurrentPotionLv = 6;
        GameData.PotionCoolTime1 = 11;
        GameData.PotionCoolTime2 = 12;
        GameData.FairyCount = 9;
        GameData.FairyRewardAmount = 1234;
        GameData.currentCraftLv = 4;
        GameData.BlessRemainTime = 60;
        GameData.freeFairyBless = true;
        GameData.TimeStoneShow = 157;
        FairyAttackData.FairyAttackLv = 12;

        // Kept by the travel.
        GameData.SlaveSpeedLv = 3;
        GameData.FairyRewardLv = 4;
        // This one write also brings five extra fairies, which explains the AddedFairyCount of 5
        // after the reset.
        GameData.AddedFairyLv = 3;
        // The bombing levels go straight into the tree, because their property writers also act on
        // the attack control, which this scene is not given.
        SaveData.setInt(GameData.gameDataFileName, GameData.fariyBombingAutoFireLv_key, 2);
        SaveData.setInt(GameData.gameDataFileName, GameData.fairyChargeSpeedLv_key, 1);
        GameData.fairyAutoFireOff = true;
        GameData.nowExtremeMode = true;
        GameData.extremeModeReviveCount = 2;
        GameData.enemyDied = true;
        GameData.AdCoolTime = 70;
        GameData.vungleAdCoolTime = 80;
        GameData.RestoreTime = 90;
        GameData.nickName = "Bramble";
        GameData.policyok = true;
        GameData.privacyok = true;
        GameData.BugReward = true;
        GameData.shareReward = true;
        GameData.rankingBugReward = true;
        GameData.CurrentVer = 1.5f;
        GameData.GameId = "g-1";
        GameData.isPro = false;
        GameData.nowEquipChange = true;
        GameData.addFariyCoinFlag = true;
        GameData.nowLogInFlag = true;
        GameData.alreadyStartGame.val = true;
        TimeStoneData.SpeedLv = 5;
        TimeStoneData.TimeTravelTime = 2;
    }

    /// <summary>
    /// Takes each node as JSON text with its quotes, so a stored text "0" and a bare number 0 count
    /// as different. The copy is made of strings and does not follow later changes of the tree.
    /// </summary>
    static Dictionary<string, string> GameDataTexts()
    {
        var category = SaveData.data[GameData.gameDataFileName];
        return category.Keys.ToDictionary(key => key, key => category[key].ToString());
    }

    [Fact]
    public void The_reset_writes_the_first_values_and_leaves_every_other_key_as_it_was()
    {
        var before = GameDataTexts();
        var timeStones = SaveData.data[TimeStoneData.TimeStoneDataFileName].ToString();
        // Guards the test itself: a key that already held its reset text would pass even if the
        // reset skipped it. Looking each key up also fails when the run never created it.
        Assert.All(ResetTexts, pair => Assert.NotEqual("\"" + pair.Value + "\"", before[pair.Key]));

        GameData.GameDataReset();

        // Builds the whole expected category: currentStage goes from "150" to "1", while maxStage
        // keeps its text. Since the full maps are compared, a key that the reset adds or drops
        // fails too.
        var expected = before.ToDictionary(pair => pair.Key, pair => ResetTexts.TryGetValue(pair.Key, out var text) ? "\"" + text + "\"" : pair.Value);
        Assert.Equal(expected, GameDataTexts());
        Assert.Equal(timeStones, SaveData.data[TimeStoneData.TimeStoneDataFileName].ToString());
        // The record kept by the missions is a second copy of the highest stage, in another
        // category, and must not fall with the current stage.
        Assert.Equal("150", SaveData.data[MissionData.missionDataFileName][MissionData.maxStage_key].Value);
    }

    /// <summary>
    /// A stored text and its reader can differ: the reset writes 80 as maximum HP, but level 1
    /// reads as 90.
    /// </summary>
    [Fact]
    public void After_the_reset_the_readers_answer_a_new_run_and_the_kept_values()
    {
        GameData.GameDataReset();

        // The stage falls to 1 while the highest stage stays at 150.
        Assert.Equal((1, 150, 1, 1, 1f, 3f), (GameData.CurrentStage, GameData.MaxStage, GameData.HeroAttackLV, GameData.HeroHpLv,
            GameData.HeroAttackSpeed, GameData.HeroCriticalRate));
        Assert.Equal((50L, 50L, 1, 0, 0L, 0, 0, false), (GameData.PotionHealAmount, GameData.PotionUpgradeCost, GameData.CurrentPotionLv,
            GameData.FairyCount, GameData.FairyRewardAmount, GameData.TimeStoneShow, GameData.BlessRemainTime, GameData.freeFairyBless));
        // The computed readers follow the levels, not the texts the reset stored.
        Assert.Equal((UpgradeData.HeroAttackPoint(1), UpgradeData.HeroMaxHp(1)), (GameData.HeroAttackPoint, GameData.HeroMaxHP));
        Assert.Equal(1, FairyAttackData.FairyAttackLv);
        Assert.Equal((3, 4, 3, 5, true, 2), (GameData.SlaveSpeedLv, GameData.FairyRewardLv, GameData.AddedFairyLv, GameData.AddedFairyCount,
            GameData.nowExtremeMode, GameData.extremeModeReviveCount));
        Assert.Equal((5, 2), (TimeStoneData.SpeedLv, TimeStoneData.TimeTravelTime));
    }

    [Fact]
    public void The_reset_raises_the_events_of_what_it_resets_in_its_order_and_pays_no_milestone()
    {
        GameData.GameDataReset();

        // The sequence is compared exactly, so moving a write within the reset breaks this. The
        // missing "stones" shows that going back to stage 1 pays nothing, and the missing "slave",
        // "fairyLv" and "addedFairy" belong to kept values.
        Assert.Equal(["speed", "attack", "critical", "hp", "fairyCount", "fairyGold", "craft", "fairyAttack"], heard);
    }
}
