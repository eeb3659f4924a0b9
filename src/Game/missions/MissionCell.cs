/*
 * Draws one achievement's current step and turns a press on it into a claim. MissionControl fills
 * the row through the base's SetCell, and while enabled the row also redraws from MissionData's
 * change event. CellClicked raises that same event through MissionComplte, so a claimed row moves
 * on to its next step by itself.
 */
using System.Globalization;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>One row of the achievement tab; the row is its claim button.</summary>
public class MissionCell : MissionRowCell<Mission, MissionContainer>
{
    public MissionObject missionObject;

    protected override void Listen() => MissionData.valueChangeEvent += setData;

    protected override void StopListening() => MissionData.valueChangeEvent -= setData;

    protected override Mission MissionOf(MissionContainer container) => container.mission;

    public override void setData(MissionContainer container)
    {
        // The event reaches the rows of other missions too; SetCell sets mission first, so its own
        // call passes.
        if (container.mission != mission) return;
        missionContainer = container;
        if (container.noMoreMission)
        {
            // Leaving here matters: with all steps claimed, currentProgress equals missions.Count
            // and the lookup below would be out of range.
            gameObject.SetActive(false);
            return;
        }
        missionObject = container.missions[container.currentProgress];
        RewardImage?.sprite = MissionControl.current?.rewardSprite(missionObject.reward);
        RewardCountLabel?.text = "x " + missionObject.value.ToString(CultureInfo.InvariantCulture);
        MissionExplainLabel?.text = LocalizedString.val(mission.ToString()) ?? "";
        MissionRows.Progress(MissionGage, MissionValueLabel, container.currentCount, container.needCount);
        MissionRows.Mask(MaskImage, container.readyToComplete);
    }

    public void CellClicked()
    {
        if (!missionContainer.readyToComplete || clickChk) return;
        clickChk = true;
        MissionData.current?.MissionComplte(mission);
        Claimed(true);
    }
}
