using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>
/// The daily and weekly missions over "timeMission": one save object per kind with the start of its
/// period, its progress and whether its reward was taken. Rebuilt from the save at every clock read; a period runs from the kind's first build, not from midnight.
/// </summary>
public class TimeMissionData : Behaviour
{
    public const string category = "timeMission";
    public const string currentCount_key = MissionPeriodSave.currentCount_key;
    public const string getTime_key = MissionPeriodSave.getTime_key;
    public const string rewardGet_key = MissionPeriodSave.rewardGet_key;

    const long Day = 86400;
    const long Week = 604800;

    // The highest item kind a daily mission pays.
    const int TopRewardTier = 22;

    public static TimeMissionData? current;

    /// <summary>One entry per kind, in the kinds' order.</summary>
    public List<TimeMissionContainer> missionContainers = [];

    /// <summary>False until the first build; progress fed before it is ignored.</summary>
    public bool dataMade;

    public delegate void ValueChangeDelegate(TimeMissionContainer container);

    /// <summary>Raised after every recorded change and every claim.</summary>
    public static event ValueChangeDelegate? valueChangeEvent;

    /// <summary>Adds progress; a mission whose reward was taken this period ignores it until it rolls over.</summary>
    public void SetMissionValue(TimeMission index, double val)
    {
        if (!dataMade) return;
        var container = missionContainers[(int)index];
        if (container.rewardGet) return;
        container.currentCount += val;
        container.readyToComplete = container.currentCount >= container.needCount;
        missionContainers[(int)index] = container;
        if (container.readyToComplete) TimeMissionControl.current?.CheckBadge();
        valueChangeEvent?.Invoke(container);
        MissionPeriodSave.Progress(category, index.ToString(), container.currentCount);
    }

    /// <summary>Pays a mission for this period; false, with nothing changed, when an item reward meets a full bag.</summary>
    public bool MissionComplte(TimeMission mission)
    {
        var container = missionContainers[(int)mission];
        if (!MissionPay.Pay(container.rewardItem, container.rewardCount)) return false;
        container.currentCount = 0;
        container.rewardGet = true;
        container.readyToComplete = false;
        MissionPeriodSave.Claimed(category, mission.ToString());
        missionContainers[(int)mission] = container;
        valueChangeEvent?.Invoke(container);
        MissionControl.PlayRewardSound();
        TimeMissionControl.current?.CheckBadge();
        return true;
    }

    protected override void Awake() => current = this;

    /// <summary>Rebuilds the missions from the save against the game clock; a kind never built before starts its period now.</summary>
    public void MakeData()
    {
        var now = Now;
        var list = new List<TimeMissionContainer>();
        foreach (var mission in Enum.GetValues<TimeMission>())
        {
            var name = mission.ToString();
            var entry = SaveData.data[category][name];
            var getTime = MissionPeriodSave.GetTime(entry);
            if (getTime == 0)
            {
                getTime = now;
                SaveData.setLong(category, name, getTime_key, getTime);
            }
            var container = Describe(mission);
            container.currentCount = MissionPeriodSave.Count(entry);
            container.rewardGet = MissionPeriodSave.RewardGet(entry);
            container.missionGetTime = getTime;
            container.missionEndTime = getTime + Length(container.period);
            container.readyToComplete = container.currentCount >= container.needCount;
            list.Add(container);
        }
        missionContainers = list;
        dataMade = true;
        CheckTime();
    }

    /// <summary>Moves every expired mission on by whole periods, keeping its anchor, and clears it.</summary>
    public void CheckTime()
    {
        var now = Now;
        for (var i = 0; i < missionContainers.Count; i++)
        {
            var container = missionContainers[i];
            if (container.missionEndTime >= now) continue;
            var length = Length(container.period);
            container.missionGetTime = MissionPeriodSave.PeriodAt(container.missionGetTime, now, length);
            container.missionEndTime = container.missionGetTime + length;
            container.currentCount = 0;
            container.readyToComplete = false;
            container.rewardGet = false;
            MissionPeriodSave.StartOver(category, container.mission.ToString(), container.missionGetTime);
            missionContainers[i] = container;
        }
        // A roll-over may have cleared the only ready mission.
        TimeMissionControl.current?.CheckBadge();
    }

    /// <summary>The item kind a daily mission pays: one of the top kinds in play, counted down by <paramref name="tier"/>.</summary>
    public static ItemData.ItemSort getItemSort(int tier) => (ItemData.ItemSort)(Math.Min(ItemData.ItemTier, TopRewardTier) - 1 - tier);

    static TimeMissionContainer Describe(TimeMission mission) => mission switch
    {
        TimeMission.healUse => Daily(mission, 10, 2),
        TimeMission.berserkUse => Daily(mission, 8, 1),
        TimeMission.fairybombUse => Weekly(mission, 3000, MissionPay.timestone),
        TimeMission.bossKill => Weekly(mission, 20, MissionPay.fairystone),
        _ => Daily(mission, 15, 0),
    };

    static TimeMissionContainer Daily(TimeMission mission, double goal, int tier)
    {
        var kind = getItemSort(tier);
        return new TimeMissionContainer
        {
            mission = mission,
            needCount = goal,
            period = MissionPeriod.daily,
            rewardItem = kind.ToString(),
            rewardCount = ItemData.Instance.RewardItemCount[(int)kind],
        };
    }

    static TimeMissionContainer Weekly(TimeMission mission, double goal, string reward) => new()
    {
        mission = mission,
        needCount = goal,
        period = MissionPeriod.weekly,
        rewardItem = reward,
        rewardCount = 100,
    };

    static long Length(MissionPeriod period) => period == MissionPeriod.weekly ? Week : Day;

    static long Now => MissionPeriodSave.Now;

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        valueChangeEvent = null;
    }
}
