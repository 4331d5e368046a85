/*
 * Checks the physics world's crowd pass, which spreads overlapping discs that lie on the layer set
 * as CrowdLayer. Build lays out the starting crowds, Press steers discs towards one point before
 * each step, and small helpers measure overlap and wall contact. The fixture and repeat tests call
 * Simulate directly with a fixed step, while the other two step the host, so that callbacks and
 * behaviours run as well. The layer is set before any disc is made.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class CrowdPassTests
{
    /// <summary>
    /// Differs from the layer InWall searches: its mask of 1 selects layer 0 alone, so discs do not
    /// count as walls.
    /// </summary>
    private const int CrowdLayer = 8;
    private const float R = 0.4f, Dt = 0.02f;

    public enum Fixture { TwoOverlapping, StackAgainstWall, StackedSpawn, OverfullRoom, RoomyRoom }

    /// <summary>What a fixture must show once it has run: the deepest pair overlap left (radii) and how calm it is.</summary>
    public static TheoryData<Fixture, float> Fixtures => new()
    {
        { Fixture.TwoOverlapping, 0.02f },
        { Fixture.StackAgainstWall, 0.05f },
        { Fixture.StackedSpawn, 0.05f },
        { Fixture.RoomyRoom, 0.1f },
        // 60 discs cover 1.2 times the floor: they cannot all fit, but must neither blow up nor jitter.
        { Fixture.OverfullRoom, 2.1f },
    };

    /// <summary>
    /// Runs 300 steps and checks for walls after each one. The first 250 let the crowd settle; only
    /// the last 50 are measured for calm.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_crowd_pass_separates_discs_without_pushing_them_into_walls_or_jittering(Fixture fixture, float maxOverlap)
    {
        new HeadlessHost();
        var physics = World2D;
        physics.CrowdLayer = CrowdLayer;
        var (discs, press) = Build(fixture);

        var last = Positions(discs);
        // Holds each disc's previous move. It starts as zero, so the first measured step cannot
        // count as a turn.
        var moved = new Vector2[discs.Count];
        int moving = 0, turned = 0;
        float travel = 0f;
        for (int step = 0; step < 300; step++)
        {
            if (press) Press(discs, 2f);
            physics.Simulate(Dt);
            var now = Positions(discs);
            foreach (var d in discs)
                Assert.False(InWall(d), $"{d.Owner.Name} at {d.Position} sank into a wall in step {step}");
            if (step >= 250)
            {
                for (int i = 0; i < discs.Count; i++)
                {
                    var m = now[i] - last[i];
                    travel += m.Length();
                    // Moves under 0.02 radii, or 0.008 units, are too small to count as a change
                    // of direction.
                    if (m.Length() > 0.02f * R && moved[i].Length() > 0.02f * R)
                    {
                        moving++;
                        // A negative dot product means the disc turned by more than 90 degrees
                        // from one step to the next.
                        if (Vector2.Dot(m, moved[i]) < 0f) turned++;
                    }
                    moved[i] = m;
                }
            }
            last = now;
        }

        Assert.All(last, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && p.Length() < 10f, $"a disc flew off to {p}"));
        Assert.True(DeepestOverlap(last) <= maxOverlap, $"deepest overlap {DeepestOverlap(last):0.000} radii");
        // Calm: few of the moving discs turn back from one step to the next, and the crowd barely creeps.
        Assert.True(turned <= 0.05f * 50 * discs.Count, $"{turned} of {50 * discs.Count} disc steps turned back ({moving} moving)");
        // The average move must stay below 0.05 * 0.4 = 0.02 units a step.
        Assert.True(travel / (50 * discs.Count) < 0.05f * R, $"still moving {travel / (50 * discs.Count):0.0000} a step");
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Creates the fixture's walls and discs in the current world, so a host must exist. The flag
    /// tells the caller whether to press the discs together on each step.
    /// </summary>
    private static (List<RigidBody2D> Discs, bool Press) Build(Fixture fixture)
    {
        var discs = new List<RigidBody2D>();
        void Add(Vector2 at) => discs.Add(Disc("d" + discs.Count, at));
        switch (fixture)
        {
            case Fixture.TwoOverlapping:
                Add(new Vector2(0f, 0f));
                Add(new Vector2(0.3f, 0.1f));
                return (discs, false);
            case Fixture.StackAgainstWall:
                // Face of the wall at x = 1; the stack sits a tenth of a unit from it.
                StaticBox("wall", new Vector2(1.5f, 0f), new Vector2(1f, 8f));
                // All eight share the centre x = 1 - 0.4 - 0.1 = 0.5, so there is no direction
                // between them to part along.
                for (int i = 0; i < 8; i++) Add(new Vector2(1f - R - 0.1f, 0f));
                return (discs, false);
            case Fixture.StackedSpawn:
                for (int i = 0; i < 12; i++) Add(new Vector2(0.25f, -0.5f));
                return (discs, false);
            case Fixture.RoomyRoom:
            case Fixture.OverfullRoom:
            {
                // Inside x, y in [-2, 3]: 25 square units of floor.
                var cells = new List<Vector2Int>();
                // Walls the ring of cells at -3 and 3, which leaves the five by five cells from -2
                // to 2 open.
                for (int i = -3; i <= 3; i++)
                {
                    cells.Add(new Vector2Int(i, -3));
                    cells.Add(new Vector2Int(i, 3));
                    cells.Add(new Vector2Int(-3, i));
                    cells.Add(new Vector2Int(3, i));
                }
                Walls(cells.ToArray());
                // A disc covers about 0.5 square units: 60 need about 30 of the 25 available,
                // while 20 need about 10.
                int n = fixture == Fixture.OverfullRoom ? 60 : 20;
                uint seed = 7;
                // Next gives 0 up to 1, so centres fall between -1.6 and 2.6, one radius inside
                // the walls. The fixed seed repeats the same layout on each run.
                for (int i = 0; i < n; i++) Add(new Vector2(Next(ref seed) * 4.2f - 1.6f, Next(ref seed) * 4.2f - 1.6f));
                return (discs, true);
            }
        }
        throw new ArgumentOutOfRangeException(nameof(fixture));
    }

    [Fact]
    public void The_same_crowd_ends_in_the_same_places_every_run()
    {
        // Each run starts with a new host, so that nothing from the first world can carry over
        // into the second.
        Vector2[] Run()
        {
            new HeadlessHost();
            World2D.CrowdLayer = CrowdLayer;
            var (discs, _) = Build(Fixture.OverfullRoom);
            // A stack on one spot too: its spreading directions are the pass's own.
            for (int i = 0; i < 5; i++) discs.Add(Disc("late" + i, new Vector2(0.5f, 0.5f)));
            for (int step = 0; step < 200; step++)
            {
                Press(discs, 2f);
                World2D.Simulate(Dt);
            }
            return Positions(discs);
        }
        var first = Run();
        var second = Run();
        // Compared without tolerance: the slightest difference in the order of the arithmetic
        // would show.
        Assert.Equal(first, second);
    }

    [Fact]
    public void Crowd_members_meet_the_rest_of_the_world_through_the_library_and_a_kinematic_member_is_not_pushed()
    {
        var host = new HeadlessHost();
        World2D.CrowdLayer = CrowdLayer;
        var a = Disc("a", new Vector2(0f, 0f));
        var b = Disc("b", new Vector2(0.5f, 0f));
        var ca = a.Owner.AddComponent<ContactCounter>();
        var boss = Ball("boss", new Vector2(-0.6f, 1.2f), radius: 0.8f, kind: BodyKind.Kinematic);
        boss.Layer = CrowdLayer;
        // A shot on another layer flies into the crowd and is heard.
        var shot = Ball("shot", new Vector2(-3f, 0f), radius: 0.2f);
        shot.AddComponent<Pusher>().Velocity = new Vector2(3f, 0f);

        Steps(host, 20);
        // Two radii make 0.8; the two percent of slack accepts anything from 0.784.
        Assert.True(Vector2.Distance(a.Position, b.Position) >= 2 * R * 0.98f, "a and b still overlap");
        Assert.True(Vector2.Distance(a.Position, boss.Transform.Position.XY()) >= (R + 0.8f) * 0.98f, "the boss did not push a away");
        Assert.Equal(new Vector2(-0.6f, 1.2f), boss.Transform.Position.XY());

        Steps(host, 30);
        Assert.Same(shot, ca.LastOtherObject);
        // Crowd pairs are parted without a library contact, so a and b do not count as touching,
        // while the shot did reach the counter.
        Assert.False(a.Colliders[0].IsTouching(b.Colliders[0]));
    }

    [Fact]
    public void Switching_the_crowd_layer_off_gives_the_pairs_back_to_the_library()
    {
        var host = new HeadlessHost();
        World2D.CrowdLayer = CrowdLayer;
        // Set and then cleared, so the test covers switching off and not merely the default.
        World2D.CrowdLayer = -1;
        Assert.Equal(-1, World2D.CrowdLayer);
        var a = Disc("a", new Vector2(0f, 0f));
        var b = Disc("b", new Vector2(0.5f, 0f));
        var ca = a.Owner.AddComponent<ContactCounter>();

        Steps(host, 5);

        Assert.Equal(1, ca.Enters);
        // They start 0.5 apart and would be clear at 0.8; passing 0.6 in five steps shows that the
        // library is parting them.
        Assert.True(Vector2.Distance(a.Position, b.Position) > 0.6f);
    }

    private static RigidBody2D Disc(string name, Vector2 at)
    {
        var o = Ball(name, at, radius: R);
        o.Layer = CrowdLayer;
        return o.GetComponent<RigidBody2D>()!;
    }

    /// <summary>
    /// Overwrites each disc's velocity, so it has to be called before every step to keep up the
    /// pressure.
    /// </summary>
    private static void Press(List<RigidBody2D> discs, float speed)
    {
        var centre = new Vector2(0.5f, 0.5f);
        foreach (var d in discs)
        {
            var to = centre - d.Position;
            float len = to.Length();
            // Farther than one step's travel (2 * 0.02 = 0.04) a disc gets full speed. Nearer, it
            // gets just the speed that lands it on the centre, so it does not overshoot, and a
            // distance of zero is not divided by.
            d.Velocity = len > speed * Dt ? to / len * speed : to / Dt;
        }
    }

    /// <summary>
    /// Reused result list for InWall, which needs only the returned count.
    /// </summary>
    private static readonly List<Collider2D> Hits = new();

    /// <summary>Sunk into a wall deeper than the library's own contact slop.</summary>
    private static bool InWall(RigidBody2D d) => World2D.OverlapCircle(d.Position, R - 0.03f, Hits, layerMask: 1) > 0;

    /// <summary>
    /// Copies the positions out, so an earlier snapshot stays as it was when the simulation moves
    /// on.
    /// </summary>
    private static Vector2[] Positions(List<RigidBody2D> discs)
    {
        var p = new Vector2[discs.Count];
        for (int i = 0; i < p.Length; i++) p[i] = discs[i].Position;
        return p;
    }

    /// <summary>
    /// Measures in radii over all pairs: centres 0.6 apart give (0.8 - 0.6) / 0.4 = 0.5, and discs
    /// on the same spot give 2, the largest value possible. Pairs that do not overlap count as 0.
    /// </summary>
    private static float DeepestOverlap(Vector2[] at)
    {
        float deepest = 0f;
        for (int i = 0; i < at.Length; i++)
            for (int j = i + 1; j < at.Length; j++)
                deepest = MathF.Max(deepest, (2 * R - Vector2.Distance(at[i], at[j])) / R);
        return deepest;
    }

    /// <summary>
    /// Advances the caller's seed and returns a number from 0 up to but not including 1. The shift
    /// keeps the upper 24 bits, which a float holds exactly, so rounding cannot lift the result to
    /// 1.
    /// </summary>
    private static float Next(ref uint seed)
    {
        seed = seed * 1664525u + 1013904223u;
        return (seed >> 8) / (float)(1 << 24);
    }
}
