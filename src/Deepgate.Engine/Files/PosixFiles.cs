using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Deepgate.Engine.Files;

/// <summary>
/// The file operations .NET does not offer: opening without blocking (a FIFO in place of a file would
/// otherwise hang the caller until someone writes to it), asking an open file what it is, flushing a
/// directory (which makes a rename durable) and an advisory lock on a directory. Elsewhere than Linux
/// and macOS they fall back to what .NET does.
/// </summary>
public static class PosixFiles
{
    private static bool IsPosix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // O_RDONLY is 0 everywhere; the other flags differ between the two kernels.
    private static int NonBlockFlag => OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static int CloseOnExecFlag => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int ErrNoEntry = 2, ErrWouldBlock = 11, ErrWouldBlockMac = 35, ErrNoDeviceOrAddress = 6;
    private const int AtEmptyPath = 0x1000, StatxType = 0x1;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    // statx has one layout on every Linux architecture (unlike struct stat); stx_mode is the u16 at 28.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern unsafe int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);

    /// <summary>
    /// Opens a file for reading without waiting on it. Throws like FileStream does when the file cannot
    /// be opened (an unknown errno as an IOException whose HResult is the errno).
    /// </summary>
    public static FileStream OpenForRead(string path)
    {
        if (!IsPosix) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        int fd;
        try
        {
            fd = Open(path, NonBlockFlag | CloseOnExecFlag);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        }
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string message = Marshal.GetPInvokeErrorMessage(errno) + " : '" + path + "'";
            // EACCES and EPERM are permission problems; ENXIO is a socket; the rest are plain I/O failures.
            if (errno == 13 || errno == 1) throw new UnauthorizedAccessException(message);
            if (errno == ErrNoEntry) throw new FileNotFoundException(message, path);
            if (errno == ErrNoDeviceOrAddress) throw new NotRegularFileException("it is not a regular file (" + message + ")");
            throw new IOException(message, errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            return new FileStream(handle, FileAccess.Read, 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>What an open file is: a regular file, a directory, or something else (pipe, device, socket); null when that cannot be asked.</summary>
    public static unsafe FileKind? KindOf(FileStream stream)
    {
        if (!OperatingSystem.IsLinux()) return null;
        byte* buffer = stackalloc byte[256];
        try
        {
            int fd = (int)stream.SafeFileHandle.DangerousGetHandle();
            if (Statx(fd, "", AtEmptyPath, StatxType, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        int type = *(ushort*)(buffer + 28) & TypeMask;
        return type == TypeRegular ? FileKind.Regular : type == TypeDirectory ? FileKind.Directory : FileKind.Other;
    }

    /// <summary>What stands at a path, links followed; null when nothing does or it cannot be looked at. Never blocks.</summary>
    public static FileKind? KindAt(string path)
    {
        try
        {
            using var stream = OpenForRead(path);
            return KindOf(stream) ?? (stream.CanSeek ? FileKind.Regular : FileKind.Other);
        }
        catch (NotRegularFileException)
        {
            return FileKind.Other;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Directory.Exists(path) ? FileKind.Directory : null;
        }
    }

    /// <summary>Flushes a directory's entries to disk; false (and nothing else) where that is not possible.</summary>
    public static bool FlushDirectory(string directory)
    {
        if (!IsPosix) return false;
        try
        {
            int fd = Open(directory, CloseOnExecFlag);
            if (fd < 0) return false;
            bool ok = FSync(fd) == 0;
            Close(fd);
            return ok;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes an exclusive advisory lock on <paramref name="directory"/> itself, held by the returned handle
    /// until it is disposed or the process ends. A name inside the directory can be deleted or replaced
    /// under a running game; the directory it runs in cannot. Null when another process holds the lock;
    /// throws when the directory cannot be opened or locked at all (and where there is no flock).
    /// </summary>
    public static SafeFileHandle? TryLockDirectory(string directory)
    {
        if (!IsPosix) throw new PlatformNotSupportedException("no directory locks here");
        int fd = Open(directory, CloseOnExecFlag);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw new IOException(Marshal.GetPInvokeErrorMessage(errno) + " : '" + directory + "'", errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Flock(fd, LockExclusive | LockNonBlocking) == 0) return handle;
        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        if (error == (OperatingSystem.IsMacOS() ? ErrWouldBlockMac : ErrWouldBlock)) return null;
        throw new IOException(Marshal.GetPInvokeErrorMessage(error) + " : '" + directory + "'", error);
    }
}

/// <summary>What an open file turned out to be.</summary>
public enum FileKind { Regular, Directory, Other }

/// <summary>A pipe, device, socket or folder where a file was expected.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
