using Brambleward.Engine;

namespace Brambleward.Game.Missions;

/// <summary>The missions window, one tab of the extra menu.</summary>
public class MissionTotalControl : Behaviour
{
    public static MissionTotalControl? current;

    /// <summary>The window.</summary>
    public GameObject? MissionObject;

    protected override void Awake() => current = this;

    /// <summary>Opens or closes the window.</summary>
    public void Show(bool On) => MissionObject?.SetActive(On);

    [StaticReset]
    static void ResetStatics() => current = null;
}
