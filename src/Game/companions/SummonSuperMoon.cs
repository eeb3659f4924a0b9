using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The moon strike: falls from its start point onto the enemy in 2 s, hits, shakes the camera and bursts.</summary>
public class SummonSuperMoon : Behaviour
{
    const float FallSeconds = 2f, ShakeSeconds = 0.3f, BurstSeconds = 1f;
    const int DebrisCount = 40;

    public Transform? StartTransform, TargetTransform;
    public Transform? _mainCam;
    public GameObject? Moon, Burst;

    /// <summary>Plays the "explosive" frames on the burst; the debris flies out of it at the same moment.</summary>
    public SpriteAnimator? spriteAnim;
    public ParticleEmitter? Debris;

    /// <summary>The battle camera's rest place, where every shake returns it.</summary>
    public Vector3 camPos;

    public void Fire()
    {
        // The camera goes live only once the scene runs, after the field is built; no shake runs before the first strike.
        if (_mainCam is null && Camera.main is { } camera)
        {
            _mainCam = camera.transform;
            camPos = _mainCam.position;
        }
        gameObject.SetActive(true);
        Moon?.SetActive(true);
        Burst?.SetActive(false);
        transform.position = StartTransform?.position ?? transform.position;
        transform.TweenMove(TargetTransform?.position ?? transform.position, FallSeconds).SetEase(Ease.InCubic).OnComplete(Explode);
    }

    void Explode()
    {
        EnemyControl.current?.HitBySummoner((long)SummonData.EffectVal(Summoner.superMoon));
        if (_mainCam is { } cam)
            cam.TweenShakePosition(ShakeSeconds, Vector3.One, 40, 0, false).OnComplete(() => cam.position = camPos);
        SoundControl.FairyAttackExplosion();
        Moon?.SetActive(false);
        Burst?.SetActive(true);
        spriteAnim?.SetAnim("explosive");
        Debris?.Burst(DebrisCount);
        Invoke(nameof(SwitchOff), BurstSeconds);
    }

    void SwitchOff() => gameObject.SetActive(false);
}
