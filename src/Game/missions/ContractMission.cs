namespace Brambleward.Game.Missions;

/// <summary>The contract missions; names are save keys and the text keys of their descriptions.</summary>
public enum ContractMission
{
    healUse = 0,
    berserkUse = 1,
    criticalHit = 2,
}
