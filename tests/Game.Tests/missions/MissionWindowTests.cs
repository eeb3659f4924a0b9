/*
 * Checks the missions window through its widgets: row order, claim taps, badges, time labels and
 * what closes with the menu. Tests feed counts straight into the mission data, then either open a
 * tab with OpenTab or read the badges without opening anything. Badges form a chain from a tab to
 * the window to the extra menu, and a feed, a claim or a roll-over has to update the whole chain.
 * Waits between taps matter, since a row ignores a second tap that comes too soon.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.missions;

public class MissionWindowTests : MissionsFixture
{
    static ExtraMenuControl Menu => ExtraMenuControl.current!;
    static MissionTotalControl Window => MissionTotalControl.current!;
    static bool Lit(GameObject? badge) => badge!.activeSelf;

    /// <summary>Opens the extra menu on its mission tab, then the window's tab <paramref name="tab"/>, and waits for the rows.</summary>
    void OpenTab(int tab)
    {
        // The menu button is a toggle, so this expects the menu to be closed; calling it twice
        // would shut the menu again.
        Menu.MenuBtnClicked();
        Menu.toggles[1].isOn = true;
        Window.missionToggles[tab].isOn = true;
        Host.StepGameSeconds(0.2);
    }

    [Fact]
    public void Ready_rows_come_first_in_kind_order_then_the_others_in_kind_order()
    {
        Launch();
        // Heal is fed before gold, yet gold must be listed first: among ready rows the kind
        // decides the order, not the moment they became ready.
        Missions.SetMissionValue(Mission.healUse, 1);
        Missions.SetMissionValue(Mission.goldGet, 1_000_000);

        OpenTab(0);

        // Inactive cells are skipped, and the order of the cells array is taken as the order of
        // the rows.
        var rows = MissionControl.current!.cells.Where(c => c.gameObject.activeSelf).Select(c => c.mission).ToArray();
        Assert.Equal([Mission.goldGet, Mission.healUse, Mission.stageGo, Mission.maxDam, Mission.itemCount, Mission.berserkUse, Mission.fairybombUse, Mission.timeTrevel], rows);
        Assert.Equal(LocalizedString.val("goldGet"), MissionControl.current.cells[0].MissionExplainLabel!.text);
        // The label shows the full count against the goal of the current step, so the first number
        // can be far above the second.
        Assert.Equal("(1,000,000 / 10,000)", MissionControl.current.cells[0].MissionValueLabel!.text);
    }

    [Fact]
    public void A_double_tap_claims_one_step()
    {
        Launch();
        // A count of 100 covers at least two steps, so only the guard on the row can stop the
        // second tap from claiming.
        Missions.SetMissionValue(Mission.timeTrevel, 100);
        OpenTab(0);
        var row = MissionControl.current!.cells[0];

        row.CellClicked();
        row.CellClicked();

        Assert.Equal(1, Missions.missionContainer[(int)Mission.timeTrevel].currentProgress);
        // After 0.6 game seconds the row accepts taps again, and the third tap claims step two.
        Host.StepGameSeconds(0.6);
        row.CellClicked();
        Assert.Equal(2, Missions.missionContainer[(int)Mission.timeTrevel].currentProgress);
    }

    [Fact]
    public void A_mission_ready_before_the_window_ever_opened_lights_every_badge_up_to_the_menus_and_its_claim_clears_them()
    {
        Launch();
        Missions.SetMissionValue(Mission.healUse, 1);

        // No tab has been opened here, so the badges must react to the feed itself and not to the
        // window being shown.
        Assert.True(Lit(MissionControl.current!.Badge));
        Assert.True(Lit(Window.MissionTotalBadge));
        Assert.True(Lit(Menu.Badge));

        // A single heal makes one step ready. Claiming it leaves nothing else to collect, so the
        // whole chain goes dark.
        Missions.MissionComplte(Mission.healUse);

        Assert.False(Lit(MissionControl.current.Badge));
        Assert.False(Lit(Window.MissionTotalBadge));
        Assert.False(Lit(Menu.Badge));
    }

    [Fact]
    public void A_claim_leaves_the_windows_badge_lit_while_another_tab_is()
    {
        Launch();
        Missions.SetMissionValue(Mission.healUse, 1);
        for (var i = 0; i < 15; i++) Timed.SetMissionValue(TimeMission.criticalHit, 1);

        // The claim darkens its own tab only. The critical-hit reward is still waiting on the
        // timed tab, so the window and menu badges must stay lit.
        Missions.MissionComplte(Mission.healUse);

        Assert.False(Lit(MissionControl.current!.Badge));
        Assert.True(Lit(TimeMissionControl.current!.Badge));
        Assert.True(Lit(Window.MissionTotalBadge));
        Assert.True(Lit(Menu.Badge));
    }

    [Fact]
    public void A_roll_over_turns_the_timed_badge_off()
    {
        Launch();
        for (var i = 0; i < 15; i++) Timed.SetMissionValue(TimeMission.criticalHit, 1);
        Assert.True(Lit(TimeMissionControl.current!.Badge));

        // A day and five seconds pass without a claim. The daily reset takes the finished count
        // back to zero, so there is no longer a reward for the badge to announce.
        ComeBackAfter(86400 + 5);

        Assert.False(Lit(TimeMissionControl.current.Badge));
        Assert.False(Lit(Menu.Badge));
    }

    [Fact]
    public void A_full_bag_refuses_with_a_toast_and_a_tap_after_selling_pays()
    {
        Launch();
        // Eight uses make this mission ready, and its reward of 100 stones needs room in the bag.
        for (var i = 0; i < 8; i++) Timed.SetMissionValue(TimeMission.berserkUse, 1);
        OpenTab(1);
        var row = TimeMissionControl.current!.cells.First(c => c.mission == TimeMission.berserkUse);
        // The flag is set by hand, so no items have to be added to fill the bag.
        BagControl.BagIsFull = true;

        row.CellClicked();
        Host.StepRealSeconds(0.5);

        Assert.Equal(LocalizedString.val(Key.bagFullAlert), PopUpControl.Instance.ToastMessageText!.text);
        Assert.Equal(0, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Stone));
        // A refused claim must leave the row in place, or the player could not collect after
        // making room.
        Assert.True(row.gameObject.activeSelf);

        BagControl.BagIsFull = false;
        row.CellClicked();
        Host.StepGameSeconds(0.6);

        Assert.Equal(100, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Stone));
        Assert.False(row.gameObject.activeSelf);
    }

    [Fact]
    public void The_timed_tab_shows_the_time_left_and_a_contract_tab_without_a_contract_explains_the_offer()
    {
        Launch();
        OpenTab(1);
        var heal = TimeMissionControl.current!.cells.First(c => c.mission == TimeMission.healUse);
        // Less than a second of the day has gone, so the label may read 23h or 24h depending on
        // rounding; both are accepted.
        Assert.Matches(@"^2[34]h", heal.LeftTimeLabel!.text);

        Window.missionToggles[2].isOn = true;
        Host.StepGameSeconds(0.2);

        var rows = ContractMissionControl.current!.cells;
        // Without a contract the rows are still shown, but they carry the full 24h and the offer
        // text in place of a gauge.
        Assert.All(rows, r => Assert.True(r.gameObject.activeSelf));
        Assert.All(rows, r => Assert.Equal("24h", r.LeftTimeLabel!.text));
        Assert.All(rows, r => Assert.Equal(LocalizedString.val(Key.contractMissionExplain), r.ContractMissionExplainLabel!.text));
        Assert.All(rows, r => Assert.False(r.MissionGage!.gameObject.activeSelf));
        // Choosing the third tab must also hide the backgrounds of the other two, one of which was
        // open until now.
        Assert.False(MissionControl.current!.BackgroundObject!.activeSelf);
        Assert.False(TimeMissionControl.current.BackgroundObject!.activeSelf);
    }

    [Fact]
    public void Closing_the_extra_menu_closes_every_tab()
    {
        Launch();
        OpenTab(0);

        // OpenTab pressed this same button to open the menu, so this second press closes it.
        Menu.MenuBtnClicked();

        Assert.False(Window.MissionObject!.activeSelf);
        Assert.All(MissionControl.current!.cells, c => Assert.False(c.gameObject.activeSelf));
        Assert.False(MissionControl.current.BackgroundObject!.activeSelf);
    }
}
