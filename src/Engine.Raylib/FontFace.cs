using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brambleward.Engine.RaylibBackend;

/// <summary>
/// One TrueType file, mapped rather than read, so only the tables and outlines the rasteriser touches come into
/// memory (most of a large fallback face never does), and the vertical metrics from its header tables.
/// Raylib sizes a font by ascent minus descent; the engine's font size is the em, so each face is rasterised
/// at the pixel size whose em is the wanted one.
/// </summary>
sealed unsafe class FontFace
{
    // The view is kept for the life of the program, which draws text until it ends.
    readonly MemoryMappedViewAccessor view;
    readonly byte* bytes;
    readonly int length;

    public FontFace(string path)
    {
        Name = Path.GetFileName(path);
        length = checked((int)new FileInfo(path).Length);
        if (length == 0) throw new InvalidDataException($"{Name} is empty.");
        using (var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read))
            view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        bytes = start + view.PointerOffset;
        var head = Table("head") ?? throw new InvalidDataException($"{Name} has no head table.");
        var hhea = Table("hhea") ?? throw new InvalidDataException($"{Name} has no hhea table.");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]);
        Ascent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        Descent = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        LineGap = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 8)..]);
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
        fixed (int* c = codepoints)
            return LoadFontData(bytes, length, pixelSize, c, codepoints.Length, FontType.Default);
    }

    ReadOnlySpan<byte> data => new(bytes, length);

    int? Table(string tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        var wanted = Encoding.ASCII.GetBytes(tag);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + 16 * i;
            if (data.Slice(entry, 4).SequenceEqual(wanted)) return (int)BinaryPrimitives.ReadUInt32BigEndian(data[(entry + 8)..]);
        }
        return null;
    }
}
