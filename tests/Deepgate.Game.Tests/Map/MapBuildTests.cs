/*
 * Checks how TilemapManager builds, replaces and clears a map. CreateMap loads a template, lists
 * its cells, derives the bounds, picks a start, places hero, label and pet, and schedules the
 * waves. CleanMap removes all of that, whereas EnterNextMap drops the map and the waves but keeps
 * hero, label and pet. Most tests use a small hall registered as a resource, whose cells can be
 * counted by hand; the maze and boss test loads the game's own templates. The start of the waves
 * is seen through the log.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Map;

public sealed class MapBuildTests
{
    private const string Hall = "Test/Map/Hall";

    // Floor from cell (-2, -3) to (6, 5) walled round, one pillar at (2, 1) and one wall at (7, 5) off the floor.
    private static readonly string[] HallRows =
    {
        "#########w",
        "#.......# ",
        "#.......# ",
        "#.......# ",
        "#...#...# ",
        "#.......# ",
        "#.......# ",
        "#.......# ",
        "######### ",
    };

    /// <summary>
    /// The hall must be registered before CreateMap asks for it by path. The offsets put the first
    /// column at x = -2 and the bottom row at y = -3, so negative cells are covered too.
    /// </summary>
    private static MapGame HallGame(int width = 390, int height = 844)
    {
        var g = new MapGame(width, height);
        MapGame.RegisterMap(Hall, HallRows, x0: -2, y0: -3);
        return g;
    }

    /// <summary>
    /// The log line serves as evidence that the wave routine has started for this map; none means
    /// it was stopped or is not yet due.
    /// </summary>
    private static int WaveLines(string path) =>
        Log.Recent.Count(l => l.Text == "wave 1 of " + path);

    [Fact]
    public void Building_a_map_lists_its_cells_column_by_column_derives_the_bounds_and_places_hero_label_and_pet()
    {
        using var g = HallGame();
        var pm = PlayerManager.Instantiate!;
        // Filled beforehand, so that finding it empty later proves that the build clears it.
        pm.zhuangbeiList = new List<string> { "weapon1" };
        var m = g.Map;

        m.CreateMap(Hall, 4);

        // Expected order is x outside, y inside. The lists are compared in sequence, so a
        // row-by-row listing would fail.
        var ground = new List<Vector3>();
        for (int x = -2; x <= 6; x++)
            for (int y = -3; y <= 5; y++) ground.Add(MapGame.Centre(x, y));
        Assert.Equal(ground, m.groundPosList);
        // 32 cells in the ring round a 9 by 9 floor, plus the pillar and the wall off the floor.
        Assert.Equal(34, m.wallPosList.Count);
        Assert.Equal(MapGame.Centre(-2, -3), m.wallPosList[0]);
        Assert.Equal(MapGame.Centre(7, 5), m.wallPosList[^1]);
        // The bounds come from the floor cells: the wall at x = 7.5 does not push the maximum
        // beyond 6.5.
        Assert.Equal((-1.5f, 6.5f, -2.5f, 5.5f), (m.mapMin_x, m.mapMax_x, m.mapMin_y, m.mapMax_y));

        // The start is one of the walkable cells at least 3 units inside every bound, and is kept out of goList.
        var candidates = new List<Vector3>();
        // Three units inside the bounds leaves x from 1.5 to 3.5 and y from 0.5 to 2.5, which is
        // cells 1 to 3 by 0 to 2. Without the pillar, eight candidates remain, and any of them is
        // accepted.
        for (int x = 1; x <= 3; x++)
            for (int y = 0; y <= 2; y++)
                if ((x, y) != (2, 1)) candidates.Add(MapGame.Centre(x, y));
        Assert.Contains(m.playerStartPoint, candidates);
        Assert.Equal(m.playerStartPoint, m.playerEndPoint);
        var walkable = ground.Where(p => !m.wallPosList.Contains(p)).ToList();
        Assert.Equal(walkable.Where(p => p != m.playerStartPoint), m.goList);
        // 81 floor cells less 33 walls standing on floor is 48, less the start is 47.
        Assert.Equal(47, m.goList.Count);

        Assert.Equal(4, m.mapNumber);
        Assert.Equal(TilemapManager.OpenKen, g.Load.battle_ken);
        Assert.Empty(pm.zhuangbeiList!);

        // The hero stands on the walkable cell nearest its start, a neighbour of it.
        var hero = m.player!;
        // The start itself is missing from goList, so the nearest walkable cell is one unit away
        // and the hero does not stand on the start.
        Assert.Equal(TilemapManager.NearestWalkable(m.playerStartPoint, m.goList), hero.Transform.Position);
        Assert.Equal(1f, Vector3.Distance(hero.Transform.Position, m.playerStartPoint), 4);

        var box = m.playerUIFollow!;
        var canvas = UIManager.Instantiate!.canvas!;
        Assert.Equal("PlayerBox", box.Name);
        Assert.Same(canvas.Transform, box.Transform.Parent);
        Assert.Equal(0, box.Transform.GetSiblingIndex());
        var follow = box.GetComponent<UIFollow>()!;
        Assert.Same(hero, follow.target);
        Assert.Same(follow.arrow, m.playerUIFollow_arrow);
        Assert.NotNull(m.playerUIFollow_arrow);
        Assert.Equal(pm.faceLeft * (390f / 1170f), box.Transform.LocalScale);

        var pet = m.chongwu!;
        Assert.Same(hero, pet.GetComponent<ChongwuFollow>()!.target);
        // A frame runs before the check, so that a component removal put off to the end of the
        // frame has taken effect.
        g.Game.Step();
        Assert.Null(pet.GetComponent<MonsterController>());

        // The wave routine starts 1.5 s after the build.
        g.Game.RunSeconds(1.4f);
        Assert.Equal(0, WaveLines(Hall));
        g.Game.RunSeconds(0.2f);
        Assert.Equal(1, WaveLines(Hall));
    }

    [Fact]
    public void A_second_map_without_cleaning_keeps_the_hero_and_adds_another_pet()
    {
        using var g = HallGame();
        var m = g.Map;
        m.CreateMap(Hall, 1);
        g.Game.Step();
        var hero = m.player!;
        var box = m.playerUIFollow!;
        var firstPet = m.chongwu!;
        // Moved far outside the hall, so that the second build cannot simply leave the hero where
        // it was.
        hero.Transform.Position = new Vector3(40f, 40f, 0f);

        m.CreateMap(Hall, 2);
        g.Game.Step();

        Assert.Same(hero, m.player);
        Assert.Same(box, m.playerUIFollow);
        Assert.NotSame(firstPet, m.chongwu);
        Assert.False(firstPet.IsDestroyed);
        Assert.False(m.chongwu!.IsDestroyed);
        // Too far from every walkable cell to be snapped, so the hero goes to the origin.
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }

    /// <summary>
    /// The tile set is the number after "Maze_" plus one: 5 gives 6 and 0 gives 1. Boss_3 also ends
    /// in a number but keeps the current set, as does a plain Maze without one.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Map/Maze_5", 1, "Prefabs/Map/Maze", 6)]
    [InlineData("Prefabs/Map/Maze_0", 9, "Prefabs/Map/Maze", 1)]
    [InlineData("Prefabs/Map/Maze_17", 1, "Prefabs/Map/Maze", 18)]
    [InlineData("Prefabs/Map/Boss_3", 7, "Prefabs/Map/Boss_3", 7)]
    [InlineData("Prefabs/Map/Maze", 4, "Prefabs/Map/Maze", 4)]
    public void A_maze_path_names_the_maze_template_and_its_tile_set_other_paths_keep_the_last_set(
        string path, int current, string template, int tileNumber) =>
        Assert.Equal((template, tileNumber), TilemapManager.ParseMapPath(path, current));

    /// <summary>
    /// 620 is the radius at the reference width of 1170. At 390 it is 206.67, cut to 206, and at
    /// 1000 it is 529.9, cut to 529. Outside a maze it is 2680 whatever the width.
    /// </summary>
    [Theory]
    [InlineData(1170, true, 620)]
    [InlineData(390, true, 206)]
    [InlineData(1000, true, 529)]
    [InlineData(1170, false, 2680)]
    [InlineData(390, false, 2680)]
    public void The_maze_overlay_radius_scales_with_the_screen_width_and_truncates(int width, bool maze, int ken) =>
        Assert.Equal(ken, TilemapManager.KenFor(maze, width, 1170f));

    [Fact]
    public void A_maze_stage_loads_the_maze_tile_set_which_a_later_boss_stage_keeps()
    {
        // At the reference width of 1170 the maze radius is exactly 620, without scaling.
        using var g = new MapGame(1170, 2532);
        var m = g.Map;

        m.CreateMap("Prefabs/Map/Maze_5", 3);
        Assert.Equal(6, m.tileNumber);
        Assert.Equal(3, m.mapNumber);
        Assert.Equal("Prefabs/Map/Maze_5", m.mapTestPath);
        Assert.Equal(620, g.Load.battle_ken);
        Assert.Equal("Maze(Clone)", m.map!.Name);

        m.CleanMap();
        m.CreateMap("Prefabs/Map/Boss_3", 3);
        // The boss path names no tile set, so number and tiles still come from the maze before it;
        // only the overlay radius changes.
        Assert.Equal(6, m.tileNumber);
        Assert.Equal("TG6_1", m.tileBaseGround!.Name);
        Assert.Equal("TG6_2", m.tileBaseGround2!.Name);
        Assert.Equal("Wall6", m.tileBaseWall!.Name);
        Assert.Equal(2680, g.Load.battle_ken);
        Assert.NotNull(m.player);
    }

    [Fact]
    public void Cleaning_the_map_destroys_map_door_hero_label_and_pet_and_stops_the_waves()
    {
        using var g = HallGame();
        var m = g.Map;
        m.CreateMap(Hall, 1);
        m.CreateDoor(Vector3.Zero);
        g.Game.Step();
        // Collected before cleaning, because CleanMap sets the fields to null and the objects
        // could no longer be reached through them.
        var objects = new[] { m.map!, m.door!, m.player!, m.playerUIFollow!, m.chongwu! };

        m.CleanMap();
        g.Game.Step();

        Assert.All(objects, o => Assert.True(o.IsDestroyed, o.Name));
        Assert.Null(m.map);
        Assert.Null(m.door);
        Assert.Null(m.player);
        Assert.Null(m.playerUIFollow);
        Assert.Null(m.playerUIFollow_arrow);
        Assert.Null(m.chongwu);
        // Two seconds go past the 1.5 s start delay, so a count of 0 means the routine was
        // stopped, not that it was still waiting.
        g.Game.RunSeconds(2f);
        Assert.Equal(0, WaveLines(Hall));
    }

    [Fact]
    public void Entering_the_next_map_drops_map_and_waves_but_keeps_hero_label_and_pet()
    {
        using var g = HallGame();
        var m = g.Map;
        m.CreateMap(Hall, 1);
        g.Game.Step();
        var map = m.map!;
        // These three carry over to the next map, so the move must not destroy them as CleanMap
        // does.
        var kept = new[] { m.player!, m.playerUIFollow!, m.chongwu! };

        m.EnterNextMap();
        // Again longer than the start delay, so the old map's waves would have shown up in the
        // log.
        g.Game.RunSeconds(2f);

        Assert.True(map.IsDestroyed);
        Assert.All(kept, o => Assert.False(o.IsDestroyed, o.Name));
        Assert.Equal(0, WaveLines(Hall));
    }

    [Fact]
    public void Doors_crates_and_pickups_are_placed_where_asked()
    {
        using var g = HallGame();
        var m = g.Map;
        m.CreateMap(Hall, 1);
        // The template needs a MonsterController for CreateGood to set type and hit points on. It
        // is inactive, so the active crate below shows that placing it also switches it on.
        Resources.Register("Prefabs/Monster2/m7", () =>
        {
            var t = SceneObject.CreateTemplate("crate");
            t.AddComponent<MonsterController>();
            t.SetActive(false);
            return t;
        });
        MapGame.RegisterPlain("Prefabs/Goods/exp1", "exp");

        m.CreateDoor(new Vector3(2.2f, 3.9f, 0f));
        m.CreateGood(new Vector3(1.5f, 2.5f, 0f), "m7");
        m.CreateTrap(new Vector3(-0.5f, 0.5f, 0f), "exp1");

        Assert.Equal("1", m.door!.Name);
        // The door snaps to the centre of the cell it falls in: (2.2, 3.9) lies in cell (2, 3),
        // centre (2.5, 3.5).
        Assert.Equal(MapGame.Centre(2, 3), m.door.Transform.Position);
        var crate = g.Pools.goodsPools.Single();
        Assert.True(crate.ActiveSelf);
        Assert.Equal(new Vector3(1.5f, 2.5f, 0f), crate.Transform.Position);
        var mc = crate.GetComponent<MonsterController>()!;
        Assert.Equal((5, 300), (mc.type, mc.hp));
        var trap = g.Pools.trapPools.Single();
        Assert.Equal("exp1", trap.Name);
        Assert.True(trap.ActiveSelf);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0f), trap.Transform.Position);
    }
}
