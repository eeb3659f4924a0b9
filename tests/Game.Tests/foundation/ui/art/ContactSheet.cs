/*
 * Gathers the sprites of the art catalogue by reflection and paints them on one picture of fixed
 * width, saved through PngFile. Write sorts the images into five groups, showing item icons both
 * at full size and shrunk by Scaled, and bordered sprites enlarged by Stretched. It works out the
 * positions first and paints afterwards, because the sheet's height is known only once the last
 * row is placed.
 */
using System.Reflection;
using Brambleward.Engine;

namespace Brambleward.Game.Tests.foundation.ui.art;

/// <summary>Lays every catalogue sprite out on one picture so a person can judge the art at a glance.</summary>
static class ContactSheet
{
    const int Width = 1280, Gap = 14;

    /// <summary>Every sprite the catalogue offers: its sprite properties, then the item icons not already among them.</summary>
    public static List<Sprite> CatalogueSprites()
    {
        var sprites = typeof(Brambleward.Game.Foundation.UI.Art).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(Sprite))
            .Select(p => (Sprite)p.GetValue(null)!)
            .ToList();
        // The filter runs while the icons are being appended, so an icon listed twice in Items is
        // still added once.
        sprites.AddRange(Brambleward.Game.Foundation.UI.Art.Items.Values.Where(s => !sprites.Contains(s)));
        return sprites;
    }

    public static void Write(string path)
    {
        var sprites = CatalogueSprites();
        var items = Brambleward.Game.Foundation.UI.Art.Items.Values.ToList();
        var groups = new List<List<PixelImage>>
        {
            sprites.Where(s => s.pixelsPerUnit != 100f).Select(s => s.Image).ToList(),
            items.Select(s => s.Image).ToList(),
            items.Select(s => Scaled(s.Image, 48)).ToList(),
            sprites.Where(s => s.pixelsPerUnit == 100f && !items.Contains(s)).Select(s => s.Image).ToList(),
            sprites.Where(s => s.border != default).Select(s => Stretched(s, s.Width * 5 / 2, s.Height * 3 / 2)).ToList(),
        };

        var placed = new List<(PixelImage image, int x, int y)>();
        var y = Gap;
        foreach (var group in groups)
        {
            var x = Gap;
            var rowHeight = 0;
            foreach (var image in group)
            {
                // Wraps when the image would cross the right margin at 1266, unless it is first in
                // its row, so an overwide one still gets placed. Images 300 wide sit at 14, 328,
                // 642 and 956, and the fifth wraps.
                if (x + image.Width > Width - Gap && x > Gap)
                {
                    x = Gap;
                    y += rowHeight + Gap;
                    rowHeight = 0;
                }
                placed.Add((image, x, y));
                x += image.Width + Gap;
                rowHeight = Math.Max(rowHeight, image.Height);
            }
            y += rowHeight + Gap * 2;
        }

        var sheet = new Painter(Width, y);
        sheet.Fill(Shape.Rectangle(0, 0, Width, y), LinearGradient.Vertical(0, y, Color.Hex("#7C8AA0"), Color.Hex("#5A6478")));
        foreach (var (image, px, py) in placed) sheet.DrawImage(image, px, py);
        PngFile.Write(sheet.Image, path);
    }

    // Area-averaged shrink with premultiplied alpha, as a texture would look drawn smaller.
    static PixelImage Scaled(PixelImage source, int size)
    {
        var result = new PixelImage(size, size);
        const int samples = 4;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (var sy = 0; sy < samples; sy++)
            for (var sx = 0; sx < samples; sx++)
            {
                // Reads 4 by 4 evenly spread points per result pixel. Going from 96 to 48 pixels,
                // those of column 0 fall in source columns 0, 0, 1 and 1.
                var c = source.GetPixel((int)((x + (sx + 0.5f) / samples) * source.Width / size), (int)((y + (sy + 0.5f) / samples) * source.Height / size));
                r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
            }
            if (a > 0) result.SetPixel(x, y, new Color(r / a, g / a, b / a, a / (samples * samples)));
        }
        return result;
    }

    // Nine-slice stretch: corners kept, edges and centre stretched (nearest pixel).
    static PixelImage Stretched(Sprite sprite, int width, int height)
    {
        var source = sprite.Image;
        // The border holds left, bottom, right, top, whereas rows count from the top, so the
        // vertical Map call takes top as low and bottom as high.
        var (left, bottom, right, top) = ((int)sprite.border.X, (int)sprite.border.Y, (int)sprite.border.Z, (int)sprite.border.W);
        static int Map(int v, int size, int sourceSize, int low, int high)
        {
            // From 20 source pixels to 50 with borders of 5: 3 stays 3, 47 gives 17 counted from
            // the far end, and 25 gives 5 + 20 * 10 / 40 = 10.
            if (v < low) return v;
            if (v >= size - high) return sourceSize - (size - v);
            var middle = Math.Max(1, sourceSize - low - high);
            return low + (v - low) * middle / Math.Max(1, size - low - high);
        }
        var result = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            result.SetPixel(x, y, source.GetPixel(Map(x, width, source.Width, left, right), Map(y, height, source.Height, top, bottom)));
        return result;
    }
}
