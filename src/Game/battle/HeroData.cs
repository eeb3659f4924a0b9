using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The hero-data component of the battle scene; it holds nothing.</summary>
public class HeroData : Behaviour
{
}
