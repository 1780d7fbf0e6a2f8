using System.Buffers.Binary;
using System.Text;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// Writes a replay as the session runs: the header at once, then a few bytes per frame. Nothing is allocated
/// per frame; the end mark and checksum go in when the writer is disposed, so a file without them was cut short.
/// </summary>
/// <remarks>
/// A write that fails (a full disk, a pulled drive) must not end the player's session: the writer stops
/// there, leaves the file cut short, and says why in <see cref="Problem"/> for the way out.
/// </remarks>
public sealed class ReplayWriter : IDisposable
{
    private readonly FileStream _file;
    private readonly RawInputFrame _previous = new();
    private readonly byte[] _scratch = new byte[1 + ReplayFormat.ClockBytes + ReplayFormat.PointerBytes + 2 * ReplayFormat.KeyBytes];
    private readonly byte[] _keys = new byte[ReplayFormat.KeyBytes];
    private readonly byte[] _keysWentDown = new byte[ReplayFormat.KeyBytes];
    private readonly byte[] _previousKeys = new byte[ReplayFormat.KeyBytes];
    private ulong _checksum = ReplayFormat.ChecksumStart;
    private bool _first = true;
    private bool _disposed;

    public ReplayWriter(string path, ReplayHeader header)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 64 * 1024);
        Write(EncodeHeader(header));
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
        Write(span[..length]);

        input.CopyTo(_previous);
        _keys.CopyTo(_previousKeys, 0);
        _first = false;
        FrameCount++;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Span<byte> trailer = stackalloc byte[ReplayFormat.TrailerBytes];
        trailer[0] = ReplayFormat.EndMark;
        BinaryPrimitives.WriteInt32LittleEndian(trailer[1..], FrameCount);
        _checksum = ReplayFormat.Checksum(_checksum, trailer[..5]);
        BinaryPrimitives.WriteUInt64LittleEndian(trailer[5..], _checksum);
        Write(trailer);
        if (Problem is null) Attempt(() => _file.Flush(flushToDisk: true));
        // After a failed write the stream still holds the bytes it could not write, and tries them once more.
        Attempt(_file.Dispose);
    }

    private void Write(ReadOnlySpan<byte> bytes)
    {
        if (Problem is not null) return;
        _checksum = ReplayFormat.Checksum(_checksum, bytes);
        try
        {
            _file.Write(bytes);
        }
        catch (IOException e)
        {
            Problem = e.Message;
        }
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
        return buffer.ToArray();
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > ushort.MaxValue) throw new ArgumentException("A text in a replay header is limited to 65,535 bytes.", nameof(text));
        writer.Write((ushort)bytes.Length);
        writer.Write(bytes);
    }
}
