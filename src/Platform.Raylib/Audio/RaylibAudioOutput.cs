using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib.Audio;

/// <summary>
/// Plays the game's voices on the sound device as one stream: the engine's mixer sums them (capped, ramped
/// and limited, so overlaps never clip), and raylib only carries the result to the device.
/// </summary>
/// <remarks>
/// The device asks for samples on its own thread, whenever it runs low, so sound does not wait for the next
/// frame and a slow frame does not starve it. The mixer holds no lock of its own; every call into it, from
/// the game's thread or the device's, goes through <see cref="_gate"/>, held only for the call itself.
/// </remarks>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // The device thread finds the mixer here: a native callback carries no state of ours. There is one
    // sound device, so there is one of these at a time.
    private static RaylibAudioOutput? s_playing;

    private readonly AudioMixer _mixer = new();
    private readonly Lock _gate = new();
    private readonly ILogger _log;
    private readonly AudioStream _stream;
    private readonly FeedPace _pace;
    private bool _renderFailed;
    private bool _reportedFailure;
    private bool _disposed;

    public RaylibAudioOutput(ILogger log)
    {
        _log = log;
        // 32-bit float mono at the clips' own rate; the device converts it to whatever it plays.
        _stream = Raylib_cs.Raylib.LoadAudioStream((uint)_mixer.SampleRate, 32, 1);
        _pace = new FeedPace(_mixer.SampleRate);
        s_playing = this;
        Raylib_cs.Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib_cs.Raylib.PlayAudioStream(_stream);
    }

    public bool IsAvailable => true;

    public float MasterVolume
    {
        get
        {
            lock (_gate) return _mixer.MasterVolume;
        }
        set
        {
            lock (_gate) _mixer.MasterVolume = value;
        }
    }

    public bool Paused
    {
        get
        {
            lock (_gate) return _mixer.Paused;
        }
        set
        {
            lock (_gate) _mixer.Paused = value;
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        lock (_gate) return _mixer.Play(clip, volume, loop);
    }

    public void Stop(int voice)
    {
        lock (_gate) _mixer.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        lock (_gate) _mixer.SetVolume(voice, volume);
    }

    public bool IsPlaying(int voice)
    {
        lock (_gate) return _mixer.IsPlaying(voice);
    }

    /// <summary>Once a frame, on the game's thread: says once if the device thread could not mix.</summary>
    public void Update()
    {
        if (!Volatile.Read(ref _renderFailed) || _reportedFailure) return;
        _reportedFailure = true;
        _log.LogWarning("Mixing the sound failed; the game plays on silently");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        var device = s_playing;
        if (device is null || device._renderFailed)
        {
            output.Clear();
            return;
        }
        try
        {
            lock (device._gate) device._mixer.Render(output);
            // Outside the gate: resting here holds up only the device's own thread.
            var rest = device._pace.Served(output.Length);
            if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        }
        catch (Exception)
        {
            // An exception must not cross into the native thread: it would end the process. Silence instead,
            // and the game's thread says so in the log.
            output.Clear();
            Volatile.Write(ref device._renderFailed, true);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
        s_playing = null;
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
