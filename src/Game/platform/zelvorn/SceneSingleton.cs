using Brambleward.Engine;

namespace Brambleward.Game.Platform.Zelvorn;

/// <summary>One scene component per type, reachable from everywhere; made on an object of the type's name when the scene has none.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : Component, new()
{
    public static T GetInstance()
    {
        if (SingletonCache.Get(typeof(T)) is T cached) return cached;
        var found = FindObjectsOfType<T>();
        if (found.Count > 1) Debug.LogError("singleton objects are not unique ");
        var instance = found.Count > 0 ? found[0] : Create();
        SingletonCache.Set(typeof(T), instance);
        return instance;
    }

    static T Create()
    {
        var name = typeof(T).Name;
        var holder = GameObject.Find(name);
        if (holder == null)
        {
            holder = new GameObject(name);
            DontDestroyOnLoad(holder);
        }
        return holder.AddComponent<T>();
    }
}

/// <summary>The cached singletons by type; a destroyed one counts as none.</summary>
static class SingletonCache
{
    static readonly Dictionary<Type, Component> instances = [];

    public static Component? Get(Type type) => instances.TryGetValue(type, out var c) && EngineObject.Alive(c) ? c : null;

    public static void Set(Type type, Component instance) => instances[type] = instance;

    [StaticReset]
    static void ResetStatics() => instances.Clear();
}
