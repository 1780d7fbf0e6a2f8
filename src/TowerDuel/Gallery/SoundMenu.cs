using Platform;
using Platform.Audio;
using Platform.Input;

namespace TowerDuel.Gallery;

/// <summary>
/// The kit's sounds as a list: Up/Down or W/S choose, Enter or Space plays the chosen one (a music track starts
/// looping, or stops if it is the one playing), M steps through the music tracks and then silence.
/// </summary>
internal sealed class SoundMenu : Component
{
    private readonly List<SoundRow> _rows = [];
    private readonly List<int> _tracks = [];
    private int _selected;
    private int _playingTrack = -1;

    /// <summary>Plays the effects, which may overlap one another.</summary>
    public AudioSource Effects { get; set; } = null!;

    /// <summary>Plays one music track at a time, looping.</summary>
    public AudioSource Music { get; set; } = null!;

    public int Selected => _selected;

    /// <summary>The row of the music track playing now, or -1.</summary>
    public int PlayingTrack => _playingTrack;

    public void Add(SoundRow row)
    {
        row.Index = _rows.Count;
        if (row.IsMusic) _tracks.Add(row.Index);
        _rows.Add(row);
    }

    public void Select(int index)
    {
        if (_rows.Count == 0) return;
        _selected = ((index % _rows.Count) + _rows.Count) % _rows.Count;
        Refresh();
    }

    public void PlaySelected()
    {
        if (_rows.Count == 0) return;
        var row = _rows[_selected];
        if (!row.IsMusic) Effects.PlayOneShot(row.Clip);
        else if (_playingTrack == _selected) StopMusic();
        else StartMusic(_selected);
        Refresh();
    }

    /// <summary>The next track after the one playing; after the last, silence.</summary>
    public void NextTrack()
    {
        int position = _tracks.IndexOf(_playingTrack);
        if (position + 1 < _tracks.Count) StartMusic(_tracks[position + 1]);
        else StopMusic();
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.UpArrow) || Input.GetKeyDown(Key.W)) Select(_selected - 1);
        else if (Input.GetKeyDown(Key.DownArrow) || Input.GetKeyDown(Key.S)) Select(_selected + 1);
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.JoystickButton0)) PlaySelected();
        if (Input.GetKeyDown(Key.M)) NextTrack();
    }

    private void StartMusic(int row)
    {
        Music.Clip = _rows[row].Clip;
        Music.Loop = true;
        Music.Play();
        _playingTrack = row;
    }

    private void StopMusic()
    {
        Music.Stop();
        _playingTrack = -1;
    }

    private void Refresh()
    {
        for (int i = 0; i < _rows.Count; i++) _rows[i].Show(i == _selected, i == _playingTrack);
    }
}
