/*
 * Checks when the store tries again after a failed save, and which temporary files it removes on
 * opening. The first two tests block saving with a plain file where the data folder belongs, then
 * move a manual clock, so that no real time is waited. The number of tries is read from the debug
 * log. The last test names temporary files after a dead, a living and its own process, then opens
 * the store and lists what remains.
 */
using System.Diagnostics;
using Platform.Files;
using Platform.Prefs;

namespace Platform.Tests.Prefs;

/// <summary>What a save that fails does next, and what the store clears away from earlier saves cut short.</summary>
public sealed class SaveRetryAndLeftoverTests
{
    [Fact]
    [Trait("Decision", "save-retry-backoff")]
    public void After_a_failed_save_the_next_try_waits_and_the_way_out_tries_at_once()
    {
        using var folder = new PrefsFolder();
        string dataDir = Path.Combine(folder.Folder, "data");
        File.WriteAllText(dataDir, "a file where the data folder belongs");
        // The store shares the folder's clock, so each Advance below moves the end of its wait.
        var store = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"), folder.Log, folder.Clock);

        store.SetInt("Gold", 1);
        store.Save();
        Assert.Equal("the last save failed", store.SavingProblem);

        // The way is clear again, but the wait is not over: a frame's save must not try.
        File.Delete(dataDir);
        store.SetInt("Gold", 2);
        // One millisecond short of the wait nothing may happen; the last millisecond, added below,
        // lands exactly on its end and must be enough.
        folder.Clock.Advance(FilePreferenceStore.FirstRetryWait - TimeSpan.FromMilliseconds(1));
        store.Save();
        Assert.True(store.IsDirty);
        // A save that goes through makes the folder, so its absence shows that none was tried.
        Assert.False(Directory.Exists(dataDir), "a save was tried before the wait was over");

        folder.Clock.Advance(TimeSpan.FromMilliseconds(1));
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Null(store.SavingProblem);
        Assert.Single(folder.Warnings, w => w.StartsWith("Could not save"));

        // Blocked again: the way out does not wait.
        Directory.Delete(dataDir, recursive: true);
        File.WriteAllText(dataDir, "blocked again");
        store.SetInt("Gold", 3);
        store.Save();
        Assert.True(store.IsDirty);
        File.Delete(dataDir);
        // The clock has not moved since the blocked save, so only a call that ignores the waits
        // can write here.
        Assert.True(store.SaveNow());
        Assert.Equal(3, new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"), folder.Log, folder.Clock).GetInt("Gold"));
    }

    [Fact]
    [Trait("Decision", "save-retry-backoff")]
    public void Waits_between_failed_saves_double_up_to_the_longest()
    {
        using var folder = new PrefsFolder();
        string dataDir = Path.Combine(folder.Folder, "data");
        File.WriteAllText(dataDir, "blocked");
        var store = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"), folder.Log, folder.Clock);
        store.SetInt("Gold", 1);
        // This first failure starts the first wait; the loop below measures that one and the seven
        // after it.
        store.Save();

        var waits = new List<TimeSpan>();
        for (int attempt = 0; attempt < 8; attempt++) waits.Add(WaitUntilNextTry(store, folder));

        // The wait doubles from 2 to 32 seconds; the next would be 64 but is held at 60, and stays
        // there.
        Assert.Equal([2, 4, 8, 16, 32, 60, 60, 60], waits.Select(w => (int)w.TotalSeconds));
    }

    // Moves the clock a second at a time until the store tries again (each try after the first failure says
    // so at debug level) and returns how long that took.
    private static TimeSpan WaitUntilNextTry(FilePreferenceStore store, PrefsFolder folder)
    {
        var waited = TimeSpan.Zero;
        int tries = RetriesLogged(folder);
        while (RetriesLogged(folder) == tries)
        {
            // Five minutes is well beyond the longest wait expected, so a store that stops trying
            // fails the test instead of looping for ever.
            if (waited > TimeSpan.FromMinutes(5)) throw new InvalidOperationException("the store never tried again");
            folder.Clock.Advance(TimeSpan.FromSeconds(1));
            waited += TimeSpan.FromSeconds(1);
            store.Save();
        }
        return waited;
    }

    /// <summary>
    /// This depends on the word "again" in the store's message and on the folder's logger letting
    /// debug entries through.
    /// </summary>
    private static int RetriesLogged(PrefsFolder folder) =>
        folder.Logs.Entries.Count(e => e.Level == Microsoft.Extensions.Logging.LogLevel.Debug && e.Message.Contains("again"));

    [Fact]
    [Trait("Decision", "save-temp-sweep")]
    public void Leftovers_of_dead_saves_go_at_start_and_a_live_copys_fresh_save_stays()
    {
        using var folder = new PrefsFolder();
        File.WriteAllText(folder.PrefsPath, "{\"Gold\": 9}");
        // The process only has to be alive while the store looks up its number. Disposing the
        // object would not end it, hence the kill in the finally block.
        using var live = Process.Start(new ProcessStartInfo("sleep", ["60"]))!;
        try
        {
            int dead = DeadProcessId();
            string deadSave = TemporaryName(folder, dead);
            // The number of the running test process does not protect a file: this one is expected
            // to go along with the dead one's.
            string ownNumber = TemporaryName(folder, Environment.ProcessId);
            string liveFresh = TemporaryName(folder, live.Id);
            // A word stands where the process number belongs, so the sweep must leave this file
            // alone at both openings.
            string notOurs = Path.Combine(folder.Folder, "prefs.json.backup.tmp");
            foreach (string file in new[] { deadSave, ownNumber, liveFresh, notOurs }) File.WriteAllText(file, "{");

            var store = folder.Open();

            Assert.Equal(9, store.GetInt("Gold"));
            Assert.Equal(new[] { Path.GetFileName(liveFresh), Path.GetFileName(notOurs) }.Order(), folder.Others());

            // The same live number on a file a minute old is a dead writer whose number was taken again.
            File.SetLastWriteTimeUtc(liveFresh, folder.Clock.GetUtcNow().UtcDateTime - TemporaryFileSweep.StaleAfter);
            // Opening alone does the sweep, so the store is not kept. The file's age was set from
            // the manual clock because that is the clock this store is given.
            folder.Open();
            Assert.Equal([Path.GetFileName(notOurs)], folder.Others());
        }
        finally
        {
            live.Kill();
            live.WaitForExit();
        }
    }

    /// <summary>
    /// Process 1234 gives prefs.json.1234.tmp; the shape must match the one the sweep looks for, or
    /// the files would stay for the wrong reason.
    /// </summary>
    private static string TemporaryName(PrefsFolder folder, int processId) => $"{folder.PrefsPath}.{processId}.tmp";

    /// <summary>
    /// The command ends at once and is waited for, so the number is one the system really gave out
    /// and whose process is gone. The Process object still knows it after the exit.
    /// </summary>
    private static int DeadProcessId()
    {
        using var process = Process.Start(new ProcessStartInfo("true"))!;
        process.WaitForExit();
        return process.Id;
    }
}
