/*
 * Follows a body through being switched off, parked and switched on again, as happens to pooled
 * objects. The tests compare two counts: the library's body list, which still holds a parked body,
 * and the world's BodyCount, which leaves it out. They also check what queries and contact
 * callbacks see during parking and after waking. The remaining cases cover child colliders,
 * destruction and a disabled RigidBody2D, where parking must not leave a stale body or shape
 * behind.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

/// <summary>Pooled pieces keep their body while inactive and wake it in place.</summary>
[Collection("World")]
public sealed class PooledBodyTests
{
    [Fact]
    public void A_reactivated_body_is_the_same_one_placed_at_the_transform_and_at_rest()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        var ball = Ball("piece", Vector2.Zero);
        var rb = ball.GetComponent<RigidBody2D>()!;
        var circle = ball.GetComponent<CircleCollider2D>()!;
        rb.Velocity = new Vector2(3f, 0f);
        Steps(host, 5);
        // Both counts are taken while the ball is live. Parking must lower only the second, and
        // waking must bring it back without changing the first.
        int libraryBodies = physics.Aether.BodyList.Count;
        int live = physics.BodyCount;

        ball.SetActive(false);
        // Checked before another step runs, so switching off has to take effect at once.
        Assert.False(rb.HasBody);
        Assert.False(circle.IsAttached);
        Assert.Equal(0, circle.ShapeCount);
        Assert.Equal(live - 1, physics.BodyCount);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Steps(host, 3);

        ball.Transform.Position = new Vector3(-4f, 2f, 0f);
        // Moving a parked object's transform must not make it visible to queries at the new place.
        Assert.Null(physics.OverlapPoint(new Vector2(-4f, 2f)));
        ball.SetActive(true);

        // Nothing was made or destroyed in the library: the body was kept.
        Assert.Equal(libraryBodies, physics.Aether.BodyList.Count);
        Assert.Equal(live, physics.BodyCount);
        // No step has run since waking, so the body must take its position from the transform
        // during SetActive itself.
        Assert.Equal(new Vector2(-4f, 2f), rb.Position);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Same(rb, circle.AttachedBody);
        Assert.Equal(1, circle.ShapeCount);
        Assert.Same(circle, physics.OverlapPoint(new Vector2(-4f, 2f)));
        // Five steps of 0.02 s at speed 3 bring the ball to x = 0.3, where its radius of 0.4
        // covers x = 0.5. A hit here would mean the shape was left at the old place.
        Assert.Null(physics.OverlapPoint(new Vector2(0.5f, 0f)));

        // The old speed of 3 would move the ball by 0.3 in these steps, so staying put shows that
        // it woke at rest.
        Steps(host, 5);
        Assert.Equal(-4f, X(ball), 4);
        Assert.Equal(2f, ball.Transform.Position.Y, 4);

        // Velocity asked for while parked is handed over on waking, like for a new body.
        ball.SetActive(false);
        // Switching off clears the speed the body had, while a speed set afterwards is kept for
        // waking.
        rb.Velocity = new Vector2(0f, 2f);
        ball.SetActive(true);
        Assert.Equal(new Vector2(0f, 2f), rb.Velocity);
    }

    /// <summary>
    /// Zero parked steps covers switching off and on with no simulation between, where the old
    /// contact could survive unnoticed.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void A_parked_body_reports_nothing_and_a_touching_pair_begins_again_on_waking(bool trigger, int parkedSteps)
    {
        var host = new HeadlessHost();
        var ball = Ball("piece", Vector2.Zero, radius: 0.5f, trigger: trigger);
        var mine = ball.AddComponent<ContactCounter>();
        // The box spans x = 0.3 to 1.3 and the ball reaches x = 0.5, so the pair overlaps from the
        // first step.
        var box = StaticBox("target", new Vector2(0.8f, 0f), Vector2.One);
        var theirs = box.AddComponent<ContactCounter>();
        Steps(host, 2);
        int enters = trigger ? mine.Triggers : mine.Enters;
        Assert.Equal(1, enters);

        ball.SetActive(false);
        // Taken after switching off, so the comparison covers only the parked steps. Summing both
        // counters catches a call to either side.
        int before = mine.Enters + mine.Stays + mine.Triggers + theirs.Enters + theirs.Stays + theirs.Triggers;
        Steps(host, parkedSteps);
        Assert.Equal(before, theirs.Enters + theirs.Stays + theirs.Triggers + mine.Enters + mine.Stays + mine.Triggers);
        Assert.False(ball.GetComponent<Collider2D>()!.IsTouching(box.GetComponent<Collider2D>()!));

        ball.SetActive(true);
        Steps(host, 1);
        // One enter from the first contact and one after waking. A pair remembered across the
        // parking would leave the count at 1.
        Assert.Equal(2, trigger ? mine.Triggers : mine.Enters);
        Assert.Equal(2, trigger ? theirs.Triggers : theirs.Enters);
        Assert.True(ball.GetComponent<Collider2D>()!.IsTouching(box.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void A_child_collider_switched_off_on_its_own_leaves_the_simulation_even_while_its_body_is_parked()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        var carrier = Ball("carrier", Vector2.Zero, radius: 0.2f);
        var shield = StaticBox("shield", new Vector2(2f, 0f), new Vector2(0.5f, 0.5f));
        shield.Transform.SetParent(carrier.Transform);
        var box = shield.GetComponent<BoxCollider2D>()!;
        Steps(host, 1);
        // The box has no body of its own, so under the new parent it attaches to the carrier's
        // body.
        Assert.Same(carrier.GetComponent<RigidBody2D>(), box.AttachedBody);

        // Off while the body's object stays active: gone at once, as before.
        shield.SetActive(false);
        Assert.False(box.IsAttached);
        Assert.Null(physics.OverlapPoint(new Vector2(2f, 0f)));
        shield.SetActive(true);
        Assert.Same(box, physics.OverlapPoint(new Vector2(2f, 0f)));

        // Switched off while parked with its body: it must not come back with the body.
        carrier.SetActive(false);
        // The order matters: the shield is already parked with its carrier when its own switch
        // changes, so that change must be remembered until the carrier wakes.
        shield.SetActive(false);
        carrier.SetActive(true);
        Steps(host, 1);
        Assert.False(box.IsAttached);
        Assert.Null(physics.OverlapPoint(new Vector2(2f, 0f)));
        var found = new List<Collider2D>();
        // The circle reaches x = 3 and would include the shield at x = 2, so a count of 1 shows
        // that only the carrier came back.
        Assert.Equal(1, physics.OverlapCircle(Vector2.Zero, 3f, found));
        Assert.Same(carrier.GetComponent<Collider2D>(), found[0]);

        shield.SetActive(true);
        Assert.Same(box, physics.OverlapPoint(new Vector2(2f, 0f)));

        // A disabled component while parked stays out too; a resized one comes back with its new size.
        carrier.SetActive(false);
        box.Enabled = false;
        carrier.SetActive(true);
        Assert.Null(physics.OverlapPoint(new Vector2(2f, 0f)));
        carrier.SetActive(false);
        box.Enabled = true;
        box.Size = new Vector2(2f, 2f);
        carrier.SetActive(true);
        // With a width of 2 the box spans x = 1 to 3, while the old width of 0.5 ended at x =
        // 2.25. The hit therefore proves the new size.
        Assert.Same(box, physics.OverlapPoint(new Vector2(2.9f, 0f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_pooled_object_frees_its_body_and_shapes(bool whileInactive)
    {
        var host = new HeadlessHost();
        var physics = World2D;
        int emptyLibrary = physics.Aether.BodyList.Count;
        int empty = physics.BodyCount;
        var ball = Ball("piece", Vector2.Zero);
        Steps(host, 1);
        ball.SetActive(false);
        // The active case still goes through one park and wake, so destruction is tested on a
        // reused body too.
        if (!whileInactive) ball.SetActive(true);

        SceneObject.Destroy(ball);
        // A frame runs after Destroy before the counts are compared with those taken before the
        // ball existed.
        host.Step();
        Assert.Equal(emptyLibrary, physics.Aether.BodyList.Count);
        Assert.Equal(empty, physics.BodyCount);
        Assert.False(ball.GetComponent<RigidBody2D>()!.HasBody);
        Assert.Null(physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Disabling_the_rigid_body_itself_still_removes_its_body()
    {
        var host = new HeadlessHost();
        var physics = World2D;
        int emptyLibrary = physics.Aether.BodyList.Count;
        var ball = Ball("piece", Vector2.Zero);
        var rb = ball.GetComponent<RigidBody2D>()!;
        var circle = ball.GetComponent<CircleCollider2D>()!;
        ball.SetActive(false);
        // Disabled while parked, so the kept body has to be dropped even though the object is
        // switched on again afterwards.
        rb.Enabled = false;
        ball.SetActive(true);
        Steps(host, 1);

        // The collider stands alone on a static body; the parked body is gone.
        Assert.False(rb.HasBody);
        Assert.True(circle.IsAttached);
        Assert.Null(circle.AttachedBody);
        // The single extra body is the static one that holds the lone circle. A parked body still
        // in the list would make it two.
        Assert.Equal(emptyLibrary + 1, physics.Aether.BodyList.Count);
        Assert.Same(circle, physics.OverlapPoint(Vector2.Zero));
    }
}
