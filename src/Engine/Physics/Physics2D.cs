using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// 2D trigger contacts and point tests. Once a frame, after LateUpdate, every pair of live colliders
/// (enabled, on active objects, not on the same object) where at least one is a trigger is tested;
/// contacts that began are told with OnTriggerEnter2D and those that ended with OnTriggerExit2D, to
/// every <see cref="ITriggerHandler2D"/> on each side's object. All exits of a pass go out before its enters.
/// A collider disabled, deactivated or destroyed ends its contacts at the next pass, so its handlers
/// never hear a contact in the middle of a hierarchy change.
/// </summary>
public static partial class Physics2D
{
    static readonly List<Collider2D> live = [];
    static readonly Dictionary<ContactKey, Contact> contacts = [];
    static readonly List<ContactKey> exits = [];
    static readonly List<ContactKey> enters = [];
    static readonly List<ContactKey> ended = [];
    static int nextId;
    static long enableCount;
    static int pass;

    internal static int NextId() => ++nextId;

    internal static int ContactCount => contacts.Count;

    internal static void Register(Collider2D c)
    {
        c.generation++;
        c.enableSequence = ++enableCount;
        live.Add(c);
    }

    internal static void Unregister(Collider2D c) => live.Remove(c);

    /// <summary>Finds the contacts that began and ended since the last frame and tells both sides.</summary>
    internal static void Step()
    {
        exits.Clear();
        enters.Clear();
        ended.Clear();
        pass++;
        foreach (var c in live) c.UpdateShape();
        SortByLeftEdge();
        FindContacts();
        foreach (var (key, contact) in contacts)
        {
            if (contact.Pass == pass) continue;
            ended.Add(key);
            exits.Add(key);
        }
        foreach (var key in ended) contacts.Remove(key);
        foreach (var key in exits) Tell(key, enter: false);
        foreach (var key in enters) Tell(key, enter: true);
    }

    // Insertion sort: the order barely changes from frame to frame, and it allocates nothing.
    static void SortByLeftEdge()
    {
        for (var i = 1; i < live.Count; i++)
        {
            var c = live[i];
            var j = i - 1;
            while (j >= 0 && live[j].shape.MinX > c.shape.MinX)
            {
                live[j + 1] = live[j];
                j--;
            }
            live[j + 1] = c;
        }
    }

    static void FindContacts()
    {
        for (var i = 0; i < live.Count; i++)
        {
            var a = live[i];
            for (var j = i + 1; j < live.Count; j++)
            {
                var b = live[j];
                if (b.shape.MinX > a.shape.MaxX) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!Shape2D.Overlap(a.shape, b.shape)) continue;
                var key = new ContactKey(a, b);
                if (contacts.TryGetValue(key, out var known))
                {
                    if (known.GenerationA == key.A.generation && known.GenerationB == key.B.generation)
                    {
                        contacts[key] = known with { Pass = pass };
                        continue;
                    }
                    // One side was disabled and enabled again since the last pass: that contact ended.
                    exits.Add(key);
                }
                contacts[key] = new Contact(key.A.generation, key.B.generation, pass);
                enters.Add(key);
            }
        }
    }

    static void Tell(ContactKey key, bool enter)
    {
        Tell(key.A, key.B, enter);
        Tell(key.B, key.A, enter);
    }

    static void Tell(Collider2D self, Collider2D other, bool enter)
    {
        var components = self.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D handler || components[i].IsDestroyed) continue;
            try
            {
                if (enter) handler.OnTriggerEnter2D(other);
                else handler.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                World.Report(ex);
            }
        }
    }

    /// <summary>
    /// The topmost live collider containing the world point, or null. Topmost: a collider whose object has
    /// an enabled renderer is above one without; between renderers the later sorting layer, then the higher
    /// sorting order wins; then the smaller world z (nearer the camera, which looks down z); then the
    /// collider enabled last.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? top = null;
        foreach (var c in live)
        {
            c.UpdateShape();
            if (c.shape.Contains(point) && (top == null || CompareHeight(c, top) > 0)) top = c;
        }
        return top;
    }

    /// <summary>Every live collider containing the world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point)
    {
        var found = new List<Collider2D>();
        foreach (var c in live)
        {
            c.UpdateShape();
            if (c.shape.Contains(point)) found.Add(c);
        }
        found.Sort(static (x, y) => CompareHeight(y, x));
        return [.. found];
    }

    static int CompareHeight(Collider2D a, Collider2D b)
    {
        var ra = VisibleRenderer(a);
        var rb = VisibleRenderer(b);
        if ((ra == null) != (rb == null)) return ra != null ? 1 : -1;
        if (ra != null && rb != null)
        {
            if (ra.sortingLayerID != rb.sortingLayerID) return ra.sortingLayerID.CompareTo(rb.sortingLayerID);
            if (ra.sortingOrder != rb.sortingOrder) return ra.sortingOrder.CompareTo(rb.sortingOrder);
        }
        var za = a.transform.position.Z;
        var zb = b.transform.position.Z;
        if (za != zb) return zb.CompareTo(za);
        return a.enableSequence.CompareTo(b.enableSequence);
    }

    static Renderer? VisibleRenderer(Collider2D c)
    {
        var components = c.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { isActiveAndEnabled: true } r) return r;
        return null;
    }

    /// <summary>A pair of colliders, the one made first as A, so each pair has one key.</summary>
    readonly struct ContactKey : IEquatable<ContactKey>
    {
        public readonly Collider2D A;
        public readonly Collider2D B;

        public ContactKey(Collider2D x, Collider2D y)
        {
            (A, B) = x.id < y.id ? (x, y) : (y, x);
        }

        public bool Equals(ContactKey other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);
        public override bool Equals(object? obj) => obj is ContactKey k && Equals(k);
        public override int GetHashCode() => HashCode.Combine(A.id, B.id);
    }

    /// <summary>The enable generations of both sides when the contact began, and the last pass that saw it.</summary>
    readonly record struct Contact(int GenerationA, int GenerationB, int Pass);

    [StaticReset]
    static void ResetStatics()
    {
        live.Clear();
        contacts.Clear();
        exits.Clear();
        enters.Clear();
        ended.Clear();
        nextId = 0;
        enableCount = 0;
        pass = 0;
    }
}
