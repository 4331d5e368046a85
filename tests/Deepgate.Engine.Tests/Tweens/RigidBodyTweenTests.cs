/*
 * Tests tweens that move a RigidBody2D through the physics world instead of writing its position
 * freely. Each test creates the host first, because the bodies and PhysicsWorld2D.Current belong
 * to its world, then starts DoMove and steps frames. Velocity is checked along with position,
 * since a body left with speed would drift on after its tween ends.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

[Collection("World")]
public class RigidBodyTweenTests
{
    private static RigidBody2D Ball(Vector2 at)
    {
        var o = new SceneObject("ball");
        o.Transform.Position = new Vector3(at, 0f);
        var rb = o.AddComponent<RigidBody2D>();
        o.AddComponent<CircleCollider2D>().Radius = 0.4f;
        return rb;
    }

    /// <summary>
    /// Looks up the current world on each read, so it is only meaningful after the test has made
    /// its host; tests use differences between two readings.
    /// </summary>
    private static int Steps => PhysicsWorld2D.Current.StepCount;

    [Fact]
    public void A_body_moves_in_physics_steps_onto_the_end_and_then_stops()
    {
        var host = new HeadlessHost();
        var rb = Ball(Vector2.Zero);
        bool done = false, outsideStep = false;
        // The flag latches: one update outside a fixed step keeps it true to the end.
        rb.DoMove(new Vector2(2f, 1f), 0.2f).OnUpdate(() => outsideStep |= !GameTime.InFixedStep).OnComplete(() => done = true);
        int start = Steps;
        while (!done) host.Step();
        // 0.2 s at 0.02 s per step is exactly 10 steps, counted up to the frame in which the tween
        // completes.
        Assert.Equal(10, Steps - start);
        Assert.False(outsideStep);
        // Three extra frames give a leftover velocity time to carry the body off the end point.
        host.Step(3);
        Assert.Equal(2f, rb.Position.X, 3);
        Assert.Equal(1f, rb.Position.Y, 3);
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    [Fact]
    public void A_wall_still_stops_a_tweened_body()
    {
        var host = new HeadlessHost();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(1.5f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 4f);
        var rb = Ball(Vector2.Zero);
        bool done = false;
        rb.DoMove(new Vector2(3f, 0f), 0.3f).SetEase(Ease.Linear).OnComplete(() => done = true);
        host.RunSeconds(0.5f);
        Assert.True(done);
        // The wall's near face is at 1.5 - 0.1 = 1.4, and the ball's radius is 0.4, so its centre
        // must stop near 1.0 and not at 3. The range leaves room for a small gap or overlap. The
        // tween still completes on time although the body is blocked.
        Assert.InRange(rb.Position.X, 0.9f, 1.05f);
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    [Fact]
    public void Killing_the_move_halts_the_body()
    {
        var host = new HeadlessHost();
        var rb = Ball(Vector2.Zero);
        rb.DoMove(new Vector2(4f, 0f), 1f);
        host.RunSeconds(0.3f);
        Assert.True(rb.Velocity.X > 0f);
        Assert.Equal(1, rb.DoKill());
        // No frame runs between the kill and this check, so DoKill itself must clear the velocity.
        Assert.Equal(Vector2.Zero, rb.Velocity);
        float x = rb.Position.X;
        host.RunSeconds(0.3f);
        Assert.Equal(x, rb.Position.X, 4);
    }
}
