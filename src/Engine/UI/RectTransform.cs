using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// The rectangle of an interface object, laid out in its parent's rectangle by anchors, pivot and size.
/// The object's Transform stays the one truth for scale and rotation (about the pivot) and its local x and y
/// are the pivot's place relative to the parent's pivot, so world positions of interface objects are screen
/// pixels (bottom left, y up) and position tweens of the Transform move the rectangle. <see cref="anchoredPosition"/>
/// is the pivot's offset from the anchor reference point; with centred anchors under a centred parent the two agree.
/// A move of the Transform is taken into the anchored position at the next layout; a change of the parent's
/// size keeps the anchored position, as anchoring asks.
/// </summary>
public sealed class RectTransform : Component
{
    static long stamps;

    Vector2 min = new(0.5f, 0.5f);
    Vector2 max = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 size = new(100, 100);
    Vector2 anchored;

    // The layout cache and what it was computed from.
    bool dirty = true;
    bool synced;
    long stamp;
    long parentStamp;
    RectTransform? parentRect;
    Transform? parentTransform;
    Vector2 writtenLocal;
    Vector3 seenPosition;
    Vector3 seenScale;
    float seenRotation;
    Rect localRect;
    Matrix3x2 toScreen = Matrix3x2.Identity;
    Matrix3x2 fromScreen = Matrix3x2.Identity;

    /// <summary>Set by a canvas on its own rectangle, which always covers the virtual screen.</summary>
    internal Canvas? ownCanvas;

    public Vector2 anchorMin { get => min; set => Change(ref min, value); }
    public Vector2 anchorMax { get => max; set => Change(ref max, value); }
    public Vector2 pivot { get => pivotValue; set => Change(ref pivotValue, value); }

    /// <summary>The size beyond the span of the anchors (the plain size when both anchors meet).</summary>
    public Vector2 sizeDelta { get => size; set => Change(ref size, value); }

    public Vector2 anchoredPosition
    {
        get
        {
            Validate();
            return anchored;
        }
        set
        {
            Validate();
            if (anchored == value) return;
            anchored = value;
            dirty = true;
            Validate();
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - size * pivotValue;
        set => SetOffsets(value, offsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + size * (Vector2.One - pivotValue);
        set => SetOffsets(offsetMin, value);
    }

    void SetOffsets(Vector2 lower, Vector2 upper)
    {
        Validate();
        size = upper - lower;
        anchored = lower + size * pivotValue;
        dirty = true;
        Validate();
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            Validate();
            return localRect;
        }
    }

    /// <summary>The screen rectangle (virtual pixels, bottom left, y up) that holds the transformed rectangle.</summary>
    public Rect worldRect
    {
        get
        {
            Validate();
            return Bounds(localRect, toScreen);
        }
    }

    /// <summary>This object's space to screen pixels (bottom left, y up).</summary>
    internal Matrix3x2 LocalToScreen
    {
        get
        {
            Validate();
            return toScreen;
        }
    }

    // The cache as it stands, for walks that validate top down.
    internal Rect CachedRect => localRect;
    internal Matrix3x2 CachedToScreen => toScreen;
    internal Rect CachedWorldRect => Bounds(localRect, toScreen);

    internal bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        Validate();
        local = Vector2.Transform(screen, fromScreen);
        return toScreen.GetDeterminant() != 0;
    }

    /// <summary>Whether a screen point lies in the cached rectangle, rotation and scale included.</summary>
    internal bool CachedContains(Vector2 screen) =>
        toScreen.GetDeterminant() != 0 && localRect.Contains(Vector2.Transform(screen, fromScreen));

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        // Take in a pending move of the Transform before the layout changes under it.
        Validate();
        field = value;
        dirty = true;
        Validate();
    }

    internal void Validate()
    {
        var parent = ParentRect();
        parent?.Validate();
        ValidateUnder(parent);
    }

    /// <summary>Brings the cache up to date when the parent's is known to be.</summary>
    internal void ValidateUnder(RectTransform? parent)
    {
        var t = transform;
        if (!dirty && parent == parentRect && t.parent == parentTransform && (parent == null || parent.stamp == parentStamp)
            && t.localPosition == seenPosition && t.localScale == seenScale && t.localRotation == seenRotation) return;
        Recompute(parent);
    }

    RectTransform? ParentRect()
    {
        var p = transform.parent;
        if (ownCanvas != null || p == null) return null;
        if (p == parentTransform && parentRect != null) return parentRect;
        return p.gameObject.GetComponent<RectTransform>();
    }

    void Recompute(RectTransform? parent)
    {
        var t = transform;
        parentRect = parent;
        parentTransform = t.parent;
        parentStamp = parent?.stamp ?? 0;
        if (ownCanvas != null) ComputeCanvas(t);
        else ComputeChild(t, parent);
        seenPosition = t.localPosition;
        seenScale = t.localScale;
        seenRotation = t.localRotation;
        Matrix3x2.Invert(toScreen, out fromScreen);
        dirty = false;
        stamp = ++stamps;
        EventSystem.InterfaceChanged();
    }

    void ComputeCanvas(Transform t)
    {
        var screen = new Vector2(Camera.ScreenWidth, Camera.ScreenHeight);
        min = max = pivotValue = new Vector2(0.5f, 0.5f);
        size = screen;
        anchored = Vector2.Zero;
        synced = true;
        localRect = new Rect(-screen.X / 2, -screen.Y / 2, screen.X, screen.Y);
        toScreen = Matrix3x2.CreateTranslation(screen / 2);
        // The canvas's own object sits at the screen centre so world positions below it are screen pixels.
        var centre = new Vector3(screen / 2, t.position.Z);
        if (t.position != centre) t.position = centre;
        if (t.localScale != Vector3.One) t.localScale = Vector3.One;
        if (t.localRotation != 0) t.localRotation = 0;
    }

    void ComputeChild(Transform t, RectTransform? parent)
    {
        var parentLocal = parent?.localRect ?? new Rect(-Camera.ScreenWidth / 2, -Camera.ScreenHeight / 2, Camera.ScreenWidth, Camera.ScreenHeight);
        var extent = parentLocal.size * (max - min) + size;
        localRect = new Rect(-pivotValue.X * extent.X, -pivotValue.Y * extent.Y, extent.X, extent.Y);
        var reference = parentLocal.min + parentLocal.size * Vector2.Lerp(min, max, pivotValue);

        var local = new Vector2(t.localPosition.X, t.localPosition.Y);
        // A Transform moved by something else (a tween) moves the anchored position with it.
        if (!synced || local != writtenLocal) anchored = local - reference;
        synced = true;
        var wanted = reference + anchored;
        if (wanted != local) t.localPosition = new Vector3(wanted, t.localPosition.Z);
        writtenLocal = wanted;

        var own = Matrix3x2.CreateScale(t.localScale.X, t.localScale.Y)
            * Matrix3x2.CreateRotation(t.localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(wanted);
        toScreen = parent == null ? own : own * parent.toScreen;
    }

    internal static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        return Rect.MinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        dirty = true;
        parentRect = null;
        parentTransform = null;
    }

    [StaticReset]
    static void ResetStatics() => stamps = 0;
}
