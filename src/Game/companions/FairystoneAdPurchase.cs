using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>
/// The shop's free stone offers over "fairypurchase": which were taken, and when the daily ones were.
/// The daily offers open again at the first midnight the game passes or at the first clock read of a later day.
/// </summary>
public class FairystoneAdPurchase : Behaviour
{
    public const string category = "fairypurchase";

    public static FairystoneAdPurchase? current;

    public QFBool stone1;
    public QFBool stone2;
    public QFBool stone3;
    public QFBool timeStone1;
    public QFBool timeStone2;
    public QFBool timestone3;
    public QFInt stone1PurchaseTime;
    public QFInt stone2PurchaseTime;
    public QFInt timestone1PurchaseTime;
    public QFInt timestone2PurchaseTime;

    public bool dataMade;
    public bool eventAdded;

    // The day whose midnight already opened the offers; the clock repeats the event at every tick after midnight.
    DateTime openedOn;

    protected override void Awake() => current = this;

    protected override void Start() => Invoke(nameof(MakeData), 0.5f);

    void MakeData()
    {
        stone1 = new QFBool(category, "stone1");
        stone2 = new QFBool(category, "stone2");
        stone3 = new QFBool(category, "stone3");
        timeStone1 = new QFBool(category, "time1");
        timeStone2 = new QFBool(category, "time2");
        timestone3 = new QFBool(category, "time3");
        stone1PurchaseTime = new QFInt(category, "stone1Time");
        stone2PurchaseTime = new QFInt(category, "stone2Time");
        timestone1PurchaseTime = new QFInt(category, "time1time");
        timestone2PurchaseTime = new QFInt(category, "time2time");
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
        var now = CheckFairyTime.current?.timeStampTemp ?? 0;
        if (CheckFairyTime.DayCount(stone1PurchaseTime.val, now) > 0) stone1.val = false;
        if (CheckFairyTime.DayCount(stone2PurchaseTime.val, now) > 0) stone2.val = false;
        if (CheckFairyTime.DayCount(timestone1PurchaseTime.val, now) > 0) timeStone1.val = false;
        if (CheckFairyTime.DayCount(timestone2PurchaseTime.val, now) > 0) timeStone2.val = false;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
