namespace Brambleward.Game.Economy;

/// <summary>One material need of an equipment or trading-skill upgrade.</summary>
public sealed class UpgradeNeedItem(ItemData.ItemSort itemType, int amount)
{
    public ItemData.ItemSort itemType = itemType;
    public int amount = amount;
}
