/*
 * Holds the shared tone settings that Songs assigns to its parts; MusicRenderer combines each with
 * a note's pitch and held time to synthesize it. The drum lines write every hit as MIDI 60 for one
 * step, so the percussion tones bring their own FixedFrequency.
 */
namespace TowerDuelGame.Sound;

/// <summary>The instruments both songs are played on: a small chip-style band.</summary>
public static class Instruments
{
    public static readonly Tone Lead = new(Waveform.Square, new Envelope(0.008f, 0.12f, 0.55f, 0.08f), 0.55f, 0.5f,
        VibratoDepth: 0.25f, VibratoRate: 5.5f, LowPass: 3200f);

    public static readonly Tone SoftLead = new(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.6f, 0.12f), 0.9f,
        VibratoDepth: 0.3f, VibratoRate: 5f);

    public static readonly Tone Arp = new(Waveform.Square, new Envelope(0.003f, 0.08f, 0.15f, 0.04f), 0.35f, 0.25f,
        LowPass: 2400f);

    public static readonly Tone Bass = new(Waveform.Triangle, new Envelope(0.004f, 0.15f, 0.7f, 0.05f), 1f);

    public static readonly Tone DriveBass = new(Waveform.Saw, new Envelope(0.003f, 0.1f, 0.6f, 0.04f), 0.8f,
        LowPass: 700f, LowPassEnd: 350f);

    public static readonly Tone Kick = new(Waveform.Sine, new Envelope(0.001f, 0.16f, 0f, 0.02f), 1f,
        SlideRatio: 0.3f, SlideTime: 0.08f, FixedFrequency: 150f);

    public static readonly Tone Snare = new(Waveform.Noise, new Envelope(0.001f, 0.12f, 0f, 0.02f), 0.6f,
        LowPass: 6000f, LowPassEnd: 2500f, FixedFrequency: 14000f);

    public static readonly Tone Hat = new(Waveform.Noise, new Envelope(0.001f, 0.035f, 0f, 0.01f), 0.25f,
        FixedFrequency: 30000f);

    /// <summary>
    /// A step at 126 BPM lasts about 0.119 s, shorter than this 0.14 s decay, so the level is still
    /// near 0.16 when the 0.02 s release takes over.
    /// </summary>
    public static readonly Tone OpenHat = new(Waveform.Noise, new Envelope(0.001f, 0.14f, 0f, 0.02f), 0.2f,
        FixedFrequency: 30000f);
}
