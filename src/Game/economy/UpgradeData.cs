namespace Brambleward.Game;

/// <summary>
/// The balance sheet: constants and the formulas that turn a level into a price or a strength.
/// The widths and float steps are part of each formula, since the results are shown and compared
/// with stored amounts.
/// </summary>
public static class UpgradeData
{
    public const int PowerUpgradeBaseCost = 100;
    public const long HeroAttackPointBase = 10;
    public const long HeroBasicHp = 80;
    public const long HeroHPBasicCost = 100;
    public const int PotionBasicHealAmount = 50;
    public const long PotionUpgradeBasicCost = 50;
    public const int MaxSlaveSpeedLv = 10;
    public const int AddedFairyAmount = 5;

    /// <summary>Attack power of an attack level: each level above 1 adds (level + 9) halved in float and cut.</summary>
    public static long HeroAttackPoint(int lv)
    {
        var point = HeroAttackPointBase;
        for (var i = 0; i <= lv - 2; i++) point += (long)((float)(i + 11) * 0.5f);
        return point;
    }

    /// <summary>Price of an attack level.</summary>
    public static long HeroAttackUpgradeCost(int lv) => PowerUpgradeBaseCost + HalfSquareSum(lv);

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

    // The squares are 32-bit and pass through a float before halving; past 4096 the float rounds them, and the prices keep that.
    static long HalfSquareSum(int lv)
    {
        long sum = 0;
        for (var i = 0; i <= lv - 1; i++) sum += (long)((float)unchecked(i * i) * 0.5f);
        return sum;
    }
}
