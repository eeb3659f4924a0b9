using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Platform;

namespace Brambleward.Desktop.Tests;

/// <summary>A purchase confirmed in the desktop store, then the program started again in a process of its own on the same data.</summary>
public class PurchaseRunTests
{
    [Fact]
    public void A_confirmed_double_speed_pack_is_in_the_save_that_the_next_process_loads_and_writes_again()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            BuyDoubleSpeed(data);

            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--seconds", "3", "--data-dir", data);
            Assert.True(code == 0, output);
            var tree = JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(data, "saveData.txt")), AES.aesKey));
            Assert.Equal("3200", tree[ItemData.itemDataFileName][ItemData.fairyStone_key][ItemData.amount_key].Value);
            Assert.Equal("True", tree[SpeedUpData.category]["doubleSpeed"].Value);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    // One run that buys through the store's dialog and ends without its quit save, as if the machine went off.
    static void BuyDoubleSpeed(string data)
    {
        var options = new HostOptions { DataFolder = data, EchoLogToConsole = false, ThrowScriptExceptions = true };
        options.Assemblies.Add(typeof(GameScenes).Assembly);
        using var host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        host.StepFrames(3);
        // The id is read in the scene: it follows the edition of the scene's controller.
        IAPControl.current!.BuyItem(IAPControl.DOUBLE_SPEED);
        host.Step();
        EngineObject.FindObjectOfType<DesktopStore>()!.BuyBtnClicked();
    }
}
