namespace Brambleward.Game.Missions;

/// <summary>The achievement missions; names are save keys, text keys and the stems of the step tables.</summary>
public enum Mission
{
    stageGo = 0,
    maxDam = 1,
    goldGet = 2,
    itemCount = 3,
    healUse = 4,
    berserkUse = 5,
    fairybombUse = 6,
    timeTrevel = 7,
}
