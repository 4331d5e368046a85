using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// Map templates: a root with "Grid/GroundTilemap" (floor everywhere, checkerboard) and "Grid/WallTilemap"
/// (drawn over the floor, solid for bodies). Boss rooms bring their own tile set; the maze template brings
/// empty layers for the generator to fill.
/// </summary>
public static class MapTemplates
{
    public const string Folder = "Prefabs/Map/";
    public const string MazePath = Folder + "Maze";

    /// <summary>A stage path is one of these plus its number.</summary>
    public const string BossPrefix = Folder + "Boss_", MazePrefix = MazePath + "_";
    public const int GroundOrder = 0, WallOrder = 1;

    /// <summary>The tile set each boss room is built from, chosen to suit the boss that waits in it.</summary>
    public static readonly int[] BossTileSets = { 3, 8, 14, 13, 4, 11, 5, 16, 6, 2, 12, 10, 15, 17, 7, 1, 18, 3, 9, 14 };

    public static string BossPath(int stage) => BossPrefix + stage;
    public static string GroundTilePath(int set, int variant) => Folder + "TG" + set + "_" + (variant + 1);
    public static string WallTilePath(int set) => Folder + "Wall" + set;
    public static string DoorPath(int set) => Folder + "Door" + set;

    public static SceneObject BuildBoss(int stage)
    {
        int set = BossTileSets[stage % BossTileSets.Length];
        var (root, ground, wall) = Skeleton("Boss_" + stage);
        var plan = RoomLayouts.Build(stage);
        var floorA = Resources.Load<Tile>(GroundTilePath(set, 0));
        var floorB = Resources.Load<Tile>(GroundTilePath(set, 1));
        var stone = Resources.Load<Tile>(WallTilePath(set));
        int ox = -plan.Width / 2, oy = -plan.Height / 2;
        for (int y = 0; y < plan.Height; y++)
            for (int x = 0; x < plan.Width; x++)
            {
                var cell = new Vector2Int(x + ox, y + oy);
                ground.SetTile(cell, ((cell.X + cell.Y) & 1) == 0 ? floorA : floorB);
                if (plan.IsWall(x, y)) wall.SetTile(cell, stone);
            }
        return root;
    }

    public static SceneObject BuildMaze() => Skeleton("Maze").Root;

    private static (SceneObject Root, TileLayer Ground, TileLayer Wall) Skeleton(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var grid = new SceneObject("Grid", root.Transform);
        grid.AddComponent<Grid>();
        var g = new SceneObject("GroundTilemap", grid.Transform);
        var ground = g.AddComponent<TileLayer>();
        ground.SortingOrder = GroundOrder;
        var w = new SceneObject("WallTilemap", grid.Transform);
        var wall = w.AddComponent<TileLayer>();
        wall.SortingOrder = WallOrder;
        w.AddComponent<TileLayerCollider2D>();
        return (root, ground, wall);
    }
}
