namespace Brambleward.Game.Missions;

/// <summary>One timed mission in its current period.</summary>
public struct TimeMissionContainer
{
    public TimeMission mission;
    public double currentCount;
    public double needCount;
    public bool readyToComplete;
    public MissionPeriod period;

    /// <summary>Start of the current period, in game-clock seconds.</summary>
    public long missionGetTime;

    public long missionEndTime;
    public bool rewardGet;

    /// <summary>"fairystone", "timestone" or the name of an item kind.</summary>
    public string rewardItem;

    public int rewardCount;
}
