using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

/// <summary>The save store and the item model built from a given "itemData" category, every item event recorded.</summary>
public sealed class ItemDataScene(SaveFiles saves)
{
    /// <summary>Each raised event with the gold, fairy-stone and time-stone balances and the bag load it saw.</summary>
    public List<string> Events { get; } = [];

    public static string Stored(params string[] path)
    {
        var node = SaveData.data[ItemData.itemDataFileName];
        foreach (var key in path) node = node[key];
        return node.Value;
    }

    /// <summary>Loads the save and runs the item model's start-up build.</summary>
    public void Build(SaveBuilder save)
    {
        saves.Write(save.ToString());
        SaveFiles.LoadStore();
        ItemData.MakeData();
        Listen();
    }

    void Listen()
    {
        ItemData.ItemAdded += name => Record("ItemAdded " + name);
        ItemData.goldAdded += text => Record("goldAdded '" + text + "'");
        ItemData.FairyStoneAdded += () => Record("FairyStoneAdded");
        ItemData.timeStoneAddedEvent += () => Record("timeStoneAddedEvent");
        ItemData.TimestoneChangeEvent += amount => Record("TimestoneChangeEvent " + amount);
        ItemData.stoneChangeEvent += () => Record("stoneChangeEvent");
        ItemData.reduceStoneEvent += () => Record("reduceStoneEvent");
        ItemData.bagUpgrade += () => Record("bagUpgrade");
    }

    void Record(string name) =>
        Events.Add($"{name} @{ItemData.CurrentGold}/{ItemData.CurrentFairyStone}/{ItemData.TimeStoneAmount}/{ItemData.BagCurrentCapacity}");
}
