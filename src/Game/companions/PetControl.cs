using System.Collections;
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// The pet screen: the owned pets, the summon slots, the slot and new-pet purchases, the hatching show and the
/// info view; it also puts the summoned pets' figures on the field. Announces every change of the summoned pets.
/// </summary>
public class PetControl : Behaviour
{
    public delegate void PetEquipEvent();

    /// <summary>Seconds the egg shakes, then seconds the new pet shows.</summary>
    public const float EggSeconds = 5f, RevealSeconds = 2f;

    public static PetControl? current;

    /// <summary>The figures on the field by kind − 1, the follow points of the non-dragon pets, and where figures enter and leave.</summary>
    public PetMovement[] Pets = [];
    public Transform[] PetPostion = [];
    public Transform? PetStartPosition, PetEndPosition;

    public Sprite[] PetImages = [];
    public PetEquipCell[] Cells = [];
    public EquipedPetBtn[] Btns = [];
    public AddNewPetSlot? addNewPetSlot;
    public NewPetControl? newPetBtn;
    public PetExplainView? petExplainView;
    public GameObject? EggImage, EffectParticle, BackgroundObject;
    public Image? NewPetImage;
    public Label? TimeStoneAmount;
    public PetData.PetSort NewPet;

    bool eventAdded;
    readonly WaitForSeconds delay = new(0.01f);

    static PetEquipEvent? _petEquiped;

    /// <summary>The summoned set changed; the pet bonuses are read again on it.</summary>
    public static event PetEquipEvent? petEquiped
    {
        add => _petEquiped += value;
        remove => _petEquiped -= value;
    }

    protected override void Awake() => current = this;

    // The saved pets stand on the field from the start, so a summoned dragon breathes before the tab is opened.
    protected override void Start() => SetEquipedPet();

    /// <summary>Bound to the pet tab.</summary>
    public void Show(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (On)
        {
            if (!eventAdded)
            {
                NewPetControl.addNewPet += Hatch;
                ItemData.stoneChangeEvent += SetTimeStone;
                AddNewPetSlot.addNewSlotEvent += SetPetEquipCells;
                eventAdded = true;
            }
            SetPetEquipCells();
            return;
        }
        NewPetControl.addNewPet -= Hatch;
        ItemData.stoneChangeEvent -= SetTimeStone;
        AddNewPetSlot.addNewSlotEvent -= SetPetEquipCells;
        eventAdded = false;
        foreach (var cell in Cells) cell.gameObject.SetActive(false);
    }

    void SetTimeStone() => TimeStoneAmount?.text = ItemData.TimeStoneAmount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lays the screen out: time stones, rows, slots, the figures on the field, then the announcement.</summary>
    public void SetPetEquipCells()
    {
        SetTimeStone();
        if (PetData.HasPets.Count > 0 && isActiveAndEnabled) StartCoroutine(SetRows());
        addNewPetSlot?.SetBtn();
        newPetBtn?.SetCost();
        var equiped = PetData.EquipedPets;
        for (var i = 0; i < Btns.Length; i++)
        {
            Btns[i].gameObject.SetActive(i < PetData.MaxSummonCount);
            Btns[i].SetBtn(i < equiped.Length ? equiped[i] : PetData.PetSort.Nopet);
        }
        SetEquipedPet();
        _petEquiped?.Invoke();
    }

    IEnumerator SetRows()
    {
        var owned = PetData.OwnedPets;
        for (var i = 0; i < Cells.Length; i++)
        {
            if (i >= owned.Length)
            {
                Cells[i].gameObject.SetActive(false);
                continue;
            }
            Cells[i].petSort = owned[i];
            Cells[i].gameObject.SetActive(true);
            Cells[i].SetCell();
            yield return delay;
        }
    }

    /// <summary>Puts every summoned pet's figure on the field; the non-dragon pets take the follow points in summon order.</summary>
    public void SetEquipedPet()
    {
        var n = 0;
        foreach (var kind in PetData.EquipedPets)
        {
            var index = (int)kind - 1;
            if (index >= Pets.Length) continue;
            var figure = Pets[index];
            figure.Place(PetStartPosition?.position ?? Vector3.Zero);
            if (kind == PetData.PetSort.Dragon) continue;
            if (n < PetPostion.Length) figure.FollowTransform = PetPostion[n];
            n++;
        }
    }

    public void SummonPet(PetData.PetSort sort)
    {
        if (sort == PetData.PetSort.Nopet) return;
        if (PetData.EquipPet(sort)) SetPetEquipCells();
        else Debug.Log("SummonFail");
    }

    public void UnSummonPet(PetData.PetSort sort)
    {
        if (sort == PetData.PetSort.Nopet) return;
        if (sort == PetData.PetSort.MiniManager && ItemData.BagCurrentCapacity + 10 >= ItemData.BagOriginMaxCapacity)
        {
            PopUpControl.Show("", PetText.GetPetText(PetText.petTextSort.MinimangerWarrning), LocalizedString.val(LocalizedString.TextKey.OK), null);
            return;
        }
        if (!PetData.UnEquipPet(sort))
        {
            Debug.Log("UnSummonFail");
            return;
        }
        var index = (int)sort - 1;
        if (index < Pets.Length) Pets[index].UnSummonPet(PetEndPosition?.position ?? Vector3.Zero);
        SetPetEquipCells();
    }

    public void ShowExplainView(PetData.PetSort sort)
    {
        petExplainView?.ShowExplainView(true);
        petExplainView?.SetExplain(sort);
    }

    void Hatch(PetData.PetSort kind)
    {
        NewPet = kind;
        SoundControl.NewEquip();
        Debug.Log("newpet : " + kind);
        if (NewPetImage is not null) NewPetImage.sprite = PetImages[(int)kind - 1];
        if (EggImage is not null)
        {
            EggImage.SetActive(true);
            Tweens.Kill(EggImage.transform);
            EggImage.transform.TweenShakePosition(EggSeconds, new Vector3(0.1f, 0, 0));
        }
        EffectParticle?.SetActive(true);
        StartCoroutine(HatchShow());
    }

    IEnumerator HatchShow()
    {
        yield return new WaitForSeconds(EggSeconds);
        EggImage?.SetActive(false);
        NewPetImage?.gameObject.SetActive(true);
        yield return new WaitForSeconds(RevealSeconds);
        NewPetImage?.gameObject.SetActive(false);
        EffectParticle?.SetActive(false);
        SetPetEquipCells();
        newPetBtn?.CanBuyPet = true;
        ShowExplainView(NewPet);
    }

    [StaticReset]
    static void ResetStatics()
    {
        _petEquiped = null;
        current = null;
    }
}
