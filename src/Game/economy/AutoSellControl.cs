/*
 * Keeps the button's caption and colour in step with AutoSellData through SetAutoSell, which runs
 * on enabling and on a language change; AutoSellData raises no event, so code that changes the
 * level or the switch has to call it too.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>The automatic-selling button beside the sell-all button: its caption shows the switch, its tap opens the purchase panel.</summary>
public class AutoSellControl : Behaviour
{
    public Label? AutoSellBtnText;
    public Image? AutoSellBtnImage;
    public Color AutoSellOnColor = Color.white;
    public Color AutoSellOffColor = Color.gray;
    public AutoSellUIControl? panel;

    protected override void OnEnable()
    {
        SetAutoSell();
        // Removing first keeps the handler from being registered twice.
        LanguageSelect.languageChangeEvent -= SetAutoSell;
        LanguageSelect.languageChangeEvent += SetAutoSell;
    }

    protected override void OnDisable() => LanguageSelect.languageChangeEvent -= SetAutoSell;

    public void SetAutoSell()
    {
        var model = AutoSellData.current;
        var caption = LocalizedString.val(LocalizedString.TextKey.autoSell) ?? "";
        // SellLv also reads 0 until its stored value is bound. The bare caption is shown then, and
        // the image keeps its colour.
        if (model == null || model.SellLv <= 0)
        {
            AutoSellBtnText?.text = caption;
            return;
        }
        var on = model.NowAutoSell;
        AutoSellBtnText?.text = caption + (on ? " (On)" : " (Off)");
        AutoSellBtnImage?.color = on ? AutoSellOnColor : AutoSellOffColor;
    }

    public void AutoSellBtnClicked() => panel?.Show();
}
