using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Sends raylib's own warnings and errors to the game's log instead of its chatty stdout trace (a page of
/// "INFO:" lines at every start). With the log's details on (--verbose) that page comes too, as debug lines:
/// the display, the OpenGL renderer, the sound device's backend and format.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    // raylib keeps one process-wide callback, so the log it writes to is process-wide too.
    private static ILogger? _log;
    private static TraceLogLevel s_level = TraceLogLevel.Warning;

    public static void RouteTo(ILogger log)
    {
        _log = log;
        s_level = log.IsEnabled(LogLevel.Debug) ? TraceLogLevel.Info : TraceLogLevel.Warning;
        Raylib_cs.Raylib.SetTraceLogLevel(s_level);
        Raylib_cs.Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Runs a native call whose expected complaints the caller reports better itself.</summary>
    public static void Hushed(Action nativeCall)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            nativeCall();
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(s_level);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        if (_log is null) return;
        string message = Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        var severity = (TraceLogLevel)level switch
        {
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            TraceLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Debug,
        };
        _log.Log(severity, "raylib: {Message}", message);
    }
}
