using System.Diagnostics;
using Platform.Audio;

namespace Platform.Raylib.Audio;

/// <summary>
/// Stands in for a missing or muted sound device. Nothing is heard, but a one-shot still "plays" for its
/// clip's length and a loop until stopped, so game code that waits for a sound to end behaves the same.
/// </summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    // Fire-and-forget one-shots are never asked about again; past this many, the ended ones are swept.
    private const int SweepAbove = 64;

    // Runs only while not paused, so a paused one-shot keeps the rest of its length.
    private readonly Stopwatch _playClock = Stopwatch.StartNew();
    private readonly Dictionary<int, double> _endsAt = [];
    private int _nextVoice = 1;
    private bool _paused;

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            if (value) _playClock.Stop();
            else _playClock.Start();
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (_endsAt.Count > SweepAbove) Sweep();
        int id = _nextVoice++;
        _endsAt[id] = loop ? double.PositiveInfinity : Now + clip.Length;
        return id;
    }

    public void Stop(int voice) => _endsAt.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) => _endsAt.TryGetValue(voice, out double end) && Now < end;

    private double Now => _playClock.Elapsed.TotalSeconds;

    private void Sweep()
    {
        double now = Now;
        foreach (var (id, end) in _endsAt)
        {
            if (end <= now) _endsAt.Remove(id);
        }
    }
}
