using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;
using Platform.Raylib.Audio;
using Platform.Raylib.Input;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The desktop window: paints the virtual screen letterboxed into a resizable window, reads the keyboard,
/// mouse and first gamepad, and plays sound on the machine's device.
/// </summary>
public sealed class RaylibBackend : IBackend, IScreenshotSource, IWindowIcon, ITextureKeeper
{
    // Small enough for any desktop, large enough that a 1280 x 720 layout is still readable.
    private const int MinWindowWidth = 320;
    private const int MinWindowHeight = 180;

    private const string WindowClass = "Tower Duel";

    // A picture left standing is painted again this often all the same, in case the desktop lost what the
    // window showed (another window was dragged over it, with nothing keeping a copy).
    private static readonly TimeSpan StillRepaintEvery = TimeSpan.FromSeconds(0.5);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly KeyboardKey[] _keyboard = KeyMap.BuildKeyboardTable();
    private readonly Key[] _keyOfCode;
    private readonly bool[] _wentDown = new bool[Enum.GetValues<Key>().Length];
    private readonly GamepadReader _gamepad = new();
    private readonly TextureCache _textures = new();
    private readonly FramePainter _painter;
    private readonly ScreenCapture _capture;
    private readonly ShrunkScreen _shrunk = new();
    private readonly StillPicture _still = new();
    private readonly FramePacer _pacer = new();
    private long _lastPaint;
    private readonly IAudioOutput _audio;
    private readonly ILogger _log;
    private bool _shownFirstFrame;
    private readonly WindowMemory _windowMemory;
    private readonly string _display = "";
    private bool _displayLost;
    private bool _disposed;

    /// <exception cref="DisplayUnavailableException">There is no display, or the window would not open on it.</exception>
    public RaylibBackend(RaylibSettings settings, ILoggerFactory logs)
    {
        // Checked before any native call: without a display the native side would only fail further in.
        if (DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable, out var probe) is string why) throw new DisplayUnavailableException(why);

        var log = logs.CreateLogger("Platform.Raylib");
        _log = log;
        // The sound device shares nothing with the window, so it opens on a worker while the window does.
        var audio = Task.Run(() => AudioDevice.Open(settings.Mute, log));
        using (probe)
        {
            RaylibTraceLog.RouteTo(log);
            // Raylib would otherwise stop in its event wait while the window is minimised, where a signal to
            // quit is never noticed; the pacer slows a minimised window down instead.
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (settings.VSync ? ConfigFlags.VSyncHint : 0);
            Raylib_cs.Raylib.SetConfigFlags(flags);
            if (!WindowLibraryStarts())
            {
                (audio.Result as IDisposable)?.Dispose();
                throw new DisplayUnavailableException("The window library could not connect to the display.");
            }
            // The desktop groups windows (and matches the desktop entry) by the class the window is created with,
            // which comes from the first title: keep it the game's name, then show the title asked for.
            Raylib_cs.Raylib.InitWindow(settings.WindowWidth, settings.WindowHeight, WindowClass);
            if (!Raylib_cs.Raylib.IsWindowReady())
            {
                (audio.Result as IDisposable)?.Dispose();
                throw new DisplayUnavailableException("Could not open a window on this display.");
            }
        }
        Raylib_cs.Raylib.SetWindowTitle(settings.Title);

        // Escape is the game's back key; the window closes from its own close button.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        _windowMemory = new WindowMemory(settings, MinWindowWidth, MinWindowHeight, log);
        if (_windowMemory.Restore() || settings.Fullscreen) ToggleFullscreen();

        _keyOfCode = KeyMap.BuildReverseKeyboardTable(_keyboard);
        MouseDownLatch.Install(log);
        _display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        LostDisplay.Install(OnDisplayLost);

        _painter = new FramePainter(_textures);
        _capture = new ScreenCapture(log);
        _audio = audio.Result;
    }

    public string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    public IAudioOutput Audio => _audio;

    /// <summary>How the virtual screen sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.ForWindow(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    public double ReadClock() => _clock.Elapsed.TotalSeconds;

    public void PollInput(InputState input)
    {
        // The keys that went down since the last frame were taken from raylib's queue after each event poll.
        TakeKeyQueue();

        // F11 belongs to the window, like its title bar buttons: the game never has to know.
        if (_wentDown[(int)Key.F11]) ToggleFullscreen();

        for (int key = 1; key < _keyboard.Length; key++)
        {
            var code = _keyboard[key];
            if (code == KeyboardKey.Null) continue;
            input.ReportKey((Key)key, Raylib_cs.Raylib.IsKeyDown(code), _wentDown[key]);
        }

        _gamepad.Report(input);

        input.ReportPointer(Letterbox.WindowToVirtual(Raylib_cs.Raylib.GetMousePosition()),
            Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left), MouseDownLatch.TakeWentDown());
        Array.Clear(_wentDown);
    }

    public void Present(DrawList frame)
    {
        _capture.SavePending(frame, _painter);

        bool minimised = Raylib_cs.Raylib.IsWindowMinimized();
        var box = Letterbox;
        // Nothing to show when minimised; nothing new when the window shows this very picture already.
        bool paint = !minimised && !(_still.Matches(frame, box) && Stopwatch.GetElapsedTime(_lastPaint) < StillRepaintEvery);
        if (paint) Paint(frame, box);
        else LastSwapTime = TimeSpan.Zero;

        // The wait comes between the swap and the events the next frame reads, as in raylib's own loop, so
        // input is as fresh as it can be; what came before the wait is kept for that frame too.
        if (paint) TakeKeyQueue();
        _pacer.Wait(FramePacer.RateFor(_pacer.TargetFrameRate, Raylib_cs.Raylib.IsWindowFocused(), minimised));
        Raylib_cs.Raylib.PollInputEvents();
        TakeKeyQueue();

        if (_audio is RaylibAudioOutput device) device.Update();
    }

    private void Paint(DrawList frame, Letterbox box)
    {
        Raylib_cs.Raylib.BeginDrawing();
        // With no bars (the picture fills the window) a clear that only the frame's opening covers would hide is skipped.
        bool fillsWindow = box.View == new PixelRect(0, 0, box.WindowWidth, box.WindowHeight);
        if (box.Scale < 1f)
        {
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black); // the bars
            _shrunk.Paint(frame, box, _painter);
        }
        else if (fillsWindow && FramePainter.OpensWithOpaqueRectangle(frame, out var cover))
        {
            // No bars to keep black: the frame's opening cover is the clear colour.
            Raylib_cs.Raylib.ClearBackground(cover.ToRaylib());
            _painter.Paint(frame, box, from: 1);
        }
        else if (fillsWindow && HiddenLayers.OpensWithCover(frame, Letterbox.VirtualWidth, Letterbox.VirtualHeight))
        {
            // Opaque pictures over every pixel (the title's backdrop): nothing of a clear would show.
            _painter.Paint(frame, box);
        }
        else
        {
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black); // the bars
            _painter.Paint(frame, box);
        }
        long swapStart = Stopwatch.GetTimestamp();
        // raylib's own wait is off (its target rate stays 0): this flushes, swaps and reads the events.
        Raylib_cs.Raylib.EndDrawing();
        LastSwapTime = Stopwatch.GetElapsedTime(swapStart);
        _lastPaint = Stopwatch.GetTimestamp();
        _still.Remember(frame, box);
        if (!_shownFirstFrame) ReportFirstFrame();
    }

    // raylib's queue holds every key pressed in the last event poll, also those already let go again, and
    // the next poll empties it: what it holds is taken after every poll, or a quick tap would be lost.
    private void TakeKeyQueue()
    {
        for (int code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (code > 0 && code < _keyOfCode.Length) _wentDown[(int)_keyOfCode[code]] = true;
        }
    }

    // How long a launch takes to show something is the first thing a player notices; the startup benchmark
    // reads this line. Timed from the process's start as the system recorded it, so the figure holds however
    // late the log gets round to writing it.
    private void ReportFirstFrame()
    {
        _shownFirstFrame = true;
        double sinceWindow = _clock.Elapsed.TotalMilliseconds;
        double sinceLaunch = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        _log.LogInformation("First frame on screen {SinceLaunch:0} ms after launch ({SinceWindow:0} ms after the window began to open)",
            sinceLaunch, sinceWindow);
    }

    /// <summary>
    /// How long the last frame spent in EndDrawing: the batch's flush, the GPU (or the software rasteriser)
    /// and the swap. Whatever else a frame costs is the CPU's own work.
    /// </summary>
    public TimeSpan LastSwapTime { get; private set; }

    /// <summary>How often the last frame's painting moved from one texture to another (each move ends a batch).</summary>
    public int LastFrameTextureSwitches => _painter.TextureSwitches;

    public void CaptureNextFrame(string path) => _capture.PendingPath = path;

    public void SetIcon(Texture icon) => WindowIcon.Set(icon);

    public void KeepForGood(IEnumerable<Texture> textures)
    {
        foreach (var texture in textures)
        {
            if (!texture.HasPixels) continue;
            _textures.Get(texture, out _);
            texture.ReleasePixels();
        }
    }

    public unsafe float MeasureText(byte[] utf8Text, int fontSize)
    {
        if (utf8Text.Length == 0 || utf8Text[0] == 0) return 0f;
        fixed (byte* text = utf8Text) return Raylib_cs.Raylib.MeasureText((sbyte*)text, fontSize);
    }

    /// <summary>
    /// The rate while the window is in front; 0 or less runs as fast as the machine allows (vsync permitting).
    /// Behind another window or minimised, fewer frames come (see <see cref="FramePacer"/>).
    /// </summary>
    public void SetTargetFrameRate(int framesPerSecond) => _pacer.TargetFrameRate = Math.Max(0, framesPerSecond);

    /// <summary>A borderless window over the whole monitor: no video mode change, so switching is instant.</summary>
    public void ToggleFullscreen()
    {
        _windowMemory.BeforeToggle();
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Starts the window library built into raylib ahead of raylib itself, which then finds it started.
    /// raylib goes on setting up drawing even when the library failed to reach the display, and crashes
    /// there; started here, a failure can still end in a plain error. Where the library's symbol table is
    /// missing this cannot be done, and starting is left to raylib.
    /// </summary>
    private static unsafe bool WindowLibraryStarts()
    {
        // Only where a display can be missing: on macOS raylib must set the library's start-up hints itself
        // (among them, not to change into the app bundle's folder), and a Mac always has a display.
        if (!OperatingSystem.IsLinux()) return true;
        nint start = RaylibInternals.Find(RaylibInternals.WindowLibraryInit);
        return start == 0 || ((delegate* unmanaged[Cdecl]<int>)start)() != 0;
    }

    /// <summary>
    /// Called, on the thread whose window call noticed, when the display has gone away under the window; it
    /// gets one sentence that says so. It must end the process (see <see cref="LostDisplay"/>); left unset,
    /// the process ends with code 1. Disposing the backend from there closes the sound and leaves the window,
    /// which can no longer be asked anything, to the ending process.
    /// </summary>
    public Action<string>? DisplayLost { get; set; }

    private void OnDisplayLost()
    {
        _displayLost = true;
        DisplayLost?.Invoke($"Lost the display \"{_display}\" while the game was running (its X server went away).");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_displayLost)
        {
            // Every native call below reaches the display; the sound device does not.
            (_audio as IDisposable)?.Dispose();
            return;
        }
        _windowMemory.Save();
        (_audio as IDisposable)?.Dispose();
        _capture.Dispose();
        _shrunk.Dispose();
        _textures.Dispose();
        MouseDownLatch.Forget();
        Raylib_cs.Raylib.CloseWindow();
    }
}
