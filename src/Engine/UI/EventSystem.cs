using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// Sends this frame's pointer and keyboard events to the interface. Each frame the topmost raycast target
/// under the pointer is found (canvases by sort order, later siblings on top, masks and canvas groups
/// respected); each event goes to the enabled handlers on the nearest object, from that target up, that
/// has one. A click is a press and release on the same object; a drag past a few pixels goes to the
/// nearest drag handler and takes the press away from what was pressed, so a list scrolls instead of
/// clicking the cell under the finger.
/// </summary>
public static partial class EventSystem
{
    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    const float DragThreshold = 10f;

    static readonly PointerEventData pointer = new();
    static List<GameObject> hovered = [];
    static List<GameObject> hoverScratch = [];
    static GameObject? selected;
    static Selectable? selectedControl;
    static bool pressed;
    static bool selecting;
    // Counts every change that can move what lies under the pointer; the last hit stands while neither it nor the pointer moved.
    static long interfaceChanges;
    static long changesAtLastHit = -1;
    static GameObject? lastHit;
    // Counts changes that can change which canvas groups lie above a control and whether they are live.
    static long hierarchyChanges;

    /// <summary>Whether the pointer is over an interface raycast target this frame (for taps on the world).</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>The selected control's object: the input field being edited, the last control pressed.</summary>
    public static GameObject? currentSelectedGameObject => EngineObject.Alive(selected) ? selected : null;

    /// <summary>Selects an object (or none); the control that loses the selection hears it first.</summary>
    public static void SetSelectedGameObject(GameObject? go)
    {
        if (selecting || go == selected) return;
        selecting = true;
        try
        {
            var old = selectedControl;
            selected = go;
            selectedControl = go?.GetComponent<Selectable>();
            if (EngineObject.Alive(old)) Guard(old!, static s => s.OnDeselect());
            if (EngineObject.Alive(selectedControl)) Guard(selectedControl!, static s => s.OnSelect());
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>Something that can change what the pointer is over changed: a rectangle, the hierarchy, an object or component going live.</summary>
    internal static void InterfaceChanged() => interfaceChanges++;

    /// <summary>The hierarchy changed (a parent, a component, an object or component going live or stopping), or a canvas group's interactable did.</summary>
    internal static void HierarchyChanged()
    {
        interfaceChanges++;
        hierarchyChanges++;
    }

    internal static long HierarchyChanges => hierarchyChanges;

    internal static void Process()
    {
        var position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var still = position == pointer.position && !pressed && !Input.GetMouseButtonDown(0) && !Input.GetMouseButton(0)
            && Input.mouseScrollDelta == Vector2.Zero && interfaceChanges == changesAtLastHit;
        var hit = still ? lastHit : UiTree.Raycast(position);
        lastHit = hit;
        changesAtLastHit = interfaceChanges;
        IsPointerOverUI = hit != null;
        pointer.delta = position - pointer.position;
        pointer.position = position;
        UpdateHover(hit);

        if (Input.GetMouseButtonDown(0)) Press(hit);
        if (pressed) Drag();
        if (pressed && !Input.GetMouseButton(0)) Release(hit);

        var scroll = Input.mouseScrollDelta;
        if (scroll != Vector2.Zero && hit != null)
        {
            pointer.scrollDelta = scroll;
            var target = FindHandler<IScrollHandler>(hit);
            if (target != null) Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
            pointer.scrollDelta = Vector2.Zero;
        }

        if (selectedControl is InputField field && EngineObject.Alive(field) && field.isFocused && Input.inputString.Length > 0)
            Guard(field, static f => ((InputField)f).Type(Input.inputString));
    }

    static void Press(GameObject? hit)
    {
        pointer.Clear();
        pointer.pressPosition = pointer.position;
        pointer.eligibleForClick = true;
        pressed = true;
        // Pressing anything but the selected control (empty screen too) takes the selection away.
        if (FindHandler<Selectable>(hit) != currentSelectedGameObject) SetSelectedGameObject(null);
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down != null) Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        pointer.pointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        pointer.pointerDrag = FindHandler<IDragHandler>(hit);
    }

    static void Drag()
    {
        var drag = pointer.pointerDrag;
        if (!EngineObject.Alive(drag) || pointer.delta == Vector2.Zero) return;
        if (!pointer.dragging
            && (!pointer.useDragThreshold || Vector2.DistanceSquared(pointer.position, pointer.pressPosition) >= DragThreshold * DragThreshold))
        {
            pointer.dragging = true;
            Send<IBeginDragHandler>(drag!, static (h, e) => h.OnBeginDrag(e));
        }
        if (!pointer.dragging) return;
        var press = pointer.pointerPress;
        if (press != null && press != drag)
        {
            // The drag takes the press over: the pressed object is released without a click.
            pointer.pointerPress = null;
            pointer.eligibleForClick = false;
            if (EngineObject.Alive(press)) Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        }
        Send<IDragHandler>(drag!, static (h, e) => h.OnDrag(e));
    }

    static void Release(GameObject? hit)
    {
        var press = pointer.pointerPress;
        if (EngineObject.Alive(press)) Send<IPointerUpHandler>(press!, static (h, e) => h.OnPointerUp(e));
        if (press != null && pointer.eligibleForClick && EngineObject.Alive(press) && FindHandler<IPointerClickHandler>(hit) == press)
            Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        if (pointer.dragging && EngineObject.Alive(pointer.pointerDrag))
            Send<IEndDragHandler>(pointer.pointerDrag!, static (h, e) => h.OnEndDrag(e));
        pressed = false;
        pointer.Clear();
    }

    static void UpdateHover(GameObject? hit)
    {
        hoverScratch.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) hoverScratch.Add(t.gameObject);
        foreach (var go in hovered)
            if (!hoverScratch.Contains(go) && EngineObject.Alive(go)) Send<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        foreach (var go in hoverScratch)
            if (!hovered.Contains(go)) Send<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
        (hovered, hoverScratch) = (hoverScratch, hovered);
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled component of type T.</summary>
    static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i] is Behaviour { isActiveAndEnabled: true }) return t.gameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of type T on one object.</summary>
    static void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { isActiveAndEnabled: true }) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception ex)
            {
                World.Report(ex);
            }
        }
    }

    static void Guard(Selectable s, Action<Selectable> call)
    {
        try
        {
            call(s);
        }
        catch (Exception ex)
        {
            World.Report(ex);
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        pointer.Clear();
        pointer.position = pointer.pressPosition = Vector2.Zero;
        hovered = [];
        hoverScratch = [];
        selected = null;
        selectedControl = null;
        pressed = selecting = false;
        IsPointerOverUI = false;
        interfaceChanges = 0;
        changesAtLastHit = -1;
        hierarchyChanges = 0;
        lastHit = null;
    }
}
