/*
 * Turns an array of RGBA colours into a complete PNG held in memory. Encode lays the pixels out as
 * scanlines, compresses them into one zlib stream and passes header, data and end marker to Chunk
 * in the order the format demands. Chunk frames each payload with its length, type and a checksum
 * from Crc32. The pixels must be in row order with at least width * height entries, or the
 * indexing throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Platform.Graphics;

namespace Game.Tests.Kit;

/// <summary>A minimal PNG encoder (RGBA, no filtering) so the kit's art can be looked at outside the game.</summary>
internal static class PngWriter
{
    public static byte[] Encode(int width, int height, Color32[] pixels)
    {
        // Each row has one filter byte before its pixels, so a 2 by 3 image needs 3 * (2 * 4 + 1)
        // = 27 bytes. The filter byte stays zero, meaning no filter.
        var raw = new byte[height * (width * 4 + 1)];
        for (int y = 0; y < height; y++)
        {
            int row = y * (width * 4 + 1);
            for (int x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                int at = row + 1 + x * 4;
                raw[at] = c.R; raw[at + 1] = c.G; raw[at + 2] = c.B; raw[at + 3] = c.A;
            }
        }
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so this must end before
        // the compressed bytes are read.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method and no
        // interlacing.
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream stream, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        // The length counts the data alone, whereas the checksum below covers type and data but
        // not the length.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        stream.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);
        uint crc = Crc32(typeBytes, data);
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        stream.Write(crcBytes);
    }

    /// <summary>
    /// Runs over both arrays as if they were joined. An empty second array adds nothing, so the
    /// checksum of IEND covers just its type.
    /// </summary>
    public static uint Crc32(byte[] first, byte[] second)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var part in new[] { first, second })
            foreach (byte b in part)
            {
                crc ^= b;
                // Eight shifts consume one byte, lowest bit first, which is why the polynomial is
                // in its reflected form.
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        return ~crc;
    }
}
