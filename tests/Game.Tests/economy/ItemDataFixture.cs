using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

/// <summary>The game harness with an item scene at hand: the save store and the item model, every item event recorded.</summary>
public abstract class ItemDataFixture : GameFixture
{
    readonly ItemDataScene scene;

    protected ItemDataFixture() => scene = new ItemDataScene(Saves);

    /// <summary>Each raised event with the gold, fairy-stone and time-stone balances and the bag load it saw.</summary>
    protected List<string> Events => scene.Events;

    protected static string Stored(params string[] path) => ItemDataScene.Stored(path);

    /// <summary>A save whose "itemData" category starts empty.</summary>
    protected static SaveBuilder Items() => new SaveBuilder().Set(ItemData.itemDataFileName, new JsonObject());

    /// <summary>A save whose item data is past the move of the old gold, as every save since then is.</summary>
    protected static SaveBuilder Fixed() => Items().Set(ItemData.itemDataFileName, "chkGoldFix", true);

    /// <summary>Loads the save (<see cref="Fixed"/> when none is given) and runs the item model's start-up build.</summary>
    protected void Build(SaveBuilder? save = null) => scene.Build(save ?? Fixed());
}
