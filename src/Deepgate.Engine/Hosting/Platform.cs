namespace Deepgate.Engine;

/// <summary>The system clipboard as the game sees it.</summary>
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

/// <summary>Opens a web link in the user's browser.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>
/// Host services the game reaches through the engine. Headless runs keep the defaults (a clipboard in
/// memory, links only logged); the desktop host installs the real ones at start-up.
/// </summary>
public static class Platform
{
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static ILinkOpener LinkOpener { get; set; } = new LoggingLinkOpener();

    /// <summary>Back to the headless defaults.</summary>
    public static void ResetToHeadless()
    {
        Clipboard = new MemoryClipboard();
        LinkOpener = new LoggingLinkOpener();
    }
}

/// <summary>A clipboard that lives in memory (headless runs, tests).</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? "";
}

/// <summary>Writes the link to the log instead of opening it; <see cref="Last"/> lets tests read it.</summary>
public sealed class LoggingLinkOpener : ILinkOpener
{
    public string? Last { get; private set; }

    public void Open(string url)
    {
        Last = url;
        Log.Info("open link: " + url);
    }
}
