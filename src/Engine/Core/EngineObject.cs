namespace Brambleward.Engine;

/// <summary>
/// Base of scene objects and their components: a name, a destroyed test, and the
/// world-wide operations (create from a template, destroy, find) that scripts call unqualified.
/// </summary>
public abstract class EngineObject
{
    public abstract string name { get; set; }

    /// <summary>True once destroyed; a destroyed object is gone for every find and callback.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool Alive(EngineObject? obj) => obj is { IsDestroyed: false };

    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Cloner.Instantiate(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component => Cloner.Instantiate(original, parent);

    public static void Destroy(EngineObject? obj)
    {
        switch (obj)
        {
            case GameObject go: go.DestroyTree(); break;
            case Component c: c.gameObject.RemoveComponent(c); break;
        }
    }

    /// <summary>Destroys after a delay of game time, as the engine's delayed destroy does.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj == null) return;
        if (delay <= 0) { Destroy(obj); return; }
        World.Scheduler.ScheduleDestroy(obj, delay);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go != null) go.transform.root.gameObject.KeepAcrossLoads = true;
    }

    public static T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();

    public static List<T> FindObjectsOfType<T>() where T : class => World.FindObjectsOfType<T>();
}
