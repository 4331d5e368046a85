using System.Numerics;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot and a pixels-per-unit scale (world size = pixels ÷ PPU).
/// Border (left, bottom, right, top, in pixels) enables nine-slice drawing of UI frames.
/// </summary>
public sealed class Sprite
{
    public readonly Texture Texture;
    public readonly Rect Region;
    public readonly Vector2 Pivot;
    public readonly float PixelsPerUnit;
    public readonly Vector4 Border;
    public string Name;

    public Sprite(Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 16f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    private int uniformVersion = -1;
    private bool sameColumns, sameRows;

    /// <summary>Whether every column of the region is the same as the first (each row one colour): stretching it sideways changes nothing.</summary>
    public bool SameColumns
    {
        get { Scan(); return sameColumns; }
    }

    /// <summary>Whether every row of the region is the same as the first.</summary>
    public bool SameRows
    {
        get { Scan(); return sameRows; }
    }

    private void Scan()
    {
        if (uniformVersion == Texture.Version) return;
        uniformVersion = Texture.Version;
        int x0 = (int)Region.X, y0 = (int)Region.Y, x1 = (int)Region.XMax, y1 = (int)Region.YMax;
        sameColumns = sameRows = x1 > x0 && y1 > y0 && x1 <= Texture.Width && y1 <= Texture.Height;
        for (int y = y0; y < y1 && (sameColumns || sameRows); y++)
            for (int x = x0; x < x1; x++)
            {
                uint p = Texture.GetPixel(x, y);
                if (p != Texture.GetPixel(x0, y)) sameColumns = false;
                if (p != Texture.GetPixel(x, y0)) sameRows = false;
            }
    }

    /// <summary>
    /// The margin for <see cref="InkPieces"/> when drawn with <paramref name="m"/>, or -1 when the whole region
    /// must be drawn (a named shader may read outside the ink). Point-sampled without a material: none; else a texel.
    /// </summary>
    public int InkMargin(Material? m) => m != null && m.Shader.Length > 0 ? -1 : Texture.PointFilter && m == null ? 0 : 1;

    private int inkVersion = -1;
    private bool inkKnown;
    private int inkX0, inkY0, inkX1, inkY1, gapY0, gapY1;

    /// <summary>
    /// Where the region has ink (alpha above zero), as sub-rectangles of it in texels from its top-left corner,
    /// each grown by <paramref name="margin"/> texels (a bilinear sample or an outline reaches one texel past the
    /// ink): the ink's box, or its two parts around a wide band of empty rows (a frame dark at the top and bottom),
    /// or nothing when the region is empty. Drawing only these looks the same and fills fewer pixels. Returns
    /// how many of <paramref name="pieces"/> (room for two) it filled.
    /// </summary>
    public int InkPieces(int margin, Span<Rect> pieces)
    {
        ScanInk();
        float w = Region.Width, h = Region.Height;
        if (!inkKnown)
        {
            pieces[0] = new Rect(0, 0, w, h);
            return 1;
        }
        if (inkX1 <= inkX0) return 0;
        float x0 = Math.Max(0, inkX0 - margin), x1 = Math.Min(w, inkX1 + margin);
        float y0 = Math.Max(0, inkY0 - margin), y1 = Math.Min(h, inkY1 + margin);
        float g0 = gapY0 + margin, g1 = gapY1 - margin;
        if (g1 - g0 >= Math.Max(2f, h / 4f))
        {
            pieces[0] = new Rect(x0, y0, x1 - x0, g0 - y0);
            pieces[1] = new Rect(x0, g1, x1 - x0, y1 - g1);
            return 2;
        }
        pieces[0] = new Rect(x0, y0, x1 - x0, y1 - y0);
        return 1;
    }

    private void ScanInk()
    {
        if (inkVersion == Texture.Version) return;
        inkVersion = Texture.Version;
        int rx = (int)Region.X, ry = (int)Region.Y, w = (int)Region.Width, h = (int)Region.Height;
        // Only whole-texel regions inside the texture are trimmed.
        inkKnown = rx == Region.X && ry == Region.Y && w == Region.Width && h == Region.Height
            && rx >= 0 && ry >= 0 && w > 0 && h > 0 && rx + w <= Texture.Width && ry + h <= Texture.Height;
        if (!inkKnown) return;
        inkX0 = inkY0 = int.MaxValue;
        inkX1 = inkY1 = gapY0 = gapY1 = 0;
        int lastInkRow = -1;
        for (int y = 0; y < h; y++)
        {
            bool any = false;
            for (int x = 0; x < w; x++)
            {
                if ((Texture.GetPixel(rx + x, ry + y) & 0xFF) == 0) continue;
                any = true;
                inkX0 = Math.Min(inkX0, x);
                inkX1 = Math.Max(inkX1, x + 1);
            }
            if (!any) continue;
            if (lastInkRow >= 0 && y - lastInkRow - 1 > gapY1 - gapY0)
            {
                gapY0 = lastInkRow + 1;
                gapY1 = y;
            }
            inkY0 = Math.Min(inkY0, y);
            inkY1 = y + 1;
            lastInkRow = y;
        }
        if (lastInkRow < 0) inkX0 = inkX1 = inkY0 = inkY1 = 0;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
