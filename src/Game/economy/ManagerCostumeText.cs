using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The texts of the manager costume list and the costumes' names, by their keys in the costume text table.</summary>
public static class ManagerCostumeText
{
    public enum MCText
    {
        nowEquip = 0,
        equip = 1,
        dragonCriticalEffect = 2,
        dragonCriticalRate = 3,
        fariyCriticalEffect = 4,
        fairyCriticalRate = 5,
        purchaseCostume = 6,
        putOnCostume = 7,
        notEnoughBossTicket = 8,
        fingerProtectEffect = 9,
        upgradeCostume = 10,
    }

    public static string? CostumeName(ManagerCostumeData.ManagerCostume costume) => TextParser.GetMangerCostumeText(costume.ToString());

    public static string? getStr(MCText key) => TextParser.GetMangerCostumeText(key.ToString());
}
