/*
 * Checks the timed boss battle mode through its live scene objects and a scripted server: the
 * one-minute clock, the start panel with its wait, prices and buttons, and what rank, board and
 * score replies write to TournamentData. Clock and panel tests enter the mode through InMode, move
 * game or real time by hand through Host, then compare texts, colours, balances and flags. Reply
 * tests call TournamentWebData and answer the recorded request with JSON, so the request has to be
 * sent before it can be answered. TournamentData is static, so a test first sets the values its
 * case turns on.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using T = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Tests.online;

/// <summary>The battle clock, the start panel's count-downs, prices and buttons, and the replies of the rank, leaderboard and score.</summary>
public class TournamentPanelTests : OnlineFixture
{
    /// <summary>
    /// xunit builds a new instance for each case, so this runs before every test and none starts
    /// with the boss battle tutorial still to come.
    /// </summary>
    public TournamentPanelTests() => TutorialChat.TutorialEnd(TutorialChat.TutorialSort.BossBattleStart);

    static TournamentLeftTime Panel => TournamentLeftTime.current!;
    static TournamentWebData Web => TournamentWebData.current!;
    static string Tt(T key) => TournamentTextControl.GetTournamentText(key);

    /// <summary>
    /// Matches the whole address, so a request to another server with the same path is not counted.
    /// The array is in the order of the server's list, and index 0 fails when nothing was sent.
    /// </summary>
    WebRequest[] To(string path) => Server.Requests.Where(r => r.url == Address(path)).ToArray();

    /// <summary>
    /// Enters the mode without its dialogs or server replies. The flag is set before
    /// StartTournament, and one step lets the started objects update before a test reads them.
    /// </summary>
    void InMode()
    {
        TournamentData.NowTournament = true;
        TournamentControl.current!.StartTournament();
        Host.Step();
    }

    [Fact]
    public void The_clock_runs_from_one_minute_to_the_end_on_its_one_second_tick_and_bounces_from_ten()
    {
        InMode();
        var clock = TournamentTimer.current!;
        clock.StartTimer();
        Host.StepFrames(1);
        Assert.Equal("01:00", clock.TimerText1!.text);
        // The extra half second keeps the check between two ticks: 49 ticks have passed, so 60 -
        // 49 = 11 is shown, the last value before the colour changes and the bounce starts.
        Host.StepGameSeconds(49.5);
        Assert.Equal(("00:11", Color.white), (clock.TimerText1.text, clock.TimerText2!.color));
        Assert.False(Logged("bounceStart"));
        Host.StepGameSeconds(1);
        Assert.Equal(("00:10", clock.BounceColor), (clock.TimerText1.text, clock.TimerText2.color));
        Assert.True(Logged("bounceStart"));
        // At 58.5 seconds the count still runs. The 59th tick writes 00:01 and ends it, so the
        // clock finishes with 00:01 on show and not 00:00.
        Host.StepGameSeconds(8);
        Assert.True(clock.NowCountDown);
        Host.StepGameSeconds(1);
        Assert.Equal("00:01", clock.TimerText1.text);
        Assert.False(clock.NowCountDown);
        // The end may already be complete or still be showing its cover, so either sign is
        // accepted.
        Assert.True(TournamentControl.current!.CoverObject!.activeSelf || TournamentControl.NowTournamentEnd);
    }

    [Fact]
    public void A_paused_clock_keeps_showing_its_value()
    {
        InMode();
        var clock = TournamentTimer.current!;
        clock.StartTimer();
        Host.StepGameSeconds(55.5);
        TournamentTimer.pause = true;
        // Read after the pause is set, so the check compares text and stored seconds with each
        // other and does not depend on which tick came last.
        var left = clock.restSec;
        Host.StepGameSeconds(3);
        Assert.Equal(($"00:{left:00}", Color.red, left), (clock.TimerText1!.text, clock.TimerText2!.color, clock.restSec));
        // Starting again must bring back the full minute and the white text, although the clock
        // was paused while red.
        clock.StartTimer();
        Host.StepGameSeconds(1);
        Assert.Equal(("01:00", Color.white), (clock.TimerText1.text, clock.TimerText2!.color));
    }

    [Fact]
    public void A_clock_stopped_mid_bounce_rests_at_its_own_size_while_the_game_is_frozen()
    {
        InMode();
        var clock = TournamentTimer.current!;
        clock.StartTimer();
        // A quarter of a second past a tick in the last ten seconds, the clock is enlarged. The
        // check on the next line proves that the stop really falls inside a bounce.
        Host.StepGameSeconds(51.25);
        Assert.True(clock.TimerObject!.transform.localScale.X > 1.2f);

        TournamentControl.TournamentEnd();
        // Ending the battle sets the time scale to 0, so game seconds would no longer pass. Only
        // real seconds can show that the size went back to 1 without help from game time.
        Host.StepRealSeconds(0.5);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1f, clock.TimerObject.transform.localScale.X);
    }

    /// <summary>
    /// 59 seconds hold no whole minute, so both prices are 0. One minute costs 4 fairy stones or 40
    /// time stones, and 330 seconds, with five whole minutes, cost 12 or 120. One earlier time
    /// stone start the same day doubles the time stone price to 240 and leaves the fairy stone
    /// price at 12.
    /// </summary>
    [Theory]
    [InlineData(59, 0, 0, 0, "00:59")]
    [InlineData(60, 0, 4, 40, "01:00")]
    [InlineData(330, 0, 12, 120, "05:30")]
    [InlineData(330, 1, 12, 240, "05:30")]
    public void Prices_follow_the_whole_minutes_of_the_wait(int wait, int timeStoneStarts, int fairy, int time, string shown)
    {
        InMode();
        TournamentData.TodayTimeStoneUseCount = timeStoneStarts;
        Panel.ShowStartPanel(wait, 3600);
        Host.StepFrames(1);
        Assert.Equal((shown, fairy, time), (Panel.TimerText!.text, Panel.FairyStoneAmount, Panel.TimeStoneAmount));
        // The label is compared only when there is a price. What it reads at 0 is left open.
        if (time > 0) Assert.Equal(time.ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.TimeStoneText!.text);
    }

    [Fact]
    public void A_balance_equal_to_the_price_is_refused_and_one_above_starts_once()
    {
        InMode();
        Panel.ShowStartPanel(330, 3600);
        Host.StepFrames(1);
        // Adding the difference sets the balance exactly, whatever it was before: 12 and 120 are
        // the prices of a 330 second wait.
        ItemData.AddFairyStone(12 - ItemData.CurrentFairyStone);
        ItemData.AddTimeStone(120 - ItemData.TimeStoneAmount);

        Panel.TournamentStartTimeStoneNowBtnClicked();
        Assert.False(TournamentData.NowBossBattle);
        Panel.TournamentStartNowBtnClicked();
        Assert.NotEqual(Tt(T.tourmentStart), OpenDialog());
        Assert.Equal(12, ItemData.CurrentFairyStone);
        // The refused press leaves a dialog open. It is closed and given real time to go before
        // the buttons are pressed again.
        PopUpControl.Instance.CancelBtnClicked();
        Host.StepRealSeconds(0.5);

        ItemData.AddTimeStone(1);
        // With 121 against a price of 120 the first press starts the battle and leaves 1. The
        // second press must change nothing, so the use count and the play count both stay at 1.
        Panel.TournamentStartTimeStoneNowBtnClicked();
        Panel.TournamentStartTimeStoneNowBtnClicked();
        Assert.Equal((1, 1, 0), (ItemData.TimeStoneAmount, TournamentData.TodayTimeStoneUseCount, Panel.restSec));
        Assert.True(TournamentData.NowBossBattle);
        Assert.Equal(1, TournamentData.TodayPlayCount);
    }

    [Fact]
    public void The_fairy_stone_yes_checks_again_and_spends_the_price_shown()
    {
        InMode();
        Panel.ShowStartPanel(330, 3600);
        Host.StepFrames(1);
        ItemData.AddFairyStone(20 - ItemData.CurrentFairyStone);
        Panel.TournamentStartNowBtnClicked();
        Assert.Equal(string.Format(Text(Key.UseFairyStone), 12), OpenDialog());
        // A minute of game time passes between the question and the yes, and the charge is still
        // the 12 named in the dialog: 20 - 12 = 8.
        Host.StepGameSeconds(60);
        Answer(true);
        Assert.Equal(8, ItemData.CurrentFairyStone);
        Assert.True(TournamentData.NowBossBattle);
        // Once the battle runs, the pay, start and end buttons are all dead: no dialog opens,
        // nothing is charged, no second play is counted and the mode is not left.
        Panel.TournamentStartNowBtnClicked();
        Panel.TournamentStartBtnClicked();
        Panel.EndBtnClicked();
        Assert.Equal(("", 8, 1), (OpenDialog(), ItemData.CurrentFairyStone, TournamentData.TodayPlayCount));
        Assert.True(TournamentData.NowTournament);
    }

    /// <summary>
    /// The second argument of ShowStartPanel is the time left in the battle window. At 2 seconds it
    /// runs out long before the 100 second wait does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_closing_ends_a_running_battle_and_otherwise_only_changes_the_panel(bool battle)
    {
        InMode();
        Panel.ShowStartPanel(100, 2);
        // Only the flag is set and the clock is never started, so an end seen below can come only
        // from the window closing.
        if (battle) TournamentData.NowBossBattle = true;
        Host.StepGameSeconds(2.5);
        Assert.Equal(Tt(T.bossWaitTime), Panel.StartBossBattleText!.text);
        Assert.False(Panel.StartBtnObject!.activeSelf || Panel.StartNowBtnObject!.activeSelf || Panel.StartNowTimestoneBtnObject!.activeSelf);
        Assert.Equal(battle, TournamentControl.current!.CoverObject!.activeSelf || TournamentControl.NowTournamentEnd);
    }

    /// <summary>
    /// The server counts ranks from 0 and the game from 1, so 3 is stored as 4, and -1, meaning no
    /// rank, becomes 0. The same last_rank of -1 therefore gives a LastRank of 0 in all rows. The
    /// name sent is also the same in each row, so the rank alone decides whether the day starts
    /// over.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, 4, false)]
    public void A_rank_reply_stores_the_rank_plus_one_and_a_negative_rank_starts_the_day(int rank, int stored, bool reset)
    {
        GameData.nickName = PlayerName;
        TournamentData.TodayPlayCount = 7;
        TournamentData.TournamentStage = 9;
        TournamentData.TodayRewardsGet = true;
        TournamentData.SendReward(TournamentQuestControl.QuestSort.bossKillCount, 0);
        // Read after the reward mark is made, so the comparison at the end covers only the reply:
        // the reset clears counts and marks but leaves the tickets.
        var before = TournamentData.BossTicket;

        Web.GetUserRank();
        Reply(To("getuserrank")[0], $"{{\"rank\":{rank},\"last_rank\":-1,\"total\":80,\"currentName\":\"d\"}}");

        Assert.Equal((stored, 0, 80), (TournamentData.currentRank, TournamentData.LastRank, TournamentData.LastTotalUsers));
        Assert.Equal(Tt(T.noResults), TournamentQuestControl.current!.GetLastBattleResults!.text);
        Assert.Equal(reset ? (0, 1, false) : (7, 9, true), (TournamentData.TodayPlayCount, TournamentData.TournamentStage, TournamentData.TodayRewardsGet));
        Assert.Equal(!reset, TournamentData.AleadyGetReward(TournamentQuestControl.QuestSort.bossKillCount, 0));
        Assert.Equal(before, TournamentData.BossTicket);
    }

    /// <summary>
    /// Anything at or below 0 counts as having no rank, so the reply's 2 is stored as 3. An
    /// existing 5 is kept even though the reply names another place.
    /// </summary>
    [Theory]
    [InlineData(-10, 3)]
    [InlineData(0, 3)]
    [InlineData(5, 5)]
    public void A_score_reply_fills_the_rank_only_when_there_was_none(int current, int after)
    {
        GameData.nickName = PlayerName;
        TournamentData.currentRank = current;
        // Starts as null so that the final false proves the callback ran and did not just keep its
        // starting value.
        bool? record = null;
        Web.SendScoreData(4, r => record = r);
        Reply(To("getuserscore")[0], "{\"rank\":2,\"newRecord\":false}");
        Assert.Equal((after, false), (TournamentData.currentRank, record));
    }

    [Fact]
    public void A_shorter_board_hides_the_rows_beyond_it_and_a_board_that_is_no_array_changes_nothing()
    {
        var list = RankScrollControl.current ?? Activate();
        // The five rows of the first board are reused by the second, so the last two must be
        // hidden or they would still show old players.
        list.SetCells(Board(5));
        list.SetCells(Board(3));
        Assert.Equal([true, true, true, false, false], list.cells.Select(c => c.gameObject.activeSelf));
        // A single object is refused with a log line. In the array after it the first entry lacks
        // a name and score and is passed over, so Zed takes the first row. The board shows the
        // rank as sent, 9, without adding one.
        list.SetCells("{\"rank\":1}");
        list.SetCells("[{\"rank\":1},{\"rank\":9,\"userId\":\"Zed\",\"score\":1}]");
        Assert.Equal("9. Zed", list.cells[0].RankAndNameText!.text);
        Assert.True(Logged("Rank Data Must be Array"));
    }

    /// <summary>
    /// The board's control may not exist until the mode has been started, so callers use this when
    /// current is still null or when they need the mode running.
    /// </summary>
    static RankScrollControl Activate()
    {
        TournamentData.NowTournament = true;
        TournamentControl.current!.StartTournament();
        return RankScrollControl.current!;
    }

    /// <summary>
    /// Builds a reply with ranks from 0 and falling scores: Board(2) holds P0 with 50 and P1 with
    /// 49.
    /// </summary>
    static string Board(int n) => "[" + string.Join(",", Enumerable.Range(0, n).Select(i => $"{{\"rank\":{i},\"userId\":\"P{i}\",\"score\":{50 - i}}}")) + "]";

    /// <summary>
    /// The rows cover no text, plain text, the wrong JSON kind, missing fields, a reply cut off
    /// midway and a rank that is not a whole number. Each one goes through the rank, board and
    /// score paths in turn.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ERROR")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"rank\":1,\"last_rank\":")]
    [InlineData("{\"rank\":1.5,\"last_rank\":2,\"total\":3}")]
    public void Broken_replies_change_nothing_and_throw_nothing(string reply)
    {
        GameData.nickName = PlayerName;
        TournamentData.currentRank = 6;
        Web.GetUserRankAndLeaderboard(_ => { });
        Reply(To("getuserrank")[0], reply);
        // The board is requested a moment after a good rank reply, so time must pass before its
        // absence proves anything.
        Host.StepGameSeconds(0.2);
        Assert.Empty(To("getLeaderboard"));
        Assert.Equal((6, -1), (TournamentData.currentRank, TournamentData.LastRank));

        Activate().SetCells(reply);
        // The callback throws, so reporting a result from a broken reply would fail the test at
        // once.
        Web.SendScoreData(3, _ => throw new InvalidOperationException("no results from a broken reply"));
        Reply(To("getuserscore")[0], reply);
        Assert.Equal(6, TournamentData.currentRank);
    }
}
