using Microsoft.Extensions.Logging;
using Platform.Files;
using Platform.Prefs;

namespace TowerDuel;

/// <summary>
/// Makes one copy of the game at a time the owner of a data folder: the one whose progress is saved there and
/// whose window is remembered. Two copies saving into one folder would each write their own gold over the
/// other's, so the second one plays without saving and says so.
/// </summary>
/// <remarks>
/// The owner holds an exclusive lock on <see cref="FileName"/> for the whole session (on Linux and macOS an
/// advisory lock, which the runtime takes for a file opened without sharing; on Windows the file's sharing
/// lock). The system drops it when the process ends, however it ends, so a crash or a kill never leaves the
/// folder locked. The file itself stays: deleting it at exit would let a third copy lock a new file while a
/// second still waits on the old one.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "session.lock";

    /// <summary>The one sentence the title shows and the log gives when another copy owns the folder.</summary>
    public const string HeldElsewhereProblem = "another Tower Duel is using this save folder";

    // The owner writes its process number into the file, for the line the next copy gives.
    private const int LargestLockFile = 64;

    private readonly FileStream? _held;

    private DataFolderLock(string folder, FileStream? held, bool heldElsewhere)
    {
        Folder = folder;
        _held = held;
        HeldElsewhere = heldElsewhere;
    }

    public string Folder { get; }

    /// <summary>True when another process owns the folder: this session must not write into it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the folder for this process, making it when it is missing. A folder that cannot be made or a lock
    /// file that cannot be opened is not another owner: the session goes on, and its first save says what is wrong.
    /// </summary>
    public static DataFolderLock Take(string folder, ILogger log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            WriteOwner(stream);
            return new DataFolderLock(folder, stream, heldElsewhere: false);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            string owner = OwnerOf(path) is int id ? $" (process {id})" : "";
            log.LogWarning("Another Tower Duel{Owner} is using the save folder {Folder}; this session plays without saving", owner, folder);
            return new DataFolderLock(folder, null, heldElsewhere: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogDebug("Could not lock the save folder {Folder}: {Reason}", folder, e.Message);
            return new DataFolderLock(folder, null, heldElsewhere: false);
        }
    }

    /// <summary>The preference store of the folder: saving there when this process owns it, only reading when another does.</summary>
    public IPreferenceStore OpenPrefs(ILogger log)
    {
        string path = Path.Combine(Folder, DataFolder.PrefsFileName);
        return HeldElsewhere ? FilePreferenceStore.WithoutSaving(path, HeldElsewhereProblem, log) : new FilePreferenceStore(path, log);
    }

    private static void WriteOwner(FileStream stream)
    {
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (IOException)
        {
            // A full disk: the lock is held all the same, only the owner's number is missing.
        }
    }

    // The lock refused because another process holds it: EWOULDBLOCK on Linux (11) and macOS (35), a sharing
    // violation on Windows.
    private static bool IsHeldByAnother(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult == unchecked((int)0x80070020)
        : OperatingSystem.IsMacOS() ? e.HResult == 35
        : e.HResult == 11;

    private static int? OwnerOf(string path)
    {
        try
        {
            string text = System.Text.Encoding.ASCII.GetString(RegularFile.ReadAll(path, LargestLockFile));
            return int.TryParse(text.Trim(), out int id) ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null; // Windows keeps the owner's file closed to others; the line goes without the number
        }
    }

    public void Dispose() => _held?.Dispose();
}
