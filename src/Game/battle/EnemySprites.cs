using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>Enemy looks in matching pairs: the hit sprite at an index belongs to the normal sprite there.</summary>
public sealed class EnemySprites
{
    public Sprite[] nomalSprites = [];
    public Sprite[] hitSprites = [];
}

/// <summary>The boss looks of the first thousand levels, one per tenth level.</summary>
public sealed class BossSprites
{
    public Sprite[] BossImages = [];
}

/// <summary>The boss looks above level 1000, and the knights of the hundredth levels 1100 to 1900.</summary>
public sealed class BossSprites2
{
    public Sprite[] BossSprites = [];
    public Sprite[] BossKnights = [];
}
