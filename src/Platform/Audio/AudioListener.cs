namespace Platform.Audio;

/// <summary>The ears of the scene: the overall volume on top of every source, and the pause of all sound.</summary>
/// <remarks>There is one sound device, so every listener reads and writes the same two settings.</remarks>
public sealed class AudioListener : Component
{
    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => Engine.Backend.Audio.MasterVolume;
        set => Engine.Backend.Audio.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True holds every voice where it is; false lets them carry on.</summary>
    public bool Pause
    {
        get => Engine.Backend.Audio.Paused;
        set => Engine.Backend.Audio.Paused = value;
    }
}
