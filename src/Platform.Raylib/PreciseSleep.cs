using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Sleeps until a moment on the <see cref="Stopwatch"/> clock, to well under a millisecond: on Linux the
/// system sleeps to that very moment of its monotonic clock (the one the stopwatch reads), or to a little
/// before it when asked to spin the rest;
/// elsewhere the thread sleeps whole milliseconds and yields through the last one.
/// </summary>
internal static partial class PreciseSleep
{
    private const int MonotonicClock = 1;   // CLOCK_MONOTONIC
    private const int AbsoluteTime = 1;     // TIMER_ABSTIME
    private const int Interrupted = 4;      // EINTR
    private const long NanosecondsPerSecond = 1_000_000_000;

    private static readonly bool s_systemSleeps = OperatingSystem.IsLinux() && Stopwatch.Frequency == NanosecondsPerSecond;

    /// <summary>
    /// Sleeps until <paramref name="timestamp"/>; with <paramref name="spinLast"/> the thread wakes that much
    /// earlier and spins the rest, so a late wake-up on a busy machine costs the spin rather than the moment.
    /// </summary>
    public static void Until(long timestamp, TimeSpan spinLast = default)
    {
        long wake = timestamp - (long)(spinLast.TotalSeconds * Stopwatch.Frequency);
        if (s_systemSleeps)
        {
            var until = new TimeSpec { Seconds = wake / NanosecondsPerSecond, Nanoseconds = wake % NanosecondsPerSecond };
            // A signal (Ctrl+C) cuts the sleep short; the rest is slept again, the frame after sees the quit.
            while (ClockNanosleep(MonotonicClock, AbsoluteTime, in until, 0) == Interrupted)
            {
            }
            while (Stopwatch.GetTimestamp() < timestamp) Thread.SpinWait(20);
            return;
        }

        var rest = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), timestamp);
        if (rest > TimeSpan.FromMilliseconds(2)) Thread.Sleep(rest - TimeSpan.FromMilliseconds(1));
        while (Stopwatch.GetTimestamp() < timestamp) Thread.Yield();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec until, nint remaining);
}
