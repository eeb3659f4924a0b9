/*
 * Checks how the enemy takes damage, throws its materials, dies and is reset. A sword hit lowers
 * health at once and leaves the gauge and the hit event to a later contact, while fairy and
 * summoner damage counts only against a fighting enemy. Throws and the death run over game time,
 * so the tests step the host to points on either side of a deadline. Values set by hand, such as
 * defence or the drop chance, follow Fight, which sets the enemy up for its level.
 */
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.battle;

public class EnemyControlTests : EnemyFieldFixture
{
    int hits;

    public EnemyControlTests() => EnemyControl.enemyHitEvent += () => hits++;

    /// <summary>
    /// The loss is damage × 1000 / (1000 + defence), rounded down: 999 against a defence of 1 gives
    /// 999000 / 1001 = 998.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 500)]
    [InlineData(1000, 0, 1000)]
    [InlineData(999, 1, 998)]
    // The product with 1000 would wrap to a negative hit; it stops at the top of the range instead.
    [InlineData(long.MaxValue, 1, long.MaxValue / 1001)]
    public void A_sword_hit_is_reduced_by_the_defence(long damage, int defence, long lost)
    {
        Fight(1);
        // Health at the top of the range outlasts even the largest hit, so the loss can be read
        // off by subtraction.
        Enemy.HP = Enemy.currentHp = long.MaxValue;
        Enemy.defence = defence;

        Enemy.Hit(damage);

        Assert.Equal(long.MaxValue - lost, Enemy.currentHp);
    }

    [Fact]
    public void A_sword_hit_lowers_health_at_once_and_the_contact_moves_the_gauge()
    {
        Fight(1);

        Enemy.Hit(400);
        // Health is already 1001 − 400 = 601, but the bar keeps its full width of 7 and no hit has
        // been announced.
        Assert.Equal((601L, 0, 7f), (Enemy.currentHp, hits, Enemy.HpGage!.localScale.X));

        Contact();
        // The contact shrinks the bar to 601 / 1001 of 7, about 4.2.
        Assert.Equal((1, (float)(601d / 1001d * 7d)), (hits, Enemy.HpGage.localScale.X));
    }

    [Theory]
    [InlineData("waiting")]
    [InlineData("dying")]
    [InlineData("shaking")]
    public void Fairy_and_summoner_damage_is_ignored_unless_the_enemy_fights(string state)
    {
        Fight(1);
        switch (state)
        {
            case "waiting": Enemy.StopAttack(); break;
            case "dying": Enemy.nowDie = true; break;
            default: Enemy.Shake = true; break;
        }

        // Each of the three states must block both kinds of damage, leaving the level 1 health of
        // 1001 and announcing no hit.
        Enemy.HitByFairy(500);
        Enemy.HitBySummoner(500);

        Assert.Equal((1001L, 0), (Enemy.currentHp, hits));
    }

    [Fact]
    public void Fairy_damage_to_a_fighting_enemy_takes_the_defence_and_reacts_but_drops_nothing()
    {
        Fight(1);
        Enemy.defence = 1000;
        // Set high so that a missing piece can be put down to the fairy and not to an unlucky
        // roll.
        Enemy.DropChance = 100;

        Enemy.HitByFairy(600);
        Host.StepGameSeconds(1);

        // A defence of 1000 halves the 600, so 1001 − 300 = 701.
        Assert.Equal((701L, 1), (Enemy.currentHp, hits));
        Assert.Empty(PiecesOut);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1.01f, 1)]
    public void A_sword_hit_throws_a_piece_three_tenths_of_a_second_later_when_the_drop_roll_allows(float chance, int pieces)
    {
        Fight(1);
        Enemy.DropChance = chance;

        Enemy.Hit(1);
        // 0.28 s and then 0.32 s lie on either side of the 0.3 s delay.
        Host.StepGameSeconds(0.28);
        Assert.Empty(PiecesOut);
        Host.StepGameSeconds(0.04);

        Assert.Equal(pieces, PiecesOut.Count);
    }

    [Fact]
    public void A_field_reset_cancels_the_pending_throw()
    {
        Fight(1);
        Enemy.DropChance = 2;
        Enemy.Hit(1);

        Enemy.StopEnemy();
        Host.StepGameSeconds(1);

        Assert.Empty(PiecesOut);
        Assert.Equal((false, 0L, false), (Enemy.gameObject.activeSelf, Enemy.currentHp, Enemy.NowAttack));
    }

    [Fact]
    public void A_field_reset_during_the_death_leaves_the_next_enemy_standing_and_open_to_fairies()
    {
        Fight(1);
        Carry();
        Enemy.HitByFairy(long.MaxValue);
        Host.StepGameSeconds(0.5);
        // Makes sure that the reset below really interrupts a death in progress.
        Assert.True(Enemy.Shake);

        Enemy.StopEnemy();
        Fight(2);
        // Long enough for leftover steps of the old death to hide the new enemy or leave it
        // shaking, which would also block the fairy.
        Host.StepGameSeconds(2);
        Enemy.HitByFairy(12);

        // Level 2 starts with 1012 health, so the hit of 12 leaves 1000.
        Assert.Equal((true, 1000L), (Enemy.gameObject.activeSelf, Enemy.currentHp));
    }

    /// <summary>
    /// Level 10 is a boss whose fairy must be caught first, so its death does not yet count as
    /// beaten. Level 100 brings no fairy and counts at once, like the ordinary level 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, false)]
    [InlineData(100, true)]
    public void A_death_throws_everything_marks_the_enemy_beaten_unless_a_fairy_must_be_caught_and_hides_it(int lv, bool beaten)
    {
        Fight(lv);
        Carry(Enumerable.Repeat(ItemData.ItemSort.Wood, 20).ToArray());

        Enemy.HitByFairy(long.MaxValue);
        Assert.Equal((true, false, beaten), (Enemy.nowDie, Enemy.NowAttack, GameData.enemyDied));
        Host.StepGameSeconds(1.5);
        Assert.Equal((20, true), (PiecesOut.Count, Enemy.Shake));

        // 3.6 s after the killing blow the death is over; at 1.5 s it was still shaking with its
        // 20 pieces out.
        Host.StepGameSeconds(2.1);
        Assert.Equal((false, false), (Enemy.gameObject.activeSelf, Enemy.Shake));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(100, false)]
    [InlineData(11, false)]
    public void Only_a_fallen_boss_outside_the_hundreds_brings_a_fairy(int lv, bool fairy)
    {
        var shown = new GameObject("Fairy");
        var control = new GameObject("FairyEffect").AddComponent<FariyEffectControl>();
        control.FairyImage = shown;
        var downs = 0;
        EnemyControl.enemyDownEvent += () => downs++;
        Host.Step();
        Fight(lv);
        Carry();

        Enemy.HitByFairy(long.MaxValue);
        Host.Step();

        // The down event follows each boss, level 100 included, although that one brings no fairy.
        Assert.Equal((fairy, lv % 10 == 0 ? 1 : 0), (FariyEffectControl.fairyShow, downs));
    }

    [Fact]
    public void The_drop_chance_spreads_the_materials_beyond_the_reserve_over_the_expected_hits()
    {
        Fight(1);
        var body = new GameObject("Hero");
        // Asleep: only his attack is needed here.
        body.SetActive(false);
        var hero = body.AddComponent<HeroControl>();
        Enemy.heroControl = hero;
        Carry(Enumerable.Repeat(ItemData.ItemSort.Wood, 19).ToArray());
        hero.AttackPoint = 100;

        // Reads the hero's attack and the bag as they stand now, so both have to be set before the
        // call.
        Enemy.calculateDropChance();
        // (19 − 5) pieces over 1001 / 100 hits.
        Assert.Equal(14f / 10.01f, Enemy.DropChance);

        // A round health gives ten hits at 100 attack, so the 480 − 80 pieces come to 40 a hit.
        Enemy.CurrentLv = 400;
        Enemy.HP = 1000;
        Carry(Enumerable.Repeat(ItemData.ItemSort.Wood, 480).ToArray());
        Enemy.calculateDropChance();
        // The reserve stops at 80 pieces.
        Assert.Equal(400f / 10f, Enemy.DropChance);
    }
}
