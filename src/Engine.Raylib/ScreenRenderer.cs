using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

using RlColor = Raylib_cs.Color;

/// <summary>
/// Draws each frame into a texture the size of what the window shows of the 720x1280 virtual screen (never larger):
/// the engine builds its draw list in virtual pixels, and this replays it through raylib's batch, scaled to the
/// texture: sprite and flat triangles and text lines, sampling two shared atlases (art, and glyphs with mipmaps),
/// so a frame takes a few draw calls; nested clips become scissors, opaque backgrounds are clears, and opaque art
/// draws without blending. Needs the window to be open.
/// </summary>
public sealed class ScreenRenderer : IDisposable
{
    static readonly RlColor Background = new(28, 24, 40, 255);
    static readonly RlColor Bars = new(0, 0, 0, 255);
    // Quads between checks that raylib's vertex batch has room.
    const int QuadsPerCheck = 1024;

    readonly DrawList list = new();
    readonly AtlasPages art = new(2048, mipmapped: false);
    readonly AtlasPages text = new(1024, mipmapped: true);
    readonly SpriteTextures sprites;
    readonly GlyphAtlas glyphs;
    readonly List<Rect> clips = [];
    readonly List<Sprite> fresh = [];
    RenderTexture2D target;
    // Size of the texture being drawn into, in its pixels.
    int width, height;
    // The scissor in force, in whole pixels of that texture; null for none.
    (int x, int y, int w, int h)? scissor;
    bool blending;
    bool presentedExactly;
    long submitTicks;

    public ScreenRenderer(GlyphAtlas glyphs)
    {
        this.glyphs = glyphs;
        sprites = new SpriteTextures(art);
    }

    /// <summary>Main-thread time of the last frame's build and replay, apart from handing batches to the GPU.</summary>
    public double BuildAndReplayMilliseconds { get; private set; }

    /// <summary>Time of the last frame's hand-overs of raylib's batch to the GPU (a software GL also rasterises in them).</summary>
    public double SubmitMilliseconds { get; private set; }

    /// <summary>
    /// Builds the frame's draw list and draws it into the frame texture, remade first if the window changed size;
    /// at the full virtual size when <paramref name="fullSize"/> (a run that photographs its last frame).
    /// </summary>
    public void Render(bool fullSize)
    {
        var (w, h) = fullSize ? (VirtualScreen.Width, VirtualScreen.Height) : VirtualScreen.FrameSize(GetScreenWidth(), GetScreenHeight());
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0) UnloadRenderTexture(target);
            target = LoadRenderTexture(w, h);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            presentedExactly = false;
        }
        Draw(target);
    }

    /// <summary>Shows the frame texture in the window, scaled to fit with bars on the long sides.</summary>
    public void Present()
    {
        BeginDrawing();
        ClearBackground(Bars);
        var (x, y, scale) = VirtualScreen.Fit(GetScreenWidth(), GetScreenHeight());
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(x, y, VirtualScreen.Width * scale, VirtualScreen.Height * scale);
        // The frame is opaque, so it replaces what is under it; pixel for pixel onto whole pixels it needs no filtering.
        var exact = dest.Width == target.Texture.Width && dest.Height == target.Texture.Height && x == MathF.Floor(x) && y == MathF.Floor(y);
        if (exact != presentedExactly)
        {
            presentedExactly = exact;
            SetTextureFilter(target.Texture, exact ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        EndDrawing();
    }

    /// <summary>Writes the last rendered frame, at the size it was drawn, as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        var file = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var written = ExportImage(image, file);
        UnloadImage(image);
        return written;
    }

    void Draw(RenderTexture2D into)
    {
        BeginTextureMode(into);
        width = into.Texture.Width;
        height = into.Texture.Height;
        // The draw list is in virtual pixels; the projection maps them onto the whole texture, whatever its size.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, VirtualScreen.Width, VirtualScreen.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        ClearBackground(Background);
        submitTicks = 0;
        var start = Stopwatch.GetTimestamp();
        RenderSystem.Build(list);
        Replay();
        EndTextureMode();
        var all = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        SubmitMilliseconds = Stopwatch.GetElapsedTime(0, submitTicks).TotalMilliseconds;
        BuildAndReplayMilliseconds = all - SubmitMilliseconds;
    }

    void Replay()
    {
        var commands = list.Commands;
        // New art and new characters reach the atlases before anything draws, and the glyphs' mipmaps are remade once.
        // New art is painted on all cores first; a painting that fails fails again, with its own message, when packed.
        fresh.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Text && c.Text is { } line) glyphs.Need(line, text);
            else if (c.Kind == DrawKind.Triangles && c.Sprite is { } s && !sprites.Has(s) && !s.IsPainted) fresh.Add(s);
        }
        if (fresh.Count > 1)
        {
            try
            {
                Parallel.ForEach(fresh, static s => _ = s.Image);
            }
            catch (AggregateException) { }
        }
        for (var i = 0; i < commands.Count; i++)
            if (commands[i] is { Kind: DrawKind.Triangles, Sprite: { } s }) sprites.Of(s);
        fresh.Clear();
        glyphs.Upload();
        text.Finish();

        Flush();
        // Mirrored sprites turn their triangles round; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        blending = true;
        var flat = new SpriteTextures.Place(art.WhiteTexture, art.WhiteUV, Vector2.Zero, Opaque: true);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Triangles:
                    Triangles(c.Sprite == null ? flat : sprites.Of(c.Sprite), c.FirstVertex, c.VertexCount);
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(c.Text):
                    Blend(true);
                    glyphs.Draw(c.Text, c.FontSize, c.Position, Premultiplied(c.Color));
                    break;
                case DrawKind.Fill:
                    Flush();
                    ClearBackground(Premultiplied(c.Color));
                    break;
                case DrawKind.PushClip:
                    clips.Add(clips.Count == 0 ? c.Clip : clips[^1].Intersect(c.Clip));
                    Scissor(clips[^1]);
                    break;
                case DrawKind.PopClip when clips.Count > 0:
                    clips.RemoveAt(clips.Count - 1);
                    Scissor(clips.Count > 0 ? clips[^1] : null);
                    break;
            }
        }
        clips.Clear();
        Scissor(null);
        Blend(true);
        Flush();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(0);
    }

    // Raylib batches quads; a quad of the list (two triangles sharing a diagonal) goes in as one, a lone triangle as a quad with a doubled corner.
    void Triangles(in SpriteTextures.Place place, int first, int count)
    {
        var v = Vertices().Slice(first, count);
        Blend(!place.Opaque || !Solid(v));
        Rlgl.SetTexture(place.Texture);
        Rlgl.Begin(DrawMode.Quads);
        var color = default(Color);
        Rlgl.Color4ub(0, 0, 0, 0);
        var quads = 0;
        for (var i = 0; i + 3 <= v.Length;)
        {
            if (quads++ % QuadsPerCheck == 0) Rlgl.CheckRenderBatchLimit(4 * QuadsPerCheck);
            ref readonly var a = ref v[i];
            ref readonly var b = ref v[i + 1];
            ref readonly var d = ref v[i + 2];
            var quad = i + 6 <= v.Length && Same(v[i + 3], a) && Same(v[i + 4], d);
            ref readonly var last = ref quad ? ref v[i + 5] : ref d;
            i += quad ? 6 : 3;
            Vertex(a, place, ref color);
            Vertex(b, place, ref color);
            Vertex(d, place, ref color);
            Vertex(last, place, ref color);
        }
        Rlgl.End();
    }

    // The list keeps its vertices in a List; reading them as a span spares a call per vertex.
    ReadOnlySpan<DrawVertex> Vertices() => CollectionsMarshal.AsSpan((List<DrawVertex>)list.Vertices);

    // Opaque art under an opaque tint covers what is below it, so blending would change nothing.
    static bool Solid(ReadOnlySpan<DrawVertex> vertices)
    {
        foreach (ref readonly var v in vertices)
            if (v.Color.a < 1) return false;
        return true;
    }

    // Turning blending on or off sends the batch drawn so far.
    void Blend(bool on)
    {
        if (on == blending) return;
        Flush();
        blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    static bool Same(in DrawVertex x, in DrawVertex y) => x.Position == y.Position && x.UV == y.UV;

    static void Vertex(in DrawVertex v, in SpriteTextures.Place place, ref Color current)
    {
        if (v.Color != current)
        {
            current = v.Color;
            var c = Premultiplied(v.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        }
        Rlgl.TexCoord2f(place.Offset.X + v.UV.X * place.Scale.X, place.Offset.Y + v.UV.Y * place.Scale.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    static RlColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new RlColor(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), Byte(a));
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    // Clips arrive in virtual pixels, top left origin, the way raylib takes a scissor inside a render texture once
    // scaled to the texture's pixels. A scissor change sends the batch, so one that changes nothing (a camera over
    // the whole screen) is skipped.
    void Scissor(Rect? clip)
    {
        (int x, int y, int w, int h)? wanted = null;
        if (clip is { } r)
        {
            var sx = width / (float)VirtualScreen.Width;
            var sy = height / (float)VirtualScreen.Height;
            var x0 = (int)MathF.Round(r.xMin * sx);
            var y0 = (int)MathF.Round(r.yMin * sy);
            var x1 = (int)MathF.Round(r.xMax * sx);
            var y1 = (int)MathF.Round(r.yMax * sy);
            var whole = x0 <= 0 && y0 <= 0 && x1 >= width && y1 >= height;
            if (!whole) wanted = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        if (wanted == scissor) return;
        Flush();
        scissor = wanted;
        if (wanted is { } s) BeginScissorMode(s.x, s.y, s.w, s.h);
        else EndScissorMode();
    }

    // Hands raylib's batch to the GPU; timed apart from the replay.
    void Flush()
    {
        var start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        submitTicks += Stopwatch.GetTimestamp() - start;
    }

    public void Dispose()
    {
        sprites.Dispose();
        art.Dispose();
        text.Dispose();
        if (target.Id != 0) UnloadRenderTexture(target);
    }
}
