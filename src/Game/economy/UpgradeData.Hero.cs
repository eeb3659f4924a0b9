namespace Brambleward.Game.Economy;

// The hero's attack and health, the potion, the bag, the equipment and the time-stone recovery.
public static partial class UpgradeData
{
    /// <summary>Attack power of an attack level: each level above 1 adds (level + 9) halved in float and cut.</summary>
    public static long HeroAttackPoint(int lv)
    {
        var point = HeroAttackPointBase;
        for (var i = 0; i <= lv - 2; i++) point += (long)((float)(i + 11) * 0.5f);
        return point;
    }

    /// <summary>The attack the next attack level adds.</summary>
    public static long PowerUpgrade => (long)((float)(GameData.HeroAttackLV + 10) * 0.5f);

    public static long PowerUp(long val) => val + PowerUpgrade - 1;

    /// <summary>Price of an attack level.</summary>
    public static long HeroAttackUpgradeCost(int lv) => PowerUpgradeBaseCost + HalfSquareSum(lv);

    /// <summary>The next price from the last one, all in float.</summary>
    public static long PowerUpgradeCost(long val, int lv) => (long)((float)val + (float)unchecked(lv * lv) * 0.5f);

    /// <summary>The HP the next HP level adds.</summary>
    public static int HeroHpUpgrade => unchecked(GameData.HeroHpLv + 10);

    public static long HeroMaxHp__(long val) => val + HeroHpUpgrade - 1;

    public static long HeroHpUpgradeCost__(long cost, int lv) => PowerUpgradeCost(cost, lv);

    /// <summary>Maximum HP of an HP level: level i adds i + 9.</summary>
    public static long HeroMaxHp(int lv)
    {
        if (lv <= 0) return HeroBasicHp;
        long level = lv;
        return HeroBasicHp + 10 * level + level * (level - 1) / 2;
    }

    /// <summary>Price of an HP level; the same list as the attack prices.</summary>
    public static long HeroHpUpgradeCost(int lv) => HeroHPBasicCost + HalfSquareSum(lv);

    /// <summary>Heal gained by the next potion level.</summary>
    public static long PotionUpgradeAmount => (int)((float)(GameData.CurrentPotionLv + 3) * 0.5f);

    public static long PotionAmount(long val) => val + PotionUpgradeAmount - 1;

    public static long PotionUpgradeCost(long cost, int lv) => cost + unchecked(lv * lv);

    /// <summary>The next bag price; the square is 32-bit and wraps from level 46341 on.</summary>
    public static long BagUpgradeCostRate(long val, int lv) => val + unchecked(lv * lv);

    public static long BagUpgardeCostRate10(long currentVal, int lv)
    {
        var cost = currentVal;
        for (var i = 0; i <= 9; i++)
        {
            var level = unchecked(lv + i);
            cost += unchecked(level * level);
        }
        return cost;
    }

    public static long EquipUpgradeCost(long cost) => (long)((float)cost * 1.1f);

    /// <summary>The recovery level after the current one.</summary>
    public static int TimeStoneRecoverUpBase => TimeStoneData.RecoverHpPerSec_lv + 1;

    /// <summary>HP regained per second at a recovery level: the triangle number of the level.</summary>
    public static int TimeStoneReCoverAmount(int lv)
    {
        if (lv < 1) return 0;
        return unchecked((int)((long)(lv - 1) * (lv - 2) / 2 + 2 * lv - 1));
    }

    // The squares are 32-bit and pass through a float before halving: from 4097 on the float rounds them, and from
    // 8194 on a term can lie 2 off the exact half. The shown prices have always been these.
    static long HalfSquareSum(int lv)
    {
        long sum = 0;
        for (var i = 0; i <= lv - 1; i++) sum += (long)((float)unchecked(i * i) * 0.5f);
        return sum;
    }
}
