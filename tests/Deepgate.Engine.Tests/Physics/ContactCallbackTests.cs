/*
 * Checks which behaviours hear of a collision or trigger overlap, how often, and with what contact
 * data. Each test lets a moving ball or body meet a static box, steps the host and reads the
 * ContactCounter or VelocityProbe components placed on one or both sides. Exact counts depend on
 * how many steps have run, so the first test stops on the very step of the contact. The last two
 * tests remove an object from within its own callback.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;

using static Deepgate.Engine.Tests.Physics.PhysicsTestKit;

namespace Deepgate.Engine.Tests.Physics;

[Collection("World")]
public sealed class ContactCallbackTests
{
    /// <summary>
    /// Steps one at a time and stops on the first step that meets the condition, so that counts
    /// read afterwards are exact. The limit of 600 turns a contact that does not happen into a
    /// failure instead of an endless loop.
    /// </summary>
    private static void StepUntil(HeadlessHost host, Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++) Steps(host, 1);
        Assert.True(done(), "condition never met");
    }

    [Fact]
    public void Contact_begins_once_and_stays_every_step_on_every_enabled_behaviour_of_both_objects()
    {
        var host = new HeadlessHost();
        var ball = Ball("ball", new Vector2(0f, 0.5f));
        var pusher = ball.AddComponent<Pusher>();
        pusher.Velocity = new Vector2(3f, 0f);
        var a1 = ball.AddComponent<ContactCounter>();
        var a2 = ball.AddComponent<ContactCounter>();
        // A disabled behaviour on the same object must hear nothing, although its two siblings do.
        var off = ball.AddComponent<ContactCounter>();
        off.Enabled = false;
        var box = StaticBox("box", new Vector2(2f, 0.5f), Vector2.One);
        var b = box.AddComponent<ContactCounter>();

        StepUntil(host, () => a1.Enters > 0);
        Assert.Equal((1, 1), (a1.Enters, a1.Stays)); // the first step counts as staying too
        Assert.Equal((1, 1), (a2.Enters, a2.Stays));
        Assert.Equal((1, 1), (b.Enters, b.Stays));

        Steps(host, 10);
        // One stay from the first step plus ten more gives 11; the enter count stays at 1 while
        // the contact lasts.
        Assert.Equal((1, 11), (a1.Enters, a1.Stays));
        Assert.Equal((1, 11), (a2.Enters, a2.Stays));
        Assert.Equal((1, 11), (b.Enters, b.Stays));
        Assert.Equal(0, off.Enters + off.Stays + off.Triggers);

        Assert.Same(box, a1.LastOtherObject);
        Assert.Same(ball, b.LastOtherObject);
        Assert.Same(box.GetComponent<BoxCollider2D>(), a1.LastOther);
        // Normals point away from the other collider; the point is on the box's left face.
        Assert.True(a1.LastNormal.X < -0.9f, $"ball normal {a1.LastNormal}");
        Assert.True(b.LastNormal.X > 0.9f, $"box normal {b.LastNormal}");
        // The box is centred at x = 2 and one unit wide, so its left face is at 1.5.
        Assert.InRange(a1.LastPoint.X, 1.45f, 1.55f);
        Assert.True(ball.GetComponent<Collider2D>()!.IsTouching(box.GetComponent<Collider2D>()!));

        // Separate, then touch again: a new begin.
        pusher.Velocity = new Vector2(-3f, 0f);
        Steps(host, 10);
        // Ten steps of backing off come first, so that the contact has ended before the stay count
        // is noted; five more must not raise it.
        int staysApart = a1.Stays;
        Steps(host, 5);
        Assert.Equal(staysApart, a1.Stays);
        Assert.False(ball.GetComponent<Collider2D>()!.IsTouching(box.GetComponent<Collider2D>()!));

        pusher.Velocity = new Vector2(3f, 0f);
        StepUntil(host, () => a1.Enters == 2);
        Assert.Equal(2, b.Enters);
    }

    [Fact]
    public void Relative_velocity_is_the_other_minus_this_at_impact()
    {
        var host = new HeadlessHost();
        var ball = Ball("ball", new Vector2(0f, 0.5f));
        // The box stands still, so the ball sees 0 - 5 = -5 and the box sees 5 - 0 = 5.
        ball.GetComponent<RigidBody2D>()!.Velocity = new Vector2(5f, 0f);
        var box = StaticBox("box", new Vector2(2f, 0.5f), Vector2.One);
        Vector2 seenByBall = default, seenByBox = default;
        ball.AddComponent<VelocityProbe>().Seen = v => seenByBall = v;
        box.AddComponent<VelocityProbe>().Seen = v => seenByBox = v;

        host.RunSeconds(1f);

        Assert.Equal(-5f, seenByBall.X, 2);
        Assert.Equal(5f, seenByBox.X, 2);
    }

    /// <summary>
    /// Passes on the relative velocity at the moment of contact, before later steps can change the
    /// ball's own velocity.
    /// </summary>
    private sealed class VelocityProbe : Behaviour
    {
        public Action<Vector2>? Seen;
        protected internal override void OnCollisionEnter(Collision2D c) => Seen?.Invoke(c.RelativeVelocity);
    }

    /// <summary>
    /// The zone is a trigger in both cases; the parameter makes the ball one as well. Two triggers
    /// meeting must still report one overlap to each side.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_reports_each_overlap_once_to_both_objects_and_does_not_push(bool ballIsTrigger)
    {
        var host = new HeadlessHost();
        var ball = Ball("ball", new Vector2(0f, 0.5f), trigger: ballIsTrigger);
        var pusher = ball.AddComponent<Pusher>();
        pusher.Velocity = new Vector2(3f, 0f);
        var a = ball.AddComponent<ContactCounter>();
        var zone = StaticBox("zone", new Vector2(2f, 0.5f), Vector2.One, trigger: true);
        var z = zone.AddComponent<ContactCounter>();

        host.RunSeconds(2f);
        // Unhindered, 3 units a second for two seconds covers about 6. The zone ends at 2.5, so
        // passing 4 shows that it did not hold the ball back.
        Assert.True(X(ball) > 4f, $"trigger blocked the ball at {X(ball)}");
        Assert.Equal(1, a.Triggers);
        Assert.Equal(1, z.Triggers);
        Assert.Equal(0, a.Enters + a.Stays + z.Enters + z.Stays);
        Assert.Same(zone.GetComponent<Collider2D>(), a.LastOther);

        pusher.Velocity = new Vector2(-3f, 0f);
        host.RunSeconds(2f);
        // The way back crosses the zone again, and that counts as a second overlap.
        Assert.Equal(2, a.Triggers);
        Assert.Equal(2, z.Triggers);
    }

    [Fact]
    public void Callbacks_reach_the_body_object_when_the_collider_sits_on_a_child()
    {
        var host = new HeadlessHost();
        var enemy = new SceneObject("enemy");
        // The parent has a body but no collider and the child has a collider but no body, so both
        // counters are reached only if the callback goes to either object.
        enemy.AddComponent<RigidBody2D>().Velocity = new Vector2(3f, 0f);
        var onBody = enemy.AddComponent<ContactCounter>();
        var hitbox = new SceneObject("hitbox", enemy.Transform);
        hitbox.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        hitbox.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var onChild = hitbox.AddComponent<ContactCounter>();
        StaticBox("box", new Vector2(2f, 0.5f), Vector2.One);

        host.RunSeconds(1f);

        Assert.Equal(1, onBody.Enters);
        Assert.Equal(1, onChild.Enters);
        Assert.Same(enemy.GetComponent<RigidBody2D>(), hitbox.GetComponent<Collider2D>()!.AttachedBody);
        // The child keeps its offset from the body after moving.
        Assert.Equal(enemy.Transform.Position.X, hitbox.Transform.Position.X, 4);
        // The box face at 1.5 less the hitbox radius of 0.4 puts the resting place at 1.1.
        Assert.InRange(X(enemy), 1.0f, 1.12f);
    }

    /// <summary>
    /// The three cases remove the ball by a queued destroy, by deactivation and by an immediate
    /// destroy, while its contact is still being delivered.
    /// </summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("destroy-now")]
    public void An_object_removing_itself_in_its_own_callback_is_safe(string how)
    {
        var host = new HeadlessHost();
        var physics = World2D;
        var box = StaticBox("box", new Vector2(2f, 0.5f), Vector2.One);
        var b = box.AddComponent<ContactCounter>();
        // Counted before the ball exists, so the world must return to this number once the ball
        // has gone.
        int before = physics.BodyCount;
        var ball = Ball("ball", new Vector2(0f, 0.5f));
        ball.GetComponent<RigidBody2D>()!.Velocity = new Vector2(5f, 0f);
        var a = ball.AddComponent<ContactCounter>();
        a.OnEnter = self =>
        {
            switch (how)
            {
                case "destroy": SceneObject.Destroy(self.Owner); break;
                case "deactivate": self.Owner.SetActive(false); break;
                default: SceneObject.DestroyImmediate(self.Owner); break;
            }
        };
        Assert.Equal(before + 1, physics.BodyCount);

        host.RunSeconds(1f);

        Assert.Equal(1, a.Enters);
        Assert.Equal(1, b.Enters); // the other side still hears of the hit
        Assert.Equal(before, physics.BodyCount);
        Assert.Equal(0, Log.ErrorCount);
        // Further steps must not bring another enter from a body that has been removed.
        host.RunSeconds(0.5f);
        Assert.Equal(1, b.Enters);
    }

    [Fact]
    public void A_pair_is_skipped_once_an_object_in_it_is_already_being_destroyed()
    {
        var host = new HeadlessHost();
        // With radius 0.3 at the origin it reaches both targets in the first step: t1 spans x from
        // 0.05 to 0.55, and t2 mirrors it.
        var bullet = Ball("bullet", new Vector2(0f, 0f), radius: 0.3f, trigger: true);
        var counter = bullet.AddComponent<ContactCounter>();
        counter.OnEnter = self => SceneObject.Destroy(self.Owner);
        // Two targets overlap the bullet from the start: only the first pair is delivered.
        var t1 = StaticBox("t1", new Vector2(0.3f, 0f), new Vector2(0.5f, 0.5f)).AddComponent<ContactCounter>();
        var t2 = StaticBox("t2", new Vector2(-0.3f, 0f), new Vector2(0.5f, 0.5f)).AddComponent<ContactCounter>();

        Steps(host, 1);

        Assert.Equal(1, counter.Triggers);
        // The sum leaves open which of the two targets is served first.
        Assert.Equal(1, t1.Triggers + t2.Triggers);
    }
}
