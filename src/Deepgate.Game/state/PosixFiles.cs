using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Deepgate.Game.State;

/// <summary>
/// The two file operations .NET does not offer: opening without blocking (a FIFO in place of the save
/// would otherwise hang the boot until someone writes to it) and flushing a directory, which makes a
/// rename durable. Elsewhere than Linux and macOS both fall back to what .NET does.
/// </summary>
internal static class PosixFiles
{
    private static bool IsPosix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // O_RDONLY is 0 everywhere; the other flags differ between the two kernels.
    private static int NonBlockFlag => OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static int CloseOnExecFlag => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    /// <summary>
    /// Opens a file for reading without waiting on it; the stream's CanSeek tells a regular file from
    /// a pipe or a socket. Throws like FileStream does when the file cannot be opened.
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
            // EACCES and EPERM are permission problems; the rest are plain I/O failures.
            if (errno == 13 || errno == 1) throw new UnauthorizedAccessException(message);
            if (errno == 2) throw new FileNotFoundException(message, path);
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
}
