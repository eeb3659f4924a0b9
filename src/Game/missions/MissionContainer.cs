namespace Brambleward.Game.Missions;

/// <summary>The state of one achievement mission.</summary>
public struct MissionContainer
{
    public Mission mission;

    /// <summary>The number of steps already claimed: the index of the current step.</summary>
    public int currentProgress;

    public double currentCount;

    /// <summary>The current step's need; without meaning once every step is claimed.</summary>
    public double needCount;

    public bool readyToComplete;

    /// <summary>Every step is claimed.</summary>
    public bool noMoreMission;

    public List<MissionObject> missions;
}
