/*
 * Keeps the player's fairy-stone count on the shop page up to date while the page is enabled.
 * OnEnable draws the count, subscribes to the static stone event, tries the tax notice and asks
 * the gold offer for its amount; OnDisable ends the subscription.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Companions;

/// <summary>The page around the fairy-stone shop's list: the player's fairy stones, followed while it is shown.</summary>
public class FairyPanelControl : Behaviour
{
    public static FairyPanelControl? current;

    public Label? StoneAmountLabel;
    public int StoneAmount;
    public bool isSet;
    public string taxKey = "taxNoti";

    // The tax notice was for the Korean store before version 1.62; this edition is Chinese, so it never shows.
    const float TaxNoticeUntilVersion = 1.62f;

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        SetStoneAmount();
        // Removing the handler first keeps it subscribed once, however often the page is enabled.
        ItemData.FairyStoneAdded -= SetStoneAmount;
        ItemData.FairyStoneAdded += SetStoneAmount;
        TaxNotice();
        isSet = true;
        GoldAdOfferControl.current?.getGoldAmount();
    }

    protected override void OnDisable() => ItemData.FairyStoneAdded -= SetStoneAmount;

    public void SetStoneAmount()
    {
        StoneAmount = ItemData.CurrentFairyStone;
        // Thousands are grouped with commas in every language: 12345 shows as 12,345.
        StoneAmountLabel?.text = StoneAmount.ToString("#,##0", CultureInfo.InvariantCulture);
    }

    void TaxNotice()
    {
        // The key's presence alone stops the notice, whatever its value. Only the dialog's OK
        // stores it, so a notice not confirmed can come again.
        if (Preferences.HasKey(taxKey)) return;
        if (LocalizedString.currentLanguage != LocalizedString.Language.Korean) return;
        if (GameControl.Instance.CurrentVersion >= TaxNoticeUntilVersion) return;
        PopUpControl.Show("", LocalizedString.val(Key.TaxNotificate), LocalizedString.val(Key.OK),
            () => Preferences.SetString(taxKey, "True"));
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
