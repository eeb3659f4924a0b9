/*
 * Gathers the table of each FileName member in one array on first access and serves lookups from
 * it; balance texts are not kept here.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Foundation;

/// <summary>The mission step tables by <see cref="FileName"/>, as the achievement missions read them.</summary>
public static class StaticData
{
    static JsonArray staticDatas = new();

    public static JsonArray StaticDatas
    {
        get
        {
            // An empty array means not loaded, so the reset makes the next access load again.
            if (staticDatas.Count == 0) setStaticDatas();
            return staticDatas;
        }
    }

    public static void setStaticDatas()
    {
        // The enum's number is the slot, which getData relies on.
        foreach (var name in Enum.GetValues<FileName>()) staticDatas[(int)name] = JSONParser.getStaticData(name);
    }

    public static JsonNode getData(FileName name) => StaticDatas[(int)name];

    public static string getBalanceData(BalanceFile file) => FileSystem.ReadResourceEncryptTextFile(JSONParser.encrypedBalanceFileName(file));

    [StaticReset]
    static void ResetStatics() => staticDatas = new JsonArray();
}
