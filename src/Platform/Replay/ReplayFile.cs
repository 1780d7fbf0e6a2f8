using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Platform.Files;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// A replay read whole and checked before the first frame plays: the right format, the same build of the
/// game, every frame complete and every check's checksum sound. Then it hands out its frames in order, and
/// the checks the session must pass on the way. A file cut short (a session killed or crashed) still plays
/// the frames it holds whole; <see cref="CutShort"/> then says so.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Kept without copying, and Next reads it long after the checks ran, so whoever passes an
    /// array to Parse must not change it afterwards.
    /// </summary>
    private readonly byte[] _bytes;
    private readonly int _framesStart;
    /// <summary>
    /// Both the result of Next and its memory of the previous frame: a caller that alters it alters
    /// what later frames inherit.
    /// </summary>
    private readonly RawInputFrame _current = new();
    private readonly byte[] _keyBits = new byte[ReplayFormat.KeyBytes];
    private int _cursor;

    private ReplayFile(byte[] bytes, string name, ReplayHeader header, int framesStart, Contents contents)
    {
        _bytes = bytes;
        Name = name;
        Header = header;
        _framesStart = framesStart;
        _cursor = framesStart;
        FrameCount = contents.Frames;
        Checks = contents.Checks;
        End = contents.End;
        CutShort = contents.CutShort;
    }

    /// <summary>What messages call the file: its path as given.</summary>
    public string Name { get; }

    public ReplayHeader Header { get; }

    /// <summary>The whole frames in the file.</summary>
    public int FrameCount { get; }

    /// <summary>The checks in the order they come, each taken before the frame it names.</summary>
    public IReadOnlyList<ReplayCheck> Checks { get; }

    /// <summary>How the recorded session ended; null when the file was cut short.</summary>
    public ReplayEnd? End { get; }

    /// <summary>Why the file ends without its end record, in a sentence; null when it has one.</summary>
    public string? CutShort { get; }

    /// <summary>The input of the frame handed out last (none before the first).</summary>
    public RawInputFrame Current => _current;

    /// <summary>How many frames have been handed out.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>
    /// A replay with no frames is finished from the start, so test this before calling Next.
    /// </summary>
    public bool Finished => FramesPlayed >= FrameCount;

    /// <exception cref="ReplayFileException">The file is missing, unreadable, from another build, cut short before its first frame or damaged.</exception>
    public static ReplayFile Open(string path, string gameVersion) => Parse(Read(path), path, gameVersion);

    /// <summary>
    /// The file's bytes, read the way every file the game reads is: a plain file only, never waited on, within
    /// the size a replay can have, and its first bytes checked before the rest is read.
    /// </summary>
    private static byte[] Read(string path)
    {
        try
        {
            using var stream = RegularFile.OpenForReading(path, ReplayFormat.MaxBytes);
            long length = stream.Length;
            byte[] bytes = new byte[length];
            int opening = (int)Math.Min(length, ReplayFormat.Magic.Length + 2);
            int start = stream.ReadAtLeast(bytes.AsSpan(0, opening), opening, throwOnEndOfStream: false);
            if (start < ReplayFormat.Magic.Length || !bytes.AsSpan(0, ReplayFormat.Magic.Length).SequenceEqual(ReplayFormat.Magic))
            {
                throw new ReplayFileException($"{path} is not a Tower Duel replay.");
            }
            int read = start + stream.ReadAtLeast(bytes.AsSpan(start), bytes.Length - start, throwOnEndOfStream: false);
            return read == bytes.Length ? bytes : bytes[..read];
        }
        catch (FileTooLargeException e)
        {
            throw new ReplayFileException($"{path} is not a Tower Duel replay: it is larger than any replay ({e.Limit / (1024 * 1024)} MiB).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"The replay {path} cannot be read: {Reason(e)}.");
        }
    }

    private static string Reason(Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => "there is no such file",
        UnauthorizedAccessException => "permission denied",
        _ => e.Message.TrimEnd('.'),
    };

    /// <summary>Checks and opens a replay already in memory; <paramref name="name"/> is how messages call it.</summary>
    public static ReplayFile Parse(byte[] bytes, string name, string gameVersion)
    {
        // A file whose last checksum holds was written whole: if it still reads as cut short, bytes inside it
        // were changed (a length, a count), and that is what the player should hear.
        try
        {
            return ParseChecked(bytes, name, gameVersion);
        }
        catch (ReplayFileException e) when (e.CutShort && IsSealed(bytes))
        {
            throw new ReplayFileException($"{name} is damaged: its contents do not match its checksum.");
        }
    }

    private static bool IsSealed(byte[] bytes)
    {
        if (bytes.Length < ReplayFormat.Magic.Length + 8) return false;
        ulong stored = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8));
        return stored == ReplayFormat.Checksum(ReplayFormat.ChecksumStart, bytes.AsSpan(0, bytes.Length - 8));
    }

    private static ReplayFile ParseChecked(byte[] bytes, string name, string gameVersion)
    {
        var reader = new Reader(bytes, name);
        if (bytes.Length < ReplayFormat.Magic.Length || !bytes.AsSpan(0, ReplayFormat.Magic.Length).SequenceEqual(ReplayFormat.Magic))
        {
            throw new ReplayFileException($"{name} is not a Tower Duel replay.");
        }
        reader.Skip(ReplayFormat.Magic.Length);
        ushort format = reader.UInt16();
        if (format != ReplayFormat.Version)
        {
            throw new ReplayFileException($"{name} is in replay format {format}; this build of Tower Duel plays format {ReplayFormat.Version} only.");
        }

        string recordedBy = reader.Text();
        int seed = reader.Int32();
        string control = reader.Text();
        string platform = reader.Text();
        int keySlots = reader.UInt16();
        if (recordedBy != gameVersion)
        {
            throw new ReplayFileException($"{name} was recorded by Tower Duel {recordedBy}; this is {gameVersion}, which cannot play it back exactly.");
        }
        if (keySlots != InputState.KeySlots) throw reader.Damaged();
        int count = reader.Int32();
        if (count < 0) throw reader.Damaged();
        var preferences = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string key = reader.Text();
            if (!preferences.TryAdd(key, reader.Int32())) throw reader.Damaged();
        }

        var header = new ReplayHeader
        {
            GameVersion = recordedBy,
            Seed = seed,
            ControlMode = control,
            PlatformName = platform,
            Preferences = preferences,
        };
        int framesStart = reader.Position;
        var contents = ReadRecords(ref reader);
        if (contents.Frames == 0 && contents.CutShort is not null) throw new ReplayFileException(contents.CutShort, cutShort: true);
        return new ReplayFile(bytes, name, header, framesStart, contents);
    }

    /// <summary>The next frame's input, into a frame this file keeps, and its clock reading.</summary>
    public RawInputFrame Next(out double clock)
    {
        if (Finished) throw new InvalidOperationException("The replay has no more frames.");
        while (_bytes[_cursor] == ReplayFormat.CheckMark) _cursor += ReplayFormat.CheckBytes;
        var span = _bytes.AsSpan(_cursor);
        byte flags = span[0];
        clock = BinaryPrimitives.ReadDoubleLittleEndian(span[1..]);
        int at = 1 + ReplayFormat.ClockBytes;
        _current.PointerHeld = (flags & ReplayFormat.PointerHeld) != 0;
        _current.PointerWentDown = (flags & ReplayFormat.PointerWentDown) != 0;
        if ((flags & ReplayFormat.PointerMoved) != 0)
        {
            _current.PointerPosition = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(span[at..]),
                BinaryPrimitives.ReadSingleLittleEndian(span[(at + 4)..]));
            at += ReplayFormat.PointerBytes;
        }
        if ((flags & ReplayFormat.KeysChanged) != 0)
        {
            span.Slice(at, ReplayFormat.KeyBytes).CopyTo(_keyBits);
            ReplayFormat.UnpackKeys(_keyBits, _current.Keys);
            at += ReplayFormat.KeyBytes;
        }
        if ((flags & ReplayFormat.KeysWentDown) != 0)
        {
            span.Slice(at, ReplayFormat.KeyBytes).CopyTo(_keyBits);
            ReplayFormat.UnpackKeys(_keyBits, _current.KeysWentDown);
            at += ReplayFormat.KeyBytes;
        }
        else
        {
            Array.Clear(_current.KeysWentDown);
        }
        _cursor += at;
        FramesPlayed++;
        return _current;
    }

    /// <summary>Starts the frames again from the first.</summary>
    public void Rewind()
    {
        // The first frame was recorded against a blank state, so moving the cursor alone would let
        // the last frame's pointer and keys leak into it.
        _cursor = _framesStart;
        FramesPlayed = 0;
        _current.PointerHeld = false;
        _current.PointerWentDown = false;
        _current.PointerPosition = Vector2.Zero;
        Array.Clear(_current.Keys);
        Array.Clear(_current.KeysWentDown);
    }

    private readonly record struct Contents(int Frames, ReplayCheck[] Checks, ReplayEnd? End, string? CutShort);

    /// <summary>
    /// Walks the records once. Running out of bytes before the end record is a file cut short: the whole frames
    /// before that point count, a frame cut in two does not. A frame that cannot be one (unknown flags, a clock
    /// that runs backwards or is not a number, as a file padded with zeros by a crash would give) is damage,
    /// and so is a check whose checksum does not hold.
    /// </summary>
    private static Contents ReadRecords(ref Reader reader)
    {
        int frames = 0;
        var checks = new List<ReplayCheck>();
        double lastClock = double.NegativeInfinity;
        while (true)
        {
            if (reader.AtEnd) return new(frames, [.. checks], null, reader.CutShortMessage(frames));
            int recordStart = reader.Position;
            byte flags = reader.Byte();
            if (flags == ReplayFormat.EndMark)
            {
                if (!reader.Has(4 + ReplayFormat.DigestBytes + 4)) return new(frames, [.. checks], null, reader.CutShortMessage(frames));
                int declared = reader.Int32();
                var digest = ReplayFormat.ReadDigest(reader.Bytes(ReplayFormat.DigestBytes));
                int figuresLength = reader.Int32();
                if (figuresLength < 0 || !reader.Has(figuresLength)) throw reader.Damaged();
                string figures = reader.TextOf(figuresLength);
                if (!reader.Has(8)) return new(frames, [.. checks], null, reader.CutShortMessage(frames));
                ulong expected = ReplayFormat.Checksum(ReplayFormat.ChecksumStart, reader.Consumed);
                ulong stored = reader.UInt64();
                if (declared != frames || stored != expected || !reader.AtEnd) throw reader.Damaged();
                return new(frames, [.. checks], new ReplayEnd(frames, digest, figures), null);
            }
            if (flags == ReplayFormat.CheckMark)
            {
                if (!reader.Has(ReplayFormat.CheckBytes - 1))
                {
                    reader.Rewind(recordStart);
                    return new(frames, [.. checks], null, reader.CutShortMessage(frames));
                }
                int at = reader.Int32();
                var digest = ReplayFormat.ReadDigest(reader.Bytes(ReplayFormat.DigestBytes));
                ulong expected = ReplayFormat.Checksum(ReplayFormat.ChecksumStart, reader.Consumed);
                if (at != frames || reader.UInt64() != expected) throw reader.Damaged();
                checks.Add(new ReplayCheck(at, digest));
                continue;
            }
            if ((flags & ~ReplayFormat.FrameFlags) != 0) throw reader.Damaged();
            int length = ReplayFormat.ClockBytes
                + ((flags & ReplayFormat.PointerMoved) != 0 ? ReplayFormat.PointerBytes : 0)
                + ((flags & ReplayFormat.KeysChanged) != 0 ? ReplayFormat.KeyBytes : 0)
                + ((flags & ReplayFormat.KeysWentDown) != 0 ? ReplayFormat.KeyBytes : 0);
            if (!reader.Has(length)) return new(frames, [.. checks], null, reader.CutShortMessage(frames));
            double clock = BinaryPrimitives.ReadDoubleLittleEndian(reader.Bytes(length));
            if (!double.IsFinite(clock) || clock < lastClock) throw reader.Damaged();
            lastClock = clock;
            frames++;
        }
    }

    /// <summary>Reads forward through the bytes; running out is a file cut short, never an index error.</summary>
    private ref struct Reader(byte[] bytes, string name)
    {
        private readonly byte[] _bytes = bytes;
        private readonly string _name = name;

        public int Position { get; private set; }

        public readonly bool AtEnd => Position >= _bytes.Length;

        public readonly ReadOnlySpan<byte> Consumed => _bytes.AsSpan(0, Position);

        public readonly bool Has(int count) => _bytes.Length - Position >= count;

        public void Skip(int count)
        {
            Need(count);
            Position += count;
        }

        public byte Byte()
        {
            Need(1);
            return _bytes[Position++];
        }

        public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

        public ReadOnlySpan<byte> Bytes(int count) => Take(count);

        public void Rewind(int position) => Position = position;

        public string Text()
        {
            int length = Int32();
            if (length < 0) throw Damaged();
            return TextOf(length);
        }

        public string TextOf(int length)
        {
            try
            {
                return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(length));
            }
            catch (DecoderFallbackException)
            {
                throw Damaged();
            }
        }

        public readonly string CutShortMessage(int frames) => frames == 0
            ? $"{_name} is cut short: it ends before its first frame."
            : $"{_name} is cut short: it ends after frame {frames}, where the recording stopped.";

        public readonly ReplayFileException Damaged() =>
            new($"{_name} is damaged: its contents do not match its checksum.");

        private ReadOnlySpan<byte> Take(int count)
        {
            Need(count);
            var span = _bytes.AsSpan(Position, count);
            Position += count;
            return span;
        }

        private readonly void Need(int count)
        {
            if (!Has(count)) throw new ReplayFileException($"{_name} is cut short: it ends inside its header.", cutShort: true);
        }
    }
}
