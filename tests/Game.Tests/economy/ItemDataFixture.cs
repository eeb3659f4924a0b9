namespace Brambleward.Game.Tests.economy;

/// <summary>The game harness with an item scene at hand: the save store and the item model, every item event recorded.</summary>
public abstract class ItemDataFixture : GameFixture
{
    readonly ItemDataScene scene;

    protected ItemDataFixture() => scene = new ItemDataScene(Saves);

    /// <summary>Each raised event with the gold, fairy-stone and time-stone balances and the bag load it saw.</summary>
    protected List<string> Events => scene.Events;

    protected static string Stored(params string[] path) => ItemDataScene.Stored(path);

    /// <summary>Loads a save whose "itemData" category is the given JSON object and runs the start-up build.</summary>
    protected void Build(string itemData = "{\"chkGoldFix\":\"True\"}", string more = "") => scene.Build(itemData, more);
}
