using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Desktop.Tests;

/// <summary>A time travel taken by a player, then the next run of the program on the same data folder.</summary>
public class TimeTravelRunTests
{
    [Fact]
    public void A_save_at_stage_150_travels_from_the_time_stone_tab_and_the_next_run_plays_on_at_stage_1_with_its_stones()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            var (stones, reward) = TravelAt150(data);
            var carried = stones + reward;

            // Launched again without a player, the game waits on its title: nothing is played, found or spent,
            // so the save it writes at quit holds exactly what the travel left.
            Run(data, "--headless", "--seconds", "2");
            Assert.Equal((1, 150, carried), (Stage(data), MaxStage(data), Stones(data)));

            // Then it plays on. The autoplayer spends nothing, yet any enemy may drop a time stone among its
            // materials (the drop table gives them a rare weight), one stone a find: far fewer than a travel's
            // reward, which a second payment would add again.
            Run(data, "--headless", "--autoplay", "--seconds", "30");
            Assert.InRange(Stage(data), 1, 5);
            Assert.Equal(150, MaxStage(data));
            Assert.InRange(Stones(data) - carried, 0, reward - 1);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    // The game run in this process: into the battle at stage 150, the time-stone tab, its button, Go; then quit as a player does.
    static (int stones, int reward) TravelAt150(string data)
    {
        var options = new HostOptions { DataFolder = data, EchoLogToConsole = false, ThrowScriptExceptions = true };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        using var host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        AutoPlayer.Attach();
        host.StepGameSeconds(40);
        GameData.CurrentStage = 150;
        host.StepGameSeconds(1);

        BottomToggleController.current!.toggles[(int)BottomMenu.timestone].isOn = true;
        host.Step();
        Click("TimeTravelYes");
        host.StepRealSeconds(0.4);
        var stones = ItemData.TimeStoneAmount;
        var reward = TimeTravel.current!.addedTimestone;
        Assert.True(reward > 0);
        Click("GoBtn");
        host.StepGameSeconds(3);
        Assert.Equal((1, stones + reward), (GameData.CurrentStage, ItemData.TimeStoneAmount));
        host.Quit();
        return (stones, reward);
    }

    static void Run(string data, params string[] args)
    {
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), [.. args, "--data-dir", data]);
        Assert.True(code == 0, output);
    }

    static JsonNode Save(string data) => JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(data, "saveData.txt")), AES.aesKey));

    static int Stage(string data) => Save(data)[GameData.gameDataFileName][GameData.currentStage_key].AsInt;

    static int MaxStage(string data) => Save(data)[GameData.gameDataFileName][GameData.MaxStage_key].AsInt;

    static int Stones(string data) => Save(data)[ItemData.itemDataFileName][nameof(ItemData.ItemSort.TimeStone)][ItemData.amount_key].AsInt;

    static void Click(string name) => (GameObject.Find(name) ?? throw new InvalidOperationException($"No active {name}.")).GetComponent<Button>()!.onClick.Invoke();
}
