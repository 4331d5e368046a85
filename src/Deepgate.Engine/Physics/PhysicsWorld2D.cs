using System.Numerics;
using System.Runtime.InteropServices;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using nkast.Aether.Physics2D.Collision.Shapes;

using AABB = nkast.Aether.Physics2D.Collision.AABB;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using FixedArray2 = nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2>;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using RayCastReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;
using Settings = nkast.Aether.Physics2D.Settings;
using SolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;

namespace Deepgate.Engine.Physics;

/// <summary>
/// The physics of one world: steps the simulation once per fixed step and then calls
/// <c>OnCollisionEnter</c> / <c>OnCollisionStay</c> / <c>OnTriggerEnter</c> on every enabled behaviour of
/// both objects in a contact (and of the rigid body's object when a collider sits on a child).
/// Callbacks run after the step, so behaviours may move, deactivate or destroy objects in them.
/// A pair whose object was destroyed earlier in the same frame (Destroy already requested) is skipped.
/// Gravity is zero (a top-down world) unless set.
/// </summary>
public sealed class PhysicsWorld2D
{
    public const int LayerCount = 32;

    private readonly World owner;
    private readonly AetherWorld aether;
    private readonly uint[] layerMasks = new uint[LayerCount];
    private readonly uint[] reportMasks = new uint[LayerCount];
    private readonly List<RigidBody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> pendingAttach = new();

    // Pair key → the step in which the pair last touched.
    private readonly Dictionary<long, int> pairs = new();
    private readonly List<ContactRecord> records = new();

    // The contacts the library updated as touching in this step, in its own list order. Reading them from
    // here spares the walk over every contact of the broad phase, most of which only overlap in bounds.
    private readonly List<Contact> touching = new();
    private readonly List<Behaviour> receivers = new();
    private readonly Collision2D collision = new();
    private int nextPairId;
    private readonly CrowdPass crowd;
    private int crowdLayer = -1;
    // Rigid bodies kept out of the simulation while their objects are inactive.
    internal int parkedBodies;
    // Bumped when the layer matrix changes, so parked colliders catch up when they wake.
    internal int layerVersion;
    private int stepIndex;
    private bool delivering;

    // Query state, kept in fields so the callbacks are allocated once.
    private readonly QueryReportFixtureDelegate overlapCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private Vector2 queryCenter;
    private float queryRadius;
    private List<Collider2D>? queryResults;
    private Collider2D? queryFirst;
    private AVec queryPoint;
    private int queryMask;
    private bool queryTriggers;
    private int queryStamp;
    private float rayBest;
    private Fixture? rayFixture;
    private AVec rayPoint, rayNormal;

    private enum RecordKind : byte { Trigger, Enter, Stay }

    private struct ContactRecord
    {
        public Collider2D A, B;
        public int IdA, IdB;
        public RecordKind Kind;
        public Vector2 Point, Normal, VelocityA, VelocityB;
    }

    /// <summary>The physics of the current world.</summary>
    public static PhysicsWorld2D Current => World.Current.Physics;

    internal PhysicsWorld2D(World owner)
    {
        this.owner = owner;
        aether = new AetherWorld(new AVec(0f, 0f));
        Array.Fill(layerMasks, uint.MaxValue);
        Array.Fill(reportMasks, uint.MaxValue);
        // Trigger contacts are found like solid ones (that path does not allocate) and then switched
        // off, so they never push; the library's own sensors allocate on every update.
        aether.ContactManager.PreSolve = OnTouching;
        overlapCallback = OverlapFixture;
        pointCallback = PointFixture;
        rayCallback = RayFixture;
        crowd = new CrowdPass(aether);
    }

    /// <summary>The underlying simulation, for diagnostics. Bodies that components own must be left to them.</summary>
    public AetherWorld Aether => aether;

    /// <summary>Bodies in the simulation (rigid bodies plus static collider bodies).</summary>
    public int BodyCount => aether.BodyList.Count - parkedBodies;

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => stepIndex;

    /// <summary>Solver passes per step: more is stiffer crowds at more cost.</summary>
    public int VelocityIterations = 8;

    public int PositionIterations = 3;

    public Vector2 Gravity
    {
        get => aether.Gravity.ToNumerics();
        set => aether.Gravity = value.ToAether();
    }

    // Called for every solid-shape contact the library updates, touching or not, while it is still warm.
    private void OnTouching(Contact contact, ref Manifold oldManifold)
    {
        // Triggers are switched off whether or not they touch, so no swept body ever stops at one.
        if ((contact.FixtureA.Tag is Collider2D a && a.TriggerFlag) || (contact.FixtureB.Tag is Collider2D b && b.TriggerFlag))
            contact.Enabled = false;
        if (contact.IsTouching && Reported(contact)) touching.Add(contact);
    }

    // A fixture's category is the one bit of its collider's layer.
    private bool Reported(Contact contact)
    {
        uint a = (uint)contact.FixtureA.CollisionCategories, b = (uint)contact.FixtureB.CollisionCategories;
        if (a == 0 || b == 0 || (a & (a - 1)) != 0) return true;
        return (reportMasks[System.Numerics.BitOperations.TrailingZeroCount(a)] & b) != 0;
    }

    // ---- layers ----

    /// <summary>Whether colliders on layers a and b touch (both directions). All pairs collide by default.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!SetPair(layerMasks, a, b, collide, nameof(SetLayerCollision))) return;
        layerVersion++;
        for (int i = 0; i < colliders.Count; i++) colliders[i].ApplyLayer();
    }

    /// <summary>
    /// Whether contacts between colliders on layers a and b are collected and delivered (both directions).
    /// Unreported pairs still push each other, but no callback hears of them and <see cref="AreTouching"/>
    /// is false for them: for crowds whose members ignore each other's touch. All pairs are reported by default.
    /// </summary>
    public void SetLayerContactsReported(int a, int b, bool reported) =>
        SetPair(reportMasks, a, b, reported, nameof(SetLayerContactsReported));

    private static bool SetPair(uint[] masks, int a, int b, bool on, string what)
    {
        if ((uint)a >= LayerCount || (uint)b >= LayerCount)
        {
            Log.Warn($"{what}({a}, {b}): layers are 0..31");
            return false;
        }
        if (on)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        return true;
    }

    /// <summary>
    /// The layer whose solid circles on rigid bodies form a crowd (-1: none, the default). Their collisions
    /// with each other are left out of the library and done by a pass over a grid before each step instead,
    /// which costs about the same per body at any crowd size; they still collide with everything else
    /// through the library. The pass runs while the layer collides with itself
    /// (<see cref="SetLayerCollision"/>). Contacts between crowd members are never reported.
    /// </summary>
    public int CrowdLayer
    {
        get => crowdLayer;
        set
        {
            if (value < -1 || value >= LayerCount)
            {
                Log.Warn($"CrowdLayer = {value}: layers are 0..31 (or -1 for none)");
                return;
            }
            if (value == crowdLayer) return;
            crowdLayer = value;
            layerVersion++;
            for (int i = 0; i < colliders.Count; i++) colliders[i].ApplyLayer();
        }
    }

    public bool GetLayerContactsReported(int a, int b) =>
        (uint)a < LayerCount && (uint)b < LayerCount && (reportMasks[a] & (1u << b)) != 0;

    public bool GetLayerCollision(int a, int b) =>
        (uint)a < LayerCount && (uint)b < LayerCount && (layerMasks[a] & (1u << b)) != 0;

    // What the library sees: the crowd layer does not collide with itself there.
    internal uint LayerMask(int layer) => layer == crowdLayer ? layerMasks[layer] & ~(1u << layer) : layerMasks[layer];

    // ---- queries ----

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider overlapping the circle, each once.
    /// <paramref name="layerMask"/> has one bit per layer. Returns the count.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = ~0, bool includeTriggers = true)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        queryResults = results;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryStamp++;
        queryCenter = center;
        queryRadius = radius;
        var aabb = new AABB(new AVec(center.X - radius, center.Y - radius), new AVec(center.X + radius, center.Y + radius));
        try { aether.QueryAABB(overlapCallback, ref aabb); }
        catch (Exception e) { Log.Error($"### OverlapCircle failed: {e.Message}"); }
        queryResults = null;
        return results.Count;
    }

    /// <summary>The first collider containing a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0, bool includeTriggers = true)
    {
        queryFirst = null;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        queryPoint = point.ToAether();
        var aabb = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        try { aether.QueryAABB(pointCallback, ref aabb); }
        catch (Exception e) { Log.Error($"### OverlapPoint failed: {e.Message}"); }
        var found = queryFirst;
        queryFirst = null;
        return found;
    }

    /// <summary>The nearest collider along a ray of the given length; triggers are skipped unless asked for.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit, int layerMask = ~0, bool includeTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-6f) || !(distance > 0f)) return false;
        var end = origin + direction / len * distance;
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        rayBest = 2f;
        rayFixture = null;
        try { aether.RayCast(rayCallback, origin.ToAether(), end.ToAether()); }
        catch (Exception e) { Log.Error($"### Raycast failed: {e.Message}"); }
        var f = rayFixture;
        rayFixture = null;
        if (f == null || f.Tag is not Collider2D c) return false;
        hit = new RaycastHit2D(c, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayBest * distance);
        return true;
    }

    /// <summary>Whether the two colliders touched in the last step.</summary>
    public bool AreTouching(Collider2D a, Collider2D b) =>
        a.attached && b.attached && a != b && pairs.TryGetValue(PairKey(a.pairId, b.pairId), out int s) && s == stepIndex;

    private bool Accepts(Fixture f, out Collider2D c)
    {
        if (f.Tag is not Collider2D col || !col.attached) { c = null!; return false; }
        c = col;
        if (!queryTriggers && col.TriggerFlag) return false;
        // A layer changed since the last step counts at once.
        if (col.Owner.Layer != col.appliedLayer) col.ApplyLayer();
        return (queryMask & (1 << col.layerBit)) != 0;
    }

    private bool OverlapFixture(Fixture f)
    {
        if (!Accepts(f, out var c) || c.queryStamp == queryStamp) return true;
        if (!CircleOverlaps(f, queryCenter, queryRadius)) return true;
        c.queryStamp = queryStamp;
        queryResults!.Add(c);
        return true;
    }

    /// <summary>Circle against a fixture's shape, without the library's allocating distance test.</summary>
    private static bool CircleOverlaps(Fixture f, Vector2 center, float radius)
    {
        var xf = f.Body.GetTransform();
        // The centre in the shape's own frame.
        var local = AetherTransform.Divide(center.ToAether(), ref xf).ToNumerics();
        switch (f.Shape)
        {
            case CircleShape circle:
            {
                float r = radius + circle.Radius;
                return Vector2.DistanceSquared(local, circle.Position.ToNumerics()) <= r * r;
            }
            case PolygonShape poly:
            {
                var verts = poly.Vertices;
                var normals = poly.Normals;
                int n = verts.Count;
                float r = radius + poly.Radius;
                float best = float.MinValue;
                int face = 0;
                for (int i = 0; i < n; i++)
                {
                    float s = Vector2.Dot(normals[i].ToNumerics(), local - verts[i].ToNumerics());
                    if (s > r) return false;
                    if (s > best) { best = s; face = i; }
                }
                if (best <= 0f) return true; // centre inside
                var v1 = verts[face].ToNumerics();
                var v2 = verts[face + 1 < n ? face + 1 : 0].ToNumerics();
                if (Vector2.Dot(local - v1, v2 - v1) <= 0f) return Vector2.DistanceSquared(local, v1) <= r * r;
                if (Vector2.Dot(local - v2, v1 - v2) <= 0f) return Vector2.DistanceSquared(local, v2) <= r * r;
                return true;
            }
            default:
                return false;
        }
    }

    private bool PointFixture(Fixture f)
    {
        if (!Accepts(f, out var c) || !f.TestPoint(ref queryPoint)) return true;
        queryFirst = c;
        return false;
    }

    private float RayFixture(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, out _)) return -1f;
        if (fraction < rayBest)
        {
            rayBest = fraction;
            rayFixture = f;
            rayPoint = point;
            rayNormal = normal;
        }
        return fraction;
    }

    // ---- bodies and colliders (used by the components) ----

    internal int NextPairId() => ++nextPairId;

    internal Body CreateBody(BodyKind kind, Vector2 position, float angleRad)
    {
        var b = aether.CreateBody(position.ToAether(), angleRad, RigidBody2D.ToAether(kind));
        // Sleeping bodies skip contact updates; crowds are always awake anyway.
        b.SleepingAllowed = false;
        ApplyContinuous(b, kind);
        return b;
    }

    /// <summary>
    /// Sweeps against walls only for bodies marked as bullets: ordinary movers are far too slow to pass a
    /// wall within one step, and the sweep test allocates inside the library on every contact.
    /// </summary>
    internal static void ApplyContinuous(Body b, BodyKind kind) => b.IgnoreCCD = kind != BodyKind.Dynamic;

    internal void DestroyBody(Body? b)
    {
        if (b == null || b.World != aether) return;
        try { aether.Remove(b); }
        catch (Exception e) { Log.Error($"### removing a body failed: {e.Message}"); }
        // The library's scratch arrays keep removed bodies and fixtures around; without their tags they no
        // longer hold our scene objects (and whole finished battles) alive.
        for (int i = 0; i < b.FixtureList.Count; i++) b.FixtureList[i].Tag = null;
        b.Tag = null;
    }

    internal void AddRigidBody(RigidBody2D rb)
    {
        rb.listIndex = bodies.Count;
        bodies.Add(rb);
    }

    internal void RemoveRigidBody(RigidBody2D rb) => SwapRemove(bodies, rb, ref rb.listIndex, static (x, i) => x.listIndex = i);

    internal void AddCollider(Collider2D c)
    {
        c.listIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c) => SwapRemove(colliders, c, ref c.listIndex, static (x, i) => x.listIndex = i);

    private static void SwapRemove<T>(List<T> list, T item, ref int index, Action<T, int> setIndex) where T : class
    {
        int i = index;
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], item)) return;
        int last = list.Count - 1;
        if (i != last)
        {
            var moved = list[last];
            list[i] = moved;
            setIndex(moved, i);
        }
        list.RemoveAt(last);
        index = -1;
    }

    /// <summary>A collider that lost its body; it re-attaches before the next step if still active.</summary>
    internal void QueueAttach(Collider2D c) => pendingAttach.Add(c);

    // ---- the step ----

    /// <summary>Runs one step of <paramref name="dt"/> seconds and delivers its callbacks (tools and tests).</summary>
    public void Simulate(float dt)
    {
        if (delivering) return;
        StepBy(dt);
        Deliver();
    }

    internal void Step() => StepBy(owner.Clock.FixedDeltaTime);

    private void StepBy(float dt)
    {
        if (!(dt > 0f) || aether.IsLocked) return;
        for (int i = 0; i < pendingAttach.Count; i++)
        {
            var c = pendingAttach[i];
            if (!c.attached && c.enabledCalled && c.IsAlive) c.Attach();
        }
        pendingAttach.Clear();

        bool anyBullet = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].PreStep(dt);
            anyBullet |= bodies[i].IsBullet;
        }
        // Only bullets sweep (see ApplyContinuous): without one, the library's time-of-impact pass finds
        // nothing, yet it walks every contact of the step, which in a dense crowd is most of the step.
        Settings.ContinuousPhysics = anyBullet;
        // Backwards: a collider that re-attaches moves itself to the end of the list.
        for (int i = colliders.Count - 1; i >= 0; i--) colliders[i].PreStep();

        var iterations = new SolverIterations
        {
            VelocityIterations = VelocityIterations,
            PositionIterations = PositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        touching.Clear();
        bool crowdOn = crowdLayer >= 0 && (layerMasks[crowdLayer] & (1u << crowdLayer)) != 0;
        try
        {
            if (crowdOn) crowd.Before(bodies, crowdLayer, dt, stepIndex);
            aether.Step(dt, ref iterations);
        }
        catch (Exception e) { Log.Error($"### physics step failed: {e}"); }
        crowd.After();
        stepIndex++;

        for (int i = 0; i < bodies.Count; i++) bodies[i].PostStep();
        Collect();
    }

    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Reads the touching contacts of the step into records; nothing of the game runs here.</summary>
    private void Collect()
    {
        for (int i = 0; i < touching.Count; i++)
        {
            var c = touching[i];
            // Trigger contacts are touching but disabled; a swept contact may have stopped touching.
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b || a == b) continue;
            long key = PairKey(a.pairId, b.pairId);
            ref int last = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool existed);
            // A collider with many shapes (a wall layer) touches as one.
            if (existed && last == stepIndex) continue;
            bool began = !existed;
            last = stepIndex;
            bool trigger = a.TriggerFlag || b.TriggerFlag;
            if (trigger && !began) continue;

            var rec = new ContactRecord
            {
                A = a,
                B = b,
                IdA = a.pairId,
                IdB = b.pairId,
                Kind = trigger ? RecordKind.Trigger : began ? RecordKind.Enter : RecordKind.Stay,
                VelocityA = a.attachedRb?.preStepVelocity ?? Vector2.Zero,
                VelocityB = b.attachedRb?.preStepVelocity ?? Vector2.Zero,
            };
            if (!trigger)
            {
                c.GetWorldManifold(out var n, out FixedArray2 pts);
                int count = c.Manifold.PointCount;
                var p = pts[0].ToNumerics();
                if (count > 1) p = (p + pts[1].ToNumerics()) * 0.5f;
                rec.Point = p;
                rec.Normal = n.ToNumerics();
            }
            records.Add(rec);
        }
        // Pairs that did not touch in this step have separated; touching again begins again.
        foreach (var kv in pairs)
            if (kv.Value != stepIndex) pairs.Remove(kv.Key);
        touching.Clear();
    }

    /// <summary>Calls the behaviours for the contacts of the last step.</summary>
    internal void Deliver()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            for (int i = 0; i < records.Count; i++)
            {
                var r = records[i];
                if (!Valid(r.A, r.IdA) || !Valid(r.B, r.IdB)) continue;
                if (r.Kind == RecordKind.Trigger)
                {
                    SendTrigger(r.A, r.B);
                    SendTrigger(r.B, r.A);
                    continue;
                }
                if (r.Kind == RecordKind.Enter)
                {
                    SendCollision(in r, sideA: true, enter: true);
                    SendCollision(in r, sideA: false, enter: true);
                }
                SendCollision(in r, sideA: true, enter: false);
                SendCollision(in r, sideA: false, enter: false);
            }
        }
        finally
        {
            records.Clear();
            receivers.Clear();
            collision.Collider = null!;
            collision.ThisCollider = null!;
            delivering = false;
        }
    }

    private static bool Valid(Collider2D c, int id)
    {
        if (!c.attached || c.pairId != id) return false;
        if (c.Owner.IsDestroyQueued) return false;
        var rb = c.attachedRb;
        return rb == null || !rb.Owner.IsDestroyQueued;
    }

    private void Gather(Collider2D self)
    {
        receivers.Clear();
        self.Owner.GetComponents(receivers);
        var rb = self.attachedRb;
        if (rb != null && rb.Owner != self.Owner) rb.Owner.GetComponents(receivers);
    }

    private void SendTrigger(Collider2D self, Collider2D other)
    {
        Gather(self);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.enabledCalled || !b.IsAlive) continue;
            try { b.OnTriggerEnter(other); }
            catch (Exception e) { Log.Error($"### {b.GetType().Name}.OnTriggerEnter on {b.Owner.Name}: {e}"); }
        }
    }

    private void SendCollision(in ContactRecord r, bool sideA, bool enter)
    {
        var self = sideA ? r.A : r.B;
        var other = sideA ? r.B : r.A;
        Gather(self);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.enabledCalled || !b.IsAlive) continue;
            // Refilled for every call: a callback may not keep or change it.
            var col = collision;
            col.Collider = other;
            col.ThisCollider = self;
            col.ContactPoint = r.Point;
            // The manifold normal points from A to B.
            col.Normal = sideA ? -r.Normal : r.Normal;
            col.RelativeVelocity = sideA ? r.VelocityB - r.VelocityA : r.VelocityA - r.VelocityB;
            try
            {
                if (enter) b.OnCollisionEnter(col);
                else b.OnCollisionStay(col);
            }
            catch (Exception e)
            {
                Log.Error($"### {b.GetType().Name}.{(enter ? "OnCollisionEnter" : "OnCollisionStay")} on {b.Owner.Name}: {e}");
            }
        }
    }
}
