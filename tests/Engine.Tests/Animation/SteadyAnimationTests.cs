/*
 * Runs 50 animated heroes with events, trigger contacts, pointer, key and overlap queries, and
 * requires that 300 frames allocate no managed memory. The controller and its clips are shared by
 * all heroes. A first run of 100 frames warms everything up, and only then does the test read the
 * thread's allocation counter before and after the measured run.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Animation;

public class SteadyAnimationTests : WorldFixture
{
    public class Swinger : Behaviour, ITriggerHandler2D
    {
        public int Hits;
        /// <summary>
        /// Stays null on the enemies, which carry a Swinger but no Animator; hence the null check
        /// in Update.
        /// </summary>
        Animator? animator;

        void Strike() => Hits++;
        void Say(string text) => Hits += text.Length;
        protected override void Start() => animator = GetComponent<Animator>();
        protected override void Update()
        {
            // 13 frames are 0.26 s, longer than the 0.2 s attack, so a hero gets back to Idle
            // between swings.
            if (Time.frameCount % 13 == 0) animator?.SetTrigger("Attack");
        }

        public void OnTriggerEnter2D(Collider2D other) => Hits++;
        public void OnTriggerExit2D(Collider2D other) => Hits--;
    }

    [Fact]
    public void Animating_touching_and_reading_input_allocates_nothing_once_warm()
    {
        var open = new Sprite("open", 2, 2, () => new PixelImage(2, 2));
        var shut = new Sprite("shut", 2, 2, () => new PixelImage(2, 2));
        var ticks = 0;
        var swing = new AnimationClip("attack", 0.2f)
            .AddCurve("Sword", AnimationProperty.LocalPositionX, (0, -2), (0.15f, 2))
            .AddCurve("", AnimationProperty.LocalRotationZ, (0, 0), (0.2f, 30))
            .AddColliderEnabledCurve("Sword", (0, true), (0.18f, false))
            .AddEvent(0.05f, "Strike")
            .AddEvent(0.1f, "Say", "hit")
            .AddEvent(0.15f, () => ticks++);
        // 0.07 s is not a multiple of the 0.02 s frame, so the loop wraps in the middle of frames.
        var idle = new AnimationClip("idle", 0.07f, loop: true)
            .AddSpriteCurve("", (0, open), (0.03f, shut))
            .AddColorCurve("", (0, Color.white), (0.07f, Color.gray))
            .AddEvent(0, () => ticks++);
        var controller = new AnimatorController().AddTrigger("Attack").AddFloat("Move");
        var idleState = controller.AddState("Idle", idle);
        var attack = controller.AddState("Attack", swing);
        controller.AddAnyStateTransition(attack).When("Attack");
        attack.AddTransition(idleState).WithExitTime(1);
        // Move stays at its default, so this transition is never taken, but its condition is still
        // there to be tested in Idle.
        idleState.AddTransition(attack).When("Move", AnimatorConditionMode.Greater, 100);

        for (var i = 0; i < 50; i++)
        {
            var hero = new GameObject("hero");
            hero.transform.localPosition = new Vector3(i * 10, 0, 0);
            hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Animator>().runtimeAnimatorController = controller;
            hero.AddComponent<Swinger>();
            var sword = new GameObject("Sword", hero.transform).AddComponent<BoxCollider2D>();
            sword.isTrigger = true;
            var enemy = new GameObject("enemy", hero.transform).AddComponent<CircleCollider2D>();
            enemy.gameObject.AddComponent<Swinger>();
        }

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Input.SetPointer(new Vector2(i % 720, 300), i % 4 < 2);
                Input.SetKey(KeyCode.Escape, i % 50 < 40);
                Host.Step();
                // The x runs from 0 to 499, along the row of heroes standing 10 apart from 0 to
                // 490.
                Physics2D.OverlapPoint(new Vector2(i % 500, 0));
            }
        }

        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing that allocates may be put between the two counter readings, as it would be
        // counted against the engine.
        Frames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against passing with animations that never ran.
        Assert.True(ticks > 0);
    }
}
