namespace TowerDuel;

/// <summary>
/// The file --screenshot names, checked before the run (so a path that cannot be written fails at once, not
/// after every frame has run) and after it (so a picture the backend failed to write is not reported as taken).
/// </summary>
public sealed class ScreenshotTarget
{
    private readonly DateTime? _writtenBefore;

    private ScreenshotTarget(string path)
    {
        FullPath = path;
        _writtenBefore = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
    }

    public string FullPath { get; }

    /// <summary>The target, or why a picture cannot be written there.</summary>
    public static (ScreenshotTarget? Target, string? Problem) Prepare(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return (null, $"--screenshot names a folder, not a file: {full}");
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return (new ScreenshotTarget(full), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"The picture cannot be saved to {path}: {e.Message}");
        }
    }

    /// <summary>True when the run left a new picture at the path.</summary>
    public bool WasWritten() =>
        File.Exists(FullPath) && (_writtenBefore is not DateTime before || File.GetLastWriteTimeUtc(FullPath) != before);
}
