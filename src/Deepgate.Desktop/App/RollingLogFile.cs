using System.Text;

namespace Deepgate.Desktop.App;

/// <summary>
/// game.log, flushed per line so it survives a crash, that never grows past a limit: once it holds
/// <see cref="MaxBytes"/> it becomes game.log.1 (replacing the older one) and a new game.log begins.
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
        Open();
        if (length >= maxBytes) Roll();
    }

    /// <summary>The file after a roll: game.log.1.</summary>
    public string OlderPath => path + ".1";

    public void WriteLine(string line)
    {
        if (writer == null) return;
        writer.WriteLine(line);
        length += Utf8.GetByteCount(line) + writer.NewLine.Length;
        if (length >= maxBytes) Roll();
    }

    private void Open()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep writing where we are rather than lose the log; the next roll tries again.
            Open();
            writer!.WriteLine("WARN  cannot roll " + path + " over: " + e.Message);
            length = 0;
            return;
        }
        Open();
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
