using System.Diagnostics;
using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;

namespace Platform.Replay;

/// <summary>
/// Plays a replay into the engine: each frame the recorded input snapshot and clock reading, in place of the
/// machine's. Drawing and sound go to the backend underneath (a window, or nothing headless). Once attached
/// to its engine it checks the session against each of the recording's checks; at the first that does not
/// hold it stops there. The session ends when the frames do, when a check fails, or when the window is closed.
/// </summary>
public sealed class ReplayBackend(IBackend inner, ReplayFile replay) : IBackend, IScreenshotSource, IWindowIcon
{
    // The window still polls, so its own keys (F11) and events keep working; what it reads goes nowhere.
    private readonly InputState _liveInput = new();
    private double _clock;
    private Engine? _engine;
    private int _nextCheck;
    private DrawList? _lastFrame;

    public IBackend Inner => inner;

    /// <summary>The platform the recording was made on, so the scene sees what it saw then.</summary>
    public string PlatformName => replay.Header.PlatformName;

    public bool CloseRequested => replay.Finished || Parted is not null || inner.CloseRequested;

    public IAudioOutput Audio => inner.Audio;

    /// <summary>Null while the session follows its recording; else the sentence that says where it parted.</summary>
    public string? Parted { get; private set; }

    /// <summary>
    /// Before this frame (counted from 0), one physics body is moved a hundredth of a unit: a session made to
    /// part from its recording on purpose, so the tests can see that the next check notices. Null in play.
    /// </summary>
    public int? NudgeBeforeFrame { get; init; }

    /// <summary>The engine whose session is checked; the engine is made after its backend, so it comes later.</summary>
    public void Attach(Engine engine) => _engine = engine;

    public void PollInput(InputState input)
    {
        inner.PollInput(_liveInput);
        if (Parted is null) Check();
        if (NudgeBeforeFrame == replay.FramesPlayed) Nudge();
        // A frame the engine runs after a failed check gets the last input again and no time: it changes nothing.
        if (Parted is not null || replay.Finished)
        {
            input.Report(replay.Current);
            return;
        }
        input.Report(replay.Next(out _clock));
    }

    /// <summary>Judges the replay once the engine has stopped: the end figures are those of the session now.</summary>
    public ReplayVerdict Finish(string endFigures)
    {
        if (Parted is not null) return new(ReplayVerdictKind.Parted, Parted);
        if (!replay.Finished)
        {
            return new(ReplayVerdictKind.StoppedEarly,
                $"The replay {replay.Name} stopped after frame {replay.FramesPlayed} of {replay.FrameCount}, before its end, so its end was not checked.");
        }
        if (Check() is false) return new(ReplayVerdictKind.Parted, Parted);
        if (replay.End is not { } end) return new(ReplayVerdictKind.CutShort, $"{replay.CutShort} It played those frames and stopped there.");
        if (_engine is not null)
        {
            var digest = OutcomeDigest.Of(_engine);
            if (digest != end.Digest) return Part(end.Frames, Differences(end.Digest, digest));
        }
        if (endFigures != end.Figures) return Part(end.Frames, $"the end figures (recorded \"{end.Figures}\", played \"{endFigures}\")");
        return new(ReplayVerdictKind.Reproduced, null);
    }

    /// <summary>
    /// In a window, keeps the last picture on screen with <paramref name="message"/> over it until the player
    /// closes the window, presses a key or clicks, or <paramref name="timeout"/> passes.
    /// </summary>
    public void ShowOnScreen(string message, TimeSpan timeout)
    {
        if (inner is HeadlessBackend || _lastFrame is null) return;
        ReplayBanner.AddTo(_lastFrame, message);
        var shown = Stopwatch.StartNew();
        while (!inner.CloseRequested && shown.Elapsed < timeout)
        {
            inner.PollInput(_liveInput);
            _liveInput.Commit();
            if (_liveInput.AnyKeyDown) break;
            inner.Present(_lastFrame);
        }
    }

    public double ReadClock() => _clock;

    public void Present(DrawList frame)
    {
        _lastFrame = frame;
        inner.Present(frame);
    }

    public float MeasureText(byte[] utf8Text, int fontSize) => inner.MeasureText(utf8Text, fontSize);

    public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);

    public void CaptureNextFrame(string path) => (inner as IScreenshotSource)?.CaptureNextFrame(path);

    public void SetIcon(Texture icon) => (inner as IWindowIcon)?.SetIcon(icon);

    public void Dispose() => inner.Dispose();

    // The object is moved, not only its body: what the game moves by steps carries the nudge on from there.
    private void Nudge()
    {
        var bodies = _engine?.Physics.Bodies;
        for (int i = 0; bodies is not null && i < bodies.Count; i++)
        {
            if (bodies[i].AetherBody is null) continue;
            var transform = bodies[i].GameObject.Transform;
            transform.Position = transform.Position with { X = transform.Position.X + 0.01f };
            return;
        }
    }

    /// <summary>Compares the check due before the next frame, if one is; false when it did not hold.</summary>
    private bool? Check()
    {
        var checks = replay.Checks;
        if (_engine is null || _nextCheck >= checks.Count || checks[_nextCheck].Frame != replay.FramesPlayed) return null;
        var check = checks[_nextCheck++];
        var digest = OutcomeDigest.Of(_engine);
        if (digest == check.Digest) return true;
        Parted = Part(check.Frame, Differences(check.Digest, digest)).Message;
        return false;
    }

    private ReplayVerdict Part(int frame, string what)
    {
        Parted = $"The replay {replay.Name} no longer follows its recording after frame {frame}: {what} differ, so it stopped there.";
        return new(ReplayVerdictKind.Parted, Parted);
    }

    private static string Differences(OutcomeDigest recorded, OutcomeDigest played)
    {
        var parts = new List<string>();
        for (int i = 0; i < OutcomeDigest.PartCount; i++)
        {
            if (recorded.Part(i) != played.Part(i)) parts.Add(OutcomeDigest.PartNames[i]);
        }
        return string.Join(" and ", parts);
    }
}
