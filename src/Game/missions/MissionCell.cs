using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>One row of the achievement tab; the row is its claim button.</summary>
public class MissionCell : Behaviour
{
    public Image? RewardImage;
    public Image? MaskImage;
    public Label? RewardCountLabel;
    public Label? MissionExplainLabel;
    public Slider? MissionGage;
    public Label? MissionValueLabel;

    public Mission mission;
    public MissionContainer missionContainer;
    public MissionObject missionObject;
    public bool eventAdded;

    /// <summary>The claim latch: one claim per 0.5 s.</summary>
    public bool clickChk;

    protected override void OnEnable()
    {
        if (eventAdded) return;
        MissionData.valueChangeEvent += setData;
        eventAdded = true;
    }

    protected override void OnDisable()
    {
        MissionData.valueChangeEvent -= setData;
        eventAdded = false;
    }

    public void SetCell(MissionContainer container)
    {
        missionContainer = container;
        mission = container.mission;
        MissionExplainLabel?.text = LocalizedString.val(mission.ToString()) ?? "";
        setData(container);
    }

    public void setData(MissionContainer container)
    {
        if (container.mission != mission) return;
        missionContainer = container;
        if (container.noMoreMission)
        {
            gameObject.SetActive(false);
            return;
        }
        missionObject = container.missions[container.currentProgress];
        RewardImage?.sprite = MissionControl.current?.rewardSprite(missionObject.reward);
        RewardCountLabel?.text = "x " + missionObject.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MissionExplainLabel?.text = LocalizedString.val(mission.ToString()) ?? "";
        MissionRows.Progress(MissionGage, MissionValueLabel, container.currentCount, container.needCount);
        MissionRows.Mask(MaskImage, container.readyToComplete);
    }

    public void CellClicked()
    {
        if (!missionContainer.readyToComplete || clickChk) return;
        clickChk = true;
        MissionData.current?.MissionComplte(mission);
        MissionRows.Bounce(transform);
        Invoke(nameof(clickCheckOff), 0.5f);
    }

    public void clickCheckOff() => clickChk = false;
}
