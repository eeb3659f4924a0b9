using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Platform;
using EventId = Brambleward.Game.Platform.StatisticsControl.EventId;

namespace Brambleward.Game.Companions;

/// <summary>
/// The shop's free stone offers over "fairypurchase": which were taken, and when the daily ones were.
/// The daily offers open again at the first midnight the game passes or at the first clock read of a later day.
/// </summary>
public class FairystoneAdPurchase : Behaviour
{
    public const string category = "fairypurchase";

    public static FairystoneAdPurchase? current;

    QFBool _stone1, _stone2, _stone3, _timeStone1, _timeStone2, _timestone3;
    QFLong _stone1PurchaseTime, _stone2PurchaseTime, _timestone1PurchaseTime, _timestone2PurchaseTime;

    // Bound on first use, so a cell drawn or a claim made before the build sees and keeps what is stored.
    public ref QFBool stone1 => ref PersistedValue.Bind(ref _stone1, category, "stone1");
    public ref QFBool stone2 => ref PersistedValue.Bind(ref _stone2, category, "stone2");
    public ref QFBool stone3 => ref PersistedValue.Bind(ref _stone3, category, "stone3");
    public ref QFBool timeStone1 => ref PersistedValue.Bind(ref _timeStone1, category, "time1");
    public ref QFBool timeStone2 => ref PersistedValue.Bind(ref _timeStone2, category, "time2");
    public ref QFBool timestone3 => ref PersistedValue.Bind(ref _timestone3, category, "time3");

    // Game-clock seconds of the last claims of the daily offers, 64-bit so they stay right past 2038.
    public ref QFLong stone1PurchaseTime => ref PersistedValue.Bind(ref _stone1PurchaseTime, category, "stone1Time");
    public ref QFLong stone2PurchaseTime => ref PersistedValue.Bind(ref _stone2PurchaseTime, category, "stone2Time");
    public ref QFLong timestone1PurchaseTime => ref PersistedValue.Bind(ref _timestone1PurchaseTime, category, "time1time");
    public ref QFLong timestone2PurchaseTime => ref PersistedValue.Bind(ref _timestone2PurchaseTime, category, "time2time");

    public bool dataMade;
    public bool eventAdded;

    // The day whose midnight already opened the offers; the clock repeats the event at every tick after midnight.
    DateTime openedOn;

    protected override void Awake() => current = this;

    protected override void Start() => Invoke(nameof(MakeData), 0.5f);

    void MakeData()
    {
        _ = stone1.val;
        _ = stone2.val;
        _ = stone3.val;
        _ = timeStone1.val;
        _ = timeStone2.val;
        _ = timestone3.val;
        _ = stone1PurchaseTime.val;
        _ = stone2PurchaseTime.val;
        _ = timestone1PurchaseTime.val;
        _ = timestone2PurchaseTime.val;
        dataMade = true;
        addEvent();
    }

    public void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        CheckFairyTime.midnightPassEvent += ResetData;
    }

    public void removeEvent()
    {
        if (!eventAdded) return;
        eventAdded = false;
        CheckFairyTime.midnightPassEvent -= ResetData;
    }

    /// <summary>Is the offer of this shop cell taken? Kinds that are no offer never are.</summary>
    public bool Taken(FairyCell.FairyCellType type) => type switch
    {
        FairyCell.FairyCellType.StoneAdd1 => stone1.val,
        FairyCell.FairyCellType.StoneAdd2 => stone2.val,
        FairyCell.FairyCellType.StoneAdd3 => stone3.val,
        FairyCell.FairyCellType.TimeStoneAdd1 => timeStone1.val,
        FairyCell.FairyCellType.TimeStoneAdd2 => timeStone2.val,
        FairyCell.FairyCellType.TimeStoneAdd3 => timestone3.val,
        _ => false,
    };

    /// <summary>
    /// Grants an offer after its advert: the flag, the stones (no boss tickets, whatever promotion runs), the day
    /// stamp of a daily offer, then the event. A taken offer pays nothing.
    /// </summary>
    public void Purchase(FairyCell.FairyCellType type)
    {
        if (Taken(type)) return;
        switch (type)
        {
            case FairyCell.FairyCellType.StoneAdd1:
                Daily(ref stone1, ref stone1PurchaseTime, () => ItemData.AddFairyStone(UpgradeData.FairyStonChargeAmount1), EventId.event_300freefairy);
                break;
            case FairyCell.FairyCellType.StoneAdd2:
                Daily(ref stone2, ref stone2PurchaseTime, () => ItemData.AddFairyStone(UpgradeData.FairyStonChargeAmount2), EventId.event_600freefairy);
                break;
            case FairyCell.FairyCellType.StoneAdd3:
                Once(ref stone3, () => ItemData.AddFairyStone(UpgradeData.FairyStonChargeAmount3), EventId.event_1200freefairy);
                break;
            // The daily time-stone offers report under the names of 100 and 300 stones.
            case FairyCell.FairyCellType.TimeStoneAdd1:
                Daily(ref timeStone1, ref timestone1PurchaseTime, () => ItemData.AddTimeStone(UpgradeData.TimestoneChargeAmount1), EventId.event_100freetime);
                break;
            case FairyCell.FairyCellType.TimeStoneAdd2:
                Daily(ref timeStone2, ref timestone2PurchaseTime, () => ItemData.AddTimeStone(UpgradeData.TimestoneChargeAmount2), EventId.event_300freetime);
                break;
            case FairyCell.FairyCellType.TimeStoneAdd3:
                Once(ref timestone3, () => ItemData.AddTimeStone(UpgradeData.TimestoneChargeAmount3), EventId.event_1200freetime);
                break;
        }
    }

    static void Daily(ref QFBool flag, ref QFLong stamp, Action grant, EventId id)
    {
        flag.val = true;
        grant();
        stamp.val = Now;
        Send(id);
    }

    static void Once(ref QFBool flag, Action grant, EventId id)
    {
        flag.val = true;
        grant();
        Send(id);
    }

    static long Now => CheckFairyTime.current?.timeStampTemp ?? 0;

    static void Send(EventId id) => StatisticsControl.current?.SendData(id);

    /// <summary>Midnight passed: the daily offers open again, once per day.</summary>
    public void ResetData(long timestamp)
    {
        var day = CheckFairyTime.convert(timestamp).Date;
        if (day == openedOn) return;
        openedOn = day;
        stone1.val = false;
        stone2.val = false;
        timeStone1.val = false;
        timeStone2.val = false;
    }

    /// <summary>The clock was read: once the offers are built, a daily offer taken on an earlier day opens again.</summary>
    public void TimeStampGet() => StartCoroutine(ExpireDailyOffers());

    IEnumerator ExpireDailyOffers()
    {
        while (!dataMade) yield return null;
        var now = Now;
        if (CheckFairyTime.DayCount(stone1PurchaseTime.val, now) > 0) stone1.val = false;
        if (CheckFairyTime.DayCount(stone2PurchaseTime.val, now) > 0) stone2.val = false;
        if (CheckFairyTime.DayCount(timestone1PurchaseTime.val, now) > 0) timeStone1.val = false;
        if (CheckFairyTime.DayCount(timestone2PurchaseTime.val, now) > 0) timeStone2.val = false;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
