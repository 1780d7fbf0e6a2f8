using System.IO.Hashing;

namespace TowerDuelGame;

/// <summary>
/// The payload of a kit snapshot as it passes to or from the file: every byte is hashed on its way, and a
/// reader is held to the length the header declared, so nothing is ever copied whole or read past its end.
/// </summary>
/// <remarks>
/// The hash is 64-bit XXH3: a check against a damaged or cut file, not against anyone forging one, and
/// managed code throughout, so checking the cache loads no cryptography library.
/// </remarks>
internal sealed class KitSnapshotSection(Stream file, long length) : Stream
{
    private readonly XxHash3 _hash = new();
    private long _passed;

    /// <summary>Bytes of the declared length not read yet.</summary>
    public long Remaining => length - _passed;

    public ulong Hash => _hash.GetCurrentHashAsUInt64();

    public override bool CanRead => file.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => file.CanWrite;

    public override long Length => length;

    public override long Position
    {
        get => _passed;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (buffer.Length > Remaining) buffer = buffer[..(int)Remaining];
        int read = file.Read(buffer);
        _hash.Append(buffer[..read]);
        _passed += read;
        return read;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        file.Write(buffer);
        _hash.Append(buffer);
        _passed += buffer.Length;
    }

    public override void Flush() => file.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
