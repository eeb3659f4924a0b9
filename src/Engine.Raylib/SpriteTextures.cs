using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// Where each sprite's pixels are on the GPU: packed into the shared atlas on first draw and kept, or in a texture
/// of its own when too big for a page. Pixels are premultiplied by their alpha on the way in, so filtering never
/// darkens soft edges. Art is drawn at about its own size or larger, so it is sampled without mipmaps. A sprite
/// with no see-through pixel is marked opaque, so it can be drawn without blending. Once on the GPU a sprite
/// lets go of its painted pixels, which nothing else reads.
/// </summary>
sealed unsafe class SpriteTextures(AtlasPages atlas) : IDisposable
{

    /// <summary>A sprite's texture, the part of it the sprite covers (UV offset and size), and whether every pixel is opaque.</summary>
    public readonly record struct Place(uint Texture, Vector2 Offset, Vector2 Scale, bool Opaque);

    readonly Dictionary<Sprite, Place> places = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> own = [];
    byte[] scratch = [];

    /// <summary>Whether the sprite is on the GPU already.</summary>
    public bool Has(Sprite sprite) => places.ContainsKey(sprite);

    public Place Of(Sprite sprite)
    {
        if (places.TryGetValue(sprite, out var known)) return known;
        var image = sprite.Image;
        var opaque = Premultiply(image);
        var pixels = scratch.AsSpan(0, image.Pixels.Length);
        Place place;
        // Sprites larger than half a page on a side get their own texture.
        if (image.Width > atlas.PageSize / 2 || image.Height > atlas.PageSize / 2)
        {
            place = new Place(OwnTexture(pixels, image.Width, image.Height), Vector2.Zero, Vector2.One, opaque);
        }
        else
        {
            var (page, x, y) = atlas.Add(pixels, image.Width, image.Height);
            float size = atlas.PageSize;
            place = new Place(atlas.TextureId(page), new Vector2(x / size, y / size), new Vector2(image.Width / size, image.Height / size), opaque);
        }
        places.Add(sprite, place);
        sprite.Release();
        return place;
    }

    // Into the scratch buffer, which is reused from sprite to sprite; true when no pixel lets anything through.
    bool Premultiply(PixelImage image)
    {
        var src = image.Pixels;
        if (scratch.Length < src.Length) scratch = new byte[src.Length];
        var dst = scratch;
        var opaque = true;
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = src[i + 3];
            opaque &= a == 255;
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = a;
        }
        return opaque;
    }

    uint OwnTexture(ReadOnlySpan<byte> pixels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* p = pixels)
            texture = LoadTextureFromImage(new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        own.Add(texture);
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var t in own) UnloadTexture(t);
        own.Clear();
        places.Clear();
    }
}
