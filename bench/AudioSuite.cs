using Platform.Audio;
using TowerDuelGame;
using TowerDuelGame.Sound;

namespace TowerDuel.Bench;

/// <summary>
/// The sound's share of a frame in the busiest moments of a run: the game's calls into the mixer, and the
/// mixing of one frame's worth of sound, with kills and shotgun volleys piling up over the music.
/// </summary>
public static class AudioSuite
{
    private const int WarmupFrames = 3_000;
    private const int MeasuredFrames = 30_000;
    private const int FramesPerSecond = 60;
    private const int KillEvery = 30;
    private const int VolleyEvery = 45;

    public static void Run()
    {
        Console.WriteLine("# includes: per frame, a kill or volley's Play calls, the music fade's volume change and "
            + "IsPlaying checks under the device's lock, plus mixing 1/60 s of sound (voices, ramps, limiter) as the "
            + "device thread does; excludes: raylib carrying the stream to the device, and the game's own audio code");

        var kit = Kit.Build();
        var frame = new AudioFrame(kit);
        for (int i = 0; i < WarmupFrames; i++) frame.Step();

        var samples = Measure.SampleMicroseconds(MeasuredFrames, frame.Step);
        // Counted apart from the timing, whose own table of samples would be charged to the frames.
        double allocated = Measure.AllocatedBytesPerCall(MeasuredFrames, frame.Step);

        Measure.Print("audio_frame_us_median", Measure.Median(samples), "us");
        Measure.Print("audio_frame_us_p99", Measure.Percentile(samples, 99), "us");
        Measure.Print("audio_frame_us_max", Measure.Percentile(samples, 100), "us");
        Measure.Print("audio_alloc_bytes_per_frame", allocated, "B");
        Measure.Print("audio_voices_mean", frame.VoiceFrames / (double)(WarmupFrames + 2 * MeasuredFrames), "voices");
    }

    /// <summary>One frame of the game's sound: what the frame asks of the mixer, then the sound it mixes.</summary>
    private sealed class AudioFrame
    {
        private readonly AudioMixer _mixer = new();
        private readonly Lock _gate = new();
        private readonly float[] _buffer = new float[AudioMixer.DefaultSampleRate / FramesPerSecond];
        private readonly AudioClip _coin;
        private readonly AudioClip _explosion;
        private readonly AudioClip _hit;
        private readonly AudioClip _shot;
        private readonly int _music;
        private readonly int[] _recent = new int[16];
        private int _frame;

        public AudioFrame(Kit kit)
        {
            _coin = kit.Sound(SoundNames.Coin);
            _explosion = kit.Sound(SoundNames.Explosion);
            _hit = kit.Sound(SoundNames.HitKill);
            _shot = kit.Sound(SoundNames.FireBall);
            _music = _mixer.Play(kit.Sound(SoundNames.GameMusic), 1f, loop: true);
        }

        public long VoiceFrames { get; private set; }

        public void Step()
        {
            _frame++;
            lock (_gate)
            {
                if (_frame % KillEvery == 0)
                {
                    for (int i = 0; i < 7; i++) Remember(_mixer.Play(_coin, 1f, false));
                    Remember(_mixer.Play(_explosion, 1f, false));
                    Remember(_mixer.Play(_hit, 1f, false));
                }
                if (_frame % VolleyEvery == 0)
                {
                    for (int i = 0; i < 5; i++) Remember(_mixer.Play(_shot, 1f, false));
                }
                // The music's fade writes its volume every frame of a track change; here every frame.
                _mixer.SetVolume(_music, 0.5f + 0.5f * (_frame % FramesPerSecond) / FramesPerSecond);
            }
            foreach (int voice in _recent)
            {
                lock (_gate) _mixer.IsPlaying(voice);
            }
            lock (_gate) _mixer.Render(_buffer);
            VoiceFrames += _mixer.ActiveVoices;
        }

        private void Remember(int voice) => _recent[voice % _recent.Length] = voice;
    }
}
