using Deepgate.Desktop.Prefs;
using Deepgate.Game.PlatformServices;
using Raylib_cs;

namespace Deepgate.Desktop.Window;

/// <summary>
/// The settings tab's window rows on the desktop: full screen (the same switch as F11), a choice of
/// window sizes in the game's aspect, and the key bindings from the preferences.
/// </summary>
public sealed class WindowDisplayOptions : IDisplayOptions
{
    /// <summary>Window heights offered, as parts of the logical height.</summary>
    public static readonly float[] SizeSteps = [0.5f, 0.75f, 1f];

    private readonly int logicalW, logicalH;
    private int step = -1;

    public WindowDisplayOptions(DesktopPrefs prefs, int logicalWidth, int logicalHeight)
    {
        logicalW = logicalWidth;
        logicalH = logicalHeight;
        FullScreen = prefs.FullScreen;
        KeyBindingLines = KeyBindingText.Lines(prefs.Keys);
    }

    public bool FullScreen { get; private set; }

    public int Version { get; private set; }

    /// <summary>Once a frame: a resize by the player (or by the system) counts as a change.</summary>
    public void Poll()
    {
        if (Raylib.IsWindowResized()) Version++;
    }

    public IReadOnlyList<string> KeyBindingLines { get; }

    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        FullScreen = !FullScreen;
        Version++;
    }

    public string WindowSizeText => Raylib.GetScreenWidth() + "×" + Raylib.GetScreenHeight();

    public void NextWindowSize()
    {
        if (FullScreen) ToggleFullScreen();
        step = (step + 1) % SizeSteps.Length;
        var (w, h) = SizeFor(logicalW, logicalH, SizeSteps[step]);
        Raylib.SetWindowSize(w, h);
        Version++;
    }

    /// <summary>The window size for one step: the logical size scaled, never below the smallest window side.</summary>
    public static (int Width, int Height) SizeFor(int logicalW, int logicalH, float part) =>
        (Math.Max(DesktopPrefs.MinWindowSide, (int)(logicalW * part)), Math.Max(DesktopPrefs.MinWindowSide, (int)(logicalH * part)));
}

/// <summary>The key bindings as the settings tab lists them.</summary>
public static class KeyBindingText
{
    public static IReadOnlyList<string> Lines(IReadOnlyDictionary<KeyAction, KeyboardKey[]> keys)
    {
        string K(KeyAction a) => keys.TryGetValue(a, out var list) && list.Length > 0 ? string.Join("/", list) : "-";
        return
        [
            "移动: " + K(KeyAction.Left) + "  " + K(KeyAction.Right) + "  " + K(KeyAction.Up) + "  " + K(KeyAction.Down),
            "菜单: " + K(KeyAction.Escape) + "    全屏: F11",
            "选择: " + K(KeyAction.Choice1) + "  " + K(KeyAction.Choice2) + "  " + K(KeyAction.Choice3),
            "空格: " + K(KeyAction.Space),
        ];
    }
}
