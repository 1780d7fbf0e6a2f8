using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// Stands between the engine and the real backend and writes down, frame by frame, the two things the engine
/// takes from the machine: the raw input snapshot and the clock reading; and, once attached to its engine,
/// a check of the session every <see cref="ReplayFormat.CheckInterval"/> frames. Everything else passes
/// straight through.
/// </summary>
public sealed class RecordingBackend(IBackend inner, ReplayWriter writer) : IBackend, IScreenshotSource, IWindowIcon
{
    private readonly RawInputFrame _frame = new();
    private Engine? _engine;
    private int _checkedAt;

    public IBackend Inner => inner;

    /// <summary>Null while the replay is being written whole; else why it is not (read after disposing).</summary>
    public string? RecordingProblem => writer.Problem;

    public string PlatformName => inner.PlatformName;

    public bool CloseRequested => inner.CloseRequested;

    public IAudioOutput Audio => inner.Audio;

    /// <summary>The engine whose session is checked; the engine is made after its backend, so it comes later.</summary>
    public void Attach(Engine engine) => _engine = engine;

    /// <summary>Ends the recording as a session that ran to its end, with the figures a replay must reach.</summary>
    public void Seal(string endFigures)
    {
        if (_engine is null) throw new InvalidOperationException("A recording is sealed with the state of its engine: attach it first.");
        writer.Seal(OutcomeDigest.Of(_engine), endFigures);
    }

    // A check describes the session between two frames: before this frame's input, after the last one's end.
    public void PollInput(InputState input)
    {
        int frames = writer.FrameCount;
        if (_engine is not null && frames > 0 && frames % ReplayFormat.CheckInterval == 0 && frames != _checkedAt)
        {
            writer.WriteCheck(OutcomeDigest.Of(_engine));
            _checkedAt = frames;
        }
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
