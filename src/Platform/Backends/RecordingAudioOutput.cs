using Platform.Audio;

namespace Platform.Backends;

/// <summary>
/// The headless sound device: the same mixer the desktop plays through, moved on by the backend's time, and
/// a record of what was asked of it, for headless runs and tests.
/// </summary>
/// <remarks>
/// A clip played once stops counting as playing after its length of headless time, not counting time spent
/// paused; loops play until stopped. The record keeps only the most recent requests and stops (a run of any
/// length holds the same amount); <see cref="TotalRequests"/> counts them all. The mix is rendered and
/// measured only while <see cref="Mixing"/> is on: tests that listen turn it on, everything else only moves
/// the voices along, which costs next to nothing.
/// </remarks>
public sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>How many of the latest requests and stops are kept unless the creator asks for another number.</summary>
    public const int DefaultWindow = 256;

    // The mix is rendered in pieces of this many samples, so a long frame needs no bigger buffer.
    private const int RenderChunk = 2048;

    private readonly RecentItems<AudioRequest> _requests;
    private readonly RecentItems<int> _stopped;
    private readonly Dictionary<int, AudioRequest> _playing = [];
    private readonly List<int> _ended = [];
    private readonly float[] _chunk = new float[RenderChunk];
    private double _owedSamples;

    public RecordingAudioOutput(int window = DefaultWindow)
    {
        _requests = new RecentItems<AudioRequest>(window);
        _stopped = new RecentItems<int>(window);
    }

    public bool IsAvailable => true;

    /// <summary>The mix every voice plays in; tests may read it.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Peaks and full-scale samples of what was rendered while <see cref="Mixing"/> was on.</summary>
    public AudioMeter Meter { get; } = new();

    /// <summary>Renders the mix into <see cref="Meter"/> as time passes, instead of only moving the voices on.</summary>
    public bool Mixing { get; set; }

    /// <summary>Called with each rendered piece of the mix while <see cref="Mixing"/> is on, for tests that keep it.</summary>
    public Action<ReadOnlyMemory<float>>? Rendered { get; set; }

    public float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    public bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    /// <summary>The latest clips started, oldest first (at most the window given at creation).</summary>
    public IReadOnlyList<AudioRequest> Requests => _requests;

    /// <summary>Every clip started since the device was made, those no longer in <see cref="Requests"/> included.</summary>
    public long TotalRequests => _requests.TotalAdded;

    /// <summary>The latest voices stopped on request, in order.</summary>
    public IReadOnlyList<int> StoppedVoices => _stopped;

    /// <summary>The requests made after <see cref="TotalRequests"/> read <paramref name="mark"/>, as far as they are still kept.</summary>
    public IEnumerable<AudioRequest> RequestsSince(long mark) => _requests.Since(mark);

    public int Play(AudioClip clip, float volume, bool loop) => Play(clip, volume, loop, null);

    public int Play(AudioClip clip, float volume, bool loop, AudioSource? source)
    {
        int voice = Mixer.Play(clip, volume, loop);
        var request = new AudioRequest(voice, clip, volume, loop) { Source = source };
        _requests.Add(request);
        _playing[voice] = request;
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_playing.Remove(voice)) return;
        Mixer.Stop(voice);
        _stopped.Add(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsPlaying(voice)) return;
        _playing[voice] = _playing[voice] with { Volume = volume };
        Mixer.SetVolume(voice, volume);
    }

    public bool IsPlaying(int voice)
    {
        if (!_playing.ContainsKey(voice)) return false;
        if (Mixer.IsPlaying(voice)) return true;
        _playing.Remove(voice);
        return false;
    }

    /// <summary>The volume a voice plays at now, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _playing[voice].Volume : null;

    /// <summary>The requests of the voices playing now, in the order they started.</summary>
    public void GetPlaying(List<AudioRequest> results)
    {
        int first = results.Count;
        foreach (var (voice, request) in _playing)
        {
            if (Mixer.IsPlaying(voice)) results.Add(request);
        }
        results.Sort(first, results.Count - first, StartOrder.Instance);
    }

    /// <summary>Moves the sound on by <paramref name="seconds"/> of headless time.</summary>
    public void Advance(double seconds)
    {
        if (Paused || seconds <= 0) return;
        // Whole samples only; the rest is owed to the next call. The hair of slack keeps a frame of 0.02 s
        // from coming out one sample short through rounding.
        _owedSamples += seconds * Mixer.SampleRate;
        long samples = (long)(_owedSamples + 1e-6);
        _owedSamples -= samples;

        if (!Mixing) Mixer.Skip((int)Math.Min(samples, int.MaxValue));
        for (long left = samples; Mixing && left > 0; left -= RenderChunk)
        {
            var piece = _chunk.AsSpan(0, (int)Math.Min(left, RenderChunk));
            Mixer.Render(piece);
            Meter.Measure(piece);
            Rendered?.Invoke(_chunk.AsMemory(0, piece.Length));
        }
        ForgetEnded();
    }

    // A one-shot nobody asks about again would otherwise stay in the table for the rest of the run.
    private void ForgetEnded()
    {
        foreach (int voice in _playing.Keys)
        {
            if (!Mixer.IsPlaying(voice)) _ended.Add(voice);
        }
        foreach (int voice in _ended) _playing.Remove(voice);
        _ended.Clear();
    }

    private sealed class StartOrder : IComparer<AudioRequest>
    {
        public static readonly StartOrder Instance = new();

        public int Compare(AudioRequest x, AudioRequest y) => x.Voice.CompareTo(y.Voice);
    }
}

/// <summary>One clip a recording device was asked to play.</summary>
public readonly record struct AudioRequest(int Voice, AudioClip Clip, float Volume, bool Loop)
{
    /// <summary>The audio source that asked, when one did.</summary>
    public AudioSource? Source { get; init; }
}
