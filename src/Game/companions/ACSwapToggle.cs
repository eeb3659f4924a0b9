/*
 * Runs the switches for the accessory equip sets and the purchase of set C. Each ACSwapToggle
 * stands for one set number: turning it on stores that number in AccessorySaveData, announces it
 * and refreshes the equip buttons, accessory effects and hero text. The switches take their
 * colours from ACSwapToggleControl.current, which also replaces set C's buy button with its switch
 * once the saved purchase flag is set.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The switch of one equip set: switching it on makes its set the one in force.</summary>
public class ACSwapToggle : Behaviour
{
    static readonly string[] Letters = ["A", "B", "C"];

    public int AcSwapType;
    /// <summary>
    /// A copy taken at Start and when this switch turns on; another switch turning on leaves it as
    /// it was, so the set in force is read from AccessorySaveData.
    /// </summary>
    public int currentAcSet;
    public Toggle? toggle;
    public Image? BackgroundImg, TextImg;

    protected override void Start()
    {
        currentAcSet = AccessorySaveData.currentSelectedAc_set;
        var on = AcSwapType == currentAcSet;
        // Set without notifying and before the listener is attached, so SetOn runs once here,
        // through the direct call.
        toggle?.SetIsOnWithoutNotify(on);
        SetOn(on);
        toggle?.onValueChanged.AddListener(SetOn);
    }

    public void SetOn(bool on)
    {
        var control = ACSwapToggleControl.current;
        if (!on)
        {
            // Turning off only repaints; the stored set changes when another switch turns on.
            Paint(control?.unSelectedColor, control?.unselectedTextColor);
            return;
        }
        Paint(control?.selectedColor, control?.selectedTextColor);
        // Stored before the refresh calls below, so whatever they read already names the new set.
        AccessorySaveData.currentSelectedAc_set = AcSwapType;
        currentAcSet = AcSwapType;
        showToastMsg();
        AccessoryEquipControl.current?.SetEquipBtns();
        AccessoryManager.current?.SetEquipedAccessoryEffect();
        HeroShowControl.current?.SetHeroText();
    }

    /// <summary>
    /// The clamp keeps the letter lookup in range: a type of 5 would show "C" and -1 would show
    /// "A".
    /// </summary>
    public void showToastMsg() => PopUpControl.ShowToastMessage(string.Format(CultureInfo.InvariantCulture,
        AccessoryText.GetText(AccessoryText.AccessoryTextEnum.accessorySetChange) ?? "", Letters[Math.Clamp(AcSwapType, 0, 2)]));

    /// <summary>
    /// A null colour, as when no control exists yet, leaves the image as it is.
    /// </summary>
    void Paint(Color? back, Color? text)
    {
        if (back is { } b) BackgroundImg?.color = b;
        if (text is { } t) TextImg?.color = t;
    }
}

/// <summary>The set switches' colours, and set C's purchase: its switch stays behind a buy button until bought.</summary>
public class ACSwapToggleControl : Behaviour
{
    public static ACSwapToggleControl? current;

    public Color selectedColor = Color.white, unSelectedColor = Color.white, selectedTextColor = Color.white, unselectedTextColor = Color.white;
    public int BuyAccessroyAmount = 1000;
    public GameObject? AccessoryCBtn, BuyBtn;

    /// <summary>
    /// Set in Awake because the switches read it from their Start, through SetOn.
    /// </summary>
    protected override void Awake() => current = this;

    protected override void Start() => activeAccesorySetC();

    public void activeAccesorySetC()
    {
        var bought = AccessorySaveData.acSlotC_activate;
        AccessoryCBtn?.SetActive(bought);
        BuyBtn?.SetActive(!bought);
    }

    public void BuyAccessroySlot()
    {
        // A balance equal to the price is enough: with the default 1000, holding 1000 passes and
        // 999 does not.
        if (ItemData.CurrentFairyStone < BuyAccessroyAmount)
        {
            PopUpControl.NotEnoughFairyStone();
            return;
        }
        PopUpControl.Show("", string.Format(CultureInfo.InvariantCulture, AccessoryText.GetText(AccessoryText.AccessoryTextEnum.buyNewAccessroySet) ?? "", BuyAccessroyAmount),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.OK), null, () =>
            {
                // A second dialog queued before the first was answered must not charge again.
                if (AccessorySaveData.acSlotC_activate || ItemData.CurrentFairyStone < BuyAccessroyAmount) return;
                ItemData.ReduceFairyStone(BuyAccessroyAmount);
                // The flag has to be set before the refresh, which reads it to choose between the
                // switch and the buy button.
                AccessorySaveData.acSlotC_activate = true;
                activeAccesorySetC();
            });
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
