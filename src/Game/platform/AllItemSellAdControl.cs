/*
 * Runs the sell-all pop-up on two callbacks handed over by its opener. Show stores them and takes
 * the back key; SellAll runs the first at once, while SellAllFiveTimes runs the second only when
 * ADControl reports a watched advert. Both ways end in HideUI, which plays the closing animation
 * and deactivates the panel after a delay.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>The sell-all choice: sell every unlocked row once, or five times over after a watched advert.</summary>
public class AllItemSellAdControl : Behaviour
{
    const float HideSeconds = 0.3f;

    public static AllItemSellAdControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? animTween;

    Action? _itemSellAction;
    Action? _itemSellFiveTimes;

    protected override void Awake() => current = this;

    public void Show(Action itemSellAction, Action itemSellFiveTimes)
    {
        // A hide still pending from an earlier close would otherwise switch off the panel being
        // opened now.
        RealTimeDelay.Cancel(this);
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        GameControl.backBtnClicked = HideUI;
        _itemSellAction = itemSellAction;
        _itemSellFiveTimes = itemSellFiveTimes;
    }

    public void SellAll()
    {
        _itemSellAction?.Invoke();
        HideUI();
    }

    /// <summary>
    /// No failure callback is passed, so a skipped advert sells nothing and leaves the pop-up open.
    /// </summary>
    public void SellAllFiveTimes() => ADControl.current?.AdShow(SellFiveTimesReward);

    public void HideUI()
    {
        animTween?.Play(false);
        RealTimeDelay.Cancel(this);
        RealTimeDelay.After(this, HideSeconds, deactive);
        GameControl.backBtnClicked = null;
        SoundControl.ItemGet();
    }

    void SellFiveTimesReward()
    {
        _itemSellFiveTimes?.Invoke();
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_materialsale);
        HideUI();
    }

    void deactive() => BackgroundObject?.SetActive(false);

    [StaticReset]
    static void ResetStatics() => current = null;
}
