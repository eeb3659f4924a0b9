using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Battle;

/// <summary>
/// The coordinator of the battle field: it starts play from the title screen, sets up each stage, sends the hero
/// and the manager off, advances, restarts the block of ten after a death, plays the ending, resets the field after
/// a time travel and switches into and out of the boss battle.
/// </summary>
public class StageControl : Behaviour
{
    public delegate void ManagerCostumeChangeDelegate();
    public delegate void TimeTravelEvent();

    const float SetMoveDelay = 2f;
    const float HeroMoveDelay = 1.5f;
    const float BannerSeconds = 1.6f;

    public static StageControl? current;

    /// <summary>Raised 5 s after every stage set-up, only when someone listens.</summary>
    public static event ManagerCostumeChangeDelegate? mangerChangeEvent;

    /// <summary>Raised by the field reset after a time travel.</summary>
    public static event TimeTravelEvent? timeTravel;

    public HeroControl? heroControl;
    public SlaveControl? slaveControl;
    public BackgroundScrollControl? backgroundControl;
    public EnemyControl? EnemyObject;
    public Transform? EnemySpawnPoint;
    public GameObject? StageShow;
    public Label? StageText;
    public Label? StageText2;
    public Label? StageText3;
    public Label? StageText4;
    public GameObject? Logo;
    public GameObject? LogoImage_Kr;
    public GameObject? LogoImage_Jp;
    public GameObject? LogoImage_en;
    public GameObject? LogoSubText;
    public GameObject? LogoSubText_en;
    public GameObject? LogoEffect;
    public GameObject? BossTypoEffect;
    public GameObject? EndingCredit;
    public Label? EndingText;
    public GameObject? TournamentUI;
    public GameObject? StageChangeBackground;

    /// <summary>The stage (in the boss battle, the boss stage) last set up.</summary>
    public int currentStage;

    /// <summary>An advance, restart or post-reset set-up may run; set 2 s after each set-up.</summary>
    public bool canMove = true;

    /// <summary>A set-up is in progress; another one asked for meanwhile is dropped.</summary>
    public bool stageSetting;

    /// <summary>The ending of stage 1000 runs; the manager does nothing meanwhile.</summary>
    public bool NowEnding;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        base.Start();
        StageShow?.SetActive(false);
    }

    /// <summary>The title screen's start button: the opening on a new save, else straight into the stored stage.</summary>
    public void StartGame()
    {
        currentStage = GameData.CurrentStage;
        if (TutorialChat.FirstTimeLoaded)
        {
            backgroundControl?.CurrentWallSetting();
            if (!GameData.alreadyStartGame.val)
            {
                GameData.alreadyStartGame.val = true;
                ItemData.AddGold(100000);
                ItemData.AddFairyStone(100);
                ItemData.AddTimeStone(100);
            }
            EnemyObject?.Setting(currentStage);
            CommunicationControl.TalkingStart(
                TextParser.GetTalkItem(TextParser.tutorialTalkFile, TutorialChat.FirstTimeLoad), false, FirstTimeGameStart);
            return;
        }
        if (GameData.enemyDied)
        {
            currentStage++;
            GameData.CurrentStage = currentStage;
        }
        backgroundControl?.CurrentWallSetting();
        CurrentStageSetting();
    }

    void FirstTimeGameStart()
    {
        Logo?.SetActive(true);
        SetLocalizeLogo();
        Invoke(nameof(ShakeLogo), 0.5f);
        TutorialChat.FirstTimeLoaded = false;
        SoundControl.BasicBGM();
        Invoke(nameof(DeactiveLogo), 5f);
    }

    // One logo picture for every language, so its language parts stay hidden.
    void SetLocalizeLogo()
    {
        LogoImage_Kr?.SetActive(false);
        LogoImage_Jp?.SetActive(false);
        LogoImage_en?.SetActive(false);
        LogoSubText?.SetActive(false);
        LogoSubText_en?.SetActive(false);
    }

    void ShakeLogo()
    {
        LogoEffect?.SetActive(true);
        SoundControl.Explosion1();
        SoundControl.BasicBGM();
        Logo?.transform.TweenShakePosition(0.3f, new Vector3(0f, 0.1f, 0f));
    }

    void DeactiveLogo()
    {
        EnemySpawn();
        Logo?.SetActive(false);
    }

    /// <summary>Sets up the stage (or the boss of the boss battle); dropped while another set-up is in progress.</summary>
    public void CurrentStageSetting()
    {
        if (stageSetting) return;
        stageSetting = true;
        Invoke(nameof(SetMove), SetMoveDelay);
        slaveControl?.NewField();
        if (NowTournament())
        {
            currentStage = TournamentData.TournamentStage;
            EnemyObject?.Setting(unchecked(TournamentData.TournamentStage * 10));
            EnemySpawn();
            SetStageText(0);
        }
        else
        {
            currentStage = GameData.CurrentStage;
            EnemyObject?.Setting(currentStage);
            EnemySpawn();
            SetStageText(currentStage);
            GameCenterControl.ReportScore(currentStage);
            if (GameData.nowExtremeMode) GameCenterControl.ReportExtremeScore(currentStage);
            ChatControl.ChatFire(currentStage);
        }
        Invoke(nameof(mangerChangeEventFire), 5f);
        if (currentStage == 1 || currentStage % 10 == 0) QFAnalytics.StageTracking();
    }

    void SetMove()
    {
        canMove = true;
        stageSetting = false;
    }

    void mangerChangeEventFire()
    {
        if (mangerChangeEvent == null) return;
        if (ManagerCostumeData.changeCount == 1) ChatControl.FirstTimeManagerCostumeChange();
        mangerChangeEvent();
    }

    /// <summary>Brings the enemy out, announces the stage and sends hero and manager 1.5 s later.</summary>
    public void EnemySpawn()
    {
        if (EnemyObject != null)
        {
            EnemyObject.ActiveEnemy();
            if (EnemySpawnPoint != null) EnemyObject.transform.position = EnemySpawnPoint.position;
            EnemyObject.EnemyImageTransform?.localPosition = Vector3.Zero;
            EnemyObject.gameObject.SetActive(true);
        }
        Invoke(nameof(HeroMove), HeroMoveDelay);
        Invoke(nameof(moveBackground), 1f);
        if (NowTournament())
        {
            ShowBanner("Boss " + Number(TournamentData.TournamentStage));
            SoundControl.BossBGM();
            TournamentTimer.current?.StartTimer();
        }
        else if (EnemyObject != null && EnemyObject.isBoss)
        {
            BossTypoEffect?.SetActive(true);
            Invoke(nameof(deactiveBossTypo), 3f);
            SoundControl.BossBGM();
        }
        else
        {
            SoundControl.BasicBGM();
            ShowBanner("Stage " + Number(GameData.CurrentStage));
            QFAnalytics.StageTracking();
        }
    }

    void ShowBanner(string caption)
    {
        StageText?.text = caption;
        StageText2?.text = caption;
        StageShow?.SetActive(true);
        Invoke(nameof(StageShowOff), BannerSeconds);
    }

    void StageShowOff() => StageShow?.SetActive(false);

    void deactiveBossTypo() => BossTypoEffect?.SetActive(false);

    void moveBackground() => backgroundControl?.ScrollBackground();

    /// <summary>The hero goes for the enemy and the manager starts searching, unless the boss battle is ending.</summary>
    public void HeroMove()
    {
        if (TournamentControl.NowTournamentEnd) return;
        heroControl?.FindNewEnemyAndAttack();
        slaveControl?.findEnemy();
    }

    /// <summary>The field is cleared: the next stage, or the next boss of the boss battle. Always clears <see cref="canMove"/>.</summary>
    public void GoNextStage()
    {
        if (canMove)
        {
            if (NowTournament()) currentStage = TournamentData.TournamentStage;
            else GameData.CurrentStage = currentStage + 1;
            CurrentStageSetting();
        }
        canMove = false;
    }

    /// <summary>The hero is revived: the curtain, then back to the start of the block 2 s later.</summary>
    public void HeroDieMove()
    {
        backgroundControl?.StageChangeAction();
        Invoke(nameof(Restart), 2f);
    }

    /// <summary>Back to the first stage of the block of ten (stage 1 in extreme mode); needs <see cref="canMove"/> and leaves it as it is.</summary>
    public void Restart()
    {
        if (!canMove) return;
        currentStage = GameData.CurrentStage;
        var extreme = GameData.nowExtremeMode;
        var stage = extreme ? 1 : BlockStart(currentStage);
        GameData.CurrentStage = stage;
        if (!extreme) Debug.Log("back : " + Number(stage));
        CurrentStageSetting();
    }

    // The first stage of the block of ten: 37 and 40 give 31, 41 stays 41.
    static int BlockStart(int stage) => (stage - 1) / 10 * 10 + 1;

    /// <summary>The ending of stage 1000: talk, logo, credits, second talk, then the field goes on.</summary>
    public void EndingFire()
    {
        NowEnding = true;
        TutorialChat.Ending1(EndingEffect);
    }

    void EndingEffect()
    {
        Logo?.SetActive(true);
        SetLocalizeLogo();
        Invoke(nameof(ShakeLogo), 0.5f);
        SoundControl.BasicBGM();
        Invoke(nameof(DeactiveEnding), 5f);
    }

    void DeactiveEnding()
    {
        Logo?.SetActive(false);
        EndingCredit?.SetActive(true);
        EndingText?.text = LocalizedString.val(LocalizedString.TextKey.EndingCredit) ?? "";
        Invoke(nameof(GoOn), 15f);
    }

    void GoOn()
    {
        EndingCredit?.SetActive(false);
        TutorialChat.Ending2(NewStart);
    }

    void NewStart()
    {
        backgroundControl?.StageChange();
        Invoke(nameof(slaveMove), 3f);
    }

    void slaveMove() => NowEnding = false;

    /// <summary>Resets the field after a time travel: characters after 0.5 s, the stage after 1.5 s.</summary>
    public static void TimeTravel()
    {
        var stage = current;
        if (stage == null) return;
        stage.backgroundControl?.StageChangeAction();
        stage.Invoke(nameof(ResetCharacter), 0.5f);
        stage.Invoke(nameof(ResetStage), 1.5f);
    }

    void ResetCharacter()
    {
        slaveControl?.StopAction();
        heroControl?.StopHero();
        EnemyObject?.StopEnemy();
        FariyEffectControl.current?.Deactive();
    }

    void ResetStage()
    {
        currentStage = GameData.CurrentStage;
        backgroundControl?.CurrentWallSetting();
        heroControl?.ResetHero();
        var caption = "Stage " + Number(currentStage);
        StageText?.text = caption;
        StageText2?.text = caption;
        StageText3?.text = caption;
        StageText4?.text = caption;
        timeTravel?.Invoke();
        Invoke(nameof(TimeTravelEnd), 1.5f);
    }

    void TimeTravelEnd()
    {
        if (canMove) CurrentStageSetting();
        canMove = false;
    }

    /// <summary>Into the boss battle: the normal field is reset and the tournament background comes in.</summary>
    public static void startTournament()
    {
        TournamentData.NowTournament = true;
        var stage = current;
        if (stage == null) return;
        stage.backgroundControl?.StageChangeAction();
        stage.ResetCharacter();
        stage.Invoke(nameof(changeBackground), 1.3f);
        stage.Invoke(nameof(HeroResetAndStartTournament), 1.5f);
    }

    void changeBackground() => backgroundControl?.ChangeTournamentBackground();

    void HeroResetAndStartTournament() => heroControl?.ResetHero();

    /// <summary>The start panel starts the boss battle; the first boss is set up after the explanation talk.</summary>
    public void tournamentStartBtnClicked()
    {
        TournamentData.NowBossBattle = true;
        TutorialChat.BossbattleExplain2(() => Invoke(nameof(TimeTravelEnd), 1.5f));
    }

    /// <summary>Back from the boss battle to the normal stage, one further when its enemy had been beaten.</summary>
    public static void EndTournament()
    {
        var stage = current;
        if (stage == null) return;
        stage.backgroundControl?.StageChangeAction();
        TournamentTimer.current?.ShowTimerText(false);
        var died = GameData.enemyDied;
        Debug.Log("enemyDied : " + (died ? "True" : "False"));
        if (died) GameData.CurrentStage += 1;
        stage.ResetCharacter();
        stage.HeroReset();
        stage.Invoke(nameof(TournamentEndEvent), 1.4f);
    }

    void HeroReset()
    {
        heroControl?.ResetHero();
        InvokeRepeating(nameof(TournamentEndStageSetting), 2.5f, 0.1f);
    }

    void TournamentEndStageSetting()
    {
        if (StageChangeBackground != null && StageChangeBackground.activeInHierarchy) return;
        CancelInvoke(nameof(TournamentEndStageSetting));
        CurrentStageSetting();
    }

    void TournamentEndEvent()
    {
        TournamentData.NowTournament = false;
        TournamentControl.NowTournamentEnd = false;
        backgroundControl?.CurrentWallSetting();
        if (heroControl != null)
        {
            heroControl.currentHp = TournamentData.HeroTempHp;
            heroControl.gageSetting();
        }
        TutorialChat.BossbattleExplain3(null);
    }

    /// <summary>The boss battle is on, or its screen is showing.</summary>
    public bool NowTournament() => TournamentData.NowTournament || (TournamentUI != null && TournamentUI.activeInHierarchy);

    /// <summary>The permanent stage captions: "Stage n", hidden for 0.</summary>
    public void SetStageText(int stage)
    {
        var shown = stage != 0;
        StageText3?.gameObject.SetActive(shown);
        StageText4?.gameObject.SetActive(shown);
        if (!shown) return;
        var caption = "Stage " + Number(stage);
        StageText3?.text = caption;
        StageText4?.text = caption;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        mangerChangeEvent = null;
        timeTravel = null;
    }
}
