using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation;

/// <summary>
/// Readers of the enciphered balance tables: comma-separated rows after a header row, no quoting.
/// Rows are split at "\n" only, so a row may end in "\r"; number reads of the trees allow it.
/// Every value in the trees is a text. Each tree is parsed once and kept.
/// </summary>
public static class CSVParser
{
    public const string EquipUpgradeFile = "equipUpgrade";
    public const string DealUpgradeFile = "dealUpgrade";
    public const string ItemDataFile = "itemData";
    public const string EquipSkillFile = "equipSkill";

    const string EncryptSuffix = "Encrypt";
    const string key_key = "key";
    const string value_key = "value";
    const string price_key = "price";
    const string rate_key = "rate";

    static JsonNode? EquipData;
    static JsonNode? DealData;
    static JsonNode? itemData;
    static JsonNode? equipSkillData;

    /// <summary>The deciphered text of the table; the cipher's "error" when it cannot be deciphered.</summary>
    public static string getCSVData(string fileName) => FileSystem.ReadResourceFile(fileName + EncryptSuffix);

    /// <summary>The equipment materials: element t makes tier t + 1 from tier t.</summary>
    public static JsonNode EquipUpgradeData => EquipData ??= GetUpgradeData(EquipUpgradeFile);

    /// <summary>The trading-skill materials: element L - 1 raises level L.</summary>
    public static JsonNode DealUpgradeData => DealData ??= GetUpgradeData(DealUpgradeFile);

    public static JsonNode ItemData => GetItemData(ItemDataFile);

    /// <summary>
    /// One element per data row, each a list of {"key": material, "value": amount} records from the
    /// fields after the first, taken in pairs. Empty fields are passed over; a material without an
    /// amount, or an amount without a material, makes no record.
    /// </summary>
    public static JsonArray GetUpgradeData(string fileName)
    {
        var rows = getCSVData(fileName).Split('\n');
        var result = new JsonArray();
        for (var i = 1; i < rows.Length; i++)
        {
            var fields = rows[i].Split(',');
            var row = new JsonArray();
            JsonObject? record = null;
            for (var p = 1; p < fields.Length; p++)
            {
                var field = fields[p];
                if (field.Length == 0 || field == "\r") continue;
                if (p % 2 == 1)
                {
                    record = new JsonObject { [key_key] = field };
                }
                else if (record != null)
                {
                    record[value_key] = field;
                    row.Add(record);
                    record = null;
                }
            }
            result[i - 1] = row;
        }
        Debug.LogWarning("data : " + result);
        return result;
    }

    /// <summary>
    /// Price and drop weight by material: {"price": field 1, "rate": field 2}; a row of two fields has
    /// a price only, and a later row of the same name replaces an earlier one. The first call's table is kept.
    /// </summary>
    public static JsonNode GetItemData(string fileName)
    {
        if (itemData != null) return itemData;
        var tree = new JsonObject();
        foreach (var fields in DataRows(fileName))
        {
            var item = new JsonObject { [price_key] = fields[1] };
            if (fields.Length > 2) item[rate_key] = fields[2];
            tree[fields[0]] = item;
        }
        return itemData = tree;
    }

    /// <summary>Equipment skill values by row name, under "10", "20", "30"... for the fields after the name.</summary>
    public static JsonNode GetEquipSkillData()
    {
        if (equipSkillData != null) return equipSkillData;
        var tree = new JsonObject();
        foreach (var fields in DataRows(EquipSkillFile))
        {
            var skill = new JsonObject();
            for (var j = 1; j < fields.Length; j++) skill[(j * 10).ToString(CultureInfo.InvariantCulture)] = fields[j];
            tree[fields[0]] = skill;
        }
        return equipSkillData = tree;
    }

    // Data rows of at least two fields, split.
    static IEnumerable<string[]> DataRows(string fileName) =>
        getCSVData(fileName).Split('\n').Skip(1).Select(row => row.Split(',')).Where(fields => fields.Length >= 2);

    [StaticReset]
    static void ResetStatics()
    {
        EquipData = null;
        DealData = null;
        itemData = null;
        equipSkillData = null;
    }
}
