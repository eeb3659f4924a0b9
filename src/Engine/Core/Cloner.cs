/*
 * Copies an object tree in three steps: CopyTree builds a detached twin and records each original
 * with its copy in a map, Remap rewrites the fields of the copied components through that map, and
 * Attach puts the finished root under a parent or into the world. The map lives for one
 * Instantiate call. PlanFor decides by reflection how a field is treated and keeps the answer per
 * component type in plans, which all calls share.
 */
using System.Collections;
using System.Reflection;

namespace Brambleward.Engine;

/// <summary>
/// Copies an object tree (a template or a live object) into the world. Components are copied field
/// by field; references to objects inside the copied tree point at their copies, arrays and lists are
/// copied, delegates are not carried over.
/// </summary>
internal static class Cloner
{
    enum FieldKind { Reference, Delegate, Array, List, CopyConstructed, OwnCopy }

    static readonly Dictionary<Type, (FieldInfo field, FieldKind kind)[]> plans = [];

    public static GameObject Instantiate(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // Remapping waits until the whole tree is copied, because a field may point at a sibling
        // or child that CopyTree reaches later. Remap only reads the map, so changing fields while
        // walking it is legal.
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        // Joining an active hierarchy can run Awake and OnEnable, so the fields must already point
        // at the copies.
        Attach(copy, parent);
        return copy;
    }

    public static T Instantiate<T>(T original, Transform? parent) where T : Component
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original.gameObject, map);
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        Attach(copy, parent);
        return (T)map[original];
    }

    static void Attach(GameObject copy, Transform? parent)
    {
        copy.IsTemplate = false;
        if (parent != null) copy.transform.SetParent(parent);
        else World.AddRoot(copy);
    }

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateDetached(source.name);
        copy.tag = source.tag;
        copy.layer = source.layer;
        if (!source.activeSelf) copy.SetActiveSelfDetached(false);
        var t = source.transform;
        copy.transform.localPosition = t.localPosition;
        copy.transform.localRotation = t.localRotation;
        copy.transform.localScale = t.localScale;
        map[source] = copy;
        map[t] = copy.transform;
        foreach (var component in source.Components)
        {
            var c = component.CloneShallow();
            map[component] = c;
            // The copy is inactive while detached, so attaching a behaviour here does not wake it.
            copy.AttachComponent(c);
        }
        foreach (var child in t.ChildList)
        {
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform);
        }
        return copy;
    }

    static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var (field, kind) in PlanFor(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            switch (kind)
            {
                case FieldKind.Delegate:
                    // The shallow copy still holds the original's delegate, whose target may be
                    // the original; clearing it keeps the copy from calling into it.
                    field.SetValue(copy, null);
                    break;
                case FieldKind.Reference:
                    // A reference that leaves the copied tree is not in the map and stays shared
                    // with the original.
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
                    break;
                case FieldKind.CopyConstructed:
                    field.SetValue(copy, Activator.CreateInstance(value.GetType(), value));
                    break;
                case FieldKind.OwnCopy:
                    // EventList, for one, supplies its own copy here; a field typed object may
                    // hold a mapped object instead, and any other value stays shared.
                    if (value is ICloneOnInstantiate own) field.SetValue(copy, own.CloneForInstance());
                    else if (map.TryGetValue(value, out var m)) field.SetValue(copy, m);
                    break;
                case FieldKind.Array:
                    var array = (Array)((Array)value).Clone();
                    // With child inside the tree and outside beyond it, [child, null, outside]
                    // becomes [childCopy, null, outside].
                    for (var i = 0; i < array.Length; i++)
                    {
                        var item = array.GetValue(i);
                        if (item != null && map.TryGetValue(item, out var mi)) array.SetValue(mi, i);
                    }
                    field.SetValue(copy, array);
                    break;
                case FieldKind.List:
                    var source = (IList)value;
                    var list = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in source)
                        list.Add(item != null && map.TryGetValue(item, out var li) ? li : item);
                    field.SetValue(copy, list);
                    break;
            }
        }
    }

    static (FieldInfo, FieldKind)[] PlanFor(Type type)
    {
        if (plans.TryGetValue(type, out var plan)) return plan;
        var fields = new List<(FieldInfo, FieldKind)>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // GetFields on a derived type leaves out the private fields of its base classes, so each
        // level is read by itself. The walk stops before Behaviour and Component, whose attachment
        // and callback state CloneShallow resets.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
            {
                var ft = f.FieldType;
                // MemberwiseClone has already copied the value, and a string is immutable, so
                // sharing it does no harm.
                if (ft.IsValueType || ft == typeof(string)) continue;
                var generic = ft.IsGenericType ? ft.GetGenericTypeDefinition() : null;
                // The declared type decides, not the value held: a field typed IList ends as
                // Reference and keeps the same list.
                if (typeof(Delegate).IsAssignableFrom(ft)) fields.Add((f, FieldKind.Delegate));
                else if (ft.IsArray) fields.Add((f, FieldKind.Array));
                else if (generic == typeof(List<>)) fields.Add((f, FieldKind.List));
                else if (generic == typeof(Dictionary<,>) || generic == typeof(HashSet<>)) fields.Add((f, FieldKind.CopyConstructed));
                else if (typeof(ICloneOnInstantiate).IsAssignableFrom(ft) || ft == typeof(object)) fields.Add((f, FieldKind.OwnCopy));
                else fields.Add((f, FieldKind.Reference));
            }
        }
        plan = [.. fields];
        plans[type] = plan;
        return plan;
    }
}
