namespace Brambleward.Engine.UI;

/// <summary>
/// A screen-space overlay on the 720x1280 virtual screen. Its own rectangle always covers the screen; its
/// interface hierarchy draws in hierarchy order (children over parents, later siblings over earlier ones),
/// and canvases draw in order of <see cref="sortingOrder"/>, a higher order over a lower. A canvas placed
/// under another is still a layer of its own over the whole screen; the outer canvas leaves it out.
/// </summary>
public sealed class Canvas : Behaviour, IScreenLayer
{
    static readonly List<Canvas> live = [];

    RectTransform? rect;

    /// <summary>The enabled canvases in the order they were enabled.</summary>
    internal static List<Canvas> Live => live;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            sortingOrderValue = value;
            EventSystem.InterfaceChanged();
        }
    }

    int sortingOrderValue;

    public int SortOrder => sortingOrder;

    public RectTransform rectTransform
    {
        get
        {
            if (rect == null || rect.IsDestroyed)
            {
                rect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
                rect.ownCanvas = this;
            }
            return rect;
        }
    }

    protected override void Awake() => _ = rectTransform;

    protected override void OnEnable()
    {
        live.Add(this);
        RenderSystem.AddScreenLayer(this);
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        RenderSystem.RemoveScreenLayer(this);
    }

    public void Draw(DrawList list) => UiTree.Draw(this, list);

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        rect = null;
    }

    [StaticReset]
    static void ResetStatics() => live.Clear();
}
