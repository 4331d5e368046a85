/*
 * Sets up a running game for the monster tests and offers short helpers for placing monsters and
 * projectiles and reading their state. The constructor has a fixed order: boot and wait for the
 * main scene, fetch the managers, set the battle values, build the tile map and hand it to the map
 * manager, then place the hero and step once. Tests then call Spawn or Projectile and advance time
 * with Seconds or Game.Step. The stage owns the game harness, so it has to be disposed at the end
 * of each test.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Battle;

/// <summary>
/// The real game booted to its main scene with a walled room in the map builder, a real hero and the
/// battle values of a sturdy hero that never dodges. Monsters are placed the way the spawner places them.
/// Rows are read top to bottom ('#' wall, anything else floor); the bottom-left cell is (x0, y0).
/// </summary>
internal sealed class MonsterStage : IDisposable
{
    public readonly GameHarness Game;
    public readonly TilemapManager Map;
    public readonly PoolsManager Pools;
    public readonly LoadManager Load;
    public readonly UIManager UI;
    public readonly SceneObject Hero;

    /// <summary>
    /// 20 columns by 12 rows with a wall one cell thick: cells run from x = -10 to 9 and y = -6 to
    /// 5, leaving 18 × 10 cells of open floor.
    /// </summary>
    public static readonly string[] Room =
    {
        "####################",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "####################",
    };

    public const int X0 = -10, Y0 = -6;

    /// <summary>
    /// Null rows mean the standard Room. Other layouts may differ in size, but their bottom-left
    /// cell stays at (X0, Y0).
    /// </summary>
    public MonsterStage(string[]? rows = null, Vector2 heroAt = default, int seed = 1)
    {
        Game = new GameHarness().Boot(seed: seed);
        // The managers are fetched after this wait, once the main scene is up; the null-forgiving
        // reads below rely on that.
        Game.RunSeconds(2.5f);
        Load = LoadManager.Instantiate!;
        Map = TilemapManager.Instantiate!;
        Pools = PoolsManager.Instantiate!;
        UI = UIManager.Instantiate!;
        Load.battle_playerHp = Load.battle_playerHpMax = 100000;
        Load.battle_playerDefense = 0;
        // Negative chances turn off dodging and critical hits, so damage does not depend on those
        // two rolls.
        Load.battle_playerDod = -1f;
        Load.battle_playerCrit = -1f;
        Load.battle_playerAtk = 100;
        Load.battle_time = 300f;

        rows ??= Room;
        var root = new SceneObject("FixtureMap");
        var grid = new SceneObject("Grid", root.Transform);
        grid.AddComponent<Grid>();
        var ground = new SceneObject("GroundTilemap", grid.Transform).AddComponent<TileLayer>();
        var wallObj = new SceneObject("WallTilemap", grid.Transform);
        var walls = wallObj.AddComponent<TileLayer>();
        var floor = new Tile("floor");
        var wall = new Tile("wall");
        for (int r = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r].Length; i++)
            {
                // Flips the rows, since text runs down and y runs up. In the 12-row Room, row 0
                // lands on y = -6 + 11 = 5 and row 11 on y = -6.
                var cell = new Vector2Int(X0 + i, Y0 + rows.Length - 1 - r);
                ground.SetTile(cell, floor);
                // Walls lie on top of floor, so the ground layer covers the whole rectangle and
                // wall cells appear in both layers.
                if (rows[r][i] == '#') walls.SetTile(cell, wall);
            }
        // Added after the loop, when the wall layer is complete.
        wallObj.AddComponent<TileLayerCollider2D>();
        Map.map = root;
        Map.groundTilemap = ground;
        Map.wallTilemap = walls;
        Map.groundPosList = Centres(ground);
        Map.wallPosList = Centres(walls);
        // Walkable cells are ground minus walls: 240 - 60 = 180 for the standard Room. Matching by
        // value works because both layers sit on the same grid and give equal centres for equal
        // cells.
        Map.goList = Map.groundPosList.Where(p => !Map.wallPosList.Contains(p)).ToList();
        // These limits are cell centres, wall cells included, not the outer edges of the tiles.
        Map.mapMin_x = Map.groundPosList.Min(p => p.X);
        Map.mapMax_x = Map.groundPosList.Max(p => p.X);
        Map.mapMin_y = Map.groundPosList.Min(p => p.Y);
        Map.mapMax_y = Map.groundPosList.Max(p => p.Y);

        Hero = Resources.Instantiate("Player/Prefabs/0")!;
        Hero.Transform.Position = new Vector3(heroAt, 0f);
        // The map manager has to know the hero before the first step runs.
        Map.player = Hero;
        Game.Step();
    }

    /// <summary>
    /// Goes column by column through the layer's bounds, whose upper limits are exclusive. HasTile
    /// skips the holes, which matters for the wall layer: its bounds enclose the whole open floor.
    /// </summary>
    public static List<Vector3> Centres(TileLayer layer)
    {
        var list = new List<Vector3>();
        var b = layer.CellBounds;
        for (int x = b.XMin; x < b.XMax; x++)
            for (int y = b.YMin; y < b.YMax; y++)
                if (layer.HasTile(x, y)) list.Add(layer.GetCellCenterWorld(new Vector2Int(x, y)));
        return list;
    }

    /// <summary>Takes a monster from the pool and sets it up as the spawner does.</summary>
    public MonsterController Spawn(Vector2 at, int type = 1, int hp = 1000, int atk = 50, int defense = 0, string name = "m1",
        int weaknesses = 0, string monsterName = "")
    {
        var o = Pools.GetMonsterObject(name)!;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var mc = o.GetComponent<MonsterController>()!;
        // The values go in before activation and ControllerStart, so that the setup sees the new
        // type and hit points and not those of an earlier life. A reused object comes back with
        // the same controller.
        mc.type = type;
        mc.hp = hp;
        mc.atk = atk;
        mc.defense = defense;
        mc.weaknesses = weaknesses;
        mc.monsterName = monsterName;
        o.SetActive(true);
        mc.ControllerStart();
        return mc;
    }

    /// <summary>A hero projectile as the weapons will place it: tagged "Finish", a kinematic circle, its hit counter.</summary>
    public EffectController Projectile(Vector2 at, string name = "weapon3", int durability = 2, float radius = 0.2f)
    {
        var o = new SceneObject(name) { Tag = "Finish" };
        o.Transform.Position = new Vector3(at, 0f);
        // Kinematic, so the projectile stays where a test puts it and can be moved by setting its
        // position.
        o.AddComponent<RigidBody2D>().Kind = BodyKind.Kinematic;
        o.AddComponent<CircleCollider2D>().Radius = radius;
        var ec = o.AddComponent<EffectController>();
        ec.durability = durability;
        // The remaining count must be filled along with the full one, as hits are taken from
        // durability_now.
        ec.durability_now = durability;
        return ec;
    }

    public void Seconds(float s) => Game.RunSeconds(s);

    public static float Flash(MonsterController m) => m.spriteRenderer!.Material.GetFloat(MonsterController.BeAttackParam);

    /// <summary>
    /// Dissolve progress: 0 on a fresh monster, 1 once it has dissolved completely.
    /// </summary>
    public static float Threshold(MonsterController m) => m.spriteRenderer!.Material.GetFloat(MonsterController.ThresholdParam);

    public static Vector2 Pos(MonsterController m) => m.Transform.Position.XY();

    public void Dispose() => Game.Dispose();
}
