using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Missions;

/// <summary>
/// The stage milestone rewards: stages 20, 50, 100, 200, 500 and 1000 pay once per save. The paid flags are
/// never cleared, so reaching a milestone again after a time travel pays nothing.
/// </summary>
public class StageRewardData : Behaviour
{
    public const string stageRewardFileName = "stageReward";

    public struct Reward(int fairystone, int timestone)
    {
        public int fairystone = fairystone;
        public int timestone = timestone;
    }

    static readonly int[] MilestoneStages = [20, 50, 100, 200, 500, 1000];

    static readonly StatisticsControl.EventId[] MilestoneEvents =
    [
        StatisticsControl.EventId.event_stage20, StatisticsControl.EventId.event_stage50, StatisticsControl.EventId.event_stage100,
        StatisticsControl.EventId.event_stage200, StatisticsControl.EventId.event_stage500, StatisticsControl.EventId.event_stage1000,
    ];

    public static StageRewardData? current;

    readonly Reward[] rewards = [new(100, 100), new(200, 200), new(300, 300), new(500, 500), new(1000, 1000), new(2000, 2000)];

    QFBool[]? paid;

    protected override void Awake() => current = this;

    protected override void Start() => StartCoroutine(waitForSaveData());

    IEnumerator waitForSaveData()
    {
        while (SaveData.current is not { dataReady: true }) yield return null;
        paid ??= MakeFlags();
    }

    // A check that comes before the start-up build binds the flags itself.
    QFBool[] Paid => paid ??= MakeFlags();

    static QFBool[] MakeFlags() =>
        MilestoneStages.Select(stage => new QFBool(stageRewardFileName, stage.ToString(CultureInfo.InvariantCulture))).ToArray();

    /// <summary>Pays a milestone stage the first time it is written; the stones are paid at once.</summary>
    public void CheckStage(int stage)
    {
        var milestone = Array.IndexOf(MilestoneStages, stage);
        if (milestone < 0 || Paid[milestone].val) return;
        Paid[milestone].val = true;
        StageRewardControl.current?.Show(rewards[milestone], stage);
        ItemData.AddFairyStone(rewards[milestone].fairystone);
        ItemData.AddTimeStone(rewards[milestone].timestone);
        StatisticsControl.current?.SendData(MilestoneEvents[milestone]);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
