using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// Walks a canvas's hierarchy: drawing front to back in hierarchy order, and casting a pointer ray back
/// to front. Each object's interface parts are picked out in one pass over its components.
/// </summary>
internal static class UiTree
{
    struct Node
    {
        public RectTransform? Rect;
        public Graphic? Graphic;
        public CanvasGroup? Group;
        public RectMask2D? Mask;
        public bool HasEffects;
        public bool OwnCanvas;
    }

    static readonly List<Canvas> order = [];

    static Rect Screen => new(0, 0, Camera.ScreenWidth, Camera.ScreenHeight);

    static Node Classify(GameObject go)
    {
        var node = new Node();
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    node.Rect ??= r;
                    break;
                case Graphic g when g.isActiveAndEnabled:
                    node.Graphic ??= g;
                    break;
                case CanvasGroup cg when cg.isActiveAndEnabled:
                    node.Group ??= cg;
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    node.Mask ??= m;
                    break;
                case Shadow s when s.isActiveAndEnabled:
                    node.HasEffects = true;
                    break;
                case Canvas c when c.isActiveAndEnabled:
                    node.OwnCanvas = true;
                    break;
            }
        }
        return node;
    }

    public static void Draw(Canvas canvas, DrawList list)
    {
        if (!canvas.isActiveAndEnabled) return;
        _ = canvas.rectTransform;
        DrawNode(canvas.transform, null, 1f, Screen, list, root: true);
    }

    static void DrawNode(Transform t, RectTransform? parent, float alpha, Rect clip, DrawList list, bool root = false)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var node = Classify(go);
        // A canvas below another draws itself, as its own layer.
        if (node.OwnCanvas && !root) return;
        var rect = node.Rect;
        rect?.ValidateUnder(parent);
        if (node.Group != null) alpha *= node.Group.alpha;
        // A fully faded branch draws nothing at all.
        if (alpha <= 0f) return;
        if (node.Graphic != null && rect != null && (node.Mask is not Mask { showMaskGraphic: false }))
            node.Graphic.Draw(list, rect, alpha, clip, node.HasEffects);

        var childClip = clip;
        var clipped = node.Mask != null && rect != null;
        if (clipped)
        {
            childClip = clip.Intersect(rect!.CachedWorldRect);
            if (childClip.width <= 0 || childClip.height <= 0) return;
            list.PushClip(ToDrawRect(childClip));
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], rect, alpha, childClip, list);
        if (clipped) list.PopClip();
    }

    /// <summary>The topmost raycast target under a screen point, over every enabled canvas.</summary>
    public static GameObject? Raycast(Vector2 point)
    {
        order.Clear();
        order.AddRange(Canvas.Live);
        // Stable by sort order, so of equal canvases the later enabled lies on top, as it draws last.
        for (var i = 1; i < order.Count; i++)
        {
            var c = order[i];
            var j = i - 1;
            for (; j >= 0 && order[j].sortingOrder > c.sortingOrder; j--) order[j + 1] = order[j];
            order[j + 1] = c;
        }
        GameObject? hit = null;
        for (var i = order.Count - 1; i >= 0 && hit == null; i--)
        {
            var canvas = order[i];
            if (!canvas.isActiveAndEnabled) continue;
            _ = canvas.rectTransform;
            hit = RaycastNode(canvas.transform, null, point, root: true);
        }
        order.Clear();
        return hit;
    }

    static GameObject? RaycastNode(Transform t, RectTransform? parent, Vector2 point, bool root = false)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        var node = Classify(go);
        if (node.OwnCanvas && !root) return null;
        var rect = node.Rect;
        rect?.ValidateUnder(parent);
        if (node.Group is { blocksRaycasts: false }) return null;
        if (node.Mask == null || rect == null || rect.CachedContains(point))
        {
            var children = t.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastNode(children[i], rect, point);
                if (hit != null) return hit;
            }
        }
        return node.Graphic is { raycastTarget: true } && rect != null && rect.CachedContains(point) ? go : null;
    }

    /// <summary>From the layout's screen space (bottom left, y up) to the draw list's (top left, y down).</summary>
    public static Vector2 ToDraw(Vector2 screen) => new(screen.X, Camera.ScreenHeight - screen.Y);

    public static Rect ToDrawRect(Rect screen) => new(screen.x, Camera.ScreenHeight - screen.yMax, screen.width, screen.height);

    [StaticReset]
    static void ResetStatics() => order.Clear();
}
