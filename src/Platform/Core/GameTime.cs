namespace Platform;

/// <summary>
/// The one place time lives: the frame's raw and scaled length, the fixed step, the time scale, game time,
/// real time and the frame count.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed physics step, seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A slow frame counts as at most this long, so one hitch never turns into a leap.</summary>
    public const float MaximumDeltaTime = 0.1f;

    /// <summary>At most this many fixed steps per frame; the rest is dropped rather than spiralling.</summary>
    public const int MaximumFixedStepsPerFrame = 5;

    private float _timeScale = 1f;
    private double _fixedAccumulator;

    /// <summary>Scaled length of this frame, seconds: 0 while the time scale is 0.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Length of this frame in real seconds (clamped like <see cref="DeltaTime"/>).</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Multiplies game time: 1 normal, 0 paused (fixed steps, waits and delayed calls stand still).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game time since start, seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled time since start, seconds, clamped per frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since the engine started.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Starts a frame from the clock's reading; returns how many fixed steps are due.</summary>
    internal int BeginFrame(double realSeconds)
    {
        double raw = Math.Max(0, realSeconds - RealTimeSinceStartup);
        RealTimeSinceStartup = realSeconds;
        FrameCount++;
        double unscaled = Math.Min(raw, MaximumDeltaTime);
        double scaled = unscaled * _timeScale;
        UnscaledDeltaTime = (float)unscaled;
        DeltaTime = (float)scaled;
        Time += scaled;
        UnscaledTime += unscaled;

        // The tolerance keeps a frame of exactly one step from rounding down to none.
        _fixedAccumulator += scaled;
        int steps = (int)Math.Floor(_fixedAccumulator / FixedStep + 1e-6);
        _fixedAccumulator -= steps * (double)FixedStep;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return Math.Min(steps, MaximumFixedStepsPerFrame);
    }
}
