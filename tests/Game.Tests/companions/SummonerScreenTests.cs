/*
 * Plays the summoner tab by invoking button handlers and answering dialogs, then checks
 * SummonData, the balances and what the cells, pop-up and counters show. The constructor loads the
 * main scene; a test then writes levels, cool-downs and stones, and calls OpenTab when it needs
 * the page. Game seconds drive summons and cool-downs, while the pop-up's opening and closing is
 * stepped in real seconds. Many expected numbers rest on level 0 lengths: a 600-second cool-down,
 * a 30-second ancestor and a 60-second death.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation.startup;
using static Brambleward.Game.Companions.Summoner;

namespace Brambleward.Game.Tests.companions;

/// <summary>The summoner tab in the main scene, pressed as a player presses it.</summary>
public class SummonerScreenTests : MainSceneFixture
{
    public SummonerScreenTests()
    {
        LoadMainScene();
        Host.Step();
    }

    static SummonUIControl Screen => GameData.Instance.summonUIControl!;

    static SummonCell Cell(Summoner s) => Screen.Cells[(int)s];

    static SummonUpgradeControl PopUpOf => SummonUpgradeControl.current!;

    /// <summary>
    /// Switches the page through its toggle and gives it a moment to draw; cells read before that
    /// may not show data written just earlier.
    /// </summary>
    void OpenTab()
    {
        BottomToggleController.current!.toggles[(int)BottomMenu.summoner].isOn = true;
        Host.StepGameSeconds(0.2);
    }

    /// <summary>
    /// Calls the click handler directly, without a pointer or a hit test, so the button need not be
    /// visible or on screen.
    /// </summary>
    static void Press(GameObject? button) => button!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// The two rows sit on either side of the price: 49 runes buy nothing and stay, 50 are spent to
    /// the last one.
    /// </summary>
    [Theory]
    // Runes held -> unlocked, runes left.
    [InlineData(49, false, 49)]
    [InlineData(50, true, 0)]
    public void A_locked_cell_shows_how_to_get_it_and_unlocks_for_50_runes(int runes, bool unlocked, int left)
    {
        SummonData.AddRune(runes);
        OpenTab();
        Assert.Equal(SummonerText.val("ifrit_su"), Cell(ifrit).SummonerEffectText!.text);
        Assert.Equal(0f, Cell(ifrit).CooltimeGage!.fillAmount);

        Press(Cell(ifrit).getNewSummonerObject);

        Assert.Equal(unlocked ? 1 : 0, SummonData.getSummonerLv(ifrit));
        Assert.Equal(left, SummonData.runeCount);
        Assert.Equal(left.ToString(), Screen.RuneCountText!.text);
        Assert.Equal(!unlocked, Cell(ifrit).getNewSummonerObject!.activeSelf);
    }

    /// <summary>
    /// A level takes 40 seconds off: 600 becomes 560, which is 09:20, and ten levels leave 200,
    /// which is 03:20. At level 10 the next line repeats the present time, with no price and no
    /// button.
    /// </summary>
    [Theory]
    // Cool-time level -> now, next line, price shown, button.
    [InlineData(0, "10:00", "09:20", "100", true)]
    [InlineData(10, "03:20", "03:20", "", false)]
    public void The_pop_up_shows_the_cool_down_now_and_at_the_next_level(int c, string now, string next, string price, bool button)
    {
        SummonData.setSummonerLv(death, 1);
        SummonData.setSummonerCoolTimeLv(death, c);
        OpenTab();

        Press(Cell(death).UpgradeBtnObject);

        // Only the end is compared, because other text may stand before the time.
        Assert.EndsWith(now, PopUpOf.CoolTimeText!.text);
        Assert.EndsWith(next, PopUpOf.NextLvCoolTimeText!.text);
        Assert.Equal(price, PopUpOf.AmountNextLvCoolTimeText!.text);
        Assert.Equal(button, PopUpOf.coolTimeUpBtn!.activeSelf);
        if (!button) Assert.StartsWith(Text(Brambleward.Game.Foundation.LocalizedString.TextKey.MaxLv), PopUpOf.NextLvCoolTimeText.text);
    }

    [Fact]
    public void Effect_level_3_costs_200_runes_and_level_10_is_the_end()
    {
        SummonData.setSummonerLv(ancestor, 3);
        SummonData.AddRune(250);
        OpenTab();
        Press(Cell(ancestor).UpgradeBtnObject);
        Assert.Equal("200", PopUpOf.AmountNextEffectText!.text);

        PopUpOf.EffectLvUpClicked();

        // 250 runes less the price of 200 leave 50.
        Assert.Equal((4, 50, 280d), (SummonData.getSummonerLv(ancestor), SummonData.runeCount, SummonData.EffectVal(ancestor)));
        Assert.StartsWith("Lv.4 ", Cell(ancestor).SummonerNameText!.text);

        // Plenty of runes are added, so only the level limit can stop this press. The pop-up is
        // still open on the ancestor from before.
        SummonData.setSummonerLv(ancestor, 10);
        SummonData.AddRune(10_000);
        PopUpOf.EffectLvUpClicked();
        Assert.Equal(10, SummonData.getSummonerLv(ancestor));
    }

    [Theory]
    // Fairy stones held, presses before answering -> stones left.
    [InlineData(300, 1, 0)]
    [InlineData(600, 2, 300)]
    public void Auto_summon_is_charged_once_however_many_confirmations_were_queued(int stones, int presses, int left)
    {
        SummonData.setSummonerLv(death, 1);
        SummonData.setCoolTime(death, 100);
        ItemData.AddFairyStone(stones);
        OpenTab();
        Assert.Equal(SummonCell.summonBtnStat.autoSummonBuy, Cell(death).state);

        // Every press comes before the first answer, so with two presses a second confirmation is
        // waiting when the first is accepted. With 600 stones, the first takes 300 and the second
        // must take nothing.
        for (var i = 0; i < presses; i++) Press(Cell(death).autoSummonBuyObject);
        for (var i = 0; i < presses; i++)
        {
            Assert.Equal(SummonCell.UseFairyStone(300), OpenDialog());
            Answer(true);
        }
        Host.StepGameSeconds(1.05);

        Assert.Equal(left, ItemData.CurrentFairyStone);
        Assert.True(SummonData.getAutoSummon(death));
        // Buying does not switch auto summon on: the cell goes from the offer to buy to its off
        // state.
        Assert.Equal(SummonCell.summonBtnStat.nowAutoSummonOff, Cell(death).state);
        Assert.EndsWith("Off", Cell(death).OnOffText!.text);
    }

    [Fact]
    public void A_summon_hides_the_cells_buttons_until_its_gauge_is_full_across_redraws()
    {
        SummonData.setSummonerLv(ancestor, 1);
        OpenTab();

        Press(Cell(ancestor).SummonBtnObject);
        Host.Step();
        Assert.True(Cell(ancestor).upgradeAnim!.IsInState("Upgrade"));
        Host.StepGameSeconds(10);
        // Hiding and showing the page redraws the cells in the middle of the summon; the buttons
        // must not come back because of it.
        Screen.Show(false);
        Screen.Show(true);
        Host.StepGameSeconds(0.2);
        Assert.False(Cell(ancestor).SummonBtnObject!.activeSelf);
        Assert.False(Cell(ancestor).UpgradeBtnObject!.activeSelf);
        // A little over 10 of the ancestor's 30 seconds have passed, so the gauge stands at about
        // 0.34.
        Assert.True(Cell(ancestor).CooltimeGage!.fillAmount is > 0.3f and < 0.4f);

        // Brings the total to about 30.7 seconds, just past the end of the summon, so the
        // 600-second cool-down has barely begun.
        Host.StepGameSeconds(20.5);

        Assert.True(Cell(ancestor).SummonBtnObject!.activeSelf);
        Assert.True(Cell(ancestor).UpgradeBtnObject!.activeSelf);
        Assert.Equal(SummonCell.summonBtnStat.autoSummonBuy, Cell(ancestor).state);
        Assert.InRange(SummonData.getCoolTime(ancestor), 599, 600);
    }

    [Theory]
    // Another summoner running at that moment -> death waits in the queue instead.
    [InlineData(false)]
    [InlineData(true)]
    public void A_cool_down_set_below_0_with_auto_summon_on_summons_before_the_tab_was_ever_opened(bool busy)
    {
        var control = SummonerControl.current!;
        SummonData.setSummonerLv(death, 1);
        SummonData.setAutoSummon(death, true);
        SummonData.setAutoSummonUse(death, true);
        SummonData.setSummonerLv(ancestor, 1);
        if (busy) control.Summon(ancestor);

        // The setter itself stores 0 for the negative value and starts or queues the summon. The
        // checks below follow without a step, and no cell has been drawn that could have done it.
        SummonData.setCoolTime(death, -3);

        Assert.Equal(0, SummonData.getCoolTime(death));
        Assert.Equal((busy ? ancestor : death, busy), (control._summonedSummoner, control.summonWaitQueue.Contains(death)));
        OpenTab();
        Assert.False(Cell(death).SummonBtnObject!.activeSelf);
        Assert.False(Cell(death).UpgradeBtnObject!.activeSelf);

        // Death runs for 60 seconds. When busy, the ancestor's 30 come first and death follows
        // from the queue, so both have to fit in.
        Host.StepGameSeconds((busy ? 30.2 : 0) + 60.5);

        Assert.False(control.nowSummon);
        Assert.InRange(SummonData.getCoolTime(death), 599, 600);
        Assert.True(Cell(death).SummonBtnObject!.activeSelf);
        Assert.True(Cell(death).UpgradeBtnObject!.activeSelf);
    }

    /// <summary>
    /// The fill is 1 minus seconds left over full length: 1 - 300/600 is 0.5 and 1 - 300/560 is
    /// 0.4643. With 590 left, the new length of 560 is already exceeded, and the negative result is
    /// held at 0.
    /// </summary>
    [Theory]
    // Seconds left -> gauge fill at 10:00 (cool-time level 0), then at 09:20 (level 1): the seconds stay, the scale changes.
    [InlineData(300, 0.5f, 0.4643f)]
    [InlineData(590, 0.0167f, 0f)]
    public void A_cool_time_upgrade_mid_cool_down_keeps_the_seconds_left_and_rescales_the_gauge(int left, float before, float after)
    {
        SummonData.setSummonerLv(death, 1);
        SummonData.setCoolTime(death, left);
        ItemData.AddFairyStone(100);
        var stones = ItemData.CurrentFairyStone;
        OpenTab();
        Assert.InRange(Cell(death).CooltimeGage!.fillAmount, before - 0.004f, before + 0.004f);

        Press(Cell(death).UpgradeBtnObject);
        PopUpOf.CoolTimeUpClicked();
        OpenDialog();
        Answer(true);

        Assert.Equal((1, stones - 100), (SummonData.getSummonerCoolTimeLv(death), ItemData.CurrentFairyStone));
        // The seconds left must not be scaled with the new length; up to 2 may tick away while the
        // dialog is handled.
        Assert.InRange(SummonData.getCoolTime(death), left - 2, left);
        Assert.InRange(Cell(death).CooltimeGage!.fillAmount, after - 0.004f, after + 0.004f);
        Host.StepGameSeconds(1);
        // One more second moves the gauge by 1/560, about 0.0018, hence the slightly wider range.
        Assert.InRange(Cell(death).CooltimeGage!.fillAmount, after - 0.006f, after + 0.006f);
    }

    /// <summary>
    /// Each value is true only when both counters of its group are visible: main for the field
    /// edge, summoners for the summoner page.
    /// </summary>
    static (bool main, bool summoners) Pair =>
        (Screen.FairystoneObject_main!.activeInHierarchy && Screen.BossTicketObject!.activeInHierarchy,
            Screen.RuneObject!.activeInHierarchy && Screen.FairystoneObject!.activeInHierarchy);

    static string Shown(GameObject counter) => counter.GetComponentInChildren<Label>()!.text;

    [Fact]
    public void The_field_edge_counters_follow_the_balances_and_switch_with_the_summoner_page()
    {
        Host.Step();
        Assert.Equal((true, false), Pair);
        ItemData.AddFairyStone(120);
        TournamentData.AddBossticket(7);
        // A costume purchase writes the reduced balance without an announcement.
        TournamentData.BossTicket = 4;
        Host.Step();
        // The ticket counter shows 4 and not 7, so it has to pick up balances that change without
        // an announcement.
        Assert.Equal(("120", "4"), (Shown(Screen.FairystoneObject_main!), Shown(Screen.BossTicketObject!)));

        OpenTab();
        SummonData.AddRune(30);
        // No step lies between AddRune and these checks, so the rune counter has to be updated
        // within the call.
        Assert.Equal((false, true), Pair);
        Assert.Equal(("30", "120"), (Shown(Screen.RuneObject!), Shown(Screen.FairystoneObject!)));

        // The extra menu brings the field-edge pair back although the summoner tab is still
        // chosen; closing it restores the page's own pair.
        ExtraMenuControl.current!.MenuBtnClicked();
        Host.Step();
        Assert.Equal((true, false), Pair);
        ExtraMenuControl.current.CloseBtnClicked();
        Host.Step();
        Assert.Equal((false, true), Pair);

        BottomToggleController.current!.toggles[(int)BottomMenu.pet].isOn = true;
        ItemData.ReduceFairyStone(20);
        Host.Step();
        Assert.Equal((true, false), Pair);
        Assert.Equal("100", Shown(Screen.FairystoneObject_main!));
    }

    [Theory]
    // Real seconds the pop-up is open before it is closed: still opening, fully open.
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void The_upgrade_pop_up_grows_open_and_switches_off_once_it_has_shrunk_away(double openFor)
    {
        SummonData.setSummonerLv(death, 1);
        OpenTab();
        var panel = PopUpOf.animTween!.transform;

        Press(Cell(death).UpgradeBtnObject);
        Host.Step();
        Assert.True(panel.localScale.X < 1f);
        Host.StepRealSeconds(openFor);
        Back();

        // The back action is released as soon as closing begins, while the object stays active
        // until the shrinking has ended.
        Assert.Null(GameControl.backBtnClicked);
        Assert.True(PopUpOf.uiObject!.activeSelf);
        Host.StepRealSeconds(0.7);
        Assert.False(PopUpOf.uiObject.activeSelf);

        // Opening once more shows that a finished or interrupted tween leaves no wrong scale
        // behind: the panel reaches 1, compared to three decimals.
        Press(Cell(death).UpgradeBtnObject);
        Host.StepRealSeconds(0.5);
        Assert.Equal(1f, panel.localScale.X, 3);
    }

    [Fact]
    public void The_moon_falls_on_the_field_for_2_seconds_before_it_strikes_and_the_camera_comes_back_to_rest()
    {
        TutorialChat.FirstTimeLoaded = false;
        Title.StartBtnClicked();
        // Waits at most 600 steps of 0.05, or 30 game seconds, for an enemy that has begun to
        // attack.
        for (var s = 0; s < 600 && EnemyControl.current is not { NowAttack: true }; s++) Host.StepGameSeconds(0.05);
        var enemy = EnemyControl.current!;
        // Without defence the damage arrives in full, and the huge health keeps the enemy alive so
        // that the loss can be measured. A quarter of the long range leaves room for the
        // arithmetic.
        enemy.defence = 0;
        enemy.currentHp = long.MaxValue / 4;
        var start = enemy.currentHp;
        SummonData.setSummonerLv(superMoon, 1);
        var moon = SummonerControl.current!.superMoon!;

        Assert.True(SummonerControl.current.Summon(superMoon));
        Host.StepGameSeconds(1.5);
        // The hero's own swings add a little; the moon's 3,450,000 come only when it lands.
        Assert.True(moon.Moon!.activeInHierarchy);
        Assert.InRange(start - enemy.currentHp, 0, 100_000);

        // 2.1 seconds after the summon, just past the strike. The upper bound again leaves 100,000
        // for the hero's swings.
        Host.StepGameSeconds(0.6);
        Assert.True(moon.Burst!.activeInHierarchy);
        Assert.InRange(start - enemy.currentHp, 3_450_000, 3_550_000);
        Assert.Equal(Camera.main!.transform, moon._mainCam);
        // The strike has moved the camera off its resting place; 0.4 seconds later it must be back
        // at exactly that position.
        Assert.NotEqual(moon.camPos, moon._mainCam!.position);

        Host.StepGameSeconds(0.4);
        Assert.Equal(moon.camPos, moon._mainCam.position);
    }
}
