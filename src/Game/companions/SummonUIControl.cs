using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>The summoner screen.</summary>
public class SummonUIControl : Behaviour
{
    /// <summary>The first-summoner explanation panel.</summary>
    public GameObject? FirstExplainObject;
}
