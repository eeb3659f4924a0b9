using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

// Prices and drop weights, the kinds in play, the sell locks and the reset of the category.
public partial class ItemData
{
    // Highest stage of each tier: stages up to 50 drop the first 4 kinds, and so on.
    static readonly (int lastStage, int tier)[] Tiers =
    [
        (50, 4), (100, 5), (150, 6), (200, 7), (250, 8), (300, 9), (350, 10), (400, 11), (450, 12), (500, 13),
        (550, 14), (600, 15), (700, 16), (800, 17), (900, 18), (1000, 19), (2000, 20), (4000, 21), (6000, 22),
        (8000, 23), (10000, 24),
    ];

    /// <summary>The item table, loaded on first use.</summary>
    public JsonNode? itemResourceData;

    public void getItemResourceData() => itemResourceData ??= CSVParser.ItemData;

    /// <summary>Unit price of a kind by its name; 0 for a name or field the table lacks.</summary>
    public int getItemPrice(string name) => TableInt(name, price_key);

    /// <summary>Drop weight of a kind; 0 for a kind or field the table lacks.</summary>
    public int getItemChance(int itemSort) => TableInt(((ItemSort)itemSort).ToString(), rate_key);

    // A missing row is never added to the loaded table.
    int TableInt(string name, string field)
    {
        getItemResourceData();
        var entry = itemResourceData![name][field];
        return entry == null ? 0 : entry.AsInt;
    }

    /// <summary>How many kinds can drop at the current stage, counting from kind 0: an exclusive bound.</summary>
    public static int ItemTier
    {
        get
        {
            var stage = GameData.CurrentStage;
            foreach (var (lastStage, tier) in Tiers)
                if (stage <= lastStage) return tier;
            return KindCount;
        }
    }

    /// <summary>A locked material is skipped by every sale; Wood, Stone and Metal start unlocked.</summary>
    public static bool Rocked(string name)
    {
        var stored = SaveData.data[itemDataFileName][name][RockedItem_key];
        if (stored != null) return stored.AsBool;
        return name is not (nameof(ItemSort.Wood) or nameof(ItemSort.Stone) or nameof(ItemSort.Metal));
    }

    public static void SetRocked(string name, bool rock)
    {
        SaveData.setBool(itemDataFileName, name, RockedItem_key, rock);
        SaveData.save();
    }

    public static void SetItemLockedDefaluts()
    {
        for (var kind = 1; kind < KindCount; kind++) SetRocked(((ItemSort)kind).ToString(), kind > (int)ItemSort.Metal);
    }

    /// <summary>Empties the category; values already bound keep their amounts until written again.</summary>
    public static void ItemDataReset()
    {
        SaveData.data[itemDataFileName] = new JsonObject();
        SaveData.save();
    }
}
