/*
 * Shows the materials the next trading level needs and trades them for that level. settingCell
 * reads the stored level, loads its needs into needItems and draws them into the slots; it runs at
 * every enable and after each purchase. The check and the payment both work on that same list, so
 * settingCell must have run before a tap.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>The older trading-skill row, with four material slots and no accessory reduction.</summary>
public class DealUpgradeCell : Behaviour
{
    public Image? Item1Image;
    public Label? Item1Amount;
    public Image? Item2Image;
    public Label? Item2Amount;
    public Image? Item3Image;
    public Label? Item3Amount;
    public Image? Item4Image;
    public Label? Item4Amount;
    public List<UpgradeNeedItem> needItems = [];
    public int currentLv;
    public int MaxDealLv = 30;

    protected override void OnEnable()
    {
        base.OnEnable();
        settingCell();
    }

    public void settingCell()
    {
        currentLv = GameData.currentDealLv;
        if (currentLv >= MaxDealLv) return;
        // A table that is not an array gives a null row, which ends in the same warning as a row
        // that is not an array.
        var table = CSVParser.DealUpgradeData;
        // This row has always read the row of its own level.
        var row = table.Kind == JsonKind.Array ? table[currentLv] : null;
        if (row is not { Kind: JsonKind.Array })
        {
            Debug.LogWarning("DealData Must Array");
            return;
        }
        Image?[] images = [Item1Image, Item2Image, Item3Image, Item4Image];
        Label?[] amounts = [Item1Amount, Item2Amount, Item3Amount, Item4Amount];
        // Slots two to four are hidden first, so a level with fewer materials does not keep
        // pictures from the one before. The first slot is left as it is.
        for (var slot = 1; slot < images.Length; slot++)
        {
            images[slot]?.gameObject.SetActive(false);
            amounts[slot]?.gameObject.SetActive(false);
        }
        EquipUpgradeCell.ReadNeedItems(table, currentLv, 0, needItems);
        for (var i = 0; i < needItems.Count && i < images.Length; i++)
        {
            images[i]?.gameObject.SetActive(true);
            amounts[i]?.gameObject.SetActive(true);
            // The material's enum number is its index in ItemImages, so the two must keep the same
            // order.
            images[i]?.sprite = ItemData.Instance.ItemImages[(int)needItems[i].itemType];
            amounts[i]?.text = "X" + needItems[i].amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool CheckItemAmount() => EquipUpgradeCell.Affordable(needItems);

    public bool ReduceItems() => EquipUpgradeCell.Pay(needItems);

    public void UpgradeBtnClicked()
    {
        // The check comes first, so no payment is tried when materials are short, and the level
        // rises only if the payment reports success.
        if (!CheckItemAmount() || !ReduceItems()) return;
        GameData.currentDealLv = currentLv + 1;
        settingCell();
    }
}
