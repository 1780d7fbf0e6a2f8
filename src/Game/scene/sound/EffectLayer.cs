namespace TowerDuelGame.Sound;

/// <summary>One voice of a sound effect: a tone at a pitch, held for a time, starting at an offset.</summary>
public readonly record struct EffectLayer(Tone Tone, float Frequency, float Held, float Start = 0f, float Gain = 1f)
{
    /// <summary>A layer pitched by MIDI note number.</summary>
    public static EffectLayer Note(Tone tone, int midi, float held, float start, float gain = 1f) =>
        new(tone, Synth.MidiToFrequency(midi), held, start, gain);
}
