using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// The game's glyphs and their real metrics for layout. A glyph is rasterised the first time text measures or
/// draws it (Latin from the first face, anything it lacks from the next) and joins the shared atlas at the next
/// upload after it is first drawn, which the renderer makes once a frame; so a typed nickname in any script just works. Glyphs are
/// rasterised at a large em and drawn scaled, with mipmaps, so small and large text both stay clean.
/// Measuring needs no window; uploading does.
/// </summary>
public sealed unsafe class GlyphAtlas : ITextMeasurer
{
    /// <summary>Em size in pixels at which glyphs are rasterised.</summary>
    public const int BaseEm = 64;

    // Drawn margin around a glyph's bitmap, so its soft edge is never cut off when sampled small.
    const int Bleed = 2;

    struct Glyph
    {
        public float Advance;        // em-base pixels
        public float Left, Top;      // bitmap's top left from the pen at the line top, em-base pixels
        public float Scale;          // em-base pixels per texel
        public int Width, Height;    // texels; 0 for nothing to draw
        public int Page, X, Y;       // place in the atlas, page -1 until packed
        public byte[]? Coverage;     // kept so the glyph can be packed again into a new atlas
    }

    readonly FontFace[] faces;
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly HashSet<int> unpacked = [];
    readonly List<int> unknown = [];
    readonly HashSet<int> gaps = [];
    readonly float ascent;
    readonly float lineHeight;

    AtlasPages? atlas;

    /// <param name="faceFiles">TrueType files in order of preference; the first gives the line metrics.</param>
    public GlyphAtlas(IReadOnlyList<string> faceFiles)
    {
        if (faceFiles.Count == 0) throw new ArgumentException("At least one font file is needed.", nameof(faceFiles));
        faces = [.. faceFiles.Select(f => new FontFace(f))];
        var main = faces[0];
        ascent = main.Ascent * BaseEm / (float)main.UnitsPerEm;
        lineHeight = (main.Ascent - main.Descent + main.LineGap) * BaseEm / (float)main.UnitsPerEm;
        // The space first: characters no face has are given its width.
        Learn(" ");
    }

    public float MeasureWidth(Font font, float fontSize, ReadOnlySpan<char> text)
    {
        Learn(text);
        var advance = 0f;
        var i = 0;
        while (i < text.Length)
        {
            advance += glyphs[Next(text, ref i)].Advance;
        }
        return advance * fontSize / BaseEm;
    }

    public float LineHeight(Font font, float fontSize) => lineHeight * fontSize / BaseEm;

    /// <summary>Whether some face has the character; one that none has is drawn as a gap.</summary>
    public bool Draws(int codepoint)
    {
        Learn(char.ConvertFromUtf32(codepoint));
        return !gaps.Contains(codepoint);
    }

    /// <summary>Rasterises every code point of the text not yet known, all in one go.</summary>
    internal void Learn(ReadOnlySpan<char> text)
    {
        var i = 0;
        while (i < text.Length)
        {
            var c = Next(text, ref i);
            if (!glyphs.ContainsKey(c) && !unknown.Contains(c)) unknown.Add(c);
        }
        if (unknown.Count > 0) RasteriseUnknown();
    }

    /// <summary>Learns the text's glyphs and marks those not yet in <paramref name="into"/> for the next upload there.</summary>
    internal void Need(string text, AtlasPages into)
    {
        if (atlas != into)
        {
            // A new window's atlas: every glyph is packed again as it is drawn.
            atlas = into;
            unpacked.Clear();
            foreach (var c in glyphs.Keys.ToArray())
                glyphs[c] = glyphs[c] with { Page = -1 };
        }
        Learn(text);
        var i = 0;
        while (i < text.Length)
        {
            var c = Next(text, ref i);
            if (glyphs[c] is { Width: > 0, Page: < 0 }) unpacked.Add(c);
        }
    }

    /// <summary>Packs the glyphs marked since the last upload into the atlas. Needs the window.</summary>
    internal void Upload()
    {
        if (atlas == null) return;
        foreach (var c in unpacked)
        {
            var g = glyphs[c];
            (g.Page, g.X, g.Y) = atlas.Add(g.Coverage, g.Width, g.Height);
            glyphs[c] = g;
        }
        unpacked.Clear();
    }

    /// <summary>Adds one line of text, as quads into raylib's batch, with its top left at <paramref name="topLeft"/>.</summary>
    internal void Draw(string text, float fontSize, Vector2 topLeft, Raylib_cs.Color color)
    {
        var s = fontSize / BaseEm;
        var u = 1f / atlas!.PageSize;
        var v = u;
        // Whole pixels for the pen and baseline keep every line equally sharp.
        var pen = MathF.Round(topLeft.X);
        var baseline = MathF.Round(topLeft.Y + ascent * s);
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        var page = -1;
        var i = 0;
        while (i < text.Length)
        {
            if (!glyphs.TryGetValue(Next(text, ref i), out var g)) continue;
            if (g.Width > 0 && g.Page >= 0)
            {
                if (g.Page != page)
                {
                    if (page >= 0) Rlgl.End();
                    page = g.Page;
                    Rlgl.SetTexture(atlas!.TextureId(page));
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                }
                var x0 = pen + (g.Left - Bleed * g.Scale) * s;
                var y0 = baseline + (g.Top - ascent - Bleed * g.Scale) * s;
                var x1 = x0 + (g.Width + 2 * Bleed) * g.Scale * s;
                var y1 = y0 + (g.Height + 2 * Bleed) * g.Scale * s;
                var u0 = (g.X - Bleed) * u;
                var v0 = (g.Y - Bleed) * v;
                var u1 = (g.X + g.Width + Bleed) * u;
                var v1 = (g.Y + g.Height + Bleed) * v;
                Rlgl.TexCoord2f(u0, v0);
                Rlgl.Vertex2f(x0, y0);
                Rlgl.TexCoord2f(u0, v1);
                Rlgl.Vertex2f(x0, y1);
                Rlgl.TexCoord2f(u1, v1);
                Rlgl.Vertex2f(x1, y1);
                Rlgl.TexCoord2f(u1, v0);
                Rlgl.Vertex2f(x1, y0);
            }
            pen += g.Advance * s;
        }
        if (page >= 0) Rlgl.End();
    }

    static int Next(ReadOnlySpan<char> text, ref int i)
    {
        Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
        i += used;
        return rune.Value;
    }

    void RasteriseUnknown()
    {
        for (var f = 0; f < faces.Length && unknown.Count > 0; f++)
        {
            var face = faces[f];
            var size = face.PixelSizeFor(BaseEm);
            var scale = face.ScaleAt(size);
            // The rasteriser measures from the face's own top; shift every face to the first face's baseline.
            var faceBaseline = (int)(face.Ascent * scale);
            var texelScale = BaseEm / (size * face.UnitsPerEm / (float)(face.Ascent - face.Descent));
            var codepoints = CollectionsMarshal.AsSpan(unknown);
            var found = face.Rasterise(codepoints, size);
            var missing = 0;
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = found[i];
                if (info.Image.Data == null && info.AdvanceX == 0)
                {
                    codepoints[missing++] = codepoints[i];
                    continue;
                }
                var blank = info.Image.Data == null || codepoints[i] == ' ';
                var coverage = blank ? null : new ReadOnlySpan<byte>(info.Image.Data, info.Image.Width * info.Image.Height).ToArray();
                Add(codepoints[i], new Glyph
                {
                    Advance = info.AdvanceX * texelScale,
                    Left = info.OffsetX * texelScale,
                    Top = ascent + (info.OffsetY - faceBaseline) * texelScale,
                    Scale = texelScale,
                    Width = blank ? 0 : info.Image.Width,
                    Height = blank ? 0 : info.Image.Height,
                    Page = -1,
                    Coverage = coverage,
                });
            }
            UnloadFontData(found, codepoints.Length);
            unknown.RemoveRange(missing, unknown.Count - missing);
        }
        // No face draws it (blank spaces, control characters, symbols outside every face): leave a gap of the usual width.
        var space = glyphs.TryGetValue(' ', out var sp) ? sp.Advance : BaseEm * 0.25f;
        foreach (var c in unknown)
        {
            var wide = c < 0x10000 && EstimatingTextMeasurer.IsWide((char)c);
            var advance = wide ? BaseEm : Rune.IsWhiteSpace(new Rune(c)) ? space : BaseEm * 0.5f;
            Add(c, new Glyph { Advance = advance, Page = -1 });
            gaps.Add(c);
        }
        unknown.Clear();
    }

    void Add(int codepoint, Glyph glyph) => glyphs[codepoint] = glyph;

}
