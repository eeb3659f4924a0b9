using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown left to right by a fill and a handle and set by pressing
/// or dragging along it. A slider that is not interactable is a gauge that only code moves.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min;
    float max = 1f;
    float current;
    bool whole;
    RectTransform? fill;
    RectTransform? handle;

    public EventList<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, notify: true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Only whole values, rounded to the nearest.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, notify: true);
            UpdateVisuals();
        }
    }

    public float value
    {
        get => Clamp(current);
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        get => min == max ? 0f : VectorMath.Clamp01((value - min) / (max - min));
        set => this.value = min + (max - min) * VectorMath.Clamp01(value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    /// <summary>Stretched from the left to the value.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    float Clamp(float v)
    {
        v = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        return whole ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        var v = Clamp(input);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var n = normalizedValue;
        if (EngineObject.Alive(fill))
        {
            fill!.anchorMin = fill.anchorMin with { X = 0f };
            fill.anchorMax = fill.anchorMax with { X = n };
        }
        if (EngineObject.Alive(handle))
        {
            handle!.anchorMin = handle.anchorMin with { X = n };
            handle.anchorMax = handle.anchorMax with { X = n };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // A slider follows the finger from the first pixel, not after the drag threshold.
        eventData.useDragThreshold = false;
        FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        FollowPointer(eventData.position);
    }

    void FollowPointer(Vector2 screen)
    {
        var area = Parent(handle) ?? Parent(fill) ?? GetComponent<RectTransform>();
        if (area == null || !area.ScreenToLocal(screen, out var local)) return;
        var r = area.rect;
        if (r.width <= 0) return;
        normalizedValue = (local.X - r.xMin) / r.width;
    }

    static RectTransform? Parent(RectTransform? rt) =>
        EngineObject.Alive(rt) ? rt!.transform.parent?.gameObject.GetComponent<RectTransform>() : null;
}
