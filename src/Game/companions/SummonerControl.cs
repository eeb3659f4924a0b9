using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The summoners in battle: which one is summoned now.</summary>
public class SummonerControl : Behaviour
{
    public static SummonerControl? current;

    /// <summary>A summon is in progress.</summary>
    public bool nowSummon;

    /// <summary>The summoner whose effect runs.</summary>
    public Summoner _summonedSummoner = Summoner.death;

    /// <summary>The field button that leaves extreme mode.</summary>
    public GameObject? ExtremeModeExitBtn;

    protected override void Awake() => current = this;

    protected override void Start() => ExtremeModeBtnSet();

    /// <summary>The exit button is there exactly while extreme mode is on.</summary>
    public void ExtremeModeBtnSet() => ExtremeModeExitBtn?.SetActive(GameData.nowExtremeMode);

    /// <summary>Asks first; on yes extreme mode ends and the run starts over as after a time travel.</summary>
    public void ExtremeModeExitBtnClicked() =>
        PopUpControl.Show("", SummonerText.val(SummonerText.TextKey.extremeModeExit),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, LeaveExtremeMode);

    void LeaveExtremeMode()
    {
        GameData.nowExtremeMode = false;
        ExtremeModeExitBtn?.SetActive(false);
        TimeTravel.current?.DieAtExtremeMode();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
