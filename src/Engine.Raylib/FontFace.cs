using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// One TrueType file: its bytes (pinned, for the rasteriser) and the vertical metrics from its header tables.
/// Raylib sizes a font by ascent minus descent; the engine's font size is the em, so each face is rasterised
/// at the pixel size whose em is the wanted one.
/// </summary>
sealed unsafe class FontFace
{
    readonly byte[] data;

    public FontFace(string path)
    {
        var bytes = File.ReadAllBytes(path);
        data = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(data, 0);
        Name = Path.GetFileName(path);
        var head = Table("head") ?? throw new InvalidDataException($"{Name} has no head table.");
        var hhea = Table("hhea") ?? throw new InvalidDataException($"{Name} has no hhea table.");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        Ascent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        Descent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        LineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
        if (UnitsPerEm == 0 || Ascent <= Descent) throw new InvalidDataException($"{Name} has unusable vertical metrics.");
    }

    public string Name { get; }
    public int UnitsPerEm { get; }
    public int Ascent { get; }
    public int Descent { get; }
    public int LineGap { get; }

    /// <summary>The raylib size at which this face's em is about <paramref name="em"/> pixels.</summary>
    public int PixelSizeFor(int em) => (int)MathF.Round(em * (Ascent - Descent) / (float)UnitsPerEm);

    /// <summary>Pixels per font unit at a raylib size, as the rasteriser scales.</summary>
    public float ScaleAt(int pixelSize) => pixelSize / (float)(Ascent - Descent);

    /// <summary>Rasterises the code points at a raylib size; free the result with <see cref="UnloadFontData"/>.</summary>
    public GlyphInfo* Rasterise(ReadOnlySpan<int> codepoints, int pixelSize)
    {
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            return LoadFontData(d, data.Length, pixelSize, c, codepoints.Length, FontType.Default);
    }

    int? Table(string tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        var wanted = Encoding.ASCII.GetBytes(tag);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + 16 * i;
            if (data.AsSpan(entry, 4).SequenceEqual(wanted)) return (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(entry + 8));
        }
        return null;
    }
}
