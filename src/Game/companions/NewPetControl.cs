using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Companions;

/// <summary>The new-pet button: a random kind not yet owned, for 100 time stones more per pet owned.</summary>
public class NewPetControl : Behaviour
{
    public delegate void NewPetEvent(PetData.PetSort newPet);

    /// <summary>Seconds of the hatching show, after which another purchase may start.</summary>
    public const float HatchSeconds = 7f;

    public int cost;
    public bool CanBuyPet = true;
    public Label? Name, Cost;

    public static event NewPetEvent? addNewPet;

    protected override void OnEnable() => SetCost();

    public void SetCost()
    {
        Name?.text = PetText.GetPetText(PetText.petTextSort.NewPet) ?? "";
        var owned = PetData.HasPets.Count;
        gameObject.SetActive(owned < PetData.totalPetCount);
        cost = unchecked(100 * owned + 100);
        Cost?.text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void GetNewPetBtn()
    {
        if (!CanBuyPet) return;
        if (ItemData.TimeStoneAmount < cost)
        {
            PopUpControl.NotEnoughTimeStone();
            return;
        }
        CanBuyPet = false;
        PopUpControl.Show("", string.Format(CultureInfo.InvariantCulture, PetText.GetPetText(PetText.petTextSort.SummonNewPet) ?? "", cost),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes),
            () => CanBuyPet = true, () => CheckWebConnection.current!.CheckInternet(SummontNewPet, () => CanBuyPet = true));
    }

    /// <summary>The confirmed purchase: the balance is checked again, spent, and only then the pet given.</summary>
    public void SummontNewPet()
    {
        var missing = Enum.GetValues<PetData.PetSort>().Where(CheckPet).ToArray();
        if (ItemData.TimeStoneAmount < cost || missing.Length == 0)
        {
            CanBuyPet = true;
            if (missing.Length > 0) PopUpControl.NotEnoughTimeStone();
            return;
        }
        ItemData.ReduceTimeStone(cost);
        var kind = missing[GameRandom.Range(0, missing.Length)];
        PetData.AddPets(kind);
        // The purchase ends with the hatching show, whether or not the pet screen is there to play it.
        Invoke(nameof(PurchaseEnd), HatchSeconds);
        addNewPet?.Invoke(kind);
        SetCost();
        CheckWebConnection.current?.CheckFileAndBackUpFile();
    }

    void PurchaseEnd() => CanBuyPet = true;

    /// <summary>True for a real kind that is not owned yet.</summary>
    public static bool CheckPet(PetData.PetSort sort) => sort != PetData.PetSort.Nopet && !PetData.OwnedPets.Contains(sort);

    [StaticReset]
    static void ResetStatics() => addNewPet = null;
}
