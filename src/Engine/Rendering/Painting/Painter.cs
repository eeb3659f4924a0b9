using System.Runtime.CompilerServices;

namespace Brambleward.Engine;

/// <summary>
/// Paints anti-aliased shapes into a <see cref="PixelImage"/>, blending each over what is there.
/// Pixel (x, y) is sampled at its centre (x + 0.5, y + 0.5); anything outside the image is clipped.
/// </summary>
public sealed class Painter
{
    const int TopBlock = 32, PixelBlock = 4;

    readonly byte[] px;
    readonly int width, height;

    public Painter(int width, int height) : this(new PixelImage(width, height)) { }

    public Painter(PixelImage image)
    {
        Image = image;
        px = image.Pixels;
        width = image.Width;
        height = image.Height;
    }

    public PixelImage Image { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint)
    {
        var b = shape.Bounds;
        var x0 = ClampIndex(MathF.Floor(b.xMin) - 1, width);
        var x1 = ClampIndex(MathF.Ceiling(b.xMax) + 1, width);
        var y0 = ClampIndex(MathF.Floor(b.yMin) - 1, height);
        var y1 = ClampIndex(MathF.Ceiling(b.yMax) + 1, height);
        for (var by = y0; by < y1; by += TopBlock)
        for (var bx = x0; bx < x1; bx += TopBlock)
            FillBlock(shape, paint, bx, by, Math.Min(bx + TopBlock, x1), Math.Min(by + TopBlock, y1));
    }

    // Distances change by at most one pixel per pixel, so one sample at a block's centre can tell
    // that the whole block is outside or inside; only blocks on the outline are split down to pixels.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FillBlock(Shape shape, Paint paint, int x0, int y0, int x1, int y1)
    {
        int w = x1 - x0, h = y1 - y0;
        var centre = shape.Distance(x0 + w * 0.5f, y0 + h * 0.5f);
        var reach = MathF.Sqrt(w * w + h * h) * 0.5f + 0.51f;
        if (centre > reach) return;
        var inside = centre < -reach;
        if (!inside && (w > PixelBlock || h > PixelBlock))
        {
            var mx = x0 + (w + 1) / 2;
            var my = y0 + (h + 1) / 2;
            FillBlock(shape, paint, x0, y0, mx, my);
            if (mx < x1) FillBlock(shape, paint, mx, y0, x1, my);
            if (my < y1) FillBlock(shape, paint, x0, my, mx, y1);
            if (mx < x1 && my < y1) FillBlock(shape, paint, mx, my, x1, y1);
            return;
        }
        var solid = paint as SolidPaint;
        var c = solid?.Color ?? default;
        for (var y = y0; y < y1; y++)
        {
            var fy = y + 0.5f;
            var i = (y * width + x0) * 4;
            for (var x = x0; x < x1; x++, i += 4)
            {
                var fx = x + 0.5f;
                var coverage = inside ? 1 : 0.5f - shape.Distance(fx, fy);
                if (!(coverage > 0)) continue;
                if (solid == null) c = paint.At(fx, fy);
                Over(i, c.r, c.g, c.b, c.a * MathF.Min(coverage, 1));
            }
        }
    }

    /// <summary>Paints a band of <paramref name="width"/> pixels centred on the shape's outline.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Fill(new Band(shape, width / 2), paint);

    /// <summary>A soft copy of everything painted so far, moved and blurred, put behind it.</summary>
    public void Shadow(float dx, float dy, float blur, Color color) => Halo(dx, dy, 0, blur, color);

    /// <summary>A soft light around everything painted so far, put behind it.</summary>
    public void Glow(float radius, Color color) => Halo(0, 0, radius / 2, radius / 2, color);

    /// <summary>A border of <paramref name="width"/> pixels around everything painted so far, put behind it.</summary>
    public void Outline(float width, Color color) => Halo(0, 0, width, 0, color);

    /// <summary>
    /// The painted silhouette grown by <paramref name="spread"/>, blurred by about <paramref name="blur"/>
    /// pixels, moved by (dx, dy) and laid under the picture in <paramref name="color"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Halo(float dx, float dy, float spread, float blur, Color color)
    {
        var alpha = new float[width * height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = px[i * 4 + 3] * (1f / 255f);
        if (spread > 0) alpha = Dilate(alpha, spread);
        if (blur > 0)
        {
            // Three box passes come close to a Gaussian; together they reach about blur pixels.
            var radius = Math.Max(1, (int)MathF.Round(blur / 3));
            var scratch = new float[alpha.Length];
            for (var pass = 0; pass < 3; pass++)
            {
                BoxBlur(alpha, scratch, radius, horizontal: true);
                BoxBlur(scratch, alpha, radius, horizontal: false);
            }
        }
        var ox = (int)MathF.Round(dx);
        var oy = (int)MathF.Round(dy);
        for (var y = 0; y < height; y++)
        {
            var sy = y - oy;
            if ((uint)sy >= (uint)height) continue;
            for (var x = 0; x < width; x++)
            {
                var sx = x - ox;
                if ((uint)sx >= (uint)width) continue;
                var s = alpha[sy * width + sx] * color.a;
                if (s > 0) Under((y * width + x) * 4, color.r, color.g, color.b, s);
            }
        }
    }

    /// <summary>Moves every colour towards <paramref name="color"/> by <paramref name="amount"/> (0..1), keeping alpha; a hit flash.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Wash(Color color, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        for (var i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] == 0) continue;
            px[i] = ToByte(px[i] / 255f + (color.r - px[i] / 255f) * amount);
            px[i + 1] = ToByte(px[i + 1] / 255f + (color.g - px[i + 1] / 255f) * amount);
            px[i + 2] = ToByte(px[i + 2] / 255f + (color.b - px[i + 2] / 255f) * amount);
        }
    }

    /// <summary>Blends another image over this one with its top-left corner at (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawImage(PixelImage source, int x, int y)
    {
        var src = source.Pixels;
        var sx0 = Math.Max(0, -x);
        var sy0 = Math.Max(0, -y);
        var sx1 = Math.Min(source.Width, width - x);
        var sy1 = Math.Min(source.Height, height - y);
        for (var sy = sy0; sy < sy1; sy++)
        {
            for (var sx = sx0; sx < sx1; sx++)
            {
                var s = (sy * source.Width + sx) * 4;
                if (src[s + 3] == 0) continue;
                Over(((sy + y) * width + sx + x) * 4, src[s] / 255f, src[s + 1] / 255f, src[s + 2] / 255f, src[s + 3] / 255f);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Over(int i, float r, float g, float b, float a)
    {
        if (a <= 0) return;
        var p = px;
        var da = p[i + 3];
        if (a >= 1 || da == 0)
        {
            // Nothing shows through: the new colour is the result.
            p[i] = ToByte(r);
            p[i + 1] = ToByte(g);
            p[i + 2] = ToByte(b);
            p[i + 3] = ToByte(a);
            return;
        }
        var keep = da * (1f / 255f) * (1 - a);
        var outA = a + keep;
        var inv = 1 / outA;
        var k = keep * (1f / 255f);
        p[i] = ToByte((r * a + p[i] * k) * inv);
        p[i + 1] = ToByte((g * a + p[i + 1] * k) * inv);
        p[i + 2] = ToByte((b * a + p[i + 2] * k) * inv);
        p[i + 3] = ToByte(outA);
    }

    // The picture stays on top; the new colour shows only where the picture lets light through.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Under(int i, float r, float g, float b, float a)
    {
        var da = px[i + 3] * (1f / 255f);
        var add = a * (1 - da);
        var outA = da + add;
        if (outA <= 0) return;
        var inv = 1 / outA;
        px[i] = ToByte((px[i] * (1f / 255f) * da + r * add) * inv);
        px[i + 1] = ToByte((px[i + 1] * (1f / 255f) * da + g * add) * inv);
        px[i + 2] = ToByte((px[i + 2] * (1f / 255f) * da + b * add) * inv);
        px[i + 3] = ToByte(outA);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float[] Dilate(float[] alpha, float spread)
    {
        var result = new float[alpha.Length];
        var reach = (int)MathF.Ceiling(spread + 0.5f);
        var offsets = new List<(int dx, int dy, float weight)>();
        for (var oy = -reach; oy <= reach; oy++)
        for (var ox = -reach; ox <= reach; ox++)
        {
            var weight = Math.Clamp(spread + 0.5f - MathF.Sqrt(ox * ox + oy * oy), 0, 1);
            if (weight > 0) offsets.Add((ox, oy, weight));
        }
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var best = alpha[y * width + x];
            if (best >= 1) { result[y * width + x] = 1; continue; }
            foreach (var (ox, oy, weight) in offsets)
            {
                var sx = x + ox;
                var sy = y + oy;
                if ((uint)sx >= (uint)width || (uint)sy >= (uint)height) continue;
                best = MathF.Max(best, alpha[sy * width + sx] * weight);
            }
            result[y * width + x] = best;
        }
        return result;
    }

    // A running-sum box blur along rows or columns; outside the image counts as empty.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void BoxBlur(float[] from, float[] to, int radius, bool horizontal)
    {
        var lines = horizontal ? height : width;
        var length = horizontal ? width : height;
        var step = horizontal ? 1 : width;
        var scale = 1f / (radius * 2 + 1);
        for (var line = 0; line < lines; line++)
        {
            var first = horizontal ? line * width : line;
            var sum = 0f;
            for (var k = 0; k <= Math.Min(radius, length - 1); k++) sum += from[first + k * step];
            for (var k = 0; k < length; k++)
            {
                to[first + k * step] = sum * scale;
                var enter = k + radius + 1;
                var leave = k - radius;
                if (enter < length) sum += from[first + enter * step];
                if (leave >= 0) sum -= from[first + leave * step];
            }
        }
    }

    static int ClampIndex(float v, int size) => v >= size ? size : v > 0 ? (int)v : 0;

    static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255f + 0.5f);
}
