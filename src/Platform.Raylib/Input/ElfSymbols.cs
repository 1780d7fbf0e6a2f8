using System.Buffers.Binary;
using System.Text;

namespace Platform.Raylib.Input;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF file,
/// the ones a shared library keeps for itself and does not export.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTableSection = 2;

    /// <summary>
    /// The value (address relative to the library's load address) of each of <paramref name="names"/> found;
    /// an empty table when the file is no such ELF file or carries no symbol table (a stripped build).
    /// </summary>
    public static Dictionary<string, ulong> Read(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        if (!IsElf64LittleEndian(file)) return found;
        try
        {
            ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
            int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3A));
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
            for (int i = 0; i < sectionCount; i++)
            {
                var header = file.AsSpan(checked((int)(sectionsAt + (ulong)(i * sectionSize))));
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
                int symbolsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]));
                int symbolsLength = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
                int namesSection = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                int symbolSize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]));
                var namesHeader = file.AsSpan(checked((int)(sectionsAt + (ulong)(namesSection * sectionSize))));
                int namesAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]));
                if (symbolSize <= 0) continue;
                for (int at = symbolsAt; at + symbolSize <= symbolsAt + symbolsLength; at += symbolSize)
                {
                    int nameAt = namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
                    string name = ReadName(file, nameAt);
                    ulong value = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 8));
                    if (value != 0 && names.Contains(name)) found[name] = value;
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            // A truncated or odd file: whatever was found before the damage is still good.
        }
        return found;
    }

    private static bool IsElf64LittleEndian(byte[] file) =>
        file.Length >= 64 && file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F'
        && file[4] == 2 && file[5] == 1;

    private static string ReadName(byte[] file, int at)
    {
        int end = Array.IndexOf(file, (byte)0, at);
        return end < 0 ? string.Empty : Encoding.ASCII.GetString(file, at, end - at);
    }
}
