using Platform.Audio;

namespace Platform.Raylib.Audio;

/// <summary>
/// Plays the game's voices on the sound device: one-shots from a pool of sound copies per clip, loops as
/// streams. A voice handle outlives its sound; asking about a finished or replaced voice is harmless.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, SoundPool> _oneShots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, LoopPool> _loops = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = [];
    private int _nextVoice = 1;
    private float _masterVolume = 1f;
    private bool _paused;

    public bool IsAvailable => true;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Raylib_cs.Raylib.SetMasterVolume(_masterVolume);
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            // Forget what has already ended first: once paused, nothing reports playing.
            if (value) ForgetEnded();
            _paused = value;
            foreach (var voice in _voices.Values)
            {
                if (value) voice.Pool.Pause(voice.Slot);
                else voice.Pool.Resume(voice.Slot);
            }
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        IVoicePool pool = loop ? LoopsOf(clip) : OneShotsOf(clip);
        int id = _nextVoice++;
        _voices[id] = new Voice(pool, pool.Start(id, Math.Clamp(volume, 0f, 1f), _paused));
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing)) return;
        if (playing.Pool.Owns(playing.Slot, voice)) playing.Pool.Stop(playing.Slot);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is Voice playing) playing.Pool.SetVolume(playing.Slot, Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) => Find(voice) is not null;

    /// <summary>Once a frame: feeds the loop streams and forgets the one-shots that have ended.</summary>
    public void Update()
    {
        foreach (var pool in _loops.Values) pool.Update();
        ForgetEnded();
    }

    private void ForgetEnded()
    {
        // Removing while walking is allowed for a dictionary, and keeps this free of a second list.
        foreach (var (id, _) in _voices) Find(id);
    }

    /// <summary>The voice if it still sounds (or waits paused); else it is forgotten and its slot freed.</summary>
    private Voice? Find(int id)
    {
        if (!_voices.TryGetValue(id, out var voice)) return null;
        if (!voice.Pool.Owns(voice.Slot, id))
        {
            // A newer voice took the slot over.
            _voices.Remove(id);
            return null;
        }
        // A paused sound does not report playing, but it has not ended either.
        if (_paused || voice.Pool.IsPlaying(voice.Slot)) return voice;
        voice.Pool.Release(voice.Slot);
        _voices.Remove(id);
        return null;
    }

    private SoundPool OneShotsOf(AudioClip clip)
    {
        if (!_oneShots.TryGetValue(clip, out var pool)) _oneShots.Add(clip, pool = new SoundPool(clip));
        return pool;
    }

    private LoopPool LoopsOf(AudioClip clip)
    {
        if (!_loops.TryGetValue(clip, out var pool)) _loops.Add(clip, pool = new LoopPool(clip));
        return pool;
    }

    public void Dispose()
    {
        foreach (var pool in _oneShots.Values) pool.Dispose();
        foreach (var pool in _loops.Values) pool.Dispose();
        _oneShots.Clear();
        _loops.Clear();
        _voices.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(IVoicePool Pool, int Slot);
}
