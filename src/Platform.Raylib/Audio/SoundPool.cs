using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib.Audio;

/// <summary>
/// One-shots of one clip: the samples are loaded once, and aliases (which share them) let the clip overlap
/// itself, as a burst of shots does.
/// </summary>
internal sealed unsafe class SoundPool : IVoicePool
{
    // More copies than this of one sound at once is noise; the oldest gives way to the newest.
    private const int MaxOverlap = 8;

    private readonly List<Sound> _copies = []; // [0] owns the samples, the rest are aliases of it
    private readonly List<int> _owners = [];   // the voice in each copy, 0 when free

    public SoundPool(AudioClip clip)
    {
        short* samples = Pcm16.ToNative(clip);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames; one sample each in mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // Loading converts the samples to the device's format in its own buffer, so ours can go.
            _copies.Add(Raylib_cs.Raylib.LoadSoundFromWave(wave));
            _owners.Add(0);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(samples);
        }
    }

    public int Start(int voice, float volume, bool paused)
    {
        int slot = FreeSlot(paused);
        var sound = _copies[slot];
        if (_owners[slot] != 0) Raylib_cs.Raylib.StopSound(sound);
        _owners[slot] = voice;
        Raylib_cs.Raylib.SetSoundVolume(sound, volume);
        Raylib_cs.Raylib.PlaySound(sound);
        if (paused) Raylib_cs.Raylib.PauseSound(sound);
        return slot;
    }

    public bool Owns(int slot, int voice) => _owners[slot] == voice;

    public bool IsPlaying(int slot) => Raylib_cs.Raylib.IsSoundPlaying(_copies[slot]);

    public void SetVolume(int slot, float volume) => Raylib_cs.Raylib.SetSoundVolume(_copies[slot], volume);

    public void Pause(int slot) => Raylib_cs.Raylib.PauseSound(_copies[slot]);

    public void Resume(int slot) => Raylib_cs.Raylib.ResumeSound(_copies[slot]);

    public void Stop(int slot)
    {
        Raylib_cs.Raylib.StopSound(_copies[slot]);
        _owners[slot] = 0;
    }

    public void Release(int slot) => _owners[slot] = 0;

    public void Update() { }

    private int FreeSlot(bool paused)
    {
        int oldest = 0;
        for (int slot = 0; slot < _copies.Count; slot++)
        {
            // While everything is paused no copy reports playing, so only a slot handed back is free then.
            if (_owners[slot] == 0 || (!paused && !IsPlaying(slot))) return slot;
            if (_owners[slot] < _owners[oldest]) oldest = slot;
        }
        if (_copies.Count == MaxOverlap) return oldest;

        _copies.Add(Raylib_cs.Raylib.LoadSoundAlias(_copies[0]));
        _owners.Add(0);
        return _copies.Count - 1;
    }

    public void Dispose()
    {
        // Aliases borrow the first copy's samples, so they go first.
        for (int slot = _copies.Count - 1; slot > 0; slot--) Raylib_cs.Raylib.UnloadSoundAlias(_copies[slot]);
        if (_copies.Count > 0) Raylib_cs.Raylib.UnloadSound(_copies[0]);
        _copies.Clear();
        _owners.Clear();
    }
}
