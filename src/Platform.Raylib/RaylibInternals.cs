using System.Runtime.InteropServices;
using Platform.Raylib.Input;

namespace Platform.Raylib;

/// <summary>
/// Finds functions that the native raylib library keeps for itself, without exporting them: those of the
/// window library built into it, and raylib's own callbacks. Their addresses are read once from the
/// library's symbol table (ELF on Linux, Mach-O on macOS); where that table is missing (stripped builds,
/// Windows, whose library carries none) none is found.
/// </summary>
internal static partial class RaylibInternals
{
    public const string WindowLibraryInit = "glfwInit";
    public const string CurrentContext = "glfwGetCurrentContext";
    public const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    public const string RaylibMouseButtonCallback = "MouseButtonCallback";

    // Every address is taken relative to an exported function, so a table from some other build of the
    // library cannot be mistaken for this one.
    private const string Anchor = "InitWindow";

    private static readonly string[] Wanted = [Anchor, WindowLibraryInit, CurrentContext, SetMouseButtonCallback, RaylibMouseButtonCallback];

    private static Dictionary<string, nint>? s_addresses;

    /// <summary>The raylib library this process has loaded, or null before it is loaded or where it cannot be told.</summary>
    public static string? LibraryPath { get; private set; }

    /// <summary>Where <paramref name="name"/> (one of this class's names) lies in this process, or 0 when it cannot be told.</summary>
    public static nint Find(string name)
    {
        if (s_addresses is null)
        {
            // Asked before anything loaded the library: the next call looks again.
            if (FindLibrary() is not string path) return 0;
            LibraryPath = path;
            s_addresses = ReadAddresses(path);
        }
        return s_addresses.GetValueOrDefault(name);
    }

    private static Dictionary<string, nint> ReadAddresses(string path)
    {
        var addresses = new Dictionary<string, nint>();

        Dictionary<string, ulong> symbols;
        try
        {
            byte[] file = File.ReadAllBytes(path);
            symbols = OperatingSystem.IsMacOS() ? MachOFile.ReadSymbols(file, Wanted) : ElfSymbols.Read(file, Wanted);
        }
        catch (IOException)
        {
            return addresses;
        }
        if (!symbols.TryGetValue(Anchor, out ulong anchorValue) || !NativeLibrary.TryLoad(path, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            return addresses;
        }

        nint loadAddress = anchor - (nint)anchorValue;
        foreach (var (name, value) in symbols) addresses[name] = loadAddress + (nint)value;
        return addresses;
    }

    private static string? FindLibrary() =>
        OperatingSystem.IsLinux() ? FromMemoryMap() : OperatingSystem.IsMacOS() ? FromLoader() : null;

    /// <summary>The raylib library this process has loaded, from the process's own memory map.</summary>
    private static string? FromMemoryMap()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash >= 0 && line.Contains("/libraylib.so", StringComparison.Ordinal)) return line[slash..];
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    /// <summary>The file the loader took raylib's exported InitWindow from (macOS keeps no memory map file).</summary>
    private static unsafe string? FromLoader()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            return null;
        }
        LoadedImage image;
        return DescribeAddress(anchor, &image) != 0 ? Marshal.PtrToStringUTF8(image.FileName) : null;
    }

    [LibraryImport("/usr/lib/libSystem.B.dylib", EntryPoint = "dladdr")]
    private static unsafe partial int DescribeAddress(nint address, LoadedImage* image);

    /// <summary>What the loader says about an address: the file it came from and where that file was put.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedImage
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
