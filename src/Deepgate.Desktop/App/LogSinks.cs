using Deepgate.Engine.Diagnostics;

namespace Deepgate.Desktop.App;

/// <summary>Sends the engine log to standard output and to game.log in the data directory (rolled over at 5 MB), one line per record.</summary>
public static class LogSinks
{
    private static RollingLogFile? file;

    public static void Install(string dataDirectory)
    {
        // Added before the file is tried, so the warning below still reaches the console when
        // game.log cannot be opened.
        Log.AddSink(static (level, text) => Console.Out.WriteLine(Format(level, text)));
        try
        {
            Directory.CreateDirectory(dataDirectory);
            file = new RollingLogFile(Path.Combine(dataDirectory, "game.log"));
            // The sink keeps its own reference, so a line logged after Close meets a disposed
            // file, which ignores it, and not a null field.
            var writer = file;
            Log.AddSink((level, text) => writer.WriteLine(Format(level, text)));
        }
        catch (Exception e)
        {
            Log.Warn("cannot open game.log in " + dataDirectory + ": " + e.Message);
        }
    }

    public static void Close()
    {
        try { file?.Dispose(); }
        catch (IOException) { /* nothing left to tell */ }
        file = null;
    }

    private static string Format(LogLevel level, string text)
    {
        string tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        // One record, one line: a break inside it (a value from outside, a stack trace) is written as \n.
        return $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {tag} {LogText.OneLine(text)}";
    }
}
