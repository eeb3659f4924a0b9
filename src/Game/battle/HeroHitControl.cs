using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>The hero's side of a fight: taking the enemy's strikes.</summary>
public class HeroHitControl : MoveControl
{
    const float HitEffectTime = 1f;
    const float ShakeTime = 0.5f;
    const float ShakeX = 0.1f;

    public bool Die;
    public GameObject? HitEffect;

    Tween? hitShake;

    public void SetHeroHpMax()
    {
        currentHp = HP;
        SetHpGage();
    }

    /// <summary>An enemy strike; the death summoner takes its value off every strike.</summary>
    public void Hit(long damage)
    {
        if (SummonerControl.current is { nowSummon: true, _summonedSummoner: Summoner.death })
        {
            var reduced = Math.Max(damage - BattleMath.ToLong(SummonData.EffectVal(Summoner.death)), 0);
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "SummonerEffect death On {0} to {1}", damage, reduced));
            damage = reduced;
        }
        currentHp = currentHp - damage;
        reduceGage();
        HitEffect?.SetActive(true);
        SoundControl.HeroHit();
        // A shake still running is finished first, so shakes never add up to a drift.
        hitShake?.Complete();
        hitShake = transform.TweenShakePosition(ShakeTime, new Vector3(ShakeX, 0f, 0f));
        Invoke(nameof(HitEffectOff), HitEffectTime);
    }

    public void HitEffectOff() => HitEffect?.SetActive(false);

    /// <summary>Drops a running hit shake, whose end would otherwise put the hero back where it began.</summary>
    protected void StopHitShake()
    {
        hitShake?.Kill();
        hitShake = null;
    }
}
