using Deepgate.Engine.Input;

namespace Deepgate.Desktop.Prefs;

/// <summary>What a bound key does: the engine key it stands for in the game.</summary>
public enum KeyAction { Left, Right, Up, Down, Escape, Choice1, Choice2, Choice3, Space }

public static class KeyActions
{
    public static readonly KeyAction[] All = Enum.GetValues<KeyAction>();

    /// <summary>The engine key the game reads for an action.</summary>
    public static Key EngineKey(KeyAction a) => a switch
    {
        KeyAction.Left => Key.Left,
        KeyAction.Right => Key.Right,
        KeyAction.Up => Key.Up,
        KeyAction.Down => Key.Down,
        KeyAction.Escape => Key.Escape,
        KeyAction.Choice1 => Key.Digit1,
        KeyAction.Choice2 => Key.Digit2,
        KeyAction.Choice3 => Key.Digit3,
        _ => Key.Space,
    };

    /// <summary>The action's name in prefs.json ("left", "choice1", …).</summary>
    public static string JsonName(KeyAction a) => a switch
    {
        KeyAction.Choice1 => "choice1",
        KeyAction.Choice2 => "choice2",
        KeyAction.Choice3 => "choice3",
        _ => a.ToString().ToLowerInvariant(),
    };
}
