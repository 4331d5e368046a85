using Deepgate.Desktop.Prefs;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Raylib_cs;

namespace Deepgate.Desktop.Input;

/// <summary>
/// Turns physical keys into the engine keys the game reads, through the player's bindings: a bound key stands
/// for its action's key (Q for Left on AZERTY), and a key the game would read as an action on its own (the
/// arrows, WASD, Esc, 1 to 3, Space) does nothing unless bound, so a binding really moves the action. Several
/// sources may hold one engine key at once (Left and A, a key and the gamepad): it is released when the last
/// of them lets go.
/// </summary>
public sealed class KeyRouter
{
    private static readonly Key[] WordlessDirections = [Key.A, Key.D, Key.W, Key.S];

    private readonly Dictionary<KeyboardKey, Key> routes = new();
    private readonly HashSet<Key> actionKeys = new();
    private readonly int[] holds = new int[Enum.GetValues<Key>().Length];
    private readonly HashSet<KeyboardKey> physicalHeld = new();

    /// <summary>Every physical key worth polling: the plain keys and the bound ones.</summary>
    public KeyboardKey[] PolledKeys { get; }

    public KeyRouter(IReadOnlyDictionary<KeyAction, KeyboardKey[]> bindings)
    {
        foreach (var a in KeyActions.All) actionKeys.Add(KeyActions.EngineKey(a));
        foreach (var k in WordlessDirections) actionKeys.Add(k);

        foreach (var a in KeyActions.All)
        {
            if (!bindings.TryGetValue(a, out var keys)) keys = DesktopPrefs.DefaultKeys[a];
            foreach (var k in keys)
            {
                if (routes.TryGetValue(k, out var taken))
                {
                    Log.Warn($"### prefs: key {k} is bound twice; it stays with {taken}");
                    continue;
                }
                routes[k] = KeyActions.EngineKey(a);
            }
        }
        var polled = new List<KeyboardKey>();
        foreach (var (raylib, engine) in KeyMap.Pairs)
        {
            polled.Add(raylib);
            if (!routes.ContainsKey(raylib) && !actionKeys.Contains(engine)) routes[raylib] = engine;
        }
        foreach (var k in routes.Keys)
            if (!polled.Contains(k)) polled.Add(k);
        PolledKeys = polled.ToArray();
    }

    public static KeyRouter Defaults() => new(DesktopPrefs.DefaultKeys);

    /// <summary>The engine key a physical key stands for, if any.</summary>
    public bool TryRoute(KeyboardKey physical, out Key engine) => routes.TryGetValue(physical, out engine);

    /// <summary>A physical key went down or up.</summary>
    public void Physical(KeyboardKey k, bool down, List<InputEvent> into)
    {
        if (down ? !physicalHeld.Add(k) : !physicalHeld.Remove(k)) return;
        if (TryRoute(k, out var engine)) Engine(engine, down, into);
    }

    /// <summary>
    /// A held key repeats (the system's auto-repeat): one more key-down of the key it stands for, which only a
    /// focused text field reads; the game's own keys still see one press, since the key is held throughout.
    /// </summary>
    public void Repeat(KeyboardKey k, List<InputEvent> into)
    {
        if (physicalHeld.Contains(k) && TryRoute(k, out var engine)) into.Add(InputEvent.KeyPress(engine));
    }

    /// <summary>
    /// Routes the key events of an input script as if their keys were pressed on the keyboard ("key down q"
    /// is the Q key, which a binding may turn into Left); everything else passes unchanged.
    /// </summary>
    public void Scripted(List<InputEvent> events, List<InputEvent> into)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp && KeyMap.TryPhysical(e.Key, out var physical))
                Physical(physical, e.Kind == InputEventKind.KeyDown, into);
            else
                into.Add(e);
        }
    }

    /// <summary>An engine key held or let go by one source (a key, a gamepad button or the stick).</summary>
    public void Engine(Key k, bool down, List<InputEvent> into)
    {
        ref int n = ref holds[(int)k];
        if (down)
        {
            if (n++ == 0) into.Add(InputEvent.KeyPress(k));
        }
        else if (n > 0 && --n == 0)
        {
            into.Add(InputEvent.KeyRelease(k));
        }
    }
}
