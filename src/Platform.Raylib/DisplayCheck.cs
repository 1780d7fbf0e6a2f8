using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Tells, before any native window call, whether there is a screen to open a window on. It must be asked
/// first: the native window library crashes the process, rather than failing, when its display is missing.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>
    /// Null when a window can be opened, else why not, in one sentence. Windows and macOS always have a
    /// desktop for a logged-in user; elsewhere the window needs an X server (XWayland on a Wayland desktop).
    /// </summary>
    public static string? WhyNoDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;

        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "No display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)."
                : "The window needs X11 or XWayland, and DISPLAY is unset.";
        }
        return CanReachX11() ? null : $"Cannot reach the X display \"{display}\".";
    }

    /// <summary>Opens and closes a connection to the display DISPLAY names, as the window library will.</summary>
    private static bool CanReachX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            {
                return false;
            }
            // A null name means "whatever DISPLAY says".
            nint connection = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
            if (connection == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
