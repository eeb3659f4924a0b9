namespace Brambleward.Engine;

/// <summary>
/// A list of listeners raised in the order they were added; listeners may add or remove
/// listeners while it is raised (the change counts from the next raise). Each instance of a
/// template gets its own list.
/// </summary>
public sealed class EventList : ICloneOnInstantiate
{
    readonly List<Action> listeners = [];

    public int Count => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) World.Call(l);
    }

    public object CloneForInstance()
    {
        var copy = new EventList();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}

/// <summary>A list of listeners that take a value (a toggle's new state, a slider's value).</summary>
public sealed class EventList<T> : ICloneOnInstantiate
{
    readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray()) World.Call(l, value);
    }

    public object CloneForInstance()
    {
        var copy = new EventList<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
