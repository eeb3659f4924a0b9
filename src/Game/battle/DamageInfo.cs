namespace Brambleward.Game.Battle;

/// <summary>A swing's damage number, waiting for the sword to touch the enemy.</summary>
public sealed record DamageInfo(long damage, bool isBuff, bool isCritical);
