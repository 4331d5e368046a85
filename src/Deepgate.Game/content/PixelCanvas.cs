/*
 * Paints shapes pixel by pixel into one texture created with the canvas. The shapes go through
 * Set, while Outline reads and writes the packed pixel array directly. Paint the shapes first,
 * call Outline after them, and then take the Texture or wrap it with ToSprite. Noise depends on
 * its arguments alone and needs no canvas.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content;

/// <summary>
/// A small painter over a texture for making pixel art in code. Coordinates are pixels with the
/// origin at the top-left. Deterministic: noise comes from a hash of the position and a seed.
/// </summary>
public sealed class PixelCanvas : IPixelTarget
{
    public readonly Texture Texture;
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    public PixelCanvas(int width, int height, string name) { Texture = new Texture(width, height, name); }

    public void Set(int x, int y, Color c) => Texture.SetPixel(x, y, c);

    /// <summary>
    /// Alpha is the low byte of the packed colour, so only a fully transparent pixel counts as
    /// empty.
    /// </summary>
    public bool IsEmpty(int x, int y) => (Texture.GetPixel(x, y) & 0xFF) == 0;

    public void Fill(Color c) => FillRect(0, 0, Width, Height, c);

    public void FillRect(int x, int y, int w, int h, Color c)
    {
        // Clipped to the canvas: x = -2 with w = 5 paints columns 0 to 2.
        for (int j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (int i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
                Set(i, j, c);
    }

    public void Circle(float cx, float cy, float r, Color c)
    {
        // The extra pixel on each side makes up for the cast, which truncates towards zero; the
        // distance test below decides what is painted.
        for (int j = (int)(cy - r - 1); j <= (int)(cy + r + 1); j++)
            for (int i = (int)(cx - r - 1); i <= (int)(cx + r + 1); i++)
            {
                float dx = i + 0.5f - cx, dy = j + 0.5f - cy;
                if (dx * dx + dy * dy <= r * r) Set(i, j, c);
            }
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color c)
    {
        for (int j = (int)(cy - ry - 1); j <= (int)(cy + ry + 1); j++)
            for (int i = (int)(cx - rx - 1); i <= (int)(cx + rx + 1); i++)
            {
                float dx = (i + 0.5f - cx) / rx, dy = (j + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Set(i, j, c);
            }
    }

    public void Line(int x0, int y0, int x1, int y1, Color c) => PixelLine.Draw(this, x0, y0, x1, y1, c);

    /// <summary>Vertical gradient between two colours, banded into steps like hand-placed pixels.</summary>
    public void VerticalGradient(int x, int y, int w, int h, Color top, Color bottom, int steps = 8)
    {
        for (int j = 0; j < h; j++)
        {
            // With h = 16 and 8 steps, rows 0 and 1 get t = 0 and rows 14 and 15 get t = 1, so
            // both end colours appear in full. A single step gives t = 0 throughout, and Math.Max
            // avoids dividing by zero.
            float t = MathF.Floor(j / (float)h * steps) / Math.Max(1, steps - 1);
            var c = Color.Lerp(top, bottom, t);
            for (int i = 0; i < w; i++) Set(x + i, y + j, c);
        }
    }

    /// <summary>Draws the dark outline around every opaque pixel (into the empty neighbours).</summary>
    public void Outline(Color c)
    {
        // Neighbours are read from this copy, so freshly written outline pixels do not grow
        // outlines of their own and the line stays one pixel thick.
        var src = (uint[])Texture.Pixels.Clone();
        uint oc = c.ToRgba32();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if ((src[y * Width + x] & 0xFF) != 0) continue;
                bool near = false;
                for (int k = 0; k < 4 && !near; k++)
                {
                    // Right, left, below, above; diagonals are not checked, so corners stay open.
                    int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), ny = y + (k == 2 ? 1 : k == 3 ? -1 : 0);
                    if (nx >= 0 && ny >= 0 && nx < Width && ny < Height && (src[ny * Width + nx] & 0xFF) != 0) near = true;
                }
                if (near) Texture.Pixels[y * Width + x] = oc;
            }
    }

    /// <summary>A stable pseudo-random value in [0,1) for a pixel.</summary>
    public static float Noise(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // The low 24 bits divided by 2^24: the largest result is 16777215 / 16777216, just
            // under 1.
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    public Sprite ToSprite(float pixelsPerUnit = 16f, Vector4Border border = default) =>
        new(Texture, null, null, pixelsPerUnit, new System.Numerics.Vector4(border.Left, border.Bottom, border.Right, border.Top), Texture.Name);
}

/// <summary>Nine-slice border in pixels.</summary>
public readonly record struct Vector4Border(float Left, float Bottom, float Right, float Top);
