using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>Captions of the upgrade screens.</summary>
public class UpgradeText : Behaviour
{
    /// <summary>Member names are the row keys of the upgrade text table.</summary>
    public enum UpgradeTextSort
    {
        FairyAttack = 0,
        HeroEquip = 1,
        MakeEquip = 2,
        HeroEquipEffect = 3,
        DealSkill = 4,
        LvUp = 5,
        DealEffect = 6,
        HeroAttack = 7,
        AttackPoint = 8,
        DragonPotion = 9,
        IncreaseAttack = 10,
        BagLv = 11,
        BagCapacity = 12,
        HeroHp = 13,
        Hp = 14,
        FairyAttackPoint = 15,
        HeroStatus = 16,
        HeroAttackPoint = 17,
    }

    /// <summary>The caption in the current language; none when the table has no such row.</summary>
    public static string? GetUpgradeText(UpgradeTextSort sort) => TextParser.GetUpgradeText(sort.ToString());
}
