/*
 * Checks the bookkeeping of RecordingAudioOutput: a bounded window of recent requests and stops
 * beside an unbounded count, the dropping of ended voices, and metering when mixing is switched
 * on. Time moves through Advance, so clip lengths and steps are chosen to end, or not end, within
 * a frame.
 */
using Platform.Audio;
using Platform.Backends;

namespace Platform.Tests.Backends;

public class RecordingAudioOutputTests
{
    private static readonly AudioClip Blip = new("blip", new float[441], AudioMixer.DefaultSampleRate); // 10 ms
    private static readonly AudioClip Hum = new("hum", new float[4410], AudioMixer.DefaultSampleRate);

    /// <summary>
    /// The cases leave the window partly filled, exactly full and overrun many times, the last with
    /// the default size.
    /// </summary>
    [Theory]
    [InlineData(8, 3)]
    [InlineData(8, 8)]
    [InlineData(8, 1000)]
    [InlineData(RecordingAudioOutput.DefaultWindow, 5000)]
    public void Only_the_latest_requests_and_stops_are_kept_while_every_request_is_counted(int window, int plays)
    {
        var device = new RecordingAudioOutput(window);
        var voices = new List<int>();
        for (int i = 0; i < plays; i++)
        {
            voices.Add(device.Play(Blip, 1f, loop: false));
            device.Stop(voices[^1]);
        }

        int kept = Math.Min(window, plays);
        Assert.Equal(plays, device.TotalRequests);
        // TakeLast keeps the order of play, so the device must list what it kept from oldest to
        // newest.
        Assert.Equal(voices.TakeLast(kept), device.Requests.Select(r => r.Voice));
        Assert.Equal(voices.TakeLast(kept), device.StoppedVoices);
    }

    [Fact]
    public void Requests_since_a_mark_are_the_ones_made_after_it_as_far_as_they_are_kept()
    {
        var device = new RecordingAudioOutput(4);
        device.Play(Blip, 1f, false);
        // A mark is simply the running total, here 1, so it stays valid after the requests before
        // it are dropped.
        long mark = device.TotalRequests;
        int second = device.Play(Hum, 0.5f, false);
        int third = device.Play(Blip, 1f, true);

        Assert.Equal([second, third], device.RequestsSince(mark).Select(r => r.Voice));
        Assert.Empty(device.RequestsSince(device.TotalRequests));

        for (int i = 0; i < 10; i++) device.Play(Blip, 1f, false);
        // Twelve requests now follow the mark, but the window holds four, so the older eight are
        // lost without an error.
        Assert.Equal(4, device.RequestsSince(mark).Count());
    }

    [Fact]
    public void One_shots_nobody_asks_about_are_forgotten_once_they_have_ended()
    {
        var device = new RecordingAudioOutput();
        int music = device.Play(Hum, 1f, loop: true);
        for (int frame = 0; frame < 2000; frame++)
        {
            device.Play(Blip, 1f, loop: false);
            // A frame of about 16.7 ms outlasts the 10 ms blip, so each one ends before the next
            // starts and 2000 of them must not pile up.
            device.Advance(1.0 / 60.0);
        }

        var playing = new List<AudioRequest>();
        device.GetPlaying(playing);

        Assert.Equal([music], playing.Select(r => r.Voice));
        Assert.Equal(1, device.Mixer.ActiveVoices);
    }

    [Fact]
    public void Mixing_measures_what_plays_and_only_while_it_is_on()
    {
        var loud = new float[4410];
        Array.Fill(loud, 0.5f);
        var device = new RecordingAudioOutput();
        device.Play(new AudioClip("loud", loud, AudioMixer.DefaultSampleRate), 1f, loop: true);

        device.Advance(0.05);
        Assert.Equal(0, device.Meter.Samples);

        device.Mixing = true;
        device.Advance(0.05);
        // 0.05 s at 44100 samples a second is 2205. The earlier, unmixed 0.05 s adds nothing.
        Assert.Equal(2205, device.Meter.Samples);
        Assert.Equal(0.5f, device.Meter.Peak, 5);
        Assert.Equal(0, device.Meter.FullScaleSamples);
    }
}
