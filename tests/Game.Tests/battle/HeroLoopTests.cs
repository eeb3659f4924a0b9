/*
 * Runs the hero's timed behaviour in game time: regeneration, the walk to a target, the swing
 * cycle and the stop that ends them. The constructor builds the field and then subscribes a
 * counter to HeroControl.nowAttackEvent. Tests set the hero's state by hand, step frames, and
 * compare his flags, health and position with the count of swings.
 */
using System.Numerics;
using Brambleward.Game.Battle;

namespace Brambleward.Game.Tests.battle;

public class HeroLoopTests : HeroFixture
{
    /// <summary>
    /// Starts at zero for each case, because xUnit creates a new instance of the class per test
    /// case.
    /// </summary>
    int swings;

    public HeroLoopTests()
    {
        BuildField();
        // The event also reports the end of an attack with false, so only true counts as a swing.
        HeroControl.nowAttackEvent += attacking => { if (attacking) swings++; };
    }

    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(10, 4, 6)]
    [InlineData(1, 1, 0)]
    public void Regeneration_never_lifts_health_above_the_maximum(long missing, int perSecond, long stillMissing)
    {
        Hero.RecoverPerSecAmount = perSecond;
        Hero.currentHp = Hero.HP - missing;

        // The first tick comes 3 s after play starts, then one every second.
        Play(3f);

        // A single tick fits in the 3 s: 10 missing less 4 leaves 6, while 5 against 3 missing is
        // cut at the maximum.
        Assert.Equal(Hero.HP - stillMissing, Hero.currentHp);
    }

    [Fact]
    public void Regeneration_stops_while_the_hero_is_dead()
    {
        Hero.RecoverPerSecAmount = 5;
        Hero.currentHp = 1;
        Hero.Die = true;

        // Well past the first tick at 3 s, so a living hero would have gained health by now.
        Play(6f);

        Assert.Equal(1, Hero.currentHp);
    }

    [Theory]
    // (4.905 + 0.1) × 100 truncates to 500, level with the target's 500.
    [InlineData(4.905f, true)]
    [InlineData(4.895f, false)]
    [InlineData(6f, true)]
    public void The_hero_starts_his_swing_once_he_is_within_a_tenth_of_the_target(float x, bool arrived)
    {
        // (4.895 + 0.1) × 100 truncates to 499, one short, so he does not swing; at 6 he is
        // already beyond the target, which counts as arrived.
        Hero.transform.position = new Vector3(x, 0f, 0f);
        Hero.targetObject = Target;

        Host.Step();

        Assert.Equal(arrived, Hero.BattleStart);
        Assert.Equal(arrived ? 1 : 0, swings);
    }

    [Fact]
    public void The_hero_walks_to_the_target_and_swings_at_his_attack_speed_until_stopped()
    {
        var enemy = new Brambleward.Engine.GameObject("Enemy").AddComponent<EnemyControl>();
        // The huge health keeps the enemy standing while the swings are counted.
        enemy.HP = enemy.currentHp = long.MaxValue;
        Hero.Enemy = enemy;
        Hero.targetObject = Target;
        Hero.FindNewEnemyAndAttack();
        Assert.True(Hero.moveCharacter);

        // The target stands 5 units off and the hero walks 1 unit a second.
        Play(5.5f);
        Assert.True(Hero.BattleStart);
        Assert.False(Hero.moveCharacter);
        // The walk ends before the 5.5 s are over, so the swings made since arrival are taken as
        // the base.
        var atArrival = swings;
        // At attack speed 1 a swing lasts 0.767 s, so four whole cycles hold four starts; the 0.01
        // s covers frame rounding.
        Play(0.767f * 4 + 0.01f);
        Assert.Equal(atArrival + 4, swings);

        Hero.StopHero();
        // Long enough for three more swings if the loop had survived the stop.
        Play(3f);
        Assert.Equal(atArrival + 4, swings);
        Assert.Equal((false, false, Vector3.Zero), (Hero.NowAttack, Hero.swordCollder!.enabled, Hero.transform.position));
    }

    [Fact]
    public void With_the_bag_full_the_hero_stands_idle_with_his_sword_away_but_keeps_looping()
    {
        var enemy = new Brambleward.Engine.GameObject("Enemy").AddComponent<EnemyControl>();
        enemy.HP = enemy.currentHp = 1000;
        Hero.Enemy = enemy;
        BagControl.BagIsFull = true;

        Hero.StopAndAttackCharcter();
        Play(0.767f * 3 + 0.1f);

        // One swing starts at the call and three follow, one per 0.767 s.
        Assert.Equal(4, swings);
        Assert.Equal(1000, enemy.currentHp);
        Assert.False(Hero.swordCollder!.enabled);
    }

    [Fact]
    public void A_hero_stopped_while_shaking_from_a_strike_stays_at_his_start()
    {
        // Away from zero, so a shake that outlives the stop and writes its old position back would
        // show.
        Hero.transform.position = new Vector3(3f, 0f, 0f);
        Hero.Hit(1);
        Play(0.1f);

        Hero.StopHero();
        Play(1f);

        Assert.Equal(Vector3.Zero, Hero.transform.position);
    }
}
