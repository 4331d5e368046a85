namespace Deepgate.Game.State;

/// <summary>
/// Reads the save's bytes and tells a file that is not there from one that is there but cannot be read
/// (no permission, an I/O error, a pipe or folder in its place, an absurd size). Only the caller decides
/// what a read but broken file means.
/// </summary>
public static class SaveFileReader
{
    /// <summary>No save of the game comes near this; anything larger is not one.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    public static SaveFileRead Read(string path)
    {
        try
        {
            if (Directory.Exists(path)) return SaveFileRead.Failed(UnreadableReason.NotRegularFile, "it is a directory");
            // File.Exists is also true for a dangling link: that is someone's save elsewhere, not a first start.
            if (!File.Exists(path)) return SaveFileRead.Missing();
            using var stream = PosixFiles.OpenForRead(path);
            if (!stream.CanSeek) return SaveFileRead.Failed(UnreadableReason.NotRegularFile, "it is not a regular file");
            if (stream.Length > MaxBytes) return TooLarge(stream.Length);
            return ReadCapped(stream);
        }
        catch (FileNotFoundException e) when (IsDanglingLink(path))
        {
            return SaveFileRead.Failed(UnreadableReason.IoError, e.Message);
        }
        catch (FileNotFoundException)
        {
            // Gone between the look and the read.
            return SaveFileRead.Missing();
        }
        catch (UnauthorizedAccessException e)
        {
            return SaveFileRead.Failed(UnreadableReason.NoPermission, e.Message);
        }
        catch (Exception e)
        {
            return SaveFileRead.Failed(UnreadableReason.IoError, e.Message);
        }
    }

    // The length seen first may not hold: the file can grow while it is read.
    private static SaveFileRead ReadCapped(FileStream stream)
    {
        using var buffer = new MemoryStream((int)Math.Min(stream.Length, MaxBytes));
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > MaxBytes) return TooLarge(buffer.Length);
        }
        return SaveFileRead.Ok(buffer.ToArray());
    }

    private static SaveFileRead TooLarge(long length) =>
        SaveFileRead.Failed(UnreadableReason.TooLarge, "it holds more than " + MaxBytes + " bytes (" + length + " or more)");

    private static bool IsDanglingLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
