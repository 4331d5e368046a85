using Deepgate.Engine;
using Raylib_cs;

namespace Deepgate.Desktop.Input;

/// <summary>Raylib keys that the engine knows, paired with the engine's <see cref="Key"/>.</summary>
public static class KeyMap
{
    public static readonly (KeyboardKey Raylib, Key Engine)[] Pairs = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.Add((KeyboardKey.Left, Key.Left));
        list.Add((KeyboardKey.Right, Key.Right));
        list.Add((KeyboardKey.Up, Key.Up));
        list.Add((KeyboardKey.Down, Key.Down));
        list.Add((KeyboardKey.Space, Key.Space));
        list.Add((KeyboardKey.Enter, Key.Enter));
        list.Add((KeyboardKey.KpEnter, Key.Enter));
        list.Add((KeyboardKey.Escape, Key.Escape));
        list.Add((KeyboardKey.Backspace, Key.Backspace));
        list.Add((KeyboardKey.Tab, Key.Tab));
        list.Add((KeyboardKey.Delete, Key.Delete));
        list.Add((KeyboardKey.Home, Key.Home));
        list.Add((KeyboardKey.End, Key.End));
        list.Add((KeyboardKey.LeftShift, Key.LeftShift));
        list.Add((KeyboardKey.RightShift, Key.RightShift));
        list.Add((KeyboardKey.LeftControl, Key.LeftControl));
        list.Add((KeyboardKey.RightControl, Key.RightControl));
        list.Add((KeyboardKey.LeftAlt, Key.LeftAlt));
        list.Add((KeyboardKey.RightAlt, Key.RightAlt));
        return list.ToArray();
    }
}
