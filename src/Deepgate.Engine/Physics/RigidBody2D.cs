using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Deepgate.Engine.Physics;

/// <summary>
/// A simulated body. Colliders on this object and its children (down to the next rigid body) move with it.
/// The body exists while the component is enabled and lives as long as the component. While its object is
/// inactive (a pooled piece) the body and its colliders' shapes are parked out of the simulation and woken
/// in place on re-activation; disabling the component itself removes the body.
/// Before each physics step a transform that was changed from outside teleports the body; after the step
/// the transform follows the body (dynamic and kinematic bodies).
/// </summary>
public sealed class RigidBody2D : Behaviour
{
    private BodyKind kind = BodyKind.Dynamic;
    private float mass = 1f;
    private float linearDrag;
    private bool freezeRotation = true;
    private bool simulated = true;
    private bool bullet;
    // Velocity asked for while there is no body yet; handed over when the body is made.
    private Vector2 pendingVelocity;

    // ---- runtime state (reset on clone) ----
    internal PhysicsWorld2D? physics;
    internal Body? body;
    // The body kept while the object is inactive; out of the simulation, without contacts.
    internal Body? parkedBody;
    internal int listIndex = -1;
    internal List<Collider2D> attached = new();
    internal long syncedVersion;
    internal Vector2 lastBodyPosition;
    internal float lastBodyRotation;
    internal Vector2 preStepVelocity;
    // What the crowd pass gave the body, and in which step (see CrowdPass).
    internal Vector2 crowdVelocity;
    internal int crowdStep = int.MinValue;
    private bool hasMoveTarget;
    private Vector2 moveTarget;
    private bool restoreVelocity;
    private Vector2 savedVelocity;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value) return;
            kind = value;
            if (body == null) return;
            body.BodyType = ToAether(value);
            PhysicsWorld2D.ApplyContinuous(body, value);
            ApplyMass();
        }
    }

    /// <summary>World position of the body (the transform's while there is no body).</summary>
    public Vector2 Position
    {
        get => body != null ? body.Position.ToNumerics() : Transform.Position.XY();
        set
        {
            var t = Transform;
            t.Position = new Vector3(value, t.Position.Z);
            if (body == null) return;
            body.SetTransform(value.ToAether(), body.Rotation);
            lastBodyPosition = value;
            MarkSynced();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => body != null ? (restoreVelocity ? savedVelocity : body.LinearVelocity.ToNumerics()) : pendingVelocity;
        set
        {
            if (body == null) { pendingVelocity = value; return; }
            if (restoreVelocity) savedVelocity = value;
            else body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Mass of a dynamic body (at least 0.0001).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-4f, value);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the fraction of velocity lost per second, roughly.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = MathF.Max(0f, value);
            if (body != null) body.LinearDamping = linearDrag;
        }
    }

    /// <summary>Keeps the body (and the transform) from turning under contacts. On by default.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            if (body == null) return;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>When false the body stays in place and touches nothing, keeping its state.</summary>
    public bool IsSimulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (body != null) body.Enabled = value;
        }
    }

    /// <summary>
    /// Swept (continuous) collision for fast, small projectiles, so they cannot skip through walls or bodies
    /// between steps. Other bodies use plain stepping, which is enough below about 40 units per second.
    /// </summary>
    public bool IsBullet
    {
        get => bullet;
        set
        {
            bullet = value;
            if (body != null) body.IsBullet = value;
        }
    }

    /// <summary>True while the body is in the physics world.</summary>
    public bool HasBody => body != null;

    /// <summary>The colliders that move with this body.</summary>
    public IReadOnlyList<Collider2D> Colliders => attached;

    /// <summary>
    /// Moves the body to a world position during the next physics step, sweeping through contacts on the way
    /// (a kinematic body pushes dynamic ones; a dynamic one stops at walls). Velocity is unchanged afterwards.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        hasMoveTarget = true;
        moveTarget = position;
    }

    /// <summary>Adds a force (mass × acceleration) for the next step; dynamic bodies only.</summary>
    public void AddForce(Vector2 force)
    {
        if (body != null && kind == BodyKind.Dynamic) body.ApplyForce(force.ToAether());
    }

    /// <summary>Changes the velocity at once by impulse / mass; dynamic bodies only.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (body != null && kind == BodyKind.Dynamic) body.ApplyLinearImpulse(impulse.ToAether());
    }

    // ---- lifecycle ----

    internal bool WantsBody => Enabled && IsAlive && Owner.IsLive && Owner.ActiveInHierarchy;

    protected internal override void OnEnable()
    {
        if (EnsureBody()) AdoptColliders();
    }

    protected internal override void OnDisable()
    {
        if (ParksOnDisable) Park();
        else ReleaseBody();
    }

    /// <summary>True when the body is (or is about to be) parked because its object went inactive.</summary>
    internal bool ParksOnDisable =>
        (body != null || parkedBody != null) && Enabled && IsAlive && Owner.IsLive && !Owner.ActiveInHierarchy;

    internal override void EngineDestroy() => ReleaseBody();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        physics = null;
        body = null;
        parkedBody = null;
        listIndex = -1;
        attached = new List<Collider2D>();
        syncedVersion = 0;
        hasMoveTarget = restoreVelocity = false;
        crowdVelocity = Vector2.Zero;
        crowdStep = int.MinValue;
    }

    /// <summary>True during a step that moves the body to a <see cref="MovePosition"/> target.</summary>
    internal bool MovesToTarget => restoreVelocity;

    /// <summary>Creates the body if the component should have one; true when it has one.</summary>
    internal bool EnsureBody()
    {
        if (body != null) return true;
        if (!WantsBody) return false;
        if (parkedBody != null)
        {
            if (Resume()) return true;
            ReleaseBody();
        }
        try
        {
            var pw = PhysicsWorld2D.Current;
            var t = Transform;
            var p = t.Position.XY();
            float angle = t.Rotation * MathUtil.Deg2Rad;
            var b = pw.CreateBody(kind, p, angle);
            b.Tag = this;
            b.FixedRotation = freezeRotation;
            b.LinearDamping = linearDrag;
            b.IsBullet = bullet;
            b.Enabled = simulated;
            b.LinearVelocity = pendingVelocity.ToAether();
            pendingVelocity = Vector2.Zero;
            physics = pw;
            body = b;
            lastBodyPosition = p;
            lastBodyRotation = angle;
            syncedVersion = PhysicsMath.ChainVersion(t);
            pw.AddRigidBody(this);
            ApplyMass();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"### body for {Owner.Name} could not be created: {e}");
            body = null;
            return false;
        }
    }

    /// <summary>Takes the body out of the simulation, keeping it and its colliders' shapes for re-activation.</summary>
    private void Park()
    {
        var b = body;
        if (b == null) return;
        for (int i = 0; i < attached.Count; i++) attached[i].Park();
        var pw = physics;
        try
        {
            // A disabled body loses its contacts and broadphase entries; nothing touches it.
            b.Enabled = false;
            b.LinearVelocity = default;
            b.AngularVelocity = 0f;
        }
        catch (Exception e)
        {
            Log.Error($"### body of {Owner.Name} could not be parked: {e.Message}");
        }
        pw?.RemoveRigidBody(this);
        if (pw != null) pw.parkedBodies++;
        parkedBody = b;
        body = null;
        pendingVelocity = Vector2.Zero;
        hasMoveTarget = restoreVelocity = false;
    }

    /// <summary>Wakes the parked body where the transform now is, at rest; false when it cannot be reused.</summary>
    private bool Resume()
    {
        var b = parkedBody!;
        var pw = PhysicsWorld2D.Current;
        if (pw != physics || b.World != pw.Aether) return false;
        try
        {
            var t = Transform;
            var p = t.Position.XY();
            float angle = t.Rotation * MathUtil.Deg2Rad;
            var type = ToAether(kind);
            if (b.BodyType != type) b.BodyType = type;
            PhysicsWorld2D.ApplyContinuous(b, kind);
            b.FixedRotation = freezeRotation;
            b.LinearDamping = linearDrag;
            b.IsBullet = bullet;
            b.LinearVelocity = pendingVelocity.ToAether();
            b.AngularVelocity = 0f;
            pendingVelocity = Vector2.Zero;
            parkedBody = null;
            pw.parkedBodies--;
            body = b;
            lastBodyPosition = p;
            lastBodyRotation = angle;
            syncedVersion = PhysicsMath.ChainVersion(t);
            pw.AddRigidBody(this);
            b.Enabled = simulated;
            // Placed after enabling: this also looks up its new contacts at once, so touching pairs begin
            // in the next step, as for a new body.
            b.SetTransform(p.ToAether(), angle);
        }
        catch (Exception e)
        {
            Log.Error($"### body of {Owner.Name} could not be woken: {e.Message}");
            if (body == null) return false;
        }
        // The colliders it carried wake with it; those that stay inactive leave it.
        for (int i = attached.Count - 1; i >= 0; i--)
        {
            if (i >= attached.Count) continue;
            var c = attached[i];
            if (c.parked && !c.Resume()) c.Detach(bodyGone: false);
        }
        ApplyMass();
        return true;
    }

    /// <summary>Frees a parked body whose component was switched off while the object was inactive.</summary>
    internal void ReleaseIfDisabled()
    {
        if (parkedBody != null && (!Enabled || !IsAlive)) ReleaseBody();
    }

    private void ReleaseBody()
    {
        var b = body ?? parkedBody;
        if (b == null) return;
        var pw = physics;
        // Colliders lose their shapes with the body; the ones still active find a new home next step.
        for (int i = attached.Count - 1; i >= 0; i--)
        {
            var c = attached[i];
            c.Detach(bodyGone: true);
            pw?.QueueAttach(c);
        }
        attached.Clear();
        if (body != null) pw?.RemoveRigidBody(this);
        else if (pw != null) pw.parkedBodies--;
        pw?.DestroyBody(b);
        body = parkedBody = null;
        hasMoveTarget = restoreVelocity = false;
    }

    private static readonly List<Collider2D> Scratch = new();

    /// <summary>Takes over colliders below this object that were attached elsewhere before it existed.</summary>
    private void AdoptColliders()
    {
        Scratch.Clear();
        Owner.GetComponentsInChildren(Scratch);
        for (int i = 0; i < Scratch.Count; i++)
        {
            var c = Scratch[i];
            if (!c.attached || c.attachedRb == this || c.AlwaysStatic) continue;
            if (!OwnsCollider(c)) continue;
            c.Detach(bodyGone: false);
            c.Attach();
        }
        Scratch.Clear();
    }

    /// <summary>Whether this is the nearest enabled rigid body above the collider.</summary>
    private bool OwnsCollider(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.parent)
        {
            var rb = t.Owner.GetComponent<RigidBody2D>();
            if (rb != null && rb.WantsBody) return rb == this;
        }
        return false;
    }

    internal void ApplyMass()
    {
        if (body == null || kind != BodyKind.Dynamic) return;
        try
        {
            body.ResetMassData();
            float shapeMass = body.Mass;
            float inertia = body.Inertia;
            body.Mass = mass;
            if (!freezeRotation && inertia > 0f && shapeMass > 0f) body.Inertia = inertia * mass / shapeMass;
        }
        catch (Exception e)
        {
            Log.Error($"### mass of {Owner.Name} could not be set: {e.Message}");
        }
    }

    private void MarkSynced()
    {
        syncedVersion = PhysicsMath.ChainVersion(Transform);
        for (int i = 0; i < attached.Count; i++)
            attached[i].syncedVersion = PhysicsMath.ChainVersion(attached[i].Transform);
    }

    // ---- stepping (called by PhysicsWorld2D) ----

    internal void PreStep(float dt)
    {
        var b = body!;
        var t = Transform;
        long v = PhysicsMath.ChainVersion(t);
        if (v != syncedVersion)
        {
            // Moved from outside: teleport.
            var p = t.Position.XY();
            float angle = t.Rotation * MathUtil.Deg2Rad;
            b.SetTransform(p.ToAether(), angle);
            lastBodyPosition = p;
            lastBodyRotation = angle;
            syncedVersion = v;
        }
        if (hasMoveTarget)
        {
            hasMoveTarget = false;
            if (kind == BodyKind.Static)
            {
                b.SetTransform(moveTarget.ToAether(), b.Rotation);
                t.Position = new Vector3(moveTarget, t.Position.Z);
                lastBodyPosition = moveTarget;
                MarkSynced();
            }
            else
            {
                savedVelocity = b.LinearVelocity.ToNumerics();
                restoreVelocity = true;
                b.LinearVelocity = ((moveTarget - b.Position.ToNumerics()) / dt).ToAether();
            }
        }
        preStepVelocity = kind == BodyKind.Static ? Vector2.Zero : b.LinearVelocity.ToNumerics();
    }

    internal void PostStep()
    {
        var b = body!;
        if (restoreVelocity)
        {
            restoreVelocity = false;
            b.LinearVelocity = savedVelocity.ToAether();
        }
        if (kind == BodyKind.Static) return;
        var p = b.Position.ToNumerics();
        float angle = b.Rotation;
        bool moved = p != lastBodyPosition;
        bool turned = !freezeRotation && angle != lastBodyRotation;
        if (!moved && !turned) return;
        var t = Transform;
        if (moved) t.Position = new Vector3(p, t.Position.Z);
        if (turned) t.Rotation = angle * MathUtil.Rad2Deg;
        lastBodyPosition = p;
        lastBodyRotation = angle;
        MarkSynced();
    }

    internal static BodyType ToAether(BodyKind k) => k switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
