/*
 * Provokes failures and signals, then checks the exit code together with what was written to
 * standard error. Most tests start the game as a process of its own through GameProcess and wait
 * for it to end. The screenshot and display tests call EntryPoint.Run inside the test process
 * instead, with ConsoleCapture collecting the error text. AssertOneLineFormat is shared by the
 * tests that examine the log as a whole.
 */
using System.Diagnostics;
using System.Text.Json;
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// How the game ends when something it was asked to keep could not be kept, or when it is told to stop: the exit
/// code a script sees and the line a person reads on standard error. Every run uses a temporary data folder.
/// </summary>
public sealed class ExitCodeTests
{
    /// <summary>
    /// The longest wait for a game process to end, so that a hanging game fails the test rather
    /// than stalling the suite.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [UnprivilegedFact]
    [Trait("Decision", "unreadable-prefs-left-alone")]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_prefs_file_the_player_cannot_read_is_left_alone_and_the_run_ends_with_code_3()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        Directory.CreateDirectory(dataDir);
        // Open to anyone, so the only thing in the way is the file's own permission.
        File.SetUnixFileMode(temp.Path, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(dataDir, (UnixFileMode)0b111_111_111);
        string prefs = Path.Combine(dataDir, DataFolder.PrefsFileName);
        File.WriteAllText(prefs, "{\"Gold\": 4321}");
        // Only the file's owner, the user running the test, may read or write it; the game is
        // started as a user without that right.
        File.SetUnixFileMode(prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        using var game = GameProcess.StartUnprivileged("--headless", "--frames", "3", "--data-dir", dataDir);
        var (exit, error) = game.WaitForExit(Patience);

        Assert.Equal(ExitCodes.ProgressNotSaved, exit);
        Assert.Contains("permission denied", error);
        Assert.Contains("progress could not be saved", error);
        // The folder is open to writing, so the game could have replaced the file even without the
        // right to read it. Unchanged content shows that it did not.
        Assert.Equal("{\"Gold\": 4321}", File.ReadAllText(prefs));
        Assert.Equal([prefs, Path.Combine(dataDir, DataFolderLock.FileName)], Directory.GetFileSystemEntries(dataDir).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The texts name the cases in the test report and also select the setup: the test compares
    /// with the first one, and anything else gets the pipe.
    /// </summary>
    public static TheoryData<string> DataFoldersThatCannotBeKept => new() { "a file where the folder belongs", "a pipe named prefs.json" };

    [Theory]
    [Trait("Decision", "exit-codes")]
    [MemberData(nameof(DataFoldersThatCannotBeKept))]
    public void A_session_that_could_not_be_saved_says_so_at_exit_and_ends_with_code_3(string kind)
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        if (kind == "a file where the folder belongs")
        {
            // With a plain file at this path, the data folder cannot be created.
            File.WriteAllText(dataDir, "not a folder");
        }
        else
        {
            Directory.CreateDirectory(dataDir);
            // Opening a pipe to read normally blocks until someone writes to it, so this case also
            // catches a game that would hang on loading. The wait below makes sure the pipe exists
            // before the game starts.
            using var mkfifo = Process.Start("mkfifo", [Path.Combine(dataDir, DataFolder.PrefsFileName)]);
            mkfifo.WaitForExit();
        }

        using var game = GameProcess.Start("--headless", "--frames", "3", "--data-dir", dataDir);
        var (exit, error) = game.WaitForExit(Patience);

        Assert.Equal(ExitCodes.ProgressNotSaved, exit);
        // Other warnings may come earlier; the line about lost progress has to be the last one a
        // person sees.
        string last = error.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains("This session's progress could not be saved", last);
        AssertOneLineFormat(error);
    }

    [Theory]
    [Trait("Decision", "log-line-format")]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_log_line_has_one_format_and_verbose_adds_the_debug_lines(bool verbose)
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        // Makes saving fail, so that there is something to log even without --verbose.
        File.WriteAllText(dataDir, "not a folder");
        string[] args = ["--headless", "--frames", "3", "--data-dir", dataDir];

        using var game = GameProcess.Start(verbose ? [.. args, "--verbose"] : args);
        var (exit, error) = game.WaitForExit(Patience);

        Assert.Equal(ExitCodes.ProgressNotSaved, exit);
        // Comparing with the flag tests both ways: the debug line must be there with --verbose and
        // must be missing without it.
        AssertOneLineFormat(error);
        // The try at exit fails again; saying so is a detail for whoever asked for them.
        Assert.Equal(verbose, error.Contains(" dbug TowerDuel: Could not save preferences", StringComparison.Ordinal));
        Assert.Contains(" warn TowerDuel: Could not save preferences", error);
    }

    /// <summary>
    /// Checks line by line, so a message or stack trace running on to a second line fails.
    /// "12:34:56 warn TowerDuel: Could not save" passes: time, four-letter level, category, then
    /// text. The check for emptiness is needed because Assert.All accepts an empty list.
    /// </summary>
    private static void AssertOneLineFormat(string error)
    {
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d (trce|dbug|info|warn|fail|crit) [\w.]+: \S", line));
    }

    public static TheoryData<string, int> Signals => new()
    {
        { "INT", ExitCodes.Interrupted },
        { "TERM", ExitCodes.Terminated },
    };

    [Theory]
    [Trait("Decision", "exit-codes")]
    [MemberData(nameof(Signals))]
    public void A_signal_saves_and_ends_with_the_conventional_code(string signal, int code)
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        string prefs = Path.Combine(dataDir, DataFolder.PrefsFileName);
        // The frame count is far too high to be reached here, so the signal is what ends the run.
        using var game = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", dataDir);

        // The first save shows that the game is up and running; a signal sent sooner could reach
        // it while it is still starting.
        GameProcess.WaitForFirstSave(prefs);
        game.Signal(signal);
        var (exit, _) = game.WaitForExit(Patience);

        Assert.Equal(code, exit);
        // Parsing throws on a file cut off halfway, so this also shows that the signal left whole
        // JSON behind.
        using var saved = JsonDocument.Parse(File.ReadAllBytes(prefs));
        Assert.Equal(1, saved.RootElement.GetProperty("role1").GetInt32());
        Assert.Equal([prefs, Path.Combine(dataDir, DataFolderLock.FileName)], Directory.GetFiles(dataDir).Order(StringComparer.Ordinal));
    }

    public static TheoryData<string> PicturePathsThatCannotBeWritten => new() { "under a file", "a folder" };

    [Theory]
    [Trait("Decision", "exit-codes")]
    [MemberData(nameof(PicturePathsThatCannotBeWritten))]
    public void A_screenshot_that_cannot_be_written_ends_with_code_4_before_any_window_opens(string kind)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.Combine("file"), "");
        Directory.CreateDirectory(temp.Combine("folder.png"));
        // One path is taken by a folder that is named like a picture; the other has a plain file
        // where its parent folder would have to be.
        string path = kind == "a folder" ? temp.Combine("folder.png") : temp.Combine("file", "shot.png");

        int exit;
        string error;
        using (var console = new ConsoleCapture())
        {
            exit = EntryPoint.Run("--frames", "2", "--screenshot", path, "--data-dir", temp.Combine("data"));
            error = console.Error;
        }

        Assert.Equal(ExitCodes.ScreenshotNotSaved, exit);
        Assert.Contains(kind == "a folder" ? "names a folder" : "cannot be saved", error);
        // A missing data folder shows that the run ended before it prepared anything for play.
        Assert.False(Directory.Exists(temp.Combine("data")), "the game started though the picture could not be kept");
    }

    [LinuxFact]
    [Trait("Decision", "exit-codes")]
    public void Without_a_display_the_game_says_it_needs_a_window_and_ends_with_code_2()
    {
        using var temp = new TempFolder();
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // Both are cleared because a Linux desktop may offer X11, Wayland or both, and either one
        // could still give the game a window.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            int exit;
            string error;
            using (var console = new ConsoleCapture())
            {
                exit = EntryPoint.Run("--frames", "1", "--data-dir", temp.Combine("data"));
                error = console.Error;
            }

            Assert.Equal(ExitCodes.NoDisplay, exit);
            Assert.Contains(LaunchRules.WindowNeeded, error);
        }
        finally
        {
            // The game ran inside this process, so tests that need a display later depend on these
            // being put back, even after a failed assertion.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }
}
