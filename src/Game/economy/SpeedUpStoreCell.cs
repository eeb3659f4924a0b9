/*
 * Writes its three labels once at start and passes the button's press on to the rapid store.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>The rapid store's entry in the store tab.</summary>
public class SpeedUpStoreCell : Behaviour
{
    public Label? BtnText;
    public Label? ExplainText;
    public Label? TitleText;

    protected override void Start() => SetCell();

    public void SetCell()
    {
        BtnText?.text = LocalizedString.val(Key.moveToStore) ?? "";
        ExplainText?.text = LocalizedString.val(Key.rapidStoreExplain) ?? "";
        TitleText?.text = LocalizedString.val(Key.rapidStore) ?? "";
    }

    /// <summary>
    /// Uses ShowStoreCell and not Show: that sets pShow, so closing the store clears the back key
    /// instead of handing it to the speed-up panel.
    /// </summary>
    public void GoToStoreBtnclicked() => SpeedUpShopControl.current?.ShowStoreCell();
}
