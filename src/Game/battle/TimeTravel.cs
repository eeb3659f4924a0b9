using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;
using T = Brambleward.Game.Economy.TimestoneText.TimestoneTextSort;

namespace Brambleward.Game.Battle;

/// <summary>
/// The time travel: from stage 101 the run starts over at stage 1 for time stones worked out from how far it
/// had come; or it continues under the extreme rules. The reset runs in timed steps, then pays and announces.
/// </summary>
public class TimeTravel : Behaviour
{
    const float PanelSeconds = 0.3f;
    const float GoDelay = 0.3f;
    const float NewsAt = 5f, DeleteAt = 1f, PayAt = 2f;
    const int TravelFromStage = 100;

    /// <summary>
    /// The reward of a travel whose run has been deleted but not paid yet. It is stored with the deletion and
    /// cleared with the payment, so a save taken between the two still holds what the player is owed.
    /// </summary>
    public const string PendingReward_key = "TimeTravelReward";

    public static TimeTravel? current;

    /// <summary>The reward worked out when the panel opened; paid and cleared by the reset.</summary>
    public int addedTimestone;

    /// <summary>The same amount, kept for the news line.</summary>
    public int newsTimestone;

    public bool NowGetFairyCoin;
    public bool NowEquipChange;
    public bool ExtremeModeStart;

    public GameObject? TimeTravelUI;
    public GameObject? Cover;
    public Label? Bonus1, Bonus2, Bonus3, Bonus4, Total;
    public Label? TimetravelTitle, TimeTravelExplain;
    public Label? TimetravelTitleBtn, TimeTravelExplainBtn, TimeTravelGoBtn, TimeTravelExplainGoBtnText, TImeTravelExplainStopBtnText, ExtremeModeGoBtn;
    public SummonerControl? summonControl;
    public UpgradeControl? upgradeControl;

    Tween? panelTween;

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        NowGetFairyCoin = NowEquipChange = false;
        FariyRewardControl.getFairyGoldEvent += FairyCoin;
        EquipUpgradeCell.equipChangeEvent += EquipChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NowGetFairyCoin = NowEquipChange = false;
        FariyRewardControl.getFairyGoldEvent -= FairyCoin;
        EquipUpgradeCell.equipChangeEvent -= EquipChange;
    }

    protected override void Start()
    {
        SetText();
        LanguageSelect.languageChangeEvent += SetText;
        PayPendingReward();
    }

    void FairyCoin(bool now) => NowGetFairyCoin = now;

    void EquipChange(bool now) => NowEquipChange = now;

    void SetText()
    {
        TimetravelTitleBtn?.text = Text(T.TimeTravelTitle);
        TimeTravelExplainBtn?.text = Text(T.TimeTravelExplain);
        TimeTravelGoBtn?.text = Text(T.TimeTravelYes);
        TimeTravelExplainGoBtnText?.text = Text(T.TimeTravelYes);
        TImeTravelExplainStopBtnText?.text = LocalizedString.val(LocalizedString.TextKey.No) ?? "";
        ExtremeModeGoBtn?.text = Text(T.extremeMode);
    }

    static string Text(T sort) => TimestoneText.GetTimestoneText(sort) ?? "";

    static string Format(T sort, int value) =>
        string.Format(CultureInfo.InvariantCulture, Text(sort), value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The time-travel button: the panel from stage 101, a note below; nothing while a travel, a collection or a make runs.</summary>
    public void BtnClicked()
    {
        SoundControl.Talk();
        if (TimeStoneData.NowTimeTrevelEvent) return;
        if (GameData.CurrentStage > TravelFromStage)
        {
            if (NowEquipChange || NowGetFairyCoin) return;
            ShowUIView(true);
            return;
        }
        PopUpControl.Show(Text(T.TimeTravelTitle), Text(T.TimeTravel), LocalizedString.val(LocalizedString.TextKey.OK), null);
    }

    // The game stands still while the panel is open; its scale tweens run in real time.
    void ShowUIView(bool show)
    {
        SpeedUpData.current?.SpeedUpOn();
        panelTween?.Kill();
        if (TimeTravelUI is null) return;
        var panel = TimeTravelUI.transform;
        if (show)
        {
            TimeTravelUI.SetActive(true);
            SetReward();
            SpeedUpData.current?.SpeedUpPause();
            panelTween = panel.TweenScale(1f, PanelSeconds).SetEase(Ease.OutBack).SetIgnoreTimeScale();
            GameControl.backBtnClicked = CancelBtn;
            return;
        }
        panelTween = panel.TweenScale(0f, PanelSeconds).SetEase(Ease.Linear).SetIgnoreTimeScale();
        if (GameControl.backBtnClicked == CancelBtn) GameControl.backBtnClicked = null;
    }

    void SetReward()
    {
        var stage = GameData.CurrentStage;
        var x = (float)(stage - TravelFromStage) * 0.001f;
        var stageBonus = BattleMath.ToInt((float)stage * (x + 0.5f));
        var equipBonus = BattleMath.ToInt((float)(int)EquipData.Instance.getCurrentEquip() * (x + 5f));
        var heroBonus = BattleMath.ToInt((float)GameData.HeroHpLv * (x + 0.1f)) + BattleMath.ToInt((float)GameData.HeroAttackLV * (x + 0.1f));
        var fairyBonus = BattleMath.ToInt((float)FairyAttackData.FairyAttackLv * (x + 0.1f));
        addedTimestone = newsTimestone = stageBonus + equipBonus + heroBonus + fairyBonus;

        TimetravelTitle?.text = Text(T.TimeTravelTitle);
        TimeTravelExplain?.text = Text(T.TimeTravelShow);
        Bonus1?.text = Format(T.TimeTravelStage, stageBonus);
        Bonus2?.text = Format(T.TimeTravelEquip, equipBonus);
        Bonus3?.text = Format(T.TimeTravelHeroLV, heroBonus);
        Bonus4?.text = Format(T.TimeTravelFairy, fairyBonus);
        Total?.text = Format(T.TimeTravelTotal, addedTimestone);
    }

    /// <summary>Go: the panel closes behind a cover and the reset follows.</summary>
    public void GoBtn()
    {
        if (TimeStoneData.NowTimeTrevelEvent) return;
        TimeStoneData.NowTimeTrevelEvent = true;
        ShowUIView(false);
        Cover?.SetActive(true);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_traveler);
        Invoke(nameof(ResetData), GoDelay);
    }

    /// <summary>Cancel: the panel closes; the reward worked out stays until the next opening.</summary>
    public void CancelBtn()
    {
        ShowUIView(false);
        Invoke(nameof(HidePanel), PanelSeconds);
    }

    void HidePanel() => TimeTravelUI?.SetActive(false);

    /// <summary>Extreme mode: asked once more, then a travel like Go with the reward of the open panel.</summary>
    public void ExtremeModeGoBtnClicked()
    {
        if (TimeStoneData.NowTimeTrevelEvent) return;
        PopUpControl.Show(Text(T.extremeMode), Text(T.extremeModeExplain),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, EnterExtremeMode);
    }

    void EnterExtremeMode()
    {
        if (TimeStoneData.NowTimeTrevelEvent) return;
        GameData.nowExtremeMode = true;
        summonControl?.ExtremeModeExitBtn?.SetActive(true);
        ExtremeModeStart = true;
        GoBtn();
    }

    /// <summary>Leaving extreme mode: a reset without the panel, paying nothing, not even a cancelled panel's reward.</summary>
    public void DieAtExtremeMode()
    {
        if (TimeStoneData.NowTimeTrevelEvent) return;
        addedTimestone = newsTimestone = 0;
        TimeStoneData.NowTimeTrevelEvent = true;
        Invoke(nameof(ResetData), GoDelay);
    }

    void ResetData()
    {
        Cover?.SetActive(false);
        TimeTravelUI?.SetActive(false);
        TimeStoneData.TimeTravelTime += 1;
        QFAnalytics.TimeTrevel(addedTimestone);
        Invoke(nameof(News), NewsAt);
        StageControl.TimeTravel();
        Invoke(nameof(DataDelete), DeleteAt);
        Invoke(nameof(Payment), PayAt);
        upgradeControl?.Reset();
        MissionData.current?.SetMissionValue(Mission.timeTrevel, 1);
    }

    void DataDelete()
    {
        ItemThrowPool.ItemReset();
        EquipData.EquipDataReset();
        GameData.GameDataReset();
        StageControl.TimeTravel();
        var items = ItemData.Instance;
        for (var kind = 1; kind < Enum.GetValues<ItemData.ItemSort>().Length; kind++)
        {
            var sort = (ItemData.ItemSort)kind;
            items.addItem(-unchecked(items.getOwnedItemCount(sort) + 1000), sort);
        }
        ItemData.ReduceGold(ItemData.CurrentGold + 1000000);
        items.SetBagLv(1, false);
        ItemData.BagCurrentCapacity = 0;
        ItemData.SetItemLockedDefaluts();
        StorePendingReward(addedTimestone);
    }

    void Payment()
    {
        ItemData.AddTimeStone(addedTimestone);
        StorePendingReward(0);
        addedTimestone = 0;
        TimeStoneData.NowTimeTrevelEvent = false;
    }

    void News()
    {
        if (newsTimestone > 0) CommunicationControl.ShowNews(Format(T.TimetravelReward, newsTimestone));
        newsTimestone = 0;
        BackupData.SavedataToQFServer();
    }

    static void StorePendingReward(int amount) => SaveData.setInt(TimeStoneData.TimeStoneDataFileName, PendingReward_key, amount);

    // The game was left between a travel's deletion and its payment: the reward is paid now.
    static void PayPendingReward()
    {
        var pending = SaveData.data[TimeStoneData.TimeStoneDataFileName][PendingReward_key];
        if (pending == null || pending.AsInt <= 0) return;
        ItemData.AddTimeStone(pending.AsInt);
        StorePendingReward(0);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
