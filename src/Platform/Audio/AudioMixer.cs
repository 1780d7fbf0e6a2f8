namespace Platform.Audio;

/// <summary>
/// Sums the game's voices into one mono stream that never clips: a fixed set of voices, a cap on how many
/// copies of one clip sound at once, gains that ramp instead of jumping, and a limiter on the sum.
/// </summary>
/// <remarks>
/// The desktop backend hands the stream to the sound device; the headless one renders the same stream so
/// tests can measure it. It holds no lock: whoever renders on another thread guards it. Nothing here
/// allocates after construction.
/// <para>
/// Loudness: a clip alone plays at exactly the level it was made at (the kit's effects peak at -1.9 dBFS,
/// under the ceiling of -1 dBFS), so only overlaps are touched. A copy of a clip that starts while others of
/// it still sound is 3 dB quieter for each (a shower of coins reads as one bright sound, not a wall), past
/// <see cref="MaxCopiesOfOneClip"/> the oldest copy fades out to make room, and the limiter catches what the
/// sum still pushes over the ceiling.
/// </para>
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>The rate the game's clips are made at, so they play without being resampled.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Voices that may sound at once, fading ones included; past it the oldest one-shot gives way.</summary>
    public const int MaxVoices = 48;

    /// <summary>Copies of one clip that may sound at once.</summary>
    public const int MaxCopiesOfOneClip = 3;

    /// <summary>The loudest sample the mix lets out: -1 dBFS, a margin for the device's own resampling.</summary>
    public const float Ceiling = 0.891f;

    // -3 dB for every copy of the same clip already sounding.
    private const float CopyGain = 0.7071f;

    // Volume changes, stops and stolen voices ramp over this long: short enough to feel instant, long enough
    // not to click.
    private const float RampSeconds = 0.005f;
    private const float LimiterLookAheadSeconds = 0.0015f;
    private const float LimiterReleaseSeconds = 0.08f;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly PeakLimiter _limiter;
    private readonly float _rampPerSample;
    private int _nextId = 1;
    private float _master = 1f;
    private float _masterTarget = 1f;

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _rampPerSample = 1f / Math.Max(1f, RampSeconds * sampleRate);
        _limiter = new PeakLimiter(sampleRate, Ceiling, LimiterLookAheadSeconds, LimiterReleaseSeconds);
    }

    /// <summary>Samples per second of the stream.</summary>
    public int SampleRate { get; }

    /// <summary>Overall volume, 0 to 1, on top of every voice.</summary>
    public float MasterVolume
    {
        get => _masterTarget;
        set => _masterTarget = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While set, the stream is silent and every voice waits where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>Voices taking up room now, those fading out after a stop included.</summary>
    public int ActiveVoices
    {
        get
        {
            int count = 0;
            foreach (ref readonly var voice in _voices.AsSpan()) if (voice.Id != 0) count++;
            return count;
        }
    }

    /// <summary>How many samples late a sound comes out: the limiter's look-ahead.</summary>
    public int DelaySamples => _limiter.DelaySamples;

    /// <summary>Starts a clip and returns its voice handle, never 0.</summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = _nextId++;
        if (_nextId == int.MaxValue) _nextId = 1;
        // A clip without samples has already ended: it takes no room from anything that sounds.
        if (clip.SampleCount == 0) return id;

        int copies = MakeRoomForCopyOf(clip);
        float copyScale = MathF.Pow(CopyGain, copies);
        float volumeNow = Math.Clamp(volume, 0f, 1f);
        _voices[FreeSlot()] = new Voice
        {
            Id = id,
            Clip = clip,
            ClipRate = clip.SampleRate,
            Volume = volumeNow,
            CopyScale = copyScale,
            // A clip starts at its own level: the kit fades every clip in, so a ramp here would only soften it.
            Gain = volumeNow * copyScale,
            Loop = loop,
        };
        return id;
    }

    /// <summary>Ends a voice: it stops counting as playing at once and fades out over a few milliseconds.</summary>
    public void Stop(int voice)
    {
        int slot = SlotOf(voice);
        if (slot >= 0) _voices[slot].Ending = true;
    }

    public void SetVolume(int voice, float volume)
    {
        int slot = SlotOf(voice);
        if (slot >= 0) _voices[slot].Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>True until the voice is stopped, taken over or (played once) reaches its end.</summary>
    public bool IsPlaying(int voice) => SlotOf(voice) >= 0;

    /// <summary>Fills <paramref name="output"/> with the next stretch of the mix.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (Paused) return;

        for (int slot = 0; slot < _voices.Length; slot++)
        {
            if (_voices[slot].Id != 0) MixInto(ref _voices[slot], output);
        }

        for (int i = 0; i < output.Length; i++)
        {
            if (_master != _masterTarget) _master = Toward(_master, _masterTarget, _rampPerSample);
            output[i] *= _master;
        }
        _limiter.Process(output);
    }

    /// <summary>Moves every voice on by <paramref name="samples"/> without making sound, for runs nobody hears.</summary>
    public void Skip(int samples)
    {
        if (Paused || samples <= 0) return;
        _master = _masterTarget;
        for (int slot = 0; slot < _voices.Length; slot++)
        {
            ref var voice = ref _voices[slot];
            if (voice.Id == 0) continue;
            if (voice.Ending)
            {
                voice = default;
                continue;
            }
            int length = voice.Clip!.SampleCount;
            long travelled = voice.Remainder + (long)voice.ClipRate * samples;
            long index = voice.Index + travelled / SampleRate;
            voice.Remainder = (int)(travelled % SampleRate);
            if (index >= length && !voice.Loop)
            {
                voice = default;
                continue;
            }
            voice.Index = (int)(index % length);
            voice.Gain = voice.Volume * voice.CopyScale;
        }
    }

    // Returns how many copies of the clip sound after the oldest gave way, if one had to.
    private int MakeRoomForCopyOf(AudioClip clip)
    {
        int copies = 0;
        int oldest = -1;
        for (int slot = 0; slot < _voices.Length; slot++)
        {
            ref readonly var voice = ref _voices[slot];
            if (voice.Id == 0 || voice.Ending || !ReferenceEquals(voice.Clip, clip)) continue;
            copies++;
            if (oldest < 0 || voice.Id < _voices[oldest].Id) oldest = slot;
        }
        if (copies < MaxCopiesOfOneClip) return copies;
        _voices[oldest].Ending = true;
        return copies - 1;
    }

    private int FreeSlot()
    {
        int oldestOneShot = -1;
        int oldest = 0;
        for (int slot = 0; slot < _voices.Length; slot++)
        {
            ref readonly var voice = ref _voices[slot];
            if (voice.Id == 0) return slot;
            if (voice.Id < _voices[oldest].Id) oldest = slot;
            if (!voice.Loop && (oldestOneShot < 0 || voice.Id < _voices[oldestOneShot].Id)) oldestOneShot = slot;
        }
        // Every voice is busy: the oldest one-shot is cut short, a loop only if nothing else sounds.
        return oldestOneShot >= 0 ? oldestOneShot : oldest;
    }

    private int SlotOf(int voice)
    {
        if (voice == 0) return -1;
        for (int slot = 0; slot < _voices.Length; slot++)
        {
            if (_voices[slot].Id == voice) return _voices[slot].Ending ? -1 : slot;
        }
        return -1;
    }

    // The clip's samples are read once per stretch, in whichever form they are kept; each form gets its
    // own copy of the loop (the readers are structs), so reading a sample costs no branch.
    private void MixInto(ref Voice voice, Span<float> output)
    {
        switch (voice.Clip!.Data)
        {
            case short[] pcm:
                MixInto(ref voice, output, new Pcm16Reader(pcm));
                break;
            case float[] samples:
                MixInto(ref voice, output, new FloatReader(samples));
                break;
        }
    }

    private void MixInto<TReader>(ref Voice voice, Span<float> output, TReader samples)
        where TReader : struct, ISampleReader
    {
        int length = samples.Length;
        int index = voice.Index;
        int remainder = voice.Remainder;
        int clipRate = voice.ClipRate;
        int mixRate = SampleRate;
        float perMixSample = 1f / mixRate;
        float gain = voice.Gain;
        float target = voice.Ending ? 0f : voice.Volume * voice.CopyScale;

        for (int i = 0; i < output.Length; i++)
        {
            if (gain != target)
            {
                gain = Toward(gain, target, _rampPerSample);
                if (voice.Ending && gain == 0f)
                {
                    voice = default;
                    return;
                }
            }

            if (index >= length)
            {
                if (!voice.Loop)
                {
                    voice = default;
                    return;
                }
                index %= length;
            }

            float sample = samples[index];
            if (remainder != 0)
            {
                // Between two samples of a clip made at another rate: the next one, across the loop's seam
                // when it loops, silence after a one-shot's end.
                float next = index + 1 < length ? samples[index + 1] : voice.Loop ? samples[0] : 0f;
                sample += (next - sample) * (remainder * perMixSample);
            }
            output[i] += sample * gain;

            // Where the clip stands is kept as whole samples and a remainder, so a voice ends on the very
            // sample its length says, however long it ran.
            remainder += clipRate;
            while (remainder >= mixRate)
            {
                remainder -= mixRate;
                index++;
            }
        }

        // A one-shot whose last sample has just gone out has ended now, not at the next stretch.
        if (index >= length && !voice.Loop)
        {
            voice = default;
            return;
        }
        voice.Index = index;
        voice.Remainder = remainder;
        voice.Gain = gain;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);

    private interface ISampleReader
    {
        int Length { get; }

        float this[int index] { get; }
    }

    private readonly struct FloatReader(float[] samples) : ISampleReader
    {
        public int Length => samples.Length;

        public float this[int index] => samples[index];
    }

    private readonly struct Pcm16Reader(short[] samples) : ISampleReader
    {
        public int Length => samples.Length;

        public float this[int index] => samples[index] * AudioClip.Pcm16Scale;
    }

    private struct Voice
    {
        public int Id;          // 0: the slot is free
        public AudioClip? Clip;
        public int Index;       // the clip's sample playing now
        public int Remainder;   // how far past it, in steps of 1 / SampleRate of a clip sample
        public int ClipRate;    // clip samples per second, added to Remainder per mix sample
        public float Volume;    // as asked for
        public float CopyScale; // the quieting for copies of the same clip
        public float Gain;      // where the ramp toward Volume * CopyScale (or 0 when ending) stands
        public bool Loop;
        public bool Ending;     // stopped or taken over: fading out, no longer playing to the outside
    }
}
