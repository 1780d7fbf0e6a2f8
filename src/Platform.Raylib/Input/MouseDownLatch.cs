using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Platform.Raylib.Input;

/// <summary>
/// Remembers that the left mouse button went down since the last frame, even when it came up again before
/// the frame looked (a 0 ms click, a touchpad's tap-to-click).
/// </summary>
/// <remarks>
/// raylib keeps only the button's state at the end of each event poll, so a press and its release that arrive
/// in the same poll cancel out and the click is lost. Keys have raylib's pressed-key queue; the mouse has
/// nothing like it (its recording of input events compares the same end-of-poll states). So on Linux and
/// macOS the latch sits in the window library's own mouse-button callback, ahead of raylib's, and passes every
/// event on to it. The callback setter lives inside the native raylib library without being exported; its
/// address is read from the library's symbol table. On Windows, whose raylib has no symbol table, the latch
/// watches the window's messages instead (<see cref="WindowsMouseHook"/>). Where neither can be had (a
/// stripped build) the latch is not installed and quick clicks behave as before.
/// </remarks>
internal static unsafe class MouseDownLatch
{
    private const int LeftButton = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibCallback;
    private static bool s_wentDown;
    private static readonly Action s_noteWentDown = () => s_wentDown = true;

    public static bool IsInstalled { get; private set; }

    /// <summary>Hooks the window's mouse-button events; call once, after the window is open.</summary>
    public static void Install(ILogger log)
    {
        if (IsInstalled) return;
        if (OperatingSystem.IsWindows())
        {
            IsInstalled = WindowsMouseHook.Install((nint)Raylib_cs.Raylib.GetWindowHandle(), s_noteWentDown);
            if (!IsInstalled) log.LogInformation("Clicks shorter than a frame may be missed: the window's messages cannot be watched");
            return;
        }
        nint getContext = RaylibInternals.Find(RaylibInternals.CurrentContext);
        nint setter = RaylibInternals.Find(RaylibInternals.SetMouseButtonCallback);
        nint expected = RaylibInternals.Find(RaylibInternals.RaylibMouseButtonCallback);
        if (RaylibInternals.LibraryPath is not string path)
        {
            log.LogInformation("Clicks shorter than a frame may be missed: this system's window library cannot be hooked");
            return;
        }
        if (getContext == 0 || setter == 0 || expected == 0)
        {
            log.LogInformation("Clicks shorter than a frame may be missed: no symbol table in {Library}", path);
            return;
        }

        // raylib's own callback must come back from the swap, or this is not the build the table describes.
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)getContext;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;

        nint window = currentContext();
        if (window == 0) return;
        nint previous = setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        if (previous != expected)
        {
            setCallback(window, previous);
            log.LogInformation("Clicks shorter than a frame may be missed: {Library} is not the build expected", path);
            return;
        }
        s_raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        IsInstalled = true;
    }

    /// <summary>Forgets the window, which is about to close; a window opened later is hooked afresh.</summary>
    public static void Forget()
    {
        IsInstalled = false;
        s_wentDown = false;
    }

    /// <summary>True when the left button went down since the last call.</summary>
    public static bool TakeWentDown()
    {
        bool wentDown = s_wentDown;
        s_wentDown = false;
        return wentDown;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press) s_wentDown = true;
        s_raylibCallback(window, button, action, mods);
    }
}
