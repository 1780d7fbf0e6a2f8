using System.Buffers.Binary;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// The replay file, byte by byte (integers little-endian, texts as a 32-bit length and UTF-8):
/// "TDRP", the format version (16 bits), the header (game version, seed, control mode, platform, the number of
/// key slots, then the preferences as a count and key/value pairs), then one record per frame with a check
/// record before every <see cref="CheckInterval"/>th frame, then the end record.
/// A frame record is a flags byte, the clock reading (a double), then only what changed since the frame before:
/// the pointer position (two floats) and the held keys as a bit set; then, when a key went down since the poll
/// before (a quick tap is over by the poll), the keys that did, as a second bit set. Whether the pointer went
/// down is a flag of its own.
/// A check record is <see cref="CheckMark"/>, the number of frames before it (32 bits), the session's
/// <see cref="OutcomeDigest"/> there (four 64-bit hashes), and a checksum of every byte of the file before
/// that checksum, so a file cut short is known sound up to its last check.
/// The end record is <see cref="EndMark"/>, the frame count, the digest after the last frame, the end
/// figures as a text, and a checksum of everything before it.
/// </summary>
internal static class ReplayFormat
{
    // 2: the presses that went down and up between two polls are written beside the held states.
    // 3: checks of the session every 60 frames and at the end; texts with 32-bit lengths.
    public const ushort Version = 3;

    /// <summary>
    /// Far beyond any session: about 10 bytes a frame is 27 hours at 60 frames a second. A replay is read whole
    /// into memory, so a file past this is refused unread, and a recording stops growing at it.
    /// </summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>Frames between two checks: one a second at the game's pace.</summary>
    public const int CheckInterval = 60;

    public static ReadOnlySpan<byte> Magic => "TDRP"u8;

    public const byte PointerHeld = 1;
    public const byte PointerMoved = 2;
    public const byte KeysChanged = 4;
    public const byte PointerWentDown = 8;
    public const byte KeysWentDown = 16;
    public const byte FrameFlags = PointerHeld | PointerMoved | KeysChanged | PointerWentDown | KeysWentDown;

    /// <summary>Never a frame's flags: marks the end of the frames.</summary>
    public const byte EndMark = 0xE0;

    /// <summary>Never a frame's flags: a check record.</summary>
    public const byte CheckMark = 0xC0;

    public const int DigestBytes = 8 * OutcomeDigest.PartCount;

    /// <summary>Mark, frame number, digest, checksum.</summary>
    public const int CheckBytes = 1 + 4 + DigestBytes + 8;

    public static int KeyBytes => (InputState.KeySlots + 7) / 8;

    public const int ClockBytes = 8;
    public const int PointerBytes = 8;

    // FNV-1a over 64 bits: enough to tell a damaged file from a sound one, and nothing to install.
    public const ulong ChecksumStart = 14695981039346656037UL;

    public static ulong Checksum(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    public static void PackKeys(bool[] keys, Span<byte> into)
    {
        into.Clear();
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i]) into[i >> 3] |= (byte)(1 << (i & 7));
        }
    }

    public static void UnpackKeys(ReadOnlySpan<byte> from, bool[] keys)
    {
        for (int i = 0; i < keys.Length; i++) keys[i] = (from[i >> 3] & (1 << (i & 7))) != 0;
    }

    public static void WriteDouble(Span<byte> into, double value) => BinaryPrimitives.WriteDoubleLittleEndian(into, value);

    public static void WriteDigest(Span<byte> into, OutcomeDigest digest)
    {
        for (int i = 0; i < OutcomeDigest.PartCount; i++) BinaryPrimitives.WriteUInt64LittleEndian(into[(8 * i)..], digest.Part(i));
    }

    public static OutcomeDigest ReadDigest(ReadOnlySpan<byte> from) => new(
        BinaryPrimitives.ReadUInt64LittleEndian(from),
        BinaryPrimitives.ReadUInt64LittleEndian(from[8..]),
        BinaryPrimitives.ReadUInt64LittleEndian(from[16..]),
        BinaryPrimitives.ReadUInt64LittleEndian(from[24..]));
}
