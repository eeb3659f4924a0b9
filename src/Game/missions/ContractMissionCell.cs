/*
 * Draws one contract mission as a row and claims its reward on a click. While the cell listens,
 * ContractMissionData.valueChangeEvent hands it every changed container, and setData keeps only
 * those of its own mission. The row then shows the offer text when no contract runs, another text
 * once today's reward is taken, or else the gauge. CellClicked judges by the container that
 * setData stored last.
 */
using System.Globalization;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>One row of the contract tab; the row is its claim button.</summary>
public class ContractMissionCell : MissionRowCell<ContractMission, ContractMissionContainer>
{
    public Label? LeftTimeLabel;
    public Label? ContractMissionExplainLabel;

    protected override void Listen() => ContractMissionData.valueChangeEvent += setData;

    protected override void StopListening() => ContractMissionData.valueChangeEvent -= setData;

    protected override ContractMission MissionOf(ContractMissionContainer container) => container.mission;

    public override void setData(ContractMissionContainer container)
    {
        if (container.mission != mission) return;
        missionContainer = container;
        RewardImage?.sprite = TimeMissionCell.ItemPicture(container.rewardItem);
        RewardCountLabel?.text = "x " + container.rewardCount.ToString(CultureInfo.InvariantCulture);
        var running = ContractMissionData.current?.contractOn == true;
        // CheckTime ends a contract without clearing its containers, so readyToComplete may still
        // be true and counts only while one runs.
        MissionRows.Mask(MaskImage, running && container.readyToComplete);
        if (!running)
        {
            LeftTimeLabel?.text = NumberFormat.secToStringShort(ContractMissionData._day);
            Explain(Key.contractMissionExplain);
            return;
        }
        // Counts down to the end of the mission day, not of the contract: a day ending at 86400
        // has 3600 seconds left at 82800.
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
        // MissionComplte tests neither readiness nor an earlier claim, so both are tested here
        // before it pays.
        if (missionContainer.rewardGet || !missionContainer.readyToComplete || clickChk) return;
        clickChk = true;
        Claimed(ContractMissionData.current?.MissionComplte(mission) == true);
    }
}
