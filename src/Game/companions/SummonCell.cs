/*
 * Shows one summoner and turns taps into calls on SummonData and SummonerControl. While enabled it
 * listens to two static events, the cool-down and the effect steps; these carry a summoner number,
 * and the handlers drop the ones for others. SetData is the full repaint: it stops at the unlock
 * offer for a locked summoner and otherwise goes on into coolTimeSet, which sets the gauge and
 * ends in SetSummonBtnStatus. There the button's state is worked out from the model, and
 * SummonBtnClicked acts on that state.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// One summoner's cell: unlock offer while locked; then level, name, effect, the gauge that runs the
/// cool-down down or fills during the effect, the summon button and the auto-summon offer or switch.
/// The cell only shows the models' state: it is summoner i from creation.
/// </summary>
public class SummonCell : Behaviour
{
    /// <summary>
    /// SetSummonBtnStatus works out the first four. nowSummon is set by SummonSummoner alone and
    /// has no case in SummonBtnClicked, so a tap in that state summons and buys nothing.
    /// </summary>
    public enum summonBtnStat
    {
        autoSummonBuy = 0,
        nowAutoSummonOn = 1,
        nowAutoSummonOff = 2,
        summonBtn = 3,
        nowSummon = 4,
    }

    public Summoner summoner;
    public summonBtnStat state = summonBtnStat.summonBtn;
    public int coolTime;
    public Sprite? icon;

    public Label? SummonerNameText, SummonerEffectText, CooltimeText, UpgradeBtnText, SummonBtnText, AutoSummonBuyText,
        AutoSummonAmountText, OnOffText;
    public Image? SummonerImage, CooltimeGage, OnOffImage;
    public GameObject? getNewSummonerObject, autoSummonBuyObject, summonObject, AutoSummonOnOffObject, SummonBtnObject, UpgradeBtnObject;
    public Animator? upgradeAnim;
    public Color coolTimeColor = Palette.Sky, effectOnColor = Color.Hex("#FF7A2E"), OnColor = Palette.Leaf, OffColor = Palette.Mist;

    /// <summary>
    /// Guards against subscribing twice: a doubled handler would run twice per tick, and a single
    /// removal would leave one behind.
    /// </summary>
    bool eventAdded;

    protected override void OnEnable()
    {
        if (!eventAdded)
        {
            SummonerControl.coolTimeEvent += coolTimeSet;
            SummonerControl.effectTimeEvent += EffectStep;
            eventAdded = true;
        }
        // Ticks sent while the cell was disabled were missed, so the present state is read from
        // the model.
        Reload();
    }

    protected override void OnDisable()
    {
        // The events are static and would otherwise go on holding and calling a disabled cell.
        SummonerControl.coolTimeEvent -= coolTimeSet;
        SummonerControl.effectTimeEvent -= EffectStep;
        eventAdded = false;
    }

    public void Reload() => SetData(summoner, icon);

    public void SetData(Summoner _summoner, Sprite? _icon)
    {
        summoner = _summoner;
        icon = _icon;
        // A null icon keeps the picture already there, so Reload is harmless before an icon has
        // been given.
        if (SummonerImage is not null && _icon is not null) SummonerImage.sprite = _icon;
        UpgradeBtnText?.text = LocalizedString.val(LocalizedString.TextKey.UpgradeBtn) ?? "";
        AutoSummonBuyText?.text = SummonerText.val(SummonerText.TextKey.autoSummon) ?? "";
        AutoSummonAmountText?.text = UpgradeData.AutoSummonAmount.ToString(CultureInfo.InvariantCulture);
        var lv = SummonData.getSummonerLv(summoner);
        getNewSummonerObject?.SetActive(lv <= 0);
        // Level 0 means locked. This branch returns before coolTimeSet, so state and coolTime keep
        // their earlier values, and code that reads them has to test the level itself.
        if (lv <= 0)
        {
            SummonerNameText?.text = SummonerText.Name(summoner) ?? "";
            SummonerEffectText?.text = SummonerText.val(summoner + "_su") ?? "";
            CooltimeGage?.fillAmount = 0;
            CooltimeText?.text = "";
            summonObject?.SetActive(false);
            autoSummonBuyObject?.SetActive(false);
            UpgradeBtnObject?.SetActive(false);
            return;
        }
        SummonerNameText?.text = "Lv." + lv.ToString(CultureInfo.InvariantCulture) + " " + SummonerText.Name(summoner);
        SummonerEffectText?.text = EffectText(summoner, lv);
        // Uses the event handler for the first drawing too, so a repaint and a tick give the same
        // gauge and buttons.
        coolTimeSet((int)summoner, SummonData.getCoolTime(summoner));
    }

    /// <summary>The "_ex" text: the effect as a whole number, and the seconds it lasts.</summary>
    public static string EffectText(Summoner s, int lv) =>
        string.Format(CultureInfo.InvariantCulture, SummonerText.val(s + "_ex") ?? "",
            ((long)UpgradeData.SummonerEffect(s, lv)).ToString(CultureInfo.InvariantCulture), UpgradeData.SummonerDuration(s));

    public void coolTimeSet(int _s, int t)
    {
        if (_s != (int)summoner || SummonData.getSummonerLv(summoner) <= 0) return;
        // Stored before the busy test, because the button state is derived from it even while the
        // gauge belongs to the effect.
        coolTime = t;
        if (Busy)
        {
            // The effect gauge shows meanwhile; only the buttons follow.
            SetSummonBtnStatus();
            return;
        }
        if (t <= 0)
        {
            CooltimeText?.text = "";
            CooltimeGage?.fillAmount = 1;
        }
        else
        {
            CooltimeGage?.color = coolTimeColor;
            // The gauge fills as the wait runs out: with 15 of 60 seconds left it shows 1 - 0.25 =
            // 0.75. The cast prevents a whole-number division, and the clamp gives 0 when more
            // time is left than the present full cool-down.
            var full = UpgradeData.SummonerCoolTime(summoner, SummonData.getSummonerCoolTimeLv(summoner));
            CooltimeGage?.fillAmount = Math.Clamp(1f - (float)t / full, 0f, 1f);
            CooltimeText?.text = Clock(t);
        }
        SetSummonBtnStatus();
    }

    /// <summary>
    /// Minutes are not carried into hours: 125 gives "02:05" and 3600 gives "60:00".
    /// </summary>
    public static string Clock(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    // The summoner's effect runs or waits: the gauge shows the effect and the buttons stay hidden until it is full.
    bool Busy => SummonerControl.current?.IsBusy(summoner) ?? false;

    void EffectStep(int s, int step, int steps)
    {
        if (s == (int)summoner) SetEffectTimeSet(step, steps);
    }

    /// <summary>
    /// Fills the gauge as the effect runs: step 3 of 12 gives 0.25. A duration of 0 counts as
    /// finished, giving a full gauge and the buttons at once.
    /// </summary>
    public void SetEffectTimeSet(int currentSec, int duration)
    {
        CooltimeGage?.color = effectOnColor;
        CooltimeText?.text = "";
        CooltimeGage?.fillAmount = duration > 0 ? Math.Clamp((float)currentSec / duration, 0f, 1f) : 1f;
        if (currentSec < duration)
        {
            // However the summon came (a tap, auto-summon, the queue), its buttons wait for the full gauge.
            UpgradeBtnObject?.SetActive(false);
            SummonBtnObject?.SetActive(false);
            return;
        }
        // Read again from the model, since the state worked out below depends on the cool-down as
        // it stands when the effect ends.
        coolTime = SummonData.getCoolTime(summoner);
        UpgradeBtnObject?.SetActive(true);
        SummonBtnObject?.SetActive(true);
        SetSummonBtnStatus();
    }

    void SetSummonBtnStatus()
    {
        // The first match wins. With no cool-down left the summon button shows, whether or not
        // auto-summon is owned; during a cool-down the cell offers auto-summon, or its switch once
        // bought. With 30 seconds left, bought and switched off, the result is nowAutoSummonOff.
        state = coolTime <= 0 ? summonBtnStat.summonBtn
            : !SummonData.getAutoSummon(summoner) ? summonBtnStat.autoSummonBuy
            : SummonData.getAutoSummonUse(summoner) ? summonBtnStat.nowAutoSummonOn : summonBtnStat.nowAutoSummonOff;
        // A busy summoner hides both buttons, except one marked as summoned whose cool-down is
        // already running: with 20 seconds left they show, with 0 they stay hidden.
        var busy = Busy && !(SummonData.getNowSummoned(summoner) && coolTime > 0);
        UpgradeBtnObject?.SetActive(!busy);
        SummonBtnObject?.SetActive(!busy);
        autoSummonBuyObject?.SetActive(state == summonBtnStat.autoSummonBuy);
        summonObject?.SetActive(state != summonBtnStat.autoSummonBuy);
        AutoSummonOnOffObject?.SetActive(state is summonBtnStat.nowAutoSummonOn or summonBtnStat.nowAutoSummonOff);
        SummonBtnText?.text = state == summonBtnStat.summonBtn ? SummonerText.val(SummonerText.TextKey.summon) ?? "" : "";
        if (state is summonBtnStat.nowAutoSummonOn or summonBtnStat.nowAutoSummonOff)
        {
            var on = state == summonBtnStat.nowAutoSummonOn;
            OnOffText?.text = SummonerText.val(SummonerText.TextKey.autoSummon) + " " + (on ? "On" : "Off");
            OnOffImage?.color = on ? OnColor : OffColor;
        }
    }

    /// <summary>Summons through the battle controller; a refused summon changes nothing.</summary>
    public void SummonSummoner()
    {
        // Without a battle controller the call yields null, and comparing with true treats that as
        // a refusal.
        if (SummonerControl.current?.Summon(summoner) != true) return;
        state = summonBtnStat.nowSummon;
        // Hidden right away, without waiting for the first effect step; the last step in
        // SetEffectTimeSet shows them again.
        UpgradeBtnObject?.SetActive(false);
        SummonBtnObject?.SetActive(false);
    }

    /// <summary>A tap from outside the cell (the field's bar): the summon button's summon, only while it would offer one.</summary>
    public void SummonWhenReady()
    {
        // The cell may be disabled and so behind the model, which is why state is refreshed before
        // it is tested.
        Reload();
        // The level test is needed because state starts as summonBtn and a locked cell's repaint
        // does not change it.
        if (SummonData.getSummonerLv(summoner) > 0 && state == summonBtnStat.summonBtn && !Busy) SummonSummoner();
    }

    public void SummonBtnClicked()
    {
        upgradeAnim?.SetTrigger("Upgrade");
        SoundControl.EquipUp();
        switch (state)
        {
            case summonBtnStat.autoSummonBuy:
                BuyAutoSummon();
                break;
            case summonBtnStat.nowAutoSummonOn:
                SummonData.setAutoSummonUse(summoner, false);
                // SummonData raises no event for this switch, so the cell redraws its own buttons.
                SetSummonBtnStatus();
                break;
            case summonBtnStat.nowAutoSummonOff:
                SummonData.setAutoSummonUse(summoner, true);
                SetSummonBtnStatus();
                break;
            case summonBtnStat.summonBtn:
                SummonSummoner();
                break;
        }
    }

    void BuyAutoSummon()
    {
        const int price = UpgradeData.AutoSummonAmount;
        // Checked before asking, so a player short of stones gets the shortage message and not a
        // question that Yes could not fulfil.
        if (!ItemData.fairystoneCheck(price))
        {
            PopUpControl.NotEnoughFairyStone();
            return;
        }
        PopUpControl.Show("", UseFairyStone(price),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, () =>
            {
                // Re-checked: the balance may have fallen, or a second dialog paid already.
                if (SummonData.getAutoSummon(summoner) || !ItemData.fairystoneCheck(price)) return;
                ItemData.ReduceFairyStone(price);
                SummonData.setAutoSummon(summoner, true);
            });
    }

    /// <summary>The fairy-stone question with its price.</summary>
    public static string UseFairyStone(int price) =>
        string.Format(CultureInfo.InvariantCulture, LocalizedString.val(LocalizedString.TextKey.UseFairyStone) ?? "", price);

    /// <summary>Unlocks the summoner at level 1 for runes; short runes do nothing.</summary>
    public void GetNewSummonerBtnClicked()
    {
        // The level test keeps a second tap from paying again and from setting a trained summoner
        // back to level 1.
        if (SummonData.getSummonerLv(summoner) > 0 || !SummonData.checkRune(UpgradeData.SummonRuneCost)) return;
        SoundControl.EquipUp();
        upgradeAnim?.SetTrigger("Upgrade");
        SummonData.ReduceRune(UpgradeData.SummonRuneCost);
        SummonData.setSummonerLv(summoner, 1);
        // With the level now 1, SetData passes its locked branch and fills in the level, effect
        // text, gauge and buttons.
        Reload();
    }

    public void UpgradeBtnClicked() => SummonUpgradeControl.current?.Show(summoner, icon, this);
}
