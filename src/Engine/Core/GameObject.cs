namespace Brambleward.Engine;

/// <summary>
/// A scene object: a named node of the hierarchy with a transform and components.
/// A root object is either in the world (a scene object), being built by a scene, or a template.
/// Templates and their children are never found and run no callbacks until instantiated.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = [];
    bool destroyed;

    public GameObject(string name = "GameObject") : this(name, parent: null) { }

    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        transform = new Transform(this);
        if (parent != null) transform.SetParent(parent);
        else World.AddRoot(this);
    }

    GameObject(string name, bool template)
    {
        this.name = name;
        transform = new Transform(this);
        IsTemplate = template;
    }

    /// <summary>A template root: a blueprint that <see cref="EngineObject.Instantiate(GameObject, Transform?)"/> copies into the world.</summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    internal static GameObject CreateDetached(string name) => new(name, template: true);

    public override string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy { get; private set; }
    public override bool IsDestroyed => destroyed;
    public bool IsTemplate { get; internal set; }
    public bool KeepAcrossLoads { get; internal set; }
    public Scene scene { get; internal set; }

    /// <summary>True while this object's root is a live world root.</summary>
    internal bool InWorld { get; set; }
    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string value) => tag == value;

    internal void SetActiveSelfDetached(bool value) => activeSelf = value;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        UI.EventSystem.HierarchyChanged();
        RefreshActive(null);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {name}.");
        component.Attach(this);
        components.Add(component);
        if (component is UI.RectTransform) transform.laysOutInterface = true;
        UI.EventSystem.HierarchyChanged();
        if (activeInHierarchy && component is Behaviour b) b.Activate(null);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForQuery) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.ChildList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object's and its descendants' components of a type, in hierarchy order (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsActiveForQuery) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        foreach (var child in transform.ChildList)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Active state for queries: the hierarchy state in the world, the chain of own flags in a template.</summary>
    bool IsActiveForQuery
    {
        get
        {
            if (InWorld) return activeInHierarchy;
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelf) return false;
            return true;
        }
    }

    public static GameObject? Find(string name) => World.FindByName(name);
    public static GameObject? FindWithTag(string tag) => World.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllWithTag(tag);

    internal void BeforeReparent()
    {
        if (transform.parent == null) World.RemoveRoot(this);
    }

    internal void AfterReparent()
    {
        var parent = transform.parent;
        if (parent == null)
        {
            World.AddRoot(this);
            return;
        }
        IsTemplate = false;
        SetInWorld(parent.gameObject.InWorld);
        RefreshActive(null);
    }

    internal void SetInWorld(bool value)
    {
        InWorld = value;
        foreach (var child in transform.ChildList) child.gameObject.SetInWorld(value);
    }

    /// <summary>
    /// Brings the hierarchy state in line with the flags, then runs the enable and disable callbacks.
    /// The whole subtree's state is settled first, so a parent's Awake already finds its active children.
    /// </summary>
    internal void RefreshActive(List<Behaviour>? awakened)
    {
        // Callbacks can switch other objects, so refreshes nest; each level borrows its own list.
        var changed = ChangedLists.Count > 0 ? ChangedLists.Pop() : [];
        try
        {
            SettleActive(changed);
            foreach (var go in changed)
            {
                // A callback earlier in the walk may have switched this object again; its own refresh handled that.
                if (go.destroyed || go.activeInHierarchy != go.wantsCallbacksActive) continue;
                go.RunActivationCallbacks(awakened);
            }
        }
        finally
        {
            changed.Clear();
            ChangedLists.Push(changed);
        }
    }

    static readonly Stack<List<GameObject>> ChangedLists = new();

    bool wantsCallbacksActive;

    void SettleActive(List<GameObject> changed)
    {
        var parent = transform.parent;
        var should = !destroyed && InWorld && activeSelf && (parent == null || parent.gameObject.activeInHierarchy);
        if (should == activeInHierarchy) return;
        activeInHierarchy = should;
        wantsCallbacksActive = should;
        changed.Add(this);
        foreach (var child in transform.ChildList) child.gameObject.SettleActive(changed);
    }

    void RunActivationCallbacks(List<Behaviour>? awakened)
    {
        var active = activeInHierarchy;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (active) b.Activate(awakened);
            else b.Deactivate();
            if (activeInHierarchy != active) return;
        }
    }

    internal void DestroyTree()
    {
        if (destroyed) return;
        if (activeInHierarchy)
        {
            activeSelf = false;
            RefreshActive(null);
        }
        MarkDestroyed();
        if (transform.parent == null) World.RemoveRoot(this);
        else transform.DetachForDestroy();
    }

    void MarkDestroyed()
    {
        destroyed = true;
        activeInHierarchy = false;
        foreach (var c in components) c.OnOwnerDestroyed();
        foreach (var child in transform.ChildList) child.gameObject.MarkDestroyed();
    }

    internal void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
        UI.EventSystem.HierarchyChanged();
        component.OnOwnerDestroyed();
    }

    public override string ToString() => name;
}
