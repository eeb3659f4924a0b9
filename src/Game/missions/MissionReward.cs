namespace Brambleward.Game.Missions;

/// <summary>What a mission step pays; the step tables name it.</summary>
public enum MissionReward
{
    fairystone = 0,
    bossTicket = 1,
    timestone = 2,
    rune = 3,
}
