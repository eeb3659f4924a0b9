using Brambleward.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Testing;

/// <summary>A written screenshot read back as pixels, top row first.</summary>
public sealed class Screenshot
{
    readonly Raylib_cs.Color[] pixels;

    public Screenshot(string path)
    {
        var image = LoadImage(path);
        Width = image.Width;
        Height = image.Height;
        pixels = new Raylib_cs.Color[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) pixels[y * Width + x] = GetImageColor(image, x, y);
        UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at a point of the virtual screen as the game sees it (origin bottom left, y up).</summary>
    public Raylib_cs.Color At(int x, int y) => pixels[(Height - 1 - y) * Width + x];

    /// <summary>Pixels within <paramref name="tolerance"/> (per channel, 0..255) of a colour, inside a rectangle given bottom-left up.</summary>
    public int Count(Rect area, Brambleward.Engine.Color color, int tolerance)
    {
        var (r, g, b, _) = color.ToBytes();
        var n = 0;
        for (var y = (int)area.yMin; y < (int)area.yMax; y++)
            for (var x = (int)area.xMin; x < (int)area.xMax; x++)
            {
                var p = At(x, y);
                if (Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance) n++;
            }
        return n;
    }

    /// <summary>Distinct colours at 4 bits a channel.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var p in pixels) seen.Add((p.R >> 4) << 8 | (p.G >> 4) << 4 | (p.B >> 4));
        return seen.Count;
    }
}
