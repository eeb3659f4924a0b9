using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// Something an interface object draws: a colour, whether the pointer can hit it, and a drawn alpha that
/// cross-fades on its own, apart from the colour, so a panel fade and a colour tween never fight.
/// What it draws is colour × control tint × drawn alpha × the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Behaviour, IColored
{
    RectTransform? rect;
    float fadeFrom = 1f;
    float fadeTo = 1f;
    double fadeStart;
    float fadeDuration;
    bool fadeRealTime;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this graphic (and so stops at it).</summary>
    public bool raycastTarget
    {
        get => raycastTargetValue;
        set
        {
            raycastTargetValue = value;
            EventSystem.InterfaceChanged();
        }
    }

    bool raycastTargetValue = true;

    public RectTransform rectTransform
    {
        get
        {
            if (rect == null || rect.IsDestroyed) rect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rect;
        }
    }

    // Every graphic is laid out by a rectangle; one is added when the object has none.
    protected override void Awake() => _ = rectTransform;

    /// <summary>The tint a control puts on its target graphic (pressed, disabled, ...).</summary>
    internal Color tint { get; set; } = Color.white;

    /// <summary>The drawn alpha now, part way through a cross-fade or at its end.</summary>
    public float drawnAlpha
    {
        get
        {
            if (fadeDuration <= 0f) return fadeTo;
            var t = (float)((Now(fadeRealTime) - fadeStart) / fadeDuration);
            return t >= 1f ? fadeTo : fadeFrom + (fadeTo - fadeFrom) * Math.Max(t, 0f);
        }
    }

    /// <summary>Fades the drawn alpha from where it is to <paramref name="alpha"/>; in real time when <paramref name="ignoreTimeScale"/>, so it runs while the game is paused.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        fadeFrom = drawnAlpha;
        fadeTo = alpha;
        fadeDuration = Math.Max(duration, 0f);
        fadeRealTime = ignoreTimeScale;
        fadeStart = Now(ignoreTimeScale);
    }

    static double Now(bool realTime) => realTime ? Time.unscaledTimeAsDouble : Time.timeAsDouble;

    /// <summary>The colour the main pass draws with, under a canvas-group alpha.</summary>
    internal Color DrawnColor(float groupAlpha)
    {
        var c = color * tint;
        return c with { a = c.a * groupAlpha * drawnAlpha };
    }

    /// <summary>Draws the effect copies, then the graphic, with the layout already validated.</summary>
    internal void Draw(DrawList list, RectTransform rt, float groupAlpha, Rect clip, bool hasEffects)
    {
        var alpha = groupAlpha * drawnAlpha;
        if (alpha <= 0f) return;
        var m = rt.CachedToScreen;
        if (hasEffects)
        {
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Shadow { isActiveAndEnabled: true } s) s.EmitCopies(this, list, m, clip, color.a * alpha);
        }
        Emit(list, m, clip, groupAlpha, null);
    }

    /// <summary>
    /// Emits the graphic through a matrix from its rectangle's space to screen pixels (bottom left, y up).
    /// The main pass has no <paramref name="shadowColor"/>; an effect copy draws everything in that colour.
    /// </summary>
    internal abstract void Emit(DrawList list, Matrix3x2 toScreen, Rect clip, float groupAlpha, Color? shadowColor);

    /// <summary>A quad over a rectangle of local space, with its texture rectangle (top left origin).</summary>
    internal static void AddQuad(DrawList list, Sprite? sprite, Matrix3x2 m, Rect local, Rect uv, Color color)
    {
        if (local.width <= 0 || local.height <= 0) return;
        list.AddQuad(sprite,
            ToDraw(new Vector2(local.xMin, local.yMax), m),
            ToDraw(new Vector2(local.xMax, local.yMax), m),
            ToDraw(new Vector2(local.xMax, local.yMin), m),
            ToDraw(new Vector2(local.xMin, local.yMin), m),
            uv, color);
    }

    internal static Vector2 ToDraw(Vector2 local, Matrix3x2 m) => UiTree.ToDraw(Vector2.Transform(local, m));

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        rect = null;
        tint = Color.white;
        fadeFrom = fadeTo = 1f;
        fadeDuration = 0f;
    }
}
