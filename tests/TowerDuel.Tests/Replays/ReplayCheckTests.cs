using Microsoft.Extensions.Logging.Abstractions;
using Platform.Replay;
using TowerDuel.Replays;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>
/// A replay checks itself against its recording every 60 frames and at the end: a session that parts from it
/// stops at the first check after, naming the frame and what differs, and never reports the session as played.
/// A recording cut short by a kill keeps its frames up to its last second.
/// </summary>
public sealed class ReplayCheckTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // Checks stand before frames 60, 120, ...: a nudge before frame 400 shows at 420, one before 1000 at 1020.
    [Theory]
    [Trait("Decision", "replay-parted-exit-7")]
    [InlineData(400, 420)]
    [InlineData(1000, 1020)]
    [InlineData(1439, 1440)]
    public void A_replay_whose_session_is_nudged_stops_at_the_first_check_after_it(int nudged, int caughtAfter)
    {
        using var temp = new TempFolder();
        string path = ScriptedSession.RecordOnce(temp);
        var replay = ReplayFile.Open(path, GameVersion.Full);
        var prefs = SessionReplay.PrefsFor(replay.Header, dataFolder: null, NullLogger.Instance);

        using var replayed = ScriptedSession.Replay(replay, prefs, SessionReplay.AsRecorded(ScriptedSession.Options, replay.Header), nudgeBeforeFrame: nudged);

        Assert.Equal(ReplayVerdictKind.Parted, replayed.Verdict!.Kind);
        // The moved object is named among what differs (its body too, once a physics step has carried it over).
        Assert.StartsWith($"The replay {path} no longer follows its recording after frame {caughtAfter}: ", replayed.Verdict.Message);
        Assert.Contains("the scene's objects", replayed.Verdict.Message);
        Assert.EndsWith(" differ, so it stopped there.", replayed.Verdict.Message);
        // It stopped there: the frames after the check were not played.
        Assert.Equal(caughtAfter, replay.FramesPlayed);
    }

    [Fact]
    public void An_untouched_replay_passes_every_check_and_its_end()
    {
        using var temp = new TempFolder();
        string path = ScriptedSession.RecordOnce(temp);
        var replay = ReplayFile.Open(path, GameVersion.Full);
        var prefs = SessionReplay.PrefsFor(replay.Header, dataFolder: null, NullLogger.Instance);

        using var replayed = ScriptedSession.Replay(replay, prefs, SessionReplay.AsRecorded(ScriptedSession.Options, replay.Header));

        Assert.Equal(new ReplayVerdict(ReplayVerdictKind.Reproduced, null), replayed.Verdict);
        Assert.Equal(ScriptedSession.Frames / 60 - 1, replay.Checks.Count);
        Assert.Equal(SessionReplay.Summary(prefs), replay.End!.Figures);
    }

    // The window closed or --frames ran out: nothing went wrong, but the session was not played to its end.
    [Fact]
    [Trait("Decision", "replay-stopped-early-no-end-line")]
    public void A_replay_stopped_before_its_end_prints_no_end_line_and_says_its_end_went_unchecked()
    {
        using var temp = new TempFolder();
        string path = ScriptedSession.RecordOnce(temp);
        using var console = new ConsoleCapture();

        int exit = EntryPoint.Run("--headless", "--replay", path, "--frames", "100");

        Assert.Equal(0, exit);
        Assert.Equal("", console.Out);
        string line = Assert.Single(console.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(" info "));
        Assert.Contains($" warn TowerDuel: The replay {path} stopped after frame 100 of {ScriptedSession.Frames}, before its end, so its end was not checked.", line);
    }

    [Fact]
    [Trait("Decision", "replay-parted-exit-7")]
    public void The_command_line_ends_a_parted_replay_with_its_line_and_exit_7_and_no_end_line()
    {
        using var temp = new TempFolder();
        string path = ScriptedSession.RecordOnce(temp);

        using var game = GameProcess.StartWith(new Dictionary<string, string> { [SessionReplay.NudgeVariable] = "400" },
            "--headless", "--replay", path);
        var (exit, error) = game.WaitForExit(Patience);

        Assert.Equal(7, exit);
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(" info "));
        Assert.Contains($" fail TowerDuel: The replay {path} no longer follows its recording after frame 420: ", line);
        Assert.Equal("", game.Output);
    }

    // A polite kill ends the session the ordinary way: the recording is sealed there and replays to its end.
    [LinuxFact]
    public void A_recording_ended_by_SIGTERM_is_whole_and_replays_to_its_end()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("run.tdr");
        using (var recording = StartLongRecording(temp, path))
        {
            recording.Signal("TERM");
            Assert.Equal(143, recording.WaitForExit(Patience).Exit);
        }
        var replay = ReplayFile.Open(path, GameVersion.Full);
        Assert.Null(replay.CutShort);

        using var console = new ConsoleCapture();
        int exit = EntryPoint.Run("--headless", "--replay", path);

        Assert.Equal(0, exit);
        Assert.Equal(replay.End!.Figures, console.Out.Trim());
    }

    // The kill comes while the session runs; what reached the disk before it is a replay of all but its last moments.
    [LinuxFact]
    [Trait("Decision", "replay-cut-short-plays-its-frames")]
    public void A_recording_killed_mid_session_plays_its_whole_frames_then_says_where_it_was_cut_with_exit_2()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("run.tdr");
        using (var recording = StartLongRecording(temp, path))
        {
            recording.Signal("KILL");
            recording.WaitForExit(Patience);
        }
        var replay = ReplayFile.Open(path, GameVersion.Full);
        Assert.NotNull(replay.CutShort);
        Assert.True(replay.FrameCount >= 180, $"only {replay.FrameCount} frames were kept");

        using var console = new ConsoleCapture();
        int exit = EntryPoint.Run("--headless", "--replay", path);

        Assert.Equal(2, exit);
        string line = Assert.Single(console.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(" info "));
        Assert.Contains($" fail TowerDuel: {path} is cut short: it ends after frame {replay.FrameCount}, where the recording stopped. It played those frames", line);
        Assert.Equal("", console.Out);
    }

    /// <summary>
    /// A session with no end in sight recording into <paramref name="path"/>, once a few seconds of play are on
    /// disk: headless frames run far faster than a second each.
    /// </summary>
    private static GameProcess StartLongRecording(TempFolder temp, string path)
    {
        var recording = GameProcess.Start("--headless", "--frames", "100000000", "--record", path, "--data-dir", temp.Combine("data"));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(path) && new FileInfo(path).Length > 4_000) && waited.Elapsed < Patience) Thread.Sleep(20);
        return recording;
    }
}
