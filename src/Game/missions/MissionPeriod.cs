namespace Brambleward.Game.Missions;

/// <summary>How long a timed mission runs before it starts over: a day or a week.</summary>
public enum MissionPeriod
{
    daily = 0,
    weekly = 1,
}
