using System.Numerics;
using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;

namespace DuelStage;

/// <summary>
/// The window's backend with the pointer held down on the field for a set number of frames, so a staged volley
/// is fired the same way on every run instead of by a hand with its own timing.
/// </summary>
internal sealed class ScriptedPointer(IBackend window) : IBackend, IScreenshotSource
{
    /// <summary>The middle of the world column, clear of the game panel's buttons.</summary>
    private static readonly Vector2 FieldPoint = new(640f, 400f);

    private int _holdFrames;

    public string PlatformName => window.PlatformName;

    public bool CloseRequested => window.CloseRequested;

    public IAudioOutput Audio => window.Audio;

    /// <summary>Holds the pointer down for the next <paramref name="frames"/> polls, then lets go.</summary>
    public void Hold(int frames) => _holdFrames = frames;

    public double ReadClock() => window.ReadClock();

    public void PollInput(InputState input)
    {
        window.PollInput(input);
        if (_holdFrames <= 0) return;
        _holdFrames--;
        input.ReportPointer(FieldPoint, true);
    }

    public void Present(DrawList frame) => window.Present(frame);

    public float MeasureText(byte[] utf8Text, int fontSize) => window.MeasureText(utf8Text, fontSize);

    public void SetTargetFrameRate(int framesPerSecond) => window.SetTargetFrameRate(framesPerSecond);

    public void CaptureNextFrame(string path)
    {
        if (window is IScreenshotSource camera) camera.CaptureNextFrame(path);
    }

    public void Dispose() => window.Dispose();
}
