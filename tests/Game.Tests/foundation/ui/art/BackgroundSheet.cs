/*
 * Paints battle screens for lists of background themes and saves them as two PNG sheets.
 * WriteNextTo hands each list to Write, which calls Scene once per pick and places the results in
 * a grid. Scene works on a canvas twice the wanted size, stacks the layers back to front through
 * Tile and the figures through Character, and lets Halve shrink it for smooth edges. Blit does the
 * scaled copying for both, and the order of the drawing calls decides what covers what.
 */
using System.Diagnostics;
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui.art;

/// <summary>
/// Mock battle screens (720x1280, the camera 10 units high) with a theme's layers stacked as the
/// scene stacks them, shrunk and laid side by side, so a person can judge the themes together.
/// </summary>
static class BackgroundSheet
{
    const float ScreenPixelsPerUnit = 128;
    const int ScreenWidth = 720, ScreenHeight = 1280, Gap = 12;

    // Where each layer sits on the screen, in screen pixels from the top.
    const float SkyTop = 0, LandBottom = 560, WallBottom = 600, FloorTop = 600, FenceBottom = 640, StripMiddle = 662, Feet = 676, PanelTop = 880;

    /// <summary>The first round through the places: one theme per ten-stage block, stages 1 to 160.</summary>
    public static IReadOnlyList<(string label, BackgroundThemeArt theme, bool extreme)> Places() =>
        [.. Enumerable.Range(0, 16).Select(i => ($"theme {i}", Backgrounds.Themes[i], false))];

    /// <summary>Later rounds (other times of day), the alien planets, the arena and extreme mode.</summary>
    public static IReadOnlyList<(string label, BackgroundThemeArt theme, bool extreme)> Specials() =>
    [
        .. new[] { 16, 33, 50, 67, 84, 96, 29, 46, 77, 94 }.Select(i => ($"theme {i}", Backgrounds.Themes[i], false)),
        .. Enumerable.Range(0, 8).Select(i => ($"alien {i}", Backgrounds.AlienThemes[i], false)),
        ("tournament", Backgrounds.TournamentTheme, false),
        ("extreme on 0", Backgrounds.Themes[0], true),
    ];

    /// <summary>Writes the two theme sheets beside the catalogue sheet at <paramref name="path"/>.</summary>
    public static void WriteNextTo(string path)
    {
        // A null extension strips the old one with its dot, so "art.png" leads to
        // "art_backgrounds.png".
        var stem = Path.ChangeExtension(path, null);
        // The battle part of the screen only: below it the menus cover the floor.
        Write(stem + "_backgrounds.png", Places(), columns: 4, shrink: 3, screenHeight: 880);
        Write(stem + "_backgrounds_more.png", Specials(), columns: 6, shrink: 3, screenHeight: 880);
    }

    static void Write(string path, IReadOnlyList<(string label, BackgroundThemeArt theme, bool extreme)> picks, int columns, float shrink, int screenHeight = ScreenHeight)
    {
        var w = (int)(ScreenWidth / shrink);
        var h = (int)(screenHeight / shrink);
        // Rounds up so a part-filled last row gets its space: 20 picks in 6 columns give 25 / 6 =
        // 4 rows.
        var rows = (picks.Count + columns - 1) / columns;
        var sheet = new Painter(columns * (w + Gap) + Gap, rows * (h + Gap) + Gap);
        sheet.Fill(Shape.Rectangle(0, 0, sheet.Image.Width, sheet.Image.Height), Color.Hex("#5A6478"));
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < picks.Count; i++)
        {
            var (_, theme, extreme) = picks[i];
            // Each scene is scrolled 37 screen pixels further than the one before. Remainder and
            // quotient give column and row: with 4 columns, i = 5 lands in column 1, row 1.
            sheet.DrawImage(Scene(theme, extreme, w, h, i * 37), Gap + i % columns * (w + Gap), Gap + i / columns * (h + Gap));
        }
        Console.WriteLine($"background sheet: {picks.Count} scenes in {clock.ElapsedMilliseconds} ms");
        PngFile.Write(sheet.Image, path);
    }

    /// <summary>One theme's battle screen, <paramref name="scroll"/> screen pixels along.</summary>
    public static PixelImage Scene(BackgroundThemeArt theme, bool extreme, int width, int height, float scroll)
    {
        // Screen pixels times scale give output pixels, and the factor 2 below turns those into
        // canvas pixels: at width 240 scale is 1/3, so FloorTop 600 falls on canvas row 400.
        var scale = width / (float)ScreenWidth;
        var canvas = new Painter(width * 2, height * 2);
        var light = theme.LightColor;
        // A smaller parallax moves a layer less and so makes it look farther off: a scroll of 100
        // shifts the sky by 8 screen pixels and the floor by 100.
        void Layer(Sprite sprite, float top, float parallax, Color tint) =>
            Tile(canvas, sprite, top * scale * 2, scroll * parallax * scale * 2, scale * 2 * ScreenPixelsPerUnit / sprite.pixelsPerUnit, tint);
        var sky = extreme ? Backgrounds.ExtremeModeSky : theme.Sky;
        var land = extreme ? Backgrounds.ExtremeModeLand : theme.LandScape;
        // Turns a height in the sprite's own pixels into screen pixels, so subtracting it from a
        // bottom edge gives the top that Layer expects.
        var k = ScreenPixelsPerUnit / Backgrounds.PixelsPerUnit;
        Layer(sky, SkyTop, 0.08f, Color.white);
        Layer(land, LandBottom - land.Height * k, 0.17f, light);
        Layer(theme.Wall, WallBottom - theme.Wall.Height * k, 0.67f, light);
        Layer(theme.Floor, FloorTop, 1, light);
        Layer(theme.Fence, FenceBottom - theme.Fence.Height * k, 1, light);
        Layer(theme.Strip, StripMiddle - theme.Strip.Height * k / 2, 1, Color.white);
        Character(canvas, Brambleward.Game.Foundation.UI.Art.Manager, 130, scale * 2);
        Character(canvas, Brambleward.Game.Foundation.UI.Art.HeroBody, 250, scale * 2);
        Character(canvas, Brambleward.Game.Foundation.UI.Art.Enemy, 520, scale * 2);
        // Painted after the figures so the panel and the top bar cover them. At height 293 the
        // canvas has 586 rows and the panel starts at 586.7, so it shows only in taller scenes.
        canvas.Fill(Shape.Rectangle(0, PanelTop * scale * 2, width * 2, height * 2), Color.Hex("#283D6B"));
        canvas.Fill(Shape.Rectangle(0, 0, width * 2, 80 * scale * 2), Color.Hex("#283D6B").WithAlpha(0.6f));
        return Halve(canvas.Image);
    }

    static void Character(Painter canvas, Sprite sprite, float x, float scale)
    {
        var feetX = x * scale;
        var feetY = Feet * scale;
        // Canvas pixels per sprite pixel. The pivot's height is measured from the bottom while
        // rows count down from the top, hence the 1 - pivot.Y below.
        var s = scale * ScreenPixelsPerUnit / sprite.pixelsPerUnit;
        var image = sprite.Image;
        var left = feetX - sprite.pivot.X * sprite.Width * s;
        var top = feetY - (1 - sprite.pivot.Y) * sprite.Height * s;
        Blit(canvas.Image, (int)left, (int)top, (int)(sprite.Width * s), (int)(sprite.Height * s), (u, v) => image.GetPixel(Math.Min(image.Width - 1, (int)(u * image.Width)), Math.Min(image.Height - 1, (int)(v * image.Height))));
    }

    // Lays the picture side by side across the canvas with the one-pixel overlap of the scroll strips.
    static void Tile(Painter canvas, Sprite sprite, float top, float scroll, float scale, Color tint)
    {
        var image = sprite.Image;
        var step = (image.Width - 1) * scale;
        // Starts at or left of the edge so no gap opens there, provided scroll is not negative:
        // with a step of 198, a scroll of 250 starts at -52 and the next copy at 146.
        var offset = -(scroll % step);
        for (var x = offset; x < canvas.Image.Width; x += step)
            Blit(canvas.Image, (int)MathF.Floor(x), (int)top, (int)MathF.Ceiling(image.Width * scale), (int)(image.Height * scale),
                (u, v) => image.GetPixel(Math.Min(image.Width - 1, (int)(u * image.Width)), Math.Min(image.Height - 1, (int)(v * image.Height))) * tint);
    }

    static void Blit(PixelImage target, int x0, int y0, int w, int h, Func<float, float, Color> sample)
    {
        var source = new PixelImage(Math.Max(1, w), Math.Max(1, h));
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            source.SetPixel(x, y, sample((x + 0.5f) / w, (y + 0.5f) / h));
        new Painter(target).DrawImage(source, x0, y0);
    }

    static PixelImage Halve(PixelImage source)
    {
        var result = new PixelImage(source.Width / 2, source.Height / 2);
        for (var y = 0; y < result.Height; y++)
        for (var x = 0; x < result.Width; x++)
        {
            // Colours are weighted by alpha so clear pixels do not tint an edge: one opaque red
            // pixel among three clear ones gives pure red at alpha 0.25. Where all four are clear
            // nothing is written, which also avoids dividing by zero.
            float r = 0, g = 0, b = 0, a = 0;
            for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
            {
                var c = source.GetPixel(x * 2 + dx, y * 2 + dy);
                r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
            }
            if (a > 0) result.SetPixel(x, y, new Color(r / a, g / a, b / a, a / 4));
        }
        return result;
    }
}
