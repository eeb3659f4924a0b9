/*
 * Exercises the extra menu: opening and closing it, its three tab panels, the back key it takes
 * over and the badge on its button. The constructor builds the menu beside a real bottom bar and
 * gives the closet, mission and costume controls bare panels to show. Toggle listeners write to a
 * shared list, so the tests can tell which view below the menu was notified on closing.
 * MenuBtnClicked both opens and closes, so the number of calls decides the state a test is in.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.foundation.ui;

public class ExtraMenuControlTests : GameFixture
{
    readonly ExtraMenuControl menu;
    readonly BottomToggleController bottom;
    readonly GameObject summoners;
    readonly Toggle bossTab;
    readonly GameObject closet, missions, costumes;
    /// <summary>
    /// Holds the toggle events in order; exact comparisons against it also prove that opening the
    /// menu sends none.
    /// </summary>
    readonly List<string> heard = [];

    public ExtraMenuControlTests()
    {
        new GameObject("SaveData").AddComponent<SaveData>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        bottom = BottomMenuBar.Build(canvas.transform);
        summoners = new GameObject("SummonObject", canvas.transform);
        menu = ExtraMenuPanel.Build(canvas.transform, new Vector2(300, -400), bottom.toggles, summoners);
        bossTab = new GameObject("BossTab", canvas.transform).AddComponent<Toggle>();
        menu.BossBattleToggles = [bossTab];
        // Panel parents its object to the menu, so the menu must be built before this. The
        // controls sit on separate active objects and only refer to their hidden panels.
        closet = Panel("HeroCloset");
        new GameObject("HeroClosetControl").AddComponent<HeroClosetControl>().HeroClosetObject = closet;
        missions = Panel("Missions");
        new GameObject("MissionTotalControl").AddComponent<MissionTotalControl>().MissionObject = missions;
        costumes = Panel("ManagerCostumes");
        new GameObject("ManagerCostumeScrollView").AddComponent<ManagerCostumeScrollView>().managerCosutumeObject = costumes;
        bottom.toggles[(int)BottomMenu.upgrade].onValueChanged.AddListener(on => heard.Add($"upgrade={on}"));
        bossTab.onValueChanged.AddListener(on => heard.Add($"boss={on}"));
        // Runs one frame so the new components are set up before a test presses anything.
        Host.Step();
    }

    // The tabs' panels sit in the menu, hidden until their tab shows them.
    GameObject Panel(string name)
    {
        var panel = new GameObject(name, menu.ExtraMenuObject!.transform);
        panel.SetActive(false);
        return panel;
    }

    [Fact]
    public void Opening_takes_the_back_key_covers_the_summoners_and_shows_the_tab_selected_last()
    {
        menu.MenuBtnClicked();
        Assert.Equal((true, true, false), (menu.nowShow, menu.ExtraMenuObject!.activeSelf, summoners.activeSelf));
        Assert.Equal(("勇者服装", "任务", "管家服装"), (menu.HeroCostumeBtnText!.text, menu.MissionBtnText!.text, menu.ManagerCostumeText!.text));
        Assert.Equal((true, false, false), (closet.activeSelf, missions.activeSelf, costumes.activeSelf));
        // Delegates are equal when target and method match, so this proves the back key closes
        // this very menu.
        Assert.Equal(menu.CloseBtnClicked, GameControl.backBtnClicked);

        // Selects the missions tab while the menu is open. The next press closes the menu and
        // hides the panels, and the one after must bring back missions, not the first tab.
        menu.toggles[1].isOn = true;
        menu.MenuBtnClicked();
        Assert.Equal((false, false, false), (closet.activeSelf, missions.activeSelf, costumes.activeSelf));
        menu.MenuBtnClicked();
        Assert.Equal((false, true, false), (closet.activeSelf, missions.activeSelf, costumes.activeSelf));

        GameControl.backBtnClicked!();

        Assert.Equal((false, false), (menu.nowShow, menu.ExtraMenuObject.activeSelf));
        Assert.Null(GameControl.backBtnClicked);
        // Two closes, one by the button and one by the back key, give two events.
        Assert.Equal(["upgrade=True", "upgrade=True"], heard);
    }

    [Theory]
    [InlineData(false, "upgrade=True")]
    [InlineData(true, "boss=False")]
    public void The_menu_button_closes_the_menu_its_panels_and_shows_the_view_below_again(bool bossBattle, string resent)
    {
        // Decides which view is refreshed on closing. The toggle's present value is sent again
        // without a change: the upgrade tab is on and gives True, while the boss tab was never
        // switched on and gives False.
        TournamentData.NowBossBattle = bossBattle;
        menu.MenuBtnClicked();
        Assert.True(closet.activeSelf);

        menu.MenuBtnClicked();

        Assert.Equal((false, false, false, false), (menu.nowShow, closet.activeSelf, missions.activeSelf, costumes.activeSelf));
        Assert.Null(GameControl.backBtnClicked);
        Assert.Equal([resent], heard);
    }

    [Theory]
    [InlineData(new bool[] { false, false, false }, false)]
    [InlineData(new bool[] { false, true, false }, true)]
    [InlineData(new bool[] { true, false, true }, true)]
    public void The_menu_badge_is_lit_exactly_while_a_tab_badge_is_even_with_the_menu_closed(bool[] tabBadges, bool lit)
    {
        // Starts from the opposite state, so CheckBadge has to change the badge in each row to
        // pass.
        menu.Badge!.SetActive(!lit);
        for (var i = 0; i < tabBadges.Length; i++) menu.Badges[i].SetActive(tabBadges[i]);
        // Objects under a closed menu are not active in the hierarchy, so the check has to go by a
        // tab badge's own active flag.
        Assert.False(menu.ExtraMenuObject!.activeInHierarchy);

        menu.CheckBadge();

        Assert.Equal(lit, menu.Badge.activeSelf);
    }
}
