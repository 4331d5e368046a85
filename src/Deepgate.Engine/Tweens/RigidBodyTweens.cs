using System.Numerics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// Moves a rigid body in physics steps: each fixed step sets the velocity that would bring the body to the
/// eased position for the end of that step, so walls and crowds still push back. The velocity goes back to
/// zero the step after the move ends (or at once when killed).
/// </summary>
internal sealed class RigidBodyMoveTween : Tween
{
    private readonly RigidBody2D rb;
    private readonly Vector2 endArg;
    private Vector2 start, end, change;

    internal RigidBodyMoveTween(RigidBody2D rb, Vector2 end, float duration) : base(rb, duration)
    {
        this.rb = rb;
        endArg = end;
        updateType = UpdateType.Fixed;
    }

    internal override void Startup()
    {
        start = rb.Position;
        end = relative ? start + endArg : endArg;
        change = end - start;
    }

    internal override float Distance() => Vector2.Distance(start, end);

    internal override void Apply(int loop, int increments, float eased)
    {
        var goal = increments == 0 && eased == 1f ? end
            : increments == 0 && eased == 0f ? start
            : start + change * (increments + eased);
        if (jumping)
        {
            rb.Velocity = Vector2.Zero;
            rb.MovePosition(goal);
            return;
        }
        float h = GameTime.InFixedStep ? GameTime.FixedDeltaTime : stepDelta;
        rb.Velocity = h > 0f ? (goal - rb.Position) / h : Vector2.Zero;
        // The last step still has to carry the body onto the end; stop it at the next one.
        if (finishing) manager.SettleNextStep(this);
    }

    internal override void Settle()
    {
        if (rb.IsAlive) rb.Velocity = Vector2.Zero;
    }

    internal override void OnKilled(bool silent)
    {
        if (!silent && !complete && rb.IsAlive) rb.Velocity = Vector2.Zero;
    }
}

/// <summary>Tweens of rigid bodies.</summary>
public static class RigidBodyTweens
{
    /// <summary>Moves the body to <paramref name="end"/> in physics steps (<see cref="UpdateType.Fixed"/>) by
    /// setting its velocity every step; blocked moves stay blocked. Speed-based, relative and loops apply.</summary>
    public static Tween DoMove(this RigidBody2D rb, Vector2 end, float duration) => new RigidBodyMoveTween(rb, end, duration);
}
