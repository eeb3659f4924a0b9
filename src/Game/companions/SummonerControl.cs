using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>The summoners in battle: which one is summoned now.</summary>
public class SummonerControl : Behaviour
{
    public static SummonerControl? current;

    /// <summary>A summon is in progress.</summary>
    public bool nowSummon;

    /// <summary>The summoner whose effect runs.</summary>
    public Summoner _summonedSummoner = Summoner.death;

    protected override void Awake() => current = this;

    [StaticReset]
    static void ResetStatics() => current = null;
}
