using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Files;

/// <summary>
/// Opens the files the game keeps (preferences, the remembered window, the kit cache, the data folder's lock,
/// replays) so that nothing found under their names can make the game wait or eat its memory: a named pipe
/// opened the ordinary way waits for its other end, and a device reads on for ever. On Unix a file is opened
/// non-blocking and must be a regular file: what cannot seek (a pipe, a socket, a terminal) is refused before a
/// byte is read, as is a file larger than its reader takes and one that reads on past its size (/dev/zero);
/// then the system is asked the file's type (statx on Linux, fstat on macOS), which also refuses a device that
/// seeks and ends (/dev/null, a disk). Where the type cannot be asked for, the seek and size checks stand alone.
/// </summary>
public static partial class RegularFile
{
    private const string NotRegular = "it is not a regular file (a pipe, a socket or a device)";
    private const string ReadsOn = "it is not a regular file (it reads on past its size)";

    /// <summary>
    /// The file opened for reading at its start, its size checked against <paramref name="maxBytes"/>.
    /// </summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="DirectoryNotFoundException">A folder on the way is missing.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="FileTooLargeException">It holds more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It is a folder, not a regular file, or reading failed; the message says which in a few words.</exception>
    public static FileStream OpenForReading(string path, long maxBytes, int bufferSize = 0)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        var handle = OpenWithoutWaiting(path, write: false);
        try
        {
            var stream = new FileStream(handle, FileAccess.Read, bufferSize);
            // Pipes, sockets and terminals cannot seek; a plain file always can.
            if (!stream.CanSeek) throw new IOException(NotRegular);
            if (stream.Length > maxBytes) throw new FileTooLargeException(maxBytes);
            // A device may report no size and read on regardless; an empty file has nothing to read.
            if (stream.Length == 0)
            {
                if (stream.ReadByte() != -1) throw new IOException(ReadsOn);
                stream.Position = 0;
            }
            if (!IsRegularWhereKnown(handle)) throw new IOException(NotRegular);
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
        if (stream.ReadByte() != -1) throw new IOException(ReadsOn);
        return bytes;
    }

    /// <summary>
    /// Makes <paramref name="path"/> a new, empty file to write: a new file, or a regular file already there
    /// (emptied). A folder, a pipe, a device or a folder that does not exist is refused with the reason.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">The folder it goes in does not exist; nothing is made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    /// <exception cref="IOException">It is a folder or not a regular file, or the system refused; the message says which.</exception>
    public static FileStream Create(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) throw new IOException("it is a folder, not a file");
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"the folder {folder} does not exist");
        }
        if (!File.Exists(full) && new FileInfo(full).LinkTarget is null)
        {
            return new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        var handle = OpenWithoutWaiting(full, write: true);
        try
        {
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            if (!stream.CanSeek || !IsRegularWhereKnown(handle)) throw new IOException(NotRegular);
            stream.SetLength(0);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static SafeFileHandle OpenWithoutWaiting(string path, bool write)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return write
                ? File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.Read)
                : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        int flags = (write ? WriteOnly : 0)
            | (OperatingSystem.IsLinux() ? LinuxNonBlock | LinuxCloseOnExec : MacNonBlock | MacCloseOnExec);
        int fd = OpenNative(path, flags);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        string reason = Marshal.GetPInvokeErrorMessage(errno);
        throw errno switch
        {
            ErrnoNoEntry => new FileNotFoundException(reason, path),
            ErrnoNotDirectory => new DirectoryNotFoundException(reason),
            ErrnoPermission or ErrnoAccess => new UnauthorizedAccessException("permission denied"),
            // A named pipe opened to write with no reader, without waiting for one.
            ErrnoNoDevice when write => new IOException("it is not a regular file (a pipe nobody reads)"),
            _ => new IOException(reason),
        };
    }

    /// <summary>False when the system says the file is anything but a regular file; true where it cannot say.</summary>
    private static bool IsRegularWhereKnown(SafeFileHandle handle) =>
        FileType(handle) is not int mode || (mode & FileTypeMask) == RegularFileType;

    /// <summary>The file type and mode bits, or null where the system cannot say (another system, an old C library, a sandbox).</summary>
    private static int? FileType(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[StatusBytes];
        int fd = (int)handle.DangerousGetHandle();
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // statx's layout is the same on every Linux processor, unlike stat's.
                if (StatxNative(fd, "", LinuxEmptyPath, StatxType, ref MemoryMarshal.GetReference(status)) != 0) return null;
                return BitConverter.ToUInt16(status[LinuxModeOffset..]);
            }
            if (OperatingSystem.IsMacOS())
            {
                // On Intel Macs the plain symbol is the old layout; the 64-bit-inode one puts the mode at 4 on both.
                int failed = RuntimeInformation.ProcessArchitecture == Architecture.X64
                    ? FstatInode64Native(fd, ref MemoryMarshal.GetReference(status))
                    : FstatNative(fd, ref MemoryMarshal.GetReference(status));
                return failed != 0 ? null : BitConverter.ToUInt16(status[MacModeOffset..]);
            }
        }
        catch (EntryPointNotFoundException)
        {
        }
        return null;
    }

    // open(2) flags and error numbers; read-only is 0 and write-only 1 on both systems.
    private const int WriteOnly = 1;
    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;
    private const int ErrnoPermission = 1;
    private const int ErrnoNoEntry = 2;
    private const int ErrnoNoDevice = 6;
    private const int ErrnoAccess = 13;
    private const int ErrnoNotDirectory = 20;

    // statx(2) on the descriptor itself, asking for the file type; fstat(2) on macOS.
    private const int LinuxEmptyPath = 0x1000;
    private const uint StatxType = 1;
    private const int StatusBytes = 256;
    private const int LinuxModeOffset = 28;
    private const int MacModeOffset = 4;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatxNative(int dirFd, string path, int flags, uint mask, ref byte status);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int FstatNative(int fd, ref byte status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int FstatInode64Native(int fd, ref byte status);
}
