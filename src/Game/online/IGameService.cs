namespace Brambleward.Game.Online;

/// <summary>
/// The platform game service: scores to leaderboards, achievement progress, and its own two screens.
/// A report is answered on a later frame, exactly once, with whether it was taken.
/// </summary>
public interface IGameService
{
    void ReportScore(long score, string leaderboard, Action<bool>? done);

    void ReportProgress(string achievement, double percent, Action<bool>? done);

    void ShowLeaderboardUI();

    void ShowAchievementsUI();
}
