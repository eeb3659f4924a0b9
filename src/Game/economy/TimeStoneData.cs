using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>
/// The permanent hero upgrades bought with time stones, and the count of time travels, kept under
/// "TimeStoneData". Nothing is held in memory: every level and price is read from the save tree on
/// each access and written back at once, so a time travel, which leaves this category alone, keeps them.
/// </summary>
public static class TimeStoneData
{
    public delegate void TimeStoneEvent();

    public const string TimeStoneDataFileName = "TimeStoneData";
    public const string SpeedLv_key = "SpeedLv";
    public const string SpeedUpgradeAmountTimeStone_key = "SpeedUpgradeAmountTimeStone";
    public const string HpUpSkillPer_lv_key = "HpUp";
    public const string HpUpSkillUpStoneAmount_key = "HpUpSkillUpStoneAmount";
    public const string RecoverHpPerSec_lv_key = "RecoverHpPerSec_lv";
    public const string RecoverHpPerSecUpAmount_key = "RecoverHpPerSecUpAmount";
    public const string PotionReduceCoolTime_lv_key = "PotionReduceCoolTime_lv";
    public const string PotionCooltimeStoneAmount_key = "PotionCooltimeStoneAmount";
    public const string currentDragonPotionLv_key = "currentDragonPotionLv";
    public const string DragonPotionUpgradeCost_key = "DragonPotionUpgradeCost";
    public const string DragonPotionReduceCoolTime_lv_key = "DragonPotionReduceCoolTime_lv";
    public const string DragonPotionCooltimeStoneAmount_key = "DragonPotionCooltimeStoneAmount";
    public const string FingerProtectLv_key = "FingerProtectLv";
    public const string TimeTravelTime_key = "TimeTravel";
    public const string clearTime_key = "clearTime";

    public static event TimeStoneEvent? hpUpEvent;
    public static event TimeStoneEvent? heroSpeedUpEvent;
    public static event TimeStoneEvent? heroRecoverUpEvent;

    /// <summary>A time travel is under way; the manager does not move on to the next stage meanwhile.</summary>
    public static bool NowTimeTrevelEvent;

    public static int SpeedLv
    {
        get => getData(SpeedLv_key);
        set => StoreLevel(SpeedLv_key, SpeedUpgradeAmountTimeStone_key, UpgradeData.TimeStoneSpeedUpAmountBase,
            UpgradeData.TimeStoneSpeedUpStoneAmountRate, UpgradeData.TimeStoneSpeedUpMax, value, heroSpeedUpEvent);
    }

    /// <summary>Time-stone price of the next speed level.</summary>
    public static int SpeedUpgradeAmountTimeStone
    {
        get => Price(SpeedUpgradeAmountTimeStone_key, UpgradeData.TimeStoneSpeedUpAmountBase);
        set => saveData(SpeedUpgradeAmountTimeStone_key, value);
    }

    /// <summary>The hero's speed multiplier: +10% a level.</summary>
    public static float AddedSpeed => (float)(SpeedLv * UpgradeData.TimeStoneSpeedUpBase) * 0.01f + 1;

    public static int HpUpSkillPer_lv
    {
        get => getData(HpUpSkillPer_lv_key);
        set => StoreLevel(HpUpSkillPer_lv_key, HpUpSkillUpStoneAmount_key, UpgradeData.TimeStoneHpUpAmountBase,
            UpgradeData.TimeStoneHpUpStoneAmountRate, UpgradeData.TimeStoneHpUpMax, value, hpUpEvent);
    }

    public static int HpUpSkillUpStoneAmount
    {
        get => Price(HpUpSkillUpStoneAmount_key, UpgradeData.TimeStoneHpUpAmountBase);
        set => saveData(HpUpSkillUpStoneAmount_key, value);
    }

    /// <summary>The maximum-health multiplier: +10% a level.</summary>
    public static float HpUpSkillPer => (float)(HpUpSkillPer_lv * UpgradeData.TimeStoneHpUpBase) * 0.01f + 1;

    public static int RecoverHpPerSec_lv
    {
        get => getData(RecoverHpPerSec_lv_key);
        set => StoreLevel(RecoverHpPerSec_lv_key, RecoverHpPerSecUpAmount_key, UpgradeData.TimeStoneRecoverAmountBase,
            UpgradeData.TimeStoneRecoverStoneAmountRate, UpgradeData.TimeStoneRecoverMax, value, heroRecoverUpEvent);
    }

    public static int RecoverHpPerSecUpAmount
    {
        get => Price(RecoverHpPerSecUpAmount_key, UpgradeData.TimeStoneRecoverAmountBase);
        set => saveData(RecoverHpPerSecUpAmount_key, value);
    }

    /// <summary>Health regained each second.</summary>
    public static int RecoverHpPerSec => UpgradeData.TimeStoneReCoverAmount(RecoverHpPerSec_lv);

    public static int PotionReduceCoolTime_lv
    {
        get => getData(PotionReduceCoolTime_lv_key);
        set => StoreLevel(PotionReduceCoolTime_lv_key, PotionCooltimeStoneAmount_key, UpgradeData.TimeStonePotionCoolTimeReduceUpAmountBase,
            UpgradeData.TimeStonePotionCoolTimeReduceStoneAmountRate, UpgradeData.TimeStonePotionCoolTimeReduceMax, value, null);
    }

    public static int PotionCooltimeStoneAmount
    {
        get => Price(PotionCooltimeStoneAmount_key, UpgradeData.TimeStonePotionCoolTimeReduceUpAmountBase);
        set => saveData(PotionCooltimeStoneAmount_key, value);
    }

    /// <summary>Seconds taken off the healing-potion cool-down.</summary>
    public static int PotionReduceCoolTime => PotionReduceCoolTime_lv * UpgradeData.TimeStonePotionCoolTimeReduceBase;

    public static int currentDragonPotionLv
    {
        get => getData(currentDragonPotionLv_key);
        set => StoreLevel(currentDragonPotionLv_key, DragonPotionUpgradeCost_key, UpgradeData.TimeStoneDragonPotionEffectUpUpAmountBase,
            UpgradeData.TimeStoneDragonPotionEffectUpStoneAmountRate, UpgradeData.TimeStoneDragonPotionEffectUpMax, value, null);
    }

    public static int DragonPotionUpgradeCost
    {
        get => Price(DragonPotionUpgradeCost_key, UpgradeData.TimeStoneDragonPotionEffectUpUpAmountBase);
        set => saveData(DragonPotionUpgradeCost_key, value);
    }

    /// <summary>The price ten levels on, which is what the ten-level button shows; not the sum of ten prices.</summary>
    public static int DragonPotionUpgradeCost10 =>
        DragonPotionUpgradeCost + 10 * UpgradeData.TimeStoneDragonPotionEffectUpStoneAmountRate;

    /// <summary>The attack multiplier while the dragon potion works.</summary>
    public static float DragonPotionPowerUpEffect =>
        UpgradeData.DragonPotionBaseEffect + (float)(currentDragonPotionLv * UpgradeData.TimeStoneDragonPotionEffectUpBase) * 0.01f;

    public static int DragonPotionReduceCoolTime_lv
    {
        get => getData(DragonPotionReduceCoolTime_lv_key);
        set => StoreLevel(DragonPotionReduceCoolTime_lv_key, DragonPotionCooltimeStoneAmount_key, UpgradeData.TimeStoneDragonPotionCoolTimeReduceUpAmountBase,
            UpgradeData.TimeStoneDragonPotionCoolTimeReduceStoneAmountRate, UpgradeData.TimeStoneDragonPotionCoolTimeReduceMax, value, null);
    }

    public static int DragonPotionCooltimeStoneAmount
    {
        get => Price(DragonPotionCooltimeStoneAmount_key, UpgradeData.TimeStoneDragonPotionCoolTimeReduceUpAmountBase);
        set => saveData(DragonPotionCooltimeStoneAmount_key, value);
    }

    /// <summary>Seconds taken off the dragon-potion cool-down.</summary>
    public static int DragonPotionReduceCoolTime => DragonPotionReduceCoolTime_lv * UpgradeData.TimeStoneDragonPotionCoolTimeReduceBase;

    /// <summary>The finger-protection level, 1 when never bought. Stored as given: the panel stops at the top level.</summary>
    public static int FingerProtectLv
    {
        get => getData(FingerProtectLv_key);
        set => saveData(FingerProtectLv_key, value);
    }

    /// <summary>Percent chance that a dropped material flies straight into the bag; the first level bought gives 30.</summary>
    public static int FingerProtectEffect
    {
        get
        {
            var lv = FingerProtectLv;
            return lv < 2 ? 0 : UpgradeData.TimeStoneFingerProtectUpBase * (lv - 1) + 20;
        }
    }

    public static int FingerProtectNextEffect => UpgradeData.TimeStoneFingerProtectUpBase * FingerProtectLv + 20;

    public static int FingerProtectLvUpAmount => UpgradeData.TimeStoneFingerProtectUpAmount * FingerProtectLv;

    public static int TimeTravelTime
    {
        get => getData(TimeTravelTime_key);
        set => saveData(TimeTravelTime_key, value);
    }

    public static int clearTime
    {
        get => getData(clearTime_key);
        set => saveData(clearTime_key, value);
    }

    /// <summary>One value of the category; an absent key answers its default (1 for the finger protection, else 0) and adds nothing.</summary>
    public static int getData(string key)
    {
        var entry = SaveData.data[TimeStoneDataFileName][key];
        if (entry == null) return key == FingerProtectLv_key ? 1 : 0;
        return entry.AsInt;
    }

    public static void saveData(string key, int value) => SaveData.setInt(TimeStoneDataFileName, key, value);

    // A price never bought (or unreadable) is the upgrade's first price.
    static int Price(string key, int firstPrice)
    {
        var price = getData(key);
        return price == 0 ? firstPrice : price;
    }

    // Both values are written before the event, so a listener reads the new level.
    static void StoreLevel(string levelKey, string priceKey, int firstPrice, int priceStep, int max, int value, TimeStoneEvent? changed)
    {
        if (value >= max) value = max;
        saveData(priceKey, Price(priceKey, firstPrice) + priceStep);
        saveData(levelKey, value);
        changed?.Invoke();
    }

    [StaticReset]
    static void ResetStatics()
    {
        hpUpEvent = null;
        heroSpeedUpEvent = null;
        heroRecoverUpEvent = null;
        NowTimeTrevelEvent = false;
    }
}
