using System.Diagnostics;
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Bench;

/// <summary>
/// Holds the battle at a chosen load inside the frame: tops the active monsters and damage numbers up to
/// their targets, keeps the hero alive and the clock from running out. Allocates nothing once the pools are full.
/// </summary>
public sealed class LoadDriver : Behaviour
{
    public int monsterTarget = 251;
    public int bloodTextTarget = 200;

    /// <summary>Pickups lying far from the hero; ones that time out are laid again.</summary>
    public int pickupTarget;
    public int monsterHp = 1_000_000;
    public string[] monsterNames = { "m1" };

    /// <summary>Ticks spent in this driver, so its own share can be taken off the frame.</summary>
    public long ownTicks;
    public int monstersSpawned, bloodTextsShown;

    /// <summary>
    /// Spawns as the waves do: batches of <see cref="WaveBatch"/> every <see cref="WaveFrames"/> frames, each
    /// monster on a random walkable cell away from the hero (the bench's own seeded draws, not the game's).
    /// Otherwise a handful a frame on the cells near the hero in turn.
    /// </summary>
    public bool waveSpawn;
    public const int WaveBatch = 60, WaveFrames = 20;
    private uint draw = 12345;
    private int frame;

    private readonly List<Vector3> spawnCells = new();
    private readonly List<Vector3> farCells = new();
    private int nextFar;
    private int nextCell, nextName, nextNumber;

    public void Prepare()
    {
        var map = TilemapManager.Instantiate!;
        var hero = map.player!.Transform.Position;
        spawnCells.Clear();
        foreach (var p in map.goList)
        {
            float d = Vector3.Distance(p, hero);
            if (d >= 2f && d <= 9f) spawnCells.Add(p);
        }
        if (waveSpawn)
        {
            spawnCells.Clear();
            foreach (var p in map.goList)
                if (Vector3.Distance(p, hero) >= 4f) spawnCells.Add(p);
        }
        if (spawnCells.Count == 0) spawnCells.AddRange(map.goList);
        float far = (LoadManager.Instantiate?.goodMoveLength ?? 1.3f) + 8f;
        farCells.Clear();
        foreach (var p in map.goList)
            if (Vector3.Distance(p, hero) >= far) farCells.Add(p);
    }

    protected override void Update()
    {
        long t0 = Stopwatch.GetTimestamp();
        var load = LoadManager.Instantiate;
        var pools = PoolsManager.Instantiate;
        var hero = TilemapManager.Instantiate?.player;
        if (load != null && pools != null && hero != null && !hero.IsDestroyQueued)
        {
            load.battle_playerHpMax = 10_000_000;
            load.battle_playerHp = 10_000_000;
            load.battle_time = 300f;
            TopUpMonsters(pools);
            TopUpBloodTexts(pools, hero.Transform.Position);
            TopUpPickups(pools);
        }
        ownTicks += Stopwatch.GetTimestamp() - t0;
    }

    private void TopUpMonsters(PoolsManager pools)
    {
        if (spawnCells.Count == 0) return;
        int active = BenchGame.CountActive(pools.monsterPools);
        bool wave = waveSpawn && frame++ % WaveFrames == 0;
        if (waveSpawn && !wave) return;
        // A handful per frame, so a mass death does not turn into one huge frame.
        for (int k = 0; active < monsterTarget && k < (waveSpawn ? WaveBatch : 32); k++, active++)
        {
            var name = monsterNames[nextName++ % monsterNames.Length];
            var o = pools.GetMonsterObject(name);
            if (o == null) return;
            var mc = o.GetComponent<MonsterController>();
            if (mc == null) return;
            o.Transform.LocalPosition = spawnCells[waveSpawn ? NextDraw(spawnCells.Count) : nextCell++ % spawnCells.Count];
            mc.type = MonsterController.TypeNormal;
            mc.hp = monsterHp;
            mc.atk = 1;
            mc.defense = 0;
            mc.weaknesses = 0;
            mc.monsterName = name;
            o.SetActive(true);
            mc.ControllerStart();
            monstersSpawned++;
        }
    }

    private int NextDraw(int n)
    {
        draw = draw * 1664525u + 1013904223u;
        return (int)((draw >> 8) % (uint)n);
    }

    private void TopUpPickups(PoolsManager pools)
    {
        if (pickupTarget <= 0 || farCells.Count == 0) return;
        int active = BenchGame.CountActive(pools.trapPools);
        var map = TilemapManager.Instantiate!;
        for (int k = 0; active < pickupTarget && k < 64; k++, active++)
            map.CreateTrap(farCells[nextFar++ % farCells.Count], "armor0");
    }

    private void TopUpBloodTexts(PoolsManager pools, Vector3 heroAt)
    {
        var ui = UIManager.Instantiate;
        if (ui == null) return;
        int active = BenchGame.CountActive(pools.bloodTextPools);
        for (int k = 0; active < bloodTextTarget && k < 64; k++, active++)
        {
            int n = nextNumber++;
            var at = heroAt + new Vector3((n % 11 - 5) * 0.6f, (n / 11 % 9 - 4) * 0.6f, 0f);
            ui.ShowBloodText(at, 10 + n * 37 % 9990, n % 7 == 0 ? UIManager.CriticalBlood : 1);
            bloodTextsShown++;
        }
    }
}
