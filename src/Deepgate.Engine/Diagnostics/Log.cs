namespace Deepgate.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. Lines go to every registered sink (the desktop adds stdout and game.log);
/// tests read <see cref="Recent"/> to check that a run logged no error.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly object Gate = new();

    /// <summary>The last lines logged (bounded), oldest first.</summary>
    public static readonly List<(LogLevel Level, string Text)> Recent = new();

    /// <summary>How many lines <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 2000;

    /// <summary>Number of error lines since the last reset.</summary>
    public static int ErrorCount { get; private set; }

    public static void AddSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Add(sink); }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        lock (Gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (Recent.Count >= RecentCapacity) Recent.RemoveAt(0);
            Recent.Add((level, text));
            for (int i = 0; i < Sinks.Count; i++)
            {
                try { Sinks[i](level, text); }
                catch { /* a broken sink must not take the game down */ }
            }
        }
    }

    /// <summary>Forgets sinks and recent lines; called when a new host starts.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Sinks.Clear();
            Recent.Clear();
            ErrorCount = 0;
        }
    }
}
