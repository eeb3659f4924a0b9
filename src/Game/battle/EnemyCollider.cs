using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>The enemy's trigger: each pass of the sword through it counts as one contact.</summary>
public class EnemyCollider : Behaviour, ITriggerHandler2D
{
    public delegate void EnemyHitEvent();

    public static event EnemyHitEvent? hitEvent;

    public bool nowHit;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (nowHit) return;
        nowHit = true;
        if (hitEvent is null) return;
        SoundControl.Attack();
        hitEvent();
    }

    public void OnTriggerExit2D(Collider2D other) => nowHit = false;

    [StaticReset]
    static void ResetStatics() => hitEvent = null;
}
