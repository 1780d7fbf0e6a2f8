/*
 * Starts the game as a separate unprivileged process on folders it can list but not write, and
 * judges it by its exit code, its error output and what is left on disk. The folders are made
 * first and closed afterwards, since nothing could be created in them once they are read-only.
 */
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>A data folder and a cache folder the player may read but not write, as a real unprivileged process meets them.</summary>
public sealed class ReadOnlyFolderTests
{
    [UnprivilegedFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    [Trait("Decision", "one-copy-per-save-folder")]
    public void A_folder_that_cannot_be_written_is_not_another_owner_the_game_plays_and_ends_with_3()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        string cacheHome = temp.Combine("cache");
        Directory.CreateDirectory(dataDir);
        Directory.CreateDirectory(Path.Combine(cacheHome, "tower-duel"));
        var readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        // Read, write and execute for everyone, so that the temporary folder itself does not block
        // the way to the folders under test.
        File.SetUnixFileMode(temp.Path, (UnixFileMode)0b111_111_111);
        foreach (string folder in (string[])[dataDir, cacheHome, Path.Combine(cacheHome, "tower-duel")]) File.SetUnixFileMode(folder, readOnly);

        using var game = GameProcess.StartUnprivilegedWith(new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cacheHome },
            "--headless", "--frames", "3", "--data-dir", dataDir);
        var (exit, error) = game.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.Equal(ExitCodes.ProgressNotSaved, exit);
        // A lock file that cannot be created must not be taken for one held by another running
        // copy.
        Assert.DoesNotContain("Another Tower Duel", error);
        Assert.Contains("Could not save preferences", error);
        Assert.Contains("Could not keep the kit", error);
        // Not even a lock file or a half-written temporary file may appear.
        Assert.Empty(Directory.GetFileSystemEntries(dataDir));
        // An unhandled exception or stack trace would print lines without this prefix and fail
        // here.
        Assert.All(error.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.Matches(@"^\d\d:\d\d:\d\d (dbug|info|warn|fail) [\w.]+: \S", line));
    }
}
