/*
 * Turns button names written in input scripts into enum values. TryParse trims and lower-cases the
 * text, then matches it against a fixed list, so " DPad_Left " and "left" both give DpadLeft.
 */
namespace Deepgate.Engine.Input;

/// <summary>Gamepad buttons as input scripts name them ("a", "start", "dpad_left").</summary>
public enum PadButton
{
    None,
    A, B, X, Y,
    Start, Back,
    LeftBumper, RightBumper,
    DpadLeft, DpadRight, DpadUp, DpadDown,
}

public static class PadButtonNames
{
    public static bool TryParse(string name, out PadButton button)
    {
        // The name must not be null, since Trim is called on it directly. The invariant
        // lower-casing keeps the match independent of the machine's language settings.
        switch (name.Trim().ToLowerInvariant())
        {
            case "a": button = PadButton.A; return true;
            case "b": button = PadButton.B; return true;
            case "x": button = PadButton.X; return true;
            case "y": button = PadButton.Y; return true;
            case "start": button = PadButton.Start; return true;
            case "back": case "select": button = PadButton.Back; return true;
            case "lb": button = PadButton.LeftBumper; return true;
            case "rb": button = PadButton.RightBumper; return true;
            case "left": case "dpad_left": button = PadButton.DpadLeft; return true;
            case "right": case "dpad_right": button = PadButton.DpadRight; return true;
            case "up": case "dpad_up": button = PadButton.DpadUp; return true;
            case "down": case "dpad_down": button = PadButton.DpadDown; return true;
        }
        // Unknown or blank names end here: the caller gets false together with None, which is also
        // the enum's zero value.
        button = PadButton.None;
        return false;
    }
}
