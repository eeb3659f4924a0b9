/*
 * Pins down the order in which behaviours receive their callbacks. Each Probe writes its name and
 * the callback into one shared log, and the tests compare that log with an exact list after a
 * scene load, a frame or a change of state. Clearing the log between steps limits each comparison
 * to what the last action caused. ChildFinder checks a related rule, that a tree is complete
 * before its parent wakes.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Core;

public class LifecycleTests : WorldFixture
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the log starts empty.
    /// </summary>
    readonly List<string> log = [];

    /// <summary>
    /// Meant to be called while a scene is being built. Waking waits until the builder has
    /// returned, so setting Log after AddComponent is early enough to catch Awake.
    /// </summary>
    Probe Add(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name, parent);
        if (!active) go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.Log = log;
        return p;
    }

    [Fact]
    public void Scene_load_wakes_everything_then_reports_running_then_starts_before_first_update()
    {
        LoadScene(() =>
        {
            var a = Add("A");
            Add("B", a.transform);
            Add("C");
        });
        // Awake and OnEnable run as a pair for each object, parent before child, and Running
        // follows only when the whole scene is awake.
        Assert.Equal(
            ["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable", "A.Running", "B.Running", "C.Running"],
            log);
        log.Clear();
        Host.Step();
        // Each phase finishes for all three before the next begins, so an Update can rely on the
        // others having started.
        Assert.Equal(["A.Start", "B.Start", "C.Start", "A.Update", "B.Update", "C.Update", "A.LateUpdate", "B.LateUpdate", "C.LateUpdate"], log);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_disabling_pairs_with_enabling()
    {
        Probe? hidden = null;
        LoadScene(() => hidden = Add("H", active: false));
        Assert.Empty(log);
        Host.Step();
        Assert.Empty(log);

        hidden!.gameObject.SetActive(true);
        Assert.Equal(["H.Awake", "H.OnEnable"], log);
        log.Clear();
        hidden.enabled = false;
        // Repeating the same value must not produce a second OnDisable.
        hidden.enabled = false;
        Host.Step();
        Assert.Equal(["H.OnDisable"], log);
        log.Clear();

        hidden.enabled = true;
        Host.Step();
        // The component was disabled before its first frame, so Start was still owed. It arrives
        // once, on the first frame in which the component is enabled.
        Assert.Equal(["H.OnEnable", "H.Start", "H.Update", "H.LateUpdate"], log);
        log.Clear();
        hidden.gameObject.SetActive(false);
        hidden.gameObject.SetActive(true);
        // A second activation brings OnEnable again but not Awake, which runs once in a lifetime.
        Assert.Equal(["H.OnDisable", "H.OnEnable"], log);
    }

    [Fact]
    public void Disabled_component_still_wakes_but_gets_no_update_or_start()
    {
        LoadScene(() =>
        {
            var p = Add("D");
            p.enabled = false;
        });
        Host.StepFrames(3);
        // Disabled before waking, it gets no OnEnable, yet Awake and Running still reach it.
        Assert.Equal(["D.Awake", "D.Running"], log);
    }

    // Updates go in waking order; one enabled further on is reached in the same walk, one disabled is skipped,
    // one enabled behind the walk waits for the next frame.
    [Fact]
    public void Enabling_and_disabling_during_the_update_walk_keep_the_waking_order()
    {
        Probe a = null!, b = null!, c = null!, d = null!;
        LoadScene(() =>
        {
            a = Add("A");
            b = Add("B");
            c = Add("C");
            d = Add("D");
        });
        Host.Step();
        a.enabled = false;
        d.enabled = false;
        // C changes the walk from inside it: A lies behind and was already passed, D is still
        // ahead, and B has had its Update.
        c.OnUpdate = _ =>
        {
            a.enabled = true;
            d.enabled = true;
            b.enabled = false;
        };
        log.Clear();
        Host.Step();
        // A misses this Update but gets LateUpdate, because that is a separate walk begun
        // afterwards. B, disabled by then, is left out of it.
        Assert.Equal(["B.Update", "C.Update", "A.OnEnable", "D.OnEnable", "B.OnDisable", "D.Update",
            "A.LateUpdate", "C.LateUpdate", "D.LateUpdate"], log);
        c.OnUpdate = null;
        log.Clear();
        Host.Step();
        // A is back in first place, so the order comes from waking and not from the latest
        // enabling.
        Assert.Equal(["A.Update", "C.Update", "D.Update", "A.LateUpdate", "C.LateUpdate", "D.LateUpdate"], log);
    }

    [Fact]
    public void Object_made_during_update_starts_on_the_next_frame_before_its_update()
    {
        LoadScene(() =>
        {
            var spawner = Add("S");
            spawner.OnUpdate = _ =>
            {
                if (GameObject.Find("N") != null) return;
                var go = new GameObject("N");
                // Outside a scene load an active object would wake inside AddComponent, before Log
                // is set. Keeping it inactive until then lets the log catch N.Awake.
                go.SetActive(false);
                go.AddComponent<Probe>().Log = log;
                go.SetActive(true);
            };
        });
        log.Clear();
        Host.Step();
        // N wakes inside S's Update but has not started yet, so it gets no LateUpdate in this
        // frame.
        Assert.Equal(["S.Start", "S.Update", "N.Awake", "N.OnEnable", "S.LateUpdate"], log);
        log.Clear();
        Host.Step();
        // Pending starts run before the first Update of the frame, so N.Start precedes even
        // S.Update.
        Assert.Equal(["N.Start", "S.Update", "N.Update", "S.LateUpdate", "N.LateUpdate"], log);
    }

    [Fact]
    public void Destroy_disables_then_destroys_the_whole_tree_at_once()
    {
        Probe? root = null;
        LoadScene(() =>
        {
            root = Add("R");
            Add("K", root.transform);
        });
        Host.Step();
        log.Clear();
        EngineObject.Destroy(root!.gameObject);
        // Checked without stepping a frame, as Destroy acts at once. The whole tree is disabled
        // before the first OnDestroy, so no OnDestroy meets a sibling or child that is still
        // enabled.
        Assert.Equal(["R.OnDisable", "K.OnDisable", "R.OnDestroy", "K.OnDestroy"], log);
        Assert.True(root.IsDestroyed);
        Assert.False(EngineObject.Alive(root.gameObject));
        Assert.Null(GameObject.Find("K"));
        log.Clear();
        Host.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_live_behaviours()
    {
        LoadScene(() => Add("P"));
        Host.Step();
        log.Clear();
        Host.Pause();
        Host.StepFrames(5);
        Host.Resume();
        Host.Quit();
        // The five frames stepped while paused leave no trace. Resuming reports Running again, the
        // same callback a scene load gives.
        Assert.Equal(["P.Paused", "P.Running", "P.Quit"], log);
        Assert.False(Host.Step());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on_when_not_in_strict_mode()
    {
        // In strict mode the exception would come out of Host.Step and end the test.
        World.ThrowScriptExceptions = false;
        var errors = new List<string>();
        Debug.LogEmitted += (level, text) => { if (level == LogLevel.Exception) errors.Add(text); };
        LoadScene(() =>
        {
            Add("Bad").OnUpdate = _ => throw new InvalidOperationException("boom");
            Add("Good");
        });
        Host.Step();
        Assert.Contains("Good.Update", log);
        Assert.Single(errors);
    }
}

public class ChildFinder : Behaviour
{
    /// <summary>
    /// Starts at -1 so that an Awake that never ran differs from one that saw no children.
    /// </summary>
    public int ActiveChildrenSeenInAwake = -1;
    protected override void Awake() => ActiveChildrenSeenInAwake = GetComponentsInChildren<Probe>().Count;
}

public class ActivationOrderTests : WorldFixture
{
    [Fact]
    public void A_parents_awake_already_sees_its_active_children_on_load_and_on_activation()
    {
        ChildFinder? loaded = null;
        LoadScene(() =>
        {
            loaded = new GameObject("parent").AddComponent<ChildFinder>();
            new GameObject("child", loaded.transform).AddComponent<Probe>();
        });
        // The child was added after the finder, so a count of 1 shows that waking waited for the
        // builder to finish.
        Assert.Equal(1, loaded!.ActiveChildrenSeenInAwake);

        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var finder = hidden.AddComponent<ChildFinder>();
        new GameObject("a", hidden.transform).AddComponent<Probe>();
        new GameObject("b", hidden.transform).AddComponent<Probe>();
        // The whole tree has to count as active before the first Awake runs, or the finder would
        // see 0 children.
        hidden.SetActive(true);
        Assert.Equal(2, finder.ActiveChildrenSeenInAwake);
    }
}
