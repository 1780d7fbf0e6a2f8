/*
 * Compares a clip converted by KeepAs16Bit with an identical clip left as floats. Sweep builds the
 * same tone twice, one copy is converted, and Mix plays each through a mixer of its own, so a
 * difference in output can only come from the sample format. The other tests pin the converted
 * values themselves and the sample on which a voice ends.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>A clip kept as 16-bit samples sounds as it did as floats, to within one 16-bit step.</summary>
public class Pcm16ClipTests
{
    private const int Rate = AudioMixer.DefaultSampleRate;

    [Trait("Decision", "music-16-bit")]
    [Theory]
    [InlineData(false, Rate)]
    [InlineData(true, Rate)]
    [InlineData(false, Rate / 2)] // played between its samples
    [InlineData(true, 32000)]
    public void The_mix_of_a_16_bit_clip_stays_within_a_step_of_the_float_one(bool loop, int clipRate)
    {
        var made = Sweep("music", 1500, clipRate);
        var kept = Sweep("music", 1500, clipRate);
        // Converts the clip in place, so the float version has to be a second clip built from the
        // same formula.
        kept.KeepAs16Bit();

        float[] asFloats = Mix(made, loop), as16Bit = Mix(kept, loop);

        Assert.True(as16Bit.AsSpan().ContainsAnyExcept(0f), "the 16-bit clip was heard");
        // The tolerance is one and a half steps of 1/32767, about 0.000046.
        for (int i = 0; i < asFloats.Length; i++) Assert.Equal(asFloats[i], as16Bit[i], 1.5f / 32767f);
    }

    [Trait("Decision", "music-16-bit")]
    [Fact]
    public void Kept_as_16_bit_the_clip_keeps_its_length_and_full_scale_and_has_no_float_copy_left()
    {
        var clip = new AudioClip("loud", [1f, -1f, 1.5f, -1.5f, 0.5f], Rate);
        clip.KeepAs16Bit();

        Assert.Equal(5, clip.SampleCount);
        Assert.Equal(5f / Rate, clip.Length);
        // Values beyond full scale are clamped, so 1.5 becomes 32767. Negative full scale is
        // -32767, not -32768, and 0.5 * 32767 = 16383.5 rounds to 16384.
        Assert.Equal([32767, -32767, 32767, -32767, 16384], clip.Pcm16!);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
        clip.KeepAs16Bit(); // a second time changes nothing
        Assert.Equal(16384, clip.Pcm16![4]);
    }

    [Fact]
    public void A_16_bit_voice_ends_on_the_same_sample_as_a_float_one()
    {
        var made = Sweep("once", 700, Rate);
        var kept = Sweep("once", 700, Rate);
        kept.KeepAs16Bit();
        var first = new AudioMixer();
        var second = new AudioMixer();
        int a = first.Play(made, 1f, loop: false), b = second.Play(kept, 1f, loop: false);

        // After 699 of 700 samples both voices must still play; the single sample rendered next
        // uses up the clip.
        first.Render(new float[699]);
        second.Render(new float[699]);
        Assert.True(first.IsPlaying(a) && second.IsPlaying(b));
        first.Render(new float[1]);
        second.Render(new float[1]);
        Assert.False(first.IsPlaying(a));
        Assert.False(second.IsPlaying(b));
    }

    private static float[] Mix(AudioClip clip, bool loop)
    {
        var mixer = new AudioMixer();
        mixer.Play(clip, 0.9f, loop);
        // Long enough for 1500 samples at the mixer's rate to end or wrap twice within the output.
        var output = new float[4000];
        mixer.Render(output);
        return output;
    }

    // A rising tone under the ceiling, so the limiter leaves both mixes alone.
    private static AudioClip Sweep(string name, int length, int rate)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = 0.6f * MathF.Sin(MathF.Tau * (200f + i * 0.3f) * i / rate);
        return new AudioClip(name, samples, rate);
    }
}
