using System.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;

namespace Deepgate.Bench;

/// <summary>
/// Cost growth past the game's monster cap: 250 to 4,000 chasing monsters on the largest stage with
/// every weapon at level 10, logic only. A part that grows faster than the monsters shows as a rising
/// cost per monster.
/// </summary>
public static class StressScenario
{
    public static readonly int[] Sizes = { 250, 1000, 2000, 4000 };

    public static void Run(string dir, int frames)
    {
        Console.WriteLine();
        Console.WriteLine($"== stress: {string.Join(", ", Sizes)} chasing monsters, weapon1..weapon{Scenarios.Weapons} at level {Scenarios.WeaponLevel}, {frames} frames each ==");
        var g = new BenchGame(dir);
        g.NamePlayer();
        string stage = LargestStage(g);
        // The same room drawn at twice the size: a crowd of 4,000 has the floor it needs, so the figures
        // tell how the cost follows the crowd's size rather than how tightly it is packed.
        string wide = WideRoom.Register(stage);
        // Each room with the physics world's crowd pass (as the game plays) and with the library's own
        // contacts between monsters, side by side.
        foreach (string room in new[] { stage, wide })
        {
            RunOn(g, room, frames, library: false);
            RunOn(g, room, frames, library: true);
        }
        Scenarios.ReportErrors(g);
    }

    private static void RunOn(BenchGame g, string stage, int frames, bool library)
    {
        if (!g.EnterStage(stage))
        {
            Console.WriteLine("could not enter " + stage + "; skipped");
            return;
        }
        var map = TilemapManager.Instantiate!;
        Console.WriteLine($"stage {stage}: {map.goList.Count} walkable cells; monsters kept apart by " +
            (library ? "the physics library's contacts" : "the crowd pass"));
        BenchGame.GiveWeapons(Scenarios.Weapons, Scenarios.WeaponLevel, new List<string>());
        var o = new SceneObject("BenchDriver");
        var driver = o.AddComponent<LoadDriver>();
        driver.bloodTextTarget = 0;
        driver.monsterNames = Scenarios.MonsterNames(10);
        driver.waveSpawn = true;
        driver.Prepare();
        g.Host.Step(1);
        PhysicsWorld2D.Current.CrowdLayer = library ? -1 : MonsterTemplates.MonsterLayer;
        var probe = new CrowdProbe();
        var clock = new PhaseClock(g.Host.World);
        var pools = PoolsManager.Instantiate!;
        var sw = new Stopwatch();
        double basePerMonster = 0;
        foreach (int n in Sizes)
        {
            driver.monsterTarget = n;
            var warm = Stopwatch.StartNew();
            int w = 0;
            while (w < 240 || warm.Elapsed.TotalSeconds < Scenarios.WarmUpSeconds || (BenchGame.CountActive(pools.monsterPools) < n && w < 4000))
            {
                g.Host.Step(1);
                w++;
            }
            // The crowd packs for a while after the last batch: measure once its overlap stops falling.
            double overlap = probe.Overlap(pools, out _), settledAfter = 0;
            bool settled = false;
            while (!settled && settledAfter < SettleLimit)
            {
                g.Host.Step(SettleCheck);
                settledAfter += SettleCheck;
                double next = probe.Overlap(pools, out _);
                settled = Math.Abs(next - overlap) <= 0.05 * Math.Max(overlap, 1e-3);
                overlap = next;
            }
            var ms = new double[frames];
            clock.Reset();
            for (int i = 0; i < frames; i++)
            {
                clock.BeginFrame();
                sw.Restart();
                g.Host.Step(1);
                ms[i] = sw.Elapsed.TotalMilliseconds;
            }
            double total = ms.Sum();
            Array.Sort(ms);
            double median = ms[frames / 2], p99 = ms[Math.Min(frames - 1, (int)Math.Ceiling(0.99 * frames) - 1)];
            double physics = clock.Ms(PhaseClock.Span.PhysicsStep) / total * 100;
            double perMonster = median * 1000 / n;
            if (basePerMonster == 0) basePerMonster = perMonster;
            double after = probe.Overlap(pools, out double deepest);
            probe.BeginTwitch(pools);
            for (int i = 0, step = PhysicsWorld2D.Current.StepCount; i < TwitchFrames; i++)
            {
                g.Host.Step(1);
                if (PhysicsWorld2D.Current.StepCount == step) continue;
                step = PhysicsWorld2D.Current.StepCount;
                probe.SampleTwitch(pools);
            }
            if (RenderScenario.ShotDir is { } shots && n == Sizes[^1])
            {
                Directory.CreateDirectory(shots);
                string file = Path.Combine(shots, $"crowd-{stage.Split('/')[^1]}-{n}-{(library ? "library" : "pass")}.png");
                probe.Shot(pools, map.goList, map.player!.Transform.Position.XY(), file);
                Console.WriteLine("    picture: " + file);
            }
            Console.WriteLine($"{n} monsters: median {median:0.00} ms, p99 {p99:0.00} ms, physics {physics:0} %, {perMonster:0.0} us per monster" +
                $"  (active {BenchGame.CountActive(pools.monsterPools)}, {perMonster / basePerMonster:0.00}× the cost per monster at {Sizes[0]})");
            Console.WriteLine($"    overlap {after:0.000} radii per monster (deepest pair {deepest:0.00} radii), twitch {probe.Twitch * 100:0.0} % of moving steps turn back; " +
                (settled ? $"settled {w + settledAfter} frames after the first batch" : $"still moving after {w + settledAfter} frames"));
            PrintContacts(clock, frames, n, pools, map.goList.Count);
            PrintPhases(clock, frames);
        }
        SceneObject.Destroy(o);
        g.LeaveStage();
    }

    private const int SettleCheck = 60, SettleLimit = 3600, TwitchFrames = 120;

    /// <summary>
    /// How packed the crowd is: contacts in the broad phase and touching ones, per monster, and the share
    /// of the floor the monsters' discs would cover side by side (above about 0.8 they cannot all fit).
    /// </summary>
    private static void PrintContacts(PhaseClock clock, int frames, int n, PoolsManager pools, int cells)
    {
        int all = 0, touching = 0;
        var head = PhysicsWorld2D.Current.Aether.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            all++;
            if (c.IsTouching) touching++;
        }
        double area = 0;
        foreach (var m in pools.monsterPools)
        {
            if (!m.ActiveInHierarchy) continue;
            var circle = m.GetComponent<CircleCollider2D>();
            if (circle == null) continue;
            float r = circle.Radius * MathF.Max(MathF.Abs(m.Transform.LossyScale.X), MathF.Abs(m.Transform.LossyScale.Y));
            area += Math.PI * r * r;
        }
        double usPerTouching = clock.Ms(PhaseClock.Span.PhysicsStep) * 1000 / frames / Math.Max(1, touching);
        Console.WriteLine($"    contacts {all} in the broad phase ({all / (double)n:0.0} per monster), {touching} touching " +
            $"({touching / (double)n:0.0} per monster), physics {usPerTouching:0.00} us per touching contact; " +
            $"the crowd's discs cover {area / Math.Max(1, cells):0.00} of the floor");
    }

    private static void PrintPhases(PhaseClock clock, int frames)
    {
        var parts = new List<string>();
        for (int s = 0; s < (int)PhaseClock.Span.Count; s++)
        {
            double v = clock.Ms((PhaseClock.Span)s) / frames;
            if (v >= 0.05) parts.Add($"{PhaseClock.Names[s]} {v:0.00}");
        }
        Console.WriteLine("    per frame (ms): " + string.Join(", ", parts));
    }

    /// <summary>The boss stage with the most walkable cells, found by entering each and leaving again.</summary>
    private static string LargestStage(BenchGame g)
    {
        string best = BenchGame.Stage;
        int bestCells = -1;
        for (int k = 1; k <= HD1Panel.BossMapCount; k++)
        {
            string stage = MapPanelController.BossPrefix + k;
            if (Resources.Load(stage) == null || !g.EnterStage(stage)) continue;
            int cells = TilemapManager.Instantiate?.goList.Count ?? 0;
            if (cells > bestCells)
            {
                bestCells = cells;
                best = stage;
            }
            g.LeaveStage();
        }
        return best;
    }
}
