using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// The desktop's own game service: it keeps the best score of each leaderboard and the achievement progress
/// in the data folder, answers each report on the next frame, and shows both in a modal panel of its own.
/// </summary>
public class LocalGameService : Behaviour, IGameService
{
    // The platform's own screen speaks the player's language: Chinese in this edition.
    public const string StageCaption = "最高关卡";
    public const string ExtremeCaption = "极限模式";
    public const string NoAchievements = "暂无成就";

    public GameObject? BackgroundObject;
    public Label? TitleText;
    public GameObject? BoardsPage;
    public Label? StageBest;
    public Label? ExtremeBest;
    public Label? AchievementsText;

    GameServiceStore? store;
    readonly Queue<Action> answers = new();
    GameControl.GameControlEvent? backBefore;

    public GameServiceStore Store => store ??= new GameServiceStore(Application.DataFolder);

    protected override void Awake() => GameCenterControl.Service = this;

    // Answers of this frame wait for the next one.
    protected override void Update()
    {
        for (var n = answers.Count; n > 0; n--) answers.Dequeue()();
    }

    public void ReportScore(long score, string leaderboard, Action<bool>? done)
    {
        Store.Report(leaderboard, score);
        answers.Enqueue(() => done?.Invoke(true));
    }

    public void ReportProgress(string achievement, double percent, Action<bool>? done)
    {
        Store.Progress(achievement, percent);
        answers.Enqueue(() => done?.Invoke(true));
    }

    public void ShowLeaderboardUI()
    {
        TitleText?.text = LocalizedString.val(Key.LeaderBoard) ?? "";
        StageBest?.text = Best(GameCenterControl.StageLeaderBoard);
        ExtremeBest?.text = Best(GameCenterControl.ExtremeLeaderBoard);
        Open(boards: true);
    }

    public void ShowAchievementsUI()
    {
        TitleText?.text = LocalizedString.val(Key.achievement) ?? "";
        var lines = Store.Achievements.Select(a => $"{a.Key}  {a.Value.ToString("0.#", CultureInfo.InvariantCulture)}%").ToList();
        AchievementsText?.text = lines.Count == 0 ? NoAchievements : string.Join("\n", lines);
        Open(boards: false);
    }

    string Best(string leaderboard) => Store.Best(leaderboard).ToString("#,##0", CultureInfo.InvariantCulture);

    void Open(bool boards)
    {
        BoardsPage?.SetActive(boards);
        AchievementsText?.gameObject.SetActive(!boards);
        if (BackgroundObject is { activeSelf: false }) backBefore = GameControl.backBtnClicked;
        BackgroundObject?.SetActive(true);
        GameControl.backBtnClicked = Close;
    }

    /// <summary>Closes the panel; the back key goes back to what it did before.</summary>
    public void Close()
    {
        BackgroundObject?.SetActive(false);
        GameControl.backBtnClicked = backBefore;
        backBefore = null;
    }
}
