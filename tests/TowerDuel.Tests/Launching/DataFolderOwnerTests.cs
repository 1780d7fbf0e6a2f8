/*
 * Plays out the sharing of one data folder with real game processes. StartOwner launches a copy
 * that keeps running and returns once its preferences file is there; only then may a second copy
 * start, or it could win the folder itself. The tests then read the second copy's exit code, its
 * standard error and the files left in the folder.
 */
using TowerDuel.Tests.Support;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// Two copies of the game on one data folder, as real processes: the first owns it, the second plays without
/// saving and says so, and a folder whose owner was killed is free again for the next copy.
/// </summary>
public sealed class DataFolderOwnerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    [Trait("Decision", "one-copy-per-save-folder")]
    public void A_second_copy_says_so_keeps_nothing_and_ends_with_3_and_a_killed_owner_frees_the_folder()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        string prefs = Path.Combine(dataDir, DataFolder.PrefsFileName);
        using var first = StartOwner(dataDir);
        // Taken before the second copy starts. The bytes show a changed file, the write time also
        // one rewritten with the same content.
        byte[] ownersFile = File.ReadAllBytes(prefs);
        var ownersWrite = File.GetLastWriteTimeUtc(prefs);

        using (var second = GameProcess.Start("--headless", "--frames", "30", "--data-dir", dataDir))
        {
            var (exit, error) = second.WaitForExit(Patience);
            Assert.Equal(ExitCodes.ProgressNotSaved, exit);
            var warnings = error.Split('\n').Where(l => l.Contains("Another Tower Duel", StringComparison.Ordinal)).ToArray();
            // Exactly one warning is expected. A log line opens with time, level and category, and
            // the colons in the time have no space after them, so the first ": " ends that prefix
            // and the message starts two characters later.
            Assert.Equal([$"Another Tower Duel (process {first.Id}) is using the save folder {dataDir}; this session plays without saving"],
                warnings.Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
            Assert.Contains("could not be saved (another Tower Duel is using this save folder)", error);
        }
        Assert.Equal(ownersFile, File.ReadAllBytes(prefs));
        Assert.Equal(ownersWrite, File.GetLastWriteTimeUtc(prefs));
        // Nothing else may be left behind, such as a temporary file of the second copy.
        Assert.Equal([DataFolder.PrefsFileName, DataFolderLock.FileName], Names(dataDir));

        first.Kill();
        // Deleted only after the owner is dead, so that a preferences file found at the end must
        // come from the next copy.
        File.Delete(prefs);
        using var next = GameProcess.Start("--headless", "--frames", "30", "--data-dir", dataDir);
        var (nextExit, nextError) = next.WaitForExit(Patience);
        Assert.Equal(ExitCodes.Ok, nextExit);
        Assert.DoesNotContain("Another Tower Duel", nextError);
        Assert.True(File.Exists(prefs), "the copy after the killed owner did not save");
    }

    [XvfbFact]
    [Trait("Decision", "one-copy-per-save-folder")]
    public void A_second_copys_window_is_not_remembered_over_the_owners()
    {
        using var temp = new TempFolder();
        string dataDir = temp.Combine("data");
        using var first = StartOwner(dataDir);

        using var server = XServer.StartWithScreen("1280x720x24");
        // Runs without --headless, since the test is about the window's own file; the virtual
        // screen gives it a display to open on.
        using var second = GameProcess.StartWith(new Dictionary<string, string> { ["DISPLAY"] = server.Display },
            "--mute", "--frames", "5", "--data-dir", dataDir);
        var (exit, _) = second.WaitForExit(Patience);

        Assert.Equal(ExitCodes.ProgressNotSaved, exit);
        Assert.False(File.Exists(Path.Combine(dataDir, "window.json")), "the copy that does not own the folder wrote its window there");
    }

    /// <summary>A copy that plays on and on in <paramref name="dataDir"/>, once it owns the folder and is in its loop.</summary>
    private static GameProcess StartOwner(string dataDir)
    {
        // So many frames that the copy does not finish by itself while a test is using it.
        var owner = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", dataDir);
        try
        {
            GameProcess.WaitForFirstSave(Path.Combine(dataDir, DataFolder.PrefsFileName));
            return owner;
        }
        catch
        {
            // The caller has received nothing to dispose yet, so a copy that never saved must be
            // cleaned up here.
            owner.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The file system promises no order, so the names are sorted before they are compared.
    /// </summary>
    private static string[] Names(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
