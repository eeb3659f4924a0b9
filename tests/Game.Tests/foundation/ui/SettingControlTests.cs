/*
 * Checks the settings view inside the running main scene: opening and pausing, the restore
 * countdown, battery mode, the share reward, the nickname and the outside links. Each test calls
 * Launch first, then drives SettingControl.current through the methods its buttons use and moves
 * time by hand. Once the view is open the time scale drops to 0, so waits there are in real
 * seconds. A second Launch plays the part of a restart: progress reaches it through the save made
 * on quitting, and battery mode through Preferences.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation.startup;
using Brambleward.Game.Tests.online;

namespace Brambleward.Game.Tests.foundation.ui;

public class SettingControlTests : MainSceneFixture
{
    /// <summary>
    /// Looked up at each use, so that after a second Launch it gives the control that is current
    /// then and not one kept from the earlier run.
    /// </summary>
    static SettingControl Settings => SettingControl.current!;

    static bool ViewShown => Settings.SettingView!.gameObject.activeSelf;

    // The main scene, played past the start-up builds (the speed-up model builds after 0.5 s).
    void Launch(SaveBuilder? save = null, bool devMode = false, int? batteryMode = null)
    {
        // The save and the preference are written in a callback, so LaunchAgain decides when they
        // are put in place for the new run. Arguments left null write nothing, which is what lets
        // a plain Launch go on from the state the previous run stored.
        LaunchAgain(() =>
        {
            if (save != null) WriteSaveFile(save);
            if (batteryMode is { } mode) Preferences.SetInt(SettingControl.batteryMode_key, mode);
        }, devMode);
        Host.StepGameSeconds(1.2);
    }

    void Tap()
    {
        Settings.SettingBtn();
        Host.Step();
    }

    [Fact]
    public void A_second_tap_within_0_3_s_is_ignored_and_the_game_stops_0_4_s_after_opening()
    {
        Launch();
        Tap();
        Host.StepRealSeconds(0.2);
        // This tap comes about 0.2 s after the first. If it counted, it would close the view, so
        // the view must still be shown afterwards.
        Tap();
        Assert.True(Settings.nowSettingViewShow);
        Assert.True(ViewShown);
        Assert.Equal(GameControl.backBtnClicked, Settings.CloseBtn);
        // Brings the time since opening to just over 0.5 s, beyond the 0.4 s at which the pause
        // sets in.
        Host.StepRealSeconds(0.3);
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData(0.35, false, 1f)]
    [InlineData(1.0, false, 1f)]
    [InlineData(0.35, true, 2f)]
    [InlineData(1.0, true, 2f)]
    public void A_close_before_or_after_the_pause_lets_the_game_run_at_its_speed_with_the_back_key_free(double after, bool fast, float speed)
    {
        // The fast cases start from a save holding the lasting speed-up, so closing has to bring
        // back a speed of 2 and not simply 1.
        Launch(fast ? new SaveBuilder().Set(SpeedUpData.category, "permernentSpeedUp", true) : null);
        Tap();
        // 0.35 s lies before the pause at 0.4 s and 1.0 s after it. In the early case the pause is
        // still pending when the view closes and must not stop the game later.
        Host.StepRealSeconds(after);
        Settings.CloseBtn();
        // A full second gives a pause left over from opening time to strike, so the speed read
        // next is the lasting one.
        Host.StepRealSeconds(1);
        Assert.Equal(speed, Time.timeScale);
        Assert.Null(GameControl.backBtnClicked);
        Assert.False(Settings.nowSettingViewShow);
        Assert.False(ViewShown);
    }

    [Fact]
    public void Three_cycles_open_and_close_with_one_tap_each_by_gear_close_button_and_back_key()
    {
        Launch();
        // The three ways to close are kept as actions, so each cycle opens with the same tap and
        // ends differently. The gear closes as well as opens.
        Action[] closes = [Tap, () => Settings.CloseBtn(), Back];
        foreach (var close in closes)
        {
            Tap();
            // Half a second is longer than the 0.3 s in which a second tap is ignored, so the
            // closing tap of the first cycle counts.
            Host.StepRealSeconds(0.5);
            Assert.True(Settings.nowSettingViewShow);
            close();
            Host.StepRealSeconds(1.1);
            Assert.False(Settings.nowSettingViewShow);
            Assert.False(ViewShown);
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void While_loading_the_gear_changes_nothing()
    {
        Launch();
        Settings.Loading!.SetActive(true);
        Tap();
        // Waits past the 0.4 s mark, so a pause set off without the view showing would be noticed
        // too.
        Host.StepRealSeconds(0.5);
        Assert.False(Settings.nowSettingViewShow);
        Assert.False(ViewShown);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_restore_wait_of_125_counts_real_seconds_down_to_nothing_and_goes_on_after_a_restart(float speed)
    {
        Launch(new SaveBuilder().Set("gameData", GameData.restoreTime_key, 125));
        // Set after Launch, because Launch waits in game seconds for the start-up builds. With a
        // scale of 0 the countdown must still run, which shows that it follows real time.
        Time.timeScale = speed;
        var label = Settings.RestoreLeftTimeText!;
        Host.StepRealSeconds(0.1);
        // One whole second has gone by since the start, counting the wait inside Launch: 125 - 1 =
        // 124 s, which is 2 minutes and 4 seconds.
        Assert.Equal("02:04", label.text);
        Host.StepRealSeconds(124);
        Assert.Equal("00:00", label.text);
        // Zero is shown as 00:00 first; the next tick empties the label.
        Host.StepRealSeconds(1.2);
        Assert.Equal("", label.text);
        Assert.Equal(0, GameData.RestoreTime);

        // A save further on than the copy the first run left, so the start-up takes the file.
        Launch(new SaveBuilder().Set("gameData", GameData.restoreTime_key, 125).Set("gameData", GameData.MaxStage_key, 3));
        Host.StepRealSeconds(10);
        // Quitting, then one more frame, leaves the save that the following Launch reads without
        // being given a file.
        Application.Quit();
        Host.Step();
        Launch();
        Host.StepRealSeconds(0.1);
        // About 125 - 10 s remain, less the seconds spent in the launches. The range allows for
        // those, and every value in it reads 01:50 to 01:56.
        Assert.InRange(GameData.RestoreTime, 110, 116);
        Assert.Matches(@"^01:5\d$", Settings.RestoreLeftTimeText!.text);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    public void Yes_in_the_battery_dialog_flips_the_mode_and_quits_and_the_next_start_runs_at_its_rate(int stored, int flipped)
    {
        Launch(batteryMode: stored);
        // A stored 1 shows as ticked. The case with 5 appears unticked like 0, and so flips to 1.
        Assert.Equal(stored == 1, Settings.BatteryModeToggle!.isOn);
        Tap();
        Host.StepRealSeconds(0.5);
        // Changing the box is enough to run its handler, which closes the view and opens the
        // question. Nothing is stored until it is answered.
        Settings.BatteryModeToggle.isOn = !Settings.BatteryModeToggle.isOn;
        Assert.False(Settings.nowSettingViewShow);
        Assert.Equal(Text(LocalizedString.TextKey.LowBattery), OpenDialog());
        Answer(ok: true);
        Assert.Equal(flipped, Preferences.GetInt(SettingControl.batteryMode_key));
        Assert.Contains("android quit", Logs);

        // No mode is passed here, so the frame rate comes from the value that the dialog stored:
        // 30 for mode 1, otherwise 50.
        Launch();
        Assert.Equal(flipped == 1 ? 30 : 50, Application.targetFrameRate);
    }

    [Fact]
    public void No_in_the_battery_dialog_puts_the_box_back_without_asking_again()
    {
        Launch();
        Tap();
        Host.StepRealSeconds(0.5);
        Settings.BatteryModeToggle!.isOn = true;
        Assert.Equal(Text(LocalizedString.TextKey.LowBattery), OpenDialog());
        Answer(ok: false);
        // Taking the tick away again is itself a change of the box. It must not count as a new
        // request, hence the closed dialog and the single log line below.
        Assert.False(Settings.BatteryModeToggle.isOn);
        Assert.Equal(0, Preferences.GetInt(SettingControl.batteryMode_key));
        Assert.Equal("", OpenDialog());
        Assert.Single(Logs, "RowBatteryMode change");
    }

    [Fact]
    public void The_share_pays_100_stones_once_per_save_and_hides_its_marker()
    {
        Launch();
        var stones = ItemData.CurrentFairyStone;
        Assert.True(Settings.ShareRewardObject!.activeSelf);
        Settings.ShareBtnClicked();
        Assert.False(Settings.ShareRewardObject.activeSelf);
        // The second click must pay nothing, so the total below is 100 more and not 200.
        Settings.ShareBtnClicked();
        Assert.Equal(stones + 100, ItemData.CurrentFairyStone);
        var sheet = (ShareSheet)SocialControl.ShareSheet!;
        Assert.StartsWith("#Dunmarrow_Vellicort\nhttps://brambleward.example/", sheet.BodyText!.text);
        Application.Quit();
        Host.Step();

        Launch();
        Assert.False(Settings.ShareRewardObject!.activeSelf);
        // Clicked again in a new run: the share is remembered in the save and not just in memory.
        Settings.ShareBtnClicked();
        Assert.Equal(stones + 100, ItemData.CurrentFairyStone);
    }

    [Theory]
    [InlineData("Bram!@# ble", "Bramble")]
    [InlineData("용사_1.2", "용사_1.2")]
    [InlineData("荆棘 守望", "荆棘守望")]
    [InlineData("<b>x</b>", "bxb")]
    public void Each_change_of_the_nickname_keeps_letters_of_any_script_digits_dots_and_underscores(string typed, string kept)
    {
        Launch();
        // Assigning the text raises the change handler, which writes the filtered text back into
        // the same field. In the last case the angle brackets and the slash go, and the letters b,
        // x, b remain.
        Settings.NickNameInput!.text = typed;
        Assert.Equal(kept, Settings.NickNameInput.text);
    }

    [Fact]
    public void A_name_with_slang_is_masked_and_not_sent_and_three_edits_are_answered_once()
    {
        var transport = new ScriptedWebTransport();
        Launch();
        // Swapped in after Launch, so the request list starts empty and holds what the edits send,
        // not what the start-up sent.
        WebAccess.Transport = transport;
        GameData.gamecenter_id = "g1";
        var field = Settings.NickNameInput!;

        Settings.NickNameValueEditEnd("xxshitxx");
        // Compared with the filter's own result, so the look of the mask is not fixed here; the
        // next check makes sure that the filter changed something.
        Assert.Equal(TextFilter.Filter("xxshitxx"), field.text);
        Assert.NotEqual("xxshitxx", field.text);
        // An empty name sends nothing either, so there is still no request after both edits.
        Settings.NickNameValueEditEnd("");
        Assert.Empty(transport.Requests);

        Settings.NickNameValueEditEnd("Bram");
        Settings.NickNameValueEditEnd("Bramb");
        Settings.NickNameValueEditEnd("Bramble");
        Assert.Equal(3, transport.Requests.Count);
        var accepted = 0;
        BackupData.nickNameOkEvent += _ => accepted++;
        // Three requests are out but one answer comes. A listener left behind by each edit would
        // handle that answer three times, and the log count below would rise above 2.
        ScriptedWebTransport.Answer(transport.Last, "Bramble");
        Host.Step();
        Assert.Equal(1, accepted);
        // The last edit logs the name once, the one answer once more.
        Assert.Equal(2, Logs.Count(line => line == "Bramble"));
        Assert.Equal("Bramble", Settings.NickNameText!.text);
        Assert.True(Settings.NickNameText.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_nickname_the_view_shows_the_placeholder_and_no_name()
    {
        // The text "null" as stored nickname counts as having no name, so the name is hidden and
        // the placeholder shows.
        Launch(new SaveBuilder().Set("gameData", GameData.nickName_key, "null"));
        Tap();
        Assert.False(Settings.NickNameText!.gameObject.activeSelf);
        Assert.Equal(Text(LocalizedString.TextKey.NoNickName), Settings.NickNamePlaceHold!.text);
        Assert.Equal("ver.3.1", Settings.VersionText!.text);
        Assert.False(Settings.PolicyBtnObject!.activeSelf);
    }

    [Fact]
    public void The_screen_save_cover_closes_the_view_runs_the_game_and_goes_with_the_back_key()
    {
        Launch();
        Tap();
        Host.StepRealSeconds(0.5);
        Settings.ScreenSaveModeBtnClicked();
        // The view had stopped the game, so the wait is in real seconds; the time scale must be
        // back at 1 while the cover is up.
        Host.StepRealSeconds(0.5);
        Assert.True(Settings.ScreenSaveObject!.activeSelf);
        Assert.False(ViewShown);
        Assert.Equal(1f, Time.timeScale);
        Back();
        Assert.False(Settings.ScreenSaveObject.activeSelf);
        Assert.Null(GameControl.backBtnClicked);
    }

    [Fact]
    public void The_forum_is_still_to_come_in_this_language_and_the_store_page_opens_through_the_link_opener()
    {
        Launch();
        var links = new RecordingLinkOpener();
        Application.LinkOpener = links;
        Settings.NanooBtn();
        Assert.Equal(Text(LocalizedString.TextKey.NowPrepare), OpenDialog());
        Settings.SendMail();
        // The list covers both calls, so it also shows that the forum button opened no link and
        // gave just the notice.
        Assert.Equal(["https://brambleward.example/store/region"], links.Opened);
    }
}
