namespace Brambleward.Game.Companions;

/// <summary>The summoners; member names are save keys and text keys.</summary>
public enum Summoner
{
    death = 0,
    fariyKing = 1,
    ancestor = 2,
    ifrit = 3,
    superMoon = 4,
}
