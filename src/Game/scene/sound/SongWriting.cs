namespace TowerDuelGame.Sound;

/// <summary>Turns chord progressions and drum grids into note lines, so songs are written as music, not numbers.</summary>
public static class SongWriting
{
    private static readonly Dictionary<string, int[]> Chords = new()
    {
        ["C"] = [60, 64, 67],
        ["Am"] = [57, 60, 64],
        ["F"] = [53, 57, 60],
        ["G"] = [55, 59, 62],
        ["E"] = [52, 56, 59],
        ["Em"] = [52, 55, 59],
        ["Dm"] = [50, 53, 57],
    };

    public static int[] Chord(string name) => Chords[name];

    /// <summary>
    /// A bass line: for each bar, the chord's root played at the given steps (step, length, octave shift).
    /// </summary>
    public static List<NoteEvent> Bass(string[] progression, (int Step, int Length, int Shift)[] pattern, int octave = -2)
    {
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < progression.Length; bar++)
        {
            int root = Chord(progression[bar])[0] + octave * 12;
            foreach (var (step, length, shift) in pattern)
                notes.Add(new NoteEvent(bar * Song.StepsPerBar + step, root + shift, length));
        }
        return notes;
    }

    /// <summary>Chord tones rising and falling, one note every <paramref name="every"/> steps.</summary>
    public static List<NoteEvent> Arpeggio(string[] progression, int every, int octave = 0)
    {
        int[] order = [0, 1, 2, 3, 2, 1];
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < progression.Length; bar++)
        {
            int[] chord = Chord(progression[bar]);
            for (int i = 0, step = 0; step < Song.StepsPerBar; i++, step += every)
            {
                int degree = order[i % order.Length];
                int midi = degree == 3 ? chord[0] + 12 : chord[degree];
                notes.Add(new NoteEvent(bar * Song.StepsPerBar + step, midi + octave * 12, 1));
            }
        }
        return notes;
    }

    /// <summary>
    /// A drum line from a one-bar grid ("x" hits, "." rests), repeated for every bar; bars listed in
    /// <paramref name="quiet"/> are left out (breaks before a loop point).
    /// </summary>
    public static List<NoteEvent> Drum(string grid, int bars, params int[] quiet)
    {
        var notes = new List<NoteEvent>();
        string cells = grid.Replace(" ", "", StringComparison.Ordinal);
        if (cells.Length != Song.StepsPerBar) throw new FormatException($"A drum bar needs {Song.StepsPerBar} cells.");
        for (int bar = 0; bar < bars; bar++)
        {
            if (Array.IndexOf(quiet, bar) >= 0) continue;
            for (int step = 0; step < cells.Length; step++)
                if (cells[step] == 'x') notes.Add(new NoteEvent(bar * Song.StepsPerBar + step, 60, 1));
        }
        return notes;
    }
}
