using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;
namespace Brambleward.Game.Economy;

// The reset of a time travel.
public partial class GameData
{
    /// <summary>
    /// Starts the run over: stage 1, the hero, potion, fairy catch, blessing and fairy attack back to their
    /// first values. Everything the player keeps across travels (highest stage, fairy-stone purchases,
    /// extreme mode, the enemy marker, cool-downs, names and flags) is left alone.
    /// </summary>
    public static void GameDataReset()
    {
        CurrentStage = 1;
        HeroAttackSpeed = 1;
        HeroAttackLV = 1;
        HeroAttackPoint = UpgradeData.HeroAttackPointBase;
        HeroCriticalRate = 3;
        HeroAttackPointUpgradeCost = UpgradeData.PowerUpgradeBaseCost;
        HeroMaxHP = UpgradeData.HeroBasicHp;
        HeroCurrentHP = 10;
        HeroHpLv = 1;
        HeroHpUpgradeCost = UpgradeData.HeroHPBasicCost;
        currentDealLv = 1;
        DragonPotionCoolTime = 0;
        CurrentPotionLv = 1;
        PotionCoolTime1 = 0;
        PotionCoolTime2 = 0;
        FairyCount = 0;
        FairyRewardAmount = 0;
        currentCraftLv = 1;
        // The potion level step above grew them; the reset wants them at their base.
        PotionHealAmount = UpgradeData.PotionBasicHealAmount;
        PotionUpgradeCost = UpgradeData.PotionUpgradeBasicCost;
        BlessRemainTime = 0;
        freeFairyBless = false;
        TimeStoneShow = 0;
        FairyAttackData.FairyAttackLv = 1;
        SaveData.save();
    }
}
