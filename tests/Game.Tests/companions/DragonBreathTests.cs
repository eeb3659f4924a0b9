/*
 * Tests the dragon's fireballs without the main scene, in two ways. The first test lets the dragon
 * breathe by itself and counts the active fireballs in its pool while one condition at a time is
 * taken away. The second launches fireballs directly and works out the number of critical hits
 * from the health the enemy has lost. The constructor wires dragon, hero, enemy and target by
 * hand, and FightLong gives an enemy that outlasts the blasts.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.battle;

namespace Brambleward.Game.Tests.companions;

/// <summary>The dragon's breath on a field of its own: the enemy, the hero's fighting flag, the dragon, one target point.</summary>
public class DragonBreathTests : EnemyFieldFixture
{
    readonly HeroControl hero;
    readonly PetDragonControl dragon;
    readonly Transform target;

    public DragonBreathTests()
    {
        // Asleep, the hero runs no loop of his own and only lends his flag.
        var heroObject = new GameObject("Hero");
        heroObject.SetActive(false);
        hero = heroObject.AddComponent<HeroControl>();

        // The template is switched off so that it stays a pattern for the dragon's pool and does
        // not act as a fireball itself.
        var template = new GameObject("DragonFire").AddComponent<PetDragonFire>();
        template.gameObject.SetActive(false);
        target = new GameObject("Target0", Enemy.transform).transform;
        target.localPosition = new Vector3(0, 0.4f, 0);
        dragon = new GameObject("PetDragon").AddComponent<PetDragonControl>();
        dragon.DragonFire = template;
        dragon.heroControl = hero;
        dragon.enemyControl = Enemy;
        dragon.tagets = [target];
        // The references are set before this first frame, so the dragon starts with them in place.
        Host.Step();
    }

    /// <summary>
    /// Fight comes first, and the values set after it replace those of the enemy it brings. With no
    /// defence, lost health equals the damage dealt, which the critical count relies on.
    /// </summary>
    void FightLong()
    {
        Fight(1);
        Enemy.defence = 0;
        Enemy.currentHp = long.MaxValue / 4;
    }

    /// <summary>
    /// Pooled fireballs at rest are inactive, so this counts those now in the air.
    /// </summary>
    int Breathed => dragon.PooledItems.Count(f => f.gameObject.activeSelf);

    [Theory]
    // Hero fights, enemy fights, target point shown, dragon on the field -> a fireball leaves.
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, true, true, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    public void The_dragon_breathes_only_while_hero_and_enemy_fight_at_a_shown_point_and_it_is_out(
        bool heroFights, bool enemyFights, bool targetShown, bool dragonOut, bool breathes)
    {
        hero.NowAttack = heroFights;
        if (enemyFights) FightLong();
        target.gameObject.SetActive(targetShown);
        dragon.gameObject.SetActive(dragonOut);

        // Long enough for one breath but not for a second, so the count is 0 or 1.
        Host.StepGameSeconds(1.1);

        Assert.Equal(breathes ? 1 : 0, Breathed);
        Assert.Equal(20, dragon.PooledItems.Count);
    }

    [Theory]
    // Stored costume level -> fewest and most critical blasts of 200, each 2 × level times the damage.
    [InlineData(0, 0, 0)]
    [InlineData(10, 40, 80)]
    public void The_worn_costume_makes_about_its_rate_of_blasts_critical(int level, int fewest, int most)
    {
        const long damage = 1000;
        const int fireballs = 200;
        // Storing the level changes nothing by itself; the call after it makes the stored level
        // take effect.
        SaveData.setInt(ManagerCostumeData.fileName, ManagerCostumeData.CustumeLv_key, ManagerCostumeData.currentCostume.ToString(), level);
        ManagerCostumeData.managerCostumeEffectSet();
        GameRandom.Seed(21);
        FightLong();
        var start = Enemy.currentHp;

        for (var i = 0; i < fireballs; i++) new GameObject("Fire" + i).AddComponent<PetDragonFire>().BressFire(target, Enemy, damage);
        Host.StepGameSeconds(PetDragonFire.FlightSeconds + 0.1);

        // What is left after 200 ordinary blasts comes from criticals. At level 10 a critical
        // deals 20,000, which is 19,000 more than usual, so 60 criticals leave 1,140,000 and the
        // division gives 60 back. A remainder would mean a blast of some other size. At level 0
        // the divisor is -1,000 and the extra must be 0.
        var extra = start - Enemy.currentHp - fireballs * damage;
        var perCritical = (2 * level - 1) * damage;
        Assert.Equal(0, extra % perCritical);
        Assert.InRange(extra / perCritical, fewest, most);
    }
}
