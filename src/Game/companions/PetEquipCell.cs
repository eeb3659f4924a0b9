/*
 * Drives one row of the owned-pet list from the state in PetData. SetCell picks one of three
 * button states and paints the name, picture, colour and caption to match. It runs when the row is
 * enabled, so petSort has to be set before that; Nopet leaves the row untouched. SummonBtn acts on
 * the stored btnStatus, so the row must be repainted after the set of equipped pets changes.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>A row of the owned-pet list: the pet, its level, the summon button and the info button.</summary>
public class PetEquipCell : Behaviour
{
    public enum PetBtnStatus
    {
        NowSummon = 0,
        WaitSummon = 1,
        CanSummon = 2,
    }

    public PetData.PetSort petSort;
    public PetBtnStatus btnStatus;
    public Image? PetImage, BtnImage;
    public Label? PetName, BtnText;
    public Color SummonBtnColor = Color.white, UnSummonBtnColor = Color.white, NowSummmonBtnColor = Color.white;
    public PetControl? petControl;

    protected override void OnEnable() => SetCell();

    public void SetCell()
    {
        if (petSort == PetData.PetSort.Nopet) return;
        PetName?.text = PetText.GetPetName(petSort) + " Lv." + PetData.GetPetLvWithAccessory(petSort).ToString(CultureInfo.InvariantCulture);
        // Pet value n has its picture at index n - 1, which is why Nopet has to be turned away
        // first.
        if (PetImage is not null && petControl is not null) PetImage.sprite = petControl.PetImages[(int)petSort - 1];
        // Being equipped is tested before free places: with 2 of 3 places taken an unequipped pet
        // gets CanSummon, with 3 of 3 WaitSummon.
        var free = PetData.EquipedPetsData.Count < PetData.MaxSummonCount;
        (btnStatus, var color) = PetData.CheckEquipedPet(petSort) ? (PetBtnStatus.NowSummon, NowSummmonBtnColor)
            : free ? (PetBtnStatus.CanSummon, SummonBtnColor) : (PetBtnStatus.WaitSummon, UnSummonBtnColor);
        BtnImage?.color = color;
        BtnText?.text = PetText.GetPetText(btnStatus switch
        {
            PetBtnStatus.NowSummon => PetText.petTextSort.NowSummon,
            PetBtnStatus.WaitSummon => PetText.petTextSort.WaitSummon,
            _ => PetText.petTextSort.DoSummon,
        }) ?? "";
    }

    public void SummonBtn()
    {
        if (btnStatus != PetBtnStatus.CanSummon) return;
        petControl?.SummonPet(petSort);
        PetData.SetPetUsage(petSort);
    }

    public void InfoBtn() => petControl?.ShowExplainView(petSort);
}
