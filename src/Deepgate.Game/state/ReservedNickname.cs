namespace Deepgate.Game.State;

/// <summary>A nickname that pays currency when a player chooses it.</summary>
public sealed class ReservedNickname
{
    public string Name { get; init; } = "";

    /// <summary>Coins added when the nickname is confirmed.</summary>
    public int Coin { get; init; }

    /// <summary>Added to each of the four gem colours.</summary>
    public int Gems { get; init; }
}
