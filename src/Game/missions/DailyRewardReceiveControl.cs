using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Missions;

/// <summary>The login reward's receive pop-up: it lists the goods, and its button pays them, once.</summary>
public class DailyRewardReceiveControl : Behaviour
{
    public static DailyRewardReceiveControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? AnimTween;

    /// <summary>Reward lines, at least four.</summary>
    public DailyRewardCellObject[] cellObjects = [];

    public Label? TitleLabel;
    public List<DailyRewardData.RewardObject> rewardObjects = [];

    /// <summary>True for a single claim, false for a threefold one.</summary>
    public bool normal;

    // Set by a payment, cleared by the next showing: one showing pays once.
    bool paid;

    protected override void Awake() => current = this;

    public void Show(bool normal, List<DailyRewardData.RewardObject> rewardObjects)
    {
        this.normal = normal;
        this.rewardObjects = rewardObjects;
        paid = false;
        BackgroundObject?.SetActive(true);
        AnimTween?.Play(true);
        GameControl.backBtnClicked = Hide;
        TitleLabel?.text = normal ? "恭喜获得" : "三倍奖励";
        for (var i = 0; i < cellObjects.Length; i++)
        {
            var shown = i < rewardObjects.Count;
            cellObjects[i].gameObject.SetActive(shown);
            if (!shown) continue;
            var reward = rewardObjects[i];
            var kind = (int)reward.reward;
            var sprites = DailyRewardControl.current?.RewardSprites ?? [];
            cellObjects[i].SetData(kind < sprites.Length ? sprites[kind] : null,
                DailyRewardData.rewardString[kind] + "+" + reward.AmountText(normal));
        }
    }

    /// <summary>Pays the list while today's reward is still due, records the claim and closes.</summary>
    public void ReceiveBtnClicked()
    {
        if (paid || DailyRewardData.current is not { } data) return;
        paid = true;
        if (data.IsTodayOpen)
        {
            DailyRewardData.Pay(rewardObjects, normal);
            data.GetTodayReward();
        }
        Hide();
    }

    public void Hide()
    {
        AnimTween?.Play(false);
        if (GameControl.backBtnClicked == Hide) GameControl.backBtnClicked = null;
        Invoke(nameof(HidePanel), 0.3f);
    }

    void HidePanel() => BackgroundObject?.SetActive(false);

    [StaticReset]
    static void ResetStatics() => current = null;
}
