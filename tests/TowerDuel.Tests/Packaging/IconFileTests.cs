/*
 * Compares the icon files kept in the repository, pixel by pixel, with what AppIcon paints from
 * the kit now. The ICO and ICNS tests walk their container's entries in the order of AppIcon's
 * size lists and cut out each embedded PNG. AssertSamePixels then decodes that PNG by hand and
 * compares it with the painted texture. Reordering a size list therefore fails these tests until
 * the files are written again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Graphics;
using TowerDuel.Packaging;
using TowerDuelGame;

namespace TowerDuel.Tests.Packaging;

/// <summary>
/// The icon files in packaging/icons are what the kit draws today: a change to the art that forgot to redraw
/// them shows here, not on a player's taskbar.
/// </summary>
public sealed class IconFileTests
{
    /// <summary>
    /// Static, so the kit is built once for the class; xUnit makes a new instance of the class for
    /// each test.
    /// </summary>
    private static readonly Kit SharedKit = Kit.Build();

    /// <summary>
    /// The compiler fills in this source file's path, and three steps up from its folder is the
    /// repository root, so the test reads the checked-in icons and needs the sources where they
    /// were compiled.
    /// </summary>
    private static string IconFolder([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "packaging", "icons"));

    [Fact]
    public void The_shipped_png_shows_the_icon_the_kit_draws()
    {
        byte[] png = File.ReadAllBytes(Path.Combine(IconFolder(), IconFiles.PngName));

        AssertSamePixels(AppIcon.Paint(SharedKit, AppIcon.PngSize), png);
    }

    [Fact]
    public void The_shipped_ico_holds_every_size_drawn_by_the_kit()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(IconFolder(), IconFiles.IcoName));

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(AppIcon.IcoSizes.Length, count);
        for (int i = 0; i < count; i++)
        {
            // A 6-byte header comes first, then 16 bytes per image: the second entry starts at 6 +
            // 16 = 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int size = AppIcon.IcoSizes[i];
            // The width is a single byte, which cannot hold 256, so the format writes 0 for that
            // size.
            Assert.Equal(size >= 256 ? 0 : size, entry[0]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            AssertSamePixels(AppIcon.Paint(SharedKit, size), ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void The_shipped_icns_holds_every_size_drawn_by_the_kit_as_png_entries()
    {
        byte[] icns = File.ReadAllBytes(Path.Combine(IconFolder(), IconFiles.IcnsName));

        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (int size in AppIcon.IcnsSizes)
        {
            Assert.Equal(IcnsEncoder.TypeFor(size), System.Text.Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            AssertSamePixels(AppIcon.Paint(SharedKit, size), icns.AsSpan(at + 8, length - 8).ToArray());
            // An entry's length counts its own 8-byte header, so adding it lands on the next
            // entry, while the PNG inside is 8 bytes shorter.
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void The_icon_is_a_picture_not_a_blank_tile()
    {
        var icon = AppIcon.Paint(SharedKit, AppIcon.WindowSize);

        // Clear corners so it sits on any taskbar, and more than the tile's two colours inside.
        Assert.Equal(0, icon[0, 0].A);
        Assert.Equal(0, icon[icon.Width - 1, icon.Height - 1].A);
        Assert.True(icon.Pixels.Distinct().Count() > 8, "the icon holds only a handful of colours");
    }

    // Our encoder writes one IDAT of unfiltered rows; reading exactly that is enough to compare pixels.
    private static void AssertSamePixels(Texture expected, byte[] png)
    {
        // The width follows the 8-byte signature and the first chunk's 4-byte length and 4-byte
        // type, hence 16.
        Assert.Equal(expected.Width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(expected.Height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        int at = 8;
        using var rows = new MemoryStream();
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (type == "IDAT") rows.Write(png, at + 8, length);
            // The 12 bytes beyond the data are the chunk's length, type and checksum, 4 each.
            at += 12 + length;
        }
        rows.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(rows, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        byte[] raw = inflated.ToArray();

        int stride = 1 + expected.Width * 4;
        Assert.Equal(stride * expected.Height, raw.Length);
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                // Each row opens with a filter byte, which the 1 steps over. At width 16 the
                // stride is 65, so pixel (2, 1) starts at 65 + 1 + 8 = 74.
                int p = y * stride + 1 + x * 4;
                var pixel = new Color32(raw[p], raw[p + 1], raw[p + 2], raw[p + 3]);
                if (pixel != expected[x, y]) Assert.Fail($"pixel ({x}, {y}) is {pixel}, the kit draws {expected[x, y]}: redraw packaging/icons");
            }
        }
    }
}
