using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Tiles;

using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Deepgate.Engine.Physics;

/// <summary>
/// Walls from the <see cref="TileLayer"/> on the same object: every set cell is solid. Cells next to
/// each other in a row share one box. It follows tile changes at once (only the changed row run is
/// rebuilt), so clearing a wall tile opens the way in the same frame. Always static; the layer's
/// rotation and scale are not applied, like the layer's own cell placement.
/// </summary>
public sealed class TileLayerCollider2D : Collider2D
{
    private TileLayer? layer;
    private Action<Vector2Int>? handler;
    private Dictionary<Vector2Int, Run>? runs;
    private int runCount;
    private bool missingWarned;

    private sealed class Run
    {
        public int Y, X0, X1; // X1 exclusive
        public Fixture? Fixture;
    }

    /// <summary>The layer the walls come from (null until the collider is active).</summary>
    public TileLayer? Layer => layer;

    /// <summary>Number of wall boxes (one per row run of set cells).</summary>
    public int BoxCount => runCount;

    internal override bool AlwaysStatic => true;

    internal override bool FollowsRotationAndScale => false;

    internal override void BuildShapes()
    {
        layer = Owner.GetComponent<TileLayer>();
        if (layer == null) return; // the layer may still be added; see OnPreStep
        handler ??= OnTileChanged;
        layer.TileChanged += handler;
        runs = new Dictionary<Vector2Int, Run>(layer.TileCount);
        runCount = 0;
        if (layer.TileCount == 0) return;
        var b = layer.CellBounds;
        for (int y = b.YMin; y < b.YMax; y++) ScanRow(y, b.XMin, b.XMax - 1);
    }

    internal override void OnPreStep()
    {
        if (layer != null) return;
        if (Owner.GetComponent<TileLayer>() != null) { ShapeChanged(); return; }
        if (missingWarned) return;
        missingWarned = true;
        Log.Warn($"{Owner.Name}: TileLayerCollider2D needs a TileLayer on the same object");
    }

    internal override void DestroyShapes(bool bodyGone)
    {
        if (layer != null && handler != null) layer.TileChanged -= handler;
        runs = null;
        runCount = 0;
        base.DestroyShapes(bodyGone);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        layer = null;
        handler = null;
        runs = null;
        runCount = 0;
        missingWarned = false;
    }

    private void OnTileChanged(Vector2Int cell)
    {
        if (!attached || runs == null || layer == null) return;
        try
        {
            int lo = cell.X, hi = cell.X;
            TakeRun(cell, ref lo, ref hi);
            TakeRun(new Vector2Int(cell.X - 1, cell.Y), ref lo, ref hi);
            TakeRun(new Vector2Int(cell.X + 1, cell.Y), ref lo, ref hi);
            // Runs are maximal, so the cells just outside lo..hi hold no tile.
            ScanRow(cell.Y, lo, hi);
        }
        catch (Exception e)
        {
            Log.Error($"### wall rebuild at {cell} on {Owner.Name} failed: {e}");
        }
    }

    /// <summary>Removes the run covering a cell (if any), widening lo..hi to it.</summary>
    private void TakeRun(Vector2Int cell, ref int lo, ref int hi)
    {
        if (runs == null || !runs.TryGetValue(cell, out var r)) return;
        if (r.X0 < lo) lo = r.X0;
        if (r.X1 - 1 > hi) hi = r.X1 - 1;
        for (int x = r.X0; x < r.X1; x++) runs.Remove(new Vector2Int(x, r.Y));
        if (r.Fixture != null) RemoveShape(r.Fixture);
        runCount--;
    }

    /// <summary>Builds maximal runs of set cells in row y between x = lo and x = hi (inclusive).</summary>
    private void ScanRow(int y, int lo, int hi)
    {
        if (layer == null || runs == null) return;
        int x = lo;
        while (x <= hi)
        {
            if (!layer.HasTile(x, y)) { x++; continue; }
            int start = x;
            while (x <= hi && layer.HasTile(x, y)) x++;
            var run = new Run { Y = y, X0 = start, X1 = x };
            float w = x - start;
            run.Fixture = AddBox(Offset + new Vector2(start + w * 0.5f, y + 0.5f), new Vector2(w, 1f));
            for (int cx = start; cx < x; cx++) runs[new Vector2Int(cx, y)] = run;
            runCount++;
        }
    }
}
