using System.Numerics;
using Platform.Audio;

namespace TowerDuelGame.Sound;

/// <summary>
/// Renders a song into one seamless loop. Each distinct note of a part (pitch and length) is synthesized once and
/// then mixed in wherever it recurs; notes that ring past the end of the loop wrap around to its start, exactly as
/// they would sound when the loop repeats, so the last sample leads into the first without a jump.
/// </summary>
public static class MusicRenderer
{
    /// <summary>Peak level of a finished track, leaving headroom under full scale.</summary>
    public const float Peak = 0.85f;

    public static AudioClip Render(Song song, uint noiseSeed)
    {
        int stepSamples = song.StepSamples;
        int total = song.Steps * stepSamples;
        float stepSeconds = stepSamples / (float)Synth.SampleRate;
        var mix = new float[total];
        // Only a part with an echo needs a buffer of its own; the others are mixed straight in.
        float[]? dry = null, wet = null;
        var cache = new Dictionary<(int Midi, int Length), float[]>();

        for (int p = 0; p < song.Parts.Count; p++)
        {
            var line = song.Parts[p];
            bool echo = line.EchoSteps > 0;
            float[] target = mix;
            float gain = line.Gain;
            if (echo)
            {
                dry ??= new float[total];
                Array.Clear(dry);
                target = dry;
                gain = 1f;
            }
            cache.Clear();
            foreach (var note in line.Notes)
            {
                if (!cache.TryGetValue((note.Midi, note.Length), out var rendered))
                {
                    float held = note.Length * stepSeconds;
                    rendered = new float[Math.Min(total, Synth.Length(line.Tone, held))];
                    uint seed = noiseSeed ^ (uint)(p * 7349 + note.Midi * 131 + note.Length * 17);
                    Synth.Render(line.Tone, Synth.MidiToFrequency(note.Midi), held, seed, rendered);
                    cache.Add((note.Midi, note.Length), rendered);
                }
                AddWrapped(target, rendered, (note.Step * stepSamples) % total, gain);
            }
            if (echo)
            {
                wet ??= new float[total];
                Echo(dry!, wet, line.EchoSteps * stepSamples, line.EchoFeedback);
                AddWrapped(mix, dry!, 0, line.Gain);
                AddWrapped(mix, wet, 0, line.Gain);
            }
        }
        ClipShaping.Normalize(mix, Peak);
        return new AudioClip(song.Name, mix, Synth.SampleRate);
    }

    /// <summary>Adds <paramref name="source"/> into the circular <paramref name="loop"/> from <paramref name="start"/>.</summary>
    private static void AddWrapped(float[] loop, float[] source, int start, float gain)
    {
        int first = Math.Min(source.Length, loop.Length - start);
        AddScaled(loop.AsSpan(start, first), source.AsSpan(0, first), gain);
        if (first < source.Length) AddScaled(loop.AsSpan(0, source.Length - first), source.AsSpan(first), gain);
    }

    private static void AddScaled(Span<float> into, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= into.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(into[i..]) + new Vector<float>(source[i..]) * g).CopyTo(into[i..]);
        }
        for (; i < into.Length; i++) into[i] += source[i] * gain;
    }

    /// <summary>
    /// The echoes of a looping line: wet[n] = feedback * (dry[n - delay] + wet[n - delay]), taken circularly. The
    /// recursion runs once round the loop and then a few delays further, so echoes of the loop's tail reach its
    /// start as they will when it repeats (what is left out is below the fourth power of the feedback).
    /// </summary>
    private static void Echo(float[] dry, float[] wet, int delay, float feedback)
    {
        int n = dry.Length;
        Array.Clear(wet);
        delay = Math.Min(delay, n);
        // Once round the loop, then the first delays again now that the tail's echoes exist.
        for (int round = 0; round < 2; round++)
        {
            int end = round == 0 ? n : Math.Min(n, 4 * delay);
            for (int i = 0; i < Math.Min(delay, end); i++)
                wet[i] = feedback * (dry[i - delay + n] + wet[i - delay + n]);
            if (end > delay)
                EchoSpan(wet.AsSpan(delay, end - delay), dry.AsSpan(0, end - delay), wet.AsSpan(0, end - delay), feedback, delay);
        }
    }

    /// <summary>wet[i] = feedback * (dry[i - delay] + wet[i - delay]) over a span whose sources lie a delay behind.</summary>
    private static void EchoSpan(Span<float> into, ReadOnlySpan<float> dry, ReadOnlySpan<float> wet, float feedback, int delay)
    {
        int i = 0;
        // Vector steps are safe while each reads samples written at least a whole vector earlier.
        if (Vector.IsHardwareAccelerated && delay >= Vector<float>.Count)
        {
            var f = new Vector<float>(feedback);
            for (; i <= into.Length - Vector<float>.Count; i += Vector<float>.Count)
                ((new Vector<float>(dry[i..]) + new Vector<float>(wet[i..])) * f).CopyTo(into[i..]);
        }
        for (; i < into.Length; i++) into[i] = feedback * (dry[i] + wet[i]);
    }
}
