/*
 * Names the keyboard keys and turns script words into them, trying a few aliases first, then
 * single digits, then the enum's own member names.
 */
namespace Deepgate.Engine.Input;

/// <summary>Keyboard keys the game can read.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>
    /// TryParse adds a digit's value to Digit0, so these ten must stay consecutive and ascending.
    /// </summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Enter, Escape, Backspace, Tab, Delete, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>Key names as written in input scripts ("left", "esc", "w", "f11").</summary>
public static class KeyNames
{
    public static bool TryParse(string name, out Key key)
    {
        var n = name.Trim();
        switch (n.ToLowerInvariant())
        {
            case "esc": key = Key.Escape; return true;
            case "return": key = Key.Enter; return true;
            case "ctrl": key = Key.LeftControl; return true;
            case "shift": key = Key.LeftShift; return true;
        }
        // Must come before Enum.TryParse, which would read "7" as the numeric value 7 and give G
        // instead of Digit7.
        if (n.Length == 1 && char.IsDigit(n[0])) { key = Key.Digit0 + (n[0] - '0'); return true; }
        return Enum.TryParse(n, ignoreCase: true, out key) && key != Key.None;
    }
}
