using System.Text;

namespace Deepgate.Engine.Files;

/// <summary>
/// The one way the game reads a file: regular files only, opened without blocking (a FIFO or a device in
/// place of a file must neither hang nor flood the process), never more than a cap that fits the file,
/// and a file that is not there told apart from one that is there but cannot be read (no permission, a
/// folder that cannot be entered, an I/O error, a dangling link).
/// </summary>
public static class BoundedFileReader
{
    /// <summary>Caps for the small files: preferences and answers a person could write by hand.</summary>
    public const long SmallFileBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static FileRead Read(string path, long maxBytes)
    {
        try
        {
            using var stream = PosixFiles.OpenForRead(path);
            switch (PosixFiles.KindOf(stream))
            {
                case FileKind.Directory: return FileRead.Failed(FileReadProblem.NotRegularFile, "it is a directory");
                case FileKind.Other: return FileRead.Failed(FileReadProblem.NotRegularFile, "it is not a regular file (a pipe, a device or a socket)");
                case null when !stream.CanSeek: return FileRead.Failed(FileReadProblem.NotRegularFile, "it is not a regular file");
            }
            if (stream.Length > maxBytes) return TooLarge(maxBytes, stream.Length);
            return ReadCapped(stream, maxBytes);
        }
        catch (FileNotFoundException e)
        {
            // A dangling link is someone's file elsewhere, not a first start.
            return IsLink(path) ? FileRead.Failed(FileReadProblem.IoError, e.Message) : FileRead.Missing();
        }
        catch (DirectoryNotFoundException)
        {
            return FileRead.Missing();
        }
        catch (UnauthorizedAccessException e)
        {
            // Windows (and .NET) refuse to open a folder as a file this way.
            if (Directory.Exists(path)) return FileRead.Failed(FileReadProblem.NotRegularFile, "it is a directory");
            return FileRead.Failed(FileReadProblem.NoPermission, e.Message);
        }
        catch (NotRegularFileException e)
        {
            return FileRead.Failed(FileReadProblem.NotRegularFile, e.Message);
        }
        catch (Exception e)
        {
            return FileRead.Failed(FileReadProblem.IoError, e.Message);
        }
    }

    /// <summary>
    /// Reads a UTF-8 text file (a byte-order mark is dropped, broken bytes become U+FFFD); null when there is
    /// none, with <paramref name="read"/> saying whether it was missing or why it could not be read.
    /// </summary>
    public static string? ReadText(string path, long maxBytes, out FileRead read)
    {
        read = Read(path, maxBytes);
        if (read.State != FileReadState.Read) return null;
        var bytes = read.Bytes!;
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Utf8.GetString(bytes, skip, bytes.Length - skip);
    }

    /// <summary>"it is missing" or the reason a read failed, for a log line.</summary>
    public static string Describe(in FileRead read) => read.State == FileReadState.Missing ? "it does not exist" : read.Reason ?? "";

    // The length seen first may not hold: the file can grow while it is read.
    private static FileRead ReadCapped(FileStream stream, long maxBytes)
    {
        using var buffer = new MemoryStream((int)Math.Min(Math.Max(stream.Length, 0), maxBytes));
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) return TooLarge(maxBytes, buffer.Length);
        }
        return FileRead.Ok(buffer.ToArray());
    }

    private static FileRead TooLarge(long maxBytes, long length) =>
        FileRead.Failed(FileReadProblem.TooLarge, "it holds more than " + maxBytes + " bytes (" + length + " or more)");

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
