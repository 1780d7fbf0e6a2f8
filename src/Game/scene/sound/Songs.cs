/*
 * Writes out two songs as note lines and renders them to looping clips. RenderTitle and RenderGame
 * build a Song and pass it to MusicRenderer with a noise seed. In each song the chord list sets
 * the bar count; bass and arpeggio are generated from the chords, while the melody is parsed from
 * text and has to span the same number of bars. The tempo must give a whole number of samples per
 * step, or rendering throws.
 */
using Platform.Audio;
using static TowerDuelGame.Sound.SongWriting;

namespace TowerDuelGame.Sound;

/// <summary>
/// The two music tracks: a gentle adventurous theme for the title and shop (100 BPM, 12 bars, 28.8 s) and a
/// driving one for the duels (126 BPM, 16 bars, about 30.5 s). Both end their last bar early so the loop point
/// falls in a breath between phrases.
/// </summary>
public static class Songs
{
    public static AudioClip RenderTitle(int seed) => MusicRenderer.Render(Title(), NoiseSeed(seed));

    public static AudioClip RenderGame(int seed) => MusicRenderer.Render(Game(), NoiseSeed(seed) + 1u);

    /// <summary>
    /// The product wraps modulo 2^32, so negative seeds work too; seed 1 gives 40510 for the title
    /// and 40511 for the duel track.
    /// </summary>
    private static uint NoiseSeed(int seed) => unchecked((uint)seed * 40503u + 7u);

    public static Song Title()
    {
        string[] chords = ["C", "Am", "F", "G", "C", "Am", "F", "G", "Am", "F", "C", "G"];
        // The last note starts at step 186 of 192. With a three-step echo at 0.3 feedback, its
        // repeats fall on step 189 at 0.3 and, wrapped round the loop, on step 0 at 0.09.
        var melody = NotePattern.Parse(
            "E5 - - - G5 - - - C6 - - - G5 - E5 -",
            "A5 - - - - - G5 - E5 - - - C5 - - -",
            "F5 - - - A5 - - - C6 - - - A5 - F5 -",
            "G5 - - - - - - - D5 - E5 - F5 - D5 -",
            "E5 - - - G5 - - - C6 - - - D6 - E6 -",
            "E6 - - - D6 - C6 - A5 - - - - - - -",
            "F5 - A5 - C6 - A5 - F5 - A5 - C6 - F6 -",
            "E6 - - - D6 - - - B5 - - - G5 - - -",
            "A5 - - - C6 - - - E6 - - - D6 - C6 -",
            "C6 - - - A5 - - - F5 - - - A5 - C6 -",
            "G5 - - - E5 - G5 - C6 - - - E6 - - -",
            "D6 - - - - - - - B5 - G5 - . . . .");
        // Each tuple is step, length and semitone shift from the root two octaves down: a C bar
        // plays 36, 48, 36, then the fifth, 43.
        var bass = Bass(chords, [(0, 3, 0), (4, 2, 12), (8, 3, 0), (12, 2, 7)]);
        return new Song(SoundNames.TitleMusic, 100, chords.Length,
        [
            new SongPart(Instruments.SoftLead, 0.55f, melody, EchoSteps: 3, EchoFeedback: 0.3f),
            new SongPart(Instruments.Arp, 0.3f, Arpeggio(chords, 2)),
            new SongPart(Instruments.Bass, 0.6f, bass),
            new SongPart(Instruments.Kick, 0.55f, Drum("x... .... x... ....", chords.Length)),
            new SongPart(Instruments.Snare, 0.3f, Drum(".... x... .... x...", chords.Length)),
            new SongPart(Instruments.Hat, 0.35f, Drum("..x. ..x. ..x. ..x.", chords.Length)),
        ]);
    }

    public static Song Game()
    {
        string[] chords = ["Am", "F", "C", "G", "Am", "F", "G", "E", "F", "G", "Am", "Am", "F", "G", "E", "E"];
        var melody = NotePattern.Parse(
            "A5 - - C6 - - E6 - D6 - C6 - B5 - C6 -",
            "A5 - - - - - F5 - A5 - C6 - A5 - - -",
            "G5 - - C6 - - E6 - G6 - E6 - C6 - - -",
            "D6 - - - B5 - - - G5 - A5 - B5 - D6 -",
            "E6 - - - A6 - - - G6 - E6 - C6 - A5 -",
            "C6 - - - F6 - - - E6 - C6 - A5 - - -",
            "B5 - - - D6 - - - G6 - F6 - D6 - B5 -",
            "G#5 - - - B5 - - - E6 - - - - - - -",
            "F5 - A5 - C6 - A5 - F5 - A5 - C6 - F6 -",
            "G5 - B5 - D6 - B5 - G5 - B5 - D6 - G6 -",
            "A6 - - - E6 - - - C6 - - - E6 - - -",
            "A6 - G6 - E6 - C6 - E6 - - - - - - -",
            "F6 - - - E6 - - - C6 - - - A5 - - -",
            "D6 - - - B5 - - - G5 - - - B5 - - -",
            "E6 - - - D6 - - - B5 - - - G#5 - - -",
            "E5 - - - - - - - B4 - G#4 - . . . .");
        // One octave below the chord table: an Am bar alternates 45 and 57 on every second step
        // and ends on the fifth, 52.
        var bass = Bass(chords, [(0, 1, 0), (2, 1, 12), (4, 1, 0), (6, 1, 12), (8, 1, 0), (10, 1, 12), (12, 1, 0), (14, 1, 7)], -1);
        int bars = chords.Length;
        // The closed hat skips step 14, where the open hat plays. The finished mix is normalized,
        // so the gains only set the balance between parts.
        return new Song(SoundNames.GameMusic, 126, bars,
        [
            new SongPart(Instruments.Lead, 0.5f, melody, EchoSteps: 3, EchoFeedback: 0.25f),
            new SongPart(Instruments.Arp, 0.22f, Arpeggio(chords, 1, 1)),
            new SongPart(Instruments.DriveBass, 0.6f, bass),
            new SongPart(Instruments.Kick, 0.6f, Drum("x... x... x... x...", bars)),
            new SongPart(Instruments.Snare, 0.35f, Drum(".... x... .... x..x", bars)),
            new SongPart(Instruments.Hat, 0.3f, Drum("xxxx xxxx xxxx xx.x", bars)),
            new SongPart(Instruments.OpenHat, 0.3f, Drum(".... .... .... ..x.", bars)),
        ]);
    }
}
