/*
 * Fires weapon patterns in one booted game and checks where their pieces start, how they are
 * turned and where they come to rest. A case resets the shared ShotStage, fires through
 * EffectManager, takes the pieces from the pool's parent in the order they were made, then runs
 * the game until none is active and reads the same objects again. Returned pieces keep their last
 * position, which makes the end check possible. Expected points are offsets from P, and patterns
 * that scatter at random are predicted by replaying the seed that Reset sets.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Random;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Tests.Weapons;

/// <summary>Where the pieces of each pattern start and end, fired from P with range 1.5 and speed 2.</summary>
public sealed class PatternGeometryTests : IClassFixture<ShotStage>
{
    /// <summary>
    /// One stage serves all the cases of this class, so pooled pieces, the random sequence and the
    /// hero's facing carry over unless a case calls Reset first.
    /// </summary>
    private readonly ShotStage s;

    public PatternGeometryTests(ShotStage stage) => s = stage;

    /// <summary>
    /// Ray is the flight length of a weapon1 piece: 1.5 + 1.3 = 2.8 units.
    /// </summary>
    private const float D = ShotStage.D, S = ShotStage.S, Ray = D + 1.3f;

    private static Vector3 V(float x, float y) => new(x, y, 0f);

    /// <summary>
    /// Degrees run counter-clockwise from the right, so 90 is straight up and -90 straight down.
    /// The float cosine of 90 is not exactly zero, one reason why points are compared with a
    /// tolerance.
    /// </summary>
    private static Vector3 Dir(float deg) => V(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));

    /// <summary>Offsets from P where a ring's pieces end: three plays of <paramref name="reach"/> at each angle.</summary>
    private static Vector3[] Ring(float reach, params float[] angles) => angles.Select(a => 3f * reach * Dir(a)).ToArray();

    private static readonly Vector3[] AtP = { Vector3.Zero };

    private static Vector3[] Times(Vector3 v, int n) => Enumerable.Repeat(v, n).ToArray();

    // id, level, faces left, start offsets (one entry: all start there), end offsets in firing order.
    public static TheoryData<string, int, bool, Vector3[], Vector3[]> Cases => new()
    {
        { "weapon1", 1, false, new[] { V(0, 0), V(0, 0), V(0, 0), V(0, -0.5f) }, new[] { V(Ray, 0), V(0, Ray), V(0, -Ray), V(-Ray, -0.5f) } },
        { "weapon1", 5, false, new[] { V(0, 0), V(0, 0), V(0, 0), V(0, -0.5f), V(0, 0.5f), V(0.5f, 0), V(-0.5f, 0), V(0, -1f) },
            new[] { V(Ray, 0), V(0, Ray), V(0, -Ray), V(-Ray, -0.5f), V(Ray, 0.5f), V(0.5f, Ray), V(-0.5f, -Ray), V(-Ray, -1f) } },
        { "weapon2", 1, false, AtP, Ring(D, 0, 120, 240) },
        { "weapon2", 2, false, AtP, Ring(D, 0, 90, 180, 270) },
        { "weapon15", 1, false, AtP, Ring(D - 0.7f, 0, 82, 164, 246, 328) },
        { "weapon17", 6, false, AtP, Ring(D - 0.4f, 0, 72, 288) },
        { "weapon17", 1, false, AtP, Ring(D - 0.4f, 0, 180) },
        { "weapon18", 6, false, AtP, Ring(D - 0.2f, 144, 216) },
        { "weapon18", 5, false, AtP, Array.Empty<Vector3>() },
        { "weapon25", 4, false, AtP, Ring(D - 0.5f, 90, 270) },
        { "weapon25", 7, false, AtP, Ring(D - 0.5f, 255) },
        { "weapon25", 6, false, AtP, Array.Empty<Vector3>() },
        { "weapon26", 1, false, AtP, Ring(D - 0.3f, 0) },
        { "weapon26", 2, false, AtP, Ring(D - 0.3f, 0, 180) },
        { "weapon10", 1, false, AtP, Ring(D, 30, 0, -30) },
        { "weapon10", 1, true, AtP, Ring(D, -150, 180, 150) },
        { "weapon11", 4, false, AtP, Ring(D, 30, 0, -30, 30, 0, -30) },
        { "weapon19", 1, false, new[] { V(-2, 2.5f), V(0, 2.5f), V(2, 2.5f) }, new[] { V(-2, -2.5f - D), V(0, -2.5f - D), V(2, -2.5f - D) } },
        { "weapon19", 8, false, new[] { V(-2, 2.5f), V(0, 2.5f), V(2, 2.5f), V(-2, 2.5f), V(0, 2.5f), V(2, 2.5f) },
            new[] { V(-2, -4), V(0, -4), V(2, -4), V(-2, -4), V(0, -4), V(2, -4) } },
        { "weapon14", 1, false, AtP, Times(Vector3.Zero, 4) },
        { "weapon14", 5, false, AtP, Times(Vector3.Zero, 5) },
        { "weapon21", 1, false, AtP, Times(Vector3.Zero, 4) },
        { "weapon23", 1, false, AtP, Times(Vector3.Zero, 2) },
        { "weapon23", 5, false, AtP, Times(Vector3.Zero, 3) },
    };

    /// <summary>
    /// The end list also fixes the number of pieces: the empty one for weapon18 at level 5 means
    /// that Fire returns true yet makes nothing. For a ring, weapon15 passes a reach of 1.5 - 0.7 =
    /// 0.8, so its pieces end 3 × 0.8 = 2.4 units from P.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Pieces_start_and_end_where_the_pattern_puts_them(string id, int level, bool faceLeft, Vector3[] starts, Vector3[] ends)
    {
        s.Reset(faceLeft);
        var p = ShotStage.P;
        // Set as well as the id, because a sweep such as Weapon14 picks its template by wuqiName
        // and not by the name passed to it.
        s.Fx.wuqiName = id;
        Assert.True(s.Fx.Fire(id, p, level, D, S));

        // Taken before the game steps, so the positions are still the starting ones. The list
        // keeps hold of the objects after they go inactive, for the end check below.
        var pieces = s.Pieces(id);
        Assert.Equal(ends.Length, pieces.Count);
        for (int i = 0; i < pieces.Count; i++)
        {
            var o = pieces[i];
            Assert.True(o.ActiveSelf);
            Assert.Equal("Finish", o.Tag);
            Assert.NotNull(o.GetComponent<EffectController>());
            Assert.Contains(o, s.Pools.effectPools);
            // The index is capped at the last start entry: with the single entry of AtP, piece 2
            // of a ring reads entry 0.
            Near(p + starts[Math.Min(i, starts.Length - 1)], o.Transform.LocalPosition, $"{id} piece {i} start");
        }

        s.RunUntilReturned(id);
        for (int i = 0; i < pieces.Count; i++)
            Near(p + ends[i], pieces[i].Transform.LocalPosition, $"{id} piece {i} end");
    }

    // Turned pieces: the art points up-left, so rotation z = flight angle − 135.
    [Theory]
    [InlineData("weapon1", 1, new[] { -135f, -45f, 135f, 45f })]
    [InlineData("weapon14", 1, new[] { -45f, 135f, -45f, 135f })]
    [InlineData("weapon21", 1, new[] { -45f, 135f, -45f, 135f })]
    public void Turned_pieces_point_along_their_flight_and_sweeps_turn_round_at_each_end(string id, int level, float[] rotations)
    {
        // The weapon1 row flies right, up, down and left: up gives 90 - 135 = -45, and down gives
        // -90 - 135 = -225, which is the same turn as 135.
        s.Reset();
        s.Fx.wuqiName = id;
        s.Fx.Fire(id, ShotStage.P, level, D, S);
        var pieces = s.Pieces(id);
        Assert.Equal(rotations, pieces.Select(o => o.Transform.LocalRotation));

        s.RunUntilReturned(id);
        // A sweep turns by 180 at the far end and again at home.
        float turn = id == "weapon1" ? 0f : 360f;
        // The stored angle is not wrapped: a sweep that starts at -45 goes to 135 and then to 315,
        // so the full 360 has to be added here.
        Assert.Equal(rotations.Select(r => r + turn), pieces.Select(o => o.Transform.LocalRotation));
    }

    /// <summary>
    /// The name passed in and wuqiName differ here. Four pieces is the level 1 count of weapon14,
    /// while weapon23 fires two at that level, so the method decides the pattern and wuqiName only
    /// the template.
    /// </summary>
    [Fact]
    public void The_sweeps_take_their_template_from_the_weapon_being_fired()
    {
        s.Reset();
        s.Fx.wuqiName = "weapon23";
        s.Fx.Weapon14(ShotStage.P, 1, D, S, "weapon14");
        Assert.Empty(s.Pieces("weapon14"));
        Assert.Equal(4, s.Active("weapon23"));
    }

    [Fact]
    public void Drops_scatter_by_two_draws_each_x_first_and_fall_three_and_a_half()
    {
        s.Reset();
        var p = ShotStage.P;
        s.Fx.Weapon12(p, 8, D, S, "weapon12");
        // Reset seeded with 7 just before the firing, so seeding again replays the numbers the
        // drops used. A draw added between Reset and the firing would shift the two runs apart.
        Rng.Seed(7);
        // ToList makes the draws happen once, here; left lazy, each reading of the sequence would
        // draw fresh numbers.
        var expected = Enumerable.Range(0, 6).Select(_ => { float x = Rng.Range(-3f, 3f); return p + V(x, Rng.Range(-3f, 3f)); }).ToList();

        var pieces = s.Pieces("weapon12");
        Assert.Equal(6, pieces.Count);
        for (int i = 0; i < 6; i++)
        {
            Near(expected[i], pieces[i].Transform.LocalPosition, "drop start");
            Assert.Equal(new Vector3(0.6f), pieces[i].Transform.LocalScale);
        }
        s.RunUntilReturned("weapon12");
        for (int i = 0; i < 6; i++) Near(expected[i] - V(0, 3.5f), pieces[i].Transform.LocalPosition, "drop end");
    }

    [Fact]
    public void Blasts_chain_each_from_the_one_before_and_stay_where_they_burst()
    {
        s.Reset();
        var p = ShotStage.P;
        s.Fx.Weapon13(p, 6, D, S, "weapon13");
        Rng.Seed(7);
        // Carried from one round to the next, so a centre is offset from the last one and not from
        // P: draws of (1, 2) and (-3, 1) would put blasts at P + (1, 2) and P + (-2, 3).
        var c = p;
        var expected = new List<Vector3>();
        for (int i = 0; i < 3; i++)
        {
            float x = Rng.Range(-3.5f, 3.5f);
            c += V(x, Rng.Range(-3.5f, 3.5f));
            expected.Add(c);
        }
        var pieces = s.Pieces("weapon13");
        Assert.Equal(3, pieces.Count);
        // Positions are read only after the blasts have returned, so a drift during the burst
        // would show as a miss.
        s.RunUntilReturned("weapon13");
        for (int i = 0; i < 3; i++) Near(expected[i], pieces[i].Transform.LocalPosition, "blast");
    }

    [Fact]
    public void A_split_ring_piece_becomes_two_small_ones_that_split_no_more()
    {
        s.Reset();
        var p = ShotStage.P;
        s.Fx.Weapon6(p, 1, D, S, "weapon6", true);
        Assert.Equal(1, s.Active("weapon6"));
        // By 3.05 s the split has happened and both halves are still flying.
        s.Game.RunSeconds(3.05f);
        Assert.Equal(2, s.Active("weapon6"));
        s.RunUntilReturned("weapon6");
        // Sorted by x, so the check does not depend on which half comes first in the pool. The
        // ends, 3 and 6, lie D = 1.5 either side of 4.5, which is the 3 × D of a full ring flight.
        var ends = s.Pieces("weapon6").Select(o => o.Transform.LocalPosition - p).OrderBy(v => v.X).ToList();
        Assert.Equal(2, ends.Count);
        Near(V(3f, 0), ends[0], "back half");
        Near(V(6f, 0), ends[1], "front half");
        s.Game.RunSeconds(2f);
        Assert.Equal(0, s.Active("weapon6"));

        // At level 8: two pieces (0°, 180°), each splitting.
        s.Reset();
        s.Fx.Weapon6(p, 8, D, S, "weapon6", true);
        Assert.Equal(2, s.Active("weapon6"));
        s.Game.RunSeconds(3.05f);
        Assert.Equal(4, s.Active("weapon6"));
    }

    [Fact]
    public void Streams_fly_toward_the_aim_arrow_four_and_five_times_its_offset()
    {
        s.Reset();
        var p = ShotStage.P;
        // Reset does not move the arrow, so it has to be placed before firing. An offset of (1,
        // 0.5) gives ends of (4, 2) for weapon28 and (5, 2.5) for weapon31.
        s.AimAt(p + V(1f, 0.5f));
        s.Fx.Weapon28(p, 1, D, S, "weapon28");
        s.Fx.Weapon31(p, 1, D, S, "weapon31");
        Assert.Equal(3, s.Active("weapon28"));
        Assert.Equal(2, s.Active("weapon31"));
        s.RunUntilReturned("weapon28");
        s.RunUntilReturned("weapon31");
        // Checked to 0.02 and not the default 0.001, since AimAt places the arrow in canvas
        // coordinates.
        Assert.All(s.Pieces("weapon28"), o => Near(p + V(4f, 2f), o.Transform.LocalPosition, "bubble", 0.02f));
        Assert.All(s.Pieces("weapon31"), o => Near(p + V(5f, 2.5f), o.Transform.LocalPosition, "sword", 0.02f));
    }

    /// <summary>
    /// Pieces come in waves of twelve, three on each of the four edges; level 4 adds a second wave.
    /// </summary>
    [Theory]
    [InlineData(1, 12)]
    [InlineData(3, 12)]
    [InlineData(4, 24)]
    public void The_volley_comes_in_from_the_middles_of_the_screen_edges(int level, int count)
    {
        s.Reset();
        s.Fx.Weapon4(ShotStage.P, level, D, S, "weapon4");
        var cam = Camera.Main!;
        // OrthographicSize is half the height of the view, and the aspect ratio turns it into half
        // the width. The float is multiplied first, so the division is not cut to a whole number.
        float half = cam.OrthographicSize, halfW = half * Screen.Width / Screen.Height;
        var c = cam.Transform.Position;
        var pieces = s.Pieces("weapon4");
        Assert.Equal(count, pieces.Count);

        // Per edge: its middle, the inward step and the rotation; then the side offsets of each wave.
        var edges = new[]
        {
            (Mid: V(c.X, c.Y + half), Step: V(0, -2), Side: V(1, 0), Rot: 135f),
            (Mid: V(c.X, c.Y - half), Step: V(0, 2), Side: V(1, 0), Rot: -45f),
            (Mid: V(c.X - halfW, c.Y), Step: V(2, 0), Side: V(0, 1), Rot: -135f),
            (Mid: V(c.X + halfW, c.Y), Step: V(-2, 0), Side: V(0, 1), Rot: 45f),
        };
        var starts = new List<Vector3>();
        for (int r = 0; r < count / 12; r++)
            foreach (var e in edges)
            {
                // The side pieces stand 0.5 from the middle in wave 0 and 1 in wave 1; the middle
                // piece starts at the same point in both.
                float b = 0.5f + 0.5f * r;
                starts.Add(e.Mid);
                starts.Add(e.Mid - b * e.Side);
                starts.Add(e.Mid + b * e.Side);
            }
        for (int i = 0; i < count; i++)
        {
            Near(starts[i], pieces[i].Transform.LocalPosition, $"volley {i} start", 0.03f);
            // The remainder drops the wave and the division picks the edge: piece 16 gives 4, then
            // 1, the bottom edge.
            Assert.Equal(edges[i % 12 / 3].Rot, pieces[i].Transform.LocalRotation);
        }
        s.RunUntilReturned("weapon4");
        for (int i = 0; i < count; i++)
            Near(starts[i] + edges[i % 12 / 3].Step, pieces[i].Transform.LocalPosition, $"volley {i} end", 0.03f);
    }

    /// <summary>
    /// Measures straight-line distance, so the tolerance covers all axes together, and a distance
    /// equal to it passes. The label tells which piece of a loop failed.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual, string what, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
}
