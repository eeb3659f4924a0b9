/*
 * Shows one milestone reward at a time and queues those that arrive meanwhile.
 * StageRewardData.CheckStage calls Show and pays the stones itself, so nothing here grants a
 * reward. OkBtnClicked starts the closing animation and schedules Close, which hides the dialog
 * and shows the next queued entry.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Missions;

/// <summary>The milestone pop-up; milestones reached while one is shown wait their turn in arrival order.</summary>
public class StageRewardControl : Behaviour
{
    public readonly record struct rewardQueueItem(StageRewardData.Reward reward, int stage);

    public static StageRewardControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? animTween;
    public Label? TitleText;
    public Image[] rewardImages = [];
    public Label[] rewardText = [];

    /// <summary>The fairy-stone picture first, the time-stone picture second.</summary>
    public Sprite?[] rewardSprites = [];

    public StageRewardData.Reward reward;
    public readonly Queue<rewardQueueItem> rewardQueue = new();
    public bool nowShow;

    protected override void Awake() => current = this;

    public void Show(StageRewardData.Reward reward, int stage)
    {
        // Still true during the 0.3 seconds of closing, so a milestone arriving then is queued and
        // not hidden by the pending Close.
        if (nowShow)
        {
            rewardQueue.Enqueue(new(reward, stage));
            return;
        }
        this.reward = reward;
        nowShow = true;
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        GameControl.backBtnClicked = OkBtnClicked;
        TitleText?.text = "恭喜您到达了" + stage + "关！";
        int[] amounts = [reward.fairystone, reward.timestone];
        for (var i = 0; i < rewardImages.Length && i < amounts.Length; i++)
        {
            rewardImages[i].sprite = i < rewardSprites.Length ? rewardSprites[i] : null;
            if (i < rewardText.Length) rewardText[i].text = amounts[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OkBtnClicked()
    {
        // Without the IsInvoking check, a second press during the closing animation would restart
        // it and schedule another Close.
        if (!nowShow || IsInvoking(nameof(Close))) return;
        animTween?.Play(false);
        GameControl.backBtnClicked = null;
        Invoke(nameof(Close), 0.3f);
    }

    void Close()
    {
        BackgroundObject?.SetActive(false);
        // Must be cleared before Show runs, or Show would put the entry back in the queue.
        nowShow = false;
        if (rewardQueue.TryDequeue(out var next)) Show(next.reward, next.stage);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
