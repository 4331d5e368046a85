using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Desktop.App;
using Deepgate.Game.Battle;

namespace Deepgate.Bench;

/// <summary>
/// Looks at the monsters' discs from outside the physics: how deep they sink into each other, how often one
/// turns back on the way it moved the frame before, and a picture of the crowd on the floor.
/// </summary>
public sealed class CrowdProbe
{
    private readonly List<Vector2> at = new(), radius = new(), last = new(), moved = new();
    private readonly Dictionary<long, List<int>> cells = new();
    private int reversals, movingSamples;

    /// <summary>Reads the active monsters' disc centres and radii.</summary>
    public void Read(PoolsManager pools)
    {
        at.Clear();
        radius.Clear();
        foreach (var m in pools.monsterPools)
        {
            if (!m.ActiveInHierarchy) continue;
            var circle = m.GetComponent<CircleCollider2D>();
            if (circle == null) continue;
            var s = m.Transform.LossyScale;
            var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            at.Add(m.Transform.Position.XY() + circle.Offset * scale);
            radius.Add(new Vector2(circle.Radius * MathF.Max(scale.X, scale.Y), 0f));
        }
    }

    /// <summary>
    /// The depth to which touching discs sink into each other, summed over the pairs, in mean radii, per
    /// monster; <paramref name="deepest"/> is the deepest pair's.
    /// </summary>
    public double Overlap(PoolsManager pools, out double deepest)
    {
        Read(pools);
        deepest = 0;
        if (at.Count == 0) return 0;
        float cell = 0f;
        for (int i = 0; i < radius.Count; i++) cell = MathF.Max(cell, 2f * radius[i].X);
        foreach (var l in cells.Values) l.Clear();
        for (int i = 0; i < at.Count; i++)
        {
            long key = Key((int)MathF.Floor(at[i].X / cell), (int)MathF.Floor(at[i].Y / cell));
            if (!cells.TryGetValue(key, out var l)) cells[key] = l = new List<int>();
            l.Add(i);
        }
        double sum = 0;
        for (int i = 0; i < at.Count; i++)
        {
            int cx = (int)MathF.Floor(at[i].X / cell), cy = (int)MathF.Floor(at[i].Y / cell);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (!cells.TryGetValue(Key(cx + dx, cy + dy), out var l)) continue;
                    foreach (int j in l)
                    {
                        if (j <= i) continue;
                        float ri = radius[i].X, rj = radius[j].X;
                        double depth = Math.Max(0, ri + rj - Vector2.Distance(at[i], at[j])) / ((ri + rj) * 0.5);
                        sum += depth;
                        deepest = Math.Max(deepest, depth);
                    }
                }
        }
        return sum / at.Count;
    }

    private static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;

    /// <summary>Starts counting turn-backs.</summary>
    public void BeginTwitch(PoolsManager pools)
    {
        reversals = movingSamples = 0;
        Read(pools);
        last.Clear();
        last.AddRange(at);
        moved.Clear();
        for (int i = 0; i < at.Count; i++) moved.Add(Vector2.Zero);
    }

    /// <summary>
    /// After a physics step: a monster that moved more than 2 % of its radius in this step and in the one
    /// it last moved in, and now heads more than 90° away from then, turned back (a twitch).
    /// </summary>
    public void SampleTwitch(PoolsManager pools)
    {
        Read(pools);
        if (at.Count != last.Count) { BeginTwitch(pools); return; }
        for (int i = 0; i < at.Count; i++)
        {
            var d = at[i] - last[i];
            float min = 0.02f * radius[i].X;
            if (d.LengthSquared() < min * min) continue;
            var before = moved[i];
            if (before.LengthSquared() >= min * min)
            {
                movingSamples++;
                if (Vector2.Dot(d, before) < 0f) reversals++;
            }
            moved[i] = d;
            last[i] = at[i];
        }
    }

    /// <summary>Share of moving monster-steps that turned back.</summary>
    public double Twitch => movingSamples == 0 ? 0 : reversals / (double)movingSamples;

    /// <summary>The floor's cells and the monsters' discs as a PNG, 12 pixels a unit; deeper overlap is redder.</summary>
    public void Shot(PoolsManager pools, IReadOnlyList<Vector3> floor, Vector2 hero, string path)
    {
        Read(pools);
        const int ppu = 12;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in floor)
        {
            x0 = MathF.Min(x0, p.X - 1); y0 = MathF.Min(y0, p.Y - 1);
            x1 = MathF.Max(x1, p.X + 1); y1 = MathF.Max(y1, p.Y + 1);
        }
        int w = (int)((x1 - x0) * ppu), h = (int)((y1 - y0) * ppu);
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096) return;
        var rgb = new byte[w * h * 3];
        var cover = new byte[w * h];
        void Fill(Vector2 c, float r, Action<int> paint)
        {
            int px0 = (int)((c.X - r - x0) * ppu), px1 = (int)((c.X + r - x0) * ppu);
            int py0 = (int)((y1 - c.Y - r) * ppu), py1 = (int)((y1 - c.Y + r) * ppu);
            for (int py = Math.Max(0, py0); py <= Math.Min(h - 1, py1); py++)
                for (int px = Math.Max(0, px0); px <= Math.Min(w - 1, px1); px++)
                {
                    float wx = x0 + (px + 0.5f) / ppu, wy = y1 - (py + 0.5f) / ppu;
                    if (Vector2.DistanceSquared(new Vector2(wx, wy), c) <= r * r) paint(py * w + px);
                }
        }
        for (int i = 0; i < rgb.Length; i += 3) { rgb[i] = 20; rgb[i + 1] = 18; rgb[i + 2] = 28; }
        foreach (var p in floor)
        {
            int px0 = (int)((p.X - 0.5f - x0) * ppu), py0 = (int)((y1 - p.Y - 0.5f) * ppu);
            for (int py = Math.Max(0, py0); py < Math.Min(h, py0 + ppu); py++)
                for (int px = Math.Max(0, px0); px < Math.Min(w, px0 + ppu); px++)
                {
                    int k = (py * w + px) * 3;
                    rgb[k] = 70; rgb[k + 1] = 66; rgb[k + 2] = 60;
                }
        }
        for (int i = 0; i < at.Count; i++) Fill(at[i], radius[i].X, k => { if (cover[k] < 255) cover[k]++; });
        for (int k = 0; k < cover.Length; k++)
        {
            if (cover[k] == 0) continue;
            int n = cover[k];
            rgb[k * 3] = (byte)(n == 1 ? 90 : Math.Min(255, 150 + 35 * n));
            rgb[k * 3 + 1] = (byte)(n == 1 ? 200 : 60);
            rgb[k * 3 + 2] = (byte)(n == 1 ? 120 : 50);
        }
        // Disc rims, so neighbours that only touch still read as two.
        for (int i = 0; i < at.Count; i++)
        {
            var c = at[i];
            float r = radius[i].X;
            for (int s = 0; s < 24; s++)
            {
                float a = s * MathF.Tau / 24;
                int px = (int)((c.X + MathF.Cos(a) * r - x0) * ppu), py = (int)((y1 - c.Y - MathF.Sin(a) * r) * ppu);
                if (px < 0 || py < 0 || px >= w || py >= h) continue;
                int k = (py * w + px) * 3;
                rgb[k] = 20; rgb[k + 1] = 60; rgb[k + 2] = 30;
            }
        }
        Fill(hero, 0.45f, k => { rgb[k * 3] = 240; rgb[k * 3 + 1] = 220; rgb[k * 3 + 2] = 80; });
        // The game's own PNG writer (the icon export) keeps one encoder in the tree.
        var picture = new Texture(w, h, "crowd");
        for (int k = 0; k < w * h; k++)
            picture.Pixels[k] = (uint)rgb[k * 3] << 24 | (uint)rgb[k * 3 + 1] << 16 | (uint)rgb[k * 3 + 2] << 8 | 0xFF;
        File.WriteAllBytes(path, IconExport.Png(picture));
    }
}
