using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The extra menu over the main view: hero costumes, missions and manager costumes, each a tab whose
/// panel shows while the tab is on. Its button carries a badge that is lit while any tab's badge is.
/// </summary>
public class ExtraMenuControl : Behaviour
{
    public ShadowText? HeroCostumeBtnText;
    public ShadowText? MissionBtnText;
    public ShadowText? ManagerCostumeText;

    /// <summary>The menu.</summary>
    public GameObject? ExtraMenuObject;

    /// <summary>The menu's tabs.</summary>
    public Toggle[] toggles = [];

    /// <summary>The tabs of the main view and of the boss-battle view, shown again when the menu closes.</summary>
    public Toggle[] MainToggles = [];
    public Toggle[] BossBattleToggles = [];

    /// <summary>The menu button's badge, and the tabs' badges it sums up.</summary>
    public GameObject? Badge;
    public GameObject[] Badges = [];

    public bool nowShow;

    /// <summary>The summoner strip of the main view, which the menu covers.</summary>
    public GameObject? SummonObject;

    public static ExtraMenuControl? current;

    protected override void Awake() => current = this;

    /// <summary>The menu button: opens the menu, or closes it with its three panels.</summary>
    public void MenuBtnClicked()
    {
        if (nowShow)
        {
            CloseBtnClicked();
            return;
        }
        GameControl.backBtnClicked = CloseBtnClicked;
        ExtraMenuObject?.SetActive(true);
        SummonObject?.SetActive(false);
        HeroCostumeBtnText?.text = LocalizedString.val(Key.heroCostume);
        MissionBtnText?.text = LocalizedString.val(Key.mission);
        ManagerCostumeText?.text = LocalizedString.val(Key.ManagerCostume);
        nowShow = true;
        Resend(toggles);
    }

    /// <summary>Closes the menu with its three panels; the view below shows its selected tab again. Also the back-key action.</summary>
    public void CloseBtnClicked()
    {
        // Every way out hides the panels, so a reopened panel lists afresh and listens once.
        HeroClosetControl.current?.Show(false);
        MissionTotalControl.current?.Show(false);
        ManagerCostumeScrollView.current?.Show(false);
        nowShow = false;
        ExtraMenuObject?.SetActive(false);
        GameControl.backBtnClicked = null;
        Resend(TournamentData.NowBossBattle ? BossBattleToggles : MainToggles);
    }

    /// <summary>Lights the menu button's badge exactly while a tab's badge is lit, even with the menu closed.</summary>
    public void CheckBadge()
    {
        Badge?.SetActive(false);
        // The tab badges sit inside the menu, hidden with it, so each one's own flag is what counts.
        foreach (var badge in Badges)
        {
            if (!badge.activeSelf) continue;
            Badge?.SetActive(true);
            return;
        }
    }

    // Each tab's listeners hear its state again, so the tab that is on shows its panel.
    static void Resend(Toggle[] tabs)
    {
        foreach (var tab in tabs) tab.onValueChanged.Invoke(tab.isOn);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
