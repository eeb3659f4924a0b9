using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The achievement missions.</summary>
public class MissionData : Behaviour
{
    public static MissionData? current;

    /// <summary>
    /// The highest stage seen, fed by every stage write. A stage fed before the missions build their data
    /// leaves no trace: the build reads the game's highest stage itself.
    /// </summary>
    public int maxStage
    {
        set { }
    }

    protected override void Awake() => current = this;

    [StaticReset]
    static void ResetStatics() => current = null;
}
