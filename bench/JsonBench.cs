/*
 * Times parsing and writing of one synthetic save tree. Setup builds the tree through BuildSave
 * and serialises it once, so Parse reads exactly the text that Write produces and neither
 * benchmark pays for the building. BuildSave fills named categories with mixed strings, then adds
 * pet lists and a long list of accessory records.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Bench;

/// <summary>Parse and write of a save-shaped tree of about 200 KB, as the autosave writes it every 5 s.</summary>
[MemoryDiagnoser]
public class JsonBench
{
    JsonNode tree = null!;
    string text = "";

    [GlobalSetup]
    public void Setup()
    {
        tree = BuildSave();
        text = tree.ToString();
    }

    [Benchmark]
    public JsonNode Parse() => JsonNode.Parse(text);

    [Benchmark]
    public string Write() => tree.ToString();

    static JsonNode BuildSave()
    {
        // The fixed seed gives the same values on each run with the same runtime, so timings
        // compare like with like.
        var random = new Random(17);
        var root = new JsonObject();
        string[] categories =
        [
            "gameData", "itemData", "equipData", "heroClosetData", "TimeStoneData", "mangerCostume", "speedUp",
            "autoSellData", "timeStamp", "FairyData", "summonDatae", "fairypurchase", "missionData", "timeMission",
            "contranctMissionData", "drData", "stageReward", "payment", "TournamentData", "inviteData", "RewardName",
            "EventData", "NativeData", "tutorial", "FirstTimeLoad", "saveData",
        ];
        foreach (var name in categories)
        {
            // The new category is never assigned back to root, so the code relies on the indexer
            // handing out a node whose later writes land in the tree.
            var category = root[name];
            for (var k = 0; k < 140; k++)
            {
                // The remainder cycles four kinds of value, 35 of each per category; the last kind
                // holds non-ASCII text and quotes, so escaping is exercised too.
                category[$"{name}Key{k}"] = (k % 4) switch
                {
                    0 => random.NextInt64(0, 10_000_000_000).ToString(CultureInfo.InvariantCulture),
                    1 => random.Next(2) == 0 ? "True" : "False",
                    2 => (random.NextSingle() * 100).ToString("G7", CultureInfo.InvariantCulture),
                    _ => "勇者の剣 \"" + k + "\"",
                };
            }
            category["gold"]["value"] = "123456789012";
            category["pos"]["x"] = "1.5";
            category["pos"]["y"] = "-2.25";
        }

        var pets = root["PetData"];
        foreach (var list in new[] { "HasPets", "EquipedPets" })
            for (var p = 0; p < 10; p++)
                pets[list].Add(new JsonObject { ["PetName"] = "Dragon" + p });

        var owned = root["accessory"]["currentOwnedAccessories"].AsArray;
        for (var a = 0; a < 150; a++)
        {
            var record = new JsonObject { ["name"] = "Ring of attack " + a, ["lv"] = (1 + a % 5).ToString(CultureInfo.InvariantCulture) };
            for (var e = 1; e <= 5; e++)
            {
                record["effectName" + e] = "attackPer";
                record["effectVal" + e] = random.Next(1, 100).ToString(CultureInfo.InvariantCulture);
            }
            record["key"] = "0314241530071234attackPer12";
            foreach (var flag in new[] { "merged", "equiped", "tempDelete", "favorite", "isNew" }) record[flag] = "false";
            record["acType"] = "0";
            record["colorType"] = "2";
            record["petSort"] = "Nopet";
            record["repairCount"] = "3";
            record["repairFairyCount"] = "1";
            record["repairResetCount"] = "0";
            // Neither key was set above and both results are discarded, so these reads matter only
            // for what the indexer and typed getters do to the record.
            _ = record["sellLocked"].AsBool;
            _ = record["equipSet"].AsInt;
            owned.Add(record);
        }
        return root;
    }
}
