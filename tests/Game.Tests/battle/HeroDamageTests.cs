/*
 * Pins down the range and step size of the damage HeroControl.RollDamage returns, with and without
 * a critical hit. The constructor builds the field and runs one frame, so the values the tests
 * write afterwards replace the computed ones. GameRandom is reseeded before each roll, which makes
 * the results repeatable.
 */
using Brambleward.Engine;

namespace Brambleward.Game.Tests.battle;

public class HeroDamageTests : HeroFixture
{
    public HeroDamageTests() => BuildField();

    // Every normal damage over a spread of seeds, with no critical hit.
    HashSet<long> NormalRolls(long attack)
    {
        Hero.AttackPoint = attack;
        Hero.CriticalRate = 0;
        // The set drops repeats, so a small range can be compared as a whole list of outcomes.
        var seen = new HashSet<long>();
        for (var seed = 0; seed < 400; seed++)
        {
            GameRandom.Seed(seed);
            seen.Add(Hero.RollDamage(out var critical));
            Assert.False(critical);
        }
        return seen;
    }

    [Fact]
    public void An_attack_of_one_always_deals_nothing()
    {
        // 0.8 and 1.2 cut to 0 and 1, and the upper end is left out, so 0 is the one possible
        // roll.
        Assert.Equal([0L], NormalRolls(1));
    }

    [Fact]
    public void An_attack_of_ten_deals_eight_to_eleven()
    {
        Assert.Equal(new long[] { 8, 9, 10, 11 }, NormalRolls(10).Order());
    }

    [Theory]
    [InlineData(2000000000, false)]
    [InlineData(2000000001, true)]
    [InlineData(9000000000000, true)]
    public void Past_two_billion_the_roll_goes_in_steps_of_ten_million(long attack, bool steps)
    {
        var rolls = NormalRolls(attack);
        var a = (float)attack;
        Assert.All(rolls, damage => Assert.InRange(damage, (long)(a * 0.8f), (long)(a * 1.2f) - 1));
        // At exactly two billion one of the rolls has to miss a multiple of ten million, or All
        // would be true.
        Assert.Equal(steps, rolls.All(damage => damage % 10000000 == 0));
    }

    [Fact]
    public void A_unit_count_that_is_not_whole_is_cut_before_the_range_is_taken()
    {
        // 2,099,999,744 is 209.99997 units: cut to 209, the roll is 167 to 249 units.
        var rolls = NormalRolls(2099999744);
        Assert.All(rolls, damage => Assert.InRange(damage, 1670000000, 2490000000));
        // 209 × 1.2 is 250.8, cut to 250 and left out, so 249 is the top; 209.99997 × 1.2 would
        // cut to 251 and let 250 through.
        Assert.Contains(2490000000, rolls);
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 1000)]
    [InlineData(1f, 2000000001)]
    public void A_critical_hit_deals_one_and_a_half_to_three_times_the_attack_by_the_critical_factor(float factor, long attack)
    {
        Hero.AttackPoint = attack;
        Hero.criticalDmg = factor;
        // Past 100 % every roll is critical; at exactly 100 one roll in 1001 still misses.
        Hero.CriticalRate = 108;
        // Attack 1000 gives 1500 to 3000 at factor 1 and 3000 to 6000 at factor 2, both ends
        // allowed.
        var low = (long)((float)attack * factor * 1.5f);
        var high = (long)((float)attack * factor * 3f);
        for (var seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            var damage = Hero.RollDamage(out var critical);
            Assert.True(critical);
            Assert.InRange(damage, low, high);
        }
    }

    [Fact]
    public void A_huge_attack_saturates_instead_of_turning_negative()
    {
        Hero.AttackPoint = long.MaxValue;
        Hero.criticalDmg = 1;
        Hero.CriticalRate = 108;
        GameRandom.Seed(3);
        // Even the lowest multiple, 1.5, takes the product past what a long can hold.
        Assert.Equal(long.MaxValue, Hero.RollDamage(out _));
    }
}
