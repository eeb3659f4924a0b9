/*
 * Exercises the object tree: lookup by name, tag and type, copying of templates, transforms and
 * scene changes. Marker carries one field for each kind of data a copy has to handle, and Special
 * derives from it so that lookups by base type can be checked. The tests build small trees, act on
 * them and read back the counters and references. Scene tests switch either at once through
 * LoadScene or over several frames, driven by Host.Step.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Core;

public class Marker : Behaviour
{
    public int Value;
    public Marker? Partner;
    public GameObject? Child;
    public List<Marker> Friends = [];
    public readonly Dictionary<string, int> Counts = [];
    public event Action? Changed;
    /// <summary>
    /// Counts the wake-ups, so a test can tell a template, which stays at 0, from a live copy,
    /// which reaches 1.
    /// </summary>
    public int Awakes;
    protected override void Awake() => Awakes++;
    public void Raise() => Changed?.Invoke();
}

public class Special : Marker;

public class HierarchyTests : WorldFixture
{
    [Fact]
    public void Finds_see_active_scene_objects_only_never_templates()
    {
        var template = GameObject.CreateTemplate("Enemy");
        template.tag = "Enemy";
        template.AddComponent<Special>();
        var hidden = new GameObject("Enemy") { tag = "Enemy" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        Assert.Null(GameObject.Find("Enemy"));
        Assert.Null(GameObject.FindWithTag("Enemy"));
        // Two candidates exist, the template's Special, which is also a Marker, and the one on the
        // hidden object. Neither may be found.
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.Equal(0, template.GetComponent<Special>()!.Awakes);

        var live = new GameObject("Enemy") { tag = "Enemy" };
        var special = live.AddComponent<Special>();
        Assert.Same(live, GameObject.Find("Enemy"));
        // A search by base type also returns a derived component.
        Assert.Same(special, EngineObject.FindObjectOfType<Marker>());
        Assert.Single(GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Single(EngineObject.FindObjectsOfType<Special>());
    }

    [Fact]
    public void Components_in_children_come_in_hierarchy_order_inactive_only_when_asked()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.transform);
        var a1 = new GameObject("a1", a.transform);
        var b = new GameObject("b", root.transform);
        foreach (var go in new[] { root, a, a1, b }) go.AddComponent<Marker>().Value = go.name.Length;
        // This also hides a1, which was never switched off itself, because a child counts as
        // active only while its parents are.
        a.SetActive(false);
        Assert.Equal(["root", "b"], root.GetComponentsInChildren<Marker>().Select(m => m.name));
        // The order is depth first: a1, the child of a, comes before a's sibling b.
        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.name));
    }

    /// <summary>
    /// Copying has to separate what belongs to the tree from what lies outside it. References to
    /// objects inside the copied tree move to their copies, references to outside objects stay,
    /// collections become separate ones, and event subscribers are left behind.
    /// </summary>
    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copies()
    {
        var template = GameObject.CreateTemplate("Coin");
        var body = template.AddComponent<Marker>();
        var child = new GameObject("shine", template.transform);
        var inner = child.AddComponent<Marker>();
        var outside = new GameObject("outside").AddComponent<Marker>();
        body.Value = 7;
        body.Partner = inner;
        body.Child = child;
        body.Friends.Add(inner);
        body.Friends.Add(outside);
        body.Counts["a"] = 1;
        var heard = 0;
        body.Changed += () => heard++;

        var parent = new GameObject("pool");
        // Passing a component copies its whole object with the children, and returns the matching
        // component on the copy.
        var copy = EngineObject.Instantiate(body, parent.transform);

        Assert.NotSame(body, copy);
        Assert.Equal(7, copy.Value);
        Assert.Equal(1, copy.Awakes);
        Assert.Equal(0, body.Awakes);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Same(copy.transform.GetChild(0).gameObject, copy.Child);
        Assert.Same(copy.Child!.GetComponent<Marker>(), copy.Partner);
        // The list shows both cases side by side: the inner marker was replaced by its copy, while
        // the outside one is still the same object.
        Assert.Equal([copy.Partner!, outside], copy.Friends);
        copy.Counts["a"] = 5;
        // Counts is a readonly field, yet the copy has its own dictionary, so writing 5 there
        // leaves the template's 1 alone.
        Assert.Equal(1, body.Counts["a"]);
        copy.Raise();
        // The handler was added to the template only, so raising the event on the copy must not
        // reach it.
        Assert.Equal(0, heard);
        // Whether or not a live object named Coin is found, its partner must not be the template's
        // inner marker.
        Assert.Null(GameObject.Find("Coin")?.GetComponent<Marker>()?.Partner == inner ? GameObject.Find("Coin") : null);
    }

    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.transform.localPosition = new(1, 2, 0);
        parent.transform.localRotation = 90;
        parent.transform.localScale = new(2, 2, 1);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new(1, 0, 0);
        // The local point (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2), then
        // moved by (1, 2) to (1, 4).
        var p = child.transform.position;
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(4f, p.Y, 4);
        // Setting a world position runs the same steps backwards: (5, 5) less (1, 2) is (4, 3),
        // turned back it is (3, -4), and halved it gives a local position of (1.5, -2).
        child.transform.position = new(5, 5, 0);
        Assert.Equal(5f, child.transform.position.X, 4);
        Assert.Equal(5f, child.transform.position.Y, 4);
    }

    [Fact]
    public void Keep_across_loads_survives_a_scene_switch_and_the_rest_is_destroyed()
    {
        GameObject? kept = null, dropped = null;
        LoadScene(() =>
        {
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        }, "One");
        LoadScene(() => new GameObject("fresh"), "Two");
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.True(EngineObject.Alive(kept));
        // The reference itself is still set, so Alive is what tells a destroyed object from a live
        // one.
        Assert.False(EngineObject.Alive(dropped));
        Assert.NotNull(GameObject.Find("fresh"));
    }

    [Fact]
    public void Background_load_reports_progress_and_switches_after_a_few_frames()
    {
        SceneManager.Register(0, "Logo", () => new GameObject("logo"));
        SceneManager.Register(1, "Main", () => new GameObject("main").AddComponent<Marker>());
        SceneManager.LoadScene(0);
        var op = SceneManager.LoadSceneAsync("Main");
        var seen = new List<float>();
        while (!op.isDone)
        {
            // The old scene has to stay in place for as long as the operation is not done.
            Assert.NotNull(GameObject.Find("logo"));
            seen.Add(op.progress);
            Host.Step();
        }
        // Two passes mean the switch did not happen within the first frame.
        Assert.True(seen.Count >= 2);
        Assert.Equal(1f, op.progress);
        Assert.Null(GameObject.Find("logo"));
        // One wake-up shows that the new scene's objects were woken by the load, and not twice.
        Assert.Equal(1, GameObject.Find("main")!.GetComponent<Marker>()!.Awakes);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }
}
