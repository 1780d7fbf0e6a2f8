using Platform.Files;

namespace Platform.Prefs;

/// <summary>What became of reading the preference file.</summary>
internal enum PrefsReadOutcome
{
    /// <summary>No file yet: a first start.</summary>
    Missing,

    /// <summary>The bytes are in hand; whether they make sense is the parser's question.</summary>
    Read,

    /// <summary>
    /// The file is there but its bytes could not be had (permissions, I/O, a folder, a pipe, a device): nothing
    /// is known about what it holds, so it must be neither moved nor replaced.
    /// </summary>
    Unreadable,
}

internal readonly record struct PrefsRead(PrefsReadOutcome Outcome, byte[]? Bytes, string? Problem);

/// <summary>
/// Reads the preference file without ever waiting on it (see <see cref="RegularFile"/>): anything that is not
/// a plain file of a sane size is refused, and the store then neither moves nor replaces it.
/// </summary>
internal static class PrefsFileReader
{
    /// <summary>Far beyond any file the game writes; past it the file is not ours to judge.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    public static PrefsRead Read(string path)
    {
        try
        {
            return new PrefsRead(PrefsReadOutcome.Read, RegularFile.ReadAll(path, MaxBytes), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new PrefsRead(PrefsReadOutcome.Missing, null, null);
        }
        catch (UnauthorizedAccessException)
        {
            return Unreadable("permission denied");
        }
        catch (IOException e)
        {
            return Unreadable(e.Message);
        }
    }

    private static PrefsRead Unreadable(string problem) => new(PrefsReadOutcome.Unreadable, null, problem);
}
