/*
 * Checks how the audio manager changes the music: a request fades the playing track out, then
 * starts the new one at the volume the music is set to. Requests mostly go over the event bus
 * through AudioScene, where channel 1 is the music, and the results are read from the recording
 * output as voices, requests and volumes. Fades advance only as frames run, so each test counts
 * frames of a sixtieth of a second against a fade of half a second, or 30 steps. The later tests
 * call the manager directly for custom fades, clip comparison and a manager that has no source.
 */
using Manager;
using Manager.Event;
using Platform.Audio;

namespace Game.Tests.Audio;

public sealed class MusicSwitchTests : IDisposable
{
    private const float Step = (float)AudioScene.FrameSeconds;
    /// <summary>
    /// For volumes in the middle of a fade, which are computed step by step. Volumes after a switch
    /// are compared exactly, because they should be the set value itself.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with a fresh scene already
    /// playing the title track.
    /// </summary>
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_track_already_playing_under_the_same_name_is_neither_faded_nor_restarted()
    {
        var before = _scene.Track();
        long requests = _scene.TotalRequests;

        // A different clip object with the same name and another length: the match goes by name,
        // and the source must keep the clip object it had.
        AudioScene.PlayClip(1, new AudioClip("music_title", new float[10], 100));
        _scene.RunSeconds(1);

        Assert.Equal(before.Voice, _scene.Track().Voice);
        Assert.Equal(requests, _scene.TotalRequests);
        Assert.Equal(1f, _scene.TrackVolume());
        Assert.Same(AudioScene.Title, _scene.Music.Clip);
    }

    [Theory]
    [Trait("Decision", "music-fade-keeps-volume")]
    [InlineData(1f)]
    [InlineData(0.6f)]
    [InlineData(0f)]
    public void Another_track_fades_the_old_one_out_over_half_a_second_then_loops_at_the_volume_it_started_from(float start)
    {
        AudioScene.SetVolume(1, start);
        var old = _scene.Track();

        AudioScene.PlayClip(1, AudioScene.Battle);
        // The first step comes at once, with the length of the frame that asked.
        Assert.Equal(start * (1f - Step / 0.5f), _scene.TrackVolume(), Tolerance);

        // With the step taken at the request this makes 15 of 30 steps, so half the volume is
        // left. Twelve more frames make 27 steps and leave a tenth.
        _scene.RunFrames(14);
        Assert.Equal(start * 0.5f, _scene.TrackVolume(), Tolerance);
        _scene.RunFrames(12);
        Assert.Equal(start * 0.1f, _scene.TrackVolume(), Tolerance);
        Assert.Equal(old.Voice, _scene.Track().Voice);

        // Brings the count to 33 steps, past the 30 the fade needs, so the switch has happened.
        _scene.RunFrames(6);
        var track = _scene.Track();
        Assert.Same(AudioScene.Battle, track.Clip);
        Assert.True(track.Loop);
        Assert.Equal(start, _scene.TrackVolume());
        Assert.Contains(old.Voice, _scene.Output.StoppedVoices);
        Assert.False(_scene.Manager.IsRoutineRunning(AudioManger.LerpRoutine));
    }

    [Fact]
    public void The_fade_stands_still_while_the_game_is_paused_and_goes_on_when_it_resumes()
    {
        _scene.Game.Engine.Time.TimeScale = 0f;
        AudioScene.PlayClip(1, AudioScene.Battle);
        // The paused volume is measured rather than computed, so the test does not depend on
        // whether the request itself took a first step.
        float held = _scene.TrackVolume();

        _scene.RunSeconds(2);
        Assert.Same(AudioScene.Title, _scene.Track().Clip);
        Assert.Equal(held, _scene.TrackVolume());

        _scene.Game.Engine.Time.TimeScale = 1f;
        // 36 frames, enough for a whole fade even if none of it was done before the pause.
        _scene.RunSeconds(0.6);
        Assert.Same(AudioScene.Battle, _scene.Track().Clip);
        Assert.Equal(1f, _scene.TrackVolume());
    }

    [Fact]
    public void A_music_source_that_starts_without_a_track_takes_the_first_one_asked_for()
    {
        using var scene = new AudioScene(noFirstTrack: true);
        Assert.Empty(scene.PlayingOn(scene.Music));

        AudioScene.PlayClip(1, AudioScene.Title);
        // Longer than a full fade, so the test holds whether the first track starts at once or
        // after one.
        scene.RunSeconds(0.6);

        Assert.Same(AudioScene.Title, scene.Track().Clip);
        Assert.Equal(1f, scene.TrackVolume());
    }

    // Volume at the start, the music volume set a quarter of a second into the fade, the new track's volume.
    [Theory]
    [Trait("Decision", "music-fade-keeps-volume")]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.5f)]
    public void A_music_volume_set_during_a_fade_is_the_volume_the_new_track_plays_at(float start, float during, float end)
    {
        AudioScene.SetVolume(1, start);
        AudioScene.PlayClip(1, AudioScene.Battle);
        _scene.RunSeconds(0.25);

        AudioScene.SetVolume(1, during);
        _scene.RunFrames(1);
        // The old track may go on fading, but it must not be louder than the volume just asked
        // for.
        Assert.True(_scene.TrackVolume() <= during + Tolerance);
        // Adds 24 frames to the 16 already run, which takes the fade past its end.
        _scene.RunSeconds(0.4);

        Assert.Same(AudioScene.Battle, _scene.Track().Clip);
        Assert.Equal(end, _scene.TrackVolume());
    }

    [Fact]
    [Trait("Decision", "music-fade-keeps-volume")]
    public void Two_different_requests_within_one_fade_end_on_the_last_track_at_the_full_volume()
    {
        AudioScene.PlayClip(1, AudioScene.Battle);
        _scene.RunSeconds(0.25);
        AudioScene.PlayClip(1, AudioScene.Shop);
        // 33 frames have now run since the first request but only 18 since the second. A fade
        // begun afresh by the second request would still be under way, so the check below also
        // shows that the running fade was kept.
        _scene.RunSeconds(0.3);

        Assert.Same(AudioScene.Shop, _scene.Track().Clip);
        Assert.Equal(1f, _scene.TrackVolume());
        Assert.DoesNotContain(_scene.Requests, r => r.Clip == AudioScene.Battle);
        _scene.RunSeconds(1);
        Assert.Same(AudioScene.Shop, _scene.Track().Clip);
    }

    [Fact]
    [Trait("Decision", "music-fade-keeps-volume")]
    public void Asking_again_for_the_track_that_is_fading_out_brings_its_volume_back_without_a_restart()
    {
        var title = _scene.Track();
        AudioScene.PlayClip(1, AudioScene.Battle);
        _scene.RunSeconds(0.25);

        AudioScene.PlayClip(1, AudioScene.Title);

        // Checked before any frame runs: the volume must come back within the call itself.
        Assert.Equal(1f, _scene.TrackVolume());
        // A routine left running would still switch to the other track later, which the second
        // that follows would reveal.
        Assert.False(_scene.Manager.IsRoutineRunning(AudioManger.LerpRoutine));
        _scene.RunSeconds(1);
        Assert.Equal(title.Voice, _scene.Track().Voice);
        Assert.Equal(1f, _scene.TrackVolume());
        Assert.DoesNotContain(_scene.Requests, r => r.Clip == AudioScene.Battle);
    }

    [Fact]
    [Trait("Decision", "music-fade-keeps-volume")]
    public void The_track_being_faded_to_asked_for_again_starts_once()
    {
        AudioScene.PlayClip(1, AudioScene.Battle);
        _scene.RunSeconds(0.25);
        AudioScene.PlayClip(1, AudioScene.Battle);
        _scene.RunSeconds(1);

        Assert.Same(AudioScene.Battle, _scene.Track().Clip);
        Assert.Single(_scene.Requests, r => r.Clip == AudioScene.Battle);
    }

    [Fact]
    public void Volume_lerp_fades_between_any_two_volumes_and_starts_its_track_at_the_first()
    {
        _scene.Manager.Volume_lerp(0.8f, 0.2f, 0.2f, AudioScene.Shop);
        _scene.RunFrames(5);
        // Six steps, counting the one taken in the call, cover half of the 0.2 seconds: 0.8 - 0.6
        // * 0.5 = 0.5.
        Assert.Equal(0.8f - 0.6f * (6 * Step / 0.2f), _scene.TrackVolume(), Tolerance);

        _scene.RunSeconds(0.2);

        Assert.Same(AudioScene.Shop, _scene.Track().Clip);
        Assert.Equal(0.8f, _scene.TrackVolume());
    }

    [Theory]
    [Trait("Decision", "music-fade-keeps-volume")]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Volume_lerp_without_a_length_switches_at_once_and_takes_over_a_running_fade(float time)
    {
        AudioScene.PlayClip(1, AudioScene.Battle);

        _scene.Manager.Volume_lerp(0.7f, 0f, time, AudioScene.Shop);

        // No frame has run since the call, so the switch must happen inside it. The second that
        // follows shows that the earlier fade was dropped and does not bring in its own track.
        Assert.Same(AudioScene.Shop, _scene.Track().Clip);
        Assert.Equal(0.7f, _scene.TrackVolume());
        _scene.RunSeconds(1);
        Assert.Same(AudioScene.Shop, _scene.Track().Clip);
        Assert.DoesNotContain(_scene.Requests, r => r.Clip == AudioScene.Battle);
    }

    public static TheoryData<AudioClip?, bool> Comparisons => new()
    {
        { AudioScene.Title, true },
        { new AudioClip("music_title", new float[1], 100), true },
        { AudioScene.Battle, false },
        { new AudioClip("Music_Title", new float[1], 100), false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void The_comparison_matches_the_music_source_clip_by_exact_name_and_logs_its_answer(AudioClip? clip, bool same)
    {
        Assert.Equal(same, _scene.Manager.Background_Audio_Comprared(clip));

        // The scene clears its log after starting, so this also proves that the answer is logged
        // exactly once.
        Assert.Equal([same ? "True" : "False"], _scene.Messages);
    }

    [Fact]
    public void The_comparison_event_logs_its_answer_and_changes_nothing()
    {
        var track = _scene.Track();

        AudioScene.Send(EnemEvent.Audio_BGComprared, AudioScene.Battle);
        _scene.RunSeconds(1);

        Assert.Equal(["False"], _scene.Messages);
        Assert.Equal(track.Voice, _scene.Track().Voice);
    }

    [Fact]
    public void A_manager_without_a_music_source_ignores_music_requests()
    {
        // Called directly rather than through the bus, because the scene's own manager also
        // listens there and would start the track itself.
        var bare = _scene.Game.Scene.CreateObject("BareAudio").AddComponent<AudioManger>();

        bare.Switch_background_sound(AudioScene.Battle);
        bare.Sound_bg_volume = 0.5f;
        _scene.RunSeconds(1);

        Assert.False(bare.Background_Audio_Comprared(AudioScene.Title));
        // With no source to hold it, the volume set above is dropped and reads back as zero.
        Assert.Equal(0f, bare.Sound_bg_volume);
        Assert.DoesNotContain(_scene.Requests, r => r.Clip == AudioScene.Battle);
    }
}
