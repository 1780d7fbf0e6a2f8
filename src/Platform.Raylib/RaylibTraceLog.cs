using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Sends raylib's own warnings and errors to the game's log instead of its chatty stdout trace (a page of
/// "INFO:" lines at every start).
/// </summary>
internal static unsafe class RaylibTraceLog
{
    // raylib keeps one process-wide callback, so the log it writes to is process-wide too.
    private static ILogger? _log;

    public static void RouteTo(ILogger log)
    {
        _log = log;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
