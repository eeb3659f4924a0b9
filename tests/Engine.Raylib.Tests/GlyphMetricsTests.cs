namespace Brambleward.Engine.RaylibBackend.Tests;

/// <summary>Text measured with the shipped fonts: the font size is the em, whichever face draws a character.</summary>
public class GlyphMetricsTests
{
    static readonly GlyphAtlas Glyphs = new([
        Path.Combine(AppContext.BaseDirectory, "resources", "fonts", "OpenSans-Regular.ttf"),
        Path.Combine(AppContext.BaseDirectory, "resources", "fonts", "DroidSansFallbackFull.ttf"),
    ]);

    [Theory]
    // A Chinese character is one em wide; Open Sans digits are 1171/2048 em.
    [InlineData("中", 99, 101)]
    [InlineData("龘", 99, 101)]
    [InlineData("0", 55, 59)]
    [InlineData("00", 110, 118)]
    // Outside every face (and a surrogate pair): one gap of half an em, not two.
    [InlineData("😀", 49, 51)]
    public void Widths_at_100_pixels_follow_the_em(string text, float min, float max)
    {
        Assert.InRange(Glyphs.MeasureWidth(Font.Default, 100, text), min, max);
    }

    [Fact]
    public void Lines_are_as_tall_as_the_latin_face_says()
    {
        // Ascent 2189 and descent 600 over 2048 units to the em.
        Assert.InRange(Glyphs.LineHeight(Font.Default, 100), 135f, 137.5f);
    }
}
