/*
 * Plays fairy bombs from tap to landing and checks how many fairies are away, when they return,
 * and what damage arrives. Tests about counts go through FairyAttack, which takes a fairy from
 * home and a bomb from the pool; tests about landings may drive a pooled bomb directly. Fired
 * count, fairy count and levels are shared static state, so the order in which a test writes them
 * matters. Damage is cached in the control, which lets tests replace it with a round number.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.battle;

/// <summary>Fairy bombs on the main scene's field: taps, recharge, automatic fire, damage and landings.</summary>
public class FairyBombTests : FairyFieldFixture
{
    /// <summary>
    /// The fairy count is written first and the caller's beforeStart after it, so a caller can
    /// overrule the count. Both run before the scene's first step, as a loaded save would.
    /// </summary>
    void FightWithFairies(int fairies, Action? beforeStart = null)
    {
        StartAt(60, beforeStart: () =>
        {
            GameData.FairyCount = fairies;
            beforeStart?.Invoke();
        });
        UntilFighting();
        // The speed packs and the bombs' damage are in place a second after start.
        Host.StepGameSeconds(1.1);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(0, 2f)]
    [InlineData(4, 1f)]
    [InlineData(4, 2f)]
    public void Three_taps_send_three_bombs_and_the_fairies_come_back_one_per_period(int chargeLevel, float speed)
    {
        FightWithFairies(3, () =>
        {
            GameData.fairyChargeSpeedLv = chargeLevel;
            // The speed packs, as the store leaves them.
            if (speed == 2) SpeedUpData.current!.PermernentDoubleSpeed = SpeedUpData.current.PermernentSpeedUp = true;
        });
        var gauge = Bombs.FairyRepairGage!.gameObject;
        // The period is in game seconds while the loop below reads the unscaled clock, hence the
        // divisions by speed: at 2x the three fairies are due after 0.5, 1 and 1.5 periods.
        var period = UpgradeData.FairyChargeSpeed(chargeLevel);
        Assert.Equal(speed, Time.timeScale);

        for (var i = 0; i < 3; i++) Bombs.FairyAttack();
        Host.Step();

        Assert.Equal((3, 3, 0, true), (FairyAttackData.FiredFairyCount, BombsInFlight, FairyAttackData.LeftFairycount, gauge.activeSelf));
        // A fourth tap with nobody home does nothing.
        Bombs.FairyAttack();
        Assert.Equal(3, FairyAttackData.FiredFairyCount);

        var back = new List<double>();
        var fired = 3;
        var start = Time.unscaledTimeAsDouble;
        // Three periods are enough; the limit of four ends the loop when a fairy stays away, and
        // the count below then fails instead of the test hanging.
        while (fired > 0 && Time.unscaledTimeAsDouble - start < 4 * period / speed)
        {
            Host.Step();
            // One time is noted per step in which the count falls, so two fairies returning
            // together would leave fewer than three entries.
            if (FairyAttackData.FiredFairyCount < fired) back.Add(Time.unscaledTimeAsDouble - start);
            fired = FairyAttackData.FiredFairyCount;
        }

        Assert.Equal(3, back.Count);
        for (var i = 0; i < 3; i++) Assert.InRange(back[i], (i + 1) * period / speed - 0.05, (i + 1) * period / speed + 0.05);
        Assert.False(gauge.activeSelf);
        Assert.Equal(3, FairyAttackData.LeftFairycount);
    }

    [Fact]
    public void Bombs_thrown_in_the_boss_battle_are_counted_for_the_day()
    {
        FightWithFairies(3);
        Bombs.FairyAttack();
        // The first bomb is thrown before the flag is set, so three throws have to count as two.
        TournamentData.NowTournament = true;
        Bombs.FairyAttack();
        Bombs.FairyAttack();

        Assert.Equal(2, TournamentData.TodayFairyAttackCount);
    }

    [Fact]
    public void While_the_game_stands_still_no_fairy_comes_back()
    {
        FightWithFairies(3);
        for (var i = 0; i < 3; i++) Bombs.FairyAttack();
        SpeedUpData.current!.SpeedUpPause();

        // Real seconds are stepped because game time is paused; five of them would cover several
        // recharge periods if the recharge followed the real clock.
        Host.StepRealSeconds(5);

        Assert.Equal(3, FairyAttackData.FiredFairyCount);
        Assert.True(Bombs.FairyRepairGage!.gameObject.activeSelf);
    }

    [Fact]
    public void The_gauge_fills_from_empty_to_full_over_one_recharge_period()
    {
        FightWithFairies(2);
        Bombs.FairyAttack();
        Bombs.FairyAttack();
        var gauge = Bombs.FairyRepairGage!;

        Host.StepGameSeconds(0.1);
        // The period here is about one second, so the gauge reads near 0.1 after 0.1 s, near 0.9
        // after 0.9 s, and near 0.1 again after 1.1 s, when the second fairy's period has begun.
        Assert.InRange(gauge.value, 0.04f, 0.16f);
        Host.StepGameSeconds(0.8);
        Assert.InRange(gauge.value, 0.84f, 0.96f);
        // The second fairy's period starts the gauge again from empty.
        Host.StepGameSeconds(0.2);
        Assert.InRange(gauge.value, 0f, 0.11f);
    }

    [Fact]
    public void Fairies_away_during_a_time_travel_leave_none_at_home_and_none_below_zero()
    {
        FightWithFairies(3);
        Bombs.FairyAttack();
        Bombs.FairyAttack();

        // The reset drops the fairies owned but not the two away. With one fairy owned again the
        // difference is 1 - 2 = -1, which has to read as 0 at home.
        GameData.GameDataReset();
        Assert.Equal(0, FairyAttackData.LeftFairycount);
        GameData.FairyCount = 1;
        Assert.Equal(0, FairyAttackData.LeftFairycount);

        // Two one-second periods bring both fairies back, and the number at home is then the one
        // fairy owned.
        Host.StepGameSeconds(2.1);
        Assert.Equal((0, 1), (FairyAttackData.FiredFairyCount, FairyAttackData.LeftFairycount));
    }

    [Fact]
    public void One_automatic_fire_loop_runs_across_level_changes_and_fires_nothing_while_off()
    {
        FightWithFairies(100, () => GameData.fairyAutoFireOff = true);
        CountShots();
        GameData.fariyBombingAutoFireLv = 1;

        Host.StepGameSeconds(7);
        // The loop is running although fire is switched off: the switch holds back the shots, not
        // the loop.
        Assert.True(Bombs.nowFairyAutoFire);
        Assert.Equal(0, FairyAttackData.FiredFairyCount);

        // This handler toggles: it turns fire on here, and off in the test of the switch below.
        Bombs.FairyAutoBombingBtnOffBtnClicked();
        Host.StepGameSeconds(3.05);
        Assert.InRange(shots, 1, 2);

        // Level 10 fires every 0.3 s; a second loop would double the shots.
        GameData.fariyBombingAutoFireLv = 5;
        GameData.fariyBombingAutoFireLv = 10;
        // These 3.2 s are kept out of the measurement, so that a wait begun at an earlier level
        // has time to run out. The next 3 s at 0.3 s a shot give 10, with one either way for the
        // edges.
        Host.StepGameSeconds(3.2);
        var before = shots;
        Host.StepGameSeconds(3);
        Assert.InRange(shots - before, 9, 11);
    }

    int shots, lastFired;

    // Every shot raises the fairy-attack event with one more fairy away.
    void CountShots() => FairyAttackControl.fairyAttackEvent += () =>
    {
        // The count is remembered on falls too, so a shot after a fairy's return is still seen: 1,
        // 2, 1, 2 makes three shots.
        if (FairyAttackData.FiredFairyCount > lastFired) shots++;
        lastFired = FairyAttackData.FiredFairyCount;
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_switch_shows_only_once_automatic_fire_is_bought(int level)
    {
        FightWithFairies(1, () => GameData.fariyBombingAutoFireLv = level);
        var button = Bombs.FairyAutoBombingOffBtn!;

        Assert.Equal(level > 0, button.activeSelf);
        // With nothing bought the button is hidden, so its text and click are left unchecked.
        if (level == 0) return;
        Assert.Equal("ON", Bombs.FairyAutoBombingBtnText!.text);
        Bombs.FairyAutoBombingBtnOffBtnClicked();
        Assert.Equal(("OFF", true), (Bombs.FairyAutoBombingBtnText.text, GameData.fairyAutoFireOff));
    }

    [Fact]
    public void The_cached_damage_follows_the_fairy_levels_and_pets_not_the_heros_attack()
    {
        FightWithFairies(1);
        var first = Bombs.FairyAttackDamage;
        Assert.Equal(FairyAttackData.FairyAttackPoint, first);

        // The hero's level moves the live formula at once but leaves the cached value behind.
        // Setting a fairy level below recomputes the cache, which then takes in the hero's level
        // of that moment as well.
        GameData.HeroAttackLV = 80;
        Assert.NotEqual(first, FairyAttackData.FairyAttackPoint);
        Assert.Equal(first, Bombs.FairyAttackDamage);

        FairyAttackData.FairyAttackLv = 6;
        Assert.Equal(FairyAttackData.FairyAttackPoint, Bombs.FairyAttackDamage);
        var leveled = Bombs.FairyAttackDamage;

        GameData.HeroAttackLV = 120;
        Assert.Equal(leveled, Bombs.FairyAttackDamage);
        // The added attack level is a second trigger for the refresh, and it picks up the hero's
        // level 120 set just before.
        FairyAttackData.FairyAddedAttackLv = 3;
        Assert.Equal(FairyAttackData.FairyAttackPoint, Bombs.FairyAttackDamage);
    }

    [Fact]
    public void A_costume_at_level_10_adds_30_points_to_the_bombs_critical_rate_and_its_effect_to_the_factor()
    {
        const int Landings = 400;
        var plain = Criticals(costumeLevel: 0, Landings, out _);
        var dressed = Criticals(costumeLevel: 10, Landings, out var factors);

        // The hero's own rate (a few percent) against that rate plus 30: 0 to about 30 against 130 and more.
        Assert.InRange(plain, 0, Landings * 10 / 100);
        // Of 400 landings this accepts 112 to 168 criticals, while the plain run may have at most
        // 40, so the two ranges cannot overlap.
        Assert.InRange(dressed, Landings * 28 / 100, Landings * 42 / 100);
        // The costume's effect of 10 rides on the hero's 1.5x to 3x.
        Assert.All(factors, f => Assert.InRange(f, Hero.criticalDmg * 1.5f + 10 - 0.01f, Hero.criticalDmg * 3f + 10 + 0.01f));
    }

    // Bombs landed one by one on an enemy that cannot fall; a critical hit is any hit above the plain damage.
    int Criticals(int costumeLevel, int landings, out List<float> factors)
    {
        // Seeding in each call gives both runs the same start of the random sequence, so the
        // result repeats from run to run.
        GameRandom.Seed(17);
        // The first call starts the field; the second finds an enemy and reuses it, changing just
        // the costume.
        if (EnemyControl.current is null) FightWithFairies(1);
        SaveData.setString(ManagerCostumeData.fileName, ManagerCostumeData.CustumeLv_key, "");
        SaveData.data[ManagerCostumeData.fileName][ManagerCostumeData.CustumeLv_key] =
            JsonNode.Parse($"{{\"{ManagerCostumeData.currentCostume}\":{costumeLevel}}}");
        // The level was written straight into the store, so the effect has to be recomputed before
        // a bomb lands.
        ManagerCostumeData.managerCostumeEffectSet();
        Enemy.defence = 0;
        // With no defence and a damage of 1000, the health lost divided by 1000 is the critical
        // factor: 2500 lost means 2.5.
        Bombs.FairyAttackDamage = 1000;
        factors = [];
        var criticals = 0;
        var bomb = BombPool.PooledItems[0];
        // The bomb is taken from the pool by hand, so the test does the activating and aiming that
        // a throw would otherwise do.
        bomb.gameObject.SetActive(true);
        bomb.enemyControl = Enemy;
        for (var i = 0; i < landings; i++)
        {
            // Health is refilled before every landing. Half of long.MaxValue is far above any hit
            // here, and the loss is taken in whole longs, so it stays exact.
            Enemy.HP = Enemy.currentHp = long.MaxValue / 2;
            // FireAnim deals the hit at once, which spares 400 flights.
            bomb.FireAnim();
            var lost = long.MaxValue / 2 - Enemy.currentHp;
            if (lost == 1000) continue;
            criticals++;
            factors.Add(lost / 1000f);
        }
        return criticals;
    }

    [Theory]
    [InlineData(1.0f, 0.5f)]
    [InlineData(1.3f, 0.0f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(1.25f, 0.95f)]
    public void A_bomb_aimed_at_a_tenths_boundary_lands_by_the_end_of_its_flight(float x, float y)
    {
        FightWithFairies(1);
        var bomb = BombPool.PooledItems[0];
        bomb.gameObject.SetActive(true);

        bomb.AttackEnemy(new Vector3(-2.2f, 3.4f, 0), new Vector3(x, y, 0), Enemy);
        // bomb.speed serves as the flight's length in seconds, so the bomb must have landed 0.05 s
        // after it. The targets sit on or beside multiples of 0.1, where a comparison of rounded
        // positions could miss.
        Host.StepGameSeconds(bomb.speed + 0.05f);

        Assert.False(bomb.Fire);
    }

    [Fact]
    public void A_bomb_landing_after_its_enemy_fell_hurts_nothing_and_still_explodes()
    {
        FightWithFairies(1);
        // Without the hero there is no sword blow, so a change in the enemy's health could come
        // from the bomb alone.
        Hero.gameObject.SetActive(false);
        Bombs.FairyAttack();
        var bomb = BombPool.PooledItems.Single(b => b.Fire);
        // The enemy is felled while the bomb is still in the air; the health read after this must
        // survive the landing.
        Enemy.HitByFairy(long.MaxValue);
        Assert.True(Enemy.nowDie);
        var health = Enemy.currentHp;

        Host.StepGameSeconds(bomb.speed + 0.1f);
        Assert.Equal(health, Enemy.currentHp);
        Assert.False(bomb.Fire);
        // Landing clears Fire at once, but the object stays active for its explosion and is
        // switched off within the next second.
        Host.StepGameSeconds(1);
        Assert.False(bomb.gameObject.activeSelf);
    }

    [Theory]
    // Fairy king level summoned (0 = none) -> damage landed.
    [InlineData(0, 777)]
    [InlineData(1, 3108)]
    public void A_bomb_on_a_fighting_enemy_takes_the_cached_damage_and_goes_back_to_the_pool(int fairyKing, long landed)
    {
        FightWithFairies(1);
        Enemy.defence = 0;
        Bombs.FairyAttackDamage = 777;
        if (fairyKing > 0)
        {
            // The fairy king adds its percent of the damage before the critical roll.
            SummonData.setSummonerLv(Summoner.fariyKing, fairyKing);
            Assert.True(SummonerControl.current!.Summon(Summoner.fariyKing));
        }
        // No sword blow, and no critical roll that can succeed.
        Hero.CriticalRate = -100;
        Hero.gameObject.SetActive(false);
        Bombs.FairyAttack();
        var bomb = BombPool.PooledItems.Single(b => b.Fire);
        var before = Enemy.currentHp;

        // The limit of 300 steps keeps a bomb that never lands from hanging the test.
        for (var s = 0; s < 300 && bomb.Fire; s++) Host.Step();
        // The fairy king at level 1 adds 300 percent: 777 + 3 * 777 = 3108.
        Assert.Equal(landed, before - Enemy.currentHp);
        Host.StepGameSeconds(1);
        Assert.False(bomb.gameObject.activeSelf);
    }
}
