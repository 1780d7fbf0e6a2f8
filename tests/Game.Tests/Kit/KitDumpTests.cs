/*
 * Runs the kit's sprites and sounds through the PNG and WAV encoders and checks the sizes and
 * header fields of the results. Sprites are picked by the prefix of their texture's name, laid out
 * on one sheet per group and encoded in memory. The assertions come before any file is written, so
 * a sheet or clip that fails them is not dumped.
 */
using Platform.Graphics;
using TowerDuelGame.Art;

namespace Game.Tests.Kit;

/// <summary>
/// Encodes the review pictures and sounds; with KIT_DUMP_DIR set it also writes them there (contact sheets as PNG,
/// every clip as WAV) for a person to look at and listen to.
/// </summary>
public sealed class KitDumpTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    /// <summary>
    /// Read once, when the class is initialised, so the variable must be set before the test
    /// process starts. Null means nothing is written.
    /// </summary>
    private static readonly string? DumpDir = Environment.GetEnvironmentVariable("KIT_DUMP_DIR");

    [Theory]
    [InlineData("world", 4)]
    [InlineData("ui", 2)]
    public void ContactSheetEncodesAsAValidPng(string group, int scale)
    {
        // Ordinal sorting by name fixes the layout of the sheet, whatever order the dictionary
        // yields and whatever the machine's culture.
        var sprites = fixture.Kit.Sprites.Values
            .Where(s => s.Texture.Name.StartsWith(group, StringComparison.Ordinal))
            .OrderBy(s => s.Name, StringComparer.Ordinal);
        var (width, height, pixels) = ContactSheet.Compose(sprites, scale, 2400);
        byte[] png = PngEncoder.Encode(width, height, pixels, System.IO.Compression.CompressionLevel.Fastest);

        // These four bytes open the PNG signature.
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], png[..4]);
        // The signature takes 8 bytes, then the first chunk's length and type take 4 each, so the
        // width starts at 16 and the height at 20. PNG stores both big-endian.
        Assert.Equal(width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        if (DumpDir is not null)
        {
            Directory.CreateDirectory(DumpDir);
            File.WriteAllBytes(Path.Combine(DumpDir, $"sheet_{group}.png"), png);
        }
    }

    [Fact]
    public void EveryClipEncodesAsWav()
    {
        foreach (var clip in fixture.Kit.Sounds.Values)
        {
            byte[] wav = WavWriter.Encode(clip);
            // A 44-byte header is followed by two bytes for each sample, so 1000 samples must give
            // 2044 bytes.
            Assert.Equal(44 + clip.Samples.Length * 2, wav.Length);
            if (DumpDir is not null)
            {
                // Does nothing when the directory already exists, so repeating it for each clip is
                // harmless.
                Directory.CreateDirectory(DumpDir);
                File.WriteAllBytes(Path.Combine(DumpDir, clip.Name + ".wav"), wav);
            }
        }
    }
}
