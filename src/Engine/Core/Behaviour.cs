using System.Collections;
using System.Reflection;

namespace Brambleward.Engine;

/// <summary>
/// A component with lifecycle callbacks, named delayed calls and timed routines.
/// Callbacks follow the engine's order: Awake once when first active, OnEnable at every
/// activation, Start before the first Update, OnDisable at every deactivation.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool awakened;
    internal bool started;
    internal bool startQueued;
    internal bool liveEnabled;
    // When this behaviour woke, among all; the frame's update lists keep this order.
    internal long wakeOrder;
    internal List<InvokeEntry>? invokes;
    internal List<Coroutine>? routines;
    Dictionary<string, Action>? namedMethods;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awakened || IsDestroyed || !gameObject.activeInHierarchy) return;
            if (value) Enable();
            else Disable();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => liveEnabled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called with true when the application is paused and with false when it reports running.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // The world calls the callbacks through these, so scripts override them as plain protected methods.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationQuit() => OnApplicationQuit();

    internal void Activate(List<Behaviour>? awakenedBatch)
    {
        if (!awakened)
        {
            awakened = true;
            World.RegisterBehaviour(this);
            awakenedBatch?.Add(this);
            World.Call(this, static b => b.RunAwake());
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
        }
        if (enabledFlag && !liveEnabled) Enable();
    }

    internal void Deactivate()
    {
        if (liveEnabled)
        {
            World.SetLive(this, false);
            World.Call(this, static b => b.RunOnDisable());
        }
        StopAllCoroutines();
    }

    void Enable()
    {
        World.SetLive(this, true);
        World.Call(this, static b => b.RunOnEnable());
        if (!started && !startQueued && liveEnabled) World.QueueStart(this);
    }

    void Disable()
    {
        World.SetLive(this, false);
        World.Call(this, static b => b.RunOnDisable());
    }

    internal override void OnOwnerDestroyed()
    {
        if (liveEnabled) Disable();
        var wasAwake = awakened;
        CancelInvoke();
        StopAllCoroutines();
        base.OnOwnerDestroyed();
        if (wasAwake)
        {
            World.Call(this, static b => b.RunOnDestroy());
            World.UnregisterBehaviour(this);
        }
    }

    internal override void ResetRuntimeState()
    {
        awakened = started = startQueued = liveEnabled = false;
        UI.EventSystem.HierarchyChanged();
        invokes = null;
        routines = null;
        namedMethods = null;
    }

    // Named delayed and repeated calls, in game time.

    /// <summary>Calls the parameterless method of that name after a delay of game time.</summary>
    public void Invoke(string methodName, float time)
    {
        var action = ResolveMethod(methodName);
        if (action != null) World.Scheduler.Schedule(this, methodName, action, time, repeat: false, 0);
    }

    /// <summary>Calls the method after a delay and then at every interval; an interval of 0 or less repeats once a frame.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        var action = ResolveMethod(methodName);
        if (action != null) World.Scheduler.Schedule(this, methodName, action, time, repeat: true, repeatRate);
    }

    /// <summary>Cancels every pending call of that name on this behaviour.</summary>
    public void CancelInvoke(string methodName)
    {
        if (invokes == null) return;
        for (var i = invokes.Count - 1; i >= 0; i--)
        {
            var e = invokes[i];
            if (e.Name != methodName) continue;
            e.Cancelled = true;
            invokes.RemoveAt(i);
        }
    }

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke()
    {
        if (invokes == null) return;
        foreach (var e in invokes) e.Cancelled = true;
        invokes.Clear();
    }

    public bool IsInvoking(string methodName)
    {
        if (invokes == null) return false;
        foreach (var e in invokes)
            if (e.Name == methodName) return true;
        return false;
    }

    public bool IsInvoking() => invokes is { Count: > 0 };

    Action? ResolveMethod(string methodName)
    {
        namedMethods ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (namedMethods.TryGetValue(methodName, out var cached)) return cached;
        var method = FindMethod(GetType(), methodName);
        if (method == null)
        {
            Debug.LogError($"{GetType().Name} has no parameterless method {methodName} to call.");
            return null;
        }
        var action = method.CreateDelegate<Action>(this);
        namedMethods[methodName] = action;
        return action;
    }

    static MethodInfo? FindMethod(Type type, string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
                if (m.Name == methodName && m.GetParameters().Length == 0 && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    // Timed routines.

    /// <summary>Starts a routine: it runs at once up to its first wait. On an inactive object nothing starts.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Routine not started: {name} is inactive.");
            return Coroutine.Finished;
        }
        var handle = new Coroutine(this, routine);
        (routines ??= []).Add(handle);
        World.Routines.Start(handle);
        return handle;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (routines == null) return;
        for (var i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }
}
