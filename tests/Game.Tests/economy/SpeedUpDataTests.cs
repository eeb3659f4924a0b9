/*
 * Tests the speed-up model: tickets that buy seconds of double speed, the level they raise,
 * pausing, and the permanent packs. Launch starts a scene over a given saved category, and the
 * model builds its values half a second later; LaunchBuilt also waits for that, while tests that
 * use Launch alone look at the time before. Time is stepped in real seconds, because the budget
 * counts down independently of the game speed. The results are read from Time.timeScale, the
 * model, its labels and the stored text.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

public class SpeedUpDataTests : GameFixture
{
    readonly List<string> events = [];

    /// <summary>
    /// The listeners are attached before a launch, so events raised while the model builds would be
    /// recorded too. xUnit creates the class anew for each test, which starts the list empty.
    /// </summary>
    public SpeedUpDataTests()
    {
        SpeedUpData.speedUpCountEvent += v => events.Add("count " + v);
        SpeedUpData.LvUpEvent += v => events.Add("level " + v);
        SpeedUpData.adSkipTicketEvent += v => events.Add("tickets " + v);
    }

    static SpeedUpData Model => SpeedUpData.current!;

    /// <summary>A main scene with the save store and the speed-up model with its battle-screen elements, over the given "speedUp" category.</summary>
    void Launch(params (string key, object value)[] speedUp)
    {
        // The empty category is set first, so it exists even when no values are given.
        var save = new SaveBuilder().Set(SpeedUpData.category, new JsonObject());
        foreach (var (key, value) in speedUp) save.Set(SpeedUpData.category, key, value);
        WriteSaveFile(save);
        LoadStore(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var model = new GameObject("SpeedUpData").AddComponent<SpeedUpData>();
            SpeedUpElements.Build(model, canvas.transform, Vector2.Zero);
        });
    }

    /// <summary>Launches and lets the model build its values, 0.5 s after the start.</summary>
    void LaunchBuilt(params (string key, object value)[] speedUp)
    {
        Launch(speedUp);
        // Just past the half second, so the build has run and hardly any of the budget is used.
        Host.StepRealSeconds(0.52);
    }

    static string Stored(string key) => SaveData.data[SpeedUpData.category][key].Value;

    /// <summary>
    /// The rows fit a need of 10 x (level + 1) tickets and a worth of 300 + 30 x level seconds. At
    /// level 3 the 40th ticket gives level 4, resets the count and is already worth 420. At level
    /// 10 nothing is counted or raised any more.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 300, "count 1")]
    [InlineData(0, 9, 1, 0, 330, "level 1,count 0")]
    [InlineData(3, 39, 4, 0, 420, "level 4,count 0")]
    [InlineData(9, 99, 10, 0, 600, "level 10,count 0")]
    [InlineData(10, 5, 10, 5, 600, "")]
    public void A_used_ticket_counts_toward_the_level_and_is_worth_the_seconds_of_the_level_it_reaches(
        int level, int used, int newLevel, int newUsed, int seconds, string raised)
    {
        LaunchBuilt(("speedUpLv", level), ("speedUpCount", used), ("leftSec", "0"));

        Model.TicketUseBtnClicked();

        Assert.Equal((newLevel, newUsed), (Model.SpeedUpLv, Model.SpeedUpCount));
        Assert.Equal(raised, string.Join(",", events));
        // The countdown takes its first second at once, so 300 reads as 299 right after the press.
        Assert.Equal(seconds - 1, Model.LeftSec);
        Assert.Equal(newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), Stored("speedUpLv"));
    }

    [Fact]
    public void Level_tables_and_tickets()
    {
        LaunchBuilt(("speedUpLv", "10"), ("adSkipTicket", "1"));
        Assert.Equal((600, 100, 18000), (Model.GetSpeedUpSec(), Model.GetNeedSpeedUpCount(), Model.GetMaxTime()));

        Assert.True(Model.useAdSkipTicket());
        // With no ticket left the call answers false and raises no event, which is why a single
        // one is expected below.
        Assert.False(Model.useAdSkipTicket());
        Assert.Equal(["tickets 0"], events);
        Assert.Equal("0", Stored("adSkipTicket"));

        // A damaged level reads as the nearest end of the tables.
        Launch(("speedUpLv", "42"));
        // The tables answer right after the launch, before the build; level 42 is read as level
        // 10.
        Assert.Equal((600, 100), (Model.GetSpeedUpSec(), Model.GetNeedSpeedUpCount()));
    }

    [Fact]
    public void A_saved_budget_resumes_half_a_second_after_the_start_and_counts_down_in_real_time()
    {
        Launch(("leftSec", "120"));
        // Asking for speed before the build has no effect yet: the speed stays 1 until the saved
        // budget is picked up.
        Model.SpeedUpOn();
        Assert.Equal(1f, Time.timeScale);

        Host.StepRealSeconds(0.52);
        Assert.Equal(2f, Time.timeScale);
        Assert.True(Model.speedUpStarted);

        Host.StepRealSeconds(60);
        // 120 loses one second at the start and 60 during the wait, which leaves 59.
        Assert.Equal(59, Model.LeftSec);
        Assert.Equal("59s", Model.LeftTimeLabel!.text);

        // A ticket during the countdown adds to it; no second countdown starts.
        Model.TicketUseBtnClicked();
        Host.StepRealSeconds(10);
        Assert.Equal(59 + 300 - 10, Model.LeftSec);

        Host.StepRealSeconds(349);
        // The budget now reads 0, but its last second is still running, so the speed drops only
        // after the next step.
        Assert.Equal(2f, Time.timeScale);
        Host.StepRealSeconds(1.5);
        Assert.Equal((1f, 0, false), (Time.timeScale, Model.LeftSec, Model.speedUpStarted));
        Assert.Equal("", Model.LeftTimeLabel.text);
        Assert.True(Model.BtnImg!.enabled);
    }

    [Fact]
    public void A_pause_holds_the_budget_and_nothing_that_ends_or_adds_a_budget_undoes_it()
    {
        LaunchBuilt(("leftSec", "5"));
        Model.SpeedUpPause();
        Assert.Equal(0f, Time.timeScale);

        Host.StepRealSeconds(10);
        // The first second went at the start, 5 to 4; ten paused seconds take nothing more.
        Assert.Equal((4, 0f), (Model.LeftSec, Time.timeScale));

        Model.SpeedUpOn();
        Assert.Equal(2f, Time.timeScale);
        Host.StepRealSeconds(2);
        Model.SpeedUpPause();
        Host.StepRealSeconds(5);
        // A ticket used during a pause adds its 300 seconds but must not set the game moving.
        Model.TicketUseBtnClicked();
        Assert.Equal(0f, Time.timeScale);

        Model.SpeedUpOn();
        // 4 - 2 + 300 = 302, so this wait brings the budget to 0 with its last second still to
        // run.
        Host.StepRealSeconds(302);
        Assert.Equal((0, true), (Model.LeftSec, Model.speedUpStarted));
        // The budget ends while a view pauses the game: the game stays paused.
        Model.SpeedUpPause();
        Host.StepRealSeconds(2);
        Assert.False(Model.speedUpStarted);
        Assert.Equal(0f, Time.timeScale);
        // With the budget used up, resuming goes back to speed 1, not 2.
        Model.SpeedUpOn();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Speed_writes_before_the_build_are_kept_and_applied_when_it_builds()
    {
        Launch(("leftSec", "30"));
        // A pause acts at once even before the build, while the saved budget stays unstarted.
        Model.SpeedUpPause();
        Host.StepRealSeconds(1);
        Assert.Equal((0f, 30, false), (Time.timeScale, Model.LeftSec, Model.speedUpStarted));

        Model.SpeedUpOn();
        // The flags are stored immediately, but speed and labels wait for the build.
        Model.PermernentDoubleSpeed = true;
        Assert.Equal((1f, false), (Time.timeScale, Model.speedUpStarted));
        Model.PermernentSpeedUp = true;
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(("True", "True"), (Stored("permernentSpeedUp"), Stored("doubleSpeed")));

        Host.StepRealSeconds(0.52);
        Assert.Equal(2f, Time.timeScale);
        Assert.True(Model.pSpeedUp!.activeSelf);
        Assert.Equal("Speed X 100%", Model.pSpeedUpLabel!.text);
        Host.StepRealSeconds(3);
        // The pack gives double speed by itself, so the saved 30 seconds are not started.
        Assert.Equal((30, false), (Model.LeftSec, Model.speedUpStarted));
    }

    [Fact]
    public void The_permanent_pack_keeps_speed_2_stops_a_running_budget_and_keeps_what_is_left()
    {
        LaunchBuilt(("leftSec", "100"));
        Host.StepRealSeconds(3);
        // What is left is read here and not computed, since the pack must freeze exactly this
        // value.
        var left = Model.LeftSec;

        Model.PermernentSpeedUp = true;
        Host.StepRealSeconds(5);

        Assert.Equal((2f, left), (Time.timeScale, Model.LeftSec));
        Assert.Equal("True", Stored("permernentSpeedUp"));
        Assert.Equal("", Model.LeftTimeLabel!.text);
        Assert.False(Model.BtnImg!.enabled);
        Assert.True(Model.pSpeedUp!.activeSelf);
        Assert.Equal("Speed X 50%", Model.pSpeedUpLabel!.text);
        Assert.False(Model.doubleSpeed!.activeSelf);

        // The second pack changes the label and its sign, while the speed after a resume is still
        // 2.
        Model.PermernentDoubleSpeed = true;
        Assert.Equal("Speed X 100%", Model.pSpeedUpLabel.text);
        Assert.True(Model.doubleSpeed.activeSelf);

        Model.SpeedUpPause();
        Assert.Equal(0f, Time.timeScale);
        Model.SpeedUpOn();
        Assert.Equal(2f, Time.timeScale);
    }

    [Fact]
    public void An_owned_pack_takes_effect_half_a_second_after_the_start()
    {
        Launch(("permernentSpeedUp", "True"));
        // Resuming during the wait must not bring the owned pack into effect early: 0.3 s is too
        // soon, 0.6 s is past the build.
        Model.SpeedUpOn();
        Host.StepRealSeconds(0.3);
        Assert.Equal(1f, Time.timeScale);

        Host.StepRealSeconds(0.3);
        Assert.Equal(2f, Time.timeScale);
        Assert.True(Model.pSpeedUp!.activeSelf);
    }

    [Fact]
    public void Without_a_budget_or_a_pack_the_game_runs_at_1()
    {
        LaunchBuilt();
        Model.SpeedUpPause();
        Model.SpeedUpOn();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(Model.pSpeedUp!.activeSelf);
        Assert.True(Model.BtnImg!.enabled);
        // An empty category is filled with defaults, stored as text. The whole JSON is compared,
        // so adding, renaming or reordering a saved value changes this line.
        Assert.Equal("""{"speedUpCount":"0","speedUpLv":"0","leftSec":"0","adshowtime":"0","permernentSpeedUp":"False","doubleSpeed":"False","adSkipTicket":"0"}""",
            SaveData.data[SpeedUpData.category].ToString());
    }
}
