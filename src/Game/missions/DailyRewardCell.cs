/*
 * Fills one day of the login-reward panel with data from DailyRewardData and sprites from
 * DailyRewardControl. DailyRewardControl.Show must copy the claim count into currentDay before it
 * calls SetDay, which highlights the day by that copy. A single reward uses the cell's own amount
 * label, several use the RewardCellObjects lines.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Missions;

/// <summary>One day of the login-reward panel.</summary>
public class DailyRewardCell : Behaviour
{
    public Image? BackgroundImage;
    public Label? DailyTitle;
    public Image? RewardImage;
    public Label? RewardAmountLabel;

    /// <summary>One line per reward of a day that pays several.</summary>
    public DailyRewardCellObject[] RewardCellObjects = [];

    public GameObject? CheckMark;
    public int day;

    public void SetDay(int day, List<DailyRewardData.RewardObject> rewards, Sprite? mainRewardSprite)
    {
        this.day = day;
        if (DailyRewardControl.current is not { } panel || DailyRewardData.current is not { } data) return;
        RewardImage?.sprite = mainRewardSprite;
        CheckMark?.SetActive(data.RewardRecieveCheck(day));
        DailyTitle?.text = "第" + (day + 1) + "天";
        var today = day == panel.currentDay;
        // Days count from 0, so index 6 is the seventh day with its own pair of sprites; after two
        // claims, index 2 gets currentDaySprite.
        BackgroundImage?.sprite = day < 6 ? today ? panel.currentDaySprite : panel.daySprite : today ? panel.currentDay7Sprite : panel.day7Sprite;
        if (rewards.Count == 1)
        {
            foreach (var line in RewardCellObjects) line.gameObject.SetActive(false);
            RewardAmountLabel?.text = "x" + rewards[0].AmountText(true);
            return;
        }
        RewardAmountLabel?.text = "";
        for (var j = 0; j < RewardCellObjects.Length && j < rewards.Count; j++)
        {
            // The enum value is the index into RewardSprites: BossTicket is 3, so with fewer than
            // four sprites its line gets null.
            var kind = (int)rewards[j].reward;
            RewardCellObjects[j].gameObject.SetActive(true);
            RewardCellObjects[j].SetData(kind < panel.RewardSprites.Length ? panel.RewardSprites[kind] : null, "x" + rewards[j].AmountText(true));
        }
    }
}
