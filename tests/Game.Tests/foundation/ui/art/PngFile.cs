/*
 * Saves a painted image as a PNG made of a signature and three chunks: IHDR, one IDAT holding the
 * compressed rows, and IEND. Write builds the contents, and Chunk frames them with a length and a
 * checksum from Crc, which reads the table filled by BuildCrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brambleward.Engine;

namespace Brambleward.Game.Tests.foundation.ui.art;

/// <summary>Just enough of PNG to look at a painted image: 8-bit RGBA, no filtering.</summary>
static class PngFile
{
    static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(PixelImage image, string path)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // Bytes 10 to 12 stay zero: standard compression, standard filter set, no interlacing.
        Chunk(file, "IHDR", header);

        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                // Each row starts with its filter type, 0 for none.
                z.WriteByte(0);
                z.Write(image.Pixels, y * row, row);
            }
        }
        // ZLibStream writes its closing checksum on disposal, so the bytes are complete only after
        // the block above.
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        // Covers type and data but not the length; the inner call's result carries on into the
        // outer one.
        var crc = Crc(Crc(0xFFFFFFFF, head.AsSpan(4)), data) ^ 0xFFFFFFFF;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Entry 128 shifts right seven times to 1, and the eighth step gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
