using Microsoft.Extensions.Logging;

namespace Platform.Audio;

/// <summary>
/// Plays sound from a scene object: its own clip (once or looping, one at a time) and any number of
/// one-shots over it, all at the source's volume. Switching the object off stops everything it plays.
/// </summary>
/// <remarks>
/// <see cref="Loop"/> and <see cref="Clip"/> take effect at the next <see cref="Play"/>; <see cref="Volume"/>
/// changes what is playing at once, one-shots included. <see cref="IsPlaying"/> is about the source's own clip;
/// one-shots come and go beside it. Nothing plays by itself unless <see cref="PlayOnEnable"/> is set.
/// </remarks>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> _oneShots = [];
    private int _voice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source is enabled, as a music source that starts with the scene wants.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Output.SetVolume(_voice, _volume);
            foreach (var shot in _oneShots) Output.SetVolume(shot.Voice, _volume * shot.Scale);
        }
    }

    /// <summary>True while the source's own clip plays (a loop until stopped, a single pass until its end).</summary>
    public bool IsPlaying => _voice != 0 && Output.IsPlaying(_voice);

    private IAudioOutput Output => Engine.Backend.Audio;

    /// <summary>Starts <see cref="Clip"/> from its beginning, ending what the source's own clip was playing.</summary>
    public void Play()
    {
        StopOwnClip();
        if (Clip is null)
        {
            Log.LogDebug("Audio source on {Object} has no clip to play", Name);
            return;
        }
        _voice = Output.Play(Clip, _volume, Loop, this);
    }

    /// <summary>Plays a clip once over whatever is playing; <paramref name="volumeScale"/> multiplies the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        ForgetFinishedOneShots();
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add(new OneShot(Output.Play(clip, _volume * scale, false, this), scale));
    }

    /// <summary>Stops the source's own clip and its one-shots.</summary>
    public void Stop()
    {
        StopOwnClip();
        foreach (var shot in _oneShots) Output.Stop(shot.Voice);
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    private void StopOwnClip()
    {
        if (_voice == 0) return;
        Output.Stop(_voice);
        _voice = 0;
    }

    private void ForgetFinishedOneShots()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!Output.IsPlaying(_oneShots[i].Voice)) _oneShots.RemoveAt(i);
        }
    }

    private readonly record struct OneShot(int Voice, float Scale);
}
