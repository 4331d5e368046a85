using Deepgate.Engine.Scene;

namespace Deepgate.Game.Weapons;

/// <summary>
/// What an equipment or scroll cell says about its item: authored on the cell template and read by the
/// panels that show the cell. For a weapon, <see cref="type"/> is its damage class, copied into the
/// equipment record when the weapon is gained.
/// </summary>
public sealed class JZData : Component
{
    public int type;
    public int level;

    /// <summary>Display name.</summary>
    public string name = "";

    /// <summary>One-line description.</summary>
    public string message = "";

    public int number;
}
