using Raylib_cs;

namespace Deepgate.Desktop.Prefs;

/// <summary>
/// The desktop player's preferences (prefs.json in the data directory, never in the save): the window,
/// pause on focus loss, reduced flashing and the key bindings. Every value has a default.
/// </summary>
public sealed record DesktopPrefs
{
    public const int MinWindowSide = 120, MaxWindowSide = 16384;

    /// <summary>Window size in screen pixels; null lets the window fit the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Window position on the desktop; null centres it.</summary>
    public (int X, int Y)? WindowPosition { get; init; }

    public bool FullScreen { get; init; }
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>The red screen-edge flash and the white hit flash drawn at a third of their strength.</summary>
    public bool ReduceFlashing { get; init; }

    /// <summary>Physical keys per action.</summary>
    public IReadOnlyDictionary<KeyAction, KeyboardKey[]> Keys { get; init; } = DefaultKeys;

    /// <summary>Flash strength the drawing uses.</summary>
    public float FlashStrength => ReduceFlashing ? 1f / 3f : 1f;

    public static readonly IReadOnlyDictionary<KeyAction, KeyboardKey[]> DefaultKeys = new Dictionary<KeyAction, KeyboardKey[]>
    {
        [KeyAction.Left] = [KeyboardKey.Left, KeyboardKey.A],
        [KeyAction.Right] = [KeyboardKey.Right, KeyboardKey.D],
        [KeyAction.Up] = [KeyboardKey.Up, KeyboardKey.W],
        [KeyAction.Down] = [KeyboardKey.Down, KeyboardKey.S],
        [KeyAction.Escape] = [KeyboardKey.Escape],
        [KeyAction.Choice1] = [KeyboardKey.One, KeyboardKey.Kp1],
        [KeyAction.Choice2] = [KeyboardKey.Two, KeyboardKey.Kp2],
        [KeyAction.Choice3] = [KeyboardKey.Three, KeyboardKey.Kp3],
        [KeyAction.Space] = [KeyboardKey.Space],
    };
}
