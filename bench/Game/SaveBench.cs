using System.Globalization;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Bench.Game;

/// <summary>
/// One save of a 300 KB tree, as the autosave runs it every 5 s: serialise, encipher twice, replace the
/// save file flushed to disk, set the preference copy. The pause save also flushes the preferences.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveBench
{
    Host? host;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-save-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(SaveData).Assembly);
        host = new Host(options);
        SceneManager.Register(0, "Main", static () => new GameObject("SaveData").AddComponent<SaveData>());
        SceneManager.LoadScene("Main");
        SaveData.data = BuildTree(300 * 1024);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void SaveActucal() => SaveData.SaveActucal();

    /// <summary>What stays on the main thread if only the file write were handed to a writer.</summary>
    [Benchmark]
    public int SerialiseAndEncipherTwice()
    {
        var text = SaveData.data.ToString();
        return AES.Encrypt(text, AES.aesKey).Length + AES.Encrypt(text, AES.aesKey).Length;
    }

    [Benchmark]
    public void PauseSave()
    {
        SaveData.SaveActucal();
        Preferences.Save();
    }

    /// <summary>A save-shaped tree: categories of text values and a list of accessory records, about <paramref name="bytes"/> long.</summary>
    static JsonNode BuildTree(int bytes)
    {
        var random = new Random(17);
        var root = new JsonObject();
        string[] categories =
        [
            "gameData", "itemData", "equipData", "heroClosetData", "TimeStoneData", "mangerCostume", "speedUp",
            "autoSellData", "timeStamp", "FairyData", "PetData", "summonDatae", "fairypurchase", "missionData",
            "timeMission", "contranctMissionData", "drData", "stageReward", "payment", "TournamentData",
            "inviteData", "RewardName", "EventData", "NativeData", "tutorial", "FirstTimeLoad",
        ];
        foreach (var name in categories)
        {
            var category = root[name];
            for (var k = 0; k < 120; k++)
            {
                category[$"{name}Key{k}"] = (k % 4) switch
                {
                    0 => random.NextInt64(0, 10_000_000_000).ToString(CultureInfo.InvariantCulture),
                    1 => random.Next(2) == 0 ? "True" : "False",
                    2 => (random.NextSingle() * 100).ToString("G7", CultureInfo.InvariantCulture),
                    _ => "勇者の剣 " + k,
                };
            }
        }
        var owned = root["accessory"]["currentOwnedAccessories"];
        for (var a = 0; root.ToString().Length < bytes; a++)
        {
            var record = new JsonObject { ["name"] = "Ring of attack " + a, ["lv"] = (1 + a % 5).ToString(CultureInfo.InvariantCulture) };
            for (var e = 1; e <= 5; e++)
            {
                record["effectName" + e] = "attackPer";
                record["effectVal" + e] = random.Next(1, 100).ToString(CultureInfo.InvariantCulture);
            }
            foreach (var flag in new[] { "merged", "equiped", "favorite", "isNew" }) record[flag] = "False";
            owned.Add(record);
        }
        return root;
    }
}
