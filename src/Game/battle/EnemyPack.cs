using Brambleward.Engine;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Battle;

/// <summary>What one stage's enemy is: health, defence, attack, whether it is a boss, its materials and looks.</summary>
public sealed class EnemyPack
{
    public long Hp;
    public Sprite? NomalSprite;
    public Sprite? HitSprite;
    public Queue<ItemData.ItemSort> items = new();
    public long Attack;
    public bool isBoss;
    public int defence;
}
