using System.Collections;
using System.Diagnostics;
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.online;
using Brambleward.Testing;
using Xunit.Abstractions;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using T = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Desktop.Tests;

/// <summary>
/// A player who meets the boss battle in the game's window, tapping as he would: the crown of a fresh game asks for
/// a nickname; with one and a scripted server he enters, collects the rank reward, looks at the costumes, starts
/// free, fights until the run ends, sees his results and is back on his stage. The program started again in a
/// process of its own on the same data keeps what the run earned.
/// </summary>
public class TournamentRunTests(ITestOutputHelper output)
{
    const string Nick = "Gwen";

    // Beyond these the run has stalled: a boss lasts a minute of play at most.
    const long MaxFrames = 50 * 300;
    static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(150);

    readonly ScriptedWebTransport server = new();
    TestWorld world = null!;

    Host Host => world.Host;

    [SkippableFact]
    public void A_boss_battle_played_in_the_window_earns_tickets_that_the_next_process_keeps()
    {
        Skip.IfNot(GameProcess.HasDisplay, "No display to open a window on.");
        using (world = new TestWorld("bw-desktop-", scriptedClock: false, typeof(GameScenes).Assembly))
        {
            Preferences.SetInt(GameStartControl._policyKey, 1);
            WebAccess.Transport = server;
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.MainView);
            TutorialChat.FirstTimeLoaded = false;
            TutorialChat.TutorialEnd(TutorialChat.TutorialSort.BossBattleStart);

            var run = new Run();
            var player = new Player(Play(run));
            var window = new WindowHost(Host, new RunLimits(null, MaxFrames), ShippedFonts.In(Path.Combine(AppContext.BaseDirectory, "resources", "fonts")));
            window.FrameShown = _ =>
            {
                if (!player.Step()) Application.Quit();
            };
            window.Run(Path.Combine(AppContext.BaseDirectory, "screenshots", "tournament-window-run.png"));
            Assert.True(player.Done, "The run stopped before the player was back on his stage.");
            output.WriteLine($"normal stage {run.Stage}, boss stage reached {run.Reached}, bosses killed {run.Kills}, boss tickets {run.Tickets}");
            Host.Dispose();

            var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "tournament-next-process.png");
            var (code, text) = GameProcess.Run(TimeSpan.FromMinutes(2), "--autoplay", "--frames", "200", "--screenshot", shot, "--data-dir", world.DataFolder);
            Assert.True(code == 0, text);

            world.Restart();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.MainView);
            Host.StepFrames(3);
            Assert.InRange(GameData.CurrentStage, run.Stage, run.Stage + 1);
            Assert.Equal((run.Reached, 1, run.Kills, run.Tickets, false),
                (TournamentData.TournamentStage, TournamentData.TodayPlayCount, TournamentData.TodayBossKillCount, TournamentData.BossTicket, TournamentData.NowBossBattle));
        }
    }

    sealed class Run
    {
        public int Stage, Reached, Kills, Tickets;
    }

    IEnumerable Play(Run run)
    {
        // The window's first frames read where its mouse rests; the title settles meanwhile.
        yield return WaitReal(1);
        yield return Tap("StartBtn");
        yield return Until("the title to close", () => GameObject.Find("StartBtn") == null);
        yield return WaitReal(1);

        yield return Tap("TournamentBtn");
        yield return Dialog();
        Assert.Equal(LocalizedString.val(Key.NoNickName), PopUpControl.Instance.ContextLabel!.text);
        Assert.Empty(To("getlefttime"));
        yield return Tap(PopUpControl.Instance.CancelBtn!.gameObject);

        GameData.nickName = Nick;
        var hero = StageControl.current!.heroControl!;
        yield return Tap("TournamentBtn");
        yield return Answer("getlefttime", "{\"time\":0,\"battleLeftTime\":7200}");
        yield return Dialog();
        Assert.Equal(TournamentTextControl.GetTournamentText(T.tourmentStart), PopUpControl.Instance.ContextLabel!.text);
        yield return Tap(PopUpControl.Instance.OKBtn!.gameObject);
        yield return Until("the mode", () => TournamentData.NowTournament);
        // A stage whose enemy was already down is left for the next one.
        run.Stage = GameData.CurrentStage + (GameData.enemyDied ? 1 : 0);
        var hp = TournamentData.HeroTempHp;
        yield return Answer("getuserrank", "{\"rank\":4,\"last_rank\":2,\"total\":500,\"currentName\":\"day-12\"}");
        yield return Answer("getLeaderboard", "[{\"rank\":0,\"userId\":\"Ann\",\"score\":40},{\"rank\":4,\"userId\":\"Gwen\",\"score\":1}]");

        var panel = TournamentLeftTime.current!;
        yield return Until("the start panel", () => panel.StartBtnObject!.activeInHierarchy && panel.TournamentStartTransform!.localScale.X > 0.99f);
        yield return Tap(panel.StartBtnObject!);
        Assert.Equal((1, 5), (TournamentData.TodayPlayCount, TournamentData.BossTicket));
        yield return Until("the start panel to close", () => !panel.TournamentStartTransform!.gameObject.activeSelf);

        // While the first boss is fought.
        yield return Tap("questTab");
        yield return Tap("GetLastRewardBtn");
        Assert.Equal(1505, TournamentData.BossTicket);
        yield return Tap("costumeTab");
        yield return Until("the costume rows", () => GameObject.Find("ManagerCostumeCell") != null);
        yield return Tap("rankingTab");

        yield return Until("the end of the run by the clock or the hero's death", () => To("getuserscore").Length > 0);
        run.Reached = TournamentData.TournamentStage;
        run.Kills = TournamentData.TodayBossKillCount;
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal($"score={run.Reached}", ScriptedWebTransport.Fields(To("getuserscore")[0])[1]);
        yield return Answer("getuserscore", "{\"rank\":3,\"newRecord\":true}");
        var results = TournamentControl.current!.TournamentResultsTransform!;
        yield return Until("the results", () => results.localScale.X > 0.99f);
        Assert.True(TournamentResults.current!.NewRecordObject!.activeInHierarchy);
        Assert.Equal(1f, TournamentTimer.current!.TimerObject!.transform.localScale.X);

        yield return Tap(results.Find("EndBtn")!.gameObject);
        yield return Until("the mode to be left", () => !TournamentData.NowTournament);
        Assert.Equal((1f, hp, run.Stage), (Time.timeScale, hero.currentHp, GameData.CurrentStage));
        Assert.Equal(run.Reached - 1, run.Kills);
        run.Tickets = TournamentData.BossTicket;
        yield return Until("the normal buttons", () => GameObject.Find("SpeedUpBtn") != null && GameObject.Find("TournamentBtn") != null);
        yield return WaitReal(2);
    }

    WebRequest[] To(string path) => server.Requests.Where(r => r.url.EndsWith("/" + path, StringComparison.Ordinal)).ToArray();

    // The server answers the first request to the path once it has been sent.
    IEnumerable Answer(string path, string reply)
    {
        yield return Until($"the \"{path}\" request", () => To(path).Length > 0);
        To(path)[0].Complete(reply);
        yield return null;
    }

    static IEnumerable Dialog()
    {
        yield return Until("a dialog", () => PopUpControl.Instance.nowPopUpShow);
        // Dialogs open in real time.
        yield return WaitReal(0.4);
    }

    static IEnumerable Tap(string name)
    {
        GameObject? target = null;
        yield return Until($"{name} on the screen", () => (target = GameObject.Find(name)) != null);
        yield return Tap(target!);
    }

    // A press and a release where the object is, a frame each, as the window's mouse would feed them.
    static IEnumerable Tap(GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.worldRect.center;
        Input.SetPointer(at, true);
        yield return null;
        Input.SetPointer(at, false);
        yield return null;
        yield return WaitReal(0.4);
    }

    static IEnumerable WaitReal(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) yield return null;
    }

    static IEnumerable Until(string what, Func<bool> ready)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            if (clock.Elapsed > StepLimit) throw new TimeoutException($"Waited too long for {what}.");
            yield return null;
        }
    }

    /// <summary>Runs a script of nested steps one frame at a time: each null is one frame.</summary>
    sealed class Player(IEnumerable script)
    {
        readonly Stack<IEnumerator> steps = new([script.GetEnumerator()]);

        public bool Done { get; private set; }

        /// <summary>Runs up to the script's next frame; false once it has ended.</summary>
        public bool Step()
        {
            while (steps.Count > 0)
            {
                var top = steps.Peek();
                if (!top.MoveNext())
                {
                    steps.Pop();
                    continue;
                }
                if (top.Current is IEnumerable inner)
                {
                    steps.Push(inner.GetEnumerator());
                    continue;
                }
                return true;
            }
            Done = true;
            return false;
        }
    }
}
