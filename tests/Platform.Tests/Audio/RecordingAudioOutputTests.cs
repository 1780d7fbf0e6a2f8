/*
 * Checks ClearHistory with one voice that has run out, one that was stopped and one still looping.
 * The clock is a captured variable, so the test moves time by assigning to it.
 */
using Platform.Audio;
using Platform.Backends;

namespace Platform.Tests.Audio;

public sealed class RecordingAudioOutputTests
{
    [Fact]
    public void Clearing_the_history_forgets_finished_and_stopped_voices_and_keeps_the_playing_ones()
    {
        double clock = 0d;
        var output = new RecordingAudioOutput(() => clock);
        var shortClip = new AudioClip("blip", new float[100], 1000);
        var loop = new AudioClip("music", new float[5000], 1000);
        int finished = output.Play(shortClip, 1f, loop: false);
        int stopped = output.Play(shortClip, 1f, loop: false);
        int music = output.Play(loop, 0.5f, loop: true);
        output.Stop(stopped);
        // The blip lasts 100 / 1000 = 0.1 s, so at one second it has ended by itself, while the
        // loop plays on.
        clock = 1d;

        output.ClearHistory();

        var playing = new List<AudioRequest>();
        output.GetPlaying(playing);
        Assert.Equal([music], output.Requests.Select(r => r.Voice));
        Assert.Equal([music], playing.Select(r => r.Voice));
        Assert.Empty(output.StoppedVoices);
        Assert.False(output.IsPlaying(finished));
        Assert.True(output.IsPlaying(music));
    }
}
