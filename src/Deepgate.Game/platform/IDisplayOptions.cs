namespace Deepgate.Game.PlatformServices;

/// <summary>
/// The window's own options, which only a desktop host has: full screen, the window size and the key
/// bindings to show. The host keeps them in its preferences; the game only asks and shows.
/// </summary>
public interface IDisplayOptions
{
    bool FullScreen { get; }

    /// <summary>Counts every change of the window (full screen, a resize by any means), so a caption knows when to read again.</summary>
    int Version { get; }

    /// <summary>Switches full screen on or off, as F11 does.</summary>
    void ToggleFullScreen();

    /// <summary>The window size now, as "width×height".</summary>
    string WindowSizeText { get; }

    /// <summary>Moves on to the next offered window size.</summary>
    void NextWindowSize();

    /// <summary>One line per action: its name and the keys bound to it.</summary>
    IReadOnlyList<string> KeyBindingLines { get; }
}
