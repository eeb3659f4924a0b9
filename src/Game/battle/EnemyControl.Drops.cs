using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Battle;

// Throwing the carried materials out onto the field or straight into the bag.
public partial class EnemyControl
{
    // The rare finds always land on the ground, where the player sees them.
    static bool AlwaysLands(ItemData.ItemSort kind) =>
        kind is ItemData.ItemSort.TimeStone or ItemData.ItemSort.BlueSoul or ItemData.ItemSort.RedSoul or ItemData.ItemSort.Tears;

    /// <summary>One throw, or as many as the worn accessories' extra drops.</summary>
    public void itemThrowWithAccessory()
    {
        var count = AccessoryManager.current?.AccessoryEffect(AccessoryData.Ability.itemDropCount) ?? 0;
        if (count <= 0) count = 1;
        for (var i = 0; i < count; i++) makeItemThrowPath();
    }

    /// <summary>Throws the next carried material, unless the field already holds as many pieces as it may.</summary>
    public void makeItemThrowPath()
    {
        if (items.Count == 0 || ThrowItemCount >= UpgradeData.ItemDropMaxValue) return;
        var origin = ItemThrowTransform?.position ?? transform.position;
        // Without a piece to carry it the material stays queued.
        var piece = ItemThrowPool.current?.GetPooledItem(origin);
        if (piece is null) return;
        if (!GameControl.balanceMode) ThrowItemCount++;

        var kind = items.Dequeue();
        var landing = LandingPoint();
        piece.itemType = kind;

        var chance = GameControl.isAutoItemGet ? 99 : TimeStoneData.FingerProtectEffect + ManagerCostumeData.fingerProtectEffect;
        if (ChanceCalculate.Chance(chance) && !BagControl.BagIsFull && !AlwaysLands(kind))
            piece.ThrowIntoBag(bagTransform?.position ?? origin);
        else
            piece.ThrowItem(origin, landing);
    }

    Vector3 LandingPoint()
    {
        var start = ItemThrowAreaStart?.position ?? Vector3.Zero;
        var end = ItemThrowAreaEnd?.position ?? start;
        var x = GameRandom.Range(start.X, end.X);
        var y = GameRandom.Range(start.Y, end.Y);
        return new Vector3(x, y, y * 0.001f);
    }
}
