using Platform.Audio;

namespace TowerDuel.Placeholder;

/// <summary>The placeholder scene's sounds, synthesised in code.</summary>
internal static class PlaceholderSounds
{
    private const int SampleRate = 22050;

    /// <summary>
    /// One second of a quiet fifth with a slow swell. Every part makes whole cycles in the second, so the
    /// clip joins its own start without a click when it loops.
    /// </summary>
    public static AudioClip Hum()
    {
        var samples = new float[SampleRate];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float swell = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 2f * t);
            samples[i] = swell * (0.5f * MathF.Sin(2f * MathF.PI * 220f * t) + 0.35f * MathF.Sin(2f * MathF.PI * 330f * t));
        }
        return new AudioClip("hum", samples, SampleRate);
    }

    /// <summary>A short falling blip for the button.</summary>
    public static AudioClip Click()
    {
        var samples = new float[SampleRate / 12];
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float left = 1f - i / (float)samples.Length;
            phase += 2f * MathF.PI * (660f + 440f * left) / SampleRate;
            samples[i] = 0.6f * left * left * MathF.Sin(phase);
        }
        return new AudioClip("click", samples, SampleRate);
    }
}
