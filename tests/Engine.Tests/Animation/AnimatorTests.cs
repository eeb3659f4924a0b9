/*
 * Checks the Animator by building small controllers in code, stepping the host and comparing
 * state, time and a shared log. Host.Step() without an argument advances 0.02 s, so frame counts
 * here are clip times: 25 frames make the 0.5 s attack. Most tests start from HeroController and
 * Make, then set triggers or call Play, and only the next step evaluates transitions. Clip events,
 * clip ends and contacts append to the one log list, whose exact content proves both the order and
 * the absence of extra calls.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Animation;

public class AnimatorTests : WorldFixture
{
    readonly List<string> log = [];

    /// <summary>
    /// Idle and Walk loop for 1 s; Attack plays 0.5 s once and goes back to Idle at its end; any state
    /// goes to Attack on "Attack"; only Idle goes to Hurt on "Hit".
    /// </summary>
    static AnimatorController HeroController(AnimationClip? attackClip = null, AnimationClip? idleClip = null)
    {
        // Idle is the first state added and the one an animator starts in, so tests that never
        // call Play begin there.
        var controller = new AnimatorController("Hero").AddTrigger("Attack").AddTrigger("Hit").AddTrigger("Walk");
        var idle = controller.AddState("Idle", idleClip ?? new AnimationClip("idle", 1, loop: true));
        var walk = controller.AddState("Walk", new AnimationClip("walk", 1, loop: true));
        var attack = controller.AddState("Attack", attackClip ?? new AnimationClip("attack", 0.5f));
        var hurt = controller.AddState("Hurt", new AnimationClip("hurt", 0.5f));
        controller.AddAnyStateTransition(attack).When("Attack");
        // Exit time is a fraction of the clip, not seconds: 1 means the end of the attack, at 0.5
        // s.
        attack.AddTransition(idle).WithExitTime(1);
        idle.AddTransition(hurt).When("Hit");
        idle.AddTransition(walk).When("Walk");
        return controller;
    }

    static Animator Make(AnimatorController controller, string name = "Hero")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    [Fact]
    public void A_trigger_switches_once_and_is_consumed()
    {
        var animator = Make(HeroController());
        animator.SetTrigger("Attack");
        Host.Step();
        // The transition is taken in this step, but the new state starts at exactly 0 and gets
        // none of the step's time.
        Assert.True(animator.IsInState("Attack"));
        Assert.Equal(0, animator.normalizedTime);

        // 0.5 s of attack, then back to Idle; the consumed trigger does not start it again.
        Host.StepFrames(24);
        // 24 frames are 0.48 s, just short of the exit time; the next one reaches 0.5 s.
        Assert.True(animator.IsInState("Attack"));
        Host.Step();
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Host.StepFrames(30);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void A_trigger_no_transition_takes_stays_set_until_one_does_or_it_is_reset()
    {
        var animator = Make(HeroController());
        animator.Play("Walk");
        animator.SetTrigger("Hit");
        Host.StepFrames(10);
        Assert.True(animator.IsInState("Walk"));
        // Hit was set while in Walk, which has no transition for it. It is still pending when Idle
        // is entered, so one step leads on to Hurt.
        animator.Play("Idle");
        Host.Step();
        Assert.True(animator.IsInState("Hurt"));

        animator.Play("Walk");
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        animator.Play("Idle");
        Host.StepFrames(5);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// Hurt lasts 0.5 s and is 0.14 s in when Hit is set. Allowed to go to itself, it restarts at 0
    /// in the next frame and the last step adds 0.02 s, giving 0.02 / 0.5 = 0.04. Otherwise it runs
    /// on for nine frames in all, giving 0.18 / 0.5 = 0.36.
    /// </summary>
    [Theory]
    [InlineData(true, 0.04f)]
    [InlineData(false, 0.36f)]
    public void An_any_state_transition_restarts_its_own_state_only_when_allowed(bool toSelf, float expectedNormalizedTime)
    {
        var controller = HeroController();
        controller.AddAnyStateTransition(controller.FindState("Hurt")!).When("Hit").canTransitionToSelf = toSelf;
        var animator = Make(controller);
        animator.Play("Hurt");
        Host.StepFrames(7);
        animator.SetTrigger("Hit");
        Host.StepFrames(1);
        Host.Step();
        Assert.True(animator.IsInState("Hurt"));
        Assert.Equal(expectedNormalizedTime, animator.normalizedTime, 3);
    }

    /// <summary>
    /// Greater and Less are strict, so a move of exactly 0.5 stays in Idle. Fly and Rest each chain
    /// two conditions: a combo of 6 without running, or of -1 while running, meets only one of them
    /// and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0, false, "Run")]
    [InlineData(0.5f, 0, false, "Idle")]
    [InlineData(-0.6f, 0, false, "Crawl")]
    [InlineData(0f, 3, false, "Jump")]
    [InlineData(0f, 6, true, "Fly")]
    [InlineData(0f, 6, false, "Idle")]
    [InlineData(0f, -1, false, "Rest")]
    [InlineData(0f, -1, true, "Idle")]
    public void Parameter_conditions_all_have_to_hold(float move, int combo, bool running, string expected)
    {
        var controller = new AnimatorController().AddFloat("Move").AddInteger("Combo").AddBool("Running");
        var idle = controller.AddState("Idle", new AnimationClip("idle", 1, loop: true));
        AnimatorState To(string name) => controller.AddState(name, new AnimationClip(name, 1, loop: true));
        idle.AddTransition(To("Run")).When("Move", AnimatorConditionMode.Greater, 0.5f);
        idle.AddTransition(To("Crawl")).When("Move", AnimatorConditionMode.Less, -0.5f);
        idle.AddTransition(To("Jump")).When("Combo", AnimatorConditionMode.Equals, 3);
        idle.AddTransition(To("Fly")).When("Running", true).When("Combo", AnimatorConditionMode.Greater, 5);
        idle.AddTransition(To("Rest")).When("Running", false).When("Combo", AnimatorConditionMode.Less, 0);
        var animator = Make(controller);
        animator.SetFloat("Move", move);
        animator.SetInteger("Combo", combo);
        animator.SetBool("Running", running);
        Host.Step();
        Assert.Equal(expected, animator.GetCurrentStateName());
        Assert.Equal((move, combo, running), (animator.GetFloat("Move"), animator.GetInteger("Combo"), animator.GetBool("Running")));
    }

    [Fact]
    public void A_looping_state_offers_its_exit_time_once_a_pass()
    {
        var controller = new AnimatorController().AddBool("Running");
        var idle = controller.AddState("Idle", new AnimationClip("idle", 1, loop: true));
        idle.AddTransition(controller.AddState("Walk", null)).WithExitTime(0.5f).When("Running");
        var animator = Make(controller);
        // 35 frames reach 0.70, so the first chance at 0.5 went by while Running was still false.
        Host.StepFrames(35);
        animator.SetBool("Running", true);
        // Past this pass's half already: it waits for the next pass's half, at 1.5.
        Host.StepFrames(39);
        Assert.True(animator.IsInState("Idle"));
        Host.Step();
        Assert.True(animator.IsInState("Walk"));
    }

    /// <summary>
    /// Clip events find these methods by name even though they are private. The two Say overloads
    /// tell an event with a text from one without: "Say late" against "Say".
    /// </summary>
    public class Receiver : Behaviour
    {
        public List<string>? Log;
        void Strike() => Log!.Add($"{name}.Strike");
        void Say(string text) => Log!.Add($"{name}.Say {text}");
        void Say() => Log!.Add($"{name}.Say");
        void Done() => Log!.Add($"{name}.Done");
    }

    public class SecondReceiver : Behaviour
    {
        public List<string>? Log;
        public void Strike() => Log!.Add($"{name}.Strike2");
    }

    /// <summary>
    /// The events are added out of time order on purpose. They fire sorted by time, and the two at
    /// 0.3 s keep the order in which they were added, "late" first.
    /// </summary>
    [Fact]
    public void One_long_frame_fires_every_event_it_passed_once_in_order()
    {
        var clip = new AnimationClip("attack", 0.5f)
            .AddEvent(0.3f, "Say", "late")
            .AddEvent(0.1f, "Strike")
            .AddEvent(0.2f, () => log.Add("action"))
            .AddEvent(0.3f, "Say")
            .AddEvent(0.5f, "Done");
        var animator = Make(HeroController(clip));
        animator.gameObject.AddComponent<Receiver>().Log = log;
        var second = animator.gameObject.AddComponent<SecondReceiver>();
        second.Log = log;
        // A disabled component still receives clip events, which is why Strike2 is expected in the
        // log.
        second.enabled = false;
        // The child carries the same receiver, but events go only to the animator's own object, so
        // no "Child." line may appear.
        var child = new GameObject("Child", animator.transform).AddComponent<Receiver>();
        child.Log = log;
        animator.OnClipEnd += c => log.Add("end " + c.name);
        animator.SetTrigger("Attack");
        // This step only enters Attack at time 0, so nothing has been passed yet.
        Host.Step();
        Assert.Empty(log);

        // An event exactly at the time reached belongs to this frame: both at 0.3 s fire now and
        // not again in the next step.
        Host.Step(0.3);
        Assert.Equal(["Hero.Strike", "Hero.Strike2", "action", "Hero.Say late", "Hero.Say"], log);
        log.Clear();
        Host.Step(0.3);
        // The 20 extra frames would show a repeated event; they are too few for the 1 s Idle clip
        // to end and log a line itself.
        Host.StepFrames(20);
        Assert.Equal(["Hero.Done", "end attack"], log);
    }

    /// <summary>
    /// The clip is 0.1 s long, so 0.25 s covers two whole passes and half of a third. Landing
    /// exactly on 0.3 s fires the end and also the start event of the next pass in the same frame.
    /// The ten frames after it run from 0.3 to 0.5 s and again finish on a wrap.
    /// </summary>
    [Fact]
    public void A_looping_clip_fires_its_events_and_end_again_at_every_wrap_even_within_one_frame()
    {
        var idle = new AnimationClip("idle", 0.1f, loop: true).AddEvent(0, () => log.Add("start")).AddEvent(0.05f, () => log.Add("mid"));
        var animator = Make(HeroController(idleClip: idle));
        animator.OnClipEnd += _ => log.Add("end");
        Host.Step(0.25);
        Assert.Equal(["start", "mid", "end", "start", "mid", "end", "start", "mid"], log);
        log.Clear();
        Host.Step(0.05);
        Assert.Equal(["end", "start"], log);
        log.Clear();
        Host.StepFrames(10);
        Assert.Equal(["mid", "end", "start", "mid", "end", "start"], log);
    }

    [Fact]
    public void An_event_that_switches_state_stops_the_rest_of_that_pass()
    {
        // Declared before the clip because the event's lambda captures it; it is assigned before
        // any step can fire the event.
        Animator? animator = null;
        var clip = new AnimationClip("attack", 0.5f)
            .AddEvent(0.1f, () => animator!.Play("Walk"))
            .AddEvent(0.2f, () => log.Add("never"));
        animator = Make(HeroController(clip));
        animator.OnClipEnd += _ => log.Add("never end");
        animator.Play("Attack");
        Host.Step(0.3);
        // 0.6 s in Walk is less than its 1 s pass, so Walk cannot log a clip end of its own and
        // blur the result.
        Host.StepFrames(30);
        Assert.True(animator.IsInState("Walk"));
        Assert.Empty(log);
    }

    [Fact]
    public void An_event_nobody_receives_is_reported()
    {
        var errors = new List<string>();
        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // LogEmitted is a static event, so the handler is removed in the finally block; otherwise
        // it would go on collecting after this test.
        Debug.LogEmitted += Collect;
        try
        {
            Make(HeroController(idleClip: new AnimationClip("idle", 1, loop: true).AddEvent(0.01f, "Missing")));
            Host.Step();
        }
        finally
        {
            Debug.LogEmitted -= Collect;
        }
        Assert.Contains(errors, e => e.Contains("Missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two frames bring Idle to 0.04 s, just before its event at 0.05 s. While frozen, the trigger
    /// stays pending and is neither taken nor lost. The first running step goes to 0.06 s, which
    /// fires the event and then also takes the transition.
    /// </summary>
    [Theory]
    [InlineData("speed")]
    [InlineData("time scale")]
    public void Speed_zero_and_time_scale_zero_freeze_time_events_and_transitions(string how)
    {
        var idle = new AnimationClip("idle", 1, loop: true).AddEvent(0.05f, () => log.Add("tick"));
        var animator = Make(HeroController(idleClip: idle));
        Host.StepFrames(2);
        if (how == "speed") animator.speed = 0;
        else Time.timeScale = 0;
        animator.SetTrigger("Attack");
        Host.StepFrames(20);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0.04f, animator.normalizedTime, 5);
        Assert.Empty(log);

        animator.speed = 1;
        Time.timeScale = 1;
        Host.Step();
        Assert.Equal(["tick"], log);
        Assert.True(animator.IsInState("Attack"));
    }

    [Fact]
    public void The_animator_and_state_speeds_scale_game_time()
    {
        var controller = HeroController();
        controller.FindState("Walk")!.speed = 0.5f;
        var animator = Make(controller);
        animator.speed = 3;
        animator.Play("Walk");
        Host.StepFrames(10);
        // 10 frames of 0.02 s are 0.2 s; times 3 for the animator and 0.5 for the state gives 0.3
        // of the 1 s clip.
        Assert.Equal(0.3f, animator.normalizedTime, 4);
    }

    [Fact]
    public void Enabling_again_starts_over_in_the_default_state_with_default_parameters()
    {
        var controller = HeroController().AddBool("Running", defaultValue: true);
        var animator = Make(controller);
        animator.SetBool("Running", false);
        // The second argument is the normalized time to start at, so the state, time and parameter
        // all differ from their defaults before the object is switched off.
        animator.Play("Walk", 0.5f);
        Host.Step();
        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);
        // No step runs after SetActive(true): the reset happens during the enabling itself.
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.GetBool("Running"));
        Assert.Equal(0, animator.normalizedTime);
    }

    static readonly Sprite Open = new("open", 2, 2, () => new PixelImage(2, 2));
    static readonly Sprite Shut = new("shut", 2, 2, () => new PixelImage(2, 2));

    /// <summary>
    /// Number and colour curves interpolate linearly: at 0.25 the sword is at 0.5, the scale is 1 -
    /// 2 * 0.25 = 0.5 and red is 0.75. Sprite and collider curves hold the last key reached, so
    /// Shut begins exactly at 0.5 and the collider is on from 0.3 until 0.6. The clip does not
    /// loop, so a start at 2 shows its last pose.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, "open", 1f, false)]
    [InlineData(0.25f, 0.5f, 22.5f, 0.5f, "open", 0.75f, false)]
    [InlineData(0.5f, 1f, 45f, 0f, "shut", 0.5f, true)]
    [InlineData(0.75f, 1.5f, 67.5f, -0.5f, "shut", 0.25f, false)]
    [InlineData(2f, 2f, 90f, -1f, "shut", 0f, false)]
    public void Curves_write_their_values_at_the_clip_time(float at, float swordX, float rotation, float scaleX, string sprite, float red, bool swordOn)
    {
        var clip = new AnimationClip("pose", 1)
            .AddCurve("Arm/Sword", AnimationProperty.LocalPositionX, (0, 0), (1, 2))
            .AddCurve("", AnimationProperty.LocalRotationZ, (1, 90), (0, 0))
            .AddCurve("", AnimationProperty.LocalScaleX, (0, 1), (1, -1))
            .AddSpriteCurve("Body", (0, Open), (0.5f, Shut))
            .AddColorCurve("Body", (0, Color.white), (1, Color.black))
            .AddColliderEnabledCurve("Arm/Sword", (0, false), (0.3f, true), (0.6f, false))
            .AddCurve("Missing/Part", AnimationProperty.LocalPositionY, (0, 5));
        var controller = new AnimatorController();
        controller.AddState("Pose", clip);
        var animator = Make(controller);
        var body = new GameObject("Body", animator.transform).AddComponent<SpriteRenderer>();
        var arm = new GameObject("Arm", animator.transform);
        var sword = new GameObject("Sword", arm.transform);
        // Only X is animated, so the 7 and 3 must survive the write.
        sword.transform.localPosition = new Vector3(0, 7, 3);
        var collider = sword.AddComponent<BoxCollider2D>();
        // With speed 0 the step still writes the pose but does not move on from the time given to
        // Play.
        animator.speed = 0;
        animator.Play("Pose", at);
        Host.Step();

        Assert.Equal(new Vector3(swordX, 7, 3), sword.transform.localPosition);
        Assert.Equal(rotation, animator.transform.localRotation, 4);
        Assert.Equal(scaleX, animator.transform.localScale.X, 4);
        Assert.Equal(1, animator.transform.localScale.Y);
        Assert.Equal(sprite, body.sprite?.name);
        Assert.Equal(red, body.color.r, 4);
        Assert.Equal(swordOn, collider.enabled);
    }

    /// <summary>
    /// The sword crosses 4 units in 0.3 s, about 0.27 a frame, so it overlaps the enemy for several
    /// frames in a row, which must count as one enter and one exit. The collider goes off at 0.45
    /// s, when the sword has already passed. 40 frames are 0.8 s, enough for the swing and the
    /// return to Idle.
    /// </summary>
    [Fact]
    public void An_attack_clip_moving_the_sword_through_an_enemy_makes_one_enter_and_one_exit_a_swing()
    {
        var swing = new AnimationClip("attack", 0.5f)
            .AddCurve("Sword", AnimationProperty.LocalPositionX, (0, -2), (0.3f, 2))
            .AddColliderEnabledCurve("Sword", (0, true), (0.45f, false));
        var animator = Make(HeroController(swing));
        var sword = new GameObject("Sword", animator.transform).AddComponent<BoxCollider2D>();
        sword.transform.localPosition = new Vector3(-2, 0, 0);
        sword.isTrigger = true;
        sword.size = new Vector2(0.5f, 0.5f);
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<BoxCollider2D>().isTrigger = true;
        enemy.AddComponent<Physics.ContactLog>().Log = log;
        Host.StepFrames(5);
        Assert.Empty(log);

        animator.SetTrigger("Attack");
        Host.StepFrames(40);
        Assert.Equal(["Enemy+Sword", "Enemy-Sword"], log);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Attack");
        Host.StepFrames(40);
        // The second swing adds just one more pair: moving the sword back to its start makes no
        // contact.
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void A_copy_of_an_animated_object_drives_its_own_children()
    {
        var clip = new AnimationClip("swing", 1, loop: true).AddCurve("Sword", AnimationProperty.LocalPositionX, (0, 0), (1, 10));
        var controller = new AnimatorController();
        controller.AddState("Swing", clip);
        var original = Make(controller);
        var sword = new GameObject("Sword", original.transform);
        Host.StepFrames(10);
        var copy = EngineObject.Instantiate(original);
        Host.StepFrames(5);
        // The original has run 15 frames, 0.3 s, and the copy five, 0.1 s: a copy starts at 0
        // rather than at its source's time. On a curve from 0 to 10 that puts the swords at 3 and
        // 1.
        Assert.Equal(3f, sword.transform.localPosition.X, 3);
        Assert.Equal(1f, copy.transform.Find("Sword")!.localPosition.X, 3);
        Assert.Equal(0.1f, copy.normalizedTime, 4);
    }
}
