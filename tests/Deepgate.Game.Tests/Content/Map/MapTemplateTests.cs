/*
 * Checks the boss rooms, the maze template and the tile sets, both as raw layouts and as built
 * maps. One theory lets the map manager create each boss room and reasons over its cell lists.
 * Another instantiates the same template directly and reads its tile layers. The facts then
 * compare the layouts with one another and load each tile set's floor, wall and door by path. A
 * MapGame is created before any map or resource is used.
 */
using System.Numerics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Content.Map;
using Deepgate.Game.Tests.Map;

namespace Deepgate.Game.Tests.Content.Map;

public sealed class MapTemplateTests
{
    /// <summary>
    /// Gives the theories one case per stage index, from 0 to StageCount - 1, so a stage added to
    /// RoomLayouts is tested without a change here.
    /// </summary>
    public static TheoryData<int> Stages()
    {
        var d = new TheoryData<int>();
        for (int k = 0; k < RoomLayouts.StageCount; k++) d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_boss_room_is_walled_round_walkable_along_its_edge_and_all_one_area(int stage)
    {
        using var g = new MapGame();
        var m = g.Map;
        m.CreateMap("Prefabs/Map/Boss_" + stage, stage);
        Assert.NotNull(m.player);

        var walls = m.wallPosList.ToHashSet();
        var ground = m.groundPosList.ToHashSet();
        // Assert.Subset takes the superset first: each wall cell must also have a ground cell. The
        // subtraction in the floor count below relies on this.
        Assert.Subset(ground, walls);
        Assert.DoesNotContain(m.goList, walls.Contains);
        var walkable = m.goList.Append(m.playerStartPoint).ToHashSet();
        // Ground less walls is the number of open cells, and goList plus the start point must
        // account for all of them. The start is added by hand because goList leaves it out, as the
        // next line checks.
        Assert.Equal(ground.Count - walls.Count, walkable.Count);
        Assert.DoesNotContain(m.playerStartPoint, m.goList);

        // The bounds are inclusive, hence the + 1: cells 0 to 15 make a width of 16. A ground
        // count of w * h then means the rectangle has no holes.
        float w = m.mapMax_x - m.mapMin_x + 1, h = m.mapMax_y - m.mapMin_y + 1;
        Assert.Equal(w * h, ground.Count);
        Assert.InRange(w, 16, 30);
        Assert.InRange(h, 24, 42);

        // Walls stand on every bound; the start lies 3 units inside them.
        Assert.All(m.groundPosList.Where(OnBounds), p => Assert.Contains(p, walls));
        var s = m.playerStartPoint;
        Assert.InRange(s.X, m.mapMin_x + 3, m.mapMax_x - 3);
        Assert.InRange(s.Y, m.mapMin_y + 3, m.mapMax_y - 3);

        // The whole ring the waves spawn on (one cell inside the bounds) is walkable.
        var ring = m.goList.Where(p => p.X == m.mapMax_x - 1 || p.X == m.mapMin_x + 1
            || p.Y == m.mapMax_y - 1 || p.Y == m.mapMin_y + 1).ToList();
        // The ring is the rim of the inner (w - 2) by (h - 2) rectangle, with its four corners
        // counted once. A 16 by 24 room gives 28 + 44 - 4 = 68. The start cannot be missing from
        // this count, since it lies at least 3 cells inside the bounds.
        Assert.Equal(2 * (w - 2) + 2 * (h - 2) - 4, ring.Count);

        // Flood fill from the start reaches every walkable cell.
        var seen = new HashSet<Vector3> { s };
        var todo = new Stack<Vector3>(seen);
        while (todo.Count > 0)
        {
            var p = todo.Pop();
            // A cell is marked as seen when it is pushed, not when it is popped, so none is
            // stacked twice and the loop ends. Exact Vector3 lookups work only while cells sit
            // exactly one unit apart.
            foreach (var d in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
                if (walkable.Contains(p + d) && seen.Add(p + d)) todo.Push(p + d);
        }
        // The fill adds nothing but walkable cells, so equal counts mean equal sets.
        Assert.Equal(walkable.Count, seen.Count);

        bool OnBounds(Vector3 p) => p.X == m.mapMin_x || p.X == m.mapMax_x || p.Y == m.mapMin_y || p.Y == m.mapMax_y;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_boss_room_draws_its_own_tile_set_as_a_checkerboard_under_solid_walls(int stage)
    {
        using var g = new MapGame();
        var map = Resources.Instantiate(MapTemplates.BossPath(stage))!;
        var ground = map.Transform.Find("Grid/GroundTilemap")!.Owner.GetComponent<TileLayer>()!;
        var wall = map.Transform.Find("Grid/WallTilemap")!.Owner;
        var walls = wall.GetComponent<TileLayer>()!;
        Assert.True(walls.SortingOrder > ground.SortingOrder);
        Assert.NotNull(wall.GetComponent<TileLayerCollider2D>());

        int set = MapTemplates.BossTileSets[stage];
        // The parity of X + Y picks the tile: cell (2, 4) gets _1 and cell (2, 3) gets _2. Masking
        // with 1 also works for negative cells, where % 2 could give -1.
        foreach (var (cell, tile) in ground.Cells)
            Assert.Equal("TG" + set + "_" + (((cell.X + cell.Y) & 1) == 0 ? 1 : 2), tile.Name);
        foreach (var (_, tile) in walls.Cells) Assert.Equal("Wall" + set, tile.Name);
    }

    [Fact]
    public void The_twenty_rooms_are_all_different_and_the_eighteen_tile_sets_all_in_use()
    {
        var seen = new HashSet<string>();
        for (int k = 0; k < RoomLayouts.StageCount; k++)
        {
            var p = RoomLayouts.Build(k);
            var key = string.Concat(Enumerable.Range(0, p.Width * p.Height).Select(i => p.IsWall(i % p.Width, i / p.Width) ? '#' : '.'));
            // The width is part of the key because the same run of cells could be cut into rows
            // differently, such as 16 by 24 or 24 by 16.
            Assert.True(seen.Add(p.Width + "x" + key), "Boss_" + k + " repeats an earlier room");
            Assert.Equal(0, p.CountUnreachable());
        }
        // Equality with the full run 1 to TileSetCount fails both for a set no room uses and for a
        // number outside the range.
        Assert.Equal(Enumerable.Range(1, MapPalette.TileSetCount), MapTemplates.BossTileSets.Distinct().Order());
    }

    [Fact]
    public void The_maze_template_brings_empty_layers_and_every_tile_set_has_floor_wall_and_door()
    {
        using var g = new MapGame();
        var maze = Resources.Instantiate(MapTemplates.MazePath)!;
        Assert.Equal(0, maze.Transform.Find("Grid/GroundTilemap")!.Owner.GetComponent<TileLayer>()!.TileCount);
        Assert.Equal(0, maze.Transform.Find("Grid/WallTilemap")!.Owner.GetComponent<TileLayer>()!.TileCount);
        for (int n = 1; n <= MapPalette.TileSetCount; n++)
        {
            var a = Resources.Load<Tile>(MapTemplates.GroundTilePath(n, 0))!;
            var b = Resources.Load<Tile>(MapTemplates.GroundTilePath(n, 1))!;
            var w = Resources.Load<Tile>(MapTemplates.WallTilePath(n))!;
            Assert.All(new[] { a, b, w }, t => Assert.Equal(Vector2.One, t.Sprite!.WorldSize));
            // The arrays are compared by content, so two separate textures with identical pixels
            // would fail, as the checkerboard would not show.
            Assert.NotEqual(a.Sprite!.Texture.Pixels, b.Sprite!.Texture.Pixels);
            var door = Resources.Load(MapTemplates.DoorPath(n))!;
            Assert.NotNull(door.GetComponent<SpriteRenderer>()!.Sprite);
        }
    }
}
