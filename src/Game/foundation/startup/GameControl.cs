using Brambleward.Engine;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>
/// The game controller of the main scene: frame rate and screen at creation, the start-up sequence
/// before the first frame, the one back-key slot every open panel uses, and quitting.
/// </summary>
public partial class GameControl : Behaviour
{
    public delegate void GameControlEvent();

    const int NormalFrameRate = 50;
    const int BatteryFrameRate = 30;

    static GameControl? _instance;

    /// <summary>The close action of the open panel; assigned and cleared, never combined. Empty, the back key asks to quit.</summary>
    public static GameControlEvent? backBtnClicked;

    /// <summary>The login-bonus handler has run, with or without bonus data; the contract missions wait for it.</summary>
    public static bool BonusGet;

    /// <summary>The build's version number; stored as the save's version by the version compensation.</summary>
    public float CurrentVersion;

    /// <summary>The settings view, whose battery-saving mode chooses the frame rate.</summary>
    public SettingControl? settings;

    /// <summary>The paid edition; its marker is shown while set.</summary>
    public bool isVip;

    public GameObject? VIPObject;

    /// <summary>The start-up sequence has run.</summary>
    public bool GameDataReady;

    /// <summary>The back-key lock: set by a back-key press until it is re-armed.</summary>
    public bool backBtnActive;

    /// <summary>The controller in the scene, or a new one on a new "GameController" object.</summary>
    public static GameControl Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<GameControl>() ?? new GameObject("GameController").AddComponent<GameControl>();
            return _instance!;
        }
    }

    protected override void Awake()
    {
        if (settings != null)
        {
            Application.targetFrameRate = settings.BatterMode ? BatteryFrameRate : NormalFrameRate;
            Application.sleepTimeout = Application.NeverSleep;
        }
        if (_isDevMode && deleteData)
        {
            Preferences.DeleteAll();
            Preferences.Save();
        }
    }

    /// <summary>The start-up sequence, before the first frame.</summary>
    protected override void Start()
    {
        makeData();
        VIPObject?.SetActive(isVip);
        NativeControl.GameCenterLogin();
        BackupData.loginCompleteEvent += GetBonus;
        TextFilter.makeChatFilter();
        Invoke(nameof(CheckVersion), 1f);
        Invoke(nameof(SendBossBattleBugReward), 2f);
        Invoke(nameof(CheckBag), 1f);
        Invoke(nameof(TellReadOnlyFolder), 1f);
        setDevMode();
        ApplyDeveloperGrants();
        ApplyGameSpeed();
        ApplyDeveloperSettings();
        GameDataReady = true;
    }

    // A controller of a scene that is left must not grant the next scene's login bonus a second time.
    protected override void OnDestroy() => BackupData.loginCompleteEvent -= GetBonus;

    public void makeData()
    {
        GameData.MakeData();
        ItemData.MakeData();
        SummonData.current?.makeData();
        TournamentData.makeData();
    }

    void ApplyGameSpeed()
    {
        if (_isDevMode && _SpeedMode > 1f) Time.timeScale = _SpeedMode;
        else SpeedUpData.current?.SpeedUpOn();
    }

    /// <summary>The pause button: game speed 0.</summary>
    public void Pause() => SpeedUpData.current?.SpeedUpPause();

    // The back key: Escape on Android (repeating while held); elsewhere only the developer's up key.
    protected override void Update()
    {
        var pressed = Application.platform == RuntimePlatform.Android
            ? Input.GetKeyDown(KeyCode.Escape)
            : _isDevMode && Input.GetKeyDown(KeyCode.UpArrow);
        if (!pressed || backBtnActive) return;
        backBtnActive = true;
        // A dialog on screen is answered first: its left (or only) button, whatever panel lies below it.
        if (PopUpControl.Answerable)
        {
            Invoke(nameof(BackBtnActive), 1f);
            PopUpControl.Instance.CancelBtnClicked();
            return;
        }
        if (backBtnClicked == null)
        {
            // The lock stays on: only the quit dialog's "No" re-arms it.
            TerminateApp();
            return;
        }
        Invoke(nameof(BackBtnActive), 1f);
        backBtnClicked();
    }

    public void BackBtnActive() => backBtnActive = false;

    /// <summary>Asks whether to quit: No re-arms the back key, Yes quits.</summary>
    public void TerminateApp() =>
        PopUpControl.Show("", LocalizedString.val(Key.Terminate), LocalizedString.val(Key.No), LocalizedString.val(Key.Yes), BackBtnActive, quit);

    public void quit() => QuitApplication();

    /// <summary>Quits; the quit save runs on the way out.</summary>
    public static void QuitApplication()
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer)
        {
            Application.Quit();
            return;
        }
        Debug.Log("android quit");
        DelayQuit();
    }

    static void DelayQuit()
    {
        Debug.Log("DelayQuit");
        Application.Quit();
    }

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        backBtnClicked = null;
        BonusGet = false;
    }
}
