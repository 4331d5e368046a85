/*
 * Runs monster waves in a real MapGame and checks what lands on the map. Each stage is built with
 * WaveGame.Enter, which fills the stage record so that attack, health and defence values can be
 * predicted. A test either lets the automatic wave routine run and advances time with RunSeconds,
 * or stops it with autoWaves: false and forces one wave with Tick. Tick leaves the next wave
 * scheduled, so a later RunSeconds can measure the interval by counting log lines with WaveLogs.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Map;

public sealed class WaveSpawnTests
{
    /// <summary>
    /// The arena's outermost floor cells have centres at 1.5 and 11.5, which a float holds exactly,
    /// so == is enough. One matching coordinate passes, so callers also check goList to be sure
    /// that the point is a real cell.
    /// </summary>
    private static bool OnRing(Vector3 p) => p.X == 1.5f || p.X == 11.5f || p.Y == 1.5f || p.Y == 11.5f;

    [Fact]
    public void The_stage_record_follows_the_battle_kind()
    {
        using var g = new WaveGame();
        var d = g.Load.mainData;
        // Only kind 1 uses the number as an index. Kinds 2 to 4 ignore the 3 and return a fixed
        // entry.
        Assert.Same(d.bossDataList[3], TilemapManager.WaveRecord(g.Load, 1, 3));
        Assert.Same(d.towerDataList[0], TilemapManager.WaveRecord(g.Load, 2, 3));
        Assert.Same(d.towerDataList[1], TilemapManager.WaveRecord(g.Load, 3, 3));
        Assert.Same(d.chongwuDataList[0], TilemapManager.WaveRecord(g.Load, 4, 3));
        Assert.Null(TilemapManager.WaveRecord(g.Load, 0, 3));
        Assert.Null(TilemapManager.WaveRecord(g.Load, 5, 3));
        // Count is the first index past the end, so a stage number that is too high gives null and
        // does not throw.
        Assert.Null(TilemapManager.WaveRecord(g.Load, 1, d.bossDataList.Count));
    }

    [Fact]
    public void Wave_two_on_an_open_stage_brings_eighteen_of_the_second_kind_on_the_ring_and_eight_flyers()
    {
        using var g = new WaveGame();
        // The routine started by the build is dropped, or its own waves would mix with the one
        // counted here.
        g.Enter(2, autoWaves: false);
        g.Game.Step();
        // Read before the wave, because the flyers' offsets are measured from this position.
        var hero = g.Hero;

        g.Tick(WaveGame.Arena, 2);

        var active = g.Active();
        var walkers = active.Where(m => m.type is 1 or 2).ToList();
        Assert.Equal(18, walkers.Count);
        // A walker may be type 1 or type 2, so the expected values are picked for each monster by
        // the type it got.
        foreach (var m in walkers)
        {
            Assert.Equal("m2", m.Owner.Name);
            Assert.True(OnRing(m.Transform.LocalPosition), m.Transform.LocalPosition.ToString());
            Assert.Contains(m.Transform.LocalPosition, g.Map.goList);
            // Level 0 of a record with bossAtk 3000, bossHp 50000, bossDfe 2000.
            var expected = m.type == 1 ? (33, 150, 2) : (103, 1500, 20);
            Assert.Equal(expected, (m.atk, m.hp_max, m.defense));
        }

        var flyers = active.Where(m => m.type == 4).ToList();
        Assert.Equal(8, flyers.Count);
        string kind = flyers[0].Owner.Name;
        Assert.Contains(kind, TilemapManager.FlyerNames);
        // The kind is not known in advance, so the first flyer's name sets it and the other seven
        // must match: one group is one kind.
        Assert.All(flyers, f => Assert.Equal((kind, 153, 250, 20), (f.Owner.Name, f.atk, f.hp_max, f.defense)));
        var offsets = flyers.Select(f => f.Transform.LocalPosition - hero).ToList();
        // The formation is not known either, so all four are tried and Single demands exactly one
        // match. Zip pairs by position, so Formation must yield offsets in the order the flyers
        // entered the pool. It also stops at the shorter list, which is why the count of 8 is
        // checked first.
        int r = Enumerable.Range(0, 4).Single(k => Formation(k).Zip(offsets).All(p => Near(p.First, p.Second)));
        Assert.InRange(r, 0, 3);

        // The next wave comes 8 seconds later with the next number.
        g.Game.RunSeconds(7.9f);
        Assert.Equal(0, WaveGame.WaveLogs(WaveGame.Arena, 3));
        // 7.9 s shows no wave 3 and 8.1 s shows one, which brackets the 8 second interval.
        g.Game.RunSeconds(0.2f);
        Assert.Equal(1, WaveGame.WaveLogs(WaveGame.Arena, 3));
    }

    /// <summary>
    /// Yields the eight offsets of formation r with i as the outer loop and j as the inner one.
    /// Changing the loop order would break the pairing with the pool.
    /// </summary>
    private static IEnumerable<Vector3> Formation(int r)
    {
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 2; j++)
            {
                var o = TilemapManager.FlyOffset(r, i, j);
                yield return new Vector3(o.X, o.Y, 0f);
            }
    }

    /// <summary>
    /// Subtracting the hero's position leaves rounding errors, so positions are compared within a
    /// thousandth of a unit.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    [Fact]
    public void The_boss_comes_at_the_first_tick_with_twenty_seconds_left_kills_the_others_and_restarts_the_count()
    {
        using var g = new WaveGame();
        g.Enter(2);
        // Just above the boss threshold, so the first wave must come without a boss.
        g.Load.battle_time = 21f;
        g.Game.RunSeconds(1.6f);
        var first = g.Active();
        Assert.Equal(15, first.Count(m => m.type is 1 or 2));
        Assert.DoesNotContain(first, m => m.type == 3);

        // Down to 20 between two ticks: nothing happens until the next tick.
        g.Load.battle_time = 20f;
        g.Game.RunSeconds(7.7f);
        Assert.DoesNotContain(g.Active(), m => m.type == 3);
        // showBoss is true while the boss is still to come and turns false when it appears.
        Assert.True(g.Map.showBoss);

        g.Game.RunSeconds(0.3f);
        var boss = Assert.Single(g.Active(), m => m.type == 3);
        Assert.Equal(("m5", 3000, 50000, 2000, 3, "测试Boss"),
            (boss.Owner.Name, boss.atk, boss.hp_max, boss.defense, boss.weaknesses, boss.monsterName));
        Assert.False(g.Map.showBoss);
        Assert.Contains(boss.Transform.LocalPosition, g.Map.goList);
        Assert.True(OnRing(boss.Transform.LocalPosition));
        var banners = new List<Popup_BossController>();
        // The banner is looked up under the UI canvas, since it is a popup and not part of the
        // map.
        UIManager.Instantiate!.canvas!.GetComponentsInChildren(banners);
        Assert.Contains(banners, b => b.name?.Text == "Boss出现");

        // The earlier wave dies; the boss wave runs as wave 0: twelve of the fourth kind and a flyer group.
        Assert.All(first, m => Assert.False(m.dieOnes && m.Owner.ActiveSelf, "still alive: " + m.Owner.Name));
        // dieOnes is true while a monster lives and false once it is killed, so this leaves out
        // dead ones that are still active in the pool.
        var live = g.Active().Where(m => m.dieOnes).ToList();
        Assert.Equal(12, live.Count(m => m.Owner.Name == "m4" && m.type is 1 or 2));
        Assert.Equal(8, live.Count(m => m.type == 4));

        // The waves after it count from 1 again, and the boss never comes twice.
        g.Load.battle_time = 5f;
        g.Game.RunSeconds(8f);
        // Wave 1 is logged twice: once at the start of the stage and once after the boss wave,
        // which ran as wave 0.
        Assert.Equal(2, WaveGame.WaveLogs(WaveGame.Arena, 1));
        // The time left is still under 20, so it is the cleared showBoss that keeps a second boss
        // away.
        Assert.Single(g.Active(), m => m.type == 3);
    }

    [Fact]
    public void A_full_monster_pool_refuses_a_wave_and_its_boss_but_the_next_wave_is_still_scheduled()
    {
        using var g = new WaveGame();
        g.Enter(2, autoWaves: false);
        // These entries push the pool past its limit. They carry no MonsterController, so Active
        // does not list them.
        for (int i = 0; i < 251; i++) g.Pools.monsterPools.Add(new SceneObject("filler"));
        g.Load.battle_time = 10f;

        g.Tick(WaveGame.Arena, 4);

        Assert.Empty(g.Active());
        // The refused boss is not used up: showBoss stays true although the time left is under 20.
        Assert.True(g.Map.showBoss);
        g.Game.RunSeconds(8.1f);
        Assert.Equal(1, WaveGame.WaveLogs(WaveGame.Arena, 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mazes_first_wave_spawns_on_walkable_cells_and_places_the_exit_even_when_the_pool_is_full(bool full)
    {
        using var g = new WaveGame();
        g.Enter(3, autoWaves: false);
        g.Game.Step();
        if (full)
            for (int i = 0; i < 251; i++) g.Pools.monsterPools.Add(new SceneObject("filler"));
        // A copy is needed, because the tick removes the exit cell from goList.
        var cells = g.Map.goList.ToList();
        // Worked out before the tick from the same cells and hero position, so it can be compared
        // with the exit the wave picks.
        var exit = TilemapManager.FarthestCell(cells, g.Map.player!.Transform.LocalPosition, g.Map.playerStartPoint);

        g.Tick(WaveGame.Arena, 1);

        var monsters = g.Active();
        Assert.Equal(full ? 0 : 23, monsters.Count);
        Assert.All(monsters, m => Assert.Contains(m.Transform.LocalPosition, cells));
        Assert.All(monsters, m => Assert.Equal("m1", m.Owner.Name));
        Assert.Equal(exit, g.Map.playerEndPoint);
        Assert.DoesNotContain(exit, g.Map.goList);
        // Exactly one cell has gone, the exit, so later spawns from this list cannot land on the
        // door.
        Assert.Equal(cells.Count - 1, g.Map.goList.Count);
        var door = g.Map.door!;
        Assert.Equal(exit, door.Transform.Position);
        Assert.Equal(g.Map.tileNumber.ToString(), door.Name);
        Assert.NotNull(door.GetComponent<DoorController>());

        // Maze waves come every 30 seconds, and only the first places a door.
        g.Game.RunSeconds(29.8f);
        Assert.Equal(0, WaveGame.WaveLogs(WaveGame.Arena, 2));
        g.Game.RunSeconds(0.3f);
        Assert.Equal(1, WaveGame.WaveLogs(WaveGame.Arena, 2));
        Assert.Same(door, g.Map.door);
    }

    [Fact]
    public void With_no_cell_beyond_three_units_of_the_hero_the_exit_stays_at_the_start()
    {
        using var g = new WaveGame();
        const string cross = "Test/Map/Cross";
        MapGame.RegisterMap(cross, new[]
        {
            "#######",
            "#######",
            "###.###",
            "##...##",
            "###.###",
            "#######",
            "#######",
        });
        // The cross has five floor cells: the centre and four neighbours one unit away, all within
        // the three unit limit.
        g.Enter(3, cross, autoWaves: false);
        g.Game.Step();
        Assert.Equal(MapGame.Centre(3, 3), g.Map.playerStartPoint);

        g.Tick(cross, 1);

        Assert.Equal(MapGame.Centre(3, 3), g.Map.playerEndPoint);
        Assert.Equal(MapGame.Centre(3, 3), g.Map.door!.Transform.Position);
        // Of the five floor cells, four are listed once the exit is placed.
        Assert.Equal(4, g.Map.goList.Count);
    }

    [Fact]
    public void Killing_all_spares_the_boss_and_breaching_lowers_every_defense_down_to_zero()
    {
        using var g = new WaveGame();
        var record = g.Enter(2, autoWaves: false);
        g.Game.Step();
        // The boss is created first, so it comes first in the lists below, which follow pool
        // order.
        g.Map.CreateMonsterBoss(MapGame.Centre(6, 6), "m5", record);
        g.Map.CreateMonster(MapGame.Centre(2, 2), "m1", record, 4, 1);
        g.Map.CreateMonster(MapGame.Centre(3, 2), "m1", record, 4, 0);
        var all = g.Active();
        // The 10 and 100 are five times the 2 and 20 that walkers have at level 0 in the wave
        // test.
        Assert.Equal(new[] { 2000, 10, 100 }, all.Select(m => m.defense));

        g.Map.PofangMonster(30);
        // Each defence loses 30: 2000 becomes 1970 and 100 becomes 70, while 10 stops at 0 and
        // does not go negative.
        Assert.Equal(new[] { 1970, 0, 70 }, all.Select(m => m.defense));

        g.Map.KillAllMonster();
        // The list was taken before the kill, so the dead monsters can still be inspected whether
        // or not they remain active.
        Assert.Equal(new[] { true, false, false }, all.Select(m => m.dieOnes));
    }
}
