/*
 * SetData fixes the price and the ticket count for a tier, and the buy button later charges and
 * grants those stored numbers, so SetData has to run before a purchase.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>A bundle of speed-up tickets for fairy stones; too few stones open the fairy-stone advert offer.</summary>
public class SpeedUpPotionCell : Behaviour
{
    public Label? PotionCountLabel;
    public Label? FairystoneAmountLabel;
    public SpeedUpShopControl.PotionTier tier;
    public int fairystoneCount;
    public int potionCount;

    /// <summary>
    /// Tier1 gives 10 tickets for 200 stones, 20 each; any other value gives 50 for 800, 16 each.
    /// </summary>
    public void SetData(SpeedUpShopControl.PotionTier tier)
    {
        this.tier = tier;
        (fairystoneCount, potionCount) = tier == SpeedUpShopControl.PotionTier.tier1 ? (200, 10) : (800, 50);
        PotionCountLabel?.text = LocalizedString.val(Key.ad_skip_ticket) + " x " + potionCount.ToString(CultureInfo.InvariantCulture);
        FairystoneAmountLabel?.text = fairystoneCount.ToString(CultureInfo.InvariantCulture);
    }

    public void BuyBtnClicked()
    {
        // Checked before anything changes, so a short balance ends in the popup with no stones
        // taken and no tickets added.
        if (!ItemData.fairystoneCheck(fairystoneCount))
        {
            PopUpControl.NotEnoughFairyStone();
            return;
        }
        ItemData.ReduceFairyStone(fairystoneCount);
        if (SpeedUpData.current is { } model) model.AdSkipTicket += potionCount;
        SoundControl.FairyStones();
    }
}
