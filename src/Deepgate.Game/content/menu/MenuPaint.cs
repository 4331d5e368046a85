using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Menu;

/// <summary>The look of a bevelled frame: rim colours (lit top-left, shaded bottom-right) and a fill gradient.</summary>
public readonly record struct FrameStyle(
    Color Rim, Color RimLight, Color RimDark, Color FillTop, Color FillBottom,
    int RimWidth = 2, int Corner = 3, Color? Stud = null, Color? Inner = null);

/// <summary>Shape helpers for the menu's pixel art, on top of <see cref="PixelCanvas"/>.</summary>
public static class MenuPaint
{
    /// <summary>Whether a pixel lies inside a rectangle with cut (rounded) corners of the given radius.</summary>
    public static bool InRound(int x, int y, int x0, int y0, int w, int h, int r)
    {
        if (x < x0 || y < y0 || x >= x0 + w || y >= y0 + h) return false;
        int dx = x < x0 + r ? x0 + r - x : x >= x0 + w - r ? x - (x0 + w - r - 1) : 0;
        int dy = y < y0 + r ? y0 + r - y : y >= y0 + h - r ? y - (y0 + h - r - 1) : 0;
        if (dx == 0 || dy == 0) return true;
        return dx * dx + dy * dy <= r * r + 1;
    }

    public static void RoundRect(PixelCanvas c, int x0, int y0, int w, int h, int r, Color col)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (InRound(x, y, x0, y0, w, h, r)) c.Set(x, y, col);
    }

    /// <summary>
    /// A rounded, bevelled frame filling the canvas: dark outline, a rim lit from the top-left, a dark inner
    /// line and a banded vertical fill. Optional studs sit in the rim's corners.
    /// </summary>
    public static void Frame(PixelCanvas c, in FrameStyle s) => Frame(c, 0, 0, c.Width, c.Height, s);

    public static void Frame(PixelCanvas c, int x0, int y0, int w, int h, in FrameStyle s)
    {
        int r = s.Corner, rw = s.RimWidth;
        RoundRect(c, x0, y0, w, h, r, Palette.Outline);
        for (int y = y0 + 1; y < y0 + h - 1; y++)
            for (int x = x0 + 1; x < x0 + w - 1; x++)
            {
                if (!InRound(x, y, x0 + 1, y0 + 1, w - 2, h - 2, Math.Max(0, r - 1))) continue;
                int fromTop = y - y0 - 1, fromLeft = x - x0 - 1, fromBottom = y0 + h - 2 - y, fromRight = x0 + w - 2 - x;
                var col = s.Rim;
                if (fromTop == 0 || fromLeft == 0) col = s.RimLight;
                else if (fromBottom == 0 || fromRight == 0) col = s.RimDark;
                c.Set(x, y, col);
            }
        int ix = x0 + 1 + rw, iy = y0 + 1 + rw, iw = w - 2 - 2 * rw, ih = h - 2 - 2 * rw;
        if (iw <= 0 || ih <= 0) return;
        int ir = Math.Max(0, r - rw);
        RoundRect(c, ix, iy, iw, ih, ir, s.Inner ?? Palette.Outline);
        for (int y = iy + 1; y < iy + ih - 1; y++)
        {
            float t = ih <= 3 ? 0f : (y - iy - 1) / (float)(ih - 3);
            var col = Color.Lerp(s.FillTop, s.FillBottom, MathF.Floor(t * 4f) / 3f);
            for (int x = ix + 1; x < ix + iw - 1; x++)
                if (InRound(x, y, ix + 1, iy + 1, iw - 2, ih - 2, Math.Max(0, ir - 1))) c.Set(x, y, col);
        }
        // A one-pixel sheen under the inner top edge.
        for (int x = ix + 2; x < ix + iw - 2; x++)
            c.Set(x, iy + 1, Color.Lerp(s.FillTop, Palette.Text, 0.12f));
        if (s.Stud is Color stud)
        {
            Stud(c, x0 + 1 + rw / 2, y0 + 1 + rw / 2, stud);
            Stud(c, x0 + w - 2 - rw / 2, y0 + 1 + rw / 2, stud);
            Stud(c, x0 + 1 + rw / 2, y0 + h - 2 - rw / 2, stud);
            Stud(c, x0 + w - 2 - rw / 2, y0 + h - 2 - rw / 2, stud);
        }
    }

    /// <summary>A 2×2 rivet with a highlight pixel.</summary>
    public static void Stud(PixelCanvas c, int x, int y, Color col)
    {
        c.FillRect(x - 1, y - 1, 2, 2, col);
        c.Set(x - 1, y - 1, Color.Lerp(col, Palette.Text, 0.6f));
    }

    /// <summary>A filled polygon (even-odd rule), points in pixels.</summary>
    public static void Polygon(PixelCanvas c, Color col, params (float X, float Y)[] pts)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in pts) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        for (int y = (int)MathF.Floor(minY); y <= (int)MathF.Ceiling(maxY); y++)
        {
            float sy = y + 0.5f;
            for (int x = 0; x < c.Width; x++)
            {
                float sx = x + 0.5f;
                bool inside = false;
                for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
                {
                    var a = pts[i]; var b = pts[j];
                    if ((a.Y > sy) != (b.Y > sy) && sx < (b.X - a.X) * (sy - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
                }
                if (inside) c.Set(x, y, col);
            }
        }
    }

    /// <summary>Blends a colour over what is already there.</summary>
    public static void Blend(PixelCanvas c, int x, int y, Color col, float amount)
    {
        uint p = c.Texture.GetPixel(x, y);
        if ((p & 0xFF) == 0) return;
        var old = Color.FromBytes((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8), (byte)p);
        c.Set(x, y, Color.Lerp(old, col, amount));
    }

    /// <summary>Brightens the opaque pixels around a point towards a colour, in bands.</summary>
    public static void Glow(PixelCanvas c, float cx, float cy, float radius, Color col, float strength)
    {
        for (int y = (int)(cy - radius); y <= (int)(cy + radius); y++)
            for (int x = (int)(cx - radius); x <= (int)(cx + radius); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) / radius;
                if (d >= 1f) continue;
                float a = MathF.Floor((1f - d) * 4f) / 4f * strength;
                Blend(c, x, y, col, a);
            }
    }

    /// <summary>A soft round glow on a clear canvas, alpha banded in steps.</summary>
    public static void RadialGlow(PixelCanvas c, Color col, int steps = 5, bool soft = true)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x + 0.5f - cx) / cx, dy = (y + 0.5f - cy) / cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d >= 1f) continue;
                float a = MathF.Ceiling((1f - d) * steps) / steps;
                c.Set(x, y, col.WithAlpha(col.A * (soft ? a * a : a)));
            }
    }

    public static Sprite ToSprite(PixelCanvas c, int left = 0, int bottom = 0, int right = 0, int top = 0) =>
        new(c.Texture, null, null, 1f, new System.Numerics.Vector4(left, bottom, right, top), c.Texture.Name);
}
