/*
 * Checks that scene transforms and physics bodies stay in agreement in both directions. A
 * simulated body moves its transform, while a transform changed by a test moves or resizes the
 * collider during the next step. Most tests change a transform, run a step and then probe points
 * just inside and just outside the expected shape. Parent transforms count as well, so the cases
 * cover inherited position, rotation and scale.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class TransformSyncTests
{
    [Fact]
    public void Transforms_follow_moving_bodies_and_a_moved_transform_teleports_its_body()
    {
        var host = new HeadlessHost();
        var ball = Ball("ball", Vector2.Zero);
        var rb = ball.GetComponent<RigidBody2D>()!;
        rb.Velocity = new Vector2(1f, 0f);

        host.RunSeconds(1f);
        // At speed 1 the distance equals the simulated time, so the test compares with FixedTime
        // and does not assume exactly one second of steps.
        Assert.Equal(GameTime.FixedTime, X(ball), 2);
        Assert.Equal(X(ball), rb.Position.X, 4);

        ball.Transform.Position = new Vector3(10f, 3f, 0f);
        Steps(host, 1);
        // The teleport is applied before the step, which then adds 0.02 s at speed 1.
        Assert.Equal(10.02f, rb.Position.X, 3);
        Assert.Equal(3f, rb.Position.Y, 3);
        Assert.Equal(1f, rb.Velocity.X, 3); // a teleport keeps the velocity

        var found = new List<Collider2D>();
        Assert.Equal(1, World2D.OverlapCircle(new Vector2(10f, 3f), 0.1f, found));
        // Nothing may be left at the origin, so the query shapes have to move together with the
        // body.
        Assert.Equal(0, World2D.OverlapCircle(Vector2.Zero, 0.1f, found));
    }

    [Fact]
    public void A_static_collider_follows_its_own_and_its_parents_transform()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("door frame");
        var door = StaticBox("door", Vector2.Zero, Vector2.One);
        door.Transform.SetParent(parent.Transform);
        var physics = World2D;

        door.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        Steps(host, 1);
        Assert.NotNull(physics.OverlapPoint(new Vector2(2f, 0f)));

        // Only the parent moves here; the door's local position stays (2, 0).
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        Steps(host, 1);
        Assert.NotNull(physics.OverlapPoint(new Vector2(2f, 5f)));
        Assert.Null(physics.OverlapPoint(new Vector2(2f, 0f)));

        parent.Transform.Rotation = 90f;
        Steps(host, 1);
        // A quarter turn takes the local offset (2, 0) to (0, 2), and the parent at (0, 5) makes
        // that (0, 7).
        Assert.NotNull(physics.OverlapPoint(new Vector2(0f, 7f)));
    }

    [Fact]
    public void Sizes_follow_the_absolute_lossy_scale_even_when_it_changes()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        var parent = new SceneObject("big");
        parent.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        var ball = Ball("ball", Vector2.Zero, radius: 0.5f);
        // Without keeping the world position, the ball takes on the parent's scale. Its radius
        // becomes 0.5 × |-2| = 1, hence the probes at 0.9 and 1.1.
        ball.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var box = StaticBox("box", new Vector2(10f, 0f), new Vector2(1f, 1f));
        box.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        Steps(host, 1);

        Assert.NotNull(physics.OverlapPoint(new Vector2(0.9f, 0f)));
        Assert.Null(physics.OverlapPoint(new Vector2(1.1f, 0f)));
        // Scaled by 3, the box spans x = 8.5 to 11.5 but keeps its half height of 0.5.
        Assert.NotNull(physics.OverlapPoint(new Vector2(11.4f, 0f)));
        Assert.Null(physics.OverlapPoint(new Vector2(10f, 0.6f)));

        parent.Transform.LocalScale = Vector3.One;
        Steps(host, 1);
        Assert.Null(physics.OverlapPoint(new Vector2(0.7f, 0f)));
        Assert.Equal(0.5f, ball.GetComponent<CircleCollider2D>()!.WorldRadius);
    }

    [Theory]
    [InlineData(BodyKind.Kinematic)]
    [InlineData(BodyKind.Static)]
    public void A_circle_growing_in_place_starts_touching_and_overlap_queries_see_its_new_size(BodyKind kind)
    {
        var host = new HeadlessHost();
        var physics = World2D;
        var shot = Ball("shot", Vector2.Zero, radius: 0.5f, kind: kind, trigger: true);
        var counter = shot.AddComponent<ContactCounter>();
        // The monster's near edge is at x = 1.6, well outside the shot's starting radius of 0.5.
        Ball("monster", new Vector2(2f, 0f), radius: 0.4f);
        Steps(host, 2);
        Assert.Equal(0, counter.Triggers);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 10; i++)
        {
            // The radius is 0.5 + 0.125 × i, so it first passes 1.6 at i = 9 with 1.625 and ends
            // at 1.75. The centre never moves, so growth alone must start the contact.
            shot.Transform.LocalScale = new Vector3(1f + 0.25f * i, 1f + 0.25f * i, 1f);
            Steps(host, 1);
        }
        Assert.Equal(1, counter.Triggers); // reached at radius 1.6 and more
        Assert.NotNull(physics.OverlapPoint(new Vector2(1.7f, 0f)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2048); // the one new contact, no rebuilds

        shot.Transform.LocalScale = Vector3.One;
        Steps(host, 2);
        // Shrinking must reach the queries as well: x = 0.7 was covered by the grown circle but
        // lies outside a radius of 0.5.
        Assert.Null(physics.OverlapPoint(new Vector2(0.7f, 0f)));
        Assert.Equal(0.5f, shot.GetComponent<CircleCollider2D>()!.WorldRadius);
    }
}
