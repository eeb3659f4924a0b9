/*
 * Plays one boss battle from the first tap to the next launch, using pointer input for the buttons
 * and scripted replies for the server. The replies must come in the order the game asks: left
 * times, user rank, leaderboard, then the score once the run has ended. Hit points, speed, kills
 * and tickets are compared before and after, and a relaunch shows that the save kept them.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Xunit.Abstractions;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

/// <summary>
/// A scripted player taps the tournament button of a fresh game, then with a nickname and a scripted server
/// enters, starts free, fights until the run ends, sees the results and comes back to his stage; a second
/// launch keeps what the run earned.
/// </summary>
public sealed class TournamentEndToEndTests(ITestOutputHelper output) : OnlineFixture
{
    /// <summary>
    /// Filters the requests afresh on each call, in the order sent, so index 0 is the first one to
    /// that path.
    /// </summary>
    WebRequest[] To(string path) => Server.Requests.Where(r => r.url == Address(path)).ToArray();

    /// <summary>
    /// Press and release fall in separate frames, so the input system sees both changes and makes a
    /// click of them.
    /// </summary>
    void Tap(string name)
    {
        var at = Find(name).GetComponent<RectTransform>()!.worldRect.center;
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();
    }

    [Fact]
    public void A_player_fights_a_boss_battle_and_keeps_its_tickets_in_the_next_launch()
    {
        // The privacy notice has been accepted on this machine.
        LaunchAgain(() =>
        {
            Preferences.SetInt(GameStartControl._policyKey, 1);
            WebAccess.Transport = Server;
        });
        Host.Step();
        TutorialChat.FirstTimeLoaded = false;
        TutorialChat.TutorialEnd(TutorialChat.TutorialSort.BossBattleStart);
        GameStartControl.current!.StartBtnClicked();
        Host.StepGameSeconds(1);
        var stage = GameData.CurrentStage;

        Tap("TournamentBtn");
        Assert.Equal(Text(Key.NoNickName), OpenDialog());
        Answer(false);
        // The missing nickname is caught before anything is sent.
        Assert.Empty(To("getlefttime"));

        GameData.nickName = PlayerName;
        var hero = StageControl.current!.heroControl!;
        var hp = hero.currentHp;
        Tap("TournamentBtn");
        // A time of 0 means there is no wait left, so the start below is free.
        Reply(To("getlefttime")[0], "{\"time\":0,\"battleLeftTime\":7200}");
        OpenDialog();
        Answer(true);
        Host.StepGameSeconds(0.1);
        Reply(To("getuserrank")[0], "{\"rank\":4,\"last_rank\":2,\"total\":500,\"currentName\":\"day-12\"}");
        Host.StepGameSeconds(0.2);
        Reply(To("getLeaderboard")[0], "[{\"rank\":0,\"userId\":\"Ann\",\"score\":40}]");

        Tap("questTab");
        Tap("GetLastRewardBtn");
        // The last rank in the reply above allows a reward from the previous tournament, here 1500
        // tickets.
        Assert.Equal(1500, TournamentData.BossTicket);
        Host.StepGameSeconds(3.5);
        Tap("StartBtnObject");
        // The start counts one play and adds 5 tickets: 1500 + 5 = 1505.
        Assert.Equal((1, 1505), (TournamentData.TodayPlayCount, TournamentData.BossTicket));

        // Fights on in one-second steps until the score is sent; 1800 steps, or half an hour, are
        // the limit that keeps a run without an end from hanging the test.
        for (var s = 0; s < 1800 && To("getuserscore").Length == 0; s++) Host.StepRealSeconds(1);
        Assert.Single(To("getuserscore"));
        // The game stands still while the results are up, so the waits that follow use real
        // seconds.
        Assert.Equal(0f, Time.timeScale);
        var reached = TournamentData.TournamentStage;
        Assert.Equal($"score={reached}", ScriptedWebTransport.Fields(To("getuserscore")[0])[1]);
        Reply(To("getuserscore")[0], "{\"rank\":3,\"newRecord\":true}");
        Host.StepRealSeconds(0.5);
        Assert.True(Find("NewRecordObject").activeInHierarchy);

        Tap("EndBtn");
        Host.StepRealSeconds(3);
        Assert.False(TournamentData.NowTournament);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(hp, hero.currentHp);
        Assert.True(Find("TournamentBtn").activeInHierarchy);
        var kills = TournamentData.TodayBossKillCount;
        var tickets = TournamentData.BossTicket;
        output.WriteLine($"normal stage {stage}, boss stage reached {reached}, bosses killed {kills}, boss tickets {tickets}");
        // The battle begins at stage 1 and each kill moves it on by one, so reaching stage 4 would
        // mean 3 kills.
        Assert.Equal(reached - 1, kills);

        LaunchAgain(() => WebAccess.Transport = Server);
        Host.Step();
        Assert.Equal((reached, 1, kills, tickets), (TournamentData.TournamentStage, TournamentData.TodayPlayCount, TournamentData.TodayBossKillCount, TournamentData.BossTicket));
        Assert.False(TournamentData.NowBossBattle);
        // Normal play may have moved on since the number was taken, so the stage may be higher but
        // not lower.
        Assert.True(GameData.CurrentStage >= stage);
    }
}
