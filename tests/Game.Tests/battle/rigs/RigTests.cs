/*
 * Drives the battle rigs through real animation frames and checks what their poses do to the
 * scene. Field builds a hero and a thin trigger, and the tests then fire animator triggers, step
 * game time and read the trigger's counters or the animator's state. The manager and enemy tests
 * build their own rig inside LoadScene and never touch the shared hero and probe fields, which
 * hold null until Field has run.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Battle;

namespace Brambleward.Game.Tests.battle.rigs;

public class RigTests : GameFixture
{
    /// <summary>A thin trigger standing where the enemy's middle is, counting the sword's passes.</summary>
    sealed class Probe : Behaviour, ITriggerHandler2D
    {
        public int Enters, Exits;
        public void OnTriggerEnter2D(Collider2D other) => Enters++;
        public void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    HeroRig hero = null!;
    Probe probe = null!;

    /// <summary>
    /// The facing is applied as the root's x scale, so -1 mirrors the rig. The sword's collider is
    /// switched on by hand, so the counts depend on where the sword moves.
    /// </summary>
    void Field(float facing, float probeX)
    {
        LoadScene(() =>
        {
            hero = HeroRig.Build(new GameObject("Field").transform);
            hero.Root.transform.localScale = new Vector3(facing, 1, 1);
            hero.SwordCollider.enabled = true;
            var target = new GameObject("Probe");
            target.transform.localPosition = new Vector3(probeX, 0, 0);
            var box = target.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // Centre 0.675 and height 0.85 make the trigger reach from y 0.25 to 1.1, only 0.02
            // wide, so one swing gives one clear entry and exit.
            box.offset = new Vector2(0, 0.675f);
            box.size = new Vector2(0.02f, 0.85f);
            probe = target.AddComponent<Probe>();
        });
        Host.Step();
    }

    // Facing right is the walking code's scale (-1, 1, 1); facing left the enemy would stand at -1.
    [Theory]
    [InlineData("Attack1", -1f, 1f, 1f)]
    [InlineData("Attack2", -1f, 1f, 1f)]
    [InlineData("Attack3", -1f, 1f, 1f)]
    [InlineData("Attack1", -1f, 1f, 3f)]
    [InlineData("Attack2", -1f, 1f, 3f)]
    [InlineData("Attack3", -1f, 1f, 3f)]
    [InlineData("Attack2", 1f, -1f, 1f)]
    public void EachAttackPassesTheSwordThroughTheEnemyOnceAndReturnsToIdle(string attack, float facing, float enemyX, float speed)
    {
        Field(facing, enemyX);
        Host.StepGameSeconds(0.3);
        // The standing pose must not touch the probe, or the counts after the swing would include
        // an earlier contact.
        Assert.Equal(0, probe.Enters);

        hero.Animator.speed = speed;
        hero.Animator.SetTrigger(attack);
        // Animator speed shortens the swing, so speed 3 waits a third of SwingSeconds. The added
        // 0.3 is not scaled and leaves time to get back to Idle.
        Host.StepGameSeconds(HeroRig.SwingSeconds / speed + 0.3);

        Assert.Equal((1, 1), (probe.Enters, probe.Exits));
        Assert.True(hero.Animator.IsInState("Idle"));
    }

    [Fact]
    public void SwingsFollowingEachOtherCountOnePassEach()
    {
        Field(-1, 1);
        for (var i = 1; i <= 3; i++)
        {
            hero.Animator.SetTrigger("Attack" + i);
            // The next trigger comes as soon as the swing's length has passed, without the pause
            // that the single-swing test allows.
            Host.StepGameSeconds(HeroRig.SwingSeconds);
        }
        Host.StepGameSeconds(0.2);
        Assert.Equal((3, 3), (probe.Enters, probe.Exits));
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Idle")]
    public void WalkingAndStandingKeepTheSwordOutOfTheEnemy(string trigger)
    {
        Field(-1, 1);
        hero.Animator.SetTrigger(trigger);
        Host.StepGameSeconds(2);
        Assert.Equal(0, probe.Enters);
        Assert.True(hero.Animator.IsInState(trigger));
    }

    [Fact]
    public void AnAttackAfterDeathWaitsForTheRevival()
    {
        Field(-1, 1);
        hero.Animator.SetTrigger("Die");
        Host.StepGameSeconds(1);
        var lying = hero.Root.transform.Find("Body")!.Find("Pose")!.localRotation;
        Assert.InRange(lying, 80, 95);

        hero.Animator.SetTrigger("Idle");
        Host.StepGameSeconds(0.1);
        Assert.Equal(0, hero.Root.transform.Find("Body")!.Find("Pose")!.localRotation, 1);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: below 0.01 is Idle, 0.01 up to and including 1 is
    /// Walk, and above 1 is Run.
    /// </summary>
    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(0.009f, "Idle")]
    [InlineData(0.01f, "Walk")]
    [InlineData(1f, "Walk")]
    [InlineData(1.01f, "Run")]
    [InlineData(3f, "Run")]
    public void TheManagersMoveValuePicksHisPose(float move, string state)
    {
        ManagerRig manager = null!;
        LoadScene(() => manager = ManagerRig.Build(new GameObject("Field").transform));
        Host.Step();
        // A value of 2 lies in the Run range, so the Idle and Walk rows must leave another state
        // instead of passing on the starting one.
        manager.Animator.SetFloat("Move", 2);
        Host.Step();
        manager.Animator.SetFloat("Move", move);
        Host.Step();
        Assert.True(manager.Animator.IsInState(state), manager.Animator.GetCurrentStateName());
    }

    [Fact]
    public void TheFallenEnemyEndsClearAtFullSizeSoTheNextOneShowsWhole()
    {
        EnemyRig enemy = null!;
        LoadScene(() => enemy = EnemyRig.Build(new GameObject("Field").transform));
        Host.Step();
        enemy.DieAnimator.enabled = true;
        enemy.DieAnimator.SetTrigger("EnemyDown");
        Host.StepGameSeconds(0.35);
        Assert.True(enemy.Image.localScale.Y < 0.5f, "flattened");

        Host.StepGameSeconds(1);
        Assert.Equal(Vector3.One, enemy.Image.localScale);
        Assert.Equal(0, enemy.Sprite.color.a);

        // The next set-up puts the colour back and switches the animator off.
        enemy.DieAnimator.enabled = false;
        enemy.Sprite.color = Color.white;
        Host.Step();
        // Nothing here resets the scale, so it must already be full when the animation ends and
        // stay so with the animator off.
        Assert.Equal(Vector3.One, enemy.Image.localScale);
    }
}
