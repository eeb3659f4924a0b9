/*
 * Checks the stage backgrounds: that the themes differ from one another, that their layers tile
 * sideways and hide what they should, and that each weather has particles. Theme data is inspected
 * without painting, while the layer tests paint a sample of themes by reading Image. The helpers
 * at the end reduce an image to a coverage, an opacity answer, an edge difference or a colour
 * distance, which the tests hold against limits.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui.art;

public class BackgroundArtTests
{
    /// <summary>
    /// Gives 109 themes: 100 normal, 8 alien and the tournament one.
    /// </summary>
    static IEnumerable<BackgroundThemeArt> AllThemes() =>
        Backgrounds.Themes.Concat(Backgrounds.AlienThemes).Append(Backgrounds.TournamentTheme);

    [Fact]
    public void EveryThemeHasItsOwnLookAndNothingIsPaintedUpFront()
    {
        Assert.Equal(100, Backgrounds.Themes.Count);
        Assert.Equal(8, Backgrounds.AlienThemes.Count);
        var themes = AllThemes().ToList();
        // Two themes that differ only in name and seed would look alike.
        var looks = themes.Select(t => t.Look with { Name = "", Seed = 0 }).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.Look.Name).Distinct().Count());
        // Neighbouring ten-stage blocks are different places, not the same place recoloured.
        for (var i = 1; i < Backgrounds.Themes.Count; i++)
        {
            // Neighbours may share one or two of the three shapes; only a match in all three
            // fails.
            var (a, b) = (Backgrounds.Themes[i - 1].Look, Backgrounds.Themes[i].Look);
            Assert.False(a.Land == b.Land && a.Wall == b.Wall && a.Fence == b.Fence, $"themes {i - 1} and {i} share their silhouettes");
        }
        // Calm weather must occur among the normal themes, whereas the loop below accepts a
        // weather found in any group.
        Assert.Contains(Backgrounds.Themes, t => t.Weather == BackgroundWeather.none);
        foreach (var weather in Enum.GetValues<BackgroundWeather>())
            Assert.Contains(AllThemes(), t => t.Weather == weather);
        Assert.NotEqual(Backgrounds.ExtremeModeSky.name, Backgrounds.Themes[0].Sky.name);
        // Themes are shared static data, so painting theme 99 in another test could make this
        // check depend on test order. The painted samples in this class stop at 79.
        Assert.False(Backgrounds.Themes[99].Sky.IsPainted, "a theme is painted only when shown");
    }

    /// <summary>
    /// The index picks a theme within the normal and alien groups; tournament and extreme ignore
    /// it.
    /// </summary>
    public static TheoryData<string, int> Sampled => new()
    {
        { "normal", 0 }, { "normal", 13 }, { "normal", 14 }, { "normal", 42 }, { "normal", 79 },
        { "alien", 3 }, { "alien", 6 }, { "tournament", 0 }, { "extreme", 0 },
    };

    [Theory]
    [MemberData(nameof(Sampled))]
    public void LayersPaintTheirSizeShowSomethingAndRepeatWithoutASeam(string kind, int index)
    {
        // The extreme kind also lands in the default arm, but its theme is never used: its layers
        // are chosen separately and the test returns before the theme checks.
        var theme = kind switch
        {
            "normal" => Backgrounds.Themes[index],
            "alien" => Backgrounds.AlienThemes[index],
            _ => Backgrounds.TournamentTheme,
        };
        Sprite[] layers = kind == "extreme"
            ? [Backgrounds.ExtremeModeSky, Backgrounds.ExtremeModeLand]
            : [theme.Sky, theme.LandScape, theme.Wall, theme.Fence, theme.Floor, theme.Strip];
        foreach (var sprite in layers)
        {
            var image = sprite.Image;
            Assert.Equal(Backgrounds.PixelsPerUnit, sprite.pixelsPerUnit);
            Assert.True(Covered(image) > 0.1f, $"{sprite.name} is nearly empty");
            // Compares the first and last columns, which meet when the layer repeats. On solid
            // pixels, a difference of two 8-bit steps (0.0078) passes and three (0.0118) fails,
            // and the mean limit keeps small differences from running along the whole edge.
            var (worst, mean) = EdgeDifference(image);
            Assert.True(worst <= 0.008f && mean <= 0.002f, $"{sprite.name}: its first and last columns differ (worst {worst:0.000}, mean {mean:0.0000})");
            // The strip arithmetic lays tiles one hundredth of a unit closer than their width: one pixel here.
            Assert.Equal(image.Width - 1, (int)MathF.Round((MathF.Round(sprite.size.X, 3, MidpointRounding.ToEven) - 0.01f) * Backgrounds.PixelsPerUnit));
        }
        if (kind == "extreme") return;
        Assert.True(IsOpaque(theme.Sky.Image) && IsOpaque(theme.Floor.Image), "sky and floor hide what is behind them");
        foreach (var layer in new[] { theme.LandScape, theme.Wall })
            Assert.True(BottomRowOpaque(layer.Image), $"{layer.name} covers the foot of the layer behind it");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(20)]
    [InlineData(66)]
    public void FarLayersFadeIntoTheHorizon(int index)
    {
        // Farther layers sit closer to the horizon colour, which is what makes them read as distance.
        var theme = Backgrounds.Themes[index];
        // Wall and fence are each compared with the landscape but not with each other, so their
        // own order is left open.
        var horizon = theme.Look.SkyHorizon;
        var land = DistanceTo(theme.LandScape.Image, horizon);
        var wall = DistanceTo(theme.Wall.Image, horizon);
        var fence = DistanceTo(theme.Fence.Image, horizon);
        Assert.True(land < wall && land < fence, $"{theme.Look.Name}: landscape {land:0.00}, wall {wall:0.00}, fence {fence:0.00} from the horizon");
    }

    [Fact]
    public void EveryWeatherKindHasItsParticles()
    {
        Assert.Empty(WeatherEffects.For(BackgroundWeather.none));
        foreach (var weather in Enum.GetValues<BackgroundWeather>().Where(w => w != BackgroundWeather.none))
        {
            var emitters = WeatherEffects.For(weather);
            Assert.NotEmpty(emitters);
            // Particle sprites are mostly empty, so one percent coverage is enough here, against
            // ten for a layer.
            Assert.All(emitters, e =>
            {
                Assert.True(Covered(e.Sprite.Image) > 0.01f, $"{e.Sprite.name} is blank");
                Assert.True(e.Lifetime > 0 && e.EmissionRate > 0 && e.MaxParticles > 0, $"{weather} emits nothing");
            });
        }
        Assert.Equal(2, WeatherEffects.For(BackgroundWeather.Thunder).Count);
    }

    /// <summary>
    /// Share of pixels with any alpha at all, from 0 to 1; faint pixels count as much as solid
    /// ones.
    /// </summary>
    static float Covered(PixelImage image)
    {
        var n = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 0) n++;
        return n / (float)(image.Width * image.Height);
    }

    static bool IsOpaque(PixelImage image)
    {
        // Alpha from 250 to 255 counts as opaque, and the first pixel below that settles the
        // answer.
        for (var i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] < 250) return false;
        return true;
    }

    static bool BottomRowOpaque(PixelImage image)
    {
        // The last row is the bottom one, since rows count from the top.
        for (var x = 0; x < image.Width; x++) if (image.GetPixel(x, image.Height - 1).a < 0.98f) return false;
        return true;
    }

    static (float worst, float mean) EdgeDifference(PixelImage image)
    {
        float worst = 0, sum = 0;
        for (var y = 0; y < image.Height; y++)
        {
            var (a, b) = (image.GetPixel(0, y), image.GetPixel(image.Width - 1, y));
            // Colours are multiplied by alpha so that the hidden colour of clear pixels does not
            // count. Alpha is compared as well: solid black beside a clear pixel has equal
            // products but still differs by 1.
            var d = MathF.Max(MathF.Max(MathF.Abs(a.r * a.a - b.r * b.a), MathF.Abs(a.g * a.a - b.g * b.a)), MathF.Max(MathF.Abs(a.b * a.a - b.b * b.a), MathF.Abs(a.a - b.a)));
            worst = MathF.Max(worst, d);
            sum += d;
        }
        return (worst, sum / image.Height);
    }

    /// <summary>
    /// Mean distance from c, summed over the three channels and weighted by alpha, so 0 is the same
    /// colour and 3 the farthest. Reading every second column halves the work.
    /// </summary>
    static float DistanceTo(PixelImage image, Color c)
    {
        float sum = 0, weight = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x += 2)
        {
            var p = image.GetPixel(x, y);
            sum += (MathF.Abs(p.r - c.r) + MathF.Abs(p.g - c.g) + MathF.Abs(p.b - c.b)) * p.a;
            weight += p.a;
        }
        return sum / weight;
    }
}
