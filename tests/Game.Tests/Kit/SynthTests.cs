/*
 * Feeds small hand-worked inputs straight to the sound code and compares the answers with known
 * numbers, with no scene or kit involved. Names and step bars go through NotePattern, loudness
 * through Envelope, step length through Song, and a whole rendered tone through Synth. The tests
 * share no state, so each can run alone.
 */
using TowerDuelGame.Sound;

namespace Game.Tests.Kit;

/// <summary>The pieces songs and effects are made of: note names, step notation and envelopes.</summary>
public sealed class SynthTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("G#4", 68)]
    [InlineData("C-1", 0)]
    public void NoteNamesGiveMidiNumbers(string name, int midi) => Assert.Equal(midi, NotePattern.Midi(name));

    [Fact]
    public void StepNotationHoldsAndRests()
    {
        // Sixteen steps make a bar and the second bar counts on from 16. A note's length is its
        // own step plus the dashes after it, so "C4 - -" lasts 3, and G4 with seven dashes lasts
        // 8.
        var notes = NotePattern.Parse("C4 - - . E4 . . . G4 - - - - - - -", "A4 . . . . . . . . . . . . . . .");
        Assert.Equal([new NoteEvent(0, 60, 3), new NoteEvent(4, 64, 1), new NoteEvent(8, 67, 8), new NoteEvent(16, 69, 1)],
            notes.Take(4));
        Assert.Equal(4, notes.Count);
    }

    /// <summary>
    /// In order: four steps instead of sixteen, a hold that follows a rest and so has no note to
    /// lengthen, and a letter that names no note.
    /// </summary>
    [Theory]
    [InlineData("C4 - - -")]
    [InlineData(". - . . . . . . . . . . . . . .")]
    [InlineData("H4 . . . . . . . . . . . . . . .")]
    public void MalformedBarsAreRejected(string bar) => Assert.Throws<FormatException>(() => NotePattern.Parse(bar));

    [Fact]
    public void EnvelopeRisesHoldsAndReleasesToSilence()
    {
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Level(0f, 1f));
        Assert.Equal(1f, env.Level(0.1f, 1f), 3);
        Assert.Equal(0.5f, env.Level(0.5f, 1f), 3);
        // Held for 1 s, the note is half-way through its 0.2 s release at 1.1 s, so half of the
        // 0.5 sustain is left.
        Assert.Equal(0.25f, env.Level(1.1f, 1f), 3);
        Assert.Equal(0f, env.Level(1.2f, 1f));
        // Let go half-way up the attack: the release falls from 0.5, a quarter of the way down after 0.05 s.
        Assert.Equal(0.375f, env.Level(0.1f, 0.05f), 3);
    }

    [Fact]
    public void TemposMustGiveWholeSampleSteps()
    {
        // 6615 is a quarter of a 0.6 s beat at 44,100 samples a second; the same sum at tempo 132
        // gives about 5011.4, which is no whole number.
        Assert.Equal(6615, new Song("a", 100, 1, []).StepSamples);
        Assert.Throws<InvalidOperationException>(() => new Song("b", 132, 1, []).StepSamples);
    }

    [Fact]
    public void PitchSlideEndsAtItsTargetFrequency()
    {
        var tone = new Tone(Waveform.Square, new Envelope(0.001f, 0f, 1f, 0.001f), SlideRatio: 0.5f, SlideTime: 0.05f);
        var buffer = new float[Synth.Length(tone, 0.5f)];
        Synth.Render(tone, 1000f, 0.5f, 1, buffer);
        // After the slide a square at 500 Hz crosses zero 1000 times a second.
        int crossings = 0;
        // The window runs from 0.1 s to 0.3 s, well after the 0.05 s slide has ended, so 0.2 s at
        // 1000 crossings a second should give about 200.
        int from = Synth.SampleRate / 10, to = from + Synth.SampleRate / 5;
        for (int i = from + 1; i < to; i++) if (buffer[i - 1] < 0 != buffer[i] < 0) crossings++;
        Assert.InRange(crossings, 195, 205);
    }
}
