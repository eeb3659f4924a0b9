/*
 * Records scores, progress and screen requests in memory, so a test can read back what the game
 * reported.
 */
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.online;

/// <summary>The harness's game service: it keeps every report and screen asked for.</summary>
public sealed class ScriptedGameService : IGameService
{
    public List<(string board, long score)> Scores { get; } = [];
    public List<(string achievement, double percent)> Progress { get; } = [];
    public int Screens { get; private set; }

    /// <summary>
    /// The done callback is not called, so code waiting for it gets no answer from this service.
    /// </summary>
    public void ReportScore(long score, string leaderboard, Action<bool>? done) => Scores.Add((leaderboard, score));

    public void ReportProgress(string achievement, double percent, Action<bool>? done) => Progress.Add((achievement, percent));

    /// <summary>
    /// Leaderboard and achievements share one counter.
    /// </summary>
    public void ShowLeaderboardUI() => Screens++;

    public void ShowAchievementsUI() => Screens++;
}
