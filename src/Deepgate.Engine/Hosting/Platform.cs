using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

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
/// Host services the game reaches through the engine: the current world's backends. Headless runs keep the
/// defaults (a clipboard in memory, links only logged); the desktop host gives the real ones to its world.
/// </summary>
public static class Platform
{
    public static IClipboard Clipboard => World.Current.Backends.Clipboard;

    public static ILinkOpener LinkOpener => World.Current.Backends.LinkOpener;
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
