using System.Diagnostics;

namespace Platform.Files;

/// <summary>
/// Removes the temporary files that saves cut short by a crash or a kill left beside a file the game keeps
/// (the preferences, the remembered window, the kit cache).
/// </summary>
/// <remarks>
/// Each save writes "NAME.PID.tmp" beside NAME, named after the process that writes it. Another copy of the game
/// on the same folder is alive and its save takes milliseconds, so a file is left alone only while its
/// process runs and it is younger than <see cref="StaleAfter"/>; the age covers a dead writer whose
/// number a new, unrelated process has taken. Should a sweep still catch a live save, that save's rename
/// fails and it is simply tried again later: the file it replaces is never touched.
/// </remarks>
public static class TemporaryFileSweep
{
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    /// <summary>Where this process writes the next version of <paramref name="path"/> before renaming it over.</summary>
    public static string TemporaryPath(string path, int processId) => $"{path}.{processId}.tmp";

    /// <summary>Deletes the leftovers beside <paramref name="path"/> and returns how many went.</summary>
    public static int Run(string path, DateTime utcNow)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return 0;
        string prefix = Path.GetFileName(path) + ".";
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                string middle = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                if (!int.TryParse(middle, out int processId)) continue; // not one of ours
                if (IsLiveSave(file, processId, utcNow)) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder we cannot list is one we cannot save into either; the save will say so.
        }
        return removed;
    }

    private static bool IsLiveSave(string file, int processId, DateTime utcNow)
    {
        // Our own number cannot be a save in progress: this process has not saved yet.
        if (processId == Environment.ProcessId || !IsRunning(processId)) return false;
        try
        {
            return utcNow - File.GetLastWriteTimeUtc(file) < StaleAfter;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
