using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Physics;

/// <summary>
/// What a behaviour learns about a solid contact in <c>OnCollisionEnter</c> / <c>OnCollisionStay</c>.
/// The engine reuses one instance per callback: read it during the call, copy what you keep.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;

    /// <summary>This object's collider that is touching.</summary>
    public Collider2D ThisCollider { get; internal set; } = null!;

    /// <summary>The object of the other collider.</summary>
    public SceneObject OtherObject => Collider.Owner;

    /// <summary>The body the other collider moves with; null for a static collider.</summary>
    public RigidBody2D? OtherBody => Collider.AttachedBody;

    /// <summary>A world point of the contact (the middle when it touches along an edge).</summary>
    public Vector2 ContactPoint { get; internal set; }

    /// <summary>Unit contact normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The other body's velocity minus this body's, at the start of the step (static colliders count as still).</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
