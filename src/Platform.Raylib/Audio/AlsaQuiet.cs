using System.Runtime.InteropServices;

namespace Platform.Raylib.Audio;

/// <summary>
/// On Linux the sound library prints its own errors straight to stderr (three dozen "ALSA lib" lines when
/// there is no sound card). The device's failure is already reported once in the game's log, so those
/// lines are dropped by giving the library a handler that ignores them.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        _installed = true;
        // The device layer loads this same library by name at run time, so the handler set here is the one it uses.
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler takes printf-style arguments after these; a handler that ignores the message
    // never reads them.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
