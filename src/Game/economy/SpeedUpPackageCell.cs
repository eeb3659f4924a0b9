using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Item = Brambleward.Game.Economy.SpeedUpShopControl.SpeedUpItem;

namespace Brambleward.Game.Economy;

/// <summary>A speed pack of the store: its picture, what it does, the fairy stones that come with it and its price.</summary>
public class SpeedUpPackageCell : Behaviour
{
    public Label? TitleLabel;
    public Image? MainItemImage;
    public Label? MainItemExplainLabel;
    public Label? FairystoneAmountLabel;
    public Label? BtnLabel;
    public Item speedUp;

    string ProductId => speedUp == Item.permernentSpeedUp ? IAPControl.PERMERNENT_SPEED_UP : IAPControl.DOUBLE_SPEED;

    public void SetData(Item speedUp, Sprite? mainItemSprite)
    {
        this.speedUp = speedUp;
        if (MainItemImage != null) MainItemImage.sprite = mainItemSprite;
        var permanent = speedUp == Item.permernentSpeedUp;
        TitleLabel?.text = LocalizedString.val(permanent ? Key.permernentspeedpack : Key.doublespeedpack) ?? "";
        MainItemExplainLabel?.text = LocalizedString.val(permanent ? Key.permernentspeedpack_ex : Key.doublespeedpack_ex) ?? "";
        BtnLabel?.text = IAPControl.current?.GetPrice(ProductId) ?? "";
        // The store grants these with the pack; the shelf only tells of them.
        FairystoneAmountLabel?.text = LocalizedString.val(Key.FairyStone) + " + " + (permanent ? IAPControl.PermanentSpeedUpStones : IAPControl.DoubleSpeedStones).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void BuyBtnClicked()
    {
        IAPControl.current?.BuyItem(ProductId);
        SoundControl.FairyStones();
    }
}
