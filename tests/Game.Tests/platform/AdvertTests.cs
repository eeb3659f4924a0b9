/*
 * Checks the in-game advert and its rewards: fairy or time stones for a watched advert, and the
 * free button with its half hour count-down. A request goes through ADControl, AdvertOverlay plays
 * it in real time, and only a full run reports success and pays. The count-down runs in game time,
 * shows its value on the button and stores the remaining seconds in GameData. The tests therefore
 * choose between real and game steps with care, and read the current objects again after a scene
 * load or a restart.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.platform;

public class AdvertTests : PlatformFixture
{
    /// <summary>
    /// Looked up on each use, because loading a scene or launching again may put another control in
    /// place.
    /// </summary>
    static ADControl Gateway => ADControl.current!;

    public enum Ending { RunsOut, Skip, BackKey, SceneLoad }

    /// <summary>
    /// Each ending happens with half a second still to play, so apart from RunsOut none of them can
    /// pass for a full run.
    /// </summary>
    [Theory]
    [InlineData(Ending.RunsOut, 100)]
    [InlineData(Ending.Skip, 0)]
    [InlineData(Ending.BackKey, 0)]
    [InlineData(Ending.SceneLoad, 0)]
    public void Only_an_advert_run_to_its_end_pays_however_it_ends(Ending ending, int stones)
    {
        Play();
        Gateway.FairystoneAdShow();
        Host.Step();
        Assert.True(Overlay.Playing);
        // Nothing is paid while it plays.
        Host.StepRealSeconds(AdvertOverlay.Seconds - 0.5);
        Assert.Equal(0, ItemData.CurrentFairyStone);

        switch (ending)
        {
            case Ending.RunsOut: WatchToTheEnd(); break;
            case Ending.Skip: SkipAdvert(); break;
            case Ending.BackKey: Back(); Host.StepFrames(2); break;
            case Ending.SceneLoad: LoadMainScene(); Host.StepFrames(3); break;
        }
        // Read through current again, since the scene load case may have replaced the overlay seen
        // earlier.
        Assert.False(AdvertOverlay.current!.Playing);
        Assert.Equal(stones, ItemData.CurrentFairyStone);
        // The payment and the analytics line go together: one event when stones were paid, none
        // otherwise.
        Assert.Equal(stones > 0 ? 1 : 0, AnalyticsLines.Split('\n').Count(l => l.EndsWith(" event_100freefairy")));

        // However it ended, the next advert plays.
        ADControl.current!.TimestoneAdShow();
        Host.Step();
        Assert.True(AdvertOverlay.current.Playing);
        WatchToTheEnd();
        Assert.Equal(100, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void The_advert_plays_its_length_in_real_time_also_while_the_game_is_paused()
    {
        Play();
        // With the time scale at 0 no game time passes, so the advert can end only if it counts
        // real seconds.
        Time.timeScale = 0f;
        AdvertOverlay.Seconds = 2f;
        Gateway.TimestoneAdShow();
        Host.Step();
        Assert.Equal("2", Overlay.CountLabel!.text);
        Host.StepRealSeconds(1.5);
        // The label rounds up: 2 - 1.5 leaves half a second, which reads 1, so it does not show 0
        // while the advert still plays.
        Assert.Equal("1", Overlay.CountLabel.text);
        WatchToTheEnd();
        Assert.Equal(100, ItemData.TimeStoneAmount);
    }

    [Fact]
    public void Two_requests_in_one_frame_show_one_advert_and_pay_at_most_once()
    {
        Play();
        // Both requests come before any step, so the second arrives before the first has had a
        // frame to appear. The total of 100 shows that only one was paid.
        Gateway.FairystoneAdShow();
        Gateway.FairystoneAdShow();
        WatchToTheEnd();
        Assert.Equal(100, ItemData.CurrentFairyStone);

        // A stray success afterwards finds no open video.
        ScriptedPublisher.Answer("""{"type":2,"content":"Success"}""");
        Assert.Equal(100, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void While_it_plays_the_advert_holds_the_back_key_and_gives_it_back_to_the_panel_below()
    {
        Play();
        AdShowPopupControl.current!.NotEnoughTimeStone();
        Gateway.FairystoneAdShow();
        Host.Step();
        // One press of the back key closes the advert without pay and must not also close the
        // panel beneath it.
        Back();
        Host.StepFrames(2);
        Assert.Equal((0, true), (ItemData.CurrentFairyStone, AdShowPopupControl.current.BackgroundObject!.activeSelf));
        // Delegates are equal when they have the same target and method, so this proves that the
        // key now closes that panel.
        Assert.Equal((Foundation.Startup.GameControl.GameControlEvent)AdShowPopupControl.current.CloseBtnClicked,
            Foundation.Startup.GameControl.backBtnClicked);
    }

    [Theory]
    // The first step runs at once: 30:00 shows and 1799 is stored; every game second takes one more off.
    [InlineData(1f, "29:59", 1798)]
    [InlineData(2f, "29:58", 1797)]
    [InlineData(0f, "30:00", 1799)]
    public void The_free_button_pays_30_and_counts_down_in_game_time(float speed, string captionASecondLater, int storedASecondLater)
    {
        Play();
        Host.StepGameSeconds(1.1);
        Time.timeScale = speed;
        Gateway.BtnClicked();
        WatchToTheEnd();
        Assert.Equal(30, ItemData.CurrentFairyStone);
        Assert.Equal("30:00", Gateway.BtnText!.text);

        // The step is in real seconds, so the speed decides how many game seconds pass: two at
        // double speed, none while frozen. The stored value stays one below the caption, 1797
        // against 29:58.
        Host.StepRealSeconds(1.0);
        Assert.Equal(captionASecondLater, Gateway.BtnText.text);
        Assert.Equal(storedASecondLater, GameData.AdCoolTime);
    }

    [Fact]
    public void The_count_down_ends_at_0_with_the_plain_caption_and_its_routine_stopped()
    {
        Play();
        Host.StepGameSeconds(1.1);
        GameData.AdCoolTime = 3;
        // Starts the count-down from the stored 3 seconds and writes the first caption at once,
        // without waiting a second.
        Gateway.findCoolTime();
        Assert.Equal("00:03", Gateway.BtnText!.text);
        // Two and a half seconds hold two ticks, so 00:01 is showing. The third tick restores the
        // plain caption and does not show 00:00.
        Host.StepGameSeconds(2.5);
        Assert.Equal("00:01", Gateway.BtnText.text);
        Host.StepGameSeconds(1);
        Assert.Equal((Text(LocalizedString.TextKey.AdShow), 0, false), (Gateway.BtnText.text, GameData.AdCoolTime, Gateway.nowCoolTime));
    }

    [Fact]
    public void A_press_at_12_34_pays_again_and_restarts_one_count_down_at_30_00()
    {
        Play();
        // 12 minutes 34 seconds: 12 * 60 + 34 = 754.
        GameData.AdCoolTime = 754;
        Gateway.findCoolTime();
        Assert.Equal("12:34", Gateway.BtnText!.text);

        Gateway.BtnClicked();
        WatchToTheEnd();
        // The stored value is the full 1800, not 1799 as after a first press, because no new
        // routine was started to take its first second at once.
        Assert.Equal((30, 1800), (ItemData.CurrentFairyStone, GameData.AdCoolTime));
        // The running routine picks the new seconds up at its next step.
        Host.StepGameSeconds(1);
        Assert.Equal("30:00", Gateway.BtnText.text);
        Host.StepGameSeconds(3);
        // One routine: three seconds take three off, not six.
        Assert.Equal(1796, GameData.AdCoolTime);
    }

    [Fact]
    public void A_skipped_free_advert_pays_nothing_and_frees_the_button_for_the_next()
    {
        Play();
        Gateway.BtnClicked();
        Host.Step();
        // Pressing again while the advert plays must not queue a second one, which would still be
        // playing after the skip.
        Gateway.BtnClicked();
        SkipAdvert();
        Assert.Equal((0, false, 0), (ItemData.CurrentFairyStone, Gateway.checkAdBtnClicked, GameData.AdCoolTime));

        // The skip cleared checkAdBtnClicked and set no waiting time, so the button works again at
        // once.
        Gateway.BtnClicked();
        Host.Step();
        Assert.True(Overlay.Playing);
        WatchToTheEnd();
        Assert.Equal(30, ItemData.CurrentFairyStone);
    }

    [Fact]
    public void After_a_restart_the_button_shows_its_plain_caption_and_the_stored_seconds_stand()
    {
        Play();
        GameData.AdCoolTime = 600;
        // The save is written out before relaunching, so the 600 seconds are there to be read
        // back.
        Foundation.SaveData.SaveActucal();
        LaunchAgain();
        Host.StepGameSeconds(3);
        // The count-down does not resume by itself after a launch: three seconds later the stored
        // 600 is untouched and the button offers the advert.
        Assert.Equal((Text(LocalizedString.TextKey.AdShow), 600), (ADControl.current!.BtnText!.text, GameData.AdCoolTime));
    }
}
