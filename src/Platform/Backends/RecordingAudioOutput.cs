using Platform.Audio;

namespace Platform.Backends;

/// <summary>A sound device that plays nothing and remembers every request, for headless runs and tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<AudioRequest> _requests = [];
    private readonly Dictionary<int, AudioRequest> _playing = [];
    private int _nextVoice = 1;

    public bool IsAvailable => true;

    public float MasterVolume { get; set; } = 1f;

    public bool Paused { get; set; }

    /// <summary>Every clip started, in order.</summary>
    public IReadOnlyList<AudioRequest> Requests => _requests;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var request = new AudioRequest(_nextVoice++, clip, volume, loop);
        _requests.Add(request);
        _playing[request.Voice] = request;
        return request.Voice;
    }

    public void Stop(int voice) => _playing.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_playing.TryGetValue(voice, out var request)) _playing[voice] = request with { Volume = volume };
    }

    /// <summary>Loops play until stopped; a one-shot counts as playing until stopped too, since headless time has no sound.</summary>
    public bool IsPlaying(int voice) => _playing.ContainsKey(voice);

    /// <summary>The volume a voice plays at now, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => _playing.TryGetValue(voice, out var request) ? request.Volume : null;

    public void Clear()
    {
        _requests.Clear();
        _playing.Clear();
    }
}

/// <summary>One clip a recording device was asked to play.</summary>
public readonly record struct AudioRequest(int Voice, AudioClip Clip, float Volume, bool Loop);
