using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Animation;
using Platform.Audio;
using Platform.Graphics;
using TowerDuelGame.Art;

namespace TowerDuelGame;

/// <summary>
/// A built kit written out whole (pages, sprites, clips, rigs, sounds) and read back, so a launch can skip
/// painting and synthesising what the last launch already made. A snapshot names the build it came from and
/// carries a hash of its contents; reading gives nothing, never a partial kit, unless both match.
/// </summary>
/// <remarks>
/// The file is read straight into the kit's own arrays, hashed on the way (<see cref="KitSnapshotSection"/>),
/// with no copy of the whole file in between. Nothing in it is believed before it is checked: the payload
/// must be exactly as long as the file's rest, and each page or sound must fit in what is left of it before
/// its array is made, so a damaged length can never ask for more memory than the file holds.
/// </remarks>
public static class KitSnapshot
{
    private static readonly byte[] Magic = "TDKIT"u8.ToArray();

    // Bumped whenever the layout below changes, so an old file reads as a stranger, not as garbage.
    private const int FormatVersion = 3;

    // Far above anything the kit holds, far below what a corrupt count could make us allocate.
    private const int MaxItems = 100_000;
    /// <summary>
    /// Write does not check these limits, so a page or sound beyond them would be saved but read
    /// back as null.
    /// </summary>
    private const int MaxTextureSide = 8192;
    /// <summary>
    /// Counts floats, not bytes: 67,108,864 samples take 256 MiB.
    /// </summary>
    private const int MaxSamples = 64 * 1024 * 1024;

    /// <summary>
    /// Writes <paramref name="kit"/> under <paramref name="key"/>, which names the build and seed it came from.
    /// The payload goes straight to <paramref name="output"/>, which must seek: its length and hash are written
    /// into the header once it is out.
    /// </summary>
    public static void Write(Kit kit, string key, Stream output)
    {
        using var header = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        header.Write(Magic);
        header.Write(FormatVersion);
        header.Write(key);
        long lengthAt = output.Position;
        header.Write(0L);
        header.Write(0UL);
        header.Flush();

        var payload = new KitSnapshotSection(output, long.MaxValue);
        using (var writer = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true)) WritePayload(kit, writer);
        long end = output.Position;
        output.Position = lengthAt;
        header.Write(payload.Position);
        header.Write(payload.Hash);
        header.Flush();
        output.Position = end;
    }

    /// <summary>The kit in <paramref name="input"/>, or null when it is another build's, cut short, altered or unreadable.</summary>
    public static Kit? TryRead(Stream input, string key) => TryRead(input, key, out _);

    /// <summary>As <see cref="TryRead(Stream, string)"/>; <paramref name="whyNot"/> says in a few words why no kit came.</summary>
    public static Kit? TryRead(Stream input, string key, out string? whyNot)
    {
        try
        {
            (var kit, whyNot) = Read(input, key);
            return kit;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or InvalidDataException or ArgumentException
                                      or KeyNotFoundException or FormatException or OverflowException)
        {
            whyNot = $"it is damaged ({e.Message.TrimEnd('.')})";
            return null;
        }
    }

    private static (Kit? Kit, string? WhyNot) Read(Stream input, string key)
    {
        if (!input.CanSeek) return (null, "it is not a file that can be read through");
        using var header = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        if (!header.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return (null, "it is not a kit file");
        if (header.ReadInt32() != FormatVersion || header.ReadString() != key) return (null, "it was written by another build");
        long length = header.ReadInt64();
        ulong hash = header.ReadUInt64();
        if (length != input.Length - input.Position) return (null, "it is damaged (it is not as long as its header says)");

        var payload = new KitSnapshotSection(input, length);
        Kit kit;
        using (var reader = new BinaryReader(payload, Encoding.UTF8, leaveOpen: true)) kit = ReadPayload(reader, payload);
        // Anything after the payload means the file is not what was written (or it grew while being read).
        if (input.ReadByte() != -1) return (null, "it is damaged (it runs on past its end)");
        if (payload.Hash != hash) return (null, "it is damaged (its contents do not match their check)");
        return (kit, null);
    }

    private static void WritePayload(Kit kit, BinaryWriter writer)
    {
        var textures = kit.Textures;
        // Maps each page object to its list position, by reference, so that a sprite can store a
        // small index instead of its page.
        var textureIndex = new Dictionary<Texture, int>(ReferenceEqualityComparer.Instance);
        writer.Write(textures.Count);
        for (int i = 0; i < textures.Count; i++)
        {
            var texture = textures[i];
            textureIndex.Add(texture, i);
            writer.Write(texture.Name);
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            // No pixel count is written: the reader sizes the array from width and height. The
            // pixels go out as they lie in memory, so a change to the pixel type changes the
            // format.
            writer.Write(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        }

        writer.Write(kit.Sprites.Count);
        foreach (var sprite in kit.Sprites.Values)
        {
            writer.Write(sprite.Name);
            writer.Write(textureIndex[sprite.Texture]);
            writer.Write(sprite.Region.X);
            writer.Write(sprite.Region.Y);
            writer.Write(sprite.Region.Width);
            writer.Write(sprite.Region.Height);
            writer.Write(sprite.Pivot.X);
            writer.Write(sprite.Pivot.Y);
            writer.Write(sprite.PixelsPerUnit);
        }

        writer.Write(kit.Clips.Count);
        foreach (var clip in kit.Clips.Values)
        {
            writer.Write(clip.Name);
            writer.Write(clip.FramesPerSecond);
            writer.Write(clip.Loop);
            writer.Write(clip.Frames.Count);
            // Frames are stored by sprite name, so each must be among the sprites written above or
            // the snapshot will not load.
            foreach (var frame in clip.Frames) writer.Write(frame.Name);
        }

        writer.Write(kit.Rigs.Count);
        foreach (var rig in kit.Rigs.Values)
        {
            writer.Write(rig.RoleName);
            writer.Write(rig.WeaponMount.X);
            writer.Write(rig.WeaponMount.Y);
            writer.Write(rig.Muzzle.X);
            writer.Write(rig.Muzzle.Y);
            // Stored as a number, so renumbering ShotKind changes what existing snapshots mean and
            // calls for a new FormatVersion.
            writer.Write((int)rig.Shot);
            WriteBox(writer, rig.Figure);
            WriteBox(writer, rig.Weapon);
        }

        writer.Write(kit.Sounds.Count);
        foreach (var sound in kit.Sounds.Values)
        {
            writer.Write(sound.Name);
            writer.Write(sound.SampleRate);
            writer.Write(sound.Samples.Length);
            writer.Write(MemoryMarshal.AsBytes(sound.Samples.AsSpan()));
        }
    }

    private static Kit ReadPayload(BinaryReader reader, KitSnapshotSection payload)
    {
        var textures = new Texture[Count(reader)];
        for (int i = 0; i < textures.Length; i++)
        {
            string name = reader.ReadString();
            int width = Bounded(reader.ReadInt32(), 1, MaxTextureSide);
            int height = Bounded(reader.ReadInt32(), 1, MaxTextureSide);
            FitsInWhatIsLeft((long)width * height * sizeof(uint), payload, name);
            var texture = new Texture(name, width, height);
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
            textures[i] = texture;
        }

        int spriteCount = Count(reader);
        var sprites = new Dictionary<string, Sprite>(spriteCount, StringComparer.Ordinal);
        for (int i = 0; i < spriteCount; i++)
        {
            string name = reader.ReadString();
            var texture = textures[Bounded(reader.ReadInt32(), 0, textures.Length - 1)];
            var region = new PixelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (region.X < 0 || region.Y < 0 || region.Width <= 0 || region.Height <= 0
                || region.X + region.Width > texture.Width || region.Y + region.Height > texture.Height)
            {
                throw new InvalidDataException($"Sprite '{name}' lies outside its page.");
            }
            var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            sprites.Add(name, new Sprite(name, texture, region, pivot, reader.ReadSingle()));
        }

        int clipCount = Count(reader);
        var clips = new Dictionary<string, AnimationClip>(clipCount, StringComparer.Ordinal);
        for (int i = 0; i < clipCount; i++)
        {
            string name = reader.ReadString();
            float framesPerSecond = reader.ReadSingle();
            bool loop = reader.ReadBoolean();
            var frames = new Sprite[Count(reader)];
            for (int f = 0; f < frames.Length; f++) frames[f] = sprites[reader.ReadString()];
            clips.Add(name, new AnimationClip(name, frames, framesPerSecond, loop));
        }

        int rigCount = Count(reader);
        var rigs = new Dictionary<string, RoleRig>(rigCount, StringComparer.Ordinal);
        for (int i = 0; i < rigCount; i++)
        {
            string role = reader.ReadString();
            var mount = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var muzzle = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var shot = (ShotKind)reader.ReadInt32();
            if (!Enum.IsDefined(shot)) throw new InvalidDataException($"Rig '{role}' names no kind of shot.");
            var figure = ReadBox(reader);
            var weapon = ReadBox(reader);
            rigs.Add(role, new RoleRig(role, mount, muzzle, shot, figure, weapon));
        }

        int soundCount = Count(reader);
        var sounds = new Dictionary<string, AudioClip>(soundCount, StringComparer.Ordinal);
        for (int i = 0; i < soundCount; i++)
        {
            string name = reader.ReadString();
            int rate = reader.ReadInt32();
            int count = Bounded(reader.ReadInt32(), 0, MaxSamples);
            FitsInWhatIsLeft((long)count * sizeof(float), payload, name);
            var samples = GC.AllocateUninitializedArray<float>(count);
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            sounds.Add(name, new AudioClip(name, samples, rate));
        }

        if (reader.BaseStream.Position != reader.BaseStream.Length) throw new InvalidDataException("The kit runs on past its end.");
        return new Kit(new ArtSet(textures, sprites, clips, rigs), sounds);
    }

    private static void FitsInWhatIsLeft(long bytes, KitSnapshotSection payload, string name)
    {
        if (bytes > payload.Remaining) throw new InvalidDataException($"'{name}' claims {bytes} bytes, more than the file has left.");
    }

    private static int Count(BinaryReader reader) => Bounded(reader.ReadInt32(), 0, MaxItems);

    /// <summary>
    /// Both ends are inclusive: for 1 to 8192, 8192 passes while 0 and 8193 throw. Checking before
    /// the value is used keeps a bad count from sizing an array.
    /// </summary>
    private static int Bounded(int value, int least, int most) =>
        value >= least && value <= most ? value : throw new InvalidDataException($"{value} is outside {least} to {most}.");

    private static void WriteBox(BinaryWriter writer, SolidBox box)
    {
        writer.Write(box.Centre.X);
        writer.Write(box.Centre.Y);
        writer.Write(box.Size.X);
        writer.Write(box.Size.Y);
    }

    /// <summary>
    /// Takes four floats in WriteBox's order: centre X and Y, then size X and Y.
    /// </summary>
    private static SolidBox ReadBox(BinaryReader reader) =>
        new(new Vector2(reader.ReadSingle(), reader.ReadSingle()), new Vector2(reader.ReadSingle(), reader.ReadSingle()));
}
