using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using Platform.Replay;
using TowerDuel.Replays;

namespace TowerDuel;

/// <summary>
/// Starts the game as the options say, runs it, makes sure every way out saves the player's progress, and
/// ends with an exit code that tells a script what happened (<see cref="ExitCodes"/>).
/// </summary>
public static class GameHost
{
    public static int Run(LaunchOptions options)
    {
        using var logs = GameLog.Create(options.Verbose);
        var log = logs.CreateLogger("TowerDuel");

        // A replay is checked whole before anything else is touched: a file that cannot be played back
        // exactly is refused without a window, a data folder or a frame.
        ReplayFile? replay = null;
        if (options.ReplayPath is string replayPath)
        {
            try
            {
                replay = ReplayFile.Open(replayPath, GameVersion.Full);
                options = SessionReplay.AsRecorded(options, replay.Header);
            }
            catch (ReplayFileException e)
            {
                log.LogError("{Problem}", e.Message);
                return ExitCodes.BadReplay;
            }
        }

        ScreenshotTarget? screenshot = null;
        if (options.ScreenshotPath is string path)
        {
            (screenshot, string? problem) = ScreenshotTarget.Prepare(path);
            if (problem is not null)
            {
                log.LogError("{Problem}", problem);
                return ExitCodes.ScreenshotNotSaved;
            }
        }

        var prefs = replay is null ? OpenPrefs(options, log) : SessionReplay.PrefsFor(replay.Header, options.DataDir, log);

        IBackend backend;
        try
        {
            backend = options.Headless ? new HeadlessBackend() : DesktopBackendFactory.Create(options, logs);
        }
        catch (DisplayUnavailableException e)
        {
            log.LogError("{Reason} {WindowNeeded}", e.Message, LaunchRules.WindowNeeded);
            return ExitCodes.NoDisplay;
        }

        int? seed = options.Seed;
        try
        {
            backend = SessionReplay.Wrap(backend, options, prefs, replay, ref seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            backend.Dispose();
            log.LogError("Cannot write the replay {Path}: {Reason}", options.RecordPath, e.Message);
            return ExitCodes.BadReplay;
        }

        int? signalled;
        using (backend)
        using (var engine = new Engine(backend, prefs, logs, seed))
        using (var signals = new QuitSignals(engine))
        {
            engine.ShowColliders = options.PhysicsDebug;
            engine.Application.Version = GameVersion.Short;
            SceneLoader.Load(engine, options);
            RunFrames(engine, options, screenshot, log);
            signalled = signals.ExitCode;
        }
        if (replay is not null) Console.WriteLine(SessionReplay.Summary(prefs));
        string? recordingProblem = (backend as RecordingBackend)?.RecordingProblem;
        return ExitCode(prefs, screenshot, recordingProblem is null ? null : (options.RecordPath!, recordingProblem), signalled, log);
    }

    private static IPreferenceStore OpenPrefs(LaunchOptions options, ILogger log)
    {
        if (DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable) is string dataDir)
        {
            return new FilePreferenceStore(Path.Combine(dataDir, DataFolder.PrefsFileName), log);
        }
        log.LogWarning("There is no folder to keep preferences in (no home folder is known); this session is not saved");
        return new MemoryPreferenceStore { SavingProblem = "there is no folder to keep it in" };
    }

    // Failures outrank a signal: a script must learn that progress or the picture was lost.
    private static int ExitCode(IPreferenceStore prefs, ScreenshotTarget? screenshot, (string Path, string Problem)? recording,
        int? signalled, ILogger log)
    {
        // The engine's own last save has run; one more try here does not wait out the pause after a failure.
        bool saved = prefs is FilePreferenceStore file ? file.SaveNow() : prefs.SavingProblem is null;
        if (!saved)
        {
            log.LogError("This session's progress could not be saved ({Problem})", prefs.SavingProblem ?? "the save failed");
            return ExitCodes.ProgressNotSaved;
        }
        if (screenshot is not null && !screenshot.WasWritten())
        {
            log.LogError("No picture was saved to {Path}", screenshot.FullPath);
            return ExitCodes.ScreenshotNotSaved;
        }
        if (recording is { } failed)
        {
            log.LogError("The replay {Path} could not be written whole ({Problem}); it ends where the writing failed", failed.Path, failed.Problem);
            return ExitCodes.RecordingNotSaved;
        }
        return signalled ?? ExitCodes.Ok;
    }

    private static void RunFrames(Engine engine, LaunchOptions options, ScreenshotTarget? screenshot, ILogger log)
    {
        // The command line lets --screenshot through only with --frames and the window.
        if (screenshot is null || options.Frames is not int frames)
        {
            engine.Run(options.Frames);
            return;
        }

        if (frames == 0)
        {
            log.LogWarning("--frames 0 runs no frame, so --screenshot has nothing to save");
            return;
        }

        engine.Run(frames - 1);
        if (engine.Backend is IScreenshotSource camera) camera.CaptureNextFrame(screenshot.FullPath);
        else log.LogWarning("This backend draws nothing, so --screenshot has nothing to save");
        if (!engine.ShouldStop) engine.RunFrame();
    }
}
