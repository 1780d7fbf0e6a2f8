/*
 * Turns the bytes of a replay into a header and a run of input frames, in two passes over one
 * array. Open loads the bytes; Parse has ParseChecked read the header through a forward-moving
 * Reader, then CountFrames steps over the frames to the end mark, count and checksum without
 * decoding them. An instance exists only once that walk succeeds, so Next decodes the same bytes
 * without testing for their end. A frame stores just the parts its flags announce and the rest
 * carries over in one shared frame, so frames must be taken in order and Rewind must blank that
 * frame.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// A replay read whole and checked before the first frame plays: the right format, the same build of the
/// game, every frame complete, the end mark and checksum sound. Then it hands out its frames in order.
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

    private ReplayFile(byte[] bytes, ReplayHeader header, int framesStart, int frameCount)
    {
        _bytes = bytes;
        Header = header;
        _framesStart = framesStart;
        _cursor = framesStart;
        FrameCount = frameCount;
    }

    public ReplayHeader Header { get; }

    public int FrameCount { get; }

    /// <summary>How many frames have been handed out.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>
    /// A replay with no frames is finished from the start, so test this before calling Next.
    /// </summary>
    public bool Finished => FramesPlayed >= FrameCount;

    /// <exception cref="ReplayFileException">The file is missing, unreadable, from another build, cut short or damaged.</exception>
    public static ReplayFile Open(string path, string gameVersion)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"The replay {path} cannot be read: {e.Message}");
        }
        return Parse(bytes, path, gameVersion);
    }

    /// <summary>Checks and opens a replay already in memory; <paramref name="name"/> is how messages call it.</summary>
    public static ReplayFile Parse(byte[] bytes, string name, string gameVersion)
    {
        // A file whose end mark and checksum hold was written whole: if it still reads as cut short, bytes
        // inside it were changed (a length, a count), and that is what the player should hear.
        try
        {
            return ParseChecked(bytes, name, gameVersion);
        }
        catch (ReplayFileException e) when (e.CutShort && IsSealed(bytes))
        {
            throw new ReplayFileException($"{name} is damaged: its contents do not match its checksum.");
        }
    }

    /// <summary>
    /// Works backwards from the end of the array, so it gives an answer even where the forward read
    /// failed. The length test comes first so that a short file cannot put the mark's index below
    /// zero or inside the magic.
    /// </summary>
    private static bool IsSealed(byte[] bytes)
    {
        if (bytes.Length < ReplayFormat.Magic.Length + ReplayFormat.TrailerBytes) return false;
        int mark = bytes.Length - ReplayFormat.TrailerBytes;
        if (bytes[mark] != ReplayFormat.EndMark) return false;
        ulong stored = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8));
        return stored == ReplayFormat.Checksum(ReplayFormat.ChecksumStart, bytes.AsSpan(0, bytes.Length - 8));
    }

    private static ReplayFile ParseChecked(byte[] bytes, string name, string gameVersion)
    {
        var reader = new Reader(bytes, name);
        // The two extra bytes cover the format number, so a file too short to state its format is
        // reported as no replay at all, not as one cut short.
        if (bytes.Length < ReplayFormat.Magic.Length + 2 || !bytes.AsSpan(0, ReplayFormat.Magic.Length).SequenceEqual(ReplayFormat.Magic))
        {
            throw new ReplayFileException($"{name} is not a Tower Duel replay.");
        }
        reader.Skip(ReplayFormat.Magic.Length);
        ushort format = reader.UInt16();
        // Tested before anything else is read, because the layout of what follows is known for
        // this one format alone.
        if (format != ReplayFormat.Version)
        {
            throw new ReplayFileException($"{name} is in replay format {format}; this build of Tower Duel plays format {ReplayFormat.Version} only.");
        }

        string recordedBy = reader.Text();
        int seed = reader.Int32();
        string control = reader.Text();
        string platform = reader.Text();
        int keySlots = reader.UInt16();
        // A different number of key slots is refused just like a different version, since the
        // packed key bits would not fit this build's key arrays.
        if (recordedBy != gameVersion || keySlots != InputState.KeySlots)
        {
            throw new ReplayFileException($"{name} was recorded by Tower Duel {recordedBy}; this is {gameVersion}, which cannot play it back exactly.");
        }
        int count = reader.Int32();
        // A negative count would skip the loop and pass as an empty list. One that is too large
        // needs no test: the dictionary is not sized from it, and the reader runs out of bytes
        // instead.
        if (count < 0) throw reader.Damaged();
        var preferences = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string key = reader.Text();
            // A repeated key counts as damage here; neither value is preferred.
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
        // Passed by reference because Reader is a struct: the walk moves this reader on, while
        // framesStart keeps the place where Next will begin.
        int frames = CountFrames(ref reader);
        return new ReplayFile(bytes, header, framesStart, frames);
    }

    /// <summary>The next frame's input, into a frame this file keeps, and its clock reading.</summary>
    public RawInputFrame Next(out double clock)
    {
        if (Finished) throw new InvalidOperationException("The replay has no more frames.");
        var span = _bytes.AsSpan(_cursor);
        byte flags = span[0];
        clock = BinaryPrimitives.ReadDoubleLittleEndian(span[1..]);
        // Walks past the flags byte and the clock, then past each optional part in the order
        // pointer, keys, keys that went down. The sizes must add up to those in CountFrames, or
        // every later frame is read from the wrong place.
        int at = 1 + ReplayFormat.ClockBytes;
        _current.PointerHeld = (flags & ReplayFormat.PointerHeld) != 0;
        _current.PointerWentDown = (flags & ReplayFormat.PointerWentDown) != 0;
        // Without this flag the pointer stays where the previous frame left it; the same goes for
        // the held keys below.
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
            // Going down belongs to a single frame, so unlike the held keys it is cleared when the
            // frame does not mention it.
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

    private static int CountFrames(ref Reader reader)
    {
        int frames = 0;
        while (true)
        {
            if (reader.AtEnd) throw reader.CutShort(frames);
            byte flags = reader.Byte();
            if (flags == ReplayFormat.EndMark) break;
            // An unknown flag might bring data of unknown length, so the walk could not find the
            // next frame. The end mark is tested first because it sits where a flags byte would.
            if ((flags & ~ReplayFormat.FrameFlags) != 0) throw reader.Damaged();
            int length = ReplayFormat.ClockBytes
                + ((flags & ReplayFormat.PointerMoved) != 0 ? ReplayFormat.PointerBytes : 0)
                + ((flags & ReplayFormat.KeysChanged) != 0 ? ReplayFormat.KeyBytes : 0)
                + ((flags & ReplayFormat.KeysWentDown) != 0 ? ReplayFormat.KeyBytes : 0);
            // Asked before skipping so that the error tells how many whole frames came before;
            // Skip itself would blame the header.
            if (!reader.Has(length)) throw reader.CutShort(frames);
            reader.Skip(length);
            frames++;
        }

        if (!reader.Has(4 + 8)) throw reader.CutShort(frames);
        int declared = reader.Int32();
        // Must be taken between the two reads: by now the declared count has been consumed and the
        // stored checksum has not, so the sum covers everything except its own eight bytes.
        ulong expected = ReplayFormat.Checksum(ReplayFormat.ChecksumStart, reader.Consumed);
        ulong stored = reader.UInt64();
        // Bytes left over after the checksum are refused too.
        if (declared != frames || stored != expected || !reader.AtEnd) throw reader.Damaged();
        return frames;
    }

    /// <summary>Reads forward through the bytes; running out is a file cut short, never an index error.</summary>
    private ref struct Reader(byte[] bytes, string name)
    {
        private readonly byte[] _bytes = bytes;
        private readonly string _name = name;

        public int Position { get; private set; }

        public readonly bool AtEnd => Position >= _bytes.Length;

        public readonly ReadOnlySpan<byte> Consumed => _bytes.AsSpan(0, Position);

        /// <summary>
        /// Subtracts rather than adding count to Position, which could overflow. With 10 bytes and
        /// Position 8, Has(2) holds and Has(3) does not.
        /// </summary>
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

        public string Text()
        {
            int length = UInt16();
            try
            {
                // Strict decoding turns invalid UTF-8 into an error instead of replacement
                // characters, which would quietly change a name or preference key.
                return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(length));
            }
            catch (DecoderFallbackException)
            {
                throw Damaged();
            }
        }

        public readonly ReplayFileException CutShort(int frames) =>
            new($"{_name} is cut short: it ends after {frames} frames, before its end mark.", cutShort: true);

        public readonly ReplayFileException Damaged() =>
            new($"{_name} is damaged: its contents do not match its checksum.");

        /// <summary>
        /// Returns a view into the file's bytes, not a copy, and moves on only after Need has
        /// passed, so Position never goes beyond the end.
        /// </summary>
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
