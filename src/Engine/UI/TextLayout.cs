using System.Numerics;

namespace Brambleward.Engine.UI;

/// <summary>One piece of a line in one colour: its text and its top left from the rectangle's top left (x right, y down).</summary>
internal readonly record struct TextRun(string Text, float X, float Y, float Width, bool Tagged, Color Color);

/// <summary>A label's text laid out into lines of runs at one font size, kept until the label's inputs change.</summary>
internal sealed class TextLayout
{
    public List<TextRun> Runs { get; } = [];
    public float FontSize { get; set; }
    public float LineHeight { get; set; }

    /// <summary>Where a caret after the last character stands, as a run's top left.</summary>
    public Vector2 End { get; set; }
}

/// <summary>
/// Breaks text into lines: at spaces for Latin text, between any two characters of wide (CJK) text except
/// before a closing mark or after an opening one, and inside a word only when the word alone is wider than the line. Widths are the sums of per-character widths.
/// </summary>
internal static class TextLayouter
{
    internal readonly record struct Line(int Start, int End, float Width);

    static readonly List<Line> lines = [];
    static float[] prefix = new float[64];

    /// <summary>The line breaks of <paramref name="text"/> at a size, measured into scratch that the next call reuses.</summary>
    public static List<Line> Break(string text, Font font, float size, float maxWidth)
    {
        lines.Clear();
        Measure(text, font, size);
        var lineStart = 0;
        var breakAt = -1;
        var breakEnd = -1;
        var spaceRun = -1;
        for (var i = 0; i < text.Length;)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i);
                lineStart = i + 1;
                breakAt = -1;
                spaceRun = -1;
                i++;
                continue;
            }
            var len = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            var space = c == ' ';
            var wide = len == 2 || EstimatingTextMeasurer.IsWide(c);
            if (!space && i > lineStart && prefix[i + len] - prefix[lineStart] > maxWidth)
            {
                if ((wide && CanBreakBefore(text, i)) || breakAt <= lineStart)
                {
                    // Before a wide character, or inside a word too long for a line of its own.
                    Add(lineStart, spaceRun >= 0 && wide ? spaceRun : i);
                    lineStart = i;
                }
                else
                {
                    Add(lineStart, breakEnd);
                    lineStart = breakAt;
                }
                breakAt = -1;
            }
            if (space)
            {
                if (spaceRun < 0) spaceRun = i;
                breakAt = i + 1;
                breakEnd = spaceRun;
            }
            else
            {
                spaceRun = -1;
                if (wide && CanBreakBefore(text, i + len))
                {
                    breakAt = i + len;
                    breakEnd = i + len;
                }
            }
            i += len;
        }
        Add(lineStart, text.Length);
        return lines;
    }

    // A closing mark stays with the character before it, an opening mark with the one after it.
    static bool CanBreakBefore(string text, int i) =>
        i >= text.Length || (!Closing.Contains(text[i]) && !Opening.Contains(text[i - 1]));

    const string Closing = "。，、．：；！？）」』】〕〉》〗〙〛］｝｠’”…‥・ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!),.:;?]}";
    const string Opening = "（「『【〔〈《〖〘〚［｛｟‘“([{";

    static void Measure(string text, Font font, float size)
    {
        if (prefix.Length < text.Length + 1) prefix = new float[Math.Max(text.Length + 1, prefix.Length * 2)];
        var measurer = TextMetrics.Measurer;
        prefix[0] = 0;
        for (var i = 0; i < text.Length;)
        {
            var len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            var w = text[i] == '\n' ? 0 : measurer.MeasureWidth(font, size, text.AsSpan(i, len));
            prefix[i + 1] = prefix[i] + (len == 2 ? 0 : w);
            if (len == 2) prefix[i + 2] = prefix[i] + w;
            i += len;
        }
    }

    static void Add(int start, int end) => lines.Add(new Line(start, end, prefix[end] - prefix[start]));

    /// <summary>The width of part of the text last broken.</summary>
    public static float Width(int start, int end) => prefix[end] - prefix[start];

    [StaticReset]
    static void ResetStatics()
    {
        lines.Clear();
        prefix = new float[64];
    }
}
