using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;

namespace Brambleward.Game.Missions;

/// <summary>
/// The seven-day login reward over "drData": which days were taken, when the last one was and how many.
/// A reward is due on any later calendar day than the last claim, until all seven are taken.
/// </summary>
public class DailyRewardData : Behaviour
{
    public const string category = "drData";

    const int Days = 7;

    public enum Reward
    {
        Gold = 0,
        Fairystone = 1,
        Timestone = 2,
        BossTicket = 3,
    }

    /// <summary>The kinds' names, in kind order.</summary>
    public static readonly string[] rewardString = ["金币", "精灵石", "时间石", "首领票"];

    /// <summary>One reward; only gold carries its own texts, empty meaning the amount in decimal.</summary>
    public sealed record RewardObject(Reward reward, int amount, string amountStr = "", string amountStrTriple = "")
    {
        public long Paid(bool normal) => normal ? amount : 3L * amount;

        public string AmountText(bool normal) => normal
            ? amountStr.Length > 0 ? amountStr : amount.ToString(CultureInfo.InvariantCulture)
            : amountStrTriple.Length > 0 ? amountStrTriple : Paid(false).ToString(CultureInfo.InvariantCulture);
    }

    public static DailyRewardData? current;

    List<RewardObject> day1 = [], day2 = [], day3 = [], day4 = [], day5 = [], day6 = [], day7 = [];

    readonly QFBool[] rewardGet = new QFBool[Days];
    QFLong getTime;
    QFInt currentDay;
    bool dataMade;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        day1 = [new(Reward.Gold, 400000, "40万", "120万")];
        day2 = [new(Reward.Fairystone, 400)];
        day3 = [new(Reward.Timestone, 400)];
        day4 = [new(Reward.Gold, 800000, "80万", "240万"), new(Reward.Fairystone, 600)];
        day5 = [new(Reward.Gold, 1200000, "120万", "360万"), new(Reward.Timestone, 600)];
        day6 = [new(Reward.Gold, 1200000, "120万", "360万"), new(Reward.BossTicket, 600)];
        day7 = [new(Reward.Gold, 10000000, "1000万", "3000万"), new(Reward.Timestone, 1200), new(Reward.Fairystone, 1200), new(Reward.BossTicket, 1200)];
        StartCoroutine(BuildWhenSaveIsReady());
    }

    IEnumerator BuildWhenSaveIsReady()
    {
        while (SaveData.current is not { dataReady: true }) yield return null;
        for (var i = 0; i < Days; i++) rewardGet[i] = new QFBool(category, "rewardGet", i.ToString(CultureInfo.InvariantCulture));
        getTime = new QFLong(category, "getTime");
        currentDay = new QFInt(category, "currentDay");
        dataMade = true;
    }

    /// <summary>The number of rewards claimed so far: the index of the next day to pay.</summary>
    public int CurrentDay => currentDay.val;

    /// <summary>The due check: once the values are built, shows the main-screen button when today's reward waits.</summary>
    public IEnumerator waitForThisData()
    {
        yield return null;
        while (!dataMade) yield return null;
        DailyRewardControl.current?.ShowDailyBtn(IsDue());
    }

    /// <summary>Starts the due check; nothing in this edition calls it.</summary>
    public void DayCheck() => StartCoroutine(waitForThisData());

    bool IsDue() => IsTodayOpen && DayCountCheck();

    /// <summary>Fewer than seven days are claimed and the next one is not taken.</summary>
    public bool IsTodayOpen => currentDay.val is >= 0 and < Days && !rewardGet[currentDay.val].val;

    /// <summary>The game clock's calendar date lies at least a day after the last claim's.</summary>
    public bool DayCountCheck() => DateTimeCheck.DayCount(getTime.val, Now) > 0;

    public bool RewardRecieveCheck(int day) => rewardGet[day].val;

    /// <summary>Days 1 to 6 by index 0 to 5; any other index gives day 7.</summary>
    public List<RewardObject> GetRewardObject(int day) => day switch
    {
        0 => day1,
        1 => day2,
        2 => day3,
        3 => day4,
        4 => day5,
        5 => day6,
        _ => day7,
    };

    /// <summary>Records today's claim; with all seven days recorded there is nothing left to record.</summary>
    public void GetTodayReward()
    {
        var day = currentDay.val;
        if (day is < 0 or >= Days) return;
        rewardGet[day].val = true;
        currentDay.val = day + 1;
        getTime.val = Now;
        DailyRewardControl.current?.ShowDailyBtn(false);
    }

    /// <summary>Pays a reward list once, tripled for a threefold claim.</summary>
    public static void Pay(IEnumerable<RewardObject> rewards, bool normal)
    {
        foreach (var reward in rewards)
        {
            var amount = reward.Paid(normal);
            switch (reward.reward)
            {
                case Reward.Gold:
                    ItemData.AddGold(amount);
                    break;
                case Reward.Fairystone:
                    ItemData.AddFairyStone((int)amount);
                    break;
                case Reward.Timestone:
                    ItemData.AddTimeStone((int)amount);
                    break;
                case Reward.BossTicket:
                    TournamentData.AddBossticket((int)amount);
                    break;
            }
        }
    }

    static long Now => CheckFairyTime.current?.timeStampTemp ?? 0;

    [StaticReset]
    static void ResetStatics() => current = null;
}
