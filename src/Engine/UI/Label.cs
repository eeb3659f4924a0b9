/*
 * Turns a string into positioned, coloured runs of text and draws them. Setters only raise dirty
 * flags; the work waits until a drawing pass or a size query asks for it. Layout then parses the
 * string through Parsed, picks a font size, and has Build break the lines and store runs measured
 * rightwards and downwards from the rectangle's top left corner. Emit turns those offsets into
 * screen positions, so moving or scaling the object needs no new layout. An input field can attach
 * itself as editor, and its caret is then drawn at the end of the last line laid out.
 */
using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>
/// Text in the object's rectangle: wrapped (Latin at spaces, CJK between characters), aligned, optionally
/// shrunk to fit, with colour tags and "\n". Lines are laid out once and kept until the text, a setting, the
/// rectangle's size or the measurer changes; scale and position only move what was laid out.
/// Vertical truncation drops lines below the rectangle but always keeps the first.
/// </summary>
public sealed class Label : Graphic
{
    string content = "";
    Font fontValue = Font.Default;
    int size = 24;
    TextAnchor anchor = TextAnchor.UpperLeft;
    HorizontalWrapMode horizontal = HorizontalWrapMode.Wrap;
    VerticalWrapMode vertical = VerticalWrapMode.Overflow;
    bool bestFit;
    int minSize = 10;
    int maxSize = 40;
    float spacing = 1f;
    bool rich = true;

    /// <summary>
    /// Two flags, because reading a preferred size clears parsedDirty alone and the kept layout
    /// must still count as stale. Whatever sets parsedDirty sets layoutDirty too.
    /// </summary>
    bool parsedDirty = true;
    bool layoutDirty = true;
    RichText? parsed;
    TextLayout? layout;
    Vector2 laidOutSize;
    ITextMeasurer? laidOutWith;

    /// <summary>The input field whose caret this label shows.</summary>
    internal InputField? editor;

    public string text { get => content; set => SetText(value ?? ""); }
    public Font font { get => fontValue; set => Set(ref fontValue, value ?? Font.Default); }
    /// <summary>
    /// Size 0 is allowed: without best fit, Emit then returns before drawing anything, caret
    /// included.
    /// </summary>
    public int fontSize { get => size; set => Set(ref size, Math.Max(value, 0)); }
    public TextAnchor alignment { get => anchor; set => Set(ref anchor, value); }
    public HorizontalWrapMode horizontalOverflow { get => horizontal; set => Set(ref horizontal, value); }
    public VerticalWrapMode verticalOverflow { get => vertical; set => Set(ref vertical, value); }

    /// <summary>Draws at the largest size from <see cref="resizeTextMinSize"/> to <see cref="resizeTextMaxSize"/> at which the text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int resizeTextMinSize { get => minSize; set => Set(ref minSize, Math.Max(value, 0)); }
    public int resizeTextMaxSize { get => maxSize; set => Set(ref maxSize, Math.Max(value, 0)); }

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float lineSpacing { get => spacing; set => Set(ref spacing, value); }

    public bool supportRichText
    {
        get => rich;
        set
        {
            // Does not go through Set, since this switch changes the parsed text as well as the
            // layout.
            if (rich == value) return;
            rich = value;
            parsedDirty = layoutDirty = true;
        }
    }

    /// <summary>The width of the text on one line per "\n" at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            // Breaks the lines anew on each read and ignores best fit, so read it sparingly.
            var plain = Parsed.Plain;
            float width = 0;
            foreach (var line in TextLayouter.Break(plain, fontValue, size, float.PositiveInfinity)) width = MathF.Max(width, line.Width);
            return width;
        }
    }

    /// <summary>The height of the text wrapped to the rectangle's width at <see cref="fontSize"/>.</summary>
    public float preferredHeight
    {
        get
        {
            var lines = TextLayouter.Break(Parsed.Plain, fontValue, size, WrapWidth(rectTransform.rect.width)).Count;
            return BlockHeight(size, lines);
        }
    }

    /// <summary>The font size the text is drawn at, after any best fit.</summary>
    internal float renderedFontSize => Layout(rectTransform.rect).FontSize;

    internal TextLayout CurrentLayout => Layout(rectTransform.rect);

    void SetText(string value)
    {
        // An input field assigns its text again on every label update; equal text must not cost a
        // new layout.
        if (value == content) return;
        content = value;
        parsedDirty = layoutDirty = true;
    }

    /// <summary>
    /// Leaves parsedDirty alone: the parsed text depends only on content and rich.
    /// </summary>
    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutDirty = true;
    }

    RichText Parsed
    {
        get
        {
            parsed ??= new RichText();
            if (parsedDirty)
            {
                parsed.Parse(content, rich);
                parsedDirty = false;
            }
            return parsed;
        }
    }

    /// <summary>
    /// With an infinite width no line is too long, so only "\n" breaks it.
    /// </summary>
    float WrapWidth(float width) => horizontal == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;

    /// <summary>
    /// The last line adds its plain height, not the spaced advance: line height 20, spacing 1.5 and
    /// 3 lines give 20 + 2 * 30 = 80. Empty text counts as one line.
    /// </summary>
    float BlockHeight(float fontPixels, int lines)
    {
        var lineHeight = TextMetrics.Measurer.LineHeight(fontValue, fontPixels);
        return lineHeight + (Math.Max(lines, 1) - 1) * lineHeight * spacing;
    }

    TextLayout Layout(Rect rect)
    {
        layout ??= new TextLayout();
        var measurer = TextMetrics.Measurer;
        // Compares the size and not the position, because runs are stored relative to the top left
        // corner.
        if (!layoutDirty && !parsedDirty && laidOutSize == rect.size && laidOutWith == measurer) return layout;
        var plain = Parsed.Plain;
        var fontPixels = bestFit ? BestFit(plain, rect) : size;
        Build(plain, fontPixels, rect);
        laidOutSize = rect.size;
        laidOutWith = measurer;
        layoutDirty = false;
        return layout;
    }

    /// <summary>
    /// Counts the full height even when the label truncates. The 0.01 slack keeps rounding from
    /// rejecting an exact fit.
    /// </summary>
    bool Fits(string plain, int fontPixels, Rect rect)
    {
        var lines = TextLayouter.Break(plain, fontValue, fontPixels, WrapWidth(rect.width));
        if (BlockHeight(fontPixels, lines.Count) > rect.height + 0.01f) return false;
        foreach (var line in lines)
            if (line.Width > rect.width + 0.01f) return false;
        return true;
    }

    /// <summary>
    /// Binary search in which hi is known not to fit. From 10 to 40 with 22 the largest that fits,
    /// it tries 40, 25, 17, 21, 23, 22 and returns 22. The minimum is returned untested when
    /// nothing larger fits, and a minimum above the maximum yields the maximum.
    /// </summary>
    int BestFit(string plain, Rect rect)
    {
        int lo = Math.Min(minSize, maxSize), hi = maxSize;
        if (Fits(plain, hi, rect)) return hi;
        // The largest size that fits, taking fitting to hold for every size below one that fits.
        while (lo < hi - 1)
        {
            var mid = (lo + hi) / 2;
            if (Fits(plain, mid, rect)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    void Build(string plain, float fontPixels, Rect rect)
    {
        var l = layout!;
        l.Runs.Clear();
        l.FontSize = fontPixels;
        var lineHeight = TextMetrics.Measurer.LineHeight(fontValue, fontPixels);
        var advance = lineHeight * spacing;
        l.LineHeight = lineHeight;
        // Broken again at the final size even after best fit, whose last trial may have used
        // another size; AddRuns measures against this call.
        var lines = TextLayouter.Break(plain, fontValue, fontPixels, WrapWidth(rect.width));
        var count = lines.Count;
        // Height 70, line height 20 and advance 20 give floor(2.5) + 1 = 3 lines. The 0.001 keeps
        // a line that fits exactly.
        if (vertical == VerticalWrapMode.Truncate && advance > 0)
            count = Math.Clamp((int)MathF.Floor((rect.height - lineHeight) / advance + 0.001f) + 1, 1, count);
        var (across, down) = Shares(anchor);
        // Negative when the block is taller than the rectangle, so centred text sticks out equally
        // above and below.
        var top = (rect.height - (lineHeight + (count - 1) * advance)) * down;
        var spans = Parsed.Spans;
        var span = 0;
        l.End = new Vector2(rect.width * across, top);
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var x = (rect.width - line.Width) * across;
            var y = top + i * advance;
            AddRuns(l, plain, spans, ref span, line.Start, line.End, x, y);
            l.End = new Vector2(x + line.Width, y);
        }
    }

    /// <summary>
    /// Cuts a line where colour spans start and end: characters 0 to 10 with a span from 3 to 6
    /// give runs 0-3, 3-6 and 6-10. The span index carries over from line to line, so lines and
    /// spans must both come in ascending order.
    /// </summary>
    static void AddRuns(TextLayout l, string plain, List<ColorSpan> spans, ref int span, int start, int end, float x, float y)
    {
        var pos = start;
        while (pos < end)
        {
            while (span < spans.Count && spans[span].End <= pos) span++;
            var inSpan = span < spans.Count && spans[span].Start <= pos;
            var stop = inSpan ? Math.Min(end, spans[span].End) : span < spans.Count ? Math.Min(end, spans[span].Start) : end;
            // Width takes only indices, so no other Break may come between Build's call and this
            // one.
            var offset = TextLayouter.Width(start, pos);
            var width = TextLayouter.Width(pos, stop);
            l.Runs.Add(new TextRun(plain.Substring(pos, stop - pos), x + offset, y, width, inSpan, inSpan ? spans[span].Color : default));
            pos = stop;
        }
    }

    /// <summary>
    /// Relies on anchors numbered in rows of three from the upper left: 5 gives 5 % 3 = 2, so 1
    /// across, and 5 / 3 = 1, so 0.5 down.
    /// </summary>
    static (float across, float down) Shares(TextAnchor a) => (
        (int)a % 3 * 0.5f,
        (int)a / 3 * 0.5f);

    internal override void Emit(DrawList list, Matrix3x2 toScreen, Rect clip, float groupAlpha, Color? shadowColor)
    {
        // Reads the cached rectangle without validating it, so the rectangle must be brought up to
        // date before drawing.
        var local = rectTransform.CachedRect;
        var l = Layout(local);
        // The screen length of one local unit upwards, which rotation does not change.
        var scale = new Vector2(toScreen.M21, toScreen.M22).Length();
        var pixels = l.FontSize * scale;
        // Written as a negation so that NaN returns too.
        if (!(pixels > 0)) return;
        var main = DrawnColor(groupAlpha);
        var tagTint = tint;
        var topLeft = new Vector2(local.xMin, local.yMax);
        var lineHeight = l.LineHeight;
        foreach (var run in l.Runs)
        {
            var at = Vector2.Transform(topLeft + new Vector2(run.X, -run.Y), toScreen);
            if (!new Rect(at.X, at.Y - lineHeight * scale, run.Width * scale, lineHeight * scale).Overlaps(clip)) continue;
            // A shadow colour overrides tag colours; otherwise a tagged run keeps its own colour
            // times the tint, and fades with the label.
            var c = shadowColor ?? (run.Tagged
                ? new Color(run.Color.r * tagTint.r, run.Color.g * tagTint.g, run.Color.b * tagTint.b, run.Color.a * main.a)
                : main);
            if (c.a <= 0f) continue;
            list.AddText(run.Text, fontValue, pixels, UiTree.ToDraw(at), c);
        }
        // Skipped in shadow passes, so shadow and outline copies do not repeat the caret.
        if (shadowColor == null && editor != null && editor.CaretVisible)
        {
            // The layout counts down from the top while the rectangle starts at its lower edge,
            // hence the extra line height subtracted.
            var caret = new Rect(topLeft.X + l.End.X, topLeft.Y - l.End.Y - lineHeight, editor.caretWidth, lineHeight);
            var c = editor.caretColor;
            AddQuad(list, null, toScreen, caret, Rect.Unit, c with { a = c.a * groupAlpha * drawnAlpha });
        }
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        // Text and settings stay; Parsed and Layout create these objects again on demand.
        parsed = null;
        layout = null;
        parsedDirty = layoutDirty = true;
        editor = null;
    }
}
