using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> for the main camera: tile layers by sorting order, then
/// sprites by sorting order (equal orders keep scene order), both culled to the view, then the UI.
/// </summary>
public static class SceneRenderer
{
    /// <summary>Clears the list and fills it with this frame's drawing.</summary>
    public static void Build(DrawList list)
    {
        list.Clear();
        var world = World.Current;
        var cache = world.Service<SceneRenderCache>();
        var cam = Camera.Main;
        if (cam != null)
        {
            list.Background = cam.BackgroundColor;
            try
            {
                cache.Collect(world);
                var view = new ViewMapping(cam);
                DrawTileLayers(list, cache, view);
                DrawSprites(list, cache, view);
            }
            catch (Exception e)
            {
                cache.ReportOnce(ref cache.worldFailed, "### drawing the world failed: " + e);
            }
            finally
            {
                cache.Release();
            }
        }
        else
        {
            list.Background = Color.Black;
        }

        try
        {
            UIRenderer.Draw(list);
        }
        catch (Exception e)
        {
            cache.ReportOnce(ref cache.uiFailed, "### drawing the UI failed: " + e);
        }
    }

    private static void DrawSprites(DrawList list, SceneRenderCache cache, in ViewMapping view)
    {
        Span<Rect> pieces = stackalloc Rect[2];
        int n = cache.Sprites.Count;
        var keys = cache.SortKeys(n);
        for (int i = 0; i < n; i++) keys[i] = SortKey(cache.Sprites[i].SortingOrder, i);
        Array.Sort(keys, 0, n);

        for (int k = 0; k < n; k++)
        {
            var sr = cache.Sprites[(int)(keys[k] & 0xFFFFFFFF)];
            var sprite = sr.Sprite!;
            var size = sprite.WorldSize;
            var pivot = sprite.Pivot;
            float l = -pivot.X * size.X, r = (1f - pivot.X) * size.X;
            float b = -pivot.Y * size.Y, t = (1f - pivot.Y) * size.Y;
            var material = sr.MaterialOrNull;
            var region = sprite.Region;
            int margin = list.TrimToInk ? sprite.InkMargin(material) : -1;
            int count = margin >= 0 ? sprite.InkPieces(margin, pieces) : 1;
            if (margin < 0) pieces[0] = new Rect(0, 0, region.Width, region.Height);
            var m = sr.Transform.LocalToWorld;
            for (int p = 0; p < count; p++)
            {
                // The piece's share of the sprite's box (texel rows run down from its top).
                var piece = pieces[p];
                float pl = l + (r - l) * piece.X / region.Width, pr = l + (r - l) * piece.XMax / region.Width;
                float pt = t - (t - b) * piece.Y / region.Height, pb = t - (t - b) * piece.YMax / region.Height;
                // Flips mirror about the pivot; each corner keeps its texture corner.
                if (sr.FlipX) { pl = -pl; pr = -pr; }
                if (sr.FlipY) { pb = -pb; pt = -pt; }

                var tl = Vector2.Transform(new Vector2(pl, pt), m);
                var tr = Vector2.Transform(new Vector2(pr, pt), m);
                var br = Vector2.Transform(new Vector2(pr, pb), m);
                var bl = Vector2.Transform(new Vector2(pl, pb), m);
                if (!view.Overlaps(tl, tr, br, bl)) continue;

                var source = new Rect(region.X + piece.X, region.Y + piece.Y, piece.Width, piece.Height);
                list.Quad(sprite.Texture, source, view.ToScreen(tl), view.ToScreen(tr), view.ToScreen(br),
                    view.ToScreen(bl), sr.Color, material);
            }
        }
    }

    private static void DrawTileLayers(DrawList list, SceneRenderCache cache, in ViewMapping view)
    {
        int n = cache.TileLayers.Count;
        if (n == 0) return;
        var keys = cache.SortKeys(n);
        for (int i = 0; i < n; i++) keys[i] = SortKey(cache.TileLayers[i].SortingOrder, i);
        Array.Sort(keys, 0, n);
        for (int k = 0; k < n; k++) DrawTileLayer(list, cache.TileLayers[(int)(keys[k] & 0xFFFFFFFF)], view);
    }

    private static void DrawTileLayer(DrawList list, TileLayer layer, in ViewMapping view)
    {
        var bounds = layer.CellBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;

        // Cells are 1×1 world units: the lower-left corner of cell (0,0) places the whole grid.
        var origin = layer.CellToWorld(new Vector2Int(0, 0));
        var v = view.World;
        // One cell of margin for tile sprites larger than their cell.
        int x0 = Math.Max(bounds.XMin, (int)MathF.Floor(v.X - origin.X) - 1);
        int x1 = Math.Min(bounds.XMax, (int)MathF.Ceiling(v.XMax - origin.X) + 1);
        int y0 = Math.Max(bounds.YMin, (int)MathF.Floor(v.Y - origin.Y) - 1);
        int y1 = Math.Min(bounds.YMax, (int)MathF.Ceiling(v.YMax - origin.Y) + 1);
        var layerColor = layer.Color;

        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var tile = layer.GetTile(new Vector2Int(x, y));
                var sprite = tile?.Sprite;
                if (sprite == null) continue;
                // The sprite's pivot sits on the cell centre, so a 1×1 sprite fills its cell.
                var size = sprite.WorldSize;
                float cx = origin.X + x + 0.5f, cy = origin.Y + y + 0.5f;
                float left = cx - sprite.Pivot.X * size.X, bottom = cy - sprite.Pivot.Y * size.Y;
                var tl = view.ToScreen(new Vector2(left, bottom + size.Y));
                var br = view.ToScreen(new Vector2(left + size.X, bottom));
                list.Quad(sprite.Texture, sprite.Region, new Rect(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y),
                    layerColor * tile!.Color);
            }
        }
    }

    /// <summary>Sorts by order, then by the index in scene order (so equal orders keep that order).</summary>
    private static long SortKey(int order, int index) => ((long)order << 32) | (uint)index;

    /// <summary>The camera's world-to-screen mapping, computed once per frame.</summary>
    private readonly struct ViewMapping
    {
        public readonly Rect World;
        private readonly float cx, cy, ppu, halfW, halfH;

        public ViewMapping(Camera cam)
        {
            World = cam.ViewRect;
            var c = cam.Transform.Position;
            cx = c.X; cy = c.Y;
            ppu = cam.PixelsPerUnit;
            halfW = Screen.Width * 0.5f;
            halfH = Screen.Height * 0.5f;
        }

        public Vector2 ToScreen(Vector2 w) => new((w.X - cx) * ppu + halfW, halfH - (w.Y - cy) * ppu);

        public bool Overlaps(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return maxX >= World.X && minX <= World.XMax && maxY >= World.Y && minY <= World.YMax;
        }
    }
}

/// <summary>Per-world scratch lists of the scene renderer, reused every frame.</summary>
internal sealed class SceneRenderCache
{
    public readonly List<SpriteRenderer> Sprites = new(256);
    public readonly List<TileLayer> TileLayers = new(8);
    private long[] keys = new long[256];
    internal bool worldFailed, uiFailed;

    public long[] SortKeys(int n)
    {
        if (keys.Length < n) keys = new long[Math.Max(n, keys.Length * 2)];
        return keys;
    }

    /// <summary>Every drawable sprite renderer and tile layer active in the hierarchy, in scene order.</summary>
    public void Collect(World world)
    {
        Sprites.Clear();
        TileLayers.Clear();
        var roots = world.roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(SceneObject o)
    {
        if (!o.activeSelf || o.destroyed) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.removed) continue;
            if (c is SpriteRenderer sr)
            {
                if (sr.Visible && sr.Sprite != null) Sprites.Add(sr);
            }
            else if (c is TileLayer tl)
            {
                TileLayers.Add(tl);
            }
        }
        var ch = o.Transform.children;
        for (int i = 0; i < ch.Count; i++) Visit(ch[i].Owner);
    }

    /// <summary>Drops the references so destroyed objects are not kept alive between frames.</summary>
    public void Release()
    {
        Sprites.Clear();
        TileLayers.Clear();
    }

    public void ReportOnce(ref bool flag, string message)
    {
        if (flag) return;
        flag = true;
        Log.Error(message);
    }
}
