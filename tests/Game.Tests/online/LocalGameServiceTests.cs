/*
 * Tests the game service that keeps its scores on this machine. Reports go in through the service
 * or GameCenterControl, and results are read from its Store or from its panel. LaunchAgain starts
 * the game anew on the same data folder, which shows what the score file preserves.
 */
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.online;

public class LocalGameServiceTests : OnlineFixture
{
    /// <summary>
    /// Looked up at each use, so after LaunchAgain the tests see the service that is in place then.
    /// </summary>
    static LocalGameService Service => (LocalGameService)GameCenterControl.Service!;

    [Fact]
    public void A_report_is_answered_on_the_next_frame_and_the_best_score_outlives_the_game()
    {
        var answers = new List<bool>();
        Service.ReportScore(40, "board", answers.Add);
        Service.ReportScore(25, "board", answers.Add);
        // No answer may arrive inside ReportScore itself; one Host.Step delivers both. The lower
        // score of 25 is also answered with true, although the best stays 40.
        Assert.Empty(answers);
        Host.Step();
        Assert.Equal([true, true], answers);

        LaunchAgain();

        Assert.Equal(40, Service.Store.Best("board"));
        Assert.Equal(0, Service.Store.Best("other"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_service_starts_empty()
    {
        var path = Path.Combine(DataFolder, GameServiceStore.FileName);
        // The JSON breaks off after the first key, so parsing it fails on the next launch.
        File.WriteAllText(path, "{\"leaderboards\":");
        LaunchAgain();

        Service.ReportScore(3, "board", null);

        Assert.Equal(3, Service.Store.Best("board"));
        // The damaged file is renamed rather than overwritten, so its content remains available
        // next to the new one.
        Assert.Single(Directory.GetFiles(DataFolder, GameServiceStore.FileName + ".*.bad"));
    }

    [Fact]
    public void The_leaderboard_panel_shows_the_two_boards_and_closes_with_the_back_key()
    {
        GameCenterControl.ReportScore(123);
        GameCenterControl.ReportExtremeScore(7);
        // A handler of its own lets the last assertion prove that closing the panel restores
        // exactly the previous back action.
        GameControl.GameControlEvent before = () => { };
        GameControl.backBtnClicked = before;

        GameCenterControl.ShowLeaderBoard();

        Assert.True(Service.BackgroundObject!.activeSelf);
        Assert.Equal(("123", "7"), (Service.StageBest!.text, Service.ExtremeBest!.text));
        GameCenterControl.current!.ShowAchievementsUI();
        Assert.Equal(LocalGameService.NoAchievements, Service.AchievementsText!.text);
        Back();
        Assert.False(Service.BackgroundObject.activeSelf);
        Assert.Same(before, GameControl.backBtnClicked);
    }
}
