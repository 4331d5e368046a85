/*
 * Checks when bodies enter and leave the 2D physics world as objects are deactivated, destroyed,
 * cloned or reparented and as components come and go. The tests note BodyCount as a baseline,
 * change the scene and compare, so a leaked body shows as a count that is too high. Activation and
 * disabling show in the count at once, whereas the tests step the host after a Destroy or before
 * checking a changed attachment.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class BodyLifecycleTests
{
    [Fact]
    public void Deactivating_and_reactivating_a_pooled_object_recreates_its_body_without_leaks()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        Walls(Column(3, -3, 3));
        var ball = Ball("pooled", new Vector2(0f, 0.5f));
        var rb = ball.GetComponent<RigidBody2D>()!;
        var counter = ball.AddComponent<ContactCounter>();
        host.Step();
        // Taken after a step and with the walls included, so the loop below compares only what the
        // ball adds or removes.
        int live = physics.BodyCount;

        // Several rounds, so that a body leaked or lost in each one cannot go unnoticed.
        for (int i = 0; i < 5; i++)
        {
            ball.SetActive(false);
            Assert.False(rb.HasBody);
            Assert.Equal(live - 1, physics.BodyCount);
            // Pools usually place the object while it is parked.
            ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
            ball.SetActive(true);
            Assert.True(rb.HasBody);
            Assert.Equal(live, physics.BodyCount);
            host.Step();
        }
        Assert.Equal(live, physics.BodyCount);
        // Colliders must not pile up shapes either: one circle is still one shape after five
        // rebuilds.
        Assert.Equal(1, ball.GetComponent<Collider2D>()!.ShapeCount);

        // The recreated body still collides, from where the pool put it.
        ball.AddComponent<Pusher>().Velocity = new Vector2(4f, 0f);
        host.RunSeconds(2f);
        // The ball stops just short of the wall at x = 3. At 4 units a second it gets there well
        // within the two seconds.
        Assert.InRange(X(ball), 2.5f, 2.62f);
        Assert.Equal(1, counter.Enters);
    }

    [Fact]
    public void Deactivating_a_parent_removes_the_bodies_below_it()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        // Baseline of the bare world, which need not be zero.
        int empty = physics.BodyCount;
        var root = new SceneObject("root");
        var child = Ball("child", Vector2.Zero);
        child.Transform.SetParent(root.Transform);
        var wallBit = StaticBox("wall", new Vector2(3f, 0f), Vector2.One);
        wallBit.Transform.SetParent(root.Transform);
        // The ball and the box bring one body each; the root has no physics component and adds
        // none.
        Assert.Equal(empty + 2, physics.BodyCount);

        root.SetActive(false);
        Assert.Equal(empty, physics.BodyCount);
        root.SetActive(true);
        Assert.Equal(empty + 2, physics.BodyCount);

        SceneObject.Destroy(root);
        host.Step();
        Assert.Equal(empty, physics.BodyCount);
    }

    [Fact]
    public void A_cloned_object_gets_its_own_body()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        var original = Ball("original", Vector2.Zero);
        var template = SceneObject.CreateTemplate("template");
        template.AddComponent<RigidBody2D>().Velocity = new Vector2(0f, 2f);
        template.AddComponent<CircleCollider2D>();
        int before = physics.BodyCount;

        // The copies are placed five units to either side, so that no contact disturbs the
        // distances checked below.
        var copy = SceneObject.Instantiate(original, new Vector3(5f, 0f, 0f));
        var fromTemplate = SceneObject.Instantiate(template, new Vector3(-5f, 0f, 0f));
        Assert.Equal(before + 2, physics.BodyCount);

        var rb = original.GetComponent<RigidBody2D>()!;
        var copyRb = copy.GetComponent<RigidBody2D>()!;
        Assert.True(copyRb.HasBody);
        // A clone must refer to its own components: its collider belongs to the copied body, and
        // the original's collider stays with the original.
        Assert.Same(copyRb, copy.GetComponent<Collider2D>()!.AttachedBody);
        Assert.Same(rb, original.GetComponent<Collider2D>()!.AttachedBody);
        Assert.Single(rb.Colliders);
        Assert.Single(copyRb.Colliders);

        copyRb.Velocity = new Vector2(1f, 0f);
        host.RunSeconds(1f);
        Assert.Equal(0f, X(original), 3);
        // Five units plus one second at 1 unit a second gives 6, while the original stays at 0,
        // which shows that the velocities are separate.
        Assert.Equal(6f, X(copy), 1);
        // The template's velocity came along; the template itself never joins the simulation.
        Assert.Equal(2f, fromTemplate.Transform.Position.Y, 1);
        Assert.False(template.GetComponent<RigidBody2D>()!.HasBody);

        SceneObject.Destroy(copy);
        host.Step();
        // One of the two clones is gone, so one more than the baseline remains.
        Assert.Equal(before + 1, physics.BodyCount);
        Assert.True(rb.HasBody);
    }

    [Fact]
    public void Colliders_join_the_nearest_rigid_body_whatever_the_order_they_were_added_in()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        int empty = physics.BodyCount;

        // Collider first, body second, on a live object.
        var o = new SceneObject("late body");
        var c = o.AddComponent<CircleCollider2D>();
        Assert.Null(c.AttachedBody);
        Assert.Equal(empty + 1, physics.BodyCount); // a static body of its own
        var rb = o.AddComponent<RigidBody2D>();
        Assert.Same(rb, c.AttachedBody);
        // The count does not rise: the collider gives up its own static body when it joins the new
        // rigid one.
        Assert.Equal(empty + 1, physics.BodyCount);

        // Removing the body leaves a static collider behind.
        SceneObject.Destroy(rb);
        host.Step();
        Steps(host, 1);
        Assert.True(c.IsAttached);
        Assert.Null(c.AttachedBody);
        Assert.Equal(empty + 1, physics.BodyCount);
        Assert.Same(c, physics.OverlapPoint(Vector2.Zero));

        // A disabled collider leaves the simulation.
        c.Enabled = false;
        // Disabling takes effect without a step.
        Assert.Equal(empty, physics.BodyCount);
        Assert.Null(physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_collider_moved_under_a_body_starts_moving_with_it()
    {
        var host = new HeadlessHost();
        var carrier = Ball("carrier", Vector2.Zero, radius: 0.2f);
        var rb = carrier.GetComponent<RigidBody2D>()!;
        var shield = StaticBox("shield", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        var box = shield.GetComponent<Collider2D>()!;
        Assert.Null(box.AttachedBody);

        shield.Transform.SetParent(carrier.Transform);
        // Joining the new parent's body is checked only after a physics step, and so is leaving it
        // below.
        Steps(host, 1);
        Assert.Same(rb, box.AttachedBody);

        rb.Velocity = new Vector2(0f, 2f);
        host.RunSeconds(1f);
        float y = carrier.Transform.Position.Y;
        // The carrier should be near y = 2 by now; 1.5 leaves slack. The shield is 0.5 high, so
        // with y above 1.5 its lower edge is above 1.25 and its old place at (1, 0) must be empty.
        Assert.True(y > 1.5f);
        Assert.NotNull(World2D.OverlapPoint(new Vector2(1f, y)));
        Assert.Null(World2D.OverlapPoint(new Vector2(1f, 0f)));

        shield.Transform.SetParent(null);
        Steps(host, 1);
        Assert.Null(box.AttachedBody);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_arrives_and_pushes_dynamic_bodies()
    {
        var host = new HeadlessHost();
        var mover = Ball("mover", Vector2.Zero, radius: 0.5f, kind: BodyKind.Kinematic);
        var rb = mover.GetComponent<RigidBody2D>()!;
        var crate = Ball("crate", new Vector2(2f, 0f), radius: 0.5f);

        // The target is reached within a single step, and the body must not keep drifting
        // afterwards, hence the zero velocity check.
        rb.MovePosition(new Vector2(0.5f, 0f));
        Steps(host, 1);
        Assert.Equal(0.5f, rb.Position.X, 3);
        Assert.Equal(0.5f, X(mover), 3);
        Assert.Equal(Vector2.Zero, rb.Velocity);

        var driver = mover.AddComponent<MoveDriver>();
        driver.Step = new Vector2(0.05f, 0f);
        // 40 steps of 0.05 add 2 to the starting 0.5, which gives the 2.5 expected below.
        Steps(host, 40);
        // Without a further MovePosition call the next step must bring the body to rest.
        driver.Enabled = false;
        Steps(host, 1);

        Assert.Equal(2.5f, X(mover), 2);
        // Both radii are 0.5, so a crate in front of a mover at 2.5 belongs at 3.5 or beyond; 3.4
        // allows for a little overlap.
        Assert.True(X(crate) >= 3.4f, $"crate at {X(crate)} was not pushed");
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    /// <summary>
    /// Asks for a move by Step in each fixed update, counted from where the body is now, so the
    /// distance grows with the number of steps.
    /// </summary>
    private sealed class MoveDriver : Behaviour
    {
        public Vector2 Step;

        protected internal override void FixedUpdate()
        {
            var rb = GetComponent<RigidBody2D>()!;
            rb.MovePosition(rb.Position + Step);
        }
    }
}
