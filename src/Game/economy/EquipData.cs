using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The hero's equipment tier and the bonuses it gives.</summary>
public class EquipData : Behaviour
{
    public delegate void EquipEvent();

    public const string equipDataFileName = "equipData";
    public const string currentEquip_key = "CurrentEquip";

    static EquipData? _instance;
    static EquipType? makingEquip;

    /// <summary>Raised after every change of the worn tier through <see cref="SetCurrentEquip"/>.</summary>
    public static event EquipEvent? EquipUpgradeEvent;

    /// <summary>The component in the scene, or a new one on a new "GameController" object.</summary>
    public static EquipData Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<EquipData>() ?? new GameObject("GameController").AddComponent<EquipData>();
            return _instance!;
        }
    }

    /// <summary>The worn tier; <see cref="EquipType.nomal"/> when absent, and reading writes nothing.</summary>
    public EquipType getCurrentEquip()
    {
        var entry = SaveData.data[equipDataFileName][currentEquip_key];
        return entry == null ? EquipType.nomal : (EquipType)entry.AsInt;
    }

    /// <summary>Stores a newly made tier, raising the highest tier ever made when it is higher, and announces it.</summary>
    public void SetCurrentEquip(EquipType equip)
    {
        RaiseClosetTier(equip);
        SaveData.setInt(equipDataFileName, currentEquip_key, (int)equip);
        EquipUpgradeEvent?.Invoke();
    }

    /// <summary>The time travel's reset: back to the first tier; a make under way is dropped with it.</summary>
    public static void EquipDataReset()
    {
        makingEquip = null;
        SaveData.setString(equipDataFileName, currentEquip_key, "0");
    }

    /// <summary>True when the craft level allows the next tier.</summary>
    public bool CanMakeEquip() => 3 * GameData.currentCraftLv - 1 >= (int)getCurrentEquip();

    /// <summary>The hero's body-part sprites in that tier's look; a value that is no tier gets the first look.</summary>
    public Sprite[] getHeroSprites(EquipType heroType) =>
        BattleArt.HeroCostume(heroType is >= EquipType.knight and <= EquipType.cyborg ? heroType : EquipType.nomal);

    /// <summary>The attack factor of a tier: the hero's attack is multiplied by 1 plus this.</summary>
    public static float EquipPowerUpRate(EquipType et) => UpgradeData.EquipPowerUpRate * ((int)et + 1);

    /// <summary>The percentage points a tier adds to the critical rate.</summary>
    public static float EquipCriticalUpRate(EquipType et) => UpgradeData.EquipCriticalUp * ((int)et + 1);

    /// <summary>The tier a make has paid for and whose reveal has not ended; none between makes.</summary>
    public static EquipType? MakingEquip => makingEquip;

    /// <summary>
    /// Stores a tier the moment its materials are paid, so no save taken during the reveal holds the
    /// spent materials without it; the announcement waits for <see cref="CompleteMake"/>.
    /// </summary>
    public void BeginMake(EquipType equip)
    {
        makingEquip = equip;
        RaiseClosetTier(equip);
        SaveData.setInt(equipDataFileName, currentEquip_key, (int)equip);
    }

    /// <summary>Ends the make under way through <see cref="SetCurrentEquip"/>; false when none is under way, so a make is announced once.</summary>
    public bool CompleteMake()
    {
        if (makingEquip is not { } equip) return false;
        makingEquip = null;
        SetCurrentEquip(equip);
        return true;
    }

    // Without the closet in the scene its stored highest tier is raised in the tree, where the closet reads it.
    static void RaiseClosetTier(EquipType equip)
    {
        if (HeroClosetData.current is { } closet)
        {
            if (closet.EnableBuyEquip < equip) closet.EnableBuyEquip = equip;
            return;
        }
        var stored = EnumParser.TryParse<EquipType>(SaveData.data[HeroClosetData.category][HeroClosetData.EnableBuyEquipKey].Value, out var known);
        if (known && stored < equip) SaveData.setString(HeroClosetData.category, HeroClosetData.EnableBuyEquipKey, equip.ToString());
    }

    /// <summary>The 51 tiers; names are save values, equipment text keys and hero-costume keys.</summary>
    public enum EquipType
    {
        nomal = 0,
        knight = 1,
        babyDevil = 2,
        rabbit = 3,
        robinHood = 4,
        rocker = 5,
        chef = 6,
        chosun = 7,
        gunbari = 8,
        indian = 9,
        jundea = 10,
        legendMistake1 = 11,
        legendMistake2 = 12,
        legend = 13,
        magicGirl = 14,
        ogong = 15,
        poseidon = 16,
        samurai = 17,
        sick = 18,
        sluger = 19,
        spartan = 20,
        baby = 21,
        cat = 22,
        cleaner = 23,
        worker = 24,
        prince = 25,
        whang = 26,
        blueDragon = 27,
        primitive = 28,
        raper = 29,
        redDragon = 30,
        savage = 31,
        goldDragon = 32,
        darknight = 33,
        jedai = 34,
        kingsman = 35,
        archangel = 36,
        evil = 37,
        awakening = 38,
        mecaHero = 39,
        darkWarrior = 40,
        blueKnight = 41,
        superJelly = 42,
        heavenly = 43,
        ancient = 44,
        futureFighter = 45,
        paladin = 46,
        mysteriousThief = 47,
        hellFire = 48,
        vampire = 49,
        cyborg = 50,
    }

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        makingEquip = null;
        EquipUpgradeEvent = null;
    }
}
