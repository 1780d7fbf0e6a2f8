namespace Platform.Audio;

/// <summary>
/// A named sound held in memory as mono samples from -1 to 1: as floats when made, or as 16-bit whole
/// numbers once <see cref="KeepAs16Bit"/> halved what a long clip (a music track) holds on to.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The step of a 16-bit sample, so full scale is +-32767 either way.</summary>
    public const float Pcm16Scale = 1f / 32767f;

    // float[] or short[], swapped in one write, so a mixer on the sound device's thread reads either whole.
    private volatile object _data;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _data = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>How many samples the clip holds, in either form.</summary>
    public int SampleCount { get; }

    /// <summary>The samples as made; a clip kept as 16-bit has no float copy left.</summary>
    /// <exception cref="InvalidOperationException">The clip is kept as 16-bit samples.</exception>
    public float[] Samples => _data as float[]
        ?? throw new InvalidOperationException($"The clip {Name} is kept as 16-bit samples; read them with Pcm16.");

    /// <summary>The 16-bit samples, or null while the clip is kept as floats.</summary>
    public short[]? Pcm16 => _data as short[];

    /// <summary>The samples in whichever form they are kept now: a float[] or a short[] (see <see cref="Pcm16Scale"/>).</summary>
    public object Data => _data;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>
    /// Keeps the clip as 16-bit samples from now on, rounded to the nearest step, and lets the float copy go:
    /// half the memory, and still finer than any sound device here plays it. Safe while the clip plays.
    /// </summary>
    public void KeepAs16Bit()
    {
        if (_data is not float[] samples) return;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
        _data = pcm;
    }
}
