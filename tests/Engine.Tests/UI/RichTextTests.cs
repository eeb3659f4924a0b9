/*
 * Checks how RichText.Parse splits a source string into plain text and coloured spans. Spans index
 * the plain text, not the source, and each case flattens them into one string so that inline data
 * can state them.
 */
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// A closing tag pairs with the nearest open one, and an opening tag left without a partner
    /// stays in the text and shifts the spans: "&lt;color=#ff0000&gt;" takes 15 characters and "a"
    /// one more, so "b" sits at 16-17. Colours need six or eight hex digits, six meaning full
    /// alpha, and an empty pair leaves no span.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "")]
    [InlineData("<color=#ff0000>red</color>", "red", "0-3 FF0000FF")]
    [InlineData("a<color=#FF000080>b</color>c", "abc", "1-2 FF000080")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c</color>", "abc", "0-1 FF0000FF,1-2 00FF00FF,2-3 FF0000FF")]
    [InlineData("<color=#ffffff>Lv.\n3</color>", "Lv.\n3", "0-5 FFFFFFFF")]
    [InlineData("<color=#D6B873FF>看广告获取100精灵石</color>", "看广告获取100精灵石", "0-11 D6B873FF")]
    [InlineData("<color=#ff0000>abc", "<color=#ff0000>abc", "")]
    [InlineData("ab</color>", "ab</color>", "")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c", "<color=#ff0000>abc", "16-17 00FF00FF")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "")]
    [InlineData("<color=#ff00zz>x</color>", "<color=#ff00zz>x</color>", "")]
    [InlineData("<color=#fff>x</color>", "<color=#fff>x</color>", "")]
    [InlineData("<b>bold</b> <color=#000000>k</color>", "<b>bold</b> k", "12-13 000000FF")]
    [InlineData("<color=#ff0000></color>x", "x", "")]
    [InlineData("<color=#ff0000 a", "<color=#ff0000 a", "")]
    public void TagsBecomeColouredSpansAndAnythingElseStaysText(string source, string plain, string spans)
    {
        var parsed = new RichText();
        parsed.Parse(source, rich: true);
        Assert.Equal(plain, parsed.Plain);
        Assert.Equal(spans, string.Join(",", parsed.Spans.Select(Describe)));
    }

    [Fact]
    public void WithoutRichTextTagsAreText()
    {
        var parsed = new RichText();
        parsed.Parse("<color=#ff0000>a</color>", rich: false);
        Assert.Equal("<color=#ff0000>a</color>", parsed.Plain);
        Assert.Empty(parsed.Spans);
    }

    /// <summary>
    /// Writes a span as start, exclusive end and upper-case RGBA bytes, so the letter case used in
    /// the source does not matter.
    /// </summary>
    static string Describe(ColorSpan s)
    {
        var (r, g, b, a) = s.Color.ToBytes();
        return $"{s.Start}-{s.End} {r:X2}{g:X2}{b:X2}{a:X2}";
    }
}
