/*
 * Offers gold for a watched advert and shows the amount beforehand. Start fills the captions at
 * once and works out the amount half a second later; until then addedGoldAmount keeps its earlier
 * value. The button hands ADControl a reward that pays that field.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Platform;

/// <summary>Gold for an advert: a fifth of what the fairy-stone gold purchase gives, with no count-down and no limit.</summary>
public class GoldAdOfferControl : Behaviour
{
    public static GoldAdOfferControl? current;

    /// <summary>The gold one advert pays.</summary>
    public int addedGoldAmount;

    public Label? TitleText;
    public Label? ExplainText;
    public Label? BtnText;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        LanguageSelect.languageChangeEvent += SetCaptions;
        SetCaptions();
        Invoke(nameof(getGoldAmount), 0.5f);
    }

    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= SetCaptions;

    void SetCaptions()
    {
        TitleText?.text = LocalizedString.val(Key.VungleTitle) ?? "";
        BtnText?.text = LocalizedString.val(Key.AdShow) ?? "";
    }

    public void getGoldAmount()
    {
        // The cast drops the fraction: a PurchaseGold of 1234 gives 246.8, so 246 is paid and
        // shown.
        addedGoldAmount = (int)((float)UpgradeData.PurchaseGold * 0.2f);
        ExplainText?.text = addedGoldAmount.ToString("#,##0", CultureInfo.InvariantCulture) + " " + LocalizedString.val(Key.GetGold);
    }

    /// <summary>
    /// The field is read when the advert completes, not at the click; a skipped advert pays
    /// nothing.
    /// </summary>
    public void AdShowBtnClicked() => ADControl.current?.AdShow(() => ItemData.AddGold(addedGoldAmount));

    [StaticReset]
    static void ResetStatics() => current = null;
}
