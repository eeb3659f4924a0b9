using Brambleward.Engine;
using Brambleward.Engine.Json;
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
    public const string currentCount_key = "currentCount";
    public const string getTime_key = "getTime";
    public const string rewardGet_key = "rewardGet";

    /// <summary>A contract's length in seconds.</summary>
    public const long _month = 2592000;

    /// <summary>A mission day in seconds.</summary>
    public const long _day = 86400;

    public static ContractMissionData? current;

    QFInt _contractStartDate;
    QFInt _fairystoneStartDate;

    /// <summary>The two start values are bound.</summary>
    public bool baseDataMade;

    /// <summary>A contract is running.</summary>
    public bool contractOn;

    /// <summary>One entry per mission, in the missions' order.</summary>
    public List<ContractMissionContainer> missionContainers = [];

    public bool dataMade;

    /// <summary>Adds progress to a mission; dropped until these missions count their progress.</summary>
    public void SetMissionValue(ContractMission index, double val) { }

    protected override void Awake() => current = this;

    /// <summary>The contract's start in game-clock seconds; 0 when none was ever started.</summary>
    public int ContractStartDate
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
    public int FairystoneStartDate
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
        _contractStartDate = new QFInt(category, "contractStartDate");
        _fairystoneStartDate = new QFInt(category, "fairystoneStartDate");
        baseDataMade = true;
    }

    /// <summary>Rebuilds the missions against the game clock; with no contract running they stand empty.</summary>
    public void _MakeData()
    {
        makeQFData();
        var now = Now;
        var start = (long)ContractStartDate;
        contractOn = now - start <= _month;
        var list = new List<ContractMissionContainer>();
        foreach (var mission in Enum.GetValues<ContractMission>())
        {
            var container = Describe(mission);
            if (contractOn)
            {
                var entry = SaveData.data[category][mission.ToString()];
                container.currentCount = entry[currentCount_key] == null ? 0 : entry[currentCount_key].AsDouble;
                container.rewardGet = entry[rewardGet_key] != null && entry[rewardGet_key].AsBool;
                // A day saved under an earlier contract starts over with this one (in memory until it rolls over).
                container.missionGetTime = Math.Max(LongOf(entry[getTime_key]), start);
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
            return;
        }
        contractOn = true;
        for (var i = 0; i < missionContainers.Count; i++)
        {
            var container = missionContainers[i];
            if (container.missionEndTime >= now) continue;
            container.missionGetTime += (now - container.missionGetTime) / _day * _day;
            container.missionEndTime = container.missionGetTime + _day;
            container.currentCount = 0;
            container.readyToComplete = false;
            container.rewardGet = false;
            var name = container.mission.ToString();
            SaveData.setLong(category, name, getTime_key, container.missionGetTime);
            SaveData.setBool(category, name, rewardGet_key, false);
            SaveData.setInt(category, name, currentCount_key, 0);
            missionContainers[i] = container;
        }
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

    static long LongOf(JsonNode entry) => entry == null ? 0 : entry.AsLong;

    static long Now => CheckFairyTime.current?.timeStampTemp ?? 0;

    [StaticReset]
    static void ResetStatics() => current = null;
}
