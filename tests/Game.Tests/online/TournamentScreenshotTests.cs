/*
 * Drives the game to a chosen moment of the boss battle and saves a picture of it. The test
 * installs a scripted server, starts play, lets Play walk the mode step by step, then opens a
 * window that writes the file. Play is one path shared by the moments: it sends a request, answers
 * it, passes enough time and returns as soon as the wanted moment is reached, so a change early on
 * affects the later pictures too.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Testing;

namespace Brambleward.Game.Tests.online;

/// <summary>Photographs the boss battle as a player meets it, from the button's dialog to the results.</summary>
public sealed class TournamentScreenshotTests : GameShotFixture
{
    /// <summary>
    /// Each name is both a case in Play and part of the picture's file name, so a new one needs its
    /// own exit in Play or it runs on to the results.
    /// </summary>
    public static TheoryData<string> Moments => ["no-nickname", "confirmation", "start-panel", "battle-clock", "pause", "quests", "costumes", "ranking", "results", "not-normal-end", "summoner-bar"];

    ScriptedWebTransport server = new();

    [SkippableTheory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_the_boss_battle_is_photographed(string moment)
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");
        // Set before play starts, so that requests made while the game loads also go to the
        // script.
        WebAccess.Transport = server;
        StartPlaying(1, () => TutorialChat.TutorialEnd(TutorialChat.TutorialSort.BossBattleStart));
        Play(moment);

        var path = Path.Combine(ShotFolder, $"tournament-{moment}.png");
        new WindowHost(host, new RunLimits(null, 2), Fonts).Run(path);
        // Only the picture's size is checked. What it shows has to be judged by eye.
        Assert.Equal((720, 1280), (new Screenshot(path).Width, new Screenshot(path).Height));
    }

    /// <summary>
    /// Takes the newest match, because the same path may be asked more than once, and fails if the
    /// request was never sent.
    /// </summary>
    WebRequest To(string path) => server.Requests.Last(r => r.url.EndsWith(path, StringComparison.Ordinal));

    void Answer(WebRequest request, string reply)
    {
        // The step after completing lets the game handle the reply before the next line relies on
        // it.
        request.Complete(reply);
        host.Step();
    }

    void Play(string moment)
    {
        var mode = TournamentControl.current!;
        // Without a nickname the mode stops at its own dialog, so this case returns before any
        // reply is needed.
        if (moment == "no-nickname")
        {
            mode.TournamentStart();
            host.StepRealSeconds(0.4);
            return;
        }
        GameData.nickName = "Gwen";
        if (moment == "summoner-bar")
        {
            // A ready, a cooling and a locked summoner in the bar over the mode's field.
            Companions.SummonData.setSummonerLv(Companions.Summoner.death, 1);
            Companions.SummonData.setSummonerLv(Companions.Summoner.ancestor, 1);
            Companions.SummonData.setCoolTime(Companions.Summoner.ancestor, 200);
        }
        // The flag is set before entering, as if an earlier battle had never been finished.
        if (moment == "not-normal-end") Online.TournamentData.NowBossBattle = true;
        mode.TournamentStart();
        Answer(To("getlefttime"), "{\"time\":330,\"battleLeftTime\":5025}");
        host.StepRealSeconds(0.4);
        if (moment == "confirmation") return;
        PopUpControl.Instance.OKBtnClicked();
        host.StepRealSeconds(0.3);
        host.StepGameSeconds(0.1);
        // The order is fixed: the board is asked for only after the rank reply has been handled
        // and a short time has passed, so answering the board first would find no request.
        Answer(To("getuserrank"), "{\"rank\":2,\"last_rank\":14,\"total\":500,\"currentName\":\"day-12\"}");
        host.StepGameSeconds(0.2);
        Answer(To("getLeaderboard"), "[{\"rank\":0,\"userId\":\"Ann\",\"score\":40},{\"rank\":1,\"userId\":\"Bo\",\"score\":33},{\"rank\":2,\"userId\":\"Gwen\",\"score\":9},{\"rank\":3,\"userId\":\"Dee\",\"score\":7}]");
        host.StepGameSeconds(3.5);
        if (moment == "not-normal-end")
        {
            host.StepRealSeconds(0.5);
            return;
        }
        if (moment == "start-panel") return;
        var panel = TournamentLeftTime.current!;
        // Drops the 330 second wait. The panel needs a tick to notice before its ordinary start
        // button can be used without paying.
        panel.restSec = 0;
        host.StepGameSeconds(1.1);
        panel.TournamentStartBtnClicked();
        switch (moment)
        {
            case "quests":
                GameObject.Find("questTab")!.GetComponent<Brambleward.Engine.UI.Toggle>()!.isOn = true;
                host.StepGameSeconds(0.5);
                return;
            case "costumes":
                GameObject.Find("costumeTab")!.GetComponent<Brambleward.Engine.UI.Toggle>()!.isOn = true;
                host.StepGameSeconds(0.5);
                return;
            case "ranking":
                host.StepGameSeconds(5);
                return;
        }
        // Fairies at home show the bomb button, clear of the tabs.
        GameData.FairyCount = 3;
        host.StepGameSeconds(5);
        // Puts the clock inside its last ten seconds, where it changes colour and bounces, without
        // playing the whole minute.
        TournamentTimer.current!.restSec = 9;
        host.StepGameSeconds(1.2);
        if (moment is "battle-clock" or "summoner-bar") return;
        if (moment == "pause")
        {
            mode.PauseGame();
            host.Step();
            return;
        }
        TournamentControl.TournamentEnd();
        // Ending the battle freezes game time, so the rest is moved on in real seconds.
        host.StepRealSeconds(0.3);
        Answer(To("getuserscore"), "{\"rank\":2,\"newRecord\":true}");
        host.StepRealSeconds(0.5);
    }
}
