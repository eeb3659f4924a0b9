/*
 * Brings each mission or reward screen into a known state, photographs it and counts the
 * parchment-coloured pixels inside a fixed rectangle. That shows the panel was drawn where it
 * belongs; it does not check the wording on it. Tests skip when there is no display, then start on
 * the field, trigger their screen through the game's own controls and wait briefly before the
 * photograph.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Tests.foundation;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.missions;

/// <summary>
/// Plays the main scene through the window backend and photographs the missions window's three tabs with
/// ready rows and lit badges, the contract tab during a contract, the login panel and its threefold pop-up,
/// the milestone pop-up and the play-time dialog.
/// </summary>
public sealed class MissionScreenshotTests : GameShotFixture
{
    /// <summary>
    /// The count looks for this colour, so a panel repainted in another one fails as missing even
    /// when it is on screen.
    /// </summary>
    static readonly Color Parchment = Color.Hex("#FCEBC6");

    void OnField() => StartPlaying(1.2);

    void OnMissionTab(int tab)
    {
        OnField();
        // Both feeds reach at least the first step, 10,000 for gold and 1 for heals, so the first
        // tab has ready rows.
        MissionData.current!.SetMissionValue(Mission.goldGet, 50_000);
        MissionData.current.SetMissionValue(Mission.healUse, 3);
        for (var i = 0; i < 15; i++) TimeMissionData.current!.SetMissionValue(TimeMission.criticalHit, 1);
        for (var i = 0; i < 4; i++) TimeMissionData.current!.SetMissionValue(TimeMission.berserkUse, 1);
        // The controls are used in the order a player would: open the menu, choose its mission
        // tab, then the tab inside the window. The short step afterwards gives the rows time to
        // appear.
        ExtraMenuControl.current!.MenuBtnClicked();
        ExtraMenuControl.current.toggles[1].isOn = true;
        MissionTotalControl.current!.missionToggles[tab].isOn = true;
        host.StepGameSeconds(0.3);
    }

    [SkippableTheory]
    [InlineData(0, "missions-achievements.png")]
    [InlineData(1, "missions-timed.png")]
    [InlineData(2, "missions-contract-offer.png")]
    public void Each_missions_tab_shows_its_rows_under_the_lit_badges(int tab, string file)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnMissionTab(tab);
        var shot = Photograph(file, 0.4);

        // The rectangle holds 640 x 440 = 281,600 pixels, so a little over a fifth must be
        // parchment; labels, icons and gaps may take up the rest.
        Assert.True(shot.Count(new Rect(40, 420, 640, 440), Parchment, 40) > 60_000, "the rows are missing");
        // The feeds light the window's badge whichever tab is open, so this holds for all three
        // cases.
        Assert.True(MissionTotalControl.current!.MissionTotalBadge!.activeSelf);
    }

    [SkippableFact]
    public void The_contract_tab_during_a_contract_shows_its_gauges_and_time_left()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnMissionTab(2);
        // Without a contract the rows show only the offer and hide their gauges, so the contract
        // is taken before any progress is fed.
        ContractMissionPurchase.current!.ContractMissionOK();
        for (var i = 0; i < 15; i++) ContractMissionData.current!.SetMissionValue(ContractMission.criticalHit, 1);
        for (var i = 0; i < 3; i++) ContractMissionData.current!.SetMissionValue(ContractMission.healUse, 1);
        host.StepGameSeconds(0.2);
        var shot = Photograph("missions-contract-running.png", 0.4);

        Assert.True(shot.Count(new Rect(40, 420, 640, 340), Parchment, 40) > 60_000, "the rows are missing");
    }

    [SkippableFact]
    public void The_login_panel_shows_seven_days_and_its_two_claims()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnField();
        // A fresh save has its first login reward waiting; the button must be showing before the
        // panel is opened.
        Assert.True(DailyRewardControl.current!.DailyRewardBtnObject!.activeSelf);
        DailyRewardControl.current.Show();
        host.StepRealSeconds(3.2);
        var shot = Photograph("login-panel.png", 0.5);

        Assert.True(shot.Count(new Rect(40, 160, 640, 960), Parchment, 40) > 60_000, "the panel is missing");
    }

    [SkippableFact]
    public void The_threefold_pop_up_lists_the_tripled_rewards()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnField();
        // The pop-up is opened directly with a reward object, so the picture needs neither a claim
        // nor an advert.
        DailyRewardReceiveControl.current!.Show(false, DailyRewardData.current!.GetRewardObject(6));
        var shot = Photograph("login-threefold.png", 0.5);

        Assert.True(shot.Count(new Rect(80, 360, 560, 560), Parchment, 40) > 60_000, "the pop-up is missing");
    }

    [SkippableFact]
    public void The_milestone_pop_up_shows_both_stones()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnField();
        // Setting the stage is enough to raise the pop-up, because a fresh save has no paid
        // milestone for stage 20.
        GameData.CurrentStage = 20;
        var shot = Photograph("milestone.png", 0.5);

        Assert.True(shot.Count(new Rect(80, 420, 560, 440), Parchment, 40) > 60_000, "the pop-up is missing");
    }

    [SkippableFact]
    public void The_play_time_dialog_tells_the_stones_paid()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        OnField();
        // No steps left means a payment is due, and the direct check pays it now instead of after
        // four hours of play.
        PaymentData.current!.DailyPayTime = 0;
        PaymentData.current.CheckPayment();
        var shot = Photograph("play-time.png", 0.6);

        Assert.True(shot.Count(new Rect(40, 420, 640, 420), Parchment, 40) > 60_000, "the dialog is missing");
    }
}
