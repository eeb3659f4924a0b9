using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>One row of the timed tab; the row is its claim button.</summary>
public class TimeMissionCell : Behaviour
{
    public Image? RewardImage;
    public Image? MaskImage;
    public Label? RewardCountLabel;
    public Label? MissionExplainLabel;
    public Slider? MissionGage;
    public Label? MissionValueLabel;
    public Label? LeftTimeLabel;

    public TimeMission mission;
    public TimeMissionContainer missionContainer;
    public bool eventAdded;

    /// <summary>The claim latch; a claim refused for a full bag releases it at once.</summary>
    public bool clickChk;

    protected override void OnEnable()
    {
        if (eventAdded) return;
        TimeMissionData.valueChangeEvent += setData;
        eventAdded = true;
    }

    protected override void OnDisable()
    {
        TimeMissionData.valueChangeEvent -= setData;
        eventAdded = false;
    }

    public void SetCell(TimeMissionContainer container)
    {
        missionContainer = container;
        mission = container.mission;
        MissionExplainLabel?.text = LocalizedString.val(mission.ToString()) ?? "";
        setData(container);
    }

    public void setData(TimeMissionContainer container)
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
        if (TimeMissionData.current?.MissionComplte(mission) != true)
        {
            PopUpControl.ShowToastMessage(LocalizedString.val(Key.bagFullAlert));
            clickChk = false;
            return;
        }
        MissionRows.Bounce(transform);
        Invoke(nameof(clickCheckOff), 0.5f);
    }

    /// <summary>Releases the latch and hides the row, whose reward is taken for this period.</summary>
    public void clickCheckOff()
    {
        clickChk = false;
        gameObject.SetActive(false);
    }
}
