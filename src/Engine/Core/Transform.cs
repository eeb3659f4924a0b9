/*
 * Keeps the tree of scene objects and converts points between an object's own space and the world.
 * Only local values are stored: world position, rotation and scale are worked out through the
 * parents on each read, and the world setters convert back to local values. Each link is held
 * twice, in the child's parentTransform and in the parent's children, so SetParent and
 * DetachForDestroy change both together. UI.EventSystem is told of a change before it is stored.
 */
using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world is 2D:
/// rotation turns about z, and z only orders things, so world z is the sum of local z values.
/// </summary>
public class Transform
{
    /// <summary>
    /// List order is sibling order, which GetChild, Find and the searches in World follow.
    /// </summary>
    readonly List<Transform> children = [];
    Transform? parentTransform;
    Vector3 positionValue;
    Vector3 scaleValue = Vector3.One;
    float rotationValue;

    /// <summary>Set once the object has an interface rectangle: its moves then count as interface changes.</summary>
    internal bool laysOutInterface;

    internal Transform(GameObject gameObject) => this.gameObject = gameObject;

    public GameObject gameObject { get; }
    public Vector3 localPosition
    {
        get => positionValue;
        set
        {
            // Writing the value already held reports nothing, so repeated identical writes don't
            // count as interface changes.
            if (laysOutInterface && value != positionValue) UI.EventSystem.InterfaceChanged();
            positionValue = value;
        }
    }

    public Vector3 localScale
    {
        get => scaleValue;
        set
        {
            if (laysOutInterface && value != scaleValue) UI.EventSystem.InterfaceChanged();
            scaleValue = value;
        }
    }

    /// <summary>Rotation about z in degrees; kept unwrapped so a tween can turn past 360.</summary>
    public float localRotation
    {
        get => rotationValue;
        set
        {
            if (laysOutInterface && value != rotationValue) UI.EventSystem.InterfaceChanged();
            rotationValue = value;
        }
    }

    public Transform? parent => parentTransform;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// The live list, not a copy: adding, removing or reordering children during a foreach over it
    /// throws.
    /// </summary>
    internal List<Transform> ChildList => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation
    {
        // A plain sum of degrees, never wrapped: a parent at 350 and a local 20 read as 370.
        get => parent == null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    /// <summary>The product of the scales down the chain (x and y), ignoring rotation.</summary>
    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = this;
        var point = local;
        while (p != null)
        {
            point = p.ApplyLocal(point);
            p = p.parent;
        }
        return point;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Ancestors are undone first, from the root down; then this transform's move, turn and
        // scale are undone in the reverse of ApplyLocal's order.
        var local = parent == null ? world : parent.InverseTransformPoint(world);
        local -= localPosition;
        var (sin, cos) = MathF.SinCos(-localRotation * MathF.PI / 180f);
        var x = local.X * cos - local.Y * sin;
        var y = local.X * sin + local.Y * cos;
        // A zero scale can't be undone, so that axis gives 0 instead of infinity or NaN.
        return new Vector3(
            localScale.X == 0 ? 0 : x / localScale.X,
            localScale.Y == 0 ? 0 : y / localScale.Y,
            localScale.Z == 0 ? 0 : local.Z / localScale.Z);
    }

    /// <summary>
    /// Scales, then turns, then moves. With scale 2, rotation 90 and position (10, 0), the point
    /// (1, 0) becomes (2, 0), (0, 2), then (10, 2). Z is scaled too, so world z is the plain sum
    /// only while the ancestors' z scales are 1.
    /// </summary>
    Vector3 ApplyLocal(Vector3 point)
    {
        var sx = point.X * localScale.X;
        var sy = point.Y * localScale.Y;
        if (localRotation == 0) return new Vector3(sx, sy, point.Z * localScale.Z) + localPosition;
        var (sin, cos) = MathF.SinCos(localRotation * MathF.PI / 180f);
        return new Vector3(sx * cos - sy * sin, sx * sin + sy * cos, point.Z * localScale.Z) + localPosition;
    }

    /// <summary>Moves this transform under a new parent (or to the top when null), keeping its local values.</summary>
    public void SetParent(Transform? newParent) => SetParent(newParent, worldPositionStays: false);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parent) return;
        // Checked before anything changes, so a refused move leaves the tree intact; a cycle would
        // make the walks up the parents endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        // Read before relinking, since both derive from the old parent.
        var worldPos = position;
        var worldRot = rotation;
        UI.EventSystem.HierarchyChanged();
        gameObject.BeforeReparent();
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        gameObject.AfterReparent();
        // Scale is not compensated, so the world size can still change.
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
    }

    public int GetSiblingIndex() => parent == null ? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        UI.EventSystem.InterfaceChanged();
        parent.children.Remove(this);
        // The index counts after removal: moving A to 1 in A, B, C gives B, A, C. Clamping lets
        // int.MaxValue mean last.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Searches direct children only, inactive ones included; the first match wins.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.gameObject.name == childName) return c;
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        UI.EventSystem.HierarchyChanged();
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }
}
