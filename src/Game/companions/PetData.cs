using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>
/// The pets, kept under "PetData" with no copy in memory: every read goes to the save tree. A pet's bonus
/// counts only while it is out (summoned).
/// </summary>
public static class PetData
{
    /// <summary>Names are save values, accessory record values and pet text keys.</summary>
    public enum PetSort
    {
        Nopet = 0,
        Dragon = 1,
        FairyQueen = 2,
        FlyingDog = 3,
        Ghost = 4,
        Knight = 5,
        Mecanic = 6,
        MiniManager = 7,
        Pig = 8,
        MiniHero = 9,
        Skiny = 10,
    }

    public const string PetData_key = "PetData";
    public const string HasPets_Key = "HasPets";
    public const string EquipedPets_key = "EquipedPets";
    public const string PetName_key = "PetName";
    public const string MaxSummonCount_key = "SummonCount";
    public const string PetUseage_key = "PetUsage";

    /// <summary>The highest stored level.</summary>
    public const int petMaxLv = 5;

    /// <summary>The real pet kinds: every kind but no pet.</summary>
    public static int totalPetCount => Enum.GetValues<PetSort>().Length - 1;

    /// <summary>The pets out, as {"PetName": name} entries in summon order; an empty array, not stored, when none.</summary>
    public static JsonArray EquipedPetsData => getData(EquipedPets_key)?.AsArray ?? new JsonArray();

    /// <summary>The owned pets, as {"PetName": name} entries in purchase order; an empty array, not stored, when none.</summary>
    public static JsonArray HasPets => getData(HasPets_Key)?.AsArray ?? new JsonArray();

    /// <summary>The owned kinds, most summoned first. A stored name that names no kind is left out.</summary>
    public static PetSort[] OwnedPets
    {
        get
        {
            var owned = new List<PetSort>();
            foreach (var pet in HasPets.Children)
            {
                var sort = EnumParser.TryParse<PetSort>(pet[PetName_key].Value, out var known);
                if (known) owned.Add(sort);
            }
            var pets = owned.ToArray();
            // The exchange order decides where kinds with equal counts end up.
            for (var i = 0; i < pets.Length; i++)
                for (var j = i + 1; j < pets.Length; j++)
                    if (PetUsage(pets[i]) < PetUsage(pets[j])) (pets[i], pets[j]) = (pets[j], pets[i]);
            return pets;
        }
    }

    /// <summary>The pet slots, 1 when absent.</summary>
    public static int MaxSummonCount => getData(MaxSummonCount_key)?.AsInt ?? 1;

    /// <summary>How often the player summoned the kind from the pet list; 0 when absent.</summary>
    public static int PetUsage(PetSort Sort)
    {
        var usage = getData(PetUseage_key);
        if (usage is null) return 0;
        var count = usage[Sort.ToString()];
        return count == null ? 0 : count.AsInt;
    }

    public static bool CheckEquipedPet(PetSort Sort)
    {
        var name = Sort.ToString();
        foreach (var pet in EquipedPetsData.Children)
            if (pet[PetName_key].Value == name) return true;
        return false;
    }

    /// <summary>The stored level, 1 when absent, never above <see cref="petMaxLv"/>.</summary>
    public static int GetPetLv(PetSort Sort)
    {
        var stored = getData(Sort.ToString());
        return stored is null ? 1 : Math.Min(stored.AsInt, petMaxLv);
    }

    /// <summary>The level with the worn accessories' pet bonuses; it may pass the highest stored level.</summary>
    public static int GetPetLvWithAccessory(PetSort Sort)
    {
        var lv = GetPetLv(Sort);
        var accessories = AccessoryManager.current;
        if (accessories is null) return lv;
        return lv + accessories.AccessoryEffect(AccessoryData.Ability.allpetSkill) + accessories.AccessoryPetEffect(Sort);
    }

    /// <summary>The effect number of a kind at a level; 1 for no pet.</summary>
    public static int GetEffect(PetSort Sort, int petLv) => Sort switch
    {
        PetSort.Dragon => 50 * petLv,
        PetSort.FairyQueen => 10 * petLv + 40,
        PetSort.FlyingDog => 20 * petLv,
        PetSort.Ghost => 5 * petLv,
        PetSort.Knight => 300 * petLv * petLv,
        PetSort.Mecanic => 100 * petLv,
        PetSort.MiniManager => 100 * petLv,
        PetSort.Pig => 20 * petLv,
        PetSort.MiniHero => 50 * petLv,
        PetSort.Skiny => 600 * petLv * petLv,
        _ => 1,
    };

    public static int GetPetEffect(PetSort Sort) => GetEffect(Sort, GetPetLvWithAccessory(Sort));

    /// <summary>The effect as a factor, 1 + effect / 100 in single precision.</summary>
    public static float AcualPetEffectPercent(PetSort Sort)
    {
        var share = (float)GetPetEffect(Sort) * 0.01f;
        return 1f + share;
    }

    /// <summary>The factor once an accessory worth <paramref name="currentAcLv"/> levels of the kind is taken off.</summary>
    public static float RemoveCurrentAcPetEffectPercent(PetSort Sort, int currentAcLv)
    {
        var share = (float)GetEffect(Sort, GetPetLvWithAccessory(Sort) - currentAcLv) * 0.01f;
        return 1f + share;
    }

    static JsonNode? getData(string key)
    {
        var node = SaveData.data[PetData_key][key];
        return node == null ? null : node;
    }
}
