namespace Deepgate.Game.Content;

/// <summary>Registers the monsters, crates, boss-skill pieces and pickups by resource path.</summary>
public static class MonsterContent
{
    public static void Register()
    {
    }
}
