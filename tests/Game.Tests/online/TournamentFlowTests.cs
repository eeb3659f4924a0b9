/*
 * Tests the tournament mode step by step: entry, panel, start, end, results and the ways each can
 * fail. Enter is the common path into the mode, answering the left-times, rank and board requests
 * in turn. The tests then advance game time until the panel is ready, or real time where the game
 * stands at speed 0. TournamentData holds the state they share with the game, and some tests write
 * to it directly to reach a situation without playing up to it.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using T = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Tests.online;

public class TournamentFlowTests : OnlineFixture
{
    /// <summary>
    /// The wait of 330 seconds is what the panel's timer shows as 05:30.
    /// </summary>
    const string LeftTimes = "{\"time\":330,\"battleLeftTime\":3600}";
    /// <summary>
    /// Ranks count from 0 here, and the game adds one: 4 becomes 5 and 2 becomes 3.
    /// </summary>
    const string Rank = "{\"rank\":4,\"last_rank\":2,\"total\":500,\"currentName\":\"day-12\"}";
    const string Board = "[{\"rank\":0,\"userId\":\"Ann\",\"score\":40},{\"rank\":1,\"userId\":\"Bo\",\"score\":33},{\"rank\":2,\"userId\":\"Gwen\",\"score\":9}]";

    // The boss battle's explanation talk has been heard, so a start goes straight to the first boss.
    public TournamentFlowTests() => TutorialChat.TutorialEnd(TutorialChat.TutorialSort.BossBattleStart);

    static TournamentControl Mode => TournamentControl.current!;
    static TournamentLeftTime Panel => TournamentLeftTime.current!;
    static string Tt(T key) => TournamentTextControl.GetTournamentText(key);

    /// <summary>
    /// Lists the requests to one path in the order sent, so [0] is the first and [^1] the latest.
    /// </summary>
    WebRequest[] To(string path) => Server.Requests.Where(r => r.url == Address(path)).ToArray();

    void Press() => Find("TournamentBtn").GetComponent<Brambleward.Engine.UI.Image>()!.GetComponent<Brambleward.Engine.UI.Button>()?.onClick.Invoke();

    /// <summary>
    /// Takes the player into the mode. The order matters: the start question appears after the left
    /// times arrive, the mode begins after it is accepted, and the board is requested after the
    /// rank has been handled. Callers still need about three game seconds before the panel's start
    /// part is up.
    /// </summary>
    void Enter(string leftTimes = LeftTimes)
    {
        GameData.nickName = PlayerName;
        Mode.TournamentStart();
        Reply(To("getlefttime")[^1], leftTimes);
        Assert.Equal(Tt(T.tourmentStart), OpenDialog());
        Answer(true);
        Host.StepGameSeconds(0.05);
        Assert.True(TournamentData.NowTournament);
        Reply(To("getuserrank")[^1], Rank);
        Host.StepGameSeconds(0.2);
        Reply(To("getLeaderboard")[^1], Board);
    }

    void EndAndScore(string reply)
    {
        TournamentControl.TournamentEnd();
        Host.StepFrames(2);
        Reply(To("getuserscore")[^1], reply);
        Host.StepRealSeconds(0.5);
    }

    [Fact]
    public void Without_a_nickname_nothing_is_sent_and_null_is_refused_after_the_reply()
    {
        Mode.TournamentStart();
        Assert.Equal(Text(Key.NoNickName), OpenDialog());
        Answer(false);
        Assert.Empty(To("getlefttime"));

        // The text "null" passes the first check and is sent as a name, but is refused once the
        // reply is in. The start flag must drop again, or the entry would stay blocked.
        GameData.nickName = "null";
        Mode.TournamentStart();
        Assert.Equal(["nickName=null"], ScriptedWebTransport.Fields(To("getlefttime")[0]));
        Reply(To("getlefttime")[0], LeftTimes);
        Assert.Equal(Text(Key.NoNickName), OpenDialog());
        Assert.False(Mode.TournamentStartPopUpShow);
    }

    /// <summary>
    /// The cases cover no request at all, a failed one, an error word, a fractional time, JSON cut
    /// short and no reply within the limit. Each must end in the same single error.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("fail")]
    [InlineData("ERROR")]
    [InlineData("{\"time\":1.5,\"battleLeftTime\":3}")]
    [InlineData("{\"time\":")]
    [InlineData("silence")]
    public void A_lost_entry_ends_once_with_the_error_and_the_button_works_again(string how)
    {
        GameData.nickName = PlayerName;
        // This edition's own transport sends nothing and answers with no request.
        if (how == "none") WebAccess.Transport = new EditionWebTransport();
        Mode.TournamentStart();
        if (how == "fail") ScriptedWebTransport.Fail(Server.Last, "503");
        else if (how == "silence") Host.StepRealSeconds(TournamentWebData.ReplySeconds + 0.1);
        else if (how != "none") ScriptedWebTransport.Answer(Server.Last, how);
        Host.Step();

        Assert.Equal(Text(Key.unknownError), OpenDialog());
        Answer(false);
        Assert.False(Mode.TournamentStartPopUpShow);
        Assert.Equal(1f, Time.timeScale);
        // After the time limit a valid reply still arrives; it must open no dialog and must not
        // start the mode.
        if (how == "silence")
        {
            Reply(Server.Last, LeftTimes);
            Assert.Equal("", OpenDialog());
        }
        Assert.False(TournamentData.NowTournament);

        // The first case swapped the transport, so the scripted one goes back before the retry is
        // counted.
        WebAccess.Transport = Server;
        var sent = Server.Requests.Count;
        Mode.TournamentStart();
        // One more request shows that the lost entry left nothing behind that blocks the button.
        Assert.Equal(sent + 1, Server.Requests.Count);
    }

    [Fact]
    public void Entry_sets_the_mode_reads_rank_and_board_and_opens_the_panel_with_its_prices()
    {
        var hero = StageControl.current!.heroControl!;
        var hp = hero.currentHp;
        Enter();

        // Entry stores the normal hit points, which are given back when the mode is left.
        Assert.Equal(hp, TournamentData.HeroTempHp);
        Assert.Equal((5, 3, 500, "day-12"), (TournamentData.currentRank, TournamentData.LastRank, TournamentData.LastTotalUsers, TournamentData.currentLeaderboardName));
        // The board reply has three entries, so three cells are active.
        Assert.Equal(3, RankScrollControl.current!.cells.Count(c => c.gameObject.activeSelf));
        // The cell shows the board's rank as sent, 2, while the player's own rank above was raised
        // by one.
        Assert.Equal("2. Gwen", RankScrollControl.current.cells[2].RankAndNameText!.text);
        Assert.False(Find("TournamentUI") == null);

        Host.StepGameSeconds(3.1);
        Assert.True(Panel.TournamentStartTransform!.gameObject.activeSelf);
        // 330 seconds are 5 x 60 + 30, hence 05:30; both prices belong to that same wait.
        Assert.Equal(("05:30", 12, 120), (Panel.TimerText!.text, Panel.FairyStoneAmount, Panel.TimeStoneAmount));
    }

    [Fact]
    public void The_mode_hides_normal_play_s_controls_until_it_is_left()
    {
        // Shown as in extreme mode, where its place is the mode's pause button's.
        var exit = SummonerControl.current!.ExtremeModeExitBtn!;
        exit.SetActive(true);
        // The objects are looked up before entry, so the same ones are checked while hidden and
        // after the return.
        var controls = new[] { "SpeedUpBtn", "ExtremeModeExitBtn", "TournamentBtn", "AccessoryBtn", "ExtraMenuBtn", "SettingBtn" }.Select(Find).ToArray();
        var awayGold = CheckFairyTime.current!.AddedFairyGold!;
        Enter();
        Assert.All(controls, c => Assert.False(c.activeInHierarchy, c.name));
        Host.StepGameSeconds(3.1);

        Panel.EndBtnClicked();
        Host.StepGameSeconds(1.5);
        Assert.All(controls, c => Assert.True(c.activeInHierarchy, c.name));
        // Bringing the controls back must not also show this object, which has no place on the
        // screen here.
        Assert.False(awayGold.activeSelf);
    }

    [Theory]
    // The normal page's toggle, the mode's toggle as the mode starts.
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_summoner_bar_follows_the_mode_s_toggle_in_the_mode_and_the_normal_one_after_it(bool normal, bool mode)
    {
        var bar = Find("SummonerUI");
        Mode.summonerUIToggle!.isOn = normal;
        Assert.Equal(normal, bar.activeSelf);
        // Set without an event, so the bar keeps following the normal toggle until the mode
        // starts.
        Mode.tournamentSummonerUIToggle!.SetIsOnWithoutNotify(mode);

        Enter();
        Assert.Equal(mode, bar.activeSelf);
        // This change does raise the event, so the bar must follow at once, with no frame stepped.
        Mode.tournamentSummonerUIToggle.isOn = !mode;
        Assert.Equal(!mode, bar.activeSelf);
        Host.StepGameSeconds(3.1);

        Panel.EndBtnClicked();
        // The normal toggle was not touched during the mode, and its value decides again as soon
        // as the mode is ended.
        Assert.Equal(normal, bar.activeSelf);
    }

    [Fact]
    public void The_extra_menu_closing_in_a_boss_battle_tells_the_mode_s_tabs_their_state()
    {
        Enter();
        var heard = new List<string>();
        foreach (var tab in new[] { "rankingTab", "costumeTab", "questTab", "summonTab" })
            Find(tab).GetComponent<Brambleward.Engine.UI.Toggle>()!.onValueChanged.AddListener(on => heard.Add($"{tab}={on}"));
        var menu = ExtraMenuControl.current!;
        menu.MenuBtnClicked();
        menu.CloseBtnClicked();
        // The mode is on but no battle has started, so closing the menu tells the tabs nothing.
        Assert.Empty(heard);

        Host.StepGameSeconds(3.1);
        // With no seconds left, the next tick of the timer makes the start free.
        Panel.restSec = 0;
        Host.StepGameSeconds(1.1);
        Panel.TournamentStartBtnClicked();
        menu.MenuBtnClicked();
        menu.CloseBtnClicked();
        // Closing the menu in the battle raises each tab's event once, with its current state and
        // in this order, though no toggle was changed.
        Assert.Equal(["rankingTab=True", "costumeTab=False", "questTab=False", "summonTab=False"], heard);
    }

    [Fact]
    public void The_entry_waits_out_a_dying_enemy_and_the_banner()
    {
        GameData.nickName = PlayerName;
        var enemy = StageControl.current!.EnemyObject!;
        // A shaking enemy and a visible stage banner each hold the entry back. The test clears the
        // first while raising the second, so each is shown to be enough by itself.
        enemy.Shake = true;
        Mode.TournamentStart();
        Reply(Server.Last, LeftTimes);
        OpenDialog();
        Answer(true);
        Host.StepGameSeconds(0.5);
        Assert.False(TournamentData.NowTournament);
        // The cover stays up during the wait and goes once the mode has begun.
        Assert.True(Mode.CoverObject!.activeSelf);
        enemy.Shake = false;
        StageControl.current.StageShow!.SetActive(true);
        Host.StepGameSeconds(0.05);
        Assert.False(TournamentData.NowTournament);
        StageControl.current.StageShow.SetActive(false);
        Host.StepGameSeconds(0.05);
        Assert.True(TournamentData.NowTournament);
        Assert.False(Mode.CoverObject.activeSelf);
    }

    [Fact]
    public void Two_ends_in_one_second_report_the_score_once_and_the_results_tween_at_speed_zero()
    {
        Enter();
        Host.StepGameSeconds(3.1);
        Panel.restSec = 0;
        Host.StepGameSeconds(1.1);
        Panel.TournamentStartBtnClicked();
        // The second click must not count another play or add tickets again: the figures stay at 1
        // and 5.
        Panel.TournamentStartBtnClicked();
        Assert.Equal(1, TournamentData.TodayPlayCount);
        Assert.Equal(5, TournamentData.BossTicket);
        // Set by hand, so the score sent below is 4 without any fighting.
        TournamentData.TournamentStage = 4;

        TournamentControl.TournamentEnd();
        Host.StepRealSeconds(0.5);
        // Comes half a second after the first end, while that one is still under way, and must not
        // send a second score.
        TournamentControl.TournamentEnd();
        Host.StepRealSeconds(0.5);
        Assert.Single(To("getuserscore"));
        Assert.Equal(["nickName=Gwen", "score=4", "atLv=1", "hpLv=1", "faLv=1"], ScriptedWebTransport.Fields(To("getuserscore")[0]));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Mode.pauseGame);
        Reply(To("getuserscore")[0], "{\"rank\":2,\"newRecord\":true}");
        // The speed is 0, so the results can reach full scale just by a tween that runs on real
        // time.
        Host.StepRealSeconds(0.5);

        var results = Mode.TournamentResultsTransform!;
        Assert.Equal(1f, results.localScale.X, 3);
        Assert.True(TournamentResults.current!.NewRecordObject!.activeSelf);
        Assert.False(TournamentData.NowBossBattle);
        Assert.Equal(0f, Time.timeScale);

        Mode.EndBtn();
        // The repeated press must neither upset the closing nor end the mode twice.
        Mode.EndBtn();
        Host.StepRealSeconds(0.5);
        Assert.False(results.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Host.StepGameSeconds(1.5);
        Assert.False(TournamentData.NowTournament || TournamentControl.NowTournamentEnd);
        Assert.Single(To("getuserscore"));
    }

    /// <summary>
    /// An error word, an object without its fields, a flag of the wrong type and no reply at all
    /// take the same way out.
    /// </summary>
    [Theory]
    [InlineData("ERROR")]
    [InlineData("{}")]
    [InlineData("{\"rank\":2,\"newRecord\":\"yes\"}")]
    [InlineData("silence")]
    public void A_lost_score_leaves_the_mode_with_hit_points_and_speed_back(string reply)
    {
        var hero = StageControl.current!.heroControl!;
        Enter();
        var kept = TournamentData.HeroTempHp;
        Host.StepGameSeconds(3.1);
        // Set by hand, to see whether a lost score leaves the flag as it was.
        TournamentData.NowBossBattle = true;
        TournamentControl.TournamentEnd();
        Host.StepFrames(2);
        if (reply == "silence") Host.StepRealSeconds(TournamentWebData.ReplySeconds + 0.1);
        else Reply(To("getuserscore")[0], reply);

        Assert.Equal(Text(Key.unknownError), OpenDialog());
        Answer(false);
        Assert.False(Mode.pauseGame);
        Assert.Equal(1f, Time.timeScale);
        Host.StepGameSeconds(1.5);
        Assert.False(TournamentData.NowTournament);
        Assert.Equal(kept, hero.currentHp);
        // The battle stays marked as open, because its score was not accepted; the next entry then
        // closes it, as the following test shows.
        Assert.True(TournamentData.NowBossBattle);
    }

    [Fact]
    public void An_interrupted_battle_is_closed_with_score_one_at_the_next_entry()
    {
        // A battle flag still set at entry means that the last battle had no proper end.
        TournamentData.NowBossBattle = true;
        TournamentData.TournamentStage = 6;
        Enter();
        Host.StepGameSeconds(3.1);
        Assert.False(Panel.TournamentStartTransform!.gameObject.activeSelf);
        Assert.Equal(Tt(T.notNomalEnd), OpenDialog());
        // Nothing is sent until the notice has been answered.
        Assert.Empty(To("getuserscore"));
        Answer(false);
        // The score sent is 1, not the stored stage 6.
        Assert.Equal("score=1", ScriptedWebTransport.Fields(To("getuserscore")[0])[1]);
        Reply(To("getuserscore")[0], "{\"rank\":7,\"newRecord\":false}");
        Assert.False(TournamentData.NowBossBattle);
        Assert.False(TournamentResults.current!.NewRecordObject!.activeSelf);
    }

    [Fact]
    public void Quitting_in_the_mode_starts_the_end()
    {
        Enter();
        Host.StepGameSeconds(3.1);
        // Quitting raises the cover and stops the countdown, the first signs of the mode's end.
        Host.Quit();
        Assert.True(Mode.CoverObject!.activeSelf);
        Assert.False(TournamentTimer.current!.NowCountDown);
    }
}
