using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Hud;

/// <summary>Drawing helpers for the HUD's frames and icons (pixels, top-left origin).</summary>
public static class HudPaint
{
    /// <summary>A filled polygon (even-odd rule), points in pixels.</summary>
    public static void Polygon(PixelCanvas c, Color col, params (float X, float Y)[] pts)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in pts) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        for (int y = Math.Max(0, (int)MathF.Floor(minY)); y <= Math.Min(c.Height - 1, (int)MathF.Ceiling(maxY)); y++)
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

    /// <summary>A ring between two radii around a point.</summary>
    public static void Ring(PixelCanvas c, float cx, float cy, float outer, float inner, Color col)
    {
        for (int y = (int)(cy - outer - 1); y <= (int)(cy + outer + 1); y++)
            for (int x = (int)(cx - outer - 1); x <= (int)(cx + outer + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy, d = dx * dx + dy * dy;
                if (d <= outer * outer && d > inner * inner) Set(c, x, y, col);
            }
    }

    /// <summary>Sets a pixel, ignoring points off the canvas.</summary>
    public static void Set(PixelCanvas c, int x, int y, Color col)
    {
        if (x >= 0 && y >= 0 && x < c.Width && y < c.Height) c.Set(x, y, col);
    }

    /// <summary>A line two pixels thick: the line itself and its copy one pixel to the right.</summary>
    public static void ThickLine(PixelCanvas c, int x0, int y0, int x1, int y1, Color col)
    {
        c.Line(x0, y0, x1, y1, col);
        c.Line(x0 + 1, y0, x1 + 1, y1, col);
    }

    /// <summary>A rounded, shaded frame: outline, lit rim, dark lip and a banded fill.</summary>
    public static void Frame(PixelCanvas c, Color rimLight, Color rim, Color rimDark, Color fillTop, Color fillBottom, int corner)
    {
        int w = c.Width, h = c.Height;
        MenuPaint.RoundRect(c, 0, 0, w, h, corner, Palette.Outline);
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                if (!MenuPaint.InRound(x, y, 1, 1, w - 2, h - 2, Math.Max(0, corner - 1))) continue;
                bool edge = !MenuPaint.InRound(x, y, 3, 3, w - 6, h - 6, Math.Max(0, corner - 2));
                if (!edge)
                {
                    float t = (y - 3) / (float)Math.Max(1, h - 7);
                    c.Set(x, y, Color.Lerp(fillTop, fillBottom, MathF.Floor(t * 4f) / 3f));
                    continue;
                }
                var col = rim;
                if (y <= 1 || x <= 1) col = rimLight;
                else if (y >= h - 2 || x >= w - 2) col = rimDark;
                c.Set(x, y, col);
            }
        for (int x = 4; x < w - 4; x++) c.Set(x, 3, Color.Lerp(fillTop, Palette.Text, 0.15f));
    }

    /// <summary>A UI sprite (one canvas pixel per art pixel before slicing) with a nine-slice border.</summary>
    public static Sprite ToSprite(PixelCanvas c, int border = 0) =>
        new(c.Texture, null, null, 1f, new System.Numerics.Vector4(border, border, border, border), c.Texture.Name);
}
