using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using Platform.Replay;

namespace TowerDuel.Replays;

/// <summary>How the executable starts a recorded session and a replayed one.</summary>
public static class SessionReplay
{
    // The store keys the game keeps its counters under: the score of the last run, the best, the gold.
    private const string ScoreKey = "Score";
    private const string BestScoreKey = "MaxScore";
    private const string GoldKey = "Gold";

    /// <summary>
    /// Puts the replay's player, or the recorder, between the engine and <paramref name="backend"/>. A recording
    /// needs its seed written down, so one is chosen into <paramref name="seed"/> when the player gave none.
    /// </summary>
    /// <exception cref="IOException">The replay file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The replay file may not be written.</exception>
    public static IBackend Wrap(IBackend backend, LaunchOptions options, IPreferenceStore prefs, ReplayFile? replay, ref int? seed)
    {
        if (replay is not null) return new ReplayBackend(backend, replay) { NudgeBeforeFrame = NudgeFromEnvironment() };
        if (options.RecordPath is null) return backend;
        seed ??= RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        var header = HeaderFor(options, seed.Value, prefs, backend.PlatformName);
        return new RecordingBackend(backend, new ReplayWriter(options.RecordPath, header));
    }

    /// <summary>Lets the recorder or the replay's player check the session of <paramref name="engine"/>.</summary>
    public static void Attach(IBackend backend, Engine engine)
    {
        if (backend is RecordingBackend recording) recording.Attach(engine);
        else if (backend is ReplayBackend replay) replay.Attach(engine);
    }

    /// <summary>How long a window shows why a replay stopped, unless the player closes it, clicks or presses a key.</summary>
    private static readonly TimeSpan ProblemOnScreen = TimeSpan.FromSeconds(8);

    /// <summary>
    /// After the last frame of a session that ended the ordinary way: a recording is sealed with the session's
    /// end, a replay is judged against it (and in a window, what went wrong is shown over the last picture).
    /// Null when the session was neither.
    /// </summary>
    public static ReplayVerdict? Finish(IBackend backend, IPreferenceStore prefs)
    {
        if (backend is RecordingBackend recording) recording.Seal(Summary(prefs));
        if (backend is not ReplayBackend replay) return null;
        var verdict = replay.Finish(Summary(prefs));
        if (verdict is { Kind: ReplayVerdictKind.Parted or ReplayVerdictKind.CutShort, Message: string shown })
        {
            replay.ShowOnScreen(shown, ProblemOnScreen);
        }
        return verdict;
    }

    /// <summary>
    /// Says how the replay went, once the window is closed: the end line on standard output only for a session
    /// reproduced to its last check, else one line in the log. Returns the exit code it calls for, if any.
    /// </summary>
    public static int? Report(ReplayVerdict? verdict, IPreferenceStore prefs, ILogger log)
    {
        switch (verdict?.Kind)
        {
            case ReplayVerdictKind.Reproduced:
                Console.WriteLine(Summary(prefs));
                return null;
            case ReplayVerdictKind.StoppedEarly:
                log.LogWarning("{Problem}", verdict.Message);
                return null;
            case ReplayVerdictKind.CutShort:
                log.LogError("{Problem}", verdict.Message);
                return ExitCodes.BadReplay;
            case ReplayVerdictKind.Parted:
                log.LogError("{Problem}", verdict.Message);
                return ExitCodes.ReplayParted;
            default:
                return null;
        }
    }

    /// <summary>
    /// Set by the tests only, to a frame number: the replay moves one body before that frame, so the test can
    /// watch a replay that parted from its recording stop at the next check, with its line and exit code.
    /// </summary>
    public const string NudgeVariable = "TOWERDUEL_TEST_NUDGE_BEFORE_FRAME";

    private static int? NudgeFromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(NudgeVariable), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out int frame) ? frame : null;

    public static ReplayHeader HeaderFor(LaunchOptions options, int seed, IPreferenceStore prefs, string platformName) => new()
    {
        GameVersion = GameVersion.Full,
        Seed = seed,
        ControlMode = Name(options.Control),
        PlatformName = platformName,
        Preferences = new Dictionary<string, int>(prefs.Values, StringComparer.Ordinal),
    };

    /// <summary>The options as they were when the session was recorded: its seed and control mode win.</summary>
    public static LaunchOptions AsRecorded(LaunchOptions options, ReplayHeader header)
    {
        if (!TryParseControl(header.ControlMode, out var control))
        {
            throw new ReplayFileException($"The replay names a control mode this build does not know: \"{header.ControlMode}\".");
        }
        return options with { Seed = header.Seed, Control = control, Gallery = false };
    }

    /// <summary>
    /// The store a replay plays into: the recorded preferences, in memory, unless --data-dir names a folder to
    /// keep them in (<paramref name="dataFolder"/>, which saves only when this process owns it). A replay never
    /// touches the player's own folder by itself.
    /// </summary>
    public static IPreferenceStore PrefsFor(ReplayHeader header, DataFolderLock? dataFolder, ILogger log)
    {
        IPreferenceStore store = dataFolder is null ? new MemoryPreferenceStore() : dataFolder.OpenPrefs(log);
        foreach (string key in store.Values.Keys.ToArray())
        {
            if (!header.Preferences.ContainsKey(key)) store.DeleteKey(key);
        }
        foreach (var (key, value) in header.Preferences) store.SetInt(key, value);
        return store;
    }

    /// <summary>The line a replay ends with on standard output.</summary>
    public static string Summary(IPreferenceStore prefs) =>
        $"score {prefs.GetInt(ScoreKey)}, best score {prefs.GetInt(BestScoreKey)}, gold {prefs.GetInt(GoldKey)}";

    public static string Name(ControlMode control) => control switch
    {
        ControlMode.Phone => "phone",
        ControlMode.Tv => "tv",
        _ => "touch",
    };

    private static bool TryParseControl(string name, out ControlMode control)
    {
        foreach (var mode in Enum.GetValues<ControlMode>())
        {
            if (Name(mode) == name)
            {
                control = mode;
                return true;
            }
        }
        control = ControlMode.Touch;
        return false;
    }
}
