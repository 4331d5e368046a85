/*
 * Checks that a large crowd of circles, pressed together inside a tiled room, can be simulated
 * without steady allocations. BuildCrowd makes the room and the circles, and Press aims them at
 * the origin again before each step. The test warms the world up, then measures a second run of
 * steps. It calls Simulate directly, so no host frames run.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class CrowdTests
{
    /// <summary>250 circles pressing into one point inside a walled room, with callback listeners.</summary>
    internal static List<RigidBody2D> BuildCrowd(int count = 250)
    {
        var cells = new List<Vector2Int>();
        for (int i = -15; i <= 15; i++)
        {
            cells.Add(new Vector2Int(i, -15));
            cells.Add(new Vector2Int(i, 15));
            cells.Add(new Vector2Int(-15, i));
            cells.Add(new Vector2Int(15, i));
        }
        // The product is taken before the remainder, so the rows cycle through y = 4, 7, 10, each
        // spanning x = -12 to 12.
        for (int i = 0; i < 150; i++) cells.Add(new Vector2Int(-12 + (i % 25), 4 + 3 * (i / 25) % 9));
        Walls(cells.ToArray());

        var bodies = new List<RigidBody2D>();
        for (int i = 0; i < count; i++)
        {
            // The radius runs from 3 to 11.82, which keeps each circle inside the outer walls at
            // the start.
            float a = i * 2.399963f, r = 3f + 9f * (i % 50) / 50f;
            var o = Ball("c" + i, new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), radius: 0.35f);
            o.AddComponent<ContactCounter>();
            bodies.Add(o.GetComponent<RigidBody2D>()!);
        }
        return bodies;
    }

    internal static void Press(List<RigidBody2D> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i].Position;
            float len = p.Length();
            // Dividing by a length near zero would give NaN or wild velocities, so a circle at the
            // centre is stopped instead.
            bodies[i].Velocity = len > 1e-3f ? -p / len * 4f : Vector2.Zero;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // kept apart by the crowd pass instead of the library's contacts
    public void A_crowd_in_steady_state_steps_without_allocating(bool crowdPass)
    {
        new HeadlessHost();
        var physics = World2D;
        var bodies = BuildCrowd();
        if (crowdPass)
        {
            physics.CrowdLayer = 8;
            foreach (var b in bodies) b.Owner.Layer = 8;
        }
        // Warm-up lets contacts form and buffers grow before the measured run.
        for (int i = 0; i < 200; i++) { Press(bodies); physics.Simulate(0.02f); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) { Press(bodies); physics.Simulate(0.02f); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit allows about 82 bytes a step, so small one-off allocations pass.
        Assert.True(allocated < 4096, $"{allocated} bytes allocated over 50 steps");
        // With the pass, the crowd's members touch only the walls.
        Assert.True(crowdPass || bodies[0].GetComponent<ContactCounter>()!.Stays > 0);
        Assert.Equal(0, Log.ErrorCount);
    }
}
