using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Missions;

/// <summary>
/// The missions window, one tab of the extra menu, with its three tabs. Its badge, the menu's mission-tab
/// badge, is lit while any tab badge is, and the menu's own badge follows from there.
/// </summary>
public class MissionTotalControl : Behaviour
{
    public static MissionTotalControl? current;

    /// <summary>The window.</summary>
    public GameObject? MissionObject;

    /// <summary>The three tab toggles: achievements, timed, contract.</summary>
    public Toggle[] missionToggles = [];

    public GameObject? MissionTotalBadge;

    /// <summary>The badges of the three tabs.</summary>
    public GameObject[] Badges = [];

    protected override void Awake() => current = this;

    /// <summary>Opens the window with its selected tab, or closes it with all three.</summary>
    public void Show(bool On)
    {
        if (!On)
        {
            MissionObject?.SetActive(false);
            MissionControl.current?.Show(false);
            TimeMissionControl.current?.Show(false);
            ContractMissionControl.current?.Show(false);
            return;
        }
        MissionObject?.SetActive(true);
        foreach (var toggle in missionToggles) toggle.onValueChanged.Invoke(toggle.isOn);
    }

    public void CheckBadge()
    {
        MissionTotalBadge?.SetActive(Badges.Any(badge => badge.activeSelf));
        ExtraMenuControl.current?.CheckBadge();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
