using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// Named art: a picture painted on first use, with its size in pixels, a pivot (0..1 from the
/// bottom left), pixels per world unit, and an optional nine-slice border (left, bottom, right, top).
/// Painting is safe from several threads at once, so new art can be painted on all cores, and art a scene shows
/// can be painted on other cores while the scene is still being built (<see cref="PaintAhead"/>).
/// </summary>
public sealed class Sprite
{
    readonly Func<PixelImage> paint;
    readonly object painting = new();
    PixelImage? image;
    int paintingStarted;

    public Sprite(string name, int width, int height, Func<PixelImage> paint, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.name = name;
        this.paint = paint;
        Width = width;
        Height = height;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(Width / pixelsPerUnit, Height / pixelsPerUnit);

    /// <summary>The painted pixels, painted once on first use.</summary>
    public PixelImage Image
    {
        get
        {
            if (Volatile.Read(ref image) is { } known) return known;
            lock (painting)
            {
                if (image != null) return image;
                Volatile.Write(ref paintingStarted, 1);
                var painted = paint();
                if (painted.Width != Width || painted.Height != Height)
                    throw new InvalidOperationException($"Sprite {name} painted {painted.Width}x{painted.Height}, not {Width}x{Height}.");
                Volatile.Write(ref image, painted);
                return painted;
            }
        }
    }

    public bool IsPainted => Volatile.Read(ref image) != null;

    /// <summary>Whether <see cref="PaintAhead"/> paints: only where a screen draws the art; a headless run never paints.</summary>
    public static bool PaintsAhead { get; set; }

    /// <summary>
    /// Starts painting on another core, unless painting ever started; <see cref="Image"/> then waits for it. Once
    /// painted and released to the GPU a sprite is never painted ahead again, so nothing is held that nothing draws.
    /// </summary>
    public void PaintAhead()
    {
        if (!PaintsAhead || Interlocked.Exchange(ref paintingStarted, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(static sprite =>
        {
            // A painting that fails fails again, with its own message, where the sprite is drawn.
            try
            {
                _ = sprite.Image;
            }
            catch (Exception)
            {
            }
        }, this, preferLocal: false);
    }

    /// <summary>Lets go of the painted pixels once they live elsewhere (on the GPU); asked for again, they are painted again.</summary>
    public void Release()
    {
        lock (painting) image = null;
    }

    public override string ToString() => name;

    [StaticReset]
    static void ResetStatics() => PaintsAhead = false;
}
