using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Map;

/// <summary>The real game booted to its main scene, with the map builder and pools at hand.</summary>
internal sealed class MapGame : IDisposable
{
    public readonly GameHarness Game = new();

    public MapGame(int width = 390, int height = 844)
    {
        Game.Boot(width, height);
        Game.RunSeconds(2.5f);
        Assert.NotNull(TilemapManager.Instantiate);
        Assert.NotNull(PoolsManager.Instantiate);
    }

    public TilemapManager Map => TilemapManager.Instantiate!;
    public PoolsManager Pools => PoolsManager.Instantiate!;
    public LoadManager Load => LoadManager.Instantiate!;

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Registers a map template at <paramref name="path"/> from rows read top to bottom: '#' wall over floor,
    /// 'w' wall with no floor under it, ' ' nothing, anything else floor. The bottom row sits at cell y = y0 and
    /// the left column at cell x = x0.
    /// </summary>
    public static void RegisterMap(string path, string[] rows, int x0 = 0, int y0 = 0)
    {
        Resources.Register(path, () =>
        {
            var root = SceneObject.CreateTemplate("Fixture");
            var grid = new SceneObject("Grid", root.Transform);
            grid.AddComponent<Grid>();
            var ground = new SceneObject("GroundTilemap", grid.Transform).AddComponent<TileLayer>();
            var walls = new SceneObject("WallTilemap", grid.Transform).AddComponent<TileLayer>();
            var floor = new Tile("floor");
            var wall = new Tile("wall");
            for (int r = 0; r < rows.Length; r++)
                for (int i = 0; i < rows[r].Length; i++)
                {
                    char ch = rows[r][i];
                    var cell = new Vector2Int(x0 + i, y0 + rows.Length - 1 - r);
                    if (ch != ' ' && ch != 'w') ground.SetTile(cell, floor);
                    if (ch == '#' || ch == 'w') walls.SetTile(cell, wall);
                }
            return root;
        });
    }

    /// <summary>A plain template object to clone in a pool.</summary>
    public static void RegisterPlain(string path, string name, bool ui = false) =>
        Resources.Register(path, () => SceneObject.CreateTemplate(name, ui));

    public static Vector3 Centre(int x, int y) => new(x + 0.5f, y + 0.5f, 0f);
}
