using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Every background theme's pictures. Themes are indexed by theme number like the scene's lists;
/// nothing is painted until a picture is first drawn.
/// </summary>
public static class Backgrounds
{
    /// <summary>
    /// A tile of width w pixels is w / 100 units, and the scroll strips lay tiles 0.01 units (one
    /// pixel) closer than that; every picture's last column repeats its first, so they join exactly.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    public static IReadOnlyList<BackgroundThemeArt> Themes { get; } = [.. Enumerable.Range(0, BackgroundThemes.NormalCount).Select(i => new BackgroundThemeArt(BackgroundThemes.Normal(i)))];

    public static IReadOnlyList<BackgroundThemeArt> AlienThemes { get; } = [.. Enumerable.Range(0, BackgroundThemes.AlienCount).Select(i => new BackgroundThemeArt(BackgroundThemes.Alien(i)))];

    /// <summary>The boss battle's arena.</summary>
    public static BackgroundThemeArt TournamentTheme { get; } = new(BackgroundThemes.Tournament);

    static readonly BackgroundThemeArt Extreme = new(BackgroundThemes.Extreme);

    /// <summary>The sky shown over every theme in extreme mode.</summary>
    public static Sprite ExtremeModeSky => Extreme.Sky;

    /// <summary>The landscape shown in every theme in extreme mode; tinted with the theme's light like any landscape.</summary>
    public static Sprite ExtremeModeLand => Extreme.LandScape;
}
