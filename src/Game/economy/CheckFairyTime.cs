using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The game clock: local wall-clock seconds since 1970, and the device's time-zone hours kept in the save.</summary>
public class CheckFairyTime : Behaviour
{
    public const string timeStamp_key = "timeStamp";

    public static CheckFairyTime? current;

    long _timeStamp;

    bool dataMade;
    internal QFBool _timezoneChk;
    QFInt _timezone;

    public long timeStampTemp
    {
        get => _timeStamp;
        set => _timeStamp = value;
    }

    /// <summary>The stored time-zone hours, "tz" of the clock's category; the record is built on first use.</summary>
    public int TimezoneValue
    {
        get
        {
            MakeTimezoneData();
            return _timezone.val;
        }
    }

    protected override void Awake() => current = this;

    void MakeTimezoneData()
    {
        if (dataMade) return;
        _timezoneChk = new QFBool(timeStamp_key, "tzChk");
        _timezone = new QFInt(timeStamp_key, "tz");
        dataMade = true;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
