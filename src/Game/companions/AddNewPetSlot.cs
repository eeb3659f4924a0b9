/*
 * Sells further summon slots for fairy stones. SetBtn prices the next slot and hides the button at
 * the limit; BuyBtn asks, and Yes runs BuyNewSlot, which checks the limit and the stones before it
 * changes anything. SetBtn has to run first, because the dialog and the purchase both use the cost
 * it stored.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The slot purchase: 500 fairy stones for the second slot, 1000 for the third.</summary>
public class AddNewPetSlot : Behaviour
{
    public delegate void AddNewSlotEvent();

    public int max;
    public int cost = 100;
    public Label? CostText;

    public static event AddNewSlotEvent? addNewSlotEvent;

    public void SetBtn()
    {
        max = PetData.MaxSummonCount;
        gameObject.SetActive(max < PetData.MaxEquipedPet);
        if (max >= PetData.MaxEquipedPet) return;
        // With one slot the next costs 500; at a higher count below the limit it costs 1000.
        cost = max == 1 ? 500 : 1000;
        CostText?.text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void BuyBtn()
    {
        if (PetData.MaxSummonCount >= PetData.MaxEquipedPet) return;
        PopUpControl.Show("", string.Format(CultureInfo.InvariantCulture, PetText.GetPetText(PetText.petTextSort.BuyPetSlot) ?? "", cost),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, BuyNewSlot);
    }

    public void BuyNewSlot()
    {
        // A second dialog may confirm after the first bought the last slot.
        if (PetData.MaxSummonCount >= PetData.MaxEquipedPet) return;
        if (ItemData.CurrentFairyStone < cost)
        {
            PopUpControl.NotEnoughFairyStone();
            return;
        }
        PetData.MaxSummonCount += 1;
        ItemData.ReduceFairyStone(cost);
        // The count is already raised here, so the button is repriced or hidden before listeners
        // hear of the new slot.
        SetBtn();
        addNewSlotEvent?.Invoke();
    }

    [StaticReset]
    static void ResetStatics() => addNewSlotEvent = null;
}
