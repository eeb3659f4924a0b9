/*
 * Times a ten-box accessory purchase and a rebuild of the worn set's bonuses in the game's main
 * scene. Setup opens the accessory view, grants 100 accessories, wears the first ones and keeps a
 * copy of the owned list. Restock puts that copy back before each purchase iteration, so the list
 * does not grow from one measurement to the next.
 */
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Bench.Game;

/// <summary>
/// The accessory screen open over 100 owned accessories: a purchase of ten boxes, which renews the list after
/// each box (ten renewals in one step), and the rebuild of the worn set's bonuses with the hero's numbers.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AccessoryBench
{
    Host? host;
    string folder = "";
    JsonArray owned = new();

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-accessory-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(SaveData).Assembly);
        host = new Host(options);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        // Frames are stepped after the scene load and again after opening the view, before the
        // screen's current instances are used.
        host.StepFrames(3);
        AccessoryManager.current!.GoAccessoryView();
        host.StepFrames(3);
        var control = AccessoryControl.current!;
        // Grades cycle from 1 to MaxGrade, so the list holds a mix of them.
        for (var i = 0; i < 100; i++) control.GetNewAccessory(1 + i % AccessoryData.MaxGrade);
        var worn = AccessorySaveData.currentAccessories.Take(AccessorySaveData.MaxEquipCount);
        foreach (var data in worn) AccessorySaveData.SetEquiped(data, null, null);
        // Copied after the wearing loop, so the restored list matches the state with the set worn.
        owned = (JsonArray)AccessorySaveData.currentOwnedAccessories.Clone();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Applies to TenBoxes alone; BonusRebuild runs without a restock.
    /// </summary>
    [IterationSetup(Target = nameof(TenBoxes))]
    public void Restock()
    {
        // Clones again because the purchase changes the live list, and owned must stay as Setup
        // left it.
        AccessorySaveData.currentOwnedAccessories = (JsonArray)owned.Clone();
        ItemData.AddFairyStone(1000);
        AccessoryListViewControl.current!.Renew();
    }

    [Benchmark]
    public int TenBoxes()
    {
        var dialog = AccessoryGetExplain.current!;
        dialog.btnSort = AccessoryGetBtn.BtnSort.LowFairyStone;
        dialog.getCount = 10;
        // The box kind and count are set first, then the dialog text, then the click, in the order
        // a player's purchase would go.
        dialog.SetExplainText();
        dialog.OKBtnClicked();
        return AccessoryListViewControl.currentAccessoryCount;
    }

    [Benchmark]
    public long BonusRebuild()
    {
        AccessoryManager.current!.SetEquipedAccessoryEffect();
        return AccessoryManager.current.AccessoryEffect(AccessoryData.Ability.attackPer);
    }
}
