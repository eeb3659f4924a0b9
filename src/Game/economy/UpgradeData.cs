/*
 * Holds the fixed numbers that the formulas of this class combine with a level, either passed in
 * or read from GameData and TimeStoneData. For the time-stone upgrades that go through StoreLevel,
 * TimeStoneData takes the first price, the price step and the level cap from here. The
 * auto-bombing, charge-speed and summoner cool-time tables are indexed by the current level, so
 * entry 0 prices the step from level 0, and their lengths equal the matching maximum levels.
 * Changing a number revalues levels already saved, but time-stone prices already stored stay as
 * they are.
 */
using System.Collections.Immutable;

namespace Brambleward.Game.Economy;

/// <summary>
/// The balance sheet: constants and the formulas that turn a level into a price or a strength.
/// The widths and float steps are part of each formula, since the results are shown and compared
/// with stored amounts.
/// </summary>
public static partial class UpgradeData
{
    /// <summary>
    /// HeroAttackUpgradeCost adds the halved, cut squares below the level: 100 at levels 1 and 2,
    /// 102 at level 3, 106 at level 4.
    /// </summary>
    public const int PowerUpgradeBaseCost = 100;
    /// <summary>
    /// The attack at level 1; level 2 gives 15 and level 3 gives 21.
    /// </summary>
    public const long HeroAttackPointBase = 10;
    /// <summary>
    /// The health at level 0 or below; HeroMaxHp already gives 90 at level 1 and 101 at level 2.
    /// </summary>
    public const long HeroBasicHp = 80;
    public const long HeroHPBasicCost = 100;
    public const int PotionBasicHealAmount = 50;
    public const long PotionUpgradeBasicCost = 50;
    public const int PotionBasicCoolTime = 30;
    public const float PotionHealRate = 0.7f;
    public const long BagBasicCost = 100;
    public const int BagUpgradeAmount = 100;
    public const int BagBaseCapacity = 100;
    public const float EquipPowerUpRate = 3.2f;
    public const float EquipCriticalUp = 1f;
    public const float EquipCriticalUpStep = 0.1f;
    public const int MaxEquipLv = 30;
    public const int EquipStaticCost = 100;
    public const float EquipCostUpRate = 1.1f;
    /// <summary>
    /// Percent per level, so the cap of 30 levels gives a multiplier of 4.
    /// </summary>
    public const int TimeStoneSpeedUpBase = 10;
    /// <summary>
    /// Stands in while no price is stored. The first purchase then stores 5 + 1 = 6, so later
    /// prices run 6, 7, 8.
    /// </summary>
    public const int TimeStoneSpeedUpAmountBase = 5;
    /// <summary>
    /// Applied only when a level is written: after lowering it, a higher saved level still reads
    /// back unchanged until the next write.
    /// </summary>
    public const int TimeStoneSpeedUpMax = 30;
    public const int TimeStoneSpeedUpStoneAmountRate = 1;
    public const int TimeStoneHpUpBase = 10;
    public const int TimeStoneHpUpAmountBase = 5;
    public const int TimeStoneHpUpMax = 100;
    public const int TimeStoneHpUpStoneAmountRate = 1;
    public const int TimeStoneRecoverAmountBase = 5;
    /// <summary>
    /// TimeStoneReCoverAmount gives 5050 health a second at this level.
    /// </summary>
    public const int TimeStoneRecoverMax = 100;
    public const int TimeStoneRecoverStoneAmountRate = 1;
    public const int TimeStonePotionCoolTimeReduceBase = 1;
    public const int TimeStonePotionCoolTimeReduceUpAmountBase = 5;
    /// <summary>
    /// At one second a level this takes off at most 20, which stays below PotionBasicCoolTime.
    /// </summary>
    public const int TimeStonePotionCoolTimeReduceMax = 20;
    public const int TimeStonePotionCoolTimeReduceStoneAmountRate = 1;
    public const int TimeStoneDragonPotionCoolTimeReduceBase = 10;
    public const int TimeStoneDragonPotionCoolTimeReduceUpAmountBase = 5;
    /// <summary>
    /// At ten seconds a level this takes off at most 180, against the 300 of DragonPotionCoolTime.
    /// </summary>
    public const int TimeStoneDragonPotionCoolTimeReduceMax = 18;
    public const int TimeStoneDragonPotionCoolTimeReduceStoneAmountRate = 1;
    public const int TimeStoneDragonPotionEffectUpBase = 30;
    public const int TimeStoneDragonPotionEffectUpUpAmountBase = 5;
    /// <summary>
    /// The top level gives an attack multiplier of 2 + 30 * 30 * 0.01 = 11.
    /// </summary>
    public const int TimeStoneDragonPotionEffectUpMax = 30;
    public const int TimeStoneDragonPotionEffectUpStoneAmountRate = 1;
    public const int TimeStoneFingerProtectUpBase = 10;
    public const int TimeStoneFingerProtectUpAmount = 25;
    /// <summary>
    /// Level 1 means not bought, so 8 allows seven purchases, priced 25 to 175, and ends at a 90
    /// percent chance.
    /// </summary>
    public const int TimeStoneFingerProtectMaxLv = 8;
    public const int DragonPotionBaseCost = 100;
    public const float DragonPotionUpgradeCostRate = 1.3f;
    public const float DragonPotionPowerUpRate = 0.3f;
    public const float DragonPotionBaseEffect = 2f;
    public const int DragonPotionEffectTime = 20;
    public const int DragonPotionCoolTime = 300;
    public const int DragonPotionMax = 50;
    public const long CraftUpgradeCostRate = 10;
    public const int MaxDealLv = 99;
    public const float DealRate = 1.2f;
    public const long EnemyBasicHp = 1000;
    /// <summary>
    /// Multiplied by the squared stage and cut before the boss factor: stage 10 gives (1000 + 150)
    /// * 3 = 3450.
    /// </summary>
    public const double EnemyHpIncreaseRate = 1.5;
    public const double EnemyBossHp = 3.0;
    public const int EnemyMinItemCount = 4;
    public const float EnemyIncreaseItemCountRate = 0.2f;
    public const float BossItemRate = 3f;
    /// <summary>
    /// EnemyAttackPoint stays at 40 through stage 12, because 11 * 0.09 is cut to 0; stage 13 gives
    /// 41.
    /// </summary>
    public const int EnemyBasicAttack = 40;
    public const float EnemyAttackIncreaseRate = 0.18f;
    public const float EnemyItemDropIncreaseRate = 0.07f;
    public const int FairyBlessStoneAmount = 50;
    public const float FairyBlessEffect = 2f;
    public const int FairyBlessEffectAndCooltimeSec = 180;
    public const int MaxSpeedLv = 50;
    public const int SpeedUpStoneAmount = 10;
    public const float SpeedUpStoneAmountRate = 1.12f;
    public const float SpeedUpAmount = 0.1f;
    public const int MaxSlaveSpeedLv = 10;
    public const int SlaveSpeedUpStoneAmount = 100;
    public const float SlaveSpeedUpAmount = 0.5f;
    /// <summary>
    /// PurchaseGold gives 100000 at deal level 0, 200000 at 1 and 400000 at 2. Its 32-bit result
    /// holds at MaxDealLv (495100000) but would wrap from level 207 on.
    /// </summary>
    public const int ExchangeGoldAmount = 10000;
    public const int ExchangeGoldBasicFairyStoneAmount = 100;
    public const int TimestoneChargeAmount1 = 300;
    public const int TimestoneChargeAmount2 = 600;
    public const int TimestoneChargeAmount3 = 1200;
    public const int SNSRewardFariyStone = 50;
    public const float TimeTravelTimeStoneRate = 0.3f;
    public const int TimeTravelMinStage = 100;
    public const int FairyRewardGoldBaseAmount = 2;

    /// <summary>Fairy-stone prices of the fairy-gold levels.</summary>
    public static readonly ImmutableArray<int> FairyRewardAmount =
        [200, 400, 700, 1000, 1300, 1700, 2000, 2300, 2700, 3000, 3500, 4000, 5000, 6000, 7000, 8000, 9000, 10000];

    public const int AddedFairyAmount = 5;

    /// <summary>Fairy-stone prices of the extra-fairy levels.</summary>
    public static readonly ImmutableArray<int> AddedFairyStoneAmount =
        [100, 200, 300, 500, 700, 1000, 1200, 1500, 1700, 2000, 2300, 2500, 2700, 3000, 3500, 4000, 4500, 5000, 6000, 7000, 8000, 9000, 10000];

    public const int ItemDropMaxValue = 80;
    public const int EquipSkillDealUpBase = 5;
    public const int EquipSkillReducePotionCoolBase = 4;
    public const int EquipSkillRecoverHpBase = 3;
    /// <summary>
    /// Keeps FairyBombingAutoFireUpgradeAmount inside its ten-entry table, so raise both together.
    /// Level 10 fires every 0.3 seconds; level 11 would reach 0.
    /// </summary>
    public const int FairyBombingAutoFireMaxLv = 10;

    /// <summary>Fairy-stone prices of the auto-bombing levels.</summary>
    public static readonly ImmutableArray<int> FairyAutoBombingCost = [100, 200, 300, 500, 700, 1000, 1200, 1500, 2000, 3000];

    /// <summary>
    /// FariyChargeUpgradeAmount has no bounds check, so callers must stop below this level: index 4
    /// throws. At level 4 a fairy returns in 0.2 seconds.
    /// </summary>
    public const int FairyChargeMaxLv = 4;

    /// <summary>Fairy-stone prices of the charge-speed levels.</summary>
    public static readonly ImmutableArray<int> fairyChargeUpCost = [300, 500, 1000, 3000];

    public const int SummonRuneCost = 50;
    public const int AutoSummonAmount = 300;
    public const int summonerMaxLv = 10;
    /// <summary>
    /// SummonerCoolTimeLvUpAmount accepts only levels 0 to 9; level 10 has no next price and a
    /// cool-down of 200 seconds.
    /// </summary>
    public const int summonerCoolTimeMaxLv = 10;

    /// <summary>Fairy-stone prices of the summoner cool-time levels.</summary>
    public static readonly ImmutableArray<int> coolTimeAmount = [100, 200, 300, 500, 700, 1000, 1200, 1500, 2000, 3000];
}
