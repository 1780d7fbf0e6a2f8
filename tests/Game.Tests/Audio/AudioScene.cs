using Game.Tests.Support;
using Manager;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Backends;

namespace Game.Tests.Audio;

/// <summary>
/// A headless scene holding the audio manager as the game authors it: a looping music source that starts with
/// the title track, an effects source, and nothing else. One frame has run, so the frame length is known.
/// </summary>
public sealed class AudioScene : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    // Silence: long loops for music, short clips for effects. Only names and lengths matter here.
    public static readonly AudioClip Title = new("music_title", new float[1000], 100);
    public static readonly AudioClip Battle = new("music_game", new float[1000], 100);
    public static readonly AudioClip Shop = new("music_shop", new float[1000], 100);
    public static readonly AudioClip Click = new("sfx_click", new float[10], 100);
    public static readonly AudioClip Coin = new("sfx_coin", new float[10], 100);

    public AudioScene(bool withEffects = true, AudioClip? firstTrack = null, bool noFirstTrack = false)
    {
        Game = new GameTestScene(FrameSeconds);
        Game.Scene.Build(() =>
        {
            var root = Game.Scene.CreateObject("AudioManger");
            Music = Game.Scene.CreateObject("BackgroundAudio", root.Transform).AddComponent(new AudioSource
            {
                Clip = noFirstTrack ? null : firstTrack ?? Title,
                Loop = true,
                PlayOnEnable = true,
            });
            if (withEffects) Effects = Game.Scene.CreateObject("EffectAudio", root.Transform).AddComponent<AudioSource>();
            Manager = root.AddComponent(new AudioManger { m_audio_background_source = Music, m_audio_source = Effects });
        });
        Game.RunFrames(1);
        // What the engine said while starting is not what a test is about.
        Game.Logs.Clear();
    }

    public GameTestScene Game { get; }

    public AudioManger Manager { get; private set; } = null!;

    public AudioSource Music { get; private set; } = null!;

    public AudioSource? Effects { get; private set; }

    public RecordingAudioOutput Output => Game.Backend.RecordingAudio;

    public IReadOnlyList<AudioRequest> Requests => Output.Requests;

    public long TotalRequests => Output.TotalRequests;

    public IReadOnlyList<string> Messages => Game.Messages;

    public static void Send(EnemEvent code, object? data) => EventManager.GetInstance().DispachEvent(code, data);

    public static void PlayClip(object? kind, AudioClip? clip) => Send(EnemEvent.Audio_Playclip, EventPayload.Pair(kind, clip));

    public static void SetVolume(float channel, float volume) => Send(EnemEvent.Audio_Volume, EventPayload.FloatPair(channel, volume));

    public void RunSeconds(double seconds) => Game.RunFrames((int)Math.Round(seconds / FrameSeconds));

    public void RunFrames(int count) => Game.RunFrames(count);

    /// <summary>What the given source plays now, in the order it started.</summary>
    public List<AudioRequest> PlayingOn(AudioSource? source)
    {
        var playing = new List<AudioRequest>();
        Output.GetPlaying(playing);
        return playing.FindAll(r => ReferenceEquals(r.Source, source));
    }

    /// <summary>The one track the music source plays now; fails when it plays none or several.</summary>
    public AudioRequest Track() => Assert.Single(PlayingOn(Music));

    /// <summary>The volume the device plays the current track at.</summary>
    public float TrackVolume() => Output.VolumeOf(Track().Voice) ?? float.NaN;

    public void Dispose()
    {
        DeBugLogManger.SetDeBugActive(false);
        Game.Dispose();
    }
}
