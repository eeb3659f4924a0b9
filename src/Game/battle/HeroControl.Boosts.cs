using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
namespace Brambleward.Game.Battle;

// Blessing, berserk and the hero's answers to upgrades.
public partial class HeroControl
{
    const float FairyLeaveTime = 1.5f;
    const float PowerUpBackTime = 1f;

    /// <summary>Blesses the hero while bless time runs; a blessed hero is not blessed twice.</summary>
    public void FairyBless()
    {
        if (!GameData.NowBlessTime || NowBless || AttackPoint <= 0) return;
        fairyControl?.MoveToHero();
        NowBless = true;
        SetHeroStatus();
        SetHeroHpMax();
        FairyEffect?.SetActive(true);
    }

    public void DeactiveBless()
    {
        NowBless = false;
        fairyControl?.MoveToOut();
        SetHeroStatus();
        Invoke(nameof(FairyEffectOff), FairyLeaveTime);
    }

    public void FairyEffectOff() => FairyEffect?.SetActive(false);

    public void SetBerserker()
    {
        nowBerserk = true;
        SetHeroStatus();
        BerserkEffect?.SetActive(true);
        Invoke(nameof(DeactiveBerserk), UpgradeData.DragonPotionEffectTime);
    }

    /// <summary>Ends berserk; an end still pending from an earlier berserk is dropped so it cannot cut a later one short.</summary>
    public void DeactiveBerserk()
    {
        CancelInvoke(nameof(DeactiveBerserk));
        nowBerserk = false;
        SetHeroStatus();
        BerserkEffect?.SetActive(false);
    }

    void AttackUp()
    {
        SetHeroStatus();
        ShowPowerUp(PowerUpControl.UpSort.Power);
    }

    void HpUp()
    {
        SetHeroStatus();
        ShowPowerUp(PowerUpControl.UpSort.Health);
    }

    void SpeedUp()
    {
        SetHeroStatus();
        SoundControl.SpeedUp();
        ShowPowerUp(PowerUpControl.UpSort.Speed);
    }

    // Only the base rate: the other additions come back with the next status computation.
    void CriticalUp() => CriticalRate = GameData.HeroCriticalRate;

    void EquipUpgrade()
    {
        FlashEquip();
        Invoke(nameof(setHeroType), DressDelay);
    }

    void ShowPowerUp(PowerUpControl.UpSort sort)
    {
        if (PowerUpEffect is not null) PowerUpPool.current?.GetPooledItem(sort, PowerUpEffect.transform);
        if (PowerUpEffectBack is null) return;
        if (PowerUpEffectBack.activeSelf) CancelInvoke(nameof(PowerUpBackOff));
        else PowerUpEffectBack.SetActive(true);
        Invoke(nameof(PowerUpBackOff), PowerUpBackTime);
    }

    public void PowerUpBackOff() => PowerUpEffectBack?.SetActive(false);
}
