using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Platform;

/// <summary>
/// The advert offer: a reward for one watched advert, opened when a spending screen runs short of stones
/// and by the store's "+" buttons. Its animation and its hide after closing run in real time.
/// </summary>
public class AdShowPopupControl : Behaviour
{
    const float HideSeconds = 0.3f;
    const string FairyStoneOffer = "此处可免费获得100颗精灵石";
    const string TimeStoneOffer = "此处可免费获得100颗时间石";

    public static AdShowPopupControl? current;

    /// <summary>The pop-up with its shade.</summary>
    public GameObject? BackgroundObject;

    public UIAnimTween? animTween;
    public Label? TitleLabel;
    public Label? ContextLabel;

    /// <summary>The reward of the next completed advert; each opening replaces it.</summary>
    public Action? AdShowAction;

    // The back action of the screen the offer opened over, given back when it closes.
    GameControl.GameControlEvent? backBefore;

    protected override void Awake() => current = this;

    public void Show(string title, string context, Action? adComplete)
    {
        // A close still hiding must not hide the offer that opens over it.
        RealTimeDelay.Cancel(this);
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        AdShowAction = adComplete;
        if (GameControl.backBtnClicked != (GameControl.GameControlEvent)CloseBtnClicked) backBefore = GameControl.backBtnClicked;
        GameControl.backBtnClicked = CloseBtnClicked;
        TitleLabel?.text = title;
        ContextLabel?.text = context;
    }

    public void NotEnoughFairyStone() => Show("没有足够的精灵石", FairyStoneOffer, FairystoneAdd);

    public void NotEnoughTimeStone() => Show("没有足够的时间石", TimeStoneOffer, TimestoneAdd);

    public void FairystoneShow() => Show("", FairyStoneOffer, FairystoneAdd);

    public void TimestoneShow() => Show("", TimeStoneOffer, TimestoneAdd);

    public void BossTicketShow() => Show("", "此处可免费获取100张首领票", BossTicketAdd);

    public void FairystoneAdd()
    {
        ItemData.AddFairyStone(100);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_fairystone);
    }

    public void TimestoneAdd()
    {
        ItemData.AddTimeStone(100);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_timestone);
    }

    public void BossTicketAdd()
    {
        TournamentData.AddBossticket(100);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_bossticket);
    }

    /// <summary>The advert button: the reward kept when the advert completes is the one paid, then the offer closes.</summary>
    public void AdShowBtnClicked() => ADControl.current?.AdShow(() =>
    {
        AdShowAction?.Invoke();
        CloseBtnClicked();
    });

    public void CloseBtnClicked()
    {
        if (GameControl.backBtnClicked == (GameControl.GameControlEvent)CloseBtnClicked) GameControl.backBtnClicked = backBefore;
        backBefore = null;
        animTween?.Play(false);
        RealTimeDelay.Cancel(this);
        RealTimeDelay.After(this, HideSeconds, deactive);
    }

    void deactive() => BackgroundObject?.SetActive(false);

    [StaticReset]
    static void ResetStatics() => current = null;
}
