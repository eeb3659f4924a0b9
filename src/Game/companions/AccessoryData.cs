namespace Brambleward.Game.Companions;

/// <summary>The accessory tables.</summary>
public static class AccessoryData
{
    /// <summary>The accessory abilities; names are the effect names of accessory records and table keys.</summary>
    public enum Ability
    {
        attackPer = 0,
        attackPnt = 1,
        hpPer = 2,
        hpPnt = 3,
        hpPotionPer = 4,
        dpEffectIncrease = 5,
        itemCostIncrease = 6,
        criticalPer = 7,
        criticalDmg = 8,
        regenPer = 9,
        regenPnt = 10,
        dpCoolReduce = 11,
        itemDropCount = 12,
        petSkill = 13,
        fairyblessDiscount = 14,
        buyGoldDiscount = 15,
        reduceEquipUpgrade = 16,
        reduceDealUpgrade = 17,
        fairygold = 18,
        allpetSkill = 19,
    }
}
