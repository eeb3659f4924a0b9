/*
 * Checks what GameCenterControl sends to a game service and what its server menus do without a
 * player id. A ScriptedGameService records scores and achievement progress, so the tests compare
 * those records instead of any real service. Version, developer mode, paid state and platform are
 * global settings, which have to be set before the report call because they decide the boards.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

public class GameCenterControlTests : OnlineFixture
{
    readonly ScriptedGameService service = new();

    /// <summary>
    /// A derived constructor body runs after the base constructor, so this assignment comes after
    /// the fixture's construction and the recording service is the one in place when a test starts.
    /// </summary>
    public GameCenterControlTests() => GameCenterControl.Service = service;

    /// <summary>
    /// The menu test at the end clears no id itself and relies on this starting state.
    /// </summary>
    protected override bool SignedIn => false;

    static string Android => GameCenterControl.AndroidStageLeaderBoard;

    /// <summary>
    /// The rows sit on both sides of the limits: on Android stage 47567 is reported and 47568 is
    /// not, while iPhone accepts 50000. Version 1.9 reports and 1.89 does not. Developer mode
    /// blocks even version 3.1. On iPhone the paid state picks the first board and the second stays
    /// the same.
    /// </summary>
    public static TheoryData<bool, float, RuntimePlatform, bool, int, string[]> Reports => new()
    {
        { false, 1.9f, RuntimePlatform.Android, true, 47567, [Android] },
        { false, 1.9f, RuntimePlatform.Android, true, 47568, [] },
        { false, 1.89f, RuntimePlatform.Android, true, 10, [] },
        { true, 3.1f, RuntimePlatform.Android, true, 10, [] },
        { false, 1.9f, RuntimePlatform.IPhonePlayer, true, 50000, ["MaxStage_vip", "BrambleWardStage"] },
        { false, 1.9f, RuntimePlatform.IPhonePlayer, false, 50000, ["MaxStage", "BrambleWardStage"] },
        { false, 1.9f, RuntimePlatform.WindowsPlayer, true, 10, [] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_stage_is_reported_only_past_version_1_89_outside_developer_mode(bool devMode, float version, RuntimePlatform platform,
        bool paid, int stage, string[] boards)
    {
        GameControl.Instance._isDevMode = devMode;
        GameControl.Instance.CurrentVersion = version;
        GameControl.Instance.isVip = paid;
        Application.platform = platform;

        GameCenterControl.ReportScore(stage);

        Assert.Equal(boards, service.Scores.Select(s => s.board));
        Assert.All(service.Scores, s => Assert.Equal(stage, s.score));
        // The pattern accepts any single-line text of 18 characters, so only the length of the
        // board id is checked.
        Assert.Matches("^.{12}.{6}$", Android);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, false, "LeaderBoard3")]
    [InlineData(RuntimePlatform.IPhonePlayer, false, "extremeMode")]
    [InlineData(RuntimePlatform.Android, true, null)]
    public void The_extreme_stage_has_no_version_or_score_bound(RuntimePlatform platform, bool devMode, string? board)
    {
        GameControl.Instance.CurrentVersion = 1.5f;
        GameControl.Instance._isDevMode = devMode;
        Application.platform = platform;

        // Version 1.5 and a score of 1,000,000 would both stop an ordinary stage report, yet this
        // one goes out unless developer mode is on.
        GameCenterControl.ReportExtremeScore(1_000_000);

        // The text LeaderBoard3 in a row names the member that holds the board id; other texts are
        // the id itself, and null expects no report.
        var expected = board == "LeaderBoard3" ? GameCenterControl.LeaderBoard3 : board;
        Assert.Equal(expected == null ? [] : [(expected, 1_000_000L)], service.Scores);
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, true, "mission_kill_vip", 66.666666666666671)]
    [InlineData(RuntimePlatform.IPhonePlayer, false, "mission_kill", 66.666666666666671)]
    [InlineData(RuntimePlatform.Android, true, null, 0)]
    public void On_iPhone_a_mission_step_reports_its_share_of_the_steps(RuntimePlatform platform, bool paid, string? id, double percent)
    {
        Application.platform = platform;
        GameControl.Instance.isVip = paid;

        GameCenterControl.IncrementingAchievement("mission_kill", 2, 3);
        // Without a number of steps there is no share to compute, so this call must add no record.
        // The call above gives 2 of 3 steps, 66.67 percent.
        GameCenterControl.IncrementingAchievement("mission_kill", 2);

        Assert.Equal(id == null ? [] : [(id, percent)], service.Progress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_game_service_id_both_server_menus_show_the_sign_in_warning_that_closes_the_settings(bool save)
    {
        // The game is paused and a back handler is set beforehand; otherwise the assertions on the
        // running speed and the cleared handler would hold without the dialog doing anything.
        SpeedUpData.current!.SpeedUpPause();
        GameControl.backBtnClicked = () => { };
        var sent = Server.Requests.Count;

        if (save) GameCenterControl.current!.SaveFile();
        else GameCenterControl.current!.ReadFile();

        Assert.Equal(Text(Key.GooglePlayLoginWarnnig), OpenDialog());
        Answer(ok: false);
        Assert.Equal(sent, Server.Requests.Count);
        Assert.True(Time.timeScale > 0);
        Assert.Null(GameControl.backBtnClicked);
        Assert.False(SettingControl.current!.nowSettingViewShow);
    }
}
