namespace TowerDuelGame.Sound;

/// <summary>A looping piece: tempo, length in 4/4 bars of sixteen steps, and its parts.</summary>
public sealed record Song(string Name, int Bpm, int Bars, IReadOnlyList<SongPart> Parts)
{
    public const int StepsPerBar = 16;

    public int Steps => Bars * StepsPerBar;

    /// <summary>
    /// Samples per sixteenth step. Tempos are chosen so this is a whole number, so every repeat of a bar starts on
    /// the same sample and the loop length is exact.
    /// </summary>
    public int StepSamples
    {
        get
        {
            int numerator = Synth.SampleRate * 60;
            int denominator = Bpm * 4;
            if (numerator % denominator != 0)
                throw new InvalidOperationException($"Tempo {Bpm} does not give a whole number of samples per step.");
            return numerator / denominator;
        }
    }
}
