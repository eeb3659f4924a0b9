using Brambleward.Game.Economy;
namespace Brambleward.Game.Tests.economy;

public class HeroShowControlTests
{
    const string Template = "{0}|{1}|{2}|{3}|{4}|{5}";

    [Theory]
    // Attack speed factor 1 adds nothing; critical damage factor 1 shows the base 150.
    [InlineData(1f, 1f, "12000000000|350|0|7.5|150|4")]
    [InlineData(1.25f, 1.5f, "12000000000|350|25|7.5|200|4")]
    // Cut toward zero, not rounded.
    [InlineData(1.999f, 1.009f, "12000000000|350|99|7.5|150|4")]
    public void The_status_text_fills_the_six_numbers(float attackSpeed, float criticalDmg, string expected) =>
        Assert.Equal(expected, HeroShowControl.StatusText(Template, 12_000_000_000, 350, attackSpeed, 7.5f, criticalDmg, 4));
}
