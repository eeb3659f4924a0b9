namespace Brambleward.Game.Foundation.UI;

/// <summary>The shipped font files in the order the glyphs are taken from them: Latin, then Chinese, then Hangul with the arrows and shapes the other two lack.</summary>
public static class ShippedFonts
{
    public static string[] In(string folder) =>
    [
        Path.Combine(folder, "OpenSans-Regular.ttf"),
        Path.Combine(folder, "DroidSansFallbackFull.ttf"),
        Path.Combine(folder, "BrambleHangul-Regular.ttf"),
    ];
}
