namespace Platform.Audio;

/// <summary>
/// The sound device as the audio model sees it: voices that play a clip once or in a loop. The desktop
/// backend plays them; the headless one records what was asked, so tests can check what was heard.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when there is no sound device: everything still works, silently.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a clip and returns its voice handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>
    /// Starts a clip for an audio source. Devices that care who asked (the recording one, for tests) take the
    /// source; the others simply play.
    /// </summary>
    int Play(AudioClip clip, float volume, bool loop, AudioSource? source) => Play(clip, volume, loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Overall volume, 0 to 1, applied on top of every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Pauses every voice where it is; they carry on when unpaused.</summary>
    bool Paused { get; set; }
}
