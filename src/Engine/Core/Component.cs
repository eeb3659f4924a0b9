/*
 * Ties a part to the GameObject that owns it and forwards name, tag and component lookups there.
 * GameObject.AttachComponent sets the owner through Attach, and removal or destruction of the
 * owner ends in OnOwnerDestroyed. Cloner takes the other path: CloneShallow yields an ownerless
 * copy that must be attached before its gameObject can be read.
 */
namespace Brambleward.Engine;

/// <summary>A part of a scene object. Components with callbacks derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    bool destroyed;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    /// <summary>
    /// A component that was never attached counts as destroyed too.
    /// </summary>
    public override bool IsDestroyed => destroyed || owner == null || owner.IsDestroyed;

    public bool CompareTag(string value) => gameObject.tag == value;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>
    /// The owner is kept, so gameObject still works in OnDestroy, which Behaviour runs after this
    /// flag is set.
    /// </summary>
    internal virtual void OnOwnerDestroyed() => destroyed = true;

    /// <summary>A shallow copy for instantiation; <see cref="Cloner"/> fixes up references afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.destroyed = false;
        // Until this runs, the copy shares the original's lists of pending calls and routines.
        // Behaviour therefore drops them by setting null; clearing them would empty the
        // original's.
        copy.ResetRuntimeState();
        return copy;
    }

    /// <summary>Clears what belongs to a live instance (callback state, pending calls) on a fresh copy.</summary>
    internal virtual void ResetRuntimeState() { }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
