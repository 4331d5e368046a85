using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;

namespace Deepgate.Game.State;

/// <summary>
/// Whole-file writes that never leave a half-written file: the bytes go to a temporary file beside the
/// target, reach the disk, and only then replace it; the directory is flushed so the rename survives a
/// power cut. The temporary file is always a new one: whatever stands at its name (a file left by a
/// crash, a link planted there) is removed first and the file is created exclusively, so a write never
/// goes through a link or into someone else's file. Shared by the save, the age answers and the desktop
/// preferences.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; throws when it can't (the old file stays).</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        RemoveLeftover(temp);
        bool tempCreated = false;
        try
        {
            // CreateNew is O_CREAT|O_EXCL: it fails on anything at the name, a link included, and follows none.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                tempCreated = true;
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            tempCreated = false;
        }
        finally
        {
            if (tempCreated) TryDelete(temp);
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) PosixFiles.FlushDirectory(dir);
    }

    // A file or a link (dangling or not) is removed as a name, never followed; a folder is left alone and
    // the exclusive create then fails, so the write reports it.
    private static void RemoveLeftover(string temp)
    {
        var info = new FileInfo(temp);
        if (info.LinkTarget == null && Directory.Exists(temp)) return;
        if (info.LinkTarget != null || info.Exists) File.Delete(temp);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e)
        {
            Log.Warn("could not remove " + path + ": " + e.Message);
        }
    }
}
