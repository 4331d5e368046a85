namespace Deepgate.Game.State;

/// <summary>
/// One running game per data directory: a lock file held open, unshared, for as long as the game runs.
/// The operating system lets go of it when the process ends, however it ends, so a crash leaves no
/// stale lock behind.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "deepgate.lock";

    private FileStream? stream;

    private DataDirectoryLock(FileStream? stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDirectory"/>; null when another game holds it. A directory
    /// where no lock file can be made (read-only) is run without one: its saves fail and say so anyway.
    /// </summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory)
    {
        string path = System.IO.Path.Combine(dataDirectory, FileName);
        try
        {
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), path);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && HeldByAnother(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("### no lock file in " + dataDirectory + " (" + e.Message + "); another game on it would not be noticed");
            return new DataDirectoryLock(null, path);
        }
    }

    /// <summary>True when another running game holds the lock of <paramref name="dataDirectory"/>; a window
    /// start asks this before it opens anything.</summary>
    public static bool InUse(string dataDirectory)
    {
        try { return HeldByAnother(System.IO.Path.Combine(dataDirectory, FileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    /// <summary>What the player is told when the directory is taken.</summary>
    public static string InUseMessage(string dataDirectory) =>
        "### the data directory " + System.IO.Path.GetFullPath(dataDirectory) + " is in use by another running Deepgate; quitting";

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
    }
}
