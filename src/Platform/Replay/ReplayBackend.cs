using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// Plays a replay into the engine: each frame the recorded input snapshot and clock reading, in place of the
/// machine's. Drawing and sound go to the backend underneath (a window, or nothing headless); the session ends
/// when the frames do, or when the window is closed.
/// </summary>
public sealed class ReplayBackend(IBackend inner, ReplayFile replay) : IBackend, IScreenshotSource, IWindowIcon
{
    // The window still polls, so its own keys (F11) and events keep working; what it reads goes nowhere.
    private readonly InputState _liveInput = new();
    private double _clock;

    public IBackend Inner => inner;

    /// <summary>The platform the recording was made on, so the scene sees what it saw then.</summary>
    public string PlatformName => replay.Header.PlatformName;

    public bool CloseRequested => replay.Finished || inner.CloseRequested;

    public IAudioOutput Audio => inner.Audio;

    public void PollInput(InputState input)
    {
        inner.PollInput(_liveInput);
        input.Report(replay.Next(out _clock));
    }

    public double ReadClock() => _clock;

    public void Present(DrawList frame) => inner.Present(frame);

    public float MeasureText(byte[] utf8Text, int fontSize) => inner.MeasureText(utf8Text, fontSize);

    public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);

    public void CaptureNextFrame(string path) => (inner as IScreenshotSource)?.CaptureNextFrame(path);

    public void SetIcon(Texture icon) => (inner as IWindowIcon)?.SetIcon(icon);

    public void Dispose() => inner.Dispose();
}
