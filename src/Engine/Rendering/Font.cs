namespace Brambleward.Engine;

/// <summary>A typeface by name; the window backend loads the glyphs, the engine only measures through <see cref="TextMetrics"/>.</summary>
public sealed class Font(string name)
{
    /// <summary>The game's one typeface, covering Latin and Chinese.</summary>
    public static readonly Font Default = new("Default");

    public string name { get; } = name;
    public override string ToString() => name;
}

/// <summary>Measures text for layout. The window backend measures with the real glyphs.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text at a font size.</summary>
    float MeasureWidth(Font font, float fontSize, ReadOnlySpan<char> text);

    /// <summary>Height in pixels of one line at a font size.</summary>
    float LineHeight(Font font, float fontSize);
}

/// <summary>
/// An estimate for headless runs: wide (CJK) characters one em, others about half.
/// Close enough to the shipped font that layouts wrap and shrink the same way in tests.
/// </summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(Font font, float fontSize, ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (var c in text) width += IsWide(c) ? fontSize : c == ' ' ? fontSize * 0.3f : fontSize * 0.55f;
        return width;
    }

    public float LineHeight(Font font, float fontSize) => fontSize * 1.2f;

    public static bool IsWide(char c) => c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFF60) || (c >= 0xFFE0 && c <= 0xFFE6));
}

/// <summary>The measurer in force: the estimate headless, the real glyphs in a window.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new EstimatingTextMeasurer();

    [StaticReset]
    static void ResetStatics() => Measurer = new EstimatingTextMeasurer();
}
