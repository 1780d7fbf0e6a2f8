using System.Diagnostics;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Replays;

/// <summary>
/// What a player or a script may hand --replay and --record besides a replay file: a folder, a named pipe,
/// a device, a huge file, a folder that is not there. Each is refused at once with one line and exit 2, never
/// waited on, never read whole. The game runs as its own process, so a wait would be a timeout, not a hang.
/// </summary>
public sealed class ReplaySpecialFileTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static TheoryData<string, string> ReplayFiles => new()
    {
        { "folder", "it is a folder, not a file" },
        { "named pipe", "it is not a regular file" },
        { "endless device", "it is not a regular file" },
        { "device that ends at once", "it is not a regular file" },
        { "huge file", "is not a Tower Duel replay: it is larger than any replay (64 MiB)" },
        { "missing file", "there is no such file" },
    };

    [LinuxTheory]
    [Trait("Decision", "replay-files-plain-and-bounded")]
    [MemberData(nameof(ReplayFiles))]
    public void A_replay_that_is_no_file_is_refused_at_once_with_one_line_and_exit_2(string what, string reason)
    {
        using var temp = new TempFolder();
        string path = Make(temp, what);

        using var game = GameProcess.Start("--headless", "--replay", path, "--data-dir", temp.Combine("data"));
        var (exit, error) = game.WaitForExit(Patience);

        Assert.Equal(2, exit);
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(" fail TowerDuel: ", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain("Access to the path", line);
        Assert.False(Directory.Exists(temp.Combine("data")), "a refused replay still made the data folder");
    }

    public static TheoryData<string, string> RecordTargets => new()
    {
        { "folder", "it is a folder, not a file" },
        { "named pipe", "it is not a regular file (a pipe nobody reads)" },
        { "device", "it is not a regular file" },
        { "missing folder", "does not exist" },
    };

    [LinuxTheory]
    [Trait("Decision", "record-target-plain-file")]
    [MemberData(nameof(RecordTargets))]
    public void A_recording_into_what_is_no_file_is_refused_at_once_with_one_line_and_exit_2(string what, string reason)
    {
        using var temp = new TempFolder();
        string path = what switch
        {
            "device" => "/dev/full",
            "missing folder" => temp.Combine("no-such-folder", "run.tdr"),
            _ => Make(temp, what),
        };

        using var game = GameProcess.Start("--headless", "--frames", "3", "--record", path, "--data-dir", temp.Combine("data"));
        var (exit, error) = game.WaitForExit(Patience);

        Assert.Equal(2, exit);
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(" info "));
        Assert.Contains($" fail TowerDuel: Cannot write the replay {path}: ", line);
        Assert.Contains(reason, line);
        Assert.False(Directory.Exists(temp.Combine("no-such-folder")), "the recording made the folder it was not given");
    }

    // A key past 65,535 bytes once threw out of the recorder's header with a stack trace and left 0 bytes.
    [Fact]
    public void A_session_whose_store_holds_a_huge_key_records_and_replays()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        Directory.CreateDirectory(dataDir);
        string key = new('k', 70_000);
        File.WriteAllText(Path.Combine(dataDir, DataFolder.PrefsFileName), $"{{ \"Gold\": 7, \"{key}\": 1 }}");
        string path = temp.Combine("run.tdr");

        using (var recording = GameProcess.Start("--headless", "--frames", "90", "--record", path, "--data-dir", dataDir))
        {
            var (exit, error) = recording.WaitForExit(Patience);
            Assert.True(exit == 0, error);
        }
        using var replay = GameProcess.Start("--headless", "--replay", path);
        var (replayExit, replayError) = replay.WaitForExit(Patience);

        Assert.True(replayExit == 0, replayError);
        Assert.Equal("score 0, best score 0, gold 7", replay.Output.Trim());
    }

    // A full disk: a small memory file system of its own, mounted in a private namespace where one can be.
    [PrivateDiskFact]
    [Trait("Decision", "recording-cut-short-exit-5")]
    public void A_recording_the_disk_refuses_ends_the_session_normally_with_one_line_and_exit_5()
    {
        using var temp = new TempFolder();
        string disk = temp.Combine("disk");
        Directory.CreateDirectory(disk);
        string dataDir = temp.Combine("data");
        string game = Path.Combine(AppContext.BaseDirectory, "TowerDuel.dll");
        // 16 KiB hold the header and some frames; 9,000 frames overflow it mid-session.
        string script = $"mount -t tmpfs -o size=16k tmpfs '{disk}' && exec dotnet '{game}' --headless --frames 9000 --record '{disk}/run.tdr' --data-dir '{dataDir}'";
        var start = new ProcessStartInfo("unshare", ["-rm", "sh", "-c", script]) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["HOME"] = temp.Path;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), "the game did not end");

        Assert.Equal(5, process.ExitCode);
        // Beside the launch's own information lines (where the kit came from), one line says what went wrong.
        string line = Assert.Single(error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(" info "));
        Assert.Contains($" fail TowerDuel: The replay {disk}/run.tdr could not be written whole (", line);
        // The session itself was played and kept.
        Assert.True(File.Exists(Path.Combine(dataDir, DataFolder.PrefsFileName)));
    }

    private static string Make(TempFolder temp, string what)
    {
        string path = temp.Combine("thing");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "named pipe":
                using (var fifo = Process.Start("mkfifo", [path])) fifo.WaitForExit();
                break;
            case "endless device":
                return "/dev/zero";
            case "device that ends at once":
                return "/dev/null";
            case "huge file":
                // Sparse: two gigabytes that take no room, and start like a replay.
                using (var file = File.Create(path))
                {
                    file.Write("TDRP"u8);
                    file.SetLength(2L * 1024 * 1024 * 1024);
                }
                break;
            case "missing file":
                break;
            default:
                throw new ArgumentException(what);
        }
        return path;
    }
}

/// <summary>A test that mounts a small file system of its own in a private namespace; skipped where none can be.</summary>
public sealed class PrivateDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> CanMount = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("unshare", ["-rm", "sh", "-c", "mount -t tmpfs -o size=16k tmpfs /mnt"])
            {
                RedirectStandardError = true,
            })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public PrivateDiskFactAttribute()
    {
        if (!CanMount.Value) Skip = "no private file system can be mounted here (unshare and a user namespace are needed)";
    }
}
