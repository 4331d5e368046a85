/*
 * Hands Resources one factory per map path: two ground tiles, a wall tile and a door for each tile
 * set, a room per boss stage, and the maze. The boss factory loads tiles by these same paths, so
 * they must be registered before a room is built.
 */
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Tiles;

namespace Deepgate.Game.Content.Map;

/// <summary>Registers the tile sets, doors and the map templates by resource path.</summary>
public static class MapContent
{
    public static void Register()
    {
        for (int n = 1; n <= MapPalette.TileSetCount; n++)
        {
            // A for variable is shared by all iterations, so the lambdas capture this copy;
            // capturing n would give late calls its final value, 19.
            int set = n;
            for (int v = 0; v < 2; v++)
            {
                int variant = v;
                string path = MapTemplates.GroundTilePath(set, variant);
                Resources.RegisterAsset(path, () => Tile(FloorArt.Build(set, variant), "TG" + set + "_" + (variant + 1)));
            }
            Resources.RegisterAsset(MapTemplates.WallTilePath(set), () => Tile(WallArt.Build(set), "Wall" + set));
            Resources.Register(MapTemplates.DoorPath(set), () => DoorArt.BuildTemplate(set));
        }
        for (int k = 0; k < RoomLayouts.StageCount; k++)
        {
            int stage = k;
            Resources.Register(MapTemplates.BossPath(stage), () => MapTemplates.BuildBoss(stage));
        }
        Resources.Register(MapTemplates.MazePath, MapTemplates.BuildMaze);
    }

    private static Tile Tile(Texture texture, string name) => new(name, new Sprite(texture, null, null, 16f, default, name));
}
