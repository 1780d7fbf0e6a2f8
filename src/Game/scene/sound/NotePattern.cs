namespace TowerDuelGame.Sound;

/// <summary>
/// Reads the step notation songs are written in: one token per sixteenth step, a note name ("C5", "F#4", "Bb3")
/// starts a note, "-" holds the note before it, "." is a rest.
/// </summary>
public static class NotePattern
{
    private static readonly Dictionary<char, int> Semitones = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    /// <summary>Parses bars of notation laid one after another, starting at step 0.</summary>
    public static List<NoteEvent> Parse(params string[] bars)
    {
        var notes = new List<NoteEvent>();
        int step = 0;
        foreach (var bar in bars)
        {
            var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != Song.StepsPerBar)
                throw new FormatException($"A bar needs {Song.StepsPerBar} steps, got {tokens.Length}: '{bar}'.");
            foreach (var token in tokens)
            {
                if (token == "-")
                {
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Length != step)
                        throw new FormatException($"'-' at step {step} holds no note.");
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                }
                else if (token != ".")
                {
                    notes.Add(new NoteEvent(step, Midi(token), 1));
                }
                step++;
            }
        }
        return notes;
    }

    /// <summary>MIDI number of a note name with octave (C4 = 60).</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !Semitones.TryGetValue(name[0], out int semitone))
            throw new FormatException($"'{name}' is not a note name.");
        int index = 1;
        if (name[index] == '#') { semitone++; index++; }
        else if (name[index] == 'b') { semitone--; index++; }
        int octave = int.Parse(name.AsSpan(index), System.Globalization.CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + semitone;
    }
}
