using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;
using Microsoft.Win32.SafeHandles;

namespace Deepgate.Game.State;

/// <summary>
/// One running game per data directory. The lock is an advisory lock on the data directory itself, which
/// nothing can delete or swap under a running game (a lock on a file inside it would go with the file's
/// name); deepgate.lock is held open beside it as well, so that older builds still see the directory
/// taken. Something at deepgate.lock that is not a regular file counts as held. The operating system
/// lets go of both when the process ends, however it ends, so a crash leaves no stale lock behind.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "deepgate.lock";

    private SafeFileHandle? directoryLock;
    private FileStream? stream;

    private DataDirectoryLock(SafeFileHandle? directoryLock, FileStream? stream, string path)
    {
        this.directoryLock = directoryLock;
        this.stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDirectory"/>; null when another game holds it. A directory
    /// where no lock can be taken (read-only) is run without one: its saves fail and say so anyway.
    /// </summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory)
    {
        string path = System.IO.Path.Combine(dataDirectory, FileName);
        if (NotALockFile(path) != null) return null;
        SafeFileHandle? directoryLock = null;
        try
        {
            directoryLock = PosixFiles.TryLockDirectory(dataDirectory);
            if (directoryLock == null) return null;
        }
        catch (PlatformNotSupportedException)
        {
            // Only the lock file, where there are no directory locks.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("### cannot lock the data directory " + dataDirectory + " (" + e.Message + "); another game on it would not be noticed");
        }
        try
        {
            return new DataDirectoryLock(directoryLock, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), path);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && HeldByAnother(path))
        {
            directoryLock?.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("### no lock file in " + dataDirectory + " (" + e.Message + ")");
            return new DataDirectoryLock(directoryLock, null, path);
        }
    }

    /// <summary>True when another running game holds the lock of <paramref name="dataDirectory"/> (or its lock
    /// file is something else); a window start asks this before it opens anything.</summary>
    public static bool InUse(string dataDirectory)
    {
        string path = System.IO.Path.Combine(dataDirectory, FileName);
        try
        {
            if (NotALockFile(path) != null) return true;
            try
            {
                using var probe = PosixFiles.TryLockDirectory(dataDirectory);
                if (probe == null) return true;
            }
            catch (PlatformNotSupportedException)
            {
                // Only the lock file to look at.
            }
            return HeldByAnother(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>What the player is told when the directory is taken.</summary>
    public static string InUseMessage(string dataDirectory)
    {
        string full = System.IO.Path.GetFullPath(dataDirectory);
        string? odd = NotALockFile(System.IO.Path.Combine(dataDirectory, FileName));
        return odd != null
            ? "### the data directory " + full + " is in use: its " + FileName + " is " + odd + ", not a lock file; quitting"
            : "### the data directory " + full + " is in use by another running Deepgate; quitting";
    }

    // What stands at the lock path when it is not a regular file (or nothing), else null.
    private static string? NotALockFile(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget != null) return "a link";
            return PosixFiles.KindAt(path) switch
            {
                FileKind.Directory => "a directory",
                FileKind.Other => "a pipe, a device or a socket",
                _ => null,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A held lock refuses even a shared read; a read-only disk lets the read through.
    private static bool HeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (Exception e) when (e is IOException and not FileNotFoundException and not DirectoryNotFoundException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
        directoryLock?.Dispose();
        directoryLock = null;
    }
}
