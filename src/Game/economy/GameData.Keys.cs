/*
 * Names the entries under which the run's state is stored; the rest of the class passes these
 * texts to the save store for both reading and writing. A text here, not the constant's name, is
 * what an existing save holds. Changing one leaves the old value behind unread, and the reader
 * then sees an absent key. Two constants sharing one text would overwrite each other.
 */
namespace Brambleward.Game.Economy;

public partial class GameData
{
    /// <summary>
    /// Parent of the keys below: a value is looked up by this text first and by its key second, so
    /// changing it would detach them all at once, and the stage would read as 1.
    /// </summary>
    public const string gameDataFileName = "gameData";

    public const string currentStage_key = "currentStage";
    /// <summary>
    /// Cached after its first read. An absent entry loads as 0 and is then raised to the current
    /// stage, so a new save stores 1 here.
    /// </summary>
    public const string MaxStage_key = "maxStage";
    public const string CurrentVer_key = "CurrentVer";
    public const string heroAttackSpeed_key = "attackSpeed";
    public const string heroAttackLV_key = "heroAttackLv";
    public const string heroAttackPoint_key = "attackPoint";
    public const string heroCriticalRate_key = "criticalRate";
    public const string heroPowerUpgradeCost_key = "heroPowerUpgradeCost";
    public const string heroMaxHP_key = "HeroMaxHP";
    public const string heroCurrentHP_key = "heroCurrentHP";
    public const string heroHPLV_key = "heroHPLV";
    public const string heroHpUpgradeCost_key = "HeroHpUpgradeCost";
    public const string currentDealLv_Key = "currentDealLv";
    public const string DragonPotionCoolTime_key = "DragonPotionCoolTime_play";
    public const string currentCraftLv_key = "currentCraftLv";
    public const string PotionLv_key = "PotionLv";
    public const string PotionCoolTime1_key = "PotionCoolTime1_play";
    public const string PotionCoolTime2_key = "PotionCoolTime2_play";
    public const string PotionHealAmount_key = "PotionHealAmount";
    public const string PotionUpgradeCost_key = "PotionUpgradeCost";
    public const string BlessRemainTime_key = "BlessRemainTime";
    public const string freeFairyBless_key = "freeFairyBless";
    public const string isPro_key = "isProVer";
    public const string SlaveSpeedLv_key = "SlaveSpeed";
    public const string TimeStoneShow_key = "TimeStoneShow";
    /// <summary>
    /// The text is spelled differently from the constant. Saved counts sit under this exact
    /// spelling, so correcting it would lose them.
    /// </summary>
    public const string FairyCount_key = "FariyCount";
    public const string FairyRewardAmount_key = "FairyRewardAmount";
    public const string FairyRewardLv_key = "FairyRewardLv";
    public const string AddedFairyLv_key = "AddedFairyLv";
    public const string AddedFairyCount_key = "AddedFairyCount";
    public const string AdCoolTime_key = "AdCoolTime_play";
    public const string vungleAdCoolTime_key = "vungleAdCoolTime";
    public const string restoreTime_key = "restoreTime";
    public const string BugReward_key = "BugReward";
    public const string gamecenter_id_key = "gamecenter_id";
    public const string gamecenter_name_key = "gamecenter_name";
    public const string nickName_key = "nickName";
    public const string policyok_key = "policyok";
    public const string privacyok_key = "privacyok";
    public const string enemyDied_key = "EnemyDied";
    public const string nowEquipChange_key = "nowEquipChange";
    public const string addFariyCoinFlag_key = "addFariyCoinFlag";
    public const string nowLogInFlag_key = "nowLogInFlag";
    public const string GameId_key = "GameId";
    public const string nowExtremeMode_key = "nowExtremeMode";
    /// <summary>
    /// Set back to 0 whenever extreme mode is written, on or off.
    /// </summary>
    public const string extremeModeReviveCount_key = "extremeModeReviveCount";
    public const string fariyBombingAutoFireLv_key = "fariyBombingAutoFireLv";
    public const string fairyChargeSpeedLv_key = "fairyChargeSpeed";
    public const string shareReward_key = "shareReward";
    public const string rankingBugRewrad_key = "rankingBugReward";
    public const string fariybombingAutoFireOff = "fairybombingAutoFireOff";
    public const string alreadyStartGame_key = "alreadyStartGame";
}
