namespace TowerDuelGame.Sound;

/// <summary>
/// Renders one tone into a sample buffer. Everything is plain arithmetic over a preallocated span: no allocation
/// per sample, so a whole kit of sounds and two songs render in a few milliseconds.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Samples a note occupies: its held time plus its release.</summary>
    public static int Length(Tone tone, float heldSeconds) =>
        (int)MathF.Ceiling((heldSeconds + tone.Envelope.Release) * SampleRate);

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float MidiToFrequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Adds the note to <paramref name="into"/> from its first sample, scaled by <paramref name="gain"/>.</summary>
    public static void Render(Tone tone, float frequency, float heldSeconds, uint noiseSeed, Span<float> into, float gain = 1f)
    {
        int count = Math.Min(into.Length, Length(tone, heldSeconds));
        if (count == 0) return;
        float dt = 1f / SampleRate;
        float f = tone.FixedFrequency > 0f ? tone.FixedFrequency : frequency;

        // The slide is exponential, so it advances by one constant factor per sample until it is done.
        float slideSeconds = tone.SlideTime > 0f ? tone.SlideTime : MathF.Max(heldSeconds, 1e-3f);
        int slideSamples = Math.Max(1, (int)(slideSeconds * SampleRate));
        float slideStep = tone.SlideRatio == 1f ? 1f : MathF.Exp(MathF.Log(tone.SlideRatio) / slideSamples);

        bool filtered = tone.LowPass > 0f;
        float cutoffEnd = tone.LowPassEnd > 0f ? tone.LowPassEnd : tone.LowPass;
        float filterA = filtered ? FilterCoefficient(tone.LowPass) : 0f;
        bool sweep = filtered && cutoffEnd != tone.LowPass;

        uint noise = noiseSeed | 1u;
        float held = 0f, phase = 0f, low = 0f, vibrato = 1f;
        float level = tone.Volume * gain;
        var wave = tone.Wave;
        float duty = tone.Duty;
        var envelope = tone.Envelope;

        float env = 0f, envStep = 0f;
        for (int i = 0; i < count; i++)
        {
            // The envelope is straight lines, so it is evaluated every 16 samples and followed linearly between.
            if ((i & 15) == 0)
            {
                env = envelope.Level(i * dt, heldSeconds);
                envStep = (envelope.Level((i + 16) * dt, heldSeconds) - env) / 16f;
            }
            // Slow modulations (vibrato, filter sweep) are refreshed every 32 samples: far faster than they move,
            // and it keeps transcendental functions out of the per-sample path.
            if ((i & 31) == 0)
            {
                float t = i * dt;
                if (tone.VibratoDepth > 0f)
                    vibrato = 1f + tone.VibratoDepth * 0.0578f * MathF.Sin(MathF.Tau * tone.VibratoRate * t) * MathF.Min(1f, t * 4f);
                if (sweep) filterA = FilterCoefficient(tone.LowPass + (cutoffEnd - tone.LowPass) * (i / (float)count));
            }
            if (i < slideSamples) f *= slideStep;
            phase += f * vibrato * dt;
            bool wrapped = phase >= 1f;
            if (wrapped) phase -= MathF.Floor(phase);
            if (wrapped || i == 0)
            {
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                held = (noise & 0xffff) / 32767.5f - 1f;
            }
            float sample = wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase),
                Waveform.Square => phase < duty ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
                Waveform.Saw => 2f * phase - 1f,
                _ => held,
            };
            if (filtered)
            {
                low += filterA * (sample - low);
                sample = low;
            }
            into[i] += sample * env * level;
            env += envStep;
        }
    }

    private static float FilterCoefficient(float cutoff) => 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
}
