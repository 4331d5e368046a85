using System.Collections;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Map;

/// <summary>The real game at its main scene, with a stage record whose numbers the wave tests can predict.</summary>
internal sealed class WaveGame : IDisposable
{
    public const string Arena = "Test/Map/WaveArena";

    public readonly MapGame Inner;

    public WaveGame(int width = 390, int height = 844)
    {
        Inner = new MapGame(width, height);
        // Floor from (0, 0) to (12, 12), walled round: the spawn ring is x or y = 1.5 or 11.5.
        var rows = new string[13];
        for (int r = 0; r < 13; r++)
            rows[r] = r == 0 || r == 12 ? new string('#', 13) : "#" + new string('.', 11) + "#";
        MapGame.RegisterMap(Arena, rows);
    }

    public TilemapManager Map => Inner.Map;
    public PoolsManager Pools => Inner.Pools;
    public LoadManager Load => Inner.Load;
    public GameHarness Game => Inner.Game;

    public void Dispose() => Inner.Dispose();

    /// <summary>Fills a record with known monster kinds and boss values.</summary>
    public static MapData Fill(MapData d)
    {
        d.monsterNumber1 = 1;
        d.monsterNumber2 = 2;
        d.monsterNumber3 = 3;
        d.monsterNumber4 = 4;
        d.bossNumber = 5;
        d.bossName = "测试Boss";
        d.type = 3;
        d.bossAtk = 3000;
        d.bossHp = 50000;
        d.bossDfe = 2000;
        return d;
    }

    /// <summary>Builds the arena as a stage of the given kind, with the kind's record filled.</summary>
    public MapData Enter(int mapType, string path = Arena, int number = 0, bool autoWaves = true)
    {
        var data = Load.mainData;
        MapData record = mapType switch
        {
            1 => data.bossDataList[number],
            2 => data.towerDataList[0],
            3 => data.towerDataList[1],
            _ => data.chongwuDataList[0],
        };
        Fill(record);
        Load.battle_time = 300f;
        Load.battle_mapType = mapType;
        Map.CreateMap(path, number);
        // Tests that tick the waves by hand drop the routine the build started.
        if (!autoWaves) Map.StopAllRoutines();
        return record;
    }

    /// <summary>Runs one wave tick at once (no wait) and leaves the next one scheduled.</summary>
    public void Tick(string path, int t)
    {
        IEnumerator r = Map.AutoCreate(0f, path, t);
        while (r.MoveNext()) { }
    }

    public List<MonsterController> Active()
    {
        var list = new List<MonsterController>();
        foreach (var o in Pools.monsterPools)
            if (!o.IsDestroyed && o.ActiveSelf && o.GetComponent<MonsterController>() is { } mc) list.Add(mc);
        return list;
    }

    public static int WaveLogs(string path, int t) => Log.Recent.Count(l => l.Text == "wave " + t + " of " + path);

    public Vector3 Hero => Map.player!.Transform.Position;
}
