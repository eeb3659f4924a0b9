using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Shared textures that sprites and glyphs are packed into, so a frame of mixed art and text draws from one
/// texture in a few draw calls instead of one per switch. Pixels are premultiplied RGBA; each item gets a border
/// of its own edge pixels, so filtering (and the smaller mip levels, where pages have them) never reach a neighbour.
/// Pages only fill up; a full one is followed by a new one. Mipmaps are remade once a frame for the pages that changed.
/// Pages without mipmaps sample bilinearly, which a software rasteriser fills far faster; they suit art that is never
/// drawn below half its size.
/// </summary>
sealed unsafe class AtlasPages : IDisposable
{

    // Texels of repeated edge around each item: the smallest mip levels used reach far; plain bilinear one texel.
    const int MipmappedBorder = 8, PlainBorder = 2;

    sealed class Page
    {
        public Texture2D Texture;
        public int ShelfX, ShelfY, ShelfHeight;
        public bool Changed;
    }

    readonly List<Page> pages = [];
    readonly bool mipmapped;
    readonly int border;
    byte[] scratch = [];

    /// <summary>Needs the window: the first page is made at once, with a white block for flat colour.</summary>
    /// <param name="pageSize">Texels a page side; mipmaps are remade for a whole page, so mipmapped pages are best kept small.</param>
    public AtlasPages(int pageSize, bool mipmapped)
    {
        PageSize = pageSize;
        this.mipmapped = mipmapped;
        border = mipmapped ? MipmappedBorder : PlainBorder;
        const int side = 4;
        Span<byte> white = stackalloc byte[side * side * 4];
        white.Fill(255);
        var (page, x, y) = Add(white, side, side);
        WhiteTexture = TextureId(page);
        WhiteUV = new Vector2(x + side / 2f, y + side / 2f) / PageSize;
    }

    public int PageSize { get; }

    /// <summary>Where flat colour samples: the middle of the white block.</summary>
    public uint WhiteTexture { get; }
    public Vector2 WhiteUV { get; }

    public uint TextureId(int page) => pages[page].Texture.Id;

    /// <summary>Packs an item of premultiplied RGBA pixels; gives its page and the top left of its pixels there.</summary>
    public (int page, int x, int y) Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var (page, x, y) = Place(width + 2 * border, height + 2 * border);
        Write(pages[page], x, y, rgba, width, height);
        return (page, x + border, y + border);
    }

    /// <summary>Remakes the mipmaps of every page written to since the last call.</summary>
    public void Finish()
    {
        if (!mipmapped) return;
        foreach (var p in pages)
        {
            if (!p.Changed) continue;
            p.Changed = false;
            GenTextureMipmaps(ref p.Texture);
            SetTextureFilter(p.Texture, TextureFilter.Trilinear);
        }
    }

    (int page, int x, int y) Place(int w, int h)
    {
        if (pages.Count > 0)
        {
            var last = pages[^1];
            if (last.ShelfX + w > PageSize)
            {
                last.ShelfY += last.ShelfHeight;
                last.ShelfX = 0;
                last.ShelfHeight = 0;
            }
            if (last.ShelfY + h <= PageSize) return Take(pages.Count - 1, w, h);
        }
        pages.Add(NewPage());
        return Take(pages.Count - 1, w, h);
    }

    (int page, int x, int y) Take(int index, int w, int h)
    {
        var p = pages[index];
        var at = (index, p.ShelfX, p.ShelfY);
        p.ShelfX += w;
        p.ShelfHeight = Math.Max(p.ShelfHeight, h);
        return at;
    }

    Page NewPage()
    {
        var size = (nuint)(PageSize * PageSize * 4);
        var pixels = NativeMemory.AllocZeroed(size);
        try
        {
            var texture = LoadTextureFromImage(new Image
            {
                Data = pixels, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
            SetTextureWrap(texture, TextureWrap.Clamp);
            if (!mipmapped) SetTextureFilter(texture, TextureFilter.Bilinear);
            return new Page { Texture = texture };
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // The item with its border of repeated edge texels, in one upload.
    void Write(Page page, int x, int y, ReadOnlySpan<byte> rgba, int width, int height)
    {
        var w = width + 2 * border;
        var h = height + 2 * border;
        if (scratch.Length < w * h * 4) scratch = new byte[w * h * 4];
        for (var ty = 0; ty < h; ty++)
        {
            var sy = Math.Clamp(ty - border, 0, height - 1);
            for (var tx = 0; tx < w; tx++)
            {
                var sx = Math.Clamp(tx - border, 0, width - 1);
                var s = (sy * width + sx) * 4;
                var d = (ty * w + tx) * 4;
                scratch[d] = rgba[s];
                scratch[d + 1] = rgba[s + 1];
                scratch[d + 2] = rgba[s + 2];
                scratch[d + 3] = rgba[s + 3];
            }
        }
        fixed (byte* p = scratch) UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), p);
        page.Changed = true;
    }

    public void Dispose()
    {
        foreach (var p in pages) UnloadTexture(p.Texture);
        pages.Clear();
    }
}
