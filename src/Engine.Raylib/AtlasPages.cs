using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Shared textures that sprites and glyphs are packed into, so a frame of mixed art and text draws from one
/// texture in a few draw calls instead of one per switch. Each item gets a border of its own edge pixels, so
/// filtering (and the smaller mip levels, where pages have them) never reach a neighbour. Pages only fill up; a
/// full one is followed by a new one.
/// Art pages hold premultiplied RGBA, written on the GPU in place, and sample bilinearly, which a software
/// rasteriser fills far faster; they suit art that is never drawn below half its size.
/// Mipmapped pages hold coverage, one byte a texel, drawn as white premultiplied by it (two channels on the GPU,
/// read back as c,c,c,c). They are kept in memory too, and their mip levels are made here and written over the page's
/// texture once a frame for the pages that changed: a software GL's own mipmap maker takes a tenth of a second to set
/// up on first use.
/// </summary>
sealed unsafe class AtlasPages : IDisposable
{

    // Texels of repeated edge around each item: the smallest mip levels used reach far; plain bilinear one texel.
    const int MipmappedBorder = 8, PlainBorder = 2;

    sealed class Page
    {
        public Texture2D Texture;
        public byte[]? Coverage;
        public int ShelfX, ShelfY, ShelfHeight;
        public bool Changed;
    }

    // Texels a strip of a mip level goes up in.
    const int StripTexels = 64 * 1024;
    const uint GlTexture2D = 0x0DE1, GlRg = 0x8227, GlUnsignedByte = 0x1401;

    readonly List<Page> pages = [];
    readonly bool mipmapped;
    readonly int border;
    readonly delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;
    byte[] scratch = [];
    byte[] strip = [];
    byte[]? mips;

    /// <summary>Needs the window: the first page is made at once, with a white block for flat colour.</summary>
    /// <param name="pageSize">Texels a page side, a power of two; mipmapped pages are uploaded whole, so they are best kept small.</param>
    public AtlasPages(int pageSize, bool mipmapped)
    {
        PageSize = pageSize;
        this.mipmapped = mipmapped;
        border = mipmapped ? MipmappedBorder : PlainBorder;
        if (mipmapped)
        {
            strip = new byte[2 * StripTexels];
            texSubImage = (delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, uint, uint, void*, void>)GlEntry("glad_glTexSubImage2D");
        }
        const int side = 4;
        Span<byte> white = stackalloc byte[side * side * TexelBytes];
        white.Fill(255);
        var (_, x, y) = Add(white, side, side);
        WhiteUV = new Vector2(x + side / 2f, y + side / 2f) / PageSize;
    }

    public int PageSize { get; }

    /// <summary>Where flat colour samples: the middle of the white block, on the first page.</summary>
    public uint WhiteTexture => TextureId(0);
    public Vector2 WhiteUV { get; }

    public uint TextureId(int page) => pages[page].Texture.Id;

    // Premultiplied RGBA on art pages, coverage on mipmapped ones.
    int TexelBytes => mipmapped ? 1 : 4;

    /// <summary>
    /// Packs an item: premultiplied RGBA pixels, or coverage on mipmapped pages. Gives its page and the top left of
    /// its pixels there; on mipmapped pages it reaches the GPU at the next <see cref="Finish"/>.
    /// </summary>
    public (int page, int x, int y) Add(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var (page, x, y) = Place(width + 2 * border, height + 2 * border);
        Write(pages[page], x, y, pixels, width, height);
        return (page, x + border, y + border);
    }

    /// <summary>Uploads, with its mip levels, every mipmapped page written to since the last call; before any draw from them.</summary>
    public void Finish()
    {
        foreach (var p in pages)
        {
            if (!p.Changed) continue;
            p.Changed = false;
            Upload(p);
        }
    }

    // Level by level, each a box average of the one above, rounded to nearest as the GPU rounds, written over the
    // page's texture in place. A raylib build that does not export its GL entry point has the GPU make levels 1 and on.
    void Upload(Page p)
    {
        Level(p, 0, PageSize, p.Coverage!);
        if (texSubImage == null)
        {
            GenTextureMipmaps(ref p.Texture);
            return;
        }
        // Two halves of one buffer take turns: each level is made from the one before it.
        mips ??= new byte[PageSize * PageSize * 5 / 16];
        var above = p.Coverage!.AsSpan();
        var turn = 0;
        for (var side = PageSize / 2; side >= 1; side /= 2, turn ^= 1)
        {
            var level = mips.AsSpan(turn == 0 ? 0 : PageSize * PageSize / 4, side * side);
            var stride = 2 * side;
            for (var y = 0; y < side; y++)
            {
                var row = above.Slice(2 * y * stride, 2 * stride);
                for (var x = 0; x < side; x++)
                {
                    var i = 2 * x;
                    level[y * side + x] = (byte)((row[i] + row[i + 1] + row[stride + i] + row[stride + i + 1] + 2) >> 2);
                }
            }
            Level(p, BitOperations.Log2((uint)(PageSize / side)), side, level);
            above = level;
        }
    }

    // A level's coverage as gray-and-alpha texels, a strip of rows at a time.
    void Level(Page p, int level, int side, ReadOnlySpan<byte> coverage)
    {
        var rows = Math.Max(1, StripTexels / side);
        for (var y = 0; y < side; y += rows)
        {
            var n = Math.Min(rows, side - y);
            var part = coverage.Slice(y * side, n * side);
            for (var i = 0; i < part.Length; i++) strip[2 * i] = strip[2 * i + 1] = part[i];
            fixed (byte* data = strip)
            {
                if (texSubImage == null)
                {
                    UpdateTextureRec(p.Texture, new Rectangle(0, y, side, n), data);
                    continue;
                }
                Rlgl.EnableTexture(p.Texture.Id);
                texSubImage(GlTexture2D, level, 0, y, side, n, GlRg, GlUnsignedByte, data);
                Rlgl.DisableTexture();
            }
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

    // The address raylib loaded for a GL function, or 0 where the library does not export it.
    static nint GlEntry(string name) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) && NativeLibrary.TryGetExport(library, name, out var slot)
            ? *(nint*)slot
            : 0;

    Page NewPage()
    {
        if (mipmapped)
        {
            // Room for every level; each is written whole before the page is first drawn.
            var levels = BitOperations.Log2((uint)PageSize) + 1;
            var texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, levels),
                Width = PageSize, Height = PageSize, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha,
            };
            SetTextureWrap(texture, TextureWrap.Clamp);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            return new Page { Texture = texture, Coverage = new byte[PageSize * PageSize] };
        }
        var size = (nuint)(PageSize * PageSize * 4);
        var pixels = NativeMemory.AllocZeroed(size);
        try
        {
            var texture = LoadTextureFromImage(new Image
            {
                Data = pixels, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
            SetTextureWrap(texture, TextureWrap.Clamp);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return new Page { Texture = texture };
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // The item with its border of repeated edge texels: into the page's coverage, or to the GPU in one upload.
    void Write(Page page, int x, int y, ReadOnlySpan<byte> pixels, int width, int height)
    {
        var w = width + 2 * border;
        var h = height + 2 * border;
        var n = TexelBytes;
        if (page.Coverage is { } coverage)
        {
            Bordered(pixels, width, height, coverage.AsSpan(y * PageSize + x), PageSize);
        }
        else
        {
            if (scratch.Length < w * h * n) scratch = new byte[w * h * n];
            Bordered(pixels, width, height, scratch, w);
            fixed (byte* p = scratch) UpdateTextureRec(page.Texture, new Rectangle(x, y, w, h), p);
        }
        page.Changed = mipmapped;
    }

    void Bordered(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> into, int stride)
    {
        var n = TexelBytes;
        for (var ty = 0; ty < height + 2 * border; ty++)
        {
            var source = pixels.Slice(Math.Clamp(ty - border, 0, height - 1) * width * n, width * n);
            var row = into.Slice(ty * stride * n, (width + 2 * border) * n);
            for (var b = 0; b < border; b++)
            {
                source[..n].CopyTo(row[(b * n)..]);
                source[^n..].CopyTo(row[((border + width + b) * n)..]);
            }
            source.CopyTo(row[(border * n)..]);
        }
    }

    public void Dispose()
    {
        foreach (var p in pages) UnloadTexture(p.Texture);
        pages.Clear();
    }
}
