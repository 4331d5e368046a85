using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;

using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Deepgate.Engine.Physics;

/// <summary>
/// A collision shape. It moves with the nearest enabled <see cref="RigidBody2D"/> on its object or a
/// parent; without one it is a static collider that follows its transform when that moves.
/// Sizes scale with the transform's lossy scale (absolute values). Triggers report overlaps but never push.
/// The collider's object's <see cref="SceneObject.Layer"/> (0..31) picks its row of
/// <see cref="PhysicsWorld2D.SetLayerCollision"/>.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction;
    private float bounciness;

    // ---- runtime state (reset on clone) ----
    internal PhysicsWorld2D? physics;
    internal Body? body;
    internal RigidBody2D? attachedRb;
    internal bool ownsBody;
    internal bool attached;
    // Shapes kept on a parked rigid body while the object is inactive.
    internal bool parked;
    private bool shapeDirty;
    internal int layerVersion;
    internal int listIndex = -1;
    internal int pairId;
    internal int queryStamp;
    internal long syncedVersion;
    internal int appliedLayer;
    internal int layerBit;
    internal List<Fixture> fixtures = new();
    private bool layerWarned;
    private bool sizeWarned;

    // Pose of this collider's frame in the body's frame.
    private Vector2 poseOffset;
    private float poseAngle;
    private Vector2 poseScale = Vector2.One;

    internal bool TriggerFlag => isTrigger;

    /// <summary>Reports overlaps through <c>OnTriggerEnter</c> and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            // Triggers stay solid shapes for the library; their contacts are switched off before solving.
            isTrigger = value;
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction against other colliders; 0 by default so crowds slide along walls.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, value);
            for (int i = 0; i < fixtures.Count; i++) fixtures[i].Friction = friction;
        }
    }

    /// <summary>Restitution (0 = no bounce, 1 = full bounce).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            for (int i = 0; i < fixtures.Count; i++) fixtures[i].Restitution = bounciness;
        }
    }

    /// <summary>The body this collider moves with; null while static or inactive.</summary>
    public RigidBody2D? AttachedBody => attached ? attachedRb : null;

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsAttached => attached;

    /// <summary>Number of physics shapes this collider currently has.</summary>
    public int ShapeCount => attached ? fixtures.Count : 0;

    /// <summary>Whether this collider touched <paramref name="other"/> in the last physics step.</summary>
    public bool IsTouching(Collider2D other) => physics != null && physics.AreTouching(this, other);

    /// <summary>Whether a world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!attached) return false;
        var p = point.ToAether();
        for (int i = 0; i < fixtures.Count; i++)
            if (fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    // ---- what subclasses provide ----

    /// <summary>Creates the shapes through <see cref="AddCircle"/> / <see cref="AddBox"/>.</summary>
    internal abstract void BuildShapes();

    /// <summary>Colliders that always get their own static body (ignoring rigid bodies above them).</summary>
    internal virtual bool AlwaysStatic => false;

    /// <summary>False for colliders laid out on an unrotated, unscaled grid.</summary>
    internal virtual bool FollowsRotationAndScale => true;

    /// <summary>Per-step check for subclasses, before the transform is looked at.</summary>
    internal virtual void OnPreStep() { }

    /// <summary>Removes the shapes; when the body is already gone only local state is dropped.</summary>
    internal virtual void DestroyShapes(bool bodyGone)
    {
        if (!bodyGone && body != null)
        {
            for (int i = 0; i < fixtures.Count; i++)
            {
                try { body.Remove(fixtures[i]); }
                catch (Exception e) { Log.Error($"### removing a shape of {Owner.Name} failed: {e.Message}"); }
            }
        }
        for (int i = 0; i < fixtures.Count; i++) fixtures[i].Tag = null;
        fixtures.Clear();
    }

    // ---- lifecycle ----

    protected internal override void OnEnable() => Attach();

    protected internal override void OnDisable()
    {
        // Deactivated together with its body: the shapes wait on the parked body.
        if (parked) return;
        if (attached && !ownsBody && attachedRb != null && Enabled && IsAlive && attachedRb.ParksOnDisable) Park();
        else Detach(bodyGone: false);
    }

    internal override void EngineDestroy() => Detach(bodyGone: false);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        physics = null;
        body = null;
        attachedRb = null;
        ownsBody = attached = parked = shapeDirty = false;
        listIndex = -1;
        pairId = queryStamp = 0;
        syncedVersion = 0;
        fixtures = new List<Fixture>();
        layerWarned = sizeWarned = false;
    }

    /// <summary>Joins the simulation: on the nearest rigid body, or on a static body of its own.</summary>
    internal void Attach()
    {
        if (parked && TryResume()) return;
        if (attached || !IsAlive || !Owner.IsLive) return;
        var pw = PhysicsWorld2D.Current;
        physics = pw;
        try
        {
            var rb = AlwaysStatic ? null : FindRigidBody();
            if (rb != null && rb.EnsureBody())
            {
                attachedRb = rb;
                body = rb.body;
                ownsBody = false;
                rb.attached.Add(this);
            }
            else
            {
                attachedRb = null;
                ownsBody = true;
                var t = Transform;
                float angle = FollowsRotationAndScale ? t.Rotation * MathUtil.Deg2Rad : 0f;
                body = pw.CreateBody(BodyKind.Static, t.Position.XY(), angle);
                body.Tag = this;
            }
            attached = true;
            pairId = pw.NextPairId();
            pw.AddCollider(this);
            syncedVersion = PhysicsMath.ChainVersion(Transform);
            ResolveLayer();
            ComputePose(out poseOffset, out poseAngle, out poseScale);
            BuildShapes();
            attachedRb?.ApplyMass();
        }
        catch (Exception e)
        {
            Log.Error($"### collider on {Owner.Name} could not join physics: {e}");
        }
    }

    /// <summary>Leaves the simulation while keeping the shapes on the rigid body, which is being parked.</summary>
    internal void Park()
    {
        if (!attached || attachedRb == null) return;
        attached = false;
        parked = true;
        physics?.RemoveCollider(this);
    }

    /// <summary>Wakes the parked body this collider sits on (which wakes this collider), or drops the old shapes.</summary>
    private bool TryResume()
    {
        var rb = attachedRb;
        if (rb != null)
        {
            if (rb.EnsureBody()) { if (parked) Resume(); }
            else rb.ReleaseIfDisabled();
        }
        if (attached) return true;
        if (parked) Detach(bodyGone: false);
        return false;
    }

    /// <summary>Rejoins the simulation on the woken body; false when the collider belongs elsewhere now.</summary>
    internal bool Resume()
    {
        var rb = attachedRb;
        if (!parked || rb == null || physics == null || rb.body == null || rb.body != body) return false;
        if (!Enabled || !IsAlive || !Owner.IsLive || !Owner.ActiveInHierarchy || FindRigidBody() != rb) return false;
        parked = false;
        attached = true;
        // A new identity: touching pairs begin again.
        pairId = physics.NextPairId();
        physics.AddCollider(this);
        syncedVersion = PhysicsMath.ChainVersion(Transform);
        try
        {
            if (Owner.Layer != appliedLayer || layerVersion != physics.layerVersion) ApplyLayer();
            ComputePose(out var off, out var ang, out var scale);
            if (shapeDirty || !Near(off, poseOffset) || MathF.Abs(ang - poseAngle) > 1e-5f || !Near(scale, poseScale))
            {
                shapeDirty = false;
                DestroyShapes(bodyGone: false);
                poseOffset = off;
                poseAngle = ang;
                poseScale = scale;
                BuildShapes();
                rb.ApplyMass();
            }
        }
        catch (Exception e)
        {
            Log.Error($"### collider on {Owner.Name} could not rejoin physics: {e}");
        }
        return true;
    }

    /// <summary>Leaves the simulation.</summary>
    internal void Detach(bool bodyGone)
    {
        // Parked shapes still sit on the body: they leave like attached ones.
        if (parked)
        {
            parked = false;
            attached = true;
        }
        if (!attached) return;
        attached = false;
        try
        {
            DestroyShapes(bodyGone);
            if (ownsBody) physics?.DestroyBody(body);
            else if (!bodyGone && attachedRb != null)
            {
                attachedRb.attached.Remove(this);
                attachedRb.ApplyMass();
            }
        }
        catch (Exception e)
        {
            Log.Error($"### collider on {Owner.Name} could not leave physics: {e}");
        }
        physics?.RemoveCollider(this);
        body = null;
        attachedRb = null;
        ownsBody = false;
    }

    /// <summary>Rebuilds the shapes after a size or offset change.</summary>
    internal void ShapeChanged()
    {
        if (parked) { shapeDirty = true; return; }
        if (!attached || body == null) return;
        try
        {
            DestroyShapes(bodyGone: false);
            ComputePose(out poseOffset, out poseAngle, out poseScale);
            BuildShapes();
            attachedRb?.ApplyMass();
        }
        catch (Exception e)
        {
            Log.Error($"### collider on {Owner.Name} could not rebuild: {e}");
        }
    }

    private RigidBody2D? FindRigidBody()
    {
        for (var t = Transform; t != null; t = t.parent)
        {
            var rb = t.Owner.GetComponent<RigidBody2D>();
            if (rb != null && rb.WantsBody) return rb;
        }
        return null;
    }

    /// <summary>Before a step: follow a changed layer, a moved transform or a changed scale.</summary>
    internal void PreStep()
    {
        if (Owner.Layer != appliedLayer) ApplyLayer();
        OnPreStep();
        long v = PhysicsMath.ChainVersion(Transform);
        if (v == syncedVersion) return;
        syncedVersion = v;
        if (!AlwaysStatic && FindRigidBody() != attachedRb)
        {
            // Re-parented under another body (or out from under one).
            Detach(bodyGone: false);
            Attach();
            return;
        }
        if (ownsBody && body != null)
        {
            var t = Transform;
            var p = t.Position.XY();
            float angle = FollowsRotationAndScale ? t.Rotation * MathUtil.Deg2Rad : 0f;
            if (body.Position.ToNumerics() != p || body.Rotation != angle)
            {
                body.SetTransform(p.ToAether(), angle);
            }
        }
        ComputePose(out var off, out var ang, out var scale);
        if (!Near(off, poseOffset) || MathF.Abs(ang - poseAngle) > 1e-5f) ShapeChanged();
        else if (!Near(scale, poseScale) && !Rescale(scale)) ShapeChanged();
    }

    /// <summary>Follows a new scale by resizing the one circle in place (a growing or shrinking shot does
    /// this every step); false when the shapes must be rebuilt instead.</summary>
    private bool Rescale(Vector2 scale)
    {
        if (this is not CircleCollider2D circle || body == null || fixtures.Count != 1) return false;
        if (fixtures[0].Shape is not CircleShape shape) return false;
        float r = circle.Radius * MathF.Max(scale.X, scale.Y);
        if (!(r > 1e-4f)) return false;
        try
        {
            poseScale = scale;
            shape.Radius = r;
            shape.Position = ToBody(Offset).ToAether();
            // Re-synchronise the shape's bounds in the broad phase; new pairs are found at the next step.
            var at = body.Position;
            body.SetTransformIgnoreContacts(ref at, body.Rotation);
            attachedRb?.ApplyMass();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"### collider on {Owner.Name} could not be resized: {e.Message}");
            return false;
        }
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= 1e-5f && MathF.Abs(a.Y - b.Y) <= 1e-5f;

    private void ComputePose(out Vector2 off, out float angle, out Vector2 scale)
    {
        var t = Transform;
        if (FollowsRotationAndScale)
        {
            var ls = t.LossyScale;
            scale = new Vector2(MathF.Abs(ls.X), MathF.Abs(ls.Y));
        }
        else scale = Vector2.One;

        if (ownsBody || attachedRb == null || ReferenceEquals(attachedRb.Transform, t))
        {
            off = Vector2.Zero;
            angle = 0f;
            return;
        }
        var bt = attachedRb.Transform;
        float br = bt.Rotation;
        off = MathUtil.Rotate(t.Position.XY() - bt.Position.XY(), -br);
        angle = FollowsRotationAndScale ? (t.Rotation - br) * MathUtil.Deg2Rad : -br * MathUtil.Deg2Rad;
    }

    // ---- layers ----

    private void ResolveLayer()
    {
        appliedLayer = Owner.Layer;
        int layer = appliedLayer;
        if ((uint)layer >= PhysicsWorld2D.LayerCount)
        {
            if (!layerWarned)
            {
                layerWarned = true;
                Log.Warn($"{Owner.Name}: layer {layer} is outside 0..31; colliding as layer 0");
            }
            layer = 0;
        }
        layerBit = layer;
    }

    /// <summary>Re-applies the layer and the world's layer matrix to every shape.</summary>
    internal void ApplyLayer()
    {
        ResolveLayer();
        if (physics == null) return;
        layerVersion = physics.layerVersion;
        var cat = (Category)unchecked((int)(1u << layerBit));
        var mask = (Category)unchecked((int)physics.LayerMask(layerBit));
        for (int i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].CollisionCategories = cat;
            fixtures[i].CollidesWith = mask;
        }
    }

    // ---- shape helpers ----

    /// <summary>Adds a circle given in this object's local space.</summary>
    internal Fixture? AddCircle(Vector2 center, float radius)
    {
        float r = radius * MathF.Max(poseScale.X, poseScale.Y);
        if (!(r > 1e-4f))
        {
            WarnSize($"circle radius {radius}");
            return null;
        }
        var shape = new CircleShape(r, 1f) { Position = ToBody(center).ToAether() };
        return AddFixture(shape);
    }

    /// <summary>Adds a box (centre and full size) given in this object's local space.</summary>
    internal Fixture? AddBox(Vector2 center, Vector2 size)
    {
        var s = new Vector2(MathF.Abs(size.X) * poseScale.X, MathF.Abs(size.Y) * poseScale.Y);
        if (!(s.X > 1e-4f) || !(s.Y > 1e-4f))
        {
            WarnSize($"box size {size}");
            return null;
        }
        var verts = PolygonTools.CreateRectangle(s.X * 0.5f, s.Y * 0.5f, ToBody(center).ToAether(), poseAngle);
        return AddFixture(new PolygonShape(verts, 1f));
    }

    /// <summary>Removes one shape made by <see cref="AddBox"/> or <see cref="AddCircle"/>.</summary>
    internal void RemoveShape(Fixture f)
    {
        if (body != null && f.Body == body) body.Remove(f);
        f.Tag = null;
        fixtures.Remove(f);
    }

    private Vector2 ToBody(Vector2 local) =>
        poseOffset + PhysicsMath.RotateRad(local * poseScale, poseAngle);

    private Fixture? AddFixture(Shape shape)
    {
        if (body == null || physics == null) return null;
        var f = new Fixture(shape)
        {
            Tag = this,
            Friction = friction,
            Restitution = bounciness,
        };
        body.Add(f);
        // Filters can only be set once the shape is on a body.
        f.CollisionCategories = (Category)unchecked((int)(1u << layerBit));
        f.CollidesWith = (Category)unchecked((int)physics.LayerMask(layerBit));
        fixtures.Add(f);
        layerVersion = physics.layerVersion;
        return f;
    }

    private void WarnSize(string what)
    {
        if (sizeWarned) return;
        sizeWarned = true;
        Log.Warn($"{Owner.Name}: {GetType().Name} has no area ({what}); it will not collide");
    }
}
