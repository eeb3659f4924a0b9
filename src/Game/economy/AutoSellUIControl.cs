using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>The automatic-selling panel: the fairy-stone balance, what the next level sells and its price, the purchase and the switch.</summary>
public class AutoSellUIControl : Behaviour
{
    public Label? fairystoneTotalLabel;
    public Label? TitleLabel;
    public Label? ContextLabel;
    public Label? FairystoneCostLabel;
    public Label? PurchaseBtnText;
    public Label? OnOffBtnText;
    public GameObject? PurchaseBtn;
    public GameObject? OnOffBtn;
    public UIAnimTween? animTween;
    public GameObject? BackgroundObject;
    public bool eventAdded;

    /// <summary>The switch button on the sell screen, whose caption follows the panel's changes.</summary>
    public AutoSellControl? switchButton;

    public void Show()
    {
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        if (!eventAdded)
        {
            eventAdded = true;
            SetFairystoneCount(ItemData.CurrentFairyStone);
            ItemData.FairyStoneAdded += FollowBalance;
        }
        TitleLabel?.text = LocalizedString.val(Key.autoSell) ?? "";
        SetContextLabel();
        GameControl.backBtnClicked = Hide;
    }

    public void Hide()
    {
        animTween?.Play(false);
        Invoke(nameof(deactive), 0.3f);
        if (eventAdded)
        {
            eventAdded = false;
            ItemData.FairyStoneAdded -= FollowBalance;
        }
        GameControl.backBtnClicked = null;
    }

    public void SetFairystoneCount(int count) => fairystoneTotalLabel?.text = NumberFormat.ToNumString(count, NumberFormat.Type.Dot);

    /// <summary>The price and the three captions of the next level; at the top level the price is left as it was.</summary>
    public void SetContextLabel()
    {
        var model = AutoSellData.current;
        if (model == null) return;
        var level = model.SellLv;
        if (level <= 4) FairystoneCostLabel?.text = NumberFormat.ToNumString(model.GetCost(level), NumberFormat.Type.Dot);
        var shown = model.isMaxLv(level) ? level : level + 1;
        var levelName = model.isMaxLv(level) ? LocalizedString.val(Key.autoSellMaxLv) ?? "" : (LocalizedString.val(Key.nextLv) ?? "") + " " + shown;
        ContextLabel?.text = Format(Key.autoSellNextAmount, levelName, NumberFormat.ToNumString(model.SellAmount(shown), NumberFormat.Type.Dot));
        PurchaseBtnText?.text = model.isMaxLv(level) ? LocalizedString.val(Key.autoSellMaxLv) ?? "" : Format(Key.autoSellBuy, shown);
        OnOffBtnText?.text = LocalizedString.val(model.NowAutoSell ? Key.autoSellTurnOff : Key.autoSellTurnOn) ?? "";
        OnOffBtn?.SetActive(level > 0);
    }

    /// <summary>Buys the next level for the price read at the press; short, the fairy-stone advert offer opens instead.</summary>
    public void PurchaseBtnClicked()
    {
        var model = AutoSellData.current;
        if (model == null || model.isMaxLv(model.SellLv)) return;
        if (!model.BuyNextLevel())
        {
            AdShowPopupControl.current?.NotEnoughFairyStone();
            return;
        }
        SoundControl.FairyStones();
        Changed();
    }

    public void OnOffBtnClicked()
    {
        AutoSellData.current?.Switch();
        Changed();
    }

    void Changed()
    {
        SetContextLabel();
        switchButton?.SetAutoSell();
    }

    void FollowBalance() => SetFairystoneCount(ItemData.CurrentFairyStone);

    void deactive() => BackgroundObject?.SetActive(false);

    static string Format(Key key, params object[] values) => string.Format(LocalizedString.val(key) ?? "", values);
}
