/*
 * Plays small synthetic clips through AudioMixer and checks the samples it renders and the voices
 * it reports as playing. Play returns a voice id that later calls use, and a voice's position and
 * ramps carry over from one Render to the next, so the order and length of the renders matter in
 * each test. Output lags a clip by DelaySamples, which tests comparing exact samples add to their
 * index. Advance moves the mix on by rendering or by skipping, to show that both keep the same
 * time.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Has to be a constant because InlineData takes it as an argument; it is 44,100 samples a
    /// second.
    /// </summary>
    private const int Rate = AudioMixer.DefaultSampleRate;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void A_lone_clip_comes_out_as_it_was_made_at_its_volume(float volume)
    {
        var mixer = new AudioMixer();
        var clip = Tone("tone", 0.8f, 440f, 2000);
        mixer.Play(clip, volume, loop: false);

        // Renders 500 samples more than the clip holds, so its delayed tail still falls inside the
        // array.
        var output = Render(mixer, 2500);

        // Tone begins at its peak, so a fade-in at the start of a voice would already fail at i =
        // 0.
        for (int i = 0; i < clip.Samples.Length; i++) Assert.Equal(clip.Samples[i] * volume, output[i + mixer.DelaySamples], 5);
    }

    /// <summary>
    /// Peaks are per copy, so a plain sum would go far past full scale: eight coins at 0.8 make
    /// 6.4, and the kill over music makes 4.9 + 0.8 + 0.8 + 0.55 = 7.05.
    /// </summary>
    public static TheoryData<string, (string Name, float Peak, int Copies, bool Loop)[]> Pileups => new()
    {
        { "eight copies of one clip at once", [("coin", 0.8f, 8, false)] },
        { "a kill over music", [("coin", 0.7f, 7, false), ("boom", 0.8f, 1, false), ("hit", 0.8f, 1, false), ("music", 0.55f, 1, true)] },
        { "a volley of five shots", [("shot", 0.8f, 5, false), ("music", 0.55f, 1, true)] },
        { "every voice taken", [("a", 0.8f, 20, false), ("b", 0.8f, 20, false), ("c", 0.8f, 20, false)] },
    };

    [Theory]
    [Trait("Decision", "mix-limiter-ceiling")]
    [MemberData(nameof(Pileups))]
    public void No_pile_up_of_loud_sounds_reaches_full_scale(string pileup, (string Name, float Peak, int Copies, bool Loop)[] sounds)
    {
        var mixer = new AudioMixer();
        foreach (var (name, peak, copies, loop) in sounds)
        {
            // Square waves: every sample at the clip's peak, so each copy lines up with the others.
            var clip = Square(name, peak, 220f, Rate / 2);
            for (int i = 0; i < copies; i++) mixer.Play(clip, 1f, loop);
        }
        var meter = new AudioMeter();

        meter.Measure(Render(mixer, Rate / 2));

        Assert.True(meter.Peak <= AudioMixer.Ceiling, $"{pileup}: peak {meter.Peak}");
        Assert.Equal(0, meter.FullScaleSamples);
        // The lower bound rejects a mixer that meets the ceiling simply by turning everything far
        // down.
        Assert.True(meter.Peak > 0.85f, $"{pileup}: the mix should still be loud, peak {meter.Peak}");
    }

    [Fact]
    [Trait("Decision", "clip-copies-capped")]
    public void A_copy_of_a_clip_already_sounding_is_three_decibels_quieter_and_past_the_cap_the_oldest_gives_way()
    {
        var mixer = new AudioMixer();
        // One second of sound, far longer than the renders below, so a voice that stops has given
        // way and not run out.
        var clip = Constant("hum", 0.1f, Rate);
        var voices = new List<int>();

        var levels = new List<float>();
        for (int copy = 0; copy < AudioMixer.MaxCopiesOfOneClip; copy++)
        {
            voices.Add(mixer.Play(clip, 1f, loop: false));
            // The last of 1000 samples is read so that the delay has passed and the new copy is at
            // its settled level.
            levels.Add(Render(mixer, 1000)[^1]);
        }

        Assert.Equal(0.1f, levels[0], 4);
        // Three decibels is a factor of about 0.7071 for each copy already sounding: 0.1, then
        // 0.0707, then 0.05. The sums are of all copies so far, so earlier copies must keep their
        // level when a new one joins.
        Assert.Equal(0.1f + 0.0707f, levels[1], 3);
        Assert.Equal(0.1f + 0.0707f + 0.05f, levels[2], 3);
        Assert.All(voices, v => Assert.True(mixer.IsPlaying(v)));

        // One copy past the cap. No render follows, so the oldest voice must count as ended as
        // soon as Play returns.
        int newest = mixer.Play(clip, 1f, loop: false);

        Assert.False(mixer.IsPlaying(voices[0]));
        Assert.True(mixer.IsPlaying(newest));
        Assert.True(mixer.IsPlaying(voices[1]));
        Assert.True(mixer.IsPlaying(voices[2]));
    }

    [Fact]
    [Trait("Decision", "clip-copies-capped")]
    public void Other_clips_do_not_count_against_a_clip_cap()
    {
        var mixer = new AudioMixer();
        var voices = new List<int>();
        // Each clip has its own name and samples. Twice the copy cap must fit within MaxVoices, or
        // the general voice limit would end some of them.
        for (int i = 0; i < AudioMixer.MaxCopiesOfOneClip * 2; i++) voices.Add(mixer.Play(Constant($"clip{i}", 0.01f, 1000), 1f, false));

        Assert.All(voices, v => Assert.True(mixer.IsPlaying(v)));
    }

    [Fact]
    [Trait("Decision", "volume-ramps")]
    public void A_stopped_voice_fades_out_in_a_few_milliseconds_instead_of_cutting_off()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Constant("hum", 0.5f, Rate), 1f, loop: true);
        Render(mixer, 1000);

        mixer.Stop(voice);
        // A fiftieth of a second is 882 samples, and both the delay and the whole fade must fit in
        // it for the last sample to be 0.
        var after = Render(mixer, Rate / 50);

        Assert.False(mixer.IsPlaying(voice));
        Assert.True(after[0] > 0.45f, "no jump to silence");
        // The small allowance absorbs float rounding; apart from that the level may only fall.
        for (int i = 1; i < after.Length; i++) Assert.True(after[i] <= after[i - 1] + 1e-6f);
        Assert.Equal(0f, after[^1]);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    [Trait("Decision", "volume-ramps")]
    public void A_volume_change_ramps_rather_than_steps()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Constant("hum", 0.5f, Rate), 1f, loop: true);
        Render(mixer, 1000);

        mixer.SetVolume(voice, 0f);
        var after = Render(mixer, Rate / 20);

        float largestStep = 0f;
        for (int i = 1; i < after.Length; i++) largestStep = MathF.Max(largestStep, after[i - 1] - after[i]);
        // A fall from 0.5 in steps below 0.01 must be spread over more than 50 samples, where a
        // sudden cut would show one step of 0.5.
        Assert.True(largestStep < 0.01f, $"largest step {largestStep}");
        Assert.Equal(0f, after[^1]);
        Assert.True(mixer.IsPlaying(voice), "a silent voice still plays");
    }

    // 100 samples at 1 kHz last 0.1 s: 4,410 samples of the mix, whether they are heard or skipped.
    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 1000)]
    [InlineData(true, Rate)]
    [InlineData(false, Rate)]
    public void A_one_shot_ends_on_the_sample_its_length_says_at_any_rate(bool heard, int clipRate)
    {
        var mixer = new AudioMixer();
        // A tenth of a second at the clip's own rate: 100 samples at 1000, or 4,410 at the mix
        // rate.
        int length = clipRate / 10;
        int voice = mixer.Play(Constant("blip", 0.1f, length, clipRate), 1f, loop: false);

        // Stops one mix sample short of the end, so the pair of checks catches a voice that ends
        // one sample early or late.
        Advance(mixer, heard, Rate / 10 - 1);
        Assert.True(mixer.IsPlaying(voice));
        Advance(mixer, heard, 1);
        Assert.False(mixer.IsPlaying(voice));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loop_plays_on_round_its_end(bool heard)
    {
        var mixer = new AudioMixer();
        float[] pattern = [0.1f, 0.2f, 0.3f, 0.4f];
        int voice = mixer.Play(new AudioClip("ramp", pattern, Rate), 1f, loop: true);
        // The extra 2 leaves the loop partway round: 4002 % 4 is 2, so the next sample due is 0.3
        // and not the pattern's start.
        const int Advanced = 4 * 1000 + 2;

        Advance(mixer, heard, Advanced);
        var next = Render(mixer, 1000);

        Assert.True(mixer.IsPlaying(voice));
        // Starts after the delay, where the output first shows the position reached by Advance.
        for (int i = mixer.DelaySamples; i < next.Length; i++)
        {
            Assert.Equal(pattern[(Advanced + i - mixer.DelaySamples) % pattern.Length], next[i], 5);
        }
    }

    [Fact]
    public void A_clip_made_at_another_rate_is_played_at_its_own_pitch()
    {
        var mixer = new AudioMixer();
        // Half the mix rate: every clip sample lasts two mix samples, halfway points in between, and after
        // the last sample the way down to silence.
        mixer.Play(new AudioClip("steps", [0f, 0.2f, 0.4f, 0.6f], Rate / 2), 1f, loop: false);

        var output = Render(mixer, 200);

        // Nine values are four clip samples at two mix samples each, plus the final zero: 0.6 is
        // followed by its halfway point to silence, 0.3, and then 0.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.3f, 0f],
            output.Skip(mixer.DelaySamples).Take(9).Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void Paused_the_mix_is_silent_and_every_voice_waits_where_it_was()
    {
        var mixer = new AudioMixer();
        // At 2000 samples the clip is shorter than either 5000-sample wait, so it would have ended
        // if time passed during the pause.
        int voice = mixer.Play(Constant("hum", 0.3f, 2000), 1f, loop: false);
        mixer.Paused = true;

        Assert.All(Render(mixer, 5000), s => Assert.Equal(0f, s));
        mixer.Skip(5000);
        Assert.True(mixer.IsPlaying(voice));

        mixer.Paused = false;
        Assert.Contains(Render(mixer, 1000), s => s > 0.29f);
    }

    [Fact]
    public void The_master_volume_scales_the_whole_mix()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant("hum", 0.4f, Rate), 1f, loop: true);
        mixer.MasterVolume = 0.5f;

        // 0.4 at half master volume gives 0.2, read at the end of the render once the level has
        // settled.
        Assert.Equal(0.2f, Render(mixer, 2000)[^1], 4);
        mixer.MasterVolume = 3f;
        // The setter limits values above 1, so 3 reads back as 1.
        Assert.Equal(1f, mixer.MasterVolume);
    }

    [Fact]
    public void With_every_voice_busy_the_oldest_one_shot_gives_way_and_loops_play_on()
    {
        var mixer = new AudioMixer();
        // The loop is started first and is therefore the oldest voice, so choosing by age alone
        // would end it.
        int loop = mixer.Play(Constant("music", 0.01f, 1000), 1f, loop: true);
        var oneShots = new List<int>();
        // Counts from 1 because the loop already holds one voice. The differing clips keep the cap
        // on copies out of play, and since nothing is rendered, no voice ends by reaching its
        // length.
        for (int i = 1; i < AudioMixer.MaxVoices; i++) oneShots.Add(mixer.Play(Constant($"fx{i}", 0.01f, 1000), 1f, false));

        int extra = mixer.Play(Constant("extra", 0.01f, 1000), 1f, false);

        Assert.True(mixer.IsPlaying(loop));
        Assert.True(mixer.IsPlaying(extra));
        Assert.False(mixer.IsPlaying(oneShots[0]));
        Assert.All(oneShots.Skip(1), v => Assert.True(mixer.IsPlaying(v)));
        Assert.Equal(AudioMixer.MaxVoices, mixer.ActiveVoices);
    }

    [Fact]
    public void An_empty_clip_has_ended_before_it_starts()
    {
        var mixer = new AudioMixer();
        // Looping is asked for on purpose: with no samples to return to, even a loop must end at
        // once, yet Play still gives a nonzero id.
        int voice = mixer.Play(new AudioClip("empty", [], Rate), 1f, loop: true);

        Assert.NotEqual(0, voice);
        Assert.False(mixer.IsPlaying(voice));
        Assert.All(Render(mixer, 100), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Rendering_a_busy_mix_allocates_nothing()
    {
        var mixer = new AudioMixer();
        for (int i = 0; i < 12; i++) mixer.Play(Tone($"t{i % 4}", 0.8f, 200f + i * 50f, Rate), 1f, i == 0);
        var buffer = new float[735];
        // A first render outside the measurement keeps one-time allocations out of the count.
        mixer.Render(buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The buffer is reused because the Render helper would allocate an array each time. The
        // 73,500 samples outlast the one-second clips, so the measurement also covers one-shots
        // ending and the loop wrapping.
        for (int i = 0; i < 100; i++) mixer.Render(buffer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Rendered output is thrown away here; only the move forward counts.
    /// </summary>
    private static void Advance(AudioMixer mixer, bool heard, int samples)
    {
        if (heard) Render(mixer, samples);
        else mixer.Skip(samples);
    }

    /// <summary>
    /// Returns a new array for each call, so a test can keep earlier output while the mixer plays
    /// on from where it stopped.
    /// </summary>
    private static float[] Render(AudioMixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Render(output);
        return output;
    }

    private static AudioClip Tone(string name, float peak, float frequency, int length)
    {
        var samples = new float[length];
        // Starts on a peak, so the first sound is the first sample.
        for (int i = 0; i < length; i++) samples[i] = peak * MathF.Cos(MathF.Tau * frequency * i / Rate);
        return new AudioClip(name, samples, Rate);
    }

    private static AudioClip Square(string name, float peak, float frequency, int length)
    {
        var samples = new float[length];
        // Takes the sign of a cosine, so the wave starts high and each sample is exactly peak or
        // -peak, never 0.
        for (int i = 0; i < length; i++) samples[i] = MathF.Cos(MathF.Tau * frequency * i / Rate) >= 0f ? peak : -peak;
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// The length is in samples at the given rate, so the same length lasts longer at a lower rate.
    /// </summary>
    private static AudioClip Constant(string name, float level, int length, int rate = Rate)
    {
        var samples = new float[length];
        Array.Fill(samples, level);
        return new AudioClip(name, samples, rate);
    }
}
