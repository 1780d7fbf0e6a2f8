/*
 * Encode writes the signature and then the header, pixel and end chunks in that order, each
 * through WriteChunk, which frames the data with its length and checksum. The pixels are
 * compressed into a buffer of their own first, because a chunk's length goes out ahead of its
 * data. The checksum table is the state the calls share, built once and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Graphics;

namespace TowerDuel.Packaging;

/// <summary>Writes a texture as a 32-bit RGBA PNG: the icon files ship as PNG, and inside the Windows .ico.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Texture image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // This stream must be disposed before raw is read, since disposal flushes the last
            // compressed bytes; leaveOpen keeps raw usable after that.
            using (var zlib = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                // One buffer is reused for every row: a filter byte, then four bytes a pixel, so
                // 16 pixels take 65 bytes.
                var row = new byte[1 + image.Width * 4];
                for (int y = 0; y < image.Height; y++)
                {
                    row[0] = 0; // no filter
                    for (int x = 0; x < image.Width; x++)
                    {
                        var pixel = image[x, y];
                        int at = 1 + x * 4;
                        row[at] = pixel.R;
                        row[at + 1] = pixel.G;
                        row[at + 2] = pixel.B;
                        row[at + 3] = pixel.A;
                    }
                    zlib.Write(row);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length. The running value passes
        // from one call to the next and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Works from the low bit up: n = 128 shifts down to 1 in seven steps, and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
