namespace Platform.Audio;

/// <summary>Watches a rendered stream: its loudest sample and how many samples reached full scale.</summary>
public sealed class AudioMeter
{
    /// <summary>A sample this size or larger counts as full scale: what a clipped mix is made of.</summary>
    public const float FullScale = 0.999f;

    /// <summary>The largest sample size seen since the meter was made.</summary>
    public float Peak { get; private set; }

    /// <summary>Samples at or above <see cref="FullScale"/> since the meter was made.</summary>
    public int FullScaleSamples { get; private set; }

    /// <summary>Samples measured since the meter was made.</summary>
    public long Samples { get; private set; }

    public void Measure(ReadOnlySpan<float> samples)
    {
        float peak = Peak;
        int full = 0;
        foreach (float sample in samples)
        {
            float size = MathF.Abs(sample);
            if (size > peak) peak = size;
            if (size >= FullScale) full++;
        }
        Peak = peak;
        FullScaleSamples += full;
        Samples += samples.Length;
    }
}
