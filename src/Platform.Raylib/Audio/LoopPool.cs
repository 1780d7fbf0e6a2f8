using System.Runtime.InteropServices;
using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib.Audio;

/// <summary>
/// Looping voices of one clip (music, engine hums). Each is a stream that raylib wraps back to the start
/// itself while it feeds the device, so the loop has no gap; the streams read one shared WAV in memory.
/// </summary>
internal sealed unsafe class LoopPool : IVoicePool
{
    private readonly byte* _wav;
    private readonly int _wavLength;
    private readonly List<Music> _streams = [];
    private readonly List<int> _owners = [];

    public LoopPool(AudioClip clip) => _wav = Pcm16.ToNativeWav(clip, out _wavLength);

    public int Start(int voice, float volume, bool paused)
    {
        int slot = _owners.IndexOf(0);
        if (slot < 0)
        {
            Music stream;
            fixed (byte* fileType = ".wav\0"u8) stream = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, _wav, _wavLength);
            stream.Looping = true;
            _streams.Add(stream);
            _owners.Add(0);
            slot = _streams.Count - 1;
        }

        var music = _streams[slot];
        _owners[slot] = voice;
        Raylib_cs.Raylib.SetMusicVolume(music, volume);
        Raylib_cs.Raylib.PlayMusicStream(music);
        if (paused) Raylib_cs.Raylib.PauseMusicStream(music);
        return slot;
    }

    public bool Owns(int slot, int voice) => _owners[slot] == voice;

    public bool IsPlaying(int slot) => Raylib_cs.Raylib.IsMusicStreamPlaying(_streams[slot]);

    public void SetVolume(int slot, float volume) => Raylib_cs.Raylib.SetMusicVolume(_streams[slot], volume);

    public void Pause(int slot) => Raylib_cs.Raylib.PauseMusicStream(_streams[slot]);

    public void Resume(int slot) => Raylib_cs.Raylib.ResumeMusicStream(_streams[slot]);

    public void Stop(int slot)
    {
        Raylib_cs.Raylib.StopMusicStream(_streams[slot]);
        _owners[slot] = 0;
    }

    public void Release(int slot) => _owners[slot] = 0;

    public void Update()
    {
        for (int slot = 0; slot < _streams.Count; slot++)
        {
            if (_owners[slot] != 0) Raylib_cs.Raylib.UpdateMusicStream(_streams[slot]);
        }
    }

    public void Dispose()
    {
        foreach (var stream in _streams) Raylib_cs.Raylib.UnloadMusicStream(stream);
        _streams.Clear();
        _owners.Clear();
        // Only now: the streams read the file where it lies.
        NativeMemory.Free(_wav);
    }
}
