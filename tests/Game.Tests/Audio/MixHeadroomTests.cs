/*
 * Plays the kit's sounds through a recording device with mixing switched on and reads the outcome
 * from the device's meter. Two theories feed it single clips or whole pile-ups, while the last
 * test plays a scripted run and lets the game make the requests. The kit comes from one lazily
 * built instance, which also supplies the list of effect names. In each test mixing has to be on
 * before the sounds play, and the meter is read once the device or the game has advanced.
 */
using Game.Tests.Layout;
using Manager.Data;
using Platform.Audio;
using Platform.Backends;
using TowerDuelGame.Sound;

namespace Game.Tests.Audio;

/// <summary>
/// The kit's own sounds through the mix the game plays: the moments that pile sounds up never reach full
/// scale, and a sound on its own is heard exactly as it was made.
/// </summary>
public class MixHeadroomTests
{
    /// <summary>
    /// Built on first use and then shared by the theory data and the tests, so the kit is made once
    /// for the class.
    /// </summary>
    private static readonly Lazy<TowerDuelGame.Kit> SharedKit = new(() => TowerDuelGame.Kit.Build());

    // Every sound of the moment, each copy started on the same sample: louder than the game ever lines them up.
    public static TheoryData<string, string[]> PileUps => new()
    {
        { "a kill's seven coins, the explosion and the hit over the run's music",
            [SoundNames.GameMusic, .. Copies(SoundNames.Coin, 7), SoundNames.Explosion, SoundNames.HitKill] },
        { "a death: the enemy's shot, the character's cry, the miss and the defeat over the music",
            [SoundNames.GameMusic, SoundNames.FireEnemy, SoundNames.RoleDie, SoundNames.Explosion, SoundNames.Miss, SoundNames.Defeat] },
        { "a death that beat the best: the same, with the new best's fanfare for the defeat",
            [SoundNames.GameMusic, SoundNames.FireEnemy, SoundNames.RoleDie, SoundNames.Explosion, SoundNames.Miss, SoundNames.NewBest] },
        { "the shotgun's volley of fireballs over the music",
            [SoundNames.GameMusic, .. Copies(SoundNames.FireBall, 5), .. Copies(SoundNames.HitKill, 5), SoundNames.Explosion] },
        { "the fan's volley over the title music",
            [SoundNames.TitleMusic, .. Copies(SoundNames.FireFan, 5), SoundNames.Coin, SoundNames.PowerUp] },
    };

    public static TheoryData<string> Effects()
    {
        var names = new TheoryData<string>();
        foreach (var name in SharedKit.Value.Sounds.Keys)
        {
            // The prefix is the only thing that tells music from effects here, and the pile-up
            // test loops clips by the same rule. A track named without it would be tested as an
            // effect.
            if (!name.StartsWith("music_", StringComparison.Ordinal)) names.Add(name);
        }
        return names;
    }

    [Theory]
    [Trait("Decision", "mix-limiter-ceiling")]
    [MemberData(nameof(PileUps))]
    public void A_pile_up_of_the_kit_sounds_at_full_volume_never_reaches_full_scale(string moment, string[] sounds)
    {
        var device = new RecordingAudioOutput { Mixing = true };
        float summedPeaks = 0f;
        foreach (var name in sounds)
        {
            var clip = SharedKit.Value.Sound(name);
            // Nothing advances between these calls, so the clips all start on the same sample.
            // Music loops so that it still sounds under the effects if it is shorter than the
            // three seconds rendered below.
            device.Play(clip, 1f, loop: name.StartsWith("music_", StringComparison.Ordinal));
            summedPeaks += Peak(clip.Samples);
        }

        device.Advance(3.0);

        // Guards the test itself: if the peaks added up to less than full scale, the two checks
        // below would pass without any limiting.
        Assert.True(summedPeaks > 1.5f, $"{moment}: the sounds alone add up past full scale ({summedPeaks})");
        Assert.Equal(0, device.Meter.FullScaleSamples);
        Assert.True(device.Meter.Peak <= AudioMixer.Ceiling, $"{moment}: peak {device.Meter.Peak}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_on_its_own_keeps_the_loudness_it_was_made_with(string name)
    {
        var clip = SharedKit.Value.Sound(name);
        var device = new RecordingAudioOutput { Mixing = true };
        var heard = new List<float>();
        // Has to be attached before the device advances, or the first pieces would be missing from
        // the energy sum. AddRange copies the samples out of each piece.
        device.Rendered = piece => heard.AddRange(piece.Span);

        device.Play(clip, 1f, loop: false);
        // The extra tenth of a second lets the samples the limiter holds back come out before they
        // are measured.
        device.Advance(clip.Length + 0.1);

        Assert.Equal(Peak(clip.Samples), device.Meter.Peak, 4);
        // The same energy: the limiter only holds the sound back a few samples.
        double decibels = 10 * Math.Log10(Energy(heard) / Energy(clip.Samples));
        // 0.05 dB either way allows an energy ratio between about 0.989 and 1.012.
        Assert.InRange(decibels, -0.05, 0.05);
    }

    [Fact]
    [Trait("Decision", "mix-limiter-ceiling")]
    public void Runs_played_to_kills_and_deaths_with_the_music_on_never_reach_full_scale()
    {
        using var world = new WorldLayoutScene(revives: 3);
        var device = world.Game.Backend.RecordingAudio;
        device.Mixing = true;
        world.StartRun();

        // Taken after the run has started, so only sounds requested during the volleys are
        // collected in the set.
        long firstRequest = device.TotalRequests;
        var heard = new HashSet<string>();
        // Holds of 46 to 56 frames reach the first enemies; the longer ones fly over and lose a life.
        for (int volley = 0; volley < 14; volley++)
        {
            // The product is taken before the remainder, so the holds go 46, 49, 52 up to 67 at
            // volley 7, then start again at 46 for volley 8.
            world.HoldAndRelease(46 + volley * 3 % 24);
            world.Game.RunFrames(150);
            foreach (var request in device.RequestsSince(firstRequest)) heard.Add(request.Clip.Name);
            // Moves the mark forward so that the next volley reads only its own requests.
            firstRequest = device.TotalRequests;
        }

        Assert.True(GameData.score > 0, "the script should kill at least once");
        Assert.Contains(SoundNames.Coin, heard);
        Assert.Contains(SoundNames.Explosion, heard);
        Assert.Contains(SoundNames.RoleDie, heard);
        // Like the score and sound checks above, this keeps a quiet or uneventful run from passing
        // the ceiling checks for nothing.
        Assert.True(device.Meter.Peak > 0.5f, $"the run should be loud enough to matter, peak {device.Meter.Peak}");
        Assert.Equal(0, device.Meter.FullScaleSamples);
        Assert.True(device.Meter.Peak <= AudioMixer.Ceiling);
    }

    private static string[] Copies(string name, int count) => Enumerable.Repeat(name, count).ToArray();

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// Widened to double before squaring, so long clips do not lose small samples in the sum.
    /// </summary>
    private static double Energy(IEnumerable<float> samples) => samples.Sum(s => (double)s * s);
}
