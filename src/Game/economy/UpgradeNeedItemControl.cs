using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>Marks a material-need row of the upgrade cells; it has no behaviour of its own.</summary>
public class UpgradeNeedItemControl : Behaviour;
