using Microsoft.Extensions.Logging;
using Platform.Audio;

namespace Platform.Raylib.Audio;

/// <summary>Opens the sound device, or settles for silence and says so once.</summary>
internal static class AudioDevice
{
    public static IAudioOutput Open(bool mute, ILogger log)
    {
        if (mute)
        {
            log.LogInformation("Sound is off (--mute): the game plays silently");
            return new SilentAudioOutput();
        }

        // A machine with no sound card makes the device complain at length; the line below says it once.
        // With the details asked for, raylib's own lines name the device's backend, format and rate instead.
        AlsaQuiet.Install();
        if (log.IsEnabled(LogLevel.Debug)) Raylib_cs.Raylib.InitAudioDevice();
        else RaylibTraceLog.Hushed(Raylib_cs.Raylib.InitAudioDevice);
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput(log);

        log.LogInformation("No sound device found: the game plays silently");
        return new SilentAudioOutput();
    }
}
