using System.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;

namespace Deepgate.Desktop.App;

/// <summary>
/// game.log, flushed per line so it survives a crash, that never grows past a limit: a line that would take
/// it past <see cref="MaxBytes"/> first turns it into game.log.1 (replacing the older one) and starts a new
/// game.log. When it cannot roll over (game.log.1 is a folder, the directory is read-only) it is emptied
/// instead and says so at its top; when even that fails it stops.
/// </summary>
public sealed class RollingLogFile : IDisposable
{
    public const long MaxBytes = 5L * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter? writer;
    private long length;

    public RollingLogFile(string path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        Open(FileMode.Append);
        if (length >= maxBytes) Roll();
    }

    /// <summary>The file after a roll: game.log.1.</summary>
    public string OlderPath => path + ".1";

    public void WriteLine(string line)
    {
        if (writer == null) return;
        long bytes = Utf8.GetByteCount(line) + writer.NewLine.Length;
        if (bytes > maxBytes / 2)
        {
            // One record bigger than half the log is cut rather than allowed to push everything else out.
            line = line[..(int)Math.Min(line.Length, maxBytes / 8)] + "…";
            bytes = Utf8.GetByteCount(line) + writer.NewLine.Length;
        }
        if (length > 0 && length + bytes > maxBytes) Roll();
        if (writer == null) return;
        writer.WriteLine(line);
        length += bytes;
    }

    private void Open(FileMode mode)
    {
        // Opening a FIFO for writing waits for a reader: the start would hang on it.
        if (PosixFiles.KindAt(path) is FileKind.Directory or FileKind.Other)
            throw new IOException(path + " is not a regular file");
        var stream = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite);
        length = stream.Length;
        writer = new StreamWriter(stream, Utf8) { AutoFlush = true };
    }

    private void Roll()
    {
        writer?.Dispose();
        writer = null;
        try
        {
            File.Move(path, OlderPath, overwrite: true);
            Open(FileMode.Append);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Truncate(e.Message);
        }
    }

    // Losing the older lines is better than a log that fills the disk.
    private void Truncate(string why)
    {
        try
        {
            Open(FileMode.Create);
            string line = "WARN  cannot roll " + path + " over to " + OlderPath + " (" + LogText.OneLine(why) + "); emptied it to stay under " + maxBytes + " bytes";
            writer!.WriteLine(line);
            length = Utf8.GetByteCount(line) + writer.NewLine.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
