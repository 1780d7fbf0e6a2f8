using System.Buffers.Binary;
using System.Text;
using Platform.Files;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// Writes a replay as the session runs: the header at once, then a few bytes per frame and a check every
/// <see cref="ReplayFormat.CheckInterval"/> frames. Nothing is allocated per frame. What is written reaches the
/// system at least once a second of play and on every way out that runs code, so a session that is killed
/// or crashes leaves a replay cut short by its last moments only. <see cref="Seal"/> writes the end record:
/// a file without one was cut short.
/// </summary>
/// <remarks>
/// A write that fails (a full disk, a pulled drive) must not end the player's session: the writer stops
/// there, leaves the file cut short, and says why in <see cref="Problem"/> for the way out.
/// </remarks>
public sealed class ReplayWriter : IDisposable
{
    /// <summary>Seconds of play between two flushes at most.</summary>
    public const double FlushSeconds = 1.0;

    private readonly FileStream _file;
    private readonly BufferedStream _buffer;
    private readonly Lock _gate = new();
    private readonly RawInputFrame _previous = new();
    private readonly byte[] _scratch = new byte[Math.Max(ReplayFormat.CheckBytes,
        1 + ReplayFormat.ClockBytes + ReplayFormat.PointerBytes + 2 * ReplayFormat.KeyBytes)];
    private readonly byte[] _keys = new byte[ReplayFormat.KeyBytes];
    private readonly byte[] _keysWentDown = new byte[ReplayFormat.KeyBytes];
    private readonly byte[] _previousKeys = new byte[ReplayFormat.KeyBytes];
    private readonly EventHandler _onProcessExit;
    private readonly UnhandledExceptionEventHandler _onCrash;
    private ulong _checksum = ReplayFormat.ChecksumStart;
    private long _written;
    private double _flushedAt = double.NegativeInfinity;
    private bool _first = true;
    private bool _sealed;
    private bool _disposed;

    /// <exception cref="IOException">The file cannot be made: a folder, a pipe, a device, a folder that does not exist.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public ReplayWriter(string path, ReplayHeader header)
    {
        // The header is checked before the file is touched: a session that cannot be recorded leaves nothing.
        byte[] encoded = EncodeHeader(header);
        _file = RegularFile.Create(path);
        _buffer = new BufferedStream(_file, 64 * 1024);
        Write(encoded);
        Flush();
        _onProcessExit = (_, _) => FlushFromElsewhere();
        _onCrash = (_, _) => FlushFromElsewhere();
        AppDomain.CurrentDomain.ProcessExit += _onProcessExit;
        AppDomain.CurrentDomain.UnhandledException += _onCrash;
    }

    public int FrameCount { get; private set; }

    /// <summary>Null while the file is being written whole; else why it is not.</summary>
    public string? Problem { get; private set; }

    public void WriteFrame(RawInputFrame input, double clock)
    {
        ReplayFormat.PackKeys(input.Keys, _keys);
        ReplayFormat.PackKeys(input.KeysWentDown, _keysWentDown);
        byte flags = input.PointerHeld ? ReplayFormat.PointerHeld : (byte)0;
        if (input.PointerWentDown) flags |= ReplayFormat.PointerWentDown;
        bool moved = _first || input.PointerPosition != _previous.PointerPosition;
        bool keysChanged = _first || !_keys.AsSpan().SequenceEqual(_previousKeys);
        // A press is news of one poll, not a state: it is written on the frames it happened, never carried over.
        bool keysWentDown = _keysWentDown.AsSpan().ContainsAnyExcept((byte)0);
        if (moved) flags |= ReplayFormat.PointerMoved;
        if (keysChanged) flags |= ReplayFormat.KeysChanged;
        if (keysWentDown) flags |= ReplayFormat.KeysWentDown;

        var span = _scratch.AsSpan();
        span[0] = flags;
        ReplayFormat.WriteDouble(span[1..], clock);
        int length = 1 + ReplayFormat.ClockBytes;
        if (moved)
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[length..], input.PointerPosition.X);
            BinaryPrimitives.WriteSingleLittleEndian(span[(length + 4)..], input.PointerPosition.Y);
            length += ReplayFormat.PointerBytes;
        }
        if (keysChanged)
        {
            _keys.CopyTo(span[length..]);
            length += ReplayFormat.KeyBytes;
        }
        if (keysWentDown)
        {
            _keysWentDown.CopyTo(span[length..]);
            length += ReplayFormat.KeyBytes;
        }
        lock (_gate)
        {
            Write(span[..length]);
            FrameCount++;
            if (clock - _flushedAt >= FlushSeconds)
            {
                Flush();
                _flushedAt = clock;
            }
        }

        input.CopyTo(_previous);
        _keys.CopyTo(_previousKeys, 0);
        _first = false;
    }

    /// <summary>A check of the session as it stands before the next frame.</summary>
    public void WriteCheck(OutcomeDigest digest)
    {
        var span = _scratch.AsSpan(0, ReplayFormat.CheckBytes);
        span[0] = ReplayFormat.CheckMark;
        lock (_gate)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[1..], FrameCount);
            ReplayFormat.WriteDigest(span[5..], digest);
            Write(span[..^8]);
            BinaryPrimitives.WriteUInt64LittleEndian(span[^8..], _checksum);
            Write(span[^8..]);
        }
    }

    /// <summary>
    /// Ends the file as a session that ran to its end: the digest after the last frame and the figures it
    /// ended with, which a replay must reach to count as the same session.
    /// </summary>
    public void Seal(OutcomeDigest digest, string endFigures)
    {
        byte[] figures = Encoding.UTF8.GetBytes(endFigures);
        var record = new byte[1 + 4 + ReplayFormat.DigestBytes + 4 + figures.Length];
        lock (_gate)
        {
            if (_sealed) return;
            _sealed = true;
            record[0] = ReplayFormat.EndMark;
            BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(1), FrameCount);
            ReplayFormat.WriteDigest(record.AsSpan(5), digest);
            BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(5 + ReplayFormat.DigestBytes), figures.Length);
            figures.CopyTo(record, 9 + ReplayFormat.DigestBytes);
            Write(record);
            Span<byte> checksum = stackalloc byte[8];
            BinaryPrimitives.WriteUInt64LittleEndian(checksum, _checksum);
            Write(checksum);
        }
    }

    /// <summary>Writes out what is left and closes the file, sealed or cut short as it stands.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            AppDomain.CurrentDomain.ProcessExit -= _onProcessExit;
            AppDomain.CurrentDomain.UnhandledException -= _onCrash;
            Flush();
            if (Problem is null && _sealed) Attempt(() => _file.Flush(flushToDisk: true));
            // After a failed write the buffer still holds the bytes it could not write, and tries them once more.
            Attempt(_buffer.Dispose);
            Attempt(_file.Dispose);
        }
    }

    // A second signal, or a crash the host did not catch, ends the process on another thread: what the frames
    // wrote so far is handed to the system on the way.
    private void FlushFromElsewhere()
    {
        lock (_gate)
        {
            if (!_disposed) Flush();
        }
    }

    private void Write(ReadOnlySpan<byte> bytes)
    {
        if (Problem is not null) return;
        if (_written + bytes.Length > ReplayFormat.MaxBytes)
        {
            Problem = $"it reached the largest replay this game plays back ({ReplayFormat.MaxBytes / (1024 * 1024)} MiB)";
            return;
        }
        _checksum = ReplayFormat.Checksum(_checksum, bytes);
        _written += bytes.Length;
        try
        {
            _buffer.Write(bytes);
        }
        catch (IOException e)
        {
            Problem = e.Message;
        }
    }

    private void Flush()
    {
        if (Problem is null) Attempt(_buffer.Flush);
    }

    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (IOException e)
        {
            Problem ??= e.Message;
        }
    }

    /// <exception cref="ArgumentException">A text is longer than a replay can hold.</exception>
    private static byte[] EncodeHeader(ReplayHeader header)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(ReplayFormat.Magic);
            writer.Write(ReplayFormat.Version);
            WriteText(writer, header.GameVersion);
            writer.Write(header.Seed);
            WriteText(writer, header.ControlMode);
            WriteText(writer, header.PlatformName);
            writer.Write((ushort)InputState.KeySlots);
            writer.Write(header.Preferences.Count);
            // In key order, so one session's recordings are byte for byte alike whatever order the store keeps.
            foreach (var (key, value) in header.Preferences.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                WriteText(writer, key);
                writer.Write(value);
            }
        }
        if (buffer.Length > ReplayFormat.MaxBytes)
        {
            throw new ArgumentException($"The session's preferences take more than the {ReplayFormat.MaxBytes / (1024 * 1024)} MiB a replay may hold.");
        }
        return buffer.ToArray();
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
