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
        string? why = WhyNoDisplay(environment, out var probe);
        probe?.Dispose();
        return why;
    }

    /// <summary>
    /// As <see cref="WhyNoDisplay(Func{string, string?})"/>, but the connection that proved the display
    /// reachable is handed back in <paramref name="probe"/>, to be disposed once the window is open.
    /// </summary>
    /// <remarks>
    /// An X server with no other client (a bare Xvfb) resets itself the moment its last client leaves, and
    /// drops whoever connects while it does: closing the probe right before the window library connects
    /// made that connection fail now and then. While the probe stays open the server is never left empty.
    /// </remarks>
    internal static string? WhyNoDisplay(Func<string, string?> environment, out IDisposable? probe)
    {
        probe = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;

        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "No display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)."
                : "The window needs X11 or XWayland, and DISPLAY is unset.";
        }
        var connection = X11Connection.Open(display);
        if (connection is null) return $"Cannot reach the X display \"{display}\".";
        // Without it the window library fails to make the window, and raylib crashes carrying on regardless.
        if (!connection.HasOpenGl())
        {
            connection.Dispose();
            return $"The X display \"{display}\" offers no OpenGL (its GLX extension is missing), which the window needs.";
        }
        probe = connection;
        return null;
    }

    /// <summary>A connection to the display the window library is about to open its own on.</summary>
    private sealed class X11Connection : IDisposable
    {
        private readonly nint _library;
        private readonly nint _connection;
        private readonly delegate* unmanaged[Cdecl]<nint, int> _close;
        private bool _closed;

        private X11Connection(nint library, nint connection, delegate* unmanaged[Cdecl]<nint, int> close)
        {
            _library = library;
            _connection = connection;
            _close = close;
        }

        public bool HasOpenGl()
        {
            // A library without the query cannot say: the window library is left to find out.
            if (!NativeLibrary.TryGetExport(_library, "XQueryExtension", out nint query)) return true;
            nint name = Marshal.StringToCoTaskMemUTF8("GLX");
            int opcode, firstEvent, firstError;
            int present = ((delegate* unmanaged[Cdecl]<nint, nint, int*, int*, int*, int>)query)(_connection, name, &opcode, &firstEvent, &firstError);
            Marshal.FreeCoTaskMem(name);
            return present != 0;
        }

        public static X11Connection? Open(string display)
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return null;
            if (NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open)
                && NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
            {
                nint name = Marshal.StringToCoTaskMemUTF8(display);
                nint connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
                Marshal.FreeCoTaskMem(name);
                if (connection != 0) return new X11Connection(library, connection, (delegate* unmanaged[Cdecl]<nint, int>)close);
            }
            NativeLibrary.Free(library);
            return null;
        }

        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            _close(_connection);
            NativeLibrary.Free(_library);
        }
    }
}
