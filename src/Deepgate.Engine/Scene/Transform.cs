using System.Numerics;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Scene;

/// <summary>
/// Position, rotation about z (degrees) and scale, relative to the parent; ordered children.
/// World values are computed through the parent chain on demand.
/// </summary>
public class Transform : Component
{
    internal Transform? parent;
    internal List<Transform> children = new();

    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    /// <summary>Raised after a change of position, rotation or scale (used by physics to teleport bodies).</summary>
    internal int version;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; version++; }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; version++; }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; version++; }
    }

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = parent; p != null; p = p.parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localRotation * MathUtil.Deg2Rad)
        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    /// <summary>World position; z is kept as the sum of local z values.</summary>
    public Vector3 Position
    {
        get
        {
            if (parent == null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parent.LocalToWorld);
            float z = localPosition.Z;
            for (var q = parent; q != null; q = q.parent) z += q.localPosition.Z;
            return new Vector3(p.X, p.Y, z);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            float z = value.Z;
            for (var q = parent; q != null; q = q.parent) z -= q.localPosition.Z;
            LocalPosition = new Vector3(p.X, p.Y, z);
        }
    }

    /// <summary>World rotation about z in degrees (sum of the chain; exact without mirrored scales).</summary>
    public float Rotation
    {
        get
        {
            float r = localRotation;
            for (var p = parent; p != null; p = p.parent) r += p.localRotation;
            return r;
        }
        set
        {
            float pr = 0f;
            for (var p = parent; p != null; p = p.parent) pr += p.localRotation;
            LocalRotation = value - pr;
        }
    }

    /// <summary>Product of the scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p.X, p.Y, Position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - Position.Z);
    }

    /// <summary>Unit x axis of this transform in the world.</summary>
    public Vector2 Right => MathUtil.Direction(Rotation);

    /// <summary>Unit y axis of this transform in the world.</summary>
    public Vector2 Up => MathUtil.Direction(Rotation + 90f);

    public void Translate(Vector3 delta) => Position += delta;

    // ---- hierarchy ----

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("cannot parent a transform under itself");

        var owner = Owner;
        bool wasActive = owner.ActiveInHierarchy;
        Vector3 wp = default; float wr = 0; Vector3 ws = default;
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }

        if (parent != null) parent.children.Remove(this);
        else World.Current.RemoveRoot(owner);

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.Owner.live && !owner.live) Lifecycle.MarkLive(owner);
        }
        else
        {
            World.Current.AddRoot(owner);
            if (!owner.live) Lifecycle.MarkLive(owner);
        }

        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        version++;

        bool nowActive = owner.ActiveInHierarchy;
        if (owner.live && !owner.destroyed && wasActive != nowActive)
        {
            if (nowActive) Lifecycle.Activate(owner);
            else Lifecycle.Deactivate(owner);
        }
        OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Hook for layout-aware transforms.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Parent link used while building trees (no lifecycle, no world-position keeping).</summary>
    internal void SetParentRaw(Transform? p)
    {
        parent?.children.Remove(this);
        parent = p;
        p?.children.Add(this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? World.Current.RootIndex(Owner);

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list == null) { World.Current.SetRootIndex(Owner, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names ("Grid/GroundTilemap"); inactive children count.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var seg = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (seg.SequenceEqual(t.children[i].Owner.Name)) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        for (int i = 0; i < children.Count; i++) SceneObject.Destroy(children[i].Owner);
    }
}
