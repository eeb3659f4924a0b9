using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Missions;

/// <summary>
/// The login-reward panel and its button on the main screen: seven days, today's claimed once with a button
/// that shows 3 s after the panel opens, or threefold after an advert.
/// </summary>
public class DailyRewardControl : Behaviour
{
    const float SingleClaimDelay = 3f;

    public static DailyRewardControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? AnimTween;

    /// <summary>Day 1 first.</summary>
    public DailyRewardCell[] dailyCells = [];

    public Sprite? daySprite, currentDaySprite, day7Sprite, currentDay7Sprite;

    /// <summary>One main picture per day.</summary>
    public Sprite?[] CellMainRewardSprites = [];

    /// <summary>One picture per reward kind.</summary>
    public Sprite?[] RewardSprites = [];

    /// <summary>The day claims so far, copied when the panel opens.</summary>
    public int currentDay;

    /// <summary>The single-claim button.</summary>
    public GameObject? NormalBtnObject;

    /// <summary>The main-screen button that opens the panel.</summary>
    public GameObject? DailyRewardBtnObject;

    Coroutine? singleClaimRoutine;

    protected override void Awake() => current = this;

    public void ShowDailyBtn(bool On) => DailyRewardBtnObject?.SetActive(On);

    public void Show()
    {
        if (DailyRewardData.current is not { } data) return;
        BackgroundObject?.SetActive(true);
        AnimTween?.Play(true);
        GameControl.backBtnClicked = Hide;
        NormalBtnObject?.SetActive(false);
        currentDay = data.CurrentDay;
        for (var i = 0; i < dailyCells.Length; i++)
            dailyCells[i].SetDay(i, data.GetRewardObject(i), i < CellMainRewardSprites.Length ? CellMainRewardSprites[i] : null);
        if (singleClaimRoutine != null) StopCoroutine(singleClaimRoutine);
        singleClaimRoutine = StartCoroutine(ShowSingleClaim());
    }

    // Real time: the button comes after 3 s even while the game stands still.
    IEnumerator ShowSingleClaim()
    {
        yield return new WaitForSecondsRealtime(SingleClaimDelay);
        NormalBtnObject?.SetActive(true);
        singleClaimRoutine = null;
    }

    public void Hide()
    {
        if (singleClaimRoutine != null) StopCoroutine(singleClaimRoutine);
        singleClaimRoutine = null;
        AnimTween?.Play(false);
        if (GameControl.backBtnClicked == Hide) GameControl.backBtnClicked = null;
        Invoke(nameof(HidePanel), 0.3f);
    }

    void HidePanel() => BackgroundObject?.SetActive(false);

    public void NormalGetBtnClicked()
    {
        if (DailyRewardData.current is not { } data || !data.DayCountCheck()) return;
        var day = data.CurrentDay;
        DailyRewardReceiveControl.current?.Show(true, data.GetRewardObject(day));
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_bonusd1 + Math.Clamp(day, 0, 6));
        Hide();
    }

    public void ADShowBtnClicked()
    {
        if (DailyRewardData.current is not { } data || !data.DayCountCheck()) return;
        ADControl.current?.AdShow(() =>
        {
            var day = data.CurrentDay;
            DailyRewardReceiveControl.current?.Show(false, data.GetRewardObject(day));
            StatisticsControl.current?.SendData(StatisticsControl.EventId.event_nomald1 + Math.Clamp(day, 0, 6));
            Hide();
        });
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
