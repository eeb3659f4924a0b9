using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;

namespace Brambleward.Game.Online;

/// <summary>
/// What the local game service keeps in "gameservice.json" in the data folder: the best score of each
/// leaderboard and the progress of each achievement. A file that cannot be read is kept aside.
/// </summary>
public sealed class GameServiceStore
{
    public const string FileName = "gameservice.json";

    const string LeaderboardsKey = "leaderboards";
    const string AchievementsKey = "achievements";

    readonly string path;
    readonly Dictionary<string, long> best = [];
    readonly Dictionary<string, double> progress = [];

    public GameServiceStore(string folder)
    {
        path = Path.Combine(folder, FileName);
        Load();
    }

    public IReadOnlyDictionary<string, double> Achievements => progress;

    /// <summary>The best score reported to that leaderboard; 0 when none was.</summary>
    public long Best(string leaderboard) => best.GetValueOrDefault(leaderboard);

    /// <summary>Keeps the score when it beats the board's best.</summary>
    public void Report(string leaderboard, long score)
    {
        if (best.TryGetValue(leaderboard, out var old) && old >= score) return;
        best[leaderboard] = score;
        Write();
    }

    /// <summary>Progress in percent, never above 100 and never going back.</summary>
    public void Progress(string achievement, double percent)
    {
        var value = Math.Clamp(percent, 0, 100);
        if (progress.TryGetValue(achievement, out var old) && old >= value) return;
        progress[achievement] = value;
        Write();
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path));
            foreach (var key in root[LeaderboardsKey].Keys) best[key] = root[LeaderboardsKey][key].AsLong;
            foreach (var key in root[AchievementsKey].Keys) progress[key] = root[AchievementsKey][key].AsDouble;
        }
        catch (Exception e) when (e is JsonParseException or IOException)
        {
            Debug.LogWarning($"The game service's file could not be read and is kept aside: {e.Message}");
            best.Clear();
            progress.Clear();
            AtomicFile.MoveAside(path);
        }
    }

    void Write()
    {
        var boards = new JsonObject();
        foreach (var (key, score) in best) boards[key] = score.ToString(CultureInfo.InvariantCulture);
        var achievements = new JsonObject();
        foreach (var (key, percent) in progress) achievements[key] = percent.ToString("G15", CultureInfo.InvariantCulture);
        var root = new JsonObject { [LeaderboardsKey] = boards, [AchievementsKey] = achievements };
        AtomicFile.WriteAllText(path, root.ToString());
    }
}
