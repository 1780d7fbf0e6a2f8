using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace TowerDuel;

/// <summary>
/// Lets the Windows build, a window program, print into the console it was started from. Windows gives a
/// window program no standard output unless one was redirected for it, so without this --help, --version
/// and a replay's end line would go nowhere when typed at a prompt.
/// </summary>
/// <remarks>
/// A stream that was redirected (to a file, a pipe) is kept as it is. For the others, the game attaches to
/// its parent's console, when the parent has one, and points them at it. Started from the desktop there is
/// no such console, and nothing changes. A prompt does not wait for a window program, so its lines may come
/// after the next prompt; `start /wait` makes it wait.
/// </remarks>
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ParentProcess = unchecked((uint)-1);
    private const uint FileTypeUnknown = 0;
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000;
    private const uint ShareRead = 1, ShareWrite = 2;
    private const uint OpenExisting = 3;

    /// <summary>Call first thing, before anything writes to the console.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        Attach();
    }

    [SupportedOSPlatform("windows")]
    private static void Attach()
    {
        bool outputMissing = !IsUsable(GetStdHandle(StandardOutput));
        bool errorMissing = !IsUsable(GetStdHandle(StandardError));
        if (!outputMissing && !errorMissing) return;
        if (!AttachConsole(ParentProcess)) return;

        nint console = CreateFileW("CONOUT$", GenericRead | GenericWrite, ShareRead | ShareWrite, 0, OpenExisting, 0, 0);
        if (console == 0 || console == -1) return;
        if (outputMissing)
        {
            SetStdHandle(StandardOutput, console);
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        }
        if (errorMissing)
        {
            SetStdHandle(StandardError, console);
            Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        }
    }

    [SupportedOSPlatform("windows")]
    private static bool IsUsable(nint handle) => handle != 0 && handle != -1 && GetFileType(handle) != FileTypeUnknown;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
