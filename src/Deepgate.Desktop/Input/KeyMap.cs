using Deepgate.Engine.Input;
using Raylib_cs;

namespace Deepgate.Desktop.Input;

/// <summary>
/// Raylib keys that the engine knows, paired with the engine's <see cref="Key"/>; the player's bindings
/// (prefs.json) route them on through <see cref="KeyRouter"/>.
/// </summary>
public static class KeyMap
{
    public static readonly (KeyboardKey Raylib, Key Engine)[] Pairs = Build();

    /// <summary>The router made from the player's bindings.</summary>
    public static KeyRouter FromPrefs(Prefs.DesktopPrefs prefs) => new(prefs.Keys);

    /// <summary>The router made from the bindings in a data directory's prefs.json (headless runs use only these).</summary>
    public static KeyRouter ForDataDirectory(string dataDirectory) =>
        FromPrefs(Prefs.PrefsStore.Load(Prefs.PrefsStore.PathIn(dataDirectory)));

    /// <summary>The first physical key that plainly gives an engine key (Digit1 is the top-row 1).</summary>
    public static bool TryPhysical(Key engine, out KeyboardKey physical)
    {
        for (int i = 0; i < Pairs.Length; i++)
        {
            if (Pairs[i].Engine != engine) continue;
            physical = Pairs[i].Raylib;
            return true;
        }
        physical = KeyboardKey.Null;
        return false;
    }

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
