/*
 * Checks the developer tools of the main scene: whether they exist at all, what the test panel's
 * buttons grant, and how the frame meter writes its label. Launch starts the game with or without
 * developer mode, and the panel tests then fill input fields and call the click handlers directly.
 * Results are read from the static game data and the preferences, which is why starting amounts
 * are noted first and compared as differences. The frame meter tests build their own label and
 * need no launch.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation.startup;

namespace Brambleward.Game.Tests.foundation.devtools;

public class DevToolsTests : MainSceneFixture
{
    // The main scene started and played for a moment, in developer mode or not.
    void Launch(bool devMode)
    {
        LaunchAgain(devMode: devMode);
        Host.StepGameSeconds(1.5);
    }

    /// <summary>
    /// Looked up again on each use, since a new launch brings a new scene with its own panel.
    /// </summary>
    static TestCodeUIControl Panel => EngineObject.FindObjectOfType<TestCodeUIControl>()!;

    static void Type(InputField? field, string text) => field!.text = text;

    [Fact]
    public void Without_the_option_no_developer_object_nor_editor_scene_exists()
    {
        Launch(devMode: false);
        Assert.Null(Control.devUI);
        Assert.Null(EngineObject.FindObjectOfType<DevLog>());
        Assert.Null(EngineObject.FindObjectOfType<FrameUI>());
        Assert.Null(EngineObject.FindObjectOfType<TestCodeUIControl>());
        // Without developer mode the editor scenes are unknown to the scene manager, so loading
        // one by name throws.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(DevelopControl.ItemDataSceneName));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(DevelopControl.DataSelectSceneName));
        // Passes by not throwing: writing to the log must be harmless when no DevLog object
        // exists.
        DevLog.Log = "nowhere";
    }

    [Fact]
    public void With_the_option_the_strip_shows_its_logs_and_the_test_panel_opens_and_closes()
    {
        Launch(devMode: true);
        Assert.True(Control.devUI!.activeInHierarchy);
        DevLog.Log = "first";
        DevLog.Log2 = "second";
        Assert.Equal(("first", "second"), (DevLog.current!.LogLabel!.text, DevLog.current.LogLabel2!.text));
        Panel.TestBtnClicked();
        Assert.True(Panel.TestUI!.activeSelf);
        Panel.CloseBtnClicked();
        Assert.False(Panel.TestUI.activeSelf);
    }

    [Fact]
    public void Each_grant_adds_its_goods_and_a_bad_field_stops_its_button_logged()
    {
        Launch(devMode: true);
        var panel = Panel;
        var (gold, stones, time, tickets, runes) = (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket, SummonData.runeCount);
        var wood = ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood);
        // Larger than an int can hold (2,147,483,647), so the gold field has to be read as a long.
        Type(panel.GoldInput, "12345678901");
        panel.GoldCountBtnClicked();
        Type(panel.FariystoneInput, "40");
        panel.FairystoneBtnClicked();
        Type(panel.TimestoneInput, "7");
        panel.TimestoneBtnClicked();
        Type(panel.BossTicketInput, "3");
        panel.BossTicketBtnClicked();
        Type(panel.RuneInput, "9");
        panel.RuneBtnClicked();
        Type(panel.ItemCountInput, "2");
        panel.ItemCountBtnClicked();
        // Time stones rise by 7 from their own button and by 2 more from the item count button,
        // which grants its number of the time stone as well as of wood.
        Assert.Equal((gold + 12345678901, stones + 40, time + 7 + 2, tickets + 3, runes + 9),
            (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket, SummonData.runeCount));
        Assert.Equal(wood + 2, ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood));

        // A field that is no number is logged and adds nothing; an empty one adds nothing either,
        // so the total stays at the earlier 40.
        Type(panel.FariystoneInput, "4x");
        panel.FairystoneBtnClicked();
        Type(panel.FariystoneInput, "");
        panel.FairystoneBtnClicked();
        Assert.Equal(stones + 40, ItemData.CurrentFairyStone);
        Assert.Contains("Not a whole number: \"4x\"", Logs);

        // All at once: the items and the gold are applied, then the bad stage field ends it.
        Type(panel.FariystoneInput, "5");
        Type(panel.StageInput, "twelve");
        Type(panel.GoldInput, "10");
        panel.DoneBtnClicked();
        // The item count field still holds 2 from before, so wood reaches +4, and the gold is
        // 12345678901 + 10.
        Assert.Equal((wood + 4, gold + 12345678911), (ItemData.Instance.getOwnedItemCount(ItemData.ItemSort.Wood), ItemData.CurrentGold));
        // The fairy stone preference was written before the stage field was reached, while the
        // stage preference still reads 0.
        Assert.Equal((5, 0), (Preferences.GetInt(TestCodeUIControl.fariystone_key), Preferences.GetInt(TestCodeUIControl.stage_key)));
    }

    /// <summary>
    /// The stage has to survive the quit and apply in a start without developer mode, which is why
    /// the second launch turns it off.
    /// </summary>
    [Fact]
    public void The_stage_button_sets_the_stage_and_quits_and_the_next_start_begins_there()
    {
        Launch(devMode: true);
        Type(Panel.StageInput, "120");
        Panel.StageBtnClicked();
        Host.Step();
        Launch(devMode: false);
        Assert.Equal(120, GameData.CurrentStage);
    }

    [Fact]
    public void Outside_developer_mode_the_grants_do_nothing_but_the_speed_switch_works()
    {
        Launch(devMode: true);
        var panel = Panel;
        // Switched off after the launch, so the panel still exists and the handlers themselves
        // have to refuse the grants.
        Control._isDevMode = false;
        var stones = ItemData.CurrentFairyStone;
        Type(panel.FariystoneInput, "40");
        panel.FairystoneBtnClicked();
        panel.DoneBtnClicked();
        Assert.Equal(stones, ItemData.CurrentFairyStone);
        panel.SpeedModeBtnClicked();
        Assert.Equal(2f, Time.timeScale);
        panel.SpeedModeBtnClicked();
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(5f, "5.00 FPS", "red")]
    [InlineData(25f, "25.00 FPS", "yellow")]
    [InlineData(45f, "45.00 FPS", "green")]
    public void The_frame_rate_shows_two_decimals_in_its_colour(float fps, string text, string colour)
    {
        var label = Ui.Label("Fps", new GameObject("Root").transform, new(100, 30), new(0, 0), 20, Color.white);
        var meter = label.gameObject.AddComponent<FrameUI>();
        Host.Step();
        // The host's own frame ends the first interval; then the meter hears only the frames given here.
        meter.enabled = false;
        meter.Count(1f, 1f);
        // Forty frames last 8 seconds at 5 FPS but only about 0.89 at 45, which is still long
        // enough for the meter to refresh its label.
        for (var i = 0; i < 40; i++) meter.Count(1f / fps, 1f);
        Assert.Equal(text, label.text);
        Assert.Equal(colour switch { "red" => Color.red, "yellow" => Color.yellow, _ => Color.green }, label.color);
    }

    [Fact]
    public void A_paused_game_keeps_the_last_rate_and_a_number_comes_again_after_it()
    {
        var label = Ui.Label("Fps", new GameObject("Root").transform, new(100, 30), new(0, 0), 20, Color.white);
        label.gameObject.AddComponent<FrameUI>();
        Host.StepGameSeconds(0.6);
        var before = label.text;
        Assert.EndsWith(" FPS", before);
        Time.timeScale = 0;
        // Stepped in real seconds because game time stands still at scale 0 and a wait in game
        // seconds would not end.
        Host.StepRealSeconds(2);
        Assert.Equal(before, label.text);
        Time.timeScale = 2;
        // Cleared so that the match below proves a newly written number; the pattern also rules
        // out a negative or infinite rate.
        label.text = "";
        Host.StepGameSeconds(1.2);
        Assert.Matches(@"^\d+\.\d\d FPS$", label.text);
    }
}
