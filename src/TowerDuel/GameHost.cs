using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using Platform.Replay;
using TowerDuel.Replays;

namespace TowerDuel;

/// <summary>Starts the game as the options say, runs it, and makes sure every way out saves the player's progress.</summary>
public static class GameHost
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 2;

    public static int Run(LaunchOptions options)
    {
        using var logs = LoggerFactory.Create(builder => builder
            .SetMinimumLevel(LogLevel.Information)
            .AddSimpleConsole(console => console.SingleLine = true)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace));
        var log = logs.CreateLogger("TowerDuel");

        ReplayFile? replay = null;
        IPreferenceStore prefs;
        try
        {
            if (options.ReplayPath is not null)
            {
                replay = ReplayFile.Open(options.ReplayPath, GameVersion.Full);
                options = SessionReplay.AsRecorded(options, replay.Header);
                prefs = SessionReplay.PrefsFor(replay.Header, options.DataDir, log);
            }
            else
            {
                string dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
                prefs = new FilePreferenceStore(Path.Combine(dataDir, DataFolder.PrefsFileName), log);
            }
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine($"tower-duel: {e.Message}");
            return SessionReplay.ExitBadReplay;
        }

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

        int? seed = options.Seed;
        try
        {
            backend = SessionReplay.Wrap(backend, options, prefs, replay, ref seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            backend.Dispose();
            Console.Error.WriteLine($"tower-duel: Cannot write the replay {options.RecordPath}: {e.Message}");
            return SessionReplay.ExitBadReplay;
        }

        using (backend)
        using (var engine = new Engine(backend, prefs, logs, seed))
        using (QuitOnSignal(PosixSignal.SIGINT, engine))
        using (QuitOnSignal(PosixSignal.SIGTERM, engine))
        {
            engine.ShowColliders = options.PhysicsDebug;
            engine.Application.Version = GameVersion.Short;
            SceneLoader.Load(engine, options);
            RunFrames(engine, options, log);
        }
        if (replay is not null) Console.WriteLine(SessionReplay.Summary(prefs));
        return ExitOk;
    }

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
