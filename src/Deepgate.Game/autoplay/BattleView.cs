using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// What the bot sees of a battle: the hero, the monsters and pickups lying on the floor, and which cells
/// can be walked on (ground without a wall; rebuilt when the walls change).
/// </summary>
public sealed class BattleView
{
    private readonly HashSet<long> walkable = new();
    private SceneObject? builtFor;
    private int builtWalls = -1, builtGround = -1;
    private TileLayer? layer;

    public BattleSteering Steering { get; } = new();

    public BattleView()
    {
        Steering.Walkable = IsWalkable;
    }

    /// <summary>The hero of the battle in play, or null outside a battle.</summary>
    public static SceneObject? Hero
    {
        get
        {
            var h = TilemapManager.Instantiate?.player;
            return h == null || h.IsDestroyed ? null : h;
        }
    }

    /// <summary>Reads the scene into the steering lists; false when there is no battle to read.</summary>
    public bool Read(out Vector2 hero)
    {
        hero = default;
        var tm = TilemapManager.Instantiate;
        var h = Hero;
        if (tm == null || h == null || tm.groundTilemap == null || tm.map == null) return false;
        var p = h.Transform.Position;
        hero = new Vector2(p.X, p.Y);
        RebuildIfChanged(tm);
        Steering.Step = LoadManager.Instantiate?.battle_playerMoveSpeed ?? 0.1f;
        Steering.Centre = new Vector2(tm.mapMin_x + tm.mapMax_x, tm.mapMin_y + tm.mapMax_y) * 0.5f;
        Steering.HasCentre = true;

        Steering.Monsters.Clear();
        Steering.Pickups.Clear();
        var pools = PoolsManager.Instantiate;
        if (pools == null) return true;
        var monsters = pools.monsterPools;
        for (int i = 0; i < monsters.Count; i++)
        {
            var m = monsters[i];
            if (m == null || m.IsDestroyed || !m.ActiveInHierarchy) continue;
            var mc = m.GetComponent<MonsterController>();
            if (mc != null && (mc.type == MonsterController.TypeCrate || mc.hp <= 0)) continue;
            var mp = m.Transform.Position;
            Steering.Monsters.Add(new Vector2(mp.X, mp.Y));
        }
        var traps = pools.trapPools;
        for (int i = 0; i < traps.Count; i++)
        {
            var t = traps[i];
            if (t == null || t.IsDestroyed || !t.ActiveInHierarchy) continue;
            var g = t.GetComponent<GoodsController>();
            if (g != null && !g.show) continue;
            var tp = t.Transform.Position;
            // Only what can be reached: a pickup dropped over a wall would pull the hero into it forever.
            if (!IsWalkable(new Vector2(tp.X, tp.Y))) continue;
            Steering.Pickups.Add(new Vector2(tp.X, tp.Y));
        }
        return true;
    }

    public bool IsWalkable(Vector2 world)
    {
        if (layer == null || !layer.IsAlive) return true;
        return walkable.Contains(Key(layer.WorldToCell(world)));
    }

    private void RebuildIfChanged(TilemapManager tm)
    {
        if (builtFor == tm.map && builtWalls == tm.wallPosList.Count && builtGround == tm.groundPosList.Count && layer == tm.groundTilemap) return;
        builtFor = tm.map;
        builtWalls = tm.wallPosList.Count;
        builtGround = tm.groundPosList.Count;
        layer = tm.groundTilemap;
        walkable.Clear();
        if (layer == null) return;
        var ground = tm.groundPosList;
        for (int i = 0; i < ground.Count; i++) walkable.Add(Key(layer.WorldToCell(ground[i])));
        var walls = tm.wallPosList;
        for (int i = 0; i < walls.Count; i++) walkable.Remove(Key(layer.WorldToCell(walls[i])));
    }

    private static long Key(Vector2Int c) => ((long)c.X << 32) ^ (uint)c.Y;
}
