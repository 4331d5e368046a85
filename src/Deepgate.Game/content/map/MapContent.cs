namespace Deepgate.Game.Content;

/// <summary>Registers the tile sets, doors and the map templates by resource path.</summary>
public static class MapContent
{
    public static void Register()
    {
    }
}
