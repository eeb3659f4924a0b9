/*
 * Finds a time-stone text by passing the name of an enum member, not its number, to TextParser as
 * the key.
 */
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The texts of the time-stone screens and of the time travel, by their keys in the time-stone text table.</summary>
public static class TimestoneText
{
    /// <summary>
    /// The names are the lookup keys, exact spelling included (helthUpTitle, for one), so renaming
    /// a member here also needs the table's key changed.
    /// </summary>
    public enum TimestoneTextSort
    {
        TimeTravelTitle = 0,
        TimeTravelExplain = 1,
        TimeTravelYes = 2,
        TimeTravel = 3,
        TimeTravelStage = 4,
        TimeTravelHeroLV = 5,
        TimeTravelFairy = 6,
        TimeTravelEquip = 7,
        TimeTravelBag = 8,
        TimeTravelTotal = 9,
        AutoItemGetTitle = 10,
        AutoItemGet = 11,
        speedUpTitle = 12,
        recoverTitle = 13,
        helthUpTitle = 14,
        potionCoolTitle = 15,
        dragonpotionUpTitle = 16,
        dragonpotionCoolTitle = 17,
        FairyAttackExplain = 18,
        FairyAttackMaxExplain = 19,
        TimetravelReward = 20,
        TimeTravelShow = 21,
        PercentIncrease = 22,
        IntIncrease = 23,
        HPPotionEffect = 24,
        AttackIncrease = 25,
        Sec = 26,
        DragonPotionEffect = 27,
        extremeMode = 28,
        extremeModeExplain = 29,
    }

    /// <summary>
    /// A value that no member defines turns into its digits, so 30 would be looked up as "30".
    /// </summary>
    public static string? GetTimestoneText(TimestoneTextSort sort) => TextParser.GetTimestoneText(sort.ToString());
}
