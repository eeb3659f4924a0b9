/*
 * Shows one reward's picture and amount as passed in by DailyRewardCell.SetDay, which also
 * switches the line's object on or off.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Missions;

/// <summary>One reward line of a login-reward day.</summary>
public class DailyRewardCellObject : Behaviour
{
    public Image? RewardImage;
    public Label? RewardAmountLabel;

    public void SetData(Sprite? rewardSprite, string amountStr)
    {
        RewardImage?.sprite = rewardSprite;
        RewardAmountLabel?.text = amountStr;
    }
}
