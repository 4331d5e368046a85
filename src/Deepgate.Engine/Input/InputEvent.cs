using System.Numerics;

namespace Deepgate.Engine.Input;

public enum InputEventKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, Text, PadDown, PadUp, PadStick, Wheel }

/// <summary>
/// One raw input event in logical screen pixels (origin top-left, y down). Gamepad events are for the host,
/// which turns them into keys before a frame runs: a button, or the left stick's position (each axis -1..1,
/// y down) in <see cref="Position"/>. A wheel turn happens at the pointer's <see cref="Position"/> and turns by
/// <see cref="Amount"/> notches (positive away from the player, which scrolls a list back towards its top).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None, string? Text = null, PadButton Pad = PadButton.None,
    float Amount = 0f)
{
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, new Vector2(x, y));
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, new Vector2(x, y));
    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, new Vector2(x, y));
    public static InputEvent KeyPress(Key k) => new(InputEventKind.KeyDown, default, k);
    public static InputEvent KeyRelease(Key k) => new(InputEventKind.KeyUp, default, k);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, default, Key.None, text);
    public static InputEvent PadPress(PadButton b) => new(InputEventKind.PadDown, default, Key.None, null, b);
    public static InputEvent PadRelease(PadButton b) => new(InputEventKind.PadUp, default, Key.None, null, b);
    public static InputEvent PadStickAt(float x, float y) => new(InputEventKind.PadStick, new Vector2(x, y));
    public static InputEvent WheelAt(float x, float y, float notches) => new(InputEventKind.Wheel, new Vector2(x, y), Amount: notches);
}
