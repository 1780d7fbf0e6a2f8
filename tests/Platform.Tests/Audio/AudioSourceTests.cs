/*
 * Drives audio sources and a listener in an engine fixture and checks what reaches its recording
 * audio backend. The clips can be silent because nothing is listened to: the tests look at clip
 * names, volumes, sources and voice numbers. Requests keeps everything ever asked for, while the
 * Playing helper takes what is sounding at that moment, and several tests rely on the difference.
 * Frames move the backend's time on, which is how a one-shot comes to its end.
 */
using Platform.Audio;
using Platform.Backends;
using Platform.Tests.Core;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    // 0.1 s and 1 s of silence at 1 kHz.
    private static readonly AudioClip Click = new("click", new float[100], 1000);
    private static readonly AudioClip Coin = new("coin", new float[100], 1000);
    private static readonly AudioClip Title = new("title", new float[1000], 1000);
    private static readonly AudioClip Battle = new("battle", new float[1000], 1000);

    [Fact]
    public void One_shots_overlap_each_other_while_the_looping_source_keeps_its_clip()
    {
        using var f = new EngineFixture();
        var music = Source(f, "Music");
        music.Clip = Title;
        music.Loop = true;
        music.Play();
        var effects = Source(f, "Effects");
        effects.Volume = 0.5f;

        effects.PlayOneShot(Click);
        effects.PlayOneShot(Coin, 0.5f);
        effects.PlayOneShot(Click);

        var playing = Playing(f);
        Assert.Equal(["title", "click", "coin", "click"], playing.Select(r => r.Clip.Name));
        // A one-shot's volume is the source's times its own: 0.5 × 1 = 0.5 for the clicks and 0.5
        // × 0.5 = 0.25 for the coin.
        Assert.Equal([1f, 0.5f, 0.25f, 0.5f], playing.Select(r => r.Volume));
        Assert.Equal([music, effects, effects, effects], playing.Select(r => r.Source));
        Assert.True(playing[0].Loop);
        Assert.All(playing.Skip(1), r => Assert.False(r.Loop));
        Assert.True(music.IsPlaying);
        Assert.Same(Title, music.Clip);
        Assert.False(effects.IsPlaying); // one-shots are not the source's own clip
    }

    [Fact]
    public void Play_restarts_the_source_own_clip_and_a_new_clip_takes_the_old_one_place()
    {
        using var f = new EngineFixture();
        var music = Source(f, "Music");
        music.Clip = Title;
        music.Loop = true;
        music.Play();
        // The newest request is the title just started; its voice number is kept to find it among
        // the stopped ones later.
        int firstVoice = f.Backend.RecordingAudio.Requests[^1].Voice;

        music.Stop();
        music.Volume = 0.8f;
        music.Clip = Battle;
        music.Play();

        var playing = Assert.Single(Playing(f));
        Assert.Equal("battle", playing.Clip.Name);
        Assert.Equal(0.8f, playing.Volume);
        Assert.Contains(firstVoice, f.Backend.RecordingAudio.StoppedVoices);

        // Play without a Stop first: the clip starts over in place of itself, so one voice sounds
        // although this is the third request (title, battle, battle).
        music.Play();
        Assert.Equal("battle", Assert.Single(Playing(f)).Clip.Name);
        Assert.Equal(3, f.Backend.RecordingAudio.Requests.Count);
    }

    [Fact]
    public void Volume_changes_reach_what_is_already_playing_and_stop_ends_everything_the_source_plays()
    {
        using var f = new EngineFixture();
        var source = Source(f, "Effects");
        source.Clip = Title;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Click, 0.5f);

        source.Volume = 0.4f;
        // The one-shot keeps its own factor when the source changes: 0.4 × 0.5 = 0.2.
        Assert.Equal([0.4f, 0.2f], Playing(f).Select(r => r.Volume));
        // Values above 1 are held at 1.
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);

        // Ends the one-shot along with the source's own looping clip.
        source.Stop();
        Assert.Empty(Playing(f));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_of_headless_time_not_counting_time_spent_paused()
    {
        using var f = new EngineFixture(); // 0.02 s frames
        var listener = f.Scene.CreateObject("Listener").AddComponent<AudioListener>();
        var source = Source(f, "Effects");
        source.PlayOneShot(Click); // 0.1 s
        // 0.06 s of the click's 0.1 s.
        f.Frames(3);
        Assert.Single(Playing(f));

        listener.Pause = true;
        // 0.2 s, twice the click's length, so it would be long over if paused time counted.
        f.Frames(10);
        Assert.Single(Playing(f));
        Assert.True(f.Backend.Audio.Paused);

        listener.Pause = false;
        // 0.06 s more makes 0.12 s of unpaused time, just past the end.
        f.Frames(3);
        Assert.Empty(Playing(f));
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sound_and_play_on_enable_starts_it_again()
    {
        using var f = new EngineFixture();
        var go = f.Scene.CreateObject("Music");
        // Switched off before the source is added, so clip, loop and PlayOnEnable are all in place
        // when the object is first switched on.
        go.SetActive(false);
        var music = go.AddComponent<AudioSource>();
        music.Clip = Title;
        music.Loop = true;
        music.PlayOnEnable = true;
        Assert.Empty(Playing(f));

        go.SetActive(true);
        Assert.True(music.IsPlaying);
        go.SetActive(false);
        Assert.Empty(Playing(f));
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        using var f = new EngineFixture();
        var source = Source(f, "Effects");

        source.Play();
        source.PlayOneShot(null);

        // Looks at the requests and not at what is playing, to show that the backend was not
        // called on to play anything.
        Assert.Empty(f.Backend.RecordingAudio.Requests);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listener_sets_the_overall_volume_of_the_device()
    {
        using var f = new EngineFixture();
        var listener = f.Scene.CreateObject("Listener").AddComponent<AudioListener>();

        listener.Volume = 0.3f;
        Assert.Equal(0.3f, f.Backend.Audio.MasterVolume);
        // Values below 0 are held at 0.
        listener.Volume = -1f;
        Assert.Equal(0f, listener.Volume);
    }

    private static AudioSource Source(EngineFixture f, string name) => f.Scene.CreateObject(name).AddComponent<AudioSource>();

    /// <summary>
    /// A snapshot in a new list, in the order the sounds were started; call it again after a
    /// change.
    /// </summary>
    private static List<AudioRequest> Playing(EngineFixture f)
    {
        var playing = new List<AudioRequest>();
        f.Backend.RecordingAudio.GetPlaying(playing);
        return playing;
    }
}
