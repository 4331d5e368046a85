using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;

namespace Deepgate.Engine.Physics;

/// <summary>
/// Keeps the discs of the crowd layer apart in place of the library's contacts between them, which in a
/// packed crowd of thousands cost far more per body than a few. Before each step, over a uniform grid:
/// each body's own velocity loses the part that runs into a disc it touches, keeps half of what the pass
/// gave it the step before (so a body that lost and regained a neighbour does not stutter), and two
/// separation passes move the predicted positions apart, each push at most one radius. The result goes to
/// the library as this step's velocity, so walls, the hero and weapons still stop and push the body; the pass
/// never moves a disc deeper into a wall than it was. After the step the body's velocity is the one it was given again.
/// Kinematic bodies on the layer (and bodies moved by <see cref="RigidBody2D.MovePosition"/>) push the
/// crowd without being pushed.
/// </summary>
internal sealed partial class CrowdPass
{
    // Discs closer than this many times their radii count as touching: a pair pushed exactly apart stays in
    // touch, so its velocity is not given back and taken away again on alternate steps.
    private const float TouchFactor = 1.02f;
    private const float KeepLast = 0.5f;
    private const int SeparationPasses = 2;

    private struct Member
    {
        public Body Body;
        public Fixture Fixture;
        public RigidBody2D Rb;
        // Disc centre, predicted centre at the end of the step, velocity for the step, the body's own.
        public Vector2 P, Q, V, Own;
        // The pushes of the current separation pass, summed, and how many.
        public Vector2 Push;
        public int Pushes;
        public float R, W; // radius; inverse mass, 0 for bodies that are not pushed
    }

    private Member[] members = new Member[64];
    private int count;
    private int[] movers = new int[64], obstacles = new int[16];
    private int moverCount, obstacleCount;

    // The grid over the movers: cell of each, then movers sorted by cell (counting sort, arrays reused).
    private int[] cellOf = new int[64], sorted = new int[64], cellStart = new int[65];
    private float minX, minY, cell, maxRadius;
    private int cols, rows;

    private readonly AetherWorld world;
    private readonly QueryReportFixtureDelegate wallCallback;

    internal CrowdPass(AetherWorld world)
    {
        this.world = world;
        wallCallback = GuardFixture;
    }

    /// <summary>Sets the crowd's velocities for a step of <paramref name="dt"/>.</summary>
    internal void Before(List<RigidBody2D> bodies, int layer, float dt, int step)
    {
        Gather(bodies, layer);
        if (moverCount == 0) return;

        Build(usePredicted: false);
        ForEachPair(PairWork.Block);
        for (int k = 0; k < obstacleCount; k++) AroundObstacle(obstacles[k], PairWork.Block);

        for (int k = 0; k < moverCount; k++)
        {
            ref var m = ref members[movers[k]];
            var rb = m.Rb;
            var last = rb.crowdStep == step - 1 ? rb.crowdVelocity : m.V;
            m.V = m.V * (1f - KeepLast) + last * KeepLast;
            rb.crowdVelocity = m.V;
            rb.crowdStep = step;
            m.Q = m.P + m.V * dt;
        }

        for (int pass = 0; pass < SeparationPasses; pass++)
        {
            Build(usePredicted: true);
            ForEachPair(PairWork.Separate);
            for (int k = 0; k < obstacleCount; k++) AroundObstacle(obstacles[k], PairWork.Separate);
            // Each body moves by the mean of its pushes: where discs cannot all fit, the pushes from all
            // sides cancel instead of throwing the body to and fro in the order the pairs were visited.
            for (int k = 0; k < moverCount; k++)
            {
                ref var m = ref members[movers[k]];
                if (m.Pushes == 0) continue;
                m.Q += m.Push / m.Pushes;
                m.Push = Vector2.Zero;
                m.Pushes = 0;
            }
        }

        float inv = 1f / dt;
        for (int k = 0; k < moverCount; k++)
        {
            ref var m = ref members[movers[k]];
            GuardWalls(movers[k]);
            var v = (m.Q - m.P) * inv;
            if (float.IsFinite(v.X) && float.IsFinite(v.Y)) m.Body.LinearVelocity = v.ToAether();
        }
    }

    /// <summary>Gives the bodies back the velocities they were given before the pass.</summary>
    internal void After()
    {
        for (int k = 0; k < moverCount; k++)
        {
            ref var m = ref members[movers[k]];
            if (m.Body.World != null) m.Body.LinearVelocity = m.Own.ToAether();
        }
        // The members hold bodies and components only from one step to the next.
        for (int i = 0; i < count; i++) members[i] = default;
        count = moverCount = obstacleCount = 0;
    }

    // ---- members ----

    private void Gather(List<RigidBody2D> bodies, int layer)
    {
        count = moverCount = obstacleCount = 0;
        maxRadius = 0f;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body;
            if (b == null || !b.Enabled) continue;
            var f = CrowdDisc(rb, layer);
            if (f == null) continue;
            var shape = (CircleShape)f.Shape;
            var p = b.GetWorldPoint(shape.Position).ToNumerics();
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            bool moves = b.BodyType == BodyType.Dynamic && b.Mass > 0f && !rb.MovesToTarget;
            if (count == members.Length) Array.Resize(ref members, count * 2);
            var own = b.LinearVelocity.ToNumerics();
            members[count] = new Member
            {
                Body = b, Fixture = f, Rb = rb, P = p, Q = p, V = own, Own = own,
                R = shape.Radius, W = moves ? 1f / b.Mass : 0f,
            };
            if (moves)
            {
                Push(ref movers, ref moverCount, count);
                if (shape.Radius > maxRadius) maxRadius = shape.Radius;
            }
            else Push(ref obstacles, ref obstacleCount, count);
            count++;
        }
    }

    /// <summary>The body's solid disc on the crowd layer, or null: only circles take part.</summary>
    private static Fixture? CrowdDisc(RigidBody2D rb, int layer)
    {
        var list = rb.attached;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.attached || c.layerBit != layer || c.TriggerFlag || c.fixtures.Count != 1) continue;
            var f = c.fixtures[0];
            if (f.Shape is CircleShape) return f;
        }
        return null;
    }

    private static void Push(ref int[] list, ref int n, int value)
    {
        if (n == list.Length) Array.Resize(ref list, n * 2);
        list[n++] = value;
    }

    // ---- the grid ----

    private void Build(bool usePredicted)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int k = 0; k < moverCount; k++)
        {
            var p = usePredicted ? members[movers[k]].Q : members[movers[k]].P;
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        // A cell as wide as the widest touching distance: every touching pair sits in neighbouring cells.
        cell = MathF.Max(2f * maxRadius * TouchFactor, 1e-3f);
        long limit = 4L * moverCount + 64;
        float w = x1 - x0, h = y1 - y0;
        if ((w / cell + 1f) * (h / cell + 1f) > limit) cell = MathF.Sqrt(MathF.Max(w, cell) * MathF.Max(h, cell) / limit) * 1.01f;
        minX = x0;
        minY = y0;
        cols = Math.Clamp((int)(w / cell) + 1, 1, (int)limit);
        rows = Math.Clamp((int)(h / cell) + 1, 1, (int)(limit / cols));
        int cells = cols * rows;
        if (cellStart.Length < cells + 1) cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        if (cellOf.Length < moverCount)
        {
            cellOf = new int[Math.Max(moverCount, cellOf.Length * 2)];
            sorted = new int[cellOf.Length];
        }
        Array.Clear(cellStart, 0, cells + 1);
        for (int k = 0; k < moverCount; k++)
        {
            var p = usePredicted ? members[movers[k]].Q : members[movers[k]].P;
            int c = CellIndex(p);
            cellOf[k] = c;
            cellStart[c + 1]++;
        }
        for (int c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        // cellStart[c] is used as the fill cursor, then restored by shifting.
        for (int k = 0; k < moverCount; k++) sorted[cellStart[cellOf[k]]++] = movers[k];
        for (int c = cells; c > 0; c--) cellStart[c] = cellStart[c - 1];
        cellStart[0] = 0;
    }

    private int CellIndex(Vector2 p)
    {
        int cx = Math.Clamp((int)((p.X - minX) / cell), 0, cols - 1);
        int cy = Math.Clamp((int)((p.Y - minY) / cell), 0, rows - 1);
        return cx + cy * cols;
    }

    private enum PairWork { Block, Separate }

    /// <summary>Every pair of movers in the same or neighbouring cells, once, in a fixed order.</summary>
    private void ForEachPair(PairWork work)
    {
        for (int cy = 0; cy < rows; cy++)
            for (int cx = 0; cx < cols; cx++)
            {
                int c = cx + cy * cols;
                int s = cellStart[c], e = cellStart[c + 1];
                for (int a = s; a < e; a++)
                {
                    int i = sorted[a];
                    for (int b = a + 1; b < e; b++) Pair(i, sorted[b], work);
                    // Half the neighbourhood: each pair of cells is visited from one side only.
                    if (cx + 1 < cols) Cell(i, c + 1, work);
                    if (cy + 1 < rows)
                    {
                        if (cx > 0) Cell(i, c + cols - 1, work);
                        Cell(i, c + cols, work);
                        if (cx + 1 < cols) Cell(i, c + cols + 1, work);
                    }
                }
            }
    }

    private void Cell(int i, int c, PairWork work)
    {
        for (int b = cellStart[c], e = cellStart[c + 1]; b < e; b++) Pair(i, sorted[b], work);
    }

    /// <summary>A body that is not pushed against the movers around it.</summary>
    private void AroundObstacle(int o, PairWork work)
    {
        ref var ob = ref members[o];
        var at = work == PairWork.Block ? ob.P : ob.Q;
        float reach = (ob.R + maxRadius) * TouchFactor;
        int cx0 = Math.Clamp((int)MathF.Floor((at.X - reach - minX) / cell), 0, cols - 1);
        int cx1 = Math.Clamp((int)MathF.Floor((at.X + reach - minX) / cell), 0, cols - 1);
        int cy0 = Math.Clamp((int)MathF.Floor((at.Y - reach - minY) / cell), 0, rows - 1);
        int cy1 = Math.Clamp((int)MathF.Floor((at.Y + reach - minY) / cell), 0, rows - 1);
        if (!float.IsFinite(reach)) return;
        for (int cy = cy0; cy <= cy1; cy++)
            for (int cx = cx0; cx <= cx1; cx++)
                for (int b = cellStart[cx + cy * cols], e = cellStart[cx + cy * cols + 1]; b < e; b++)
                    Pair(o, sorted[b], work);
    }

    private void Pair(int i, int j, PairWork work)
    {
        ref var a = ref members[i];
        ref var b = ref members[j];
        if (work == PairWork.Block)
        {
            var d = b.P - a.P;
            float touch = (a.R + b.R) * TouchFactor;
            float dist2 = d.LengthSquared();
            if (dist2 >= touch * touch || dist2 < 1e-12f) return;
            var n = d / MathF.Sqrt(dist2);
            // Only a body's own motion into the other is taken away; motion away from it stays.
            if (a.W > 0f) { float s = Vector2.Dot(a.V, n); if (s > 0f) a.V -= n * s; }
            if (b.W > 0f) { float s = Vector2.Dot(b.V, n); if (s < 0f) b.V -= n * s; }
            return;
        }

        var delta = b.Q - a.Q;
        float sum = a.R + b.R;
        float len2 = delta.LengthSquared();
        if (len2 >= sum * sum) return;
        float w = a.W + b.W;
        if (!(w > 0f)) return;
        float len = MathF.Sqrt(len2);
        Vector2 dir;
        if (len > 1e-5f * sum) dir = delta / len;
        else
        {
            // Stacked on one spot: a fixed direction per pair, so a stack spreads out the same way every run.
            float angle = (i * 0.618034f + j * 0.414214f) % 1f * MathF.Tau;
            dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        float depth = sum - len;
        if (a.W > 0f) { a.Push -= dir * MathF.Min(depth * a.W / w, a.R); a.Pushes++; }
        if (b.W > 0f) { b.Push += dir * MathF.Min(depth * b.W / w, b.R); b.Pushes++; }
    }
}
