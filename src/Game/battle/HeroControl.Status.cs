/*
 * Rebuilds attack, speed, critical values, health and regeneration from the stored base values,
 * then layers equipment, pets, accessories, summoner, berserk and blessing on top. Because
 * SetHeroStatus starts from the base each time, it can be called after any change without boosts
 * piling up. The property setters carry results onward: speed sets the delay between swings,
 * attack and critical rate redraw the status line.
 */
using System.Globalization;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Battle;

// The hero's battle numbers, recomputed in one fixed order; each float step is single precision on purpose.
public partial class HeroControl
{
    const float SwingSeconds = 0.767f;

    public float animOriginalSpeed = SwingSeconds;
    public Label? HeroDamageLabel;

    long _AttackPoint;
    float _AttackSpeed;
    float _CriticalRate;

    public long AttackPoint
    {
        get => _AttackPoint;
        set
        {
            _AttackPoint = value;
            SetHeroDamageText();
        }
    }

    /// <summary>Swings per 0.767 s; setting it sets the swing time.</summary>
    public float AttackSpeed
    {
        get => _AttackSpeed;
        set
        {
            _AttackSpeed = value;
            // StopAndAttackCharcter waits this long before the next swing: speed 2 gives about
            // 0.38 s.
            animOriginalSpeed = SwingSeconds / value;
        }
    }

    /// <summary>Critical chance in percent, kept to one decimal place with halves to even.</summary>
    public float CriticalRate
    {
        get => _CriticalRate;
        set
        {
            // Rounding happens on each assignment, so the += steps in SetHeroStatus round one by
            // one; 5.25 becomes 5.2 and 5.75 becomes 5.8.
            _CriticalRate = (float)Math.Round((double)value, 1, MidpointRounding.ToEven);
            SetHeroDamageText();
        }
    }

    public void SetHeroStatus()
    {
        var speedFactor = TimeStoneData.AddedSpeed;
        AttackSpeed = GameData.HeroAttackSpeed * speedFactor;
        speed = speedFactor;
        if (GameControl.balanceMode) AttackSpeed *= 3f;
        CriticalRate = GameData.HeroCriticalRate;

        // Flat bonuses are gathered before the equipment rate, so the rate multiplies them too:
        // base 100, pet 20 and accessory 10 at rate 0.5 give 130 × 1.5 = 195.
        var attack = GameData.HeroAttackPoint;
        if (PetData.CheckEquipedPet(PetData.PetSort.Knight)) attack = BattleMath.SaturatingAdd(attack, PetData.GetPetEffect(PetData.PetSort.Knight));
        attack = BattleMath.SaturatingAdd(attack, Accessory(AccessoryData.Ability.attackPnt));
        // Assigned afresh before the accessory multiplies it; RollDamage draws a critical hit
        // between 1.5 and 3 times this factor.
        criticalDmg = PetData.CheckEquipedPet(PetData.PetSort.Mecanic) ? PetData.AcualPetEffectPercent(PetData.PetSort.Mecanic) : 1f;
        criticalDmg *= Accessory(AccessoryData.Ability.criticalDmg) * 0.01f + 1f;
        AttackPoint = BattleMath.Scale(EquipData.EquipPowerUpRate(currentEquip) + 1f, attack);
        CriticalRate += EquipData.EquipCriticalUpRate(currentEquip);
        CriticalRate += Accessory(AccessoryData.Ability.criticalPer);
        RecoverPerSecAmount = TimeStoneData.RecoverHpPerSec;

        var health = GameData.HeroMaxHP;
        if (PetData.CheckEquipedPet(PetData.PetSort.Skiny)) health = BattleMath.SaturatingAdd(health, PetData.GetPetEffect(PetData.PetSort.Skiny));
        if (PetData.CheckEquipedPet(PetData.PetSort.MiniHero))
        {
            // MiniHero scales attack and health as they stand here, so the accessory health points
            // added below escape its factor but not the percentages after them: 1000 × 1.5 + 100 =
            // 1600, and hpPer 50 makes 2400.
            var factor = PetData.AcualPetEffectPercent(PetData.PetSort.MiniHero);
            AttackPoint = BattleMath.Scale(factor, AttackPoint);
            health = BattleMath.Scale(factor, health);
        }
        health = BattleMath.SaturatingAdd(health, Accessory(AccessoryData.Ability.hpPnt));
        health = BattleMath.Scale(Accessory(AccessoryData.Ability.hpPer) * 0.01f + 1f, health);
        HP = BattleMath.Scale(TimeStoneData.HpUpSkillPer, health);

        if (PetData.CheckEquipedPet(PetData.PetSort.FlyingDog))
            RecoverPerSecAmount = BattleMath.Scale(PetData.GetPetEffect(PetData.PetSort.FlyingDog) * 0.01f + 1f, RecoverPerSecAmount);
        // Flat points come after the pet's percentage and before the accessory's: 10 with a pet
        // effect of 50 is 15, plus 5 is 20, and regenPer 50 makes 30.
        RecoverPerSecAmount = unchecked(RecoverPerSecAmount + Accessory(AccessoryData.Ability.regenPnt));
        RecoverPerSecAmount = BattleMath.Scale(Accessory(AccessoryData.Ability.regenPer) * 0.01f + 1f, RecoverPerSecAmount);

        AttackPoint = BattleMath.Scale(Accessory(AccessoryData.Ability.attackPer) * 0.01f + 1f, AttackPoint);
        // The ancestor adds a share of the attack reached so far: effect 20 turns 1000 into 1200.
        if (SummonerControl.current is { nowSummon: true, _summonedSummoner: Summoner.ancestor })
            AttackPoint = BattleMath.SaturatingAdd(AttackPoint, BattleMath.ToLong(SummonData.EffectVal(Summoner.ancestor) * 0.01 * AttackPoint));
        // The accessory's percentage is added to the potion's factor, not multiplied with it: 50
        // on a factor of 2 gives 2.5.
        if (nowBerserk)
            AttackPoint = BattleMath.Scale(Accessory(AccessoryData.Ability.dpEffectIncrease) * 0.01f + TimeStoneData.DragonPotionPowerUpEffect, AttackPoint);

        if (NowBless)
        {
            const float bless = UpgradeData.FairyBlessEffect;
            AttackPoint = BattleMath.Scale(bless, AttackPoint);
            HP = BattleMath.Scale(bless, HP);
            AttackSpeed *= bless;
            CriticalRate *= bless;
        }
        else
        {
            // Healing 0 cuts current health down to the new maximum if it is above it, and redraws
            // the gauge.
            HealHero(0);
        }
        // If bless time runs and he is not yet blessed, this sets NowBless and calls SetHeroStatus
        // again; the inner call finds NowBless set, so the recursion stops there.
        FairyBless();
        Enemy?.calculateDropChance();
    }

    /// <summary>
    /// Without an accessory manager the effect is 0, which adds no points and leaves percentage
    /// factors at 1.
    /// </summary>
    static int Accessory(AccessoryData.Ability ability) => AccessoryManager.current?.AccessoryEffect(ability) ?? 0;

    /// <summary>The status line: attack with thousands separators and the critical rate.</summary>
    void SetHeroDamageText()
    {
        // Without a label or a text for the current language, the line keeps what it showed.
        if (HeroDamageLabel is null || UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.HeroStatus) is not { } format) return;
        HeroDamageLabel.text = string.Format(CultureInfo.InvariantCulture, format,
            AttackPoint.ToString("#,##0", CultureInfo.InvariantCulture), CriticalRate.ToString(CultureInfo.InvariantCulture));
    }
}
