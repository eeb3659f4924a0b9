using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>The achievement missions.</summary>
public class MissionData : Behaviour
{
    public const string missionDataFileName = "missionData";
    public const string maxStage_key = "maxStage";

    public static MissionData? current;

    /// <summary>False until the missions have built their data; every feed before that is ignored.</summary>
    public bool DataMade;

    QFInt _maxStage;

    /// <summary>
    /// The highest stage seen, fed by every stage write; it only rises, so a time travel keeps it. A stage fed
    /// before the missions build their data leaves no trace: the build reads the game's highest stage itself.
    /// </summary>
    public int maxStage
    {
        set
        {
            if (!DataMade || value <= MaxStageValue.val) return;
            MaxStageValue.val = value;
            SetMissionValue(Mission.stageGo, value);
        }
    }

    // Bound on first use; an absent record reads 0 and is added as "0".
    ref QFInt MaxStageValue => ref PersistedValue.Bind(ref _maxStage, missionDataFileName, maxStage_key);

    /// <summary>The largest single sword hit, fed after every one; like the stage, nothing is kept before the build.</summary>
    public long maxDam
    {
        set { }
    }

    /// <summary>The largest bag content, fed after every change of it; like the stage, nothing is kept before the build.</summary>
    public int maxItemCount
    {
        set { }
    }

    /// <summary>Adds progress to a mission. Progress fed before the missions build their data is lost.</summary>
    public void SetMissionValue(Mission mission, double val) { }

    protected override void Awake() => current = this;

    [StaticReset]
    static void ResetStatics() => current = null;
}
