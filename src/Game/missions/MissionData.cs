using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;

namespace Brambleward.Game.Missions;

/// <summary>
/// The achievement missions over "missionData": eight lasting ladders of steps. Counts are never reset by a
/// claim, so each step's need is cumulative. Built 0.3 s after start; every feed before that is lost.
/// </summary>
public class MissionData : Behaviour
{
    public const string missionDataFileName = "missionData";
    public const string maxStage_key = "maxStage";
    public const string maxDam_key = "missionMaxDam";
    public const string maxItemCount_key = "maxItemCount";
    public const string progressNum_key = "progressNum";
    public const string currentCount_key = "currentCount";

    const string TableSuffix = "_achive";

    public delegate void ValueChangeDelegate(MissionContainer container);

    /// <summary>Raised after every recorded change and every claim.</summary>
    public static event ValueChangeDelegate? valueChangeEvent;

    public static MissionData? current;

    /// <summary>One entry per kind, in the kinds' order.</summary>
    public List<MissionContainer> missionContainer = [];

    /// <summary>False until the missions have built their data; every feed before that is ignored.</summary>
    public bool DataMade;

    QFInt _maxStage;
    QFLong _maxDam;
    QFInt _maxItemCount;

    /// <summary>The highest stage seen; it only rises, so a time travel keeps it.</summary>
    public int maxStage
    {
        get => Bound()._maxStage.val;
        set
        {
            if (!DataMade || value <= _maxStage.val) return;
            _maxStage.val = value;
            SetMissionValue(Mission.stageGo, value);
        }
    }

    /// <summary>The largest single sword hit.</summary>
    public long maxDam
    {
        get => Bound()._maxDam.val;
        set
        {
            if (!DataMade || value <= _maxDam.val) return;
            _maxDam.val = value;
            SetMissionValue(Mission.maxDam, value);
        }
    }

    /// <summary>The largest bag content.</summary>
    public int maxItemCount
    {
        get => Bound()._maxItemCount.val;
        set
        {
            if (!DataMade || value <= _maxItemCount.val) return;
            _maxItemCount.val = value;
            SetMissionValue(Mission.itemCount, value);
        }
    }

    protected override void Awake() => current = this;

    protected override void Start() => Invoke(nameof(MakeData), 0.3f);

    /// <summary>The build: the maxima bound, every ladder read against its saved progress, the stage record caught up.</summary>
    public void MakeData()
    {
        Bound();
        var list = new List<MissionContainer>();
        for (var i = 0; i < EnumParser.enumCount<Mission>(); i++)
        {
            var mission = (Mission)i;
            var saved = SaveData.data[missionDataFileName][mission.ToString()];
            var container = new MissionContainer
            {
                mission = mission,
                missions = getMissionObject(mission),
                currentProgress = saved[progressNum_key] == null ? 0 : saved[progressNum_key].AsInt,
                currentCount = saved[currentCount_key] == null ? 0 : saved[currentCount_key].AsDouble,
            };
            AimAtCurrentStep(ref container);
            list.Add(container);
        }
        missionContainer = list;
        DataMade = true;
        // A save whose stage record lags behind the game's highest stage catches up here.
        SetMissionValue(Mission.stageGo, GameData.MaxStage);
        MissionControl.current?.CheckBadge();
    }

    // A maximum read before the build binds on that read, with the same default.
    MissionData Bound()
    {
        if (_maxStage.IsBound) return this;
        _maxDam = new QFLong(missionDataFileName, maxDam_key);
        _maxItemCount = new QFInt(missionDataFileName, maxItemCount_key);
        _maxStage = new QFInt(missionDataFileName, maxStage_key);
        return this;
    }

    static void AimAtCurrentStep(ref MissionContainer container)
    {
        if (container.currentProgress >= container.missions.Count)
        {
            container.noMoreMission = true;
            container.readyToComplete = false;
            container.needCount = 0;
            return;
        }
        container.needCount = container.missions[container.currentProgress].count;
        container.readyToComplete = container.currentCount >= container.needCount;
    }

    /// <summary>The ladder of a kind, in table order.</summary>
    public static List<MissionObject> getMissionObject(Mission mission)
    {
        var table = EnumParser.ParseEnum<FileName>(mission + TableSuffix);
        var rows = StaticData.getData(table).AsArray;
        var steps = new List<MissionObject>();
        for (var i = 0; i < rows.Count; i++)
        {
            var step = rows[i];
            steps.Add(new MissionObject(step["count"].AsDouble, EnumParser.ParseEnum<MissionReward>(step["reward"].Value), step["value"].AsInt));
        }
        return steps;
    }

    /// <summary>Records progress: the three maxima replace the count, the rest add to it.</summary>
    public void SetMissionValue(Mission mission, double val)
    {
        if (!DataMade) return;
        var container = missionContainer[(int)mission];
        container.currentCount = mission is Mission.stageGo or Mission.maxDam or Mission.itemCount ? val : container.currentCount + val;
        container.readyToComplete = !container.noMoreMission && container.currentCount >= container.needCount;
        missionContainer[(int)mission] = container;
        if (container.readyToComplete) MissionControl.current?.CheckBadge();
        valueChangeEvent?.Invoke(container);
        SaveData.setDouble(missionDataFileName, mission.ToString(), currentCount_key, container.currentCount);
        PassOn(mission);
    }

    // Uses count once each for the timed and contract missions, whatever amount came in.
    static void PassOn(Mission mission)
    {
        switch (mission)
        {
            case Mission.healUse:
                TimeMissionData.current?.SetMissionValue(TimeMission.healUse, 1);
                ContractMissionData.current?.SetMissionValue(ContractMission.healUse, 1);
                break;
            case Mission.berserkUse:
                TimeMissionData.current?.SetMissionValue(TimeMission.berserkUse, 1);
                ContractMissionData.current?.SetMissionValue(ContractMission.berserkUse, 1);
                break;
            case Mission.fairybombUse:
                TimeMissionData.current?.SetMissionValue(TimeMission.fairybombUse, 1);
                break;
        }
    }

    /// <summary>Claims the current step; the caller has checked that it is ready.</summary>
    public void MissionComplte(Mission mission)
    {
        var container = missionContainer[(int)mission];
        sendReward(container.missions[container.currentProgress]);
        var key = getAndroidMissionKey(mission);
        if (Application.platform == RuntimePlatform.Android) GameCenterControl.IncrementingAchievement(key, container.currentProgress + 1);
        else GameCenterControl.IncrementingAchievement(key, container.currentProgress + 1, container.missions.Count);
        container.currentProgress++;
        SaveData.setInt(missionDataFileName, mission.ToString(), progressNum_key, container.currentProgress);
        AimAtCurrentStep(ref container);
        missionContainer[(int)mission] = container;
        valueChangeEvent?.Invoke(container);
        MissionControl.current?.CheckBadge();
    }

    /// <summary>Grants one step's reward and shows it rising.</summary>
    public void sendReward(MissionObject ob)
    {
        switch (ob.reward)
        {
            case MissionReward.fairystone:
                ItemData.AddFairyStone(ob.value);
                break;
            case MissionReward.bossTicket:
                TournamentData.AddBossticket(ob.value);
                break;
            case MissionReward.timestone:
                ItemData.AddTimeStone(ob.value);
                break;
            case MissionReward.rune:
                SummonData.AddRune(ob.value);
                break;
        }
        MissionControl.ShowReward(ob.reward, ob.value);
    }

    static readonly string[] AchievementIds =
    [
        "CgkI7brambleward01", "CgkI7brambleward02", "CgkI7brambleward03", "CgkI7brambleward04",
        "CgkI7brambleward05", "CgkI7brambleward06", "CgkI7brambleward07", "CgkI7brambleward08",
    ];

    /// <summary>The kind's achievement on the platform game service; empty for a value outside the kinds.</summary>
    public static string getAndroidMissionKey(Mission mission) =>
        (int)mission >= 0 && (int)mission < AchievementIds.Length ? AchievementIds[(int)mission] : "";

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        valueChangeEvent = null;
    }
}
