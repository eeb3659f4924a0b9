namespace Brambleward.Engine.UI;

/// <summary>
/// A control the pointer works: interactable or not (also through canvas groups above it), and a colour
/// tint on its target graphic for the normal, highlighted (pointer over), pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactableValue = true;
    bool pointerInside;
    bool pointerDown;
    bool groupsAllow;
    long groupsCheckedAt = -1;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic the state tint goes on; the object's own graphic unless set.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;
    public Color highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable itself and under no canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactableValue) return false;
        // The groups above only change with the hierarchy, so the walk is redone only after such a change.
        if (groupsCheckedAt != EventSystem.HierarchyChanges)
        {
            groupsAllow = GroupsAllow();
            groupsCheckedAt = EventSystem.HierarchyChanges;
        }
        return groupsAllow;
    }

    bool GroupsAllow()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { isActiveAndEnabled: true, interactable: false }) return false;
        }
        return true;
    }

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        pointerInside = pointerDown = false;
        if (EngineObject.Alive(targetGraphic)) targetGraphic!.tint = Color.white;
        if (EventSystem.currentSelectedGameObject == gameObject) EventSystem.SetSelectedGameObject(null);
    }

    // A canvas group above may change at any time, so the tint is settled once a frame.
    protected override void LateUpdate() => ApplyTint();

    void ApplyTint()
    {
        if (!EngineObject.Alive(targetGraphic) || !isActiveAndEnabled) return;
        targetGraphic!.tint = !IsInteractable() ? disabledColor
            : pointerDown ? pressedColor
            : pointerInside ? highlightedColor
            : normalColor;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) EventSystem.SetSelectedGameObject(gameObject);
        pointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyTint();
    }

    internal virtual void OnSelect() { }

    internal virtual void OnDeselect() { }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        pointerInside = pointerDown = false;
        groupsCheckedAt = -1;
    }
}
