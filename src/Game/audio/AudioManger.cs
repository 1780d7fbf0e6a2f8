using Manager.Data;
using Manager.Event;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Audio;

namespace Manager;

/// <summary>
/// The one way the game makes sound: music and effects are asked for over the bus, never by calling this
/// component. One source loops the music (changing track fades the old one out first), the other plays
/// effects one shot at a time; the overall volume and the pause of all sound belong to the listener.
/// </summary>
/// <remarks>
/// It stores nothing: the title screen keeps the music and effect switches and the UI manager applies them
/// at launch. It lives as long as the scene and never leaves the bus. This half handles the events, the
/// effects and the volumes; the music half switches tracks.
/// </remarks>
public partial class AudioManger : Component, IEventHandler
{
    // The hints a developer gets for a payload of the wrong length, after the code's name. The "/n" pairs
    // are part of the texts, not line breaks.
    private const string PlayclipHint =
        ":需要传入一个长度为2的obiect类型数组/n,数组第一个值代表类型，第二个值带表要播放的音乐片段/nvolue= 1 :背景音乐、 volue = 2 ：音效";
    private const string VolumeHint =
        ":需要传入一个长度为2的float类型数组/n,数组第一个值代表类型，第二个值带表要播放的音乐音量大小/nvolue= 1 :背景音乐、 volue = 2 ：音效、volue = 3：总音量";
    private const string PlayclipDYHint =
        ":需要传入一个长度为2的object类型数组/n,数组第一个值代表音乐片段，第二个值带表要播放的音乐播放器/n";

    /// <summary>Loops the music; given its first track by whoever builds the scene.</summary>
    public AudioSource? m_audio_background_source;

    /// <summary>Plays the effects. Without it, effects sent as kind 2 are simply not heard.</summary>
    public AudioSource? m_audio_source;

    private AudioListener? m_listener;

    /// <summary>The overall volume, on top of both sources.</summary>
    public float Sound_volume
    {
        get => Listener.Volume;
        set => Listener.Volume = value;
    }

    /// <summary>The effects volume; 0 while there is no effects source.</summary>
    public float Sound_audio_volume
    {
        get => m_audio_source != null ? m_audio_source.Volume : 0f;
        set
        {
            if (m_audio_source != null) m_audio_source.Volume = value;
        }
    }

    /// <summary>True holds all sound where it is.</summary>
    public bool Sound_mute
    {
        get => Listener.Pause;
        set => Listener.Pause = value;
    }

    // Every listener speaks for the one sound device, so any listener in the scene will do; a scene without
    // one gets one here rather than losing the overall volume.
    private AudioListener Listener
    {
        get
        {
            if (!SceneEntity.IsAlive(m_listener))
            {
                m_listener = Scene.FindObjectOfType<AudioListener>() ?? GameObject.AddComponent<AudioListener>();
            }
            return m_listener!;
        }
    }

    protected override void Awake()
    {
        var bus = EventManager.GetInstance();
        bus.AddEventListener(EnemEvent.Audio_Playclip, this);
        bus.AddEventListener(EnemEvent.Audio_BGComprared, this);
        bus.AddEventListener(EnemEvent.Audio_Mute, this);
        bus.AddEventListener(EnemEvent.Audio_Volume, this);
        bus.AddEventListener(EnemEvent.Audio_PlayclipDY, this);
    }

    public void OnEvent(EnemEvent type, object? data)
    {
        switch (type)
        {
            case EnemEvent.Audio_Playclip:
                OnPlayclip(data);
                break;
            case EnemEvent.Audio_Volume:
                OnVolume(data);
                break;
            case EnemEvent.Audio_PlayclipDY:
                OnPlayclipDY(data);
                break;
            case EnemEvent.Audio_Mute:
                if (data is bool mute) Sound_mute = mute;
                break;
            case EnemEvent.Audio_BGComprared:
                if (data is AudioClip clip) Background_Audio_Comprared(clip);
                break;
        }
    }

    /// <summary>An effect on the effects source, over whatever it already plays.</summary>
    public void Play_sound(AudioClip? _clip)
    {
        // While the field is being cleared, every removed coin and shot would sound at once.
        if (GameData.isClears) return;
        if (m_audio_source != null) m_audio_source.PlayOneShot(_clip);
    }

    /// <summary>An effect on the audio source of the given object; the clearing of the field does not silence it.</summary>
    public void Play_sound(AudioClip? _clip, GameObject? _audiosource)
    {
        if (!SceneEntity.IsAlive(_audiosource)) return;
        var source = _audiosource!.GetComponent<AudioSource>();
        if (source != null) source.PlayOneShot(_clip);
    }

    private void OnPlayclip(object? data)
    {
        if (data is not object?[] { Length: 2 } pair)
        {
            DeBugLogManger.DebugLogWarring(nameof(EnemEvent.Audio_Playclip) + PlayclipHint);
            return;
        }
        if (pair[0] is not int kind || pair[1] is not AudioClip clip) return;
        if (kind == AudioChannels.Music) Switch_background_sound(clip);
        if (kind == AudioChannels.Effects) Play_sound(clip);
    }

    private void OnVolume(object? data)
    {
        if (data is not float[] { Length: 2 } pair)
        {
            DeBugLogManger.DebugLogWarring(nameof(EnemEvent.Audio_Volume) + VolumeHint);
            return;
        }
        if (pair[0] == 1f) Sound_bg_volume = pair[1];
        if (pair[0] == 2f) Sound_audio_volume = pair[1];
        if (pair[0] == 3f) Sound_volume = pair[1];
    }

    private void OnPlayclipDY(object? data)
    {
        if (data is not object?[] { Length: 2 } pair)
        {
            DeBugLogManger.DebugLogWarring(nameof(EnemEvent.Audio_PlayclipDY) + PlayclipDYHint);
            return;
        }
        Play_sound(pair[0] as AudioClip, pair[1] as GameObject);
    }
}
