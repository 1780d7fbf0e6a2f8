using System.Collections.Concurrent;

namespace Platform.Routines;

/// <summary>
/// What a routine yields to pause: <c>yield return null</c> waits for the next frame,
/// <c>yield return Wait.Seconds(s)</c> for s seconds of game time (standing still at time scale 0), and
/// <c>yield return Wait.RealSeconds(s)</c> for s seconds of real time.
/// </summary>
/// <remarks>
/// A wait is only read, so every wait of the same length is the same object: routines wait for a handful of
/// fixed lengths, and waiting during play allocates nothing. Lengths past the first few hundred are made
/// afresh, so a routine waiting computed lengths cannot grow the table without bound.
/// </remarks>
public sealed class Wait
{
    private const int SharedLengths = 256;
    private static readonly ConcurrentDictionary<double, Wait> GameTimeWaits = new();
    private static readonly ConcurrentDictionary<double, Wait> RealTimeWaits = new();

    private Wait(double seconds, bool realTime)
    {
        Duration = seconds;
        IsRealTime = realTime;
    }

    public double Duration { get; }

    public bool IsRealTime { get; }

    public static Wait Seconds(double seconds) => Shared(GameTimeWaits, seconds, realTime: false);

    public static Wait RealSeconds(double seconds) => Shared(RealTimeWaits, seconds, realTime: true);

    private static Wait Shared(ConcurrentDictionary<double, Wait> waits, double seconds, bool realTime)
    {
        if (waits.TryGetValue(seconds, out var wait)) return wait;
        wait = new Wait(seconds, realTime);
        return waits.Count < SharedLengths ? waits.GetOrAdd(seconds, wait) : wait;
    }
}
