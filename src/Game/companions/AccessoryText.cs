using Brambleward.Game.Foundation;
namespace Brambleward.Game.Companions;

/// <summary>Accessory texts by key.</summary>
public static class AccessoryText
{
    /// <summary>Member names are the row keys of the accessory text table.</summary>
    public enum AccessoryTextEnum
    {
        ringLv1 = 0,
        ringLv2 = 1,
        neckLv1 = 2,
        neckLv2 = 3,
        attackPer = 4,
        attackPnt = 5,
        hpPer = 6,
        hpPnt = 7,
        hpPotionPer = 8,
        dpEffectIncrease = 9,
        itemCostIncrease = 10,
        criticalPer = 11,
        criticalDmg = 12,
        regenPer = 13,
        regenPnt = 14,
        dpCoolReduce = 15,
        itemDropCount = 16,
        petSkill = 17,
        fairyblessDiscount = 18,
        buyGoldDiscount = 19,
        reduceEquipUpgrade = 20,
        reduceDealUpgrade = 21,
        fairygold = 22,
        allpetSkill = 23,
        noOverlap = 24,
        getAccessory = 25,
        accessory = 26,
        mergeAccessory = 27,
        showHero = 28,
        lowGrade = 29,
        highGrade = 30,
        getFairyExplain = 31,
        getTimeExplain = 32,
        maxCapacity = 33,
        sellAccessory = 34,
        equip = 35,
        equiped = 36,
        unEquipExplain = 37,
        mergeExplain = 38,
        mergeExplain2 = 39,
        mergeStart = 40,
        mergeGo = 41,
        GoAccessoryView = 42,
        GoGameView = 43,
        confrimLv = 44,
        fullAccessory = 45,
        heroSetting = 46,
        sellBtn = 47,
        gradeWarning = 48,
        repairNotiFairy = 49,
        repairNotiTime = 50,
        repair = 51,
        repairtExplain = 52,
        sellLocked = 53,
        sellUnLocked = 54,
        addFavorite = 55,
        removeFavorite = 56,
        repairCount = 57,
        repairReset = 58,
        accessorySetChange = 59,
        buyNewAccessroySet = 60,
    }

    /// <summary>The text in the current language; none when the table has no such row.</summary>
    public static string? GetText(AccessoryTextEnum sort) => TextParser.GetAccessoryText(sort.ToString());

    /// <summary>The text of a key given as text, as ability names are.</summary>
    public static string? GetText(string sort) => TextParser.GetAccessoryText(sort);
}
