using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// Stands between the engine and the real backend and writes down, frame by frame, the two things the engine
/// takes from the machine: the raw input snapshot and the clock reading. Everything else passes straight through.
/// </summary>
public sealed class RecordingBackend(IBackend inner, ReplayWriter writer) : IBackend, IScreenshotSource, IWindowIcon
{
    private readonly RawInputFrame _frame = new();

    public IBackend Inner => inner;

    /// <summary>Null while the replay is being written whole; else why it is not (read after disposing).</summary>
    public string? RecordingProblem => writer.Problem;

    public string PlatformName => inner.PlatformName;

    public bool CloseRequested => inner.CloseRequested;

    public IAudioOutput Audio => inner.Audio;

    public void PollInput(InputState input)
    {
        inner.PollInput(input);
        input.CopyReportTo(_frame);
    }

    // The engine reads the clock once a frame, right after the input: that completes the frame's record.
    public double ReadClock()
    {
        double clock = inner.ReadClock();
        writer.WriteFrame(_frame, clock);
        return clock;
    }

    public void Present(DrawList frame) => inner.Present(frame);

    public float MeasureText(byte[] utf8Text, int fontSize) => inner.MeasureText(utf8Text, fontSize);

    public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);

    public void CaptureNextFrame(string path) => (inner as IScreenshotSource)?.CaptureNextFrame(path);

    public void SetIcon(Texture icon) => (inner as IWindowIcon)?.SetIcon(icon);

    public void Dispose()
    {
        // The window and the sound device close whatever became of the file.
        try
        {
            writer.Dispose();
        }
        finally
        {
            inner.Dispose();
        }
    }
}
