/*
 * Shows one summoner's two upgrade tracks and carries out their purchases. Show stores the
 * summoner and the cell that opened the pop-up, plays the opening tween and draws; Hide plays the
 * same tween backwards, and TweenEnded switches the object off. Both purchase handlers read the
 * level afresh from SummonData, stop at the highest level, take the payment, store the next level
 * and call Redraw. Runes are spent at once on a tap, while fairy stones are spent only after a Yes
 * in a dialog.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The summoner upgrade pop-up: the effect level for runes, the cool-time level for fairy stones.</summary>
public class SummonUpgradeControl : Behaviour
{
    public static SummonUpgradeControl? current;

    public Summoner summoner;
    public GameObject? uiObject;
    public UIAnimTween? animTween;
    public Image? summonerImage;
    public Label? NameText, ExplainText, CoolTimeText, NextLvCoolTimeText, AmountNextLvCoolTimeText, NextLvEffectText,
        AmountNextEffectText, UpgradeText, UpgradeText2;
    public GameObject? coolTimeUpBtn, effectUpBtn;

    /// <summary>
    /// Reloaded after a purchase so that it shows the new level; null when the caller passed none.
    /// </summary>
    SummonCell? cell;
    /// <summary>
    /// Tells TweenEnded which way the tween ran, since opening and closing share one completion
    /// callback.
    /// </summary>
    bool closing;

    // Runs when the pop-up is first opened.
    protected override void Awake() => animTween?.SetOnCompleteEvent(TweenEnded, false);

    public void Show(Summoner _s, Sprite? _s_image, SummonCell? _cell = null)
    {
        summoner = _s;
        cell = _cell;
        if (summonerImage is not null && _s_image is not null) summonerImage.sprite = _s_image;
        // A close still shrinking ends at once, so the opening tween is not dropped.
        if (closing && animTween is not null) Tweens.Kill(animTween.transform, complete: true);
        // Cleared only after the old close has been completed, and before the new tween starts;
        // left true, it would make TweenEnded switch the pop-up off as soon as it had opened.
        closing = false;
        uiObject?.SetActive(true);
        animTween?.Play(true);
        Draw();
        GameControl.backBtnClicked = Hide;
    }

    /// <summary>Shrinks the pop-up away; it switches off when the tween ends, also one that was still opening.</summary>
    public void Hide()
    {
        closing = true;
        // Without a tween no completion callback comes, so the object is switched off here.
        if (animTween is null) uiObject?.SetActive(false);
        else animTween.Play(false);
        GameControl.backBtnClicked = null;
    }

    void TweenEnded()
    {
        if (closing) uiObject?.SetActive(false);
    }

    public void CloseBtnClicked() => Hide();

    void Draw()
    {
        var lv = SummonData.getSummonerLv(summoner);
        var c = SummonData.getSummonerCoolTimeLv(summoner);
        var upgrade = LocalizedString.val(LocalizedString.TextKey.UpgradeBtn) ?? "";
        UpgradeText?.text = upgrade;
        UpgradeText2?.text = upgrade;
        NameText?.text = "Lv." + lv.ToString(CultureInfo.InvariantCulture) + " " + SummonerText.Name(summoner);
        var coolCaption = SummonerText.val(SummonerText.TextKey.coolTime);
        var nextCaption = SummonerText.val(SummonerText.TextKey.nextLv);
        CoolTimeText?.text = coolCaption + SummonCell.Clock(UpgradeData.SummonerCoolTime(summoner, c));
        var coolMax = c >= UpgradeData.summonerCoolTimeMaxLv;
        // At the highest level there is no next time to show, so the current one is repeated under
        // the max caption; one level below it, c + 1 is the highest level itself.
        NextLvCoolTimeText?.text = (coolMax ? LocalizedString.val(LocalizedString.TextKey.MaxLv) : nextCaption) + "\n" + coolCaption + " "
            + SummonCell.Clock(UpgradeData.SummonerCoolTime(summoner, coolMax ? c : c + 1));
        coolTimeUpBtn?.SetActive(!coolMax);
        AmountNextLvCoolTimeText?.text = coolMax ? "" : UpgradeData.SummonerCoolTimeLvUpAmount(c).ToString(CultureInfo.InvariantCulture);

        // Effect levels stop at the summoners' highest level: no next effect and no price there.
        var effectMax = lv >= UpgradeData.summonerMaxLv;
        ExplainText?.text = SummonCell.EffectText(summoner, lv);
        NextLvEffectText?.text = effectMax ? LocalizedString.val(LocalizedString.TextKey.MaxLv) ?? ""
            : nextCaption + "\n" + SummonCell.EffectText(summoner, lv + 1);
        effectUpBtn?.SetActive(!effectMax);
        AmountNextEffectText?.text = effectMax ? "" : UpgradeData.SummonerUpgradeRuneAmount(lv).ToString(CultureInfo.InvariantCulture);
    }

    public void CoolTimeUpClicked()
    {
        var c = SummonData.getSummonerCoolTimeLv(summoner);
        if (c >= UpgradeData.summonerCoolTimeMaxLv) return;
        var price = UpgradeData.SummonerCoolTimeLvUpAmount(c);
        if (!ItemData.fairystoneCheck(price)) return;
        // The dialog's callback runs later, when Show may already have put another summoner in the
        // field; the local copy keeps the purchase with the one that was tapped.
        var s = summoner;
        PopUpControl.Show("", SummonCell.UseFairyStone(price), LocalizedString.val(LocalizedString.TextKey.No),
            LocalizedString.val(LocalizedString.TextKey.Yes), null, () =>
            {
                // Read again at Yes: a second dialog may have raised the level meanwhile.
                var now = SummonData.getSummonerCoolTimeLv(s);
                if (now >= UpgradeData.summonerCoolTimeMaxLv) return;
                var cost = UpgradeData.SummonerCoolTimeLvUpAmount(now);
                // The stones may have been spent while the dialog was open, so the balance is
                // checked again against the current cost before anything is taken.
                if (!ItemData.fairystoneCheck(cost)) return;
                ItemData.ReduceFairyStone(cost);
                SummonData.setSummonerCoolTimeLv(s, now + 1);
                SoundControl.EquipUp();
                Redraw();
            });
    }

    public void EffectLvUpClicked()
    {
        var lv = SummonData.getSummonerLv(summoner);
        if (lv >= UpgradeData.summonerMaxLv) return;
        var price = UpgradeData.SummonerUpgradeRuneAmount(lv);
        // Check and payment are one call here: on false the level stays as it was. From level 3,
        // the price for 3 is paid and 4 is stored.
        if (!SummonData.ReduceRune(price)) return;
        SummonData.setSummonerLv(summoner, lv + 1);
        SoundControl.EquipUp();
        Redraw();
    }

    void Redraw()
    {
        // A Yes can arrive after the pop-up has closed; then only the cell is refreshed.
        if (uiObject is { activeSelf: true }) Draw();
        cell?.Reload();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
