using Microsoft.Extensions.Logging.Abstractions;
using Platform.Prefs;
using Platform.Replay;
using TowerDuel.Replays;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>A recorded session, played back, must be the same session: the same bus traffic, score and preferences.</summary>
public sealed class ReplayRoundTripTests
{
    // Touch starts its run with a 0 ms click and taps the field between holds; the remote taps OK to wake the
    // hand, press PLAY and fire. A tap lost on the way would leave the replay without its run or its shots.
    [Theory]
    [Trait("Decision", "replay-format-taps-and-checks")]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tv)]
    public void A_scripted_session_with_quick_taps_replays_to_the_same_events_score_and_preferences(ControlMode control)
    {
        var recordOptions = ScriptedSession.Options with { Control = control };
        using var temp = new TempFolder();
        string path = temp.Combine("run.tdr");
        var start = new MemoryPreferenceStore();
        start.SetInt("Gold", 120);
        start.SetInt("MaxScore", 3);

        IReadOnlyList<string> recordedEvents;
        Dictionary<string, int> recordedPrefs;
        using (var recorded = ScriptedSession.Record(path, start, recordOptions))
        {
            recordedEvents = [.. recorded.BusEvents];
            recordedPrefs = new Dictionary<string, int>(recorded.Prefs.Values);
        }

        // Enough happened to make the comparison worth something: a run started and shots were fired.
        Assert.True(recordedEvents.Count > 20, $"only {recordedEvents.Count} bus events: the script never got a run going");
        Assert.NotEqual(120, recordedPrefs["Gold"]);

        var replay = ReplayFile.Open(path, GameVersion.Full);
        Assert.Equal(ScriptedSession.Frames, replay.FrameCount);
        Assert.Equal(120, replay.Header.Preferences["Gold"]);
        var options = SessionReplay.AsRecorded(new LaunchOptions { Headless = true }, replay.Header);
        var prefs = SessionReplay.PrefsFor(replay.Header, dataFolder: null, NullLogger.Instance);
        using var replayed = ScriptedSession.Replay(replay, prefs, options);

        Assert.Equal(recordedEvents, replayed.BusEvents);
        Assert.Equal(recordedPrefs, new Dictionary<string, int>(replayed.Prefs.Values));
    }

    [Fact]
    [Trait("Decision", "replay-recorded-prefs")]
    public void The_command_line_replays_headless_into_the_data_folder_and_prints_the_counters()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("run.tdr");
        Dictionary<string, int> recordedPrefs;
        using (var recorded = ScriptedSession.Record(path, new MemoryPreferenceStore(), ScriptedSession.Options))
        {
            recordedPrefs = new Dictionary<string, int>(recorded.Prefs.Values);
        }
        string dataDir = temp.Combine("replayed");
        Directory.CreateDirectory(dataDir);
        // Whatever the folder held before is replaced by the session's own starting point.
        File.WriteAllText(Path.Combine(dataDir, DataFolder.PrefsFileName), "{ \"Gold\": 99999, \"zz_stale\": 5 }");

        using var console = new ConsoleCapture();
        int exit = EntryPoint.Run("--headless", "--replay", path, "--data-dir", dataDir);

        Assert.Equal(0, exit);
        var saved = new FilePreferenceStore(Path.Combine(dataDir, DataFolder.PrefsFileName), NullLogger.Instance);
        Assert.Equal(recordedPrefs, new Dictionary<string, int>(saved.Values));
        // A counter the session never wrote reads 0, as the line prints it: a run still going has no best score yet.
        Assert.Equal($"score {recordedPrefs.GetValueOrDefault("Score")}, best score {recordedPrefs.GetValueOrDefault("MaxScore")}, " +
            $"gold {recordedPrefs.GetValueOrDefault("Gold")}", console.Out.Trim());
    }

    [Fact]
    public void Recording_and_replaying_at_once_is_refused()
    {
        using var temp = new TempFolder();
        using var console = new ConsoleCapture();

        int exit = EntryPoint.Run("--headless", "--record", temp.Combine("a.tdr"), "--replay", temp.Combine("b.tdr"));

        Assert.NotEqual(0, exit);
        Assert.Contains("--record and --replay cannot be used together.", console.Error);
        Assert.False(File.Exists(temp.Combine("a.tdr")));
    }
}
