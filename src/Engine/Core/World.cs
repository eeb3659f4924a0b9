using System.Runtime.ExceptionServices;

namespace Brambleward.Engine;

/// <summary>
/// The one world of scene objects and the frame that steps it. A frame runs: input and pointer
/// events; named calls that are due; timed routines that are due; Start and Update; animators;
/// tweens; LateUpdate; trigger contacts; end-of-frame routines; then scene switches. The host draws after it.
/// </summary>
public static class World
{
    static readonly List<GameObject> roots = [];
    static readonly List<GameObject> pendingRoots = [];
    static readonly List<Behaviour> behaviours = [];
    static readonly List<Behaviour> pendingStarts = [];
    static readonly List<Behaviour> starting = [];
    static readonly UpdateList updaters = new();
    static readonly UpdateList lateUpdaters = new();
    static long wakings;
    static bool constructing;
    static bool needsCompact;

    internal static Scheduler Scheduler { get; private set; } = new();
    internal static RoutineRunner Routines { get; private set; } = new();

    /// <summary>True while a frame steps; scene loads asked for then wait for the frame's end.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>True while a scene is built and woken: what its drawn objects show can be painted meanwhile.</summary>
    internal static bool BuildingScene { get; private set; }

    /// <summary>When set, an exception thrown by a script callback stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public static bool ThrowScriptExceptions { get; set; }

    public static int PendingCallCount => Scheduler.PendingCount;
    public static int RunningRoutineCount => Routines.Count;
    public static IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Runs one frame after <paramref name="realSeconds"/> of real time.</summary>
    public static void Step(double realSeconds)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(realSeconds);
            Input.BeginFrame();
            Guard(UI.EventSystem.Process);
            Scheduler.RunDue();
            Routines.RunDue();
            RunStarts();
            RunUpdates(late: false);
            Guard(AnimatorSystem.Step);
            Guard(TweenSystem.Step);
            RunUpdates(late: true);
            Guard(Physics2D.Step);
            Routines.RunEndOfFrame();
        }
        finally
        {
            InFrame = false;
        }
        SceneManager.EndOfFrame();
        Compact();
    }

    static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Report(ex);
        }
    }

    static void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            starting.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in starting)
            {
                b.startQueued = false;
                if (b.started || b.IsDestroyed || !b.liveEnabled) continue;
                b.started = true;
                Call(b, static x => x.RunStart());
            }
            starting.Clear();
        }
    }

    // Behaviours that woke during the walk wait for the next frame.
    static void RunUpdates(bool late)
    {
        if (late) lateUpdaters.Run(wakings, static x => x.RunLateUpdate());
        else updaters.Run(wakings, static x => x.RunUpdate());
    }

    /// <summary>A behaviour goes live or stops: it joins or leaves the lists of the per-frame callbacks it has.</summary>
    internal static void SetLive(Behaviour b, bool live)
    {
        b.liveEnabled = live;
        UI.EventSystem.HierarchyChanged();
        var (update, lateUpdate) = UpdateList.CallbacksOf(b.GetType());
        if (update)
        {
            if (live) updaters.Add(b);
            else updaters.Remove(b);
        }
        if (lateUpdate)
        {
            if (live) lateUpdaters.Add(b);
            else lateUpdaters.Remove(b);
        }
    }

    static readonly Predicate<Behaviour> Gone = b => b.IsDestroyed;

    static void Compact()
    {
        if (!needsCompact) return;
        needsCompact = false;
        behaviours.RemoveAll(Gone);
    }

    internal static void RegisterBehaviour(Behaviour b)
    {
        b.wakeOrder = wakings++;
        behaviours.Add(b);
    }

    internal static void UnregisterBehaviour(Behaviour b) => needsCompact = true;

    internal static void QueueStart(Behaviour b)
    {
        b.startQueued = true;
        pendingStarts.Add(b);
    }

    // Script calls: an exception in one script never stops the others unless tests ask for it.

    internal static void Call(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception ex)
        {
            Report(ex);
        }
    }

    internal static void Call(Behaviour target, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Report(ex);
        }
    }

    internal static void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Report(ex);
        }
    }

    internal static void Call<T>(Action<T> action, T value)
    {
        try
        {
            action(value);
        }
        catch (Exception ex)
        {
            Report(ex);
        }
    }

    internal static bool Ask(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            Report(ex);
            return true;
        }
    }

    internal static void Report(Exception ex)
    {
        if (ThrowScriptExceptions) ExceptionDispatchInfo.Capture(ex).Throw();
        Debug.LogException(ex);
    }

    // Roots and scenes.

    internal static void AddRoot(GameObject go)
    {
        go.scene = SceneManager.activeScene;
        if (constructing)
        {
            pendingRoots.Add(go);
            go.SetInWorld(false);
            return;
        }
        roots.Add(go);
        go.SetInWorld(true);
        go.RefreshActive(null);
    }

    internal static void RemoveRoot(GameObject go)
    {
        if (!roots.Remove(go)) pendingRoots.Remove(go);
    }

    internal static void UnloadSceneObjects()
    {
        foreach (var go in roots.ToArray())
            if (!go.KeepAcrossLoads) go.DestroyTree();
    }

    /// <summary>Builds a scene, then wakes its objects: every Awake and OnEnable, then the "running" notification, before any Start.</summary>
    internal static void BuildScene(Scene scene, Action build)
    {
        BuildingScene = true;
        try
        {
            BuildAndWake(scene, build);
        }
        finally
        {
            BuildingScene = false;
        }
    }

    static void BuildAndWake(Scene scene, Action build)
    {
        constructing = true;
        try
        {
            build();
        }
        finally
        {
            constructing = false;
        }
        var built = pendingRoots.ToArray();
        pendingRoots.Clear();
        var awakened = new List<Behaviour>();
        foreach (var go in built)
        {
            if (go.IsDestroyed) continue;
            go.scene = scene;
            roots.Add(go);
            go.SetInWorld(true);
            go.RefreshActive(awakened);
        }
        foreach (var b in awakened)
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy) Call(b, static x => x.RunApplicationPause(false));
    }

    // Application notifications.

    public static void Pause()
    {
        if (Application.isPaused) return;
        Application.isPaused = true;
        Notify(static b => b.RunApplicationPause(true));
    }

    public static void Resume()
    {
        if (!Application.isPaused) return;
        Application.isPaused = false;
        Time.CapNextFrame();
        Notify(static b => b.RunApplicationPause(false));
    }

    /// <summary>The application quits: every live behaviour hears it once.</summary>
    public static void Quit() => Notify(static b => b.RunApplicationQuit());

    static void Notify(Action<Behaviour> callback)
    {
        foreach (var b in behaviours.ToArray())
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy) Call(b, callback);
    }

    // Finding: active objects only, in hierarchy order.

    internal static GameObject? FindByName(string name) => FindFirst(go => go.name == name);
    internal static GameObject? FindWithTag(string tag) => FindFirst(go => go.tag == tag);

    internal static GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var root in roots) Collect(root, go => go.tag == tag, found);
        return [.. found];
    }

    static GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, match);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.activeInHierarchy) return null;
        if (match(go)) return go;
        foreach (var child in go.transform.ChildList)
        {
            var found = FindIn(child.gameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    static void Collect(GameObject go, Func<GameObject, bool> match, List<GameObject> found)
    {
        if (!go.activeInHierarchy) return;
        if (match(go)) found.Add(go);
        foreach (var child in go.transform.ChildList) Collect(child.gameObject, match, found);
    }

    internal static T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal static List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in roots) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    [StaticReset]
    static void ResetStatics()
    {
        roots.Clear();
        pendingRoots.Clear();
        behaviours.Clear();
        pendingStarts.Clear();
        starting.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        wakings = 0;
        constructing = false;
        BuildingScene = false;
        needsCompact = false;
        InFrame = false;
        ThrowScriptExceptions = false;
        Scheduler = new Scheduler();
        Routines = new RoutineRunner();
    }
}
