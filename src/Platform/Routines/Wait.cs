namespace Platform.Routines;

/// <summary>
/// What a routine yields to pause: <c>yield return null</c> waits for the next frame,
/// <c>yield return Wait.Seconds(s)</c> for s seconds of game time (standing still at time scale 0), and
/// <c>yield return Wait.RealSeconds(s)</c> for s seconds of real time.
/// </summary>
public sealed class Wait
{
    private Wait(double seconds, bool realTime)
    {
        Duration = seconds;
        IsRealTime = realTime;
    }

    public double Duration { get; }

    public bool IsRealTime { get; }

    public static Wait Seconds(double seconds) => new(seconds, realTime: false);

    public static Wait RealSeconds(double seconds) => new(seconds, realTime: true);
}
