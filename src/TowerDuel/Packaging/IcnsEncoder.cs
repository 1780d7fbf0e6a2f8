using System.Buffers.Binary;
using System.Text;

namespace TowerDuel.Packaging;

/// <summary>
/// Packs PNG images into a macOS .icns: the file's tag and length, then one entry per size, each a four-letter
/// type, its length and a whole PNG (the form Finder has read since OS X 10.7). Numbers are big-endian.
/// </summary>
public static class IcnsEncoder
{
    /// <summary>The entry type for each square size that an .icns holds as a PNG.</summary>
    public static string TypeFor(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "an .icns holds PNGs of 16 to 1024 pixels, in powers of two"),
    };

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderSize = 8;
        int total = HeaderSize + images.Sum(image => HeaderSize + image.Png.Length);
        var file = new byte[total];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), total);
        int at = HeaderSize;
        foreach (var (size, png) in images)
        {
            Encoding.ASCII.GetBytes(TypeFor(size), file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), HeaderSize + png.Length);
            png.CopyTo(file.AsSpan(at + HeaderSize));
            at += HeaderSize + png.Length;
        }
        return file;
    }
}
