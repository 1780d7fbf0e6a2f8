/*
 * Checks what the audio manager does with payloads of the wrong shape. A wrong length, or a volume
 * pair that is not a float array, is refused and described in one log entry, but only while the
 * debug switch is on. A pair of the right length with elements of the wrong type is ignored
 * without a throw. Each test compares request counts, volumes or the playing track to show that
 * nothing changed.
 */
using Manager.Event;
using Microsoft.Extensions.Logging;

namespace Game.Tests.Audio;

public sealed class AudioPayloadWarningTests : IDisposable
{
    /// <summary>
    /// These texts are compared whole with the logged message, so each character counts, including
    /// the literal /n, which is not a line break.
    /// </summary>
    private const string PlayclipText =
        "Audio_Playclip:需要传入一个长度为2的obiect类型数组/n,数组第一个值代表类型，第二个值带表要播放的音乐片段/nvolue= 1 :背景音乐、 volue = 2 ：音效";
    private const string VolumeText =
        "Audio_Volume:需要传入一个长度为2的float类型数组/n,数组第一个值代表类型，第二个值带表要播放的音乐音量大小/nvolue= 1 :背景音乐、 volue = 2 ：音效、volue = 3：总音量";
    private const string PlayclipDYText =
        "Audio_PlayclipDY:需要传入一个长度为2的object类型数组/n,数组第一个值代表音乐片段，第二个值带表要播放的音乐播放器/n";

    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The lengths lie on both sides of 2, with an empty array as well. The values would have an
    /// effect if the length were ignored: { 1f, 0f, 0f } would set the music volume to 0.
    /// </summary>
    public static TheoryData<EnemEvent, object?, string> WrongLengths => new()
    {
        { EnemEvent.Audio_Playclip, new object?[] { 1, AudioScene.Battle, 2 }, PlayclipText },
        { EnemEvent.Audio_Playclip, new object?[] { 2 }, PlayclipText },
        { EnemEvent.Audio_Playclip, System.Array.Empty<object?>(), PlayclipText },
        { EnemEvent.Audio_Volume, new[] { 1f, 0f, 0f }, VolumeText },
        { EnemEvent.Audio_Volume, new[] { 3f }, VolumeText },
        { EnemEvent.Audio_PlayclipDY, new object?[] { AudioScene.Click }, PlayclipDYText },
        { EnemEvent.Audio_PlayclipDY, new object?[] { AudioScene.Click, null, null }, PlayclipDYText },
    };

    [Theory]
    [MemberData(nameof(WrongLengths))]
    public void A_payload_of_the_wrong_length_changes_nothing_and_names_the_code_and_the_shape_wanted(EnemEvent code, object? payload, string text)
    {
        DeBugLogManger.SetDeBugActive(true);
        long before = _scene.TotalRequests;

        AudioScene.Send(code, payload);

        // Exactly one entry is allowed, so a second report of the same payload would fail here.
        var entry = Assert.Single(_scene.Game.Logs.Entries);
        Assert.Equal(text, entry.Message);
        Assert.Equal(LogLevel.Information, entry.Level);
        Assert.Equal(before, _scene.TotalRequests);
        Assert.Equal((1f, 1f, 1f), (_scene.Manager.Sound_bg_volume, _scene.Manager.Sound_audio_volume, _scene.Manager.Sound_volume));
        // A second of play gives a wrongly started track change time to show.
        _scene.RunSeconds(1);
        Assert.Equal("music_title", _scene.Track().Clip.Name);
    }

    [Theory]
    [MemberData(nameof(WrongLengths))]
    public void With_the_debug_switch_off_a_wrong_payload_says_nothing(EnemEvent code, object? payload, string text)
    {
        // The switch is not touched here; the test relies on a new scene starting with it off.
        AudioScene.Send(code, payload);

        Assert.DoesNotContain(_scene.Messages, m => m == text);
        Assert.Empty(_scene.Messages);
    }

    [Fact]
    public void A_volume_pair_sent_as_objects_is_not_a_float_pair_and_is_refused()
    {
        DeBugLogManger.SetDeBugActive(true);

        // Pair boxes the two floats into an object array. Its length is 2, but it is no float
        // array, so it gets the same message as a wrong length.
        AudioScene.Send(EnemEvent.Audio_Volume, EventPayload.Pair(1f, 0f));

        Assert.Equal(1f, _scene.Manager.Sound_bg_volume);
        Assert.Equal([VolumeText], _scene.Messages);
    }

    [Fact]
    public void Elements_of_the_wrong_type_in_a_pair_of_the_right_length_are_ignored_without_a_throw()
    {
        long before = _scene.TotalRequests;

        // Here the clip is a string; the sends below use a null clip, swapped elements, an int for
        // the mute flag and a string for the music.
        AudioScene.Send(EnemEvent.Audio_Playclip, EventPayload.Pair(2, "sfx_click"));
        AudioScene.Send(EnemEvent.Audio_Playclip, EventPayload.Pair(1, (object?)null));
        AudioScene.Send(EnemEvent.Audio_PlayclipDY, EventPayload.Pair("Bell", AudioScene.Click));
        AudioScene.Send(EnemEvent.Audio_Mute, 1);
        AudioScene.Send(EnemEvent.Audio_BGComprared, "music_title");

        Assert.Equal(before, _scene.TotalRequests);
        Assert.False(_scene.Output.Paused);
        Assert.False(_scene.Manager.IsRoutineRunning("Lerp"));
    }
}
