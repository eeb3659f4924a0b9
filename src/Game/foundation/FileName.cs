namespace Brambleward.Game.Foundation;

/// <summary>The mission step tables: a mission's name followed by "_achive".</summary>
public enum FileName
{
    stageGo_achive = 0,
    maxDam_achive = 1,
    goldGet_achive = 2,
    itemCount_achive = 3,
    healUse_achive = 4,
    berserkUse_achive = 5,
    fairybombUse_achive = 6,
    timeTrevel_achive = 7,
}
