/*
 * Shows one costume in the closet and handles its button. The closet panel fills the cell through
 * SetCell, and a click then takes the costume off, puts it on or offers it for time stones,
 * depending on the state last filled in. After each change the cell asks the panel to refill all
 * its cells, because wearing or unlocking one costume alters how others look or where they stand.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>One costume of the closet: worn, unlocked, or locked with its time-stone price.</summary>
public class HeroClosetCell : Behaviour
{
    public Label? CostumeNameTitle;
    public Label? ExplainText;
    public Image? CostumeImage;
    public Image? MaskImage;
    public GameObject? TimestoneBtnObject;
    public Label? TimestoneCostLabel;
    public Label? EquipBtnLabel;
    public EquipData.EquipType heroCostume;
    /// <summary>
    /// Copied at the last fill and not read live; the button acts on it until the next refill.
    /// </summary>
    public bool isEnable;
    public bool isCurrentEquip;

    /// <summary>
    /// Grows with the square of the tier: tier 3 costs 3 × 3 × 100 = 900 stones, tier 0 costs
    /// nothing.
    /// </summary>
    int Price => HeroClosetData.TimeStoneCost(heroCostume);

    public void SetCell(EquipData.EquipType _heroCostume, bool _isEnable, bool _currentEquip)
    {
        heroCostume = _heroCostume;
        isEnable = _isEnable;
        isCurrentEquip = _currentEquip;
        // The first sprite of the tier's set serves as the picture, so the set must not be empty.
        if (CostumeImage != null) CostumeImage.sprite = EquipData.Instance.getHeroSprites(heroCostume)[0];
        CostumeNameTitle?.text = EquipText.EquipName(heroCostume) ?? "";
        var control = HeroClosetControl.current;
        var (explain, tint) = isCurrentEquip ? (Key.currentHeroCostume, control?.nowEquipColor)
            : isEnable ? (Key.changeHeroCostume, control?.enableEquipColor)
            : (Key.purchaseHeroCostumeExplain, control?.needPurchaseColor);
        ExplainText?.text = LocalizedString.val(explain) ?? "";
        // With no panel present there is no tint, and the mask keeps its colour.
        if (MaskImage != null && tint is { } color) MaskImage.color = color;
        EquipBtnLabel?.gameObject.SetActive(isEnable);
        EquipBtnLabel?.text = LocalizedString.val(isCurrentEquip ? Key.heroCostumeChangeOff : Key.heroCostumeChangeOn) ?? "";
        TimestoneBtnObject?.SetActive(!isEnable);
        TimestoneCostLabel?.text = NumberFormat.ToNumString(Price, NumberFormat.Type.Dot);
    }

    public void BtnClicked()
    {
        if (HeroClosetData.current is not { } closet) return;
        // Tested before the unlocked case, since a worn costume is normally unlocked too and would
        // otherwise be put on again.
        if (isCurrentEquip)
        {
            closet.UnEquip();
            HeroClosetControl.current?.SetCell();
            return;
        }
        if (isEnable)
        {
            closet.SetCurrentEquip(heroCostume);
            HeroClosetControl.current?.SetCell();
            return;
        }
        var price = Price;
        // A balance equal to the price is enough; with less, the click ends without a dialog.
        if (ItemData.TimeStoneAmount < price) return;
        var question = (LocalizedString.val(Key.buyHeroCostumeExplain) ?? "")
            .Replace("{0}", price.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{1}", CostumeNameTitle?.text ?? "");
        // Copied because a refill may give this cell another costume while the dialog is open.
        var tier = heroCostume;
        PopUpControl.Show("", question, LocalizedString.val(Key.No), LocalizedString.val(Key.Yes), null, () => Unlock(closet, tier, price));
    }

    // Taken again at Yes: a second queued dialog, or stones spent meanwhile, must not unlock twice or for free.
    static void Unlock(HeroClosetData closet, EquipData.EquipType tier, int price)
    {
        if (closet.EnableEquip[(int)tier].canEquip || ItemData.TimeStoneAmount < price) return;
        ItemData.ReduceTimeStone(price);
        closet.SetEnableEquip(tier);
        // The tier now sorts among the unlocked ones, so this cell may show a different costume
        // afterwards.
        HeroClosetControl.current?.SetCell();
        SoundControl.NewEquip();
    }
}
