using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// A view onto content larger than it, moved by dragging and by the wheel along the allowed axes and kept
/// inside: the content never shows a gap at either end. A normalized position of 0 is the left or bottom
/// end, 1 the right or top. The content is kept inside again each frame, after code or a tween moved it or
/// its size changed; <see cref="onValueChanged"/> then reports a new normalized position.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    const float Slack = 0.001f;

    Vector2 dragStart;
    Vector2 contentStart;
    bool dragging;
    bool reported;
    Vector2 lastReported;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;

    /// <summary>Pixels moved per notch of the wheel.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    public EventList<Vector2> onValueChanged { get; } = new();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    RectTransform? View => EngineObject.Alive(viewport) ? viewport : GetComponent<RectTransform>();

    RectTransform? Content => EngineObject.Alive(content) ? content : null;

    float GetNormalized(int axis) => Bounds(out var view, out var area) ? Normalized(view, area, axis) : 0f;

    static float Normalized(Rect view, Rect area, int axis)
    {
        var (viewMin, viewSize) = Axis(view, axis);
        var (areaMin, areaSize) = Axis(area, axis);
        if (areaSize <= viewSize + Slack) return viewMin > areaMin + Slack ? 1f : 0f;
        return (viewMin - areaMin) / (areaSize - viewSize);
    }

    void SetNormalized(int axis, float value)
    {
        var c = Content;
        if (c == null || !Bounds(out var view, out var area)) return;
        var (viewMin, viewSize) = Axis(view, axis);
        var (areaMin, areaSize) = Axis(area, axis);
        var hidden = areaSize - viewSize;
        if (hidden <= 0) return;
        var shift = viewMin - VectorMath.Clamp01(value) * hidden - areaMin;
        var p = c.anchoredPosition;
        c.anchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
    }

    static (float min, float size) Axis(Rect r, int axis) => axis == 0 ? (r.xMin, r.width) : (r.yMin, r.height);

    /// <summary>
    /// The view and the content in the space the content's anchored position lives in (its parent's). A content
    /// smaller than the view counts as the view's size, placed by its pivot, so it rests where its pivot puts it.
    /// </summary>
    bool Bounds(out Rect view, out Rect area)
    {
        view = area = default;
        var c = Content;
        var v = View;
        if (c == null || v == null) return false;
        var space = c.transform.parent?.gameObject.GetComponent<RectTransform>();
        view = InSpace(v, space);
        area = InSpace(c, space);
        var excess = view.size - area.size;
        var centre = area.center;
        var size = area.size;
        if (excess.X > 0)
        {
            centre.X -= excess.X * (c.pivot.X - 0.5f);
            size.X = view.width;
        }
        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (c.pivot.Y - 0.5f);
            size.Y = view.height;
        }
        area = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        return true;
    }

    static Rect InSpace(RectTransform rt, RectTransform? space)
    {
        var m = rt.LocalToScreen;
        if (space != null && Matrix3x2.Invert(space.LocalToScreen, out var inverse)) m *= inverse;
        return RectTransform.Bounds(rt.rect, m);
    }

    /// <summary>How far the content must move after moving by <paramref name="delta"/> to leave no gap.</summary>
    Vector2 Offset(Rect view, Rect area, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (horizontal) offset.X = AxisOffset(view.xMin, view.xMax, area.xMin + delta.X, area.xMax + delta.X);
        if (vertical) offset.Y = AxisOffset(view.yMin, view.yMax, area.yMin + delta.Y, area.yMax + delta.Y);
        return offset;
    }

    static float AxisOffset(float viewMin, float viewMax, float min, float max)
    {
        var toMin = viewMin - min;
        var toMax = viewMax - max;
        if (toMin < -Slack) return toMin;
        return toMax > Slack ? toMax : 0f;
    }

    void MoveContentTo(Vector2 target)
    {
        var c = Content;
        if (c == null || !Bounds(out var view, out var area)) return;
        var p = c.anchoredPosition;
        if (!horizontal) target.X = p.X;
        if (!vertical) target.Y = p.Y;
        target += Offset(view, area, target - p);
        if (target != p) c.anchoredPosition = target;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        var v = View;
        // From where the finger went down, so the content follows it exactly, threshold included.
        if (!isActiveAndEnabled || Content == null || v == null || !v.ScreenToLocal(eventData.pressPosition, out dragStart)) return;
        contentStart = Content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var v = View;
        if (!dragging || !isActiveAndEnabled || v == null || !v.ScreenToLocal(eventData.position, out var local)) return;
        MoveContentTo(contentStart + ToContentSpace(v, local - dragStart));
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || Content == null) return;
        // Wheel up shows what lies above: the content moves down.
        var delta = eventData.scrollDelta with { Y = -eventData.scrollDelta.Y };
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        MoveContentTo(Content.anchoredPosition + delta * scrollSensitivity);
    }

    /// <summary>A movement in the view's space as a movement of the content's anchored position.</summary>
    Vector2 ToContentSpace(RectTransform view, Vector2 delta)
    {
        var screen = Vector2.TransformNormal(delta, view.LocalToScreen);
        var space = Content!.transform.parent?.gameObject.GetComponent<RectTransform>();
        if (space == null || !Matrix3x2.Invert(space.LocalToScreen, out var inverse)) return screen;
        return Vector2.TransformNormal(screen, inverse);
    }

    protected override void LateUpdate()
    {
        var c = Content;
        if (c == null || !Bounds(out var view, out var area)) return;
        var offset = Offset(view, area, Vector2.Zero);
        Vector2 now;
        if (offset != Vector2.Zero)
        {
            c.anchoredPosition += offset;
            now = normalizedPosition;
        }
        else
        {
            // Nothing moved since the bounds were taken, so the position is read from them.
            now = new Vector2(Normalized(view, area, 0), Normalized(view, area, 1));
        }
        if (reported && now != lastReported) onValueChanged.Invoke(now);
        reported = true;
        lastReported = now;
    }

    protected override void OnDisable() => dragging = false;

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        dragging = reported = false;
    }
}
