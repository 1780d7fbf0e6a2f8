using System.Numerics;
using Platform.Audio;
using Platform.Graphics;
using Platform.Input;

namespace Platform.Backends;

/// <summary>
/// Runs frames with no window: time advances by a fixed step per frame, input is whatever the test or script
/// sets before the frame, and drawing only counts frames. Repeatable to the bit with a seed.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly bool[] _heldKeys = new bool[AllKeys.Length];
    private readonly bool[] _tappedKeys = new bool[AllKeys.Length];
    private bool _pointerTapped;
    private double _clock;

    /// <param name="frameSeconds">How much time each frame takes; 1/60 s unless a test wants otherwise.</param>
    public HeadlessBackend(double frameSeconds = 1.0 / 60.0)
    {
        FrameSeconds = frameSeconds;
    }

    public string PlatformName => "Headless";

    /// <summary>Time added per frame; tests may change it between frames.</summary>
    public double FrameSeconds { get; set; }

    public bool CloseRequested { get; set; }

    public int RenderedFrames { get; private set; }

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public int TargetFrameRate { get; private set; } = -1;

    public void HoldKey(Key key) => _heldKeys[(int)key] = true;

    public void ReleaseKey(Key key) => _heldKeys[(int)key] = false;

    /// <summary>Presses and lets go of a key between this frame and the next, as a quick tap does.</summary>
    public void TapKey(Key key) => _tappedKeys[(int)key] = true;

    /// <summary>Presses and lets go of the pointer at <paramref name="position"/> between this frame and the next (a 0 ms click).</summary>
    public void TapPointer(Vector2 position)
    {
        PointerPosition = position;
        _pointerTapped = true;
    }

    public double ReadClock()
    {
        // The sound moves on with this backend's time, so one-shots end after their length of it.
        RecordingAudio.Advance(FrameSeconds);
        _clock += FrameSeconds;
        return _clock;
    }

    public void PollInput(InputState input)
    {
        foreach (var key in AllKeys) input.ReportKey(key, _heldKeys[(int)key], _tappedKeys[(int)key]);
        input.ReportPointer(PointerPosition, PointerHeld, _pointerTapped);
        Array.Clear(_tappedKeys);
        _pointerTapped = false;
    }

    /// <summary>The last frame presented, kept for tests that look at what was painted.</summary>
    public DrawList? LastFrame { get; private set; }

    public IAudioOutput Audio => RecordingAudio;

    /// <summary>The same device as <see cref="Audio"/>, typed for tests that read what was played.</summary>
    public RecordingAudioOutput RecordingAudio { get; } = new();

    public void Present(DrawList frame)
    {
        LastFrame = frame;
        RenderedFrames++;
    }

    /// <summary>A rough width: the built-in font averages a little over half its height per character.</summary>
    public float MeasureText(byte[] utf8Text, int fontSize)
    {
        int length = Array.IndexOf(utf8Text, (byte)0);
        if (length < 0) length = utf8Text.Length;
        return length * fontSize * 0.6f;
    }

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void Dispose() { }
}
