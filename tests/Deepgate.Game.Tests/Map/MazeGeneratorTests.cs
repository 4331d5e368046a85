/*
 * Builds mazes through the booted game's map builder and checks their structure rather than a
 * fixed layout. The first test compares three views of one maze, the tile layers, the carved-cell
 * list and the pooled crates, and uses Reach with Steps to prove that the corridors are connected
 * and free of loops. The second rebuilds one level under chosen seeds and compares only the wall
 * cells.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Random;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Map;

public sealed class MazeGeneratorTests
{
    private const string Maze = "Prefabs/Map/Maze_0";

    /// <summary>
    /// The four side neighbours; diagonals do not count as touching, neither for corridors nor for
    /// lone walls.
    /// </summary>
    private static readonly Vector2Int[] Steps = { new(0, -1), new(1, 0), new(0, 1), new(-1, 0) };

    [Theory]
    [InlineData(0, 17, 21)]
    [InlineData(1, 17, 21)]
    [InlineData(2, 19, 23)]
    [InlineData(45, 61, 65)]
    [InlineData(99, 61, 65)]
    public void A_maze_is_a_walled_checkered_floor_with_a_corridor_tree_from_the_centre(int level, int width, int height)
    {
        using var g = new MapGame();
        var m = g.Map;
        m.CreateMap(Maze, level);

        Assert.Equal(TilemapManager.MazeSize(level), (m.map_x, m.map_y));
        // Sizes are odd, so the cells run evenly either side of (0, 0): a width of 17 gives hx = 8
        // and columns -8 to 8.
        int hx = width / 2, hy = height / 2;
        var ground = m.groundTilemap!;
        var walls = m.wallTilemap!;
        Assert.Equal(width * height, ground.TileCount);
        for (int x = -hx; x <= hx; x++)
            for (int y = -hy; y <= hy; y++)
            {
                // Odd columns keep the alternation running on, so the scan order comes out as a checkerboard.
                var expected = ((x + y + hx + hy) & 1) == 0 ? m.tileBaseGround : m.tileBaseGround2;
                Assert.Same(expected, ground.GetTile(x, y));
                bool edge = x == -hx || x == hx || y == -hy || y == hy;
                if (edge) Assert.True(walls.HasTile(x, y), $"outer cell ({x}, {y}) open");
            }
        Assert.False(walls.HasTile(0, 0));
        foreach (var (cell, _) in walls.Cells) Assert.True(ground.HasTile(cell));

        // Carved cells, crates and walls share the floor; crates stand where lone walls were.
        var carved = m.tileSaveList.ToHashSet();
        var crates = g.Pools.goodsPools.Where(o => o.ActiveSelf).Select(o => walls.WorldToCell(o.Transform.Position)).ToHashSet();
        // Equal counts mean that each pooled crate is active and that no two share a cell.
        Assert.Equal(g.Pools.goodsPools.Count, crates.Count);
        foreach (var c in crates)
        {
            Assert.False(walls.HasTile(c));
            Assert.DoesNotContain(c, carved);
            Assert.All(Steps, s => Assert.False(walls.HasTile(c + s)));
        }
        int open = 0;
        foreach (var (cell, _) in ground.Cells)
            if (!walls.HasTile(cell))
            {
                open++;
                Assert.True(carved.Contains(cell) || crates.Contains(cell), $"({cell.X}, {cell.Y}) neither carved nor crate");
            }
        Assert.Equal(carved.Count + crates.Count, open);

        // A tree: connected from the centre, one edge fewer than cells.
        int edges = carved.Sum(c => Steps.Count(s => carved.Contains(c + s))) / 2;
        // Each link is seen from both of its ends, hence the halving: three cells in a row count 1
        // + 2 + 1 = 4, so 2 edges. One edge fewer than cells rules out loops only together with
        // the connectivity check that follows.
        Assert.Equal(carved.Count - 1, edges);
        Assert.Equal(carved.Count, Reach(new Vector2Int(0, 0), carved.Contains).Count);
        var walkable = carved.Union(crates).ToHashSet();
        Assert.Equal(walkable.Count, Reach(new Vector2Int(0, 0), walkable.Contains).Count);

        // A lone wall survives only right behind a wall that was replaced, in column order.
        var original = new List<Vector2Int>();
        // Rebuilds the wall list as it stood before crates replaced some walls, then sorts it by
        // column, so that each wall's predecessor can be looked up.
        foreach (var (cell, _) in walls.Cells) original.Add(cell);
        original.AddRange(crates);
        original = original.OrderBy(c => c.X).ThenBy(c => c.Y).ToList();
        for (int i = 0; i < original.Count; i++)
        {
            var w = original[i];
            if (!walls.HasTile(w) || Steps.Any(s => walls.HasTile(w + s))) continue;
            Assert.True(i > 0 && crates.Contains(original[i - 1]), $"lone wall ({w.X}, {w.Y}) left unexamined");
        }
        // The map builder reads the finished maze: a crate's cell is walkable.
        Assert.Equal(walls.TileCount, m.wallPosList.Count);
        Assert.Equal(open - 1, m.goList.Count);
    }

    /// <summary>
    /// Breadth-first flood from a start cell, which is counted without being tested. Adding to seen
    /// doubles as the visited check, so a cell is queued once; the search ends because both callers
    /// pass lookups in finite sets.
    /// </summary>
    private static HashSet<Vector2Int> Reach(Vector2Int from, Func<Vector2Int, bool> open)
    {
        var seen = new HashSet<Vector2Int> { from };
        var queue = new Queue<Vector2Int>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var s in Steps)
                if (open(c + s) && seen.Add(c + s)) queue.Enqueue(c + s);
        }
        return seen;
    }

    [Fact]
    public void The_same_seed_builds_the_same_maze_and_another_seed_a_different_one()
    {
        using var g = new MapGame();
        var m = g.Map;

        List<Vector2Int> Build(int seed)
        {
            m.CleanMap();
            g.Game.Step();
            // Seeded after the clean-up frame and directly before building, so random draws made
            // during that frame cannot shift the maze.
            Rng.Seed(seed);
            m.CreateMap(Maze, 3);
            var list = new List<Vector2Int>();
            foreach (var (cell, _) in m.wallTilemap!.Cells) list.Add(cell);
            // Sorted so that equality depends on which cells hold walls, not on the layer's
            // enumeration order.
            return list.OrderBy(c => c.X).ThenBy(c => c.Y).ToList();
        }

        var a = Build(7);
        var b = Build(7);
        var c = Build(8);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }
}
