using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Platform.Prefs;
using TestSupport.Logging;

namespace Platform.Tests.Prefs;

/// <summary>A temporary data folder with a prefs.json in some state, the store opened on it, and what it logged.</summary>
public sealed class PrefsFolder : IDisposable
{
    public PrefsFolder()
    {
        Folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;
        Log = LoggerFactory.Create(b => b.SetMinimumLevel(LogLevel.Trace).AddProvider(Logs)).CreateLogger("test");
    }

    public string Folder { get; }

    public string PrefsPath => Path.Combine(Folder, "prefs.json");

    public ManualClock Clock { get; } = new();

    public CapturingLoggerProvider Logs { get; } = new();

    public ILogger Log { get; }

    public FilePreferenceStore Open() => new(PrefsPath, Log, Clock);

    /// <summary>Every name in the folder but prefs.json itself, sorted.</summary>
    public string[] Others() =>
        Directory.EnumerateFileSystemEntries(Folder).Select(Path.GetFileName).Where(n => n != "prefs.json").Order().ToArray()!;

    public IEnumerable<string> Warnings => Logs.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>Makes a named pipe: the one kind of file whose plain opening waits for a writer.</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
