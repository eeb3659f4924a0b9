using Brambleward.Game.Foundation;
namespace Brambleward.Game.Economy;

// The hero's levels, the trading and craft skills and the potion.
public partial class GameData
{
    /// <summary>The hero's attack-speed factor.</summary>
    public static float HeroAttackSpeed
    {
        get => ReadFloat(heroAttackSpeed_key, 1);
        set
        {
            SaveData.setFloat(gameDataFileName, heroAttackSpeed_key, value);
            heroSpeedUpEvent?.Invoke();
            SaveData.save();
        }
    }

    public static int HeroAttackLV
    {
        get => ReadInt(heroAttackLV_key, 1);
        set
        {
            SaveData.setInt(gameDataFileName, heroAttackLV_key, value);
            heroAttackUpEvent?.Invoke();
            SaveData.save();
        }
    }

    /// <summary>Attack power of the attack level. The stored text is never read back: the level decides.</summary>
    public static long HeroAttackPoint
    {
        get => UpgradeData.HeroAttackPoint(HeroAttackLV);
        set => KeepLong(heroAttackPoint_key, value);
    }

    /// <summary>The hero's base critical rate in percent.</summary>
    public static float HeroCriticalRate
    {
        get => ReadFloat(heroCriticalRate_key, 3);
        set
        {
            SaveData.setFloat(gameDataFileName, heroCriticalRate_key, value);
            heroCriticalRateEvent?.Invoke();
            SaveData.save();
        }
    }

    /// <summary>Price of the next attack level.</summary>
    public static long HeroAttackPointUpgradeCost
    {
        get => UpgradeData.HeroAttackUpgradeCost(HeroAttackLV);
        set => KeepLong(heroPowerUpgradeCost_key, value);
    }

    /// <summary>Price of the next ten attack levels bought one after another.</summary>
    public static long HeroAttackPointUpgradeCost10
    {
        get
        {
            long cost = 0;
            for (var i = 0; i < 10; i++) cost += UpgradeData.HeroAttackUpgradeCost(HeroAttackLV + i);
            return cost;
        }
    }

    public static long HeroMaxHP
    {
        get => UpgradeData.HeroMaxHp(HeroHpLv);
        set => KeepLong(heroMaxHP_key, value);
    }

    public static long HeroCurrentHP
    {
        get => ReadLong(heroCurrentHP_key, 10);
        set => KeepLong(heroCurrentHP_key, value);
    }

    public static int HeroHpLv
    {
        get => ReadInt(heroHPLV_key, 1);
        set
        {
            KeepInt(heroHPLV_key, value);
            heroHpUpEvent?.Invoke();
        }
    }

    /// <summary>Price of the next HP level.</summary>
    public static long HeroHpUpgradeCost
    {
        get => UpgradeData.HeroHpUpgradeCost(HeroHpLv);
        set => KeepLong(heroHpUpgradeCost_key, value);
    }

    /// <summary>Price of the next ten HP levels bought one after another.</summary>
    public static long HeroHpUpgradeCost10
    {
        get
        {
            long cost = 0;
            for (var i = 0; i < 10; i++) cost += UpgradeData.HeroHpUpgradeCost(HeroHpLv + i);
            return cost;
        }
    }

    /// <summary>The trading-skill level.</summary>
    public static int currentDealLv
    {
        get => ReadInt(currentDealLv_Key, 1);
        set => KeepInt(currentDealLv_Key, value);
    }

    public static int currentCraftLv
    {
        get => ReadInt(currentCraftLv_key, 1);
        set
        {
            KeepInt(currentCraftLv_key, value);
            CraftSkillUpgradeEvent?.Invoke();
        }
    }

    /// <summary>Price of the next craft level: 1000 times the square of the level.</summary>
    public static long CraftUpgradeCost
    {
        get
        {
            var level = currentCraftLv;
            return level * UpgradeData.CraftUpgradeCostRate * level * 100;
        }
    }

    /// <summary>The sale-price factor of the trading skill.</summary>
    public static float DealRate => UpgradeData.DealRate * currentDealLv + 1f;

    public static int DragonPotionCoolTime
    {
        get => ReadInt(DragonPotionCoolTime_key, 0);
        set => KeepInt(DragonPotionCoolTime_key, value);
    }

    /// <summary>The potion level; a new level also raises the heal amount and the potion price.</summary>
    public static int CurrentPotionLv
    {
        get => ReadInt(PotionLv_key, 1);
        set
        {
            SaveData.setInt(gameDataFileName, PotionLv_key, value);
            // The heal step reads the level just stored.
            PotionHealAmount = UpgradeData.PotionAmount(PotionHealAmount);
            PotionUpgradeCost = UpgradeData.PotionUpgradeCost(PotionUpgradeCost, value);
            SaveData.save();
        }
    }

    public static int PotionCoolTime1
    {
        get => ReadInt(PotionCoolTime1_key, 0);
        set => KeepInt(PotionCoolTime1_key, value);
    }

    public static int PotionCoolTime2
    {
        get => ReadInt(PotionCoolTime2_key, 0);
        set => KeepInt(PotionCoolTime2_key, value);
    }

    public static long PotionHealAmount
    {
        get => ReadLong(PotionHealAmount_key, UpgradeData.PotionBasicHealAmount);
        set => KeepLong(PotionHealAmount_key, value);
    }

    public static long PotionUpgradeCost
    {
        get => ReadLong(PotionUpgradeCost_key, UpgradeData.PotionUpgradeBasicCost);
        set => KeepLong(PotionUpgradeCost_key, value);
    }
}
