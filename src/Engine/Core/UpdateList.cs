using System.Reflection;

namespace Brambleward.Engine;

/// <summary>
/// The live behaviours that have one per-frame callback, kept in the order they woke, so a frame calls only
/// those instead of walking every behaviour. Walking it keeps the old walk's rules while the list changes under
/// it: a behaviour enabled further on is still reached this frame, one disabled is not, and one that woke during
/// the walk waits for the next frame.
/// </summary>
internal sealed class UpdateList
{
    readonly List<Behaviour> items = [];
    int version;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        var i = Find(b.wakeOrder);
        if (i >= 0) return;
        items.Insert(~i, b);
        version++;
    }

    public void Remove(Behaviour b)
    {
        var i = Find(b.wakeOrder);
        if (i < 0) return;
        items.RemoveAt(i);
        version++;
    }

    public void Clear()
    {
        items.Clear();
        version++;
    }

    /// <summary>Calls every started behaviour of the list that woke before <paramref name="wokenBefore"/>, in waking order.</summary>
    public void Run(long wokenBefore, Action<Behaviour> callback)
    {
        var i = 0;
        while (i < items.Count)
        {
            var b = items[i];
            if (b.wakeOrder >= wokenBefore) return;
            var seen = version;
            if (b.started && b.liveEnabled && !b.IsDestroyed) World.Call(b, callback);
            // The callback may have enabled or disabled others: go on from the first that woke after this one.
            i = seen == version ? i + 1 : ~Find(b.wakeOrder + 0.5);
        }
    }

    // The index of the behaviour of that waking order, or the complement of where it would go.
    int Find(double wakeOrder)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var at = items[mid].wakeOrder;
            if (at == wakeOrder) return mid;
            if (at < wakeOrder) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>Whether a behaviour type overrides Update and LateUpdate; found once per type.</summary>
    public static (bool update, bool lateUpdate) CallbacksOf(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var known)) return known;
            var found = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));
            Known.Add(type, found);
            return found;
        }
    }

    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    static readonly Dictionary<Type, (bool, bool)> Known = [];

    [StaticReset]
    static void ResetStatics()
    {
        lock (Known) Known.Clear();
    }
}
