/*
 * Checks the pieces thrown by monster skills: where they start, how they move, when they are put
 * away and what a touch does to the hero. The movement tests boot a MapGame, fire an EffectManager
 * method and collect the active pool objects through Pieces, then run the clock and compare
 * positions with Near. Expected positions are matched by index, so they depend on the order of the
 * pool list. The contact test uses a WaveGame with a live hero and activates a pooled piece by
 * hand.
 */
using System.Numerics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Tests.Map;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

public sealed class MonsterEffectTests
{
    private const int Atk = 77;
    private static readonly Vector3 C = new(40f, 40f, 0f);

    /// <summary>
    /// Read afresh at each use because the manager belongs to the running game; a test has to
    /// create its game before touching this.
    /// </summary>
    private static EffectManager Effects => EffectManager.Instantiate!;

    /// <summary>
    /// ToList takes a snapshot, so a test keeps hold of the same objects after they go inactive.
    /// Calling this again after they are put away would no longer find them.
    /// </summary>
    private static List<SceneObject> Pieces(MapGame g, string template) =>
        g.Pools.effectPools.Where(o => o.Name == template && o.ActiveSelf).ToList();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Expected start of piece i, 5 units from C. Ring steps match the piece counts so that they
    /// close a full circle: 12 × 30, 4 × 90 and 8 × 45 are each 360 degrees. Skill 4 starts above
    /// and below, and the default case right and left.
    /// </summary>
    private static Vector3 Start(string skill, int i) => skill switch
    {
        "0" => Ring(i, 30f),
        "12" => Ring(i, 90f),
        "13" => Ring(i, 45f),
        "4" => C + new Vector3(0f, i == 0 ? 5f : -5f, 0f),
        _ => C + new Vector3(i == 0 ? 5f : -5f, 0f, 0f),
    };

    private static Vector3 Ring(int i, float step)
    {
        // Degrees to radians: piece 3 at step 30 is at 90 degrees, so it starts at C + (0, 5).
        double a = step * i * Math.PI / 180.0;
        return C + new Vector3(5f * (float)Math.Cos(a), 5f * (float)Math.Sin(a), 0f);
    }

    [Theory]
    [InlineData("0", "Monster_0", 12, 0.5f, false)]
    [InlineData("12", "Monster_12", 4, 0.5f, false)]
    [InlineData("13", "Monster_13", 8, 0.5f, true)]
    [InlineData("4", "Monster_4", 2, 0.4f, false)]
    [InlineData("9", "Monster_11", 2, 0.4f, false)]
    public void Converging_pieces_start_round_the_hero_and_close_in_at_their_speed(string skill, string template, int count, float speed, bool spins)
    {
        using var g = new MapGame();
        switch (skill)
        {
            case "0": Effects.MonsterEffect0(C, Atk); break;
            case "12": Effects.MonsterEffect12(C, Atk); break;
            case "13": Effects.MonsterEffect13(C, Atk); break;
            case "4": Effects.MonsterEffect4(C, Atk); break;
            default: Effects.MonsterEffect9(C, Atk); break;
        }
        var pieces = Pieces(g, template);
        Assert.Equal(count, pieces.Count);
        for (int i = 0; i < count; i++)
        {
            Near(Start(skill, i), pieces[i].Transform.LocalPosition, 1e-3f);
            // The attack handed to the skill must reach the controller on the piece, since that is
            // where the contact test sets its damage.
            Assert.Equal(Atk, pieces[i].GetComponent<EffectBossController>()!.atk);
        }

        g.Game.RunSeconds(2f);
        for (int i = 0; i < count; i++)
        {
            var from = Start(skill, i);
            // After 2 s a piece has covered 2 × speed of its 5 units. At speed 0.5 that leaves 4
            // units, or 0.8 of the starting offset; at 0.4 it leaves 4.2, or 0.84.
            Near(C + (from - C) * ((5f - 2f * speed) / 5f), pieces[i].Transform.LocalPosition);
            Assert.Equal(spins, pieces[i].Transform.LocalRotation != 0f);
        }

        // A piece lives until it reaches C: 10 s at speed 0.5, 12.5 s at 0.4. With 2 s already
        // run, the next two runs stop 0.2 s before and 0.2 s after that moment.
        float life = 5f / speed;
        g.Game.RunSeconds(life - 2.2f);
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
        g.Game.RunSeconds(0.4f);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Spread_orbs_fly_out_three_times_their_offset_at_speed_one()
    {
        using var g = new MapGame();
        Effects.MonsterEffect1(C, Atk);
        var pieces = Pieces(g, "Monster_5");
        Assert.Equal(8, pieces.Count);
        Assert.All(pieces, p => Near(C, p.Transform.LocalPosition, 1e-3f));
        // Listed in the order the pieces appear in the pool. The diagonals are normalised because
        // those orbs must fly at the same speed as the straight ones.
        var dirs = new Vector3[]
        {
            new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 1f, 0f), new(0f, -1f, 0f),
            Vector3.Normalize(new(1f, -1f, 0f)), Vector3.Normalize(new(1f, 1f, 0f)),
            Vector3.Normalize(new(-1f, -1f, 0f)), Vector3.Normalize(new(-1f, 1f, 0f)),
        };

        // At speed one, seconds equal units, so 10 s must put every orb 10 units out. The later
        // runs bracket the end of the flight between 17.8 s and 18.2 s.
        g.Game.RunSeconds(10f);
        for (int i = 0; i < 8; i++) Near(C + dirs[i] * 10f, pieces[i].Transform.LocalPosition, 0.1f);
        g.Game.RunSeconds(7.8f);
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
        Near(C + dirs[0] * 17.8f, pieces[0].Transform.LocalPosition, 0.1f);
        g.Game.RunSeconds(0.4f);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
    }

    [Theory]
    [InlineData(3, "Monster_1", 1, 1.2f, 0.2f)]
    [InlineData(2, "Monster_7", 3, 0.8f, 0.5f)]
    public void Thrown_pieces_spin_at_the_boss_in_turn_then_overshoot_the_hero_along_one_line(int skill, string template, int count, float speed, float gap)
    {
        using var g = new MapGame();
        var s = C;
        // The offset (3, 4) has length 5, which makes the flight direction exactly (0.6, 0.8) and
        // three loops exactly 15 units.
        var e = C + new Vector3(3f, 4f, 0f);
        if (skill == 3) Effects.MonsterEffect3(s, e, Atk, count);
        else Effects.MonsterEffect2(s, e, Atk, count);
        var pieces = Pieces(g, template);
        Assert.Equal(count, pieces.Count);
        Assert.All(pieces, p => Near(s, p.Transform.LocalPosition, 1e-3f));

        for (int i = 0; i < count; i++)
        {
            // Just before its turn a piece still waits at the boss, spinning; just after it has set off.
            g.Game.RunSeconds(i == 0 ? 0.1f : gap);
            // Seconds since piece i set off, not a distance. The loop samples at 0.1 + i × gap, so
            // each piece is caught 0.1 s into its own flight: at speed 1.2 it is 0.12 units from
            // the start.
            float flown = 0.1f;
            Near(s + new Vector3(0.6f, 0.8f, 0f) * flown * speed, pieces[i].Transform.LocalPosition, 0.05f);
            Assert.NotEqual(0f, pieces[i].Transform.LocalRotation);
            for (int k = i + 1; k < count; k++)
            {
                Near(s, pieces[k].Transform.LocalPosition, 1e-3f);
                Assert.NotEqual(0f, pieces[k].Transform.LocalRotation);
            }
        }

        // Three loops of the aim: 15 units in all, on the boss-hero line.
        g.Game.RunSeconds(15f / speed - 0.2f - (gap * (count - 1) + 0.1f));
        // The clock now stands at 15 / speed - 0.2. The last of three pieces at speed 0.8 left
        // after 1 s and has flown 17.55 s, about 14 units, well past the hero 5 units away.
        var last = pieces[^1].Transform.LocalPosition - s;
        Assert.True(last.Length() > 10f, last.ToString());
        Assert.All(pieces, p =>
        {
            var d = p.Transform.LocalPosition - s;
            // Cross product with (3, 4): it is zero when the piece lies on the line through both
            // points, however far it has flown.
            Assert.Equal(0f, d.X * 4f - d.Y * 3f, 2);
            Assert.True(p.ActiveSelf);
        });
        // Brings the clock to 0.2 s after the last piece finishes, as that one ends gap × (count -
        // 1) later than the first.
        g.Game.RunSeconds(gap * (count - 1) + 0.4f);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Scythe_blades_circle_the_boss_on_opposite_sides_and_follow_it()
    {
        using var g = new MapGame();
        var boss = new SceneObject("boss");
        boss.Transform.Position = C;
        Effects.MonsterEffect5(boss, Atk);
        var pieces = Pieces(g, "Monster_9");
        Assert.Equal(2, pieces.Count);
        Near(C + new Vector3(0f, 3.5f, 0f), pieces[0].Transform.LocalPosition, 1e-3f);
        Near(C - new Vector3(0f, 3.5f, 0f), pieces[1].Transform.LocalPosition, 1e-3f);

        // The first step (a quarter turn's chord) takes 3.5·√2 / 3.5 s and lands at boss ± (3.5, 0).
        g.Game.RunSeconds(1.41f);
        Near(C + new Vector3(3.5f, 0f, 0f), pieces[0].Transform.LocalPosition, 0.05f);
        Near(C - new Vector3(3.5f, 0f, 0f), pieces[1].Transform.LocalPosition, 0.05f);
        for (int k = 0; k < 4; k++)
        {
            g.Game.RunSeconds(0.37f);
            // The midpoint of the two blades stays on the boss only while they are on opposite
            // sides at equal distance.
            Near(C, (pieces[0].Transform.LocalPosition + pieces[1].Transform.LocalPosition) / 2f, 0.02f);
            // Rules out a straight flight along the chord. The second sample falls near the middle
            // of a step, where a chord would pass about 2.47 units from the boss, far below 3.3.
            Assert.InRange(Vector3.Distance(C, pieces[0].Transform.LocalPosition), 3.3f, 3.55f);
        }

        var moved = C + new Vector3(1.5f, 0f, 0f);
        // The boss is moved while the blades are under way; they must be back on a circle round
        // its new position 1.3 s later.
        boss.Transform.Position = moved;
        g.Game.RunSeconds(1.3f);
        Assert.All(pieces, p => Assert.InRange(Vector3.Distance(moved, p.Transform.LocalPosition), 3.3f, 3.55f));

        // Thirteen steps in all, then the blades are put away.
        g.Game.RunSeconds(2.9f);
        // 7.09 s have run since the throw, and the next check comes at 8.39 s. Just the second
        // blade is required to be active here.
        Assert.True(pieces[1].ActiveSelf);
        g.Game.RunSeconds(1.3f);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Poison_clouds_walk_randomly_away_from_the_hero_keep_their_own_attack_and_stay_ten_seconds()
    {
        using var g = new MapGame();
        // The expected walk is drawn first, then the same seed is set again for the skill. This
        // works only while the skill draws x before y, cloud by cloud, from the same generator
        // with no extra draws.
        Rng.Seed(5);
        var expected = new List<Vector3>();
        var p = C;
        for (int i = 0; i < 6; i++)
        {
            float dx = Rng.Range(-4.5f, 4.5f);
            float dy = Rng.Range(-4.5f, 4.5f);
            // Offsets add up: each cloud is placed relative to the one before it, not to the hero.
            p += new Vector3(dx, dy, 0f);
            expected.Add(p);
        }

        Rng.Seed(5);
        Effects.MonsterEffect7(C, Atk);
        var pieces = Pieces(g, "Monster_10");
        Assert.Equal(6, pieces.Count);
        for (int i = 0; i < 6; i++)
        {
            Near(expected[i], pieces[i].Transform.LocalPosition, 1e-4f);
            // The attack passed in is 77, but gas clouds must carry their own fixed value instead.
            Assert.Equal(MonsterTemplates.GasAtk, pieces[i].GetComponent<EffectBossController>()!.atk);
        }

        g.Game.RunSeconds(9.8f);
        for (int i = 0; i < 6; i++)
        {
            Assert.True(pieces[i].ActiveSelf);
            Near(expected[i], pieces[i].Transform.LocalPosition, 1e-4f);
        }
        g.Game.RunSeconds(0.4f);
        Assert.All(pieces, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_piece_that_touches_the_hero_hurts_it_once_and_returns_to_its_pool()
    {
        using var g = new WaveGame();
        g.Enter(0, autoWaves: false);
        g.Game.Step();
        var load = g.Load;
        // A negative dodge value keeps the hit certain, so the exact damage can be checked.
        load.battle_playerDod = -1f;
        load.battle_playerDefense = 100;
        load.battle_playerHpMax = 10000;
        load.battle_playerHp = 10000;

        var piece = g.Pools.GetEffectObject("Monster_0")!;
        var ctrl = piece.GetComponent<EffectBossController>()!;
        ctrl.atk = 600;
        piece.Transform.LocalPosition = g.Hero;
        piece.SetActive(true);
        // One point of durability is why the first touch uses the piece up.
        Assert.Equal(1, ctrl.durability_now);
        g.Game.Step(3);

        // 600 attack less 100 defense is 500. Three steps have run, so a second hit would show as
        // 9000.
        Assert.Equal(9500, load.battle_playerHp);
        Assert.False(piece.ActiveSelf);
    }
}
