using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Raylib.Input;

/// <summary>
/// The Windows side of <see cref="MouseDownLatch"/>: the raylib library for Windows carries no symbol table,
/// so instead of its window library's callback the latch watches the window's own messages. The window's
/// procedure is replaced by one that notes a left-button press and hands every message on unchanged.
/// </summary>
internal static unsafe partial class WindowsMouseHook
{
    private const int WindowProcedureSlot = -4;  // GWLP_WNDPROC
    private const uint LeftButtonDown = 0x0201;  // WM_LBUTTONDOWN
    private const uint LeftButtonDouble = 0x0203; // WM_LBUTTONDBLCLK, should the class ever ask for double clicks

    private static nint s_previous;
    private static Action? s_wentDown;

    /// <summary>Hooks <paramref name="window"/> (a window handle); false when Windows refused.</summary>
    public static bool Install(nint window, Action wentDown)
    {
        if (window == 0) return false;
        s_wentDown = wentDown;
        nint procedure = (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&Procedure;
        // 32-bit Windows has no ...Ptr export: the plain call is the same there.
        nint previous = IntPtr.Size == 8
            ? SetWindowLongPtrW(window, WindowProcedureSlot, procedure)
            : SetWindowLongW(window, WindowProcedureSlot, (int)procedure);
        if (previous == 0) return false;
        s_previous = previous;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint Procedure(nint window, uint message, nint wParam, nint lParam)
    {
        if (message is LeftButtonDown or LeftButtonDouble) s_wentDown?.Invoke();
        return CallWindowProcW(s_previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int slot, nint value);

    [LibraryImport("user32.dll")]
    private static partial int SetWindowLongW(nint window, int slot, int value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
