using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Desktop.Tests;

/// <summary>A fresh save played by the autoplayer for ten minutes of game time, then played on by a second run.</summary>
public class AutoplayRunTests
{
    static JsonNode Play(string data, string seconds, bool fresh)
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(5), "--headless", "--autoplay", "--seconds", seconds, "--data-dir", data);
        Assert.True(code == 0, output);
        Assert.Equal(fresh, output.Contains("saveData :file not exist"));
        return JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(data, "saveData.txt")), AES.aesKey));
    }

    static int Stage(JsonNode save) => save[GameData.gameDataFileName][GameData.currentStage_key].AsInt;

    static int MaxStage(JsonNode save) => save[GameData.gameDataFileName][GameData.MaxStage_key].AsInt;

    static int Amount(JsonNode save, string key) => save[ItemData.itemDataFileName][key][ItemData.amount_key].AsInt;

    static int Materials(JsonNode save) =>
        Enum.GetValues<ItemData.ItemSort>().Where(kind => kind != ItemData.ItemSort.TimeStone).Sum(kind => Amount(save, kind.ToString()));

    // A death sends the hero back to the first stage of his block of ten.
    static int BlockStart(int stage) => (stage - 1) / 10 * 10 + 1;

    [Fact]
    public void Ten_minutes_of_autoplay_advance_a_fresh_save_and_a_second_run_plays_on_from_the_saved_stage_and_bag()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            var first = Play(data, "600", fresh: true);
            Assert.Equal("False", first[TutorialChat.FirstTimeLoad][TutorialChat.FirstTimeLoaded_key].Value);
            Assert.True(MaxStage(first) >= 2, $"The highest stage after ten minutes is {MaxStage(first)}.");
            Assert.InRange(Stage(first), BlockStart(MaxStage(first)), MaxStage(first));
            Assert.True(Materials(first) > 0);
            // Every collected piece is in the bag's load, once.
            Assert.Equal(Materials(first), Amount(first, ItemData.bagCurrentCapacity_key));
            // Nothing was spent of the starting goods.
            Assert.True(first[ItemData.itemDataFileName][ItemData._newGold][ItemData.amount_key].AsLong >= 100000);
            Assert.True(Amount(first, ItemData.fairyStone_key) >= 100);
            Assert.True(Amount(first, nameof(ItemData.ItemSort.TimeStone)) >= 100);

            var second = Play(data, "60", fresh: false);
            Assert.True(Stage(second) >= BlockStart(Stage(first)), $"Saved at stage {Stage(first)}, the next run ended at {Stage(second)}.");
            Assert.True(MaxStage(second) >= MaxStage(first));
            // Nothing is sold, so the bag only fills further.
            Assert.True(Materials(second) >= Materials(first));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [SkippableFact]
    public void In_a_window_the_autoplayer_gets_a_fresh_save_past_the_title_and_the_opening_talk()
    {
        Skip.IfNot(GameProcess.HasDisplay, "No display to open a window on.");
        var data = GameProcess.NewDataFolder();
        try
        {
            // The window paces frames in real time, so a short run: the talk and the logo are over by 15 s.
            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--autoplay", "--seconds", "20", "--data-dir", data);
            Assert.True(code == 0, output);
            var save = JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(data, "saveData.txt")), AES.aesKey));
            Assert.Equal("False", save[TutorialChat.FirstTimeLoad][TutorialChat.FirstTimeLoaded_key].Value);
            Assert.True(save[GameData.gameDataFileName][GameData.alreadyStartGame_key].AsBool);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
