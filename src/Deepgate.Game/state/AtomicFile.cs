namespace Deepgate.Game.State;

/// <summary>
/// Whole-file writes that never leave a half-written file: the bytes go to a temporary file beside the
/// target, reach the disk, and only then replace it; the directory is flushed so the rename survives a
/// power cut. Shared by the save, the age answers and the desktop preferences.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; throws when it can't (the old file stays).</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        bool tempCreated = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e)
        {
            Log.Warn("could not remove " + path + ": " + e.Message);
        }
    }
}
