namespace Brambleward.Game.Missions;

/// <summary>One contract mission on its current day.</summary>
public struct ContractMissionContainer
{
    public ContractMission mission;
    public double currentCount;
    public double needCount;
    public bool readyToComplete;
    public MissionPeriod period;

    /// <summary>Start of the current mission day, in game-clock seconds.</summary>
    public long missionGetTime;

    public long missionEndTime;
    public bool rewardGet;

    /// <summary>The name of an item kind.</summary>
    public string rewardItem;

    public int rewardCount;
}
