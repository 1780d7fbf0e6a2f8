using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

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
/// Reads the preference file without ever waiting on it. Opening a named pipe for reading waits for a writer
/// that may never come, so on Unix the file is opened non-blocking and anything that is not a plain file is
/// refused before a byte is read.
/// </summary>
internal static partial class PrefsFileReader
{
    /// <summary>Far beyond any file the game writes; past it the file is not ours to judge.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    public static PrefsRead Read(string path)
    {
        if (Directory.Exists(path)) return Unreadable("it is a folder, not a file");

        SafeFileHandle handle;
        try
        {
            handle = OpenWithoutWaiting(path);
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

        try
        {
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            // Pipes, sockets and terminals cannot seek; a plain file always can.
            if (!stream.CanSeek) return Unreadable("it is not a regular file");
            if (stream.Length > MaxBytes) return Unreadable($"it is larger than {MaxBytes / (1024 * 1024)} MiB");
            return new PrefsRead(PrefsReadOutcome.Read, ReadAll(stream), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(e.Message);
        }
        finally
        {
            handle.Dispose();
        }
    }

    private static PrefsRead Unreadable(string problem) => new(PrefsReadOutcome.Unreadable, null, problem);

    // A device can claim a length of 0 and then never end, so the cap holds while reading too.
    private static byte[] ReadAll(FileStream stream)
    {
        using var bytes = new MemoryStream(stream.Length > 0 ? (int)stream.Length : 256);
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > MaxBytes) throw new IOException($"it is larger than {MaxBytes / (1024 * 1024)} MiB");
        }
        return bytes.ToArray();
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        int flags;
        if (OperatingSystem.IsLinux()) flags = LinuxNonBlock | LinuxCloseOnExec;
        else if (OperatingSystem.IsMacOS()) flags = MacNonBlock | MacCloseOnExec;
        else return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        int fd = OpenNative(path, flags);
        if (fd >= 0) return new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        string reason = Marshal.GetPInvokeErrorMessage(errno);
        throw errno switch
        {
            ErrnoNoEntry => new FileNotFoundException(reason, path),
            ErrnoNotDirectory => new DirectoryNotFoundException(reason),
            ErrnoPermission or ErrnoAccess => new UnauthorizedAccessException(reason),
            _ => new IOException(reason),
        };
    }

    // open(2) flags and error numbers; read-only is 0 on both systems.
    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;
    private const int ErrnoPermission = 1;
    private const int ErrnoNoEntry = 2;
    private const int ErrnoAccess = 13;
    private const int ErrnoNotDirectory = 20;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags);
}
