using System.Collections;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Audio;
using Platform.Routines;

namespace Manager;

// The music: comparing tracks, switching them, and the fade that carries one track into the next.
public partial class AudioManger
{
    /// <summary>The routine that fades the music out and starts the next track.</summary>
    public const string LerpRoutine = "Lerp";

    /// <summary>How long the old track takes to fade out.</summary>
    public const float SwitchFadeSeconds = 0.5f;

    // The one fade that may run: where the volume returns to once the new track starts, where it fades to,
    // and the track it starts. A fade reads them every frame rather than keeping its own copies, so a request
    // or a volume change that comes in while it runs is not undone when it ends.
    private float m_fadeMain;
    private float m_fadeTarget;
    private AudioClip? m_fadeClip;
    // How long the fade takes and how far it has come, in game time.
    private float m_fadeTime;
    private float m_fadeElapsed;

    // The fade's steps, written on first use: switching tracks allocates no routine.
    private TimedSteps? fade;

    /// <summary>
    /// The music volume. Set during a fade, it is also the volume the next track starts at, so a player who
    /// switches the music off while the track changes does not get it back at the end of the fade.
    /// </summary>
    public float Sound_bg_volume
    {
        get => m_audio_background_source != null ? m_audio_background_source.Volume : 0f;
        set
        {
            if (m_audio_background_source == null) return;
            m_audio_background_source.Volume = value;
            if (IsFading) m_fadeMain = m_audio_background_source.Volume;
        }
    }

    private bool IsFading => IsRoutineRunning(LerpRoutine);

    /// <summary>
    /// Moves the music to <paramref name="_clip"/>: the same track (by name) plays on undisturbed, which is how
    /// the title and the shop share one; another fades the current one out over half a second first.
    /// </summary>
    public void Switch_background_sound(AudioClip? _clip)
    {
        var music = m_audio_background_source;
        if (_clip is null || music == null) return;

        if (!IsFading)
        {
            if (SameName(music.Clip, _clip)) return;
            StartRoutine(LerpRoutine, Lerp(music.Volume, 0f, SwitchFadeSeconds, _clip));
            return;
        }

        // Panels can change faster than a fade: only the last request counts, and the track it asks for is
        // measured against where the music is going, not against the track that is on its way out.
        if (SameName(m_fadeClip, _clip)) return;
        if (SameName(music.Clip, _clip))
        {
            // Back to the track that is fading out: it never stopped, so it only needs its volume again.
            StopRoutines(LerpRoutine);
            music.Volume = m_fadeMain;
            m_fadeClip = null;
            return;
        }
        m_fadeClip = _clip;
    }

    /// <summary>True when the music source carries a clip of the same name; the answer also goes to the log.</summary>
    public bool Background_Audio_Comprared(AudioClip? m_AudioClip)
    {
        var music = m_audio_background_source;
        bool same = music != null && SameName(music.Clip, m_AudioClip);
        Log.LogInformation("{Same}", same);
        return same;
    }

    /// <summary>
    /// Fades the music from <paramref name="main"/> to <paramref name="target"/> over <paramref name="time"/>
    /// seconds of game time, then starts <paramref name="_clip"/> looping at <paramref name="main"/>. A fade
    /// already running gives way to this one.
    /// </summary>
    public void Volume_lerp(float main, float target, float time, AudioClip? _clip)
    {
        StopRoutines(LerpRoutine);
        StartRoutine(LerpRoutine, Lerp(main, target, time, _clip));
    }

    // Counts game time, so the fade stands still while the game is paused, like every other wait. The first
    // step happens at once, with the length of the frame that asked for the switch.
    private IEnumerator Lerp(float main, float target, float time, AudioClip? _clip)
    {
        m_fadeMain = main;
        m_fadeTarget = target;
        m_fadeClip = _clip;
        m_fadeTime = time;
        m_fadeElapsed = 0f;
        return (fade ??= new TimedSteps().EachFrameWhile(FadeStep).Call(StartFadedTrack)).Start();
    }

    // One frame of the fade; false once it is over (at once for a fade of no length, or a negative one,
    // instead of never).
    private bool FadeStep()
    {
        var music = m_audio_background_source;
        if (music == null || !(m_fadeTime > 0f && m_fadeElapsed / m_fadeTime < 1f)) return false;
        m_fadeElapsed += Time.DeltaTime;
        music.Volume = m_fadeMain + (m_fadeTarget - m_fadeMain) * Math.Clamp(m_fadeElapsed / m_fadeTime, 0f, 1f);
        return true;
    }

    private void StartFadedTrack()
    {
        var music = m_audio_background_source;
        if (music == null) return;
        music.Volume = m_fadeTarget;
        music.Stop();
        music.Volume = m_fadeMain;
        music.Loop = true;
        music.Clip = m_fadeClip;
        music.Play();
    }

    private static bool SameName(AudioClip? playing, AudioClip? wanted) =>
        playing is not null && wanted is not null && string.Equals(playing.Name, wanted.Name, StringComparison.Ordinal);
}
