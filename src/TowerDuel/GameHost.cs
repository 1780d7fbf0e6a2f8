using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using Platform.Raylib;
using Platform.Replay;
using TowerDuel.Replays;

namespace TowerDuel;

/// <summary>
/// Starts the game as the options say, runs it, makes sure every way out saves the player's progress, and
/// ends with an exit code that tells a script what happened (<see cref="ExitCodes"/>).
/// </summary>
public static class GameHost
{
    public static int Run(LaunchOptions options) => Run(options, KitCache.ForThisUser());

    /// <param name="kitCache">Where the kit comes from; the program starts reading it before the options are parsed.</param>
    public static int Run(LaunchOptions options, KitCache kitCache)
    {
        // The kit is read (or built) on a worker while the log and the window open, so a launch waits for the
        // slower of the two instead of both one after the other.
        // The console log and the preferences are made on workers too: the window opens meanwhile, and waits
        // for the log only if something has to be written before it is ready.
        using var logs = new PendingLoggerFactory(Task.Run(() => GameLog.Create(options.Verbose)));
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

        log.LogDebug("Tower Duel {Version} on {System}; the kit cache is {Cache}", GameVersion.Full,
            System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, kitCache.FilePath);

        // One copy at a time saves into a data folder. A replay with no --data-dir keeps nothing and needs none,
        // nor does the gallery, which neither plays nor saves. Taken on a worker while the window opens; the
        // store waits for it, and the window asks only once it is open.
        var takingFolder = Task.Run(() => options.Gallery ? null : TakeDataFolder(options, replay is not null, log));

        var kit = Task.Run(kitCache.Load);
        // Said from a worker: the log's first line costs its formatter's start, which neither the rehearsal
        // nor the first frame need wait for. Said only once the session is sure to run: one that cannot begin
        // ends with its one line.
        var sessionRuns = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var kitReported = Task.WhenAll(kit, sessionRuns.Task).ContinueWith(_ =>
        {
            if (kit.IsCompletedSuccessfully && sessionRuns.Task.Result) log.LogInformation("{Outcome}", kitCache.Outcome);
        });
        // A window takes long enough to open that the scene can be tried out headless meanwhile (see SceneRehearsal).
        var rehearsal = options.Headless || options.Gallery
            ? Task.CompletedTask
            : Task.Run(() => SceneRehearsal.Run(kit.Result, options));
        var opening = Task.Run(() => replay is not null ? SessionReplay.PrefsFor(replay.Header, takingFolder.Result, log)
            : options.Gallery ? new MemoryPreferenceStore() : OpenPrefs(takingFolder.Result, log));

        IBackend backend;
        try
        {
            backend = options.Headless ? new HeadlessBackend()
                : DesktopBackendFactory.Create(options, logs, ownsDataFolder: () => takingFolder.Result?.HeldElsewhere != true);
        }
        catch (DisplayUnavailableException e)
        {
            log.LogError("{Reason} {WindowNeeded}", e.Message, LaunchRules.WindowNeeded);
            sessionRuns.SetResult(false);
            WaitForRehearsal(rehearsal, log);
            takingFolder.Result?.Dispose();
            return ExitCodes.NoDisplay;
        }

        using var dataFolder = takingFolder.Result;
        // The backend as opened, before a replay wraps it: the window's own hooks and the texture hand-over need it.
        var opened = backend;
        var window = opened as RaylibBackend;
        var prefs = opening.Result;
        int? seed = options.Seed;
        try
        {
            backend = SessionReplay.Wrap(backend, options, prefs, replay, ref seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            backend.Dispose();
            sessionRuns.SetResult(false);
            log.LogError("Cannot write the replay {Path}: {Reason}", options.RecordPath, e.Message);
            WaitForRehearsal(rehearsal, log);
            return ExitCodes.BadReplay;
        }

        sessionRuns.SetResult(true);
        int? signalled;
        ReplayVerdict? verdict;
        using (backend)
        {
            // The game reaches its engine through one process-wide slot (Engine.Current), so the rehearsal's
            // engine must be gone before the real one is made.
            WaitForRehearsal(rehearsal, log);
            using var engine = new Engine(backend, prefs, logs, seed);
            using var signals = new QuitSignals(engine);
            if (window is not null) window.DisplayLost = reason => LeaveAfterLostDisplay(reason, engine, backend, logs, log, code => Finish(code, null));
            engine.ShowColliders = options.PhysicsDebug;
            engine.Application.Version = GameVersion.Short;
            SessionReplay.Attach(backend, engine);
            SceneLoader.Load(engine, options, kit.Result);
            RunFrames(engine, options, screenshot, log, () => AfterLoading.Run(kit.Result, kitCache, opened, log));
            // Only a session that ended the ordinary way seals its recording: one that threw keeps its frames
            // and reads as cut short there.
            verdict = SessionReplay.Finish(backend, prefs);
            signalled = signals.ExitCode;
        }
        return Finish(signalled, verdict);

        // Every way out of a session that ran ends here, once the engine (which saves) and the backend (which
        // closes the recording) are disposed: the normal end, a signal, a lost display.
        int Finish(int? stoppedBy, ReplayVerdict? replayVerdict)
        {
            kitReported.Wait();
            kitCache.FinishWriting(log);
            int? replayProblem = SessionReplay.Report(replayVerdict, prefs, log);
            string? recordingProblem = (backend as RecordingBackend)?.RecordingProblem;
            return ExitCode(prefs, screenshot, recordingProblem is null ? null : (options.RecordPath!, recordingProblem), replayProblem,
                stoppedBy, log);
        }
    }

    /// <summary>
    /// The display went away under the window. The window call that noticed cannot unwind, so the way out is
    /// taken from inside it: the same disposals and <paramref name="finish"/> as any other end, with the code
    /// of a lost display, and the process ends here.
    /// </summary>
    private static void LeaveAfterLostDisplay(string reason, Engine engine, IBackend backend, ILoggerFactory logs, ILogger log,
        Func<int?, int> finish)
    {
        log.LogError("{Reason} The session ends here", reason);
        engine.Dispose();
        backend.Dispose();
        int code = finish(ExitCodes.DisplayLost);
        logs.Dispose(); // writes out the queued lines
        Environment.Exit(code);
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

    private static DataFolderLock? TakeDataFolder(LaunchOptions options, bool replaying, ILogger log)
    {
        string? folder = replaying
            ? options.DataDir is string given ? Path.GetFullPath(given) : null
            : DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        return folder is null ? null : DataFolderLock.Take(folder, log);
    }

    private static IPreferenceStore OpenPrefs(DataFolderLock? dataFolder, ILogger log)
    {
        if (dataFolder is not null)
        {
            log.LogDebug("Progress and settings are kept in {Folder}", dataFolder.Folder);
            return dataFolder.OpenPrefs(log);
        }
        log.LogWarning("There is no folder to keep preferences in (no home folder is known); this session is not saved");
        return new MemoryPreferenceStore { SavingProblem = "there is no folder to keep it in" };
    }

    // Failures outrank a signal: a script must learn that progress or the picture was lost.
    private static int ExitCode(IPreferenceStore prefs, ScreenshotTarget? screenshot, (string Path, string Problem)? recording,
        int? replayProblem, int? signalled, ILogger log)
    {
        // The engine's own last save has run; one more try here does not wait out the pause after a failure.
        bool saved = prefs.SaveNow();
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
        return replayProblem ?? signalled ?? ExitCodes.Ok;
    }

    // Runs the frames (all of them when null), letting go of what loading left once the title is up.
    private static void RunFrames(Engine engine, int? frames, Action afterLoading)
    {
        int early = Math.Min(frames ?? AfterLoading.AfterFrames, AfterLoading.AfterFrames);
        engine.Run(early);
        if (early == AfterLoading.AfterFrames && !engine.ShouldStop) afterLoading();
        engine.Run(frames - early);
    }

    private static void RunFrames(Engine engine, LaunchOptions options, ScreenshotTarget? screenshot, ILogger log, Action afterLoading)
    {
        // The command line lets --screenshot through only with --frames and the window.
        if (screenshot is null || options.Frames is not int frames)
        {
            RunFrames(engine, options.Frames, afterLoading);
            return;
        }

        if (frames == 0)
        {
            log.LogWarning("--frames 0 runs no frame, so --screenshot has nothing to save");
            return;
        }

        RunFrames(engine, frames - 1, afterLoading);
        if (engine.Backend is IScreenshotSource camera) camera.CaptureNextFrame(screenshot.FullPath);
        else log.LogWarning("This backend draws nothing, so --screenshot has nothing to save");
        if (!engine.ShouldStop) engine.RunFrame();
    }
}
