using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>One row of the contract tab; the row is its claim button.</summary>
public class ContractMissionCell : Behaviour
{
    public Image? RewardImage;
    public Image? MaskImage;
    public Label? RewardCountLabel;
    public Label? MissionExplainLabel;
    public Slider? MissionGage;
    public Label? MissionValueLabel;
    public Label? LeftTimeLabel;
    public Label? ContractMissionExplainLabel;

    public ContractMission mission;
    public ContractMissionContainer missionContainer;
    public bool eventAdded;

    /// <summary>The claim latch; a claim refused for a full bag releases it at once.</summary>
    public bool clickChk;

    protected override void OnEnable()
    {
        if (eventAdded) return;
        ContractMissionData.valueChangeEvent += setData;
        eventAdded = true;
    }

    protected override void OnDisable()
    {
        ContractMissionData.valueChangeEvent -= setData;
        eventAdded = false;
    }

    public void SetCell(ContractMissionContainer container)
    {
        missionContainer = container;
        mission = container.mission;
        MissionExplainLabel?.text = LocalizedString.val(mission.ToString()) ?? "";
        setData(container);
    }

    public void setData(ContractMissionContainer container)
    {
        if (container.mission != mission) return;
        missionContainer = container;
        RewardImage?.sprite = TimeMissionCell.ItemPicture(container.rewardItem);
        RewardCountLabel?.text = "x " + container.rewardCount.ToString(CultureInfo.InvariantCulture);
        var running = ContractMissionData.current?.contractOn == true;
        MissionRows.Mask(MaskImage, running && container.readyToComplete);
        if (!running)
        {
            LeftTimeLabel?.text = NumberFormat.secToStringShort(ContractMissionData._day);
            Explain(Key.contractMissionExplain);
            return;
        }
        LeftTimeLabel?.text = NumberFormat.secToStringShort(container.missionEndTime - (CheckFairyTime.current?.timeStampTemp ?? 0));
        if (container.rewardGet)
        {
            Explain(Key.contractMissionCompleteToday);
            return;
        }
        ContractMissionExplainLabel?.gameObject.SetActive(false);
        MissionGage?.gameObject.SetActive(true);
        MissionValueLabel?.gameObject.SetActive(true);
        MissionRows.Progress(MissionGage, MissionValueLabel, container.currentCount, container.needCount);
    }

    // The gauge gives way to a line of text.
    void Explain(Key key)
    {
        MissionGage?.gameObject.SetActive(false);
        MissionValueLabel?.gameObject.SetActive(false);
        ContractMissionExplainLabel?.gameObject.SetActive(true);
        ContractMissionExplainLabel?.text = LocalizedString.val(key) ?? "";
    }

    public void CellClicked()
    {
        if (missionContainer.rewardGet || !missionContainer.readyToComplete || clickChk) return;
        clickChk = true;
        if (ContractMissionData.current?.MissionComplte(mission) != true)
        {
            PopUpControl.ShowToastMessage(LocalizedString.val(Key.bagFullAlert));
            clickChk = false;
            return;
        }
        MissionRows.Bounce(transform);
        Invoke(nameof(clickCheckOff), 0.5f);
    }

    public void clickCheckOff() => clickChk = false;
}
