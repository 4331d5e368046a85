using System.Numerics;

namespace Deepgate.Engine;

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

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
