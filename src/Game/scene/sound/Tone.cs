namespace TowerDuelGame.Sound;

/// <summary>
/// One synthesizer voice: an oscillator with an envelope, a pitch slide, vibrato and a low-pass filter whose
/// cutoff can sweep over the note. Instruments and effect layers are all tones.
/// </summary>
/// <param name="SlideRatio">Pitch at the end of the slide as a multiple of the start pitch (1 = no slide).</param>
/// <param name="SlideTime">Seconds the slide takes; 0 spreads it over the held part of the note.</param>
/// <param name="VibratoDepth">Vibrato depth in semitones.</param>
/// <param name="LowPass">Cutoff in Hz at the note's start; 0 leaves the tone unfiltered.</param>
/// <param name="LowPassEnd">Cutoff at the note's end (a sweep); 0 keeps <paramref name="LowPass"/>.</param>
/// <param name="FixedFrequency">When above 0, the pitch used whatever note is asked for (drums).</param>
public sealed record Tone(
    Waveform Wave,
    Envelope Envelope,
    float Volume = 1f,
    float Duty = 0.5f,
    float SlideRatio = 1f,
    float SlideTime = 0f,
    float VibratoDepth = 0f,
    float VibratoRate = 5f,
    float LowPass = 0f,
    float LowPassEnd = 0f,
    float FixedFrequency = 0f);
