/*
 * Measures the samples of the kit's effects and music against limits for length, loudness and
 * behaviour at the ends. Effects are judged as single sounds that begin and finish near zero,
 * music as a loop whose last sample leads back to its first. Peak and Rms supply the two loudness
 * figures. The last test renders a small song of its own, apart from the kit, to check how the
 * renderer treats a note that outlasts the loop.
 */
using Platform.Audio;
using TowerDuelGame.Sound;

namespace Game.Tests.Kit;

/// <summary>Sounds are audible, never clip, start and end at rest, and the music loops without a jump.</summary>
public sealed class KitSoundTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    private TowerDuelGame.Kit Kit => fixture.Kit;

    /// <summary>
    /// Each row gives a sound's name and the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Effects => new()
    {
        { "sfx_click", 0.02f, 0.15f }, { "sfx_fire_ball", 0.1f, 0.5f }, { "sfx_fire_arrow", 0.1f, 0.5f },
        { "sfx_fire_orb", 0.2f, 0.6f }, { "sfx_fire_beam", 0.3f, 0.8f }, { "sfx_fire_fan", 0.2f, 0.6f },
        { "sfx_fire_series", 0.05f, 0.2f }, { "sfx_fire_enemy", 0.15f, 0.5f }, { "sfx_hit_kill", 0.15f, 0.5f },
        { "sfx_explosion", 0.6f, 1.2f }, { "sfx_coin", 0.15f, 0.4f }, { "sfx_power_up", 0.2f, 0.6f },
        { "sfx_miss", 0.4f, 1f }, { "sfx_defeat", 1.2f, 2.5f }, { "sfx_victory", 0.8f, 2f },
        { "sfx_role_die", 0.3f, 0.9f }, { "sfx_jump", 0.08f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsAudibleBelowFullScaleAndClickFree(string name, float minSeconds, float maxSeconds)
    {
        var clip = Kit.Sound(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.InRange(Peak(clip), 0.3f, 0.9f);
        // Peak alone would accept one loud sample in silence; the root mean square also demands
        // sustained energy.
        Assert.True(Rms(clip) > 0.02, $"{name} is nearly silent");
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, "starts with a click");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, "ends with a click");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [InlineData("music_title", 100, 12)]
    [InlineData("music_game", 126, 16)]
    public void MusicLoopsSeamlesslyForAtLeastTwentySeconds(string name, int bpm, int bars)
    {
        var clip = Kit.Sound(name);
        float[] s = clip.Samples;
        Assert.True(clip.Length >= 20f, $"{name} repeats after {clip.Length} s");
        // Four beats to a bar give 12 * 4 * 60 / 100 = 28.8 seconds for the title and 16 * 4 * 60
        // / 126, about 30.476, for the game. A tail left after the last bar would lengthen the
        // clip and fail here.
        Assert.Equal(bars * 4 * 60.0 / bpm, clip.Length, 3);
        Assert.InRange(Peak(clip), 0.5f, 0.9f);
        Assert.True(Rms(clip) > 0.05);

        // The jump from the last sample back to the first is no bigger than what the track does between
        // neighbouring samples anyway.
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The value at 99 percent of the sorted steps, so the few sharpest jumps in the track do
        // not loosen the limit.
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"loop join {MathF.Abs(s[0] - s[^1]):0.0000} vs {typical:0.0000}");
        Assert.True(MathF.Abs(s[0]) < 0.05f, "the track starts with a click");
    }

    [Fact]
    public void LoopingSongsWrapTheirTailsIntoTheStart()
    {
        // A note that rings past the loop end must sound at the start, as it would on the next pass.
        var tone = new Tone(Waveform.Sine, new Envelope(0.001f, 0.01f, 1f, 0.2f));
        var song = new Song("test", 100, 1, [new SongPart(tone, 1f, [new NoteEvent(15, 69, 1)])]);
        var clip = MusicRenderer.Render(song, 1);
        int quarterOfAStep = song.StepSamples / 4;
        // The song's only note starts late, so sound this early can come only from its tail
        // wrapped round to the start.
        Assert.True(clip.Samples.Take(quarterOfAStep).Max(MathF.Abs) > 0.1f);
        Assert.True(MathF.Abs(clip.Samples[0] - clip.Samples[^1]) < 0.1f);
    }

    /// <summary>
    /// Takes the largest distance from zero, so a deep negative swing counts like a positive one.
    /// The clip must have at least one sample.
    /// </summary>
    private static float Peak(AudioClip clip) => clip.Samples.Max(MathF.Abs);

    /// <summary>
    /// Squares in double to keep precision over long clips. Samples of 0.5 and -0.5 give 0.5, where
    /// a plain average would give 0.
    /// </summary>
    private static double Rms(AudioClip clip) => Math.Sqrt(clip.Samples.Average(s => (double)s * s));
}
