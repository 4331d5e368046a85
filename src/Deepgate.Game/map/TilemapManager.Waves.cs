using System.Collections;
using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Map;

// The monster waves: numbered batches from the ring inside the map's edge (or anywhere in a maze), flyer
// groups on even waves, the boss once when the clock is down to 20 seconds, and the maze's exit door.
public sealed partial class TilemapManager
{
    /// <summary>Seconds between waves on open stages and in mazes.</summary>
    public const float OpenWaveSeconds = 8f, MazeWaveSeconds = 30f;

    /// <summary>The boss comes at the first wave tick with this many seconds or fewer on the clock.</summary>
    public const float BossTime = 20f;

    /// <summary>Elite draws: one value of 0 .. 49 (open) or 0 .. 59 (maze) makes an elite.</summary>
    public const int OpenEliteRange = 50, MazeEliteRange = 60;

    /// <summary>The exit goes farther than this from the hero, if any cell is.</summary>
    public const float ExitMinDistance = 3f;

    public const string BossArrivalText = "Boss出现";
    public const string BossSound = SoundBank.BossSpawn;

    /// <summary>Flyer templates of a formation, by the kind drawn.</summary>
    public static readonly string[] FlyerNames = { "m124", "m119", "m126", "m111", "m112", "m151", "m180", "m150" };

    private readonly List<Vector3> spawnList = new();

    /// <summary>The wave routine: after <paramref name="time"/> seconds, wave number <paramref name="type"/> of the stage.</summary>
    public IEnumerator AutoCreate(float time, string mapPath, int type)
    {
        yield return new WaitForSeconds(time);
        Log.Info("wave " + type + " of " + mapPath);
        var load = LoadManager.Instantiate;
        if (load == null) yield break;
        var record = WaveRecord(load, load.battle_mapType, mapNumber);
        if (record == null) yield break;

        bool maze = load.battle_mapType == 3;
        try
        {
            if (maze) MazeWave(load, record, type);
            else type = OpenWave(load, record, type);
        }
        catch (Exception e)
        {
            Log.Error("### wave " + type + " of " + mapPath + " failed: " + e);
        }
        StartRoutine(AutoCreate(maze ? MazeWaveSeconds : OpenWaveSeconds, mapPath, type + 1));
    }

    /// <summary>The stage record the waves read, by battle kind; null (no waves) for any other kind.</summary>
    public static MapData? WaveRecord(LoadManager load, int mapType, int mapNumber)
    {
        var data = load.mainData;
        List<MapData>? list;
        int index;
        switch (mapType)
        {
            case 1: list = data.bossDataList; index = mapNumber; break;
            case 2: list = data.towerDataList; index = 0; break;
            case 3: list = data.towerDataList; index = 1; break;
            case 4: list = data.chongwuDataList; index = 0; break;
            default: return null;
        }
        if (list == null || index < 0 || index >= list.Count || list[index] == null)
        {
            Log.Error("### no stage record " + index + " for battle kind " + mapType);
            return null;
        }
        return list[index];
    }

    /// <summary>One open-stage wave; returns the wave number it ran as (0 when the boss came with it).</summary>
    private int OpenWave(LoadManager load, MapData record, int t)
    {
        spawnList.Clear();
        for (int i = 0; i < goList.Count; i++)
        {
            var p = goList[i];
            if (p.X == mapMax_x - 1f || p.X == mapMin_x + 1f || p.Y == mapMax_y - 1f || p.Y == mapMin_y + 1f)
                spawnList.Add(p);
        }
        UIManager.Instantiate?.UpdateBattleUI();

        var pools = PoolsManager.Instantiate;
        if (pools == null || !pools.CanCreateMonster()) return t;
        if (spawnList.Count == 0)
        {
            Log.Error("### no walkable cell on the spawn ring of " + mapTestPath);
            return t;
        }

        if (load.battle_time <= BossTime && showBoss)
        {
            CreateMonsterBoss(spawnList[Rng.Range(0, spawnList.Count)], "m" + Num(record.bossNumber), record);
            UIManager.Instantiate?.ShowPopup_Boss(BossArrivalText);
            t = 0;
            KillAllMonster();
            showBoss = false;
        }

        string name = WaveMonsterName(record, t);
        int count = t * 3 + 12;
        for (int n = 0; n < count; n++)
        {
            var cell = spawnList[Rng.Range(0, spawnList.Count)];
            int e = Rng.Range(0, OpenEliteRange);
            CreateMonster(cell, name, record, t, e);
        }
        if (t % 2 == 0) CreateFlyMonster2(record);
        return t;
    }

    private void MazeWave(LoadManager load, MapData record, int t)
    {
        var pools = PoolsManager.Instantiate;
        if (pools != null && pools.CanCreateMonster())
        {
            if (goList.Count == 0) Log.Error("### no walkable cell in the maze " + mapTestPath);
            else
            {
                if (load.battle_time <= BossTime && showBoss)
                {
                    CreateMonsterBoss(goList[Rng.Range(0, goList.Count)], "m" + Num(record.bossNumber), record);
                    UIManager.Instantiate?.ShowPopup_Boss(BossArrivalText);
                    showBoss = false;
                }
                string name = WaveMonsterName(record, t);
                int count = t + 22;
                for (int n = 0; n < count; n++)
                {
                    var cell = goList[Rng.Range(0, goList.Count)];
                    int e = Rng.Range(0, MazeEliteRange);
                    CreateMonster(cell, name, record, t, e);
                }
            }
        }
        if (t == 1) PlaceExit(load);
    }

    /// <summary>The exit goes on the walkable cell farthest from the hero (beyond 3 units), else stays at the start.</summary>
    private void PlaceExit(LoadManager load)
    {
        var hero = player;
        var from = hero != null && !hero.IsDestroyQueued ? hero.Transform.LocalPosition : playerStartPoint;
        playerEndPoint = FarthestCell(goList, from, playerEndPoint);
        goList.Remove(playerEndPoint);
        if (load.battle_mapLevel <= 4) CreateDoor(playerEndPoint);
    }

    /// <summary>The first cell, in list order, strictly farther than every earlier pick (starting from 3 units); else <paramref name="fallback"/>.</summary>
    public static Vector3 FarthestCell(List<Vector3> cells, Vector3 from, Vector3 fallback)
    {
        float best = ExitMinDistance;
        var pick = fallback;
        for (int i = 0; i < cells.Count; i++)
        {
            float d = Vector3.Distance(cells[i], from);
            if (d > best)
            {
                best = d;
                pick = cells[i];
            }
        }
        return pick;
    }

    /// <summary>Which of the four monster kinds wave t brings: even waves the second, multiples of 3 the third, of 4 the fourth.</summary>
    public static int WaveKind(int t)
    {
        int kind = 1;
        if (t % 2 == 0) kind = 2;
        if (t % 3 == 0) kind = 3;
        if (t % 4 == 0) kind = 4;
        return kind;
    }

    /// <summary>The monster template name of wave t.</summary>
    public static string WaveMonsterName(MapData record, int t) => "m" + Num(WaveKind(t) switch
    {
        2 => record.monsterNumber2,
        3 => record.monsterNumber3,
        4 => record.monsterNumber4,
        _ => record.monsterNumber1,
    });

    /// <summary>Monster level of wave t: t on multiples of 4, otherwise t ÷ 2 (multiples of 3), t ÷ 4 (odd) or t ÷ 3.</summary>
    public static int MonsterLevel(int t)
    {
        if (t % 4 == 0) return t;
        int d = t % 3 == 0 ? 2 : t % 2 != 0 ? 4 : 3;
        return t / d;
    }

    /// <summary>Type, attack, hit points and defense of a wave monster of level k; e = 0 makes an elite.</summary>
    public static (int Type, int Atk, int Hp, int Defense) MonsterStats(MapData record, int k, int e)
    {
        long m = k + 1L;
        if (e == 0)
            return (2, Clamp(100 + record.bossAtk / 1000 * m), Clamp(1000 + record.bossHp / 100 * m), Clamp(record.bossDfe / 100 * m));
        return (1, Clamp(30 + record.bossAtk / 1000 * m), Clamp(100 + record.bossHp / 1000 * m), Clamp(record.bossDfe / 1000 * m));
    }

    /// <summary>Attack, hit points and defense of a flyer.</summary>
    public static (int Atk, int Hp, int Defense) FlyerStats(MapData record) =>
        (record.bossAtk / 1000 + 150, record.bossHp / 1000 + 200, 20);

    /// <summary>Offset from the hero of flyer (row i, column j) in formation r.</summary>
    public static Vector2 FlyOffset(int r, int i, int j) => r switch
    {
        0 => new Vector2(5f - 0.7f * i - j, -10f - 0.7f * i),
        1 => new Vector2(-5f + 0.7f * i + j, 10f + 0.7f * i),
        2 => new Vector2(-5f - 0.7f * i - j, 10f - 0.7f * i),
        _ => new Vector2(5f + 0.7f * i + j, -10f + 0.7f * i),
    };

    /// <summary>One wave monster from the pool at the point, with level and stats of wave t.</summary>
    public void CreateMonster(Vector3 point, string name, MapData data, int type, int e)
    {
        var mc = PlaceMonster(name, point, "monster", out _);
        if (mc == null) return;
        var go = mc.Owner;
        var s = MonsterStats(data, MonsterLevel(type), e);
        mc.type = s.Type;
        mc.atk = s.Atk;
        mc.hp = s.Hp;
        mc.defense = s.Defense;
        go.SetActive(true);
        mc.ControllerStart();
    }

    /// <summary>Eight flyers of one kind in one of four formations next to the hero, sent through it.</summary>
    public void CreateFlyMonster2(MapData data)
    {
        int r = Rng.Range(0, 4);
        int kind = Rng.Range(0, FlyerNames.Length);
        string name = FlyerNames[kind];
        var stats = FlyerStats(data);
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 2; j++)
            {
                var hero = player;
                if (hero == null || hero.IsDestroyQueued) return;
                var h = hero.Transform.Position;
                var o = FlyOffset(r, i, j);
                var mc = PlaceMonster(name, new Vector3(h.X + o.X, h.Y + o.Y, h.Z), "flyer", out bool noObject);
                if (noObject) return;
                if (mc == null) continue;
                var go = mc.Owner;
                mc.type = 4;
                mc.atk = stats.Atk;
                mc.defense = stats.Defense;
                mc.hp = stats.Hp;
                go.SetActive(true);
                mc.ControllerStart();
                mc.FlyMove(3f);
            }
    }

    /// <summary>The stage boss, with the stage record's values and weakness.</summary>
    public void CreateMonsterBoss(Vector3 point, string name, MapData data)
    {
        AudioManager.Instantiate?.PlaySeSound(BossSound, LoadManager.Instantiate?.mainData.sfxValue ?? 1f);
        var mc = PlaceMonster(name, point, "boss", out _);
        if (mc == null) return;
        var go = mc.Owner;
        mc.type = 3;
        mc.weaknesses = data.type;
        mc.atk = data.bossAtk;
        mc.hp = data.bossHp;
        mc.defense = data.bossDfe;
        mc.monsterName = DisplayName.Of(data.bossName);
        go.SetActive(true);
        mc.ControllerStart();
    }

    /// <summary>
    /// Takes a monster object of this name from the pool and places it (still inactive); null, logged, when
    /// the pool has none (<paramref name="noObject"/>) or the object has no behaviour.
    /// </summary>
    private static MonsterController? PlaceMonster(string name, Vector3 localPosition, string what, out bool noObject)
    {
        var go = PoolsManager.Instantiate?.GetMonsterObject(name);
        noObject = go == null;
        if (go == null)
        {
            Log.Error("### no " + what + " " + name);
            return null;
        }
        go.Transform.LocalPosition = localPosition;
        var mc = go.GetComponent<MonsterController>();
        if (mc == null) Log.Error("### " + what + " " + name + " has no MonsterController");
        return mc;
    }

    /// <summary>Every pooled monster but the boss dies (free and dying ones are left alone by Die itself).</summary>
    public void KillAllMonster()
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var list = pools.monsterPools;
        // Deaths may not add to the pool, but walk by index in case one does.
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o == null || o.IsDestroyed) continue;
            var mc = o.GetComponent<MonsterController>();
            if (mc != null && mc.type != 3) mc.Die();
        }
    }

    /// <summary>Lowers every pooled monster's defense by <paramref name="number"/>, not below 0.</summary>
    public void PofangMonster(int number)
    {
        var pools = PoolsManager.Instantiate;
        if (pools == null) return;
        var list = pools.monsterPools;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o == null || o.IsDestroyed) continue;
            var mc = o.GetComponent<MonsterController>();
            if (mc != null) mc.defense = Math.Max(0, mc.defense - number);
        }
    }

    private static int Clamp(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
