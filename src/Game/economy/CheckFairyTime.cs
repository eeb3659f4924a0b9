using System.Collections;
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Economy;

/// <summary>
/// The game clock: local wall-clock seconds since 1970, read from the device at start and at every resume
/// and advanced by one every real second in between. It keeps the last second the game ran in the save
/// and offers the gold the caught fairies earned while the game was away.
/// </summary>
public class CheckFairyTime : WebAccess
{
    public delegate void TimeGoDelegate(long timeStamp);

    public const string timeStamp_key = "timeStamp";
    public const string savedTimeStamp_key = "savedTimeStamp";

    /// <summary>Away time below this earns nothing.</summary>
    public const long AwayGoldThreshold = 3600;

    /// <summary>Away time counts up to 7 days.</summary>
    public const long AwayGoldCap = 604800;

    // Seconds a deadline counts as reached early, so frame times summed in floating point land on their second.
    const double TickTolerance = 1e-6;

    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static CheckFairyTime? current;

    static long _savedTimeStamp = -1;

    public static event TimeGoDelegate? timeGoOnEvent;
    public static event TimeGoDelegate? midnightPassEvent;

    long _timeStamp;

    /// <summary>True from the first clock read on.</summary>
    public bool TimestampSuccess;

    /// <summary>The clock value of the next local midnight after the last read; 0 before the first.</summary>
    public long MidNightTimestamp;

    /// <summary>The one-second tick has been started.</summary>
    public bool nowTimerOn;

    /// <summary>No away gold waits to be collected; only then does the saved time follow the clock.</summary>
    public bool GetFairyGold;

    /// <summary>The away gold on offer, worked out again at every read.</summary>
    public long addedAmount;

    bool dataMade;
    QFBool _timezoneChk;
    QFInt _timezone;

    /// <summary>The collect button of the away gold, shown while gold is on offer.</summary>
    public GameObject? AddedFairyGold;
    public Label? AddedFairyAmountText;

    /// <summary>The display of the fairies' gold pot, which bounces when the away gold lands in it.</summary>
    public GameObject? OriginalFairyGold;

    public Vector3 bounceScale = new(1.2f, 1.2f, 1.2f);

    Tween? collectBounce;

    // Real time of the next tick; each is the last plus one second, so frame overshoot never piles up.
    double nextTickAt;
    WaitUntil? untilNextTick;

    public long timeStampTemp
    {
        get => _timeStamp;
        set => _timeStamp = value;
    }

    /// <summary>The saved time: the last second the game ran while no away gold waited; 0 when none was saved.</summary>
    public static long savedTimeStamp
    {
        get
        {
            if (_savedTimeStamp >= 0) return _savedTimeStamp;
            var entry = SaveData.data[timeStamp_key][savedTimeStamp_key];
            _savedTimeStamp = entry == null ? 0 : entry.AsLong;
            return _savedTimeStamp;
        }
        set
        {
            _savedTimeStamp = value;
            SaveData.setLong(timeStamp_key, savedTimeStamp_key, value);
        }
    }

    /// <summary>The stored time-zone hours, "tz" of the clock's category; the record is built on first use.</summary>
    public int TimezoneValue
    {
        get
        {
            MakeTimezoneData();
            return _timezone.val;
        }
        set
        {
            MakeTimezoneData();
            _timezone.val = value;
        }
    }

    public bool timezoneChk
    {
        get
        {
            MakeTimezoneData();
            return _timezoneChk.val;
        }
        set
        {
            MakeTimezoneData();
            _timezoneChk.val = value;
        }
    }

    protected override void Awake() => current = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Debug.Log("pause checkTime");
            KeepTimeIfNothingOffered();
            return;
        }
        Debug.Log("get reward");
        // Coming back from the store's own screen is no return from being away.
        if (IAPControl.current is { m_PurchaseInProgress: true }) return;
        GetTimeStampEnd();
    }

    protected override void OnApplicationQuit()
    {
        Debug.Log("quit checkTime");
        KeepTimeIfNothingOffered();
    }

    void KeepTimeIfNothingOffered()
    {
        if (GetFairyGold) savedTimeStamp = _timeStamp;
    }

    /// <summary>The clock read: the device time, the timed models against it, and the away-gold offer.</summary>
    public void GetTimeStampEnd()
    {
        TimestampSuccess = true;
        _timeStamp = DeviceSeconds();
        // The tick counts from this read, so time spent paused never comes back as a burst of ticks.
        nextTickAt = Time.realtimeSinceStartupAsDouble + 1;
        setTimestamp();

        ContractMissionData.current?._MakeData();
        TimeMissionData.current?.MakeData();
        FairystoneAdPurchase.current?.TimeStampGet();
        MidNightTimestamp = GetMidnight(_timeStamp);
        if (DailyRewardData.current is { } dailyReward) dailyReward.StartCoroutine(dailyReward.waitForThisData());

        OfferAwayGold();
    }

    public void setTimestamp()
    {
        if (nowTimerOn) return;
        nowTimerOn = true;
        untilNextTick = new WaitUntil(() => Time.realtimeSinceStartupAsDouble + TickTolerance >= nextTickAt);
        StartCoroutine(TimeGoOn());
    }

    IEnumerator TimeGoOn()
    {
        while (true)
        {
            _timeStamp += 1;
            timeGoOnEvent?.Invoke(_timeStamp);
            if (GetFairyGold) savedTimeStamp = _timeStamp;
            if (_timeStamp > MidNightTimestamp) midnightPassEvent?.Invoke(_timeStamp);
            yield return untilNextTick;
            nextTickAt += 1;
        }
    }

    void OfferAwayGold()
    {
        var saved = savedTimeStamp;
        if (saved < 1)
        {
            GetFairyGold = true;
            return;
        }
        var away = _timeStamp - saved;
        if (away <= AwayGoldThreshold)
        {
            HideCollectButton();
            GetFairyGold = true;
            return;
        }
        AddedFairyGold?.SetActive(true);
        var perTenSeconds = unchecked(UpgradeData.FairyRewardGoldBaseAmount * GameData.FairyCount * GameData.FairyRewardLv);
        addedAmount = Math.Min(away, AwayGoldCap) / 10 * perTenSeconds;
        SetData();
        GetFairyGold = false;
    }

    public void SetData()
    {
        BounceBtn();
        if (AddedFairyAmountText != null) AddedFairyAmountText.text = string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", addedAmount);
    }

    public void BounceBtn()
    {
        if (AddedFairyGold == null) return;
        // A bounce started on top of a running one would start from its half-grown scale and keep it.
        collectBounce?.Kill();
        AddedFairyGold.transform.localScale = Vector3.One;
        collectBounce = AddedFairyGold.transform.TweenScale(bounceScale, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The collect button: the away gold goes into the fairies' pot, and the saved time follows the clock again.</summary>
    public void AddedFariyGoldGetBtnClicked()
    {
        if (GetFairyGold) return;
        SoundControl.GetFairyCoin();
        OriginalFairyGold?.transform.TweenScale(bounceScale, 0.3f).SetLoops(2, LoopType.Yoyo);
        GameData.FairyRewardAmount += addedAmount;
        HideCollectButton();
        savedTimeStamp = _timeStamp;
        GetFairyGold = true;
    }

    void HideCollectButton()
    {
        if (AddedFairyGold == null) return;
        collectBounce?.Kill();
        collectBounce = null;
        AddedFairyGold.transform.localScale = Vector3.One;
        AddedFairyGold.SetActive(false);
    }

    /// <summary>Records the device's offset from UTC once, in whole hours.</summary>
    public void SetTimeZoneCheck()
    {
        MakeTimezoneData();
        if (_timezoneChk.val) return;
        _timezoneChk.val = true;
        var utc = convert(_timeStamp);
        var local = utc.ToLocalTime();
        _timezone.val = (local - utc).Hours;
    }

    void MakeTimezoneData()
    {
        if (dataMade) return;
        _timezoneChk = new QFBool(timeStamp_key, "tzChk");
        _timezone = new QFInt(timeStamp_key, "tz");
        dataMade = true;
    }

    /// <summary>The clock value of the next midnight after <paramref name="timestamp"/>.</summary>
    public static long GetMidnight(long timestamp) => DateTimeToTimestamp(convert(timestamp).Date.AddDays(1));

    /// <summary>1970-01-01 00:00 plus the seconds; the clock counts local seconds, so this is the local date and time.</summary>
    public static DateTime convert(long timeStamp) => Epoch.AddSeconds(timeStamp);

    public static long DateTimeToTimestamp(DateTime time) => DateTimeCheck.DateTimeToTimestamp(time);

    /// <summary>Whole calendar days from the base's date to the current's; never below 0.</summary>
    public static int DayCount(long baseTime, long currentTimeStamp)
    {
        var days = (convert(currentTimeStamp).Date - convert(baseTime).Date).Days;
        return days > 0 ? days : 0;
    }

    // The device's date and time as it shows them, counted from 1970 with no time zone taken off.
    static long DeviceSeconds() => DateTimeToTimestamp(DeviceClock.Now);

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        _savedTimeStamp = -1;
        timeGoOnEvent = null;
        midnightPassEvent = null;
    }
}
