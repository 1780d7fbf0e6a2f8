using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Replay;

/// <summary>
/// Opens replay files without ever waiting on them and only when they are plain files: a named pipe opened
/// the usual way waits for its other end, and a device never ends. The preference file is read the same way.
/// </summary>
internal static partial class ReplayFiles
{
    /// <summary>
    /// Far beyond any session: about 10 bytes a frame is 27 hours at 60 frames a second. A replay is read whole
    /// into memory, so a file past this is refused unread, and a recording stops growing at it.
    /// </summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>Opens <paramref name="path"/> to read, or says why not in a few words.</summary>
    public static FileStream OpenToRead(string path)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        var handle = OpenExisting(path, write: false);
        return RegularOnly(handle, FileAccess.Read);
    }

    /// <summary>
    /// Makes <paramref name="path"/> a new, empty replay: a new file, or a plain file already there (emptied). A
    /// folder, a pipe, a device or a folder that does not exist is refused with the reason.
    /// </summary>
    public static FileStream Create(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) throw new IOException("it is a folder, not a file");
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"the folder {folder} does not exist");
        }
        if (!File.Exists(full) && !IsSymbolicLink(full))
        {
            return new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        var stream = RegularOnly(OpenExisting(full, write: true), FileAccess.Write);
        stream.SetLength(0);
        return stream;
    }

    private static bool IsSymbolicLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static FileStream RegularOnly(SafeFileHandle handle, FileAccess access)
    {
        try
        {
            if (!IsRegularFile(handle, access)) throw new IOException("it is not a regular file (a pipe, a socket or a device)");
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static SafeFileHandle OpenExisting(string path, bool write)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return File.OpenHandle(path, FileMode.Open, write ? FileAccess.Write : FileAccess.Read, FileShare.Read);
        }
        bool linux = OperatingSystem.IsLinux();
        int flags = (write ? WriteOnly : 0) | (linux ? LinuxNonBlock | LinuxCloseOnExec : MacNonBlock | MacCloseOnExec);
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

    private static bool IsRegularFile(SafeFileHandle handle, FileAccess access)
    {
        if (FileType(handle) is int mode) return (mode & FileTypeMask) == RegularFileType;
        // Where the file type cannot be asked for, a pipe or a device still cannot seek, and that is the test.
        using var probe = new FileStream(new SafeFileHandle(handle.DangerousGetHandle(), ownsHandle: false), access, bufferSize: 0);
        return probe.CanSeek;
    }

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
