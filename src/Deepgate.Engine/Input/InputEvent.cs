using System.Numerics;

namespace Deepgate.Engine;

public enum InputEventKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, Text }

/// <summary>One raw input event in logical screen pixels (origin top-left, y down).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None, string? Text = null)
{
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, new Vector2(x, y));
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, new Vector2(x, y));
    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, new Vector2(x, y));
    public static InputEvent KeyPress(Key k) => new(InputEventKind.KeyDown, default, k);
    public static InputEvent KeyRelease(Key k) => new(InputEventKind.KeyUp, default, k);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, default, Key.None, text);
}
