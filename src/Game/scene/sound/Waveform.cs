namespace TowerDuelGame.Sound;

/// <summary>The oscillator shapes of the synthesizer.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values held for one period of the pitch: low pitches rumble, high pitches hiss.</summary>
    Noise,
}
