using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a flat colour when <see cref="Sprite"/> is null) stretched over the element's rectangle.
/// Sliced keeps the sprite's border unstretched (nine-slice); Filled shows only <see cref="FillAmount"/> of it.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's aspect, centred in the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>Sliced: whether the middle piece is drawn.</summary>
    public bool FillCenter = true;

    /// <summary>Sliced: screen pixels per sprite pixel of the border.</summary>
    public float PixelsPerUnitMultiplier = 1f;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>0..1 of the image shown when filled.</summary>
    public float FillAmount = 1f;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise = true;

    /// <summary>Shader parameters for drawing it (none: the plain sprite). Clones share it unless given their own.</summary>
    public Material? Material;

    /// <summary>When above 0, hits on sprite pixels with a lower alpha are rejected.</summary>
    public float AlphaHitThreshold;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform == null) return;
        RectTransform.SetSizeWithCurrentAnchors(new Vector2(Sprite.Region.Width, Sprite.Region.Height));
    }

    public override bool HitTest(Vector2 local, Rect rect)
    {
        if (!base.HitTest(local, rect)) return false;
        if (AlphaHitThreshold <= 0f || Sprite == null || rect.Width <= 0f || rect.Height <= 0f) return true;
        var r = PreserveAspect ? Fit(rect) : rect;
        float u = (local.X - r.X) / r.Width, v = (local.Y - r.Y) / r.Height;
        if (u < 0f || u > 1f || v < 0f || v > 1f) return false;
        var reg = Sprite.Region;
        int px = (int)MathF.Min(reg.X + u * reg.Width, reg.XMax - 1);
        int py = (int)MathF.Min(reg.Y + (1f - v) * reg.Height, reg.YMax - 1);
        float a = (Sprite.Texture.GetPixel(px, py) & 0xFF) / 255f;
        return a >= AlphaHitThreshold;
    }

    protected internal override void OnDraw(in UIDrawContext ctx)
    {
        var rect = ctx.LocalRect;
        if (rect.Width == 0f || rect.Height == 0f) return;
        var tex = Sprite?.Texture;
        var region = Sprite?.Region ?? default;
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                DrawSliced(ctx, rect);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, PreserveAspect ? Fit(rect) : rect, tex, region);
                break;
            default:
                DrawSimple(ctx, PreserveAspect ? Fit(rect) : rect);
                break;
        }
    }

    /// <summary>The sprite over the rectangle, only where it has ink.</summary>
    private void DrawSimple(in UIDrawContext ctx, Rect r)
    {
        int margin = Sprite != null && ctx.List.TrimToInk ? Sprite.InkMargin(Material) : -1;
        if (margin < 0)
        {
            ctx.Quad(Sprite?.Texture, Sprite?.Region ?? default, r, ctx.Color, Material);
            return;
        }
        var s = Sprite!;
        var reg = s.Region;
        Span<Rect> pieces = stackalloc Rect[2];
        int count = s.InkPieces(margin, pieces);
        for (int i = 0; i < count; i++)
        {
            // Local space runs up; texel rows run down from the region's top.
            var p = pieces[i];
            float x0 = r.X + r.Width * p.X / reg.Width, x1 = r.X + r.Width * p.XMax / reg.Width;
            float top = r.YMax - r.Height * p.Y / reg.Height, bottom = r.YMax - r.Height * p.YMax / reg.Height;
            ctx.Quad(s.Texture, new Rect(reg.X + p.X, reg.Y + p.Y, p.Width, p.Height), new Rect(x0, bottom, x1 - x0, top - bottom), ctx.Color, Material);
        }
    }

    /// <summary>The largest rectangle of the sprite's aspect centred inside the given one.</summary>
    private Rect Fit(Rect r)
    {
        if (Sprite == null || Sprite.Region.Width <= 0 || Sprite.Region.Height <= 0) return r;
        float aspect = Sprite.Region.Width / Sprite.Region.Height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    private void DrawSliced(in UIDrawContext ctx, Rect r)
    {
        var s = Sprite!;
        var reg = s.Region;
        var b = s.Border; // left, bottom, right, top in sprite pixels
        float k = PixelsPerUnitMultiplier;
        float l = b.X * k, bo = b.Y * k, ri = b.Z * k, t = b.W * k;
        // Borders wider than the rectangle shrink together so the pieces never overlap.
        if (l + ri > r.Width && l + ri > 0f) { float f = r.Width / (l + ri); l *= f; ri *= f; }
        if (bo + t > r.Height && bo + t > 0f) { float f = r.Height / (bo + t); bo *= f; t *= f; }

        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - ri, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMax, r.YMax - t, r.Y + bo, r.Y }; // top to bottom
        Span<float> sx = stackalloc float[] { reg.X, reg.X + b.X, reg.XMax - b.Z, reg.XMax };
        Span<float> sy = stackalloc float[] { reg.Y, reg.Y + b.W, reg.YMax - b.Y, reg.YMax }; // texture rows, top first

        // Neighbouring pieces stretched alike map the sprite as one piece would: drawn as one (a bar at the
        // sprite's own height is three pieces, not nine). Without the centre every piece stays on its own.
        Span<int> colEnd = stackalloc int[3];
        Span<int> rowEnd = stackalloc int[3];
        // A sprite whose columns (rows) are all alike looks the same however its pieces stretch that way.
        int cols = !FillCenter ? Separate(colEnd) : s.SameColumns ? Whole(colEnd) : Merge(xs, sx, colEnd);
        int rows = !FillCenter ? Separate(rowEnd) : s.SameRows ? Whole(rowEnd) : Merge(ys, sy, rowEnd, flipped: true);

        for (int row = 0, r0 = 0; row < rows; r0 = rowEnd[row++])
        {
            int r1 = rowEnd[row];
            for (int col = 0, c0 = 0; col < cols; c0 = colEnd[col++])
            {
                int c1 = colEnd[col];
                if (r0 == 1 && c0 == 1 && !FillCenter) continue;
                float w = xs[c1] - xs[c0], h = ys[r0] - ys[r1];
                if (w <= 0f || h <= 0f) continue;
                var local = new Rect(xs[c0], ys[r1], w, h);
                var src = new Rect(sx[c0], sy[r0], sx[c1] - sx[c0], sy[r1] - sy[r0]);
                ctx.Quad(s.Texture, src, local, ctx.Color);
            }
        }
    }

    private static int Whole(Span<int> end)
    {
        end[0] = 3;
        return 1;
    }

    private static int Separate(Span<int> end)
    {
        end[0] = 1; end[1] = 2; end[2] = 3;
        return 3;
    }

    /// <summary>
    /// Groups the three pieces along one axis into runs of equal stretch; <paramref name="end"/> gets each
    /// run's last edge (1..3). Screen edges run downwards when <paramref name="flipped"/>.
    /// </summary>
    private static int Merge(ReadOnlySpan<float> screen, ReadOnlySpan<float> source, Span<int> end, bool flipped = false)
    {
        int runs = 0;
        float runScale = float.NaN;
        for (int i = 0; i < 3; i++)
        {
            float d = flipped ? screen[i] - screen[i + 1] : screen[i + 1] - screen[i];
            float sd = source[i + 1] - source[i];
            // An empty piece stands alone (and is skipped): nothing merges across it.
            if (d <= 0f || sd <= 0f)
            {
                end[runs++] = i + 1;
                runScale = float.NaN;
                continue;
            }
            float scale = d / sd;
            if (runs > 0 && MathF.Abs(scale - runScale) <= 1e-4f * MathF.Max(scale, runScale))
            {
                end[runs - 1] = i + 1;
                continue;
            }
            end[runs++] = i + 1;
            runScale = scale;
        }
        return runs;
    }

    private void DrawFilled(in UIDrawContext ctx, Rect r, Texture? tex, Rect reg)
    {
        float a = Math.Clamp(FillAmount, 0f, 1f);
        if (a <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * a, sw = reg.Width * a;
                var local = FillOrigin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
                var src = FillOrigin == 1 ? new Rect(reg.XMax - sw, reg.Y, sw, reg.Height) : new Rect(reg.X, reg.Y, sw, reg.Height);
                ctx.Quad(tex, src, local, ctx.Color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * a, sh = reg.Height * a;
                var local = FillOrigin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
                var src = FillOrigin == 1 ? new Rect(reg.X, reg.Y, reg.Width, sh) : new Rect(reg.X, reg.YMax - sh, reg.Width, sh);
                ctx.Quad(tex, src, local, ctx.Color);
                break;
            }
            default:
                DrawRadial(ctx, r, tex, reg, a);
                break;
        }
    }

    /// <summary>
    /// Radial fill as up to four quadrant quads around the centre. Full quadrants map the texture exactly;
    /// the partial one folds its last corner onto the sweep edge, which bends the texture inside it slightly.
    /// </summary>
    private void DrawRadial(in UIDrawContext ctx, Rect r, Texture? tex, Rect reg, float amount)
    {
        var c = r.Center;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        int start = FillOrigin switch { 1 => 0, 2 => 1, 3 => 2, _ => 3 }; // quarter turns from +x
        int step = FillClockwise ? -1 : 1;
        for (int q = 0; q < 4; q++)
        {
            float f = Math.Clamp(amount * 4f - q, 0f, 1f);
            if (f <= 0f) break;
            int ua = start + step * q, va = ua + step;
            var u = Axis(ua, hw, hh);
            var v = Axis(va, hw, hh);
            var a = c + u;      // where this quadrant's sweep begins
            var k = c + u + v;  // the rectangle corner
            var b = c + v;      // where it ends
            var p = b;
            bool onFirstEdge = false;
            if (f < 1f)
            {
                float phi = f * MathF.PI * 0.5f;
                if (phi <= MathF.PI * 0.25f) { p = c + u + v * MathF.Tan(phi); onFirstEdge = true; }
                else p = c + u / MathF.Tan(phi) + v;
            }
            // The quadrant's own rectangle and its corners in top-left, top-right, bottom-right, bottom-left order.
            float x0 = MathF.Min(c.X, k.X), x1 = MathF.Max(c.X, k.X), y0 = MathF.Min(c.Y, k.Y), y1 = MathF.Max(c.Y, k.Y);
            var tl = Place(new Vector2(x0, y1), c, a, k, b, p, onFirstEdge);
            var tr = Place(new Vector2(x1, y1), c, a, k, b, p, onFirstEdge);
            var br = Place(new Vector2(x1, y0), c, a, k, b, p, onFirstEdge);
            var bl = Place(new Vector2(x0, y0), c, a, k, b, p, onFirstEdge);
            float fu0 = (x0 - r.X) / r.Width, fu1 = (x1 - r.X) / r.Width;
            float fv0 = (y0 - r.Y) / r.Height, fv1 = (y1 - r.Y) / r.Height;
            var src = new Rect(reg.X + fu0 * reg.Width, reg.Y + (1f - fv1) * reg.Height, (fu1 - fu0) * reg.Width, (fv1 - fv0) * reg.Height);
            ctx.Quad(tex, src, tl, tr, br, bl, ctx.Color);
        }

        static Vector2 Axis(int quarter, float hw, float hh) => (((quarter % 4) + 4) % 4) switch
        {
            0 => new Vector2(hw, 0),
            1 => new Vector2(0, hh),
            2 => new Vector2(-hw, 0),
            _ => new Vector2(0, -hh),
        };

        static Vector2 Place(Vector2 corner, Vector2 c, Vector2 a, Vector2 k, Vector2 b, Vector2 p, bool onFirstEdge)
        {
            if (Near(corner, c) || Near(corner, a)) return corner;
            if (Near(corner, k)) return onFirstEdge ? p : k;
            return p; // the closing edge midpoint folds onto the sweep point
        }

        static bool Near(Vector2 x, Vector2 y) => Vector2.DistanceSquared(x, y) < 1e-4f;
    }
}
