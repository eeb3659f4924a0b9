using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>
/// The 30-day contract and its three daily missions over "contranctMissionData": the contract's start,
/// the fairy-stone contract's start and one save object per mission. Rebuilt at every clock read.
/// </summary>
public class ContractMissionData : Behaviour
{
    public const string category = "contranctMissionData";
    public const string currentCount_key = MissionPeriodSave.currentCount_key;
    public const string getTime_key = MissionPeriodSave.getTime_key;
    public const string rewardGet_key = MissionPeriodSave.rewardGet_key;

    /// <summary>A contract's length in seconds.</summary>
    public const long _month = 2592000;

    /// <summary>A mission day in seconds.</summary>
    public const long _day = 86400;

    public static ContractMissionData? current;

    QFLong _contractStartDate;
    QFLong _fairystoneStartDate;

    /// <summary>The two start values are bound.</summary>
    public bool baseDataMade;

    /// <summary>A contract is running.</summary>
    public bool contractOn;

    /// <summary>One entry per mission, in the missions' order.</summary>
    public List<ContractMissionContainer> missionContainers = [];

    public bool dataMade;

    public delegate void ValueChangeDelegate(ContractMissionContainer container);

    /// <summary>Raised after every recorded change and every claim.</summary>
    public static event ValueChangeDelegate? valueChangeEvent;

    /// <summary>Adds progress while a contract runs; a mission taken today ignores it until its day rolls over.</summary>
    public void SetMissionValue(ContractMission index, double val)
    {
        if (!dataMade || !contractOn) return;
        var container = missionContainers[(int)index];
        if (container.rewardGet) return;
        container.currentCount += val;
        container.readyToComplete = container.currentCount >= container.needCount;
        missionContainers[(int)index] = container;
        if (container.readyToComplete) ContractMissionControl.current?.CheckBadge();
        valueChangeEvent?.Invoke(container);
        MissionPeriodSave.Progress(category, index.ToString(), container.currentCount);
    }

    /// <summary>Pays a mission for today; false, with nothing changed, when the bag is full. Whether a contract runs is not asked.</summary>
    public bool MissionComplte(ContractMission mission)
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
        ContractMissionControl.current?.CheckBadge();
        return true;
    }

    protected override void Awake() => current = this;

    /// <summary>The contract's start in game-clock seconds; 0 when none was ever started.</summary>
    public long ContractStartDate
    {
        get
        {
            makeQFData();
            return _contractStartDate.val;
        }
        set
        {
            makeQFData();
            _contractStartDate.val = value;
        }
    }

    /// <summary>The fairy-stone contract's start in game-clock seconds.</summary>
    public long FairystoneStartDate
    {
        get
        {
            makeQFData();
            return _fairystoneStartDate.val;
        }
        set
        {
            makeQFData();
            _fairystoneStartDate.val = value;
        }
    }

    public long ContractMissionEndDate => ContractStartDate + _month;

    /// <summary>Binds the two start values, once.</summary>
    public void makeQFData()
    {
        if (baseDataMade) return;
        _contractStartDate = new QFLong(category, "contractStartDate");
        _fairystoneStartDate = new QFLong(category, "fairystoneStartDate");
        baseDataMade = true;
    }

    /// <summary>Rebuilds the missions against the game clock; with no contract running they stand empty.</summary>
    public void _MakeData()
    {
        makeQFData();
        var now = Now;
        var start = ContractStartDate;
        contractOn = now - start <= _month;
        var list = new List<ContractMissionContainer>();
        foreach (var mission in Enum.GetValues<ContractMission>())
        {
            var container = Describe(mission);
            if (contractOn)
            {
                var entry = SaveData.data[category][mission.ToString()];
                container.currentCount = MissionPeriodSave.Count(entry);
                container.rewardGet = MissionPeriodSave.RewardGet(entry);
                // A day saved under an earlier contract starts over with this one (in memory until it rolls over).
                container.missionGetTime = Math.Max(MissionPeriodSave.GetTime(entry), start);
                container.missionEndTime = container.missionGetTime + _day;
                container.readyToComplete = container.currentCount >= container.needCount;
            }
            list.Add(container);
        }
        missionContainers = list;
        dataMade = true;
        CheckTime();
    }

    /// <summary>Ends an expired contract, or moves every expired mission day on by whole days and clears it.</summary>
    public void CheckTime()
    {
        var now = Now;
        if (ContractMissionEndDate < now)
        {
            contractOn = false;
            ContractMissionControl.current?.CheckBadge();
            return;
        }
        contractOn = true;
        for (var i = 0; i < missionContainers.Count; i++)
        {
            var container = missionContainers[i];
            if (container.missionEndTime >= now) continue;
            container.missionGetTime = MissionPeriodSave.PeriodAt(container.missionGetTime, now, _day);
            container.missionEndTime = container.missionGetTime + _day;
            container.currentCount = 0;
            container.readyToComplete = false;
            container.rewardGet = false;
            MissionPeriodSave.StartOver(category, container.mission.ToString(), container.missionGetTime);
            missionContainers[i] = container;
        }
        ContractMissionControl.current?.CheckBadge();
    }

    /// <summary>The item kind a mission pays: one of the top kinds in play, counted down by <paramref name="tier"/>.</summary>
    public static ItemData.ItemSort getItemSort(int tier) => (ItemData.ItemSort)(ItemData.ItemTier - 1 - tier);

    static ContractMissionContainer Describe(ContractMission mission)
    {
        var (goal, tier) = mission switch
        {
            ContractMission.healUse => (10, 2),
            ContractMission.berserkUse => (8, 1),
            _ => (15, 0),
        };
        var kind = getItemSort(tier);
        return new ContractMissionContainer
        {
            mission = mission,
            needCount = goal,
            period = MissionPeriod.daily,
            rewardItem = kind.ToString(),
            rewardCount = ItemData.Instance.RewardContractItemCount[(int)kind],
        };
    }

    static long Now => MissionPeriodSave.Now;

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        valueChangeEvent = null;
    }
}
