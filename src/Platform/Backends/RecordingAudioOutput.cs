using Platform.Audio;

namespace Platform.Backends;

/// <summary>A sound device that plays nothing and remembers every request, for headless runs and tests.</summary>
/// <remarks>
/// Given a clock (the headless backend gives its own), a clip played once stops counting as playing after its
/// length of clock time, not counting time spent paused; loops play until stopped. Without a clock every voice
/// plays until stopped.
/// </remarks>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<AudioRequest> _requests = [];
    private readonly List<int> _stopped = [];
    private readonly Dictionary<int, Voice> _playing = [];
    private readonly Func<double>? _clock;
    private int _nextVoice = 1;
    private bool _paused;
    private double _pausedSince;
    private double _pausedTotal;

    public RecordingAudioOutput(Func<double>? clock = null) => _clock = clock;

    public bool IsAvailable => true;

    public float MasterVolume { get; set; } = 1f;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (value == _paused) return;
            double now = _clock?.Invoke() ?? 0d;
            if (value) _pausedSince = now;
            else _pausedTotal += now - _pausedSince;
            _paused = value;
        }
    }

    /// <summary>Every clip started, in order.</summary>
    public IReadOnlyList<AudioRequest> Requests => _requests;

    /// <summary>Every voice stopped on request, in order.</summary>
    public IReadOnlyList<int> StoppedVoices => _stopped;

    /// <summary>
    /// Forgets the requests of voices that have finished and the stops heard so far; voices still playing go
    /// on and stay listed. A long scripted run calls this now and then, so the history does not grow for as
    /// long as the run lasts.
    /// </summary>
    public void ClearHistory()
    {
        int kept = 0;
        for (int i = 0; i < _requests.Count; i++)
        {
            if (IsPlaying(_requests[i].Voice)) _requests[kept++] = _requests[i];
        }
        _requests.RemoveRange(kept, _requests.Count - kept);
        _stopped.Clear();
    }

    public int Play(AudioClip clip, float volume, bool loop) => Play(clip, volume, loop, null);

    public int Play(AudioClip clip, float volume, bool loop, AudioSource? source)
    {
        var request = new AudioRequest(_nextVoice++, clip, volume, loop) { Source = source };
        _requests.Add(request);
        _playing[request.Voice] = new Voice(request, HeardTime());
        return request.Voice;
    }

    public void Stop(int voice)
    {
        if (_playing.Remove(voice)) _stopped.Add(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_playing.TryGetValue(voice, out var playing)) _playing[voice] = playing with { Request = playing.Request with { Volume = volume } };
    }

    public bool IsPlaying(int voice)
    {
        if (!_playing.TryGetValue(voice, out var playing)) return false;
        if (_clock is null || playing.Request.Loop || HeardTime() - playing.StartedAt < playing.Request.Clip.Length) return true;
        _playing.Remove(voice);
        return false;
    }

    /// <summary>The volume a voice plays at now, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _playing[voice].Request.Volume : null;

    /// <summary>The requests of the voices playing now, in the order they started.</summary>
    public void GetPlaying(List<AudioRequest> results)
    {
        foreach (var request in _requests)
        {
            if (IsPlaying(request.Voice)) results.Add(_playing[request.Voice].Request);
        }
    }

    public void Clear()
    {
        _requests.Clear();
        _stopped.Clear();
        _playing.Clear();
    }

    /// <summary>Clock time during which sound was not paused.</summary>
    private double HeardTime()
    {
        if (_clock is null) return 0d;
        double now = _clock();
        return now - _pausedTotal - (_paused ? now - _pausedSince : 0d);
    }

    private readonly record struct Voice(AudioRequest Request, double StartedAt);
}

/// <summary>One clip a recording device was asked to play.</summary>
public readonly record struct AudioRequest(int Voice, AudioClip Clip, float Volume, bool Loop)
{
    /// <summary>The audio source that asked, when one did.</summary>
    public AudioSource? Source { get; init; }
}
