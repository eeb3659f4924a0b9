/*
 * Checks how often the enemy strikes the hero: the chance for a stage, the roll against it and the
 * rhythm of the timed strikes. EveryRoll replaces the random generator, so the number of strikes
 * is exact. With an attack of 1, the hero's lost health is simply the count of strikes. The
 * tournament and extreme flags are set before AttackStart.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.battle;

public class EnemyStrikeTests : HeroFixture
{
    // Hands the percent rolls 0, 1, 2 ... so 1001 strikes walk every possible roll once; other draws get their minimum.
    sealed class EveryRoll : Random
    {
        int next;
        /// <summary>
        /// The percent roll is recognised only by its span of 1001 values; if that span changed,
        /// the roll would get its minimum like the other draws.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - minValue == 1001 ? next++ % 1001 : minValue;
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(100, 20)]
    // No 25 % step: 101 to 300 share 30 %.
    [InlineData(101, 30)]
    [InlineData(300, 30)]
    [InlineData(301, 35)]
    [InlineData(401, 40)]
    [InlineData(500, 40)]
    [InlineData(501, 45)]
    [InlineData(601, 50)]
    [InlineData(701, 55)]
    [InlineData(801, 60)]
    [InlineData(900, 60)]
    [InlineData(901, 65)]
    [InlineData(1000, 65)]
    [InlineData(1001, 70)]
    [InlineData(45000, 70)]
    public void The_strike_chance_rises_with_the_stored_stage(int stage, int percent)
    {
        Assert.Equal(percent, EnemyAttackControl.StrikeChance(stage));
        // A tournament overrides the stage table and makes each strike certain.
        TournamentData.NowTournament = true;
        Assert.Equal(100, EnemyAttackControl.StrikeChance(stage));
    }

    [Fact]
    public void At_twenty_percent_two_hundred_of_the_1001_rolls_strike()
    {
        BuildField();
        Hero.currentHp = Hero.HP = 10000;
        Striker.AttackPoint = 1;
        GameRandom.UseGenerator(new EveryRoll());

        for (var roll = 0; roll < 1001; roll++) Striker.AttackHero();

        Assert.Equal(10000 - 200, Hero.currentHp);
    }

    [Fact]
    public void A_walking_hero_is_never_struck_whatever_the_roll()
    {
        BuildField();
        // With a chance of 100 percent only the walking can spare him, and the single strike after
        // he stops proves that the setup does hit.
        TournamentData.NowTournament = true;
        Hero.currentHp = Hero.HP = 10000;
        Striker.AttackPoint = 7;
        GameRandom.UseGenerator(new EveryRoll());

        Hero.moveCharacter = true;
        for (var roll = 0; roll < 1001; roll++) Striker.AttackHero();
        Assert.Equal(10000, Hero.currentHp);

        Hero.moveCharacter = false;
        Striker.AttackHero();
        Assert.Equal(10000 - 7, Hero.currentHp);
    }

    /// <summary>
    /// After 2.9 + 6.2 = 9.1 s the normal rhythm has struck at 3, 6 and 9 s, three times. The hard
    /// one has struck at 3, 4 and so on to 9 s, seven times.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 7)]
    [InlineData(false, true, 7)]
    public void The_first_strike_comes_after_three_seconds_then_every_three_or_every_one_when_hard(bool tournament, bool extreme, int strikes)
    {
        BuildField();
        Hero.currentHp = Hero.HP = 10000;
        Striker.AttackPoint = 1;
        TournamentData.NowTournament = tournament;
        if (extreme) GameData.nowExtremeMode = true;
        // The first rolls are 0, 1, 2 and so on, low enough to strike even at the ordinary chance.
        GameRandom.UseGenerator(new EveryRoll());

        Striker.AttackStart();
        Play(2.9f);
        Assert.Equal(10000, Hero.currentHp);
        Play(6.2f);
        Assert.Equal(10000 - strikes, Hero.currentHp);

        Striker.StopAttack();
        // Ten seconds would bring further strikes in either rhythm if stopping had left the timer
        // running.
        Play(10f);
        Assert.Equal(10000 - strikes, Hero.currentHp);
        Assert.False(Striker.NowAttack);
    }
}
