namespace Platform.Audio;

/// <summary>
/// Keeps the summed mix under a ceiling without clipping: it looks a little ahead, starts turning the gain
/// down smoothly before a loud peak arrives, and lets it back up slowly afterwards.
/// </summary>
/// <remarks>
/// The gain each sample needs is the ceiling over its size (1 for quiet samples). The lowest need over the
/// look-ahead window, eased back up at the release rate, is averaged over one more window and applied to the
/// sample that entered a window earlier. Every sample leaves under a gain that was averaged from values no
/// higher than its own need, so nothing ever passes the ceiling, and the averaging turns each step of gain
/// into a ramp of the window's length, which the ear takes as loudness rather than a click.
/// </remarks>
public sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly float _releasePerSample;
    private readonly int _window;

    // The samples waiting to leave, one window minus one sample behind.
    private readonly float[] _delay;
    private int _delayAt;

    // The lowest need of the window: a queue of (need, sample number) rising from its head.
    private readonly float[] _minNeed;
    private readonly long[] _minAt;
    private int _minHead;
    private int _minCount;
    private long _sampleNumber;

    // The eased gains of the last window, and their sum, for the average.
    private readonly float[] _eased;
    private int _easedAt;
    private double _easedSum;
    private float _gain = 1f;

    /// <param name="sampleRate">Samples per second of the mix.</param>
    /// <param name="ceiling">The largest sample size that may leave, above 0 and at most 1.</param>
    /// <param name="lookAheadSeconds">How early the gain starts to fall; also the delay the limiter adds.</param>
    /// <param name="releaseSeconds">How long the gain takes to come most of the way back after a peak.</param>
    public PeakLimiter(int sampleRate, float ceiling, float lookAheadSeconds, float releaseSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(ceiling > 0f && ceiling <= 1f)) throw new ArgumentOutOfRangeException(nameof(ceiling));
        _ceiling = ceiling;
        _window = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
        _releasePerSample = 1f - MathF.Exp(-1f / Math.Max(1f, releaseSeconds * sampleRate));
        _delay = new float[Math.Max(1, _window - 1)];
        _minNeed = new float[_window];
        _minAt = new long[_window];
        _eased = new float[_window];
        Reset();
    }

    /// <summary>The samples a sound is held back by.</summary>
    public int DelaySamples => _window - 1;

    /// <summary>The gain applied to the last sample that left, 1 when nothing is being held down.</summary>
    public float CurrentGain { get; private set; } = 1f;

    /// <summary>Limits the samples where they lie.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Next(samples[i]);
    }

    /// <summary>Forgets what it held back and lets the gain up at once.</summary>
    public void Reset()
    {
        Array.Clear(_delay);
        _delayAt = 0;
        _minHead = 0;
        _minCount = 0;
        _sampleNumber = 0;
        Array.Fill(_eased, 1f);
        _easedAt = 0;
        _easedSum = _window;
        _gain = 1f;
        CurrentGain = 1f;
    }

    private float Next(float input)
    {
        float size = MathF.Abs(input);
        float need = size > _ceiling ? _ceiling / size : 1f;
        float lowest = LowestNeed(need);

        // Down at once to what the window needs, back up gently.
        _gain = lowest < _gain ? lowest : _gain + (lowest - _gain) * _releasePerSample;

        _easedSum += _gain - _eased[_easedAt];
        _eased[_easedAt] = _gain;
        if (++_easedAt == _window) _easedAt = 0;
        float gain = (float)(_easedSum / _window);

        float leaving;
        if (_window == 1)
        {
            leaving = input;
        }
        else
        {
            leaving = _delay[_delayAt];
            _delay[_delayAt] = input;
            if (++_delayAt == _delay.Length) _delayAt = 0;
        }

        CurrentGain = gain;
        // The sum of many gains can round a hair above the true average; the ceiling is a promise.
        return Math.Clamp(leaving * gain, -_ceiling, _ceiling);
    }

    // Sliding minimum over the last window of needs, in constant time per sample on average.
    private float LowestNeed(float need)
    {
        long now = _sampleNumber++;
        // Drop what has left the window first, so the queue never holds more than a window.
        while (_minCount > 0 && _minAt[_minHead] <= now - _window)
        {
            _minHead = (_minHead + 1) % _window;
            _minCount--;
        }
        while (_minCount > 0 && _minNeed[Slot(_minCount - 1)] >= need) _minCount--;
        int tail = Slot(_minCount);
        _minNeed[tail] = need;
        _minAt[tail] = now;
        _minCount++;
        return _minNeed[_minHead];
    }

    private int Slot(int fromHead) => (_minHead + fromHead) % _window;
}
