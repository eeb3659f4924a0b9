using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Platform;
using Brambleward.Testing;

namespace Brambleward.Desktop.Tests;

/// <summary>A purchase confirmed in the desktop store, then the program started again in a process of its own on the same data.</summary>
public class PurchaseRunTests
{
    [Fact]
    public void A_confirmed_double_speed_pack_is_in_the_save_that_the_next_process_loads_and_writes_again()
    {
        using var world = new TestWorld("bw-desktop-", scriptedClock: false, typeof(GameScenes).Assembly);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        world.Host.StepFrames(3);
        IAPControl.current!.BuyItem(IAPControl.DOUBLE_SPEED);
        world.Host.Step();
        EngineObject.FindObjectOfType<DesktopStore>()!.BuyBtnClicked();
        // The run ends without its quit save, as if the machine went off, and lets go of its folder.
        world.Host.Dispose();

        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--seconds", "3", "--data-dir", world.DataFolder);
        Assert.True(code == 0, output);
        var tree = JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(world.DataFolder, "saveData.txt")), AES.aesKey));
        Assert.Equal("3200", tree[ItemData.itemDataFileName][ItemData.fairyStone_key][ItemData.amount_key].Value);
        Assert.Equal("True", tree[SpeedUpData.category]["doubleSpeed"].Value);
    }
}
