namespace Brambleward.Game.Missions;

/// <summary>One step of an achievement ladder: the cumulative count it needs and what it pays.</summary>
public readonly record struct MissionObject(double count, MissionReward reward, int value);
