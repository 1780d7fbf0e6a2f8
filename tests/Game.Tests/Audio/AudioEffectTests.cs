/*
 * Checks how the audio manager treats sound effects, mute and effects played on a given object.
 * Tests send audio codes over the bus through AudioScene, then look at the requests playing on a
 * source, or at the total number of requests when nothing should play. Bus effects go to the
 * shared effects source, while Audio_PlayclipDY goes to the source on the object in its payload.
 * The title music is already playing when a test begins, so several tests also check that it was
 * not disturbed.
 */
using Manager.Data;
using Manager.Event;
using Platform.Audio;

namespace Game.Tests.Audio;

public sealed class AudioEffectTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// One payload per code in the shape it takes, but with kinds such as 7 and 9 that select
    /// nothing, so the case is only about a listener being present.
    /// </summary>
    public static TheoryData<EnemEvent, object?> EveryAudioCode => new()
    {
        { EnemEvent.Audio_Playclip, EventPayload.Pair(7, AudioScene.Click) },
        { EnemEvent.Audio_BGComprared, AudioScene.Title },
        { EnemEvent.Audio_Mute, false },
        { EnemEvent.Audio_Volume, EventPayload.FloatPair(9f, 0f) },
        { EnemEvent.Audio_PlayclipDY, EventPayload.Pair((object?)null, (object?)null) },
    };

    [Theory]
    [MemberData(nameof(EveryAudioCode))]
    public void The_manager_listens_for_every_audio_code_from_the_start(EnemEvent code, object? payload)
    {
        AudioScene.Send(code, payload);

        Assert.DoesNotContain(_scene.Messages, m => m.StartsWith("Did not add any IEventHandler", StringComparison.Ordinal));
    }

    [Fact]
    public void Effects_of_kind_2_overlap_on_the_effects_source_at_its_volume_and_leave_the_music_alone()
    {
        // Taken before the effects are sent, so the later comparison shows that the music request
        // is still the same one.
        var track = _scene.Track();
        _scene.Effects!.Volume = 0.5f;

        AudioScene.PlayClip(2, AudioScene.Click);
        AudioScene.PlayClip(2, AudioScene.Coin);

        var effects = _scene.PlayingOn(_scene.Effects);
        Assert.Equal(["sfx_click", "sfx_coin"], effects.ConvertAll(r => r.Clip.Name));
        Assert.All(effects, r => Assert.False(r.Loop));
        Assert.All(effects, r => Assert.Equal(0.5f, r.Volume));
        Assert.Equal(track, _scene.Track());
        Assert.False(_scene.Manager.IsRoutineRunning("Lerp"));
    }

    /// <summary>
    /// The kind must be an int of 1 or 2. 2L is a long and "2" a string, so neither counts as 2.
    /// </summary>
    public static TheoryData<object?> KindsThatPlayNothing => new() { 0, 3, -1, 2L, "2", null };

    [Theory]
    [MemberData(nameof(KindsThatPlayNothing))]
    public void Any_kind_but_1_or_2_plays_nothing_and_says_nothing(object? kind)
    {
        // With the switch on, an empty message list shows that nothing was reported, not merely
        // that output was off.
        DeBugLogManger.SetDeBugActive(true);
        long before = _scene.TotalRequests;

        AudioScene.PlayClip(kind, AudioScene.Battle);

        Assert.Equal(before, _scene.TotalRequests);
        Assert.Empty(_scene.Messages);
        _scene.RunSeconds(1);
        Assert.Equal("music_title", _scene.Track().Clip.Name);
    }

    [Fact]
    public void While_the_field_is_cleared_bus_effects_are_dropped_but_effects_on_an_object_still_play()
    {
        var holder = _scene.Game.Scene.CreateObject("Bell").AddComponent<AudioSource>();
        // The flag stops effects sent by kind but not those aimed at an object, so the two sends
        // below end differently.
        GameData.isClears = true;

        AudioScene.PlayClip(2, AudioScene.Coin);
        AudioScene.Send(EnemEvent.Audio_PlayclipDY, EventPayload.Pair(AudioScene.Click, holder.GameObject));

        Assert.Empty(_scene.PlayingOn(_scene.Effects));
        Assert.Equal("sfx_click", Assert.Single(_scene.PlayingOn(holder)).Clip.Name);

        GameData.isClears = false;
        // The dropped coin was not kept for later: once the flag is cleared, only this new request
        // is found.
        AudioScene.PlayClip(2, AudioScene.Coin);
        Assert.Equal("sfx_coin", Assert.Single(_scene.PlayingOn(_scene.Effects)).Clip.Name);
    }

    [Fact]
    public void An_effect_on_an_object_uses_that_object_source_and_its_volume()
    {
        var holder = _scene.Game.Scene.CreateObject("Bell").AddComponent<AudioSource>();
        holder.Volume = 0.25f;

        AudioScene.Send(EnemEvent.Audio_PlayclipDY, EventPayload.Pair(AudioScene.Coin, holder.GameObject));

        var played = Assert.Single(_scene.PlayingOn(holder));
        Assert.Equal(0.25f, played.Volume);
        Assert.Empty(_scene.PlayingOn(_scene.Effects));
    }

    [Fact]
    public void An_effect_on_an_object_without_a_source_or_on_a_destroyed_one_plays_nothing()
    {
        var bare = _scene.Game.Scene.CreateObject("Bare");
        var gone = _scene.Game.Scene.CreateObject("Gone");
        gone.AddComponent<AudioSource>();
        _scene.Game.Scene.Destroy(gone);
        // The frame lets the destruction take effect, so the payload below names an object that is
        // really gone.
        _scene.RunFrames(1);
        long before = _scene.TotalRequests;

        AudioScene.Send(EnemEvent.Audio_PlayclipDY, EventPayload.Pair(AudioScene.Coin, bare));
        AudioScene.Send(EnemEvent.Audio_PlayclipDY, EventPayload.Pair(AudioScene.Coin, gone));
        AudioScene.Send(EnemEvent.Audio_PlayclipDY, EventPayload.Pair(AudioScene.Coin, (object?)null));

        Assert.Equal(before, _scene.TotalRequests);
    }

    [Fact]
    public void Without_an_effects_source_effects_are_skipped_and_its_volume_reads_0()
    {
        // A second scene built without an effects source; the assertions read this one, not the
        // fixture's field.
        using var scene = new AudioScene(withEffects: false);
        long before = scene.TotalRequests;

        AudioScene.PlayClip(2, AudioScene.Click);
        // There is no source to hold the new volume, so it still reads 0, and the music volume
        // stays at 1.
        AudioScene.SetVolume(2, 1f);

        Assert.Equal(before, scene.TotalRequests);
        Assert.Equal(0f, scene.Manager.Sound_audio_volume);
        Assert.Equal(1f, scene.Manager.Sound_bg_volume);
    }

    [Fact]
    public void Mute_pauses_all_sound_through_the_listener_and_unmute_lets_it_go_on()
    {
        AudioScene.Send(EnemEvent.Audio_Mute, true);
        Assert.True(_scene.Output.Paused);
        Assert.True(_scene.Manager.Sound_mute);

        AudioScene.Send(EnemEvent.Audio_Mute, false);
        Assert.False(_scene.Output.Paused);

        // Setting the property directly pauses the output just as the bus event does.
        _scene.Manager.Sound_mute = true;
        Assert.True(_scene.Output.Paused);
    }
}
