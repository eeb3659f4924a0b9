using Brambleward.Engine;

namespace Brambleward.Game.Missions;

/// <summary>The login-reward panel and its button on the main screen.</summary>
public class DailyRewardControl : Behaviour
{
    public static DailyRewardControl? current;

    /// <summary>The main-screen button that opens the panel.</summary>
    public GameObject? DailyRewardBtnObject;

    protected override void Awake() => current = this;

    public void ShowDailyBtn(bool On) => DailyRewardBtnObject?.SetActive(On);

    [StaticReset]
    static void ResetStatics() => current = null;
}
