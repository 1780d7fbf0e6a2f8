namespace Platform.Raylib.Audio;

/// <summary>
/// The playable copies of one clip. A voice borrows a slot to play in; a slot can be taken back for a
/// newer voice, so callers check <see cref="Owns"/> before touching it.
/// </summary>
internal interface IVoicePool : IDisposable
{
    /// <summary>Starts the clip for <paramref name="voice"/> and returns the slot it plays in.</summary>
    int Start(int voice, float volume, bool paused);

    bool Owns(int slot, int voice);

    bool IsPlaying(int slot);

    void SetVolume(int slot, float volume);

    void Pause(int slot);

    void Resume(int slot);

    /// <summary>Stops the slot and hands it back.</summary>
    void Stop(int slot);

    /// <summary>Hands a slot back whose clip has ended by itself.</summary>
    void Release(int slot);

    /// <summary>Once a frame: streams that read ahead are fed here.</summary>
    void Update();
}
