/*
 * Synthesizes the game's short sounds as named clips. Build is a lazy iterator: each clip is
 * rendered when the caller reaches it, and enumerating again renders it again. Each effect is a
 * list of layers, written out directly or spread in time by Arpeggio, which Make renders into one
 * buffer, normalizes and fades. Because of that normalizing, layer gains set only the balance
 * inside an effect, and the peak given to Make sets its loudness against the others.
 */
using Platform.Audio;

namespace TowerDuelGame.Sound;

/// <summary>
/// Every sound effect of the game, each built from a few synthesizer layers, peak-limited and faded at both ends.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// The usual level of an effect's loudest sample; quieter effects pass a lower one to Make.
    /// </summary>
    private const float Peak = 0.8f;

    /// <summary>
    /// Sustain is zero, so a note held beyond about 0.12 s goes silent. Held for 0.05 s it has
    /// fallen to 0.6 when the 10 ms release begins.
    /// </summary>
    private static readonly Tone Blip = new(Waveform.Square, Envelope.Pluck(0.12f), Duty: 0.25f);
    /// <summary>
    /// The 0.2 s release lets even a 0.05 s note ring on until 0.25 s.
    /// </summary>
    private static readonly Tone Bell = new(Waveform.Triangle, new Envelope(0.003f, 0.25f, 0.2f, 0.2f));

    public static IEnumerable<AudioClip> Build(int seed)
    {
        // Wraps modulo 2^32, so any int seed is valid. Effects share this value; Make varies it
        // per layer.
        uint noise = unchecked((uint)seed * 2654435761u + 12345u);
        // Held for 10 ms plus a 10 ms release, both layers are over after 20 ms.
        yield return Make(SoundNames.Click, noise, 0.7f,
            new(new Tone(Waveform.Square, Envelope.Pluck(0.03f), 0.6f, 0.3f, SlideRatio: 0.6f), 1800f, 0.01f),
            new(new Tone(Waveform.Sine, Envelope.Pluck(0.04f)), 900f, 0.01f));
        // The sine body ends at 0.13 s, while the noise's longer release carries on to 0.21 s.
        yield return Make(SoundNames.FireBall, noise, Peak,
            new(new Tone(Waveform.Noise, new Envelope(0.002f, 0.05f, 0.4f, 0.15f), LowPass: 2500f, LowPassEnd: 300f), 8000f, 0.06f),
            new(new Tone(Waveform.Sine, Envelope.Pluck(0.2f), SlideRatio: 0.35f), 220f, 0.12f));
        // The noise takes 0.03 s to reach full level, so it swells in behind the tone's 2 ms
        // attack.
        yield return Make(SoundNames.FireArrow, noise, Peak,
            new(new Tone(Waveform.Triangle, Envelope.Pluck(0.16f), SlideRatio: 0.85f), 660f, 0.1f),
            new(new Tone(Waveform.Noise, new Envelope(0.03f, 0.1f, 0.3f, 0.1f), 0.5f, LowPass: 6000f, LowPassEnd: 1200f), 20000f, 0.12f));
        // The layers are an octave apart and share slide ratio and timing; only the sine has
        // vibrato.
        yield return Make(SoundNames.FireOrb, noise, Peak,
            new(new Tone(Waveform.Sine, new Envelope(0.01f, 0.1f, 0.7f, 0.15f), SlideRatio: 2f, VibratoDepth: 1f, VibratoRate: 18f), 440f, 0.25f),
            new(new Tone(Waveform.Square, new Envelope(0.01f, 0.1f, 0.5f, 0.15f), 0.3f, 0.125f, SlideRatio: 2f), 880f, 0.25f));
        yield return Make(SoundNames.FireBeam, noise, Peak,
            new(new Tone(Waveform.Saw, new Envelope(0.005f, 0.1f, 0.7f, 0.15f), LowPass: 5000f, LowPassEnd: 800f, SlideRatio: 0.2f), 1200f, 0.35f),
            new(new Tone(Waveform.Square, new Envelope(0.005f, 0.1f, 0.5f, 0.15f), 0.4f, 0.5f, SlideRatio: 0.2f), 600f, 0.35f));
        yield return Make(SoundNames.FireFan, noise, Peak,
            new(new Tone(Waveform.Noise, new Envelope(0.002f, 0.08f, 0.5f, 0.25f), LowPass: 5000f, LowPassEnd: 400f), 12000f, 0.08f),
            new(new Tone(Waveform.Square, Envelope.Pluck(0.18f), 0.5f, SlideRatio: 0.4f), 150f, 0.1f));
        // The type is spelled out because a lone target-typed new would be matched to the params
        // array itself instead of to one layer.
        yield return Make(SoundNames.FireSeries, noise, Peak,
            new EffectLayer(new Tone(Waveform.Square, Envelope.Pluck(0.09f), Duty: 0.25f, SlideRatio: 0.22f), 1400f, 0.05f));
        yield return Make(SoundNames.FireEnemy, noise, Peak,
            new(new Tone(Waveform.Saw, new Envelope(0.005f, 0.1f, 0.5f, 0.15f), LowPass: 1500f, SlideRatio: 0.4f), 300f, 0.15f),
            new(new Tone(Waveform.Noise, new Envelope(0.002f, 0.1f, 0.3f, 0.1f), 0.6f, LowPass: 1200f), 2000f, 0.12f));
        yield return Make(SoundNames.HitKill, noise, Peak,
            EffectLayer.Note(Bell, 84, 0.05f, 0f),
            EffectLayer.Note(Blip, 72, 0.05f, 0f, 0.5f),
            new(new Tone(Waveform.Noise, Envelope.Pluck(0.08f), LowPass: 3000f), 6000f, 0.03f));
        // Most of the length is release: the noise is held for 0.15 s, then fades from about 0.6
        // until 0.8 s.
        yield return Make(SoundNames.Explosion, noise, Peak,
            new(new Tone(Waveform.Noise, new Envelope(0.003f, 0.15f, 0.6f, 0.65f), LowPass: 3000f, LowPassEnd: 150f, SlideRatio: 0.15f), 3000f, 0.15f),
            new(new Tone(Waveform.Sine, new Envelope(0.003f, 0.2f, 0.5f, 0.4f), SlideRatio: 0.4f), 90f, 0.15f));
        // The first note's 0.05 s hold and 0.01 s release end at 0.06 s, just as the second, five
        // semitones higher, starts.
        yield return Make(SoundNames.Coin, noise, 0.7f,
            EffectLayer.Note(Blip, 83, 0.05f, 0f),
            EffectLayer.Note(new Tone(Waveform.Square, new Envelope(0.002f, 0.2f, 0f, 0.05f), Duty: 0.25f), 88, 0.15f, 0.06f));
        yield return Make(SoundNames.PowerUp, noise, Peak, Arpeggio(Blip, [72, 76, 79, 84, 88], 0.055f, 0.05f));
        // Each note lasts 0.18 + 0.08 = 0.26 s against a spacing of 0.22 s, so neighbours overlap
        // by 0.04 s.
        yield return Make(SoundNames.Miss, noise, Peak, Arpeggio(
            new Tone(Waveform.Square, new Envelope(0.01f, 0.1f, 0.7f, 0.08f), 0.8f, SlideRatio: 0.94f, VibratoDepth: 0.5f, LowPass: 1800f),
            [67, 66, 65], 0.22f, 0.18f));
        // Two lines fall together an octave apart. The closing pair starts at 0.96 s, which is 4 *
        // 0.24, the slot after the four steps; changing the spacing means moving it too.
        yield return Make(SoundNames.Defeat, noise, Peak, [
            .. Arpeggio(new Tone(Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.8f, 0.1f)), [76, 74, 72, 71], 0.24f, 0.2f),
            .. Arpeggio(new Tone(Waveform.Square, new Envelope(0.01f, 0.1f, 0.6f, 0.1f), 0.35f, 0.5f, LowPass: 1500f), [64, 62, 60, 59], 0.24f, 0.2f),
            EffectLayer.Note(new Tone(Waveform.Triangle, new Envelope(0.02f, 0.2f, 0.7f, 0.4f), VibratoDepth: 0.6f), 69, 0.6f, 0.96f),
            EffectLayer.Note(new Tone(Waveform.Square, new Envelope(0.02f, 0.2f, 0.5f, 0.4f), 0.3f, LowPass: 1200f), 57, 0.6f, 0.96f),
        ]);
        // The replaced envelope sustains at 0.7, where Blip's own would have dropped to about 0.18
        // by the end of a 0.1 s note. The chord enters at 3 * 0.12 = 0.36 s, right after the run.
        yield return Make(SoundNames.Victory, noise, Peak, [
            .. Arpeggio(Blip with { Envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.05f) }, [72, 76, 79], 0.12f, 0.1f),
            EffectLayer.Note(new Tone(Waveform.Square, new Envelope(0.01f, 0.2f, 0.6f, 0.4f), Duty: 0.25f, VibratoDepth: 0.4f), 84, 0.6f, 0.36f),
            EffectLayer.Note(new Tone(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.4f)), 76, 0.6f, 0.36f),
            EffectLayer.Note(new Tone(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.4f)), 60, 0.6f, 0.36f),
        ]);
        // A run that beat the best: a rising run of bright steps, a held chord, a last high bell on top.
        yield return Make(SoundNames.NewBest, noise, Peak, [
            .. Arpeggio(Blip with { Envelope = new Envelope(0.005f, 0.04f, 0.7f, 0.04f) }, [67, 72, 76, 79, 84], 0.08f, 0.07f),
            EffectLayer.Note(new Tone(Waveform.Square, new Envelope(0.01f, 0.15f, 0.6f, 0.45f), Duty: 0.25f, VibratoDepth: 0.4f), 88, 0.5f, 0.42f),
            EffectLayer.Note(new Tone(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.45f)), 79, 0.5f, 0.42f),
            EffectLayer.Note(new Tone(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.45f)), 64, 0.5f, 0.42f),
            EffectLayer.Note(Bell, 96, 0.3f, 0.62f, 0.5f),
        ]);
        yield return Make(SoundNames.RoleDie, noise, Peak,
            new(new Tone(Waveform.Square, new Envelope(0.005f, 0.1f, 0.7f, 0.1f), 0.7f, SlideRatio: 0.12f, VibratoDepth: 2f, VibratoRate: 14f), 800f, 0.45f),
            new(new Tone(Waveform.Noise, Envelope.Pluck(0.15f), 0.5f, LowPass: 2000f), 4000f, 0.05f));
        yield return Make(SoundNames.Jump, noise, 0.6f,
            new EffectLayer(new Tone(Waveform.Square, new Envelope(0.005f, 0.05f, 0.6f, 0.04f), Duty: 0.5f, SlideRatio: 2.3f), 300f, 0.1f));
        // A coin's clink, then a bright two-note chime: the shop took the gold and handed something over.
        yield return Make(SoundNames.Purchase, noise, 0.7f,
            EffectLayer.Note(Blip, 79, 0.04f, 0f),
            EffectLayer.Note(Blip, 86, 0.04f, 0.05f),
            EffectLayer.Note(Bell, 84, 0.18f, 0.1f),
            EffectLayer.Note(Bell, 91, 0.22f, 0.16f, 0.7f));
        // The charge tone: short overlapping steps a whole tone apart, soft, so a long hold hums rather than beeps.
        for (int i = 0; i < SoundNames.ChargeTones.Length; i++)
        {
            // The edge stays twelve semitones above the hum: 55 and 67 for the first tone, 57 and
            // 69 for the next. Each lasts 0.09 + 0.05 = 0.14 s, the limit within which the next
            // must start to overlap.
            yield return Make(SoundNames.ChargeTones[i], noise, ChargePeak,
                EffectLayer.Note(ChargeHum, 55 + 2 * i, 0.09f, 0f),
                EffectLayer.Note(ChargeEdge, 67 + 2 * i, 0.09f, 0f, 0.35f));
        }
    }

    /// <summary>Well under the other effects: it sounds under the music for as long as the player holds.</summary>
    private const float ChargePeak = 0.32f;

    /// <summary>
    /// Reaches its 0.85 sustain after 0.042 s, so the level barely dips before the release.
    /// </summary>
    private static readonly Tone ChargeHum = new(Waveform.Triangle, new Envelope(0.012f, 0.03f, 0.85f, 0.05f), VibratoDepth: 0.3f, VibratoRate: 9f);
    private static readonly Tone ChargeEdge = new(Waveform.Square, new Envelope(0.012f, 0.03f, 0.6f, 0.05f), Duty: 0.25f, LowPass: 2500f);

    /// <summary>
    /// Starts note i at i * spacing; a spacing of 0.12 gives 0, 0.12 and 0.24 s. Notes overlap when
    /// held plus release exceeds the spacing.
    /// </summary>
    private static EffectLayer[] Arpeggio(Tone tone, int[] notes, float spacing, float held)
    {
        var layers = new EffectLayer[notes.Length];
        for (int i = 0; i < notes.Length; i++) layers[i] = EffectLayer.Note(tone, notes[i], held, i * spacing);
        return layers;
    }

    private static AudioClip Make(string name, uint noiseSeed, float peak, params EffectLayer[] layers)
    {
        // The buffer must reach the end of the latest-ending layer, which need not be the last in
        // the list.
        int length = 0;
        foreach (var layer in layers)
            length = Math.Max(length, (int)(layer.Start * Synth.SampleRate) + Synth.Length(layer.Tone, layer.Held));
        var samples = new float[length];
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            // Truncated exactly as in the length calculation above, so the layer's span fits the
            // buffer.
            int start = (int)(layer.Start * Synth.SampleRate);
            // The seed moves by 977 per layer, so two noise layers of one effect do not share a
            // seed.
            Synth.Render(layer.Tone, layer.Frequency, layer.Held, noiseSeed + (uint)i * 977u, samples.AsSpan(start), layer.Gain);
        }
        // Fading comes last so the end samples are exactly zero. It only lowers samples, so the
        // peak is still not exceeded, though a loudest sample inside a fade ends up below it.
        ClipShaping.Normalize(samples, peak);
        ClipShaping.FadeEdges(samples, 0.002f, 0.01f);
        return new AudioClip(name, samples, Synth.SampleRate);
    }
}
