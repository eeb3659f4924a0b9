using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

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

    /// <summary>The most pet slots.</summary>
    public const int MaxEquipedPet = 3;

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
            var pets = Kinds(HasPets);
            // The exchange order decides where kinds with equal counts end up.
            for (var i = 0; i < pets.Length; i++)
                for (var j = i + 1; j < pets.Length; j++)
                    if (PetUsage(pets[i]) < PetUsage(pets[j])) (pets[i], pets[j]) = (pets[j], pets[i]);
            return pets;
        }
    }

    /// <summary>The summoned kinds in summon order. A stored name that names no kind is left out.</summary>
    public static PetSort[] EquipedPets => Kinds(EquipedPetsData);

    // A damaged or foreign save may hold a name that is no kind: it is logged and skipped, never thrown.
    static PetSort[] Kinds(JsonArray entries)
    {
        var kinds = new List<PetSort>();
        foreach (var pet in entries.Children)
        {
            var name = pet[PetName_key].Value;
            var sort = EnumParser.TryParse<PetSort>(name, out var known);
            if (known) kinds.Add(sort);
            else Debug.LogWarning("Unknown pet : " + name);
        }
        return kinds.ToArray();
    }

    /// <summary>Appends a bought pet to the owned list.</summary>
    public static void AddPets(PetSort sort)
    {
        if (NoPet(sort)) return;
        var owned = HasPets;
        owned.Add(Entry(sort));
        SaveData.setArray(PetData_key, HasPets_Key, owned);
    }

    /// <summary>Puts a pet out; false when every slot is taken. Ownership and doubles are the screen's to check.</summary>
    public static bool EquipPet(PetSort sort)
    {
        if (NoPet(sort)) return false;
        var equiped = EquipedPetsData;
        if (equiped.Count >= MaxSummonCount) return false;
        equiped.Add(Entry(sort));
        SaveData.setArray(PetData_key, EquipedPets_key, equiped);
        return true;
    }

    /// <summary>Takes a pet back; false only when none is out (also true for a kind that was not out).</summary>
    public static bool UnEquipPet(PetSort sort)
    {
        if (NoPet(sort)) return false;
        var equiped = EquipedPetsData;
        if (equiped.Count == 0) return false;
        var kept = new JsonArray();
        foreach (var pet in equiped.Children)
            if (pet[PetName_key].Value != sort.ToString()) kept.Add(pet);
        SaveData.setArray(PetData_key, EquipedPets_key, kept);
        return true;
    }

    static bool NoPet(PetSort sort)
    {
        if (sort != PetSort.Nopet) return false;
        Debug.Log("Pet Can't be NoPet");
        return true;
    }

    static JsonObject Entry(PetSort sort) => new() { [PetName_key] = sort.ToString() };

    /// <summary>The pet slots, 1 when absent.</summary>
    public static int MaxSummonCount
    {
        get => getData(MaxSummonCount_key)?.AsInt ?? 1;
        set => save(value, MaxSummonCount_key);
    }

    /// <summary>How often the player summoned the kind from the pet list; 0 when absent.</summary>
    public static int PetUsage(PetSort Sort)
    {
        var usage = getData(PetUseage_key);
        if (usage is null) return 0;
        var count = usage[Sort.ToString()];
        return count == null ? 0 : count.AsInt;
    }

    /// <summary>Counts one more summon of the kind from the pet list.</summary>
    public static void SetPetUsage(PetSort Sort) => SaveData.setInt(PetData_key, PetUseage_key, Sort.ToString(), PetUsage(Sort) + 1);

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

    public static void SetPetLv(PetSort Sort, int lv) => save(lv, Sort.ToString());

    /// <summary>Time stones for the next level: stored level squared times 100.</summary>
    public static int UpgradeAmount(PetSort Sort)
    {
        var lv = GetPetLv(Sort);
        return unchecked(lv * lv * 100);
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

    public static int GetPetNextEffect(PetSort Sort) => GetEffect(Sort, GetPetLvWithAccessory(Sort) + 1);

    /// <summary>The effect as a factor, 1 + effect / 100 in single precision.</summary>
    public static float AcualPetEffectPercent(PetSort Sort)
    {
        var share = (float)GetPetEffect(Sort) * 0.01f;
        return 1f + share;
    }

    /// <summary>The factor without the accessory bonuses.</summary>
    public static float OriginPetEffectPercent(PetSort Sort)
    {
        var share = (float)GetEffect(Sort, GetPetLv(Sort)) * 0.01f;
        return 1f + share;
    }

    /// <summary>The factor once an accessory worth <paramref name="currentAcLv"/> levels of the kind is taken off.</summary>
    public static float RemoveCurrentAcPetEffectPercent(PetSort Sort, int currentAcLv)
    {
        var share = (float)GetEffect(Sort, GetPetLvWithAccessory(Sort) - currentAcLv) * 0.01f;
        return 1f + share;
    }

    /// <summary>Developer mode only: forgets the owned pets; the summoned ones stay.</summary>
    public static void RemovePetData()
    {
        if (GameControl.isDevMode) SaveData.clearArray(PetData_key, HasPets_Key);
    }

    static void save(int value, string key) => SaveData.setInt(PetData_key, key, value);

    static JsonNode? getData(string key)
    {
        var node = SaveData.data[PetData_key][key];
        return node == null ? null : node;
    }
}
