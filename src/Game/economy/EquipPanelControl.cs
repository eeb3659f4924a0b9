using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>Marks a part of the equipment screens; it has no behaviour of its own.</summary>
public class EquipPanelControl : Behaviour;
