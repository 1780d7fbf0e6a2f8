using System.Diagnostics;

namespace Platform.Raylib.Audio;

/// <summary>
/// Keeps the sound feed from running ahead of time. A real device asks for samples as it plays them; a
/// device that plays nothing (ALSA's null device, a sink that drops everything) takes them as fast as they
/// come, and its thread would spin at a whole core mixing sound nobody hears. The feed counts what it has
/// handed over against the clock and, once it is further ahead than any device buffers, rests on the
/// device's thread until real time catches up.
/// </summary>
internal sealed class FeedPace(int sampleRate)
{
    /// <summary>More than any real device buffers ahead of what it plays (they hold tens of milliseconds).</summary>
    public static readonly TimeSpan MostAhead = TimeSpan.FromMilliseconds(250);

    private readonly long _start = Stopwatch.GetTimestamp();
    private TimeSpan _origin;
    private long _served;

    /// <summary>Counts <paramref name="frames"/> handed over now; returns how long to rest before the next.</summary>
    public TimeSpan Served(int frames) => Served(frames, Stopwatch.GetElapsedTime(_start));

    /// <summary>The same at <paramref name="now"/>, a monotonic time (the feed's first call may come at any).</summary>
    public TimeSpan Served(int frames, TimeSpan now)
    {
        if (_served == 0) _origin = now;
        _served += frames;
        var ahead = TimeSpan.FromSeconds(_served / (double)sampleRate) - (now - _origin);
        if (ahead < -MostAhead)
        {
            // The device stopped asking for a while (the machine slept, the device was taken away): count
            // from here, so it is not then allowed to race to catch up.
            _origin = now;
            _served = frames;
            return TimeSpan.Zero;
        }
        return ahead > MostAhead ? ahead - MostAhead : TimeSpan.Zero;
    }
}
