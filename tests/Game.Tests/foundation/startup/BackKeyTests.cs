/*
 * Checks what the back key does with nothing open, with a panel, under a dialog, while paused and
 * on other platforms. The constructor loads the main scene, after which a test sets the state,
 * presses the key and looks at the dialog text or at closes. A press locks the key, and the lock
 * rearms after one second of game time, so the waits between presses decide whether the next one
 * counts.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.startup;

public class BackKeyTests : MainSceneFixture
{
    int closes;

    public BackKeyTests()
    {
        LoadMainScene();
        Host.Step();
    }

    /// <summary>
    /// Puts a counter in place of a panel's close action, which is what the key runs when a panel
    /// is open.
    /// </summary>
    void OpenPanel() => GameControl.backBtnClicked = () => closes++;

    [Fact]
    public void With_no_panel_open_the_back_key_asks_to_quit_once_and_No_rearms_it()
    {
        Back();
        Assert.Equal(Text(LocalizedString.TextKey.Terminate), OpenDialog());
        Assert.Equal((Text(LocalizedString.TextKey.No), Text(LocalizedString.TextKey.Yes)), (PopUp.CancelBtnLabel!.text, PopUp.OKBtnLabel!.text));
        Assert.True(PopUp.OKBtn!.gameObject.activeSelf);

        // Locked while the dialog is up: no second dialog waits behind it.
        Back();
        Host.StepGameSeconds(2);
        // Once No is given, nowPopUpShow must be false; a second question queued by the extra
        // press would have kept it true.
        Answer(ok: false);
        Assert.False(PopUp.nowPopUpShow);
        Assert.False(Host.HasQuit);

        Back();
        Assert.Equal(Text(LocalizedString.TextKey.Terminate), OpenDialog());
    }

    [Fact]
    public void Yes_in_the_quit_dialog_quits_through_the_quit_save()
    {
        Back();
        OpenDialog();
        Answer(ok: true);

        Assert.True(Host.HasQuit);
        // The exact sequence matters: the quit is requested, delayed, and only then saved, with
        // each line logged once.
        Assert.Equal(["android quit", "DelayQuit", "quit save"], Logs.Where(l => l is "android quit" or "DelayQuit" or "quit save"));
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void With_a_panel_open_the_back_key_runs_its_close_action_once_a_second_and_never_asks_to_quit()
    {
        OpenPanel();

        Back();
        // Falls within the first second, so the lock swallows it and closes stays at 1.
        Back();
        Assert.Equal(1, closes);
        Host.StepGameSeconds(1);
        Back();
        Assert.Equal(2, closes);
        Assert.Equal("", OpenDialog());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_dialog_on_screen_takes_the_back_key_with_its_left_button_and_no_quit_question_waits_behind_it(bool twoButtons, bool overPanel)
    {
        if (overPanel) OpenPanel();
        var pressed = new List<string>();
        if (twoButtons) PopUpControl.Show("", "Sure?", "no", "yes", () => pressed.Add("no"), () => pressed.Add("yes"));
        else PopUpControl.Show("", "Notice", "OK", () => pressed.Add("OK"));
        OpenDialog();

        Back();
        // The left button is the refusing one of two, or the only one.
        Assert.Equal([twoButtons ? "no" : "OK"], pressed);
        Assert.Equal("", OpenDialog());
        // The press is used up by the dialog and does not reach the panel beneath.
        Assert.Equal(0, closes);

        // The key re-arms and goes on to what lies below.
        Host.StepGameSeconds(1);
        Back();
        Assert.Equal(overPanel ? 1 : 0, closes);
        Assert.Equal(overPanel ? "" : Text(LocalizedString.TextKey.Terminate), OpenDialog());
    }

    [Fact]
    public void A_held_back_key_runs_the_action_again_each_time_the_lock_rearms()
    {
        OpenPanel();

        Input.SetKey(KeyCode.Escape, true);
        Host.StepGameSeconds(2.5);
        Input.SetKey(KeyCode.Escape, false);
        Host.Step();

        // Held for 2.5 seconds, the key acts at once and again after about one and two seconds.
        Assert.Equal(3, closes);
    }

    [Fact]
    public void While_the_game_is_paused_the_rearm_waits()
    {
        OpenPanel();
        Control.Pause();

        Back();
        // Three real seconds pass but no game time does, so the lock from the first press still
        // holds.
        Host.StepRealSeconds(3);
        Back();
        Assert.Equal(1, closes);

        // Sets game time running again, so the second stepped next can rearm the key.
        SpeedUpData.current!.SpeedUpOn();
        Host.StepGameSeconds(1);
        Back();
        Assert.Equal(2, closes);
    }

    [Theory]
    [InlineData(false, KeyCode.Escape, false)]
    [InlineData(false, KeyCode.UpArrow, false)]
    [InlineData(true, KeyCode.Escape, false)]
    [InlineData(true, KeyCode.UpArrow, true)]
    public void On_other_platforms_only_the_developer_up_key_is_the_back_key(bool devMode, KeyCode key, bool asks)
    {
        // Changed after the constructor loaded the scene, so the platform has to be looked up when
        // the key is pressed. Escape then does nothing even in developer mode.
        Application.platform = RuntimePlatform.WindowsPlayer;
        Control._isDevMode = devMode;

        Input.PressKey(key);
        Host.Step();
        Host.Step();

        Assert.Equal(asks ? Text(LocalizedString.TextKey.Terminate) : "", OpenDialog());
    }
}
