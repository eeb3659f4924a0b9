/*
 * Draws one summon slot from the pet sort given to SetBtn and remembers it, so that a tap can hand
 * the same sort to PetControl for dismissal.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>A summon slot: the summoned pet, or the empty caption; a tap dismisses the pet.</summary>
public class EquipedPetBtn : Behaviour
{
    public PetData.PetSort petSort;
    public Image? PetImage, BtnBack;
    public GameObject? Empty;
    public Color EquipedColor = Color.white, EmptyColor = Color.white;
    public PetControl? petControl;

    public void SetBtn(PetData.PetSort sort)
    {
        petSort = sort;
        var filled = sort != PetData.PetSort.Nopet;
        // Sprites sit one below the sort's value: value 1 reads PetImages[0]. Testing for a filled
        // slot first keeps Nopet from indexing the list.
        if (filled && PetImage is not null && petControl is not null) PetImage.sprite = petControl.PetImages[(int)sort - 1];
        PetImage?.gameObject.SetActive(filled);
        Empty?.SetActive(!filled);
        BtnBack?.color = filled ? EquipedColor : EmptyColor;
    }

    public void BtnClicked()
    {
        if (petSort != PetData.PetSort.Nopet) petControl?.UnSummonPet(petSort);
    }
}
