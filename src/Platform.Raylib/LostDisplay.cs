using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Hears of the X server going away under the open window (killed, or the session ended). Xlib's own answer is
/// to print a line and end the process with code 1 from inside whatever call noticed, with nothing saved; the
/// handler put in its place hands that moment to the game's way out first.
/// </summary>
/// <remarks>
/// Xlib ends the process when the handler returns, and the call that noticed cannot be unwound, so the way out
/// runs inside the handler and must itself end the process. It may make no further call to the display.
/// </remarks>
internal static unsafe class LostDisplay
{
    private static Action? s_lost;

    /// <summary>Puts <paramref name="lost"/> in Xlib's place; false where there is no Xlib to ask (Windows, macOS).</summary>
    public static bool Install(Action lost)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out nint library)) return false;
        if (!NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out nint set)) return false;
        s_lost = lost;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnConnectionLost);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        try
        {
            s_lost?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may leave a native callback; Xlib ends the process once this returns.
            Console.Error.WriteLine($"The display was lost and the way out failed: {e}");
        }
        return 0;
    }
}
