/*
 * Writes the fixture's kit to memory with KitSnapshot, reads it back and compares the two, then
 * damages the bytes in set ways and expects a refusal with a reason. Written supplies the bytes
 * for each test, and the offset helpers work out where the length and page size fields lie so that
 * they can be overwritten. Those helpers repeat the file layout by hand, so a change to the
 * format's header or first page must be made here too.
 */
using System.Runtime.InteropServices;
using TowerDuelGame;

namespace Game.Tests.Kit;

/// <summary>
/// A kit written out and read back is the same kit, and a file that is not exactly what this build wrote
/// gives no kit at all rather than a wrong one.
/// </summary>
public sealed class KitSnapshotTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    /// <summary>
    /// Serves both as the key written and the key expected. Its encoded length also shifts every
    /// offset after it in the file.
    /// </summary>
    private const string Key = "1.0.0+test|build-a|1987";

    /// <summary>
    /// Each call returns a new array, so a test can change bytes in place without spoiling the
    /// shared kit or another case.
    /// </summary>
    private byte[] Written()
    {
        var stream = new MemoryStream();
        KitSnapshot.Write(fixture.Kit, Key, stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_kit_read_back_has_the_same_pages_sprites_clips_rigs_and_sounds()
    {
        var original = fixture.Kit;
        var copy = KitSnapshot.TryRead(new MemoryStream(Written()), Key);

        Assert.NotNull(copy);
        // Equal counts come first, since the loop indexes both lists with the original's count.
        Assert.Equal(original.Textures.Count, copy.Textures.Count);
        for (int i = 0; i < original.Textures.Count; i++)
        {
            var (a, b) = (original.Textures[i], copy.Textures[i]);
            Assert.Equal((a.Name, a.Width, a.Height), (b.Name, b.Width, b.Height));
            // Compares the pixels as raw bytes, so any channel of any pixel counts.
            Assert.True(MemoryMarshal.AsBytes(a.Pixels.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(b.Pixels.AsSpan())),
                $"page {a.Name} has other pixels");
        }

        Assert.Equal(original.Sprites.Keys.Order(), copy.Sprites.Keys.Order());
        foreach (var (name, sprite) in original.Sprites)
        {
            var read = copy.Sprites[name];
            // Textures are compared by name because the copy has its own texture objects; their
            // contents were compared above.
            Assert.Equal((sprite.Texture.Name, sprite.Region, sprite.Pivot, sprite.PixelsPerUnit),
                (read.Texture.Name, read.Region, read.Pivot, read.PixelsPerUnit));
        }

        Assert.Equal(original.Clips.Keys.Order(), copy.Clips.Keys.Order());
        foreach (var (name, clip) in original.Clips)
        {
            var read = copy.Clips[name];
            Assert.Equal(clip.Frames.Select(f => f.Name), read.Frames.Select(f => f.Name));
            Assert.Equal((clip.FramesPerSecond, clip.Loop), (read.FramesPerSecond, read.Loop));
            // Frames are the copy's own sprites, so they draw from the copy's pages.
            Assert.Same(copy.Sprites[clip.Frames[0].Name], read.Frames[0]);
        }

        // Sorting by role name removes the dictionaries' order from the comparison, which then
        // rests on the rig type's own equality.
        Assert.Equal(original.Rigs.Values.OrderBy(r => r.RoleName), copy.Rigs.Values.OrderBy(r => r.RoleName));
        Assert.Equal(original.Sounds.Keys.Order(), copy.Sounds.Keys.Order());
        foreach (var (name, sound) in original.Sounds)
        {
            Assert.Equal(sound.SampleRate, copy.Sounds[name].SampleRate);
            Assert.Equal(sound.Samples, copy.Sounds[name].Samples);
        }
        Assert.Equal(original.HudSprites.Select(s => s.Name), copy.HudSprites.Select(s => s.Name));
        Assert.Equal(original.BackgroundMusic.Select(s => s.Name), copy.BackgroundMusic.Select(s => s.Name));
    }

    /// <summary>
    /// Names one way each for a file to be wrong; the switch in the test below turns the value into
    /// changed bytes or a changed key.
    /// </summary>
    public enum Damage
    {
        Empty,
        OtherBuild,
        CutInTheHeader,
        CutInThePages,
        CutBeforeTheLastByte,
        OneBitFlippedInThePixels,
        OneBitFlippedNearTheEnd,
        ExtraByteAtTheEnd,
        NotAKitFile,
        LengthAtTheLargestArray,
        PageLargerThanTheFile,
    }

    [Theory]
    [Trait("Decision", "kit-cache")]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.OtherBuild)]
    [InlineData(Damage.CutInTheHeader)]
    [InlineData(Damage.CutInThePages)]
    [InlineData(Damage.CutBeforeTheLastByte)]
    [InlineData(Damage.OneBitFlippedInThePixels)]
    [InlineData(Damage.OneBitFlippedNearTheEnd)]
    [InlineData(Damage.ExtraByteAtTheEnd)]
    [InlineData(Damage.NotAKitFile)]
    [InlineData(Damage.LengthAtTheLargestArray)]
    [InlineData(Damage.PageLargerThanTheFile)]
    public void A_file_that_is_not_exactly_what_this_build_wrote_gives_no_kit(Damage damage)
    {
        byte[] bytes = Written();
        string key = Key;
        switch (damage)
        {
            case Damage.Empty: bytes = []; break;
            // The bytes stay intact and only the expected key differs, by one letter at equal
            // length, so the refusal must come from comparing the key's text.
            case Damage.OtherBuild: key = "1.0.0+test|build-b|1987"; break;
            // The magic word and the format number take 5 + 4 = 9 bytes, so 12 bytes end inside
            // the key: its length prefix and two characters.
            case Damage.CutInTheHeader: bytes = bytes[..12]; break;
            case Damage.CutInThePages: bytes = bytes[..(bytes.Length / 3)]; break;
            case Damage.CutBeforeTheLastByte: bytes = bytes[..^1]; break;
            // XOR with a single set bit flips just that bit, so the file keeps its length and only
            // its content is wrong.
            case Damage.OneBitFlippedInThePixels: bytes[bytes.Length / 4] ^= 0x10; break;
            case Damage.OneBitFlippedNearTheEnd: bytes[^3] ^= 0x01; break;
            case Damage.ExtraByteAtTheEnd: bytes = [.. bytes, 0]; break;
            case Damage.NotAKitFile: bytes = "{\"gold\": 12}"u8.ToArray(); break;
            // The payload's length as a bit flip or a hostile file could give it: once enough to make the
            // reader ask for an array it could never have.
            case Damage.LengthAtTheLargestArray: WriteInt64(bytes, LengthOffset(), Array.MaxLength); break;
            // The largest page the reader allows, 8192 x 8192, is more than the whole file holds.
            case Damage.PageLargerThanTheFile:
                // Width and height are neighbouring four-byte fields, hence the + 4. Together they
                // claim 8192 * 8192 = 67,108,864 pixels.
                WriteInt32(bytes, FirstPageSizeOffset(), 8192);
                WriteInt32(bytes, FirstPageSizeOffset() + 4, 8192);
                break;
        }

        var copy = KitSnapshot.TryRead(new MemoryStream(bytes), key, out string? whyNot);

        Assert.Null(copy);
        // A refusal must also give a reason, whichever kind of damage caused it.
        Assert.False(string.IsNullOrWhiteSpace(whyNot));
    }

    [Fact]
    public void What_is_wrong_with_a_file_is_said_in_a_few_words()
    {
        byte[] bytes = Written();
        WriteInt64(bytes, LengthOffset(), Array.MaxLength);
        KitSnapshot.TryRead(new MemoryStream(bytes), Key, out string? tooLong);
        // Starts again from fresh bytes, so that each message answers to one kind of damage alone.
        bytes = Written();
        WriteInt32(bytes, FirstPageSizeOffset(), 8192);
        WriteInt32(bytes, FirstPageSizeOffset() + 4, 8192);
        KitSnapshot.TryRead(new MemoryStream(bytes), Key, out string? pageTooLarge);
        bytes = Written();
        bytes[bytes.Length / 4] ^= 0x10;
        KitSnapshot.TryRead(new MemoryStream(bytes), Key, out string? flipped);
        KitSnapshot.TryRead(new MemoryStream(Written()), "another|build", out string? otherBuild);

        Assert.Equal("it is damaged (it is not as long as its header says)", tooLong);
        // Changing the page size also spoils the contents' hash, yet the size is the reason
        // expected here. Reporting the hash mismatch first would fail this line.
        Assert.Contains("more than the file has left", pageTooLarge);
        Assert.Equal("it is damaged (its contents do not match their check)", flipped);
        // Here the file is whole and the caller's key is the odd one, so the message must speak of
        // another build and not of damage.
        Assert.Equal("it was written by another build", otherBuild);
    }

    // The header: the magic word, the format's number, the key, then the payload's length and hash.
    private static int LengthOffset() => "TDKIT"u8.Length + sizeof(int) + EncodedLength(Key);

    // The payload opens with the number of pages, then the first page's name, width and height.
    private int FirstPageSizeOffset() => LengthOffset() + 2 * sizeof(long) + sizeof(int) + EncodedLength(fixture.Kit.Textures[0].Name);

    /// <summary>
    /// Measures text as BinaryWriter stores it, a length prefix followed by the UTF-8 bytes. The 23
    /// characters of Key take 1 + 23 = 24 bytes, which puts the payload length at 5 + 4 + 24 = 33.
    /// Disposing the writer flushes it, and leaveOpen keeps the stream usable for reading its
    /// length.
    /// </summary>
    private static int EncodedLength(string text)
    {
        var measure = new MemoryStream();
        using (var writer = new BinaryWriter(measure, System.Text.Encoding.UTF8, leaveOpen: true)) writer.Write(text);
        return (int)measure.Length;
    }

    /// <summary>
    /// Overwrites eight bytes in place, in the machine's byte order; this matches BinaryWriter's
    /// little-endian layout on little-endian machines.
    /// </summary>
    private static void WriteInt64(byte[] bytes, int offset, long value) => BitConverter.TryWriteBytes(bytes.AsSpan(offset), value);

    private static void WriteInt32(byte[] bytes, int offset, int value) => BitConverter.TryWriteBytes(bytes.AsSpan(offset), value);
}
