/*
 * Shows the price of the next bag level and the current capacity, and a tap pays that price,
 * raises the level by one and runs setting again to refresh both labels.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Economy;

/// <summary>The bag row of older scenes: one level per tap, paid in gold.</summary>
public class BagUpgradeCell : Behaviour
{
    public Label? AmountLabel;
    public Label? NextCapacity;
    public long UpgradeCost;

    protected override void Start() => setting();

    protected override void OnEnable() => setting();

    public void setting()
    {
        UpgradeCost = ItemData.Instance.bagUpgradeCost();
        AmountLabel?.text = UpgradeCost.ToString(CultureInfo.InvariantCulture);
        NextCapacity?.text = ItemData.BagMaxCapacity.ToString(CultureInfo.InvariantCulture) + " + 10";
    }

    public void UpgradeBtn()
    {
        // The balance is compared with the price stored by the last setting, and that same amount
        // is deducted, so the player pays what the label shows.
        if (ItemData.CurrentGold < UpgradeCost) return;
        ItemData.ReduceGold(UpgradeCost);
        ItemData.Instance.SetBagLv(ItemData.Instance.currentBagLv() + 1, false);
        setting();
    }
}
