/*
 * Turns a label string into plain text and colour spans in three passes. FindTags records every
 * well-formed tag, MatchTags marks those that have a partner, and Build copies the text around the
 * marked ones and emits the spans. The passes hand their results on through static lists shared by
 * all instances, so they must run in this order and two Parse calls must not overlap.
 */
using System.Text;

namespace Brambleward.Engine.UI;

/// <summary>A run of the plain text drawn in a tag's colour.</summary>
internal readonly record struct ColorSpan(int Start, int End, Color Color);

/// <summary>
/// Label text with its colour tags taken out: the plain text and the coloured spans in it. Tags are
/// <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c> closed by <c>&lt;/color&gt;</c>, nested freely;
/// a tag without its partner, or any other tag, stays in the text as written.
/// </summary>
internal sealed class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    readonly record struct Tag(int Start, int Length, bool IsOpen, Color Color);

    static readonly List<Tag> tags = [];
    static readonly List<int> openTags = [];
    /// <summary>
    /// Parallel to tags: entry i tells whether tags[i] has a partner.
    /// </summary>
    static readonly List<bool> matched = [];
    static readonly List<Color> colours = [];
    static readonly StringBuilder plain = new();

    public string Plain { get; private set; } = "";
    public List<ColorSpan> Spans { get; } = [];

    public void Parse(string source, bool rich)
    {
        Spans.Clear();
        if (!rich || !source.Contains('<'))
        {
            Plain = source;
            return;
        }
        FindTags(source);
        MatchTags();
        Build(source);
        tags.Clear();
        matched.Clear();
    }

    static void FindTags(string s)
    {
        tags.Clear();
        for (var i = s.IndexOf('<'); i >= 0; i = s.IndexOf('<', i + 1))
        {
            if (string.CompareOrdinal(s, i, Close, 0, Close.Length) == 0)
            {
                tags.Add(new Tag(i, Close.Length, false, default));
                continue;
            }
            if (string.CompareOrdinal(s, i, Open, 0, Open.Length) != 0) continue;
            var end = s.IndexOf('>', i + Open.Length);
            // With no '>' left in the string, no later tag can be complete either, so the scan
            // ends.
            if (end < 0) return;
            var value = s.AsSpan(i + Open.Length, end - i - Open.Length);
            if (value.Length is 7 or 9 && value[0] == '#' && Color.TryParseHex(value.ToString(), out var c))
                tags.Add(new Tag(i, end - i + 1, true, c));
        }
    }

    static void MatchTags()
    {
        matched.Clear();
        openTags.Clear();
        for (var i = 0; i < tags.Count; i++)
        {
            matched.Add(false);
            if (tags[i].IsOpen) openTags.Add(i);
            else if (openTags.Count > 0)
            {
                // A closing tag pairs with the innermost opening tag still waiting; one that finds
                // none waiting stays unmatched.
                matched[openTags[^1]] = true;
                matched[i] = true;
                openTags.RemoveAt(openTags.Count - 1);
            }
        }
        openTags.Clear();
    }

    /// <summary>
    /// For "a&lt;color=#FF0000&gt;b&lt;/color&gt;c" this gives "abc" and one red span from 1 to 2,
    /// End being exclusive.
    /// </summary>
    void Build(string s)
    {
        plain.Clear();
        colours.Clear();
        var spanStart = 0;
        var pos = 0;
        for (var t = 0; t < tags.Count; t++)
        {
            // Since pos does not move here, an unmatched tag's characters are copied with the next
            // append.
            if (!matched[t]) continue;
            var tag = tags[t];
            plain.Append(s, pos, tag.Start - pos);
            pos = tag.Start + tag.Length;
            // The text since the last matched tag belongs to the colour on top of the stack, so
            // its span is added before this tag pushes or pops.
            if (colours.Count > 0) AddSpan(spanStart, plain.Length, colours[^1]);
            if (tag.IsOpen) colours.Add(tag.Color);
            else colours.RemoveAt(colours.Count - 1);
            spanStart = plain.Length;
        }
        plain.Append(s, pos, s.Length - pos);
        Plain = plain.ToString();
        plain.Clear();
        colours.Clear();
    }

    void AddSpan(int start, int end, Color c)
    {
        // Neighbouring tags with no text between them would give an empty span.
        if (end <= start) return;
        // Touching spans of one colour merge: red "a" with a nested red "b" gives 0 to 1, then
        // extends it to 2.
        if (Spans.Count > 0 && Spans[^1].End == start && Spans[^1].Color == c)
        {
            Spans[^1] = Spans[^1] with { End = end };
            return;
        }
        Spans.Add(new ColorSpan(start, end, c));
    }

    [StaticReset]
    static void ResetStatics()
    {
        tags.Clear();
        openTags.Clear();
        matched.Clear();
        colours.Clear();
        plain.Clear();
    }
}
