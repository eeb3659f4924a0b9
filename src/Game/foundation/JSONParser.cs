using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation;

/// <summary>The mission step tables: enciphered JSON arrays of {"count", "reward", "value"}, all eight loaded together.</summary>
public static class JSONParser
{
    static JsonArray? jsonDatas;

    public static string encryptedJsonFileName(FileName name) => string.Format(CultureInfo.InvariantCulture, "JSON_{0}", name);

    public static string encrypedBalanceFileName(BalanceFile name) => string.Format(CultureInfo.InvariantCulture, "BAL_{0}", name);

    public static JsonNode GetJSONData(FileName name) => JsonNode.Parse(FileSystem.ReadResourceEncryptTextFile(encryptedJsonFileName(name)));

    /// <summary>Loads every table; the kept set is replaced only once all of them have parsed.</summary>
    public static void SetJSONDatas()
    {
        var tables = new JsonArray();
        foreach (var name in Enum.GetValues<FileName>()) tables[(int)name] = GetJSONData(name);
        jsonDatas = tables;
    }

    public static JsonNode getStaticData(FileName filename)
    {
        if (jsonDatas == null) SetJSONDatas();
        return jsonDatas![(int)filename];
    }

    [StaticReset]
    static void ResetStatics() => jsonDatas = null;
}
