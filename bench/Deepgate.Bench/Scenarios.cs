/*
 * Runs the headless load scenarios and prints what they cost: two boots, a long battle at full
 * load, and a row of battles checked for objects that stay behind. EnterFullLoad prepares the
 * battle for FullLoad and for the render scenario; the LoadDriver it returns keeps the load topped
 * up while the game steps. FullLoad measures its frames first and runs the probes afterwards,
 * because they fire weapons, hit monsters and strip the load. Battles enters and leaves the stage
 * in one process and compares censuses of objects and heap. Battle state is reached through static
 * instances, so those reports need an entered stage.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Map;
using Deepgate.Game.Weapons;

namespace Deepgate.Bench;

/// <summary>The three measured runs: start-up, one battle at full load, and twenty battles in a row.</summary>
public static class Scenarios
{
    /// <summary>
    /// These are the amounts asked for; the reports also print what was really reached, which can
    /// be lower.
    /// </summary>
    public const int Monsters = 251, WeaponLevel = 10, Pickups = 1000, BloodTexts = 200;

    /// <summary>Every weapon of the table is carried.</summary>
    public static readonly int Weapons = WeaponTable.Count;
    /// <summary>
    /// A minimum in frames, used together with WarmUpSeconds: warm-up ends only when both are met.
    /// </summary>
    public const int WarmUpFrames = 300;

    /// <summary>Real seconds of warm-up at least: the runtime recompiles hot code in the background during
    /// the first seconds of a process, and frames before that measure the quick first compile.</summary>
    public const double WarmUpSeconds = 3.0;

    /// <summary>
    /// Boots the game twice in one process, each time with a data directory of its own. The second
    /// boot finds the code already compiled, so the gap between the two is largely the cost of
    /// first use.
    /// </summary>
    public static void StartUp(string dir)
    {
        Console.WriteLine();
        Console.WriteLine("== start-up to the main scene ==");
        var cold = new BenchGame(dir + "-cold");
        Console.WriteLine($"cold (first in process, JIT): {cold.BootFrames} frames, {cold.BootMs:0} ms real time");
        var warm = new BenchGame(dir + "-warm");
        Console.WriteLine($"warm (second boot):           {warm.BootFrames} frames, {warm.BootMs:0} ms real time");
        ReportErrors(warm);
    }

    /// <summary>Normal monsters of the bestiary, no pets, no bosses, whose templates exist.</summary>
    public static string[] MonsterNames(int count)
    {
        var names = new List<string>();
        foreach (int n in MonsterLooks.MonsterNumbers())
        {
            if (MonsterLooks.BossNumbers.Contains(n)) continue;
            string name = "m" + n;
            // A number without a loadable template is passed over, so the result can hold fewer
            // names than asked for.
            if (Resources.Load(PoolsManager.MonsterPath + name) == null) continue;
            names.Add(name);
            // Checked after an add, so count is expected to be at least 1.
            if (names.Count == count) break;
        }
        return names.ToArray();
    }

    /// <summary>
    /// Creates the component that tops up the battle. Targets and names are filled in before
    /// Prepare runs; the pickup target is left to the caller, and only EnterFullLoad sets it.
    /// </summary>
    private static LoadDriver AddDriver(int monsters, int bloodTexts)
    {
        var o = new SceneObject("BenchDriver");
        var d = o.AddComponent<LoadDriver>();
        d.monsterTarget = monsters;
        d.bloodTextTarget = bloodTexts;
        // At most ten kinds of monster, however many monsters are asked for.
        d.monsterNames = MonsterNames(10);
        d.Prepare();
        return d;
    }

    /// <summary>Prints sampled allocations by type and the frames that allocate much (--trace-alloc).</summary>
    public static bool TraceAlloc;

    /// <summary>
    /// Names the player, enters the stage and brings the battle to full load (weapons, pickups, the driver
    /// that keeps monsters and damage numbers topped up); null when the stage cannot be entered.
    /// </summary>
    public static LoadDriver? EnterFullLoad(BenchGame g)
    {
        // The player is named before the stage is entered, the same order as in Battles.
        g.NamePlayer();
        if (!g.EnterStage())
        {
            Console.WriteLine("could not enter " + BenchGame.Stage + "; skipped");
            ReportErrors(g);
            return null;
        }
        var map = TilemapManager.Instantiate!;
        var load = BenchGame.Load;
        Console.WriteLine($"stage {BenchGame.Stage}: {map.goList.Count} walkable cells, hero {map.player!.Name}");

        // Filled by GiveWeapons with the weapons that found no equipment cell, so the printed line
        // explains a count below the full table.
        var missing = new List<string>();
        int given = BenchGame.GiveWeapons(Weapons, WeaponLevel, missing);
        Console.WriteLine($"weapons carried: {given}/{Weapons} at level {WeaponLevel}" + (missing.Count > 0 ? $" (no equipment cell for {string.Join(",", missing)})" : ""));
        // With a goodMoveLength of 2 the pickups lie at least 10 units from the hero.
        float far = load.goodMoveLength + 8f;
        int dropped = BenchGame.DropPickups(Pickups, far);
        Console.WriteLine($"pickups lying: {dropped} (all at least {far:0.0} units from the hero)");

        var driver = AddDriver(Monsters, BloodTexts);
        driver.pickupTarget = Pickups;
        return driver;
    }

    public static void FullLoad(string dir, int frames)
    {
        Console.WriteLine();
        Console.WriteLine($"== full load: {Monsters} monsters, weapon1..weapon{Weapons} at level {WeaponLevel}, {Pickups} pickups, {BloodTexts} damage numbers, {frames} frames ==");
        var g = new BenchGame(dir);
        var driver = EnterFullLoad(g);
        if (driver == null) return;
        var map = TilemapManager.Instantiate!;
        var pools = PoolsManager.Instantiate!;
        var load = BenchGame.Load;
        // The clock is hooked up before the warm-up, so its callback is warmed along with the
        // frame; the Reset before the loop drops what it gathered.
        var clock = new PhaseClock(g.Host.World);
        var warm = Stopwatch.StartNew();
        int warmFrames = 0;
        while (warmFrames < WarmUpFrames || warm.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            g.Host.Step(1);
            warmFrames++;
        }
        Console.WriteLine($"warm-up: {warmFrames} frames in {warm.Elapsed.TotalSeconds:0.0} s real time (hot code is recompiled in the background meanwhile)");

        // Result arrays are allocated before the loop, so they do not show up in the per-frame
        // allocation.
        var ms = new double[frames];
        var alloc = new long[frames];
        // Collection counts run from the start of the process; these values are subtracted at the
        // end to leave only the measured run.
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        // The driver's counters also include the warm-up, so their values at the start are kept
        // for subtraction.
        long driverTicks0 = driver.ownTicks;
        int spawned0 = driver.monstersSpawned;
        // The minimum starts at the largest int so that the first sample replaces it.
        int maxEffects = 0, minMonsters = int.MaxValue;
        var objectsOverTime = new List<int>();
        clock.Reset();
        var sw = new Stopwatch();
        // Null without --trace-alloc, which using accepts, so an ordinary run does not carry the
        // probe's cost.
        using var trace = TraceAlloc ? new AllocProbe() : null;
        for (int i = 0; i < frames; i++)
        {
            AllocProbe.Frame = i;
            // The byte counter is read outside the stopwatch, so the query is not timed. It covers
            // this thread alone; allocations on other threads are not in the figure.
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            clock.BeginFrame();
            sw.Restart();
            g.Host.Step(1);
            sw.Stop();
            alloc[i] = GC.GetAllocatedBytesForCurrentThread() - a0;
            ms[i] = sw.Elapsed.TotalMilliseconds;
            if (trace != null && alloc[i] > AllocProbe.BigFrame) Console.WriteLine($"  trace: frame #{i} allocated {alloc[i]} B");
            // The samples are taken after both measurements of the frame, so counting objects adds
            // neither time nor bytes to it.
            if (i % 60 == 0) objectsOverTime.Add(BenchGame.SceneObjectCount(g.Host.World));
            // True on every sixteenth frame (0, 16, 32 and so on), which gives 75 samples in 1200
            // frames. A dip or a burst between two samples goes unseen.
            if ((i & 15) == 0)
            {
                maxEffects = Math.Max(maxEffects, BenchGame.ActiveChildren(pools.effectParent) + BenchGame.ActiveChildren(pools.eFollowParent));
                minMonsters = Math.Min(minMonsters, BenchGame.CountActive(pools.monsterPools));
            }
        }
        // Stopwatch ticks to milliseconds per frame: 12,000,000 ticks at 10 MHz are 1200 ms, which
        // over 1200 frames is 1 ms each.
        double driverMs = (driver.ownTicks - driverTicks0) * 1000.0 / Stopwatch.Frequency / frames;

        // A copy is sorted because the reports on slowest frames and on the timeline need ms in
        // frame order.
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        double total = ms.Sum();
        Console.WriteLine($"frame (host.Step(1)): median {Pct(sorted, 0.5):0.000} ms, p99 {Pct(sorted, 0.99):0.000} ms, max {sorted[^1]:0.000} ms, mean {total / frames:0.000} ms");
        Console.WriteLine($"  of which the bench's own top-up driver: {driverMs:0.000} ms per frame (inside the frame, counted above)");
        Console.WriteLine($"  physics step: {clock.Ms(PhaseClock.Span.PhysicsStep) / total * 100:0.0}% of frame time ({clock.Ms(PhaseClock.Span.PhysicsStep) / frames:0.000} ms per frame, steps at {1f / GameTime.FixedDeltaTime:0} Hz), timed around the Physics row of the frame table");
        Console.WriteLine("  phase breakdown (per frame, mean over the run): ms, share, bytes allocated");
        // Count is the number of spans and not a span itself, so the loop stops before it.
        for (int s = 0; s < (int)PhaseClock.Span.Count; s++)
        {
            // Mean per frame; its share is taken from the mean frame, so 0.5 ms in a 2 ms frame
            // prints as 25%. Time spent in the step after the last row ends belongs to no span, so
            // the shares can add up to less than 100.
            double v = clock.Ms((PhaseClock.Span)s) / frames;
            Console.WriteLine($"    {PhaseClock.Names[s],-30} {v,7:0.000}  {v / (total / frames) * 100,5:0.0}%  {clock.Bytes((PhaseClock.Span)s) / (double)frames,8:0} B");
        }
        // The last 600 frames, or the whole run when it is shorter: 300 frames give a tail of 300.
        int tail = Math.Min(600, frames);
        long tailBytes = 0;
        for (int i = frames - tail; i < frames; i++) tailBytes += alloc[i];
        var allocSorted = (long[])alloc.Clone();
        Array.Sort(allocSorted);
        // Skips everything before the tail and counts its frames above 1024 bytes.
        int over1k = alloc.Skip(frames - tail).Count(b => b > 1024);
        Console.WriteLine($"allocated per frame (last {tail} frames): mean {tailBytes / (double)tail:0} B, median {allocSorted[frames / 2]} B, max {allocSorted[^1]} B; {over1k} of {tail} frames above 1 KB");
        Console.WriteLine($"allocated per frame (all {frames} frames): max {allocSorted[^1]} B; {alloc.Count(b => b > 16 * 1024)} frames above 16 KB");
        Console.WriteLine($"GCs during the run: gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}");
        Console.WriteLine($"peak working set so far: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0} MB");

        Console.WriteLine($"load held: monsters active min {minMonsters} / now {BenchGame.CountActive(pools.monsterPools)} (pool {pools.monsterPools.Count}, respawned {driver.monstersSpawned - spawned0}), " +
            $"damage numbers {BenchGame.CountActive(pools.bloodTextPools)}, pickups {BenchGame.CountActive(pools.trapPools)}, " +
            $"hero hp {load.battle_playerHp}, game over {load.battle_gameOver}");
        Console.WriteLine($"scene: {BenchGame.SceneObjectCount(g.Host.World)} objects, {PhysicsWorld2D.Current.BodyCount} bodies, {Tweens.Manager.ActiveCount} tweens");
        // Zero means that no piece was active in any sampled frame, in which case the figures
        // above do not include the cost of weapons.
        if (maxEffects == 0)
            Console.WriteLine("NOTE: weapons did not fire: no effect or orbit piece was ever active; the frame has no projectile cost");
        else
            Console.WriteLine($"weapons fired: up to {maxEffects} effect/orbit pieces active at once");
        // The reports from here to BehaviourCensus only read. The probes after them step the game
        // and change the scene, so they have to follow the measured figures; Ablation, which
        // removes the load, comes last of that group.
        PrintHottestFrames(ms, alloc);
        PrintTimeline(ms, alloc);
        Console.WriteLine("  scene objects per second: " + string.Join(" ", objectsOverTime));
        BehaviourCensus(g.Host.World);
        PoolReuseCost(g, pools);
        HitCost(g, pools);
        PhysicsSplit(g);
        Ablation(g, clock, driver, pools);
        // Ablation leaves all three targets at 0. They are restored, and 240 frames give the
        // driver time to refill the scene, before WeaponProfile measures at full load again.
        driver.bloodTextTarget = BloodTexts;
        driver.monsterTarget = Monsters;
        driver.pickupTarget = Pickups;
        g.Host.Step(240);
        WeaponProfile(g);
        ReportErrors(g);
        SceneObject.Destroy(driver.Owner);
    }

    /// <summary>
    /// Nearest-rank percentile of a non-empty array in ascending order. For 1200 frames, 0.5 gives
    /// index 599 and 0.99 gives index 1187.
    /// </summary>
    private static double Pct(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    private static void PrintHottestFrames(double[] ms, long[] alloc)
    {
        // Sorts frame numbers rather than values, so each entry can show its place in the run next
        // to both of its figures.
        var idx = Enumerable.Range(0, ms.Length).OrderByDescending(i => ms[i]).Take(5).ToArray();
        Console.WriteLine("  slowest frames: " + string.Join(", ", idx.Select(i => $"#{i} {ms[i]:0.00} ms/{alloc[i]} B")));
        var big = Enumerable.Range(0, ms.Length).OrderByDescending(i => alloc[i]).Take(5).ToArray();
        Console.WriteLine("  most allocating frames: " + string.Join(", ", big.Select(i => $"#{i} {alloc[i]} B/{ms[i]:0.00} ms")));
    }

    /// <summary>Mean and worst frame per second of play, to tell a settling crowd or late JIT from steady spikes.</summary>
    private static void PrintTimeline(double[] ms, long[] alloc)
    {
        var parts = new List<string>();
        for (int i = 0; i < ms.Length; i += 60)
        {
            // The last group may be short: 150 frames are split into 60, 60 and 30.
            int n = Math.Min(60, ms.Length - i);
            // A view into the array, so the mean and the maximum are taken without copying the
            // frames.
            var seg = new ArraySegment<double>(ms, i, n);
            parts.Add($"{seg.Average():0.00}/{seg.Max():0.0}");
        }
        Console.WriteLine("  per second (mean/max ms): " + string.Join(" ", parts));
    }

    private static void BehaviourCensus(World w)
    {
        var all = new List<Behaviour>();
        w.FindBehaviours(all);
        // Disabled behaviours and those on inactive objects, such as pieces waiting in a pool, are
        // left out: the list shows what can take part in a frame.
        var top = all.Where(b => b.Enabled && b.Owner.ActiveInHierarchy).GroupBy(b => b.GetType().Name)
            .OrderByDescending(x => x.Count()).Take(8).Select(x => $"{x.Key} {x.Count()}");
        Console.WriteLine("  live behaviours by type: " + string.Join(", ", top));
    }

    /// <summary>
    /// Each weapon fired on its own at full load: the cost of the firing call (pool look-ups, clones, tweens) and
    /// of the frame after it. A volley fires all of them in one frame.
    /// </summary>
    private static void WeaponProfile(BenchGame g)
    {
        var em = Deepgate.Game.Weapons.EffectManager.Instantiate;
        var load = BenchGame.Load;
        var hero = TilemapManager.Instantiate?.player;
        // Without an effect manager or a hero there is nothing to fire or no place to fire from,
        // so the section is left out of the report.
        if (em == null || hero == null) return;
        Console.WriteLine("  weapons fired one at a time (fire call: ms / bytes; next frame: ms / bytes):");
        var sw = new Stopwatch();
        var rows = new List<(string Name, double FireMs, long FireB, double FrameMs, long FrameB)>();
        for (int w = 1; w <= Weapons; w++)
        {
            string name = "weapon" + w;
            for (int rep = 0; rep < 3; rep++)
            {
                // The hero's own period between volleys, so pieces of the last firing have come home.
                g.Host.Step(120);
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                // Fired directly from the bench between two frames, so the cost of the call is
                // separate from the cost of the frame that follows.
                em.Fire(name, hero.Transform.Position, WeaponLevel, load.battle_playerAtkRange, load.battle_playerFlySpeed);
                sw.Stop();
                long a1 = GC.GetAllocatedBytesForCurrentThread();
                double fireMs = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                // This is a whole full-load frame, so its figures include everything else in the
                // scene; compare them with the other weapons rather than reading them as the
                // weapon's own cost.
                g.Host.Step(1);
                sw.Stop();
                long a2 = GC.GetAllocatedBytesForCurrentThread();
                // The third firing is the steady one: pools have grown to what the weapon needs (pieces of
                // the slow throws are still out when the second firing comes).
                if (rep == 2) rows.Add((name, fireMs, a1 - a0, sw.Elapsed.TotalMilliseconds, a2 - a1));
            }
        }
        // Ranked by call and frame together, and cut to ten; the summary line below still covers
        // all weapons.
        foreach (var r in rows.OrderByDescending(r => r.FireMs + r.FrameMs).Take(10))
            Console.WriteLine($"    {r.Name,-9} fire {r.FireMs,6:0.000} ms {r.FireB,7} B   frame {r.FrameMs,6:0.000} ms {r.FrameB,7} B");
        Console.WriteLine($"    all {Weapons}: fire {rows.Sum(r => r.FireMs):0.000} ms {rows.Sum(r => r.FireB)} B; allocating at steady firing: " +
            string.Join(", ", rows.Where(r => r.FireB > 0).OrderByDescending(r => r.FireB).Select(r => $"{r.Name} {r.FireB} B")));
    }

    /// <summary>What taking a pooled piece out and putting it back costs: activation, the next frame, deactivation.</summary>
    private static void PoolReuseCost(BenchGame g, PoolsManager pools)
    {
        // Up to 50 idle pieces that have a rigid body. ToList fixes the choice now: the filter
        // tests ActiveSelf, which the loops below change, so a lazy query would pick other pieces
        // each time.
        var free = pools.effectPools.Where(o => !o.IsDestroyed && !o.ActiveSelf && o.GetComponent<RigidBody2D>() != null).Take(50).ToList();
        if (free.Count == 0)
        {
            Console.WriteLine("  pool reuse: no free effect piece with a rigid body to measure");
            return;
        }
        // One frame to settle, then one whose allocation serves as the baseline for the frame
        // after activation.
        g.Host.Step(1);
        long base0 = GC.GetAllocatedBytesForCurrentThread();
        g.Host.Step(1);
        long baseFrame = GC.GetAllocatedBytesForCurrentThread() - base0;
        var t = new Stopwatch();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        t.Start();
        foreach (var o in free) o.SetActive(true);
        t.Stop();
        // Milliseconds to microseconds per piece: 0.25 ms for 50 pieces is 5 us each.
        double onUs = t.Elapsed.TotalMilliseconds * 1000 / free.Count;
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        // The first frame with the pieces active; baseFrame is later subtracted from its bytes, so
        // only the extra is charged to them.
        g.Host.Step(1);
        long a2 = GC.GetAllocatedBytesForCurrentThread();
        t.Restart();
        foreach (var o in free) o.SetActive(false);
        t.Stop();
        double offUs = t.Elapsed.TotalMilliseconds * 1000 / free.Count;
        long a3 = GC.GetAllocatedBytesForCurrentThread();
        int n = free.Count;
        // The physics library's own part of an activation: a body and a circle made, then removed again.
        var aw = PhysicsWorld2D.Current.Aether;
        // Allocated before the byte counter is read, so the array is not charged to the library.
        var made = new nkast.Aether.Physics2D.Dynamics.Body[n];
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        t.Restart();
        for (int i = 0; i < n; i++)
        {
            // The bodies stand one unit apart and their circles have a radius of 0.3, so they do
            // not overlap one another.
            made[i] = aw.CreateBody(new nkast.Aether.Physics2D.Common.Vector2(100f + i, 100f), 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic);
            made[i].CreateCircle(0.3f, 1f);
        }
        t.Stop();
        double libOn = t.Elapsed.TotalMilliseconds * 1000 / n;
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        t.Restart();
        // Takes out all the test bodies, so the measurements that follow see the same physics
        // world as before.
        for (int i = 0; i < n; i++) aw.Remove(made[i]);
        t.Stop();
        Console.WriteLine($"  physics library alone: body + circle {libOn:0.0} us and {(b1 - b0) / n} B each, removal {t.Elapsed.TotalMilliseconds * 1000 / n:0.0} us each");
        // The look-up alone: the pool is searched front to back by name for every piece a weapon takes.
        string last = pools.effectPools.Count > 0 ? pools.effectPools[^1].Name : "weapon1";
        var sw = Stopwatch.StartNew();
        // One look-up is too short to time alone, so the total is divided: 10 ms for 2000 calls is
        // 5 us per call.
        const int lookups = 2000;
        for (int i = 0; i < lookups; i++) pools.GetEffectObject(last);
        sw.Stop();
        Console.WriteLine($"  effect pool: {pools.effectPools.Count} pieces, {pools.eFollowPools.Count} orbit pieces, {pools.monsterPools.Count} monsters, {pools.trapPools.Count} pickups, {pools.bloodTextPools.Count} damage numbers, {pools.boxPools.Count} life bars; " +
            $"GetEffectObject(\"{last}\") {sw.Elapsed.TotalMilliseconds * 1000 / lookups:0.00} us per call");
        Console.WriteLine($"  pool reuse of {n} effect pieces with bodies ({free[0].Name}): SetActive(true) {(a1 - a0) / n} B and {onUs:0.0} us each, " +
            $"next frame {(a2 - a1 - baseFrame) / n} B each over a {baseFrame} B frame, SetActive(false) {(a3 - a2) / n} B and {offUs:0.0} us each");
    }

    /// <summary>The physics step split into the library's own solve and the engine's work around it.</summary>
    private static void PhysicsSplit(BenchGame g)
    {
        var pw = PhysicsWorld2D.Current;
        var aw = pw.Aether;
        int touching = 0, contacts = 0;
        var head = aw.ContactList;
        // The contact list is a ring whose head is only a marker: the walk starts after it and
        // ends on coming back to it, so an empty list counts 0.
        for (var c = head.Next; c != head; c = c.Next)
        {
            contacts++;
            if (c.IsTouching && c.Enabled) touching++;
        }
        const int steps = 30;
        float dt = GameTime.FixedDeltaTime;
        // The engine world's own iteration counts are passed on, so the bare library steps do the
        // same amount of solving as the engine's steps.
        var it = new nkast.Aether.Physics2D.Dynamics.SolverIterations
        {
            VelocityIterations = pw.VelocityIterations,
            PositionIterations = pw.PositionIterations,
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        var sw = Stopwatch.StartNew();
        // Steps the library's world directly, past the engine: no sync, no collected contacts, no
        // callbacks.
        for (int i = 0; i < steps; i++) aw.Step(dt, ref it);
        double lib = sw.Elapsed.TotalMilliseconds / steps;
        // A whole frame runs between the two series. The stopwatch restarts after it, so it counts
        // in neither.
        g.Host.Step(1);
        sw.Restart();
        // Simulate contains the library's solve, so the difference between the two figures is the
        // engine's own work around it.
        for (int i = 0; i < steps; i++) pw.Simulate(dt);
        double full = sw.Elapsed.TotalMilliseconds / steps;
        Console.WriteLine($"  physics split per step: library solve (World.Step) {lib:0.000} ms; engine step with sync, contact collection and callbacks (Simulate) {full:0.000} ms; " +
            $"{pw.BodyCount} bodies, {contacts} contacts of which {touching} touching solid");
    }

    /// <summary>One projectile hit on a monster (damage number, life bar text, flash routine, sound), and its parts.</summary>
    private static void HitCost(BenchGame g, PoolsManager pools)
    {
        // At most 100 active monsters, less those without a MonsterController. The list is fixed
        // before the hits, so a monster that a hit switches off does not change the set being
        // walked.
        var targets = pools.monsterPools.Where(m => !m.IsDestroyed && m.ActiveSelf).Take(100)
            .Select(m => m.GetComponent<MonsterController>()).Where(m => m != null).Cast<MonsterController>().ToList();
        var ui = Deepgate.Game.Menu.UIManager.Instantiate;
        if (targets.Count == 0 || ui == null) return;
        // A bare object with a weapon's name serves as the projectile; the same one is used for
        // all hits.
        var shot = new SceneObject("weapon1");
        // Read before the first hit, so the place of the damage numbers does not depend on what
        // the hits do to the monster.
        var at = targets[0].Transform.Position;
        // A first round grows the damage-number pool; the measured rounds reuse it once those have faded.
        foreach (var m in targets) m.ProjectileHit(shot);
        for (int i = 0; i < targets.Count; i++) ui.ShowBloodText(at, 1234 + i, 1);
        // Steps 120 frames so that the numbers shown so far can fade and return to the pool before
        // the measured round.
        g.Host.Step(120);
        var sw = new Stopwatch();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        foreach (var m in targets) m.ProjectileHit(shot);
        sw.Stop();
        long hitBytes = GC.GetAllocatedBytesForCurrentThread() - a0;
        double hitUs = sw.Elapsed.TotalMilliseconds * 1000 / targets.Count;
        g.Host.Step(120);
        a0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        // The value changes from call to call (1234, 1235 and so on), so each call has a different
        // text to show. This part is also contained in the hit figure, not added to it.
        for (int i = 0; i < targets.Count; i++) ui.ShowBloodText(at, 1234 + i, 1);
        sw.Stop();
        long textBytes = GC.GetAllocatedBytesForCurrentThread() - a0;
        Console.WriteLine($"  one projectile hit (MonsterController.ProjectileHit): {hitBytes / targets.Count} B and {hitUs:0.0} us; " +
            $"of which a damage number (UIManager.ShowBloodText) {textBytes / targets.Count} B and {sw.Elapsed.TotalMilliseconds * 1000 / targets.Count:0.0} us");
        // The frame after Destroy gives the engine its destroy phase, so the projectile does not
        // linger into the next measurement.
        SceneObject.Destroy(shot);
        g.Host.Step(1);
    }

    /// <summary>Takes one part of the load away at a time; the drop in frame cost is that part's share.</summary>
    private static void Ablation(BenchGame g, PhaseClock clock, LoadDriver driver, PoolsManager pools)
    {
        // Each row keeps the removals of the rows before it, so a part's cost is the difference
        // from the row above. The solver what-if is the exception, as its settings are put back.
        const int window = 300;
        Console.WriteLine($"  cost by part (median of {window} frames each, removing parts cumulatively):");
        double Measure(string what)
        {
            // 100 unmeasured frames let the last change settle; the clock is reset after them.
            g.Host.Step(100);
            var ms = new double[window];
            var sw = new Stopwatch();
            clock.Reset();
            for (int i = 0; i < window; i++)
            {
                clock.BeginFrame();
                sw.Restart();
                g.Host.Step(1);
                ms[i] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(ms);
            // The middle entry of 300 sorted frames, index 150. The phase figures printed beside
            // it are means over the window, so they need not add up to the median.
            double med = ms[window / 2];
            Console.WriteLine($"    {what,-44} median {med:0.000} ms, physics {clock.Ms(PhaseClock.Span.PhysicsStep) / window:0.000}, update {clock.Ms(PhaseClock.Span.UpdateAndRoutines) / window:0.000}, fixed {clock.Ms(PhaseClock.Span.StartsAndFixedUpdate) / window:0.000}, layout {clock.Ms(PhaseClock.Span.LayoutAndAudio) / window:0.000}");
            return med;
        }
        Measure("full load");
        var pw = PhysicsWorld2D.Current;
        // Kept so that the what-if can be undone; otherwise all later rows would run with fewer
        // iterations.
        int vi = pw.VelocityIterations, pi = pw.PositionIterations;
        pw.VelocityIterations = 4;
        pw.PositionIterations = 2;
        Measure("what-if: solver iterations 4/2 (now " + vi + "/" + pi + ")");
        pw.VelocityIterations = vi;
        pw.PositionIterations = pi;
        // Only the refilling stops here; numbers already shown have the 100 settling frames to
        // fade.
        driver.bloodTextTarget = 0;
        Measure("- damage numbers");
        driver.pickupTarget = 0;
        // The target goes to 0 first, so the driver does not replace the pickups that are switched
        // off here.
        foreach (var t in pools.trapPools) if (!t.IsDestroyed) t.SetActive(false);
        Measure("- pickups");
        driver.monsterTarget = 0;
        foreach (var m in pools.monsterPools) if (!m.IsDestroyed) m.SetActive(false);
        // Life bars live in a pool of their own, so they are switched off separately from their
        // monsters.
        foreach (var b in pools.boxPools) if (!b.IsDestroyed) b.SetActive(false);
        Measure("- monsters and life bars (hero, map, HUD left)");
    }

    /// <summary>
    /// Looks for growth from battle to battle, not for speed. If the stage cannot be entered or
    /// left, the loop stops and the closing reports use what was gathered so far.
    /// </summary>
    public static void Battles(string dir, int battles)
    {
        Console.WriteLine();
        Console.WriteLine($"== {battles} battles in a row (enter, 600 frames with monsters, leave through the exit popup) ==");
        var g = new BenchGame(dir);
        g.NamePlayer();
        PrintMemory(g, "menu, before battle 1");
        Dictionary<string, int>? census = null;
        // Taken in the menu before any battle, as the baseline for what battle 1 leaves behind.
        var menuCensus = BenchGame.Census(g.Host.World);
        HeapCensus? heap2 = null;
        WeakReference[]? battle1 = null;
        // A set, so a last battle that is also one of the fixed ones, such as 20 of 20, is
        // reported once.
        var report = new HashSet<int> { 1, 5, 10, 20, battles };
        int battleSaves = 0, battleFrames = 0;
        for (int b = 1; b <= battles; b++)
        {
            if (!g.EnterStage())
            {
                Console.WriteLine($"battle {b}: could not enter {BenchGame.Stage}; stopped");
                break;
            }
            BenchGame.GiveWeapons(Weapons, WeaponLevel, new List<string>());
            BenchGame.DropPickups(100, BenchGame.Load.goodMoveLength + 8f);
            var driver = AddDriver(Monsters, BloodTexts);
            // Read after entering and again before leaving, so saves made by either are not
            // counted as saves during battle.
            int saves0 = BenchGame.Load.SaveCount;
            g.Host.Step(600);
            battleSaves += BenchGame.Load.SaveCount - saves0;
            battleFrames += 600;
            if (b == 1)
            {
                // Has to happen while the stage is still entered, since the hero and the map are
                // reached through it.
                battle1 = TrackBattleObjects();
            }
            // The driver goes before the stage is left, so it does not spawn into a scene that is
            // being torn down.
            SceneObject.Destroy(driver.Owner);
            if (!g.LeaveStage())
            {
                Console.WriteLine($"battle {b}: the exit popup did not open; stopped");
                break;
            }
            // 30 frames back in the menu give destroyed objects time to leave before anything is
            // counted.
            g.Host.Step(30);
            if (report.Contains(b)) PrintMemory(g, $"after battle {b}");
            if (b == 1) PrintCensusDiff(menuCensus, BenchGame.Census(g.Host.World), "objects gained in battle 1 (vs the menu)");
            // Battle 2 is the baseline for growth: what battle 1 creates once and keeps, such as
            // caches, is already there and does not pass for a leak.
            if (b == 2)
            {
                census = BenchGame.Census(g.Host.World);
                heap2 = TakeForgotten(g.Host.World);
            }
            if (b == 3)
                Console.WriteLine($"battle 1 objects still alive after 2 more battles and a full GC: {Alive(battle1)}");
            if (b == battles && census != null) PrintCensusDiff(census, BenchGame.Census(g.Host.World), $"objects gained from battle 2 to battle {b}");
        }
        // Frames to minutes of play, not real time: 20 battles are 12,000 frames, which at 1/60 s
        // each are 200 s or 3.3 minutes.
        double minutes = battleFrames * HeadlessHost.FrameTime / 60.0;
        if (minutes > 0)
            Console.WriteLine($"saves during battle (entering and leaving aside): {battleSaves} in {minutes:0.0} min, {battleSaves / minutes:0.0} per minute");
        // Null unless battle 2 was completed, so runs with a single battle skip the diagnosis.
        if (heap2 != null)
        {
            GC.Collect();
            // The order matters: Diagnose clears the tags, PrintMemory then collects, and only
            // after that does Alive show whether those tags were what kept battle 1 alive.
            int cleared = Diagnose(heap2, g.Host.World, battles);
            PrintMemory(g, "what-if physics tags off");
            Console.WriteLine($"  (the bench dropped the tags of {cleared} bodies/shapes no longer simulated; battle 1 objects still alive: {Alive(battle1)})");
            WhatHolds(g.Host.World, battle1);
        }
        ReportErrors(g);
    }

    // Census work sits in methods of its own so no stack slot of the long-running loop keeps what it saw alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] TrackBattleObjects() => new[]
    {
        new WeakReference(TilemapManager.Instantiate!.player),
        new WeakReference(TilemapManager.Instantiate!.map),
        new WeakReference(PoolsManager.Instantiate!.monsterPools.FirstOrDefault()),
    };

    /// <summary>
    /// The indices follow the order in TrackBattleObjects: hero, map, monster. A reference reads as
    /// alive until the collector has taken its target.
    /// </summary>
    private static string Alive(WeakReference[]? refs) =>
        refs == null ? "?" : $"hero {refs[0].IsAlive}, map {refs[1].IsAlive}, a monster {refs[2].IsAlive}";

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static HeapCensus TakeForgotten(World w) => HeapCensus.Take(w).Forget();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Diagnose(HeapCensus before, World w, int battles)
    {
        // The growth and the holders are printed before the tags are cleared, as clearing changes
        // what is reachable. The result is the number of tags cleared.
        var last = HeapCensus.Take(w);
        HeapCensus.PrintGrowth(before, last, $"reachable objects gained from battle 2 to battle {battles}, by type", 6);
        last.PrintDeadHolders();
        return last.ClearRemovedPhysicsTags();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WhatHolds(World w, WeakReference[]? battle1)
    {
        // A fresh census, because the earlier one was taken before the tags were cleared.
        var after = HeapCensus.Take(w);
        after.PrintDeadHolders(4);
        // Target is null once the hero has been collected; then there is no path to show and
        // nothing is printed.
        if (battle1 != null && battle1[0].Target is { } h1) Console.WriteLine("  battle 1 hero reached by: " + after.PathTo(h1));
    }

    private static void PrintCensusDiff(Dictionary<string, int> before, Dictionary<string, int> after, string what)
    {
        // Names found only in the earlier census count as negative: from A 3, B 2 to A 5 gives A
        // +2 and B -2. Zero changes are dropped and the eight largest, whatever their sign, are
        // kept.
        var diff = after.Select(x => (x.Key, Delta: x.Value - before.GetValueOrDefault(x.Key)))
            .Concat(before.Where(x => !after.ContainsKey(x.Key)).Select(x => (x.Key, Delta: -x.Value)))
            .Where(x => x.Delta != 0).OrderByDescending(x => Math.Abs(x.Delta)).Take(8).ToList();
        Console.WriteLine($"{what}: " + (diff.Count == 0 ? "none" : string.Join(", ", diff.Select(x => $"{x.Key} {x.Delta:+#;-#}"))));
    }

    private static void PrintMemory(BenchGame g, string when)
    {
        // Repeated because objects with finalizers outlive the collection that finds them: the
        // finalizers run first, and a later round can free the objects and what they held.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);
            GC.WaitForPendingFinalizers();
        }
        long heap = GC.GetTotalMemory(true);
        // The heap figure covers managed memory after collection; the working set is that of the
        // whole process, so it also holds native memory and may stay high after the heap shrinks.
        Console.WriteLine($"{when,-24} managed heap {heap / (1024.0 * 1024.0),7:0.00} MB, scene objects {BenchGame.SceneObjectCount(g.Host.World),6}, " +
            $"bodies {PhysicsWorld2D.Current.BodyCount,4}, tweens {Tweens.Manager.ActiveCount,4}, working set {Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0):0} MB");
    }

    public static void ReportErrors(BenchGame g)
    {
        // A run without logged errors prints nothing here, so this section appears only when there
        // is something to see.
        if (g.Errors == 0) return;
        Console.WriteLine($"  {g.Errors} errors logged, most frequent:");
        foreach (var e in g.ErrorKinds.OrderByDescending(x => x.Value).Take(6)) Console.WriteLine($"    {e.Value,6} x {e.Key}");
    }
}
