/*
 * Checks how a label breaks its text into lines, splits it into coloured runs, picks a font size
 * and places the block in its rectangle. MakeLabel builds the label, and reading CurrentLayout
 * gives the runs that the tests compare directly or through Lines. The expected numbers follow
 * from the estimated widths: at size 20 a Latin character is 11 wide, a space 6, a CJK character
 * 20, and a line is 24 high.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

// The estimating measurer: Latin 0.55 em, space 0.3 em, CJK 1 em, line height 1.2 em.
public class LabelLayoutTests : UiFixture
{
    Label MakeLabel(string text, Vector2 size, int fontSize = 20)
    {
        var label = With<Label>(Box("label", Canvas.transform, size));
        label.fontSize = fontSize;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Runs with the same Y form one line. GroupBy keeps the order in which it first meets each Y,
    /// so the result shows the lines in the order of the runs.
    /// </summary>
    static string Lines(Label label) =>
        string.Join("|", label.CurrentLayout.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text))));

    [Theory]
    [InlineData("hello world", 200, "hello world")]
    [InlineData("hello world again", 100, "hello|world|again")]
    [InlineData("a bb ccc dddd", 60, "a bb|ccc|dddd")]
    [InlineData("abcdefghij", 50, "abcd|efgh|ij")]
    [InlineData("一二三四五六七", 50, "一二|三四|五六|七")]
    [InlineData("中文abc def", 60, "中文|abc|def")]
    [InlineData("ab 中文", 60, "ab 中|文")]
    [InlineData("ab 中", 40, "ab|中")]
    [InlineData("ab\ncd", 200, "ab|cd")]
    // Closing marks keep to the character before, opening marks to the one after.
    [InlineData("还能装更多。", 100, "还能装更|多。")]
    [InlineData("一二三四，好", 80, "一二三|四，好")]
    [InlineData("一二三四」。", 80, "一二三|四」。")]
    [InlineData("一二三「四", 80, "一二三|「四")]
    [InlineData("一二三多!", 70, "一二三|多!")]
    [InlineData("。。。。。", 50, "。。|。。|。")]
    public void LatinWrapsAtSpacesAndCjkBetweenCharacters(string text, float width, string lines)
    {
        // In "hello world again" two words need 55 + 6 + 55 = 116 and do not fit 100, and the
        // space at the break disappears. "ab 中" needs 48, which fits 60 but not 40. A row of
        // nothing but closing marks has no character to hold on to and breaks by width.
        Assert.Equal(lines, Lines(MakeLabel(text, new(width, 500))));
    }

    [Fact]
    public void ColourTagsSplitALineIntoRunsPlacedSideBySide()
    {
        var label = MakeLabel("ab<color=#ff0000>cd</color> ef", new(500, 100));
        var runs = label.CurrentLayout.Runs;
        // The space after the closing tag belongs to the last, untagged run; each run starts where
        // the one before ends, 22 further on.
        Assert.Equal(["ab", "cd", " ef"], runs.Select(r => r.Text));
        Assert.Equal([0f, 22f, 44f], runs.Select(r => r.X));
        Assert.Equal([false, true, false], runs.Select(r => r.Tagged));
    }

    [Theory]
    [InlineData("abcd", 100, 30, 25)]
    // One line fits up to 21, but two wrapped lines fit up to 25.
    [InlineData("aaaa bbbb", 100, 60, 25)]
    [InlineData("far too much text for so small a box", 20, 10, 10)]
    public void BestFitTakesTheLargestSizeWhoseWrappedTextFits(string text, float width, float height, float size)
    {
        var label = MakeLabel(text, new(width, height));
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 40;
        // At 25 a line is exactly 30 high, so one line fills 30 and two fill 60, while 26 would
        // need 31.2 a line. Text that does not fit even at the smallest size still gets that size,
        // here 10.
        Assert.Equal(size, label.renderedFontSize);
    }

    [Fact]
    public void AlignmentPlacesTheBlockAndTheLayoutFollowsTheRectangle()
    {
        var label = MakeLabel("abcd efgh", new(200, 100));
        label.alignment = TextAnchor.MiddleCenter;
        var run = Assert.Single(label.CurrentLayout.Runs);
        // 9 characters: 8 × 11 + 6 = 94 wide, 24 high.
        Assert.Equal((200 - 94) / 2f, run.X);
        Assert.Equal((100 - 24) / 2f, run.Y);

        // The new width must show in the next read of the layout, with no frame stepped in
        // between.
        label.rectTransform.sizeDelta = new(60, 100);
        Assert.Equal("abcd|efgh", Lines(label));
        // The preferred width is that of the unwrapped text, even though the rectangle is now 60
        // wide, while the preferred height counts the two wrapped lines.
        Assert.Equal(94f, label.preferredWidth);
        Assert.Equal(24f + 24f, label.preferredHeight);
    }

    [Fact]
    public void TruncationKeepsTheLinesThatFitAndAlwaysTheFirst()
    {
        var label = MakeLabel("a\nb\nc\nd", new(100, 50));
        label.verticalOverflow = VerticalWrapMode.Truncate;
        // Two lines need 48 of the 50 available and a third would need 72.
        Assert.Equal("a|b", Lines(label));
        label.rectTransform.sizeDelta = new(100, 5);
        // A height of 5 holds no full line, yet the first is kept so that the label does not go
        // blank.
        Assert.Equal("a", Lines(label));
    }
}
