using System.Buffers.Binary;
using System.IO.Compression;

// usage: SmokeCheck FILE.png [MIN_COLOURS]
// Exit 0 when the PNG decodes and shows at least MIN_COLOURS distinct colours (default 8).
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: SmokeCheck FILE.png [MIN_COLOURS]");
    return 2;
}
int minimum = args.Length > 1 ? int.Parse(args[1]) : 8;
try
{
    var (width, height, colours) = PngColours.Count(File.ReadAllBytes(args[0]));
    Console.WriteLine($"{args[0]}: {width}x{height}, {colours} distinct colours");
    if (colours >= minimum) return 0;
    Console.Error.WriteLine($"the picture is nearly blank: fewer than {minimum} colours");
    return 1;
}
catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException)
{
    Console.Error.WriteLine($"{args[0]}: {e.Message}");
    return 1;
}

/// <summary>Decodes 8-bit RGB or RGBA PNGs, the kind screenshots are saved as, far enough to count colours.</summary>
internal static class PngColours
{
    public static (int Width, int Height, int Colours) Count(byte[] png)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        byte[] raw = inflated.ToArray();

        int stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var colours = new HashSet<int>();
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            Unfilter(raw[row], raw.AsSpan(row + 1, stride), previous, current, channels);
            for (int x = 0; x < stride; x += channels) colours.Add(current[x] << 16 | current[x + 1] << 8 | current[x + 2]);
            (previous, current) = (current, previous);
        }
        return (width, height, colours.Count);
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> line, byte[] above, byte[] output, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? output[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            int predictor = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            };
            output[i] = (byte)(line[i] + predictor);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
