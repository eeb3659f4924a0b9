using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The stage milestone rewards: stages 20, 50, 100, 200, 500 and 1000 pay once per save.</summary>
public class StageRewardData : Behaviour
{
    public static StageRewardData? current;

    /// <summary>Checks each stage written. Until the rewards can be paid no milestone is marked as paid, so none is lost.</summary>
    public void CheckStage(int stage) { }

    protected override void Awake() => current = this;

    [StaticReset]
    static void ResetStatics() => current = null;
}
