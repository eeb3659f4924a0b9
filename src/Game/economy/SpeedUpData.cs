using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

/// <summary>
/// The shared game speed and the speed-up budget over "speedUp". The game runs at 0 while a view pauses it,
/// at 2 while the permanent pack is owned or a budget counts down, and at 1 otherwise. A budget is seconds
/// of real time, filled by tickets (worth more at every speed-up level) or by an advert.
/// </summary>
public class SpeedUpData : Behaviour
{
    public delegate void DataIntDelegate(int value);

    public const string category = "speedUp";

    const string speedUpCount_key = "speedUpCount";
    const string speedUpLv_key = "speedUpLv";
    const string leftSec_key = "leftSec";
    const string adshowtime_key = "adshowtime";
    const string permernentSpeedUp_key = "permernentSpeedUp";
    const string doubleSpeed_key = "doubleSpeed";
    const string adSkipTicket_key = "adSkipTicket";

    public const int MaxLv = 10;

    /// <summary>Seconds an advert adds.</summary>
    public const int AdSeconds = 600;

    public static SpeedUpData? current;

    public static event DataIntDelegate? speedUpCountEvent;
    public static event DataIntDelegate? LvUpEvent;
    public static event DataIntDelegate? adSkipTicketEvent;

    /// <summary>Seconds one ticket adds at each level, 0 to 10.</summary>
    public readonly int[] speedUpTimes = [300, 330, 360, 390, 420, 450, 480, 510, 540, 570, 600];

    /// <summary>Tickets to use at each level, 0 to 9, to reach the next.</summary>
    public readonly int[] speedUpCount = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    QFInt _speedUpCount;
    QFInt _speedUpLv;
    QFInt _leftSec;
    QFInt _adshowtime;
    QFBool _permernentSpeedUp;
    QFBool _permernentDoubleSpeed;
    QFInt _adSkipTicket;

    Coroutine? _speedUp;
    bool _speedUpStarted;
    bool _SpeedUpPause;

    // The values are built 0.5 s after the start; until then the packs do not count toward the speed.
    bool dataMade;

    public Label? LeftTimeLabel;
    public Image? BtnImg;
    public GameObject? pSpeedUp;
    public GameObject? doubleSpeed;
    public Label? pSpeedUpLabel;

    protected override void Awake() => current = this;

    protected override void Start() => Invoke(nameof(MakeData), 0.5f);

    /// <summary>Tickets used at this level; reaching the level's need raises the level and starts the count again.</summary>
    public int SpeedUpCount
    {
        get => PersistedValue.Bind(ref _speedUpCount, category, speedUpCount_key).val;
        set
        {
            var level = Level;
            if (level >= MaxLv) return;
            if (value >= speedUpCount[level])
            {
                SpeedUpLv = level + 1;
                value = 0;
            }
            PersistedValue.Bind(ref _speedUpCount, category, speedUpCount_key).val = value;
            speedUpCountEvent?.Invoke(value);
        }
    }

    public int SpeedUpLv
    {
        get => PersistedValue.Bind(ref _speedUpLv, category, speedUpLv_key).val;
        set
        {
            PersistedValue.Bind(ref _speedUpLv, category, speedUpLv_key).val = value;
            LvUpEvent?.Invoke(value);
        }
    }

    /// <summary>Seconds of speed-up left.</summary>
    public int LeftSec
    {
        get => PersistedValue.Bind(ref _leftSec, category, leftSec_key).val;
        set => PersistedValue.Bind(ref _leftSec, category, leftSec_key).val = value;
    }

    /// <summary>The game clock's second of the last advert reward.</summary>
    public int AdShowTime
    {
        get => PersistedValue.Bind(ref _adshowtime, category, adshowtime_key).val;
        set => PersistedValue.Bind(ref _adshowtime, category, adshowtime_key).val = value;
    }

    /// <summary>The permanent speed-up pack is owned; the store sets it after the purchase.</summary>
    public bool PermernentSpeedUp
    {
        get => PersistedValue.Bind(ref _permernentSpeedUp, category, permernentSpeedUp_key).val;
        set
        {
            PersistedValue.Bind(ref _permernentSpeedUp, category, permernentSpeedUp_key).val = value;
            CheckAndStartSpeedUp();
        }
    }

    /// <summary>The double-speed pack is owned; the battle's berserk countdown reads it.</summary>
    public bool PermernentDoubleSpeed
    {
        get => PersistedValue.Bind(ref _permernentDoubleSpeed, category, doubleSpeed_key).val;
        set
        {
            PersistedValue.Bind(ref _permernentDoubleSpeed, category, doubleSpeed_key).val = value;
            CheckAndStartSpeedUp();
        }
    }

    /// <summary>Speed-up tickets owned.</summary>
    public int AdSkipTicket
    {
        get => PersistedValue.Bind(ref _adSkipTicket, category, adSkipTicket_key).val;
        set
        {
            PersistedValue.Bind(ref _adSkipTicket, category, adSkipTicket_key).val = value;
            adSkipTicketEvent?.Invoke(value);
        }
    }

    /// <summary>A budget countdown was started and has not ended.</summary>
    public bool speedUpStarted => _speedUpStarted;

    // A level out of the tables' range (a damaged save) reads as the nearest end.
    int Level => Math.Clamp(SpeedUpLv, 0, MaxLv);

    public int GetSpeedUpSec() => speedUpTimes[Level];

    public int GetNeedSpeedUpCount() => speedUpCount[Math.Min(Level, MaxLv - 1)];

    public int GetMaxTime() => GetSpeedUpSec() * 30;

    /// <summary>Takes one ticket; false with none owned.</summary>
    public bool useAdSkipTicket()
    {
        var tickets = AdSkipTicket;
        if (tickets <= 0) return false;
        AdSkipTicket = tickets - 1;
        return true;
    }

    /// <summary>One ticket's worth of time, at the level this ticket may just have reached.</summary>
    public void TicketUseBtnClicked()
    {
        SpeedUpCount += 1;
        LeftSec += speedUpTimes[Level];
        SpeedUpStart();
    }

    public void AdShowBtnClicked() => ADControl.current?.AdShow(AdRewarded);

    void AdRewarded()
    {
        AdShowTime = unchecked((int)(CheckFairyTime.current?.timeStampTemp ?? 0));
        LeftSec += AdSeconds;
        SpeedUpStart();
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_speedup);
    }

    public void SpeedUpStart()
    {
        if (_speedUpStarted) return;
        _speedUpStarted = true;
        _speedUp = StartCoroutine(CountDown());
    }

    // One real second per step, so the budget lasts as long at speed 2 as at 0.
    IEnumerator CountDown()
    {
        ApplyGameSpeed();
        while (LeftSec > 0)
        {
            if (!_SpeedUpPause)
            {
                LeftSec -= 1;
                if (LeftTimeLabel != null) LeftTimeLabel.text = NumberFormat.secToStringShort(LeftSec);
            }
            yield return RoutineUtil.WaitForRealSeconds(1);
        }
        _speedUpStarted = false;
        _speedUp = null;
        ApplyGameSpeed();
        if (LeftTimeLabel != null) LeftTimeLabel.text = "";
        if (BtnImg != null) BtnImg.enabled = true;
    }

    /// <summary>Applies the owned packs and the budget to the game speed and the battle screen's elements.</summary>
    public void CheckAndStartSpeedUp()
    {
        // Before the build the packs wait: it applies them, so the game starts at 1 as it always has.
        if (!dataMade) return;
        doubleSpeed?.SetActive(PermernentDoubleSpeed);
        if (PermernentSpeedUp)
        {
            if (BtnImg != null) BtnImg.enabled = false;
            pSpeedUp?.SetActive(true);
            SetText(pSpeedUpLabel, PermernentDoubleSpeed ? "Speed X 100%" : "Speed X 50%");
            SetText(LeftTimeLabel, "");
            if (_speedUp != null)
            {
                // The pack makes the budget pointless; what is left of it stays saved.
                StopCoroutine(_speedUp);
                _speedUp = null;
            }
            ApplyGameSpeed();
            return;
        }
        pSpeedUp?.SetActive(false);
        if (BtnImg != null) BtnImg.enabled = true;
        if (LeftSec <= 0)
        {
            SetText(pSpeedUpLabel, "");
            SetText(LeftTimeLabel, "");
            ApplyGameSpeed();
        }
        else if (_speedUpStarted)
        {
            ApplyGameSpeed();
        }
        else
        {
            SetText(pSpeedUpLabel, "");
            SpeedUpStart();
        }
    }

    /// <summary>A view pauses the game: speed 0, and the budget holds its seconds.</summary>
    public void SpeedUpPause()
    {
        _SpeedUpPause = true;
        ApplyGameSpeed();
    }

    /// <summary>The pause ends: speed 2 or 1 as the budget and the packs say.</summary>
    public void SpeedUpOn()
    {
        _SpeedUpPause = false;
        ApplyGameSpeed();
    }

    // The one writer of the game speed, so nothing that ends a budget or adds one can undo a pause.
    void ApplyGameSpeed()
    {
        var fast = _speedUpStarted || (dataMade && PermernentSpeedUp);
        Time.timeScale = _SpeedUpPause ? 0f : fast ? 2f : 1f;
    }

    // A value used before the build binds on that use, so an early write is never lost.
    void MakeData()
    {
        PersistedValue.Bind(ref _speedUpCount, category, speedUpCount_key);
        PersistedValue.Bind(ref _speedUpLv, category, speedUpLv_key);
        PersistedValue.Bind(ref _leftSec, category, leftSec_key);
        PersistedValue.Bind(ref _adshowtime, category, adshowtime_key);
        PersistedValue.Bind(ref _permernentSpeedUp, category, permernentSpeedUp_key);
        PersistedValue.Bind(ref _permernentDoubleSpeed, category, doubleSpeed_key);
        PersistedValue.Bind(ref _adSkipTicket, category, adSkipTicket_key);
        dataMade = true;
        CheckAndStartSpeedUp();
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        speedUpCountEvent = null;
        LvUpEvent = null;
        adSkipTicketEvent = null;
    }
}
