using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Prefs;

/// <summary>
/// Opens the files the game keeps for itself (preferences, the remembered window, the kit cache) so that no
/// file found under their names can make the start wait or eat the memory: a named pipe opened the ordinary
/// way waits for a writer that may never come, and a device reads on for ever. On Unix the file is opened
/// non-blocking; what cannot seek (a pipe, a socket, a terminal) is refused before a byte is read, as is a
/// file larger than its reader expects; and a file must end where its size says it does, which a device such
/// as /dev/zero never does.
/// </summary>
public static partial class RegularFile
{
    /// <summary>
    /// The file opened for reading at its start, its size checked against <paramref name="maxBytes"/>.
    /// </summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="DirectoryNotFoundException">A folder on the way is missing.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="IOException">It is a folder, not a regular file, too large, or reading failed; the message says which in a few words.</exception>
    public static FileStream OpenForReading(string path, long maxBytes, int bufferSize = 0)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        var handle = OpenWithoutWaiting(path);
        try
        {
            var stream = new FileStream(handle, FileAccess.Read, bufferSize);
            // Pipes, sockets and terminals cannot seek; a plain file always can.
            if (!stream.CanSeek) throw new IOException("it is not a regular file");
            if (stream.Length > maxBytes) throw new IOException($"it is larger than {Describe(maxBytes)}");
            // A device reports no size and reads on regardless; an empty file has nothing to read.
            if (stream.Length == 0)
            {
                if (stream.ReadByte() != -1) throw new IOException(NotRegular);
                stream.Position = 0;
            }
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Every byte of the file, read as <see cref="OpenForReading"/> opens it.</summary>
    /// <exception cref="IOException">As for <see cref="OpenForReading"/>, or the file reads on past its size (a device).</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var stream = OpenForReading(path, maxBytes);
        var bytes = GC.AllocateUninitializedArray<byte>((int)stream.Length);
        stream.ReadExactly(bytes);
        if (stream.ReadByte() != -1) throw new IOException(NotRegular);
        return bytes;
    }

    private const string NotRegular = "it is not a regular file (it reads on past its size)";

    private static string Describe(long bytes) =>
        bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MiB" : bytes >= 1024 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";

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
