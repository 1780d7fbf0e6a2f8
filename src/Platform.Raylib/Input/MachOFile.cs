using System.Buffers.Binary;
using System.Text;

namespace Platform.Raylib.Input;

/// <summary>
/// Reads a 64-bit little-endian Mach-O file (a macOS library for either CPU, not a universal one): the
/// addresses of named functions from its full symbol table, the ones a library keeps for itself and does not
/// export, and the oldest macOS it says it loads on.
/// </summary>
internal static class MachOFile
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint SymbolTableCommand = 0x2;
    private const uint MinimumVersionCommand = 0x24;  // older libraries: LC_VERSION_MIN_MACOSX
    private const uint BuildVersionCommand = 0x32;
    private const uint MacOSPlatform = 1;
    private const byte DebugEntry = 0xE0;              // N_STAB: debugger notes, not symbols
    private const byte KindMask = 0x0E, InSection = 0x0E;

    /// <summary>
    /// The value (address relative to the library's load address) of each of <paramref name="names"/> found,
    /// named as in C (without the leading underscore the file adds); an empty table when the file is no such
    /// Mach-O file or carries no symbol table (a stripped build).
    /// </summary>
    public static Dictionary<string, ulong> ReadSymbols(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        try
        {
            foreach (var (command, at, size) in Commands(file))
            {
                if (command != SymbolTableCommand) continue;
                var body = file.AsSpan(at, size);
                int symbolsAt = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(body[8..]));
                int count = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(body[12..]));
                int namesAt = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(body[16..]));
                for (int i = 0; i < count; i++)
                {
                    var entry = file.AsSpan(checked(symbolsAt + i * 16), 16);
                    byte type = entry[4];
                    if ((type & DebugEntry) != 0 || (type & KindMask) != InSection) continue;
                    string name = ReadName(file, checked(namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(entry)));
                    if (name.Length < 2 || name[0] != '_') continue;
                    string plain = name[1..];
                    ulong value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
                    if (value != 0 && names.Contains(plain)) found[plain] = value;
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or ArgumentException or OverflowException)
        {
            // A truncated or odd file: whatever was found before the damage is still good.
        }
        return found;
    }

    /// <summary>The oldest macOS the file says it loads on ("15.0"), or null when it says none or is no such file.</summary>
    public static Version? ReadMinimumMacOS(byte[] file)
    {
        try
        {
            foreach (var (command, at, size) in Commands(file))
            {
                var body = file.AsSpan(at, size);
                if (command == BuildVersionCommand && BinaryPrimitives.ReadUInt32LittleEndian(body[8..]) == MacOSPlatform)
                {
                    return Unpack(BinaryPrimitives.ReadUInt32LittleEndian(body[12..]));
                }
                if (command == MinimumVersionCommand) return Unpack(BinaryPrimitives.ReadUInt32LittleEndian(body[8..]));
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or ArgumentException or OverflowException)
        {
        }
        return null;
    }

    // X.Y.Z is packed as xxxx.yy.zz in nibble pairs.
    private static Version Unpack(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF));

    /// <summary>Each load command's kind, where it starts and its length.</summary>
    private static List<(uint Command, int At, int Size)> Commands(byte[] file)
    {
        var commands = new List<(uint, int, int)>();
        if (file.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64) return commands;
        int count = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16)));
        int at = 32;
        for (int i = 0; i < count; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            int size = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)));
            if (size < 8) break;
            if (at + size > file.Length) break;
            commands.Add((command, at, size));
            at = checked(at + size);
        }
        return commands;
    }

    private static string ReadName(byte[] file, int at)
    {
        int end = Array.IndexOf(file, (byte)0, at);
        return end < 0 ? string.Empty : Encoding.ASCII.GetString(file, at, end - at);
    }
}
