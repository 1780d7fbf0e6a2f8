/*
 * Feeds generated signals through a PeakLimiter and checks the array it overwrites. The tests
 * cover the limiter's promises: output stays at or under the ceiling, quiet signals are only
 * delayed, gain falls ahead of a peak and recovers afterwards, and bad ceilings are refused. The
 * limiter keeps its gain between Process calls, so each test builds its own. The helpers at the
 * end generate the signals at the same rate the limiter is given.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 44100;
    private const float Ceiling = 0.891f;

    public static TheoryData<string, float[]> LoudSignals => new()
    {
        { "a sine twice full scale", Sine(2f, 440f, Rate / 2) },
        { "a lone spike far over", Spike(5f, at: 1000, length: 4000) },
        { "a square that jumps between extremes", Square(1.5f, 60f, Rate / 2) },
        { "noise four times too loud", Noise(4f, Rate / 2, seed: 7) },
        { "a burst right at the start", Spike(3f, at: 0, length: 2000) },
        { "a sine just over the ceiling", Sine(0.9f, 1000f, Rate / 4) },
    };

    [Theory]
    [Trait("Decision", "mix-limiter-ceiling")]
    [MemberData(nameof(LoudSignals))]
    public void Nothing_leaves_above_the_ceiling(string signal, float[] samples)
    {
        var limiter = new PeakLimiter(Rate, Ceiling, 0.0015f, 0.08f);

        // Process works in place: from here on the array holds the output, not the loud input.
        limiter.Process(samples);

        float peak = samples.Max(MathF.Abs);
        Assert.True(peak <= Ceiling, $"{signal}: peak {peak}");
    }

    [Fact]
    [Trait("Decision", "mix-limiter-ceiling")]
    public void A_signal_under_the_ceiling_comes_out_untouched_only_later()
    {
        var limiter = new PeakLimiter(Rate, Ceiling, 0.0015f, 0.08f);
        float[] input = Sine(0.8f, 440f, 4000);
        // The copy is what gets processed, which leaves the input intact to compare with.
        float[] output = (float[])input.Clone();

        limiter.Process(output);

        int delay = limiter.DelaySamples;
        Assert.True(delay > 0);
        Assert.All(output.Take(delay), s => Assert.Equal(0f, s));
        // The comparison is exact, so the gain must be precisely 1 throughout. With a delay of 10,
        // output[10] would have to equal input[0].
        for (int i = delay; i < output.Length; i++) Assert.Equal(input[i - delay], output[i]);
    }

    [Fact]
    public void The_gain_falls_before_a_peak_arrives_instead_of_jumping_on_it()
    {
        var limiter = new PeakLimiter(Rate, Ceiling, 0.0015f, 0.08f);
        // A steady tone at half scale, then a spike that needs the gain cut to a fifth.
        float[] samples = new float[3000];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f;
        // Bringing 4.5 down to 0.891 takes a gain of 0.198, which pushes the steady 0.5 down to
        // about 0.099. Done in one step, that would be a jump of 0.4, twenty times the limit
        // tested below.
        samples[2000] = 4.5f;

        limiter.Process(samples);

        // Sample by sample the steady part steps down in small stairs, never one cliff.
        int spikeOut = 2000 + limiter.DelaySamples;
        float largestStep = 0f;
        // Starting at 1000 skips the jump from the initial delay's silence to the tone. The last
        // pair compared ends just before the spike, whose own jump is meant to be large.
        for (int i = 1000; i < spikeOut - 1; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i + 1] - samples[i]));
        Assert.True(largestStep < 0.02f, $"largest step {largestStep}");
        Assert.True(samples[spikeOut - 1] < 0.2f, "the gain is down by the time the spike leaves");
        // The lower bound catches a gain cut further than the spike needs: 4.5 * 0.198 lands right
        // at the ceiling.
        Assert.InRange(samples[spikeOut], 0.85f, Ceiling);
    }

    [Fact]
    [Trait("Decision", "mix-limiter-ceiling")]
    public void The_gain_comes_back_after_the_loud_part_has_passed()
    {
        var limiter = new PeakLimiter(Rate, Ceiling, 0.0015f, 0.08f);
        limiter.Process(Sine(3f, 220f, 2000));
        // A peak of 3 needs a gain near 0.297, so anything under 0.5 shows the limiter is still
        // holding down.
        Assert.True(limiter.CurrentGain < 0.5f);

        limiter.Process(new float[Rate]); // a second of silence, over ten release times

        Assert.True(limiter.CurrentGain > 0.999f, $"gain {limiter.CurrentGain}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void A_ceiling_outside_the_sample_range_is_refused(float ceiling)
    {
        // NaN needs its own case because ordered comparisons with it are false, so a check written
        // as "too low or too high" would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PeakLimiter(Rate, ceiling, 0.0015f, 0.08f));
    }

    private static float[] Sine(float amplitude, float frequency, int length)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = amplitude * MathF.Sin(MathF.Tau * frequency * i / Rate);
        return samples;
    }

    private static float[] Square(float amplitude, float frequency, int length)
    {
        var samples = Sine(1f, frequency, length);
        // A sine value of exactly zero counts as positive, so the signal starts at +amplitude.
        for (int i = 0; i < length; i++) samples[i] = samples[i] >= 0f ? amplitude : -amplitude;
        return samples;
    }

    private static float[] Spike(float size, int at, int length)
    {
        var samples = new float[length];
        samples[at] = size;
        return samples;
    }

    private static float[] Noise(float amplitude, int length, int seed)
    {
        // The fixed seed makes the noise repeat from run to run. NextDouble lies in [0, 1), so the
        // samples lie between -amplitude and +amplitude.
        var random = new Random(seed);
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = amplitude * (float)(random.NextDouble() * 2 - 1);
        return samples;
    }
}
