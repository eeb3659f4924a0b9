/*
 * Shows one accessory and turns taps on its buttons into changes of its record. ShowExplainPanel
 * stores the accessory and SetAccessoryData paints it, choosing the main button's caption and
 * colour from whether it is worn, newly rolled or wanted by a merge; EquipBtnClicked tests the
 * same states to decide what a tap does. Changes are written to the record first and then passed
 * to AccessorySaveData, whose callbacks refresh slots, list, bonuses and buttons. EffectLine is
 * static because the repair panel builds its rows with it too.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// The detail panel of one accessory: equip or take it off, sell it, lock it, mark it, send it to repair,
/// or pick it for the merge under way.
/// </summary>
public class AccessoryExplain : Behaviour
{
    public delegate void HeroStatusChangeDelegate();

    public static AccessoryExplain? current;

    /// <summary>Raised after the worn accessories are renewed and their effects recomputed.</summary>
    public static event HeroStatusChangeDelegate? accessoryEquipChangeEvent;

    public GameObject? ExplainPanel;
    public Image? AccessoryImg, EquipBtnImg;
    public Label? Name, Explain, EquipBtnText, SellBtnText, RepairBtnText, CloseBtnText;
    public Image?[] GradeImages = new Image?[AccessoryData.MaxGrade];
    public GameObject? SellBtn, RepairBtn;
    /// <summary>
    /// Main button colours: CanEquipedColor when a tap can act, EqupedColor for a worn accessory,
    /// WaitColor when the set is full or the merge isn't at mergeStart.
    /// </summary>
    public Color CanEquipedColor = Color.white, EqupedColor = Color.white, WaitColor = Color.white;
    public AC_SellLockBtn? sellLockBtn;
    public AC_FavoriteBtn? favoriteBtn;
    public AccessoryListViewControl? listView;

    public ACData? accessoryData;
    /// <summary>
    /// True for an accessory just rolled: sell and repair are hidden, and outside a merge the main
    /// button only closes the panel.
    /// </summary>
    public bool isNewAccessory;
    /// <summary>
    /// The favourite mark as last painted, against which FavoriteBtnClicked detects a change.
    /// </summary>
    public bool FavoriteOrigin;
    /// <summary>
    /// Set when the favourite mark changes, so that CloseBtn renews the list; SetAccessoryData
    /// clears it.
    /// </summary>
    public bool needReloadAccessories;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        LanguageChange();
        LanguageSelect.languageChangeEvent += LanguageChange;
    }

    /// <summary>
    /// Pairs with the subscription in Start; the static event would otherwise hold on to the
    /// destroyed panel and call it.
    /// </summary>
    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= LanguageChange;

    /// <summary>The time stones an accessory of the grade sells for.</summary>
    public static int SellPrice(int lv) => lv switch
    {
        1 => 5,
        2 => 25,
        3 => 100,
        4 => 400,
        5 => 1200,
        _ => 10,
    };

    /// <summary>
    /// Renews the fixed captions only. The name, the effect lines and the main button's caption
    /// change with the next SetAccessoryData.
    /// </summary>
    public void LanguageChange()
    {
        CloseBtnText?.text = LocalizedString.val(LocalizedString.TextKey.Close) ?? "";
        SellBtnText?.text = LocalizedString.val(LocalizedString.TextKey.SellBtn) ?? "";
        RepairBtnText?.text = AccessoryText.GetText(AccessoryText.AccessoryTextEnum.repair) ?? "";
    }

    public void ShowExplainPanel(ACData data, bool isNew)
    {
        // Both fields are set before the painting, which reads them to choose the buttons.
        accessoryData = data;
        isNewAccessory = isNew;
        AccessoryPanel.Open(ExplainPanel);
        SetAccessoryData();
    }

    /// <summary>
    /// Favourite changes made while the panel was open reach the list here, in one renewal instead
    /// of one per tap. accessoryData is kept, which GoRepairView relies on.
    /// </summary>
    public void CloseBtn()
    {
        AccessoryPanel.Close(ExplainPanel, 0.2f);
        if (needReloadAccessories) listView?.Renew();
    }

    public void SetAccessoryData()
    {
        var data = accessoryData;
        if (data == null) return;
        if (Name != null)
        {
            Name.text = data.name;
            Name.color = AccessoryLook.GradeColor(data.lv);
        }
        AccessoryLook.Paint(AccessoryImg, data);
        // Grade 3 shows images 0 to 2 and hides the rest.
        for (var i = 0; i < GradeImages.Length; i++) GradeImages[i]?.gameObject.SetActive(i < data.lv);
        if (Explain != null)
        {
            Explain.color = AccessoryLook.OptionColor(data.lv);
            Explain.text = EffectLines(data, Effect);
        }

        // Without a merge control the panel behaves as if no merge were under way.
        var merge = AccessoryMergeControl.current?.process ?? AccessoryMergeControl.MergeProcess.no;
        // The cases from here on run from weakest to strongest, each overwriting the button set
        // before it: equip, worn, merge, newly rolled. Changing their order changes which caption
        // wins.
        SetEquipButton(AccessorySaveData.FullEquiped() ? WaitColor : CanEquipedColor, AccessoryText.GetText(AccessoryText.AccessoryTextEnum.equip));
        var offers = !data.equiped;
        if (data.equiped) SetEquipButton(EqupedColor, AccessoryText.GetText(AccessoryText.AccessoryTextEnum.equiped));
        if (merge != AccessoryMergeControl.MergeProcess.no)
        {
            offers = false;
            // A worn accessory keeps its worn caption and colour during a merge.
            if (!data.equiped && data.lv <= AccessoryData.MaxGrade)
                SetEquipButton(merge == AccessoryMergeControl.MergeProcess.mergeStart ? CanEquipedColor : WaitColor,
                    AccessoryText.GetText(AccessoryText.AccessoryTextEnum.mergeGo));
        }
        if (isNewAccessory)
        {
            offers = false;
            SetEquipButton(CanEquipedColor, LocalizedString.val(LocalizedString.TextKey.OK));
        }
        SellBtn?.SetActive(offers);
        RepairBtn?.SetActive(offers);
        sellLockBtn?.SetLocked(data.sellLocked);
        favoriteBtn?.SetBtn(data.favorite);
        // Each painting starts a new comparison for the favourite mark, with no list renewal
        // pending.
        needReloadAccessories = false;
        FavoriteOrigin = data.favorite;
    }

    /// <summary>The effect lines of slots 1 to the grade, each but the fifth followed by a line feed.</summary>
    public static string EffectLines(ACData data, Func<string, int, string> effect)
    {
        var lines = new System.Text.StringBuilder();
        for (var slot = 1; slot <= Math.Min(data.lv, AccessoryData.MaxGrade); slot++)
        {
            lines.Append(effect(AccessorySaveData.EffectName(data, slot), AccessorySaveData.EffectVal(data, slot)));
            if (slot < AccessoryData.MaxGrade) lines.Append('\n');
        }
        return lines.ToString();
    }

    public string Effect(string effectString, int val) => EffectLine(effectString, val, accessoryData?.petSort ?? PetData.PetSort.Nopet);

    /// <summary>An effect line: no number for fairy gold and all pets, the pet's name and the value for a pet skill.</summary>
    public static string EffectLine(string effectString, int val, PetData.PetSort pet)
    {
        // The effect's name is the text key. A missing text becomes an empty line, which the
        // repair panel takes as a slot to leave out.
        var text = AccessoryText.GetText(effectString) ?? "";
        if (effectString is nameof(AccessoryData.Ability.fairygold) or nameof(AccessoryData.Ability.allpetSkill)) return text;
        // A pet skill's text takes the pet's name as its first placeholder and the value as its
        // second; other texts take the value first.
        if (effectString == nameof(AccessoryData.Ability.petSkill))
            return string.Format(CultureInfo.InvariantCulture, text, PetText.GetPetName(pet) ?? "", val);
        return string.Format(CultureInfo.InvariantCulture, text, val);
    }

    /// <summary>
    /// The order of the tests matters: a merge under way takes the tap before anything else, then a
    /// new accessory just closes the panel, a worn one is taken off, and only what remains is put
    /// on.
    /// </summary>
    public void EquipBtnClicked()
    {
        var data = accessoryData;
        if (data == null) return;
        var merge = AccessoryMergeControl.current;
        if (merge != null && merge.process != AccessoryMergeControl.MergeProcess.no)
        {
            merge.Pick(this, data);
            return;
        }
        if (isNewAccessory)
        {
            CloseBtn();
            return;
        }
        if (data.equiped)
        {
            UnEquip();
            return;
        }
        // With the set full the tap does nothing and the panel stays open; the button already
        // shows WaitColor.
        if (AccessorySaveData.FullEquiped()) return;
        // Set and worn mark are both written before SetEquiped is called, so the record is
        // complete when it is handed over.
        data.equipSet = AccessorySaveData.currentSelectedAc_set;
        data.equiped = true;
        AccessorySaveData.SetEquiped(data, ResetEquipBtns, ResetEquipList);
        CloseBtn();
    }

    /// <summary>Takes the accessory off, unless the bag would shrink below its load with 10 to spare.</summary>
    public void UnEquip()
    {
        var data = accessoryData;
        if (data == null) return;
        // Tested before the record is touched, so a refusal leaves the accessory worn and only
        // shows the warning, whose OK closes the panel.
        if (ShrinksBagTooFar(data))
        {
            PopUpControl.Show("", PetText.GetPetText(PetText.petTextSort.MinimangerWarrning), LocalizedString.val(LocalizedString.TextKey.OK), CloseBtn);
            return;
        }
        data.equiped = false;
        AccessorySaveData.UnEquiped(data, ResetEquipBtns, ResetEquipList);
        CloseBtn();
    }

    /// <summary>True when taking the accessory off would leave the bag holding within 10 of its size.</summary>
    public static bool ShrinksBagTooFar(ACData data)
    {
        var allPets = false;
        var petLevels = 0;
        for (var slot = 1; slot <= AccessoryData.MaxGrade; slot++)
        {
            var name = AccessorySaveData.EffectName(data, slot);
            if (name == nameof(AccessoryData.Ability.allpetSkill)) allPets = true;
            if (name == nameof(AccessoryData.Ability.petSkill) && data.petSort == PetData.PetSort.MiniManager)
                petLevels = AccessorySaveData.EffectVal(data, slot);
        }
        // An accessory that feeds neither the MiniManager pet nor all pets has no effect on the
        // bag size, so it can come off at any load.
        if (data.petSort != PetData.PetSort.MiniManager && !allPets) return false;
        // An all-pets effect counts as one level on top of the pet skill's value: a skill of 3
        // together with all pets makes 4 levels.
        var levels = petLevels + (allPets ? 1 : 0);
        long left = ItemData.BagOriginMaxCapacity;
        // The original capacity is scaled only while the MiniManager pet is worn; otherwise it
        // stands as it is.
        if (PetData.CheckEquipedPet(PetData.PetSort.MiniManager))
            left = BattleMath.Scale(PetData.RemoveCurrentAcPetEffectPercent(PetData.PetSort.MiniManager, levels), left);
        // With 100 places left, a load of 90 gives 100 >= 100 and refuses, while 89 gives 99 and
        // lets the accessory go. The cast to long keeps the addition from overflowing.
        return (long)ItemData.BagCurrentCapacity + 10 >= left;
    }

    public void SellBtnClicked()
    {
        var data = accessoryData;
        if (data == null) return;
        // The lock is tested first because it is the one refusal that tells the player why; a
        // merge or a worn accessory returns silently.
        if (data.sellLocked)
        {
            PopUpControl.ShowToastMessage(AccessoryText.GetText(AccessoryText.AccessoryTextEnum.sellLocked));
            return;
        }
        var merging = (AccessoryMergeControl.current?.process ?? AccessoryMergeControl.MergeProcess.no) != AccessoryMergeControl.MergeProcess.no;
        if (merging || data.equiped) return;
        // Fixed before the question is shown, so the stones paid out match the amount the player
        // agreed to.
        var price = SellPrice(data.lv);
        PopUpControl.Show("", string.Format(CultureInfo.InvariantCulture, AccessoryText.GetText(AccessoryText.AccessoryTextEnum.sellAccessory) ?? "", price),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, () =>
            {
                data.tempDelete = true;
                // The stones are added in the deletion's callback, so nothing is paid before
                // DeleteData calls back.
                AccessorySaveData.DeleteData(data, () =>
                {
                    listView?.Renew();
                    CloseBtn();
                    ItemData.AddTimeStone(price);
                    AccessoryViewController.current?.SetAmountText();
                });
            });
    }

    public void SellLockBtnClicked()
    {
        var data = accessoryData;
        if (data == null) return;
        // Keeps the state from before the flip, from which the callback picks its message after
        // the record has changed.
        var wasLocked = data.sellLocked;
        data.sellLocked = !wasLocked;
        AccessorySaveData.SellLockFavoritSet(data, () =>
        {
            PopUpControl.ShowToastMessage(AccessoryText.GetText(wasLocked ? AccessoryText.AccessoryTextEnum.sellUnLocked : AccessoryText.AccessoryTextEnum.sellLocked));
            sellLockBtn?.SetLocked(data.sellLocked);
        });
    }

    public void FavoriteBtnClicked()
    {
        var data = accessoryData;
        if (data == null) return;
        var was = data.favorite;
        data.favorite = !was;
        // True on a tap that moves the mark away from its painted state. Tapping back doesn't
        // lower the flag.
        if (was == FavoriteOrigin) needReloadAccessories = true;
        AccessorySaveData.SellLockFavoritSet(data, () =>
        {
            PopUpControl.ShowToastMessage(AccessoryText.GetText(was ? AccessoryText.AccessoryTextEnum.removeFavorite : AccessoryText.AccessoryTextEnum.addFavorite));
            favoriteBtn?.SetBtn(data.favorite);
        });
    }

    public void GoRepairView()
    {
        if (accessoryData == null) return;
        // The detail panel closes before the repair panel opens with the same accessory.
        CloseBtn();
        AcRepairControl.current?.SetData(accessoryData);
    }

    public void ResetEquipBtns() => AccessoryEquipControl.current?.SetEquipBtns();

    /// <summary>Renews the list, rebuilds the bonuses and tells the hero preview.</summary>
    public void ResetEquipList()
    {
        listView?.Renew();
        // The bonuses are rebuilt before the event is raised, so handlers that read them get the
        // new values.
        AccessoryManager.current?.SetEquipedAccessoryEffect();
        accessoryEquipChangeEvent?.Invoke();
    }

    void SetEquipButton(Color color, string? caption)
    {
        EquipBtnImg?.color = color;
        EquipBtnText?.text = caption ?? "";
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        // Static events keep their handlers until they are cleared, so the subscribers are dropped
        // together with the panel reference.
        accessoryEquipChangeEvent = null;
    }
}
