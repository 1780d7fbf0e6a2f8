using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;

namespace TowerDuel;

/// <summary>Starts the game as the options say, runs it, and makes sure every way out saves the player's progress.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 2;

    public static int Run(LaunchOptions options) => Run(options, KitCache.ForThisUser());

    /// <param name="kitCache">Where the kit comes from; the program starts reading it before the options are parsed.</param>
    public static int Run(LaunchOptions options, KitCache kitCache)
    {
        // The kit is read (or built) on a worker while the log and the window open, so a launch waits for the
        // slower of the two instead of both one after the other.
        // The console log and the preferences are made on workers too: the window opens meanwhile, and waits
        // for the log only if something has to be written before it is ready.
        using var logs = new PendingLoggerFactory(Task.Run(CreateLogs));
        var log = logs.CreateLogger("TowerDuel");

        var kit = Task.Run(kitCache.Load);
        // Said from a worker: the log's first line costs its formatter's start, which neither the rehearsal
        // nor the first frame need wait for.
        var kitReported = kit.ContinueWith(loaded =>
        {
            if (loaded.IsCompletedSuccessfully) log.LogInformation("{Outcome}", kitCache.Outcome);
        });
        // A window takes long enough to open that the scene can be tried out headless meanwhile (see SceneRehearsal).
        var rehearsal = options.Headless || options.Gallery
            ? Task.CompletedTask
            : Task.Run(() => SceneRehearsal.Run(kit.Result, options));

        string dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        var prefs = Task.Run(() => new FilePreferenceStore(Path.Combine(dataDir, DataFolder.PrefsFileName), log));

        IBackend backend;
        try
        {
            backend = options.Headless ? new HeadlessBackend() : DesktopBackendFactory.Create(options, logs);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"tower-duel: {e.Message} Run with --headless to play without a window.");
            return ExitNoDisplay;
        }

        using (backend)
        {
            // The game reaches its engine through one process-wide slot (Engine.Current), so the rehearsal's
            // engine must be gone before the real one is made.
            WaitForRehearsal(rehearsal, log);
            using var engine = new Engine(backend, prefs.Result, logs, options.Seed);
            using var interrupt = QuitOnSignal(PosixSignal.SIGINT, engine);
            using var terminate = QuitOnSignal(PosixSignal.SIGTERM, engine);
            engine.ShowColliders = options.PhysicsDebug;
            SceneLoader.Load(engine, options, kit.Result);
            RunFrames(engine, options, log);
        }
        kitReported.Wait();
        kitCache.FinishWriting(log);
        return ExitOk;
    }

    private static void WaitForRehearsal(Task rehearsal, ILogger log)
    {
        try
        {
            rehearsal.Wait();
        }
        catch (AggregateException e)
        {
            // Only time is lost: the real scene is built next and meets the same fault, if it is one, in the open.
            log.LogWarning(e.InnerException, "The headless rehearsal of the scene failed");
        }
    }

    private static ILoggerFactory CreateLogs() => LoggerFactory.Create(builder => builder
        .SetMinimumLevel(LogLevel.Information)
        .AddSimpleConsole(console => console.SingleLine = true)
        .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace));

    private static void RunFrames(Engine engine, LaunchOptions options, ILogger log)
    {
        if (options.ScreenshotPath is null || options.Frames is not int frames)
        {
            if (options.ScreenshotPath is not null) log.LogWarning("--screenshot needs --frames; no picture taken");
            engine.Run(options.Frames);
            return;
        }

        if (frames == 0)
        {
            log.LogWarning("--frames 0 runs no frame, so --screenshot has nothing to save");
            return;
        }

        engine.Run(frames - 1);
        if (engine.Backend is IScreenshotSource camera) camera.CaptureNextFrame(Path.GetFullPath(options.ScreenshotPath));
        else log.LogWarning("This backend draws nothing, so --screenshot has nothing to save");
        if (!engine.ShouldStop) engine.RunFrame();
    }

    // Ctrl+C and a polite kill end the game like the exit button does: after the frame, with prefs saved.
    private static PosixSignalRegistration QuitOnSignal(PosixSignal signal, Engine engine) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            engine.Application.Quit();
        });
}
