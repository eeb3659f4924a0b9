using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// The game's face to the platform game service (stage scores, achievement progress, its screens) and the
/// settings view's save-to-server and load-from-server menu, which ask for a sign-in first.
/// </summary>
public class GameCenterControl : Behaviour
{
    public enum FileStatus
    {
        savegame = 0,
        loadgame = 1,
        terminateSave = 2,
        purchaseSave = 3,
    }

    /// <summary>The Android ids are settings of the edition.</summary>
    public const string IdsResource = "gameServiceIds";

    /// <summary>Stage reports above this are not sent on Android.</summary>
    public const int AndroidStageLimit = 47567;

    const float FirstReportingVersion = 1.89f;

    public const string MaxStage = "MaxStage";
    public const string MaxStage_vip = "MaxStage_vip";
    public const string BrambleWardStage = "BrambleWardStage";
    public const string extremeMode = "extremeMode";

    public static GameCenterControl? current;

    /// <summary>The game service; the scene's local one registers itself.</summary>
    public static IGameService? Service { get; set; }

    static readonly Action<bool> ScoreReported = ok => Debug.Log(ok ? "ReportScore success" : "ReportScore fail");

    /// <summary>The settings view the sign-in warning closes.</summary>
    public SettingControl? setting;

    public FileStatus fileStatus;

    public static string AndroidStageLeaderBoard => Id(nameof(AndroidStageLeaderBoard));

    public static string LeaderBoard3 => Id(nameof(LeaderBoard3));

    /// <summary>The stage leaderboard this platform and edition report to first.</summary>
    public static string StageLeaderBoard => Application.platform == RuntimePlatform.IPhonePlayer
        ? GameControl.Instance.isVip ? MaxStage_vip : MaxStage
        : AndroidStageLeaderBoard;

    public static string ExtremeLeaderBoard => Application.platform == RuntimePlatform.IPhonePlayer ? extremeMode : LeaderBoard3;

    /// <summary>Signed in: a game-service id is stored. Nothing in this edition stores one.</summary>
    public bool NowLogIn => GameData.gamecenter_id.Length != 0;

    protected override void Awake() => current = this;

    static string Id(string name) => EditionSettings.Read(IdsResource, name) ?? "";

    /// <summary>Sign-in at start; this edition signs in to nothing.</summary>
    public static void SignIn()
    {
    }

    /// <summary>The stage reached, at every stage set-up.</summary>
    public static void ReportScore(int score)
    {
        if (GameControl.isDevMode || !(GameControl.Instance.CurrentVersion > FirstReportingVersion)) return;
        switch (Application.platform)
        {
            case RuntimePlatform.Android when score <= AndroidStageLimit:
                Service?.ReportScore(score, AndroidStageLeaderBoard, ScoreReported);
                break;
            case RuntimePlatform.IPhonePlayer:
                Service?.ReportScore(score, StageLeaderBoard, ScoreReported);
                Service?.ReportScore(score, BrambleWardStage, ScoreReported);
                break;
        }
    }

    /// <summary>The stage reached in extreme mode, with no version or score limit.</summary>
    public static void ReportExtremeScore(int stage)
    {
        if (GameControl.isDevMode) return;
        if (Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer)
            Service?.ReportScore(stage, ExtremeLeaderBoard, ScoreReported);
    }

    /// <summary>The Android step report of a mission achievement; this edition reports none.</summary>
    public static void IncrementingAchievement(string key, int steps)
    {
    }

    /// <summary>The step report of other platforms: on iPhone the completed share of the mission's steps.</summary>
    public static void IncrementingAchievement(string key, int steps, int totalSteps)
    {
        if (Application.platform != RuntimePlatform.IPhonePlayer || totalSteps <= 0) return;
        var id = GameControl.Instance.isVip ? key + "_vip" : key;
        Service?.ReportProgress(id, steps * 100.0 / totalSteps, null);
    }

    public static void ShowLeaderBoard() => Service?.ShowLeaderboardUI();

    public void ShowAchievementsUI() => Service?.ShowAchievementsUI();

    /// <summary>The sign-in warning; its OK closes the settings view.</summary>
    public void WarnningShow()
    {
        var text = Application.platform == RuntimePlatform.IPhonePlayer ? Key.GameCenterLogIn : Key.GooglePlayLoginWarnnig;
        PopUpControl.Show("", LocalizedString.val(text), LocalizedString.val(Key.OK), () => Setting?.CloseBtn());
    }

    SettingControl? Setting => setting ?? SettingControl.current;

    /// <summary>Save to server: after the file check, a confirmation whose Yes uploads.</summary>
    public void SaveFile()
    {
        if (!NowLogIn)
        {
            WarnningShow();
            return;
        }
        CheckWebConnection.current?.CheckSaveFile(ConfirmSave, null);
    }

    void ConfirmSave() =>
        PopUpControl.Show("", LocalizedString.val(Key.SaveFile), LocalizedString.val(Key.No), LocalizedString.val(Key.Yes),
            () => SettingControl.current?.CloseBtn(),
            () =>
            {
                BackupData.SavedataToQFServer();
                BackupData.savedataEvent += SaveFileEnd;
            });

    public void SaveFileEnd(string log)
    {
        BackupData.savedataEvent -= SaveFileEnd;
        Setting?.CloseBtn();
        PopUpControl.Show("", LocalizedString.val(log == BackupData.SAVEOK ? Key.SaveFileComplete : Key.InternetError), LocalizedString.val(Key.OK), null);
    }

    /// <summary>Load from server: a confirmation whose Yes starts a load; this edition has nothing to load.</summary>
    public void ReadFile()
    {
        if (!NowLogIn)
        {
            WarnningShow();
            return;
        }
        // Nothing is loaded, so no indicator is started that nothing would stop.
        PopUpControl.Show("", LocalizedString.val(Key.LoadFile), LocalizedString.val(Key.No), LocalizedString.val(Key.Yes), null,
            () => fileStatus = FileStatus.loadgame);
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        Service = null;
    }
}
