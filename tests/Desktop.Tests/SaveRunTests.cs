using System.Text.Json;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Desktop.Tests;

/// <summary>The save as a player's machine keeps it: written by one run, found by the next, in the file or in its preference copy.</summary>
public class SaveRunTests
{
    static string SavePath(string data) => Path.Combine(data, "saveData.txt");

    const string NoSaveFile = "saveData :file not exist";

    /// <summary>The run's log.</summary>
    static string RunHalfAMinute(string data)
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--seconds", "30", "--data-dir", data);
        Assert.True(code == 0, output);
        return output;
    }

    static JsonNode SaveFile(string data) => JsonNode.Parse(AES.Decrypt(File.ReadAllText(SavePath(data)), AES.aesKey));

    static JsonNode PreferenceCopy(string data)
    {
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        var copy = preferences.RootElement.GetProperty("string").GetProperty(FileSystem.BackUp_Key).GetString()!;
        return JsonNode.Parse(AES.Decrypt(copy, AES.aesKey));
    }

    static string Gold(JsonNode tree) => tree[ItemData.itemDataFileName][ItemData._newGold][ItemData.amount_key].Value;

    [Fact]
    public void A_fresh_run_writes_the_save_and_its_copy_and_later_runs_load_the_file_or_else_the_copy()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            Assert.Contains(NoSaveFile, RunHalfAMinute(data));
            var first = SaveFile(data);
            // The start-up sequence ran: the version compensation stored this build's version.
            Assert.Equal(MainScene.BuildVersion.ToString(System.Globalization.CultureInfo.InvariantCulture), first[GameData.gameDataFileName][GameData.CurrentVer_key].Value);
            Assert.Equal(first.ToString(), PreferenceCopy(data).ToString());

            // Gold only the file knows of reaches the copy: the next run loaded the file.
            first[ItemData.itemDataFileName][ItemData._newGold][ItemData.amount_key] = "4242";
            File.WriteAllText(SavePath(data), AES.Encrypt(first.ToString(), AES.aesKey));
            Assert.DoesNotContain(NoSaveFile, RunHalfAMinute(data));
            Assert.Equal("4242", Gold(PreferenceCopy(data)));

            // Without the file the copy is loaded, and the file is written again from it.
            File.Delete(SavePath(data));
            Assert.Contains(NoSaveFile, RunHalfAMinute(data));
            Assert.Equal("4242", Gold(SaveFile(data)));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
