/*
 * Checks the attack, health, critical rate and speed the hero computes from his tier, worn
 * accessories, blessing, berserk and upgrades. Each test calls BuildField itself, since one of
 * them has to add an object before the first frame. That frame computes the numbers once; a later
 * change to an input counts only when something recomputes them, either an explicit SetHeroStatus
 * or the call that starts or ends an effect.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.battle;

public class HeroStatusTests : HeroFixture
{
    // The first tier's factor is the single-precision sum 4.1999998: in double, 10 would give 41 and 1000 would give 4199.
    // The level-1 base attack of 10 is raised to 100 and 1000 by a worn flat attack bonus, which the factor multiplies too.
    [Theory]
    [InlineData(0, 42)]
    [InlineData(90, 419)]
    [InlineData(990, 4200)]
    public void The_first_tier_multiplies_the_base_attack_in_single_precision(int flatBonus, long attack)
    {
        AccessoryManager accessories = null!;
        // The manager is created while the store loads, so it is there when the hero runs his
        // first frame.
        BuildField(() => accessories = new GameObject("Accessories").AddComponent<AccessoryManager>());
        accessories.SetEquipedAccessoryEffect();
        accessories.SetEquipData(nameof(AccessoryData.Ability.attackPnt), PetData.PetSort.Nopet, flatBonus);

        // BuildField computed the attack before the bonus was worn, so it has to be computed
        // again.
        Hero.SetHeroStatus();

        Assert.Equal(EquipData.EquipType.nomal, Hero.currentEquip);
        // (10 + 90) × 4.1999998 stays at 419.99998 and is cut to 419, while the product for 1000
        // rounds up to 4200 in single precision.
        Assert.Equal(attack, Hero.AttackPoint);
    }

    [Fact]
    public void A_new_hero_on_the_first_tier_has_the_plain_numbers()
    {
        BuildField();

        Assert.Equal(42, Hero.AttackPoint);
        Assert.Equal(UpgradeData.HeroMaxHp(1), Hero.HP);
        Assert.Equal(Hero.HP, Hero.currentHp);
        Assert.Equal(4f, Hero.CriticalRate);
        Assert.Equal(1f, Hero.criticalDmg);
        Assert.Equal(1f, Hero.AttackSpeed);
        Assert.Equal(0.767f, Hero.animOriginalSpeed);
    }

    [Fact]
    public void The_top_tier_and_the_blessing_double_the_numbers_and_the_blessing_end_cuts_health_back_to_the_lowered_maximum()
    {
        BuildField();
        // Nothing is called on the hero here: he has to pick up the new tier by himself.
        EquipData.Instance.SetCurrentEquip(EquipData.EquipType.cyborg);
        // The hero redresses and recomputes 0.3 s after the upgrade.
        Play(0.35f);
        Assert.Equal(EquipData.EquipType.cyborg, Hero.currentEquip);
        Assert.Equal(54f, Hero.CriticalRate);
        Assert.Equal(1642, Hero.AttackPoint);
        var maximum = Hero.HP;

        Hero.NowBless = true;
        // Setting the flag alone is not relied on; both the status and the maximum health are
        // recomputed before the doubled numbers are read.
        Hero.SetHeroStatus();
        Hero.SetHeroHpMax();
        Assert.Equal((3284L, 2 * maximum, 108f, 2f), (Hero.AttackPoint, Hero.HP, Hero.CriticalRate, Hero.AttackSpeed));
        // Twice the attack speed halves the length of a swing.
        Assert.Equal(0.767f / 2f, Hero.animOriginalSpeed);

        Hero.DeactiveBless();
        // No recompute follows DeactiveBless, so it has to restore the numbers itself, and the
        // current health must end level with the lower maximum.
        Assert.Equal((1642L, maximum, maximum), (Hero.AttackPoint, Hero.HP, Hero.currentHp));
    }

    [Fact]
    public void Berserk_and_blessing_together_multiply_the_attack_by_both()
    {
        BuildField();
        Hero.NowBless = true;
        Hero.SetBerserker();

        var berserk = TimeStoneData.DragonPotionPowerUpEffect;
        // Berserk scales the 42 first and the blessing doubles that whole number; the nesting
        // matters because a fraction is lost between the two steps.
        Assert.Equal(BattleMath.Scale(2f, BattleMath.Scale(berserk, 42L)), Hero.AttackPoint);

        // Berserk wears off by itself after its 20 s.
        Play(UpgradeData.DragonPotionEffectTime + 0.1f);
        Assert.False(Hero.nowBerserk);
        // The blessing is still on, so 42 × 2 remains.
        Assert.Equal(84, Hero.AttackPoint);
    }

    [Theory]
    [InlineData(12.25f, 12.2f)]
    [InlineData(12.35f, 12.4f)]
    [InlineData(108f, 108f)]
    public void The_critical_rate_keeps_one_decimal_with_halves_to_even(float set, float kept)
    {
        BuildField();
        Hero.CriticalRate = set;
        // 12.25 lies between 12.2 and 12.3 and goes to the even 2, 12.35 goes to the even 4; 108
        // shows that the rate is not capped at 100.
        Assert.Equal(kept, Hero.CriticalRate);
    }

    [Fact]
    public void The_critical_upgrade_sets_only_the_base_rate_until_the_next_computation()
    {
        BuildField();
        GameData.HeroCriticalRate = 3.5f;
        // The raw 3.5 is read back at once; the computation below then adds to it and gives 4.5.
        Assert.Equal(3.5f, Hero.CriticalRate);

        Hero.SetHeroStatus();
        Assert.Equal(4.5f, Hero.CriticalRate);
    }
}
