/*
 * Checks when trigger contacts begin and end, who is told, and which shapes touch. Box and Circle
 * build objects whose ContactLog writes to one list per test, so the list shows both what was
 * heard and in what order. A test places its colliders, runs Host.Step to bring the contacts up to
 * date, and compares the list. Physics2D.ContactCount shows whether ended contacts were also
 * dropped from the count.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Physics;

/// <summary>Writes every contact its object hears as "Self+Other" or "Self-Other".</summary>
public class ContactLog : Behaviour, ITriggerHandler2D
{
    public List<string> Log = [];

    public void OnTriggerEnter2D(Collider2D other) => Log.Add($"{name}+{other.name}");
    public void OnTriggerExit2D(Collider2D other) => Log.Add($"{name}-{other.name}");
}

public class TriggerTests : WorldFixture
{
    readonly List<string> log = [];

    BoxCollider2D Box(string name, float x, float y, bool trigger = true, float size = 1, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(x, y, 0);
        // Replaces the component's own list with the shared one, so the lines of different objects
        // land in one sequence.
        go.AddComponent<ContactLog>().Log = log;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = trigger;
        box.size = new Vector2(size, size);
        return box;
    }

    CircleCollider2D Circle(string name, float x, float y, float radius)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(x, y, 0);
        go.AddComponent<ContactLog>().Log = log;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius;
        return circle;
    }

    [Fact]
    public void A_contact_is_told_to_both_sides_once_when_it_begins_and_once_when_it_ends()
    {
        var sword = Box("Sword", -3, 0);
        Box("Enemy", 0, 0, trigger: false);
        // Boxes of size 1 touch while |x| is at most 1, which is nine of the steps. The log must
        // still hold one beginning and one end for each side.
        for (var x = -3f; x <= 3f; x += 0.25f)
        {
            sword.transform.localPosition = new Vector3(x, 0, 0);
            Host.Step();
        }
        Assert.Equal(["Sword+Enemy", "Enemy+Sword", "Sword-Enemy", "Enemy-Sword"], log);
        Assert.Equal(0, Physics2D.ContactCount);
    }

    public static TheoryData<string, string[]> Endings => new()
    {
        { "disable", ["Sword-Enemy", "Enemy-Sword"] },
        { "deactivate", ["Sword-Enemy", "Enemy-Sword"] },
        { "deactivate parent", ["Sword-Enemy", "Enemy-Sword"] },
        { "destroy collider", ["Sword-Enemy", "Enemy-Sword"] },
        // The sword's own handler is gone with its object; the enemy still hears the end.
        { "destroy object", ["Enemy-Sword"] },
        { "no longer a trigger", ["Sword-Enemy", "Enemy-Sword"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_contact_ends_when_a_side_stops_taking_part(string how, string[] expected)
    {
        var hero = new GameObject("Hero");
        var sword = Box("Sword", 0, 0, parent: hero.transform);
        Box("Enemy", 0.5f, 0, trigger: false);
        Host.Step();
        // Drops the beginning, so only what the chosen ending causes is compared.
        log.Clear();

        switch (how)
        {
            case "disable": sword.enabled = false; break;
            case "deactivate": sword.gameObject.SetActive(false); break;
            case "deactivate parent": hero.SetActive(false); break;
            // Only the collider goes; the sword's ContactLog lives on and still hears the end.
            case "destroy collider": EngineObject.Destroy(sword); break;
            case "destroy object": EngineObject.Destroy(sword.gameObject); break;
            case "no longer a trigger": sword.isTrigger = false; break;
        }
        // The extra frames would show an end that is told twice or a contact that starts again.
        Host.StepFrames(3);
        Assert.Equal(expected, log);
        Assert.Equal(0, Physics2D.ContactCount);
    }

    [Fact]
    public void Enabling_again_after_an_end_begins_a_new_contact_even_within_one_frame()
    {
        var sword = Box("Sword", 0, 0);
        Box("Enemy", 0.5f, 0);
        Host.Step();
        sword.enabled = false;
        Host.Step();
        sword.enabled = true;
        Host.Step();
        // Off and on between two steps leaves the shapes as they were, so comparing overlaps alone
        // would show no change. The old contact must still end before the new one begins.
        sword.enabled = false;
        sword.enabled = true;
        Host.Step();
        Assert.Equal(
            ["Sword+Enemy", "Enemy+Sword", "Sword-Enemy", "Enemy-Sword", "Sword+Enemy", "Enemy+Sword",
             "Sword-Enemy", "Enemy-Sword", "Sword+Enemy", "Enemy+Sword"],
            log);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Only_pairs_with_a_trigger_make_contacts(bool firstIsTrigger, bool secondIsTrigger, bool touches)
    {
        Box("A", 0, 0, firstIsTrigger);
        Box("B", 0.5f, 0, secondIsTrigger);
        Host.Step();
        Assert.Equal(touches ? ["A+B", "B+A"] : [], log);
    }

    [Fact]
    public void Colliders_on_one_object_never_touch_each_other()
    {
        var box = Box("A", 0, 0);
        // The circle overlaps the box and both are triggers, so the shared object is the only
        // reason for silence.
        box.gameObject.AddComponent<CircleCollider2D>().isTrigger = true;
        Host.Step();
        Assert.Empty(log);
    }

    public static TheoryData<string, bool> Shapes => new()
    {
        // Boxes of size 1 at the origin unless the case moves them.
        { "boxes apart", false },
        { "boxes sharing an edge", true },
        { "box turned 45 degrees reaching a neighbour", true },
        { "box turned 45 degrees with only its bounds reaching", false },
        { "box scaled by its parent", true },
        { "box offset away", false },
        { "circle beside a box corner, bounds overlapping", false },
        { "circle touching a box edge", true },
        { "circles overlapping", true },
        { "circle scaled by the larger axis", true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_touch_as_their_world_areas_do(string layout, bool touches)
    {
        // Half the diagonal of a unit box, about 0.707: how far it reaches along an axis once
        // turned 45 degrees.
        var d = (float)Math.Sqrt(2) / 2;
        switch (layout)
        {
            case "boxes apart": Box("A", 0, 0); Box("B", 1.01f, 0); break;
            case "boxes sharing an edge": Box("A", 0, 0); Box("B", 1f, 0); break;
            case "box turned 45 degrees reaching a neighbour":
                Box("A", 0, 0).transform.localRotation = 45;
                // B's left edge is at d - 0.01, so A's corner goes 0.01 into it.
                Box("B", 0.5f + d - 0.01f, 0);
                break;
            case "box turned 45 degrees with only its bounds reaching":
                Box("A", 0, 0).transform.localRotation = 45;
                // B's lower left corner is at about (0.657, 0.657), inside A's bounds of 0.707.
                // The turned box ends where x + y is 0.707, and the corner's sum is 1.314, so the
                // shapes are apart.
                Box("B", 0.5f + d - 0.05f, 0.5f + d - 0.05f);
                break;
            case "box scaled by its parent":
                var big = new GameObject("Big");
                // A becomes 3 wide and ends at 1.5, past B's left edge at 1.4.
                big.transform.localScale = new Vector3(3, 1, 1);
                Box("A", 0, 0, parent: big.transform);
                Box("B", 1.9f, 0);
                break;
            case "box offset away":
                // The offset moves A's area to between -2.5 and -1.5; without it A would overlap
                // B.
                Box("A", 0, 0).offset = new Vector2(-2, 0);
                Box("B", 0.5f, 0);
                break;
            // The box corner (0.5, 0.5) is 0.4 from the centre on each axis, or 0.566 in a
            // straight line, more than the radius.
            case "circle beside a box corner, bounds overlapping": Box("A", 0, 0); Circle("B", 0.9f, 0.9f, 0.5f); break;
            // The nearest box point is (0.5, 0.2), 0.45 from the centre and so within the radius.
            case "circle touching a box edge": Box("A", 0, 0); Circle("B", 0.95f, 0.2f, 0.5f); break;
            case "circles overlapping": Circle("A", 0, 0, 0.5f); Circle("B", 0.9f, 0, 0.5f); break;
            case "circle scaled by the larger axis":
                // The y scale of 3 makes the radius 1.5 in x as well, so A reaches past B's left
                // end at 1.4 along the unscaled axis.
                Circle("A", 0, 0, 0.5f).transform.localScale = new Vector3(1, 3, 1);
                Circle("B", 1.9f, 0, 0.5f);
                break;
        }
        Host.Step();
        Assert.Equal(touches, log.Count > 0);
    }

    [Fact]
    public void A_mirrored_parent_swings_a_child_box_to_the_other_side()
    {
        var hero = new GameObject("Hero");
        // The mirror takes the child's local x of 2 to world -2, where Left stands.
        hero.transform.localScale = new Vector3(-1, 1, 1);
        Box("Sword", 2, 0, parent: hero.transform);
        Box("Left", -2, 0);
        Box("Right", 2, 0);
        Host.Step();
        Assert.Equal(["Sword+Left", "Left+Sword"], log);
    }

    [Fact]
    public void A_handler_that_disables_a_collider_mid_pass_still_hears_that_contact_end()
    {
        var sword = Box("Sword", 0, 0);
        var enemy = Box("Enemy", 0.5f, 0);
        Box("Other", -0.6f, 0);
        // Sword touches both Enemy and Other, which are 1.1 apart and do not touch each other.
        // Enemy's handler disables the sword as soon as it hears a beginning; two beginnings and
        // two ends are expected for the sword all the same.
        enemy.gameObject.AddComponent<Disabler>().Target = sword;
        Host.StepFrames(2);
        Assert.Equal(2, log.Count(e => e.StartsWith("Sword+", StringComparison.Ordinal)));
        Assert.Equal(2, log.Count(e => e.StartsWith("Sword-", StringComparison.Ordinal)));
        Assert.Equal(0, Physics2D.ContactCount);
    }

    sealed class Disabler : Behaviour, ITriggerHandler2D
    {
        public Collider2D? Target;
        public void OnTriggerEnter2D(Collider2D other) => Target!.enabled = false;
        public void OnTriggerExit2D(Collider2D other) { }
    }
}
