namespace Brambleward.Game.Missions;

/// <summary>The timed missions; names are save keys and the text keys of their descriptions.</summary>
public enum TimeMission
{
    healUse = 0,
    berserkUse = 1,
    fairybombUse = 2,
    bossKill = 3,
    criticalHit = 4,
}
