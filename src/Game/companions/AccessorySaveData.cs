using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>The owned accessories, kept as an array of records under "accessory" with no copy in memory.</summary>
public static class AccessorySaveData
{
    /// <summary>Accessories worn per set.</summary>
    public const int MaxEquipCount = 4;
    public const string AccessoryFile = "accessory";
    public const string currentOwnedAccessories_key = "currentOwnedAccessories";
    public const string currentSelectedAc_set_key = "currentSelectedAc_set";
    public const string acSlotC_activate_key = "acSlotC_activate";

    /// <summary>The stored keys of one record, in the order of the fields.</summary>
    public enum acData
    {
        name, lv, effectName1, effectVal1, effectName2, effectVal2, effectName3, effectVal3, effectName4, effectVal4,
        effectName5, effectVal5, key, merged, equiped, acType, colorType, petSort, isNew, tempDelete, sellLocked,
        repairCount, favorite, repairFairyCount, repairResetCount, equipSet,
    }

    /// <summary>The owned records in the order they were added; an empty array is stored on the first read of a save without one.</summary>
    public static JsonArray currentOwnedAccessories
    {
        get => SaveData.getArray(AccessoryFile, currentOwnedAccessories_key);
        set
        {
            SaveData.data[AccessoryFile][currentOwnedAccessories_key] = value;
            SaveData.save();
        }
    }

    /// <summary>The equip set shown and in force, 0 for A when none was chosen; reading never writes it.</summary>
    public static int currentSelectedAc_set
    {
        get
        {
            var stored = SaveData.data[AccessoryFile][currentSelectedAc_set_key];
            return stored.Kind == JsonKind.Absent ? 0 : stored.AsInt;
        }
        set => SaveData.data[AccessoryFile][currentSelectedAc_set_key] = Text(value);
    }

    /// <summary>Set C has been bought; reading never writes it.</summary>
    public static bool acSlotC_activate
    {
        get
        {
            var stored = SaveData.data[AccessoryFile][acSlotC_activate_key];
            return stored.Kind != JsonKind.Absent && stored.AsBool;
        }
        set
        {
            SaveData.data[AccessoryFile][acSlotC_activate_key] = Flag(value);
            SaveData.save();
        }
    }

    /// <summary>
    /// Appends a new record and gives <paramref name="data"/> its key. The key is drawn again while an owned
    /// record already has it, so a sale or a pick by key always reaches this record alone.
    /// </summary>
    public static void addNewAccessory(ACData data)
    {
        var owned = currentOwnedAccessories;
        var taken = new HashSet<string>(owned.Children.Select(record => record[nameof(acData.key)].Value), StringComparer.Ordinal);
        string key;
        do key = GenerateKey(data.effectName1, Text(data.effectVal1));
        while (taken.Contains(key));
        data.key = key;

        var record = new JsonObject
        {
            [nameof(acData.name)] = data.name,
            [nameof(acData.lv)] = Text(data.lv),
        };
        for (var slot = 1; slot <= AccessoryData.MaxGrade; slot++)
        {
            record["effectName" + slot] = EffectName(data, slot);
            record["effectVal" + slot] = Text(EffectVal(data, slot));
        }
        record[nameof(acData.key)] = key;
        record[nameof(acData.acType)] = Text(data.acType);
        record[nameof(acData.merged)] = "false";
        record[nameof(acData.equiped)] = "false";
        record[nameof(acData.colorType)] = Text(data.colorType);
        record[nameof(acData.petSort)] = data.petSort.ToString();
        record[nameof(acData.isNew)] = Flag(data.isNew);
        record[nameof(acData.tempDelete)] = "false";
        record[nameof(acData.repairCount)] = Text(data.repairCount);
        record[nameof(acData.favorite)] = "false";
        record[nameof(acData.repairFairyCount)] = Text(data.repairFairyCount);
        record[nameof(acData.repairResetCount)] = Text(data.repairResetCount);
        owned.Add(record);
        currentOwnedAccessories = owned;
    }

    /// <summary>The device's local time as "MMddyyHHmmss", a random 1 to 99999, then both parts.</summary>
    public static string GenerateKey(string key1, string key2) =>
        DeviceClock.Now.ToString("MMddyyHHmmss", CultureInfo.InvariantCulture)
        + Text(GameRandom.Range(1, 100000)) + key1 + key2;

    /// <summary>
    /// Reads one record. A number or flag the record lacks is added to it as the JSON number 0 or
    /// literal false, so older records gain every key once read; a pet kind no longer known reads as none.
    /// </summary>
    public static ACData ConvertACData(JsonNode colunm)
    {
        var petSort = colunm[nameof(ACData.petSort)];
        return new ACData
        {
            name = colunm[nameof(ACData.name)].Value,
            lv = colunm[nameof(ACData.lv)].AsInt,
            effectName1 = colunm[nameof(ACData.effectName1)].Value,
            effectVal1 = colunm[nameof(ACData.effectVal1)].AsInt,
            effectName2 = colunm[nameof(ACData.effectName2)].Value,
            effectVal2 = colunm[nameof(ACData.effectVal2)].AsInt,
            effectName3 = colunm[nameof(ACData.effectName3)].Value,
            effectVal3 = colunm[nameof(ACData.effectVal3)].AsInt,
            effectName4 = colunm[nameof(ACData.effectName4)].Value,
            effectVal4 = colunm[nameof(ACData.effectVal4)].AsInt,
            effectName5 = colunm[nameof(ACData.effectName5)].Value,
            effectVal5 = colunm[nameof(ACData.effectVal5)].AsInt,
            key = colunm[nameof(ACData.key)].Value,
            merged = colunm[nameof(ACData.merged)].AsBool,
            equiped = colunm[nameof(ACData.equiped)].AsBool,
            acType = colunm[nameof(ACData.acType)].AsInt,
            colorType = colunm[nameof(ACData.colorType)].AsInt,
            petSort = petSort.Kind == JsonKind.Absent ? PetData.PetSort.Nopet : EnumParser.TryParse<PetData.PetSort>(petSort.Value, out _),
            isNew = colunm[nameof(ACData.isNew)].AsBool,
            tempDelete = colunm[nameof(ACData.tempDelete)].AsBool,
            sellLocked = colunm[nameof(ACData.sellLocked)].AsBool,
            repairCount = colunm[nameof(ACData.repairCount)].AsInt,
            favorite = colunm[nameof(ACData.favorite)].AsBool,
            repairFairyCount = colunm[nameof(ACData.repairFairyCount)].AsInt,
            repairResetCount = colunm[nameof(ACData.repairResetCount)].AsInt,
            equipSet = colunm[nameof(ACData.equipSet)].AsInt,
        };
    }

    /// <summary>Every owned accessory: favourites first, each group by grade from 5 down, equal ones in the order added.</summary>
    public static List<ACData> currentAccessories =>
        currentOwnedAccessories.Children.Select(ConvertACData).ToList()
            .OrderByDescending(data => data.lv).ToList()
            .OrderByDescending(data => data.favorite).ToList();

    /// <summary>The accessories worn in the selected set, in stored order.</summary>
    public static List<ACData> EquipedAccessories()
    {
        var set = currentSelectedAc_set;
        var worn = new List<ACData>();
        foreach (var record in currentOwnedAccessories.Children)
        {
            var data = ConvertACData(record);
            if (data.equiped && data.equipSet == set) worn.Add(data);
        }
        return worn;
    }

    public static bool FullEquiped() => EquipedAccessories().Count >= MaxEquipCount;

    /// <summary>Wears the accessory in the set its <see cref="ACData.equipSet"/> names; a full set changes nothing and runs nothing.</summary>
    public static void SetEquiped(ACData data, Action? Callback1, Action? CallBack2)
    {
        if (FullEquiped()) return;
        data.equiped = true;
        ChangeAccessoryData(data);
        Callback1?.Invoke();
        CallBack2?.Invoke();
    }

    public static void UnEquiped(ACData data, Action? Callback1, Action? CallBack2)
    {
        data.equiped = false;
        ChangeAccessoryData(data);
        Callback1?.Invoke();
        CallBack2?.Invoke();
    }

    public static void ChangeAccessoryData(ACData data) => ChangeAccessoryData(data, null);

    /// <summary>Writes the marks and the set of the record with the accessory's key.</summary>
    public static void ChangeAccessoryData(ACData data, Action? callBack) => Change(data, callBack, record =>
    {
        record[nameof(acData.merged)] = Flag(data.merged);
        record[nameof(acData.isNew)] = Flag(data.isNew);
        record[nameof(acData.equiped)] = Flag(data.equiped);
        record[nameof(acData.tempDelete)] = Flag(data.tempDelete);
        record[nameof(acData.equipSet)] = Text(data.equipSet);
    });

    /// <summary>Writes the effects, the pet kind and the repair counts of the record with the accessory's key.</summary>
    public static void ChangeAccessoryEffect(ACData data, Action? callBack) => Change(data, callBack, record =>
    {
        for (var slot = 1; slot <= AccessoryData.MaxGrade; slot++)
        {
            record["effectName" + slot] = EffectName(data, slot);
            record["effectVal" + slot] = Text(EffectVal(data, slot));
        }
        record[nameof(acData.petSort)] = data.petSort.ToString();
        record[nameof(acData.equiped)] = Flag(data.equiped);
        record[nameof(acData.tempDelete)] = Flag(data.tempDelete);
        record[nameof(acData.repairCount)] = Text(data.repairCount);
        record[nameof(acData.favorite)] = Flag(data.favorite);
        record[nameof(acData.repairFairyCount)] = Text(data.repairFairyCount);
        record[nameof(acData.repairResetCount)] = Text(data.repairResetCount);
    });

    public static void RepairCountReset(ACData data, Action? callBack) => Change(data, callBack, record =>
    {
        record[nameof(acData.repairCount)] = Text(data.repairCount);
        record[nameof(acData.repairFairyCount)] = Text(data.repairFairyCount);
        record[nameof(acData.repairResetCount)] = Text(data.repairResetCount);
    });

    public static void SellLockFavoritSet(ACData data, Action? callBack) => Change(data, callBack, record =>
    {
        record[nameof(acData.sellLocked)] = Flag(data.sellLocked);
        record[nameof(acData.favorite)] = Flag(data.favorite);
    });

    /// <summary>Writes the accessory's marks, then drops every record marked for removal; the action runs only when one was dropped.</summary>
    public static void DeleteData(ACData data, Action? callBack)
    {
        ChangeAccessoryData(data);
        var owned = currentOwnedAccessories;
        var kept = Keep(owned, record => !record[nameof(acData.tempDelete)].AsBool);
        currentOwnedAccessories = kept;
        if (kept.Count < owned.Count) callBack?.Invoke();
    }

    /// <summary>The records picked for the merge, in stored order.</summary>
    public static List<ACData> GetMergedDatas() =>
        currentOwnedAccessories.Children.Where(record => record[nameof(acData.merged)].AsBool).Select(ConvertACData).ToList();

    /// <summary>The materials a merge takes, by the accessory the detail panel holds at a pick: 2 of the top grade, else 6.</summary>
    public static int MergeItemCount => AccessoryData.MaterialCount(AccessoryExplain.current?.accessoryData?.lv ?? 0);

    public static bool MegeItemFull => GetMergedDatas().Count >= MergeItemCount;

    public static void MergeCanceled()
    {
        foreach (var record in currentOwnedAccessories.Children) record[nameof(acData.merged)] = "false";
        SaveData.save();
    }

    public static void DeleteMergedItem() =>
        currentOwnedAccessories = Keep(currentOwnedAccessories, record => !record[nameof(acData.merged)].AsBool);

    public static void ChangeAllIsNewData()
    {
        foreach (var record in currentOwnedAccessories.Children) record[nameof(acData.isNew)] = "false";
        SaveData.save();
    }

    public static string EffectName(ACData data, int slot) => slot switch
    {
        1 => data.effectName1,
        2 => data.effectName2,
        3 => data.effectName3,
        4 => data.effectName4,
        5 => data.effectName5,
        _ => "",
    };

    public static int EffectVal(ACData data, int slot) => slot switch
    {
        1 => data.effectVal1,
        2 => data.effectVal2,
        3 => data.effectVal3,
        4 => data.effectVal4,
        5 => data.effectVal5,
        _ => 0,
    };

    public static void SetEffect(ACData data, int slot, string name, int value)
    {
        switch (slot)
        {
            case 1: data.effectName1 = name; data.effectVal1 = value; break;
            case 2: data.effectName2 = name; data.effectVal2 = value; break;
            case 3: data.effectName3 = name; data.effectVal3 = value; break;
            case 4: data.effectName4 = name; data.effectVal4 = value; break;
            case 5: data.effectName5 = name; data.effectVal5 = value; break;
        }
    }

    // The first record with the key gets the listed keys; the owned array is stored back either way.
    static void Change(ACData data, Action? callBack, Action<JsonNode> write)
    {
        var owned = currentOwnedAccessories;
        var record = owned.Children.FirstOrDefault(r => r[nameof(acData.key)].Value == data.key);
        if (record != null) write(record);
        currentOwnedAccessories = owned;
        callBack?.Invoke();
    }

    static JsonArray Keep(JsonArray owned, Func<JsonNode, bool> keep)
    {
        var kept = new JsonArray();
        foreach (var record in owned.Children.ToList())
            if (keep(record)) kept.Add(record);
        return kept;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";
}
