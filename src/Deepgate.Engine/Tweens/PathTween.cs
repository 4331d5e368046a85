using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>How a path joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom curve that passes through every waypoint.</summary>
    CatmullRom,
}

/// <summary>
/// A path through points, walked by distance so that the speed along it is even. Each segment is measured
/// with <c>resolution</c> sub-steps; the waypoints themselves are hit exactly.
/// </summary>
internal sealed class TweenPath
{
    private Vector3[] points = Array.Empty<Vector3>();
    private PathType type;
    private int res;
    private float[] cum = new float[1]; // distance from the start at each sub-step

    public TweenPath(Vector3[] points, PathType type, int resolution) => Build(points, type, resolution);

    /// <summary>Measures a new path through <paramref name="points"/> (kept, not copied), reusing the
    /// measuring table when it is the same size.</summary>
    public void Build(Vector3[] points, PathType type, int resolution)
    {
        this.points = points;
        this.type = type;
        res = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        int segs = Math.Max(0, points.Length - 1);
        if (cum.Length != segs * res + 1) cum = new float[segs * res + 1];
        cum[0] = 0f;
        var prev = points.Length > 0 ? points[0] : Vector3.Zero;
        for (int s = 0; s < segs; s++)
        {
            for (int j = 1; j <= res; j++)
            {
                var p = j == res ? points[s + 1] : Evaluate(s, (float)j / res);
                int k = s * res + j;
                cum[k] = cum[k - 1] + Vector3.Distance(prev, p);
                prev = p;
            }
        }
    }

    public float Length => cum[^1];

    public Vector3 Start => points[0];
    public Vector3 End => points[^1];

    /// <summary>Distance along the path at which waypoint <paramref name="i"/> is reached.</summary>
    public float KnotDistance(int i) => cum[i * res];

    public Vector3 PointAtDistance(float s)
    {
        if (points.Length == 0) return Vector3.Zero;
        if (!(s > 0f)) return points[0];
        if (s >= cum[^1]) return points[^1];
        int lo = 0, hi = cum.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (cum[mid] <= s) lo = mid; else hi = mid;
        }
        float len = cum[lo + 1] - cum[lo];
        float f = len > 0f ? (s - cum[lo]) / len : 0f;
        int seg = lo / res;
        return Evaluate(seg, (lo % res + f) / res);
    }

    private Vector3 Evaluate(int seg, float u)
    {
        var p1 = points[seg];
        var p2 = points[seg + 1];
        if (type == PathType.Linear) return u == 0f ? p1 : p1 + (p2 - p1) * u;
        int last = points.Length - 1;
        // Mirrored end controls keep the curve heading straight out of the first and into the last point.
        var p0 = seg > 0 ? points[seg - 1] : 2f * p1 - p2;
        var p3 = seg + 2 <= last ? points[seg + 2] : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}

/// <summary>Moves a transform along waypoints, starting from where it is. A reused tween keeps its point
/// buffer and measuring table, so a recycled throw along a path of the same size allocates nothing.</summary>
internal sealed class PathTween : Tween
{
    private Transform tr;
    private bool local;
    private Vector3[] waypoints;
    private PathType type;
    private int resolution;
    private Vector3[]? pts;
    private TweenPath? path;

    private PathTween(Transform tr, bool local, Vector3[] waypoints, float duration, PathType type, int resolution)
        : base(tr, duration)
    {
        this.tr = tr;
        this.local = local;
        this.waypoints = waypoints;
        this.type = type;
        this.resolution = resolution;
    }

    /// <summary>A new tween, or an ended recyclable one set up again.</summary>
    internal static PathTween Make(Transform tr, bool local, Vector3[] waypoints, float duration, PathType type, int resolution)
    {
        var t = World.Current.Tweens.Rent<PathTween>();
        if (t == null) return new PathTween(tr, local, waypoints, duration, type, resolution);
        t.tr = tr;
        t.local = local;
        t.waypoints = waypoints;
        t.type = type;
        t.resolution = resolution;
        t.Reinit(tr, duration);
        return t;
    }

    internal override bool CanRecycle => true;

    internal override void ReleaseRefs()
    {
        base.ReleaseRefs();
        tr = null!;
        waypoints = Array.Empty<Vector3>();
    }

    internal override void Startup()
    {
        var start = local ? tr.LocalPosition : tr.Position;
        if (pts == null || pts.Length != waypoints.Length + 1) pts = new Vector3[waypoints.Length + 1];
        pts[0] = start;
        for (int i = 0; i < waypoints.Length; i++) pts[i + 1] = relative ? start + waypoints[i] : waypoints[i];
        if (path == null) path = new TweenPath(pts, type, resolution);
        else path.Build(pts, type, resolution);
    }

    internal override float Distance() => path!.Length;

    internal override void Apply(int loop, int increments, float eased)
    {
        var p = path!;
        var pos = eased >= 1f ? p.End : p.PointAtDistance(eased * p.Length);
        if (increments != 0) pos += (p.End - p.Start) * increments;
        if (local) tr.LocalPosition = pos; else tr.Position = pos;
    }
}
