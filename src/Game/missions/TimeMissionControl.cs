using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>The timed tab of the missions window: the daily and weekly missions, ready and soonest-ending first.</summary>
public class TimeMissionControl : Behaviour
{
    public static TimeMissionControl? current;

    public TimeMissionCell[] cells = [];
    public Sprite? Fairystone;
    public Sprite? Timestone;

    /// <summary>The tab's panel.</summary>
    public GameObject? BackgroundObject;

    /// <summary>The notice shown while the game clock has no value.</summary>
    public GameObject? NeedInternetObject;
    public Label? NeedInternetText;

    public TimeMissionData? missionData;

    // The model, whichever of the two woke first.
    TimeMissionData? Model => missionData ??= TimeMissionData.current;
    public GameObject? Badge;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    public void Show(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (!On)
        {
            foreach (var cell in cells) cell.gameObject.SetActive(false);
            return;
        }
        if ((CheckFairyTime.current?.timeStampTemp ?? 0) == 0)
        {
            NeedInternetObject?.SetActive(true);
            NeedInternetText?.text = LocalizedString.val(Key.NeedInternet) ?? "";
            return;
        }
        NeedInternetObject?.SetActive(false);
        Model?.CheckTime();
        SetCell();
    }

    public void SetCell()
    {
        if (Model == null) return;
        StartCoroutine(Fill(Model.missionContainers.OrderBy(c => !c.readyToComplete).ThenBy(c => c.missionEndTime).ToList()));
    }

    IEnumerator Fill(List<TimeMissionContainer> entries)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].gameObject.SetActive(i < entries.Count);
            if (i < entries.Count) cells[i].SetCell(Current(entries[i].mission));
            yield return delay;
        }
    }

    // Rows are drawn a little apart; each takes its mission as it stands then, not as it stood when the order was made.
    TimeMissionContainer Current(TimeMission mission) => Model!.missionContainers[(int)mission];

    public void CheckBadge()
    {
        Badge?.SetActive(Model != null && Model.missionContainers.Any(c => c.readyToComplete));
        MissionTotalControl.current?.CheckBadge();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
