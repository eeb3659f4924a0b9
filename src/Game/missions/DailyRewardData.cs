using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>
/// The seven-day login reward over "drData": which days were taken, when the last one was and how many.
/// A reward is due on any later calendar day than the last claim, until all seven are taken.
/// </summary>
public class DailyRewardData : Behaviour
{
    public const string category = "drData";

    const int Days = 7;

    public static DailyRewardData? current;

    readonly QFBool[] rewardGet = new QFBool[Days];
    QFInt getTime;
    QFInt currentDay;
    bool dataMade;

    protected override void Awake() => current = this;

    protected override void Start() => StartCoroutine(BuildWhenSaveIsReady());

    IEnumerator BuildWhenSaveIsReady()
    {
        while (SaveData.current is not { dataReady: true }) yield return null;
        for (var i = 0; i < Days; i++) rewardGet[i] = new QFBool(category, "rewardGet", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        getTime = new QFInt(category, "getTime");
        currentDay = new QFInt(category, "currentDay");
        dataMade = true;
    }

    /// <summary>The due check: once the values are built, shows the main-screen button when today's reward waits.</summary>
    public IEnumerator waitForThisData()
    {
        yield return null;
        while (!dataMade) yield return null;
        DailyRewardControl.current?.ShowDailyBtn(IsDue());
    }

    bool IsDue()
    {
        var day = currentDay.val;
        return day is >= 0 and < Days
            && DateTimeCheck.DayCount(getTime.val, CheckFairyTime.current?.timeStampTemp ?? 0) > 0
            && !rewardGet[day].val;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
