/*
 * Builds a whole PNG in memory and returns its bytes. Encode writes the signature, then the
 * header, one chunk holding all compressed rows, and the empty end chunk, an order the format
 * requires. WriteChunk frames each of them with a length and a checksum, which Crc computes from a
 * table built once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Graphics;

/// <summary>
/// Writes pixels as a 32-bit RGBA PNG, unfiltered: the icon files ship as PNG (and inside the Windows .ico),
/// and the kit's pictures can be looked at outside the game.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Texture image, CompressionLevel level = CompressionLevel.SmallestSize) =>
        Encode(image.Width, image.Height, image.Pixels, level);

    /// <summary>Rows of <paramref name="width"/> pixels, top row first.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels, CompressionLevel level = CompressionLevel.SmallestSize)
    {
        // A pixel count that doesn't match the size throws before anything is written.
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        using var output = new MemoryStream();
        output.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // Disposed before raw is read, because closing it flushes the last compressed bytes
            // and the zlib checksum.
            using (var zlib = new ZLibStream(raw, level, leaveOpen: true))
            {
                // One buffer serves all rows: a filter byte, then four bytes per pixel. At width 2
                // it holds 9 bytes, and the second pixel starts at 5.
                var row = new byte[1 + width * 4];
                for (int y = 0; y < height; y++)
                {
                    row[0] = 0; // no filter
                    for (int x = 0; x < width; x++)
                    {
                        var pixel = pixels[y * width + x];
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
        // The checksum covers type and data but not the length, so even the empty IEND chunk has
        // one.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Leaves the starting value and final inversion to the caller, so that calls can be chained
    /// over several arrays.
    /// </summary>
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
            // Eight shifts per byte value: 128 reaches 1 after seven, and the eighth gives
            // 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
