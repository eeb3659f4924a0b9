using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>The achievement tab of the missions window: one row per mission, ready ones first.</summary>
public class MissionControl : Behaviour
{
    public static MissionControl? current;

    /// <summary>The tab's panel.</summary>
    public GameObject? BackgroundObject;

    public MissionCell[] cells = [];
    public MissionData? missionData;

    // The model, whichever of the two woke first.
    MissionData? Model => missionData ??= MissionData.current;

    /// <summary>One picture per reward kind, in the kinds' order.</summary>
    public Sprite?[] missionRewardSprites = [];

    /// <summary>The mask colours of a ready row and of a row in progress, shared by all three tabs.</summary>
    public Color ReadyCompleteColor = Color.white;
    public Color ProgressColor = Color.white;

    /// <summary>Element 0 for the selected tab button, element 1 for the others.</summary>
    public Color[] BtnColor = [Color.white, Color.white];
    public Color[] TextColor = [Color.white, Color.white];

    public GameObject? Badge;
    public Label? MissionTitle;
    public Label? MissionBtnText;
    public Label? TimeLimitBtnText;
    public Label? ContractBtnText;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    public void Show(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (!On)
        {
            deactiveCells();
            return;
        }
        MissionTitle?.text = LocalizedString.val(Key.mission) ?? "";
        MissionBtnText?.text = LocalizedString.val(Key.mission) ?? "";
        TimeLimitBtnText?.text = LocalizedString.val(Key.timeLimit) ?? "";
        ContractBtnText?.text = LocalizedString.val(Key.contractMission) ?? "";
        SetCell();
    }

    public void SetCell()
    {
        if (Model == null) return;
        StartCoroutine(Fill(Model.missionContainer.OrderBy(c => !c.readyToComplete).ToList()));
    }

    IEnumerator Fill(List<MissionContainer> entries)
    {
        for (var i = 0; i < entries.Count && i < cells.Length; i++)
        {
            if (entries[i].noMoreMission) cells[i].gameObject.SetActive(false);
            else
            {
                cells[i].gameObject.SetActive(true);
                cells[i].SetCell(Current(entries[i].mission));
            }
            yield return delay;
        }
    }

    // Rows are drawn a little apart; each takes its mission as it stands then, not as it stood when the order was made.
    MissionContainer Current(Mission mission) => Model!.missionContainer[(int)mission];

    public void CheckBadge()
    {
        Badge?.SetActive(Model != null && Model.missionContainer.Any(c => c.readyToComplete));
        MissionTotalControl.current?.CheckBadge();
    }

    public void deactiveCells()
    {
        foreach (var cell in cells) cell.gameObject.SetActive(false);
    }

    public Sprite? rewardSprite(MissionReward reward) =>
        (int)reward < missionRewardSprites.Length ? missionRewardSprites[(int)reward] : null;

    /// <summary>A paid step rising from the screen, with the fairy-stone sound.</summary>
    public static void ShowReward(MissionReward reward, int value)
    {
        ItemGetEffect.current?.Show(current?.rewardSprite(reward), value);
        PlayRewardSound();
    }

    public static void PlayRewardSound() => SoundControl.FairyStones();

    [StaticReset]
    static void ResetStatics() => current = null;
}
