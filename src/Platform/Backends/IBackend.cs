using Platform.Audio;
using Platform.Graphics;

namespace Platform.Backends;

/// <summary>
/// What the engine needs from the machine it runs on: a clock, input, a place to paint, a sound device and a
/// way to hear the window close. The desktop backend opens a window; the headless one runs the same frames
/// without it.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>"Linux", "Windows", "macOS" or "Headless".</summary>
    string PlatformName { get; }

    /// <summary>Monotonic seconds since the backend started.</summary>
    double ReadClock();

    /// <summary>Reports this frame's raw key and pointer states into <paramref name="input"/>.</summary>
    void PollInput(Input.InputState input);

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Paints one frame of draw commands on the virtual screen.</summary>
    void Present(DrawList frame);

    /// <summary>Width in virtual pixels of a zero-terminated UTF-8 text in the built-in font at a size.</summary>
    float MeasureText(byte[] utf8Text, int fontSize);

    IAudioOutput Audio { get; }

    void SetTargetFrameRate(int framesPerSecond);
}
