using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Economy;

/// <summary>
/// The speed-up panel behind the "&gt;&gt;" button: the speed-up level and its gauge, a ticket to use, an
/// advert for ten minutes (or the wait until the next one), and the way to the rapid store.
/// </summary>
public class SpeedUpUIControl : Behaviour
{
    public static SpeedUpUIControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? animTween;
    public Label? ExplainLabel;
    public Slider? SpeedUpExpGage;
    public Label? SpeedUpGageLabel;
    public Label? TicketCountLabel;
    public GameObject? AdShowBtnObject;
    public GameObject? TicketUseBtnObject;
    public Label? LvLabel;
    public GameObject? AdWaitObject;
    public Label? AdShowLeftTimeLabel;
    public Label? TitleLabel;
    public Label? UsePotionBtnLabel;

    /// <summary>Game-clock seconds between two adverts.</summary>
    public int adInterval = 120;

    public bool eventAdded;

    /// <summary>The advert lasts ten minutes at double speed, whatever the level.</summary>
    const int AdvertMinutes = 10;
    const string AdvertPercent = "200";

    protected override void Awake() => current = this;

    static SpeedUpData? Model => SpeedUpData.current;

    public void Show()
    {
        // A close still waiting to hide the panel must not hide the one opening now.
        CancelInvoke(nameof(deactive));
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        addEvent();
        SoundControl.ItemGet();
        ExplainLabel?.text = Fill(LocalizedString.val(Key.speedUpExplain), AdvertMinutes.ToString(CultureInfo.InvariantCulture), AdvertPercent);
        AdWaitObject?.SetActive(false);
        AdShowBtnObject?.SetActive(true);
        GameControl.backBtnClicked = HideUI;
        TitleLabel?.text = LocalizedString.val(Key.gameSpeedUp) ?? "";
        UsePotionBtnLabel?.text = LocalizedString.val(Key.ad_skip_ticket) ?? "";
        if (Model is not { } model) return;
        SetTicketCountLabel(model.AdSkipTicket);
        SetLv(model.SpeedUpLv);
        SetGage(model.SpeedUpCount);
        if (CheckFairyTime.current is { } clock) setAdShowTimeLabel(clock.timeStampTemp);
    }

    public void TicketBtnClicked()
    {
        if (Model is not { } model) return;
        if (model.LeftSec > 30 * model.GetSpeedUpSec())
        {
            PopUpControl.ShowToastMessage(LocalizedString.val(Key.speedUpLimit));
            return;
        }
        if (!model.useAdSkipTicket()) return;
        model.TicketUseBtnClicked();
        SoundControl.FairyStones();
        if (model.AdSkipTicket <= 0) HideUI();
    }

    public void AdShowBtnClicked()
    {
        Model?.AdShowBtnClicked();
        HideUI();
    }

    public void HideUI()
    {
        animTween?.Play(false);
        Invoke(nameof(deactive), 0.3f);
        removeEvent();
        GameControl.backBtnClicked = null;
        SoundControl.ItemGet();
    }

    public void deactive() => BackgroundObject?.SetActive(false);

    /// <summary>The rapid store, closing over this panel, gives the back key back to it.</summary>
    public void SetBackAction() => GameControl.backBtnClicked = HideUI;

    // The refreshers follow the model and the clock only while the panel shows.
    public void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        SpeedUpData.speedUpCountEvent += SetGage;
        SpeedUpData.LvUpEvent += SetLv;
        SpeedUpData.adSkipTicketEvent += SetTicketCountLabel;
        CheckFairyTime.timeGoOnEvent += setAdShowTimeLabel;
    }

    public void removeEvent()
    {
        eventAdded = false;
        SpeedUpData.speedUpCountEvent -= SetGage;
        SpeedUpData.LvUpEvent -= SetLv;
        SpeedUpData.adSkipTicketEvent -= SetTicketCountLabel;
        CheckFairyTime.timeGoOnEvent -= setAdShowTimeLabel;
    }

    /// <summary>The level's progress; the argument is not read, the model is.</summary>
    public void SetGage(int currentVal)
    {
        if (Model is not { } model) return;
        var need = model.GetNeedSpeedUpCount();
        var count = model.SpeedUpLv >= SpeedUpData.MaxLv ? need : model.SpeedUpCount;
        if (SpeedUpExpGage != null)
        {
            SpeedUpExpGage.minValue = 0;
            SpeedUpExpGage.maxValue = need;
            SpeedUpExpGage.value = count;
        }
        SpeedUpGageLabel?.text = "(" + Num(count) + " / " + Num(need) + ")";
    }

    public void SetLv(int lv)
    {
        if (Model is not { } model) return;
        LvLabel?.text = "Lv." + Num(lv + 1) + "(" + NumberFormat.secToStringShort(model.GetSpeedUpSec()) + ")";
    }

    /// <summary>While the last advert's interval runs, the wait and its time left replace the advert button.</summary>
    public void setAdShowTimeLabel(long timeStamp)
    {
        if (Model is not { } model) return;
        var until = (long)model.AdShowTime + adInterval;
        var waiting = timeStamp < until;
        AdWaitObject?.SetActive(waiting);
        AdShowBtnObject?.SetActive(!waiting);
        if (waiting) AdShowLeftTimeLabel?.text = Fill(LocalizedString.val(Key.leftTime), NumberFormat.secToStringShort(until - timeStamp), "");
    }

    public void SetTicketCountLabel(int count) => TicketCountLabel?.text = "+" + Num(count);

    static string Fill(string? text, string first, string second) => (text ?? "").Replace("{0}", first).Replace("{1}", second);

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    [StaticReset]
    static void ResetStatics() => current = null;
}
