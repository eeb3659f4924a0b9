/*
 * Runs one pooled shot on timers: PetDragonControl.Breath activates the object and calls
 * BressFire, which stores the damage and starts the flight, then Explode deals the hit and Free
 * ends the shot.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>One fireball: 0.8 s of flight to the target, a possibly critical hit, then 0.4 s of blast.</summary>
public class PetDragonFire : Behaviour
{
    public const float FlightSeconds = 0.8f, BlastSeconds = 0.4f;

    public GameObject? Fire, Explosion;
    public EnemyControl? enemyControl;
    public long Damage;

    public void BressFire(Transform target, EnemyControl? enemy, long damage)
    {
        Damage = damage;
        // An enemy already set is kept; the argument counts only while the field is null.
        enemyControl ??= enemy;
        SoundControl.DragonFire();
        Fire?.SetActive(true);
        Explosion?.SetActive(false);
        // The position is read once at launch, so the shot doesn't follow a moving target; the hit
        // comes from the equally long timer below, not from contact.
        transform.TweenMove(target.position, FlightSeconds).SetEase(Ease.Linear);
        Invoke(nameof(Explode), FlightSeconds);
    }

    void Explode()
    {
        var damage = Damage;
        if (ChanceCalculate.Chance(ManagerCostumeData.dragonCriticalRate * 100f))
            damage = BattleMath.ToLong(ManagerCostumeData.dragonCriticalEffect * (float)Damage);
        enemyControl?.HitByFairy(damage);
        Fire?.SetActive(false);
        Explosion?.SetActive(true);
        Invoke(nameof(Free), BlastSeconds);
    }

    void Free()
    {
        Fire?.SetActive(false);
        Explosion?.SetActive(false);
        // Makes the shot reusable: Breath takes the first pooled one whose activeSelf is false.
        gameObject.SetActive(false);
    }
}
