using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>One fairy bomb: an arc from the launch point onto the enemy, then an explosion.</summary>
public class FairyAttackObject : Behaviour
{
    // The arc bows around a centre one unit below the straight line.
    static readonly Vector3 ArcDrop = new(0, 1, 0);

    public EnemyControl? enemyControl;

    /// <summary>In flight.</summary>
    public bool Fire;

    /// <summary>Game seconds the flight lasts.</summary>
    public float speed = 2f;

    public Vector3 startPostion;
    public Vector3 endPosition;
    public Transform? ThisTransform;
    public float startTime;
    public Animator? ExplosionAnim;

    protected override void Start() => ThisTransform = transform;

    public void AttackEnemy(Vector3 startPos, Vector3 endPos, EnemyControl enemy)
    {
        enemyControl ??= enemy;
        startPostion = startPos;
        endPosition = endPos;
        Fire = true;
        SoundControl.FairyAttackDrop();
        startTime = Time.time;
    }

    protected override void Update()
    {
        if (!Fire) return;
        var centre = (startPostion + endPosition) * 0.5f - ArcDrop;
        var t = VectorMath.Clamp01((Time.time - startTime) / speed);
        var position = VectorMath.Slerp(startPostion - centre, endPosition - centre, t) + centre;
        transform.position = position;
        // The tenths test can step past the landing point; the end of the arc is a landing too.
        if (t >= 1f || (Tenths(endPosition.X) == Tenths(position.X) && Tenths(endPosition.Y) == Tenths(position.Y))) FireAnim();
    }

    static int Tenths(float value) => (int)(value * 10);

    /// <summary>The impact: damage (perhaps critical) on an enemy still there, and the explosion in any case.</summary>
    public void FireAnim()
    {
        Fire = false;
        var enemy = enemyControl;
        var hero = HeroControl.current;
        if (enemy is not null && enemy.gameObject.activeSelf && FairyAttackControl.current is { } control)
        {
            var damage = control.FairyAttackDamage;
            if (SummonerControl.current is { nowSummon: true, _summonedSummoner: Summoner.fariyKing })
                damage = BattleMath.SaturatingAdd(damage, BattleMath.ToLong(damage * SummonData.EffectVal(Summoner.fariyKing) / 100));
            // The costume rate is a fraction, the hero's a percent.
            if (hero is not null && ChanceCalculate.Chance(hero.CriticalRate + ManagerCostumeData.fairyCriticalRate * 100f))
            {
                var factor = GameRandom.Range(hero.criticalDmg * 1.5f, hero.criticalDmg * 3f) + ManagerCostumeData.fairyCriticalEffect;
                damage = BattleMath.ToLong(factor * (float)damage);
            }
            enemy.HitByFairy(damage);
        }
        ExplosionAnim?.SetTrigger("Explosion");
        SoundControl.FairyAttackExplosion();
    }

    /// <summary>The end of the explosion: back into the pool.</summary>
    public void Deactive() => gameObject.SetActive(false);
}
