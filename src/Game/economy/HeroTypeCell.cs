namespace Brambleward.Game.Economy;

/// <summary>A figure of the equipment list; it behaves as the reveal it derives from.</summary>
public class HeroTypeCell : HeroTypeSetting;
