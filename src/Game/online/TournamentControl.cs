using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Text = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Online;

/// <summary>
/// Switches the game into and out of the boss-battle mode: the entry checks and confirmation, the mode's
/// screen, the end with the score report, the results, the pause and end-battle buttons.
/// </summary>
public class TournamentControl : Behaviour
{
    const float EntryPollSeconds = 0.01f;
    const float EndPollSeconds = 0.1f;
    const float PanelOpenDelay = 3f;
    const float ResetDataDelay = 1f;
    const float ResultsTweenSeconds = 0.3f;

    public static TournamentControl? current;

    /// <summary>The end sequence has run for the present boss-battle mode; the stage loop clears it when the mode is left.</summary>
    public static bool NowTournamentEnd;

    /// <summary>An entry is in progress: the remaining-time request is out or the confirmation is open.</summary>
    public bool TournamentStartPopUpShow;

    public Transform? TournamentResultsTransform;
    public GameObject? SettingBtn;
    public GameObject? AccessoryBtn;
    public GameObject? TournamentBtn;
    public GameObject? GameControlUI;
    public GameObject? StageTextObject;
    public GameObject? ExtraMenuBtn;
    public GameObject? TournamentUI;
    public GameObject? SummonerUI;
    public Toggle? tournamentSummonerUIToggle;
    public Toggle? summonerUIToggle;
    public ShadowText? SummonerToggleText;
    public Label? BattleEndBtnText;
    public Label? ImidiatleyStartText;
    public GameObject? PausePanel;
    public GameObject? CoverObject;

    bool _pauseGame;

    // The results' OK, or the lost score's, leaves the mode once.
    bool leaving;

    public bool pauseGame
    {
        get => _pauseGame;
        set
        {
            _pauseGame = value;
            PausePanel?.SetActive(value);
        }
    }

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        SetLocalizeText();
        LanguageSelect.languageChangeEvent += SetLocalizeText;
    }

    protected override void OnDisable() => LanguageSelect.languageChangeEvent -= SetLocalizeText;

    protected override void OnApplicationQuit()
    {
        if (TournamentData.NowTournament) TournamentEnd();
    }

    public void SetLocalizeText() => BattleEndBtnText?.text = TournamentTextControl.GetTournamentText(Text.quitBossBattle);

    /// <summary>The tournament button: a nickname, then the server's remaining times, then the confirmation.</summary>
    public void TournamentStart()
    {
        var nick = GameData.nickName;
        if (nick.Length == 0)
        {
            NoNickName();
            return;
        }
        if (TournamentStartPopUpShow) return;
        TournamentStartPopUpShow = true;
        var web = TournamentWebData.current;
        if (web == null)
        {
            TournamentStartPopUpShow = false;
            return;
        }
        web.CheckLeftTime(() => LeftTimeArrived(nick), EntryFailed);
    }

    void EntryFailed()
    {
        TournamentStartPopUpShow = false;
        SpeedUpData.current?.SpeedUpOn();
    }

    void LeftTimeArrived(string nick)
    {
        if (nick.Length == 0 || nick == "null")
        {
            TournamentStartPopUpShow = false;
            NoNickName();
            return;
        }
        PopUpControl.Show("", TournamentTextControl.GetTournamentText(Text.tourmentStart), LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes),
            () => TournamentStartPopUpShow = false, EntryConfirmed);
    }

    void EntryConfirmed()
    {
        TournamentStartPopUpShow = false;
        CoverObject?.SetActive(true);
        SummonerToggleText?.text = SummonerText.val(SummonerText.TextKey.summoner) ?? "";
        ImidiatleyStartText?.text = TournamentTextControl.GetTournamentText(Text.startNow);
        InvokeRepeating(nameof(TournamentStartOKBtnClicked), 0f, EntryPollSeconds);
    }

    static void NoNickName() =>
        PopUpControl.Show("", LocalizedString.val(LocalizedString.TextKey.NoNickName), LocalizedString.val(LocalizedString.TextKey.OK), null);

    /// <summary>The entry poll: once the field is calm, into the mode.</summary>
    public void TournamentStartOKBtnClicked()
    {
        if (!CheckCanStopAndStart()) return;
        if (TournamentData.NowBossBattle)
        {
            TournamentData.bossbattleForcedQuit = true;
            Invoke(nameof(tournamentEnd), PanelOpenDelay);
        }
        else
        {
            Invoke(nameof(TournamentLeftTimeShow), PanelOpenDelay);
        }
        TournamentData.NowTournament = true;
        leaving = false;
        StartTournament();
        CancelInvoke(nameof(TournamentStartOKBtnClicked));
        CoverObject?.SetActive(false);
        Invoke(nameof(ResetData), ResetDataDelay);
        // Kept before the stage loop resets the hero for the mode.
        var hero = StageControl.current?.heroControl;
        StageControl.startTournament();
        if (hero != null) TournamentData.HeroTempHp = hero.currentHp;
        TournamentWebData.current?.GetUserRankAndLeaderboard(getRankingDataCallback);
    }

    public void TournamentLeftTimeShow() => TournamentLeftTime.current?.ShowStartPanel(TournamentData.LeftTime, TournamentData.TodayBossBattleLeftTime);

    /// <summary>The mode's screen in place of the normal one.</summary>
    public void StartTournament()
    {
        ShowNormalScreen(false);
        SummonerUI?.SetActive(tournamentSummonerUIToggle?.isOn ?? false);
    }

    /// <summary>The normal screen back.</summary>
    public void EndTournament()
    {
        ShowNormalScreen(true);
        SummonerUI?.SetActive(summonerUIToggle?.isOn ?? true);
    }

    void ShowNormalScreen(bool show)
    {
        StageTextObject?.SetActive(show);
        AccessoryBtn?.SetActive(show);
        SettingBtn?.SetActive(show);
        TournamentBtn?.SetActive(show);
        GameControlUI?.SetActive(show);
        ExtraMenuBtn?.SetActive(show);
        TournamentUI?.SetActive(!show);
    }

    /// <summary>Ends the running boss battle.</summary>
    public static void TournamentEnd() => current?.tournamentEnd();

    public void tournamentEnd()
    {
        TournamentTimer.current?.StopTimer();
        CoverObject?.SetActive(true);
        CancelInvoke(nameof(TournamentEndActucalFire));
        InvokeRepeating(nameof(TournamentEndActucalFire), 0f, EndPollSeconds);
    }

    /// <summary>The end poll: once the field is calm, the game stops and the score goes out, once per mode.</summary>
    public void TournamentEndActucalFire()
    {
        if (!CheckCanStopAndStart()) return;
        CancelInvoke(nameof(TournamentEndActucalFire));
        CoverObject?.SetActive(false);
        if (NowTournamentEnd) return;
        if (!pauseGame)
        {
            pauseGame = true;
            SpeedUpData.current?.SpeedUpPause();
        }
        NowTournamentEnd = true;
        var score = TournamentData.TournamentStage;
        if (TournamentData.bossbattleForcedQuit)
        {
            score = 1;
            TournamentData.bossbattleForcedQuit = false;
            PopUpControl.Show("", TournamentTextControl.GetTournamentText(Text.notNomalEnd), LocalizedString.val(LocalizedString.TextKey.OK), () => SendScore(score));
            return;
        }
        SendScore(score);
    }

    void SendScore(int score)
    {
        var web = TournamentWebData.current;
        if (web == null)
        {
            ScoreLost();
            return;
        }
        web.SendScoreData(score, ShowResults, ScoreLost);
    }

    void ShowResults(bool newRecord)
    {
        var panel = TournamentResultsTransform;
        if (panel != null)
        {
            panel.gameObject.SetActive(true);
            panel.TweenScale(1f, ResultsTweenSeconds).SetEase(Ease.OutExpo).SetIgnoreTimeScale();
        }
        TournamentResults.current?.SetResults(newRecord);
        TournamentData.NowBossBattle = false;
    }

    // No score came back: the notice, and its OK leaves the mode as the results' OK would.
    void ScoreLost() =>
        PopUpControl.Show("", LocalizedString.val(LocalizedString.TextKey.unknownError), LocalizedString.val(LocalizedString.TextKey.OK), () =>
        {
            if (leaving) return;
            leaving = true;
            EndTournament();
            pauseGame = false;
            DeactiveResultsView();
        });

    /// <summary>The results' OK: the panel scales away and the mode is left once it has.</summary>
    public void EndBtn()
    {
        if (leaving) return;
        leaving = true;
        TournamentResultsTransform?.TweenScale(0f, ResultsTweenSeconds).SetEase(Ease.OutExpo).SetIgnoreTimeScale().OnComplete(DeactiveResultsView);
        EndTournament();
        pauseGame = false;
    }

    public void DeactiveResultsView()
    {
        SpeedUpData.current?.SpeedUpOn();
        TournamentResultsTransform?.gameObject.SetActive(false);
        StageControl.EndTournament();
    }

    public void EndBattleBtnClicked()
    {
        Debug.Log("xEndBattleBtnClick");
        PopUpControl.Show("", TournamentTextControl.GetTournamentText(Text.tourmentEnd), LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, TournamentEnd);
    }

    public void PauseGame()
    {
        if (pauseGame)
        {
            pauseGame = false;
            SpeedUpData.current?.SpeedUpOn();
            return;
        }
        pauseGame = true;
        SpeedUpData.current?.SpeedUpPause();
    }

    public void leaveTouranment()
    {
        EndTournament();
        StageControl.EndTournament();
    }

    public void ResetData() => ItemThrowPool.ItemReset();

    public void getRankingDataCallback(string dataStr) => RankScrollControl.current?.SetCells(dataStr);

    /// <summary>The enemy is not dying and the stage banner is not up.</summary>
    public static bool CheckCanStopAndStart()
    {
        var stage = StageControl.current;
        if (stage == null) return true;
        var dying = stage.EnemyObject != null && stage.EnemyObject.Shake;
        var banner = stage.StageShow != null && stage.StageShow.activeSelf;
        return !dying && !banner;
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        NowTournamentEnd = false;
    }
}
