namespace Brambleward.Game.Platform;

/// <summary>Tracking hooks of the analytics; this edition tracks nothing through them.</summary>
public static class QFAnalytics
{
    public enum FairyStoneUsage
    {
        Fairybless = 0,
        Add_Gold = 1,
        Manager_Speed = 2,
        Fairy_Gold_Upgrade = 3,
        Add_New_Fairy = 4,
    }

    public enum TimeStoneUsage
    {
        Hero_speed = 0,
        Hero_recover = 1,
        Hero_increase_hp = 2,
        HP_Potion_cooltime = 3,
        Dragon_potion_cooltime = 4,
        Dragon_potion_effect = 5,
        Fairy_attack = 6,
    }

    public static void Monetize(int addedAmount)
    {
    }

    /// <summary>A time travel gained these time stones.</summary>
    public static void TimeTrevel(int timeStoneAmount)
    {
    }

    /// <summary>A stage was set up or its enemy spawned.</summary>
    public static void StageTracking()
    {
    }

    public static void FairyStoneTracking(FairyStoneUsage key, int amount)
    {
    }

    public static void TimeStoneTracking(TimeStoneUsage key, int amount)
    {
    }
}
