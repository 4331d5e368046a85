using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Tiles;

namespace Deepgate.Game.Map;

// The maze generator: a checkered floor that grows with the level, a one-cell-wide corridor tree carved from
// the centre by a randomised depth-first walk, walls on every uncarved cell, and crates for lone wall blocks.
public sealed partial class TilemapManager
{
    /// <summary>Unit steps in carving order: down, right, up, left.</summary>
    public static readonly IReadOnlyList<Vector2Int> tilesOffset = new[]
    {
        new Vector2Int(0, -1), new Vector2Int(1, 0), new Vector2Int(0, 1), new Vector2Int(-1, 0),
    };

    /// <summary>Levels beyond this give the same (largest) maze.</summary>
    public const int MazeLevelCap = 45;

    /// <summary>Crate templates a lone wall block may turn into: "m1" .. "m48".</summary>
    public const int CrateKinds = 48;

    public int map_x = 11;
    public int map_y = 22;
    public Tile? tileBaseGround;
    public Tile? tileBaseGround2;
    public Tile? tileBaseWall;
    public List<Vector2Int> mzPosList = new();
    public Stack<Vector2Int> tileMapPosStack = new();
    public List<Vector2Int> tileSaveList = new();
    public Queue<Vector2Int> recordQueue = new();
    public Queue<Vector2Int> groundQueue = new();

    // Mirrors of the lists above for quick membership tests; the lists keep the order.
    private readonly HashSet<Vector2Int> carvedSet = new();
    private readonly HashSet<Vector3> wallSet = new();
    private readonly List<Vector2Int> mazeCandidates = new(4);

    /// <summary>Maze width and height for a level: min(level, 45) + 16 by min(level, 45) + 20.</summary>
    public static (int X, int Y) MazeSize(int number)
    {
        int n = Math.Min(number, MazeLevelCap);
        return (n + 16, n + 20);
    }

    /// <summary>Fills the maze template's ground and wall layers for a maze level.</summary>
    public void MazeInit(int number)
    {
        (map_x, map_y) = MazeSize(number);
        if (groundTilemap == null || wallTilemap == null || tileBaseGround == null || tileBaseGround2 == null || tileBaseWall == null)
        {
            Log.Error("### maze generation without its layers or tiles");
            return;
        }
        CreateMazeGround();
        CreateMazeWall();
        DeleateMazeWall();
    }

    /// <summary>The checkered floor: the two floor tiles alternate in column scan order, starting with the first.</summary>
    public void CreateMazeGround()
    {
        var layer = groundTilemap;
        if (layer == null) return;
        int hx = map_x / 2, hy = map_y / 2;
        bool second = false;
        for (int x = -hx; x <= hx; x++)
            for (int y = -hy; y <= hy; y++)
            {
                layer.SetTile(new Vector2Int(x, y), second ? tileBaseGround2 : tileBaseGround);
                second = !second;
            }
    }

    /// <summary>Carves the corridor tree from the centre and walls every floor cell left uncarved.</summary>
    public void CreateMazeWall()
    {
        var ground = groundTilemap;
        var walls = wallTilemap;
        if (ground == null || walls == null) return;

        mzPosList = GetAllTilemapPoint(ground);
        if (mzPosList.Count == 0) return;
        mapMin_x = mapMax_x = mzPosList[0].X;
        mapMin_y = mapMax_y = mzPosList[0].Y;
        for (int i = 1; i < mzPosList.Count; i++)
        {
            var c = mzPosList[i];
            if (c.X < mapMin_x) mapMin_x = c.X;
            if (c.X > mapMax_x) mapMax_x = c.X;
            if (c.Y < mapMin_y) mapMin_y = c.Y;
            if (c.Y > mapMax_y) mapMax_y = c.Y;
        }

        tileMapPosStack.Clear();
        tileSaveList.Clear();
        carvedSet.Clear();
        recordQueue.Clear();
        groundQueue.Clear();
        var centre = new Vector2Int(0, 0);
        tileMapPosStack.Push(centre);
        Carve(centre);

        while (tileMapPosStack.Count > 0)
        {
            var p = tileMapPosStack.Pop();
            mazeCandidates.Clear();
            for (int s = 0; s < tilesOffset.Count; s++)
            {
                var n = p + tilesOffset[s];
                if (!carvedSet.Contains(n)) mazeCandidates.Add(n);
            }
            // Three free neighbours or more: p touches at most one carved cell, so the corridors stay a tree.
            if (mazeCandidates.Count < 3) continue;
            while (mazeCandidates.Count > 0)
            {
                int at = Rng.Range(0, mazeCandidates.Count);
                var n = mazeCandidates[at];
                mazeCandidates.RemoveAt(at);
                if (IsTileInRange(n)) tileMapPosStack.Push(n);
            }
            Carve(p);
            recordQueue.Enqueue(p);
        }

        // What was carved in the queue leaves the list; the cells still listed become wall.
        mzPosList.RemoveAll(carvedSet.Contains);
        for (int i = 0; i < mzPosList.Count; i++) groundQueue.Enqueue(mzPosList[i]);
        while (groundQueue.Count > 0) walls.SetTile(groundQueue.Dequeue(), tileBaseWall);
    }

    private void Carve(Vector2Int c)
    {
        if (carvedSet.Add(c)) tileSaveList.Add(c);
    }

    /// <summary>
    /// Turns each wall block with no wall above, below or beside it into a crate. The wall after a replaced
    /// one slides into its place and is not looked at in this pass.
    /// </summary>
    public void DeleateMazeWall()
    {
        var walls = wallTilemap;
        if (walls == null) return;
        GetAllPoint(walls, wallPosList);
        wallSet.Clear();
        for (int i = 0; i < wallPosList.Count; i++) wallSet.Add(wallPosList[i]);

        for (int index = 0; index < wallPosList.Count; index++)
        {
            var w = wallPosList[index];
            if (wallSet.Contains(new Vector3(w.X, w.Y + 1f, w.Z)) || wallSet.Contains(new Vector3(w.X, w.Y - 1f, w.Z))
                || wallSet.Contains(new Vector3(w.X - 1f, w.Y, w.Z)) || wallSet.Contains(new Vector3(w.X + 1f, w.Y, w.Z)))
                continue;
            walls.SetTile(walls.WorldToCell(w), null);
            wallPosList.RemoveAt(index);
            wallSet.Remove(w);
            CreateGood(w, "m" + Rng.Range(1, CrateKinds + 1));
        }
    }

    /// <summary>Cells of the layer holding a tile, x ascending and, within one x, y ascending.</summary>
    public List<Vector2Int> GetAllTilemapPoint(TileLayer layer)
    {
        var list = new List<Vector2Int>(layer.TileCount);
        var b = layer.CellBounds;
        for (int x = b.XMin; x < b.XMax; x++)
            for (int y = b.YMin; y < b.YMax; y++)
                if (layer.HasTile(x, y)) list.Add(new Vector2Int(x, y));
        return list;
    }

    /// <summary>Strictly inside the floor's cell bounds, so the outer ring is never carved.</summary>
    public bool IsTileInRange(Vector2Int cell) =>
        mapMin_x < cell.X && cell.X < mapMax_x && mapMin_y < cell.Y && cell.Y < mapMax_y;
}
