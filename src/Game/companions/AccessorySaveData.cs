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

    /// <summary>The owned records in the order they were added; an empty array is stored on the first read of a save without one.</summary>
    public static JsonArray currentOwnedAccessories => SaveData.getArray(AccessoryFile, currentOwnedAccessories_key);

    /// <summary>The equip set shown and in force, 0 for A when none was chosen; reading never writes it.</summary>
    public static int currentSelectedAc_set
    {
        get
        {
            var stored = SaveData.data[AccessoryFile][currentSelectedAc_set_key];
            return stored == null ? 0 : stored.AsInt;
        }
    }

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
            petSort = petSort == null ? PetData.PetSort.Nopet : EnumParser.TryParse<PetData.PetSort>(petSort.Value, out _),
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
}
