using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>One row of the timed tab; the row is its claim button.</summary>
public class TimeMissionCell : MissionRowCell<TimeMission, TimeMissionContainer>
{
    public Label? LeftTimeLabel;

    protected override void Listen() => TimeMissionData.valueChangeEvent += setData;

    protected override void StopListening() => TimeMissionData.valueChangeEvent -= setData;

    protected override TimeMission MissionOf(TimeMissionContainer container) => container.mission;

    public override void setData(TimeMissionContainer container)
    {
        if (container.mission != mission) return;
        if (missionContainer.rewardGet)
        {
            gameObject.SetActive(false);
            return;
        }
        missionContainer = container;
        LeftTimeLabel?.text = NumberFormat.secToStringShort(container.missionEndTime - (CheckFairyTime.current?.timeStampTemp ?? 0));
        RewardImage?.sprite = container.period == MissionPeriod.weekly
            ? container.rewardItem == MissionPay.fairystone ? TimeMissionControl.current?.Fairystone : TimeMissionControl.current?.Timestone
            : ItemPicture(container.rewardItem);
        RewardCountLabel?.text = "x " + container.rewardCount.ToString(CultureInfo.InvariantCulture);
        MissionRows.Progress(MissionGage, MissionValueLabel, container.currentCount, container.needCount);
        MissionRows.Mask(MaskImage, container.readyToComplete);
    }

    /// <summary>The picture of an item kind from the item model; nothing for a name that is no kind.</summary>
    public static Sprite? ItemPicture(string kindName)
    {
        var kind = EnumParser.TryParse<ItemData.ItemSort>(kindName, out var known);
        return known ? ItemData.Instance.ItemImages[(int)kind] : null;
    }

    public void CellClicked()
    {
        if (!missionContainer.readyToComplete || clickChk) return;
        clickChk = true;
        Claimed(TimeMissionData.current?.MissionComplte(mission) == true);
    }

    /// <summary>Releases the latch and hides the row, whose reward is taken for this period.</summary>
    public override void clickCheckOff()
    {
        base.clickCheckOff();
        gameObject.SetActive(false);
    }
}
