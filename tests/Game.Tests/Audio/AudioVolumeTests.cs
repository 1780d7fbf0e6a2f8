/*
 * Drives the manager's volumes by events and by its properties, and checks that they reach the
 * music source, the effects source and the device's master volume. xUnit builds a new instance for
 * each test case, so _scene starts fresh with its volumes at 1 and Dispose tears it down. The
 * static event helpers go through the EventManager singleton, so the scene has to exist before
 * they are called.
 */
using Manager.Event;

namespace Game.Tests.Audio;

public sealed class AudioVolumeTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // Channel, volume sent, then the music, effects and master volumes expected afterwards (all start at 1).
    public static TheoryData<float, float, float, float, float> Channels => new()
    {
        { 1f, 0f, 0f, 1f, 1f },
        { 2f, 0f, 1f, 0f, 1f },
        { 3f, 0.5f, 1f, 1f, 0.5f },
        { 3f, 1f, 1f, 1f, 1f },
        { 0f, 0f, 1f, 1f, 1f },
        { 4f, 0f, 1f, 1f, 1f },
        { 1.5f, 0f, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void Each_channel_sets_only_its_own_volume(float channel, float volume, float music, float effects, float master)
    {
        AudioScene.SetVolume(channel, volume);

        // Channels 0, 4 and 1.5 expect 1 everywhere: only an exact 1, 2 or 3 selects a volume, and
        // 1.5 is not cut down to 1.
        Assert.Equal(music, _scene.Manager.Sound_bg_volume);
        Assert.Equal(effects, _scene.Manager.Sound_audio_volume);
        Assert.Equal(master, _scene.Manager.Sound_volume);
        Assert.Equal(master, _scene.Output.MasterVolume);
        Assert.Equal(music, _scene.TrackVolume());
    }

    [Fact]
    public void Switching_the_music_off_silences_the_playing_track_without_stopping_it_and_on_brings_it_back()
    {
        var track = _scene.Track();

        AudioScene.SetVolume(1, 0f);
        Assert.Equal(0f, _scene.TrackVolume());

        AudioScene.SetVolume(1, 1f);
        // An equal voice shows the track was only muted; a restart would have made a new one.
        Assert.Equal(track.Voice, _scene.Track().Voice);
        Assert.Equal(1f, _scene.TrackVolume());
    }

    [Fact]
    public void Effects_switched_off_play_at_volume_0()
    {
        AudioScene.SetVolume(2, 0f);

        AudioScene.PlayClip(2, AudioScene.Click);

        Assert.Equal(0f, Assert.Single(_scene.PlayingOn(_scene.Effects)).Volume);
    }

    [Fact]
    public void The_properties_read_and_write_the_sources_and_the_listener()
    {
        var manager = _scene.Manager;

        manager.Sound_volume = 0.25f;
        manager.Sound_bg_volume = 0.5f;
        manager.Sound_audio_volume = 0.75f;

        Assert.Equal(0.25f, _scene.Output.MasterVolume);
        Assert.Equal(0.5f, _scene.Music.Volume);
        Assert.Equal(0.75f, _scene.Effects!.Volume);
        Assert.Equal((0.25f, 0.5f, 0.75f), (manager.Sound_volume, manager.Sound_bg_volume, manager.Sound_audio_volume));
    }
}
